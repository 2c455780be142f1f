using Raylib_cs;
using EngineTexture = Vantrip.Engine.Rendering.Texture;
using EngineTexture2D = Vantrip.Engine.Rendering.Texture2D;

namespace Vantrip.Desktop.UI;

/// <summary>
/// GPU copies of the engine's textures, keyed by the texture object: uploaded on first use and again only when
/// <see cref="EngineTexture.Version"/> changes, with mipmaps so pictures drawn smaller
/// than made stay smooth. Render textures are the 3D renderer's: it answers for them through
/// <see cref="ExternalLookup"/>.
/// </summary>
public sealed unsafe class TextureCache : IDisposable
{
    /// <summary>Frames a picture may go undrawn before its GPU copy is let go (pictures made once and dropped).</summary>
    public const int IdleFrames = 900;

    private readonly Dictionary<EngineTexture, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineTexture> _stale = new();
    private long _frame;

    /// <summary>
    /// Finds the GPU texture of a texture the engine does not hold pixels for (render targets). Returns false
    /// when there is none yet; <c>flipY</c> says the picture is stored bottom row first (as render targets are).
    /// </summary>
    public delegate bool ExternalTexture(EngineTexture texture, out Texture2D gpu, out bool flipY);

    /// <summary>Set by the 3D renderer so the interface can show portraits it draws.</summary>
    public ExternalTexture? ExternalLookup { get; set; }

    /// <summary>The GPU texture for an engine texture; false when it cannot be drawn (yet).</summary>
    public bool TryGet(EngineTexture texture, out Texture2D gpu, out bool flipY)
    {
        flipY = false;
        if (texture is not EngineTexture2D pixels)
        {
            gpu = default;
            return ExternalLookup is not null && ExternalLookup(texture, out gpu, out flipY);
        }
        if (_entries.TryGetValue(texture, out Entry e))
        {
            if (e.Version != texture.Version)
            {
                fixed (byte* p = pixels.Pixels) Raylib.UpdateTexture(e.Gpu, p);
                Raylib.GenTextureMipmaps(ref e.Gpu);
                e.Version = texture.Version;
            }
            e.LastUsed = _frame;
            _entries[texture] = e;
            gpu = e.Gpu;
            return true;
        }
        gpu = Upload(pixels);
        _entries[texture] = new Entry { Gpu = gpu, Version = texture.Version, LastUsed = _frame };
        return gpu.Id != 0;
    }

    /// <summary>
    /// Ends a frame of drawing: now and then, GPU copies of pictures not drawn for <see cref="IdleFrames"/>
    /// frames are unloaded (they upload again if drawn later).
    /// </summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % 300 != 0) return;
        foreach (KeyValuePair<EngineTexture, Entry> kv in _entries)
            if (_frame - kv.Value.LastUsed > IdleFrames) _stale.Add(kv.Key);
        for (int i = 0; i < _stale.Count; i++)
        {
            if (_entries.Remove(_stale[i], out Entry gone) && gone.Gpu.Id != 0) Raylib.UnloadTexture(gone.Gpu);
        }
        _stale.Clear();
    }

    private static Texture2D Upload(EngineTexture2D t)
    {
        fixed (byte* p = t.Pixels)
        {
            var image = new Image
            {
                Data = p,
                Width = t.width,
                Height = t.height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            Texture2D gpu = Raylib.LoadTextureFromImage(image);
            Raylib.GenTextureMipmaps(ref gpu);
            // Mipmaps keep pictures smooth when drawn small; the nearest level is enough and costs the software
            // renderer less than blending two levels.
            Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
            return gpu;
        }
    }

    public void Dispose()
    {
        foreach (Entry e in _entries.Values)
            if (e.Gpu.Id != 0) Raylib.UnloadTexture(e.Gpu);
        _entries.Clear();
    }

    private struct Entry
    {
        public Texture2D Gpu;
        public int Version;
        public long LastUsed;
    }
}
