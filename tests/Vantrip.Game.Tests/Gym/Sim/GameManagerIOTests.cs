/*
 * Checks how save levels turn into the gym's numbers, and that switching to the gym turns on its
 * camera, interface and light. Both tests load the small map headless and reach the managers
 * through their Instance properties inside the entered game.
 */
using Vantrip.Engine.Core;
using Vantrip.Game.Gym.Sim;

namespace Vantrip.Game.Tests.Gym.Sim;

public class GameManagerIOTests
{
    /// <summary>
    /// Level 3 gives carry 3 + 3 = 6, icebox 3 + 3 × 3 = 12, income 10 × 1.24 = 12.4, training 200
    /// / 1.15 = 173.913 s and fighter values 100 + 5 × 3 = 115. Level 20 shows the caps: carry
    /// stops at 20 and the icebox at 21.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 3, 10f, 0f, 200f, 0f, 100)]
    [InlineData(1, 4, 6, 10.8f, 0.08f, 190.47619f, 0.05f, 105)]
    [InlineData(3, 6, 12, 12.4f, 0.24f, 173.91304f, 0.15f, 115)]
    [InlineData(20, 20, 21, 26f, 1.6f, 100f, 1f, 200)]
    public void StatsAtALevelFollowTheFormulas(int level, int carry, int icebox, float income, float incomeExtra,
        float training, float trainingExtra, int fighter)
    {
        using GameRuntime game = GymGame.Start(null, GymGame.SmallMap());
        using var _ = game.Enter();
        SaveManagerIO save = SaveManagerIO.Instance;
        save.PlayerStrengthLevel = level;
        save.IceboxLevel = level;
        save.IncomeLevel = level;
        save.TrainingSpeedLevel = level;
        save.PlayerHPLevel = level;
        save.PlayerAttackLevel = level;
        GameManagerIO io = GameManagerIO.Instance;

        Assert.Equal((carry, icebox), (io.GetPlayerCanCarry(), io.GetIceBoxMaxCount()));
        Assert.Equal(income, io.GetIncome(), 4);
        Assert.Equal(incomeExtra, io.GetIncomeExtraMultiplier(), 5);
        Assert.Equal(training, io.GetTrainingTime(), 3);
        Assert.Equal(trainingExtra, io.GetTrainingTimeExtraMultiplier(), 5);
        Assert.Equal((fighter, fighter), (io.GetPlayerHealthValue(), io.GetPlayerAttackValue()));
    }

    [Fact]
    public void ChangeSceneShowsAndHidesTheGymsCameraInterfaceAndLight()
    {
        using GameRuntime game = GymGame.Start(null, GymGame.SmallMap());
        using var _ = game.Enter();
        GameManagerIO io = GameManagerIO.Instance;
        GameObject[] side = [io.cameraIOScene!, io.uiIOScene!, io.light!];
        // Read before the switch, because the array of objects would only show their state
        // afterwards.
        bool[] atStart = Array.ConvertAll(side, o => o.activeSelf);

        io.ChangeScene(true);

        Assert.Equal([false, false, false], atStart);
        Assert.All(side, o => Assert.True(o.activeSelf));
    }
}
