using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Vantrip.Desktop.UI;

/// <summary>
/// Brings the smaller copies of one picture page up to date on a worker thread and sends them to the page's
/// texture once ready, so the frame that asks for them does not wait while the software renderer makes them.
/// The page keeps its copies between updates (<see cref="LevelBytes"/>, levels 1 and below, top rows first);
/// an update takes a snapshot of only the page's texels that changed since the last one and averages again
/// only the texels of each level they reach, so a new card on a page costs a copy of that card, not of the
/// page. Each level is the average of 2×2 texels of the one above, as the GPU's own copies are.
/// <see cref="Start"/> and <see cref="Upload"/> are called from the window's thread; only the averaging runs
/// elsewhere, and the page's copies are not touched by anyone else until the update is <see cref="Ready"/>.
/// </summary>
internal sealed unsafe class PageCopies : IDisposable
{
    private const int Texture2DTarget = 0x0DE1, Rgba8 = 0x8058, Rgba = 0x1908, UnsignedByte = 0x1401;
    private const int MaxLevel = 0x813D;

    private static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> TexImage2D;
    private static readonly delegate* unmanaged<int, int, int, void> TexParameteri;

    private readonly int _size;
    private readonly byte* _levels;
    private readonly Block[] _blocks;
    private readonly Task _work;
    private byte* _snapshot;

    /// <summary>A changed block of the page, x0..x1, y0..y1 (ends excluded), in its texels.</summary>
    public readonly record struct Block(int X0, int Y0, int X1, int Y1);

    static PageCopies()
    {
        // glTexImage2D and glTexParameteri have been in every GL library since 1.1, so they are looked up there
        // directly (raylib has no call that fills one smaller copy); without them pages make theirs on the GPU.
        string lib = OperatingSystem.IsWindows() ? "opengl32.dll" : OperatingSystem.IsMacOS()
            ? "/System/Library/Frameworks/OpenGL.framework/OpenGL" : "libGL.so.1";
        if (!NativeLibrary.TryLoad(lib, out IntPtr gl)) return;
        if (!NativeLibrary.TryGetExport(gl, "glTexImage2D", out IntPtr image) || !NativeLibrary.TryGetExport(gl, "glTexParameteri", out IntPtr parameter)) return;
        TexImage2D = (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)image;
        TexParameteri = (delegate* unmanaged<int, int, int, void>)parameter;
    }

    private PageCopies(int size, byte* levels, byte* snapshot, Block[] blocks, long placed)
    {
        _size = size;
        _levels = levels;
        _snapshot = snapshot;
        _blocks = blocks;
        Placed = placed;
        _work = Task.Run(Average);
    }

    /// <summary>True when copies can be made this way here (else the GPU makes them: <see cref="Raylib.GenTextureMipmaps"/>).</summary>
    public static bool Available => TexImage2D is not null;

    /// <summary>How many pictures had been placed on the page when its pixels were taken.</summary>
    public long Placed { get; }

    /// <summary>The copies are made and can be sent to the texture.</summary>
    public bool Ready => _work.IsCompleted;

    /// <summary>The number of texture levels a square page of <paramref name="size"/> texels has with all its copies.</summary>
    public static int LevelCount(int size) => BitOperations.Log2((uint)size) + 1;

    /// <summary>Bytes of a square page's smaller copies (levels 1 and below, RGBA), which the page keeps.</summary>
    public static long LevelBytes(int size)
    {
        long bytes = 0;
        for (long side = size / 2; side >= 1; side /= 2) bytes += side * side * 4;
        return bytes;
    }

