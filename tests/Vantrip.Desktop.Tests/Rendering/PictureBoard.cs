using System.Numerics;
using Raylib_cs;
using Vantrip.Engine.UI;
using EngineColor = Vantrip.Engine.Rendering.Color;
using Sprite = Vantrip.Engine.Rendering.Sprite;
using UiImage = Vantrip.Engine.UI.Image;

namespace Vantrip.Desktop.Tests.Rendering;

/// <summary>
/// An overlay canvas, magenta all over, on which pictures are pinned one screen pixel per texel, so a frame's
/// capture shows what the interface draws for a picture (in a 540×960 window, the canvas' reference size halved).
/// </summary>
public sealed class PictureBoard
{
    public const int Width = 540, Height = 960;

    /// <summary>The board's colour, which shows where a picture is clear.</summary>
    public static readonly Raylib_cs.Color Backdrop = new(255, 0, 255, 255);

    private readonly Canvas _canvas;

    public PictureBoard()
    {
        _canvas = UiFactory.CreateCanvas("Picture Board");
        UiFactory.CreateImage("Backdrop", _canvas.transform, null, Vector2.Zero, new Vector2(2 * Width, 2 * Height),
            new EngineColor(1f, 0f, 1f));
    }

    /// <summary>Shows <paramref name="sprite"/> with its top left texel at screen pixel (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public void Pin(Sprite sprite, int x, int y)
    {
        float w = sprite.rect.width, h = sprite.rect.height;
        var centre = new Vector2((x + w / 2f - Width / 2f) * 2f, (Height / 2f - y - h / 2f) * 2f);
        UiFactory.CreateImage("Picture", _canvas.transform, sprite, centre, new Vector2(2f * w, 2f * h));
    }

    /// <summary>Share of the opaque texels of <paramref name="other"/> whose colour on the screen (a picture of
    /// its size pinned at x, y) differs clearly from theirs.</summary>
    public static float ChangedShare(Raylib_cs.Image shot, int x, int y, Engine.Rendering.Texture2D other)
    {
        int changed = 0, opaque = 0;
        for (int ty = 0; ty < other.height; ty++)
        for (int tx = 0; tx < other.width; tx++)
        {
            EngineColor o = other.GetPixel(tx, ty);
            if (o.a < 1f) continue;
            opaque++;
            Raylib_cs.Color s = Raylib.GetImageColor(shot, x + tx, y + ty);
            int d = Math.Abs(s.R - (int)(o.r * 255f + 0.5f)) + Math.Abs(s.G - (int)(o.g * 255f + 0.5f)) + Math.Abs(s.B - (int)(o.b * 255f + 0.5f));
            if (d > 24) changed++;
        }
        return changed / (float)Math.Max(1, opaque);
    }

    /// <summary>True when the screen pixel shows the board (the picture is clear there).</summary>
    public static bool ShowsBackdrop(Raylib_cs.Image shot, int x, int y)
    {
        Raylib_cs.Color c = Raylib.GetImageColor(shot, x, y);
        return c.R > 245 && c.G < 10 && c.B > 245;
    }
}
