using System.Numerics;

namespace Vantrip.Engine.Physics;

/// <summary>
/// An upright capsule moved by code with collide-and-slide: <see cref="Move"/> goes as far as solids allow and
/// slides along what it meets. The controller pushes nothing and is pushed by nothing; triggers it walks into
/// report as usual in the next physics step. Its axis stays vertical whatever the object's rotation.
/// </summary>
public sealed class CharacterController : CapsuleShapedCollider
{
    /// <summary>Steepest ground, in degrees, the controller treats as floor; steeper faces act as walls. 45 unless set.</summary>
    public float slopeLimit { get; set; } = 45f;

    /// <summary>True when the last <see cref="Move"/> ended on floor.</summary>
    public bool isGrounded { get; private set; }

    /// <summary>Distance moved by the last <see cref="Move"/>, per second of that frame.</summary>
    public Vector3 velocity { get; private set; }

    /// <summary>Which sides touched solids during the last <see cref="Move"/>.</summary>
    public CollisionFlags collisionFlags { get; private set; }

    /// <summary>
    /// Moves by <paramref name="motion"/> (world units, not per second): first along the floor plane, then
    /// up or down, each time stopping at solids and sliding along them. A controller that is off does not move.
    /// </summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (!isActiveAndEnabled) return CollisionFlags.None;
        return Runtime.GetSystem<PhysicsWorld>().MoveCharacter(this, motion);
    }

    internal void SetMoveResult(CollisionFlags flags, Vector3 v)
    {
        collisionFlags = flags;
        isGrounded = (flags & CollisionFlags.Below) != 0;
        velocity = v;
    }

    private protected override int Axis => 1;

    private protected override bool Upright => true;
}
