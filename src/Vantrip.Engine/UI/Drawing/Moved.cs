using System.Numerics;

namespace Vantrip.Engine.UI.Drawing;

/// <summary>The shape moved by <see cref="By"/>.</summary>
public readonly record struct Moved<TA>(TA A, Vector2 By) : ISdf where TA : ISdf
{
    public float Distance(Vector2 p) => A.Distance(p - By);
    public Box Bounds => A.Bounds.Shift(By);
}
