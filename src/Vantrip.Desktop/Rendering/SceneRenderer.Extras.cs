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

    /// <summary>Fills waiting portrait requests: the subject alone, drawn into an offscreen target, copied back.</summary>
    private unsafe void DrawPortraits(RenderWorld world)
    {
        List<PortraitRequest> list = world.Portraits;
        if (list.Count == 0) return;
        for (int i = 0; i < list.Count; i++)
        {
            PortraitRequest req = list[i];
            if (req.done || req.subject.IsDestroyed) continue;
            ETexture2D target = req.target;
            long key = ((long)target.width << 32) | (uint)target.height;
            if (!_portraitTargets.TryGetValue(key, out RenderTexture2D rt))
            {
                rt = Raylib.LoadRenderTexture(target.width, target.height);
                _portraitTargets.Add(key, rt);
            }
            Camera cam = PortraitCamera(world, req);
            Raylib.BeginTextureMode(rt);
            DrawCamera(world, cam, target.width, target.height, req.subject.transform);
            Raylib.EndTextureMode();
            Image img = Raylib.LoadImageFromTexture(rt.Texture);
            Raylib.ImageFormat(ref img, PixelFormat.UncompressedR8G8B8A8);
            CopyPortrait(img, target, req.circle);
            Raylib.UnloadImage(img);
            req.MarkDone();
        }
        list.Clear();
        _portraitRig?.SetActive(false);
    }

    private static unsafe void CopyPortrait(Image img, ETexture2D target, bool circle)
    {
        byte* src = (byte*)img.Data;
        byte[] dst = target.Pixels;
        int w = target.width, h = target.height;
        float r = MathF.Min(w, h) * 0.5f;
        for (int y = 0; y < h; y++)
        {
            int sy = h - 1 - y; // render targets come back bottom row first
            for (int x = 0; x < w; x++)
            {
                int si = (sy * w + x) * 4, di = (y * w + x) * 4;
                dst[di] = src[si];
                dst[di + 1] = src[si + 1];
                dst[di + 2] = src[si + 2];
                float a = 1f;
                if (circle)
                {
                    float dx = x + 0.5f - w * 0.5f, dy = y + 0.5f - h * 0.5f;
                    a = Math.Clamp(r - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f); // one pixel of soft edge
                }
                dst[di + 3] = (byte)(src[si + 3] * a);
            }
        }
    }

    private GameObject? _portraitRig;

    private Camera PortraitCamera(RenderWorld world, PortraitRequest req)
    {
        if (_portraitRig is null || _portraitRig.IsDestroyed)
        {
            // A camera object of the renderer's own, kept off so the game never sees it among its cameras.
            using GameRuntime.EnterScope _ = world.Runtime.Enter();
            _portraitRig = new GameObject("PortraitCamera");
            Engine.Core.EngineObject.DontDestroyOnLoad(_portraitRig);
            _portraitRig.AddComponent<Camera>();
        }
        _portraitRig.SetActive(false);
        Camera cam = _portraitRig.GetComponent<Camera>()!;
        Vector3 p = req.subject.transform.position;
        cam.transform.position = p + req.cameraOffset;
        cam.transform.LookAt(p + req.lookAtOffset);
        cam.fieldOfView = req.fieldOfView;
        cam.clearFlags = CameraClearFlags.SolidColor;
        cam.backgroundColor = req.background;
        cam.targetTexture = new RenderTexture("portrait", req.target.width, req.target.height);
        return cam;
    }
}
