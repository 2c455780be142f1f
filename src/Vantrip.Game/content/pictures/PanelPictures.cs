using Vantrip.Engine.UI.Drawing;

namespace Vantrip.Game.Content.Pictures;

/// <summary>Panels, cards, bars, fields and the plain shapes that widgets tint.</summary>
internal static class PanelPictures
{
    /// <summary>A white pop-up panel with a soft shadow and a lavender rim.</summary>
    public static Sprite Panel(string name)
    {
        var pc = new PixelCanvas(256, 256);
        var body = RoundedBox.FromCorner(24f, 18f, 208f, 208f, 54f);
        pc.Shadow(body, new Vector2(0f, 12f), 16f, new Color(0.1f, 0.05f, 0.25f, 0.35f));
        pc.Fill(Combine.Grow(body, 6f), Color.FromHex("#6C5BD4"));
        pc.Fill(body, Paint.Vertical(18f, Color.FromHex("#FFFFFF"), 226f, Color.FromHex("#EEEAFF")));
        pc.Stroke(Combine.Grow(body, -8f), 3f, Color.FromHex("#DAD3FF"));
        return pc.ToSprite(name, new Vector4(86f, 92f, 86f, 80f));
    }

    /// <summary>
    /// A title ribbon: a glossy band whose two notched tails fold back behind its ends. The tails sit in the
    /// picture's fixed borders, so a wide ribbon keeps them whole and the words get the long middle.
    /// </summary>
    public static Sprite Header(string name, Tone tone)
    {
        var pc = new PixelCanvas(200, 128);
        for (int side = -1; side <= 1; side += 2)
        {
            float outer = side < 0 ? 2f : 198f, inner = side < 0 ? 46f : 154f, notch = side < 0 ? 18f : 182f;
            var tail = new Polygon([new(outer, 46f), new(inner, 46f), new(inner, 112f), new(outer, 112f), new(notch, 79f)], 2f);
            pc.Shadow(tail, new Vector2(0f, 6f), 6f, Palette.Shadow);
            pc.Fill(Combine.Grow(tail, 4f), tone.Dark);
            pc.Fill(tail, Paint.Vertical(46f, tone.Base, 112f, tone.Dark));
            // The fold where the tail turns under the band.
            float fold = side < 0 ? 46f : 154f, edge = side < 0 ? 30f : 170f;
            pc.Fill(new Polygon([new(fold, 96f), new(edge, 96f), new(fold, 112f)]), Palette.Ink.WithAlpha(0.45f));
        }
        var band = RoundedBox.FromCorner(30f, 14f, 140f, 84f, 26f);
        pc.Shadow(band, new Vector2(0f, 8f), 8f, Palette.Shadow);
        pc.Fill(Combine.Grow(band, 5f), tone.Dark);
        var face = RoundedBox.FromCorner(30f, 14f, 140f, 72f, 26f);
        pc.Fill(band, tone.Dark);
        pc.Fill(face, Paint.Vertical(14f, tone.Light, 86f, tone.Base));
        pc.Fill(RoundedBox.FromCorner(48f, 20f, 104f, 20f, 10f), Paint.Vertical(20f, new Color(1f, 1f, 1f, 0.5f), 40f, new Color(1f, 1f, 1f, 0.1f)));
        return pc.ToSprite(name, new Vector4(64f, 50f, 64f, 50f));
    }

    /// <summary>A dark see-through chip for the top bar counters.</summary>
    public static Sprite Chip(string name)
    {
        var pc = new PixelCanvas(160, 96);
        var body = RoundedBox.FromCorner(8f, 8f, 144f, 76f, 38f);
        pc.Fill(body, new Color(0.12f, 0.1f, 0.3f, 0.55f));
        pc.Stroke(Combine.Grow(body, -2f), 3f, new Color(1f, 1f, 1f, 0.25f));
        return pc.ToSprite(name, new Vector4(46f, 46f, 46f, 46f));
    }

    /// <summary>A shop card: white with a soft rim; <paramref name="selected"/> glows gold.</summary>
    public static Sprite Card(string name, bool selected)
    {
        var pc = new PixelCanvas(124, 132);
        var body = RoundedBox.FromCorner(18f, 14f, 88f, 98f, 30f);
        if (selected) pc.Shadow(body, Vector2.Zero, 14f, new Color(1f, 0.8f, 0.1f, 0.9f));
        else pc.Shadow(body, new Vector2(0f, 8f), 9f, Palette.Shadow);
        pc.Fill(Combine.Grow(body, 5f), selected ? Palette.Gold.Base : Color.FromHex("#9C8FE0"));
        pc.Fill(body, Paint.Vertical(14f, Color.FromHex("#FFFFFF"), 112f, selected ? Color.FromHex("#FFF3C4") : Color.FromHex("#E8E4FF")));
        return pc.ToSprite(name, new Vector4(58f, 62f, 58f, 62f));
    }

