/*
 * Drives the gym joystick with a hand-controlled pointer and checks what it shows and what it
 * reports. Each test builds a Rig, which enters a GameRuntime, builds the stick on a canvas and
 * runs two frames. The test then changes the pointer, runs frames so that the stick sees the
 * change, and reads its state. Positions are compared in screen pixels from the top left with y
 * down, while direction has y up, so the sign of y flips between a finger's move and the expected
 * direction.
 */
using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Engine.Pointer;
using Vantrip.Engine.UI;
using Vantrip.Game.Content.Pictures;
using Vantrip.Game.Content.Gym;
using Vantrip.Game.Content.Scenes;
using Vantrip.Game.Gym.UI;
using Vantrip.Game.Tests.Shell;

namespace Vantrip.Game.Tests.Gym.UI;

public class JoystickTests
{
    /// <summary>A game with one 1080×1920 reference canvas holding the joystick, in a window of the given size.</summary>
    private sealed class Rig : IDisposable
    {
        public readonly ManualPointer Pointer = new();
        public readonly GameRuntime Game;
        public readonly Joystick Stick;
        private readonly GameRuntime.EnterScope _scope;

        public Rig(int width = 540, int height = 960, bool fixedJoystick = false)
        {
            // The runtime is entered before the canvas and the stick are built, and the scope is
            // held until Dispose, so the test's own reads and calls also run inside it.
            Game = new GameRuntime(new GameRuntimeOptions { Pointer = Pointer, ScreenWidth = width, ScreenHeight = height });
            _scope = Game.Enter();
            PictureCatalog.Register(Game.Resources);
            Canvas canvas = UiFactory.CreateCanvas("GymUI");
            Stick = GymJoystickBuilder.Build(canvas.transform);
            Stick.fixedJoystick = fixedJoystick;
            Game.RunFrames(2);
        }

        /// <summary>Presses at (x0, y0), runs a frame, moves the held finger to (x1, y1) and runs <paramref name="frames"/>.</summary>
        public void Drag(float x0, float y0, float x1, float y1, int frames = 1)
        {
            // The frame between press and move lets the stick set its base at (x0, y0); without it
            // the stick would first see the finger at (x1, y1) and there would be no drag.
            Pointer.Press(x0, y0);
            Game.RunFrames(1);
            Pointer.MoveTo(x1, y1);
            Game.RunFrames(frames);
        }

        /// <summary>The screen point (top-left, y down) under a rectangle's centre.</summary>
        public Vector2 OnScreen(RectTransform rt) => Taps.ScreenCentre(Game, rt);

        /// <summary>The rim distance in screen pixels.</summary>
        public float RimPixels => GymJoystickBuilder.BaseSize * GymJoystickBuilder.Range * Stick.center!.transform.lossyScale.X;

        public void Dispose()
        {
            // The scope is left first, while the runtime it belongs to still exists.
            _scope.Dispose();
            Game.Dispose();
        }
    }

