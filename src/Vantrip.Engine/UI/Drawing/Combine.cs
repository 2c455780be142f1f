/*
 * Builds shapes by wrapping others in generic structs that work out distance on demand; type
 * arguments are inferred, so calls nest without naming them.
 */
using System.Numerics;

namespace Vantrip.Engine.UI.Drawing;

/// <summary>Ways to make a shape from others: overlap, cut-out, merge, grow, move.</summary>
public static class Combine
{
    public static Intersection<TA, TB> Intersect<TA, TB>(TA a, TB b) where TA : ISdf where TB : ISdf => new(a, b);

    /// <summary>
    /// Order matters: b is cut from a, and the result keeps a's bounds.
    /// </summary>
    public static Difference<TA, TB> Subtract<TA, TB>(TA a, TB b) where TA : ISdf where TB : ISdf => new(a, b);

    public static Union<TA, TB> Merge<TA, TB>(TA a, TB b) where TA : ISdf where TB : ISdf => new(a, b);

    public static Grown<TA> Grow<TA>(TA a, float by) where TA : ISdf => new(a, by);

    public static Moved<TA> Move<TA>(TA a, Vector2 by) where TA : ISdf => new(a, by);
}
