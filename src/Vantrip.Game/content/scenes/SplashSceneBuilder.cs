using Vantrip.Engine.UI;
using Vantrip.Game.Ads;
using Vantrip.Game.Content.Course;
using Vantrip.Game.Content.People;
using Vantrip.Game.Content.Pictures;
using Vantrip.Game.Content.Screens;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Content.Scenes;

/// <summary>
/// The splash scene: the start-up controller on the root "GameInit", and the game's cover: the girl dancing at
/// the start of a pastel runway over the sea, under the first levels' sky, with the logo in the bold font
/// above her and the loading bar below. The same sky, sea and runway are the cover between levels.
/// </summary>
public static class SplashSceneBuilder
{
    /// <summary>The dark plum of the logo's outline and the bar's track, shared with the interface.</summary>
    public static readonly Color Ink = Color.FromHex("#2B2350");

    /// <summary>The splash's own pictures (its layout's loading bar).</summary>
    private static IReadOnlyList<string> Pictures { get; } = [ResourcePaths.Common.Bar_Back, ResourcePaths.Common.Bar_Fill];

    /// <summary>
    /// Loads what the splash's first frame is built from into the game's resources ahead of it: the splash's
    /// layout and pictures, and the ad layer's pictures when the ads are installed. Pictures are the same whenever
    /// they are drawn, so this only moves the work (the host does it while its window opens). Call it before the
    /// first frame, inside the game's scope.
    /// </summary>
    public static void Preload(GameRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ResourceRegistry resources = runtime.Resources;
        resources.Load(ScreenCatalog.PathOf("splash"));
        foreach (string p in Pictures) resources.Load(p);
        if (runtime.State<AdsBootState>().Settings is not null)
            foreach (string p in AdsObjects.Pictures) resources.Load(p);
    }

    public static void Build(Scene scene)
    {
        var root = new GameObject(GameInit.RootName);
        GameInit init = root.AddComponent<GameInit>();
        if (GameBootOptions.Current.SplashWait is { } wait) init.ForceEnterGameCd = wait;
        // While the splash waits, the pictures the runner's screens need are drawn a few at a time.
        root.AddComponent<PictureWarmer>();
        // ... and the first level's data, music and code are made ready on a worker thread.
        root.AddComponent<LevelWarmer>();

        CourseTheme theme = CourseThemes.Get(0);
        theme.ApplySky();
        BuildSet(theme);
        BuildTitle();
    }

    // The sea, a runway of the course's two pastels running off toward the horizon, and the girl on it.
    private static void BuildSet(CourseTheme theme)
    {
        var cameraObject = new GameObject("SplashCamera");
        cameraObject.transform.position = SplashSet.CameraPosition;
        cameraObject.transform.rotation = QuaternionEx.Euler(SplashSet.CameraPitch, 0f, 0f);
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.Skybox;
        camera.fieldOfView = SplashSet.CameraFieldOfView;
        camera.farClipPlane = SplashSet.CameraFarClip;

        var sun = new GameObject("SplashSun");
        Light light = sun.AddComponent<Light>();
        light.type = LightType.Directional;
        light.intensity = SplashSet.SunIntensity;
        sun.transform.rotation = QuaternionEx.Euler(SplashSet.SunAngles.X, SplashSet.SunAngles.Y, SplashSet.SunAngles.Z);

        GameObject sea = Primitives.Create(PrimitiveType.Plane, "Sea", null, theme.Water.color);
        sea.GetComponent<MeshRenderer>()!.sharedMaterial = theme.Water;
        sea.transform.position = SplashSet.SeaCentre;
        // The plane is 10 units square.
        sea.transform.localScale = new Vector3(SplashSet.SeaSize.X / 10f, 1f, SplashSet.SeaSize.Y / 10f);

        Vector2 tileSize = SplashSet.TileSize;
        for (int i = 0; i < SplashSet.RunwayTiles; i++)
        {
            GameObject tile = Primitives.Create(PrimitiveType.Cube, "Runway", null, Color.white);
            tile.GetComponent<MeshRenderer>()!.sharedMaterial = theme.Floors[i % theme.Floors.Length];
            tile.transform.position = new Vector3(0f, -0.5f, SplashSet.RunwayStart + (i + 0.5f) * tileSize.Y);
            tile.transform.localScale = new Vector3(tileSize.X, 1f, tileSize.Y);
        }

        PersonRig girl = PersonBuilder.Build(PersonLooks.Get(0), null, "SplashGirl");
        girl.transform.position = SplashSet.GirlPosition;
        girl.transform.rotation = QuaternionEx.Euler(0f, 180f, 0f);
        girl.GetComponent<ProceduralPose>()!.state = "Dance";
    }

    // The title, tagline and loading bar: the layout "splash".
    private static void BuildTitle() => ScreenCatalog.Build("splash");
}
