/*
 * Checks the camera helpers against a scene whose geometry can be worked out by hand. A camera
 * tagged as the main one looks along the z axis at a box 10 units away, with a second box far to
 * the side. Points are converted to the screen and back, then a hand-driven pointer picks what
 * lies under it.
 */
using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Engine.Physics;
using Vantrip.Engine.Pointer;
using Vantrip.Engine.Rendering;
using Vantrip.Game.Ads;

namespace Vantrip.Game.Tests.Ads;

public class CameraToolsTests
{
    [Fact]
    public void TheMainCameraTurnsPointsAndFindsWhatIsUnderThePointer()
    {
        var pointer = new ManualPointer();
        using var game = new GameRuntime(new GameRuntimeOptions { Pointer = pointer });
        using var _ = game.Enter();
        var eye = new GameObject("eye") { tag = Tags.MainCamera };
        eye.AddComponent<Camera>();
        eye.transform.position = new Vector3(0f, 0f, -10f);
        var box = new GameObject("box");
        box.AddComponent<BoxCollider>();
        var other = new GameObject("other");
        other.AddComponent<BoxCollider>();
        other.transform.position = new Vector3(50f, 0f, 0f);

        Vector3 screen = CommonTools.GetScreenPosition(Vector3.Zero);
        // The origin lies on the camera's axis and so lands in the middle of the 540 by 960
        // screen; Z carries its distance from the camera, 0 - (-10) = 10.
        Assert.Equal(270f, screen.X, 2);
        Assert.Equal(480f, screen.Y, 2);
        Assert.Equal(10f, screen.Z, 2);
        // The depth comes from the second argument while the point's own Z is 0. Passing the
        // distance found above leads back to the origin.
        Vector3 back = CommonTools.CamWorldPosition(new Vector3(270f, 480f, 0f), 10f);
        Assert.Equal(0f, back.Length(), 2);

        pointer.MoveTo(270f, 480f);
        game.RunFrames(2);
        Assert.True(CommonTools.MainCamHitTar(box));
        Assert.False(CommonTools.MainCamHitTar(other));
        // Near a corner the ray passes both boxes, and the result is an empty collection.
        pointer.MoveTo(5f, 5f);
        game.RunFrames(1);
        Assert.Empty(CommonTools.MainCamRayHit());
    }
}
