using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Vantrip.Engine.UI;

namespace Vantrip.Desktop.UI;

/// <summary>
/// Splits the overlay into a still part, kept as a picture, and a live part drawn every frame. Each frame every
/// graphic's vertices, piece keys and picture versions are compared with its own from the frame before
/// (<see cref="UiGraphicHistory"/>); a graphic that has drawn the same for <see cref="StillAfter"/> frames is
/// still, any other is live. A still graphic that comes later in drawing order than a live one and overlaps it
/// (or overlaps one made live this way) must stay above it, so it is drawn live too; every other still graphic
/// goes into the picture, which is then laid over the world first, with the live graphics drawn over it in
/// their own order. Graphics that do not overlap can be drawn in either order, so this is the same picture as
/// drawing the whole overlay in hierarchy order. The picture is a texture of the window's size holding colours
/// times coverage, drawn only when the set of graphics in it changes (one of them changed and left it, one
/// settled and joined it, a live one moved over it, the window was resized); every other frame it is laid
/// over the window's tiles that still graphics touch, and nothing more. Graphics that settle one after another
/// wait and join it together (<see cref="JoinAfterQuiet"/>), so pictures landing one a frame redraw it once.
/// </summary>
internal sealed class UiLayerCache : IDisposable
{
    /// <summary>Frames a graphic must draw the same before it goes into the kept picture.</summary>
    public const int StillAfter = 30;

    private const byte Live = 0, Still = 1;
    private const int Tile = 32;
    private const int BlendCustomSeparate = 7;
    private const int SrcAlpha = 0x0302, OneMinusSrcAlpha = 0x0303, One = 1, FuncAdd = 0x8006;

    private readonly Dictionary<Graphic, UiGraphicHistory> _histories = new(256, ReferenceEqualityComparer.Instance);
    private readonly Stack<UiGraphicHistory> _spare = new(64);
    private UiGraphicHistory[] _pass = new UiGraphicHistory[256];
    private byte[] _parts = new byte[256];
    private UiGraphicHistory?[] _picture = new UiGraphicHistory[256];
    private UiGraphicHistory?[] _newPicture = new UiGraphicHistory[256];
    private long _pictureStamp;
    private Vector2[] _liveMin = new Vector2[64], _liveMax = new Vector2[64];
    private int _pictureCount;
    private long _frame;
    private int _width, _height;
    private RenderTexture2D _target;
    private bool _ready;
    private bool[] _tiles = new bool[1024];
    private Rectangle[] _regions = new Rectangle[256];
    private int _regionCount;

    /// <summary>
    /// False draws every graphic live (the look the kept picture must match; graphics are still followed, so
    /// switching back picks up where it left off).
    /// </summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Frames that laid the kept picture over the world without drawing it anew (a bench and test figure).</summary>
    public long Reused { get; private set; }

    /// <summary>Times the kept picture was drawn (a bench figure).</summary>
    public long Redrawn { get; private set; }

    /// <summary>Graphics drawn live in the last frame (a bench figure).</summary>
    public int LiveGraphics { get; private set; }

    /// <summary>Graphics shown from the kept picture in the last frame (a bench figure).</summary>
    public int StillGraphics { get; private set; }

    /// <summary>Window pixels the kept picture is laid over each frame (a bench figure).</summary>
    public int PicturePixels { get; private set; }

    /// <summary>Stopwatch ticks spent comparing and sorting graphics into the two parts (a bench figure).</summary>
    public long SplitTicks { get; private set; }

