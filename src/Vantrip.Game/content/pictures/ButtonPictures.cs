using Vantrip.Engine.UI.Drawing;

namespace Vantrip.Game.Content.Pictures;

/// <summary>
/// Chunky buttons: a dark outline, a darker lip along the bottom edge, a lit face and a gloss strip; sliced so
/// they stretch to any width. The pressed look has the face pushed down onto the lip.
/// </summary>
internal static class ButtonPictures
{
    // Narrow centre slices, so buttons of any width stretch the picture and never shrink it.
    private const int W = 148, H = 176;
    private const float Radius = 46f, Lip = 14f, Outline = 5f;

    /// <summary>Nine-slice border of the button pictures: left, bottom, right, top.</summary>
    public static readonly Vector4 Border = new(64f, 76f, 64f, 62f);

    public static Sprite Chunky(string name, Tone tone, bool pressed)
    {
        var pc = new PixelCanvas(W, H);
        float x = 12f, top = 10f, w = W - 24f, h = H - 26f;
        var whole = RoundedBox.FromCorner(x, top, w, h, Radius);
        pc.Shadow(Combine.Grow(whole, Outline), new Vector2(0f, 7f), 9f, Palette.Shadow);
        pc.Fill(Combine.Grow(whole, Outline), tone.Dark);
        pc.Fill(whole, Paint.Vertical(top, tone.Dark, top + h, Darken(tone.Dark, 0.75f)));
        float push = pressed ? Lip - 4f : 0f;
        var face = RoundedBox.FromCorner(x, top + push, w, h - Lip, Radius);
        pc.Fill(face, Paint.Vertical(top + push, tone.Light, top + push + h - Lip, tone.Base));
        // A thin bright rim just inside the top of the face catches the light.
        pc.Fill(Combine.Subtract(face, Combine.Move(face, new Vector2(0f, 3f))), new Color(1f, 1f, 1f, 0.45f));
        var strip = RoundedBox.FromCorner(x + 22f, top + push + 9f, w - 44f, (h - Lip) * 0.36f, 20f);
        pc.Fill(strip, Paint.Vertical(top + push + 9f, new Color(1f, 1f, 1f, 0.55f), top + push + 9f + (h - Lip) * 0.36f,
            new Color(1f, 1f, 1f, 0.12f)), 1.5f);
        return pc.ToSprite(name, Border);
    }

    /// <summary>A round button of the same make (square picture), for icons.</summary>
    public static Sprite Round(string name, Tone tone)
    {
        var pc = new PixelCanvas(144, 144);
        var c = new Vector2(72f, 66f);
        var whole = new Circle(c + new Vector2(0f, 5f), 56f);
        pc.Shadow(Combine.Grow(whole, Outline), new Vector2(0f, 6f), 8f, Palette.Shadow);
        pc.Fill(Combine.Grow(whole, Outline), tone.Dark);
        pc.Fill(whole, Darken(tone.Dark, 0.85f));
        var face = new Circle(c - new Vector2(0f, 4f), 55f);
        pc.Fill(face, Paint.Vertical(c.Y - 59f, tone.Light, c.Y + 51f, tone.Base));
        PictureKit.Gloss(pc, face, 0.46f, 0.16f, 0.9f);
        return pc.ToSprite(name);
    }

    private static Color Darken(Color c, float k) => new(c.r * k, c.g * k, c.b * k, c.a);
}
