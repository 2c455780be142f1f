using System.Numerics;

namespace Vantrip.Engine.Pointer;

/// <summary>
/// A pointer moved by calls: the desktop host feeds it from the window's mouse, tests press and release it.
/// Each frame samples whatever it holds at that moment; a press and a release made between the same two
/// frames are seen as neither. Coordinates are screen pixels, origin top-left, y down.
/// </summary>
public sealed class ManualPointer : IPointerSource
{
    /// <summary>Where the pointer is now.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>True while the pointer is pressed.</summary>
    public bool IsDown { get; private set; }

    /// <summary>Moves to (x, y) and presses.</summary>
    public void Press(float x, float y)
    {
        Position = new Vector2(x, y);
        IsDown = true;
    }

    /// <summary>Moves to (x, y), pressed or not.</summary>
    public void MoveTo(float x, float y) => Position = new Vector2(x, y);

    /// <summary>Releases where the pointer is.</summary>
    public void Release() => IsDown = false;

    /// <summary>What the pointer holds at this moment; the frame and time are not used.</summary>
    public PointerSample Sample(int frame, double unscaledTime) => new(Position, IsDown);
}
