/*
 * Exercises tween sequences: where appended, joined and inserted steps fall on the timeline, and
 * how loops, pausing and killing affect them. Each test creates a GameRuntime and enters it before
 * making objects or tweens, then advances it with RunFrames and checks values, logs or exceptions.
 * The expected frame numbers rest on 60 frames to a second, so a 0.5 s step ends 30 frames after
 * it starts.
 */
using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Engine.Mathematics;
using Vantrip.Engine.Tweening;

namespace Vantrip.Engine.Tests.Tweening;

public class TweenSequenceTests
{
    private static void Near(float expected, float actual, float tolerance = 1e-3f) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void JoinsAndCallbacksRunInTimelineOrder()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        Transform rig = new GameObject("Rig").transform;
        Transform cam = new GameObject("Cam").transform;
        var log = new List<string>();
        // Stamping the frame number on the entry lets one list comparison check both the order of
        // the callbacks and the moment they ran.
        void Note(string what) => log.Add($"{what}@{game.Time.frameCount}");

        // The rig's first move fills 0 to 1 s and the joined camera move shares its start, so it
        // ends at 0.5 s. The next move runs from 1 to 1.5 s and the interval stretches the
        // timeline to 2 s, which gives frames 30, 60, 90 and 120.
        Tweens.Sequence()
            .AppendCallback(() => Note("begin"))
            .Append(rig.MoveTo(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).OnComplete(() => Note("rig")))
            .Join(cam.LocalMoveTo(new Vector3(0, 5, 0), 0.5f).OnComplete(() => Note("zoom")))
            .AppendCallback(() => Note("arrived"))
            .Append(rig.MoveTo(new Vector3(10, 0, 10), 0.5f).SetEase(Ease.Linear).OnComplete(() => Note("next")))
            .AppendInterval(0.5f)
            .AppendCallback(() => Note("waited"))
            .OnComplete(() => Note("tour"));

        // Frame 75 is 1.25 s, half-way through the second move, so z is 5. Had that move taken its
        // start when the sequence was built, x would be 5 here instead of 10.
        game.RunFrames(75);
        // The second move starts where the first ended, not where the rig stood when the sequence was made.
        Assert.Equal(new Vector3(10, 0, 5), rig.position, new Vec3Tolerance(1e-3f));
        game.RunFrames(60);

