/*
 * Checks font faces whose atlases are prepared before a window exists and sent to the GPU later.
 * One test compares them with faces made directly by Fonts; the other follows the Pending flag
 * from measuring, through the first Pick, to UploadNext. The window has to be open before anything
 * is uploaded, and the fonts are disposed before it closes.
 */
using Raylib_cs;
using Vantrip.Desktop.Tests.Rendering;
using Vantrip.Desktop.UI;
using FontStyle = Vantrip.Engine.UI.FontStyle;

namespace Vantrip.Desktop.Tests.UI;

[Collection(DisplayCollection.Name)]
public sealed class FontPreparationTests
{
    [DisplayFact]
    public void FacesPreparedBeforeTheWindowOpensMatchFacesMadeOnTheSpotAndCarryTheirSmallerCopies()
    {
        // Started with no window at all, as the host does before opening it.
        using FontPreparation early = FontPreparation.Start(Fonts.GameFace);
        using TestWindow window = TestWindow.Open();
        using var prepared = new Fonts(early);
        using var onTheSpot = new Fonts();

        FontFace[] a = prepared.Faces(null, FontStyle.Bold);
        FontFace[] b = onTheSpot.Faces(null, FontStyle.Bold);
        Assert.Equal(b.Length, a.Length);
        for (int i = 0; i < a.Length; i++)
        {
            Assert.Equal(b[i].BaseSize, a[i].BaseSize);
            Assert.Equal(b[i].Font.GlyphCount, a[i].Font.GlyphCount);
            // One wide letter stands for the glyph table: its atlas rectangle and its advance must
            // both agree.
            int g = a[i].GlyphIndex('W');
            Assert.Equal(b[i].Rec(g), a[i].Rec(g));
            Assert.Equal(b[i].Glyph(g).AdvanceX, a[i].Glyph(g).AdvanceX);
            Assert.True(a[i].Font.Texture.Mipmaps > 1, $"the {a[i].BaseSize} px atlas has its smaller copies");
            Assert.True(Raylib.IsTextureValid(a[i].Font.Texture));
        }
    }

    [DisplayFact]
    public void EachSizeGoesToTheGpuWhenFirstDrawnWithOrOneAtATimeAfterwards()
    {
        using FontPreparation early = FontPreparation.Start(Fonts.GameFace);
        using TestWindow window = TestWindow.Open();
        var fonts = new Fonts(early);

        // Measuring needs no upload: nothing is on the GPU yet.
        FontFace[] faces = fonts.Faces(null, FontStyle.Bold);
        // With a single size, the first and last face would be the same object, and the Pending
        // checks below would contradict each other.
        Assert.True(faces.Length > 1);
        Assert.All(faces, f => Assert.True(f.Pending));
        Assert.True(faces[^1].Advance(faces[^1].GlyphIndex('W')) > 0f);

        // Pick is what triggers the upload, of the chosen size alone.
        Assert.True(Raylib.IsTextureValid(fonts.Pick(faces, faces[0].BaseSize).Font.Texture));
        Assert.False(faces[0].Pending);
        Assert.True(faces[^1].Pending, "a size nobody drew with waits");

        int uploads = 0;
        while (fonts.UploadNext()) uploads++;
        // UploadNext returns true for each face it sends and false once none is left; one face
        // already went up through Pick.
        Assert.Equal(faces.Length - 1, uploads);
        Assert.All(faces, f => Assert.True(Raylib.IsTextureValid(f.Font.Texture)));
        fonts.Dispose();
        fonts.Dispose(); // twice is harmless
    }
}
