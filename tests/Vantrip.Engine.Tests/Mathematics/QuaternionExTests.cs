/*
 * Checks QuaternionEx: Euler angles in degrees to quaternions and back, look and from-to
 * rotations, and stepping between rotations. The private helpers compare with a tolerance and
 * treat equal rotations as equal however they are written. That matters because a quaternion and
 * its negation turn alike, and angles a full turn apart are the same.
 */
using System.Numerics;
using Vantrip.Engine.Mathematics;

namespace Vantrip.Engine.Tests.Mathematics;

public class QuaternionExTests
{
    private static void Near(Vector3 expected, Vector3 actual, float tol = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tol, $"expected {expected}, got {actual}");

    /// <summary>
    /// The absolute value accepts both signs of the same rotation. For unit quaternions the dot is
    /// the cosine of half the angle between them, so this limit allows about 0.5 degrees.
    /// </summary>
    private static void SameRotation(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 1f - 1e-5f, $"expected {expected}, got {actual}");

    /// <summary>
    /// The C# remainder of -30 stays -30; adding 360 and taking it again gives 330, while 270 stays
    /// 270.
    /// </summary>
    private static float Wrap(float deg) => ((deg % 360f) + 360f) % 360f;

    /// <summary>
    /// Compared through DeltaAngle, so 359.999 and 0 count as neighbours.
    /// </summary>
    private static void NearAngle(float expected, float actual) =>
        Assert.True(MathF.Abs(Mathf.DeltaAngle(expected, actual)) < 0.01f, $"expected {expected}°, got {actual}°");

    /// <summary>
    /// Pitch stays less than 90 degrees from level in these cases, 359 being -1, so the angles put
    /// in are the ones that come back. Past that, a different triple would describe the same
    /// rotation.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 90, 0)]
    [InlineData(30, 0, 0)]
    [InlineData(0, 0, 45)]
    [InlineData(10, 20, 30)]
    [InlineData(-30, 200, -15)]
    [InlineData(80, 350, 5)]
    [InlineData(-89, 45, 120)]
    [InlineData(0, 180, 180)]
    [InlineData(359, 1, 359)]
    public void EulerAnglesComeBackInZeroTo360(float x, float y, float z)
    {
        Quaternion q = QuaternionEx.Euler(x, y, z);
        Vector3 e = QuaternionEx.ToEulerDegrees(q);

        foreach (float c in new[] { e.X, e.Y, e.Z }) Assert.InRange(c, 0f, 359.99999f);
        NearAngle(Wrap(x), e.X);
        NearAngle(Wrap(y), e.Y);
        NearAngle(Wrap(z), e.Z);
        SameRotation(q, QuaternionEx.Euler(e));
    }

    /// <summary>
    /// With pitch at 90 or -90, yaw and roll turn about the same line, and only their combination
    /// can be recovered. ToEulerDegrees puts it all in yaw: 90, 30, 40 is the same rotation as 90,
    /// 350, 0.
    /// </summary>
    [Theory]
    [InlineData(90, 0, 0)]
    [InlineData(90, 30, 40)]
    [InlineData(-90, 10, 25)]
    [InlineData(270, 200, 0)]
    public void StraightUpOrDownStillRoundTrips(float x, float y, float z)
    {
        Quaternion q = QuaternionEx.Euler(x, y, z);
        Vector3 e = QuaternionEx.ToEulerDegrees(q);

        NearAngle(Wrap(x), e.X);
        Assert.Equal(0f, e.Z);
        // The yaw put in need not come back, so it is checked only through the rotation as a
        // whole.
        SameRotation(q, QuaternionEx.Euler(e));
    }

