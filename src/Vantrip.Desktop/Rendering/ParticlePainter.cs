/*
 * Turns a world's particle systems into textured quads through raylib's batched Rlgl calls. The
 * constructor makes two textures, so it needs a live GL context, and Dispose unloads them. Draw
 * picks the systems the camera can see and passes each particle with the camera's right and up
 * axes to Quad, whose V calls must fall between Draw's Begin and End.
 */
using System.Numerics;
using Raylib_cs;
using Vantrip.Engine.Rendering;

namespace Vantrip.Desktop.Rendering;

/// <summary>
/// Draws every live particle as a camera-facing quad in one batch: soft round puffs and drops, spinning paper
/// flakes for confetti, four-point glints for sparkles. Particles fade out over the last part of their lives.
/// </summary>
internal sealed class ParticlePainter : IDisposable
{
    private readonly Raylib_cs.Texture2D _soft;
    private readonly Raylib_cs.Texture2D _star;

    public ParticlePainter()
    {
        Image soft = Raylib.GenImageGradientRadial(64, 64, 0.35f, new Raylib_cs.Color(255, 255, 255, 255), new Raylib_cs.Color(255, 255, 255, 0));
        _soft = Raylib.LoadTextureFromImage(soft);
        Raylib.UnloadImage(soft);
        _star = MakeStar();
        Raylib.SetTextureFilter(_soft, TextureFilter.Bilinear);
        Raylib.SetTextureFilter(_star, TextureFilter.Bilinear);
    }

    public void Draw(RenderWorld world, Camera cam)
    {
        List<ParticleSystem> list = world.Particles;
        if (list.Count == 0) return;
        Vector3 right = cam.transform.right;
        Vector3 up = cam.transform.up;
        // Rlgl draws batched vertices later, under the state then in force, so earlier work is
        // flushed before the state changes and the particles before it is restored.
        Rlgl.DrawRenderBatchActive();
        // Without depth writes, the clear parts of a near quad cannot hide particles drawn after
        // it.
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        // Pass 0 takes confetti and pass 1 the other effects, so soft shapes are drawn after
        // flakes whatever the list order.
        for (int k = 0; k < 2; k++)
        {
            // Confetti flakes are drawn plain (white texture); puffs, drops and glints with their soft shapes.
            for (int i = 0; i < list.Count; i++)
            {
                ParticleSystem ps = list[i];
                if (ps.particleCount == 0) continue;
                // The mask keeps the shift within 0 to 31, the bits of cullingMask.
                if ((cam.cullingMask & (1 << (ps.gameObject.layer & 31))) == 0) continue;
                bool flake = ps.effect == ParticleEffectKind.Confetti;
                if (flake != (k == 0)) continue;
                uint tex = flake ? Rlgl.GetTextureIdDefault() : ps.effect == ParticleEffectKind.Sparkle ? _star.Id : _soft.Id;
                Rlgl.SetTexture(tex);
                Rlgl.Begin(DrawMode.Quads);
                ReadOnlySpan<Particle> ps2 = ps.Particles;
                for (int j = 0; j < ps2.Length; j++) Quad(in ps2[j], right, up, flake);
                Rlgl.End();
                Rlgl.SetTexture(0);
            }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private static void Quad(in Particle p, Vector3 right, Vector3 up, bool flake)
    {
        float t = p.NormalizedAge;
        // Full strength up to 0.6 of the life, then linear to zero: an age of 0.8 gives 0.5.
        float fade = t < 0.6f ? 1f : 1f - (t - 0.6f) / 0.4f;
        Raylib_cs.Color c = RayColor.From(p.color, fade);
        float half = p.size * 0.5f;
        float a = p.rotation * (MathF.PI / 180f);
        float cs = MathF.Cos(a), sn = MathF.Sin(a);
        Vector3 r = (right * cs + up * sn) * half;
        Vector3 u = (up * cs - right * sn) * half * (flake ? 0.6f : 1f);
        // The width factor stays between 0.2 and 1, so a flake never vanishes.
        if (flake) r *= MathF.Abs(MathF.Cos(a * 1.7f)) * 0.8f + 0.2f; // the flake turns edge-on as it tumbles
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        V(p.position - r + u, 0, 0);
        V(p.position - r - u, 0, 1);
        V(p.position + r - u, 1, 1);
        V(p.position + r + u, 1, 0);
    }

    private static void V(Vector3 p, float s, float t)
    {
        Rlgl.TexCoord2f(s, t);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    private static unsafe Raylib_cs.Texture2D MakeStar()
    {
        const int n = 64;
        Image img = Raylib.GenImageColor(n, n, new Raylib_cs.Color(255, 255, 255, 0));
        var px = (Raylib_cs.Color*)img.Data;
        for (int y = 0; y < n; y++)
        {
            for (int x = 0; x < n; x++)
            {
                // Pixel centres map to distances from the middle: x = 0 gives 0.984, while 31 and
                // 32 both give 0.016, which keeps the star symmetric.
                float dx = MathF.Abs((x + 0.5f) / n * 2f - 1f), dy = MathF.Abs((y + 0.5f) / n * 2f - 1f);
                // A four-point glint: bright where either axis is near zero, plus a soft core.
                float arms = MathF.Max(0f, 1f - (MathF.Sqrt(dx * dy) * 6f + MathF.Max(dx, dy) * 0.8f));
                // The core reaches zero at a radius of about 0.45.
                float core = MathF.Max(0f, 1f - MathF.Sqrt(dx * dx + dy * dy) * 2.2f);
                float v = Math.Clamp(MathF.Max(arms, core), 0f, 1f);
                // Only alpha carries the shape; white lets the vertex colour tint it.
                px[y * n + x] = new Raylib_cs.Color((byte)255, (byte)255, (byte)255, (byte)(v * 255));
            }
        }
        Raylib_cs.Texture2D tex = Raylib.LoadTextureFromImage(img);
        Raylib.UnloadImage(img);
        return tex;
    }

    public void Dispose()
    {
        Raylib.UnloadTexture(_soft);
        Raylib.UnloadTexture(_star);
    }
}
