namespace Vantrip.Engine.Pointer;

/// <summary>What one line of an <see cref="InputScript"/> does with the pointer.</summary>
public enum InputScriptAction
{
    /// <summary>Move to the point and press.</summary>
    Down,

    /// <summary>Move to the point, pressed or not.</summary>
    Move,

    /// <summary>Release, at the point when one is given, else where the pointer is.</summary>
    Up,

    /// <summary>Press at the start point, glide to the end point over the duration, release there.</summary>
    Drag,

    /// <summary>Move to the point and press; release on the next frame.</summary>
    Tap,
}
