/*
 * Paints the currency art in code, with no image files read. A public method makes its own canvas,
 * lays shapes on it from back to front and turns it into a sprite under the given name, so nothing
 * is shared between calls. Order is the layering: a later fill covers an earlier one. Coordinates
 * are canvas pixels with y growing downwards, so a shade sits at a larger y than its shape.
 */
using Vantrip.Engine.UI.Drawing;

namespace Vantrip.Game.Content.Pictures;

/// <summary>The money of both modes: coins, hammers, cash and energy, and the dollar tag of price signs.</summary>
internal static class CurrencyPictures
{
    public static Sprite Coin(string name)
    {
        var pc = new PixelCanvas(128, 128);
        var c = new Vector2(64f, 62f);
        var rim = new Circle(c, 54f);
        // The rim spans y 8 to 116, and the darker band painted next is 7 pixels thick at the
        // bottom (116 against 62 - 5 + 52 = 109) and fades to nothing towards the top.
        PictureKit.Body(pc, rim, Palette.Gold, 5f);
        // The coin's edge: a darker band on the lower side gives it thickness.
        pc.Fill(Combine.Subtract(rim, new Circle(c + new Vector2(0f, -5f), 52f)), Palette.Gold.Dark with { a = 0.55f });
        var face = new Circle(c, 39f);
        // This ring runs dark to light, the reverse of the usual light top, so the face looks sunk
        // into the coin. It must come before the face, which leaves only 3 pixels of it showing.
        pc.Fill(Combine.Grow(face, 3f), Paint.Vertical(c.Y - 42f, Palette.Gold.Dark, c.Y + 42f, Palette.Gold.Light));
        pc.Fill(face, Paint.Vertical(c.Y - 39f, Color.FromHex("#FFB80F"), c.Y + 39f, Color.FromHex("#FFE45C")));
        var star = new Polygon(Polygon.Star(c + new Vector2(0f, 1f), 5, 25f, 11f), 2f);
        pc.Fill(Combine.Move(star, new Vector2(0f, 2.5f)), Palette.Gold.Dark with { a = 0.8f });
        pc.Fill(star, Paint.Vertical(c.Y - 25f, Color.FromHex("#FFFBE0"), c.Y + 20f, Color.FromHex("#FFE27A")));
        PictureKit.Gloss(pc, rim, 0.42f, 0.16f);
        PictureKit.Sparkle(pc, new Vector2(36f, 30f), 10f);
        return pc.ToSprite(name);
    }

    public static Sprite Hammer(string name)
    {
        var pc = new PixelCanvas(128, 128);
        // The handle goes down before the head, which then covers the joint at its upper end.
        var handle = new Capsule(new Vector2(34f, 104f), new Vector2(76f, 54f), 9f);
        PictureKit.Body(pc, handle, Palette.Wood, 4f);
        pc.Fill(new Capsule(new Vector2(31f, 100f), new Vector2(70f, 54f), 3f), Palette.Wood.Light with { a = 0.6f });
        var head = new Polygon(PictureKit.Turned(new Vector2(80f, 46f), new Vector2(32f, 15f), 40f), 5f);
        PictureKit.Body(pc, head, Palette.Steel, 4.5f);
        // The striking face sits 30 pixels along the head's long axis: (80 + 30 cos 40°, 46 + 30
        // sin 40°) is about (103, 65). Turning the head therefore means moving this centre and
        // changing both angles together.
        var face = new Polygon(PictureKit.Turned(new Vector2(103f, 66f), new Vector2(8f, 17f), 40f), 3f);
        pc.Fill(face, Paint.Vertical(44f, Palette.Steel.Base, 90f, Palette.Steel.Dark));
        PictureKit.Gloss(pc, head, 0.5f, 0.1f);
        return pc.ToSprite(name);
    }

