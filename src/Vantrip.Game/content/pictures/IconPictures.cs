/*
 * Paints the interface's small symbols in code. A public method makes its own canvas, lays shapes
 * on it from back to front and returns the result as a sprite; call order is therefore layering,
 * and nothing is kept between calls. Parts that should share one outline are merged before they
 * are painted, and a raised look comes from a darker copy placed a few pixels lower and painted
 * first. The padlock painter works on a canvas handed to it, so other pictures can put a lock on
 * top of their own drawing.
 */
using Vantrip.Engine.UI.Drawing;

namespace Vantrip.Game.Content.Pictures;

/// <summary>Small symbols: lock, close, check, star, heart, sword, fire, gift, video badge, arrows, avatar, tap.</summary>
internal static class IconPictures
{
    public static Sprite Lock(string name, Tone tone)
    {
        var pc = new PixelCanvas(128, 128);
        // At scale 1 the lock's body ends 52 pixels below this centre, at y 118, which leaves 10
        // pixels of the canvas beneath it.
        DrawLock(pc, new Vector2(64f, 66f), 1f, tone);
        return pc.ToSprite(name);
    }

    /// <summary>A padlock centred at <paramref name="c"/>, 100 pixels tall at scale 1.</summary>
    internal static void DrawLock(PixelCanvas pc, Vector2 c, float s, Tone tone)
    {
        // Offsets from c, radii and edge widths are all multiplied by s, but c itself is not, so
        // the lock shrinks around its centre: at 0.5 the body is 38 by 29. The arc from 180° to
        // 360° passes over the top and ends exactly where the two legs begin.
        var shackle = new Arc(c + new Vector2(0f, -20f) * s, 23f * s, 7.5f * s, 180f, 360f);
        var legL = new Capsule(c + new Vector2(-23f, -20f) * s, c + new Vector2(-23f, 2f) * s, 7.5f * s);
        var legR = new Capsule(c + new Vector2(23f, -20f) * s, c + new Vector2(23f, 2f) * s, 7.5f * s);
        var metal = new Tone("#FFFFFF", "#C7CFDC", "#5C667D");
        // Merged so the shackle gets one outline with no seams at the joints. The legs reach 2
        // below c while the body starts 6 above it, so the body, painted later, hides their ends.
        var loop = Combine.Merge(shackle, Combine.Merge(legL, legR));
        PictureKit.Body(pc, loop, metal, 4f * s);
        var body = RoundedBox.FromCorner(c.X - 38f * s, c.Y - 6f * s, 76f * s, 58f * s, 14f * s);
        PictureKit.Body(pc, body, tone, 4.5f * s);
        var hole = Combine.Merge(new Circle(c + new Vector2(0f, 18f) * s, 8f * s),
            new Capsule(c + new Vector2(0f, 20f) * s, c + new Vector2(0f, 34f) * s, 4f * s));
        pc.Fill(hole, tone.Dark);
        PictureKit.Gloss(pc, body, 0.42f, 0.12f, 0.8f);
    }

    public static Sprite Close(string name)
    {
        var pc = new PixelCanvas(112, 112);
        var disc = new Circle(new Vector2(56f, 53f), 44f);
        PictureKit.Body(pc, disc, Palette.Red, 5f);
        var white = Paint.Solid(Color.white);
        // Both dark copies go down before either white bar; otherwise the second bar's shade would
        // fall across the first.
        pc.Fill(Combine.Move(new Capsule(new Vector2(40f, 37f), new Vector2(72f, 69f), 8f), new Vector2(0f, 3f)), Palette.Red.Dark);
        pc.Fill(Combine.Move(new Capsule(new Vector2(72f, 37f), new Vector2(40f, 69f), 8f), new Vector2(0f, 3f)), Palette.Red.Dark);
        pc.Fill(new Capsule(new Vector2(40f, 37f), new Vector2(72f, 69f), 8f), white);
        pc.Fill(new Capsule(new Vector2(72f, 37f), new Vector2(40f, 69f), 8f), white);
        PictureKit.Gloss(pc, disc, 0.4f, 0.18f, 0.7f);
        return pc.ToSprite(name);
    }

