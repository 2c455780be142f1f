using System.Numerics;

namespace Vantrip.Engine.Pointer;

/// <summary>
/// The primary pointer (the mouse, standing in for a finger) as read at the start of one frame.
/// </summary>
/// <param name="Position">Screen pixels, origin at the window's top-left corner, y downward.</param>
/// <param name="Down">True while the button (the finger) is held.</param>
public readonly record struct PointerSample(Vector2 Position, bool Down);
