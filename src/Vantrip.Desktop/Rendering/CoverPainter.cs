using System.Numerics;
using Raylib_cs;
using Vantrip.Engine.UI;
using Vantrip.Engine.UI.Layout;
using Vantrip.Game.Content.Course;
using Vantrip.Game.Content.Scenes;
using Vantrip.Game.Content.Screens;
using EColor = Vantrip.Engine.Rendering.Color;
using Font = Raylib_cs.Font;
using Text = Vantrip.Engine.UI.Text;

namespace Vantrip.Desktop.Rendering;

/// <summary>
/// Paints the game's cover flat, with raylib's own shapes and text: the splash's set as its camera sees it
/// (<see cref="SplashSet"/>) with nobody on it — the first theme's sky, the sea and the runway, each corner shaded
/// as the world's lit program shades an upward face and faded into the same fog — and the logo and tagline where
/// the "splash" layout puts them, at its size for the window. It needs none of the world's programs, meshes or
/// pictures, so the window can show it in its very first frame; and as the splash fades in over it, only the girl,
/// her shadow, the loading bar and the softer light come in.
/// </summary>
internal sealed class CoverPainter
{
    private const int SeaColumns = 8;
    private const int SeaRows = 28;
    private const int OutlineSteps = 16;

    // A text's outline shows one pixel wide for each of its width's units per this many pixels of letter height.
    private const float LetterHeightPerOutline = 56f;

    private readonly CoverText[] _texts;

    public CoverPainter()
    {
        ScreenLayout splash = ScreenCatalog.Read("splash");
        var texts = new List<CoverText>();
        foreach (string name in SplashSet.CoverTexts)
            if (Find(splash.Root, name) is { Kind: WidgetKind.Text, Text: not null } w)
                texts.Add(new CoverText(w, new Utf8Text()));
        _texts = texts.ToArray();
    }

    /// <summary>The letter height (raylib's size) of the cover's largest text in a window this size.</summary>
    public float LargestTextSize(int width, int height)
    {
        float most = 0f;
        foreach (CoverText t in _texts) most = MathF.Max(most, t.PixelSize(width, height));
        return most;
    }

    /// <summary>Paints the whole cover over the current target, <paramref name="fontFor"/> giving the face for a letter height.</summary>
    public void Paint(int width, int height, Func<float, Font> fontFor)
    {
        CourseTheme theme = CourseThemes.Get(0);
        var view = new View(width, height);
        PaintSky(view, theme);
        Rlgl.DisableBackfaceCulling();
        PaintSea(view, theme);
        PaintRunway(view, theme);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        foreach (CoverText t in _texts) PaintText(t, width, height, fontFor);
        // On the screen by the end of the painting, as everything before it (a screenshot reads it then).
        Rlgl.DrawRenderBatchActive();
    }

    // The sky as the sky painter lays it behind the splash camera: the top colour fading down to the horizon's.
    private static void PaintSky(in View view, CourseTheme theme) =>
        SkyPainter.PaintGradient(view.HorizonY, RayColor.From(theme.SkyTop), RayColor.From(theme.SkyHorizon), view.Width, view.Height);

    private static void PaintSea(in View view, CourseTheme theme)
    {
        Vector3 water = Rgb(theme.Water.color);
        Vector3 fog = Rgb(theme.SkyHorizon);
        Vector3 c = SplashSet.SeaCentre;
        float x0 = c.X - SplashSet.SeaSize.X * 0.5f, x1 = c.X + SplashSet.SeaSize.X * 0.5f;
        // From just in front of the camera out to the sea's far edge, rows closer together near the eye.
        float near = SplashSet.CameraPosition.Z + 0.5f, far = c.Z + SplashSet.SeaSize.Y * 0.5f;
        Span<Vector3> at = stackalloc Vector3[4];
        Span<Vector3> rgb = stackalloc Vector3[4];
        for (int row = 0; row < SeaRows; row++)
        {
            float za = Along(near, far, (float)row / SeaRows), zb = Along(near, far, (float)(row + 1) / SeaRows);
            Rlgl.CheckRenderBatchLimit(SeaColumns * 6);
            Rlgl.Begin(DrawMode.Triangles);
            for (int col = 0; col < SeaColumns; col++)
            {
                float xa = x0 + (x1 - x0) * col / SeaColumns, xb = x0 + (x1 - x0) * (col + 1) / SeaColumns;
                at[0] = new Vector3(xa, c.Y, za);
                at[1] = new Vector3(xb, c.Y, za);
                at[2] = new Vector3(xb, c.Y, zb);
                at[3] = new Vector3(xa, c.Y, zb);
                for (int k = 0; k < 4; k++) rgb[k] = Fogged(water, fog, at[k]); // the sea is unlit
                Quad(view, at, rgb);
            }
            Rlgl.End();
        }
    }

