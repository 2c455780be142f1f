/*
 * Holds the constants in ResourcePaths against what the running game registers. ListedPaths reads
 * the constants by reflection and expands numbered formats, and the first test loads each result
 * in a game booted to its main scene. The second test covers the opposite case, a path without a
 * registration, through the warnings left in the game's log.
 */
using System.Globalization;
using System.Reflection;
using Vantrip.Engine.Core;
using Vantrip.Game.Content;
using Vantrip.Game.Tests.Shell;

namespace Vantrip.Game.Tests.Content;

public class ResourcePathsTests
{
    /// <summary>Every path listed in the resource path class, formats expanded over their registered range.</summary>
    public static IEnumerable<string> ListedPaths()
    {
        var paths = new List<string>();
        // GetNestedTypes returns public nested types one level down, so constants placed directly
        // on ResourcePaths or nested deeper are not collected.
        foreach (Type t in typeof(ResourcePaths).GetNestedTypes())
        {
            foreach (FieldInfo f in t.GetFields(BindingFlags.Public | BindingFlags.Static))
            {
                // IsLiteral is true for const fields only; a static readonly string is skipped.
                if (!f.IsLiteral || f.FieldType != typeof(string)) continue;
                string value = (string)f.GetRawConstantValue()!;
                if (!value.Contains("{0}", StringComparison.Ordinal))
                {
                    paths.Add(value);
                    continue;
                }
                PathRangeAttribute? range = f.GetCustomAttribute<PathRangeAttribute>();
                if (range is null) continue; // a format of names (screens) is checked where those names are listed
                // Both ends are included: First 1 and Last 3 give three paths. The invariant
                // culture keeps the digits the same on every machine.
                for (int n = range.First; n <= range.Last; n++) paths.Add(string.Format(CultureInfo.InvariantCulture, value, n));
            }
        }
        return paths;
    }

    [Fact]
    public void EveryListedPathIsRegisteredAndLoadsInTheRunningGame()
    {
        using GameRuntime game = ShellGame.BootToMain();
        using var _ = game.Enter();
        var missing = new List<string>();
        foreach (string path in ListedPaths())
            if (!game.Resources.Contains(path) || game.Resources.Load(path) is null) missing.Add(path);
        Assert.Empty(missing);
        // An empty list would leave nothing missing and pass, so these two known paths prove that
        // the reflection finds something.
        Assert.Contains(ResourcePaths.Prefabs.FinishGameAss, ListedPaths());
        Assert.Contains("DataAssets/Player/18", ListedPaths());
    }

    [Fact]
    public void ALoadOfAPathNobodyRegisteredWarnsOncePerPath()
    {
        using GameRuntime game = ShellGame.Boot();
        using var _ = game.Enter();
        Assert.Null(Engine.Content.Resources.Load<object>("UI/common/NoSuchPicture"));
        // The repeated load must add no second warning; the Single check on this path below would
        // fail on two.
        Assert.Null(Engine.Content.Resources.Load<object>("UI/common/NoSuchPicture"));
        Assert.Null(Engine.Content.Resources.Load<object>("Prefabs/Nowhere"));
        // Contains only asks, so it must answer false without logging, which the last assertion
        // confirms.
        Assert.False(game.Resources.Contains("Prefabs/Elsewhere"));

        string[] warnings = game.Log.RecentLines.Where(l => l.Contains("[Warning]", StringComparison.Ordinal)).ToArray();
        Assert.Single(warnings, w => w.Contains("'UI/common/NoSuchPicture'", StringComparison.Ordinal));
        Assert.Single(warnings, w => w.Contains("'Prefabs/Nowhere'", StringComparison.Ordinal));
        Assert.DoesNotContain(warnings, w => w.Contains("Elsewhere", StringComparison.Ordinal));
    }
}
