using System.Numerics;
using Vantrip.Engine.Core;

namespace Vantrip.Engine.Physics;

/// <summary>
/// A solid contact, as seen by the behaviour that receives <c>OnCollisionEnter</c>, <c>OnCollisionStay</c> or
/// <c>OnCollisionExit</c>. The physics world reuses one instance for every call, so read what you need inside
/// the call and keep no reference to it.
/// </summary>
public sealed class Collision
{
    private readonly ContactPoint[] _contacts = new ContactPoint[1];
    private Collider? _collider;

    internal Collision() { }

    /// <summary>The other collider.</summary>
    public Collider collider => _collider!;

    /// <summary>The other collider's body, if it has one.</summary>
    public Rigidbody? rigidbody => _collider?.attachedRigidbody;

    /// <summary>The other body's transform, or the other collider's when it has no body.</summary>
    public Transform transform
    {
        get
        {
            Rigidbody? body = rigidbody;
            return body is not null ? body.transform : collider.transform;
        }
    }

    /// <summary>The object of <see cref="transform"/>.</summary>
    public GameObject gameObject => transform.gameObject;

    /// <summary>This side's velocity minus the other side's, when the contact was found.</summary>
    public Vector3 relativeVelocity { get; private set; }

    /// <summary>The push this side got from the contact during the step (zero on exit).</summary>
    public Vector3 impulse { get; private set; }

    /// <summary>Always 1: the engine reports one contact point per pair.</summary>
    public int contactCount => 1;

    /// <summary>The contact points (one). The array is reused; copy what you keep.</summary>
    public ContactPoint[] contacts => _contacts;

    /// <summary>The contact point at <paramref name="index"/> (only 0 exists).</summary>
    public ContactPoint GetContact(int index) =>
        index == 0 ? _contacts[0] : throw new ArgumentOutOfRangeException(nameof(index));

    internal void Set(Collider self, Collider other, Vector3 point, Vector3 normal, float separation,
        Vector3 relativeVelocity, Vector3 impulse)
    {
        _collider = other;
        this.relativeVelocity = relativeVelocity;
        this.impulse = impulse;
        _contacts[0] = new ContactPoint(point, normal, separation, self, other);
    }

    internal void Clear() => _collider = null;
}
