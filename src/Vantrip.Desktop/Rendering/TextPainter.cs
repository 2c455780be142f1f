using System.Numerics;
using Raylib_cs;
using Vantrip.Engine.Mathematics;
using Vantrip.Engine.Rendering;

namespace Vantrip.Desktop.Rendering;

/// <summary>
/// World labels (<see cref="TextMesh"/>): each is drawn flat on the screen at its object's projected position,
/// sized by distance so a line is <see cref="TextMesh.characterSize"/> world units high, with a dark rim.
/// </summary>
internal sealed class TextPainter : IDisposable
{
    private readonly Utf8Text _utf8 = new();

    /// <summary>The font labels use; the host may swap in the interface's font.</summary>
    public Font Font { get; set; } = Raylib.GetFontDefault();

    public unsafe void Draw(RenderWorld world, Camera cam)
    {
        List<TextMesh> list = world.Texts;
        float tan = MathF.Tan(cam.fieldOfView * Mathf.Deg2Rad * 0.5f);
        for (int i = 0; i < list.Count; i++)
        {
            TextMesh t = list[i];
            if (t.text.Length == 0 || (cam.cullingMask & (1 << (t.gameObject.layer & 31))) == 0) continue;
            Vector3 s = cam.WorldToScreenPoint(t.transform.position);
            if (s.Z <= cam.nearClipPlane) continue;
            float px = cam.orthographic
                ? t.characterSize / (2f * cam.orthographicSize) * cam.pixelHeight
                : t.characterSize / (2f * s.Z * tan) * cam.pixelHeight;
            if (px < 4f) continue;
            sbyte* text = _utf8.Encode(t.text);
            float spacing = px / 10f;
            Vector2 size = Raylib.MeasureTextEx(Font, text, px, spacing);
            float y = t.anchor switch
            {
                TextAlignment3D.UpperCenter => s.Y,
                TextAlignment3D.LowerCenter => s.Y - size.Y,
                _ => s.Y - size.Y * 0.5f,
            };
            var at = new Vector2(s.X - size.X * 0.5f, y);
            if (t.outline)
            {
                var dark = new Raylib_cs.Color(30, 30, 50, (int)(220 * t.color.a));
                float o = MathF.Max(1f, px / 16f);
                Raylib.DrawTextEx(Font, text, at + new Vector2(-o, 0), px, spacing, dark);
                Raylib.DrawTextEx(Font, text, at + new Vector2(o, 0), px, spacing, dark);
                Raylib.DrawTextEx(Font, text, at + new Vector2(0, -o), px, spacing, dark);
                Raylib.DrawTextEx(Font, text, at + new Vector2(0, o), px, spacing, dark);
            }
            Raylib.DrawTextEx(Font, text, at, px, spacing, RayColor.From(t.color));
        }
    }

    public void Dispose() { }
}
