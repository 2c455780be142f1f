using System.Numerics;
using Raylib_cs;

namespace Vantrip.Desktop.UI;

/// <summary>
/// Keeps the picture of an interface pass that stays the same from frame to frame. Each frame the arranged pass
/// (every vertex, texture and clip, and the versions of the pictures it shows) is compared with the last one; once a pass has been the same two frames in a
/// row it is drawn once into a texture of the window's size, and from then on only that texture is laid over the
/// frame, until anything in the pass changes. A pass that changes every frame is drawn straight as before, at the
/// price of the comparison. The texture holds colours times coverage, so laying it over the world gives the same
/// pixels as drawing the pass there.
/// </summary>
internal sealed class UiLayerCache : IDisposable
{
    private const int BlendCustomSeparate = 7;
    private const int SrcAlpha = 0x0302, OneMinusSrcAlpha = 0x0303, One = 1, FuncAdd = 0x8006;

    private UiVertex[] _last = new UiVertex[1024];
    private UiBatchOrder.Run[] _lastRuns = new UiBatchOrder.Run[64];
    private int _lastCount = -1, _lastRunCount;
    private ulong _lastContent;
    private int _width, _height;
    private RenderTexture2D _target;
    private bool _ready;
    private Rectangle _region;

    /// <summary>Passes drawn from the kept picture since the cache was made (a bench and test figure).</summary>
    public long Reused { get; private set; }

    /// <summary>Draws the batch's pass over the window, from the kept picture when the pass has not changed.</summary>
    public void Draw(UiBatch batch, int width, int height)
    {
        int runs = batch.Arrange();
        if (!Same(batch, runs, width, height))
        {
            Remember(batch, runs, width, height);
            batch.Submit(width, height);
            return;
        }
        if (!_ready) Render(batch, width, height);
        else batch.Discard();
        Composite(height);
        Reused++;
    }

    private bool Same(UiBatch batch, int runs, int width, int height)
    {
        if (width != _width || height != _height || runs != _lastRunCount || batch.ContentStamp != _lastContent) return false;
        ReadOnlySpan<UiVertex> v = batch.Arranged;
        if (v.Length != _lastCount) return false;
        for (int i = 0; i < runs; i++)
            if (batch.RunAt(i) != _lastRuns[i]) return false;
        return System.Runtime.InteropServices.MemoryMarshal.AsBytes(v)
            .SequenceEqual(System.Runtime.InteropServices.MemoryMarshal.AsBytes(_last.AsSpan(0, _lastCount)));
    }

    private void Remember(UiBatch batch, int runs, int width, int height)
    {
        ReadOnlySpan<UiVertex> v = batch.Arranged;
        if (_last.Length < v.Length) _last = new UiVertex[Math.Max(v.Length, _last.Length * 2)];
        v.CopyTo(_last);
        if (_lastRuns.Length < runs) _lastRuns = new UiBatchOrder.Run[Math.Max(runs, _lastRuns.Length * 2)];
        for (int i = 0; i < runs; i++) _lastRuns[i] = batch.RunAt(i);
        _lastCount = v.Length;
        _lastRunCount = runs;
        _lastContent = batch.ContentStamp;
        _width = width;
        _height = height;
        _ready = false;
    }

    private void Render(UiBatch batch, int width, int height)
    {
        if (_target.Id == 0 || _target.Texture.Width != width || _target.Texture.Height != height)
        {
            if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
            _target = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Point);
        }
        (Vector2 min, Vector2 max) = batch.Bounds;
        float x0 = Math.Clamp(MathF.Floor(min.X), 0, width), y0 = Math.Clamp(MathF.Floor(min.Y), 0, height);
        float x1 = Math.Clamp(MathF.Ceiling(max.X), 0, width), y1 = Math.Clamp(MathF.Ceiling(max.Y), 0, height);
        _region = new Rectangle(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
        Raylib.BeginTextureMode(_target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        // Colour blends as usual; coverage adds up, so the texture holds colour times coverage.
        Rlgl.SetBlendFactorsSeparate(SrcAlpha, OneMinusSrcAlpha, One, OneMinusSrcAlpha, FuncAdd, FuncAdd);
        Rlgl.SetBlendMode((BlendMode)BlendCustomSeparate);
        batch.Submit(width, height);
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Raylib.EndTextureMode();
        _ready = true;
    }

    private void Composite(int height)
    {
        if (_region.Width <= 0f || _region.Height <= 0f) return;
        // The target's rows run bottom up: the window's rows y0..y1 are its rows height-y1..height-y0.
        var source = new Rectangle(_region.X, height - _region.Y - _region.Height, _region.Width, -_region.Height);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib.DrawTexturePro(_target.Texture, source, _region, Vector2.Zero, 0f, Color.White);
        Raylib.EndBlendMode();
    }

    public void Dispose()
    {
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
        _target = default;
    }
}
