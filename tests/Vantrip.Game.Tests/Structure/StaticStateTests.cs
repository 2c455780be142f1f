using System.Reflection;
using System.Runtime.CompilerServices;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Tests.Structure;

/// <summary>
/// The game keeps no state in static fields: what belongs to one running game lives in its state
/// (<see cref="Vantrip.Engine.Core.GameRuntime.State{T}"/>), so games side by side never share it.
/// </summary>
public class StaticStateTests
{
    // The rule: a static field of the game is fine when it is a constant, a field the compiler made for a cached
    // lambda, or readonly and of a type that is not a mutable collection. Arrays and the System.Collections
    // families are mutable collections (read-only views, the immutable and the frozen collections are not), so a
    // table of values is an ImmutableArray or a FrozenDictionary. What stays here is a cache of data nobody
    // changes once it is made, or state of one game kept apart per game, each with its reason.
    private static readonly (string Field, string Why)[] Allowed =
    [
        ("Content.Course.LevelCatalog.s_loaded", "each level file parsed once; the parsed level is only read"),
        ("Ads.ThreadedCallbackManager.s_shared",
            "keyed by the running game, so the ad network's worker thread reaches that game's queue under its lock"),
        ("Content.Gym.GymBuilder.s_materials", "the gym's floor and wall materials, made once per colour and only read"),
        ("Content.Gym.GymMachineModels.s_shapes", "each machine kind's meshes, made once and only read"),
        ("Gym.UI.UITrainingProgress.s_labels", "the countdown texts, each made once (the labels change every second) and only read"),
    ];

    [Fact]
    public void TheGameDeclaresNoMutableStaticFields()
    {
        var faults = new List<string>();
        foreach (Type type in typeof(GameManager).Assembly.GetTypes())
        {
            if (type.IsDefined(typeof(CompilerGeneratedAttribute), false)) continue; // cached lambdas
            foreach (FieldInfo f in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic
                                                   | BindingFlags.DeclaredOnly))
            {
                if (f.IsLiteral || IsAllowed(type, f)) continue;
                if (!f.IsInitOnly) faults.Add($"{type.FullName}.{f.Name} can be assigned");
                else if (IsMutableCollection(f.FieldType)) faults.Add($"{type.FullName}.{f.Name} is a {f.FieldType.Name} that can be changed");
            }
        }
        faults.Sort(StringComparer.Ordinal);
        Assert.True(faults.Count == 0, "static state in the game:\n" + string.Join("\n", faults));
    }

    [Theory]
    [InlineData(typeof(int[]), true)]
    [InlineData(typeof(List<string>), true)]
    [InlineData(typeof(IList<string>), true)]
    [InlineData(typeof(System.Collections.Concurrent.ConcurrentDictionary<int, int>), true)]
    [InlineData(typeof(ConditionalWeakTable<object, object>), true)]
    [InlineData(typeof(IReadOnlyList<string>), false)]
    [InlineData(typeof(System.Collections.Immutable.ImmutableArray<int>), false)]
    [InlineData(typeof(System.Collections.Frozen.FrozenDictionary<string, int>), false)]
    [InlineData(typeof(Lazy<string>), false)]
    public void AMutableCollectionIsAnArrayOrAWritableSystemCollection(Type type, bool mutable) => Assert.Equal(mutable, IsMutableCollection(type));

    private static bool IsMutableCollection(Type type)
    {
        if (type.IsArray) return true;
        Type t = type.IsGenericType ? type.GetGenericTypeDefinition() : type;
        if (t == typeof(ConditionalWeakTable<,>)) return true;
        string ns = t.Namespace ?? "";
        bool family = ns is "System.Collections" or "System.Collections.Generic" or "System.Collections.Concurrent"
            or "System.Collections.ObjectModel" or "System.Collections.Specialized";
        return family && !t.Name.StartsWith("IReadOnly", StringComparison.Ordinal)
            && !t.Name.StartsWith("ReadOnly", StringComparison.Ordinal) && !t.Name.StartsWith("IEnumera", StringComparison.Ordinal);
    }

    private static bool IsAllowed(Type type, FieldInfo field)
    {
        string name = type.FullName + "." + field.Name;
        foreach ((string f, _) in Allowed)
            if (name == "Vantrip.Game." + f) return true;
        return false;
    }
}
