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
/// <see cref="DrawOverlay"/>: world-space canvases with the camera's matrices, then the overlay canvases (bottom
/// to top by sorting order, each in hierarchy order). Images are drawn
/// as textured quads (simple, nine-slice, horizontal, vertical and radial fills, tinted, turned and scaled with
/// their transforms), text glyph by glyph from the loaded fonts, each glyph one quad that carries its own outline.
/// Everything goes into one <see cref="UiBatch"/> per pass, drawn with one shader and one upload, so the cost of
/// the interface is the pixels it covers rather than the number of graphics; the overlay's graphics that have not
/// changed for a while are laid over the world from a kept picture and only the changing ones are drawn live
/// (<see cref="UiLayerCache"/>). On its first draw the painter gives
/// the running game the fonts' metrics. Allocates nothing per frame once every picture is uploaded.
/// </summary>
public sealed partial class UiPainter : IDisposable
{
    private readonly List<Canvas> _canvases = new(8);
    private readonly List<GraphicEntry> _entries = new(512);
    private readonly List<Graphic> _passGraphics = new(512);
    private Fonts? _fonts;
    private TextMeasure? _measure;
    private UiBatch? _batch;
    private readonly UiLayerCache _overlayCache = new();
    private bool _clipOn;
    private Rect _clip;
    private float _screenW, _screenH;
    private double _time;

    /// <summary>GPU copies of pictures; <see cref="AttachTo"/> sets <see cref="TextureCache.ExternalLookup"/> for portraits and cameras' pictures.</summary>
    public TextureCache Textures { get; } = new();

    /// <summary>Interface draw calls of the last frame that drew it live rather than from the kept picture (a bench figure).</summary>
    public int DrawCalls { get; private set; }

    /// <summary>
    /// True (the default) shows the overlay's still graphics from a kept picture; false draws every graphic live
    /// each frame (what the kept picture must look like).
    /// </summary>
    public bool KeepStillPicture
    {
        get => _overlayCache.Enabled;
        set => _overlayCache.Enabled = value;
    }

    /// <summary>Overlay frames that laid the kept picture of the still graphics over the world as it was (a bench figure).</summary>
    public long OverlayReused => _overlayCache.Reused;

    /// <summary>Times the kept picture of the overlay's still graphics was drawn (a bench figure).</summary>
    public long OverlayRedrawn => _overlayCache.Redrawn;

    /// <summary>Overlay graphics drawn live in the last frame (a bench figure).</summary>
    public int OverlayLiveGraphics => _overlayCache.LiveGraphics;

    /// <summary>Overlay graphics shown from the kept picture in the last frame (a bench figure).</summary>
    public int OverlayStillGraphics => _overlayCache.StillGraphics;

    /// <summary>Window pixels the kept picture of the still graphics is laid over (a bench figure).</summary>
    public int OverlayPicturePixels => _overlayCache.PicturePixels;

    /// <summary>Stopwatch ticks spent telling the overlay's still graphics from its live ones (a bench figure).</summary>
    public long OverlaySplitTicks => _overlayCache.SplitTicks;

    /// <summary>
    /// The interface's fonts, made from <see cref="FontsPrepared"/> the first time they are asked for (by the first
    /// draw, or before it by the renderer's cover, whose title is in the same face); each size goes to the GPU
    /// when it is first drawn.
    /// </summary>
    public Fonts LoadedFonts => _fonts ??= new Fonts(TakePrepared());

    private FontPreparation? TakePrepared()
    {
        FontPreparation? prepared = FontsPrepared;
        FontsPrepared = null;
        return prepared;
    }

    /// <summary>
    /// Faces the host started preparing before the window opened; the painter's fonts take them over when they
    /// are first asked for (and it frees them if they never are).
    /// </summary>
    public FontPreparation? FontsPrepared { get; set; }

    /// <summary>
    /// Makes the 3D renderer draw the interface after the world each frame (world-space canvases with the main
    /// camera's matrices, then the overlay), and lets the interface show the pictures its cameras render and the
    /// portraits it draws (in the place of the pictures they were drawn for).
    /// </summary>
    public void AttachTo(SceneRenderer renderer)
    {
        RenderTargets targets = renderer.Targets;
        Textures.ExternalLookup = (Vantrip.Engine.Rendering.Texture t, out Texture2D gpu, out bool flipY) =>
        {
            if (t is Vantrip.Engine.Rendering.Texture2D picture)
            {
                flipY = false; // portraits are drawn with their rows top first
                return renderer.TryGetPortrait(picture, out gpu);
            }
            flipY = true; // render targets keep their rows bottom first
            gpu = default;
            return t is Vantrip.Engine.Rendering.RenderTexture rt && targets.TryGetTexture(rt, out gpu);
        };
        renderer.Overlay = DrawOverlay;
    }

