/*
 * Holds worked values for the GameFormula functions, so that a change to any covered number shows
 * up as a failure. The formulas in the table take only their arguments and are computed without a
 * runtime. Upgrade prices, distances and velocity read the Profile, so their tests enter a game
 * and set the levels first; the random compliments are drawn in a game with a fixed seed.
 */
using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Tests.Shell;

public class GameFormulaTests
{
    /// <summary>
    /// The formulas run here, while xunit collects the rows and before a test body starts. A
    /// formula that needs Profile.Instance therefore belongs in a test that enters a runtime, not
    /// in this table.
    /// </summary>
    public static TheoryData<string, float, float> Values()
    {
        var data = new TheoryData<string, float, float>();
        void Add(string what, float actual, float expected) => data.Add(what, actual, expected);
        Add("GirlFightHp(2, 1.5)", GameFormula.GirlFightHp(2, 1.5f), 350f);
        Add("GirlFightHp(1, 0.3)", GameFormula.GirlFightHp(1, 0.3f), 215f);
        Add("GirlFightHit(350, 0.5)", GameFormula.GirlFightHit(350f, 0.5f), 175f);
        // 0.3f is slightly more than 0.3, so the product lies just above 105, and the expected 106
        // shows that the hit is rounded up. By contrast, 350 times 0.5 is exactly 175 and stays
        // there.
        Add("GirlFightHit(350, 0.3)", GameFormula.GirlFightHit(350f, 0.3f), 106f);
        // Either infinity must give int.MinValue, a fixed result for a value that no int can hold.
        Add("GirlFightHit(inf, 1)", GameFormula.GirlFightHit(float.PositiveInfinity, 1f), -2147483648f);
        Add("GirlFightHit(-inf, 1)", GameFormula.GirlFightHit(float.NegativeInfinity, 1f), -2147483648f);
        Add("GirlFightArrow(1, 0)", GameFormula.GirlFightArrow(1, 0f), 0.15f);
        Add("GirlFightArrow(3, 0.2)", GameFormula.GirlFightArrow(3, 0.2f), 0.55f);
        Add("GetPosOffsetByWeight(32)", GameFormula.GetPosOffsetByWeight(32f), 0.41f);
        Add("GetRewardBoxCoin(1)", GameFormula.GetRewardBoxCoin(1), 150f);
        Add("GetRewardBoxCoin(2)", GameFormula.GetRewardBoxCoin(2), 300f);
        Add("GetRewardBoxCoin(3)", GameFormula.GetRewardBoxCoin(3), 600f);
        // The reward doubles from 150 to 300 to 600 over 1 to 3, then 4 is back at 150 rather than
        // 1200.
        Add("GetRewardBoxCoin(4)", GameFormula.GetRewardBoxCoin(4), 150f);
        Add("GetForce(10).z", GameFormula.GetForce(10f).Z, 4000f);
        return data;
    }

    [Theory]
    [MemberData(nameof(Values))]
    public void WorkedValues(string what, float actual, float expected)
    {
        // Whole-number results must be exact; the others are sums of floats and match to float precision.
        if (MathF.Round(expected) == expected) Assert.True(expected == actual, $"{what} = {actual}, not {expected}");
        else Assert.True(MathF.Abs(expected - actual) < 1e-6f, $"{what} = {actual}, not {expected}");
    }

    /// <summary>
    /// The strength price follows force alone (75 at level 1, 150 at level 4) and the distance
    /// price follows distance alone (100 at level 1, 200 at level 3). GetDistance counts from the
    /// current level in steps of 0.8: level 3 gives 5.2 + 2 * 0.8 = 6.8, and an argument of 1 gives
    /// the next level's 7.6.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 75, 100, 5.2f, 6.0f)]
    [InlineData(1, 3, 75, 200, 6.8f, 7.6f)]
    [InlineData(4, 1, 150, 100, 5.2f, 6.0f)]
    public void UpgradePricesAndDistancesFollowTheProfile(
        int force, int distance, int strengthPrice, int distancePrice, float distance0, float distance1)
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        Profile.Instance!.Force = force;
        Profile.Instance.Distance = distance;

        Assert.Equal(strengthPrice, GameFormula.GetUpGradeCoin(0));
        Assert.Equal(distancePrice, GameFormula.GetUpGradeCoin(1));
        Assert.Equal(distance0, GameFormula.GetDistance(0), 5);
        Assert.Equal(distance1, GameFormula.GetDistance(1), 5);
    }

    [Fact]
    public void VelocityAddsFourTimesTheStrengthLevel()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        Assert.Equal(new Vector3(0f, 40f, 102f), GameFormula.GetVelocity(10f, 2f));
        // Raising Force from 1 to 3 adds 2 * 4 = 8 to Z, taking it from 102 to 110, while Y stays
        // at 40.
        Profile.Instance!.Force = 3;
        Assert.Equal(new Vector3(0f, 40f, 110f), GameFormula.GetVelocity(10f, 2f));
    }

    [Theory]
    [InlineData(1, 6, "FANTASTIC")]
    [InlineData(1, 5, "GOOD")]
    [InlineData(2, 5, "PREFECT!")]
    [InlineData(2, 0, "OK!")]
    [InlineData(7, 0, "GOOD")]
    public void ComplimentTexts(int type, int continuous, string expected)
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        Assert.Equal(expected, GameFormula.GetComplimentText(type, continuous));
    }

    [Fact]
    public void RandomComplimentsComeFromTheirLists()
    {
        using var game = new GameRuntime(new GameRuntimeOptions { Seed = 3 });
        using var _ = game.Enter();
        var streak = new HashSet<string>();
        var seven = new HashSet<string>();
        // The fixed seed makes the draws repeatable, and 400 of them are enough to meet every
        // text. A much smaller count could miss one and fail the exact checks below.
        for (int i = 0; i < 400; i++)
        {
            streak.Add(GameFormula.GetComplimentText(0, 99));
            seven.Add(GameFormula.GetComplimentText(1, 7));
        }
        Assert.Equal(14, streak.Count);
        Assert.Subset(new HashSet<string>(GameFormula.complimentTextArray), streak);
        Assert.Equal(new HashSet<string> { "PREFECT!", "OUTSTANDUNG" }, seven);
        // A streak of 7 picks between two texts for type 1 but is out of range for type 2.
        Assert.Throws<ArgumentOutOfRangeException>(() => GameFormula.GetComplimentText(2, 7));
    }

    [Fact]
    public void NumbersShowAsPlainDecimals()
    {
        Assert.Equal("1234567", GameFormula.ShowNumber(1234567));
        Assert.Equal("-5", GameFormula.ShowNumber(-5));
    }
}
