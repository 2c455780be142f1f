/*
 * Tests what the icebox does when a carrier walks in and how it shows its stock. WalkIn places a
 * tagged TestCarrier outside the box and then moves it inside, so the unloading comes from the
 * trigger and not from a direct call. The count, label, tip and bottle models are then read from
 * the box of the running game. Capacity follows the icebox level in the save, as 3 + 3 × level at
 * the levels used here.
 */
using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Game.Gym.Sim;

namespace Vantrip.Game.Tests.Gym.Sim;

public class IceboxRootTests
{
    /// <summary>
    /// Looked up on each use, because every test starts its own game with its own manager and box.
    /// </summary>
    private static IceboxRoot Box => GameManagerIO.Instance.iceboxRoot!;

    /// <summary>Walks a carrier into the box from a few steps away.</summary>
    private static TestCarrier WalkIn(GameRuntime game, string tag, int bottles)
    {
        // Three frames outside come first, so the later move counts as an entry; 0.9 units to the
        // side is close enough to touch the trigger.
        Vector3 box = Box.transform.position;
        TestCarrier carrier = TestCarrier.Make(tag, bottles, box + new Vector3(6f, 0.5f, 0f));
        game.RunFrames(3);
        carrier.transform.position = box + new Vector3(0.9f, 0.5f, 0f);
        game.RunFrames(3);
        return carrier;
    }

    [Fact]
    public void UnloadOverTheCapacityFillsTheBoxShowsTheTipOnceAndTheRestIsLost()
    {
        using GameRuntime game = GymGame.Start(null, GymGame.SmallMap());
        using var _ = game.Enter();
        // Level 6 holds 3 + 3 × 6 = 21, so with 20 inside only one of the five bottles fits, yet
        // all five leave the carrier.
        SaveManagerIO.Instance.IceboxLevel = 6;
        Box.waterCount = 20;

        TestCarrier carrier = WalkIn(game, IceboxRoot.PorterTag, 5);

        Assert.Empty(carrier.CurCarryCargo);
        Assert.Equal((21, "21/21"), (Box.waterCount, Box.countText!.text));
        Assert.True(Box.maxTipText!.gameObject.activeSelf);
        Assert.True(Box.IsIceBoxFull());
        game.RunSeconds(1.2f);
        Assert.False(Box.maxTipText.gameObject.activeSelf); // risen, back down and hidden
        Assert.Equal(1.5f, Box.maxTipText.transform.localPosition.Y, 3);
    }

    /// <summary>
    /// Two separate reasons for no change: a real carrier with empty hands, and a tag the box does
    /// not accept although it holds two bottles.
    /// </summary>
    [Theory]
    [InlineData(IceboxRoot.PlayerTag, 0)]
    [InlineData("Customer", 2)]
    public void UnloadEmptyOrNotACarrierChangesNothing(string tag, int bottles)
    {
        using GameRuntime game = GymGame.Start(null, GymGame.SmallMap());
        using var _ = game.Enter();

        TestCarrier carrier = WalkIn(game, tag, bottles);

        Assert.Equal((0, "0/3", bottles), (Box.waterCount, Box.countText!.text, carrier.CurCarryCargo.Count));
        Assert.False(Box.maxTipText!.gameObject.activeSelf);
    }

    [Fact]
    public void UnloadPlayerAddsItsBottlesAndShowsThemInTheBox()
    {
        using GameRuntime game = GymGame.Start(null, GymGame.SmallMap());
        using var _ = game.Enter();

        WalkIn(game, IceboxRoot.PlayerTag, 2);
        Box.GetOneWater();

        Transform look = Box.iceBoxs[0]!.transform;
        Assert.Equal((1, "1/3"), (Box.waterCount, Box.countText!.text));
        // Two bottles in and one out leave one, and the look's children light up from the first
        // onwards.
        Assert.Equal([true, false, false], Enumerable.Range(0, 3).Select(i => look.GetChild(i).gameObject.activeSelf));
    }

    [Fact]
    public void IceboxLevel5ShowsOnlyTheLastLookWithItsFirstBottles()
    {
        using GameRuntime game = GymGame.Start(null, GymGame.SmallMap());
        using var _ = game.Enter();
        // Written directly, the stock may pass the level 0 capacity of 3; the box keeps the 4 and
        // shows it against 18 once the level is 5.
        Box.waterCount = 4;

        // No frame runs before the asserts, so setting the level has to refresh the look and the
        // label at once.
        SaveManagerIO.Instance.IceboxLevel = 5;

        Assert.Equal([false, false, false, false, true], Box.iceBoxs.Select(b => b!.activeSelf));
        Transform look = Box.iceBoxs[4]!.transform;
        Assert.Equal(4, Enumerable.Range(0, look.childCount).Count(i => look.GetChild(i).gameObject.activeSelf));
        Assert.Equal("4/18", Box.countText!.text);
    }
}
