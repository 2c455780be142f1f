using System.Numerics;
using System.Runtime.InteropServices;

namespace Vantrip.Desktop.Rendering;

/// <summary>
/// What the lit shader needs of one drawn object, read per instance from the instance buffer: the object's
/// model matrix as three rows (column-vector form, the last row is always 0 0 0 1), its colour, its surface
/// values (grey-out, glow, highlight, shading mode) and its texture tiling. The shader works the normal
/// matrix out from the model rows, which costs less than fetching three more values for every vertex.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
internal struct InstanceData
{
    public const int Fields = 6;
    public const int Size = Fields * 16;

    /// <summary>Vertex attribute of the first field; the fields take this one and the ones after it.</summary>
    public const int FirstLocation = 6;

    public Vector4 Row0, Row1, Row2;
    public Vector4 Color;
    public Vector4 Surface;
    public Vector4 TexTransform;

    /// <summary>
    /// True when the model scales every axis alike and keeps them square to each other (a turn, a size and maybe a
    /// mirror), within a ten-thousandth.
    /// </summary>
    public readonly bool EvenlyScaled
    {
        get
        {
            var a = new Vector3(Row0.X, Row1.X, Row2.X);
            var b = new Vector3(Row0.Y, Row1.Y, Row2.Y);
            var c = new Vector3(Row0.Z, Row1.Z, Row2.Z);
            float la = a.LengthSquared(), lb = b.LengthSquared(), lc = c.LengthSquared();
            float eps = 1e-4f * MathF.Max(la, MathF.Max(lb, lc));
            return eps > 0f && MathF.Abs(la - lb) <= eps && MathF.Abs(la - lc) <= eps
                && MathF.Abs(Vector3.Dot(a, b)) <= eps && MathF.Abs(Vector3.Dot(b, c)) <= eps && MathF.Abs(Vector3.Dot(a, c)) <= eps;
        }
    }

    /// <summary>Fills the matrix rows from an engine (row-vector) model matrix.</summary>
    public void SetModel(in Matrix4x4 m)
    {
        Row0 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        Row1 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        Row2 = new Vector4(m.M13, m.M23, m.M33, m.M43);
    }
}
