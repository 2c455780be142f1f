namespace Vantrip.Engine.Pointer;

/// <summary>Where the primary pointer comes from: the window's mouse, a test, or an input script.</summary>
public interface IPointerSource
{
    /// <summary>
    /// The pointer for this frame. Called by the game once per frame, before anything else runs in it.
    /// </summary>
    /// <param name="frame">The frame's number: 1 for the first frame.</param>
    /// <param name="unscaledTime">Real seconds since the game started, this frame included.</param>
    /// <returns>Position in screen pixels (origin top-left, y down) and whether the button is held.</returns>
    PointerSample Sample(int frame, double unscaledTime);
}
