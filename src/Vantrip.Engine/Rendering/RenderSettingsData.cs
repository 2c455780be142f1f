using System.Numerics;

namespace Vantrip.Engine.Rendering;

/// <summary>The look of one game's world: sky gradient, ambient light, distance fog and the screen shake.</summary>
public sealed class RenderSettingsData
{
    /// <summary>Light that reaches every surface, whatever way it faces.</summary>
    public Color ambientLight { get; set; } = new(0.55f, 0.6f, 0.7f);

    /// <summary>Sky colour at the top of the screen.</summary>
    public Color skyTopColor { get; set; } = new(0.32f, 0.62f, 0.98f);

    /// <summary>Sky colour at the horizon; the fog fades toward it.</summary>
    public Color skyHorizonColor { get; set; } = new(0.78f, 0.9f, 1f);

    public bool fog { get; set; } = true;

    /// <summary>Fog colour; defaults to the horizon colour when left clear.</summary>
    public Color fogColor { get; set; } = Color.clear;

    /// <summary>Distance from the camera where the fog begins.</summary>
    public float fogStartDistance { get; set; } = 40f;

    /// <summary>Distance where the fog has covered everything.</summary>
    public float fogEndDistance { get; set; } = 140f;

    /// <summary>
    /// How far the drawn world is shaken this frame, in screen pixels (x right, y down); zero when still. The
    /// game's haptics set it after every frame's LateUpdate while a vibration plays (and back to zero after), and
    /// the desktop renderer reads it when it draws that frame: every camera that draws to the screen has its
    /// picture shifted by it. Cameras that draw into pictures, portraits and the interface stay still, and the
    /// cameras' screen-point conversions (touch, world labels) ignore it.
    /// </summary>
    public Vector2 screenShake { get; set; }

    /// <summary>The fog colour actually used: <see cref="fogColor"/> or, when clear, the horizon.</summary>
    public Color EffectiveFogColor => fogColor.a <= 0f ? skyHorizonColor : fogColor;
}
