/*
 * Runs scene loading through a GameRuntime and checks which scenes and objects exist afterwards.
 * Loads are requested through game.Scenes or the static SceneManager and carried out by later
 * frames, so a test asks, runs frames, then looks. Static calls come after game.Enter(). Objects
 * are looked up by name, and the lists filled by scene builders, event handlers and probes show
 * what ran and in which order.
 */
using Vantrip.Engine.Core;
using Vantrip.Engine.Scenes;

namespace Vantrip.Engine.Tests.Scenes;

public class SceneLoadTests
{
    /// <summary>
    /// Registering only stores a builder; it runs when its scene is loaded and then adds the
    /// scene's name to the list. That makes the list a record of builds in order, repeats included.
    /// Each scene makes one object with a name of its own, so finding "Level", for example, shows
    /// that Main is present.
    /// </summary>
    private static GameRuntime NewGame(List<string> built)
    {
        var game = new GameRuntime();
        game.Scenes.Register(0, "Splash", _ => { built.Add("Splash"); new GameObject("Logo"); });
        game.Scenes.Register(1, "Main", _ => { built.Add("Main"); new GameObject("Level"); });
        game.Scenes.Register(2, "IOScene", _ => { built.Add("IOScene"); new GameObject("Gym"); });
        return game;
    }

    [Fact]
    public void HeldActivationStopsAtNinetyPercentUntilAllowed()
    {
        var built = new List<string>();
        using GameRuntime game = NewGame(built);
        using var _ = game.Enter();
        game.Scenes.LoadScene(0);
        game.RunFrames(1);

        AsyncOperation op = SceneManager.LoadSceneAsync(1);
        // Set before any frame runs, so the load has no chance to activate first.
        op.allowSceneActivation = false;
        var progress = new List<float>();
        for (int i = 0; i < 10; i++)
        {
            game.RunFrames(1);
            progress.Add(op.progress);
        }
        // Ten frames are enough for loading to reach its ceiling. The check on the whole list
        // below it shows that no earlier frame went past 0.9 either.
        Assert.Equal(0.9f, progress[^1]);
        Assert.All(progress, p => Assert.True(p <= 0.9f));
        Assert.False(op.isDone);
        Assert.Equal("Splash", SceneManager.GetActiveScene()!.name);

        op.allowSceneActivation = true;
        // One frame takes the held load from 0.9 to done, because only the activation was still
        // waiting.
        game.RunFrames(1);

        Assert.True(op.isDone);
        Assert.Equal(1f, op.progress);
        Assert.Equal("Main", SceneManager.GetActiveScene()!.name);
        Assert.Equal(1, SceneManager.sceneCount);
        Assert.Null(GameObject.Find("Logo"));
        // Main appears once, so the ten held frames did not build it repeatedly.
        Assert.Equal(["Splash", "Main"], built);
    }

    [Fact]
    public void AddedScenesSitBesideTheActiveOneAndKeptObjectsSurviveLoads()
    {
        var built = new List<string>();
        using GameRuntime game = NewGame(built);
        using var _ = game.Enter();
        var loaded = new List<string>();
        // Records name and mode together, as in "IOScene:Additive", so the last assertion checks
        // the order and the kind of each load at once.
        SceneManager.sceneLoaded += (s, mode) => loaded.Add($"{s.name}:{mode}");
        game.Scenes.LoadScene("Main");
        game.RunFrames(1);
        var keeper = new GameObject("Keeper");
        EngineObject.DontDestroyOnLoad(keeper);
        SceneManager.LoadSceneAsync("IOScene", LoadSceneMode.Additive);
        game.RunFrames(3);

        // Main and IOScene make two. Keeper, marked to survive loads, adds no scene to the count.
        Assert.Equal(2, SceneManager.sceneCount);
        Assert.Equal("Main", SceneManager.GetActiveScene()!.name);
        Assert.NotNull(GameObject.Find("Gym"));

        // No mode is given, and the log entry "Splash:Single" shows that this means a single load:
        // it replaces both loaded scenes, and Gym goes with them.
        SceneManager.LoadScene("Splash");
        game.RunFrames(1);

        Assert.Equal(1, SceneManager.sceneCount);
        Assert.NotNull(GameObject.Find("Keeper"));
        Assert.Null(GameObject.Find("Gym"));
        Assert.Equal(["Main:Single", "IOScene:Additive", "Splash:Single"], loaded);
    }

    [Fact]
    public void UnloadAndAddAgainInOneCallRebuildsTheScene()
    {
        var built = new List<string>();
        using GameRuntime game = NewGame(built);
        using var _ = game.Enter();
        game.Scenes.LoadScene("Main");
        SceneManager.LoadSceneAsync("IOScene", LoadSceneMode.Additive);
        game.RunFrames(4);
        // Taken before the unload, so the old object can later be told from the rebuilt one of the
        // same name.
        GameObject oldLevel = GameObject.Find("Level")!;

        SceneManager.UnloadSceneAsync("Main");
        // No frame runs between the unload and this load, so both are pending together. The load
        // must not be dropped because Main is still present when it is requested.
        AsyncOperation again = SceneManager.LoadSceneAsync("Main", LoadSceneMode.Additive);
        game.RunFrames(4);

        Assert.True(again.isDone);
        // The variable still holds its reference, so this can be true only through the engine
        // type's own equality, which counts a destroyed object as null. Assert.Null would look at
        // the bare reference and fail.
        Assert.True(oldLevel == null);
        Assert.NotNull(GameObject.Find("Level"));
        Assert.NotNull(GameObject.Find("Gym"));
        Assert.Equal(2, SceneManager.sceneCount);
        Assert.Equal(["Main", "IOScene", "Main"], built);
    }

