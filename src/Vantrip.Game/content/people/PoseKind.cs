namespace Vantrip.Game.Content.People;

/// <summary>The body movements a person can show; animation states map onto these by name.</summary>
public enum PoseKind
{
    Idle, TwerkIdle, Walk, Jog, Run, Treadmill, Jump, Fall, Punch, Roll, Tightrope, Win, Dance,
}