    private static void PaintRunway(in View view, CourseTheme theme)
    {
        Vector3 fog = Rgb(theme.SkyHorizon);
        Vector3 ambient = Rgb(theme.Ambient);
        Vector3 sun = Rgb(Engine.Rendering.Light.DefaultColor) * SplashSet.SunIntensity;
        Vector2 size = SplashSet.TileSize;
        float hx = size.X * 0.5f;
        Span<Vector3> at = stackalloc Vector3[4];
        Span<Vector3> rgb = stackalloc Vector3[4];
        Rlgl.CheckRenderBatchLimit(SplashSet.RunwayTiles * 6);
        Rlgl.Begin(DrawMode.Triangles);
        for (int i = 0; i < SplashSet.RunwayTiles; i++)
        {
            Vector3 floor = Rgb(theme.Floors[i % theme.Floors.Length].color);
            float z0 = SplashSet.RunwayStart + i * size.Y, z1 = z0 + size.Y;
            at[0] = new Vector3(-hx, 0f, z0);
            at[1] = new Vector3(hx, 0f, z0);
            at[2] = new Vector3(hx, 0f, z1);
            at[3] = new Vector3(-hx, 0f, z1);
            for (int k = 0; k < 4; k++) rgb[k] = Fogged(Toon(floor, ambient, sun, at[k]), fog, at[k]);
            Quad(view, at, rgb);
        }
        Rlgl.End();
    }

    // A quad of world points as two triangles, each corner in its own colour (blended in between).
    private static void Quad(in View view, ReadOnlySpan<Vector3> corners, ReadOnlySpan<Vector3> colours)
    {
        ReadOnlySpan<int> order = [0, 1, 2, 0, 2, 3];
        foreach (int k in order)
        {
            Vector3 c = colours[k];
            Rlgl.Color4ub(Byte(c.X), Byte(c.Y), Byte(c.Z), 255);
            Vector2 s = view.ToScreen(corners[k]);
            Rlgl.Vertex2f(s.X, s.Y);
        }
    }

    // An upward face of a toon surface in the sun, as the lit program shades it: the sun is well above the
    // horizon, so its light is whole; the ambient is the sky's; the rim brightens the face seen edge-on.
    private static Vector3 Toon(Vector3 base_, Vector3 ambient, Vector3 sun, Vector3 at)
    {
        Vector3 v = Vector3.Normalize(SplashSet.CameraPosition - at);
        float r = 1f - MathF.Max(v.Y, 0f);
        float rim = r * r * r * 0.18f;
        Vector3 sky = ambient * 0.85f;
        Vector3 color = base_ * (sky + sun * 0.62f) + sky * rim * base_;
        return color / (Vector3.One + Vector3.Max(color - new Vector3(0.85f), Vector3.Zero) * 0.9f);
    }

    // The world's distance fog, with the default range, toward the horizon's colour.
    private static Vector3 Fogged(Vector3 color, Vector3 fog, Vector3 at)
    {
        float d = Vector3.Distance(SplashSet.CameraPosition, at);
        float f = Math.Clamp((d - FogStart) / MathF.Max(FogEnd - FogStart, 1e-3f), 0f, 1f);
        return Vector3.Lerp(color, fog, f);
    }

    private static readonly float FogStart = new Engine.Rendering.RenderSettingsData().fogStartDistance;
    private static readonly float FogEnd = new Engine.Rendering.RenderSettingsData().fogEndDistance;

