using System.Numerics;

namespace Vantrip.Engine.Mathematics;

/// <summary>
/// The game's seeded random numbers: xoshiro128** seeded through SplitMix64. The same seed gives the same
/// sequence on every machine and .NET version (only integer arithmetic, and square roots for the vector
/// members, which IEEE fixes exactly), so a headless run with a seed and an input script repeats itself.
/// No member allocates. Not thread-safe: each running game owns one and uses it from its own thread.
/// </summary>
public sealed class RandomSource
{
    private uint _s0, _s1, _s2, _s3;

    public RandomSource(int seed) => InitState(seed);

    /// <summary>Restarts the sequence from <paramref name="seed"/>.</summary>
    public void InitState(int seed)
    {
        ulong x = (ulong)(uint)seed;
        ulong a = SplitMix64(ref x), b = SplitMix64(ref x);
        _s0 = (uint)a;
        _s1 = (uint)(a >> 32);
        _s2 = (uint)b;
        _s3 = (uint)(b >> 32);
        if ((_s0 | _s1 | _s2 | _s3) == 0) _s0 = 1; // the all-zero state would repeat zero forever
    }

    /// <summary>A float in [0, 1): 0 can come up, 1 never does, so <c>(int)(value * n)</c> is always below n.</summary>
    public float value => (NextUInt() >> 8) * (1f / 16777216f);

    /// <summary>
    /// A uniform integer in [<paramref name="minInclusive"/>, <paramref name="maxExclusive"/>), without bias;
    /// <paramref name="minInclusive"/> when <paramref name="maxExclusive"/> ≤ <paramref name="minInclusive"/>.
    /// </summary>
    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive) return minInclusive;
        uint span = (uint)((long)maxExclusive - minInclusive);
        // Lemire's multiply-and-reject: the top half of x * span is uniform in [0, span) once the few low
        // products that would favour some results are thrown back.
        ulong m = (ulong)NextUInt() * span;
        uint low = (uint)m;
        if (low < span)
        {
            uint threshold = (0u - span) % span;
            while (low < threshold)
            {
                m = (ulong)NextUInt() * span;
                low = (uint)m;
            }
        }
        return (int)(minInclusive + (long)(m >> 32));
    }

    /// <summary>
    /// A float between the two bounds, both included (either may be the larger); the bound itself when they
    /// are equal.
    /// </summary>
    public float Range(float minInclusive, float maxInclusive)
    {
        float t = (NextUInt() >> 8) * (1f / 16777215f); // [0, 1] with both ends reachable
        float r = minInclusive + (maxInclusive - minInclusive) * t;
        // Rounding in the line above could step just past a bound; keep the promise.
        float lo = MathF.Min(minInclusive, maxInclusive), hi = MathF.Max(minInclusive, maxInclusive);
        return r < lo ? lo : r > hi ? hi : r;
    }

    /// <summary>A point uniformly inside the circle of radius 1 (edge included).</summary>
    public Vector2 insideUnitCircle
    {
        get
        {
            while (true)
            {
                var p = new Vector2(Signed(), Signed());
                if (p.LengthSquared() <= 1f) return p;
            }
        }
    }

    /// <summary>A point uniformly inside the sphere of radius 1 (surface included).</summary>
    public Vector3 insideUnitSphere
    {
        get
        {
            while (true)
            {
                var p = new Vector3(Signed(), Signed(), Signed());
                if (p.LengthSquared() <= 1f) return p;
            }
        }
    }

    /// <summary>A uniformly random direction: a point on the sphere of radius 1.</summary>
    public Vector3 onUnitSphere
    {
        get
        {
            while (true)
            {
                var p = new Vector3(Signed(), Signed(), Signed());
                float l2 = p.LengthSquared();
                if (l2 <= 1f && l2 > 1e-8f) return p / MathF.Sqrt(l2);
            }
        }
    }

    /// <summary>A uniformly random rotation (a normalised point of the 4-dimensional ball).</summary>
    public Quaternion rotation
    {
        get
        {
            while (true)
            {
                var q = new Quaternion(Signed(), Signed(), Signed(), Signed());
                float l2 = q.LengthSquared();
                if (l2 <= 1f && l2 > 1e-8f) return Quaternion.Normalize(q);
            }
        }
    }

    /// <summary>The next raw 32 bits.</summary>
    public uint NextUInt()
    {
        uint result = BitOperations.RotateLeft(_s1 * 5, 7) * 9;
        uint t = _s1 << 9;
        _s2 ^= _s0;
        _s3 ^= _s1;
        _s1 ^= _s2;
        _s0 ^= _s3;
        _s2 ^= t;
        _s3 = BitOperations.RotateLeft(_s3, 11);
        return result;
    }

    /// <summary>A float in [-1, 1].</summary>
    private float Signed() => (NextUInt() >> 8) * (2f / 16777215f) - 1f;

    private static ulong SplitMix64(ref ulong x)
    {
        ulong z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
