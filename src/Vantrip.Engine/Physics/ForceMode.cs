namespace Vantrip.Engine.Physics;

/// <summary>How <see cref="Rigidbody.AddForce(System.Numerics.Vector3, ForceMode)"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>A continuous force in newtons: applied over the next physics step, divided by the mass.</summary>
    Force = 0,

    /// <summary>A continuous acceleration: applied over the next physics step, mass ignored.</summary>
    Acceleration = 5,

    /// <summary>An instant kick: the velocity changes by the vector divided by the mass.</summary>
    Impulse = 1,

    /// <summary>An instant velocity change, mass ignored.</summary>
    VelocityChange = 2,
}