    /// <summary>The locked cover of a shop card: a lavender card (a padlock goes on top); tinted when it flashes.</summary>
    public static Sprite LockedCard(string name)
    {
        var pc = new PixelCanvas(124, 132);
        var body = RoundedBox.FromCorner(18f, 14f, 88f, 98f, 30f);
        pc.Shadow(body, new Vector2(0f, 8f), 9f, Palette.Shadow);
        pc.Fill(Combine.Grow(body, 5f), Color.FromHex("#8A80C8"));
        pc.Fill(body, Paint.Vertical(14f, Color.FromHex("#E4E0FA"), 112f, Color.FromHex("#BDB5E6")));
        return pc.ToSprite(name, new Vector4(58f, 62f, 58f, 62f));
    }

    /// <summary>The dark groove of a progress bar.</summary>
    public static Sprite BarBack(string name)
    {
        var pc = new PixelCanvas(72, 64);
        var groove = RoundedBox.FromCorner(4f, 4f, 64f, 56f, 28f);
        pc.Fill(groove, Color.FromHex("#2B2150"));
        pc.Fill(Combine.Grow(groove, -4f), Paint.Vertical(8f, Color.FromHex("#1B1438"), 56f, Color.FromHex("#3C3270")));
        return pc.ToSprite(name, new Vector4(32f, 31f, 32f, 31f));
    }

    /// <summary>The bright filling of a bar: white-based, so the widget's colour tints it.</summary>
    public static Sprite BarFill(string name)
    {
        var pc = new PixelCanvas(72, 64);
        var fill = RoundedBox.FromCorner(8f, 8f, 56f, 48f, 24f);
        pc.Fill(fill, Paint.Vertical(8f, Color.FromHex("#FFFFFF"), 56f, Color.FromHex("#C9C9C9")));
        pc.Fill(RoundedBox.FromCorner(20f, 13f, 32f, 14f, 7f), new Color(1f, 1f, 1f, 0.8f), 1.5f);
        return pc.ToSprite(name, new Vector4(32f, 31f, 32f, 31f));
    }

    /// <summary>A white text field with a grey rim and an inner shadow at the top.</summary>
    public static Sprite Field(string name)
    {
        var pc = new PixelCanvas(160, 112);
        var body = RoundedBox.FromCorner(8f, 8f, 144f, 96f, 26f);
        pc.Fill(Combine.Grow(body, 3f), Color.FromHex("#B9B2DA"));
        pc.Fill(body, Color.white);
        pc.Fill(Combine.Subtract(body, Combine.Move(body, new Vector2(0f, 6f))), new Color(0.3f, 0.25f, 0.5f, 0.18f));
        return pc.ToSprite(name, new Vector4(40f, 40f, 40f, 40f));
    }

    /// <summary>A round white knob for slider handles.</summary>
    public static Sprite Knob(string name)
    {
        var pc = new PixelCanvas(96, 96);
        var disc = new Circle(new Vector2(48f, 46f), 36f);
        PictureKit.Body(pc, disc, new Tone("#FFFFFF", "#E4E2F0", "#5D5591"), 4f);
        PictureKit.Gloss(pc, disc, 0.45f, 0.15f, 0.7f);
        return pc.ToSprite(name);
    }

    /// <summary>A white disc, to tint.</summary>
    public static Sprite Circle(string name)
    {
        var pc = new PixelCanvas(128, 128);
        pc.Fill(new Circle(new Vector2(64f, 64f), 62f), Color.white);
        return pc.ToSprite(name);
    }

    /// <summary>A white rounded rectangle, sliced, to tint.</summary>
    public static Sprite RoundRect(string name)
    {
        var pc = new PixelCanvas(96, 96);
        pc.Fill(RoundedBox.FromCorner(1f, 1f, 94f, 94f, 28f), Color.white);
        return pc.ToSprite(name, new Vector4(34f, 34f, 34f, 34f));
    }

    /// <summary>A thick white ring for countdowns (drawn with a radial fill).</summary>
    public static Sprite Ring(string name)
    {
        var pc = new PixelCanvas(192, 192);
        var ring = new Arc(new Vector2(96f, 96f), 78f, 15f, 0f, 360f);
        pc.Fill(ring, Paint.Vertical(0f, Color.white, 192f, Color.FromHex("#DADADA")));
        return pc.ToSprite(name);
    }

    /// <summary>A soft round glow.</summary>
    public static Sprite Glow(string name)
    {
        var pc = new PixelCanvas(192, 192);
        pc.Fill(new Circle(new Vector2(96f, 96f), 94f), Paint.Radial(new Vector2(96f, 96f), 94f, new Color(1f, 1f, 1f, 0.9f), new Color(1f, 1f, 1f, 0f)));
        return pc.ToSprite(name);
    }

    /// <summary>Rays of light that turn slowly behind rewards.</summary>
    public static Sprite Rays(string name)
    {
        var pc = new PixelCanvas(256, 256);
        var c = new Vector2(128f, 128f);
        for (int i = 0; i < 12; i++)
        {
            float a = i * 30f;
            var ray = new Sector(c, 0f, 126f, a - 7f, a + 7f);
            pc.Fill(ray, Paint.Radial(c, 126f, new Color(1f, 1f, 1f, 0.85f), new Color(1f, 1f, 1f, 0f)));
        }
        return pc.ToSprite(name);
    }
}
