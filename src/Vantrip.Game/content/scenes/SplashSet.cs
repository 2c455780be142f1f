using Vantrip.Game.Content.Course;

namespace Vantrip.Game.Content.Scenes;

/// <summary>
/// Where the splash's set stands: its camera, its sun, the sea and the runway of square-ended tiles in the first
/// theme's two pastels. The splash scene is built from it, and the window paints its flat cover from the same
/// numbers (with the same sky and the logo and tagline of the "splash" layout), so the cover the game opens on and
/// shows between levels lines up with the splash that comes up behind it.
/// </summary>
public static class SplashSet
{
    public static readonly Vector3 CameraPosition = new(0f, 2.1f, -5.2f);

    /// <summary>Degrees the camera looks down.</summary>
    public const float CameraPitch = 9f;

    /// <summary>The camera's vertical field of view, in degrees.</summary>
    public const float CameraFieldOfView = 50f;

    public const float CameraFarClip = 300f;

    /// <summary>The sun's rotation, as Euler angles in degrees.</summary>
    public static readonly Vector3 SunAngles = new(52f, -35f, 0f);

    public const float SunIntensity = 1.05f;

    /// <summary>The sea's height: a little above the course's own water line, so it shows close under the runway.</summary>
    public const float SeaHeight = CoursePieces.WaterLevel * 0.4f;

    /// <summary>The centre of the sea plane (its height is <see cref="SeaHeight"/>).</summary>
    public static readonly Vector3 SeaCentre = new(0f, SeaHeight, 100f);

    /// <summary>The sea's extent along x and z (the 10-unit plane scaled).</summary>
    public static readonly Vector2 SeaSize = new(400f, 300f);

    public const int RunwayTiles = 24;

    /// <summary>Width (x) and length (z) of one runway tile; their tops are at height 0.</summary>
    public static readonly Vector2 TileSize = new(6f, 4f);

    /// <summary>Where the first tile begins along z; each next one follows on.</summary>
    public const float RunwayStart = -3f;

    public static readonly Vector3 GirlPosition = new(0f, 0f, 0.4f);

    /// <summary>The texts of the "splash" layout that the cover shows too (the logo and the tagline).</summary>
    public static IReadOnlyList<string> CoverTexts { get; } = ["Title", "Tagline"];
}
