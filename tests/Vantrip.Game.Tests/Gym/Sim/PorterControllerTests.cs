/*
 * Plays the gym porter's shift in a small simulated gym and checks what it carries, where it heads
 * and when it counts as hired. Setting RemainingTime above zero starts a shift; the tests then
 * advance the gym with RunUntil or RunSeconds and read CurCarryCargo, target and the icebox's
 * waterCount. One test calls the loading methods directly without running the gym, and another
 * starts two gyms in turn on one data folder to follow the hire time through a pause.
 */
using Vantrip.Game.Gym.Sim;
using Vantrip.Game.Tests.Shell;

namespace Vantrip.Game.Tests.Gym.Sim;

public class PorterControllerTests
{
    [Fact]
    public void HiredPorterCarriesThreeBottlesAtATimeWorksSixHundredTicksThenWalksHome()
    {
        using var gym = new MiniGym(boughtAreas: 0, withCustomers: false);
        PorterController porter = gym.Porter;
        Assert.False(porter.isWork);
        Assert.True(porter.hireMeUI!.activeSelf);

        porter.RemainingTime = 600f;
        Assert.True(porter.isWork);
        Assert.False(porter.hireMeUI.activeSelf);
        Assert.False(porter.listTable!.activeSelf);

        // At the water point one bottle a second; it leaves half a second after the third.
        gym.RunUntil(() => porter.CurCarryCargo.Count == 1, 30f);
        // RunUntil returns the time it waited, so this measures the gap between bottles one and
        // two without the walk to the water point.
        float second = gym.RunUntil(() => porter.CurCarryCargo.Count == 2, 3f);
        Assert.InRange(second, 0.95f, 1.05f);
        gym.RunUntil(() => porter.CurCarryCargo.Count == 3, 3f);
        // Three more seconds would be enough for further bottles at one a second, so a count still
        // at three shows the limit.
        gym.RunSeconds(3f);
        Assert.Equal(3, porter.CurCarryCargo.Count);
        Assert.Same(porter._iceboxPoint, porter.target);
        gym.RunUntil(() => gym.Icebox.waterCount == 3, 30f);
        Assert.Empty(porter.CurCarryCargo);

        // Work goes on for 600 clock ticks in all.
        int ticks = 0;
        // The bound of 700 ends the loop even if the hire time does not run down.
        while (porter.RemainingTime > 0f && ticks < 700)
        {
            gym.RunSeconds(1f);
            ticks++;
        }
        // The first trip has already used part of the 600 ticks, so up to 40 may be missing from
        // this count.
        Assert.InRange(ticks, 560, 600);
        Assert.Empty(porter.CurCarryCargo);
        gym.RunUntil(() => !porter.isWork, 60f);
        Assert.True(porter.hireMeUI.activeSelf);
        Assert.True(porter.listTable.activeSelf);
    }

    [Fact]
    public void PorterWithAFullIceboxWaitsAtItsSpotWithThreeBottlesAndDeliversWhenOneIsTaken()
    {
        using var gym = new MiniGym(boughtAreas: 0, withCustomers: false);
        gym.Porter.RemainingTime = 600f;
        gym.RunUntil(() => gym.Porter.CurCarryCargo.Count == 3, 40f);
        gym.Icebox.waterCount = 3; // full at icebox level 0
        gym.RunSeconds(15f);
        Assert.Equal(3, gym.Porter.CurCarryCargo.Count);
        Assert.Same(gym.Porter._waitPoint, gym.Porter.target);
        Assert.Equal(3, gym.Icebox.waterCount);

        // Taking one bottle leaves two of three, which makes room for a single bottle from the
        // porter's load.
        gym.Icebox.GetOneWater();
        gym.RunUntil(() => gym.Porter.CurCarryCargo.Count == 0, 20f);
        Assert.Equal(3, gym.Icebox.waterCount); // one fits, the other two are lost
    }

    [Fact]
    public void PorterCarriesAtMostThreeAtAnyStrength()
    {
        using var gym = new MiniGym(boughtAreas: 0, withCustomers: false);
        SaveManagerIO.Instance.PlayerStrengthLevel = 10;
        for (int i = 0; i < 5; i++) gym.Porter.LoadCargo();
        Assert.Equal(3, gym.Porter.CurCarryCargo.Count);
        Assert.Equal(3, gym.Porter.GetMaxCarryCount());
        Assert.Equal(3, gym.Porter.UnloadCargo());
        Assert.Empty(gym.Porter.CurCarryCargo);
    }

    [Fact]
    public void HireTimeIsKeptOnPauseAndReadBackAtTheNextStart()
    {
        using var folder = new TempDataFolder();
        using (var gym = new MiniGym(boughtAreas: 0, withCustomers: false, dataFolder: folder.Path))
        {
            gym.Porter.RemainingTime = 600f;
            gym.RunSeconds(10.5f);
            gym.Game.SendApplicationPause(true);
        }
        using var again = new MiniGym(boughtAreas: 0, withCustomers: false, dataFolder: folder.Path);
        Assert.True(again.Porter.isWork);
        // About 10 of the 600 ticks pass before the pause, leaving roughly 590; the range allows a
        // few ticks either way.
        Assert.InRange(again.Porter.RemainingTime, 585f, 591f);
    }
}
