/*
 * Drives the gym player through pointer drags, or by placing her straight into a trigger, and
 * checks walking, carrying water, filling the icebox and collecting money. Most gyms here have no
 * bought areas and no customers, so stock and cash change only through the player or the porter.
 * After each placement a few frames must run, because the triggers react during the game's steps
 * and not when the position is set.
 */
using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Game.Gym.Sim;

namespace Vantrip.Game.Tests.Gym.Sim;

public class GymPlayerTests
{
    /// <summary>Walks the gym player by dragging the joystick from the middle of the window towards (dx, dy) pixels.</summary>
    private static void Drag(MiniGym gym, float dx, float dy)
    {
        // The finger stays down when this returns, so the stick remains deflected until Release is
        // called.
        gym.Pointer.Press(270f, 600f);
        gym.Game.RunFrames(1);
        gym.Pointer.MoveTo(270f + dx, 600f + dy);
    }

    private static void Release(MiniGym gym)
    {
        // The extra frame lets the joystick see the release before the caller goes on.
        gym.Pointer.Release();
        gym.Game.RunFrames(1);
    }

    [Fact]
    public void DraggedJoystickWalksAndTurnsThePlayerReleasedKeepsTheFacing()
    {
        using var gym = new MiniGym(boughtAreas: 0, withCustomers: false);
        Vector3 start = gym.Player.transform.position;
        Drag(gym, 0f, -100f); // finger up the screen: forward (+z)
        gym.RunSeconds(1f);
        Vector3 moved = gym.Player.transform.position - start;
        // One second of walking covers between 4 and 5.2 units; the slack leaves room for the
        // start of the movement.
        Assert.InRange(moved.Z, 4f, 5.2f);
        Assert.InRange(MathF.Abs(moved.X), 0f, 0.05f);
        Assert.InRange(gym.Player.transform.position.Y, -0.01f, 0.05f); // the push down keeps her on the floor

        Release(gym);
        Drag(gym, 100f, 0f); // to the right
        gym.RunSeconds(0.2f);
        Quaternion facing = gym.Player.transform.rotation;
        Assert.InRange(gym.Player.transform.forward.X, 0.99f, 1.01f);
        Release(gym);
        gym.RunSeconds(0.5f);
        Assert.Equal(facing, gym.Player.transform.rotation);
        Assert.Equal(0f, gym.Player.playerskin!.animator!.GetFloat("Speed"));
    }

    [Fact]
    public void WaterPointGivesOneBottlePerSecondOfStandingStillUpToTheStrengthThenMax()
    {
        using var gym = new MiniGym(boughtAreas: 0, withCustomers: false);
        gym.Player.transform.position = MiniGym.WaterAt;
        // Together with the next wait this makes 1.1 s, just past the first full second, so
        // exactly one bottle is due; at 2.1 s it is two.
        gym.RunSeconds(0.1f);
        Assert.True(gym.Water.tips == null || gym.Water.tips.activeSelf);
        gym.RunSeconds(1f);
        Assert.Single(gym.Work.CurCarryCargo);
        gym.RunSeconds(1f);
        Assert.Equal(2, gym.Work.CurCarryCargo.Count);

        // Deflecting the stick pauses the count without resetting it (she stays in the spot: a short nudge).
        gym.RunSeconds(0.5f);
        // Movement is blocked so that the deflected stick pauses the count while she cannot walk
        // out of the trigger.
        gym.Player.isCanMove = false;
        Drag(gym, 60f, 0f);
        gym.Game.RunFrames(1);
        float timer = gym.Water._playerTimer;
        // Two seconds would be worth two more bottles if the count were running.
        gym.RunSeconds(2f);
        Assert.Equal(2, gym.Work.CurCarryCargo.Count);
        Assert.Equal(timer, gym.Water._playerTimer, 2);
        Release(gym);
        gym.Player.isCanMove = true;

        // Three seconds are enough for more than one bottle, so stopping at 3 shows the strength
        // limit and not a lack of time.
        gym.RunSeconds(3f);
        Assert.Equal(3, gym.Work.CurCarryCargo.Count); // strength level 0 carries 3
        gym.RunSeconds(0.1f);
        Assert.Equal(1f, gym.Water.FillAmount);
        Assert.Equal("Max", gym.Water.waterCountText!.text);

        // Walking out, unlike deflecting the stick, clears the timer, so part of a second is not
        // carried over to the next visit.
        gym.Player.transform.position = new Vector3(-2f, 0f, 0f);
        gym.RunSeconds(0.1f);
        Assert.Equal(0f, gym.Water._playerTimer);
    }

    [Fact]
    public void IceboxTakesTheCarriedBottlesAndCountsThem()
    {
        using var gym = new MiniGym(boughtAreas: 0, withCustomers: false);
        // Loads the bottles directly, which skips the waiting at the water point.
        gym.Work.LoadCargo();
        gym.Work.LoadCargo();
        gym.Player.transform.position = MiniGym.IceboxAt;
        gym.RunSeconds(0.1f);
        Assert.Empty(gym.Work.CurCarryCargo);
        Assert.Equal(2, gym.Icebox.waterCount);
    }

    /// <summary>
    /// Income is 10 × (1 + 0.08 × level). 10.8 goes up to 11 and 12.4 goes down to 12, so neither
    /// cutting off nor rounding up would pass.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(1, 11)]   // 10.8
    [InlineData(3, 12)]   // 12.4
    [InlineData(20, 26)]
    public void MoneyPackPaysTheIncomeRoundedToTheNearestWhole(int incomeLevel, int pays)
    {
        using var gym = new MiniGym(boughtAreas: 0, withCustomers: false);
        SaveManagerIO.Instance.IncomeLevel = incomeLevel;
        GameObject pack = EngineObject.Instantiate(MiniGym.PackPrefab, new Vector3(4f, 0f, 0f), Quaternion.Identity);
        gym.Player.transform.position = new Vector3(4f, 0f, 0f);
        gym.RunSeconds(0.1f);
        Assert.Equal(pays, SaveManagerIO.Instance.Cash);
        Assert.True(pack.GetComponent<Cash>()!.IsCollected);
    }

    [Fact]
    public void MoneyPackTouchedTwicePaysOnceAPorterLeavesItAndItIsGoneThreeSecondsLater()
    {
        using var gym = new MiniGym(boughtAreas: 0, withCustomers: false);
        GameObject pack = EngineObject.Instantiate(MiniGym.PackPrefab, new Vector3(4f, 0f, 0f), Quaternion.Identity);
        // The porter goes first, while the pack is still fresh, so an untouched cash total means
        // the pack ignores him and not that it was already spent.
        gym.Porter.transform.position = new Vector3(4f, 0f, 0f);
        gym.RunSeconds(0.2f);
        Assert.Equal(0, SaveManagerIO.Instance.Cash);
        Assert.False(pack.GetComponent<Cash>()!.IsCollected);

        gym.Player.transform.position = new Vector3(4f, 0f, 0f);
        gym.RunSeconds(0.2f);
        // Stepping out and back in gives the trigger a second entry while the collected pack still
        // exists.
        gym.Player.transform.position = new Vector3(0f, 0f, -1f);
        gym.RunSeconds(0.2f);
        gym.Player.transform.position = new Vector3(4f, 0f, 0f);
        gym.RunSeconds(0.2f);
        Assert.Equal(10, SaveManagerIO.Instance.Cash);
        gym.RunSeconds(3f);
        // The variable still holds a reference, so this relies on the engine's == treating a
        // destroyed object as null; Assert.Null would look at the reference alone.
        Assert.True(pack == null);
    }
}
