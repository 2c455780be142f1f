namespace Vantrip.Game.Content.Course;

/// <summary>Small pictures drawn in code for course surfaces.</summary>
public static class CourseTextures
{
    private static readonly Lazy<Texture2D> s_stripes = new(MakeStripes);

    /// <summary>Light bars across a dark belt; scrolled along V it reads as a moving treadmill.</summary>
    public static Texture2D Stripes => s_stripes.Value;

    private static Texture2D MakeStripes()
    {
        const int W = 16, H = 64;
        var t = new Texture2D("Belt Stripes", W, H);
        for (int y = 0; y < H; y++)
        {
            // Two soft bars per picture; the belt tiles it along its length.
            float v = (y % 32) / 32f;
            float bar = v < 0.18f ? 1f : v < 0.24f ? 1f - (v - 0.18f) / 0.06f : 0f;
            var c = Color.Lerp(new Color(0.85f, 0.88f, 0.95f), Color.white, bar);
            for (int x = 0; x < W; x++) t.SetPixel(x, y, c);
        }
        t.Apply();
        return t;
    }
}