    public static Sprite Check(string name)
    {
        var pc = new PixelCanvas(112, 112);
        var disc = new Circle(new Vector2(56f, 53f), 44f);
        PictureKit.Body(pc, disc, Palette.Green, 5f);
        Vector2[] tick = [new(34f, 56f), new(50f, 72f), new(78f, 38f)];
        // The shade is the same stroke with its three points 3 pixels lower, built as a new array
        // so the tick's own points stay unchanged for the white stroke.
        PictureKit.Line(pc, [tick[0] + new Vector2(0f, 3f), tick[1] + new Vector2(0f, 3f), tick[2] + new Vector2(0f, 3f)], 8f, Palette.Green.Dark);
        PictureKit.Line(pc, tick, 8f, Color.white);
        PictureKit.Gloss(pc, disc, 0.4f, 0.18f, 0.7f);
        return pc.ToSprite(name);
    }

    public static Sprite Star(string name, Tone tone)
    {
        var pc = new PixelCanvas(128, 128);
        // With a point at the top, a five-pointed star reaches 52 pixels above its centre but only
        // about 42 below (52 cos 36°). The centre at y 68 instead of 64 balances that, giving a
        // span of roughly 16 to 110.
        var star = new Polygon(Polygon.Star(new Vector2(64f, 68f), 5, 52f, 24f), 5f);
        PictureKit.Body(pc, star, tone, 4.5f);
        PictureKit.Gloss(pc, star, 0.5f, 0.2f, 0.8f);
        return pc.ToSprite(name);
    }

    public static Sprite Heart(string name)
    {
        var pc = new PixelCanvas(128, 128);
        var left = new Circle(new Vector2(44f, 46f), 27f);
        var right = new Circle(new Vector2(84f, 46f), 27f);
        // The triangle's upper corners lie on the circles' outer sides: at y 55 the left circle
        // reaches x = 44 - √(27² - 9²), about 18.5, against the corner at 19. Moving a circle
        // without its corner would leave a step in the outline.
        var point = new Polygon([new(19f, 55f), new(109f, 55f), new(64f, 108f)], 6f);
        var heart = Combine.Merge(Combine.Merge(left, right), point);
        PictureKit.Body(pc, heart, Palette.Red, 5f);
        pc.Fill(new Ellipse(new Vector2(42f, 40f), new Vector2(12f, 8f)), new Color(1f, 1f, 1f, 0.7f), 2f);
        return pc.ToSprite(name);
    }

    public static Sprite Sword(string name)
    {
        var pc = new PixelCanvas(128, 128);
        // Painted from the tip at the upper right to the knob at the lower left, each part
        // covering the end of the one before: guard over blade, grip over guard, knob over grip.
        // The guard lies at 45° the other way, so it crosses the blade squarely.
        var blade = new Polygon([new(104f, 12f), new(112f, 18f), new(54f, 80f), new(46f, 72f)], 3f);
        PictureKit.Body(pc, blade, Palette.Steel, 4f);
        pc.Fill(new Capsule(new Vector2(104f, 16f), new Vector2(52f, 72f), 1.5f), new Color(1f, 1f, 1f, 0.8f));
        var guard = new Capsule(new Vector2(34f, 66f), new Vector2(60f, 92f), 7f);
        PictureKit.Body(pc, guard, Palette.Gold, 4f, false);
        var grip = new Capsule(new Vector2(44f, 84f), new Vector2(26f, 102f), 6f);
        PictureKit.Body(pc, grip, Palette.Wood, 4f, false);
        PictureKit.Body(pc, new Circle(new Vector2(22f, 106f), 8f), Palette.Gold, 4f, false);
        return pc.ToSprite(name);
    }

