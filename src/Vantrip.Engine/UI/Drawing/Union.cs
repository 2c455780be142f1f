/*
 * Joins two distance shapes by taking the smaller distance; being an ISdf itself, it can nest.
 */
using System.Numerics;

namespace Vantrip.Engine.UI.Drawing;

/// <summary>Both shapes together.</summary>
public readonly record struct Union<TA, TB>(TA A, TB B) : ISdf where TA : ISdf where TB : ISdf
{
    public float Distance(Vector2 p) => MathF.Min(A.Distance(p), B.Distance(p));
    public Box Bounds => A.Bounds.Union(B.Bounds);
}
