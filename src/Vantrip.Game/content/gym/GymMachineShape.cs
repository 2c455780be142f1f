namespace Vantrip.Game.Content.Gym;

/// <summary>
/// One machine kind as built: its body, the part a customer takes in hand while training (or none), and where
/// the customer stands, in the machine's own space (the customer faces +z there).
/// </summary>
public sealed record GymMachineShape(Mesh Body, Mesh? Equip, Vector3 UsePosition, float ProgressHeight);
