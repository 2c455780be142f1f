/*
 * Checks the smaller copies (mipmaps) that PageCopies builds on another thread, first on a plain
 * texture and then on the pages of a PictureAtlas. Middles makes a picture that gives one grey
 * when sampled at full size and another when averaged, and QuarterSizeGrey draws it small and
 * reads that grey back. The value read therefore tells which level the GPU used. Copies arrive at
 * no fixed time, so the tests poll with a time limit.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Vantrip.Desktop.Tests.Rendering;
using Vantrip.Desktop.UI;

namespace Vantrip.Desktop.Tests.UI;

[Collection(DisplayCollection.Name)]
public sealed unsafe class PageCopiesTests
{
    /// <summary>
    /// A multiple of 4, so the picture divides into whole 4×4 blocks, one for each pixel of the
    /// quarter-size drawing.
    /// </summary>
    private const int Side = 16;

    // From its full size alone, a picture drawn at a quarter of its size reads each 4×4 block's white middle;
    // from its smaller copies, a quarter of white; from copies that do not hold it, the background's no red.
    private const int FromFullSize = 255, FromCopies = 64;

    [DisplayFact]
    public void CopiesMadeOffTheWindowThreadAverageTheTexelsTheyStandFor()
    {
        using TestWindow window = TestWindow.Open();
        Assert.True(PageCopies.Available);
        byte[] pixels = Middles();
        Texture2D texture;
        fixed (byte* p = pixels)
        {
            // The image borrows the pinned array, so it is never unloaded; LoadTextureFromImage
            // sends the pixels to the GPU before the pin ends.
            var image = new Image { Data = p, Width = Side, Height = Side, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        try
        {
            // Each target pixel samples the centre of its block, at 2.0 texels in. That is halfway
            // between the centres of texels 1 and 2 (1.5 and 2.5), which are both white, so
            // bilinear filtering gives 255.
            Assert.InRange(QuarterSizeGrey(texture, 0, 0), FromFullSize - 1, FromFullSize);

            // This buffer belongs to the test and receives the smaller levels, so it must stay
            // allocated until Upload has read them.
            byte* levels = (byte*)NativeMemory.AllocZeroed((nuint)PageCopies.LevelBytes(Side));
            using PageCopies copies = Snapshot(pixels, levels);
            Array.Clear(pixels); // the copies work from their own snapshot
            Assert.True(SpinWait.SpinUntil(() => copies.Ready, TimeSpan.FromSeconds(30)));
            Assert.Equal(3, copies.Placed);
            copies.Upload(ref texture);
            NativeMemory.Free(levels);

            Assert.Equal(PageCopies.LevelCount(Side), texture.Mipmaps);
            // Four of the 16 texels in a block are white, so the average is 255 / 4 = 63.75, which
            // rounds to 64; one level either way allows for rounding.
            Assert.InRange(QuarterSizeGrey(texture, 0, 0), FromCopies - 1, FromCopies + 1);
        }
        finally
        {
            Raylib.UnloadTexture(texture);
        }
    }

    [DisplayFact]
    public void AtlasPagesGetTheirCopiesLaterAndANewPictureDrawsFromFullSizeUntilTheyHoldIt()
    {
        using TestWindow window = TestWindow.Open();
        using var atlas = new PictureAtlas();
        byte[] pixels = Middles();
        PictureAtlas.Place first = atlas.Add(pixels, Side, Side, 0);
        long frame = 0;
        atlas.Refresh(frame);
        Texture2D page = PageOf(atlas, first);
        Assert.InRange(QuarterSizeGrey(page, first.X, first.Y), FromFullSize - 1, FromFullSize);
        // Each poll counts as a new frame and calls Refresh, as a game loop would, because the
        // atlas takes in finished copies there.
        Assert.True(SpinWait.SpinUntil(() => { atlas.Refresh(++frame); return Math.Abs(QuarterSizeGrey(page, first.X, first.Y) - FromCopies) <= 1; },
            TimeSpan.FromSeconds(30)), "the page's copies never arrived");
        Assert.InRange(QuarterSizeGrey(page, first.X, first.Y), FromCopies - 1, FromCopies + 1);

        PictureAtlas.Place second = atlas.Add(pixels, Side, Side, ++frame);
        // The page value was built from the first picture's place, so the readings below are valid
        // for the second picture only if both share a page.
        Assert.Equal(first.Page, second.Page);
        atlas.Refresh(frame);
        Assert.InRange(QuarterSizeGrey(page, second.X, second.Y), FromFullSize - 1, FromFullSize);
        Assert.True(SpinWait.SpinUntil(() => { atlas.Refresh(++frame); return Math.Abs(QuarterSizeGrey(page, second.X, second.Y) - FromCopies) <= 1; },
            TimeSpan.FromSeconds(30)), "the new picture never reached the copies");
        Assert.InRange(QuarterSizeGrey(page, second.X, second.Y), FromCopies - 1, FromCopies + 1);
        // The first picture is read again because the page's new copies have to hold it as well as
        // the newcomer.
        Assert.InRange(QuarterSizeGrey(page, first.X, first.Y), FromCopies - 1, FromCopies + 1);
    }

    /// <summary>The middle 2×2 texels of each 4×4 block white, the rest black.</summary>
    private static byte[] Middles()
    {
        byte[] pixels = new byte[Side * Side * 4];
        for (int y = 0; y < Side; y++)
            for (int x = 0; x < Side; x++)
            {
                // Columns and rows 1 and 2 of each block are white: (5, 2) gives remainders 1 and
                // 2 and is white, while (4, 2) gives 0 and stays black.
                byte v = x % 4 is 1 or 2 && y % 4 is 1 or 2 ? (byte)255 : (byte)0;
                pixels.AsSpan((y * Side + x) * 4, 3).Fill(v);
                pixels[(y * Side + x) * 4 + 3] = 255;
            }
        return pixels;
    }

    /// <summary>
    /// Wraps the atlas page's texture id so that raylib can draw from it. The width and height must
    /// be the page's real size, as raylib divides by them to get texture coordinates.
    /// </summary>
    private static Texture2D PageOf(PictureAtlas atlas, PictureAtlas.Place place) => new()
    {
        Id = atlas.SlotOf(place).Texture,
        Width = PictureAtlas.PageSize,
        Height = PictureAtlas.PageSize,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };

    private static PageCopies Snapshot(byte[] pixels, byte* levels)
    {
        // The array is pinned only until Start returns, so the work that follows must not depend
        // on it; the levels pointer is used for longer.
        fixed (byte* p = pixels) return PageCopies.Start(p, levels, Side, [new PageCopies.Block(0, 0, Side, Side)], placed: 3);
    }

    /// <summary>The red of every pixel of the picture at x, y drawn at a quarter of its size (they must all agree).</summary>
    private static int QuarterSizeGrey(Texture2D texture, int x, int y)
    {
        const int small = Side / 4;
        RenderTexture2D target = Raylib.LoadRenderTexture(small, small);
        try
        {
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(Color.Blue);
            Raylib.DrawTexturePro(texture, new Rectangle(x, y, Side, Side), new Rectangle(0, 0, small, small), Vector2.Zero, 0f, Color.White);
            // Ending texture mode flushes raylib's pending draws into the target, so the pixels
            // must be read after it.
            Raylib.EndTextureMode();
            Image shot = Raylib.LoadImageFromTexture(target.Texture);
            try
            {
                var rgba = (byte*)shot.Data;
                int red = rgba[0];
                // Steps through the red bytes, four bytes apart. As all pixels must agree, it does
                // not matter that render textures are stored upside down.
                for (int i = 0; i < small * small; i++) Assert.Equal(red, rgba[i * 4]);
                return red;
            }
            finally
            {
                Raylib.UnloadImage(shot);
            }
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }
}
