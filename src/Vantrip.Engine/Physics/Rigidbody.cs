using System.Numerics;
using Vantrip.Engine.Core;

namespace Vantrip.Engine.Physics;

/// <summary>
/// Makes an object take part in physics with the colliders on it and below it. A dynamic body falls under
/// <see cref="Physics.gravity"/>, keeps its <see cref="velocity"/>, feels forces and is pushed out of solids;
/// a kinematic body moves only when code moves it (<see cref="MovePosition"/> or its transform) and pushes
/// dynamic bodies aside. Code and tweens may move the transform of either kind between steps: the next step
/// starts from the new place and keeps the velocity. The world steps 50 times per second of game time, after
/// FixedUpdate; forces added during FixedUpdate act in that step.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    private bool _isKinematic;
    private float _mass = 1f;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;

    internal PhysicsWorld? World;
    internal int Index = -1;
    internal Vector3 PendingAcceleration;
    internal Vector3 PendingVelocityChange;
    internal Vector3? MoveTarget;
    internal Quaternion? RotateTarget;
    internal readonly List<Collider> Colliders = new(2);

    /// <summary>Units per second. Ignored while kinematic; switching kinematic on or off sets it to zero.</summary>
    public Vector3 velocity
    {
        get => _velocity;
        set => _velocity = Finite(value);
    }

    /// <summary>Radians per second about the world axes.</summary>
    public Vector3 angularVelocity
    {
        get => _angularVelocity;
        set => _angularVelocity = Finite(value);
    }

    /// <summary>Kilograms; the share of a push each side takes. At least 1e-7.</summary>
    public float mass
    {
        get => _mass;
        set => _mass = float.IsFinite(value) ? MathF.Max(1e-7f, value) : 1f;
    }

    /// <summary>Air drag: the velocity is divided by (1 + drag × step time) every step.</summary>
    public float drag { get; set; }

    /// <summary>Drag on the turning speed, as <see cref="drag"/>.</summary>
    public float angularDrag { get; set; } = 0.05f;

    /// <summary>Whether gravity pulls a dynamic body; true unless set.</summary>
    public bool useGravity { get; set; } = true;

    /// <summary>
    /// Kinematic bodies are moved by code only. Switching either way drops every motion the body carried:
    /// velocity, turning speed, forces not yet applied and a pending <see cref="MovePosition"/>.
    /// </summary>
    public bool isKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            _velocity = Vector3.Zero;
            _angularVelocity = Vector3.Zero;
            PendingAcceleration = Vector3.Zero;
            PendingVelocityChange = Vector3.Zero;
            MoveTarget = null;
            RotateTarget = null;
        }
    }

    /// <summary>World axes the body may not move along or turn about.</summary>
    public RigidbodyConstraints constraints { get; set; }

    /// <summary>The body's world position (its transform's); setting it moves the body at once, velocity kept.</summary>
    public Vector3 position
    {
        get => transform.position;
        set => transform.position = value;
    }

    /// <summary>The body's world rotation (its transform's); setting it turns the body at once.</summary>
    public Quaternion rotation
    {
        get => transform.rotation;
        set => transform.rotation = value;
    }

    /// <summary>
    /// Moves the body to a world position during the next physics step. A kinematic body moved this way
    /// pushes dynamic bodies with the speed of the move; triggers it passes report as usual.
    /// </summary>
    public void MovePosition(Vector3 position) => MoveTarget = position;

    /// <summary>Turns the body to a world rotation during the next physics step.</summary>
    public void MoveRotation(Quaternion rotation) => RotateTarget = Quaternion.Normalize(rotation);

    /// <summary>Adds a force, acceleration or kick (see <see cref="ForceMode"/>); ignored while kinematic.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic) return;
        force = Finite(force);
        switch (mode)
        {
            case ForceMode.Force: PendingAcceleration += force / _mass; break;
            case ForceMode.Acceleration: PendingAcceleration += force; break;
            case ForceMode.Impulse: PendingVelocityChange += force / _mass; break;
            case ForceMode.VelocityChange: PendingVelocityChange += force; break;
        }
    }

    /// <inheritdoc cref="AddForce(Vector3, ForceMode)"/>
    public void AddForce(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddForce(new Vector3(x, y, z), mode);

    /// <summary>The body's speed; <c>velocity.magnitude</c> in the common vocabulary.</summary>
    public float speed => _velocity.Length();

    internal Vector3 PositionMask => new(
        (constraints & RigidbodyConstraints.FreezePositionX) != 0 ? 0f : 1f,
        (constraints & RigidbodyConstraints.FreezePositionY) != 0 ? 0f : 1f,
        (constraints & RigidbodyConstraints.FreezePositionZ) != 0 ? 0f : 1f);

    internal Vector3 RotationMask => new(
        (constraints & RigidbodyConstraints.FreezeRotationX) != 0 ? 0f : 1f,
        (constraints & RigidbodyConstraints.FreezeRotationY) != 0 ? 0f : 1f,
        (constraints & RigidbodyConstraints.FreezeRotationZ) != 0 ? 0f : 1f);

    internal void StoreVelocity(Vector3 v) => _velocity = v;

    internal void StoreAngularVelocity(Vector3 w) => _angularVelocity = w;

    protected override void OnEngineEnable() => Runtime.GetSystem<PhysicsWorld>().RegisterBody(this);

    protected override void OnEngineDisable() => World?.UnregisterBody(this);

    private static Vector3 Finite(Vector3 v) =>
        float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z) ? v : Vector3.Zero;
}