    public static Sprite Cash(string name)
    {
        var pc = new PixelCanvas(144, 128);
        var back = new Polygon(PictureKit.Turned(new Vector2(76f, 58f), new Vector2(52f, 30f), -12f), 8f);
        PictureKit.Body(pc, back, new Tone("#86E07C", "#3FAE4E", "#1E6F33"), 4f);
        // The front note covers x 14 to 126 and y 46 to 112, so its middle is (70, 79), the point
        // the medal and the dollar sign are centred on. Move the three together.
        var front = RoundedBox.FromCorner(14f, 46f, 112f, 66f, 10f);
        PictureKit.Body(pc, front, new Tone("#A4F09A", "#4CC35A", "#1E6F33"), 4.5f);
        pc.Stroke(RoundedBox.FromCorner(22f, 53f, 96f, 52f, 6f), 3f, Color.FromHex("#2E9A44") with { a = 0.7f });
        var medal = new Circle(new Vector2(70f, 79f), 19f);
        pc.Fill(medal, Color.FromHex("#2E9A44"));
        PictureKit.Dollar(pc, new Vector2(70f, 79f), 28f, 3.4f, Color.FromHex("#D8FFD0"));
        PictureKit.Gloss(pc, front, 0.4f, 0.08f, 0.8f);
        return pc.ToSprite(name);
    }

    public static Sprite Energy(string name)
    {
        var pc = new PixelCanvas(128, 128);
        // The corners follow the outline in order, with (60, 72) and (68, 50) as the two inward
        // ones; swapping entries would make the edge cross itself.
        Vector2[] bolt =
        [
            new(74f, 8f), new(30f, 72f), new(60f, 72f), new(46f, 120f), new(98f, 50f), new(68f, 50f), new(86f, 8f),
        ];
        var shape = new Polygon(bolt, 3f);
        PictureKit.Body(pc, shape, new Tone("#FFF7A0", "#FFC21A", "#C2570A"), 5f);
        PictureKit.Gloss(pc, shape, 0.4f, 0.2f, 0.9f);
        PictureKit.Sparkle(pc, new Vector2(96f, 86f), 11f);
        return pc.ToSprite(name);
    }

    /// <summary>The round green dollar tag on area price signs.</summary>
    public static Sprite Dollar(string name)
    {
        var pc = new PixelCanvas(112, 112);
        var disc = new Circle(new Vector2(56f, 54f), 46f);
        PictureKit.Body(pc, disc, Palette.Green, 5f);
        // The sign is centred one pixel below the disc's middle and painted before the gloss, so
        // the shine lies over both.
        PictureKit.Dollar(pc, new Vector2(56f, 55f), 58f, 6f, Color.white);
        PictureKit.Gloss(pc, disc, 0.42f, 0.15f, 0.8f);
        return pc.ToSprite(name);
    }

    /// <summary>A pile of three coins, for reward pop-ups.</summary>
    public static Sprite CoinPile(string name)
    {
        var pc = new PixelCanvas(176, 128);
        // The lower coins are 60 pixels apart with radius 34, so the right one overlaps the left
        // by 8. The larger coin comes last, centred between them at x 88, and hides part of both.
        DrawStackedCoin(pc, new Vector2(58f, 84f), 34f);
        DrawStackedCoin(pc, new Vector2(118f, 84f), 34f);
        DrawStackedCoin(pc, new Vector2(88f, 52f), 38f);
        return pc.ToSprite(name);
    }

    /// <summary>
    /// Face and star scale with the radius (38 gives a face of 26.6 and star radii of 17.1 and
    /// 7.6), while the edge passed to Body stays 4. The gradient spans the whole rim, so the
    /// smaller face shows just its middle 70 percent and neither end colour.
    /// </summary>
    private static void DrawStackedCoin(PixelCanvas pc, Vector2 c, float r)
    {
        var rim = new Circle(c, r);
        PictureKit.Body(pc, rim, Palette.Gold, 4f);
        pc.Fill(new Circle(c, r * 0.7f), Paint.Vertical(c.Y - r, Color.FromHex("#FFB80F"), c.Y + r, Color.FromHex("#FFE45C")));
        pc.Fill(new Polygon(Polygon.Star(c, 5, r * 0.45f, r * 0.2f), 1f), Color.FromHex("#FFF4B8"));
        PictureKit.Gloss(pc, rim, 0.42f, 0.16f);
    }
}
