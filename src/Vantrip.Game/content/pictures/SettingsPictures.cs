/*
 * Paints round button pictures layer by layer, each fill covering what lies beneath it. Settings
 * and Vibration both start from RoundBase, which draws the button and hands back the point c that
 * their symbols are placed around. SoundPictures builds on the same base, so a change to its size
 * or to c moves those symbols too.
 */
using Vantrip.Engine.UI.Drawing;

namespace Vantrip.Game.Content.Pictures;

/// <summary>The settings button and the vibration toggle's two looks (on and off).</summary>
internal static class SettingsPictures
{
    public static Sprite Settings(string name)
    {
        var pc = RoundBase(Palette.Blue, out Vector2 c);
        var gear = Gear(c, 34f, 25f, 8);
        pc.Fill(Combine.Move(gear, new Vector2(0f, 4f)), Palette.Blue.Dark);
        pc.Fill(gear, Color.white);
        pc.Fill(new Circle(c, 11f), Palette.Blue.Base);
        return pc.ToSprite(name);
    }

    public static Sprite Vibration(string name, bool on)
    {
        Tone tone = on ? Palette.Green : Palette.Grey;
        var pc = RoundBase(tone, out Vector2 c);
        var phone = RoundedBox.FromCorner(c.X - 17f, c.Y - 30f, 34f, 60f, 8f);
        var screen = RoundedBox.FromCorner(c.X - 11f, c.Y - 22f, 22f, 38f, 3f);
        pc.Fill(Combine.Move(phone, new Vector2(0f, 4f)), tone.Dark);
        pc.Fill(phone, Color.white);
        pc.Fill(screen, tone.Base);
        // The left arcs span 150 to 210 degrees and the right ones -30 to 30, centred 4 pixels
        // outward, so the inner pair reaches 34 pixels from c, well clear of the phone's half
        // width of 17.
        for (int side = -1; side <= 1; side += 2)
        {
            float from = side < 0 ? 150f : -30f, to = side < 0 ? 210f : 30f;
            pc.Fill(new Arc(c + new Vector2(side * 4f, 0f), 30f, 3.5f, from, to), Color.white);
            pc.Fill(new Arc(c + new Vector2(side * 4f, 0f), 41f, 3.5f, from, to), new Color(1f, 1f, 1f, 0.8f));
        }
        if (!on)
        {
            pc.Fill(new Capsule(c + new Vector2(-34f, -34f), c + new Vector2(34f, 34f), 8f), Color.white);
            pc.Fill(new Capsule(c + new Vector2(-34f, -34f), c + new Vector2(34f, 34f), 5f), Palette.Red.Base);
        }
        return pc.ToSprite(name);
    }

    /// <summary>A round button face; returns the canvas and the face's centre.</summary>
    internal static PixelCanvas RoundBase(Tone tone, out Vector2 c)
    {
        var pc = new PixelCanvas(144, 144);
        c = new Vector2(72f, 66f);
        var whole = new Circle(c + new Vector2(0f, 5f), 56f);
        pc.Shadow(Combine.Grow(whole, 5f), new Vector2(0f, 6f), 8f, Palette.Shadow);
        pc.Fill(Combine.Grow(whole, 5f), tone.Dark);
        pc.Fill(whole, tone.Dark);
        var face = new Circle(c - new Vector2(0f, 4f), 55f);
        // The gradient ends are the face's own top and bottom: centre y 62 and radius 55 give 7 to
        // 117, so move them together.
        pc.Fill(face, Paint.Vertical(c.Y - 59f, tone.Light, c.Y + 51f, tone.Base));
        PictureKit.Gloss(pc, face, 0.42f, 0.18f, 0.55f);
        return pc;
    }

    private static Polygon Gear(Vector2 c, float outer, float inner, int teeth)
    {
        var pts = new Vector2[teeth * 4];
        float step = MathF.PI * 2f / teeth;
        for (int i = 0; i < teeth; i++)
        {
            // Tooth 0 points up, since y grows downward. With 8 teeth, step is 45 degrees and w is
            // 9, putting the corners at -13.5, -9, +9 and +13.5 degrees around a; this rising
            // order keeps the outline from crossing itself.
            float a = i * step - MathF.PI / 2f;
            float w = step * 0.2f;
            pts[i * 4] = c + Dir(a - step * 0.5f + w) * inner;
            pts[i * 4 + 1] = c + Dir(a - w) * outer;
            pts[i * 4 + 2] = c + Dir(a + w) * outer;
            pts[i * 4 + 3] = c + Dir(a + step * 0.5f - w) * inner;
        }
        return new Polygon(pts, 2.5f);
    }

    private static Vector2 Dir(float a) => new(MathF.Cos(a), MathF.Sin(a));
}