    /// <summary>
    /// Takes a copy of the <paramref name="changed"/> blocks of the page's RGBA pixels (<paramref name="size"/>
    /// square, top row first), the texels written since its copies in <paramref name="levels"/> were last brought
    /// up to date, and starts bringing them up to date from it; <paramref name="placed"/> is handed back as
    /// <see cref="Placed"/>.
    /// </summary>
    public static PageCopies Start(byte* pixels, byte* levels, int size, ReadOnlySpan<Block> changed, long placed)
    {
        // Whole 2×2 blocks, so each texel of the first copy is made from texels of the snapshot.
        var blocks = new Block[changed.Length];
        long bytes = 0;
        for (int i = 0; i < changed.Length; i++)
        {
            Block b = changed[i];
            int x0 = Math.Clamp(b.X0 & ~1, 0, size), y0 = Math.Clamp(b.Y0 & ~1, 0, size);
            blocks[i] = new Block(x0, y0, Math.Clamp((b.X1 + 1) & ~1, x0, size), Math.Clamp((b.Y1 + 1) & ~1, y0, size));
            bytes += (long)(blocks[i].X1 - x0) * (blocks[i].Y1 - y0) * 4;
        }
        var snapshot = (byte*)NativeMemory.Alloc((nuint)Math.Max(4, bytes));
        byte* into = snapshot;
        foreach (Block b in blocks)
        {
            long row = (long)(b.X1 - b.X0) * 4;
            for (int y = b.Y0; y < b.Y1; y++, into += row)
                Buffer.MemoryCopy(pixels + ((long)y * size + b.X0) * 4, into, row, row);
        }
        return new PageCopies(size, levels, snapshot, blocks, placed);
    }

    /// <summary>Fills levels 1 and below of <paramref name="texture"/> with the copies once <see cref="Ready"/>, and lets it draw from them.</summary>
    public void Upload(ref Texture2D texture)
    {
        _work.GetAwaiter().GetResult();
        Rlgl.DrawRenderBatchActive(); // what is queued draws with the page as it was
        Rlgl.EnableTexture(texture.Id);
        int levels = LevelCount(_size);
        byte* level = _levels;
        for (int i = 1, side = _size / 2; i < levels; i++, side /= 2)
        {
            TexImage2D(Texture2DTarget, i, Rgba8, side, side, 0, Rgba, UnsignedByte, level);
            level += (long)side * side * 4;
        }
        TexParameteri(Texture2DTarget, MaxLevel, levels - 1);
        Rlgl.DisableTexture();
        texture.Mipmaps = levels;
        // Linear within the nearest smaller copy: smooth at any size, and the cheapest such filter to draw.
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
    }

    /// <summary>
    /// Each level below the full size from the one above it, 2×2 texels to one, over the texels each changed
    /// block reaches: the first level from the block's snapshot, the rest from the level above as just brought up
    /// to date. Blocks go one after another, so where two reach the same texels the later one averages last,
    /// from both.
    /// </summary>
    private void Average()
    {
        byte* snapshot = _snapshot;
        foreach (Block b in _blocks)
        {
            Average(b, snapshot);
            snapshot += (long)(b.X1 - b.X0) * (b.Y1 - b.Y0) * 4;
        }
    }

    private void Average(Block b, byte* snapshot)
    {
        int x0 = b.X0, y0 = b.Y0, x1 = b.X1, y1 = b.Y1; // the changed part of the level above, in its texels
        byte* above = snapshot;
        int aboveStride = x1 - x0, aboveX = x0, aboveY = y0; // where `above` starts and how wide its rows are
        byte* level = _levels;
        for (int side = _size / 2; side >= 1; side /= 2)
        {
            // Whole blocks of the level above, within it.
            x0 &= ~1;
            y0 &= ~1;
            x1 = Math.Min((x1 + 1) & ~1, side * 2);
            y1 = Math.Min((y1 + 1) & ~1, side * 2);
            for (int y = y0; y < y1; y += 2)
            {
                byte* r0 = above + ((long)(y - aboveY) * aboveStride + (x0 - aboveX)) * 4;
                byte* r1 = r0 + (long)aboveStride * 4;
                byte* o = level + ((long)(y / 2) * side + x0 / 2) * 4;
                for (int x = x0; x < x1; x += 2, r0 += 8, r1 += 8, o += 4)
                    for (int c = 0; c < 4; c++)
                        o[c] = (byte)((r0[c] + r0[c + 4] + r1[c] + r1[c + 4] + 2) >> 2);
            }
            (x0, y0, x1, y1) = (x0 / 2, y0 / 2, x1 / 2, y1 / 2);
            above = level;
            aboveStride = side;
            aboveX = aboveY = 0;
            level += (long)side * side * 4;
        }
    }

    public void Dispose()
    {
        if (_snapshot is null) return;
        try
        {
            _work.Wait();
        }
        catch (AggregateException)
        {
            // Nothing of it was used: the memory goes all the same.
        }
        NativeMemory.Free(_snapshot);
        _snapshot = null;
    }
}
