/*
 * Checks three CommonTool helpers: two turn plain values into text and need no game, while the
 * path lookup runs inside an entered GameRuntime because it walks real scene objects.
 */
using Vantrip.Engine.Core;
using Vantrip.Game.Gym.Sim;

namespace Vantrip.Game.Tests.Gym.Sim;

public class CommonToolTests
{
    /// <summary>
    /// Digits are cut off, not rounded: 999999 shows 999K and 25600000 shows 25M. The unit changes
    /// exactly at 10000 and 1000000, and nothing larger than M exists, so int.MaxValue becomes
    /// 2147M.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(9999, "9999")]
    [InlineData(10000, "10K")]
    [InlineData(999999, "999K")]
    [InlineData(1000000, "1M")]
    [InlineData(25600000, "25M")]
    [InlineData(int.MaxValue, "2147M")]
    [InlineData(-5, "-5")]
    public void LargeNumberProcessAroundTheBoundsShortensAsTheBarShows(int value, string shown) =>
        Assert.Equal(shown, CommonTool.LargeNumberProcess(value));

    [Theory]
    [InlineData(12, 'K', "12K")]
    [InlineData(5, 'K', "5K")]
    [InlineData(999, 'K', "999K")]
    [InlineData(3000, 'M', "3000M")]
    [InlineData(1234, '\0', "1234")]
    [InlineData(12000, '\0', "12000")]
    [InlineData(-3, '\0', "-3")]
    public void UnitLabelWritesANumberWithItsUnitInsideAndOutsideTheTable(int value, char unit, string shown) =>
        Assert.Equal(shown, CommonTool.UnitLabel(value, unit));

    [Fact]
    public void GetObjectPathInSceneNamesRootFirstOrNothingForNoNode()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        var root = new GameObject("Gym");
        var child = new GameObject("Room");
        child.transform.SetParent(root.transform, false);
        var leaf = new GameObject("Bike");
        leaf.transform.SetParent(child.transform, false);

        // Root and leaf cover both ends of the parent walk; a null node must give an empty string
        // instead of throwing.
        Assert.Equal(("Gym/Room/Bike", "Gym", ""),
            (CommonTool.GetObjectPathInScene(leaf.transform), CommonTool.GetObjectPathInScene(root.transform), CommonTool.GetObjectPathInScene(null)));
    }
}