    public static Sprite Fire(string name, bool lit)
    {
        var pc = new PixelCanvas(128, 128);
        // The unlit flame has the same shape and only swaps both tones for greys, so the two
        // sprites line up when one replaces the other.
        Tone outer = lit ? new Tone("#FFD34D", "#FF5A1F", "#A8200E") : Palette.Grey;
        Tone inner = lit ? new Tone("#FFFBD0", "#FFC21A", "#FF8A00") : new Tone("#FFFFFF", "#D9DCE4", "#9EA5B4");
        var flame = Flame(new Vector2(64f, 82f), 1f);
        PictureKit.Body(pc, flame, outer, 5f);
        // The inner flame is the same outline at 0.55, with its bowl 10 pixels lower. It spans
        // about y 52 to 111, inside the outer flame's 10 to 116.
        pc.Fill(Flame(new Vector2(64f, 92f), 0.55f), Paint.Vertical(56f, inner.Light, 112f, inner.Base));
        PictureKit.Gloss(pc, flame, 0.35f, 0.3f, 0.5f);
        return pc.ToSprite(name);
    }

    /// <summary>
    /// The point passed as bottom is the centre of the round bowl, not the lowest point: the flame
    /// reaches 34 * s below it and 72 * s above it.
    /// </summary>
    private static Union<Circle, Polygon> Flame(Vector2 bottom, float s)
    {
        var bowl = new Circle(bottom, 34f * s);
        // The tongue's first and last corners are the two ends of the bowl's diameter, so the
        // merged sides run on without a notch. The corners in between go round the three tips from
        // left to right.
        Vector2[] tongue =
        [
            bottom + new Vector2(-34f, 0f) * s, bottom + new Vector2(-30f, -38f) * s, bottom + new Vector2(-12f, -56f) * s,
            bottom + new Vector2(-8f, -36f) * s, bottom + new Vector2(6f, -72f) * s, bottom + new Vector2(24f, -44f) * s,
            bottom + new Vector2(34f, -22f) * s, bottom + new Vector2(34f, 0f) * s,
        ];
        return Combine.Merge(bowl, new Polygon(tongue, 4f * s));
    }

    public static Sprite Gift(string name, Tone box)
    {
        var pc = new PixelCanvas(176, 176);
        var body = RoundedBox.FromCorner(30f, 78f, 116f, 84f, 12f);
        // The lid overhangs the body by 10 pixels on either side and overlaps its top from y 78 to
        // 90, so it must be painted after it.
        var lid = RoundedBox.FromCorner(20f, 56f, 136f, 34f, 12f);
        PictureKit.Body(pc, body, box, 5f);
        PictureKit.Body(pc, lid, box, 5f);
        Tone ribbon = Palette.Gold;
        var bowL = new Ellipse(new Vector2(66f, 42f), new Vector2(24f, 15f));
        var bowR = new Ellipse(new Vector2(110f, 42f), new Vector2(24f, 15f));
        // The loops overlap by 4 pixels around x 88, and the knot painted later covers that join.
        PictureKit.Body(pc, Combine.Merge(bowL, bowR), ribbon, 4.5f, false);
        pc.Fill(new Ellipse(new Vector2(66f, 42f), new Vector2(10f, 6f)), ribbon.Dark);
        pc.Fill(new Ellipse(new Vector2(110f, 42f), new Vector2(10f, 6f)), ribbon.Dark);
        // The band is centred on x 88 and runs from the lid's top at 56 to the body's bottom at
        // 162, so it has to change with either box. It comes after both, to cross them in one
        // piece.
        pc.Fill(RoundedBox.FromCorner(76f, 56f, 24f, 106f, 4f), Paint.Vertical(56f, ribbon.Light, 162f, ribbon.Base));
        PictureKit.Body(pc, new Circle(new Vector2(88f, 48f), 11f), ribbon, 3.5f, false);
        PictureKit.Gloss(pc, lid, 0.5f, 0.08f, 0.8f);
        PictureKit.Sparkle(pc, new Vector2(146f, 36f), 12f);
        PictureKit.Sparkle(pc, new Vector2(26f, 122f), 8f);
        return pc.ToSprite(name);
    }

