namespace Vantrip.Engine.Tweening;

/// <summary>How a rotation tween given as Euler degrees turns from the start rotation to its end.</summary>
public enum RotationPath
{
    /// <summary>The shortest way to the end rotation (never more than half a turn).</summary>
    Shortest,

    /// <summary>
    /// Euler angles move from the start's angles to the given ones, so (0, 360, 0) from zero is a whole turn
    /// about Y and (0, 720, 0) two turns.
    /// </summary>
    Beyond360,

    /// <summary>The given Euler degrees are added to the start rotation about the object's own axes.</summary>
    LocalAxisAdd,

    /// <summary>The given Euler degrees are added to the start rotation about the world (or parent) axes.</summary>
    WorldAxisAdd,
}
