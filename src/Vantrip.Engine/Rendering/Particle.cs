using System.Numerics;

namespace Vantrip.Engine.Rendering;

/// <summary>One live particle of a <see cref="ParticleSystem"/>, in world space.</summary>
public struct Particle
{
    public Vector3 position;
    public Vector3 velocity;
    public Color color;
    public float size;

    /// <summary>Seconds lived so far and seconds it lives in all.</summary>
    public float age;
    public float lifetime;

    /// <summary>Spin in degrees (confetti tumbles) and its speed in degrees per second.</summary>
    public float rotation;
    public float angularVelocity;

    /// <summary>0 at birth to 1 at death.</summary>
    public readonly float NormalizedAge => lifetime > 0f ? age / lifetime : 1f;
}
