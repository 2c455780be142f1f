/*
 * Checks that an IFrameTap set on the runtime decides each frame's length and pointer. In a Tick
 * the runtime asks FrameDelta, then Pointer, and calls FrameEnded last. Steering logs these calls
 * and answers with fixed values, which the test reads back through Time and Input.
 */
using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Engine.Pointer;

namespace Vantrip.Engine.Tests.Core;

public class FrameTapTests
{
    private sealed class Steering : IFrameTap
    {
        public readonly List<string> Calls = new();

        public float FrameDelta(int frame, float unscaledDeltaTime)
        {
            Calls.Add($"delta {frame} {unscaledDeltaTime:0.###}");
            return 0.05f;
        }

        public PointerSample Pointer(int frame, PointerSample live)
        {
            Calls.Add($"pointer {frame} {live.Down}");
            return new PointerSample(new Vector2(7, 9), true);
        }

        public void FrameEnded(GameRuntime runtime) => Calls.Add($"end {runtime.Time.frameCount}");
    }

    [Fact]
    public void TheTapSetsEachFramesLengthAndPointerAndHearsItsEnd()
    {
        var pointer = new ManualPointer();
        using var game = new GameRuntime(new GameRuntimeOptions { Pointer = pointer });
        using var _ = game.Enter();
        var tap = new Steering();
        game.FrameTap = tap;
        game.Tick(1f / 60f);
        game.Tick(1f / 60f);

        // The second pointer call still gets False: the tap is handed the live sample, not its own
        // pressed answer from the frame before.
        Assert.Equal(["delta 1 0.017", "pointer 1 False", "end 1", "delta 2 0.017", "pointer 2 False", "end 2"], tap.Calls);
        Assert.Equal(0.05f, game.Time.unscaledDeltaTime);
        // Two frames of 0.05 s make 0.1 s; the host's own 1/60 s would have made about 0.033.
        Assert.Equal(0.1, game.Time.unscaledTimeAsDouble, 5);
        Assert.True(game.Input.GetMouseButton(0));
        Assert.Equal(new Vector2(7, 9), new Vector2(game.Input.mousePosition.X, game.Input.mousePosition.Y));
    }
}
