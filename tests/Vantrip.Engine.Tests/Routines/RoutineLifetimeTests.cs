/*
 * Checks that a routine waiting for another is released however that other one ends, and that
 * waits are neither reused too early nor resumed twice. Routines belong to a Host behaviour, and
 * WaitFor is the usual waiter: it starts a second routine, yields its handle and logs the frame in
 * which it carries on. Most tests end by checking that no routine is left in the runtime.
 */
using System.Collections;
using Vantrip.Engine.Core;
using Vantrip.Engine.Routines;

namespace Vantrip.Engine.Tests.Routines;

/// <summary>Routines whose owners, partners or own code go away while they wait.</summary>
public class RoutineLifetimeTests
{
    private sealed class Host : MonoBehaviour { }

    private static Host MakeHost(string name) => new GameObject(name).AddComponent<Host>();

    private static IEnumerator Endless()
    {
        while (true) yield return null;
    }

    /// <summary>
    /// The routine to wait for is started inside the waiter's first step, so the waiter is already
    /// running when the inner one begins.
    /// </summary>
    private static IEnumerator WaitFor(Func<Coroutine> start, List<string> log)
    {
        yield return start();
        log.Add($"carried on at {GameRuntime.Current.Time.frameCount}");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AWaiterCarriesOnWhenTheRoutineItWaitsForLosesItsOwner(bool destroy)
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        var log = new List<string>();
        Host keeper = MakeHost("Keeper");
        Host level = MakeHost("Level piece");
        // The two routines have different owners, so losing the level piece ends only the endless
        // one.
        keeper.StartCoroutine(WaitFor(() => level.StartCoroutine(Endless()), log));
        game.RunFrames(2);

        if (destroy) EngineObject.Destroy(level.gameObject);
        else level.gameObject.SetActive(false);
        game.RunFrames(2);

        // Two frames ran before the owner went, so the waiter resumes in the very next one.
        Assert.Equal(["carried on at 3"], log);
        Assert.Equal(0, game.Routines.Count);
    }

    /// <summary>
    /// Gets through its first step and throws when resumed, which happens inside Tick and not
    /// inside StartCoroutine.
    /// </summary>
    private static IEnumerator Faulty()
    {
        yield return null;
        throw new InvalidOperationException("bad step");
    }

    [Fact]
    public void ARoutineThatThrowsIsOverAndItsWaiterCarriesOn()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        var log = new List<string>();
        Host host = MakeHost("Host");
        Coroutine faulty = default;
        // The lambda also stores the inner handle, so that the test can ask about it afterwards.
        host.StartCoroutine(WaitFor(() => faulty = host.StartCoroutine(Faulty()), log));

        // The exception reaches the caller of Tick, yet the runtime must stay usable: the waiter
        // resumes in the following frame.
        Assert.Throws<InvalidOperationException>(() => game.Tick(1f / 60f));
        game.RunFrames(1);

        Assert.False(game.Routines.IsRunning(faulty));
        Assert.Equal(["carried on at 2"], log);
        Assert.Equal(0, game.Routines.Count);
    }

    /// <summary>
    /// Yields one and the same wait object again and again, although it came from the pool.
    /// </summary>
    private static IEnumerator KeepsItsWait(List<int> resumed)
    {
        WaitForSeconds wait = Wait.Seconds(0.05f);
        while (true)
        {
            yield return wait;
            resumed.Add(GameRuntime.Current.Time.frameCount);
        }
    }

    [Fact]
    public void APooledWaitYieldedAgainIsNotHandedOutTwice()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        var resumed = new List<int>();
        MakeHost("Host").StartCoroutine(KeepsItsWait(resumed));
        game.RunFrames(30);

        // If repeated yields had put that object into the pool more than once, these two requests
        // could get the same instance and the second would overwrite the first one's seconds.
        WaitForSeconds a = Wait.Seconds(1f), b = Wait.Seconds(2f);

        Assert.NotSame(a, b);
        Assert.Equal((1f, 2f), (a.seconds, b.seconds));
        Assert.True(resumed.Count >= 5);
    }

    [Fact]
    public void ARoutineWokenByOneThatEndsInTheSamePassResumesOnceInIt()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        var log = new List<string>();
        Host host = MakeHost("Host");
        IEnumerator First()
        {
            yield return Wait.EndOfFrame;
        }
        // It wakes during the end-of-frame pass in which First ends, then asks for the end of a
        // frame itself. That wait must be met in frame 2, not later in the pass already under way.
        IEnumerator Second(Coroutine first)
        {
            yield return first;
            log.Add($"woken in frame {GameRuntime.Current.Time.frameCount}");
            yield return Wait.EndOfFrame;
            log.Add($"end of frame {GameRuntime.Current.Time.frameCount}");
        }
        Coroutine first = host.StartCoroutine(First());
        host.StartCoroutine(Second(first));

        game.RunFrames(2);

        Assert.Equal(["woken in frame 1", "end of frame 2"], log);
    }
}
