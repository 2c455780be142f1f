namespace Vantrip.Desktop.UI;

/// <summary>
/// Distances outside a glyph for outlines: for every texel of a rectangle of a coverage image, how far it is
/// from the glyph's edge (texels). Exact Euclidean distances to the nearest covered texel (coverage at least
/// one half), worked out in two passes of lower envelopes of parabolas, then eased by the texel's own coverage
/// so the edge sits between texels as the glyph's anti-aliasing does.
/// </summary>
internal static class DistanceField
{
    private const float Far = 1e20f;

    /// <summary>
    /// Fills <paramref name="distance"/> (one float per texel of the <paramref name="width"/> × <paramref name="height"/>
    /// rectangle at (<paramref name="left"/>, <paramref name="top"/>), rows first) from coverage bytes of an image
    /// <paramref name="stride"/> bytes per row, <paramref name="step"/> bytes per texel and the coverage at byte
    /// <paramref name="channel"/>. Covered texels get 0.
    /// </summary>
    public static void Outside(ReadOnlySpan<byte> image, int stride, int step, int channel, int left, int top, int width, int height,
        Span<float> distance)
    {
        int n = Math.Max(width, height);
        Span<float> f = n <= 1024 ? stackalloc float[n] : new float[n];
        Span<float> d = n <= 1024 ? stackalloc float[n] : new float[n];
        Span<int> v = n <= 1024 ? stackalloc int[n] : new int[n];
        Span<float> z = n <= 1024 ? stackalloc float[n + 1] : new float[n + 1];
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
            distance[y * width + x] = Coverage(image, stride, step, channel, left + x, top + y) >= 128 ? 0f : Far;
        for (int x = 0; x < width; x++)
        {
            for (int y = 0; y < height; y++) f[y] = distance[y * width + x];
            Envelope(f[..height], d[..height], v, z);
            for (int y = 0; y < height; y++) distance[y * width + x] = d[y];
        }
        for (int y = 0; y < height; y++)
        {
            Span<float> row = distance.Slice(y * width, width);
            row.CopyTo(f);
            Envelope(f[..width], d[..width], v, z);
            for (int x = 0; x < width; x++)
            {
                float c = Coverage(image, stride, step, channel, left + x, top + y) / 255f;
                if (c >= 0.5f) { row[x] = 0f; continue; }
                float e = MathF.Sqrt(d[x]) - 0.5f;
                row[x] = c > 0f ? MathF.Min(e, 0.5f - c) : e;
            }
        }
    }

    private static byte Coverage(ReadOnlySpan<byte> image, int stride, int step, int channel, int x, int y) =>
        image[y * stride + x * step + channel];

    // Squared distance transform of one line: the lower envelope of the parabolas rooted at f.
    private static void Envelope(ReadOnlySpan<float> f, Span<float> d, Span<int> v, Span<float> z)
    {
        int n = f.Length;
        int k = 0;
        v[0] = 0;
        z[0] = -Far;
        z[1] = Far;
        for (int q = 1; q < n; q++)
        {
            float s = Meet(f, q, v[k]);
            while (s <= z[k]) s = Meet(f, q, v[--k]);
            k++;
            v[k] = q;
            z[k] = s;
            z[k + 1] = Far;
        }
        k = 0;
        for (int q = 0; q < n; q++)
        {
            while (z[k + 1] < q) k++;
            int p = v[k];
            d[q] = (q - p) * (q - p) + f[p];
        }
    }

    // Where the parabolas rooted at q and p cross.
    private static float Meet(ReadOnlySpan<float> f, int q, int p) => (f[q] + q * q - (f[p] + p * p)) / (2f * (q - p));
}
