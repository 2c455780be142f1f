using System.Numerics;

namespace Vantrip.Engine.UI.Drawing;

/// <summary>An axis-aligned ellipse (the distance is approximate, good for edges and gloss spots).</summary>
public readonly record struct Ellipse(Vector2 Centre, Vector2 Radii) : ISdf
{
    public float Distance(Vector2 p)
    {
        Vector2 q = (p - Centre) / Radii;
        float k = q.Length();
        if (k < 1e-6f) return -MathF.Min(Radii.X, Radii.Y);
        // Scale the normalised distance by the local radius along the direction of the point.
        Vector2 dir = q / k;
        float local = (dir * Radii).Length();
        return (k - 1f) * local;
    }

    public Box Bounds => Box.Around(Centre, Radii);
}
