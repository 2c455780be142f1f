/*
 * Checks rays, overlaps and shape checks against one small course laid out along +Z. Each test
 * creates a runtime, enters it so that the static physics calls reach it, then builds the course
 * with Course. No test runs a frame, so the queries must see colliders as soon as they are created
 * or moved. The expected distances follow from the positions and sizes in Course, so changing one
 * there changes the numbers in the tests.
 */
using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Engine.Mathematics;
using Vantrip.Engine.Physics;
using PhysicsApi = Vantrip.Engine.Physics.Physics;

namespace Vantrip.Engine.Tests.Physics;

public class QueryTests
{
    /// <summary>
    /// Along the line x = 0, y = 1 the near faces are Gate 3.9, Hidden 5.5, Ball 7.5 and Pole
    /// 11.75. The floor's top is at y = 0, below that line.
    /// </summary>
    private static void Course()
    {
        PhysicsScene.Box("Floor", new Vector3(0f, -0.5f, 10f), new Vector3(4f, 1f, 30f));
        PhysicsScene.Box("Gate", new Vector3(0f, 1f, 4f), new Vector3(4f, 2f, 0.2f), trigger: true);
        var ball = new GameObject("Ball");
        ball.transform.position = new Vector3(0f, 1f, 8f);
        ball.AddComponent<SphereCollider>().radius = 0.5f;
        var pole = new GameObject("Pole");
        pole.transform.position = new Vector3(0f, 1f, 12f);
        pole.AddComponent<CapsuleCollider>().radius = 0.25f;
        var hidden = PhysicsScene.Box("Hidden", new Vector3(0f, 1f, 6f), new Vector3(1f, 1f, 1f));
        // Layer 2 is outside DefaultRaycastLayers, so Hidden turns up only when a query passes a
        // wider mask.
        hidden.layer = 2;
    }

    /// <summary>
    /// The distance is the centre's z less half the depth or the radius: 4 - 0.1, 8 - 0.5 and 6 -
    /// 0.5.
    /// </summary>
    [Theory]
    [InlineData(QueryTriggerInteraction.Collide, PhysicsApi.DefaultRaycastLayers, "Gate", 3.9f)]
    [InlineData(QueryTriggerInteraction.Ignore, PhysicsApi.DefaultRaycastLayers, "Ball", 7.5f)]
    [InlineData(QueryTriggerInteraction.Ignore, PhysicsApi.AllLayers, "Hidden", 5.5f)]
    public void RayForwardHitsTheNearestColliderItMaySee(QueryTriggerInteraction triggers, int mask, string expected, float distance)
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        Course();
        bool hit = PhysicsApi.Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitZ, out RaycastHit h, 100f, mask, triggers);
        Assert.True(hit);
        Assert.Equal(expected, h.collider.gameObject.name);
        Assert.Equal(distance, h.distance, 3);
        Assert.Equal(-Vector3.UnitZ, h.normal);
    }

    [Fact]
    public void RaycastAllListsEveryHitNearestFirstAndSeesMovedColliders()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        Course();
        GameObject.Find("Ball")!.transform.position = new Vector3(0f, 1f, 14f); // moved by code, no step since
        RaycastHit[] hits = PhysicsApi.RaycastAll(new Vector3(0f, 1f, 0f), Vector3.UnitZ, 100f);
        Assert.Equal(["Gate", "Pole", "Ball"], hits.Select(h => h.collider.name));
        // The ball now stands behind the pole, and its near side is at 14 - 0.5.
        Assert.Equal(13.5f, hits[2].distance, 3);
        Assert.Equal(hits.Select(h => h.collider), PhysicsApi.RaycastAll(new Ray(new Vector3(0f, 1f, 0f), Vector3.UnitZ), 100f).Select(h => h.collider));

        Assert.False(PhysicsApi.Raycast(new Vector3(0f, 1f, 8f), Vector3.UnitY, 0.5f)); // nothing above the old spot
        // At z = 2 the ray falls in front of the gate and meets the floor's top, 3 units down.
        Assert.True(PhysicsApi.Raycast(new Vector3(0f, 3f, 2f), -Vector3.UnitY, out RaycastHit down));
        Assert.Equal("Floor", down.collider.name);
        Assert.Equal(3f, down.distance, 3);
    }

    [Fact]
    public void OverlapQueriesFindWhatTouchesTheShape()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        Course();
        // The centres are about 0.67 apart (0.6 up, 0.3 along), less than the radii's sum of 0.8.
        Assert.Equal(["Ball"], PhysicsApi.OverlapSphere(new Vector3(0f, 1.6f, 8.3f), 0.3f).Select(c => c.name));
        // The second argument is half the size: the box spans y from -0.05 to 0.55, dipping into
        // the floor and just reaching the ball's underside at 0.5. Names are sorted because the
        // order of overlaps is not part of the test.
        Assert.Equal(["Ball", "Floor"], PhysicsApi.OverlapBox(new Vector3(0f, 0.25f, 8f), new Vector3(0.5f, 0.3f, 0.5f)).Select(c => c.name).Order());
        Assert.False(PhysicsApi.CheckSphere(new Vector3(0f, 1f, 10f), 0.5f));
        // The sphere reaches back to z = 4.05, inside the gate's far face at 4.1. The gate is a
        // trigger, so the same check fails once triggers are ignored.
        Assert.True(PhysicsApi.CheckSphere(new Vector3(0f, 1f, 4.25f), 0.2f));
        Assert.False(PhysicsApi.CheckSphere(new Vector3(0f, 1f, 4.25f), 0.2f, PhysicsApi.AllLayers, QueryTriggerInteraction.Ignore));
    }
}
