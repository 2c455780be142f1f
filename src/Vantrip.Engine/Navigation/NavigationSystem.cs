using System.Numerics;
using Vantrip.Engine.Core;

namespace Vantrip.Engine.Navigation;

/// <summary>
/// The walkable areas and agents of one running game. Agents move in <see cref="OnAfterUpdate"/>: after
/// Update and after the routines that wait for frames, so a destination set there is walked towards in the
/// same frame. Areas come from <see cref="NavMeshSurface"/> components or <see cref="AddData"/>.
/// </summary>
public sealed class NavigationSystem : EngineSystem
{
    // Start points off the area by up to this much are snapped onto it (an agent standing at a machine).
    internal const float StartSnap = 2f;

    private readonly List<NavMeshData> _data = new(2);
    private readonly List<NavMeshAgent> _agents = new(64);
    private readonly List<NavMeshAgent> _walking = new(64);
    private readonly List<NavMeshAgent> _stepping = new(64);

    /// <summary>Bumped whenever an area joins or leaves, so agents plan their paths again.</summary>
    public int Version { get; private set; }

    /// <summary>Agents that are on.</summary>
    public int AgentCount => _agents.Count;

    /// <summary>Agents that are on and have a path: the ones stepped each frame.</summary>
    public int WalkingCount => _walking.Count;

    /// <summary>Walkable areas in use.</summary>
    public int DataCount => _data.Count;

    /// <summary>Adds a baked area; queries and agents use it from now on.</summary>
    public void AddData(NavMeshData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (_data.Contains(data)) return;
        _data.Add(data);
        Version++;
    }

    /// <summary>Stops using a baked area; agents plan again.</summary>
    public void RemoveData(NavMeshData data)
    {
        if (_data.Remove(data)) Version++;
    }

    /// <inheritdoc/>
    public override void OnAfterUpdate()
    {
        float dt = Runtime.Time.deltaTime;
        if (dt <= 0f || _walking.Count == 0) return;
        // A copy, so agents that arrive, turn off or on while others move do not disturb the walk.
        _stepping.Clear();
        _stepping.AddRange(_walking);
        for (int i = 0; i < _stepping.Count; i++)
        {
            NavMeshAgent a = _stepping[i];
            if (a.IsOn) a.Step(dt);
        }
        _stepping.Clear();
    }

    // Each agent knows its place in the list, so turning one on or off costs the same however many walk. Agents
    // do not see each other, so the order they step in does not matter: the last one fills a leaver's place.
    internal void Register(NavMeshAgent agent)
    {
        if (Listed(agent)) return;
        agent.SystemIndex = _agents.Count;
        _agents.Add(agent);
    }

    internal void Unregister(NavMeshAgent agent)
    {
        StopWalking(agent);
        if (!Listed(agent)) return;
        SwapOut(_agents, agent.SystemIndex, walking: false);
        agent.SystemIndex = -1;
    }

    internal void StartWalking(NavMeshAgent agent)
    {
        if (Walking(agent) || !Listed(agent)) return;
        agent.WalkingIndex = _walking.Count;
        _walking.Add(agent);
    }

    internal void StopWalking(NavMeshAgent agent)
    {
        if (!Walking(agent)) return;
        SwapOut(_walking, agent.WalkingIndex, walking: true);
        agent.WalkingIndex = -1;
    }

    // Removes the agent at i by moving the last one into its place (and telling it its new place).
    private static void SwapOut(List<NavMeshAgent> list, int i, bool walking)
    {
        int last = list.Count - 1;
        NavMeshAgent moved = list[last];
        list[i] = moved;
        if (walking) moved.WalkingIndex = i;
        else moved.SystemIndex = i;
        list.RemoveAt(last);
    }

    private bool Listed(NavMeshAgent agent) =>
        (uint)agent.SystemIndex < (uint)_agents.Count && ReferenceEquals(_agents[agent.SystemIndex], agent);

    private bool Walking(NavMeshAgent agent) =>
        (uint)agent.WalkingIndex < (uint)_walking.Count && ReferenceEquals(_walking[agent.WalkingIndex], agent);

    /// <summary>The walkable point nearest to a source within a distance, over every area.</summary>
    internal bool Sample(Vector3 source, float maxDistance, out Vector3 position, out float distance, out NavMeshData? data)
    {
        position = default;
        distance = float.MaxValue;
        data = null;
        for (int i = 0; i < _data.Count; i++)
        {
            if (!_data[i].SamplePosition(source, maxDistance, out Vector3 p, out float d) || d >= distance) continue;
            position = p;
            distance = d;
            data = _data[i];
        }
        return data is not null;
    }

    /// <summary>A path between two points, each snapped onto the area within the given distances.</summary>
    internal NavMeshPathStatus FindPath(Vector3 from, Vector3 to, float fromSnap, float toSnap, List<Vector3> corners)
    {
        corners.Clear();
        if (!Sample(from, fromSnap, out Vector3 start, out _, out NavMeshData? data)) return NavMeshPathStatus.PathInvalid;
        if (!data!.SamplePosition(to, toSnap, out Vector3 goal, out _)) return NavMeshPathStatus.PathInvalid;
        return data.FindPath(start, goal, corners);
    }
}
