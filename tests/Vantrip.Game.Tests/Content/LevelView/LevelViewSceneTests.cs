/*
 * Boots the game at level 4, switches to the level viewer scene and inspects what it draws. The
 * outlines are counted by material name, which is how triggers, floors, lane plan and path are
 * told apart.
 */
using Vantrip.Engine.Rendering;
using Vantrip.Engine.Core;
using Vantrip.Game.Content.LevelView;
using Vantrip.Game.Tests.Shell;

namespace Vantrip.Game.Tests.Content.LevelView;

public class LevelViewSceneTests
{
    [Fact]
    public void TheViewerShowsTheStartLevelFromAboveWithItsOutlinesAndTheGirlsPath()
    {
        using GameRuntime game = ShellGame.Boot(new GameBootOptions { Level = 4, SplashWait = 0f, Mute = true });
        using var _ = game.Enter();
        // The scene must be registered before LoadScene can find it by name.
        LevelViewScene.Register(game);
        game.Scenes.LoadScene(LevelViewScene.Name);
        game.RunFrames(3);

        // Single also proves that no camera from the earlier scenes is left over.
        Camera camera = Assert.Single(EngineObject.FindObjectsOfType<Camera>());
        Assert.True(camera.orthographic);
        GameObject outlines = GameObject.Find("Outlines")!;
        // Counts bars per material. A missing material reads as 0 later, so it fails its own check
        // with a message instead of throwing; the limits are minimums, not exact counts.
        var bars = new Dictionary<string, int>();
        foreach (MeshRenderer r in outlines.GetComponentsInChildren<MeshRenderer>())
            bars[r.sharedMaterial!.name] = bars.GetValueOrDefault(r.sharedMaterial.name) + 1;
        Assert.True(bars.GetValueOrDefault("Outline Trigger") >= 4 * 5, "every trigger volume is outlined");
        Assert.True(bars.GetValueOrDefault("Outline Floor") >= 4, "the floors are outlined");
        Assert.True(bars.GetValueOrDefault("Outline Plan") >= 5, "the lane plan is drawn");
        // The path of a whole autoplay run: many short bars from the start line to the finish.
        Assert.True(bars.GetValueOrDefault("Outline Path") > 100, $"{bars.GetValueOrDefault("Outline Path")} bars of path");
        // Nothing of the viewer carries a collider of its own.
        Assert.Empty(outlines.GetComponentsInChildren<Vantrip.Engine.Physics.Collider>());
    }
}
