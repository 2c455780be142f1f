using System.Numerics;

namespace Vantrip.Engine.Physics;

/// <summary>
/// One solid contact of a step, between collider <see cref="A"/> and collider <see cref="B"/>; the normal
/// points from B to A. Body indices are the step's body slots, −1 for a static side.
/// </summary>
internal struct SolverContact
{
    public Collider A;
    public Collider B;
    public int BodyA;
    public int BodyB;
    public Vector3 Normal;
    public Vector3 Point;
    public float Separation;
    public float Friction;
    public float Bounce;
    public float InitialNormalSpeed;
    public Vector3 RelativeVelocity;
    public float NormalImpulse;
    public Vector3 TangentImpulse;
}
