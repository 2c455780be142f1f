namespace Vantrip.Game.Content.Gym;

/// <summary>
/// One machine kind as built: its body, the part a customer takes in hand while training (or none), where the
/// customer stands (the customer faces +z there), how high its countdown floats, and the rectangle of floor it
/// blocks for walkers (centre and size in the machine's own space; a zero size blocks nothing). The blocked part
/// leaves the customer's spot within reach.
/// </summary>
public sealed record GymMachineShape(Mesh Body, Mesh? Equip, Vector3 UsePosition, float ProgressHeight, Vector3 BlockCenter = default,
    Vector2 BlockSize = default);
