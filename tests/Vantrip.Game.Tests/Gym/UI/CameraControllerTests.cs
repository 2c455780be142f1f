/*
 * Steps the gym camera frame by frame through following the player, queueing stops and touring
 * them, and checks two small scene helpers, the flying money sprite and the label that turns to
 * the camera. The nested Rig builds a bare registry, player and camera. A camera test waits out
 * the first second with Ready, queues stops with AppendOneMoveData, starts them with
 * MoveToTargetsAndReturnPlayer and then counts frames. Those counts take 60 frames as one second,
 * so a changed duration means a changed count.
 */
using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Engine.Diagnostics;
using Vantrip.Engine.Physics;
using Vantrip.Engine.Rendering;
using Vantrip.Game.Gym.Sim;
using Vantrip.Game.Gym.UI;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Tests.Gym.UI;

public class CameraControllerTests
{
    /// <summary>A gym registry with a player, and the camera rig with its camera child, in a bare game.</summary>
    private sealed class Rig : IDisposable
    {
        public readonly GameRuntime Game = new();
        public readonly CameraController Camera;
        public readonly PlayerControllerIO Player;
        /// <summary>
        /// Collects error messages from before the scene is built, so errors raised during setup
        /// would show up here too.
        /// </summary>
        public readonly List<string> Errors = new();
        private readonly GameRuntime.EnterScope _scope;

        public Rig()
        {
            // Entered before the first GameObject is created, since objects are made without
            // naming a game. The scope stays open for the whole test and is closed by Dispose.
            _scope = Game.Enter();
            Game.Log.MessageLogged += (level, message) => { if (level == LogLevel.Error) Errors.Add(message); };
            var io = new GameObject("GameManagerIO").AddComponent<GameManagerIO>();
            var player = new GameObject("GymPlayer");
            player.transform.position = new Vector3(1f, 0f, 2f);
            Player = player.AddComponent<PlayerControllerIO>();
            // The registry must know the player before the controller starts: no test assigns
            // followTarget, yet it is the player's transform once the constructor's frames have
            // run.
            io.player = player;
            io.playerScript = Player;

            var rig = new GameObject("CameraRig");
            var cam = new GameObject("Camera");
            cam.transform.SetParent(rig.transform, false);
            // The controller takes the camera's home from this scale. No localPosition is set
            // here, and still the tour ends with the camera at local (0, 10, -8).
            cam.transform.localScale = new Vector3(0f, 10f, -8f); // the home local position, as authored
            cam.AddComponent<Camera>();
            Camera = rig.AddComponent<CameraController>();
            Game.RunFrames(2);
        }

        public Transform Point(string name, float x, float z)
        {
            var go = new GameObject(name);
            go.transform.position = new Vector3(x, 0f, z);
            return go.transform;
        }

        /// <summary>
        /// One second and one frame, enough to pass the opening second in which stops are refused.
        /// Tests that queue stops call it first.
        /// </summary>
        public void Ready() => Game.RunFrames(61);

        public void Dispose()
        {
            // The scope is left before the runtime it belongs to is disposed.
            _scope.Dispose();
            Game.Dispose();
        }
    }

    /// <summary>
    /// Allows 0.01 units of drift for positions that come out of a running move; where a value must
    /// be hit exactly, the tests use Assert.Equal.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");

    [Fact]
    public void RigFollowingSitsOnThePlayerEveryFrame()
    {
        using var rig = new Rig();
        Assert.Same(rig.Player.transform, rig.Camera.followTarget);
        Assert.Equal(new Vector3(1f, 0f, 2f), rig.Camera.transform.position);
        rig.Player.transform.position = new Vector3(-4f, 0f, 7f);
        rig.Game.RunFrames(1);
        Near(new Vector3(-4f, 0f, 7f), rig.Camera.transform.position);
    }

    [Fact]
    public void StopsDuringTheFirstSecondAreIgnored()
    {
        using var rig = new Rig();
        // The arguments are the target, the seconds to move, the seconds to wait, whether to zoom,
        // the zoom amount, the priority, and whether to follow the target during the stop.
        rig.Camera.AppendOneMoveData(rig.Point("A", 5f, 5f), 1f, 1f, false, 0f, 0, false);
        Assert.False(rig.Camera.HasMoveTarget());
        rig.Ready();
        Assert.True(rig.Camera.IsInitDone);
        rig.Camera.AppendOneMoveData(rig.Point("B", 6f, 5f), 1f, 1f, false, 0f, 0, false);
        Assert.True(rig.Camera.HasMoveTarget());
    }

