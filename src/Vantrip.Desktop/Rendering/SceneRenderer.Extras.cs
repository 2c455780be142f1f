using System.Numerics;
using Raylib_cs;
using Vantrip.Engine.Core;
using Vantrip.Engine.Rendering;
using ETexture2D = Vantrip.Engine.Rendering.Texture2D;
using Transform = Vantrip.Engine.Core.Transform;

namespace Vantrip.Desktop.Rendering;

public sealed unsafe partial class SceneRenderer
{
    private readonly Dictionary<long, RenderTexture2D> _portraitTargets = new();
    private readonly Dictionary<ETexture2D, PortraitPicture> _portraitPictures = new(ReferenceEqualityComparer.Instance);
    private RenderWorld? _portraitWorld;

    /// <summary>A picture shown in a target's place: its pixels until the portrait is drawn into it.</summary>
    private readonly record struct PortraitPicture(RenderTexture2D Target, bool Drawn, int Version);
    private PortraitShrink? _portraitShrink;

    /// <summary>
    /// The GPU picture shown in <paramref name="target"/>'s place (rows top first): the portrait drawn for it,
    /// or, while a portrait is on its way to it (<see cref="RenderWorld.PortraitTargets"/>), its own pixels sent
    /// there, where the portrait then lands. False for every other picture.
    /// </summary>
    public bool TryGetPortrait(ETexture2D target, out Raylib_cs.Texture2D picture)
    {
        picture = default;
        if (!_portraitPictures.TryGetValue(target, out PortraitPicture p))
        {
            if (_portraitWorld is not { } world || world.PortraitTargets.Count == 0 || !world.PortraitTargets.Contains(target)) return false;
            p = NewPortraitPicture(target);
        }
        if (!p.Drawn && p.Version != target.Version)
        {
            // Until the portrait lands the picture shows the target's pixels, as they are now.
            fixed (byte* pixels = target.Pixels) Raylib.UpdateTexture(p.Target.Texture, pixels);
            _portraitPictures[target] = p with { Version = target.Version };
        }
        picture = p.Target.Texture;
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

    /// <summary>Portraits drawn last frame, to be shrunk into their pictures at the start of this one.</summary>
    private readonly List<(PortraitRequest Request, long Size)> _drawnPortraits = new(4);

    /// <summary>
    /// Lands the portraits drawn last frame and draws up to <see cref="RenderWorld.PortraitsPerFrame"/> waiting
    /// requests, in the order they were queued: the subject alone, drawn over its background into an offscreen
    /// target (larger than the picture). At the start of the next frame, when the GPU has long finished that
    /// drawing, it is shrunk and cut into a picture of the target's size that is shown in the target's place
    /// (<see cref="TryGetPortrait"/>), and the request is done; so no frame waits for its own portrait to be
    /// drawn before using it, and nothing is read back. Requests whose subject is gone are dropped.
    /// </summary>
    private void DrawPortraits(RenderWorld world)
    {
        _portraitWorld = world;
        for (int i = 0; i < _drawnPortraits.Count; i++) Land(world, _drawnPortraits[i]);
        _drawnPortraits.Clear();
        List<PortraitRequest> list = world.Portraits;
        if (list.Count == 0) return;
        int drawn = 0, kept = 0, perFrame = world.PortraitsPerFrame;
        for (int i = 0; i < list.Count; i++)
        {
            PortraitRequest req = list[i];
            if (req.done || req.subject.IsDestroyed) continue;
            if (drawn == perFrame)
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
        // A drawing of this size from this frame lands first: its target is drawn over next.
        for (int i = 0; i < _drawnPortraits.Count; i++)
        {
            if (_drawnPortraits[i].Size != key) continue;
            Land(world, _drawnPortraits[i]);
            _drawnPortraits.RemoveAt(i);
            break;
        }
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
        _drawnPortraits.Add((req, key));
    }

    /// <summary>Shrinks a drawn portrait into its picture, which is then shown, and marks the request done.</summary>
    private void Land(RenderWorld world, (PortraitRequest Request, long Size) drawn)
    {
        PortraitRequest req = drawn.Request;
        ETexture2D target = req.target;
        if (!_portraitPictures.TryGetValue(target, out PortraitPicture picture)) picture = NewPortraitPicture(target);
        (_portraitShrink ??= new PortraitShrink()).Draw(_portraitTargets[drawn.Size].Texture, picture.Target, req.circle ? -1f : req.cornerRadius);
        _portraitPictures[target] = picture with { Drawn = true };
        world.PortraitTargets.Remove(target);
        req.MarkDone();
    }

    /// <summary>
    /// The GPU picture that stands in for <paramref name="target"/>: a texture of its size holding its pixels,
    /// with nothing to draw depth into (the portrait is drawn elsewhere and shrunk into it).
    /// </summary>
    private PortraitPicture NewPortraitPicture(ETexture2D target)
    {
        var rt = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        fixed (byte* pixels = target.Pixels)
            rt.Texture = new Raylib_cs.Texture2D
            {
                Id = Rlgl.LoadTexture(pixels, target.width, target.height, PixelFormat.UncompressedR8G8B8A8, 1),
                Width = target.width,
                Height = target.height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
        Rlgl.FramebufferAttach(rt.Id, rt.Texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Raylib.SetTextureFilter(rt.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(rt.Texture, TextureWrap.Clamp);
        var p = new PortraitPicture(rt, Drawn: false, target.Version);
        _portraitPictures.Add(target, p);
        return p;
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
        foreach (PortraitPicture p in _portraitPictures.Values) Raylib.UnloadRenderTexture(p.Target);
        _portraitTargets.Clear();
        _portraitPictures.Clear();
        _drawnPortraits.Clear();
        _portraitShrink?.Dispose();
        _portraitShrink = null;
    }
}
