using Raylib_cs;
using Vantrip.Engine.Pointer;

namespace Vantrip.Desktop;

/// <summary>The window's mouse as the game's primary pointer: left button = finger down; window pixels, origin top-left.</summary>
public sealed class MousePointer : IPointerSource
{
    public PointerSample Sample(int frame, double unscaledTime) =>
        new(Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left));
}
