using System.Numerics;

namespace Vantrip.Engine.Physics;

/// <summary>
/// A collider's form in world space, recomputed when its transform changes. Spheres and capsules are a core
/// segment <see cref="P0"/>–<see cref="P1"/> swollen by <see cref="Radius"/>; a box is an oriented box around
/// <see cref="Center"/> with unit axes and half extents.
/// </summary>
internal struct WorldShape
{
    public ShapeKind Kind;
    public Vector3 P0;
    public Vector3 P1;
    public float Radius;
    public Vector3 Center;
    public Quaternion Rotation;
    public Vector3 AxisX;
    public Vector3 AxisY;
    public Vector3 AxisZ;
    public Vector3 Half;
    public Vector3 Min;
    public Vector3 Max;

    public readonly bool IsBox => Kind == ShapeKind.Box;

    public static WorldShape Segment(Vector3 p0, Vector3 p1, float radius)
    {
        var s = new WorldShape
        {
            Kind = p0 == p1 ? ShapeKind.Sphere : ShapeKind.Capsule,
            P0 = p0,
            P1 = p1,
            Radius = radius,
            Center = (p0 + p1) * 0.5f,
            Rotation = Quaternion.Identity,
        };
        s.UpdateBounds();
        return s;
    }

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 half)
    {
        var s = new WorldShape
        {
            Kind = ShapeKind.Box,
            Center = center,
            Rotation = rotation,
            Half = Vector3.Abs(half),
        };
        s.AxisX = Vector3.Transform(Vector3.UnitX, rotation);
        s.AxisY = Vector3.Transform(Vector3.UnitY, rotation);
        s.AxisZ = Vector3.Transform(Vector3.UnitZ, rotation);
        s.UpdateBounds();
        return s;
    }

    /// <summary>Moves the shape without turning it (bodies that only slid this step).</summary>
    public void Translate(Vector3 delta)
    {
        P0 += delta;
        P1 += delta;
        Center += delta;
        Min += delta;
        Max += delta;
    }

    /// <summary>A point of the box in its own axes, in world space.</summary>
    public readonly Vector3 BoxToWorld(Vector3 local) =>
        Center + AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;

    /// <summary>A world point in the box's own axes, relative to its centre.</summary>
    public readonly Vector3 WorldToBox(Vector3 world)
    {
        Vector3 d = world - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    /// <summary>A world direction in the box's own axes.</summary>
    public readonly Vector3 DirectionToBox(Vector3 d) =>
        new(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));

    public readonly Vector3 DirectionToWorld(Vector3 local) => AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;

    private void UpdateBounds()
    {
        if (Kind == ShapeKind.Box)
        {
            Vector3 e = Vector3.Abs(AxisX) * Half.X + Vector3.Abs(AxisY) * Half.Y + Vector3.Abs(AxisZ) * Half.Z;
            Min = Center - e;
            Max = Center + e;
        }
        else
        {
            var r = new Vector3(Radius);
            Min = Vector3.Min(P0, P1) - r;
            Max = Vector3.Max(P0, P1) + r;
        }
    }
}
