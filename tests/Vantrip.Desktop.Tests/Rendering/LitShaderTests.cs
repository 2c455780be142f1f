/*
 * Draws one crowded scene twice, first with the renderer's default choice of shader and then with
 * FullShader switched on, and compares the two captures pixel by pixel. The scene crosses eleven
 * looks with four distances, and varies shape, scale and ground shadow by index, so that many
 * shader paths meet fog, mirroring and texture. Nothing in the scene is changed between the
 * captures, so a difference comes from the shader used. A second count checks that enough of the
 * picture is covered for the comparison to mean something.
 */
using System.Numerics;
using Raylib_cs;
using Vantrip.Engine.Core;
using Vantrip.Engine.Mathematics;
using Vantrip.Engine.Rendering;
using EColor = Vantrip.Engine.Rendering.Color;
using Image = Raylib_cs.Image;
using Material = Vantrip.Engine.Rendering.Material;
using Texture2D = Vantrip.Engine.Rendering.Texture2D;

namespace Vantrip.Desktop.Tests.Rendering;

[Collection(DisplayCollection.Name)]
public sealed class LitShaderTests
{
    [DisplayFact]
    public void TrimmedVariantsDrawWhatTheWholeShaderDraws()
    {
        using TestWindow window = TestWindow.Open();
        using var game = new GameRuntime(new GameRuntimeOptions { Headless = false });
        using var _ = game.Enter();
        RenderSettingsData settings = game.GetSystem<RenderWorld>().Settings;
        var cam = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>();
        cam.transform.position = new Vector3(0f, 4f, -6f);
        cam.transform.LookAt(new Vector3(0f, 0f, 4f));
        // The fog begins just past the middle of the nearest row: those things reach into it by a little.
        settings.fogStartDistance = Vector3.Distance(cam.transform.position, new Vector3(0f, 0.4f, 0f)) + 0.1f;
        settings.fogEndDistance = settings.fogStartDistance + 7f;
        new GameObject("Sun").AddComponent<Light>().transform.rotation = QuaternionEx.Euler(50f, -30f, 0f);

        var picture = new Texture2D("Checks", 4, 4);
        // Texels whose x and y add up to an even number are white, so (0, 0) is white and (1, 0)
        // is blue.
        for (int y = 0; y < 4; y++)
            for (int x = 0; x < 4; x++) picture.SetPixel(x, y, (x + y) % 2 == 0 ? EColor.white : new EColor(0.2f, 0.4f, 0.9f));
        picture.Apply();
        // Every kind of surface, in rows from well before the fog, across where it begins, to deep inside it.
        Action<Material>[] looks =
        [
            _ => { },
            m => m.SetFloat("_Glossiness", 0.7f),
            m => m.SetFloat("_GrayScale", 0.6f),
            m => m.SetFloat("_Emission", 0.5f),
            m => m.shader = "Toon",
            m => { m.shader = "Toon"; m.SetFloat("_Glossiness", 0.4f); },
            m => m.shader = "Unlit",
            m => { m.shader = "Unlit"; m.SetFloat("_GrayScale", 1f); },
            m => m.mainTexture = picture,
            m => { m.mainTexture = picture; m.SetFloat("_GrayScale", 0.3f); m.SetFloat("_Glossiness", 0.5f); },
            m => m.color = new EColor(0.3f, 0.9f, 0.5f, 0.6f),
        ];
        // The camera is about 7.0 from the middle of the first row, so fog runs from about 7.1 to
        // 14.1. The other rows' middles lie about 10.2, 13.5 and 18.4 away, which puts the last
        // one past the fog's end.
        float[] rows = [0f, 3.5f, 7f, 12f];
        foreach (float z in rows)
        {
            for (int i = 0; i < looks.Length; i++)
            {
                // With eleven looks, indexes 3 and 7 become cubes and the rest spheres.
                GameObject go = Primitives.Create(i % 4 == 3 ? PrimitiveType.Cube : PrimitiveType.Sphere, "Thing", null,
                    new EColor(0.9f, 0.6f, 0.3f));
                // Centres run from x = -4.125 for index 0 to 3.375 for index 10.
                go.transform.position = new Vector3((i - looks.Length * 0.5f) * 0.75f, 0.4f, z);
                // Squashed and mirrored, mirrored alone, or only smaller, so each way of turning normals is tested.
                go.transform.localScale = (i % 3) switch
                {
                    0 => new Vector3(-0.6f, 0.3f, 0.5f),
                    1 => new Vector3(-0.5f, 0.5f, 0.5f),
                    _ => new Vector3(0.5f),
                };
                // Applied after Create, so the last look's translucent green replaces the orange
                // passed in above.
                looks[i](go.GetComponent<MeshRenderer>()!.material);
                if (i % 4 == 0) go.AddComponent<BlobShadow>().groundHeight = 0f;
            }
        }
        window.Run(game, 2);

        Image trimmed = window.RunAndCapture(game);
        // Must come after the first capture, which has to show the trimmed variants.
        window.Renderer.FullShader = true;
        window.Run(game, 1);
        Image whole = window.RunAndCapture(game);
        try
        {
            int lit = 0, worst = 0;
            // A corner pixel stands for the empty background; pixels of exactly this colour are
            // not counted as covered.
            Raylib_cs.Color sky = Raylib.GetImageColor(whole, 0, whole.Height - 1);
            for (int y = 0; y < whole.Height; y++)
                for (int x = 0; x < whole.Width; x++)
                {
                    Raylib_cs.Color a = Raylib.GetImageColor(trimmed, x, y), b = Raylib.GetImageColor(whole, x, y);
                    // Keeps the largest gap in a single channel, not a sum: (100, 50, 20) against
                    // (101, 50, 18) counts as 2 and would fail the limit of 1.
                    worst = Math.Max(worst, Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B))));
                    if (!b.Equals(sky)) lit++;
                }
            Assert.True(lit > whole.Width * whole.Height / 10, $"the things cover the picture ({lit} pixels)");
            Assert.True(worst <= 1, $"every pixel matches within rounding (largest difference {worst})");
        }
        finally
        {
            Raylib.UnloadImage(trimmed);
            Raylib.UnloadImage(whole);
        }
    }
}
