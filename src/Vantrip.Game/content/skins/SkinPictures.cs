namespace Vantrip.Game.Content.Skins;

/// <summary>
/// The skin's two pictures, drawn in code from its colours: a portrait card with soft corners (the girl's head
/// and shoulders on a soft background) and a round icon of the same. Legendary skins get a golden background.
/// A windowed game draws the girl herself over them once the renderer gets to it (<see cref="SkinPortraits"/>).
/// </summary>
public static class SkinPictures
{
    public const int PortraitWidth = 192;
    public const int PortraitHeight = 240;
    public const int IconSize = 128;

    /// <summary>Corner radius of the portrait card, in its pixels: a card with soft corners, like the shop's tiles.</summary>
    public const float PortraitCornerRadius = 22f;

    public static Sprite Portrait(SkinLook look) => Picture(look, $"{look.Name} portrait", PortraitWidth, PortraitHeight, round: false);

    public static Sprite Icon(SkinLook look) => Picture(look, $"{look.Name} icon", IconSize, IconSize, round: true);

    private static Sprite Picture(SkinLook look, string name, int width, int height, bool round)
    {
        var tex = new Texture2D(name, width, height);
        if (SkinDrawings.Of(look, round) is { } drawn) drawn.CopyTo(tex.Pixels, 0);
        else Paint(tex, look, round);
        tex.Apply();
        return new Sprite(name, tex);
    }

    /// <summary>The pixels of <paramref name="look"/>'s card (or with <paramref name="round"/> its icon), drawn anew.</summary>
    internal static byte[] Draw(SkinLook look, bool round)
    {
        var tex = round ? new Texture2D("icon", IconSize, IconSize) : new Texture2D("portrait", PortraitWidth, PortraitHeight);
        Paint(tex, look, round);
        return tex.Pixels;
    }

    /// <summary>The card's sky, top and bottom colours: gold behind legendary skins, blue behind classic ones.</summary>
    public static (Color top, Color bottom) Sky(SkinLook look) => look.Level == Runner.Player.SkinLevel.LEGENDARY
        ? (Color.FromHex("#FFE9A8"), Color.FromHex("#FFB84D"))
        : (Color.FromHex("#D9F0FF"), Color.FromHex("#9FD4FF"));

    private static void Paint(Texture2D tex, SkinLook look, bool round)
    {
        var canvas = new PictureCanvas(tex);
        (Color top, Color bottom) = Sky(look);
        canvas.VerticalGradient(top, bottom);

        float w = tex.width, h = tex.height;
        float cx = w / 2f;
        float head = MathF.Min(w, h) * 0.2f;
        float headY = h * 0.44f;
        // Shoulders in the top's colour, then the neck, the hair behind the head, the face, a fringe.
        canvas.Ellipse(cx, h * 0.98f, w * 0.42f, h * 0.3f, look.Top);
        canvas.Ellipse(cx, headY + head * 1.05f, head * 0.35f, head * 0.45f, Shade(look.SkinTone, 0.9f));
        HairBehind(canvas, look, cx, headY, head);
        canvas.Ellipse(cx, headY, head, head * 1.08f, look.SkinTone);
        canvas.Ellipse(cx, headY - head * 0.72f, head * 1.05f, head * 0.45f, look.HairColor);
        canvas.Ellipse(cx - head * 0.38f, headY + head * 0.05f, head * 0.11f, head * 0.14f, Color.FromHex("#2B2B3A"));
        canvas.Ellipse(cx + head * 0.38f, headY + head * 0.05f, head * 0.11f, head * 0.14f, Color.FromHex("#2B2B3A"));
        canvas.Ellipse(cx - head * 0.55f, headY + head * 0.38f, head * 0.16f, head * 0.1f, Color.FromHex("#FF9AA8").WithAlpha(0.6f));
        canvas.Ellipse(cx + head * 0.55f, headY + head * 0.38f, head * 0.16f, head * 0.1f, Color.FromHex("#FF9AA8").WithAlpha(0.6f));
        canvas.Ellipse(cx, headY + head * 0.52f, head * 0.22f, head * 0.09f, Color.FromHex("#E2546B"));
        if (round) canvas.CutToCircle();
        else canvas.RoundCorners(PortraitCornerRadius);
    }

    // The hair model's outline behind the head, as the girl's hair models look from the front: 1 a ponytail
    // (a close cap with the tail's knot peeking over the top), 2 a bob, 3 two buns, 4 long hair.
    private static void HairBehind(PictureCanvas canvas, SkinLook look, float cx, float headY, float head)
    {
        Color hair = look.HairColor;
        switch (look.Hair)
        {
            case 2:
                canvas.Ellipse(cx, headY - head * 0.05f, head * 1.22f, head * 1.1f, hair);
                break;
            case 3:
                canvas.Ellipse(cx - head * 0.72f, headY - head * 0.95f, head * 0.42f, head * 0.42f, hair);
                canvas.Ellipse(cx + head * 0.72f, headY - head * 0.95f, head * 0.42f, head * 0.42f, hair);
                canvas.Ellipse(cx, headY - head * 0.15f, head * 1.1f, head * 1.02f, hair);
                break;
            case 4:
                canvas.Ellipse(cx, headY - head * 0.1f, head * 1.2f, head * 1.15f, hair);
                canvas.Ellipse(cx - head * 0.95f, headY + head * 0.9f, head * 0.42f, head * 1.1f, hair);
                canvas.Ellipse(cx + head * 0.95f, headY + head * 0.9f, head * 0.42f, head * 1.1f, hair);
                break;
            default:
                canvas.Ellipse(cx, headY - head * 1.02f, head * 0.3f, head * 0.26f, hair);
                canvas.Ellipse(cx, headY - head * 0.12f, head * 1.1f, head * 1.02f, hair);
                break;
        }
    }

    private static Color Shade(Color c, float f) => new(c.r * f, c.g * f, c.b * f, c.a);
}
