using System.Numerics;
using Vantrip.Engine.Core;

namespace Vantrip.Engine.Mathematics;

/// <summary>
/// The random source of the game running on this thread (<see cref="GameRuntime.Random"/>); see
/// <see cref="RandomSource"/> for ranges and determinism.
/// </summary>
public static class Random
{
    private static RandomSource R => GameRuntime.Current.Random;

    /// <summary>Restarts the game's sequence from <paramref name="seed"/>.</summary>
    public static void InitState(int seed) => R.InitState(seed);

    /// <summary>A float in [0, 1).</summary>
    public static float value => R.value;

    /// <summary>An integer in [min, max); min when max ≤ min.</summary>
    public static int Range(int minInclusive, int maxExclusive) => R.Range(minInclusive, maxExclusive);

    /// <summary>A float in [min, max], both ends included.</summary>
    public static float Range(float minInclusive, float maxInclusive) => R.Range(minInclusive, maxInclusive);

    public static Vector2 insideUnitCircle => R.insideUnitCircle;
    public static Vector3 insideUnitSphere => R.insideUnitSphere;
    public static Vector3 onUnitSphere => R.onUnitSphere;
    public static Quaternion rotation => R.rotation;
}
