using System.Globalization;
using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Engine.Pointer;

namespace Vantrip.Desktop.Replay;

/// <summary>
/// Plays a recording back into a running game: each frame gets the recorded length and pointer sample (whatever
/// the live pointer or the autoplay pilot says), and after each recorded digest's frame the game's own digest is
/// compared. The first difference is kept: the frame where it showed and the last frame that still agreed.
/// </summary>
public sealed class SessionReplayer : IFrameTap
{
    private readonly SessionRecording _rec;
    private float _delta = 1f / 60f;
    private PointerSample _sample;

    public SessionReplayer(SessionRecording recording) => _rec = recording;

    /// <summary>Digests compared and found equal so far.</summary>
    public int Matched { get; private set; }

    /// <summary>The frame whose digest first differed, or null.</summary>
    public int? FirstDifferent { get; private set; }

    /// <summary>The last frame whose digest agreed before the difference (0: none).</summary>
    public int LastAgreed { get; private set; }

    public float FrameDelta(int frame, float unscaledDeltaTime)
    {
        if (_rec.Deltas.TryGetValue(frame, out float d)) _delta = d;
        return _delta;
    }

    public PointerSample Pointer(int frame, PointerSample live)
    {
        if (_rec.Pointer.TryGetValue(frame, out var p)) _sample = new PointerSample(new Vector2(p.X, p.Y), p.Down);
        return _sample;
    }

    public void FrameEnded(GameRuntime runtime)
    {
        int frame = runtime.Time.frameCount;
        if (FirstDifferent is not null || !_rec.Digests.TryGetValue(frame, out ulong want)) return;
        if (StateDigest.Of(runtime) == want)
        {
            Matched++;
            LastAgreed = frame;
        }
        else FirstDifferent = frame;
    }

    /// <summary>Every recorded digest was reached and equal.</summary>
    public bool Matches => FirstDifferent is null && Matched == _rec.Digests.Count;

    /// <summary>The one-line verdict for the console.</summary>
    public string Verdict() => FirstDifferent is int f
        ? string.Format(CultureInfo.InvariantCulture,
            "replay: differs at frame {0} ({1:0.0} s): the state matched the recording up to frame {2}, after {3} equal digests",
            f, f / 60.0, LastAgreed, Matched)
        : !Matches
        ? string.Format(CultureInfo.InvariantCulture,
            "replay: stopped after {0} of the recording's {1} digests, all equal (the game quit early)", Matched, _rec.Digests.Count)
        : string.Format(CultureInfo.InvariantCulture,
            "replay: matches the recording frame for frame: {0} frames, {1} digests equal", _rec.LastFrame, Matched);
}
