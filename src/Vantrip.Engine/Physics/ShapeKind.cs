namespace Vantrip.Engine.Physics;

/// <summary>The three solid forms the world knows. Spheres are capsules whose core segment has no length.</summary>
internal enum ShapeKind : byte
{
    Sphere,
    Capsule,
    Box,
}