    [Fact]
    public void RootObjectsAndLookUps()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        Scene scene = SceneManager.CreateScene("Test");
        var gates = new GameObject("Gates_1") { tag = "Gate" };
        var right = new GameObject("RightText");
        right.transform.SetParent(gates.transform);
        var hidden = new GameObject("Hidden") { tag = "Gate" };
        hidden.SetActive(false);

        Assert.Equal(["Gates_1", "RightText", "Hidden"], new[] { gates.name, right.name, hidden.name });
        // Gates_1 and Hidden are the roots. RightText is left out as a child, while being inactive
        // does not take Hidden out of the count.
        Assert.Equal(2, scene.rootCount);
        Assert.Same(right.transform, gates.transform.Find("RightText"));
        Assert.Same(right, GameObject.Find("Gates_1/RightText"));
        Assert.Same(gates, GameObject.FindWithTag("Gate"));
        // Hidden has the same tag but is inactive, so the search returns Gates_1 alone.
        Assert.Single(GameObject.FindGameObjectsWithTag("Gate"));
        Assert.Null(GameObject.Find("Hidden"));
        // A path whose first step is missing gives null rather than an exception.
        Assert.Null(gates.transform.Find("Missing/Path"));
    }

    [Fact]
    public void UnknownSceneIsAClearError()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        // The unknown name is refused by the call itself; no frame has to run first.
        var e = Assert.Throws<ArgumentException>(() => SceneManager.LoadSceneAsync("Nowhere"));
        Assert.Contains("\"Nowhere\" is not registered", e.Message);
    }

    [Fact]
    public void ASceneWhoseBuilderThrowsIsNotLoadedAndNothingOfItWakes()
    {
        var built = new List<string>();
        using GameRuntime game = NewGame(built);
        using var _ = game.Enter();
        var log = new List<string>();
        game.Scenes.Register(3, "Broken", _ =>
        {
            // An object and its component already exist when the builder throws, which is the
            // state that has to be discarded.
            new GameObject("Half").AddComponent<Tests.Core.Probe>().log = log;
            throw new FormatException("bad layout");
        });
        game.Scenes.LoadScene(0);
        game.RunFrames(1);

        game.Scenes.LoadScene("Broken", LoadSceneMode.Additive);
        // The request above only queues the load, so the builder's exception comes out of the
        // frame that carries it out.
        Assert.Throws<FormatException>(() => game.Tick(1f / 60f));
        // Gives anything left of the failed scene two frames in which to wake and write to the
        // log, and shows that the runtime can still run.
        game.RunFrames(2);

        Assert.Empty(log);
        Assert.Null(SceneManager.GetSceneByName("Broken"));
        Assert.Equal("Splash", SceneManager.GetActiveScene()!.name);
        Assert.NotNull(GameObject.Find("Logo"));
    }

    [Fact]
    public void ObjectsMadeByOnDestroyWhileASceneUnloadsGoWithIt()
    {
        var built = new List<string>();
        using GameRuntime game = NewGame(built);
        using var _ = game.Enter();
        var log = new List<string>();
        // Destroying Coin makes Sparkle in the middle of the unload. Sparkle's log is assigned
        // after AddComponent returns, so calls made inside AddComponent cannot appear in it.
        game.Scenes.Register(3, "Level", _ =>
            new GameObject("Coin").AddComponent<Tests.Core.Probe>().onDestroy = _ =>
                new GameObject("Sparkle").AddComponent<Tests.Core.Probe>().log = log);
        game.Scenes.LoadScene("Level");
        game.RunFrames(1);

        game.Scenes.LoadScene("Main");
        game.RunFrames(2);

        Assert.Equal(["Sparkle.OnDisable", "Sparkle.OnDestroy"], log);
        Assert.Null(GameObject.Find("Sparkle"));
    }

    [Fact]
    public void AnObjectCannotMoveIntoASceneThatIsNotLoaded()
    {
        var built = new List<string>();
        using GameRuntime game = NewGame(built);
        using var _ = game.Enter();
        game.Scenes.LoadScene("Main");
        game.RunFrames(1);
        // Keeps the Scene object after its scene has been replaced, to serve as a target that is
        // no longer loaded.
        Scene main = SceneManager.GetActiveScene()!;
        game.Scenes.LoadScene("Splash");
        game.RunFrames(1);
        GameObject logo = GameObject.Find("Logo")!;

        Assert.Throws<ArgumentException>(() => SceneManager.MoveGameObjectToScene(logo, main));

        // The refused move must leave the object in the scene it was in.
        Assert.Same(SceneManager.GetActiveScene(), logo.scene);
    }
}
