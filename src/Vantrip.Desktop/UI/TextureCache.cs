using Raylib_cs;
using EngineTexture = Vantrip.Engine.Rendering.Texture;
using EngineTexture2D = Vantrip.Engine.Rendering.Texture2D;

namespace Vantrip.Desktop.UI;

/// <summary>
/// GPU copies of the engine's textures, keyed by the texture object: uploaded on first use and again only when
/// <see cref="EngineTexture.Version"/> changes. Pictures up to <see cref="PictureAtlas.MaxSide"/> texels a side
/// share the pages of a <see cref="PictureAtlas"/>; bigger ones get textures of their own. Render textures, and
/// pictures the 3D renderer has drawn on the GPU in place of their pixels (portraits), are the renderer's: it
/// answers for them through <see cref="ExternalLookup"/>, which is asked first.
/// </summary>
public sealed unsafe class TextureCache : IDisposable
{
    /// <summary>Frames a picture may go undrawn before its GPU copy is let go (pictures made once and dropped).</summary>
    public const int IdleFrames = 900;

    private readonly Dictionary<EngineTexture, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineTexture> _stale = new();
    private readonly PictureAtlas _atlas = new();
    private long _frame;

    /// <summary>
    /// Finds the GPU texture the renderer holds for a texture (render targets, and pictures it drew on the GPU).
    /// Returns false when there is none (yet); <c>flipY</c> says the picture is stored bottom row first (as render targets are).
    /// </summary>
    public delegate bool ExternalTexture(EngineTexture texture, out Texture2D gpu, out bool flipY);

    /// <summary>Set by the 3D renderer so the interface can show portraits it draws.</summary>
    public ExternalTexture? ExternalLookup { get; set; }

    /// <summary>Where a texture is on the GPU; false when it cannot be drawn (yet).</summary>
    internal bool TryGet(EngineTexture texture, out AtlasSlot slot)
    {
        slot = default;
        // A picture the renderer drew on the GPU (a portrait) is shown from there rather than from its pixels.
        if (ExternalLookup is not null && ExternalLookup(texture, out Texture2D gpu, out bool flipY))
        {
            slot = new AtlasSlot(gpu.Id, 0, 0, gpu.Width, gpu.Height, flipY);
            return true;
        }
        if (texture is not EngineTexture2D pixels) return false;
        if (_entries.TryGetValue(texture, out Entry e))
        {
            if (e.Version != texture.Version)
            {
                if (e.InAtlas) _atlas.Write(e.Place, pixels.Pixels, _frame);
                else fixed (byte* p = pixels.Pixels) Raylib.UpdateTexture(e.Gpu, p);
                e.Version = texture.Version;
            }
            e.LastUsed = _frame;
            _entries[texture] = e;
            slot = e.Slot;
            return true;
        }
        e = Upload(pixels);
        _entries[texture] = e;
        slot = e.Slot;
        return slot.Texture != 0;
    }

    /// <summary>Brings the shared pages up to date with the pictures uploaded since (call before drawing them).</summary>
    internal void Refresh() => _atlas.Refresh(_frame);

    /// <summary>
    /// Ends a frame of drawing: now and then, GPU copies of pictures not drawn for <see cref="IdleFrames"/>
    /// frames are let go (they upload again if drawn later).
    /// </summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % 300 != 0) return;
        foreach (KeyValuePair<EngineTexture, Entry> kv in _entries)
            if (_frame - kv.Value.LastUsed > IdleFrames) _stale.Add(kv.Key);
        for (int i = 0; i < _stale.Count; i++)
        {
            if (!_entries.Remove(_stale[i], out Entry gone)) continue;
            if (gone.InAtlas) _atlas.Free(gone.Place);
            else if (gone.Gpu.Id != 0) Raylib.UnloadTexture(gone.Gpu);
        }
        _stale.Clear();
    }

    private Entry Upload(EngineTexture2D t)
    {
        if (t.Pixels.Length == t.width * t.height * 4 && PictureAtlas.Fits(t.width, t.height))
        {
            PictureAtlas.Place place = _atlas.Add(t.Pixels, t.width, t.height, _frame);
            return new Entry { InAtlas = true, Place = place, Slot = _atlas.SlotOf(place), Version = t.Version, LastUsed = _frame };
        }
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
            Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
            return new Entry { Gpu = gpu, Slot = new AtlasSlot(gpu.Id, 0, 0, gpu.Width, gpu.Height, false), Version = t.Version, LastUsed = _frame };
        }
    }

    public void Dispose()
    {
        foreach (Entry e in _entries.Values)
            if (!e.InAtlas && e.Gpu.Id != 0) Raylib.UnloadTexture(e.Gpu);
        _entries.Clear();
        _atlas.Dispose();
    }

    private struct Entry
    {
        public bool InAtlas;
        public PictureAtlas.Place Place;
        public Texture2D Gpu;
        public AtlasSlot Slot;
        public int Version;
        public long LastUsed;
    }
}
