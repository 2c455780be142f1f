using System.Numerics;

namespace Vantrip.Engine.UI.Drawing;

/// <summary>The shape grown outward by <see cref="By"/> pixels (shrunk when negative), corners rounded.</summary>
public readonly record struct Grown<TA>(TA A, float By) : ISdf where TA : ISdf
{
    public float Distance(Vector2 p) => A.Distance(p) - By;
    public Box Bounds => A.Bounds.Grow(MathF.Max(0f, By));
}
