using Vantrip.Engine.UI;
using Vantrip.Game.Content;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Content.Scenes;

/// <summary>
/// The splash scene: the start-up controller on the root "GameInit", a camera, and the title over a loading bar.
/// </summary>
public static class SplashSceneBuilder
{
    public static void Build(Scene scene)
    {
        var root = new GameObject(GameInit.RootName);
        GameInit init = root.AddComponent<GameInit>();
        if (GameBootOptions.Current.SplashWait is { } wait) init.ForceEnterGameCd = wait;

        var cameraObject = new GameObject("SplashCamera");
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = Color.FromHex("#FF8FAB");

        BuildTitle();
    }

    private static void BuildTitle()
    {
        Canvas canvas = UiFactory.CreateCanvas("SplashCanvas");
        Transform root = canvas.transform;
        UiFactory.CreateStretched("Backdrop", root).gameObject.AddComponent<Image>().color = Color.FromHex("#FF8FAB");
        UiFactory.CreateText("Title", root, "Vantrip 3D", 150, new Vector2(0f, 260f), new Vector2(1000f, 220f));
        UiFactory.CreateText("Tagline", root, "Run. Eat. Grow. Win!", 60, new Vector2(0f, 110f), new Vector2(1000f, 90f),
            Color.FromHex("#FFF4C2"));

        Sprite? back = Resources.Load<Sprite>(ResourcePaths.Common.Bar_Back);
        Sprite? front = Resources.Load<Sprite>(ResourcePaths.Common.Bar_Fill);
        Image barBack = UiFactory.CreateImage("LoadingBar", root, back, new Vector2(0f, -520f), new Vector2(760f, 70f),
            back is null ? Color.FromHex("#C2577A") : null);
        Image fill = UiFactory.CreateImage("Fill", barBack.transform, front, Vector2.Zero, new Vector2(760f, 70f),
            Color.FromHex("#FFD84D"));
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0f;
        UiFactory.CreateText("Loading", root, "Loading...", 48, new Vector2(0f, -610f), new Vector2(600f, 80f));
        barBack.gameObject.AddComponent<SplashLoadingBar>().fill = fill;
    }
}
