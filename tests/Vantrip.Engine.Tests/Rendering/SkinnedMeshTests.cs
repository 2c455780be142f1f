/*
 * Checks blend shapes, the list of things to draw and the sharing of materials. Strip builds the
 * smallest mesh that can be deformed, and BakeMesh turns the weights into plain vertices that can
 * be compared. DeformVersion is the signal that a deformed shape is out of date, so it has to
 * change with a weight and stay put otherwise. The other two tests look at renderers made by
 * Primitives inside an entered runtime.
 */
using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Engine.Rendering;

namespace Vantrip.Engine.Tests.Rendering;

public sealed class SkinnedMeshTests
{
    private static Mesh Strip()
    {
        var m = new Mesh("strip")
        {
            vertices = [new(0, 0, 0), new(1, 0, 0), new(0, 1, 0)],
            triangles = [0, 2, 1],
        };
        // The first shape has a zero offset for each of the three vertices. It deforms nothing,
        // but puts "fatness" at index 1.
        m.AddBlendShapeFrame("base", new Vector3[3]);
        m.AddBlendShapeFrame("fatness", [new(-1, 0, 0), new(1, 0, 0), new(0, 0, 0)]);
        return m;
    }

    [Fact]
    public void BlendShapeWeightsReachTheDeformedShape()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        var r = new GameObject("Body").AddComponent<SkinnedMeshRenderer>();
        r.sharedMesh = Strip();
        int before = r.DeformVersion;

        // Weights run to 100, so 50 applies half of each offset: 0 - 0.5, 1 + 0.5, and no change
        // for the third vertex.
        r.SetBlendShapeWeight(1, 50f);
        Assert.Equal(50f, r.GetBlendShapeWeight(1));
        Assert.NotEqual(before, r.DeformVersion);

        var baked = new Mesh();
        r.BakeMesh(baked);
        Assert.Equal(new Vector3(-0.5f, 0, 0), baked.vertices[0]);
        Assert.Equal(new Vector3(1.5f, 0, 0), baked.vertices[1]);
        Assert.Equal(new Vector3(0, 1, 0), baked.vertices[2]);

        int v = r.DeformVersion;
        r.SetBlendShapeWeight(1, 50f);
        Assert.Equal(v, r.DeformVersion); // the same weight again needs no new deform
        // Reading a shape index the mesh does not have gives 0 and does not throw.
        Assert.Equal(0f, r.GetBlendShapeWeight(7));
    }

    [Fact]
    public void ARendererIsInTheDrawListOnlyWhileOn()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        GameObject go = Primitives.Create(PrimitiveType.Cube);
        var r = go.GetComponent<MeshRenderer>()!;
        RenderWorld world = game.GetSystem<RenderWorld>();
        Assert.Contains(r, world.Renderers);
        Assert.Same(Primitives.GetMesh(PrimitiveType.Cube), r.Mesh);

        go.SetActive(false);
        Assert.DoesNotContain(r, world.Renderers);
        go.SetActive(true);
        EngineObject.Destroy(go);
        // The list is read after a frame has run, so a removal that waits for the end of the frame
        // has happened too.
        game.Tick(1f / 60f);
        Assert.DoesNotContain(r, world.Renderers);
    }

    [Fact]
    public void AskingForMaterialGivesTheRendererItsOwnCopy()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        var shared = new Material("Belt", Color.white);
        var a = Primitives.Create(PrimitiveType.Cube).GetComponent<MeshRenderer>()!;
        var b = Primitives.Create(PrimitiveType.Cube).GetComponent<MeshRenderer>()!;
        a.sharedMaterial = shared;
        b.sharedMaterial = shared;

        // The first read of material makes a copy and puts it in place of the shared one on this
        // renderer. Later reads return that copy, otherwise the values set here would be lost.
        a.material.mainTextureOffset = new Vector2(0, 3);
        a.material.SetFloat("_GrayScale", 1f);
        Assert.Equal(Vector2.Zero, shared.mainTextureOffset);
        Assert.Equal(0f, b.sharedMaterial.GetFloat("_GrayScale"));
        // The renderer's sharedMaterial is now its own copy, while b still shows the common one.
        Assert.Equal(1f, a.sharedMaterial.GetFloat("_GrayScale"));
        Assert.Same(a.material, a.material);
    }
}
