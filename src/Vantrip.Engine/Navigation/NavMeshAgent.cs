using System.Numerics;
using Vantrip.Engine.Core;

namespace Vantrip.Engine.Navigation;

/// <summary>
/// Walks its object over the walkable area to a destination. The agent follows its path's corners exactly,
/// speeding up by <see cref="acceleration"/> to <see cref="speed"/> and, with <see cref="autoBraking"/>,
/// slowing so it stops on the destination (or <see cref="stoppingDistance"/> short of it); it turns its
/// object towards where it walks at <see cref="angularSpeed"/> while <see cref="updateRotation"/> is set.
/// Agents move once per frame in <see cref="NavigationSystem.OnAfterUpdate"/>, with scaled frame time.
/// Turning on puts the agent on the nearest walkable point; turning off drops its path. Code may move the
/// object meanwhile: the agent carries on from the new place. Agents do not avoid each other.
/// </summary>
public sealed partial class NavMeshAgent : Behaviour
{
    // A destination off the area by up to this much is replaced by the nearest walkable point to it.
    private const float DestinationSnap = 20f;

    private readonly NavMeshPath _path = new();
    private NavigationSystem? _system;
    private NavMeshData? _data;
    private int _corner;
    private float _speed;
    private Vector3 _velocity;
    private Vector3 _destination;
    private Vector3 _requested;
    private bool _hasPath;
    private int _pathVersion;
    private Vector3 _writtenPosition = new(float.NaN);

    /// <summary>Where the navigation system lists this agent; −1 while it is not listed.</summary>
    internal int SystemIndex = -1;

    /// <summary>Where the navigation system lists this agent among those walking a path; −1 while it is not.</summary>
    internal int WalkingIndex = -1;

    /// <summary>Top walking speed, units per second. 3.5 unless set.</summary>
    public float speed { get; set; } = 3.5f;

    /// <summary>Units per second per second, both speeding up and braking. 8 unless set.</summary>
    public float acceleration { get; set; } = 8f;

    /// <summary>Turning speed of the facing, degrees per second. 120 unless set.</summary>
    public float angularSpeed { get; set; } = 120f;

    /// <summary>The agent stops this far (along its path) before the destination. 0 unless set.</summary>
    public float stoppingDistance { get; set; }

    /// <summary>Slow down so as to stop at the end of the path. True unless set.</summary>
    public bool autoBraking { get; set; } = true;

    /// <summary>The agent's size, for the game's own spacing; the baked area already keeps agents off walls.</summary>
    public float radius { get; set; } = 0.5f;

    /// <summary>The agent's height, for the game's own use (the baked area already knows the agents' size).</summary>
    public float height { get; set; } = 2f;

    /// <summary>Height of the object's pivot above the floor.</summary>
    public float baseOffset { get; set; }

    /// <summary>Whether the agent turns its object to face its walk. True unless set.</summary>
    public bool updateRotation { get; set; } = true;

    /// <summary>While set the agent brakes to a stop and keeps its path.</summary>
    public bool isStopped { get; set; }

    /// <summary>Kept for the common vocabulary: the game's floors have one area.</summary>
    public int areaMask { get; set; } = NavMesh.AllAreas;

    /// <summary>Where the agent is going (the walkable point nearest to what was asked); setting it = <see cref="SetDestination"/>.</summary>
    public Vector3 destination
    {
        get => _destination;
        set => SetDestination(value);
    }

    /// <summary>The agent's current velocity on the floor plane.</summary>
    public Vector3 velocity => _velocity;

    /// <summary>The velocity the agent aims for: full speed (or its braking speed) towards the next corner.</summary>
    public Vector3 desiredVelocity { get; private set; }

    /// <summary>Distance left along the path; 0 without one.</summary>
    public float remainingDistance
    {
        get
        {
            if (!_hasPath) return 0f;
            Vector3 p = Flat(transform.position);
            float sum = Vector3.Distance(p, _path.Corners[_corner]);
            for (int i = _corner + 1; i < _path.Corners.Count; i++) sum += Vector3.Distance(_path.Corners[i - 1], _path.Corners[i]);
            return sum;
        }
    }

