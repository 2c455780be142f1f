using System.Numerics;

namespace Vantrip.Engine.UI.Drawing;

/// <summary>The first shape with the second cut out.</summary>
public readonly record struct Difference<TA, TB>(TA A, TB B) : ISdf where TA : ISdf where TB : ISdf
{
    public float Distance(Vector2 p) => MathF.Max(A.Distance(p), -B.Distance(p));
    public Box Bounds => A.Bounds;
}