    /// <summary>"Watch a video": a white camera on an orange badge.</summary>
    public static Sprite Video(string name)
    {
        var pc = new PixelCanvas(128, 112);
        var badge = RoundedBox.FromCorner(10f, 10f, 108f, 88f, 26f);
        PictureKit.Body(pc, badge, Palette.Orange, 5f);
        var cam = RoundedBox.FromCorner(28f, 34f, 50f, 40f, 9f);
        var lens = new Polygon([new(80f, 54f), new(100f, 40f), new(100f, 68f)], 3f);
        // Camera and lens are merged again for the shade, which shows only as a 3-pixel edge once
        // the white pair is painted over it.
        pc.Fill(Combine.Move(Combine.Merge(cam, lens), new Vector2(0f, 3f)), Palette.Orange.Dark);
        pc.Fill(Combine.Merge(cam, lens), Color.white);
        pc.Fill(new Polygon([new(46f, 45f), new(46f, 63f), new(60f, 54f)], 1f), Palette.Orange.Base);
        PictureKit.Gloss(pc, badge, 0.4f, 0.1f, 0.6f);
        return pc.ToSprite(name);
    }

    /// <summary>A fat white arrow on a round yellow button; <paramref name="left"/> points left.</summary>
    public static Sprite Arrow(string name, bool left)
    {
        var pc = new PixelCanvas(144, 144);
        var c = new Vector2(72f, 66f);
        // The dark disc reaches y 127 and the face only 117, so 10 pixels of dark show below as
        // the button's thickness.
        var whole = new Circle(c + new Vector2(0f, 5f), 56f);
        Tone tone = Palette.Yellow;
        pc.Shadow(Combine.Grow(whole, 5f), new Vector2(0f, 6f), 8f, Palette.Shadow);
        pc.Fill(Combine.Grow(whole, 5f), tone.Dark);
        pc.Fill(whole, tone.Dark);
        var face = new Circle(c - new Vector2(0f, 4f), 55f);
        pc.Fill(face, Paint.Vertical(c.Y - 59f, tone.Light, c.Y + 51f, tone.Base));
        // Mirrors only the x offsets: pointing right, the base is at x 52 and the tip at 96;
        // pointing left, 92 and 48. Shade and shine keep their place, which flipping the finished
        // sprite would not change either, but the name and the tip stay tied to one flag.
        float d = left ? -1f : 1f;
        Vector2[] pts = [c + new Vector2(-20f * d, -30f), c + new Vector2(24f * d, -2f), c + new Vector2(-20f * d, 26f)];
        var tri = new Polygon(pts, 7f);
        pc.Fill(Combine.Move(tri, new Vector2(0f, 4f)), tone.Dark);
        pc.Fill(tri, Color.white);
        PictureKit.Gloss(pc, face, 0.42f, 0.18f, 0.7f);
        return pc.ToSprite(name);
    }

    public static Sprite Dot(string name, bool on)
    {
        var pc = new PixelCanvas(48, 48);
        var dot = new Circle(new Vector2(24f, 23f), 17f);
        // The lit dot gets the full raised finish. The unlit one is see-through, and its dark
        // backing also lies under the pale fill, which dulls it.
        if (on) PictureKit.Body(pc, dot, Palette.Yellow, 3f, false);
        else
        {
            pc.Fill(Combine.Grow(dot, 3f), new Color(0.16f, 0.13f, 0.3f, 0.45f));
            pc.Fill(dot, Paint.Vertical(6f, new Color(1f, 1f, 1f, 0.75f), 40f, new Color(0.82f, 0.8f, 0.92f, 0.75f)));
        }
        return pc.ToSprite(name);
    }

