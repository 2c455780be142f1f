/*
 * Checks how dynamic bodies move under gravity, forces, friction and set velocities against box
 * floors and triggers. Each test enters a fresh GameRuntime, builds its scene with PhysicsScene,
 * advances it by steps or seconds, then compares position, velocity or the contact journal with
 * hand-worked numbers. Small behaviours such as Runner and Fan act from inside the update loop,
 * and are added only once the body has settled. The expected values rest on a 0.02 s physics step
 * and gravity of 9.81.
 */
using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Engine.Physics;

namespace Vantrip.Engine.Tests.Physics;

public class BodyResponseTests
{
    /// <summary>Carries the object forward by code every frame, like the runner's controller.</summary>
    private sealed class Runner : MonoBehaviour
    {
        public float Speed = 5f;
        /// <summary>
        /// Start at the opposite extremes so that the first Update replaces both with a real
        /// height.
        /// </summary>
        public float LowestY = float.MaxValue, HighestY = float.MinValue;

        protected override void Update()
        {
            // Only Z gets an offset, so the height read next is the one physics left, and any bump
            // or dip comes from the floor.
            transform.position += new Vector3(0f, 0f, Speed * Vantrip.Engine.Timing.Time.deltaTime);
            float y = transform.position.Y;
            LowestY = MathF.Min(LowestY, y);
            HighestY = MathF.Max(HighestY, y);
        }
    }

    /// <summary>Pushes its body with a continuous force every physics step, like a fan.</summary>
    private sealed class Fan : MonoBehaviour
    {
        public Vector3 Force;

        /// <summary>
        /// The force is added anew in each physics step, so it acts as a steady push; the object
        /// must already carry a Rigidbody.
        /// </summary>
        protected override void FixedUpdate() => GetComponent<Rigidbody>()!.AddForce(Force);
    }

    [Fact]
    public void CapsuleStandsOnFloorTilesRunsOverTheSeamsAndFallsOffTheEndIntoWater()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        var j = new List<string>();
        // The tiles cover z = -2 to 10 with tops at y = 0 and seams at z = 2 and 6. Starting from
        // z = -1, the 8 unit run ends at z = 7.
        for (int i = 0; i < 3; i++) PhysicsScene.Box("Floor", new Vector3(0f, -0.25f, i * 4f), new Vector3(6f, 0.5f, 4f)).tag = "Floor";
        PhysicsScene.Box("Water", new Vector3(0f, -6f, 0f), new Vector3(100f, 2f, 100f), trigger: true);
        Rigidbody girl = PhysicsScene.Capsule("Girl", new Vector3(0f, 0.81f, -1f), journal: j);

        PhysicsScene.RunSeconds(game, 1f);
        Assert.InRange(girl.position.Y, 0.79f, 0.81f); // capsule half height 0.8 on a floor at y = 0
        Assert.Contains("Girl.CollisionEnter(Floor)", j);

        // Added after the landing has settled, so the recorded extremes cover the run alone and
        // not the drop.
        Runner runner = girl.gameObject.AddComponent<Runner>();
        PhysicsScene.RunSeconds(game, 1.6f); // 8 units: over two seams, still on the last tile
        Assert.InRange(runner.LowestY, 0.78f, 0.82f);
        Assert.InRange(runner.HighestY, 0.78f, 0.82f);
        Assert.DoesNotContain(j, s => s.Contains("Water"));

