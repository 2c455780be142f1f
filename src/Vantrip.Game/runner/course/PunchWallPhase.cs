namespace Vantrip.Game.Runner.Course;

/// <summary>Where a punch wall's burst stands; it moves on one step per physics step.</summary>
internal enum PunchWallPhase
{
    /// <summary>The wall stands.</summary>
    Idle,

    /// <summary>The girl broke through; the burst waits until the wall knows where she is.</summary>
    WaitingForGirl,

    /// <summary>Next step runs the timer down.</summary>
    Count,

    /// <summary>Next step moves the flying bricks or hides the wall.</summary>
    Act,

    /// <summary>The burst is over; the bricks stay hidden.</summary>
    Done,
}
