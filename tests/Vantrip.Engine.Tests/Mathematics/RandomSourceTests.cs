/*
 * Checks RandomSource for two things: the same seed replays the same numbers, and each kind of
 * draw stays in its range without leaning. Seeds are fixed, so the statistical tests give the same
 * result on each run. Reading a property such as value or rotation is a draw that moves the
 * sequence on, so the order of reads matters.
 */
using System.Numerics;
using Vantrip.Engine.Mathematics;

namespace Vantrip.Engine.Tests.Mathematics;

public class RandomSourceTests
{
    // xoshiro128** seeded by SplitMix64 of the seed, computed outside .NET: a run recorded on one machine
    // must replay on every other one.
    [Theory]
    [InlineData(0, new uint[] { 3737715805, 2584255861, 2876756834, 3286328325 })]
    [InlineData(12345, new uint[] { 2314518269, 2498321016, 2055377852, 4042509560 })]
    [InlineData(-1, new uint[] { 331202089, 2303545133, 2732085799, 1755962312 })]
    public void TheSequenceIsFixedBySeedAlone(int seed, uint[] expected)
    {
        var r = new RandomSource(seed);
        var got = new uint[expected.Length];
        for (int i = 0; i < got.Length; i++) got[i] = r.NextUInt();
        Assert.Equal(expected, got);
    }

    [Fact]
    public void InitStateRestartsTheSequenceAndOtherSeedsDiffer()
    {
        var a = new RandomSource(7);
        float[] first = [a.value, a.Range(0f, 10f), a.Range(0, 1000), a.insideUnitSphere.X, a.rotation.W];
        a.InitState(7);
        // Has to repeat the draws above in the same order, since each one starts from the state
        // the last one left.
        float[] again = [a.value, a.Range(0f, 10f), a.Range(0, 1000), a.insideUnitSphere.X, a.rotation.W];
        Assert.Equal(first, again);

        var b = new RandomSource(8);
        Assert.NotEqual(first[0], b.value);
    }

    /// <summary>
    /// The upper bound is excluded, as in 1 to 9 giving 1..8, and the widest case must not
    /// overflow.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(-5, 5)]
    [InlineData(1, 9)] // a hair variant: 1..8
    [InlineData(0, 1)]
    [InlineData(int.MaxValue - 1, int.MaxValue)]
    [InlineData(int.MinValue, int.MinValue + 3)]
    [InlineData(int.MinValue, int.MaxValue)]
    public void IntRangeStaysInsideAndReachesBothEnds(int min, int max)
    {
        var r = new RandomSource(1);
        // Computed as long, because the full int range spans 4294967295.
        long span = (long)max - min;
        bool small = span <= 20;
        var seen = new HashSet<int>();
        for (int i = 0; i < 20000; i++)
        {
            int v = r.Range(min, max);
            Assert.InRange(v, min, max - 1);
            if (small) seen.Add(v);
        }
        // With at most ten values and 20000 draws, each value is bound to turn up, so the count
        // proves both ends are reached.
        if (small) Assert.Equal((int)span, seen.Count);
    }

    /// <summary>
    /// An empty or reversed range returns min, where System.Random would throw for a reversed one.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(10, 0)]
    [InlineData(int.MaxValue, int.MinValue)]
    public void IntRangeGivesMinWhenMaxIsNotAbove(int min, int max)
    {
        var r = new RandomSource(3);
        for (int i = 0; i < 10; i++) Assert.Equal(min, r.Range(min, max));
    }

    [Fact]
    public void IntRangeIsEven()
    {
        var r = new RandomSource(11);
        var counts = new int[3];
        for (int i = 0; i < 30000; i++) counts[r.Range(0, 3)]++;
        // 10000 per value are expected with a standard deviation of about 82, so the 500 allowed
        // is wide.
        foreach (int c in counts) Assert.InRange(c, 9500, 10500);
    }

    /// <summary>
    /// Bounds may come in either order. The upper one is allowed as a result, unlike in the int
    /// version.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-1f, 1f)]
    [InlineData(0.45f, 0.7f)]
    [InlineData(2f, 2f)]
    [InlineData(5f, -5f)]
    public void FloatRangeStaysBetweenTheBoundsBothIncluded(float a, float b)
    {
        var r = new RandomSource(5);
        float lo = MathF.Min(a, b), hi = MathF.Max(a, b);
        for (int i = 0; i < 20000; i++) Assert.InRange(r.Range(a, b), lo, hi);
    }

    [Fact]
    public void ValueAndTheShapesKeepTheirPromises()
    {
        var r = new RandomSource(9);
        // Start at the opposite ends, so the first draw replaces them.
        float vmin = 1f, vmax = 0f;
        for (int i = 0; i < 20000; i++)
        {
            float v = r.value;
            // The upper limit is the largest float below 1.
            Assert.InRange(v, 0f, 0.99999994f);
            vmin = MathF.Min(vmin, v);
            vmax = MathF.Max(vmax, v);
            Assert.True(r.insideUnitCircle.LengthSquared() <= 1f);
            Assert.True(r.insideUnitSphere.LengthSquared() <= 1f);
            Assert.InRange(r.onUnitSphere.Length(), 0.9999f, 1.0001f);
            Assert.InRange(r.rotation.Length(), 0.9999f, 1.0001f);
        }
        // About 20 of the 20000 draws should fall in each outer thousandth.
        Assert.True(vmin < 0.001f && vmax > 0.999f, "value should cover the whole of [0, 1)");

        var sum = Vector3.Zero;
        for (int i = 0; i < 20000; i++) sum += r.onUnitSphere;
        // Even directions nearly cancel: the mean of 20000 unit vectors is typically about 0.007
        // long, well under the limit.
        Assert.True((sum / 20000f).Length() < 0.03f, "directions should not lean any way");
    }
}
