/*
 * Takes the larger of the two distances, so a point is inside only when both are negative.
 */
using System.Numerics;

namespace Vantrip.Engine.UI.Drawing;

/// <summary>Where both shapes are.</summary>
public readonly record struct Intersection<TA, TB>(TA A, TB B) : ISdf where TA : ISdf where TB : ISdf
{
    public float Distance(Vector2 p) => MathF.Max(A.Distance(p), B.Distance(p));
    public Box Bounds => A.Bounds.Intersect(B.Bounds);
}
