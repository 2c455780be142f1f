using System.Runtime.InteropServices;
using Raylib_cs;

namespace Vantrip.Desktop.UI;

/// <summary>
/// Shared pages for the interface's pictures, so most of the interface samples one texture and draws in a
/// few calls: pictures are packed on shelves of <see cref="PageSize"/>-square pages, each with a border of its own
/// edge texels (<see cref="Border"/>) so filtering at its edges reads what clamping its own texture would, also
/// from the smaller copies (mipmaps, made again by <see cref="Refresh"/> after pictures change) that keep
/// pictures drawn at half size smooth.
/// Freed places are kept and given to a later picture that fits. Pictures bigger than
/// <see cref="MaxSide"/> keep textures of their own (the cache decides).
/// </summary>
internal sealed unsafe class PictureAtlas : IDisposable
{
    public const int PageSize = 2048;
    public const int MaxSide = 512;
    public const int Border = 4;

    /// <summary>Frames a page may wait for new pictures to pause before its smaller copies are remade anyway.</summary>
    public const int RefreshEvery = 12;

    private long _frameNow;

    private readonly List<Page> _pages = new();
    private readonly List<Place> _free = new();
    private byte[] _scratch = new byte[(MaxSide + 2 * Border) * (MaxSide + 2 * Border) * 4];

    /// <summary>A place on a page (its inside, without the border).</summary>
    public readonly record struct Place(int Page, int X, int Y, int Width, int Height);

    /// <summary>True when a picture of this size is packed here.</summary>
    public static bool Fits(int width, int height) => width > 0 && height > 0 && width <= MaxSide && height <= MaxSide;

    /// <summary>Finds room for a picture and copies its RGBA rows (top first) in, in drawn frame <paramref name="frame"/>.</summary>
    public Place Add(ReadOnlySpan<byte> rgba, int width, int height, long frame)
    {
        _frameNow = frame;
        Place place = Allocate(width, height);
        Write(place, rgba, frame);
        _pages[place.Page].HasNew = true; // its smaller copies have nothing of it yet: remade this frame
        _pages[place.Page].Placed++;
        return place;
    }

    /// <summary>Copies new pixels of the same size into a picture's place, in drawn frame <paramref name="frame"/>.</summary>
    public void Write(Place place, ReadOnlySpan<byte> rgba, long frame)
    {
        int w = place.Width + 2 * Border, h = place.Height + 2 * Border;
        // Row by row: the picture's row, its end texels repeated into the border, its end rows repeated above and below.
        ReadOnlySpan<uint> src = MemoryMarshal.Cast<byte, uint>(rgba.Slice(0, place.Width * place.Height * 4));
        Span<uint> s = MemoryMarshal.Cast<byte, uint>(_scratch.AsSpan(0, w * h * 4));
        for (int y = 0; y < h; y++)
        {
            int sy = Math.Clamp(y - Border, 0, place.Height - 1);
            ReadOnlySpan<uint> row = src.Slice(sy * place.Width, place.Width);
            Span<uint> into = s.Slice(y * w, w);
            into.Slice(0, Border).Fill(row[0]);
            row.CopyTo(into.Slice(Border));
            into.Slice(Border + place.Width).Fill(row[^1]);
        }
        var rec = new Rectangle(place.X - Border, place.Y - Border, w, h);
        Page page = _pages[place.Page];
        fixed (byte* p = _scratch) Raylib.UpdateTextureRec(page.Texture, rec, p);
        page.Keep(_scratch, place.X - Border, place.Y - Border, w, h);
        page.Changed(place.X - Border, place.Y - Border, w, h);
        if (!page.Dirty) page.DirtySince = frame;
        page.Dirty = true;
        page.WrittenAt = frame;
    }

