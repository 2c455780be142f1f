using System.Numerics;

namespace Vantrip.Engine.Physics;

/// <summary>
/// Two colliders touching in a step. The registration ids pin the pair to the colliders' current stay in the
/// world: a collider that left (turned off, destroyed) and came back makes a new pair.
/// </summary>
internal struct ContactPair
{
    public Collider A;
    public Collider B;
    public int IdA;
    public int IdB;
    public bool Trigger;
    public Vector3 Normal;
    public Vector3 Point;
    public float Separation;
    public Vector3 RelativeVelocity;
    public float Impulse;

    public static long KeyOf(int idA, int idB) =>
        idA < idB ? ((long)idA << 32) | (uint)idB : ((long)idB << 32) | (uint)idA;

    public readonly long Key => KeyOf(IdA, IdB);
}
