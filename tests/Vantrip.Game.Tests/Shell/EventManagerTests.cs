/*
 * Pins down how EventManager dispatches, above all when the listeners change while it runs. The
 * results match a walk by index over the live list: a removal shifts later entries forward, an
 * addition at the end is still reached, and an exception stops the walk. This differs from
 * EventCenterIO, where a running broadcast still calls a listener removed meanwhile, so code moved
 * between the two can change behaviour.
 */
using Vantrip.Engine.Core;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Tests.Shell;

public class EventManagerTests
{
    /// <summary>
    /// Has no behaviour of its own; notifications need a Component as sender, and this supplies
    /// one.
    /// </summary>
    private sealed class Poster : MonoBehaviour;

    [Fact]
    public void ATwiceAddedListenerIsCalledTwiceAndOneRemovalLeavesOne()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        EventManager bus = EventManager.Instance!;
        Poster sender = new GameObject("p").AddComponent<Poster>();
        var calls = new List<object?>();
        void Listener(GameEvent e, Component s, object? p) => calls.Add(p);
        OnEvent listener = Listener;

        bus.AddListener(GameEvent.OnPlayerWeightChange, listener);
        bus.AddListener(GameEvent.OnPlayerWeightChange, listener);
        bus.PostNotification(GameEvent.OnPlayerWeightChange, sender, 4.5f);
        Assert.Equal([4.5f, 4.5f], calls);

        calls.Clear();
        // Delegates are equal when target and method match, so this fresh delegate removes an
        // entry added through the listener variable. It takes out one of the two registrations,
        // which is why the next post is recorded once.
        bus.RemoveEvent(GameEvent.OnPlayerWeightChange, Listener); // a new delegate of the same method
        bus.PostNotification(GameEvent.OnPlayerWeightChange, sender, 5f);
        Assert.Equal([5f], calls);

        bus.PostNotification(GameEvent.OnGameOver, sender);       // nobody listens
        bus.RemoveEvent(GameEvent.OnGameOver, listener);           // nothing registered
        Assert.Single(calls);
    }

    [Fact]
    public void AListenerThatRemovesItselfMakesTheNextOneMissThatDispatchOnly()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        EventManager bus = EventManager.Instance!;
        Poster sender = new GameObject("p").AddComponent<Poster>();
        var calls = new List<string>();
        OnEvent? a = null;
        // With [a, b, c], a runs at index 0 and removes itself, b slides into index 0, and the
        // walk moves on to index 1, which is now c. So b is missed once, and the next dispatch
        // over [b, c] calls both.
        a = (e, s, p) => { calls.Add("a"); bus.RemoveEvent(e, a!); };
        OnEvent b = (e, s, p) => calls.Add("b");
        OnEvent c = (e, s, p) => calls.Add("c");
        bus.AddListener(GameEvent.OnLevelStart, a);
        bus.AddListener(GameEvent.OnLevelStart, b);
        bus.AddListener(GameEvent.OnLevelStart, c);

        bus.PostNotification(GameEvent.OnLevelStart, sender);
        Assert.Equal(["a", "c"], calls);

        calls.Clear();
        bus.PostNotification(GameEvent.OnLevelStart, sender);
        Assert.Equal(["b", "c"], calls);
    }

    [Fact]
    public void AListenerAddedDuringADispatchIsCalledInThatDispatch()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        EventManager bus = EventManager.Instance!;
        Poster sender = new GameObject("p").AddComponent<Poster>();
        var calls = new List<string>();
        bool added = false;
        bus.AddListener(GameEvent.OnCoinChange, (e, s, p) =>
        {
            calls.Add("first");
            if (added) return;
            added = true;
            // The new listener lands behind the current position, so the same dispatch still
            // reaches it. The added flag keeps later calls from registering more copies.
            bus.AddListener(e, (_, _, _) => calls.Add("late"));
        });

        bus.PostNotification(GameEvent.OnCoinChange, sender);

        Assert.Equal(["first", "late"], calls);
    }

    [Fact]
    public void AThrowingListenerEndsTheDispatchAndTheErrorReachesThePoster()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        EventManager bus = EventManager.Instance!;
        Poster sender = new GameObject("p").AddComponent<Poster>();
        bool laterCalled = false;
        bus.AddListener(GameEvent.OnGameWin, (e, s, p) => throw new InvalidCastException("bad value"));
        bus.AddListener(GameEvent.OnGameWin, (e, s, p) => laterCalled = true);

        // The bus does not swallow or wrap the error: the poster gets the InvalidCastException
        // itself, and listeners after the failing one are skipped.
        Assert.Throws<InvalidCastException>(() => bus.PostNotification(GameEvent.OnGameWin, sender, "x"));
        Assert.False(laterCalled);
    }
}
