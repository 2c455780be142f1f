using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Vantrip.Desktop.UI;

/// <summary>
/// The smaller copies of one picture page, made on a worker thread from a snapshot of its pixels and sent to
/// the page's texture level by level once ready, so the frame that asks for them does not wait while the
/// software renderer makes them. Each level is the average of 2×2 texels of the one above, as the GPU's own
/// copies are. <see cref="Start"/> and <see cref="TryUpload"/> are called from the window's thread;
/// only the averaging runs elsewhere.
/// </summary>
internal sealed unsafe class PageCopies : IDisposable
{
    private const int Texture2DTarget = 0x0DE1, Rgba8 = 0x8058, Rgba = 0x1908, UnsignedByte = 0x1401;
    private const int MaxLevel = 0x813D;

    private static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> TexImage2D;
    private static readonly delegate* unmanaged<int, int, int, void> TexParameteri;

    private readonly int _size;
    private readonly Task _work;
    private byte* _levels;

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

    private PageCopies(int size, byte* snapshot, long placed)
    {
        _size = size;
        Placed = placed;
        _levels = snapshot;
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

    /// <summary>
    /// Takes a copy of the page's RGBA pixels (<paramref name="size"/> square, top row first) and starts making
    /// its smaller copies from it; <paramref name="placed"/> is handed back as <see cref="Placed"/>.
    /// </summary>
    public static PageCopies Start(byte* pixels, int size, long placed)
    {
        long full = (long)size * size * 4;
        var levels = (byte*)NativeMemory.Alloc((nuint)(full + full / 3 + 4));
        Buffer.MemoryCopy(pixels, levels, full, full);
        return new PageCopies(size, levels, placed);
    }

    /// <summary>Fills levels 1 and below of <paramref name="texture"/> with the copies once <see cref="Ready"/>, and lets it draw from them.</summary>
    public void Upload(ref Texture2D texture)
    {
        _work.GetAwaiter().GetResult();
        Rlgl.DrawRenderBatchActive(); // what is queued draws with the page as it was
        Rlgl.EnableTexture(texture.Id);
        int levels = LevelCount(_size);
        byte* level = _levels;
        for (int i = 1, side = _size; i < levels; i++)
        {
            level += (long)side * side * 4;
            side /= 2;
            TexImage2D(Texture2DTarget, i, Rgba8, side, side, 0, Rgba, UnsignedByte, level);
        }
        TexParameteri(Texture2DTarget, MaxLevel, levels - 1);
        Rlgl.DisableTexture();
        texture.Mipmaps = levels;
        // Linear within the nearest smaller copy: smooth at any size, and the cheapest such filter to draw.
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
    }

    /// <summary>Each level below the full size from the one above it, 2×2 texels to one.</summary>
    private void Average()
    {
        byte* above = _levels;
        for (int side = _size; side > 1; side /= 2)
        {
            int half = side / 2;
            byte* below = above + (long)side * side * 4;
            for (int y = 0; y < half; y++)
            {
                byte* r0 = above + (long)(2 * y) * side * 4;
                byte* r1 = r0 + side * 4;
                byte* o = below + (long)y * half * 4;
                for (int x = 0; x < half; x++, r0 += 8, r1 += 8, o += 4)
                    for (int c = 0; c < 4; c++)
                        o[c] = (byte)((r0[c] + r0[c + 4] + r1[c] + r1[c + 4] + 2) >> 2);
            }
            above = below;
        }
    }

    public void Dispose()
    {
        if (_levels is null) return;
        try
        {
            _work.Wait();
        }
        catch (AggregateException)
        {
            // Nothing of it was used: the memory goes all the same.
        }
        NativeMemory.Free(_levels);
        _levels = null;
    }
}
