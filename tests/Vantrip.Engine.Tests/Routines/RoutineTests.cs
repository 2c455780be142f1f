/*
 * Checks when routines resume for each kind of wait, and when they stop. The usual pattern is to
 * start Forever on a Host, run a number of frames and compare the recorded frame numbers. A
 * routine runs up to its first yield as soon as it is started, so waits begin before frame 1.
 * RunFrames advances 1/60 s of real time per frame, and the time scale decides how much game time
 * that makes. Handles and owners are the other theme: a routine ends by itself, by its handle, or
 * with its object.
 */
using System.Collections;
using Vantrip.Engine.Core;
using Vantrip.Engine.Routines;

namespace Vantrip.Engine.Tests.Routines;

public class RoutineTests
{
    private sealed class Host : MonoBehaviour { }

    private static Host MakeHost(string name = "Host") => new GameObject(name).AddComponent<Host>();

    /// <summary>
    /// Calls the delegate anew for each round, so every wait starts when the previous one ended. It
    /// notes only the frames in which it was resumed.
    /// </summary>
    private static IEnumerator Forever(Func<object?> wait, List<int> resumedAt)
    {
        while (true)
        {
            yield return wait();
            resumedAt.Add(GameRuntime.Current.Time.frameCount);
        }
    }

    /// <summary>
    /// One second of game time at a scale of 0.25 takes four real seconds, or 240 frames.
    /// </summary>
    [Theory]
    [InlineData(1f, 60)]
    [InlineData(0.25f, 240)]
    public void GameTimeWaitsStretchWithTheTimeScale(float scale, int expectedFrame)
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        game.Time.timeScale = scale;
        var resumed = new List<int>();
        MakeHost().StartCoroutine(Forever(() => Wait.Seconds(1f), resumed));
        game.RunFrames(expectedFrame);
        // A single entry equal to the last frame shows that the wait ended neither early nor late.
        Assert.Equal([expectedFrame], resumed);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.25f)]
    [InlineData(1f)]
    public void RealTimeWaitsIgnoreTheTimeScale(float scale)
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        game.Time.timeScale = scale;
        var resumed = new List<int>();
        MakeHost().StartCoroutine(Forever(() => Wait.Realtime(0.5f), resumed));
        game.RunFrames(90);
        // Half a second is 30 frames, and the even spacing shows that no frame is lost between one
        // wait and the next.
        Assert.Equal([30, 60, 90], resumed);
    }

    [Fact]
    public void GameTimeWaitsNeverEndAtTimeScaleZero()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        game.Time.timeScale = 0f;
        var resumed = new List<int>();
        MakeHost().StartCoroutine(Forever(() => new WaitForSeconds(0.01f), resumed));
        // Five real seconds pass, far more than the 0.01 s asked for, but no game time.
        game.RunFrames(300);
        Assert.Empty(resumed);
    }

    /// <summary>
    /// Sixty frames are one second, which holds 50 fixed steps of 0.02 s. At a scale of 0.25 there
    /// is 0.25 s of game time, or 12.5 steps, of which 12 are complete.
    /// </summary>
    [Theory]
    [InlineData(1f, 50)]
    [InlineData(0.25f, 12)]
    [InlineData(0f, 0)]
    public void PhysicsStepWaitsFollowTheFixedStep(float scale, int expectedSteps)
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        game.Time.timeScale = scale;
        var resumed = new List<int>();
        MakeHost().StartCoroutine(Forever(() => Wait.FixedUpdate, resumed));
        game.RunFrames(60);
        Assert.Equal(expectedSteps, resumed.Count);
        // Matching the runtime's own count shows one resume per physics step, even in frames that
        // run none.
        Assert.Equal(expectedSteps, (int)game.Time.fixedStepCount);
    }

    [Fact]
    public void NextFrameWaitResumesOncePerFrameAfterUpdate()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        var resumed = new List<int>();
        MakeHost().StartCoroutine(Forever(() => null, resumed));
        game.RunFrames(3);
        // Yielding null means waiting for the next frame.
        Assert.Equal([1, 2, 3], resumed);
    }

    /// <summary>
    /// Logs before it yields, so it needs one more resume after the last entry to finish.
    /// </summary>
    private static IEnumerator Steps(List<string> log, string name, int count)
    {
        for (int i = 0; i < count; i++)
        {
            log.Add($"{name}{i}");
            yield return null;
        }
    }

    /// <summary>
    /// Waits in two ways: by yielding an enumerator directly, which runs nested, and by yielding
    /// the handle of a routine started on its own.
    /// </summary>
    private static IEnumerator Parent(List<string> log, Host host)
    {
        log.Add("parent start");
        yield return Steps(log, "nested", 2);
        log.Add("after nested");
        yield return host.StartCoroutine(Steps(log, "handle", 1));
        log.Add("parent end");
    }

    [Fact]
    public void NestedRoutinesAndHandlesAreWaitedFor()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        var log = new List<string>();
        Host host = MakeHost();
        host.StartCoroutine(Parent(log, host));
        game.RunFrames(4);
        Assert.Equal(["parent start", "nested0", "nested1", "after nested", "handle0", "parent end"], log);
        // Finished nested and separate routines must both be gone, not just the parent.
        Assert.Equal(0, game.Routines.Count);
    }

    [Fact]
    public void StaleHandleStopsNothing()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        Host host = MakeHost();
        Coroutine first = host.StartCoroutine(Steps(new List<string>(), "a", 1));
        game.RunFrames(2); // the first routine ends; its slot is free for the next
        var resumed = new List<int>();
        Coroutine second = host.StartCoroutine(Forever(() => null, resumed));
        // Both handles point at the same slot, which is what makes the next step a real test.
        Assert.Equal(first.Index, second.Index);

        // The old handle must be told apart from the new one by more than its index, or this would
        // stop the second routine.
        host.StopCoroutine(first);
        game.RunFrames(2);

        Assert.Equal(2, resumed.Count);
        // The current handle does stop it, so the count stays at 2 in the frames after.
        host.StopCoroutine(second);
        game.RunFrames(2);
        Assert.Equal(2, resumed.Count);
    }

    [Fact]
    public void RoutinesStopWhenTheObjectIsDisabledOrDestroyed()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        var a = new List<int>();
        var b = new List<int>();
        Host disabled = MakeHost("A");
        Host destroyed = MakeHost("B");
        disabled.StartCoroutine(Forever(() => null, a));
        destroyed.StartCoroutine(Forever(() => null, b));
        game.RunFrames(1);

        disabled.gameObject.SetActive(false);
        EngineObject.Destroy(destroyed.gameObject);
        game.RunFrames(3);
        // Switching the object on again does not bring its routines back; they have to be started
        // anew.
        disabled.gameObject.SetActive(true);
        game.RunFrames(1);

        Assert.Equal([1], a);
        Assert.Equal([1], b);
        Assert.Equal(0, game.Routines.Count);
    }

    [Fact]
    public void ConditionAndEndOfFrameWaits()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        var log = new List<string>();
        bool open = false;
        // A local function, so that the condition can read the variable the test changes later.
        IEnumerator Gate()
        {
            yield return new WaitUntil(() => open);
            log.Add($"open at {GameRuntime.Current.Time.frameCount}");
            yield return Wait.EndOfFrame;
            log.Add("end of frame");
        }
        MakeHost().StartCoroutine(Gate());
        // The condition is false for five frames, so the routine can pass it in frame 6 at the
        // earliest.
        game.RunFrames(5);
        open = true;
        // The renderer logs its call, which places drawing after the condition is tested and
        // before the end-of-frame wait resumes.
        game.Tick(1f / 60f, new Renderer(log));
        Assert.Equal(["open at 6", "draw", "end of frame"], log);
    }

    /// <summary>
    /// Stands in for drawing by adding one entry to the shared log.
    /// </summary>
    private sealed class Renderer(List<string> log) : IFrameRenderer
    {
        public void Render(GameRuntime runtime) => log.Add("draw");
    }

    [Fact]
    public void SwitchingOffStopsEveryRoutineOfTheBehaviourWhicheverStartedLast()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        Host host = MakeHost();
        Host other = MakeHost("Other");
        var a = new List<int>();
        var b = new List<int>();
        var kept = new List<int>();
        host.StartCoroutine(Forever(() => null, a));
        Coroutine last = host.StartCoroutine(Forever(() => null, b));
        other.StartCoroutine(Forever(() => null, kept));
        host.StopCoroutine(last);       // the one started last is over; the first still runs
        game.RunFrames(2);
        // Started after the two frames and stopped before the next, so it never resumes and b
        // stays empty.
        host.StartCoroutine(Forever(() => null, b));

        host.gameObject.SetActive(false);
        game.RunFrames(3);

        // The first routine saw 2 frames before the switch-off; the other host's routine saw 2 +
        // 3.
        Assert.Equal((2, 0, 5), (a.Count, b.Count, kept.Count));
        // What remains is the routine on the other host, since switching off one object leaves the
        // rest alone.
        Assert.Equal(1, game.Routines.Count);
    }

    [Fact]
    public void StartingOnAnInactiveObjectLogsAndReturnsAnEmptyHandle()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        Host host = MakeHost();
        host.gameObject.SetActive(false);
        Coroutine c = host.StartCoroutine(Forever(() => null, new List<int>()));
        // A refused start does not throw: the caller gets a handle that refers to no routine, and
        // the reason goes to the game's log.
        Assert.True(c.IsEmpty);
        Assert.Contains(game.Log.RecentLines, l => l.Contains("Coroutine couldn't be started"));
    }
}