    /// <summary>
    /// Draws the batch's pass over the window: the still part from the kept picture, then the live part.
    /// <paramref name="graphics"/> holds the graphic of each of the pass's graphics, in order.
    /// </summary>
    public void Draw(UiBatch batch, List<Graphic> graphics, int width, int height)
    {
        long t0 = Stopwatch.GetTimestamp();
        int n = batch.GraphicCount;
        if (_pass.Length < n)
        {
            int size = Math.Max(n, _pass.Length * 2);
            _pass = new UiGraphicHistory[size];
            _parts = new byte[size];
            Array.Resize(ref _picture, size);
            Array.Resize(ref _newPicture, size);
        }
        _frame++;
        for (int i = 0; i < n; i++)
        {
            UiGraphicHistory h = Track(graphics[i]);
            h.Update(batch, batch.GraphicAt(i));
            h.Seen = _frame;
            _pass[i] = h;
        }
        if (_histories.Count > n) Forget();

        bool fits = _ready && width == _width && height == _height;
        int settled = Enabled ? StillAfter : int.MaxValue;
        // Graphics that settle one after another (skin portraits landing one a frame) join the picture together,
        // once a few frames pass with none settling, rather than each redrawing it; one that has to leave it
        // redraws it at once, and the waiting ones join then.
        bool hold = Enabled && JoinsWaiting(n, settled);
        (int pictured, int live, bool same) = Split(batch, n, settled, hold);
        same &= fits;
        if (hold && !same && pictured > 0)
        {
            (pictured, live, same) = Split(batch, n, settled, hold: false);
            same &= fits;
        }
        (_picture, _newPicture) = (_newPicture, _picture);
        Array.Clear(_newPicture, 0, _pictureCount);
        _pictureCount = pictured;
        LiveGraphics = live;
        StillGraphics = pictured;
        SplitTicks += Stopwatch.GetTimestamp() - t0;

        if (pictured > 0)
        {
            if (same) Reused++;
            else Render(batch, width, height);
            Composite(height);
        }
        else
        {
            _ready = false;
            _pictureStamp++; // nothing is in the picture any more
        }
        if (live > 0) batch.Draw(width, height, _parts.AsSpan(0, n), Live);
        batch.Clear();
    }

    /// <summary>Frames with no graphic settling before the ones that settled join the picture together.</summary>
    public const int JoinAfterQuiet = 6;

    /// <summary>Frames a settled graphic waits to join the picture at most, however many settle after it.</summary>
    public const int JoinWaitAtMost = 60;

    /// <summary>
    /// True while settled graphics wait to join the picture: the last of them settled fewer than
    /// <see cref="JoinAfterQuiet"/> frames ago and the first fewer than <see cref="JoinWaitAtMost"/>.
    /// </summary>
    private bool JoinsWaiting(int n, int settled)
    {
        int newest = int.MaxValue, oldest = -1;
        for (int i = 0; i < n; i++)
        {
            UiGraphicHistory h = _pass[i];
            if (h.Unchanged < settled || h.InPicture == _pictureStamp) continue;
            int ago = h.Unchanged - settled;
            newest = Math.Min(newest, ago);
            oldest = Math.Max(oldest, ago);
        }
        return oldest >= 0 && newest < JoinAfterQuiet && oldest < JoinWaitAtMost;
    }

    /// <summary>
    /// Sorts the pass into still and live graphics (<see cref="_parts"/>, <see cref="_picture"/>); with
    /// <paramref name="hold"/> settled graphics not yet in the picture stay live. Same is true when the still
    /// graphics are exactly those of the picture, in its order.
    /// </summary>
    private (int Pictured, int Live, bool Same) Split(UiBatch batch, int n, int settled, bool hold)
    {
        bool same = true;
        int pictured = 0, live = 0, liveRects = 0;
        for (int i = 0; i < n; i++)
        {
            ref readonly UiGraphicSpan span = ref batch.GraphicAt(i);
            _parts[i] = Live;
            if (span.VertexCount == 0) continue;
            UiGraphicHistory h = _pass[i];
            if (h.Unchanged >= settled && (!hold || h.InPicture == _pictureStamp) && !OverLive(span, liveRects))
            {
                _parts[i] = Still;
                same &= pictured < _pictureCount && ReferenceEquals(_picture[pictured], h);
                _newPicture[pictured++] = h;
                continue;
            }
            live++;
            if (liveRects == _liveMin.Length)
            {
                Array.Resize(ref _liveMin, liveRects * 2);
                Array.Resize(ref _liveMax, liveRects * 2);
            }
            _liveMin[liveRects] = span.Min;
            _liveMax[liveRects++] = span.Max;
        }
        return (pictured, live, same && pictured == _pictureCount);
    }

    private bool OverLive(in UiGraphicSpan span, int liveRects)
    {
        for (int k = 0; k < liveRects; k++)
            if (span.Overlaps(_liveMin[k], _liveMax[k])) return true;
        return false;
    }

