/*
 * Pins down how ResourceRegistry ties a path to a factory: Register only stores the factory, the
 * first Load runs it, and later loads return the object it made. Each test builds its own
 * registry, so no path carries over from one test to another. The tests also cover lookups that
 * give null, duplicate and malformed paths, listing by prefix, and a factory that loads its own
 * path.
 */
using Vantrip.Engine.Content;

namespace Vantrip.Engine.Tests.Content;

public class ResourceRegistryTests
{
    private class Asset;

    private sealed class LevelAsset : Asset;

    [Fact]
    public void TheFirstLoadMakesTheAssetAndEveryLoadGivesTheSameObject()
    {
        var r = new ResourceRegistry();
        int made = 0;
        r.Register("Prefabs/Levels/Level_7", () => { made++; return new LevelAsset(); });

        Assert.Equal(0, made);
        LevelAsset? a = r.Load<LevelAsset>("Prefabs/Levels/Level_7");
        Assert.NotNull(a);
        Assert.Same(a, r.Load<LevelAsset>("Prefabs/Levels/Level_7"));
        // Asking by base type, or with no type, must find the object already made: the type
        // argument filters the result and does not start a second asset.
        Assert.Same(a, r.Load<Asset>("Prefabs/Levels/Level_7"));
        Assert.Same(a, r.Load("Prefabs/Levels/Level_7"));
        Assert.Equal(1, made);
    }

    [Fact]
    public void AMissingPathOrAnotherTypeGivesNull()
    {
        var r = new ResourceRegistry();
        r.Register("DataAssets/Player/5", () => new Asset());

        Assert.Null(r.Load<Asset>("DataAssets/Player/6"));
        Assert.Null(r.Load("Nothing/Here"));
        // The path exists but holds a plain Asset, so a derived or unrelated type gives null
        // instead of a cast exception.
        Assert.Null(r.Load<LevelAsset>("DataAssets/Player/5"));
        Assert.Null(r.Load<string>("DataAssets/Player/5"));
        Assert.Null(r.Load<Asset>("dataassets/player/5")); // case matters
        Assert.NotNull(r.Load<Asset>("DataAssets/Player/5"));
    }

    [Fact]
    public void APathRegisteredTwiceIsAnErrorNamingIt()
    {
        var r = new ResourceRegistry();
        r.Register("Prefabs/PackMoney", () => new Asset());

        var ex = Assert.Throws<InvalidOperationException>(() => r.Register("Prefabs/PackMoney", () => new LevelAsset()));
        Assert.Contains("'Prefabs/PackMoney'", ex.Message);
    }

    [Theory]
    [InlineData("/Prefabs/PackMoney")]
    [InlineData("Prefabs/PackMoney/")]
    [InlineData("/")]
    [InlineData("")]
    public void PathsMayNotBeEmptyOrStartOrEndWithASlash(string path)
    {
        var r = new ResourceRegistry();
        Assert.Throws<ArgumentException>(() => r.Register(path, () => new Asset()));
        Assert.Throws<ArgumentException>(() => r.Load(path));
        Assert.Throws<ArgumentException>(() => r.Contains(path));
    }

    [Fact]
    public void PathsByPrefixAndContains()
    {
        var r = new ResourceRegistry();
        foreach (string p in new[] { "Prefabs/Levels/Level_10", "Prefabs/Levels/Level_2", "Prefabs/PackMoney", "UI/main/Progress_On" })
            r.Register(p, () => new Asset());

        // Level_10 comes before Level_2 both in text order ('1' is below '2') and in the order of
        // registering, so this list fits either rule.
        Assert.Equal(["Prefabs/Levels/Level_10", "Prefabs/Levels/Level_2"], r.Paths("Prefabs/Levels/"));
        Assert.Equal(4, r.Paths("").Count());
        Assert.True(r.Contains("UI/main/Progress_On"));
        Assert.False(r.Contains("UI/main/Progress_Off"));
    }

    [Fact]
    public void AFactoryThatLoadsItselfFailsClearlyInsteadOfOverflowingTheStack()
    {
        var r = new ResourceRegistry();
        // The factory asks for the path it is still making, so Load is entered a second time
        // before the first call has an object to keep.
        r.Register<object>("Loop", () => r.Load("Loop")!);

        var ex = Assert.Throws<InvalidOperationException>(() => r.Load("Loop"));
        Assert.Contains("'Loop'", ex.Message);
    }
}
