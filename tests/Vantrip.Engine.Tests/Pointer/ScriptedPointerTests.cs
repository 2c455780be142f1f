/*
 * Plays input scripts through ScriptedPointer and PointerState and checks what a game would see on
 * each frame. Play is the shared path: it parses the script, samples the pointer once per frame,
 * feeds the sample to the state and records the result. Frames count from 1 while the list counts
 * from 0, so seen[n] is frame n + 1. The rule behind several tests is that a press and a release
 * never share a frame, so later events wait their turn. The last test replaces the hand-made loop
 * with a real GameRuntime.
 */
using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Engine.Pointer;

namespace Vantrip.Engine.Tests.Pointer;

public class ScriptedPointerTests
{
    private const float Dt = 1f / 60f;

    /// <summary>What the game saw on one frame.</summary>
    private readonly record struct Seen(int Frame, bool Held, bool Pressed, bool Released, int Touches, TouchPhase? Phase,
        Vector2 Position, Vector2 Delta);

    /// <summary>Runs the script frame by frame as the game's loop does (time accumulated from float 1/60 s).</summary>
    private static List<Seen> Play(string script, int frames)
    {
        var pointer = new ScriptedPointer(InputScript.Parse(script));
        var state = new PointerState();
        var seen = new List<Seen>();
        double time = 0;
        for (int frame = 1; frame <= frames; frame++)
        {
            // The float 1/60 is slightly more than the exact fraction, so the sum after 60 frames
            // is just over 1 and an event at 1 s falls on frame 60, not 61.
            time += Dt;
            state.BeginFrame(pointer.Sample(frame, time), Dt);
            // Null stands for no touch, since GetTouch throws when the index is not below
            // touchCount.
            Touch? t = state.touchCount > 0 ? state.GetTouch(0) : null;
            seen.Add(new Seen(frame, state.GetMouseButton(0), state.GetMouseButtonDown(0), state.GetMouseButtonUp(0),
                state.touchCount, t?.phase, new Vector2(state.mousePosition.X, state.mousePosition.Y),
                t?.deltaPosition ?? Vector2.Zero));
        }
        return seen;
    }

    [Fact]
    public void ADragBeginsMovesByEvenStepsAndEndsOnItsLastFrame()
    {
        // Press on frame 60 (t = 1 s), glide 300 px right over 0.5 s = 30 frames: 10 px a frame.
        List<Seen> seen = Play("1 drag 100 900 400 900 0.5", 100);

        Assert.All(seen[..59], s => Assert.Equal(0, s.Touches));
        Seen began = seen[59];
        Assert.Equal((TouchPhase?)TouchPhase.Began, began.Phase);
        Assert.True(began.Pressed && began.Held);
        Assert.Equal(new Vector2(100, 900), began.Position);
        Assert.Equal(Vector2.Zero, began.Delta);

        // Frames 61 to 89 are the 29 moves between the press and the release on frame 90, which
        // makes the last 10 px step itself. Positions are compared to two decimals because they
        // come from accumulated time.
        for (int f = 61; f <= 89; f++)
        {
            Seen s = seen[f - 1];
            Assert.Equal((TouchPhase?)TouchPhase.Moved, s.Phase);
            Assert.True(s.Held && !s.Pressed && !s.Released);
            Assert.Equal(10f, s.Delta.X, 2);
            Assert.Equal(0f, s.Delta.Y);
            Assert.Equal(100f + 10f * (f - 60), s.Position.X, 2);
        }

        Seen ended = seen[89];
        Assert.Equal((TouchPhase?)TouchPhase.Ended, ended.Phase);
        Assert.True(ended.Released && !ended.Held);
        Assert.Equal(new Vector2(400, 900), ended.Position);
        Assert.Equal(1, ended.Touches);

        // Afterwards no touch, and the pointer rests where the drag left it.
        Assert.All(seen[90..], s => Assert.True(s.Touches == 0 && s.Position == new Vector2(400, 900)));
    }

