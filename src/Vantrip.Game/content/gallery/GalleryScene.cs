using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Engine.Mathematics;
using Vantrip.Engine.Rendering;
using Vantrip.Engine.Scenes;

namespace Vantrip.Game.Content.Gallery;

/// <summary>The showroom scene "gallery": people, interface widgets and a strip of course, side by side.</summary>
public static class GalleryScene
{
    public const string Name = "gallery";

    /// <summary>Registers the scene (once) so it can be opened by name.</summary>
    public static void Register(GameRuntime runtime)
    {
        if (!runtime.Scenes.IsRegistered(Name)) runtime.Scenes.Register(-1, Name, Build);
    }

    private static void Build(Scene scene)
    {
        var cam = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>();
        cam.transform.position = new Vector3(0f, 5f, -10f);
        cam.transform.LookAt(new Vector3(0f, 0.5f, 0f));
        var sun = new GameObject("Directional Light");
        sun.AddComponent<Light>();
        sun.transform.rotation = QuaternionEx.Euler(50f, -30f, 0f);
        Primitives.Create(PrimitiveType.Cube, "Block", null, new Color(1f, 0.6f, 0.7f));
    }
}