    /// <summary>A head-and-shoulders stand-in for portraits not drawn yet.</summary>
    public static Sprite Avatar(string name)
    {
        var pc = new PixelCanvas(128, 128);
        var disc = new Circle(new Vector2(64f, 64f), 60f);
        pc.Fill(disc, Paint.Vertical(4f, Color.FromHex("#BDE7FF"), 124f, Color.FromHex("#7FB8F0")));
        // The shoulders' ellipse reaches y 154, well past the disc's lower edge at 124; the
        // intersection below trims it to the disc's curve.
        var person = Combine.Merge(new Circle(new Vector2(64f, 50f), 22f), new Ellipse(new Vector2(64f, 116f), new Vector2(42f, 38f)));
        pc.Fill(Combine.Intersect(person, disc), Color.FromHex("#F7FBFF"));
        return pc.ToSprite(name);
    }

    /// <summary>
    /// The "tap here" hint: a white-gloved hand pointing up, its fingertip where the tap lands (the picture's
    /// upper middle), with three short strokes of a tap round the tip.
    /// </summary>
    public static Sprite Tap(string name)
    {
        var pc = new PixelCanvas(128, 128);
        // The finger's rounded end is centred here with radius 10, so its top is at y 14. The tap
        // strokes are placed round this x by hand, so they must move with it.
        var tip = new Vector2(52f, 24f);
        var finger = new Capsule(tip, new Vector2(52f, 64f), 10f);
        var fingers = Combine.Merge(
            Combine.Merge(new Capsule(new Vector2(64f, 66f), new Vector2(64f, 76f), 9.5f), new Capsule(new Vector2(76f, 70f), new Vector2(76f, 80f), 9f)),
            new Capsule(new Vector2(87f, 76f), new Vector2(87f, 85f), 8f));
        var palm = Combine.Merge(new Ellipse(new Vector2(68f, 90f), new Vector2(26f, 22f)), new Capsule(new Vector2(42f, 84f), new Vector2(34f, 70f), 8.5f));
        // One merged shape gives the hand a single outline, but it also swallows the edges between
        // the fingers; the short creases painted later, at x 58, 70 and 82, bring them back.
        var hand = Combine.Merge(Combine.Merge(finger, fingers), palm);
        var cuff = new Capsule(new Vector2(70f, 112f), new Vector2(78f, 122f), 15f);

        // A single shadow is cast for hand and cuff together, so neither darkens the other. The
        // cuff is then painted first, which lets the hand's outline run over its edge; its lower
        // part goes past the canvas and is cut off.
        pc.Shadow(Combine.Grow(Combine.Merge(hand, cuff), 4f), new Vector2(0f, 4f), 6f, Palette.Shadow);
        pc.Fill(Combine.Grow(cuff, 4f), Palette.Ink);
        pc.Fill(cuff, Paint.Vertical(100f, Palette.Pink.Light, 130f, Palette.Pink.Base));
        pc.Fill(Combine.Grow(hand, 4f), Palette.Ink);
        pc.Fill(hand, Paint.Vertical(14f, Color.white, 110f, Color.FromHex("#DCD8EE")));
        // The creases between the curled fingers.
        pc.Fill(new Capsule(new Vector2(58f, 72f), new Vector2(58f, 80f), 1.2f), Palette.Ink.WithAlpha(0.55f));
        pc.Fill(new Capsule(new Vector2(70f, 76f), new Vector2(70f, 84f), 1.2f), Palette.Ink.WithAlpha(0.55f));
        pc.Fill(new Capsule(new Vector2(82f, 80f), new Vector2(82f, 87f), 1.2f), Palette.Ink.WithAlpha(0.55f));

        // The strokes mirror each other about x 52, the fingertip's column, and stop short of the
        // finger's top.
        Color ray = Color.FromHex("#FFE14D");
        pc.Fill(new Capsule(new Vector2(52f, 2f), new Vector2(52f, 8f), 2.6f), ray);
        pc.Fill(new Capsule(new Vector2(34f, 10f), new Vector2(38f, 14f), 2.6f), ray);
        pc.Fill(new Capsule(new Vector2(70f, 10f), new Vector2(66f, 14f), 2.6f), ray);
        return pc.ToSprite(name);
    }
}
