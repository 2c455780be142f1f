using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Engine.Mathematics;
using Vantrip.Engine.Navigation;
using Vantrip.Engine.Physics;

namespace Vantrip.Engine.Tests.Navigation;

public class NavigationTests
{
    /// <summary>A 20 × 10 room (x −10..10, z −5..5) with a 4 × 6 block in the middle that leaves a gap at z &gt; 3.</summary>
    private static NavMeshData Room(GameRuntime game)
    {
        var area = new WalkableArea { cellSize = 0.2f, agentRadius = 0.3f };
        area.AddRectangle(Vector3.Zero, new Vector2(20f, 10f));
        area.AddObstacleRectangle(new Vector3(0f, 0f, 0f), new Vector2(4f, 6f));
        NavMeshData data = area.Build();
        game.GetSystem<NavigationSystem>().AddData(data);
        return data;
    }

    [Fact]
    public void PathGoesAroundTheObstacleWithFewCornersAndStaysWalkable()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        NavMeshData data = Room(game);
        var path = new NavMeshPath();

        Assert.True(NavMesh.CalculatePath(new Vector3(-6f, 0f, 0f), new Vector3(6f, 0f, 0f), NavMesh.AllAreas, path));

        Assert.Equal(NavMeshPathStatus.PathComplete, path.status);
        Vector3[] c = path.corners;
        Assert.Equal(new Vector3(-6f, 0f, 0f), c[0]);
        Assert.Equal(new Vector3(6f, 0f, 0f), c[^1]);
        Assert.InRange(c.Length, 3, 5); // around one corner pair of the block, not a staircase of cells
        for (int i = 1; i < c.Length; i++) Assert.True(data.Clear(c[i - 1], c[i]), $"segment {i} cuts through the block");
        // Shortest way: over the block's corners pushed out by the radius, (±2.3, ±3.3); the baked edge
        // follows the radius to within half a cell, so the corners may sit up to 0.1 closer.
        float shortest = 2f * Vector2.Distance(new Vector2(-6f, 0f), new Vector2(-2.3f, 3.3f)) + 4.6f;
        float closest = 2f * Vector2.Distance(new Vector2(-6f, 0f), new Vector2(-2.2f, 3.2f)) + 4.4f;
        Assert.InRange(path.Length, closest - 0.01f, shortest * 1.03f);
    }

    [Fact]
    public void UnreachableGoalGivesAPartialPathToTheNearestReachablePoint()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        var area = new WalkableArea();
        area.AddRectangle(new Vector3(-5f, 0f, 0f), new Vector2(8f, 4f));
        area.AddRectangle(new Vector3(6f, 0f, 0f), new Vector2(4f, 4f)); // an island past a gap
        game.GetSystem<NavigationSystem>().AddData(area.Build());
        var path = new NavMeshPath();

        Assert.True(NavMesh.CalculatePath(new Vector3(-8f, 0f, 0f), new Vector3(7f, 0f, 0f), NavMesh.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.PathPartial, path.status);
        Assert.InRange(path.corners[^1].X, -1.5f, -1.2f); // the island side of the first floor, less the radius
        Assert.False(NavMesh.CalculatePath(new Vector3(30f, 0f, 0f), Vector3.Zero, NavMesh.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.PathInvalid, path.status);
    }

    [Theory]
    [InlineData(-6f, 0f, 0f, 1f, true, -6f, 0f, 0f)]    // already walkable: the point itself
    [InlineData(-1.5f, 0f, 0f, 1f, true, -2.25f, 0f, 0f)] // inside the block: out past its edge and the radius (±half a cell)
    [InlineData(-1.0f, 0f, 0f, 1f, false, 0f, 0f, 0f)]  // deeper inside: the edge is 1.3 away, beyond reach
    [InlineData(-6f, 0.5f, 0f, 1f, true, -6f, 0f, 0f)]   // half a unit above the floor counts in the distance
    [InlineData(-6f, 1.5f, 0f, 1f, false, 0f, 0f, 0f)]   // too high above it
    public void SamplePositionFindsTheNearestWalkablePointWithinReach(float x, float y, float z, float reach, bool found,
        float ex, float ey, float ez)
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        Room(game);
        Assert.Equal(found, NavMesh.SamplePosition(new Vector3(x, y, z), out NavMeshHit hit, reach, NavMesh.AllAreas));
        Assert.Equal(found, hit.hit);
        if (!found) return;
        Assert.InRange(hit.position.X, ex - 0.051f, ex + 0.051f);
        Assert.Equal(ey, hit.position.Y, 3);
        Assert.Equal(ez, hit.position.Z, 3);
    }

    [Fact]
    public void AgentWalksAroundTheObstacleAndArrivesOnItsDestination()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        NavMeshData data = Room(game);
        var go = new GameObject("Customer");
        go.transform.position = new Vector3(-6f, 0f, 0f);
        NavMeshAgent agent = go.AddComponent<NavMeshAgent>();
        agent.speed = 1.5f;
        agent.acceleration = 40f;
        agent.angularSpeed = 1080f;
        var target = new Vector3(6f, 0f, 0f);
        Assert.True(agent.SetDestination(target));
        float length = agent.remainingDistance;
        Assert.True(length > 12.5f);
        Vector3 lastLeg = Vector3.Normalize(target - agent.path.corners[^2]);

        int frames = 0;
        bool leftTheArea = false;
        while (Floor(go.transform.position, target) >= 0.4f && frames < 1200)
        {
            game.Tick(1f / 60f);
            frames++;
            leftTheArea |= !data.IsWalkable(go.transform.position);
        }

        Assert.False(leftTheArea);
        // Full speed almost at once (acceleration 40), so the walk takes its length over the speed.
        Assert.InRange(frames / 60f, length / 1.5f - 0.3f, length / 1.5f + 0.2f);
        game.RunFrames(30);
        Assert.Equal(0f, Floor(go.transform.position, target), 3);
        Assert.False(agent.hasPath);
        Assert.Equal(0f, agent.remainingDistance);
        Assert.Equal(Vector3.Zero, agent.velocity);
        // Facing the way of the last leg of the walk (turning at 1080° a second keeps up with every bend).
        Assert.True(Vector3.Dot(go.transform.forward, lastLeg) > 0.999f, $"facing {go.transform.forward}, last leg {lastLeg}");
    }

    [Fact]
    public void StoppedOrDisabledAgentStaysAndResumesFromWhereItIs()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        Room(game);
        var go = new GameObject("Porter");
        go.transform.position = new Vector3(-8f, 0f, -4f);
        NavMeshAgent agent = go.AddComponent<NavMeshAgent>();
        agent.SetDestination(new Vector3(-8f, 0f, 4f));
        game.RunFrames(30);
        float z = go.transform.position.Z;
        Assert.True(z > -4f);

        agent.enabled = false;
        game.RunFrames(30);
        Assert.Equal(z, go.transform.position.Z);
        Assert.False(agent.hasPath);

        go.transform.position = new Vector3(-1.2f, 0f, 0f); // code put it inside the block's margin
        agent.enabled = true;                                // turning on snaps it back onto the area
        Assert.InRange(go.transform.position.X, -2.3f, -2.2f);
        Assert.True(agent.SetDestination(new Vector3(-8f, 0f, 4f)));
        float snapped = go.transform.position.X;
        agent.isStopped = true;
        game.RunFrames(30);
        Assert.Equal(snapped, go.transform.position.X);
        agent.isStopped = false;
        game.RunFrames(400);
        Assert.Equal(0f, Floor(go.transform.position, new Vector3(-8f, 0f, 4f)), 3);
    }

    [Fact]
    public void SurfaceBakesFloorAndMachinesFromColliders()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        var gym = new GameObject("Gym");
        NavMeshSurface surface = gym.AddComponent<NavMeshSurface>();
        surface.buildOnEnable = false;
        Child(gym, "Floor", new Vector3(0f, -0.1f, 0f), new Vector3(12f, 0.2f, 8f), 0f);
        Child(gym, "Treadmill", new Vector3(0f, 0.6f, 0f), new Vector3(2f, 1.2f, 6.4f), 0f);
        Child(gym, "Bench", new Vector3(3f, 0.4f, 2f), new Vector3(1f, 0.8f, 2f), 45f);
        Child(gym, "Lamp", new Vector3(-3f, 3f, 2f), new Vector3(1f, 0.2f, 1f), 0f); // hangs above the agents
        var wall = Child(gym, "Gate", new Vector3(4.5f, 1f, -3f), new Vector3(1f, 2f, 1f), 0f);
        wall.GetComponent<BoxCollider>()!.isTrigger = true;                          // triggers are walked through

        NavMeshData data = surface.BuildNavMesh();

        Assert.True(data.IsWalkable(new Vector3(-4f, 0f, 0f)));
        Assert.False(data.IsWalkable(new Vector3(0f, 0f, 0f)));     // under the treadmill
        Assert.False(data.IsWalkable(new Vector3(0f, 0f, 3.3f)));   // within the radius of its end
        Assert.True(data.IsWalkable(new Vector3(0f, 0f, 3.65f)));   // the gap between it and the wall
        Assert.False(data.IsWalkable(new Vector3(3f, 0f, 2f)));     // the turned bench
        Assert.True(data.IsWalkable(new Vector3(-3f, 0f, 2f)));     // under the lamp
        Assert.True(data.IsWalkable(new Vector3(4.5f, 0f, -3f)));   // on the gate spot
        Assert.False(data.IsWalkable(new Vector3(5.9f, 0f, 0f)));   // at the floor's edge, within the radius
        Assert.Equal(0f, data.height, 4);

        var path = new NavMeshPath();
        Assert.True(NavMesh.CalculatePath(new Vector3(-4f, 0f, 0f), new Vector3(4f, 0f, 0f), NavMesh.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.PathComplete, path.status);
        Assert.Contains(path.corners, p => MathF.Abs(p.Z) > 3.2f);
    }

    [Fact]
    public void AgentsSwitchedOffAndOnInAnyOrderAllWalkAndAreCountedOnce()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        Room(game);
        NavigationSystem system = game.GetSystem<NavigationSystem>();
        var agents = new NavMeshAgent[4];
        for (int i = 0; i < agents.Length; i++)
        {
            var go = new GameObject("Walker" + i);
            go.transform.position = new Vector3(-8f, 0f, -4f + 2f * i);
            agents[i] = go.AddComponent<NavMeshAgent>();
            agents[i].speed = 4f;
            agents[i].acceleration = 40f;
        }
        // The first and a middle one leave, one comes back, one is switched on twice.
        agents[0].enabled = false;
        agents[2].enabled = false;
        agents[0].enabled = true;
        agents[3].enabled = true;
        int whileOff = system.AgentCount;
        agents[2].enabled = true;
        foreach (NavMeshAgent a in agents) Assert.True(a.SetDestination(a.transform.position + new Vector3(5f, 0f, 0f)));

        game.RunFrames(120);

        Assert.Equal((3, 4), (whileOff, system.AgentCount));
        foreach (NavMeshAgent a in agents) Assert.True(a.transform.position.X > -3.5f, $"{a.name} did not walk");
    }

    [Fact]
    public void OnlyAgentsWithAPathAreSteppedAndAnArrivedOneWalksAgainWhenSent()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        Room(game);
        NavigationSystem system = game.GetSystem<NavigationSystem>();
        var near = new GameObject("Near").AddComponent<NavMeshAgent>();
        var far = new GameObject("Far").AddComponent<NavMeshAgent>();
        near.transform.position = far.transform.position = new Vector3(-8f, 0f, -4f);
        near.Warp(near.transform.position);
        far.Warp(far.transform.position);
        near.acceleration = far.acceleration = 100f;
        far.speed = 8f;
        int idle = system.WalkingCount;

        near.SetDestination(new Vector3(-7f, 0f, -4f));
        far.SetDestination(new Vector3(-2f, 0f, -4f));
        int sent = system.WalkingCount;
        game.RunFrames(30); // near arrives, far is still on its way
        int oneLeft = system.WalkingCount;
        Vector3 parked = near.transform.position;
        game.RunFrames(60);
        Assert.Equal((0, 2, 1, 0), (idle, sent, oneLeft, system.WalkingCount));
        Assert.Equal(parked, near.transform.position);
        Assert.Equal(-2f, far.transform.position.X, 3);

        // Moved by code while parked, then sent on: it walks from where it was put.
        near.transform.position = new Vector3(-8f, 0f, 4f);
        near.SetDestination(new Vector3(-6f, 0f, 4f));
        far.enabled = false;
        far.enabled = true;
        Assert.Equal(1, system.WalkingCount);
        game.RunFrames(60);
        Assert.Equal(new Vector3(-6f, 0f, 4f), near.transform.position);
        Assert.Equal(0, system.WalkingCount);
    }

    [Fact]
    public void AWalkerFacesItsWayAndIsTurnedBackWhenCodeTurnsItMidWalk()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        Room(game);
        var agent = new GameObject("Walker").AddComponent<NavMeshAgent>();
        agent.Warp(new Vector3(-8f, 0f, -4f));
        agent.angularSpeed = 720f;
        agent.SetDestination(new Vector3(8f, 0f, -4f)); // in plain sight: one straight segment
        int corners = agent.path.corners.Length;
        game.RunFrames(30);
        float facing = Vector3.Transform(Vector3.UnitZ, agent.transform.rotation).X;

        agent.transform.rotation = QuaternionEx.Euler(0f, 180f, 0f); // code turns it round while it walks on
        game.RunFrames(30);

        Assert.Equal(2, corners);
        Assert.Equal(1f, facing, 3);
        Assert.Equal(1f, Vector3.Transform(Vector3.UnitZ, agent.transform.rotation).X, 3);
    }

    private static GameObject Child(GameObject parent, string name, Vector3 position, Vector3 size, float yaw)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        go.transform.position = position;
        go.transform.rotation = QuaternionEx.Euler(0f, yaw, 0f);
        go.AddComponent<BoxCollider>().size = size;
        return go;
    }

    private static float Floor(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
}