        // Two pairs share a frame, so their order matters: a step's own completion comes before
        // the callback appended after it, and the last callback comes before the sequence's
        // completion.
        Assert.Equal(["begin@1", "zoom@30", "rig@60", "arrived@60", "next@90", "waited@120", "tour@120"], log);
        Assert.Equal(new Vector3(10, 0, 10), rig.position);
        Assert.Equal(new Vector3(0, 5, 0), cam.localPosition);
    }

    [Fact]
    public void InsertedAndNestedEntriesKeepTheirTimes()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        var log = new List<string>();
        void Note(string what) => log.Add($"{what}@{game.Time.frameCount}");
        float a = 0f;

        TweenSequence inner = Tweens.Sequence()
            .AppendCallback(() => Note("inner-start"))
            .Append(Tweens.To(() => a, v => a = v, 1f, 0.5f))
            .AppendCallback(() => Note("inner-end"));
        // Entries are added out of time order on purpose: the inner sequence at 0.5 s is inserted
        // before the callback at 0.25 s, yet must run after it. The inner one lasts 0.5 s, so its
        // end callback falls at 1 s, frame 60.
        Tweens.Sequence()
            .Insert(0.5f, inner)
            .InsertCallback(0.25f, () => Note("quarter"))
            .InsertCallback(1.5f, () => Note("late"))
            .OnComplete(() => Note("done"));

        game.RunFrames(100);
        // The last tween ends at frame 60, but completion waits for frame 90, because a callback
        // inserted at 1.5 s also lengthens the sequence.
        Assert.Equal(["quarter@15", "inner-start@30", "inner-end@60", "late@90", "done@90"], log);
        Assert.Equal(1f, a);
    }

    [Fact]
    public void ALoopingSequenceReplaysItsCallbacksEachPass()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        var passes = new List<int>();
        float v = 0f;
        int completions = 0;
        Tweens.Sequence()
            .AppendCallback(() => passes.Add(game.Time.frameCount))
            .Append(Tweens.To(() => v, x => v = x, 1f, 0.5f))
            .SetLoops(3)
            .OnComplete(() => completions++);
        // Three passes of 30 frames end at frame 90; the 30 frames left over would expose a fourth
        // pass or a second completion.
        game.RunFrames(120);
        // A pass begins the moment the previous one ends (0.5 s, frame 30); the first begins with the first step.
        Assert.Equal([1, 30, 60], passes);
        Assert.Equal(1, completions);
        Assert.Equal(1f, v);
    }

    [Theory]
    [InlineData(0, 90f)]
    [InlineData(30, 0f)]
    [InlineData(60, -90f)]
    [InlineData(90, 0f)]
    [InlineData(120, 90f)]
    [InlineData(150, 0f)]
    public void TheBossNeedleSweepsBetweenNinetyAndMinusNinety(int frame, float angle)
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        Transform needle = new GameObject("Arrow").transform;
        needle.rotation = QuaternionEx.Euler(0, 0, 90);
        // Both turns add to the current angle about the local axis. From 90 the first takes off 3
        // degrees a frame, giving 0 at frame 30 and -90 at frame 60; the second adds them back, so
        // the needle is at 90 again at frame 120 and the endless loop starts without a jump.
        Tweens.Sequence()
            .Append(needle.LocalRotateTo(new Vector3(0, 0, -180), 1f, RotationPath.LocalAxisAdd).SetEase(Ease.Linear))
            .Append(needle.LocalRotateTo(new Vector3(0, 0, 180), 1f, RotationPath.LocalAxisAdd).SetEase(Ease.Linear))
            .SetLoops(-1);
        game.RunFrames(frame);
        float z = needle.localEulerAngles.Z;
        // Angles above 180 are folded to their negative equal before comparing, so 270 counts as
        // -90.
        Near(angle, z > 180f ? z - 360f : z, 0.05f);
    }

    [Fact]
    public void AShakeSequenceCreatedPausedShakesOnlyWhilePlayingAndReturnsHomeEachLoop()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        Transform icon = new GameObject("Fire").transform;
        TweenSequence fire = Tweens.Sequence()
            .Append(icon.ShakeScale(0.25f, new Vector3(0.25f, 0.1f, 0f), 10, 90f).SetEase(Ease.Linear))
            .Join(icon.ShakeRotation(0.25f, new Vector3(0, 0, 18), 10, 90f).SetEase(Ease.Linear))
            .SetLoops(-1)
            .Pause();
        // Twenty frames is longer than one 15-frame pass, so a sequence that ignored the pause
        // would have had time to move the icon.
        game.RunFrames(20);
        Assert.Equal(Vector3.One, icon.localScale);

        fire.Play();
        bool moved = false;
        for (int f = 1; f <= 60; f++)
        {
            game.RunFrames(1);
            if (icon.localScale != Vector3.One) moved = true;
            // A pass lasts 0.25 s, or 15 frames, so these frames are the loop boundaries, where
            // scale and rotation must both be back home.
            if (f % 15 == 0)
            {
                Assert.True(Vector3.Distance(Vector3.One, icon.localScale) < 1e-4f, $"frame {f}: {icon.localScale}");
                Assert.True(QuaternionEx.Angle(Quaternion.Identity, icon.localRotation) < 1e-2f);
            }
        }
        // Without this, a shake that never ran would satisfy all the home checks above.
        Assert.True(moved);

        fire.Pause();
        Vector3 held = icon.localScale;
        game.RunFrames(10);
        Assert.Equal(held, icon.localScale);
    }

    [Fact]
    public void AYoyoSequencePlaysItsStepsBackwards()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        Transform t = new GameObject("Bar").transform;
        // Forward, x runs during frames 1 to 30 and y during 31 to 60. The yoyo pass undoes the
        // last step first, so at frame 90 y is back to 0 while x is still 1, and x returns by
        // frame 120.
        Tweens.Sequence()
            .Append(t.LocalMoveXTo(1f, 0.5f).SetEase(Ease.Linear))
            .Append(t.LocalMoveYTo(1f, 0.5f).SetEase(Ease.Linear))
            .SetLoops(2, LoopType.Yoyo);
        game.RunFrames(60);
        Assert.Equal(new Vector3(1, 1, 0), t.localPosition, new Vec3Tolerance(1e-4f));
        game.RunFrames(30);
        Assert.Equal(new Vector3(1, 0, 0), t.localPosition, new Vec3Tolerance(1e-4f));
        game.RunFrames(30);
        Assert.Equal(Vector3.Zero, t.localPosition);
    }

    [Fact]
    public void KillingTheSequenceFromItsLastStepIsSafe()
    {
        // The gym camera tour kills its own sequence in the completion of its return move.
        using var game = new GameRuntime();
        using var _ = game.Enter();
        Transform rig = new GameObject("Rig").transform;
        // The variable must be assigned before the lambda below may capture it. The lambda
        // captures the variable and not its value, so Kill acts on the sequence stored once the
        // chain is complete.
        TweenSequence tour = default;
        bool returned = false;
        tour = Tweens.Sequence()
            .Append(rig.MoveTo(new Vector3(4, 0, 0), 0.5f))
            .Append(rig.MoveTo(Vector3.Zero, 0.5f).OnComplete(() =>
            {
                returned = true;
                tour.Kill();
            }))
            .AppendCallback(() => throw new InvalidOperationException("a killed sequence ran on"));
        // The second move ends at frame 60, which leaves 30 frames in which a surviving sequence
        // would reach the throwing callback.
        game.RunFrames(90);
        Assert.True(returned);
        Assert.False(tour.IsActive());
        // A count of zero shows that the manager holds neither the sequence nor its steps after
        // the kill.
        Assert.Equal(0, game.GetSystem<TweenManager>().Count);
    }

    [Fact]
    public void ATweenCanJoinOnlyOneSequenceAndOnlyBeforeItMoves()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        float v = 0f;
        TweenHandle t = Tweens.To(() => v, x => v = x, 1f, 1f);
        TweenSequence first = Tweens.Sequence().Append(t);
        // The tween already belongs to the first sequence, so a second one must refuse it.
        Assert.Throws<InvalidOperationException>(() => Tweens.Sequence().Append(t));
        // A sequence cannot contain itself either.
        Assert.Throws<InvalidOperationException>(() => first.Append(first));
        TweenHandle running = Tweens.To(() => v, x => v = x, 1f, 1f);
        // One frame is enough to set the free tween moving, after which no sequence may take it.
        game.RunFrames(1);
        Assert.Throws<InvalidOperationException>(() => Tweens.Sequence().Append(running));
    }

    /// <summary>
    /// Compares by distance, for positions read in the middle of a move, where rounding makes exact
    /// equality too strict.
    /// </summary>
    private sealed class Vec3Tolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within tolerance count as equal and equal items must share a hash code, so a
        /// constant is the simple value that keeps that rule.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
