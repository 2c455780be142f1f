using Vantrip.Desktop.UI;

namespace Vantrip.Desktop.Tests.UI;

public sealed unsafe class FontAtlasTests
{
    // The distances are worked out for runs of glyphs on several threads at once: the picture must come out as it
    // does worked out on one thread, and end just below the last glyph's cell.
    [Theory]
    [InlineData(28)]
    [InlineData(112)]
    public void DistancesWorkedOutSideBySideMatchOneThreadAndThePictureEndsBelowTheGlyphs(int size)
    {
        string file = Fonts.FindFontFile(Fonts.GameFace) ?? throw new InvalidOperationException("the tests need the game's face (fontconfig, a bold sans)");
        byte[] data = File.ReadAllBytes(file);
        using PreparedAtlas sideBySide = FontAtlas.Prepare(data, size, Fonts.Codepoints, glyphsPerTask: 7)!;
        using PreparedAtlas oneThread = FontAtlas.Prepare(data, size, Fonts.Codepoints, glyphsPerTask: int.MaxValue)!;
        Assert.Equal((oneThread.Atlas.Width, oneThread.Atlas.Height), (sideBySide.Atlas.Width, sideBySide.Atlas.Height));
        int bytes = sideBySide.Atlas.Width * sideBySide.Atlas.Height * 2;
        Assert.True(new ReadOnlySpan<byte>(oneThread.Atlas.Data, bytes).SequenceEqual(new ReadOnlySpan<byte>(sideBySide.Atlas.Data, bytes)));

        int bottom = 0;
        for (int i = 0; i < sideBySide.GlyphCount; i++)
            bottom = Math.Max(bottom, (int)MathF.Ceiling(sideBySide.Recs[i].Y + sideBySide.Recs[i].Height) + sideBySide.Padding);
        Assert.InRange(sideBySide.Atlas.Height, bottom, bottom + 3);
    }
}
