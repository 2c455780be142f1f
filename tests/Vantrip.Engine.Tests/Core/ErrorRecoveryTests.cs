/*
 * Plants exceptions in Probe callbacks and prefab builders, lets them come out of Tick,
 * Instantiate or SendApplicationQuit, and then checks the state they leave. Each test enters its
 * own GameRuntime before it makes objects, and the scope is disposed before the runtime because
 * using declarations unwind in reverse order. A single failure reaches the caller as its own
 * exception type, while two in one pass arrive together in an AggregateException.
 */
using Vantrip.Engine.Core;
using Vantrip.Engine.Tests.Storage;

namespace Vantrip.Engine.Tests.Core;

/// <summary>
/// Errors in game code leave the frame, but the game they leave is whole: what was asked for still happens,
/// so the host can report the error and quit cleanly.
/// </summary>
public class ErrorRecoveryTests
{
    /// <summary>
    /// The log is set after AddComponent returns. On an active object Awake and OnEnable have
    /// already run by then with a null log, so they leave no entry.
    /// </summary>
    private static Probe Make(string name, List<string> log)
    {
        Probe p = new GameObject(name).AddComponent<Probe>();
        p.log = log;
        return p;
    }

    [Fact]
    public void AStartThatThrowsDoesNotKeepTheOthersFromStarting()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        var log = new List<string>();
        Make("A", log).onStart = _ => throw new InvalidOperationException("bad start");
        Make("B", log);

        Assert.Throws<InvalidOperationException>(() => game.Tick(1f / 60f));
        log.Clear();
        game.RunFrames(2);

