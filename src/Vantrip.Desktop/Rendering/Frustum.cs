using System.Numerics;

namespace Vantrip.Desktop.Rendering;

/// <summary>
/// The six planes of a camera's view volume, taken from its world-to-clip matrix, to skip objects whose
/// bounding sphere lies wholly outside the picture.
/// </summary>
internal struct Frustum
{
    private Vector4 _left, _right, _bottom, _top, _near, _far;

    public static Frustum From(in Matrix4x4 worldToClip)
    {
        // Row-vector matrices: clip = (p, 1) · M, so each clip coordinate is a column of M.
        var x = new Vector4(worldToClip.M11, worldToClip.M21, worldToClip.M31, worldToClip.M41);
        var y = new Vector4(worldToClip.M12, worldToClip.M22, worldToClip.M32, worldToClip.M42);
        var z = new Vector4(worldToClip.M13, worldToClip.M23, worldToClip.M33, worldToClip.M43);
        var w = new Vector4(worldToClip.M14, worldToClip.M24, worldToClip.M34, worldToClip.M44);
        return new Frustum
        {
            _left = Normalize(w + x), _right = Normalize(w - x),
            _bottom = Normalize(w + y), _top = Normalize(w - y),
            _near = Normalize(w + z), _far = Normalize(w - z),
        };
    }

    /// <summary>False when the sphere is certainly outside; true when it may show.</summary>
    public readonly bool Intersects(Vector3 center, float radius)
    {
        var p = new Vector4(center, 1f);
        float r = -radius;
        return Vector4.Dot(_left, p) >= r && Vector4.Dot(_right, p) >= r && Vector4.Dot(_bottom, p) >= r
            && Vector4.Dot(_top, p) >= r && Vector4.Dot(_near, p) >= r && Vector4.Dot(_far, p) >= r;
    }

    /// <summary>The world sphere of an object-space sphere under a model matrix (stretching grows the radius).</summary>
    public static void WorldSphere(in Matrix4x4 model, Vector3 center, float radius, out Vector3 worldCenter, out float worldRadius)
    {
        worldCenter = Vector3.Transform(center, model);
        float sx = new Vector3(model.M11, model.M12, model.M13).LengthSquared();
        float sy = new Vector3(model.M21, model.M22, model.M23).LengthSquared();
        float sz = new Vector3(model.M31, model.M32, model.M33).LengthSquared();
        worldRadius = radius * MathF.Sqrt(MathF.Max(sx, MathF.Max(sy, sz)));
    }

    private static Vector4 Normalize(Vector4 plane)
    {
        float len = new Vector3(plane.X, plane.Y, plane.Z).Length();
        return len > 1e-12f ? plane / len : plane;
    }
}
