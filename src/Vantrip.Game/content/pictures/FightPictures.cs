using Vantrip.Engine.UI.Drawing;

namespace Vantrip.Game.Content.Pictures;

/// <summary>
/// Dials with a swinging needle: the power gauge's segment and frame, the needle, the boss-bonus dial and
/// the fight-reward wheel. Angles follow the needle: 0° points up, positive turns left (counter-clockwise).
/// </summary>
internal static class FightPictures
{
    /// <summary>A 6° slice of the power gauge pointing up from the picture's centre, white to tint.</summary>
    public static Sprite GaugeSegment(string name)
    {
        var pc = new PixelCanvas(512, 512);
        var c = new Vector2(256f, 256f);
        var slice = new Sector(c, 150f, 244f, -90f - 2.9f, -90f + 2.9f);
        pc.Fill(slice, Paint.Vertical(12f, Color.white, 106f, Color.FromHex("#DDDDDD")));
        return pc.ToSprite(name);
    }

    /// <summary>The gauge's dark arch behind the segments (the upper half of a ring, centred in the picture).</summary>
    public static Sprite GaugeFrame(string name)
    {
        var pc = new PixelCanvas(512, 512);
        var c = new Vector2(256f, 256f);
        var arch = new Sector(c, 138f, 254f, -90f - 68f, -90f + 68f);
        pc.Shadow(arch, new Vector2(0f, 8f), 10f, Palette.Shadow);
        pc.Fill(Combine.Grow(arch, 6f), Palette.Ink);
        pc.Fill(arch, Color.FromHex("#3C3270"));
        return pc.ToSprite(name);
    }

    /// <summary>The needle: a red pointer pointing up, its hub at the bottom (pivot (0.5, 0.1)).</summary>
    public static Sprite Needle(string name)
    {
        var pc = new PixelCanvas(64, 256);
        var pointer = new Polygon([new(32f, 10f), new(44f, 226f), new(20f, 226f)], 3f);
        PictureKit.Body(pc, pointer, Palette.Red, 4f);
        var hub = new Circle(new Vector2(32f, 228f), 20f);
        PictureKit.Body(pc, hub, Palette.Gold, 4f, false);
        PictureKit.Gloss(pc, hub, 0.45f, 0.2f);
        return pc.ToSprite(name);
    }

    /// <summary>The boss-bonus dial: ×2 on the left, ×5 in the middle, ×3 on the right.</summary>
    public static Sprite BossDial(string name)
    {
        var pc = new PixelCanvas(512, 288);
        var c = new Vector2(256f, 268f);
        DialBase(pc, c, 250f);
        Band(pc, c, 244f, 90f, 9.5f, Palette.Blue);
        Band(pc, c, 244f, 9.5f, -32f, Palette.Gold);
        Band(pc, c, 244f, -32f, -90f, Palette.Green);
        pc.Fill(new Circle(c, 70f), Color.FromHex("#3C3270"));
        return pc.ToSprite(name);
    }

    /// <summary>The fight-reward wheel (needle swings ±23°): ×2, ×3, ×4, ×2 from left to right.</summary>
    public static Sprite RewardWheel(string name)
    {
        var pc = new PixelCanvas(512, 288);
        var c = new Vector2(256f, 276f);
        var frame = new Sector(c, 0f, 262f, -90f - 32f, -90f + 32f);
        pc.Shadow(frame, new Vector2(0f, 8f), 10f, Palette.Shadow);
        pc.Fill(Combine.Grow(frame, 6f), Palette.Ink);
        Band(pc, c, 256f, 30f, 10f, Palette.Blue);
        Band(pc, c, 256f, 10f, -2f, Palette.Green);
        Band(pc, c, 256f, -2f, -11f, Palette.Gold);
        Band(pc, c, 256f, -11f, -30f, Palette.Blue);
        return pc.ToSprite(name);
    }

    private static void DialBase(PixelCanvas pc, Vector2 c, float r)
    {
        var half = new Sector(c, 0f, r, -180f, 0f);
        pc.Shadow(half, new Vector2(0f, 8f), 10f, Palette.Shadow);
        pc.Fill(Combine.Grow(half, 6f), Palette.Ink);
    }

    /// <summary>A coloured sector between two needle angles (degrees, 0 up, positive to the left).</summary>
    private static void Band(PixelCanvas pc, Vector2 c, float r, float fromNeedle, float toNeedle, Tone tone)
    {
        float a0 = -90f - fromNeedle, a1 = -90f - toNeedle;
        var sector = new Sector(c, 0f, r, MathF.Min(a0, a1), MathF.Max(a0, a1));
        pc.Fill(sector, Paint.Radial(c, r, tone.Base, tone.Light));
        pc.Stroke(sector, 3f, new Color(1f, 1f, 1f, 0.7f));
    }
}
