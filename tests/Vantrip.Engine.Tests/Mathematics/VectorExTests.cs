/*
 * Checks the vector helpers of VectorEx: signed angles, normalizing, projecting, clamping and
 * moving towards a target. Near allows for float rounding, while Assert.Equal on vectors demands
 * the exact value, used where a helper should land on the target or hand its input back.
 */
using System.Numerics;
using Vantrip.Engine.Mathematics;

namespace Vantrip.Engine.Tests.Mathematics;

public class VectorExTests
{
    private static void Near(Vector3 expected, Vector3 actual, float tol = 1e-5f) =>
        Assert.True(Vector3.Distance(expected, actual) < tol, $"expected {expected}, got {actual}");

    /// <summary>
    /// Turning from forward to right about up is positive, matching a positive yaw, and the reverse
    /// is negative. Opposite vectors give +180, and a zero vector gives 0 instead of NaN.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 1, 0, 0, 90f)]
    [InlineData(1, 0, 0, 0, 0, 1, -90f)]
    [InlineData(0, 0, 1, 0, 0, -3, 180f)]
    [InlineData(0, 0, 2, 1, 0, 1, 45f)]
    [InlineData(0, 0, 1, 0, 0, 1, 0f)]
    [InlineData(0, 0, 0, 0, 0, 1, 0f)]
    public void AnglesAboutUpAreSignedByTheTurn(float ax, float ay, float az, float bx, float by, float bz, float signed)
    {
        var a = new Vector3(ax, ay, az);
        var b = new Vector3(bx, by, bz);
        Assert.Equal(MathF.Abs(signed), VectorEx.Angle(a, b), 3);
        Assert.Equal(signed, VectorEx.SignedAngle(a, b, VectorEx.Up), 3);
    }

    [Fact]
    public void SafeNormalizeGivesZeroForTinyVectors()
    {
        // The two lengths tested, 0.000009 and 0.00002, lie either side of the cutoff below which
        // a vector counts as zero.
        Assert.Equal(Vector3.Zero, VectorEx.SafeNormalize(new Vector3(0.000009f, 0, 0)));
        Near(VectorEx.Right, VectorEx.SafeNormalize(new Vector3(0.00002f, 0, 0)));
        Assert.Equal(Vector2.Zero, VectorEx.SafeNormalize(Vector2.Zero));
        Assert.Equal(new Vector2(0, -1), VectorEx.SafeNormalize(new Vector2(0, -7)));
    }

    [Fact]
    public void MoveTowardsStepsThenLandsExactly()
    {
        var target = new Vector3(3, 0, 4);
        // The target is 5 away, so a step of 1 covers a fifth of each component.
        Near(new Vector3(0.6f, 0, 0.8f), VectorEx.MoveTowards(Vector3.Zero, target, 1f));
        // Only 0.5 is left for a step of 0.51, so the result is exactly the target and not a point
        // past it.
        Assert.Equal(target, VectorEx.MoveTowards(new Vector3(3, 0, 3.5f), target, 0.51f));
        Assert.Equal(new Vector2(1, 1), VectorEx.MoveTowards(new Vector2(1, 0.9f), new Vector2(1, 1), 0.5f));
    }

    [Fact]
    public void ProjectionsClampAndScale()
    {
        var v = new Vector3(2, 3, 4);
        // The normal need not have unit length: the dot of 15 over its squared length of 25, times
        // 5, removes the 3 from Y.
        Near(new Vector3(2, 0, 4), VectorEx.ProjectOnPlane(v, new Vector3(0, 5, 0)));
        Near(new Vector3(0, 3, 0), VectorEx.Project(v, new Vector3(0, -2, 0)));
        // A zero normal defines no plane and leaves the vector as it was, whereas projecting onto
        // a zero vector gives zero.
        Assert.Equal(v, VectorEx.ProjectOnPlane(v, Vector3.Zero));
        Assert.Equal(Vector3.Zero, VectorEx.Project(v, Vector3.Zero));
        Near(new Vector3(0, 0.6f, 0.8f), VectorEx.ClampMagnitude(new Vector3(0, 3, 4), 1f));
        // Length 5 is under the limit of 6, so the vector comes back unscaled.
        Assert.Equal(new Vector3(0, 3, 4), VectorEx.ClampMagnitude(new Vector3(0, 3, 4), 6f));
        Assert.Equal(new Vector3(2, 6, 12), VectorEx.Scale(v, new Vector3(1, 2, 3)));
        Assert.Equal(new Vector3(10, 0, 0), VectorEx.Lerp(Vector3.Zero, new Vector3(10, 0, 0), 3f));
    }

    [Fact]
    public void SmoothDampForVectorsArrivesWithoutOvershoot()
    {
        var p = Vector3.Zero;
        var vel = Vector3.Zero;
        var target = new Vector3(4, 0, -3);
        for (int i = 0; i < 300; i++)
        {
            p = VectorEx.SmoothDamp(p, target, ref vel, 0.25f, float.PositiveInfinity, 1f / 60f);
            // Movement starts at the origin, so this dot stays positive until the point has passed
            // the target along that line.
            Assert.True(Vector3.Dot(target - p, target) >= -1e-4f, $"overshot to {p}");
        }
        Near(target, p, 1e-3f);
        // With no time passed, the position must come back unchanged to the last bit.
        Assert.Equal(p, VectorEx.SmoothDamp(p, target, ref vel, 0.25f, 10f, 0f));
    }
}
