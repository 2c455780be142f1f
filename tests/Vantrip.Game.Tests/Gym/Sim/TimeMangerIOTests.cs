/*
 * Checks the gym's one-second clock, which refills energy and counts down the training machines
 * registered in TimeMangerIO. The tests advance a runtime by simulated seconds and compare values
 * before and after. Half-second offsets keep the checks away from the moment of a tick.
 */
using Vantrip.Engine.Core;
using Vantrip.Engine.Timing;
using Vantrip.Game.Gym.Sim;

namespace Vantrip.Game.Tests.Gym.Sim;

public class TimeMangerIOTests
{
    [Fact]
    public void TickFromEnergy0AddsOnePointOnThe30thSecond()
    {
        using GameRuntime game = GymGame.Start(null, GymGame.SmallMap());
        using var _ = game.Enter();
        SaveManagerIO.Instance.Energy = 0;

        // At 29.5 s the 30th tick is still to come; one second later it has passed and the first
        // point is there.
        game.RunSeconds(29.5f);
        int before = SaveManagerIO.Instance.Energy;
        game.RunSeconds(1f);

        Assert.Equal((0, 1), (before, SaveManagerIO.Instance.Energy));
        game.RunSeconds(30f);
        Assert.Equal(2, SaveManagerIO.Instance.Energy);
    }

    [Fact]
    public void TickWhilePausedDoesNothing()
    {
        using GameRuntime game = GymGame.Start(null, GymGame.SmallMap());
        using var _ = game.Enter();
        SaveManagerIO.Instance.Energy = 0;
        GymGame.Zone(0).UpGradeZone();
        GymGame.Zone(0).subAreaNodes[0].UpgradeArea();
        TrainingApparatusNode machine = TimeMangerIO.Instance.TrainingApparatusNodes[0];
        machine.StartTraining();
        game.RunSeconds(0.5f);
        float left = machine.remainingTime;

        // With a time scale of 0 simulated time stands still, so even 60 s must bring no tick.
        Time.timeScale = 0f;
        game.RunSeconds(60f);

        Assert.Equal((left, 0), (machine.remainingTime, SaveManagerIO.Instance.Energy));
        Time.timeScale = 1f;
        game.RunSeconds(1f);
        // One second after resuming exactly one tick is due, with no catching up for the pause.
        Assert.Equal(left - 1f, machine.remainingTime);
    }

    [Fact]
    public void TickLockedMachinesAreCountedWithoutEffect()
    {
        using GameRuntime game = GymGame.Start(null, GymGame.SmallMap());
        using var _ = game.Enter();

        game.RunSeconds(3f);

        // Locked machines are registered too, so a tick reaches them and must leave their time at
        // 0 without going below it.
        Assert.Equal(3, TimeMangerIO.Instance.TrainingApparatusNodes.Count);
        Assert.All(TimeMangerIO.Instance.TrainingApparatusNodes, m => Assert.Equal(0f, m.remainingTime));
    }
}
