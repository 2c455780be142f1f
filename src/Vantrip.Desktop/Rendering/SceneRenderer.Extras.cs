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
    /// Fills waiting portrait requests: the subject alone, drawn over its background into an offscreen target
    /// (larger than the picture), shrunk and copied back into the picture's pixels.
    /// </summary>
    private unsafe void DrawPortraits(RenderWorld world)
    {
        List<PortraitRequest> list = world.Portraits;
        if (list.Count == 0) return;
        for (int i = 0; i < list.Count; i++)
        {
            PortraitRequest req = list[i];
            if (req.done || req.subject.IsDestroyed) continue;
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
            Image img = Raylib.LoadImageFromTexture(rt.Texture);
            Raylib.ImageFormat(ref img, PixelFormat.UncompressedR8G8B8A8);
            CopyPortrait(img, target, req.circle ? -1f : req.cornerRadius, PortraitSupersample);
            Raylib.UnloadImage(img);
            req.MarkDone();
        }
        list.Clear();
        _portraitRig?.SetActive(false);
    }

    /// <summary>
    /// Averages each <paramref name="scale"/>² block of the drawn image into one pixel of the picture, clearing
    /// what lies outside the inscribed circle (<paramref name="corner"/> below 0) or outside corners rounded to
    /// <paramref name="corner"/> pixels.
    /// </summary>
    private static unsafe void CopyPortrait(Image img, ETexture2D target, float corner, int scale)
    {
        byte* src = (byte*)img.Data;
        byte[] dst = target.Pixels;
        int w = target.width, h = target.height, sw = w * scale;
        int n = scale * scale;
        bool circle = corner < 0f;
        float r = circle ? MathF.Min(w, h) * 0.5f : MathF.Min(corner, MathF.Min(w, h) * 0.5f);
        for (int y = 0; y < h; y++)
        {
            int sy0 = (h - 1 - y) * scale; // render targets come back bottom row first
            for (int x = 0; x < w; x++)
            {
                int cr = 0, cg = 0, cb = 0, ca = 0;
                for (int by = 0; by < scale; by++)
                {
                    int row = (sy0 + by) * sw;
                    for (int bx = 0; bx < scale; bx++)
                    {
                        int si = (row + x * scale + bx) * 4;
                        cr += src[si];
                        cg += src[si + 1];
                        cb += src[si + 2];
                        ca += src[si + 3];
                    }
                }
                int di = (y * w + x) * 4;
                dst[di] = (byte)(cr / n);
                dst[di + 1] = (byte)(cg / n);
                dst[di + 2] = (byte)(cb / n);
                float a = 1f;
                if (r > 0f)
                {
                    // Distance past the rectangle shrunk by the radius (for a circle, past its centre): one pixel of soft edge.
                    float dx = MathF.Abs(x + 0.5f - w * 0.5f), dy = MathF.Abs(y + 0.5f - h * 0.5f);
                    if (!circle)
                    {
                        dx = MathF.Max(dx - (w * 0.5f - r), 0f);
                        dy = MathF.Max(dy - (h * 0.5f - r), 0f);
                    }
                    a = Math.Clamp(r - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                }
                dst[di + 3] = (byte)(ca / n * a);
            }
        }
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
}
