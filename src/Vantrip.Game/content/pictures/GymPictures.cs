/*
 * Paints the joystick as two separate sprites, so the knob can move over its base, and a rank
 * medal whose colour, outline, ribbon and sparkles follow from the tier. Shapes are laid from back
 * to front on a fresh canvas, which is then turned into a sprite. No state is kept between calls.
 */
using Vantrip.Engine.UI.Drawing;

namespace Vantrip.Game.Content.Pictures;

/// <summary>The gym's on-screen joystick and its rank medals.</summary>
internal static class GymPictures
{
    public static Sprite JoystickBase(string name)
    {
        var pc = new PixelCanvas(256, 256);
        var c = new Vector2(128f, 128f);
        pc.Fill(new Circle(c, 120f), new Color(0.1f, 0.08f, 0.25f, 0.3f));
        pc.Fill(new Arc(c, 114f, 5f, 0f, 360f), new Color(1f, 1f, 1f, 0.7f));
        // Four marks of 24° each, centred on right, down, left and up: i = 1 gives 78° to 102°.
        // The first runs from -12° to 12°, so the start angle can be negative.
        for (int i = 0; i < 4; i++)
        {
            float a = i * 90f;
            pc.Fill(new Arc(c, 92f, 4f, a - 12f, a + 12f), new Color(1f, 1f, 1f, 0.45f));
        }
        return pc.ToSprite(name);
    }

    public static Sprite JoystickKnob(string name)
    {
        var pc = new PixelCanvas(128, 128);
        var disc = new Circle(new Vector2(64f, 60f), 48f);
        PictureKit.Body(pc, disc, new Tone("#FFFFFF", "#DCD8F0", "#6A61A6"), 5f);
        PictureKit.Gloss(pc, disc, 0.45f, 0.15f, 0.8f);
        return pc.ToSprite(name);
    }

    /// <summary>A medal for one of the six rank tiers (1 = bronze … 6 = master).</summary>
    public static Sprite RankMedal(string name, int tier)
    {
        Tone[] tones = [Palette.Bronze, Palette.Silver, Palette.Gold, Palette.Teal, Palette.Blue, Palette.Purple];
        // A tier outside 1 to 6 takes the nearest end's tone: 0 gives bronze, 9 gives purple. The
        // tests below use the unclamped tier.
        Tone tone = tones[Math.Clamp(tier - 1, 0, tones.Length - 1)];
        var pc = new PixelCanvas(128, 144);
        var c = new Vector2(64f, 62f);
        // Tier 5 is itself blue, so the switch to red there keeps the medal apart from its ribbon.
        Tone ribbon = tier >= 5 ? Palette.Red : Palette.Blue;
        var tailL = new Polygon([new(40f, 84f), new(60f, 92f), new(48f, 136f), new(38f, 124f), new(26f, 128f)], 2f);
        var tailR = new Polygon([new(88f, 84f), new(68f, 92f), new(80f, 136f), new(90f, 124f), new(102f, 128f)], 2f);
        // The tails mirror each other about x = 64 and are painted first, so the medal covers
        // their tops.
        PictureKit.Body(pc, Combine.Merge(tailL, tailR), ribbon, 3.5f);
        // Tiers 1 and 2 are round, 3 and 4 six-sided, 5 and 6 twelve-pointed. Tier 5 also meets
        // the second test, so the higher one must stay first.
        switch (tier)
        {
            case >= 5: Medal(pc, new Polygon(Polygon.Star(c, 12, 52f, 44f), 3f), tone); break;
            case >= 3: Medal(pc, new Polygon(Polygon.Regular(c, 6, 50f), 6f), tone); break;
            default: Medal(pc, new Circle(c, 48f), tone); break;
        }
        pc.Fill(new Circle(c, 33f), Paint.Vertical(c.Y - 33f, tone.Base, c.Y + 33f, tone.Light));
        var star = new Polygon(Polygon.Star(c + new Vector2(0f, 1f), 5, 22f, 10f), 2f);
        pc.Fill(Combine.Move(star, new Vector2(0f, 2.5f)), tone.Dark);
        pc.Fill(star, Color.white);
        // Tiers 2 to 4 get one sparkle fewer than their number, at x 42, 64 and 86 for tier 4;
        // tier 1 and those above 4 get none.
        for (int i = 1; i < tier && tier <= 4; i++) PictureKit.Sparkle(pc, new Vector2(20f + i * 22f, 12f), 6f);
        return pc.ToSprite(name);
    }

    /// <summary>
    /// Generic over the shape, so the polygon and circle rims share one finish.
    /// </summary>
    private static void Medal<T>(PixelCanvas pc, T rim, Tone tone) where T : ISdf
    {
        PictureKit.Body(pc, rim, tone, 5f);
        PictureKit.Gloss(pc, rim, 0.42f, 0.16f, 0.9f);
    }
}