    [Fact]
    public void ATapIsAPressFrameThenAReleaseFrame()
    {
        // Three things are due from frame 3, and they are spread out: press on 3, release on 4,
        // move on 5.
        List<Seen> seen = Play("f3 tap 270 480\nf3 move 0 0", 6);

        Assert.True(seen[2].Pressed);
        Assert.Equal((TouchPhase?)TouchPhase.Began, seen[2].Phase);
        Assert.Equal(new Vector2(270, 480), seen[2].Position);
        Assert.True(seen[3].Released);
        Assert.Equal((TouchPhase?)TouchPhase.Ended, seen[3].Phase);
        // The move due on the same frame waits until the tap has let go at its own point.
        Assert.Equal(new Vector2(270, 480), seen[3].Position);
        Assert.Equal(0, seen[4].Touches);
        // The position (0, 0) is the delayed move taking effect, not a reset.
        Assert.Equal(Vector2.Zero, seen[4].Position);
    }

    [Fact]
    public void APressAndAReleaseDueOnTheSameFrameAreSeenOnTwoFrames()
    {
        // Four events due on frame 2 take frames 2 to 5, each change of the button getting a frame
        // of its own.
        List<Seen> seen = Play("f2 down 5 5\nf2 up\nf2 down 6 6\nf2 up 7 7", 7);

        Assert.Equal([false, true, false, true, false, false, false], seen.Select(s => s.Held));
        Assert.Equal((TouchPhase?)TouchPhase.Ended, seen[2].Phase);
        Assert.Equal(new Vector2(6, 6), seen[3].Position);
        // The release carries its own point, so the pointer goes there as it lets go.
        Assert.Equal(new Vector2(7, 7), seen[4].Position);
    }

    [Fact]
    public void AHeldStillPointerIsStationaryAndFramesAndSecondsMix()
    {
        // Frame 3 has a time just over 0.05, so the move given in seconds lands between the two
        // events given in frames. Frame 4 has no event and shows the touch at rest.
        List<Seen> seen = Play("f2 down 10 10\n0.05 move 12 10\nf6 up", 8);

        Assert.Equal((TouchPhase?)TouchPhase.Began, seen[1].Phase);     // frame 2
        Assert.Equal((TouchPhase?)TouchPhase.Moved, seen[2].Phase);     // frame 3 is t = 0.05
        Assert.Equal(new Vector2(2, 0), seen[2].Delta);
        Assert.Equal((TouchPhase?)TouchPhase.Stationary, seen[3].Phase);
        Assert.Equal((TouchPhase?)TouchPhase.Ended, seen[5].Phase);     // frame 6
    }

    [Fact]
    public void TheSameScriptGivesTheSameSamplesEveryRun()
    {
        const string script = "0.2 tap 1 1\n0.5 drag 0 0 333 -77 0.7\nf80 down 3 3\n2 move 4 4\n2.5 up";
        // Seen is a record struct, so the lists are compared value by value for every frame.
        Assert.Equal(Play(script, 200), Play(script, 200));
        var pointer = new ScriptedPointer(InputScript.Parse(script));
        // Time is multiplied here instead of summed. The last event, at 2.5 s, is due around frame
        // 150, so 200 frames leave room to finish.
        for (int f = 1; f <= 200; f++) pointer.Sample(f, f * (double)Dt);
        Assert.True(pointer.IsFinished);
    }

    [Fact]
    public void ScriptedInputReachesTheRunningGame()
    {
        var pointer = new ScriptedPointer(InputScript.Parse("f2 down 100 200\nf4 up"));
        using var game = new GameRuntime(new GameRuntimeOptions { Pointer = pointer });
        var held = new List<bool>();
        for (int f = 0; f < 5; f++)
        {
            game.Tick(Dt);
            // Tick runs without an entered scope, but the static Input needs one to find its game.
            // The scope closes at the end of each pass of the loop.
            using var _ = game.Enter();
            held.Add(Input.GetMouseButton(0));
        }

        Assert.Equal([false, true, true, false, false], held);
        // Read from the game itself, as no scope is open here. The "up" named no point, so the
        // pointer is still where it was pressed.
        Assert.Equal(new Vector3(100, 200, 0), game.Input.mousePosition);
    }
}
