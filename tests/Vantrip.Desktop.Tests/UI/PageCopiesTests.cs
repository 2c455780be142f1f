using System.Numerics;
using Raylib_cs;
using Vantrip.Desktop.Tests.Rendering;
using Vantrip.Desktop.UI;

namespace Vantrip.Desktop.Tests.UI;

[Collection(DisplayCollection.Name)]
public sealed unsafe class PageCopiesTests
{
    private const int Side = 16;

    [DisplayFact]
    public void CopiesMadeOffTheWindowThreadAverageTheTexelsTheyStandFor()
    {
        using TestWindow window = TestWindow.Open();
        Assert.True(PageCopies.Available);
        // One white texel in the top-left corner of each 4×4 block, the rest black: drawn at a quarter of its
        // size from its full size alone, each pixel reads the block's black middle; from its copies, a sixteenth of white.
        byte[] pixels = new byte[Side * Side * 4];
        for (int y = 0; y < Side; y++)
            for (int x = 0; x < Side; x++)
            {
                byte v = x % 4 == 0 && y % 4 == 0 ? (byte)255 : (byte)0;
                pixels.AsSpan((y * Side + x) * 4, 4).Fill(v);
                pixels[(y * Side + x) * 4 + 3] = 255;
            }
        Texture2D texture;
        fixed (byte* p = pixels)
        {
            var image = new Image { Data = p, Width = Side, Height = Side, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        try
        {
            Assert.InRange(QuarterSizeGrey(texture), 0, 2);

            using PageCopies copies = Snapshot(pixels);
            Array.Clear(pixels); // the copies work from their own snapshot
            Assert.True(SpinWait.SpinUntil(() => copies.Ready, TimeSpan.FromSeconds(30)));
            Assert.Equal(3, copies.Placed);
            copies.Upload(ref texture);

            Assert.Equal(PageCopies.LevelCount(Side), texture.Mipmaps);
            Assert.InRange(QuarterSizeGrey(texture), 255 / 16 - 1, 255 / 16 + 1);
        }
        finally
        {
            Raylib.UnloadTexture(texture);
        }
    }

    private static PageCopies Snapshot(byte[] pixels)
    {
        fixed (byte* p = pixels) return PageCopies.Start(p, Side, placed: 3);
    }

    /// <summary>The red of every pixel of the texture drawn at a quarter of its size (they must all agree).</summary>
    private static int QuarterSizeGrey(Texture2D texture)
    {
        const int small = Side / 4;
        RenderTexture2D target = Raylib.LoadRenderTexture(small, small);
        try
        {
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(Color.Blue);
            Raylib.DrawTexturePro(texture, new Rectangle(0, 0, Side, Side), new Rectangle(0, 0, small, small), Vector2.Zero, 0f, Color.White);
            Raylib.EndTextureMode();
            Image shot = Raylib.LoadImageFromTexture(target.Texture);
            try
            {
                var rgba = (byte*)shot.Data;
                int red = rgba[0];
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
