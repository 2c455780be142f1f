using Vantrip.Engine.UI.Drawing;

namespace Vantrip.Game.Content.Pictures;

/// <summary>Pictures drawn for the runner's main screen: the dumbbell on the gym button.</summary>
internal static class LookPlayPictures
{
    /// <summary>A dumbbell lying across, two weights a side on a steel bar, in the set's outline and gloss.</summary>
    public static Sprite Dumbbell(string name)
    {
        var pc = new PixelCanvas(128, 128);
        var bar = new Capsule(new Vector2(12f, 64f), new Vector2(116f, 64f), 6f);
        PictureKit.Body(pc, bar, Palette.Steel, 4f);
        PictureKit.Gloss(pc, new Capsule(new Vector2(40f, 64f), new Vector2(88f, 64f), 6f), 0.5f, 0.05f);
        for (int side = -1; side <= 1; side += 2)
        {
            var outer = new Polygon(PictureKit.Turned(new Vector2(64f + side * 42f, 64f), new Vector2(6f, 20f), 0f), 5f);
            var inner = new Polygon(PictureKit.Turned(new Vector2(64f + side * 30f, 64f), new Vector2(7f, 30f), 0f), 5f);
            PictureKit.Body(pc, outer, Palette.Pink, 4f);
            PictureKit.Body(pc, inner, Palette.Pink, 4f);
            PictureKit.Gloss(pc, inner, 0.4f, 0.1f);
        }
        return pc.ToSprite(name);
    }
}
