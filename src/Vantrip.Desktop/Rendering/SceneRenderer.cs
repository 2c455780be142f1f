using System.Numerics;
using Raylib_cs;
using Vantrip.Engine.Core;
using Vantrip.Engine.Rendering;
using Vantrip.Game.Content.Course;
using Vantrip.Game.Content.Scenes;
using EMaterial = Vantrip.Engine.Rendering.Material;
using Transform = Vantrip.Engine.Core.Transform;

namespace Vantrip.Desktop.Rendering;

/// <summary>
/// Draws a frame of the game: portraits first, then every camera that is on in order of depth (sky, lit
/// meshes, round shadows, see-through surfaces, particles, world labels), then the interface on top. Everything
/// it needs to remember between frames (GPU meshes, textures, sorted lists) is kept and reused, so a steady
/// frame allocates nothing.
/// </summary>
public sealed partial class SceneRenderer : IFrameRenderer, IDisposable
{
    private readonly LitShader _lit = new();
    private readonly GpuMeshCache _meshes = new();
    private readonly TextureCache _textures = new();
    private readonly List<Camera> _cameras = new(4);
    private readonly List<Renderer> _transparent = new(64);
    private readonly List<float> _transparentDepth = new(64);
    private readonly ParticlePainter _particles = new();
    private readonly ShadowPainter _shadows;
    private readonly RenderTargets _targets = new();
    private readonly TextPainter _texts = new();
    private readonly MeshBatcher _batch = new();
    private readonly InstanceBuffer _instances = new();
    private readonly PlacementCache _placements = new();
    private Engine.Rendering.Mesh? _lastMesh;
    private GpuMesh? _lastGpu;
    private int _lastVersion;
    private uint _white;
    private Frustum _frustum;
    private Vector3 _eye, _forward;
    private bool _fullDetail, _orthographic;
    private float _lodHalfHeight = 1f;

    public SceneRenderer()
    {
        _shadows = new ShadowPainter(_meshes);
        _fontFor = _texts.FontFor;
    }

    /// <summary>Draws after the world (the interface). Set by the host.</summary>
    public Action<GameRuntime, Matrix4x4>? Overlay { get; set; }

    /// <summary>
    /// The interface's fonts, for world labels and the title backdrop (the host points this at the interface
    /// painter's, so the font files load once); while it gives none the renderer loads its own copy.
    /// </summary>
    public Func<UI.Fonts?>? LabelFonts
    {
        get => _texts.FontSource;
        set => _texts.FontSource = value;
    }

    /// <summary>Draw calls of meshes in the last frame (a bench figure; copies of a mesh share one call).</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Triangles of the meshes drawn in the last frame, after each object's choice of detail (a bench figure).</summary>
    public int Triangles => _batch.Triangles;

    /// <summary>GPU meshes held now (a bench figure: flat over many levels once old levels' meshes are released).</summary>
    public int GpuMeshes => _meshes.Count;

    /// <summary>
    /// Draws every surface with the whole of the lit shader instead of the variant made for what it uses (a test
    /// switch: the two pictures must agree).
    /// </summary>
    internal bool FullShader
    {
        get => _lit.AllFeatures;
        set => _lit.AllFeatures = value;
    }

    /// <summary>Meshes skipped in the last frame because no camera could see them (a bench figure).</summary>
    public int Culled { get; private set; }

    public void Render(GameRuntime runtime)
    {
        RenderWorld world = runtime.GetSystem<RenderWorld>();
        DrawCalls = 0;
        Culled = 0;
        _batch.Triangles = 0;
        _instances.BeginFrame();
        _meshes.BeginFrame();
        _lastMesh = null;
        _white = Rlgl.GetTextureIdDefault();
        SortCameras(world.Cameras);
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        bool covered = HoldCover(world, w, h);
        if (!CoverBuilding) DrawPortraits(world);
        if (covered) return;
        Matrix4x4 mainViewProj = Matrix4x4.Identity;
        bool drewScreen = false;
        for (int i = 0; i < _cameras.Count; i++)
        {
            Camera cam = _cameras[i];
            if (cam.targetTexture is { } rt)
            {
                RenderTexture2D target = _targets.Get(rt);
                Raylib.BeginTextureMode(target);
                DrawCamera(world, cam, rt.width, rt.height, null);
                Raylib.EndTextureMode();
                rt.MarkDrawn();
                continue;
            }
            if (!drewScreen && cam.clearFlags is CameraClearFlags.Depth or CameraClearFlags.Nothing) Raylib.ClearBackground(Raylib_cs.Color.Black);
            DrawCamera(world, cam, w, h, null, shake: world.Settings.screenShake);
            if (!drewScreen || cam.CompareTag(Camera.MainCameraTag)) mainViewProj = cam.worldToClipMatrix;
            drewScreen = true;
        }
        if (!drewScreen) PaintBackdrop(w, h);
        Overlay?.Invoke(runtime, mainViewProj);
        FadeCover(w, h);
        KeepCoverReady(w, h);
    }

