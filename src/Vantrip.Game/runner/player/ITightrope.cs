namespace Vantrip.Game.Runner.Player;

/// <summary>
/// What the girl reads from a tightrope trigger (the course's beam): where the rope starts and ends and how
/// long she takes to cross it. The course's tightrope component implements it, so the girl needs nothing else
/// of the course.
/// </summary>
public interface ITightrope
{
    /// <summary>World position of the rope's start marker.</summary>
    Vector3 startPos { get; }

    /// <summary>World position of the rope's end marker.</summary>
    Vector3 endPos { get; }

    /// <summary>Seconds to cross.</summary>
    float duration { get; }
}
