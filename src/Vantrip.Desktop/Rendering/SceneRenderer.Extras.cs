using System.Numerics;
using Raylib_cs;
using Vantrip.Engine.Core;
using Vantrip.Engine.Rendering;
using ETexture2D = Vantrip.Engine.Rendering.Texture2D;
using Transform = Vantrip.Engine.Core.Transform;

namespace Vantrip.Desktop.Rendering;

public sealed partial class SceneRenderer
{
    private readonly Dictionary<long, RenderTexture2D> _portraitTargets = new();
    private readonly Dictionary<ETexture2D, RenderTexture2D> _portraitPictures = new(ReferenceEqualityComparer.Instance);
    private PortraitShrink? _portraitShrink;

    /// <summary>
    /// The GPU picture a portrait request drew for <paramref name="target"/> (rows top first), which is shown in
    /// its place; false when no portrait has been drawn for it.
    /// </summary>
    public bool TryGetPortrait(ETexture2D target, out Raylib_cs.Texture2D picture)
    {
        picture = default;
        if (_portraitPictures.Count == 0 || !_portraitPictures.TryGetValue(target, out RenderTexture2D rt)) return false;
        picture = rt.Texture;
        return true;
    }

    /// <summary>The GPU targets of cameras that draw into pictures (the interface shows them).</summary>
    public RenderTargets Targets => _targets;

