using Vantrip.Desktop.UI;

namespace Vantrip.Desktop.Tests.UI;

public sealed class DistanceFieldTests
{
    [Fact]
    public void TexelsGetTheirDistanceToTheGlyphEdgeAndCoveredOnesZero()
    {
        // A 9×7 two-byte image (grey, coverage) with a 2×1 glyph at (3, 3)-(4, 3) and a half-covered texel beside it.
        const int w = 9, h = 7;
        var image = new byte[w * h * 2];
        image[(3 * w + 3) * 2 + 1] = 255;
        image[(3 * w + 4) * 2 + 1] = 200;
        image[(3 * w + 5) * 2 + 1] = 64; // a quarter covered: the edge is a quarter texel away
        var d = new float[w * h];

        DistanceField.Outside(image, w * 2, 2, 1, 0, 0, w, h, d);

        Assert.Equal(0f, d[3 * w + 3]);
        Assert.Equal(0f, d[3 * w + 4]);
        Assert.Equal(0.5f - 64f / 255f, d[3 * w + 5], 3);
        Assert.Equal(0.5f, d[2 * w + 3], 3);                     // straight above: one texel between centres
        Assert.Equal(MathF.Sqrt(2f) - 0.5f, d[2 * w + 2], 3);   // diagonal
        Assert.Equal(MathF.Sqrt(9f + 9f) - 0.5f, d[0], 3);      // the far corner, from (3, 3)
        Assert.Equal(3.5f, d[3 * w + 8], 3);                     // along the row from (4, 3), the last covered texel
    }
}
