using System.Numerics;
using Vantrip.Desktop.Rendering;
using Vantrip.Engine.Core;
using Vantrip.Engine.Rendering;

namespace Vantrip.Desktop.Tests.Rendering;

/// <summary>What the renderer skips: spheres wholly outside a real camera's view.</summary>
public sealed class FrustumTests
{
    [Theory]
    [InlineData(0f, 0f, 10f, 0.5f, true)] // straight ahead
    [InlineData(0f, 0f, -10f, 0.5f, false)] // behind the camera
    [InlineData(0f, 0f, 0.05f, 0.5f, true)] // around the eye itself
    [InlineData(40f, 0f, 10f, 0.5f, false)] // far to the right
    [InlineData(-3.4f, 0f, 10f, 0.5f, true)] // past the left edge, but its rim still shows
    [InlineData(-3.9f, 0f, 10f, 0.5f, false)] // wholly past the left edge
    [InlineData(0f, 6.3f, 10f, 0.5f, true)] // the top edge cuts it
    [InlineData(0f, 7.0f, 10f, 0.5f, false)] // above the top
    [InlineData(0f, 0f, 1005f, 2f, false)] // beyond the far plane
    public void SpheresOutsideTheViewAreCulled(float x, float y, float z, float radius, bool visible)
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        Camera cam = new GameObject("Camera").AddComponent<Camera>();
        cam.fieldOfView = 60f;
        cam.farClipPlane = 1000f;
        // 540 x 960: tan(30°) gives 5.77 up and 3.25 across at ten units.
        Frustum f = Frustum.From(cam.worldToClipMatrix);
        Assert.Equal(visible, f.Intersects(new Vector3(x, y, z), radius));
    }

    [Fact]
    public void AStretchedObjectGrowsItsSphereByItsLongestAxis()
    {
        Matrix4x4 model = Matrix4x4.CreateScale(1f, 4f, 2f) * Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateTranslation(5f, 1f, 2f);
        Frustum.WorldSphere(model, new Vector3(0f, 0.5f, 0f), 1f, out Vector3 centre, out float radius);
        Assert.Equal(4f, radius, 4);
        Assert.True(Vector3.Distance(new Vector3(5f, 3f, 2f), centre) < 1e-5f, centre.ToString());
    }
}
