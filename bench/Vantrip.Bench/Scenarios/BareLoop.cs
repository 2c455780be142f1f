using System.Numerics;
using Raylib_cs;
using Vantrip.Desktop.Rendering;
using Vantrip.Engine.Core;
using Vantrip.Engine.Rendering;
using RMaterial = Raylib_cs.Material;

namespace Vantrip.Bench.Scenarios;

/// <summary>
/// The render bench's yardstick: the meshes the game's renderer drew, with their last matrices and colours,
/// drawn by a plain raylib loop with raylib's default material — no game, no lighting, no sorting.
/// </summary>
internal sealed unsafe class BareLoop(GameRuntime game)
{
    private readonly List<(Raylib_cs.Mesh Mesh, Matrix4x4 Model, Raylib_cs.Color Color)> _items = new();
    private RMaterial _material;
    private Matrix4x4 _view, _projection;

    public void Prepare(SceneRenderer renderer)
    {
        _material = Raylib.LoadMaterialDefault();
        var cache = new GpuMeshCache();
        RenderWorld world = game.GetSystem<RenderWorld>();
        foreach (Renderer r in world.Renderers)
        {
            GpuMesh? g = r switch
            {
                MeshRenderer mr when mr.Mesh is { } m => cache.Get(m),
                SkinnedMeshRenderer sr => cache.Get(sr),
                _ => null,
            };
            if (g is null) continue;
            Engine.Rendering.Color c = r.sharedMaterial.color;
            _items.Add((g.Mesh, Matrix4x4.Transpose(r.transform.localToWorldMatrix),
                new Raylib_cs.Color((byte)(c.r * 255), (byte)(c.g * 255), (byte)(c.b * 255), (byte)255)));
        }
        Camera cam = world.MainCamera!;
        _view = cam.worldToCameraMatrix;
        _projection = cam.projectionMatrix;
    }

    public void Frame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
        ViewSetup.Begin3D(_view, _projection);
        for (int i = 0; i < _items.Count; i++)
        {
            _material.Maps[0].Color = _items[i].Color;
            Raylib.DrawMesh(_items[i].Mesh, _material, _items[i].Model);
        }
        ViewSetup.End3D();
        Raylib.EndDrawing();
    }
}
