/*
 * Pins down how the static EventCenterIO bus delivers events. Listeners run in the order they were
 * added, a broadcast works on the listeners it started with, and an event that is already being
 * broadcast refuses a nested broadcast of itself with a log line. The bus belongs to the entered
 * GameRuntime, so each test creates and enters its own, and log output is captured where silence
 * or the busy line is part of the rule.
 */
using Vantrip.Engine.Core;
using Vantrip.Engine.Diagnostics;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Tests.Shell;

public class EventCenterIOTests
{
    /// <summary>
    /// The returned list keeps filling as the game logs, and holds only lines logged after this
    /// call, so it must be attached before the action under test.
    /// </summary>
    private static List<string> CaptureLog(GameRuntime game)
    {
        var lines = new List<string>();
        game.Log.MessageLogged += (_, text) => lines.Add(text);
        return lines;
    }

    [Fact]
    public void BroadcastingBeforeAnyoneRegisteredDoesNothingAndLogsNothing()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        List<string> log = CaptureLog(game);

        EventCenterIO.Broadcast(GameEventType.CashChange);
        EventCenterIO.TriggerEvent(GameEventType.HammerChange);

        Assert.Empty(log);
    }

    [Fact]
    public void ListenersRunInOrderAndARemovedOneIsNoLongerCalled()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        var calls = new List<string>();
        // The delegate is held in a variable because removal needs one equal to what was added;
        // the inline lambda below could not be removed this way.
        Callback first = () => calls.Add("first");
        EventCenterIO.AddEventListener(GameEventType.CoinChange, first);
        EventCenterIO.AddEventListener(GameEventType.CoinChange, () => calls.Add("second"));
        EventCenterIO.RemoveListener(GameEventType.CoinChange, first);

        EventCenterIO.TriggerEvent(GameEventType.CoinChange);
        EventCenterIO.Broadcast(GameEventType.EnergyChange); // no listeners of its own

        Assert.Equal(["second"], calls);
    }

    [Fact]
    public void AListenerRemovedDuringABroadcastIsCalledNoMoreAfterIt()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        var calls = new List<string>();
        Callback? second = null;
        // The lambda captures the variable, not its value, so second may be null here as long as
        // it is assigned before the first broadcast.
        EventCenterIO.AddEventListener(GameEventType.CoinChange, () =>
        {
            calls.Add("first");
            EventCenterIO.RemoveListener(GameEventType.CoinChange, second!);
        });
        second = () => calls.Add("second");
        EventCenterIO.AddEventListener(GameEventType.CoinChange, second);
        EventCenterIO.RemoveListener(GameEventType.HammerChange, second); // never joined that event: nothing happens

        EventCenterIO.Broadcast(GameEventType.CoinChange);
        EventCenterIO.Broadcast(GameEventType.CoinChange);

        // In the first broadcast "second" still runs although "first" has just removed it, since
        // removal affects later broadcasts only. The second broadcast gives just "first", and
        // removing the absent listener again does no harm.
        Assert.Equal(["first", "second", "first"], calls);
    }

    [Fact]
    public void ABroadcastFromItsOwnListenerIsDroppedWithTheBusyLine()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        List<string> log = CaptureLog(game);
        int calls = 0;
        EventCenterIO.AddEventListener(GameEventType.CashChange, () =>
        {
            calls++;
            // Without the busy check this nested call would recurse without end. It is dropped,
            // not queued, so calls stays at 1 when the outer broadcast returns.
            EventCenterIO.Broadcast(GameEventType.CashChange);
        });

        EventCenterIO.Broadcast(GameEventType.CashChange);

        Assert.Equal(1, calls);
        Assert.Equal(["Event CashChange busy!"], log);

        EventCenterIO.Broadcast(GameEventType.CashChange); // not busy any more
        Assert.Equal(2, calls);
    }

    [Fact]
    public void AThrowingListenerStillLeavesTheEventUsable()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        List<string> log = CaptureLog(game);
        bool fail = true;
        int calls = 0;
        EventCenterIO.AddEventListener(GameEventType.IceBoxLevelChange, () =>
        {
            calls++;
            if (fail) throw new InvalidOperationException("icebox broke");
        });

        // The exception reaches the broadcaster, yet the busy mark must be cleared on the way out.
        // Were it left set, the next broadcast would be dropped with a busy line, leaving calls at
        // 1 and the log not empty.
        Assert.Throws<InvalidOperationException>(() => EventCenterIO.Broadcast(GameEventType.IceBoxLevelChange));
        fail = false;
        EventCenterIO.Broadcast(GameEventType.IceBoxLevelChange);

        Assert.Equal(2, calls);
        Assert.Empty(log);
    }

    [Fact]
    public void OneValueListenersGetTheValueAndKindsDoNotMix()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        var got = new List<int>();
        EventCenterIO.AddEventListener<int>(GameEventType.AddTrainingNode, v => got.Add(v));

        EventCenterIO.Broadcast(GameEventType.AddTrainingNode, 7);
        EventCenterIO.Broadcast(GameEventType.AddTrainingNode); // the no-value kind calls nothing here

        Assert.Equal([7], got);
        // Once an event has one-value listeners, adding a no-value listener to it throws at
        // registration, whereas the no-value broadcast above passes silently.
        Assert.Throws<InvalidOperationException>(() =>
            EventCenterIO.AddEventListener(GameEventType.AddTrainingNode, () => { }));
    }

    [Fact]
    public void EachRunningGameHasItsOwnBus()
    {
        // Both runtimes are alive together, so only the entered one decides which bus a static
        // call reaches. The broadcast inside two leaves oneCalls at 0; the same call inside one
        // raises it to 1.
        using var one = new GameRuntime();
        using var two = new GameRuntime();
        int oneCalls = 0;
        using (one.Enter()) EventCenterIO.AddEventListener(GameEventType.CashChange, () => oneCalls++);
        using (two.Enter()) EventCenterIO.Broadcast(GameEventType.CashChange);
        Assert.Equal(0, oneCalls);
        using (one.Enter()) EventCenterIO.Broadcast(GameEventType.CashChange);
        Assert.Equal(1, oneCalls);
    }
}
