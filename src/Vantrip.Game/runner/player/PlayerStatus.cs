namespace Vantrip.Game.Runner.Player;

/// <summary>What the runner girl is doing; it decides which per-frame steps of the controller run.</summary>
public enum PlayerStatus
{
    /// <summary>Standing; no finger held.</summary>
    Idle = 0,

    /// <summary>The first step of a wall punch.</summary>
    Walk = 1,

    /// <summary>Finger held, running.</summary>
    Run = 2,

    /// <summary>In the air after a trampoline.</summary>
    Jump = 3,

    /// <summary>Stuck in a hole; the level is lost.</summary>
    Hole = 4,

    /// <summary>Knocked down.</summary>
    Fall = 5,

    /// <summary>On the tightrope.</summary>
    Beam = 6,

    /// <summary>Handed to the finish runway or the boss duel.</summary>
    Finish = 7,

    /// <summary>Punching a wall.</summary>
    Wall = 8,

    /// <summary>Rolling along the parallel beams.</summary>
    Paralel = 9,

    /// <summary>Thrown by a fan.</summary>
    FanFall = 10,

    /// <summary>On a treadmill belt.</summary>
    Treadmill = 11,
}