    /// <summary>
    /// Lower priorities go first and 0 means behind all others, in order of arrival. With { 2, 0, 1
    /// }, s0 is queued, s1 goes behind it, and s2 with priority 1 moves ahead of s0, which gives
    /// s2, s0, s1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 0 }, new[] { "s0", "s1", "s2" })]
    [InlineData(new[] { 1, 3, 2 }, new[] { "s0", "s2", "s1" })]
    [InlineData(new[] { 3, 1, 2 }, new[] { "s1", "s2", "s0" })]
    [InlineData(new[] { 2, 0, 1 }, new[] { "s2", "s0", "s1" })]
    public void StopsAreOrderedByPriorityZeroGoesToTheEnd(int[] priorities, string[] expected)
    {
        using var rig = new Rig();
        rig.Ready();
        // The points lie 3 units apart because a stop at the position of a queued one would be
        // refused.
        for (int i = 0; i < priorities.Length; i++)
            rig.Camera.AppendOneMoveData(rig.Point("s" + i, i * 3f, 1f), 1f, 0f, false, 0f, priorities[i], false);
        Assert.Equal(expected, rig.Camera.moveTargets.ConvertAll(s => s.Target!.gameObject.name));
    }

    [Fact]
    public void StopAtTheSamePositionAsAQueuedOneIsRefusedWithItsPath()
    {
        using var rig = new Rig();
        rig.Ready();
        rig.Camera.AppendOneMoveData(rig.Point("Bench", 4f, 4f), 1f, 0f, false, 0f, 0, false);
        // A different object at the same place, so the refusal can only come from comparing
        // positions.
        Transform twin = rig.Point("Twin", 4f, 4f);
        var room = new GameObject("Room");
        // Passing true keeps the world position at (4, 0, 4). The parent is there to show that the
        // message gives the whole path, not just the object's name.
        twin.SetParent(room.transform, true);
        rig.Camera.AppendOneMoveData(twin, 1f, 0f, false, 0f, 0, false);

        Assert.Single(rig.Camera.moveTargets);
        Assert.Equal(["增加了重复的镜头移动对象,其路径在:Room/Twin"], rig.Errors);
    }

    [Fact]
    public void TourVisitsStopsZoomsAndReturnsWithThePlayerFrozenMeanwhile()
    {
        using var rig = new Rig();
        rig.Ready();
        Transform a = rig.Point("A", 10f, 0f);
        rig.Camera.AppendOneMoveData(a, 1f, 0.5f, true, 2f, 0, false);
        rig.Camera.MoveToTargetsAndReturnPlayer();
        // Checked before a frame has run: starting the tour freezes the player and ends following
        // within the call itself.
        Assert.False(rig.Player.isCanMove);
        Assert.False(rig.Camera.IsFollowing);

        rig.Game.RunFrames(60); // the move of 1 s
        Assert.Equal(new Vector3(10f, 0f, 0f), rig.Camera.transform.position);
        // A zoom amount of 2 takes 2 from each axis of the home position: (0, 10, -8) becomes (-2,
        // 8, -10).
        Assert.Equal(new Vector3(-2f, 8f, -10f), rig.Camera.cameraTransform!.localPosition);
        // The wait of 0.5 s is 30 frames; the other 61 cover the return and one frame to finish
        // it.
        rig.Game.RunFrames(30 + 61); // the wait, then the way back
        Near(new Vector3(1f, 0f, 2f), rig.Camera.transform.position);
        Near(new Vector3(0f, 10f, -8f), rig.Camera.cameraTransform.localPosition);
        Assert.True(rig.Player.isCanMove);
        Assert.True(rig.Camera.IsFollowing);
        Assert.False(rig.Camera.HasMoveTarget());
        Assert.False(rig.Camera.IsTouring);
    }

