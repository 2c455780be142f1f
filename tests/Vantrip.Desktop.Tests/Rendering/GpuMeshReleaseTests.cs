using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Engine.Mathematics;
using Vantrip.Desktop.Rendering;
using Vantrip.Engine.Rendering;
using Vantrip.Game.Content.People;

namespace Vantrip.Desktop.Tests.Rendering;

[Collection(DisplayCollection.Name)]
public sealed class GpuMeshReleaseTests
{
    [DisplayFact]
    public void MeshesOfObjectsThatWereDestroyedAreReleasedWhileTheOnesStillDrawnStay()
    {
        using TestWindow window = TestWindow.Open();
        using var game = new GameRuntime(new GameRuntimeOptions { Headless = false });
        using var _ = game.Enter();
        Stage();
        GameObject kept = Box("Kept", new Vector3(-1f, 0f, 6f));
        window.Run(game, 2);
        int before = window.Renderer.GpuMeshes;

        // Levels come and go: each builds meshes of its own and is destroyed when the next one comes.
        for (int level = 0; level < 3; level++)
        {
            var boxes = new GameObject[5];
            for (int i = 0; i < boxes.Length; i++) boxes[i] = Box($"Wall {i}", new Vector3(i - 2f, 1f, 8f));
            window.Run(game, 2);
            Assert.Equal(before + boxes.Length, window.Renderer.GpuMeshes);
            foreach (GameObject b in boxes) EngineObject.Destroy(b);
            window.Run(game, 2 * GpuMeshCache.SweepFrames);
        }

        Assert.Equal(before, window.Renderer.GpuMeshes);
        Assert.True(kept, "the object still on stays drawn");
    }

    [DisplayFact]
    public void PeopleOfOneLookStandingUndeformedShareTheirGpuMeshesAndADeformedOneHasItsOwn()
    {
        using TestWindow window = TestWindow.Open();
        using var game = new GameRuntime(new GameRuntimeOptions { Headless = false });
        using var _ = game.Enter();
        Stage();
        PersonRig first = Person(-1f);
        window.Run(game, 2);
        int one = window.Renderer.GpuMeshes;

        PersonRig second = Person(0f);
        Person(1f);
        window.Run(game, 2);
        Assert.Equal(one, window.Renderer.GpuMeshes);

        // A fatter one is deformed: her body and limbs get copies of their own, and lose them when she is slim again.
        second.Fatness = 60f;
        window.Run(game, 2);
        Assert.Equal(one + 1 + second.Limbs.Length, window.Renderer.GpuMeshes);
        second.Fatness = 0f;
        window.Run(game, 2);
        Assert.Equal(one, window.Renderer.GpuMeshes);
        Assert.True(first, "the first stays drawn");
    }

    // A camera at the origin looking down +Z, and the sun.
    private static void Stage()
    {
        var cam = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>();
        new GameObject("Sun").AddComponent<Light>().transform.rotation = QuaternionEx.Euler(50f, -30f, 0f);
    }

    private static PersonRig Person(float x)
    {
        PersonRig rig = PersonBuilder.Build(PersonLooks.Get(2));
        rig.transform.position = new Vector3(x, -0.8f, 3f);
        return rig;
    }

    // A box with a mesh of its own, as course pieces built from their own sizes have.
    private static GameObject Box(string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        Mesh copy = Primitives.GetMesh(PrimitiveType.Cube);
        var mesh = new Mesh(name) { vertices = (Vector3[])copy.vertices.Clone(), triangles = (int[])copy.triangles.Clone() };
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>();
        return go;
    }
}
