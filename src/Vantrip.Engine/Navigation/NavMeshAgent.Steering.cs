/*
 * Walks the agent along its planned corners. Step replans through Plan when the walkable data
 * changed or something else moved the object, then works out the speed and advances a point on the
 * floor plane past as many corners as the frame's travel covers. Move writes that point and the
 * turn to the object. Plan, Move and Place record the position in _writtenPosition, which the next
 * Step compares with the object to notice outside moves. Arrive ends the walk until a new path is
 * set.
 */
using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Engine.Mathematics;

namespace Vantrip.Engine.Navigation;

public sealed partial class NavMeshAgent
{
    // Corners nearer than this count as reached.
    private const float CornerReach = 1e-4f;

    /// <summary>
    /// Result of the last turn made by Move; Facing skips turning only while heading and rotation
    /// both still equal these.
    /// </summary>
    private bool _faced;
    private Vector3 _facedHeading;
    private Quaternion _facedRotation;

    /// <summary>
    /// Plans from the object's present position to _requested. _speed is left alone when there is a
    /// way to walk, so replanning in mid-walk keeps the pace.
    /// </summary>
    private bool Plan()
    {
        NavigationSystem system = _system!;
        NavMeshPathStatus status = system.FindPath(transform.position, _requested, NavigationSystem.StartSnap, DestinationSnap, _path.Corners);
        _path.status = status;
        _pathVersion = system.Version;
        if (status == NavMeshPathStatus.PathInvalid)
        {
            SetHasPath(false);
            _path.Corners.Clear();
            return false;
        }
        // Comes before ArriveAt because Place takes the floor height from _data.
        system.Sample(transform.position, NavigationSystem.StartSnap, out _, out _, out _data);
        _destination = _path.Corners[^1];
        // Corner 0 is the point the path starts from, so walking heads for corner 1.
        _corner = 1;
        SetHasPath(_path.Corners.Count > 1);
        _writtenPosition = transform.position;
        if (!_hasPath) ArriveAt(_destination);
        return true;
    }

    /// <summary>One frame of walking: the path is followed exactly, so the agent never leaves the baked area.</summary>
    internal void Step(float dt)
    {
        NavigationSystem system = _system!;
        if (_hasPath && (_pathVersion != system.Version || MovedByOthers()))
        {
            // The floor was rebaked, or code moved the object: plan again from where it stands now.
            if (!Plan()) return;
            if (!_hasPath) return;
        }
        if (!_hasPath)
        {
            desiredVelocity = Vector3.Zero;
            return;
        }
        float remaining = remainingDistance;
        float toStop = remaining - stoppingDistance;
        if (toStop <= CornerReach)
        {
            Arrive();
            return;
        }
        float top = isStopped ? 0f : MathF.Max(0f, speed);
        float accel = MathF.Max(0f, acceleration);
        // From v² = 2as, the highest speed that can still brake to zero in the distance left:
        // acceleration 8 with 0.25 units to go allows 2 units per second.
        if (autoBraking && accel > 0f) top = MathF.Min(top, MathF.Sqrt(2f * accel * toStop));
        _speed = accel > 0f ? Mathf.MoveTowards(_speed, top, accel * dt) : top;
        Vector3 pos = Flat(transform.position);
        Vector3 dir = VectorEx.SafeNormalize(_path.Corners[_corner] - pos);
        desiredVelocity = dir * top;
        float travel = MathF.Min(_speed * dt, toStop);
        // No time passed or the speed is zero: velocity reads zero, but the path stays for later
        // frames.
        if (travel <= 0f)
        {
            _velocity = Vector3.Zero;
            return;
        }
        Vector3 heading = dir;
        // Travel left after a corner carries on to the next: 0.5 units with a corner 0.2 away
        // leaves 0.3 beyond it.
        while (travel > 0f && _corner < _path.Corners.Count)
        {
            Vector3 corner = _path.Corners[_corner];
            float left = Vector3.Distance(pos, corner);
            if (left > travel)
            {
                heading = (corner - pos) / left;
                pos += heading * travel;
                break;
            }
            if (left > CornerReach) heading = (corner - pos) / left;
            pos = corner;
            travel -= left;
            // _corner must remain a valid index, as the arrival test below and remainingDistance
            // read the corner it names.
            if (_corner == _path.Corners.Count - 1) break;
            _corner++;
        }
        _velocity = heading * _speed;
        Move(pos, heading, dt);
        if (_corner == _path.Corners.Count - 1 && Vector3.DistanceSquared(pos, _path.Corners[_corner]) <= CornerReach * CornerReach)
            Arrive();
    }

    private void Move(Vector3 flatPos, Vector3 heading, float dt)
    {
        Transform t = transform;
        t.position = new Vector3(flatPos.X, FloorY + baseOffset, flatPos.Z);
        if (updateRotation && heading.LengthSquared() > 0.5f && !Facing(t, heading))
        {
            Quaternion want = QuaternionEx.LookRotation(heading, Vector3.UnitY);
            Quaternion turned = QuaternionEx.RotateTowards(t.rotation, want, MathF.Max(0f, angularSpeed) * dt);
            t.rotation = turned;
            _faced = turned == want;
            _facedHeading = heading;
            _facedRotation = t.rotation;
        }
        _writtenPosition = t.position;
    }

    // Already turned fully towards this heading, and nothing turned the object since: walking straight on
    // needs no turning work.
    private bool Facing(Transform t, Vector3 heading) => _faced && heading == _facedHeading && t.rotation == _facedRotation;

    private void Arrive()
    {
        SetHasPath(false);
        _speed = 0f;
        _velocity = Vector3.Zero;
        desiredVelocity = Vector3.Zero;
    }

    private void ArriveAt(Vector3 point)
    {
        Arrive();
        Place(point);
    }

    private void Place(Vector3 flatPos)
    {
        Transform t = transform;
        var p = new Vector3(flatPos.X, FloorY + baseOffset, flatPos.Z);
        if (t.position != p) t.position = p;
        _writtenPosition = t.position;
    }

    /// <summary>True when something else moved the object since the agent last placed it (turning does not count).</summary>
    private bool MovedByOthers() => !(Vector3.DistanceSquared(transform.position, _writtenPosition) <= 1e-8f);

    /// <summary>
    /// Without data the floor is worked back from the object, so adding baseOffset again leaves its
    /// height unchanged.
    /// </summary>
    private float FloorY => _data?.height ?? transform.position.Y - baseOffset;

    private Vector3 Flat(Vector3 p) => new(p.X, FloorY, p.Z);
}