    /// <summary>
    /// Makes the smaller copies of pages whose pictures changed; call before the pages are drawn (again in the
    /// same frame does nothing more).
    /// The copies are averaged on a worker from a snapshot of the page's changed texels (<see cref="PageCopies"/>) and sent to
    /// the GPU in a later frame, once ready; where that cannot be done the GPU makes them at once, which costs
    /// the software renderer 15 ms and more. While pictures keep arriving frame after frame (skin portraits
    /// landing one a frame) a page is remade once they pause, or every <see cref="RefreshEvery"/> frames at most;
    /// meanwhile a changed picture drawn below its size shows its previous look. A page with a newly placed
    /// picture draws from its full size alone (which shows every picture right) until its copies include it;
    /// pages that have none yet are given theirs one a frame from the frame after they were made.
    /// </summary>
    public void Refresh(long frame)
    {
        bool firstCopiesMade = false;
        for (int i = 0; i < _pages.Count; i++)
        {
            Page page = _pages[i];
            // A new picture is in none of the page's smaller copies yet: it draws from its full size, which
            // shows every picture right, until they are made again.
            if (page.HasNew && page.Texture.Mipmaps > 1 && PageCopies.Available) page.Texture = FullSizeOnly(page.Texture);
            if (page.Copies is { } copies)
            {
                if (!copies.Ready) continue; // the page draws as it is meanwhile
                page.Copies = null;
                // A picture placed since would be missing from them: the page stays drawn from its full size.
                if (copies.Placed == page.Placed) page.Texture = Uploaded(copies, page.Texture);
                copies.Dispose();
            }
            if (!page.Dirty) continue;
            if (!page.HasCopies)
            {
                if (firstCopiesMade || page.CreatedAt >= frame) continue;
                firstCopiesMade = true;
                page.HasCopies = true;
            }
            bool paused = page.WrittenAt < frame;
            if (!page.HasNew && !paused && frame - page.DirtySince < RefreshEvery) continue;
            page.Dirty = false;
            page.HasNew = false;
            if (PageCopies.Available)
            {
                // Made on a worker and sent when ready; the page draws as it is meanwhile.
                page.Copies = PageCopies.Start(page.Pixels, page.Levels, PageSize, CollectionsMarshal.AsSpan(page.Changes), page.Placed);
                page.Changes.Clear();
                continue;
            }
            Texture2D t = page.Texture;
            Raylib.GenTextureMipmaps(ref t);
            // Linear within the nearest smaller copy: smooth at any size, and the cheapest such filter to draw.
            Raylib.SetTextureFilter(t, TextureFilter.Bilinear);
            page.Texture = t;
        }
    }