    [Fact]
    public void TourStopThatFollowsTracksItsTargetUntilTheStopEnds()
    {
        using var rig = new Rig();
        rig.Ready();
        Transform walker = rig.Point("Walker", 3f, 3f);
        rig.Camera.AppendOneMoveData(walker, 0.5f, 1f, false, 0f, 0, true);
        rig.Camera.MoveToTargetsAndReturnPlayer();
        // The move of 0.5 s takes 30 frames, so one more lands inside the 1 s stop. Moving the
        // walker only now means the rig can reach the new place by tracking alone.
        rig.Game.RunFrames(31);
        walker.position = new Vector3(5f, 0f, 3f);
        rig.Game.RunFrames(1);
        Near(new Vector3(5f, 0f, 3f), rig.Camera.transform.position);
        Assert.Same(walker, rig.Camera.followTarget);
        // Frame 92 in all, past the 90 of move and stop together, so the player must be the target
        // again.
        rig.Game.RunFrames(60);
        Assert.Same(rig.Player.transform, rig.Camera.followTarget);
    }

    [Fact]
    public void TourStartedWhileOneRunsClearsTheQueueAndLeavesTheRunningTourAlone()
    {
        using var rig = new Rig();
        rig.Ready();
        rig.Camera.AppendOneMoveData(rig.Point("A", 10f, 0f), 1f, 0f, false, 0f, 0, false);
        rig.Camera.MoveToTargetsAndReturnPlayer();
        rig.Game.RunFrames(10);
        rig.Camera.AppendOneMoveData(rig.Point("B", -10f, 0f), 1f, 0f, false, 0f, 0, false);
        // The stop being visited stays in the queue until it is done, so A still counts beside B.
        Assert.Equal(2, rig.Camera.moveTargets.Count);

        rig.Camera.MoveToTargetsAndReturnPlayer();
        Assert.False(rig.Camera.HasMoveTarget());
        Assert.True(rig.Camera.IsTouring);
        // With the 10 frames before, this makes up the 60 of A's move. The rig still arrives
        // although the second start removed A from the queue.
        rig.Game.RunFrames(50);
        Assert.Equal(new Vector3(10f, 0f, 0f), rig.Camera.transform.position);
    }
}

public class MoneyFollowPlayerTests
{
    [Fact]
    public void SpriteRisesForItsWaitTimeThenFliesToTheTargetAndIsGoneAQuarterSecondLater()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        var target = new GameObject("Bar");
        // Placed to the side as well as above, so that X tells the phases apart: it stays 0 while
        // the sprite rises and grows once it flies.
        target.transform.position = new Vector3(5f, 10f, 0f);
        var sprite = new GameObject("Money");
        MoneyFollowPlayer money = sprite.AddComponent<MoneyFollowPlayer>();
        money.target = target.transform;
        game.RunFrames(8); // 0.13 s: still rising
        Assert.True(sprite.transform.position.Y > 0.5f);
        Assert.Equal(0f, sprite.transform.position.X);
        game.RunFrames(8);
        Assert.True(sprite.transform.position.X > 0f);
        game.RunFrames(16);
        // Passes through the engine object's conversion to bool, which turns false once the object
        // is destroyed; the C# reference itself is not null.
        Assert.False(sprite);
    }
}

public class UIFaceToCameraTests
{
    [Fact]
    public void LabelSwitchedOnAgainTurnsItsFaceToTheGymCamera()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        GameManagerIO io = new GameObject("GameManagerIO").AddComponent<GameManagerIO>();
        var cam = new GameObject("IOCamera");
        cam.AddComponent<Camera>();
        cam.transform.position = new Vector3(0f, 10f, -10f);
        io.cameraIOScene = cam;
        var label = new GameObject("Bubble");
        label.AddComponent<UIFaceToCamera>();
        game.RunFrames(1);
        Assert.Equal(Quaternion.Identity, label.transform.rotation); // the first switch-on comes before the camera is known

        // Switching off and on repeats the label's enable step. No frame runs before the check, so
        // the turn has to happen inside SetActive(true).
        label.SetActive(false);
        label.SetActive(true);
        // The face shows when forward points away from the camera. A dot product above 0.999
        // allows an error of about 2.6 degrees.
        Vector3 away = Vector3.Normalize(label.transform.position - cam.transform.position);
        Assert.True(Vector3.Dot(label.transform.forward, away) > 0.999f);
    }
}
