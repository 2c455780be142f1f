using System.Numerics;
using Raylib_cs;
using Vantrip.Desktop.Rendering;
using Vantrip.Engine.Core;
using Vantrip.Engine.UI;
using UiImage = Vantrip.Engine.UI.Image;
using UiText = Vantrip.Engine.UI.Text;

namespace Vantrip.Desktop.UI;

/// <summary>
/// Draws the interface with raylib. The renderer makes one painter and, every frame after the 3D world, calls
/// <see cref="Draw"/> for the overlay canvases (bottom to top by sorting order, each in hierarchy order);
/// world-space canvases are drawn by <see cref="DrawWorldSpace"/> with the camera's matrices. Images are drawn
/// as textured quads through raylib's batch (simple, nine-slice, horizontal, vertical and radial fills, tinted,
/// turned and scaled with their transforms), text glyph by glyph from the loaded fonts with outline and shadow.
/// On its first draw the painter loads the fonts and gives the running game their metrics. Allocates nothing
/// per frame once every picture is uploaded.
/// </summary>
public sealed partial class UiPainter : IDisposable
{
    private readonly List<Canvas> _canvases = new(8);
    private readonly List<GraphicEntry> _entries = new(512);
    private Fonts? _fonts;
    private TextMeasure? _measure;
    private UiShader? _shader;
    private bool _clipOn;
    private Rect _clip;
    private float _screenW, _screenH;
    private double _time;

    /// <summary>GPU copies of pictures; the 3D renderer sets <see cref="TextureCache.ExternalLookup"/> for portraits.</summary>
    public TextureCache Textures { get; } = new();

    /// <summary>The fonts (loaded on the first draw).</summary>
    public Fonts? LoadedFonts => _fonts;

    /// <summary>
    /// Makes the 3D renderer draw the interface after the world each frame (world-space canvases with the main
    /// camera's matrices, then the overlay), and lets the interface show the pictures its cameras render.
    /// </summary>
    public void AttachTo(SceneRenderer renderer)
    {
        RenderTargets targets = renderer.Targets;
        Textures.ExternalLookup = (Vantrip.Engine.Rendering.Texture t, out Texture2D gpu, out bool flipY) =>
        {
            flipY = true; // render targets keep their rows bottom first
            gpu = default;
            return t is Vantrip.Engine.Rendering.RenderTexture rt && targets.TryGetTexture(rt, out gpu);
        };
        renderer.Overlay = DrawOverlay;
    }

    /// <summary>World-space canvases, then the overlay: what the renderer calls after the 3D world.</summary>
    public void DrawOverlay(GameRuntime runtime, Matrix4x4 viewProjection)
    {
        DrawWorldSpace(runtime, viewProjection);
        Draw(runtime);
    }

    /// <summary>Draws every enabled root overlay canvas of the game, bottom to top.</summary>
    public void Draw(GameRuntime runtime)
    {
        EventSystem? es = Prepare(runtime);
        if (es is null) return;
        es.GetRootCanvases(RenderMode.ScreenSpaceOverlay, _canvases);
        Begin();
        for (int c = 0; c < _canvases.Count; c++)
        {
            _entries.Clear();
            es.CollectGraphics(_canvases[c], _entries);
            for (int i = 0; i < _entries.Count; i++)
            {
                GraphicEntry e = _entries[i];
                Matrix4x4 m = e.Graphic.transform.localToWorldMatrix;
                if (e.HasEffect) m *= e.Effect;
                SetClip(e);
                DrawEntry(e, Affine2.FromOverlay(m, _screenH));
            }
        }
        End();
        _entries.Clear();
        Textures.EndFrame();
    }

