using Vantrip.Engine.Pointer;

namespace Vantrip.Engine.Core;

/// <summary>
/// Watches (and may steer) every frame of a running game from outside it: a session recorder notes each frame's
/// length and pointer sample, a replayer hands back the recorded ones and checks the state as it goes. Set on
/// <see cref="GameRuntime.FrameTap"/>; all three calls come from <see cref="GameRuntime.Tick"/>, on the game's thread.
/// </summary>
public interface IFrameTap
{
    /// <summary>
    /// First thing in a frame, before the clock moves: the frame's real length to use (return
    /// <paramref name="unscaledDeltaTime"/> to keep it). <paramref name="frame"/> is the number the frame will have.
    /// </summary>
    float FrameDelta(int frame, float unscaledDeltaTime);

    /// <summary>The pointer sample the frame will see; <paramref name="live"/> is what the pointer source gave.</summary>
    PointerSample Pointer(int frame, PointerSample live);

    /// <summary>Last thing in a frame, after the end-of-frame routines and structure changes.</summary>
    void FrameEnded(GameRuntime runtime);
}
