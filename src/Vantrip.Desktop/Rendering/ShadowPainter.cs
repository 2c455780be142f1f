using System.Numerics;
using Raylib_cs;
using Vantrip.Engine.Rendering;
using EColor = Vantrip.Engine.Rendering.Color;
using EMesh = Vantrip.Engine.Rendering.Mesh;

namespace Vantrip.Desktop.Rendering;

/// <summary>
/// The soft round shadows under characters: one shared disc mesh, dark at the centre and fading to nothing at
/// the rim, laid flat on the ground under each <see cref="BlobShadow"/>, drawn unlit and see-through without
/// writing depth (so shadows never cut into each other or into the floor).
/// </summary>
internal sealed class ShadowPainter
{
    private readonly GpuMeshCache _meshes;
    private readonly EMesh _disc = BuildDisc();

    public ShadowPainter(GpuMeshCache meshes) => _meshes = meshes;

    /// <summary>Sends the disc to the GPU ahead of the first shadow drawn (the cover's held frames do).</summary>
    public void UploadAhead(RenderWorld world)
    {
        if (world.Shadows.Count > 0) _meshes.Get(_disc);
    }

    /// <summary>Draws every shadow the camera can see in one instanced call; returns the calls made.</summary>
    public int Draw(RenderWorld world, MeshBatcher batch, LitShader lit, InstanceBuffer instances, Camera cam,
        in Frustum frustum, float strength, Engine.Core.Transform? only)
    {
        List<BlobShadow> list = world.Shadows;
        if (list.Count == 0) return 0;
        GpuMesh? g = _meshes.Get(_disc);
        if (g is null) return 0;
        uint white = Rlgl.GetTextureIdDefault();
        for (int i = 0; i < list.Count; i++)
        {
            BlobShadow s = list[i];
            if ((cam.cullingMask & (1 << (s.gameObject.layer & 31))) == 0) continue;
            if (only is not null && !s.transform.IsChildOf(only)) continue;
            Vector3 p = s.transform.position;
            float ground = float.IsNaN(s.groundHeight) ? p.Y : s.groundHeight;
            float lift = MathF.Max(0f, p.Y - ground);
            float k = s.shrinkWithHeight ? 1f / (1f + lift * 0.35f) : 1f;
            float size = s.size * k;
            var at = new Vector3(p.X, ground + 0.02f, p.Z);
            if (!frustum.Intersects(at, size * 0.5f)) continue;
            ref InstanceData d = ref batch.Add(g, white, 0f, lit.Fogs(at, size * 0.5f));
            d.SetModel(Matrix4x4.CreateScale(size, 1f, size) * Matrix4x4.CreateTranslation(at));
            d.Color = new Vector4(1f, 1f, 1f, Math.Clamp(s.opacity * strength * k, 0f, 1f));
            d.Surface = new Vector4(0f, 1f, 0f, 1f); // unlit
            d.TexTransform = new Vector4(1f, 1f, 0f, 0f);
        }
        if (batch.Count == 0) return 0;
        Rlgl.DisableDepthMask();
        int calls = batch.Flush(lit, instances, sort: false);
        Rlgl.EnableDepthMask();
        return calls;
    }

    private static EMesh BuildDisc()
    {
        const int seg = 24;
        float[] radii = [0f, 0.22f, 0.38f, 0.5f];
        float[] alpha = [1f, 0.85f, 0.4f, 0f];
        var v = new Vector3[1 + seg * 3];
        var c = new EColor[v.Length];
        var n = new Vector3[v.Length];
        v[0] = Vector3.Zero;
        c[0] = new EColor(0f, 0f, 0f, alpha[0]);
        for (int r = 1; r < radii.Length; r++)
        {
            for (int s = 0; s < seg; s++)
            {
                float a = MathF.PI * 2f * s / seg;
                int i = 1 + (r - 1) * seg + s;
                v[i] = new Vector3(MathF.Sin(a) * radii[r], 0f, MathF.Cos(a) * radii[r]);
                c[i] = new EColor(0f, 0f, 0f, alpha[r]);
            }
        }
        for (int i = 0; i < n.Length; i++) n[i] = Vector3.UnitY;
        var t = new List<int>();
        for (int s = 0; s < seg; s++)
        {
            int a = 1 + s, b = 1 + (s + 1) % seg;
            t.AddRange([0, a, b]);
        }
        for (int r = 1; r < radii.Length - 1; r++)
        {
            for (int s = 0; s < seg; s++)
            {
                int a = 1 + (r - 1) * seg + s, b = 1 + (r - 1) * seg + (s + 1) % seg;
                int c2 = a + seg, d = b + seg;
                t.AddRange([a, c2, d, a, d, b]);
            }
        }
        return new EMesh("BlobShadow") { vertices = v, normals = n, colors = c, triangles = t.ToArray() };
    }
}
