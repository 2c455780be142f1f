using System.Numerics;
using Raylib_cs;
using Vantrip.Engine.Rendering;

namespace Vantrip.Desktop.Rendering;

/// <summary>
/// Paints the sky behind the world: the top colour high up fading to the horizon colour at the camera's
/// horizon line, and the horizon colour below it (the fog fades distant ground into the same colour).
/// </summary>
internal static class SkyPainter
{
    public static void Paint(Camera cam, RenderSettingsData s, int width, int height)
    {
        Vector3 f = cam.transform.forward;
        var flat = new Vector3(f.X, 0f, f.Z);
        float horizonY;
        if (flat.LengthSquared() < 1e-6f)
        {
            horizonY = f.Y < 0 ? -height : 2 * height;
        }
        else
        {
            Vector3 far = cam.transform.position + Vector3.Normalize(flat) * 10000f;
            horizonY = cam.WorldToScreenPoint(far).Y;
        }
        PaintGradient(horizonY, RayColor.From(s.skyTopColor), RayColor.From(s.skyHorizonColor), width, height);
    }

    /// <summary>The sky for a horizon at screen row <paramref name="horizonY"/> (rows counted down from the top).</summary>
    public static void PaintGradient(float horizonY, Raylib_cs.Color top, Raylib_cs.Color horizon, int width, int height)
    {
        int hy = (int)Math.Clamp(horizonY, -10f * height, 10f * height);
        int gradTop = hy - (int)(height * 0.9f);
        Raylib.ClearBackground(horizon);
        if (hy > 0) Raylib.DrawRectangleGradientV(0, gradTop, width, hy - gradTop, top, horizon);
        if (gradTop > 0) Raylib.DrawRectangle(0, 0, width, gradTop, top);
    }
}
