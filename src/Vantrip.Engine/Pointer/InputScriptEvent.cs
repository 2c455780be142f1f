using System.Numerics;

namespace Vantrip.Engine.Pointer;

/// <summary>One parsed line of an <see cref="InputScript"/>.</summary>
/// <param name="Line">Line number in the script, from 1.</param>
/// <param name="ByFrame">True when the line is timed by frame number (<c>f75</c>), false for seconds.</param>
/// <param name="Frame">The frame number when <paramref name="ByFrame"/>.</param>
/// <param name="Seconds">Seconds of real time since the start when not <paramref name="ByFrame"/>.</param>
/// <param name="Action">What the line does.</param>
/// <param name="Point">The point of down, move, tap and up, or the start of a drag (screen pixels, origin top-left, y down).</param>
/// <param name="HasPoint">False for an <c>up</c> without a point.</param>
/// <param name="End">The end point of a drag.</param>
/// <param name="Duration">Seconds a drag takes.</param>
public readonly record struct InputScriptEvent(
    int Line,
    bool ByFrame,
    int Frame,
    double Seconds,
    InputScriptAction Action,
    Vector2 Point,
    bool HasPoint,
    Vector2 End,
    double Duration);
