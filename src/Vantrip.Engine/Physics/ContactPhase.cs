namespace Vantrip.Engine.Physics;

/// <summary>Which contact call a pair gets in a step.</summary>
internal enum ContactPhase : byte
{
    Enter,
    Stay,
    Exit,
}
