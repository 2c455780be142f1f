namespace Vantrip.Game.Autoplay;

/// <summary>
/// The one finger a pilot plays with: where it is, whether it is down, a tap that lets go on the next frame, and
/// frames of rest after a tap before the pilot looks at the game again. Both pilots play through it.
/// </summary>
internal sealed class PilotFinger
{
    /// <summary>Where the finger is (pointer space: pixels, top-left, y down).</summary>
    public Vector2 Position;

    /// <summary>Whether it touches the screen.</summary>
    public bool Down;

    /// <summary>Frames the pilot waits, the finger as it is, before deciding anything again.</summary>
    public int WaitFrames;

    private bool _releaseNext;

    /// <summary>
    /// The sample of a frame the finger is busy with (the release after a tap, or a rest): true with that sample,
    /// false when the pilot may decide what the finger does.
    /// </summary>
    public bool Busy(out PointerSample sample)
    {
        if (_releaseNext)
        {
            _releaseNext = false;
            Down = false;
            sample = new PointerSample(Position, false);
            return true;
        }
        if (WaitFrames > 0)
        {
            WaitFrames--;
            sample = new PointerSample(Position, Down);
            return true;
        }
        sample = default;
        return false;
    }

    /// <summary>Lifts the finger where it is.</summary>
    public PointerSample Release()
    {
        Down = false;
        return new PointerSample(Position, false);
    }

    /// <summary>Puts the finger down at <paramref name="at"/> for one frame, then rests <paramref name="restFrames"/>.</summary>
    public void Tap(Vector2 at, int restFrames = 0)
    {
        Position = at;
        Down = true;
        _releaseNext = true;
        WaitFrames = restFrames;
    }

    /// <summary>The finger as it is now.</summary>
    public PointerSample Now => new(Position, Down);
}