    /// <summary>True from a successful <see cref="SetDestination"/> until the agent arrives or the path is reset.</summary>
    public bool hasPath => _hasPath;

    /// <summary>Paths are computed at once, so never pending.</summary>
    public bool pathPending => false;

    /// <summary>Whether the current path reaches the destination (complete) or only comes near it (partial).</summary>
    public NavMeshPathStatus pathStatus => _path.status;

    /// <summary>True while the agent stands on a walkable area.</summary>
    public bool isOnNavMesh => _data is not null && IsOn && _data.IsWalkable(transform.position);

    /// <summary>The corner the agent walks towards now (its position when it has no path).</summary>
    public Vector3 steeringTarget => _hasPath ? _path.Corners[_corner] : transform.position;

    /// <summary>The agent's current path. Read it, do not keep it: the agent refills the same object.</summary>
    public NavMeshPath path => _path;

    /// <summary>
    /// Plans a path from where the agent stands to the walkable point nearest to <paramref name="target"/>.
    /// False when the agent is off or no walkable area is near; asking again for the same point while the path
    /// is still good costs nothing.
    /// </summary>
    public bool SetDestination(Vector3 target)
    {
        if (!IsOn || _system is null) return false;
        if (_hasPath && _pathVersion == _system.Version && Vector3.DistanceSquared(target, _requested) < 1e-8f
            && !MovedByOthers())
            return true;
        _requested = target;
        return Plan();
    }

    /// <summary>Computes a path from the agent to a point without walking it.</summary>
    public bool CalculatePath(Vector3 targetPosition, NavMeshPath path)
    {
        if (!IsOn || _system is null) return false;
        path.status = _system.FindPath(transform.position, targetPosition, NavigationSystem.StartSnap, DestinationSnap, path.Corners);
        return path.status != NavMeshPathStatus.PathInvalid;
    }

    /// <summary>Walks a path computed before (from <see cref="CalculatePath"/> or <see cref="NavMesh.CalculatePath"/>).</summary>
    public bool SetPath(NavMeshPath path)
    {
        if (!IsOn || _system is null || path.status == NavMeshPathStatus.PathInvalid || path.Corners.Count == 0) return false;
        _path.CopyFrom(path);
        _requested = path.Corners[^1];
        _destination = _requested;
        _corner = Math.Min(1, _path.Corners.Count - 1);
        SetHasPath(true);
        _pathVersion = _system.Version;
        return true;
    }

    /// <summary>Puts the agent at once on the walkable point nearest to a position; drops its path.</summary>
    public bool Warp(Vector3 newPosition)
    {
        if (!IsOn || _system is null) return false;
        ResetPath();
        if (!_system.Sample(newPosition, NavigationSystem.StartSnap, out Vector3 p, out _, out _data)) return false;
        Place(p);
        return true;
    }

    /// <summary>Forgets the path; the agent stops where it is.</summary>
    public void ResetPath()
    {
        SetHasPath(false);
        _path.ClearCorners();
        _speed = 0f;
        _velocity = Vector3.Zero;
        desiredVelocity = Vector3.Zero;
    }

    // Only agents with a path are stepped: one that has arrived costs nothing per frame until it gets a new one.
    private void SetHasPath(bool value)
    {
        _hasPath = value;
        if (value) _system?.StartWalking(this);
        else _system?.StopWalking(this);
    }

    protected override void OnEngineEnable()
    {
        _system = Runtime.GetSystem<NavigationSystem>();
        _system.Register(this);
        if (_system.Sample(transform.position, NavigationSystem.StartSnap, out Vector3 p, out _, out _data)) Place(p);
    }

    protected override void OnEngineDisable()
    {
        ResetPath();
        _system?.Unregister(this);
        _system = null;
        _data = null;
    }
}