    private static unsafe void PaintText(CoverText t, int width, int height, Func<float, Font> fontFor)
    {
        float size = t.PixelSize(width, height);
        if (size <= 0f) return;
        Font font = fontFor(size);
        sbyte* text = t.Utf8.Encode(t.Layout.Text!);
        Vector2 m = Raylib.MeasureTextEx(font, text, size, 0f);
        Vector2 centre = t.ScreenCentre(width, height);
        var at = new Vector2(centre.X - m.X * 0.5f, centre.Y - size * 0.5f);
        WidgetLayout w = t.Layout;
        if (w.OutlineColor is { } ink)
        {
            // As wide as the interface's outline comes out on the screen (measured on the splash at three window
            // sizes, title and tagline alike); copies of the letters round about stand in for it.
            float radius = MathF.Max(1f, (w.OutlineWidth ?? Text.DefaultOutlineWidth) * size / LetterHeightPerOutline);
            Raylib_cs.Color c = RayColor.From(ink);
            for (int k = 0; k < OutlineSteps; k++)
            {
                float angle = k * MathF.PI * 2f / OutlineSteps;
                Raylib.DrawTextEx(font, text, at + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius, size, 0f, c);
            }
        }
        Raylib.DrawTextEx(font, text, at, size, 0f, RayColor.From(w.Color ?? EColor.white));
    }

    private static float Scale(int width, int height) =>
        CanvasScaler.ScaleWithScreenSize(CanvasScaler.DefaultReferenceResolution, CanvasScaler.DefaultMatchWidthOrHeight, width, height);

    private static WidgetLayout? Find(WidgetLayout node, string name)
    {
        if (node.Name == name) return node;
        foreach (WidgetLayout child in node.Children)
            if (Find(child, name) is { } found) return found;
        return null;
    }

    private static float Along(float near, float far, float t) => near + (far - near) * t * t;

    private static Vector3 Rgb(EColor c) => new(c.r, c.g, c.b);

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// <summary>One text of the splash layout, at the root canvas' centre plus its position, in canvas units.</summary>
    private sealed record CoverText(WidgetLayout Layout, Utf8Text Utf8)
    {
        // The interface draws a line LineBoxPerEm times its font size high; raylib's size is that line's height.
        public float PixelSize(int width, int height) => (Layout.FontSize ?? 0) * UI.TextMeasure.LineBoxPerEm * Scale(width, height);

        public Vector2 ScreenCentre(int width, int height)
        {
            float scale = Scale(width, height);
            Vector2 canvas = new Vector2(width, height) / scale;
            // Canvas units from the bottom left: the anchor's point plus the position (centred on its pivot).
            Vector2 anchor = Layout.Anchor * canvas + Layout.Position;
            return new Vector2(anchor.X * scale, height - anchor.Y * scale);
        }
    }

    /// <summary>The splash camera for a window this size: it only pitches, so its axes are worked out at once.</summary>
    private readonly struct View
    {
        private readonly Vector3 _right, _up, _forward;
        private readonly float _focal;

        public View(int width, int height)
        {
            Width = width;
            Height = height;
            float pitch = SplashSet.CameraPitch * MathF.PI / 180f;
            _right = Vector3.UnitX;
            _up = new Vector3(0f, MathF.Cos(pitch), MathF.Sin(pitch));
            _forward = new Vector3(0f, -MathF.Sin(pitch), MathF.Cos(pitch));
            _focal = height * 0.5f / MathF.Tan(SplashSet.CameraFieldOfView * MathF.PI / 360f);
            // The horizon is where a direction straight ahead along the ground lands.
            HorizonY = height * 0.5f - MathF.Tan(pitch) * _focal;
        }

        public int Width { get; }
        public int Height { get; }
        public float HorizonY { get; }

        public Vector2 ToScreen(Vector3 world)
        {
            Vector3 d = world - SplashSet.CameraPosition;
            float z = MathF.Max(Vector3.Dot(d, _forward), 1e-3f);
            return new Vector2(Width * 0.5f + Vector3.Dot(d, _right) / z * _focal, Height * 0.5f - Vector3.Dot(d, _up) / z * _focal);
        }
    }
}
