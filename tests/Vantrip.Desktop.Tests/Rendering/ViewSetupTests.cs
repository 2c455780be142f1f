using System.Numerics;
using Vantrip.Desktop.Rendering;
using Vantrip.Engine.Core;
using Vantrip.Engine.Rendering;

namespace Vantrip.Desktop.Tests.Rendering;

/// <summary>The haptic shake as the renderer applies it: the drawn picture moves by whole screen pixels.</summary>
public sealed class ViewSetupTests
{
    [Theory]
    [InlineData(false, 0f, 0f, 3f)] // near, straight ahead
    [InlineData(false, 2f, -1f, 40f)] // far and off the middle: the same pixels, whatever the depth
    [InlineData(true, -1.5f, 2f, 12f)] // a flat (orthographic) camera
    public void AShakeMovesEveryPointOfThePictureByItsPixels(bool orthographic, float x, float y, float z)
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        game.ScreenWidth = 540;
        game.ScreenHeight = 960;
        Camera cam = new GameObject("Camera").AddComponent<Camera>();
        cam.orthographic = orthographic;
        cam.transform.position = new Vector3(0.3f, 1f, -2f);
        var point = new Vector3(x, y, z);
        var shake = new Vector2(6f, -4f); // right and up

        Vector2 still = ToPixels(point, cam.worldToCameraMatrix * cam.projectionMatrix, 540, 960);
        Vector2 shaken = ToPixels(point, cam.worldToCameraMatrix * ViewSetup.Shaken(cam.projectionMatrix, shake, 540, 960), 540, 960);

        Assert.Equal(cam.WorldToScreenPoint(point).X, still.X, 2);
        Assert.Equal(cam.WorldToScreenPoint(point).Y, still.Y, 2);
        Assert.Equal(shake.X, shaken.X - still.X, 3);
        Assert.Equal(shake.Y, shaken.Y - still.Y, 3);
        Assert.Equal(cam.projectionMatrix, ViewSetup.Shaken(cam.projectionMatrix, Vector2.Zero, 540, 960));
    }

    /// <summary>Where a world point lands on the screen (pixels, origin top-left) through a world-to-clip matrix.</summary>
    private static Vector2 ToPixels(Vector3 p, Matrix4x4 worldToClip, int width, int height)
    {
        Vector4 c = Vector4.Transform(new Vector4(p, 1f), worldToClip);
        return new Vector2((c.X / c.W + 1f) * 0.5f * width, (1f - c.Y / c.W) * 0.5f * height);
    }
}