    /// <summary>
    /// No camera on (a scene between loads): the game's cover, so the window never shows an empty page while the
    /// next scene comes up.
    /// </summary>
    private void PaintBackdrop(int w, int h) => _coverPainter.Paint(w, h, _fontFor);

    private readonly CoverPainter _coverPainter = new();
    private readonly Func<float, Font> _fontFor;

    public void Dispose()
    {
        DisposeCover();
        DisposePortraits();
        _particles.Dispose();
        _texts.Dispose();
        _targets.Dispose();
        _instances.Dispose();
        _meshes.Dispose();
        _textures.Dispose();
        _lit.Dispose();
    }

    /// <summary>
    /// One camera's pass; <paramref name="only"/> limits it to one object's subtree and <paramref name="light"/>
    /// stands in for the scene's sun (portraits); the picture is moved by <paramref name="shake"/> screen pixels.
    /// </summary>
    private void DrawCamera(RenderWorld world, Camera cam, int width, int height, Transform? only, Light? light = null, Vector2 shake = default)
    {
        switch (cam.clearFlags)
        {
            case CameraClearFlags.Skybox:
                SkyPainter.Paint(cam, world.Settings, width, height);
                break;
            case CameraClearFlags.SolidColor:
                Raylib.ClearBackground(RayColor.From(cam.backgroundColor));
                break;
        }
        Matrix4x4 projection = ViewSetup.Shaken(cam.projectionMatrix, shake, width, height);
        Matrix4x4 worldToClip = cam.worldToCameraMatrix * projection;
        _frustum = Frustum.From(worldToClip);
        _fullDetail = only is not null;
        SetDetailView(cam);
        ViewSetup.Begin3D(cam.worldToCameraMatrix, projection);
        Light? sun = light ?? world.Sun;
        _lit.BeginPass(sun, world.Settings, cam.transform.position, worldToClip);
        DrawOpaque(world, cam, only);
        DrawCalls += _shadows.Draw(world, _batch, _lit, _instances, cam, _frustum, sun?.shadowStrength ?? 0.35f, only);
        DrawTransparent(cam);
        if (only is null) _particles.Draw(world, cam);
        if (only is null) _texts.Draw(world, cam);
        ViewSetup.End3D();
    }

    /// <summary>Where the camera looks from, for choosing each mesh's detail by its size on screen.</summary>
    private void SetDetailView(Camera cam)
    {
        _eye = cam.transform.position;
        _forward = cam.transform.forward;
        _orthographic = cam.orthographic;
        // A sphere of radius r at distance d spans r / (d · tan(fov / 2)) of the screen's height.
        _lodHalfHeight = cam.orthographic ? MathF.Max(cam.orthographicSize, 1e-4f) : MathF.Tan(cam.fieldOfView * MathF.PI / 360f);
    }

    private void SortCameras(List<Camera> on)
    {
        _cameras.Clear();
        for (int i = 0; i < on.Count; i++)
        {
            Camera c = on[i];
            int at = _cameras.Count;
            while (at > 0 && (_cameras[at - 1].depth > c.depth
                              || (_cameras[at - 1].depth == c.depth && _cameras[at - 1].EnableOrder > c.EnableOrder))) at--;
            _cameras.Insert(at, c);
        }
    }

    private void DrawOpaque(RenderWorld world, Camera cam, Transform? only)
    {
        _transparent.Clear();
        _transparentDepth.Clear();
        Vector3 eye = cam.transform.position;
        Vector3 fwd = cam.transform.forward;
        List<Renderer> list = world.Renderers;
        int mask = cam.cullingMask;
        for (int i = 0; i < list.Count; i++)
        {
            Renderer r = list[i];
            if ((mask & (1 << (r.gameObject.layer & 31))) == 0 || (only is not null && !r.transform.IsChildOf(only))) continue;
            if (r.sharedMaterial.IsTransparent || r is SpriteRenderer)
            {
                float d = Vector3.Dot(r.transform.position - eye, fwd);
                int at = _transparent.Count;
                while (at > 0 && _transparentDepth[at - 1] < d) at--;
                _transparent.Insert(at, r);
                _transparentDepth.Insert(at, d);
                continue;
            }
            AddMesh(r, i);
        }
        _placements.Trim(list.Count);
        DrawCalls += _batch.Flush(_lit, _instances, sort: true, solid: true);
    }

    private void DrawTransparent(Camera cam)
    {
        if (_transparent.Count == 0) return;
        Rlgl.DisableDepthMask();
        for (int i = 0; i < _transparent.Count; i++)
        {
            Renderer r = _transparent[i];
            if (r is SpriteRenderer sp)
            {
                // Sprites go through raylib's own batch; what was gathered before them is drawn first.
                DrawCalls += _batch.Flush(_lit, _instances, sort: false);
                DrawSprite(sp, cam);
            }
            else AddMesh(r, -1);
        }
        DrawCalls += _batch.Flush(_lit, _instances, sort: false);
        Rlgl.EnableDepthMask();
    }
}