        PhysicsScene.RunSeconds(game, 2f); // off the end at z = 10, down into the water
        Assert.Contains("Girl.TriggerEnter(Water)", j);
        // She passes z = 10 about 0.6 s into these 2 s. The remaining 1.4 s of falling give
        // roughly -13.7, because a trigger does not hold her up.
        Assert.True(girl.velocity.Y < -5f);
    }

    /// <summary>
    /// The push is 20 / 2 = 10 m/s². With friction, 10 - 0.6 × 9.81 leaves about 4.11, and half of
    /// that over one second is about 2.06. The 7 % band leaves room for the error of stepwise
    /// integration.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f, 5f)]      // no friction: half a t², a = 10 m/s², 1 s
    [InlineData(0.6f, 2f, 2.05f)] // friction 0.6 on both sides takes 0.6 g off the push
    public void ContinuousForcePushesAStandingCapsule(float friction, float mass, float expectedDistance)
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        GameObject floor = PhysicsScene.Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(100f, 1f, 100f));
        floor.GetComponent<BoxCollider>()!.friction = friction;
        Rigidbody girl = PhysicsScene.Capsule("Girl", new Vector3(0f, 0.8f, 0f));
        girl.GetComponent<CapsuleCollider>()!.friction = friction;
        girl.mass = mass;
        // Lets the floor contact settle first, so x0 excludes any shift from landing.
        PhysicsScene.RunSteps(game, 10);
        float x0 = girl.position.X;

        girl.gameObject.AddComponent<Fan>().Force = new Vector3(20f, 0f, 0f);
        PhysicsScene.RunSteps(game, 50);

        Assert.InRange(girl.position.X - x0, expectedDistance * 0.93f, expectedDistance * 1.07f);
        Assert.InRange(girl.position.Y, 0.78f, 0.82f);
    }

    /// <summary>
    /// The body is in free fall with nothing below it, so no contact can be what removes its
    /// motion.
    /// </summary>
    [Fact]
    public void SwitchingKinematicOnAndOffDropsTheMotionTheBodyCarried()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        Rigidbody rb = PhysicsScene.Capsule("Girl", new Vector3(0f, 50f, 0f));
        rb.velocity = new Vector3(3f, 0f, 4f);
        rb.AddForce(new Vector3(0f, 0f, 100f));
        PhysicsScene.RunSteps(game, 20);
        // Makes sure there is motion to lose; otherwise the zero check below would prove nothing.
        Assert.True(rb.velocity.Length() > 3f);

        // No step runs between the two switches, so the velocity has to be dropped by the
        // switching itself.
        rb.isKinematic = true;
        rb.isKinematic = false;
        Assert.Equal(Vector3.Zero, rb.velocity);
        Vector3 before = rb.position;
        PhysicsScene.RunSteps(game, 1);
        // One step of falling from rest: nothing of the old sideways motion is left.
        Assert.Equal(before.X, rb.position.X, 5);
        Assert.Equal(before.Z, rb.position.Z, 5);
        // One step from rest gives -9.81 × 0.02 = -0.1962; leftover fall speed from the first 20
        // steps would show here.
        Assert.Equal(-9.81f * 0.02f, rb.velocity.Y, 4);
    }

    /// <summary>
    /// A ball of radius 0.25 overlaps the tile only between y = 0.25 and -0.35. That span of 0.6 is
    /// half of one step's travel, so checking end positions alone could miss it.
    /// </summary>
    [Fact]
    public void FastBodyDoesNotPassThroughAThinFloor()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        PhysicsScene.Box("Tile", new Vector3(0f, -0.05f, 0f), new Vector3(20f, 0.1f, 20f));
        var go = new GameObject("Ball");
        go.transform.position = new Vector3(0f, 30f, 0f);
        go.AddComponent<SphereCollider>().radius = 0.25f;
        Rigidbody rb = go.AddComponent<Rigidbody>();
        rb.velocity = new Vector3(0f, -60f, 0f); // 1.2 units per step against a 0.1 thick tile
        PhysicsScene.RunSeconds(game, 2f);
        Assert.InRange(rb.position.Y, 0.23f, 0.26f);
    }

    /// <summary>
    /// Trigger tiles one unit high lie on the solid floor, so the hips report each tile they enter
    /// while flying or sliding. Only the hips have a journal, which keeps the other parts' calls
    /// out of the order check.
    /// </summary>
    [Fact]
    public void KnockedEnemyOfSeveralBodiesFliesSlidesOverTheTilesAndStops()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        var j = new List<string>();
        for (int i = 0; i < 8; i++)
        {
            PhysicsScene.Box("Floor", new Vector3(0f, -0.5f, i * 4f), new Vector3(4f, 1f, 4f));
            PhysicsScene.Box($"Tile{i}", new Vector3(0f, 0.5f, i * 4f), new Vector3(4f, 1f, 4f), trigger: true);
        }
        var enemy = new GameObject("Enemy");
        Rigidbody hips = Part(enemy, "Hips", new Vector3(0f, 1f, 0f), j);
        Rigidbody head = Part(enemy, "Head", new Vector3(0f, 1.6f, 0f), null);
        Rigidbody legs = Part(enemy, "Legs", new Vector3(0f, 0.3f, 0f), null);
        // Kinematic parts hold their pose for the first steps, so the knock starts from the placed
        // heights instead of from a collapsed heap.
        foreach (Rigidbody part in new[] { hips, head, legs }) part.isKinematic = true;
        PhysicsScene.RunSteps(game, 5);

        foreach (Rigidbody part in new[] { hips, head, legs }) part.isKinematic = false;
        hips.velocity = new Vector3(0f, 4f, 9f);
        int steps = 0;
        // The cap of 500 steps, 10 s of game time, turns a body that never slows into a failed
        // assert instead of an endless loop.
        while (hips.speed > 0.26f && steps < 500)
        {
            PhysicsScene.RunSteps(game, 1);
            steps++;
        }

        Assert.True(steps < 500, "the enemy never came to rest");
        Assert.True(hips.position.Z > 5f, $"slid only to {hips.position.Z}");
        Assert.InRange(hips.position.Y, 0.28f, 0.32f);
        Assert.Contains("Hips.TriggerEnter(Tile2)", j);
        Assert.True(j.IndexOf("Hips.TriggerEnter(Tile1)") < j.IndexOf("Hips.TriggerEnter(Tile2)"));
    }

    /// <summary>
    /// Friction is zero on both sides and rotation is frozen, so a loss of speed or a change of
    /// height can only come from the seams between tiles.
    /// </summary>
    [Theory]
    [InlineData("ball")]
    [InlineData("box")]
    [InlineData("capsule")]
    public void BodySlidingOverTileSeamsIsNotTripped(string shape)
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        for (int i = 0; i < 30; i++)
            PhysicsScene.Box("Tile", new Vector3(0f, -0.5f, i), new Vector3(3f, 1f, 1f)).GetComponent<BoxCollider>()!.friction = 0f;
        var go = new GameObject("Slider");
        go.transform.position = new Vector3(0f, 0.5f, 0f);
        Collider col = shape switch
        {
            "ball" => go.AddComponent<SphereCollider>(),
            "box" => go.AddComponent<BoxCollider>(),
            _ => go.AddComponent<CapsuleCollider>(),
        };
        // A height of twice the radius leaves no straight section, so this shape also rests with
        // its centre at y = 0.5 and shares the height limits below.
        if (col is CapsuleCollider cap) { cap.direction = 2; cap.height = 1f; cap.radius = 0.5f; }
        col.friction = 0f;
        Rigidbody rb = go.AddComponent<Rigidbody>();
        rb.constraints = RigidbodyConstraints.FreezeRotation;
        PhysicsScene.RunSteps(game, 10);
        rb.velocity = new Vector3(0f, 0f, 8f);
        float lowest = float.MaxValue, highest = float.MinValue;
        // At 8 × 0.02 = 0.16 units per step, z = 25 takes about 157 steps. Stopping there matters,
        // since the floor ends at z = 29.5 and 250 steps would run past it.
        for (int i = 0; i < 250; i++)
        {
            PhysicsScene.RunSteps(game, 1);
            lowest = MathF.Min(lowest, rb.position.Y);
            highest = MathF.Max(highest, rb.position.Y);
            if (rb.position.Z > 25f) break;
        }
        Assert.True(rb.position.Z > 25f, $"stopped at z = {rb.position.Z}");
        Assert.InRange(rb.velocity.Z, 7.99f, 8.01f);
        Assert.InRange(lowest, 0.49f, 0.51f);
        Assert.InRange(highest, 0.49f, 0.51f);
    }

    /// <summary>
    /// Builds one ball-shaped part under the enemy with a body of its own. No joint ties the parts
    /// together, so a velocity given to one reaches another only through contact.
    /// </summary>
    private static Rigidbody Part(GameObject enemy, string name, Vector3 local, List<string>? j)
    {
        var go = new GameObject(name);
        go.transform.SetParent(enemy.transform, false);
        go.transform.localPosition = local;
        go.AddComponent<SphereCollider>().radius = 0.3f;
        if (j is not null) go.AddComponent<ContactRecorder>().Journal = j;
        return go.AddComponent<Rigidbody>();
    }
}