    private UiGraphicHistory Track(Graphic g)
    {
        if (_histories.TryGetValue(g, out UiGraphicHistory? h)) return h;
        h = _spare.Count > 0 ? _spare.Pop() : new UiGraphicHistory();
        h.Follow(g);
        _histories.Add(g, h);
        return h;
    }

    /// <summary>Lets go of the graphics that were not in this frame's overlay.</summary>
    private void Forget()
    {
        foreach (KeyValuePair<Graphic, UiGraphicHistory> kv in _histories)
        {
            if (kv.Value.Seen == _frame) continue;
            _histories.Remove(kv.Key);
            kv.Value.Release();
            _spare.Push(kv.Value);
        }
    }

    private void Render(UiBatch batch, int width, int height)
    {
        if (_target.Id == 0 || _target.Texture.Width != width || _target.Texture.Height != height)
        {
            if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
            _target = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Point);
        }
        Raylib.BeginTextureMode(_target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        // Colour blends as usual; coverage adds up, so the texture holds colour times coverage.
        Rlgl.SetBlendFactorsSeparate(SrcAlpha, OneMinusSrcAlpha, One, OneMinusSrcAlpha, FuncAdd, FuncAdd);
        Rlgl.SetBlendMode((BlendMode)BlendCustomSeparate);
        batch.Draw(width, height, _parts.AsSpan(0, batch.GraphicCount), Still);
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Raylib.EndTextureMode();
        _pictureStamp++;
        for (int i = 0; i < _pictureCount; i++) _picture[i]!.InPicture = _pictureStamp;
        Cover(batch, width, height);
        _width = width;
        _height = height;
        _ready = true;
        Redrawn++;
    }

    /// <summary>
    /// The window rectangles the picture is laid over: tiles of <see cref="Tile"/> pixels that a still graphic
    /// touches, joined along rows, so the clear rest of the window (most of it in a running level) costs nothing.
    /// </summary>
    private void Cover(UiBatch batch, int width, int height)
    {
        int cols = (width + Tile - 1) / Tile, rows = (height + Tile - 1) / Tile;
        if (_tiles.Length < cols * rows) _tiles = new bool[cols * rows];
        Array.Clear(_tiles, 0, cols * rows);
        for (int i = 0; i < batch.GraphicCount; i++)
        {
            if (_parts[i] != Still) continue;
            ref readonly UiGraphicSpan g = ref batch.GraphicAt(i);
            int c0 = Math.Clamp((int)MathF.Floor(g.Min.X) / Tile, 0, cols - 1), c1 = Math.Clamp((int)MathF.Ceiling(g.Max.X) / Tile, 0, cols - 1);
            int r0 = Math.Clamp((int)MathF.Floor(g.Min.Y) / Tile, 0, rows - 1), r1 = Math.Clamp((int)MathF.Ceiling(g.Max.Y) / Tile, 0, rows - 1);
            for (int r = r0; r <= r1; r++)
                _tiles.AsSpan(r * cols + c0, c1 - c0 + 1).Fill(true);
        }
        _regionCount = 0;
        PicturePixels = 0;
        for (int r = 0; r < rows; r++)
        {
            for (int c = 0; c < cols; c++)
            {
                if (!_tiles[r * cols + c]) continue;
                int start = c;
                while (c + 1 < cols && _tiles[r * cols + c + 1]) c++;
                if (_regionCount == _regions.Length) Array.Resize(ref _regions, _regions.Length * 2);
                float x0 = start * Tile, y0 = r * Tile;
                var region = new Rectangle(x0, y0, MathF.Min((c + 1) * Tile, width) - x0, MathF.Min(y0 + Tile, height) - y0);
                _regions[_regionCount++] = region;
                PicturePixels += (int)(region.Width * region.Height);
            }
        }
    }

    private void Composite(int height)
    {
        if (_regionCount == 0) return;
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        for (int i = 0; i < _regionCount; i++)
        {
            Rectangle r = _regions[i];
            // The target's rows run bottom up: the window's rows y0..y1 are its rows height-y1..height-y0.
            var source = new Rectangle(r.X, height - r.Y - r.Height, r.Width, -r.Height);
            Raylib.DrawTexturePro(_target.Texture, source, r, Vector2.Zero, 0f, Color.White);
        }
        Raylib.EndBlendMode();
    }

    public void Dispose()
    {
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
        _target = default;
    }
}
