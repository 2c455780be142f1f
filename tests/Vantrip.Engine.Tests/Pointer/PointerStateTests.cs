/*
 * Follows a pointer through PointerState, which compares the sample of each frame with the one
 * before and offers the result both as mouse buttons and as a single touch. A frame starts with
 * BeginFrame, and everything read afterwards describes that frame. The press and release flags
 * therefore last one frame, and the order of the calls is what the tests check.
 */
using System.Numerics;
using Vantrip.Engine.Pointer;

namespace Vantrip.Engine.Tests.Pointer;

public class PointerStateTests
{
    [Fact]
    public void AHeldMouseIsOneTouchThroughItsWholeLife()
    {
        var mouse = new ManualPointer();
        var state = new PointerState();
        void Frame() => state.BeginFrame(mouse.Sample(0, 0), 0.02f);

        mouse.MoveTo(50, 60);
        Frame();
        Assert.Equal(0, state.touchCount);
        Assert.Equal(new Vector3(50, 60, 0), state.mousePosition);
        Assert.Throws<ArgumentOutOfRangeException>(() => state.GetTouch(0));

        mouse.Press(55, 60);
        Frame();
        Touch began = state.GetTouch(0);
        // The touch has no earlier position, so its delta is zero, although the mouse itself moved
        // 5 to the right.
        Assert.Equal((TouchPhase.Began, 0, Vector2.Zero, 1, 0.02f), (began.phase, began.fingerId, began.deltaPosition, began.tapCount, began.deltaTime));
        Assert.Equal(new Vector2(5, 0), state.mouseDelta);
        Assert.True(state.GetMouseButtonDown(0) && state.GetMouseButton(0));
        Assert.False(state.GetMouseButton(1) || state.GetMouseButtonDown(1));

        Frame();
        Assert.Equal(TouchPhase.Stationary, state.GetTouch(0).phase);
        Assert.False(state.GetMouseButtonDown(0));

        mouse.MoveTo(40, 70);
        Frame();
        Assert.Equal(TouchPhase.Moved, state.GetTouch(0).phase);
        // Measured from the press at (55, 60): 40 - 55 and 70 - 60.
        Assert.Equal(new Vector2(-15, 10), state.GetTouch(0).deltaPosition);

        mouse.Release();
        Frame();
        // The touch stays listed for the release frame so that Ended can be seen, and is gone one
        // frame later.
        Assert.Equal(1, state.touchCount);
        Assert.Equal(TouchPhase.Ended, state.GetTouch(0).phase);
        Assert.True(state.GetMouseButtonUp(0) && !state.GetMouseButton(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => state.GetTouch(1));

        Frame();
        Assert.Equal(0, state.touchCount);
        Assert.False(state.GetMouseButtonUp(0));
    }

    [Fact]
    public void APointerAlreadyHeldOnTheFirstFrameBegins()
    {
        var state = new PointerState();
        state.BeginFrame(new PointerSample(new Vector2(3, 4), true), 1f / 60f);

        Assert.True(state.GetMouseButtonDown(0));
        Assert.Equal(TouchPhase.Began, state.GetTouch(0).phase);
        // With no earlier sample there is nothing to subtract from, so the delta is zero and not
        // (3, 4).
        Assert.Equal(Vector2.Zero, state.mouseDelta);
    }
}
