/*
 * Checks the order and number of lifecycle calls over frames, prefab builds, activation,
 * destruction and application events. Recorder behaviours write into a journal that belongs to the
 * current thread, so NewJournal has to come before the first object if its Awake and OnEnable are
 * to be seen. The tests clear that same list to look at one stretch at a time. With frames of 1/60
 * s and physics steps of 0.02 s, the first Tick runs no FixedUpdate and the second runs one.
 */
using Vantrip.Engine.Core;

namespace Vantrip.Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// The active flag is set before the Recorder is added. In the other order AddComponent would
    /// wake it at once, and an object meant to start hidden would already have logged Awake and
    /// OnEnable.
    /// </summary>
    private static GameObject Make(string name, bool active = true)
    {
        var go = new GameObject(name);
        go.SetActive(active);
        go.AddComponent<Recorder>();
        return go;
    }

    [Fact]
    public void FirstFramesRunInTheDocumentedOrder()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        List<string> j = Recorder.NewJournal();
        Make("A");
        Assert.Equal(["A.Awake", "A.OnEnable"], j);

        j.Clear();
        game.Tick(1f / 60f); // 1/60 s gathered: no physics step yet
        Assert.Equal(["A.Start", "A.Update", "A.LateUpdate"], j);

        j.Clear();
        game.Tick(1f / 60f); // 2/60 s ≥ 0.02: one physics step, before Update
        Assert.Equal(["A.FixedUpdate", "A.Update", "A.LateUpdate"], j);
    }

    [Fact]
    public void AFrameUpdatedOnOneThreadIsDrawnOnAnotherAndEachHalfComesOnceInTurn()
    {
        using var game = new GameRuntime();
        List<string> j = [];
        var drawn = new List<string>();
        var worker = new Thread(() =>
        {
            using GameRuntime.EnterScope scope = game.Enter();
            j = Recorder.NewJournal(); // the journal belongs to the thread that calls the behaviours
            Make("A");
            game.UpdateFrame(1f / 60f);
        });
        worker.Start();
        // Once Join returns, all that the worker wrote is visible here, so the journal and the
        // game can be read without a lock.
        worker.Join();
        Assert.True(game.FrameAwaitsDraw);
        // Updating and drawing must take turns: a second update is refused while a frame waits,
        // just as a draw is refused below when none does.
        Assert.Throws<InvalidOperationException>(() => game.UpdateFrame(1f / 60f));

        using var _ = game.Enter();
        game.DrawFrame(new Drawer(drawn));
        Assert.False(game.FrameAwaitsDraw);
        Assert.Equal(["A.Awake", "A.OnEnable", "A.Start", "A.Update", "A.LateUpdate"], j);
        Assert.Equal(["drawn at frame 1"], drawn);
        Assert.Throws<InvalidOperationException>(() => game.DrawFrame());
        // Tick does both halves itself, so it leaves no frame waiting and the count goes on to 2.
        game.Tick(1f / 60f, new Drawer(drawn)); // and whole frames go on as before
        Assert.Equal(["drawn at frame 1", "drawn at frame 2"], drawn);
    }

    private sealed class Drawer(List<string> log) : IFrameRenderer
    {
        public void Render(GameRuntime runtime) => log.Add($"drawn at frame {runtime.Time.frameCount}");
    }

    [Fact]
    public void PrefabComponentsWakeAfterTheWholeBuild()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        List<string> j = Recorder.NewJournal();
        var prefab = new Prefab("Gate", root =>
        {
            root.AddComponent<Recorder>();
            j.Add("built root");
            var child = new GameObject("Left");
            child.transform.SetParent(root.transform, false);
            child.AddComponent<Recorder>();
            j.Add("built child");
        });

        GameObject copy = EngineObject.Instantiate(prefab);

        Assert.Equal("Gate(Clone)", copy.name);
        // Nothing wakes until the builder returns, so both build entries come first. After that
        // each object gets its Awake and OnEnable as a pair, the root before its child.
        Assert.Equal(["built root", "built child", "Gate(Clone).Awake", "Gate(Clone).OnEnable", "Left.Awake", "Left.OnEnable"], j);
    }

    [Fact]
    public void ObjectCreatedDuringUpdateStartsNextFrame()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        List<string> j = Recorder.NewJournal();
        GameObject spawner = Make("Spawner");
        bool spawned = false;
        spawner.GetComponent<Recorder>()!.OnUpdate = _ =>
        {
            // The hook runs again in the second Tick; without this guard another Child would be
            // made there and upset the second list.
            if (spawned) return;
            spawned = true;
            Make("Child");
        };
        game.Tick(1f / 60f);
        // The child is woken at once but gets no per-frame call before its Start.
        Assert.Equal(["Spawner.Awake", "Spawner.OnEnable", "Spawner.Start", "Spawner.Update", "Child.Awake", "Child.OnEnable", "Spawner.LateUpdate"], j);

        j.Clear();
        game.Tick(1f / 60f);
        // Child's Start comes ahead of the physics step, so it already takes part in the one
        // FixedUpdate that the gathered 2/60 s brings.
        Assert.Equal(["Child.Start", "Spawner.FixedUpdate", "Child.FixedUpdate", "Spawner.Update", "Child.Update", "Spawner.LateUpdate", "Child.LateUpdate"], j);
    }

    [Fact]
    public void DestroyDuringUpdateAppliesAfterTheUpdatePhase()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        List<string> j = Recorder.NewJournal();
        GameObject killer = Make("Killer");
        GameObject victim = Make("Victim");
        game.Tick(1f / 60f);
        // Killer was made first and updates first, so Victim's Update comes after the request.
        // That is what makes its entry in the list proof that the destroy was put off.
        killer.GetComponent<Recorder>()!.OnUpdate = _ => EngineObject.Destroy(victim);
        j.Clear();

        game.Tick(1f / 60f);

        // The victim still gets this frame's Update (the destroy waits for the end of the phase), then goes.
        Assert.Equal(["Killer.FixedUpdate", "Victim.FixedUpdate", "Killer.Update", "Victim.Update", "Victim.OnDisable", "Victim.OnDestroy", "Killer.LateUpdate"], j);
        // The variable still holds the object. The engine's own == and its conversion to bool
        // report a destroyed object as null, which a plain reference check would not do.
        Assert.True(victim == null);
        Assert.False(victim);
        Assert.Null(GameObject.Find("Victim"));
    }

    [Fact]
    public void DeactivatingStopsCallsAtOnceAndWakesInactiveObjectsOnlyWhenShown()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        List<string> j = Recorder.NewJournal();
        GameObject hidden = Make("Hidden", active: false);
        GameObject parent = Make("Parent");
        hidden.transform.SetParent(parent.transform);
        Assert.Equal(["Parent.Awake", "Parent.OnEnable"], j); // Hidden is not woken while inactive

        parent.GetComponent<Recorder>()!.OnUpdate = self => self.gameObject.SetActive(false);
        j.Clear();
        game.Tick(1f / 60f);
        // The object turns itself off in Update, so its LateUpdate is dropped in the same frame.
        Assert.Equal(["Parent.Start", "Parent.Update", "Parent.OnDisable"], j);

        j.Clear();
        hidden.SetActive(true);   // still under an inactive parent
        Assert.Empty(j);
        parent.GetComponent<Recorder>()!.OnUpdate = null;
        parent.SetActive(true);
        // Parent was woken long before and only gets OnEnable. Hidden had its own flag set earlier
        // but wakes only now, when everything above it is active, and after its parent.
        Assert.Equal(["Parent.OnEnable", "Hidden.Awake", "Hidden.OnEnable"], j);
    }

    [Theory]
    [InlineData(1f, 60)]
    [InlineData(0.5f, 120)]
    public void DelayedDestroyCountsGameTime(float timeScale, int frames)
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        Recorder.NewJournal();
        GameObject go = Make("Timed");
        game.Time.timeScale = timeScale;
        EngineObject.Destroy(go, 1f);
        // The one second of game time takes 60 frames at full speed or 120 at half speed. The
        // object must outlive the last frame but one and go in the last.
        game.RunFrames(frames - 1);
        Assert.True(go != null);
        game.RunFrames(1);
        Assert.True(go == null);
    }

    [Fact]
    public void DelayedDestroyWaitsForeverAtTimeScaleZero()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        var go = new GameObject("Frozen");
        game.Time.timeScale = 0f;
        EngineObject.Destroy(go, 0.1f);
        // Game time stands still at scale zero, so even 600 frames never reach the 0.1 s delay.
        game.RunFrames(600);
        Assert.True(go != null);
    }

    [Fact]
    public void DelayedDestroysDueInOneFrameGoInTheOrderAsked()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        List<string> j = Recorder.NewJournal();
        // The delays are 0.5, 0.501, 0.502 and 0.503 s. Frame 30 ends near 0.5 s and frame 31 near
        // 0.517 s, so at least the last three fall due together and their order rests on the queue
        // alone.
        for (int i = 0; i < 4; i++) EngineObject.Destroy(Make($"Coin{i}"), 0.5f + i * 0.001f);
        j.Clear();

        game.RunFrames(31);

        Assert.Equal(["Coin0.OnDestroy", "Coin1.OnDestroy", "Coin2.OnDestroy", "Coin3.OnDestroy"], j.Where(s => s.EndsWith("OnDestroy")));
    }

    [Fact]
    public void AppCallsReachBehavioursThatAreOn()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        List<string> j = Recorder.NewJournal();
        Make("On");
        // Only the component is off while its object stays active, and that alone keeps the
        // application calls away from it.
        Make("Off").GetComponent<Recorder>()!.enabled = false;
        game.Tick(1f / 60f);
        j.Clear();

        game.SendApplicationPause(true);
        game.SendApplicationFocus(false);
        game.SendApplicationQuit();

        Assert.Equal(["On.Pause(True)", "On.Focus(False)", "On.Quit"], j);
    }

    [Fact]
    public void DestroyingAComponentLeavesItsObject()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        List<string> j = Recorder.NewJournal();
        GameObject go = Make("Host");
        Recorder r = go.GetComponent<Recorder>()!;
        j.Clear();
        EngineObject.DestroyImmediate(r);
        // DestroyImmediate makes both calls before it returns; no Tick is needed.
        Assert.Equal(["Host.OnDisable", "Host.OnDestroy"], j);
        Assert.Null(go.GetComponent<Recorder>());
        Assert.True(go != null);
    }
}