    // The second frame sends the picture pages' smaller copies to the GPU; the fonts follow from the third.
    private const int FontUploadsFrom = 2;
    private int _overlayFrames;
    private bool _fontsUp;

    /// <summary>
    /// The interface's frame, what the renderer calls after the 3D world: world-space canvases, then the overlay.
    /// </summary>
    public void DrawOverlay(GameRuntime runtime, Matrix4x4 viewProjection)
    {
        EventSystem? es = Prepare(runtime);
        if (es is null) return;
        _batch!.BeginFrame();
        DrawWorldSpace(es, viewProjection);
        DrawScreen(es);
        Textures.EndFrame();
        // The font sizes the first frames did not draw with go to the GPU one a frame after them, rather than
        // inside whatever busy frame first needs them.
        if (!_fontsUp && ++_overlayFrames >= FontUploadsFrom) _fontsUp = _fonts is not null && !_fonts.UploadNext();
    }

    /// <summary>Every enabled root overlay canvas of the game, bottom to top.</summary>
    private void DrawScreen(EventSystem es)
    {
        es.GetRootCanvases(RenderMode.ScreenSpaceOverlay, _canvases);
        Begin();
        _passGraphics.Clear();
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
                _passGraphics.Add(e.Graphic);
                DrawEntry(e, Affine2.FromOverlay(m, _screenH));
            }
        }
        Textures.Refresh();
        _overlayCache.Draw(_batch!, _passGraphics, (int)_screenW, (int)_screenH);
        if (_batch!.DrawCalls > 0) DrawCalls = _batch.DrawCalls;
        _entries.Clear();
        _passGraphics.Clear();
    }

    /// <summary>
    /// Draws the world-space canvases as seen by the camera, over the 3D picture (no depth test).
    /// <paramref name="viewProjection"/> takes world points to clip space with System.Numerics row vectors:
    /// <c>clip = Vector4.Transform(new Vector4(p, 1), viewProjection)</c>, NDC x right and y up.
    /// Graphics behind the camera are skipped; each graphic is drawn flat with the projection at its rectangle.
    /// </summary>
    private void DrawWorldSpace(EventSystem es, Matrix4x4 viewProjection)
    {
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
        Textures.Refresh();
        _batch!.Flush((int)_screenW, (int)_screenH);
        _entries.Clear();
    }

    private EventSystem? Prepare(GameRuntime runtime)
    {
        EventSystem? es = runtime.FindSystem<EventSystem>();
        if (es is null) return null;
        if (_measure is null)
        {
            _measure = new TextMeasure(LoadedFonts);
            _batch = new UiBatch();
        }
        if (!ReferenceEquals(es.TextMeasurer, _measure)) es.TextMeasurer = _measure;
        _screenW = Raylib.GetScreenWidth();
        _screenH = Raylib.GetScreenHeight();
        _time = runtime.Time.unscaledTimeAsDouble;
        return es;
    }

    private void Begin()
    {
        _clipOn = false;
        _batch!.SetClip(false);
    }

    private void SetClip(in GraphicEntry e)
    {
        if (!e.HasClip)
        {
            if (_clipOn) { _batch!.SetClip(false); _clipOn = false; }
            return;
        }
        if (_clipOn && e.Clip == _clip) return;
        // Overlay space has its origin at the window's bottom left, as GL's scissor does.
        Rect r = e.Clip;
        int x = (int)MathF.Floor(r.xMin), y = (int)MathF.Floor(r.yMin);
        _batch!.SetClip(true, x, y, Math.Max(0, (int)MathF.Ceiling(r.xMax) - x), Math.Max(0, (int)MathF.Ceiling(r.yMax) - y));
        _clipOn = true;
        _clip = r;
    }

    private void DrawEntry(in GraphicEntry e, in Affine2 a)
    {
        Graphic g = e.Graphic;
        _batch!.BeginGraphic();
        _material = Shading(g.material);
        if (g is UiImage img) DrawImage(img, a, e.Alpha);
        else if (g is UiText txt) DrawText(txt, a, e.Alpha);
    }

    /// <summary>A material's grey-out or flash as shading values.</summary>
    private static UiShading Shading(UiMaterial? m)
    {
        if (m is null) return UiShading.Picture;
        return m.effect == UiMaterialEffect.Flash
            ? new UiShading(0f, MathF.Max(m.grayScale, 0f), 0f)
            : new UiShading(Math.Clamp(m.grayScale, 0f, 1f), 1f, 0f);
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
        FontsPrepared?.Dispose();
        _batch?.Dispose();
        _overlayCache.Dispose();
    }
}
