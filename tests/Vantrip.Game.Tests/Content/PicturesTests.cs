/*
 * Checks the drawn pictures and UI materials that PictureCatalog registers. Each test fills a bare
 * ResourceRegistry, with no game running, then loads by path. The picture test walks the whole
 * catalog and judges the raw pixels of each texture, so a newly added path is covered without
 * touching the test.
 */
using System.Numerics;
using Vantrip.Engine.Content;
using Vantrip.Engine.Rendering;
using Vantrip.Engine.UI;
using Vantrip.Game.Content.Pictures;

namespace Vantrip.Game.Tests.Content;

public class PicturesTests
{
    [Fact]
    public void EveryPictureLoadsAsADrawnPictureThatIsNotOneFlatColour()
    {
        var res = new ResourceRegistry();
        PictureCatalog.Register(res);
        Assert.Contains("UI/main/Progress_On", PictureCatalog.PicturePaths);
        Assert.Contains("UI/main/Ass_Fight_Off", PictureCatalog.PicturePaths);

        foreach (string path in PictureCatalog.PicturePaths)
        {
            Sprite? s = res.Load<Sprite>(path);
            Assert.True(s is not null, $"{path} loads as a picture");
            var tex = Assert.IsType<Texture2D>(s.texture);
            // A second load must return the same instance, so the registry keeps what it made
            // instead of drawing again.
            Assert.Same(s, res.Load<Sprite>(path));

            // Something is drawn, edges are soft, and it is more than one colour.
            var colours = new HashSet<uint>();
            int opaque = 0, partial = 0;
            for (int i = 0; i < tex.Pixels.Length; i += 4)
            {
                byte a = tex.Pixels[i + 3];
                if (a == 255) opaque++;
                else if (a > 0) partial++;
                // The four bytes are packed into one number with alpha included, so one colour at
                // two opacities counts as two.
                if (a > 0) colours.Add(BitConverter.ToUInt32(tex.Pixels, i));
            }
            Assert.True(opaque + partial > 200, $"{path} has something drawn");
            Assert.True(partial > 0, $"{path} has anti-aliased edges");
            Assert.True(colours.Count > 16, $"{path} is not one flat colour ({colours.Count} colours)");

            Vector4 b = s.border;
            // X and Z share the width, Y and W the height. The comparison is strict: borders of 12
            // and 12 on a width of 24 fail, since no centre is left to stretch.
            Assert.True(b.X + b.Z < s.rect.width && b.Y + b.W < s.rect.height, $"{path}'s nine-slice border leaves a centre");
        }
    }

    [Fact]
    public void TheGreyMaterialGreysFullyAndRegisteringTwiceIsHarmless()
    {
        var res = new ResourceRegistry();
        PictureCatalog.Register(res);
        // The second call must neither throw nor spoil the loads below.
        PictureCatalog.Register(res);
        UiMaterial? grey = res.Load<UiMaterial>("Material/Image2Grey");
        Assert.NotNull(grey);
        Assert.Equal(UiMaterialEffect.Greyscale, grey.effect);
        Assert.Equal(1f, grey.GetFloat("_GrayScale"));
        Assert.Equal(UiMaterialEffect.Flash, res.Load<UiMaterial>(PictureCatalog.FlashMaterialPath)!.effect);
    }
}