    private static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 0.01f)
    {
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// The points lie off the middle, so a flipped y would show: y 200 in a window 960 high would
    /// land at 760. The 720×960 window has another shape than the 1080×1920 canvas (width ratio
    /// 0.67, height ratio 0.5), so a wrong choice of scale shows too.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 100f, 200f)]
    [InlineData(540, 960, 430f, 850f)]
    [InlineData(1080, 1920, 300f, 1500f)]
    [InlineData(720, 960, 50f, 60f)]
    public void KnobPressedOnAnyWindowLandsUnderThePointerNotMirrored(int width, int height, float x, float y)
    {
        using var rig = new Rig(width, height);
        rig.Pointer.Press(x, y);
        rig.Game.RunFrames(1);

        Assert.True(rig.Stick.knob!.gameObject.activeSelf);
        AssertNear(new Vector2(x, y), rig.OnScreen(rig.Stick.knob));
        AssertNear(new Vector2(x, y), rig.OnScreen(rig.Stick.center!));
        Assert.Equal(Vector2.Zero, rig.Stick.direction);
    }

    [Fact]
    public void JoystickBeforeAnyPressIsHiddenAndStill()
    {
        using var rig = new Rig();
        Assert.False(rig.Stick.center!.gameObject.activeSelf);
        Assert.False(rig.Stick.knob!.gameObject.activeSelf);
        Assert.False(rig.Stick.IsPress);
        Assert.Equal(Vector2.Zero, rig.Stick.direction);
    }

    /// <summary>
    /// A held press and a zero direction can occur together, so a zero direction alone does not
    /// mean that no finger is down.
    /// </summary>
    [Fact]
    public void FingerHeldOnTheBaseGivesNoDirection()
    {
        using var rig = new Rig();
        rig.Pointer.Press(270f, 700f);
        rig.Game.RunFrames(10);
        Assert.True(rig.Stick.IsPress);
        Assert.Equal(Vector2.Zero, rig.Stick.direction);
    }

    /// <summary>
    /// Direction has length 1 however far the finger has moved. For (-30, 30), flipping y gives
    /// (-30, -30), whose length is 42.43, and -30 / 42.43 = -0.7071 on each axis.
    /// </summary>
    [Theory]
    [InlineData(0f, -40f, 0f, 1f)]   // finger up the screen: forward
    [InlineData(40f, 0f, 1f, 0f)]    // right
    [InlineData(-30f, 30f, -0.70710677f, -0.70710677f)]
    public void FingerInsideTheRimKnobFollowsAndDirectionIsUnitAlongIt(float dx, float dy, float ex, float ey)
    {
        using var rig = new Rig();
        rig.Drag(270f, 700f, 270f + dx, 700f + dy);

        AssertNear(new Vector2(270f + dx, 700f + dy), rig.OnScreen(rig.Stick.knob!));
        AssertNear(new Vector2(270f, 700f), rig.OnScreen(rig.Stick.center!));
        AssertNear(new Vector2(ex, ey), rig.Stick.direction, 1e-5f);
    }

    [Fact]
    public void FingerFarOutsideTheRimBaseTrailsAtExactlyTheRimDistance()
    {
        using var rig = new Rig();
        rig.Drag(270f, 700f, 520f, 300f);

        Vector2 knob = rig.OnScreen(rig.Stick.knob!);
        Vector2 centre = rig.OnScreen(rig.Stick.center!);
        AssertNear(new Vector2(520f, 300f), knob);
        // The finger is about 472 pixels from the press point, and the base is pulled along that
        // same line until only the rim distance is left. That is why the direction still equals
        // the normalized whole move, about (0.53, 0.85).
        Assert.Equal(rig.RimPixels, Vector2.Distance(knob, centre), 2);
        Vector2 expected = Vector2.Normalize(new Vector2(250f, 400f)); // screen y down is joystick y up
        AssertNear(new Vector2(expected.X, expected.Y), rig.Stick.direction, 1e-4f);
    }

    [Fact]
    public void FixedJoystickFingerFarOutsideTheRimBaseStaysAndKnobRestsOnTheRim()
    {
        using var rig = new Rig(fixedJoystick: true);
        // Three frames with the finger held outside the rim would reveal a base that creeps
        // towards it a little each frame.
        rig.Drag(270f, 700f, 270f, 100f, frames: 3);

        AssertNear(new Vector2(270f, 700f), rig.OnScreen(rig.Stick.center!));
        AssertNear(new Vector2(270f, 700f - rig.RimPixels), rig.OnScreen(rig.Stick.knob!));
        AssertNear(new Vector2(0f, 1f), rig.Stick.direction, 1e-5f);
    }

    [Fact]
    public void ReleaseHidesAndZeroesAndExitPressEndsAHeldPress()
    {
        using var rig = new Rig();
        rig.Drag(270f, 700f, 270f, 600f);
        Assert.NotEqual(Vector2.Zero, rig.Stick.direction);

        rig.Pointer.Release();
        rig.Game.RunFrames(1);
        Assert.False(rig.Stick.knob!.gameObject.activeSelf);
        Assert.Equal(Vector2.Zero, rig.Stick.direction);

        rig.Drag(100f, 100f, 200f, 100f);
        // The pointer is not released here, so only ExitPress can account for the hidden stick and
        // zero direction below.
        rig.Stick.ExitPress();
        rig.Game.RunFrames(1); // the finger is still down, but the press is over until the next touch
        Assert.False(rig.Stick.IsPress);
        Assert.False(rig.Stick.center!.gameObject.activeSelf);
        Assert.Equal(Vector2.Zero, rig.Stick.direction);
    }
}