    /// <summary>
    /// Draws the world-space canvases as seen by the camera, over the 3D picture (no depth test).
    /// <paramref name="viewProjection"/> takes world points to clip space with System.Numerics row vectors:
    /// <c>clip = Vector4.Transform(new Vector4(p, 1), viewProjection)</c>, NDC x right and y up.
    /// Graphics behind the camera are skipped; each graphic is drawn flat with the projection at its rectangle.
    /// </summary>
    public void DrawWorldSpace(GameRuntime runtime, Matrix4x4 viewProjection)
    {
        EventSystem? es = Prepare(runtime);
        if (es is null) return;
        es.GetRootCanvases(RenderMode.WorldSpace, _canvases);
        if (_canvases.Count == 0) return;
        Begin();
        for (int c = 0; c < _canvases.Count; c++)
        {
            _entries.Clear();
            es.CollectGraphics(_canvases[c], _entries);
            for (int i = 0; i < _entries.Count; i++)
            {
                GraphicEntry e = _entries[i];
                Matrix4x4 m = e.Graphic.transform.localToWorldMatrix;
                if (e.HasEffect) m *= e.Effect;
                if (!Project(m, e.Graphic.rectTransform.rect, viewProjection, out Affine2 a)) continue;
                DrawEntry(e, a);
            }
        }
        End();
        _entries.Clear();
    }

    private EventSystem? Prepare(GameRuntime runtime)
    {
        EventSystem? es = runtime.FindSystem<EventSystem>();
        if (es is null) return null;
        if (_fonts is null)
        {
            _fonts = new Fonts();
            _measure = new TextMeasure(_fonts);
            _shader = new UiShader();
        }
        if (!ReferenceEquals(es.TextMeasurer, _measure)) es.TextMeasurer = _measure!;
        _screenW = Raylib.GetScreenWidth();
        _screenH = Raylib.GetScreenHeight();
        _time = runtime.Time.unscaledTimeAsDouble;
        return es;
    }

    private void Begin()
    {
        // Mirrored widgets (a negative scale) would be culled as back faces.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        _clipOn = false;
    }

    private void End()
    {
        _shader?.Stop();
        if (_clipOn) Raylib.EndScissorMode();
        _clipOn = false;
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private void SetClip(in GraphicEntry e)
    {
        if (!e.HasClip)
        {
            if (_clipOn) { Raylib.EndScissorMode(); _clipOn = false; }
            return;
        }
        if (_clipOn && e.Clip == _clip) return;
        if (_clipOn) Raylib.EndScissorMode();
        Rect r = e.Clip;
        int x = (int)MathF.Floor(r.xMin), y = (int)MathF.Floor(_screenH - r.yMax);
        Raylib.BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(r.xMax) - x), Math.Max(0, (int)MathF.Ceiling(_screenH - r.yMin) - y));
        _clipOn = true;
        _clip = r;
    }

    private void DrawEntry(in GraphicEntry e, in Affine2 a)
    {
        Graphic g = e.Graphic;
        UiMaterial? mat = g.material;
        if (mat is not null && _shader is { Valid: true }) _shader.Use(mat);
        else _shader?.Stop();
        if (g is UiImage img) DrawImage(img, a, e.Alpha);
        else if (g is UiText txt) DrawText(txt, a, e.Alpha);
    }

    private bool Project(in Matrix4x4 world, Rect r, in Matrix4x4 vp, out Affine2 a)
    {
        a = default;
        if (!ToScreen(new Vector3(r.xMin, r.yMin, 0f), world, vp, out Vector2 p0)) return false;
        if (!ToScreen(new Vector3(r.xMax, r.yMin, 0f), world, vp, out Vector2 px)) return false;
        if (!ToScreen(new Vector3(r.xMin, r.yMax, 0f), world, vp, out Vector2 py)) return false;
        float w = MathF.Max(r.width, 1e-5f), h = MathF.Max(r.height, 1e-5f);
        Vector2 ax = (px - p0) / w, ay = (py - p0) / h;
        a = new Affine2(p0 - ax * r.xMin - ay * r.yMin, ax, ay);
        return true;
    }

    private bool ToScreen(Vector3 local, in Matrix4x4 world, in Matrix4x4 vp, out Vector2 screen)
    {
        Vector3 wp = Vector3.Transform(local, world);
        Vector4 clip = Vector4.Transform(new Vector4(wp, 1f), vp);
        screen = default;
        if (clip.W <= 1e-4f) return false;
        float nx = clip.X / clip.W, ny = clip.Y / clip.W;
        screen = new Vector2((nx * 0.5f + 0.5f) * _screenW, (0.5f - ny * 0.5f) * _screenH);
        return true;
    }

    public void Dispose()
    {
        Textures.Dispose();
        _fonts?.Dispose();
        _shader?.Dispose();
    }
}