        // A's failed Start is not tried again: no A.Start appears, and A updates just like B.
        // Physics steps fall only in some frames, so their entries are filtered out.
        Assert.Equal(["A.Update", "B.Update", "A.Update", "B.Update"], log.Where(s => !s.EndsWith("FixedUpdate")));
    }

    [Fact]
    public void AnOnDestroyThatThrowsStillDestroysItsObjectAndTheOthersQueued()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        var log = new List<string>();
        Probe a = Make("A", log);
        a.onDestroy = _ => throw new InvalidOperationException("bad destroy");
        // The child has no probe of its own; it shows that destruction still goes down the
        // hierarchy when the parent's OnDestroy throws.
        var child = new GameObject("A child");
        child.transform.SetParent(a.transform);
        Probe b = Make("B", log);
        EngineObject.Destroy(a.gameObject);
        EngineObject.Destroy(b.gameObject);

        // Destroy only queues the objects, so the error comes out of the Tick that works through
        // the queue, and B stands behind A in it.
        Assert.Throws<InvalidOperationException>(() => game.Tick(1f / 60f));

        Assert.True(a.gameObject.IsDestroyed && child.IsDestroyed && b.gameObject.IsDestroyed);
        Assert.Equal(0, game.Scenes.GetActiveScene()!.rootCount);
        Assert.Contains("B.OnDestroy", log);
    }

    [Fact]
    public void AnErrorInsideAPhysicsStepLeavesTheClockOutsideIt()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        Probe p = Make("A", new List<string>());
        // This frame gathers 1/60 s (about 0.0167), which is less than the 0.02 s step. The next
        // one brings it to about 0.0333 and runs one step, so the planted error is sure to be hit
        // there.
        game.Tick(1f / 60f);
        p.onFixedUpdate = _ => throw new InvalidOperationException("bad step");

        Assert.Throws<InvalidOperationException>(() => game.Tick(1f / 60f));

        Assert.False(game.Time.inFixedTimeStep);
        // After the failed step deltaTime must read the frame's length again, not the 0.02 s of
        // the step.
        Assert.Equal(1f / 60f, game.Time.deltaTime);
    }

    [Fact]
    public void AQuitCallThatThrowsStillSavesThePreferences()
    {
        using var folder = new TempFolder();
        // The block form disposes this runtime before the second one opens the same folder, so the
        // value read at the end can only have come through the folder.
        using (var game = new GameRuntime(new GameRuntimeOptions { DataFolder = folder.Path }))
        {
            using var _ = game.Enter();
            game.Prefs.SetInt("level", 7);
            // Made before any frame ran: it is on, so it gets the quit call too.
            Make("A", new List<string>()).onQuit = _ => throw new InvalidOperationException("bad quit");
            Assert.Throws<InvalidOperationException>(game.SendApplicationQuit);
        }

        using var again = new GameRuntime(new GameRuntimeOptions { DataFolder = folder.Path });
        Assert.Equal(7, again.Prefs.GetInt("level"));
    }

    [Fact]
    public void APrefabBuilderThatThrowsLeavesNoHalfMadeCopy()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        var log = new List<string>();
        var prefab = new Prefab("Gate", root =>
        {
            // The log is set while the build is still running, before any component is woken, so a
            // stray Awake from the abandoned copy would show up in it.
            root.AddComponent<Probe>().log = log;
            var side = new GameObject("Side");
            side.transform.SetParent(root.transform, false);
            side.AddComponent<Probe>().log = log;
            throw new FormatException("bad layout");
        });

        Assert.Throws<FormatException>(() => EngineObject.Instantiate(prefab));
        game.RunFrames(2);

        // An empty log also rules out OnDisable and OnDestroy: probes that were never woken are
        // taken away without a call. The two frames give a late Start or Update the chance to
        // appear.
        Assert.Empty(log);
        Assert.Equal(0, game.Scenes.GetActiveScene()!.rootCount);
    }

    [Fact]
    public void AnAwakeThatThrowsAtTheEndOfABuildDoesNotKeepTheRestAsleep()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        var log = new List<string>();
        var prefab = new Prefab("Gate", root =>
        {
            // The failing probe gets no log, so the list checked at the end holds Side's calls
            // alone.
            root.AddComponent<Probe>().onAwake = _ => throw new InvalidOperationException("bad awake");
            var side = new GameObject("Side");
            side.transform.SetParent(root.transform, false);
            side.AddComponent<Probe>().log = log;
        });

        Assert.Throws<InvalidOperationException>(() => EngineObject.Instantiate(prefab));
        game.Tick(1f / 60f);

        Assert.Equal(["Side.Awake", "Side.OnEnable", "Side.Start", "Side.Update"], log);
    }

    /// <summary>
    /// Picks the place where the two failures are planted: the first Starts, the queue of destroys,
    /// or the waking of a freshly built prefab.
    /// </summary>
    public enum Loop { Starts, Destroys, BuildWake }

    /// <summary>Two failures in one pass of a loop both reach the caller; neither is dropped for the other.</summary>
    [Theory]
    [InlineData(Loop.Starts)]
    [InlineData(Loop.Destroys)]
    [InlineData(Loop.BuildWake)]
    public void TwoFailuresInOneLoopBothGoOnAsOneAggregate(Loop loop)
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        var log = new List<string>();
        Action run;
        switch (loop)
        {
            case Loop.Starts:
                Make("A", log).onStart = _ => throw new InvalidOperationException("first");
                Make("B", log).onStart = _ => throw new FormatException("second");
                run = () => game.Tick(1f / 60f);
                break;
            case Loop.Destroys:
                Probe a = Make("A", log);
                a.onDestroy = _ => throw new InvalidOperationException("first");
                Probe b = Make("B", log);
                b.onDestroy = _ => throw new FormatException("second");
                // The objects live through one whole frame first, so the Tick under test has only
                // their destruction left to fail on.
                game.Tick(1f / 60f);
                EngineObject.Destroy(a.gameObject);
                EngineObject.Destroy(b.gameObject);
                run = () => game.Tick(1f / 60f);
                break;
            default:
                var prefab = new Prefab("Gate", root =>
                {
                    root.AddComponent<Probe>().onAwake = _ => throw new InvalidOperationException("first");
                    var side = new GameObject("Side");
                    side.transform.SetParent(root.transform, false);
                    side.AddComponent<Probe>().onAwake = _ => throw new FormatException("second");
                });
                run = () => EngineObject.Instantiate(prefab);
                break;
        }

        // Assert.Throws wants this exact type, so either failure coming out alone would fail the
        // test.
        AggregateException all = Assert.Throws<AggregateException>(run);

        // The inner exceptions keep the order in which they happened. The two differ in type so
        // that the next check can tell that the second was passed on as thrown, not rewrapped.
        Assert.Equal(["first", "second"], all.InnerExceptions.Select(e => e.Message));
        Assert.IsType<FormatException>(all.InnerExceptions[1]);
    }
}
