using System.Numerics;

namespace Vantrip.Engine.Tweening;

/// <summary>
/// The offsets of a shake. The shake runs through evenly spaced key points, <c>vibrato</c> per second (at least
/// two segments), straight lines between them, from zero back to zero. Each key point swings to the other side
/// of the start on every axis that has strength; its size on an axis is the strength times a random factor
/// between 1 − randomness/180 and 1 (randomness 90: half to full strength; 0: always full), and, when fading
/// out, times 1 − k/n for key point k of n, so the swings shrink to nothing at the end. The random factors come
/// from a per-shake seed through a hash, so a shake is the same every time it is evaluated and allocates nothing.
/// </summary>
internal static class ShakeWave
{
    public static Vector3 Offset(float p, float duration, Vector3 strength, int vibrato, float randomness,
        bool fadeOut, uint seed)
    {
        if (!(p > 0f) || p >= 1f) return Vector3.Zero;
        int n = Segments(duration, vibrato);
        float q = p * n;
        int k = Math.Min((int)q, n - 1);
        float f = q - k;
        Vector3 a = Point(k, n, strength, randomness, fadeOut, seed);
        Vector3 b = Point(k + 1, n, strength, randomness, fadeOut, seed);
        return a + (b - a) * f;
    }

    public static int Segments(float duration, int vibrato) =>
        Math.Max(2, (int)MathF.Round(Math.Max(vibrato, 1) * MathF.Max(duration, 0f)));

    private static Vector3 Point(int k, int n, Vector3 strength, float randomness, bool fadeOut, uint seed)
    {
        if (k <= 0 || k >= n) return Vector3.Zero;
        float amplitude = fadeOut ? 1f - (float)k / n : 1f;
        float spread = Math.Clamp(randomness, 0f, 180f) / 180f;
        return new Vector3(
            Axis(strength.X, 0, k, amplitude, spread, seed),
            Axis(strength.Y, 1, k, amplitude, spread, seed),
            Axis(strength.Z, 2, k, amplitude, spread, seed));
    }

    private static float Axis(float strength, int axis, int k, float amplitude, float spread, uint seed)
    {
        if (strength == 0f) return 0f;
        float side = Unit(seed, 0, axis) < 0.5f ? -1f : 1f;
        if ((k & 1) == 0) side = -side;
        return strength * amplitude * side * (1f - Unit(seed, k, axis) * spread);
    }

    /// <summary>A number in [0, 1) fixed by the seed, the key point and the axis.</summary>
    private static float Unit(uint seed, int k, int axis)
    {
        uint h = seed ^ ((uint)k * 0x9E3779B1u) ^ ((uint)(axis + 1) * 0x85EBCA77u);
        h ^= h >> 16;
        h *= 0x7FEB352Du;
        h ^= h >> 15;
        h *= 0x846CA68Bu;
        h ^= h >> 16;
        return (h >> 8) * (1f / 16777216f);
    }
}