    private static Texture2D FullSizeOnly(Texture2D texture)
    {
        texture.Mipmaps = 1;
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    private static Texture2D Uploaded(PageCopies copies, Texture2D texture)
    {
        copies.Upload(ref texture);
        return texture;
    }

    /// <summary>Gives a place back for later pictures.</summary>
    public void Free(Place place) => _free.Add(place);

    /// <summary>The slot of a place.</summary>
    public AtlasSlot SlotOf(Place place) => new(_pages[place.Page].Texture.Id, place.X, place.Y, PageSize, PageSize, false);

    private Place Allocate(int width, int height)
    {
        // The smallest freed place it fits in, else the first shelf with room, else a new shelf or page.
        int best = -1;
        for (int i = 0; i < _free.Count; i++)
        {
            Place f = _free[i];
            if (f.Width >= width && f.Height >= height && (best < 0 || f.Width * f.Height < _free[best].Width * _free[best].Height)) best = i;
        }
        if (best >= 0)
        {
            Place f = _free[best];
            _free.RemoveAt(best);
            return f with { Width = width, Height = height };
        }
        int cw = width + 2 * Border, ch = height + 2 * Border;
        for (int p = 0; p < _pages.Count; p++)
            if (_pages[p].TryPlace(cw, ch, out int x, out int y)) return new Place(p, x + Border, y + Border, width, height);
        var page = new Page { CreatedAt = _frameNow };
        _pages.Add(page);
        page.TryPlace(cw, ch, out int nx, out int ny);
        return new Place(_pages.Count - 1, nx + Border, ny + Border, width, height);
    }

    public void Dispose()
    {
        foreach (Page p in _pages) p.Dispose();
        _pages.Clear();
        _free.Clear();
    }

    private sealed class Page : IDisposable
    {
        private readonly List<(int Y, int Height, int Used)> _shelves = new();
        private int _top;

        public Page()
        {
            // Transparent black is all zeros: memory raylib hands out zeroed, not a picture filled pixel by pixel.
            var blank = new Image
            {
                Data = Raylib.MemAlloc(PageSize * PageSize * 4),
                Width = PageSize,
                Height = PageSize,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            // The GPU's full-size copy is left unfilled: it is read no further than a picture's border, and the
            // smaller copies are made from these zeroed pixels, so it need not be sent 16 MB of zeros (it is
            // when the GPU makes the smaller copies from it).
            Texture = PageCopies.Available ? Unfilled() : Raylib.LoadTextureFromImage(blank);
            Pixels = (byte*)blank.Data; // kept as the page's pixels, for its smaller copies
            Raylib.SetTextureFilter(Texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(Texture, TextureWrap.Clamp);
        }

        public Texture2D Texture { get; set; }

        private static Texture2D Unfilled() => new()
        {
            Id = Rlgl.LoadTexture(null, PageSize, PageSize, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = PageSize,
            Height = PageSize,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };

        /// <summary>The page's RGBA pixels as last written, top row first.</summary>
        public byte* Pixels { get; private set; }

        /// <summary>Its smaller copies as last made (<see cref="PageCopies.LevelBytes"/>; zeros, as the blank page's).</summary>
        public byte* Levels { get; private set; } = (byte*)NativeMemory.AllocZeroed((nuint)PageCopies.LevelBytes(PageSize));

        /// <summary>
        /// The blocks written since the smaller copies were last started; past <see cref="MaxChanged"/> they are
        /// merged into the one block around them all.
        /// </summary>
        public List<PageCopies.Block> Changes { get; } = new(MaxChanged);

        private const int MaxChanged = 64;

        /// <summary>Adds a written block to <see cref="Changes"/>.</summary>
        public void Changed(int x, int y, int w, int h)
        {
            var block = new PageCopies.Block(x, y, x + w, y + h);
            if (Changes.Count < MaxChanged)
            {
                Changes.Add(block);
                return;
            }
            foreach (PageCopies.Block b in Changes)
                block = new PageCopies.Block(Math.Min(block.X0, b.X0), Math.Min(block.Y0, b.Y0), Math.Max(block.X1, b.X1), Math.Max(block.Y1, b.Y1));
            Changes.Clear();
            Changes.Add(block);
        }



        /// <summary>Its smaller copies while a worker makes them.</summary>
        public PageCopies? Copies { get; set; }

        /// <summary>Pictures placed on the page so far.</summary>
        public long Placed { get; set; }

        public bool Dirty { get; set; }

        /// <summary>Its smaller copies have been made at least once (until then it is drawn without them).</summary>
        public bool HasCopies { get; set; }

        /// <summary>The drawn frame the page was made in.</summary>
        public long CreatedAt { get; init; }

        /// <summary>A picture was placed on the page since its smaller copies were last made.</summary>
        public bool HasNew { get; set; }

        /// <summary>The drawn frame of the last write, and of the first since the smaller copies were made.</summary>
        public long WrittenAt { get; set; }

        public long DirtySince { get; set; }

        /// <summary>Keeps a written block (<paramref name="w"/> × <paramref name="h"/> RGBA rows at x, y) in <see cref="Pixels"/>.</summary>
        public void Keep(byte[] block, int x, int y, int w, int h)
        {
            fixed (byte* src = block)
                for (int row = 0; row < h; row++)
                    Buffer.MemoryCopy(src + (long)row * w * 4, Pixels + ((long)(y + row) * PageSize + x) * 4, w * 4L, w * 4L);
        }

        public void Dispose()
        {
            Copies?.Dispose();
            Copies = null;
            Raylib.UnloadTexture(Texture);
            Raylib.MemFree(Pixels);
            Pixels = null;
            NativeMemory.Free(Levels);
            Levels = null;
        }

        /// <summary>A cell of <paramref name="w"/> × <paramref name="h"/> on a shelf no more than a third taller.</summary>
        public bool TryPlace(int w, int h, out int x, out int y)
        {
            for (int i = 0; i < _shelves.Count; i++)
            {
                (int sy, int sh, int used) = _shelves[i];
                if (h <= sh && h * 4 >= sh * 3 && used + w <= PageSize)
                {
                    _shelves[i] = (sy, sh, used + w);
                    x = used;
                    y = sy;
                    return true;
                }
            }
            if (_top + h <= PageSize && w <= PageSize)
            {
                _shelves.Add((_top, h, w));
                x = 0;
                y = _top;
                _top += h;
                return true;
            }
            x = y = 0;
            return false;
        }
    }
}
