/*
 * Gives an exact distance, running from -Radius at the centre through zero on the rim.
 */
using System.Numerics;

namespace Vantrip.Engine.UI.Drawing;

/// <summary>A disc.</summary>
public readonly record struct Circle(Vector2 Centre, float Radius) : ISdf
{
    public float Distance(Vector2 p) => Vector2.Distance(p, Centre) - Radius;

    public Box Bounds => Box.Around(Centre, new Vector2(Radius, Radius));
}
