namespace Vantrip.Game.Content.People;

/// <summary>The body movements a person can show; animation states map onto these by name.</summary>
public enum PoseKind
{
    Idle, TwerkIdle, Walk, Jog, Run, Treadmill, Jump, Fall, Punch, Roll, Tightrope, Win, Dance,

    /// <summary>Landing from a jump: a crouch that springs back up.</summary>
    Land,

    /// <summary>Getting up from the floor after a knock-down.</summary>
    StandUp,

    /// <summary>Taking a blow: a snap backwards and a recovery.</summary>
    Hit,

    /// <summary>
    /// Stuck at a hole too small for her: leaning in with both hands on the rim, pushing and wriggling, one foot
    /// kicking back (not the raised arms of a win).
    /// </summary>
    Stuck,

    /// <summary>A hip bump to the left or to the right (the finale's pushes).</summary>
    BumpLeft, BumpRight,

    /// <summary>Walking with a box held in both arms (the gym's carriers).</summary>
    Carry,

    /// <summary>Sitting on a seat.</summary>
    Sit,

    /// <summary>Seated, pedalling (bikes).</summary>
    Pedal,

    /// <summary>Standing, pressing a bar from the shoulders over the head and back (barbells).</summary>
    Lift,

    /// <summary>Lying on the back, pushing a bar up from the chest (the bench).</summary>
    BenchPress,

    /// <summary>Seated, pulling handles in to the chest (the power machines).</summary>
    Pull,

    /// <summary>Hanging from a bar overhead, legs swinging (monkey bars).</summary>
    Hang,

    /// <summary>Bouncing on the spot, arms swinging (the trampoline).</summary>
    Bounce,
}
