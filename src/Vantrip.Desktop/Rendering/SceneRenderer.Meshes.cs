using System.Numerics;
using Vantrip.Engine.Rendering;
using EMaterial = Vantrip.Engine.Rendering.Material;

namespace Vantrip.Desktop.Rendering;

// Meshes into the batch: GPU copies, placement, culling, detail and per-object surface values.
public sealed partial class SceneRenderer
{
    /// <summary>
    /// Queues a mesh or skinned mesh for the batch, unless the camera cannot see it; <paramref name="slot"/> is the
    /// renderer's place in the draw list, for keeping its placement between frames (-1: not kept).
    /// </summary>
    private void AddMesh(Renderer r, int slot)
    {
        GpuMesh? g = r switch
        {
            MeshRenderer mr when mr.Mesh is { } mesh => SharedMesh(mesh),
            SkinnedMeshRenderer sr => _meshes.Get(sr),
            _ => null,
        };
        if (g is null) return;
        Matrix4x4 model;
        Vector3 c;
        float radius;
        // A skinned mesh's sphere follows its pose, so only plain meshes keep theirs.
        if (slot >= 0 && r is MeshRenderer)
        {
            ref PlacementCache.Entry kept = ref _placements.At(slot);
            if (!kept.Holds(r, g))
            {
                Matrix4x4 placed = r.transform.localToWorldMatrix;
                Frustum.WorldSphere(placed, g.BoundsCenter, g.BoundsRadius, out Vector3 centre, out float reach);
                kept.Keep(r, g, placed, centre, reach);
            }
            model = kept.Model;
            c = kept.Centre;
            radius = kept.Radius;
        }
        else
        {
            model = r.transform.localToWorldMatrix;
            Frustum.WorldSphere(model, g.BoundsCenter, g.BoundsRadius, out c, out radius);
        }
        if (!_frustum.Intersects(c, radius))
        {
            Culled++;
            return;
        }
        if (!_fullDetail)
        {
            // Near enough for full detail, the mesh found above is the one to draw: no second look-up.
            if (r is MeshRenderer { Mesh: { lowDetail: not null } full } && LowDetail(full, c, radius) is var simpler && simpler != full)
                g = _meshes.Get(simpler) ?? g;
            else if (r is SkinnedMeshRenderer { sharedMesh: { lowDetail: not null } shape } sk && LowDetail(shape, c, radius) is var simplerShape && simplerShape != shape)
                g = _meshes.Get(sk, simplerShape) ?? g;
        }
        EMaterial m = r.sharedMaterial;
        ref InstanceData d = ref _batch.Add(g, TextureOf(m), Vector3.Dot(c - _eye, _forward) - radius, _lit.Fogs(c, radius));
        d.SetModel(model);
        Engine.Rendering.Color col = m.color;
        d.Color = new Vector4(col.r, col.g, col.b, col.a);
        float mode = m.shader switch { "Unlit" => 1f, "Toon" => 2f, _ => 0f };
        d.Surface = new Vector4(m.GetFloat("_GrayScale"), m.GetFloat("_Emission"), m.GetFloat("_Glossiness"), mode);
        Vector2 scale = m.mainTextureScale, offset = m.mainTextureOffset;
        d.TexTransform = new Vector4(scale.X, scale.Y, offset.X, 1f - scale.Y - offset.Y); // engine v runs bottom-up, raylib's top-down
    }

    /// <summary>
    /// The GPU copy of a shared mesh; copies of one prop usually follow each other in the list, so the last one
    /// found is kept for the rest of the frame (the cache has marked it used by then).
    /// </summary>
    private GpuMesh? SharedMesh(Engine.Rendering.Mesh mesh)
    {
        if (ReferenceEquals(mesh, _lastMesh) && mesh.Version == _lastVersion) return _lastGpu;
        GpuMesh? g = _meshes.Get(mesh);
        _lastMesh = mesh;
        _lastVersion = mesh.Version;
        _lastGpu = g;
        return g;
    }

    /// <summary>The simplest of a mesh's stand-ins meant for the size its sphere has on screen.</summary>
    private Engine.Rendering.Mesh LowDetail(Engine.Rendering.Mesh mesh, Vector3 centre, float radius)
    {
        float share = _orthographic
            ? radius / _lodHalfHeight
            : radius / (MathF.Max(Vector3.Distance(centre, _eye), radius) * _lodHalfHeight);
        while (mesh.lowDetail is { } lower && share < mesh.lowDetailBelow) mesh = lower;
        return mesh;
    }

    private uint TextureOf(EMaterial m) => m.mainTexture switch
    {
        Engine.Rendering.Texture2D t => _textures.Get(t).Id,
        RenderTexture rt => _targets.Get(rt).Texture.Id,
        _ => _white,
    };
}
