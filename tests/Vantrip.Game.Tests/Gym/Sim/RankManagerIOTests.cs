/*
 * Pins the ranking arithmetic: tier and opponent level from a place, and the change in place and
 * score after a fight. The two theories call the lookups without a runtime, while the fight test
 * enters one first. A last test guards the length and chosen entries of the name table.
 */
using Vantrip.Engine.Core;
using Vantrip.Game.Gym.Sim;

namespace Vantrip.Game.Tests.Gym.Sim;

public class RankManagerIOTests
{
    [Theory]
    [InlineData(1800, 0)]
    [InlineData(1600, 0)]
    [InlineData(1599, 1)]
    [InlineData(400, 3)]
    [InlineData(199, 5)]
    [InlineData(50, 5)]
    [InlineData(-20, 5)]
    public void TiersFollowThePlaceThresholds(int rank, int tier) => Assert.Equal(tier, RankManagerIO.GetRankLevel(rank));

    /// <summary>
    /// The level starts at 1 and rises by one for every 30 places under 1800: 1740 gives 60 / 30 +
    /// 1 = 3. Far below, it stops at 1000.
    /// </summary>
    [Theory]
    [InlineData(1800, 1)]
    [InlineData(1829, 1)]
    [InlineData(1770, 2)]
    [InlineData(1740, 3)]
    [InlineData(-100000, 1000)]
    public void TheOpponentsLevelFollowsThePlace(int rank, int level) => Assert.Equal(level, RankManagerIO.EnemyLevelAt(rank));

    [Fact]
    public void AWinAtEighteenHundredMovesSixtyPlacesAndScoresOneTwentyALossTwentyPlacesDown()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        for (int i = 0; i < 50; i++)
        {
            Assert.Equal(-60, RankManagerIO.GetChangeRank(1800, true));
            Assert.Equal(120, RankManagerIO.GetChangeRankScore(1800, true));
            Assert.Equal(20, RankManagerIO.GetChangeRank(150, false));
            Assert.Equal(-60, RankManagerIO.GetChangeRankScore(1800, false));
            // Place 150 lies in tier 5, where a win may move 6 to 12 places, so fifty rounds test
            // the range repeatedly.
            int tier5 = RankManagerIO.GetChangeRank(150, true);
            Assert.InRange(tier5, -12, -6);
        }
    }

    [Fact]
    public void TheNameTableHasItsHundredAndTwentyOneEntriesWithRepeats()
    {
        Assert.Equal(121, RankManagerIO.FemaleNames.Length);
        Assert.Equal("Alice", RankManagerIO.FemaleNames[0]);
        Assert.Equal("Maya", RankManagerIO.FemaleNames[120]);
        Assert.Equal(4, RankManagerIO.FemaleNames.Count(n => n == "Zara"));
    }
}