    private unsafe void DrawSprite(SpriteRenderer sp, Camera cam)
    {
        Sprite? s = sp.sprite;
        if (s is null || s.texture is not ETexture2D tex) return;
        Raylib_cs.Texture2D gpu = _textures.Get(tex);
        Transform t = sp.transform;
        Vector3 scale = t.lossyScale;
        float w = s.rect.width / sp.pixelsPerUnit * scale.X, h = s.rect.height / sp.pixelsPerUnit * scale.Y;
        Vector3 right = sp.billboard ? cam.transform.right : t.right;
        Vector3 up = sp.billboard ? cam.transform.up : t.up;
        Vector3 origin = t.position - right * (w * s.pivot.X) - up * (h * (1f - s.pivot.Y));
        float u0 = s.rect.x / (float)tex.width, u1 = (s.rect.x + s.rect.width) / (float)tex.width;
        float v0 = s.rect.y / (float)tex.height, v1 = (s.rect.y + s.rect.height) / (float)tex.height;
        if (sp.flipX) (u0, u1) = (u1, u0);
        if (sp.flipY) (v0, v1) = (v1, v0);
        Raylib_cs.Color c = RayColor.From(sp.color);
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(gpu.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Vtx(origin + up * h, u0, v0);
        Vtx(origin, u0, v1);
        Vtx(origin + right * w, u1, v1);
        Vtx(origin + right * w + up * h, u1, v0);
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        DrawCalls++;
    }

    private static void Vtx(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    /// <summary>Portraits are drawn this many times larger and shrunk into their picture, to smooth their edges.</summary>
    private const int PortraitSupersample = 2;

    /// <summary>
    /// Portrait requests filled in one frame, at least 1. Drawing a girl at twice a card's size costs the
    /// software renderer about 3 ms, so one a frame keeps the shop's opening frames smooth; the rest wait their
    /// turn, in the order they were queued.
    /// </summary>
    public int PortraitsPerFrame
    {
        get => _portraitsPerFrame;
        set => _portraitsPerFrame = Math.Max(1, value);
    }

    private int _portraitsPerFrame = 1;

    /// <summary>
    /// Fills up to <see cref="PortraitsPerFrame"/> waiting portrait requests: the subject alone, drawn over its
    /// background into an offscreen target (larger than the picture), then shrunk and cut on the GPU into a
    /// picture of the target's size that is shown in the target's place (<see cref="TryGetPortrait"/>). Nothing
    /// is read back: the frame never waits to copy pixels off the GPU. Requests whose subject is gone are dropped.
    /// </summary>
    private void DrawPortraits(RenderWorld world)
    {
        List<PortraitRequest> list = world.Portraits;
        if (list.Count == 0) return;
        int drawn = 0, kept = 0;
        for (int i = 0; i < list.Count; i++)
        {
            PortraitRequest req = list[i];
            if (req.done || req.subject.IsDestroyed) continue;
            if (drawn == _portraitsPerFrame)
            {
                list[kept++] = req;
                continue;
            }
            DrawPortrait(world, req);
            drawn++;
        }
        list.RemoveRange(kept, list.Count - kept);
        _portraitRig?.SetActive(false);
    }

    private void DrawPortrait(RenderWorld world, PortraitRequest req)
    {
        ETexture2D target = req.target;
        int w = target.width * PortraitSupersample, h = target.height * PortraitSupersample;
        long key = ((long)w << 32) | (uint)h;
        if (!_portraitTargets.TryGetValue(key, out RenderTexture2D rt))
        {
            rt = Raylib.LoadRenderTexture(w, h);
            _portraitTargets.Add(key, rt);
        }
        Camera cam = PortraitCamera(world, req, w, h);
        Raylib.BeginTextureMode(rt);
        Raylib_cs.Color top = RayColor.From(req.background);
        Raylib.ClearBackground(top);
        if (req.backgroundBottom is { } bottom) Raylib.DrawRectangleGradientV(0, 0, w, h, top, RayColor.From(bottom));
        DrawCamera(world, cam, w, h, req.subject.transform, PortraitLight(req));
        Raylib.EndTextureMode();
        (_portraitShrink ??= new PortraitShrink()).Draw(rt.Texture, PortraitPicture(target), req.circle ? -1f : req.cornerRadius);
        req.MarkDone();
    }

    /// <summary>The GPU picture that stands in for <paramref name="target"/> (made on first use).</summary>
    private RenderTexture2D PortraitPicture(ETexture2D target)
    {
        if (_portraitPictures.TryGetValue(target, out RenderTexture2D picture)) return picture;
        picture = Raylib.LoadRenderTexture(target.width, target.height);
        Raylib.SetTextureFilter(picture.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(picture.Texture, TextureWrap.Clamp);
        _portraitPictures.Add(target, picture);
        return picture;
    }

    private GameObject? _portraitRig;
    private Light? _portraitLight;

    private Camera PortraitCamera(RenderWorld world, PortraitRequest req, int width, int height)
    {
        if (_portraitRig is null || _portraitRig.IsDestroyed)
        {
            // A camera and a light of the renderer's own, kept off so the game never sees them among its own.
            using GameRuntime.EnterScope _ = world.Runtime.Enter();
            _portraitRig = new GameObject("PortraitCamera");
            Engine.Core.EngineObject.DontDestroyOnLoad(_portraitRig);
            _portraitRig.AddComponent<Camera>();
            var light = new GameObject("PortraitLight");
            light.transform.SetParent(_portraitRig.transform, false);
            _portraitLight = light.AddComponent<Light>();
        }
        _portraitRig.SetActive(false);
        Camera cam = _portraitRig.GetComponent<Camera>()!;
        Vector3 p = req.subject.transform.position;
        cam.transform.position = p + req.cameraOffset;
        cam.transform.LookAt(p + req.lookAtOffset);
        cam.fieldOfView = req.fieldOfView;
        cam.clearFlags = CameraClearFlags.Nothing; // the background is painted before the subject
        if (cam.targetTexture is not { } size || size.width != width || size.height != height)
            cam.targetTexture = new RenderTexture("portrait", width, height);
        return cam;
    }

    /// <summary>The picture's own light, or null to light it with the scene's sun.</summary>
    private Light? PortraitLight(PortraitRequest req)
    {
        if (req.lightDirection is not { } dir || dir.LengthSquared() < 1e-8f || _portraitLight is null) return null;
        _portraitLight.transform.rotation = Engine.Mathematics.QuaternionEx.LookRotation(Vector3.Normalize(dir));
        return _portraitLight;
    }

    private void DisposePortraits()
    {
        foreach (RenderTexture2D rt in _portraitTargets.Values) Raylib.UnloadRenderTexture(rt);
        foreach (RenderTexture2D rt in _portraitPictures.Values) Raylib.UnloadRenderTexture(rt);
        _portraitTargets.Clear();
        _portraitPictures.Clear();
        _portraitShrink?.Dispose();
        _portraitShrink = null;
    }
}
