using Vantrip.Engine.UI.Drawing;

namespace Vantrip.Game.Content.Pictures;

/// <summary>
/// The level bar's marks: a round stone per level, bright once reached, and a larger crowned badge for boss
/// levels. The level number is a label drawn over them.
/// </summary>
internal static class ProgressPictures
{
    public static Sprite Level(string name, bool reached)
    {
        var pc = new PixelCanvas(112, 112);
        var disc = new Circle(new Vector2(56f, 53f), 44f);
        Tone tone = reached ? Palette.Green : new Tone("#F3F1FA", "#C9C4DE", "#7D76A3");
        pc.Shadow(Combine.Grow(disc, 9f), new Vector2(0f, 5f), 6f, Palette.Shadow);
        pc.Fill(Combine.Grow(disc, 9f), reached ? Palette.Green.Dark : tone.Dark);
        pc.Fill(Combine.Grow(disc, 5f), Color.white);
        pc.Fill(disc, Paint.Vertical(9f, tone.Light, 97f, tone.Base));
        PictureKit.Gloss(pc, disc, 0.44f, 0.14f, reached ? 1f : 0.7f);
        return pc.ToSprite(name);
    }

    public static Sprite Boss(string name, bool reached)
    {
        var pc = new PixelCanvas(160, 160);
        var c = new Vector2(80f, 90f);
        var disc = new Circle(c, 56f);
        Tone tone = reached ? Palette.Pink : new Tone("#F3F1FA", "#C9C4DE", "#7D76A3");
        Tone crownTone = reached ? Palette.Gold : Palette.Grey;
        pc.Shadow(Combine.Grow(disc, 10f), new Vector2(0f, 6f), 7f, Palette.Shadow);
        pc.Fill(Combine.Grow(disc, 10f), tone.Dark);
        pc.Fill(Combine.Grow(disc, 6f), Color.white);
        pc.Fill(disc, Paint.Vertical(c.Y - 56f, tone.Light, c.Y + 56f, tone.Base));
        PictureKit.Gloss(pc, disc, 0.44f, 0.14f, 0.9f);
        // A crown sitting on the badge's top edge: the boss of the level.
        Vector2[] crown =
        [
            new(44f, 48f), new(40f, 14f), new(62f, 32f), new(80f, 6f), new(98f, 32f), new(120f, 14f), new(116f, 48f),
        ];
        var shape = new Polygon(crown, 3f);
        PictureKit.Body(pc, shape, crownTone, 4.5f);
        pc.Fill(RoundedBox.FromCorner(44f, 40f, 72f, 10f, 4f), crownTone.Dark with { a = 0.45f });
        Tone gem = reached ? Palette.Red : Palette.Grey;
        foreach (Vector2 p in (ReadOnlySpan<Vector2>)[new(40f, 14f), new(80f, 6f), new(120f, 14f)])
            PictureKit.Body(pc, new Circle(p, 6f), gem, 2.5f, false);
        if (reached) PictureKit.Sparkle(pc, new Vector2(128f, 60f), 10f);
        return pc.ToSprite(name);
    }
}
