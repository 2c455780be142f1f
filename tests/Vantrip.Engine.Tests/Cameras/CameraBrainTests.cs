/*
 * Checks which virtual camera the CameraBrain shows and how its view moves from one to the next.
 * Vcam places a virtual camera, switched on or off, and Brain makes the object whose transform is
 * the resulting view. The tests run one frame so that the first camera takes over, then switch
 * cameras and count frames of 1/60 s. A switch is noticed on the next frame, so the blend is
 * measured from the frame after it.
 */
using System.Numerics;
using Vantrip.Engine.Cameras;
using Vantrip.Engine.Core;
using Vantrip.Engine.Mathematics;

namespace Vantrip.Engine.Tests.Cameras;

public class CameraBrainTests
{
    /// <summary>
    /// Blended positions carry rounding errors, so they are compared by distance; the default
    /// allows 0.001 units.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    private static VirtualCamera Vcam(string name, Vector3 at, float yaw = 0f, bool on = true)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        go.transform.rotation = QuaternionEx.Euler(0, yaw, 0);
        VirtualCamera v = go.AddComponent<VirtualCamera>();
        // The component is added while the object is still active and switched off afterwards. No
        // frame runs in between, so a camera made with on: false is not shown.
        go.SetActive(on);
        return v;
    }

    private static CameraBrain Brain() => new GameObject("Main Camera").AddComponent<CameraBrain>();

    [Fact]
    public void ABlendIsHalfWayAtHalfItsTime()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        CameraBrain brain = Brain();
        VirtualCamera run = Vcam("p_vcam", Vector3.Zero);
        VirtualCamera stage = Vcam("cvm", new Vector3(10, 4, 0), yaw: 90f, on: false);
        game.RunFrames(1);
        Assert.Equal(Vector3.Zero, brain.transform.position);

        run.gameObject.SetActive(false);
        stage.gameObject.SetActive(true);
        // This frame picks the new camera and starts the blend at weight 0, which is why the view
        // has not moved yet.
        game.RunFrames(1);
        Assert.Same(stage, brain.activeVirtualCamera);
        Assert.True(brain.isBlending);
        Assert.Equal(Vector3.Zero, brain.transform.position);

        // The default blend takes 2 s, or 120 frames. After 60 the view is half way: (5, 2, 0)
        // from (10, 4, 0), and 45 degrees from 90.
        game.RunFrames(60);
        Near(new Vector3(5, 2, 0), brain.transform.position);
        Assert.Equal(45f, brain.transform.eulerAngles.Y, 2);
        game.RunFrames(60);
        Near(new Vector3(10, 4, 0), brain.transform.position);
        Assert.False(brain.isBlending);
    }

    [Theory]
    [InlineData(0.5f, 1f, false, 30)]
    [InlineData(2f, 0.25f, false, 480)]
    [InlineData(2f, 0.25f, true, 120)]
    [InlineData(0f, 1f, false, 0)]
    public void TheDefaultBlendTimeCanChangeAtRunTime(float blendTime, float timeScale, bool realTime, int frames)
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        CameraBrain brain = Brain();
        brain.ignoreTimeScale = realTime;
        VirtualCamera a = Vcam("A", Vector3.Zero);
        VirtualCamera b = Vcam("B", new Vector3(0, 0, 8), on: false);
        game.RunFrames(1);
        brain.defaultBlendTime = blendTime;
        game.Time.timeScale = timeScale;
        b.gameObject.SetActive(true);
        int ticks = 0;
        // Exact equality is meant: the blend must end on the target, not merely near it. The limit
        // of 1000 turns a blend that never arrives into a failed count instead of an endless loop.
        while (brain.transform.position != new Vector3(0, 0, 8) && ticks < 1000)
        {
            game.RunFrames(1);
            ticks++;
        }
        // The switch frame itself still shows the old view; then the blend runs for its time.
        Assert.Equal(frames + 1, ticks);
    }

    [Fact]
    public void PriorityBeatsRecencyAndTheNewestOfEqualsWins()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        CameraBrain brain = Brain();
        // Without blending, the view reaches the chosen camera in the same frame, so its position
        // can be checked at once.
        brain.defaultBlendTime = 0f;
        VirtualCamera high = Vcam("High", new Vector3(1, 0, 0));
        // This camera was made first, so being newest cannot explain why it wins.
        high.priority = 20;
        VirtualCamera older = Vcam("Older", new Vector3(2, 0, 0));
        VirtualCamera newer = Vcam("Newer", new Vector3(3, 0, 0));
        game.RunFrames(1);
        Assert.Same(high, brain.activeVirtualCamera);

        high.enabled = false;
        game.RunFrames(1);
        Assert.Same(newer, brain.activeVirtualCamera);
        // Switching a camera off and on makes it the newest again, so it now beats the one created
        // after it.
        older.gameObject.SetActive(false);
        older.gameObject.SetActive(true);
        game.RunFrames(1);
        Assert.Same(older, brain.activeVirtualCamera);
        Assert.Equal(new Vector3(2, 0, 0), brain.transform.position);
        Assert.True(older.isLive);
        Assert.False(newer.isLive);
    }

    [Fact]
    public void SwitchingEveryCameraOffLeavesTheViewWhereItWas()
    {
        // Falling into the water: both runner cameras go off and the view stays put.
        using var game = new GameRuntime();
        using var _ = game.Enter();
        CameraBrain brain = Brain();
        var girl = new GameObject("Girl").transform;
        VirtualCamera run = Vcam("p_vcam", Vector3.Zero);
        run.follow = girl;
        run.followOffset = new Vector3(0, 6, -8);
        girl.position = new Vector3(0, 0, 30);
        game.RunFrames(1);
        // The girl's position plus the offset: (0, 0, 30) + (0, 6, -8) = (0, 6, 22).
        Near(new Vector3(0, 6, 22), brain.transform.position);

        run.gameObject.SetActive(false);
        // A camera still following her would move to (0, 1, 32), so an unchanged view shows that
        // following has stopped as well.
        girl.position = new Vector3(0, -5, 40);
        game.RunFrames(30);
        Near(new Vector3(0, 6, 22), brain.transform.position);
        Assert.Null(brain.activeVirtualCamera);

        // The next camera after none is cut to, not blended.
        VirtualCamera other = Vcam("f_vcam", new Vector3(3, 3, 3));
        // One frame is enough to arrive although the default blend time is still in force, because
        // there is no live camera to blend from.
        game.RunFrames(1);
        Near(new Vector3(3, 3, 3), brain.transform.position);
        Assert.Same(other, brain.activeVirtualCamera);
    }

    [Fact]
    public void FollowAndLookAtTrackTheirTargetsDuringABlend()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        CameraBrain brain = Brain();
        brain.defaultBlendTime = 1f;
        var duelGirl = new GameObject("player").transform;
        duelGirl.position = new Vector3(0, 0, 50);
        Vcam("p_vcam", Vector3.Zero);
        VirtualCamera cvm = Vcam("cvm", Vector3.Zero, on: false);
        cvm.follow = duelGirl;
        cvm.followOffset = new Vector3(0, 0, -10);
        cvm.lookAt = duelGirl;
        game.RunFrames(1);

        cvm.gameObject.SetActive(true);
        game.RunFrames(1);
        // Moved after the blend has begun, so the camera's own goal shifts from z = 40 to z = 50.
        duelGirl.position = new Vector3(0, 0, 60);
        game.RunFrames(30);
        Near(new Vector3(0, 0, 50), cvm.transform.position);
        // Half way from 0 to the moved goal of 50 is 25. A blend towards the position held at the
        // switch would give 20, far outside the tolerance.
        Near(new Vector3(0, 0, 25), brain.transform.position, 0.05f);
        game.RunFrames(30);
        Near(new Vector3(0, 0, 50), brain.transform.position);
        // The camera stands at z = 50 and its target at z = 60, so looking at it means facing
        // straight along +Z.
        Near(Vector3.UnitZ, brain.transform.forward);
    }
}
