/*
 * Checks how the main camera is chosen and how cameras map between the world and the screen.
 * Cameras are found through the entered runtime, so each test creates and enters its own before
 * calling MakeCamera. Screen points are in pixels with y growing downwards, and their z is the
 * depth in front of the camera. The numbers rely on a default screen whose centre is (270, 480).
 */
using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Engine.Mathematics;
using Vantrip.Engine.Rendering;

namespace Vantrip.Engine.Tests.Rendering;

public sealed class CameraTests
{
    private static Camera MakeCamera(string tag = "Untagged", string name = "Cam")
    {
        var go = new GameObject(name) { tag = tag };
        return go.AddComponent<Camera>();
    }

    [Fact]
    public void MainIsTheFirstEnabledCameraTaggedMainCamera()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        Camera other = MakeCamera();
        Camera first = MakeCamera(Camera.MainCameraTag, "First");
        Camera second = MakeCamera(Camera.MainCameraTag, "Second");
        // Both are tagged, so the one created first wins.
        Assert.Same(first, Camera.main);

        first.enabled = false;
        Assert.Same(second, Camera.main);
        // An inactive object takes its camera out of the choice just as a disabled component does.
        second.gameObject.SetActive(false);
        Assert.Null(Camera.main);

        first.enabled = true;
        Assert.Same(first, Camera.main);
        // Counts the untagged camera and the first one; the second is still inactive.
        Assert.Equal(2, Camera.allCamerasCount);
        Assert.NotNull(other);
    }

    /// <summary>
    /// Covers the centre, both extreme corners and a point very near the camera, at several depths.
    /// </summary>
    [Theory]
    [InlineData(270f, 480f, 10f)]
    [InlineData(0f, 0f, 5f)]
    [InlineData(539f, 959f, 50f)]
    [InlineData(100f, 800f, 0.5f)]
    public void WorldAndScreenPointsRoundTrip(float x, float y, float z)
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        Camera cam = MakeCamera(Camera.MainCameraTag);
        // The camera is both moved and turned, so a mapping that ignored one of these, or applied
        // them in the wrong order, would not return to the start.
        cam.transform.position = new Vector3(1f, 6f, -9f);
        cam.transform.rotation = QuaternionEx.Euler(25f, 10f, 0f);

        Vector3 world = cam.ScreenToWorldPoint(new Vector3(x, y, z));
        Vector3 back = cam.WorldToScreenPoint(world);
        // Pixels are compared to two decimals and depth to three, which leaves room for float
        // rounding in the two conversions.
        Assert.Equal(x, back.X, 2);
        Assert.Equal(y, back.Y, 2);
        Assert.Equal(z, back.Z, 3);
    }

    [Fact]
    public void RightIsRightAndUpIsUpOnScreen()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        Camera cam = MakeCamera();
        // Looking along +Z from the origin: +X must land right of centre, +Y above it (smaller pixel y).
        Vector3 centre = cam.WorldToScreenPoint(new Vector3(0, 0, 10));
        Vector3 right = cam.WorldToScreenPoint(new Vector3(1, 0, 10));
        Vector3 up = cam.WorldToScreenPoint(new Vector3(0, 1, 10));
        Assert.Equal(new Vector2(270, 480), new Vector2(centre.X, centre.Y));
        Assert.True(right.X > centre.X);
        Assert.True(up.Y < centre.Y);
        Vector3 behind = cam.WorldToScreenPoint(new Vector3(0, 0, -10));
        Assert.True(behind.Z < 0, "a point behind the camera has a negative depth");
    }

    [Fact]
    public void ARayThroughTheScreenCentreRunsAlongTheCameraForward()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        Camera cam = MakeCamera();
        cam.transform.position = new Vector3(0, 5, 0);
        // The camera looks 45 degrees down, so the ray is tested along a direction that is not an
        // axis.
        cam.transform.LookAt(new Vector3(0, 0, 5));
        Ray ray = cam.ScreenPointToRay(new Vector3(270, 480, 0));
        Assert.True(Vector3.Distance(cam.transform.forward, ray.direction) < 1e-4f);
        // Projection of the clip matrix agrees with the screen mapping.
        Vector4 clip = Vector4.Transform(new Vector4(0, 0, 5, 1), cam.worldToClipMatrix);
        // The point looked at lies on the view axis, so dividing by W must give 0, 0, the middle
        // of clip space.
        Assert.Equal(0f, clip.X / clip.W, 3);
        Assert.Equal(0f, clip.Y / clip.W, 3);
    }
}