    [Fact]
    public void TheAxesTurnTheGameWay()
    {
        // Yaw +90 turns forward into right; pitch +90 tips forward down; roll +90 turns right into up.
        Near(VectorEx.Right, QuaternionEx.Rotate(QuaternionEx.Euler(0, 90, 0), VectorEx.Forward));
        Near(VectorEx.Down, QuaternionEx.Rotate(QuaternionEx.Euler(90, 0, 0), VectorEx.Forward));
        Near(VectorEx.Up, QuaternionEx.Rotate(QuaternionEx.Euler(0, 0, 90), VectorEx.Right));
        // Roll happens first, then pitch, then yaw.
        Quaternion composed = QuaternionEx.Euler(0, 30, 0) * QuaternionEx.Euler(20, 0, 0) * QuaternionEx.Euler(0, 0, 10);
        SameRotation(composed, QuaternionEx.Euler(20, 30, 10));
        // The axis has length 3, so AngleAxis has to normalize it.
        SameRotation(QuaternionEx.Euler(0, 45, 0), QuaternionEx.AngleAxis(45, new Vector3(0, 3, 0)));
        // A zero axis has no direction and gives no turn, rather than NaN.
        Assert.Equal(Quaternion.Identity, QuaternionEx.AngleAxis(45, Vector3.Zero));
    }

    [Theory]
    [InlineData(0, 0, 1, 0)]
    [InlineData(1, 0, 0, 90)]
    [InlineData(0, 0, -1, 180)]
    [InlineData(-1, 0, 0, 270)]
    public void LookRotationOfTheCompassDirections(float fx, float fy, float fz, float yaw)
    {
        var forward = new Vector3(fx, fy, fz);
        // The factor of 5 shows that only the direction of the forward vector counts, not its
        // length.
        Quaternion q = QuaternionEx.LookRotation(forward * 5f, VectorEx.Up);

        Near(forward, QuaternionEx.Rotate(q, VectorEx.Forward));
        Near(VectorEx.Up, QuaternionEx.Rotate(q, VectorEx.Up));
        NearAngle(yaw, QuaternionEx.ToEulerDegrees(q).Y);
    }

    [Fact]
    public void LookRotationEdgeCases()
    {
        Assert.Equal(Quaternion.Identity, QuaternionEx.LookRotation(Vector3.Zero, VectorEx.Up));
        // Looking along the up vector leaves no sideways direction from their cross product, so a
        // substitute is needed. Roll is then a free choice, and only forward is checked.
        Near(VectorEx.Up, QuaternionEx.Rotate(QuaternionEx.LookRotation(new Vector3(0, 2, 0), VectorEx.Up), VectorEx.Forward));
        var slanted = Vector3.Normalize(new Vector3(1, -2, 3));
        Near(slanted, QuaternionEx.Rotate(QuaternionEx.LookRotation(slanted, VectorEx.Up), VectorEx.Forward));
    }

    /// <summary>
    /// Opposite directions have a zero cross product and so no unique axis; any perpendicular one
    /// will do. The test therefore checks only where the first direction lands, with lengths
    /// divided out.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 1, 0, 0)]
    [InlineData(0, 1, 0, 0, 0, 1)]
    [InlineData(0, 0, 1, 0, 0, -1)]
    [InlineData(1, 0, 0, -1, 0, 0)]
    [InlineData(0, 1, 0, 0, -2, 0)]
    [InlineData(1, 1, 0, 1, 1, 0)]
    public void FromToRotationTurnsOneDirectionIntoTheOther(float ax, float ay, float az, float bx, float by, float bz)
    {
        var a = new Vector3(ax, ay, az);
        var b = new Vector3(bx, by, bz);
        Near(Vector3.Normalize(b), Vector3.Normalize(QuaternionEx.Rotate(QuaternionEx.FromToRotation(a, b), a)));
    }

    [Fact]
    public void RotateTowardsSlerpAndAngle()
    {
        Quaternion from = Quaternion.Identity, to = QuaternionEx.Euler(0, 90, 0);
        Assert.Equal(90f, QuaternionEx.Angle(from, to), 2);

        Quaternion step = QuaternionEx.RotateTowards(from, to, 30f);
        Assert.Equal(30f, QuaternionEx.Angle(from, step), 2);
        // A step of 500 degrees over a gap of 90 stops on the target.
        SameRotation(to, QuaternionEx.RotateTowards(from, to, 500f));

        SameRotation(to, QuaternionEx.Slerp(from, to, 4f));
        SameRotation(QuaternionEx.Euler(0, 45, 0), QuaternionEx.Slerp(from, to, 0.5f));
        // The dot of a rotation and its negation is about -1, which would read as 360 degrees if
        // the sign were kept.
        Assert.Equal(0f, QuaternionEx.Angle(to, new Quaternion(-to.X, -to.Y, -to.Z, -to.W)));
    }
}
