using System.Numerics;

namespace Vantrip.Engine.Physics;

/// <summary>
/// How two shapes meet: <see cref="Normal"/> points from the second shape towards the first (the way to push
/// the first out), <see cref="Separation"/> is their gap (negative while they overlap) and <see cref="Point"/>
/// a world point on the second shape's surface where they are closest.
/// </summary>
internal struct ContactInfo
{
    public Vector3 Normal;
    public float Separation;
    public Vector3 Point;
}
