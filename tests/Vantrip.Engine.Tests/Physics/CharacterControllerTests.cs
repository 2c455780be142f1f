/*
 * Checks how CharacterController.Move deals with floors, walls, corners and triggers. Player
 * builds the controller, and a Walker added to it calls Move in every frame with a direction and a
 * strong downward push, keeping the returned flags. The tests run whole frames, at 60 to the
 * second, and then compare the position, the flags or the contact journal with distances worked
 * out from the 0.4 radius and the speed of 4.
 */
using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Engine.Physics;

namespace Vantrip.Engine.Tests.Physics;

public class CharacterControllerTests
{
    /// <summary>Walks the controller every frame the way the gym player does: stick direction plus a hard push down.</summary>
    private sealed class Walker : MonoBehaviour
    {
        public Vector3 Direction;
        public float Speed = 4f;
        /// <summary>
        /// Overwritten in each frame, so a test sees only the flags of the final Move.
        /// </summary>
        public CollisionFlags Last;

        protected override void Update()
        {
            Vector3 move = Direction;
            // Subtracted before scaling, so the push becomes 4000 units per second, about 67 units
            // in one frame. A floor only 0.2 thick must stop that within a single Move.
            move.Y -= 1000f;
            Last = GetComponent<CharacterController>()!.Move(move * Speed * Vantrip.Engine.Timing.Time.deltaTime);
        }
    }

    /// <summary>
    /// The centre sits at half the height, 0.9 of 1.8, so the transform marks the feet and a
    /// position of y = 0 means standing on a floor whose top is at 0.
    /// </summary>
    private static CharacterController Player(Vector3 feet, List<string>? journal = null)
    {
        var go = new GameObject("Player");
        go.transform.position = feet;
        CharacterController cc = go.AddComponent<CharacterController>();
        cc.radius = 0.4f;
        cc.height = 1.8f;
        cc.center = new Vector3(0f, 0.9f, 0f);
        if (journal is not null) go.AddComponent<ContactRecorder>().Journal = journal;
        return cc;
    }

    [Fact]
    public void PushDownKeepsTheControllerOnTheFloorWithoutSinking()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        PhysicsScene.Box("Floor", new Vector3(0f, -0.1f, 0f), new Vector3(40f, 0.2f, 40f));
        // Starts half a unit up, so the downward push also has to land the controller before it
        // can walk.
        CharacterController cc = Player(new Vector3(0f, 0.5f, 0f));
        Walker w = cc.gameObject.AddComponent<Walker>();
        w.Direction = new Vector3(1f, 0f, 0f);
        game.RunFrames(60);

        Assert.InRange(cc.transform.position.Y, 0f, 0.01f);
        Assert.True(cc.isGrounded);
        // The exact match also rules out Sides: flat ground must not count as a wall while
        // walking.
        Assert.Equal(CollisionFlags.Below, w.Last);
        Assert.InRange(cc.transform.position.X, 3.9f, 4.01f); // 4 units per second for one second
    }

    [Fact]
    public void WalkingDiagonallyIntoAWallSlidesAlongIt()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        PhysicsScene.Box("Floor", new Vector3(0f, -0.1f, 0f), new Vector3(40f, 0.2f, 40f));
        PhysicsScene.Box("Wall", new Vector3(0f, 1f, 3f), new Vector3(40f, 2f, 1f)); // face at z = 2.5
        CharacterController cc = Player(Vector3.Zero);
        Walker w = cc.gameObject.AddComponent<Walker>();
        // Unit length keeps the speed at 4, which is about 2.83 along each axis. In two seconds
        // that would be 5.66 units, well past the wall face.
        w.Direction = Vector3.Normalize(new Vector3(1f, 0f, 1f));
        game.RunFrames(120);

        Vector3 p = cc.transform.position;
        Assert.InRange(p.Z, 2.09f, 2.1f);            // held off the wall by its radius
        Assert.True(p.X > 4f, $"slid only to x = {p.X}"); // and still sliding sideways
        // Both flags come from one Move, since the push down and the push into the wall are
        // handled in the same call.
        Assert.Equal(CollisionFlags.Below | CollisionFlags.Sides, w.Last);
        Assert.InRange(p.Y, 0f, 0.01f);
    }

    /// <summary>
    /// The wall faces are at x = 2.5 and z = 2.5, so the centre must stop at 2.5 - 0.4 = 2.1 on
    /// both axes. Sliding off one wall must not squeeze it through the other.
    /// </summary>
    [Fact]
    public void ControllerStopsInACornerAndCannotBeDrivenThrough()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        PhysicsScene.Box("Floor", new Vector3(0f, -0.1f, 0f), new Vector3(40f, 0.2f, 40f));
        PhysicsScene.Box("WallZ", new Vector3(0f, 1f, 3f), new Vector3(40f, 2f, 1f));
        PhysicsScene.Box("WallX", new Vector3(3f, 1f, 0f), new Vector3(1f, 2f, 40f));
        CharacterController cc = Player(Vector3.Zero);
        cc.gameObject.AddComponent<Walker>().Direction = Vector3.Normalize(new Vector3(1f, 0f, 1f));
        game.RunFrames(120);
        Vector3 p = cc.transform.position;
        Assert.InRange(p.X, 2.09f, 2.1f);
        Assert.InRange(p.Z, 2.09f, 2.1f);
    }

    [Fact]
    public void WalkingOntoATriggerSpotReportsEnterAndLeavingReportsExit()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        var j = new List<string>();
        PhysicsScene.Box("Floor", new Vector3(0f, -0.1f, 0f), new Vector3(40f, 0.2f, 40f));
        PhysicsScene.Box("WaterPoint", new Vector3(3f, 0.1f, 0f), new Vector3(1f, 0.2f, 1f), trigger: true);
        CharacterController cc = Player(Vector3.Zero, j);
        Walker w = cc.gameObject.AddComponent<Walker>();
        w.Direction = Vector3.UnitX;
        game.RunFrames(40); // about 2.7 units: onto the spot (its edge at 2.5, her side reaches it at 2.1)
        // A zero direction stops the walk but not the downward push, so Move still runs in each
        // frame while she stands on the spot.
        w.Direction = Vector3.Zero;
        game.RunFrames(20);
        Assert.Equal("Player.TriggerEnter(WaterPoint)", j[0]);
        Assert.Equal("Player.TriggerStay(WaterPoint)", j[^1]); // standing still keeps the stay going
        Assert.DoesNotContain(j, s => s.Contains("Floor"));  // solids give a controller no contact calls

        w.Direction = Vector3.UnitX;
        // Another 2.7 units bring her to about x = 5.3. Her trailing side clears the far edge at
        // 3.5 once her centre passes 3.9.
        game.RunFrames(40);
        Assert.Equal("Player.TriggerExit(WaterPoint)", j[^1]);
    }
}
