/*
 * Registers a small scene under a fixed name and builds it from engine primitives: a camera, a
 * light, a plane, a row of tiles, a ball and a pillar. Register hands Build to the runtime as the
 * scene's builder, and DemoSpin on the pillar supplies the motion.
 */
using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Engine.Mathematics;
using Vantrip.Engine.Rendering;
using Vantrip.Engine.Scenes;

namespace Vantrip.Desktop;

/// <summary>The host's own start scene while the game's boot is not wired in: a lit, turning toy scene.</summary>
public static class DemoScene
{
    public const string Name = "HostDemo";

    public static void Register(GameRuntime runtime)
    {
        // The check makes a repeated call harmless: a scene already registered under this name is
        // kept.
        if (!runtime.Scenes.IsRegistered(Name)) runtime.Scenes.Register(-1, Name, Build);
    }

    private static void Build(Scene scene)
    {
        var cam = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>();
        cam.transform.position = new Vector3(0f, 6f, -9f);
        cam.transform.LookAt(new Vector3(0f, 0.5f, 2f));

        var sun = new GameObject("Directional Light");
        sun.AddComponent<Light>();
        sun.transform.rotation = QuaternionEx.Euler(50f, -30f, 0f);

        Primitives.Create(PrimitiveType.Plane, "Water", null, new Color(0.25f, 0.6f, 0.95f)).transform.localScale = new Vector3(6f, 1f, 6f);
        for (int i = 0; i < 8; i++)
        {
            // Colours alternate from tile to tile. Centres are 2.5 apart and tiles 2.4 long, so a
            // unit cube leaves gaps of 0.1.
            Color tile = (i % 2 == 0) ? new Color(1f, 0.78f, 0.86f) : new Color(0.8f, 0.9f, 1f);
            GameObject t = Primitives.Create(PrimitiveType.Cube, "Tile", null, tile);
            t.transform.position = new Vector3(0f, 0.1f, i * 2.5f);
            t.transform.localScale = new Vector3(4f, 0.4f, 2.4f);
        }
        GameObject ball = Primitives.Create(PrimitiveType.Sphere, "Ball", null, new Color(1f, 0.55f, 0.3f));
        ball.transform.position = new Vector3(-1f, 1f, 3f);
        // Matches the tiles' top: centre height 0.1 plus half of 0.4 is 0.3. Change it, and the
        // pillar's, together with the tiles.
        ball.AddComponent<BlobShadow>().groundHeight = 0.3f;
        GameObject pillar = Primitives.Create(PrimitiveType.Cylinder, "Pillar", null, new Color(0.55f, 0.85f, 0.5f));
        pillar.transform.position = new Vector3(1.2f, 1.3f, 6f);
        pillar.AddComponent<DemoSpin>();
        pillar.AddComponent<BlobShadow>().groundHeight = 0.3f;
    }

}
