/*
 * Checks that a box is drawn at its present place after its parent moves and after another box
 * leaves the scene. The place is read from the picture itself: GreenCentre averages the screen x
 * of the green pixels in a capture, and the test compares that mean over three captures. The steps
 * build on each other, since the last move is judged against the position measured before it.
 */
using System.Numerics;
using Raylib_cs;
using Vantrip.Engine.Core;
using Vantrip.Engine.Rendering;
using EColor = Vantrip.Engine.Rendering.Color;
using Image = Raylib_cs.Image;

namespace Vantrip.Desktop.Tests.Rendering;

[Collection(DisplayCollection.Name)]
public sealed class PlacementCacheTests
{
    [DisplayFact]
    public void PropsAreDrawnWhereTheyStandAfterMovesAndRemovals()
    {
        using TestWindow window = TestWindow.Open();
        using var game = new GameRuntime(new GameRuntimeOptions { Headless = false });
        using var _ = game.Enter();
        var cam = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>().clearFlags = CameraClearFlags.SolidColor;
        cam.transform.position = new Vector3(0f, 0f, -8f);
        GameObject red = Box("Red", EColor.red, -1.5f);
        var carrier = new GameObject("Carrier");
        GameObject green = Box("Green", EColor.green, 1.5f);
        green.transform.SetParent(carrier.transform);
        window.Run(game, 2);
        float before = GreenCentre(window.RunAndCapture(game));

        // Moved through its parent: the green box's own values did not change.
        carrier.transform.position = new Vector3(-1.5f, 0f, 0f);
        float moved = GreenCentre(window.RunAndCapture(game));

        // The red box leaves the list, so the green one takes another place in it, and moves again.
        EngineObject.Destroy(red);
        // This frame puts the removal and the next move in different frames, so the green box is
        // first drawn without the red one and only then moved.
        window.Run(game, 1);
        carrier.transform.position = new Vector3(-3f, 0f, 0f);
        float shifted = GreenCentre(window.RunAndCapture(game));

        Assert.True(before > 135f, $"green starts right of the middle ({before})");
        // The parent's shift of -1.5 cancels the box's own 1.5, so it stands at x = 0, straight in
        // front of the camera, and its mean must lie near the middle column, 135.
        Assert.InRange(moved, 125f, 145f);
        Assert.True(shifted < moved - 20f, $"green moved left again ({moved} then {shifted})");
    }

    private static GameObject Box(string name, EColor color, float x)
    {
        GameObject go = Primitives.Create(PrimitiveType.Cube, name, null, color);
        // Unlit keeps shading out of the colour, which GreenCentre recognises by fixed channel
        // limits.
        go.GetComponent<MeshRenderer>()!.sharedMaterial.shader = "Unlit";
        go.transform.position = new Vector3(x, 0f, 0f);
        return go;
    }

    /// <summary>The mean screen x of the green box's pixels.</summary>
    private static float GreenCentre(Image shot)
    {
        // Takes over the capture and unloads it even when the assertion below fails, so callers
        // must not use the image afterwards.
        try
        {
            double sum = 0;
            int n = 0;
            for (int y = 0; y < shot.Height; y++)
                for (int x = 0; x < shot.Width; x++)
                {
                    Raylib_cs.Color c = Raylib.GetImageColor(shot, x, y);
                    if (c.G > 150 && c.R < 60 && c.B < 60)
                    {
                        sum += x;
                        n++;
                    }
                }
            // Also guards the division: with no green pixel the mean would be 0 / 0, which is NaN.
            Assert.True(n > 50, "the green box is on the screen");
            return (float)(sum / n);
        }
        finally
        {
            Raylib.UnloadImage(shot);
        }
    }
}
