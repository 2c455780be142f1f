/*
 * Gives static access to the look settings of the current game. It stores nothing itself: each
 * read or write looks up the current runtime's RenderWorld again and passes through to its
 * Settings object, so values belong to that game and the same property can reach a different one
 * once the current runtime changes.
 */
using System.Numerics;
using Vantrip.Engine.Core;

namespace Vantrip.Engine.Rendering;

/// <summary>The world look of the game running on this thread (see <see cref="RenderSettingsData"/>).</summary>
public static class RenderSettings
{
    private static RenderSettingsData S => GameRuntime.Current.GetSystem<RenderWorld>().Settings;

    public static Color ambientLight { get => S.ambientLight; set => S.ambientLight = value; }
    public static Color skyTopColor { get => S.skyTopColor; set => S.skyTopColor = value; }
    public static Color skyHorizonColor { get => S.skyHorizonColor; set => S.skyHorizonColor = value; }
    public static bool fog { get => S.fog; set => S.fog = value; }
    public static Color fogColor { get => S.fogColor; set => S.fogColor = value; }
    public static float fogStartDistance { get => S.fogStartDistance; set => S.fogStartDistance = value; }
    public static float fogEndDistance { get => S.fogEndDistance; set => S.fogEndDistance = value; }

    /// <inheritdoc cref="RenderSettingsData.screenShake"/>
    public static Vector2 screenShake { get => S.screenShake; set => S.screenShake = value; }
}
