using Raylib_cs;

namespace Vantrip.Desktop.UI;

/// <summary>
/// Loads a TTF face for the interface: glyphs rasterised by raylib at one size, packed with room around each
/// glyph for its outline, and a texture whose alpha is the glyph and whose grey is one minus the distance
/// outside it (over <see cref="SpreadOf"/> texels). Grey is full inside the glyph, so raylib's own text drawing
/// shows the face as white glyphs just like a plain atlas.
/// </summary>
internal static unsafe class FontAtlas
{
    /// <summary>Room around each glyph, in texels: enough for the thickest outline the interface uses (about a
    /// tenth of the line) plus its smoothing.</summary>
    public static int PaddingOf(int baseSize) => (int)MathF.Ceiling(baseSize * 0.12f) + 2;

    /// <summary>The distance the grey channel covers, in texels (the padding less a texel for filtering).</summary>
    public static float SpreadOf(int baseSize) => PaddingOf(baseSize) - 1;

    /// <summary>
    /// The face at <paramref name="baseSize"/> made ready in memory (glyphs rasterised and packed, distances
    /// written), or null when the file cannot be read. Needs no window, so it may run on any thread.
    /// </summary>
    public static PreparedAtlas? Prepare(byte[] file, int baseSize, int[] codepoints) => Prepare(file, baseSize, codepoints, GlyphsPerTask);

    /// <summary>As <see cref="Prepare(byte[], int, int[])"/>, with the distances worked out <paramref name="glyphsPerTask"/> glyphs to a thread.</summary>
    internal static PreparedAtlas? Prepare(byte[] file, int baseSize, int[] codepoints, int glyphsPerTask)
    {
        int padding = PaddingOf(baseSize);
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* cps = codepoints)
            glyphs = Raylib.LoadFontData(data, file.Length, baseSize, cps, codepoints.Length, FontType.Default);
        if (glyphs is null) return null;
        Rectangle* recs = null;
        Image atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, baseSize, padding, 0);
        if (atlas.Data is null || atlas.Format != PixelFormat.UncompressedGrayAlpha)
        {
            Raylib.UnloadFontData(glyphs, codepoints.Length);
            if (atlas.Data is not null) Raylib.UnloadImage(atlas);
            if (recs is not null) Raylib.MemFree(recs);
            return null;
        }
        CropToGlyphs(ref atlas, recs, codepoints.Length, padding);
        WriteDistances(atlas, recs, codepoints.Length, padding, SpreadOf(baseSize), glyphsPerTask);
        // Text is drawn at any size from the nearest face, so the atlas is filtered between its smaller copies too.
        Raylib.ImageMipmaps(&atlas);
        return new PreparedAtlas(baseSize, padding, codepoints.Length, glyphs, recs, atlas);
    }

    /// <summary>
    /// A prepared face as a raylib font: its atlas and the atlas' smaller copies go to the GPU (main thread, with
    /// the window), filtered between them.
    /// </summary>
    public static Font Upload(PreparedAtlas prepared)
    {
        Texture2D texture = Raylib.LoadTextureFromImage(prepared.Atlas);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return prepared.TakeFont(texture);
    }

    /// <summary>The face at <paramref name="baseSize"/>, or a font with no glyphs when the file cannot be read.</summary>
    public static Font Load(byte[] file, int baseSize, int[] codepoints) =>
        Prepare(file, baseSize, codepoints) is { } prepared ? Upload(prepared) : default;

    // raylib packs the glyphs in rows from the top of a power-of-two square or 2:1 picture and often fills little more
    // than half of it: the empty rows below are cut off (the rectangles keep their places), so they are neither
    // filled with distances nor sent to the GPU. Rows are stored top first, so the picture only needs to say it is
    // shorter; its memory is freed whole with it.
    private static void CropToGlyphs(ref Image atlas, Rectangle* recs, int count, int padding)
    {
        int used = 0;
        for (int i = 0; i < count; i++) used = Math.Max(used, (int)MathF.Ceiling(recs[i].Y + recs[i].Height) + padding);
        used = (used + 3) & ~3; // whole blocks of four rows for the smaller copies
        if (used <= 0 || used >= atlas.Height) return;
        atlas.Height = used;
    }

    // Glyphs handed to each worker at a time when the distances are worked out side by side.
    private const int GlyphsPerTask = 48;

    // Each glyph's padded cell is its own: the packer leaves twice the padding between glyphs and rows, so runs of
    // glyphs are worked out on several threads at once, each writing only its own cells.
    private static void WriteDistances(Image atlas, Rectangle* recs, int count, int padding, float spread, int perTask)
    {
        var job = new DistanceJob((byte*)atlas.Data, atlas.Width, atlas.Height, recs, padding, spread);
        if (count <= perTask)
        {
            job.Run(0, count);
            return;
        }
        int runs = (count + perTask - 1) / perTask;
        var others = new Task[runs - 1];
        for (int r = 1; r < runs; r++)
        {
            int from = r * perTask, to = Math.Min(count, from + perTask);
            others[r - 1] = Task.Run(() => job.Run(from, to));
        }
        job.Run(0, perTask);
        Task.WaitAll(others);
    }

    private sealed class DistanceJob(byte* pixels, int width, int height, Rectangle* recs, int padding, float spread)
    {
        public void Run(int from, int to)
        {
            int w = width, h = height;
            var image = new Span<byte>(pixels, w * h * 2);
            float[] distance = [];
            for (int i = from; i < to; i++)
            {
                Rectangle r = recs[i];
                int x0 = Math.Max(0, (int)r.X - padding), y0 = Math.Max(0, (int)r.Y - padding);
                int x1 = Math.Min(w, (int)(r.X + r.Width) + padding), y1 = Math.Min(h, (int)(r.Y + r.Height) + padding);
                int cw = x1 - x0, ch = y1 - y0;
                if (cw <= 0 || ch <= 0) continue;
                if (distance.Length < cw * ch) distance = new float[cw * ch];
                DistanceField.Outside(image, w * 2, 2, 1, x0, y0, cw, ch, distance);
                for (int y = 0; y < ch; y++)
                for (int x = 0; x < cw; x++)
                {
                    float near = 1f - Math.Clamp(distance[y * cw + x] / spread, 0f, 1f);
                    image[((y0 + y) * w + x0 + x) * 2] = (byte)(near * 255f + 0.5f);
                }
            }
        }
    }
}
