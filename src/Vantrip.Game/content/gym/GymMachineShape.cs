namespace Vantrip.Game.Content.Gym;

/// <summary>
/// One machine kind as built: its body, the part a customer takes in hand while training (or none), where the
/// customer stands (the customer faces +z there), how high its countdown floats, and the rectangle of floor it
/// blocks for walkers (centre and size in the machine's own space; a zero size blocks nothing). The blocked part
/// leaves the customer's spot within reach. A machine with a <see cref="Motion"/> moves that part while it plays.
/// </summary>
public sealed record GymMachineShape(Mesh Body, Mesh? Equip, Vector3 UsePosition, float ProgressHeight, Vector3 BlockCenter = default,
    Vector2 BlockSize = default, GymMachineMotion? Motion = null);

/// <summary>A machine's moving part: its mesh around its pivot, where the pivot sits on the machine, and how it moves.</summary>
public sealed record GymMachineMotion(Mesh Part, Vector3 Pivot, GymMachineMotionKind Kind);
