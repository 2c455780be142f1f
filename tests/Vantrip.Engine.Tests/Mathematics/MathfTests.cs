/*
 * Pins the scalar helpers of Mathf with small input tables, chiefly at the points where a plain
 * formula would go wrong: halves, negative numbers, angles across zero, equal bounds and zero
 * time. The tests share no state. A last number in an Assert.Equal on floats is the count of
 * decimals compared.
 */
using Vantrip.Engine.Mathematics;

namespace Vantrip.Engine.Tests.Mathematics;

public class MathfTests
{
    /// <summary>
    /// Adding a half and flooring would turn 0.5 into 1 and 2.5 into 3. The values just beside 2.5
    /// show that only exact halves go to the even side.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(-2.5f, -2)]
    [InlineData(2.4999998f, 2)]
    [InlineData(2.5000002f, 3)]
    [InlineData(-0.6f, -1)]
    public void RoundToIntSendsHalvesToTheEvenNeighbour(float f, int expected)
    {
        Assert.Equal(expected, Mathf.RoundToInt(f));
        Assert.Equal(expected, Mathf.Round(f));
    }

    /// <summary>
    /// Casting -0.5 to int gives 0, so the floor of -1 tells real flooring from truncation.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, -1, 0)]
    [InlineData(2.0001f, 2, 3)]
    [InlineData(-2f, -2, -2)]
    public void FloorAndCeilToInt(float f, int floor, int ceil)
    {
        Assert.Equal(floor, Mathf.FloorToInt(f));
        Assert.Equal(ceil, Mathf.CeilToInt(f));
    }

    /// <summary>
    /// From 350 to 10 the difference is -340, and adding a full turn gives 20. A half turn comes
    /// out as +180 whichever sign the target has.
    /// </summary>
    [Theory]
    [InlineData(10f, 30f, 20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(10f, 350f, -20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(0f, -180f, 180f)]
    [InlineData(720f, 45f, 45f)]
    public void DeltaAngleTakesTheShortWayRound(float current, float target, float expected) =>
        Assert.Equal(expected, Mathf.DeltaAngle(current, target), 3);

    /// <summary>
    /// The result is not wrapped: 350 plus half of the 20 degree difference is 360, not 0.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 0.5f, 360f)]
    [InlineData(10f, 350f, 0.25f, 5f)]
    [InlineData(0f, 90f, 2f, 90f)]
    public void LerpAngleGoesTheShortWayAndClampsT(float a, float b, float t, float expected) =>
        Assert.Equal(expected, Mathf.LerpAngle(a, b, t), 3);

    /// <summary>
    /// The C# remainder keeps the sign, giving -1 for -1 and 5, where Repeat gives 4. The length
    /// itself wraps to 0.
    /// </summary>
    [Theory]
    [InlineData(7.5f, 5f, 2.5f)]
    [InlineData(-1f, 5f, 4f)]
    [InlineData(10f, 5f, 0f)]
    [InlineData(-370f, 360f, 350f)]
    public void RepeatWrapsIntoRange(float t, float length, float expected) =>
        Assert.Equal(expected, Mathf.Repeat(t, length), 4);

    /// <summary>
    /// One period is twice the length: 4 is 1 past the top of 3 and comes back to 2, and 7.5 is 1.5
    /// into the second period.
    /// </summary>
    [Theory]
    [InlineData(0f, 3f, 0f)]
    [InlineData(2f, 3f, 2f)]
    [InlineData(4f, 3f, 2f)]
    [InlineData(6f, 3f, 0f)]
    [InlineData(7.5f, 3f, 1.5f)]
    public void PingPongBouncesBetweenZeroAndLength(float t, float length, float expected) =>
        Assert.Equal(expected, Mathf.PingPong(t, length), 4);

    /// <summary>
    /// A negative step moves away from the target, and a step longer than the distance stops on it.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 3f, 3f)]
    [InlineData(0f, 10f, 30f, 10f)]
    [InlineData(10f, 0f, 4f, 6f)]
    [InlineData(5f, 5f, 1f, 5f)]
    [InlineData(0f, 10f, -1f, -1f)]
    public void MoveTowardsStepsAndLands(float current, float target, float maxDelta, float expected) =>
        Assert.Equal(expected, Mathf.MoveTowards(current, target, maxDelta), 5);

    /// <summary>
    /// With 30 degrees allowed and 20 to go, the result is the target as given, 10 and not 370.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 5f, 355f)]
    [InlineData(350f, 10f, 30f, 10f)]
    public void MoveTowardsAngleCrossesZero(float current, float target, float maxDelta, float expected) =>
        Assert.Equal(expected, Mathf.MoveTowardsAngle(current, target, maxDelta), 4);

    [Fact]
    public void SmallEdgesThatGameCodeLeansOn()
    {
        // Zero counts as positive here, unlike Math.Sign, which returns 0 for it.
        Assert.Equal(1f, Mathf.Sign(0f));
        Assert.Equal(-1f, Mathf.Sign(-0.001f));
        // Equal ends give 0 instead of a division by zero.
        Assert.Equal(0f, Mathf.InverseLerp(3f, 3f, 10f));
        Assert.Equal(0.25f, Mathf.InverseLerp(0f, 8f, 2f));
        Assert.Equal(1f, Mathf.InverseLerp(0f, 8f, 20f));
        Assert.Equal(10f, Mathf.Lerp(0f, 10f, 1.5f));
        Assert.Equal(15f, Mathf.LerpUnclamped(0f, 10f, 1.5f));
        Assert.Equal(0.5f, Mathf.SmoothStep(0f, 1f, 0.5f));
        Assert.Equal(2, Mathf.Clamp(7, 0, 2));
        Assert.True(Mathf.Approximately(1f, 1f + 1e-7f));
        Assert.True(Mathf.Approximately(0f, 0f));
        Assert.False(Mathf.Approximately(1f, 1.0001f));
        // The tolerance shrinks with the operands, so near zero even this tiny gap counts as a
        // difference.
        Assert.False(Mathf.Approximately(0f, 1e-38f));
    }

    [Fact]
    public void SmoothDampArrivesWithoutOvershootAndHonoursTheSpeedLimit()
    {
        // The velocity carries over from frame to frame through ref, so one variable must serve
        // the whole movement.
        float x = 0f, v = 0f;
        for (int frame = 0; frame < 240; frame++)
        {
            float before = x;
            x = Mathf.SmoothDamp(x, 10f, ref v, 0.3f, 20f, 1f / 60f);
            Assert.True(x <= 10f, $"overshot to {x} on frame {frame}");
            // Distance per frame times 60 is the speed; the small slack absorbs float rounding.
            Assert.True((x - before) * 60f <= 20f + 1e-3f, $"moved faster than 20/s on frame {frame}");
        }
        Assert.Equal(10f, x, 3);

        // A zero smoothing time sits on the target at once (the gym camera relies on it).
        float y = 0f, w = 0f;
        Assert.Equal(5f, Mathf.SmoothDamp(y, 5f, ref w, 0f, Mathf.Infinity, 1f / 60f), 3);

        // No time passed: nothing moves and the velocity stays a number.
        float z = 2f, u = 0f;
        Assert.Equal(2f, Mathf.SmoothDamp(z, 2f, ref u, 0.3f, 10f, 0f));
        // Working out a velocity as distance over time would be 0/0 here, and a NaN would spoil
        // each later call that is given it.
        Assert.False(float.IsNaN(u));
    }
}
