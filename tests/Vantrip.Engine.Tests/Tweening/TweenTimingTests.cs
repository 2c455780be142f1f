/*
 * Exercises single tweens against the clock: durations, easing, loops, time scale, delays, jumps,
 * shakes and rotations. Apart from the test that evaluates easing curves directly, each test
 * enters a GameRuntime, starts tweens, steps frames with RunFrames and compares the value or the
 * frame number recorded by a callback. The expected numbers rest on 60 frames to a second of real
 * time, and game time is that multiplied by timeScale. Many tests stop part-way as well as at the
 * end, because a right end value alone would not prove the path.
 */
using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Engine.Mathematics;
using Vantrip.Engine.Timing;
using Vantrip.Engine.Tweening;

namespace Vantrip.Engine.Tests.Tweening;

public class TweenTimingTests
{
    private static void Near(float expected, float actual, float tolerance = 1e-4f) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Compares by distance, so the tolerance bounds the error of the whole vector and not of each
    /// component.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0.5f, 30)]
    [InlineData(1f, 60)]
    [InlineData(2f, 120)]
    public void AMoveLandsExactlyOnItsEndAtItsDuration(float duration, int frames)
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        Transform t = new GameObject("Mover").transform;
        // These components have no exact binary form, so the exact comparison below would catch an
        // end that was only approached through rounded steps.
        var end = new Vector3(0.1f, 0.7f, -3.3f);
        int completedAt = 0;
        TweenHandle h = t.MoveTo(end, duration).SetEase(Ease.Linear).OnComplete(() => completedAt = game.Time.frameCount);

        // Stopping one frame short pins the end from both sides: the tween must still be running
        // here and be finished one frame later.
        game.RunFrames(frames - 1);
        Assert.NotEqual(end, t.position);
        Assert.True(h.IsActive());
        game.RunFrames(1);

        Assert.Equal(end, t.position);
        Assert.Equal(frames, completedAt);
        Assert.False(h.IsActive());
    }

    /// <summary>
    /// Expected values are the curves at t = 0.5: InSine is 1 - cos(45°) = 0.2929, OutQuad is 1 -
    /// 0.5 * 0.5 = 0.75 and InCubic is 0.5 cubed = 0.125.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InSine, 0.29289322f)]
    [InlineData(Ease.OutSine, 0.70710677f)]
    [InlineData(Ease.InOutSine, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.Unset, 0.75f)]
    public void EasesShapeTheValueHalfWay(Ease ease, float expected)
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        float value = 0f;
        TweenHandle h = Tweens.To(() => value, v => value = v, 10f, 1f);
        // The Unset row leaves the ease alone and so tests the default, which must give 0.75 at
        // half time, the same as OutQuad.
        if (ease != Ease.Unset) h.SetEase(ease);
        game.RunFrames(30);
        Near(expected * 10f, value, 1e-3f);
    }

    [Fact]
    public void QuarterPointsOfTheInOutEasesMirrorEachOther()
    {
        // An in-out curve is symmetric about its middle, so the values at t and 1 - t add up to 1.
        // InOutQuad, for instance, gives 0.125 and 0.875.
        foreach (Ease e in new[] { Ease.InOutSine, Ease.InOutQuad, Ease.InOutCubic })
            Near(1f, Easing.Evaluate(e, 0.25f) + Easing.Evaluate(e, 0.75f), 1e-6f);
        Assert.Equal(0f, Easing.Evaluate(Ease.OutBack, 0f));
        Assert.Equal(1f, Easing.Evaluate(Ease.OutBack, 1f));
        // OutBack overshoots its target before settling, so values above 1 are legal and must not
        // be clamped.
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.8f) > 1f);
    }

    [Theory]
    [InlineData(15, 0.5f)]
    [InlineData(30, 1f)]
    [InlineData(45, 0.5f)]
    [InlineData(60, 0f)]
    [InlineData(75, 0.5f)]
    [InlineData(90, 1f)]
    public void EndlessYoyoGoesBackAndForth(int frame, float expected)
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        Transform t = new GameObject("Pulse").transform;
        // One pass is 30 frames from scale 1 to 2 and the next runs back. The expected column is
        // the part above 1, so frame 45, half-way back, gives 0.5 and a scale of 1.5.
        t.ScaleTo(2f, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        game.RunFrames(frame);
        Near(new Vector3(1f + expected), t.localScale);
    }

    /// <summary>
    /// A pass lasts 30 frames. Restart ends on 10 whatever the count, Yoyo ends on 0 after an even
    /// number of passes and on 10 after an odd one, and Incremental adds 10 a pass, making 30 after
    /// three.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 3, 90, 10f)]
    [InlineData(LoopType.Yoyo, 2, 60, 0f)]
    [InlineData(LoopType.Yoyo, 3, 90, 10f)]
    [InlineData(LoopType.Incremental, 3, 90, 30f)]
    public void FiniteLoopsEndAfterEveryPass(LoopType type, int loops, int endFrame, float endValue)
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        float value = 0f;
        int completions = 0;
        TweenHandle h = Tweens.To(() => value, v => value = v, 10f, 0.5f).SetLoops(loops, type).OnComplete(() => completions++);
        game.RunFrames(endFrame - 1);
        Assert.True(h.IsActive());
        game.RunFrames(1);
        Assert.Equal(endValue, value);
        Assert.False(h.IsActive());
        // Runs on after the end to show that the completion callback is not called again.
        game.RunFrames(30);
        Assert.Equal(1, completions);
    }

    [Theory]
    [InlineData(0f, 60, 60)]
    [InlineData(0.25f, 60, 240)]
    [InlineData(1f, 60, 60)]
    public void RealTimeTweensIgnoreTheTimeScale(float timeScale, int realEnd, int gameEnd)
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        game.Time.timeScale = timeScale;
        int realDone = 0, gameDone = 0;
        float real = 0f, scaled = 0f;
        // Both tweens last 1 s, but only this one counts real time. At a time scale of 0.25 it
        // still ends at frame 60, while the other needs 60 / 0.25 = 240 frames.
        Tweens.To(() => real, v => real = v, 1f, 1f).SetUpdate(realTime: true).OnComplete(() => realDone = game.Time.frameCount);
        Tweens.To(() => scaled, v => scaled = v, 1f, 1f).OnComplete(() => gameDone = game.Time.frameCount);
        game.RunFrames(300);
        Assert.Equal(realEnd, realDone);
        // With time stopped the scaled tween never completes, so the frame stays at its initial 0
        // and the row's gameEnd is not used.
        Assert.Equal(timeScale == 0f ? 0 : gameEnd, gameDone);
        Assert.Equal(timeScale == 0f ? 0f : 1f, scaled);
    }

    [Fact]
    public void ASlowMotionMoveTakesFourTimesAsLongInRealFrames()
    {
        // The finish run-up: 2 s of game time at a quarter speed is 8 s of real time.
        using var game = new GameRuntime();
        using var _ = game.Enter();
        Transform girl = new GameObject("Girl").transform;
        game.Time.timeScale = 0.25f;
        girl.MoveTo(new Vector3(0, 0, 20), 2f).SetEase(Ease.Linear);
        // 240 frames are 4 s of real time and 1 s of game time, half of the move, hence z = 10.
        game.RunFrames(240);
        Near(new Vector3(0, 0, 10), girl.position, 1e-3f);
        game.RunFrames(240);
        Assert.Equal(new Vector3(0, 0, 20), girl.position);
        Assert.False(Tweens.IsTweening(girl));
    }

    /// <summary>
    /// The arc is a parabola, 4 * power * t * (1 - t) within each jump. A single jump of power 2 is
    /// at 1.5 after a quarter of its time; with two jumps each takes 30 frames, so frame 15 is a
    /// peak and frame 30 a landing.
    /// </summary>
    [Theory]
    [InlineData(1, 30, 2f)]
    [InlineData(1, 15, 1.5f)]
    [InlineData(2, 15, 2f)]
    [InlineData(2, 30, 0f)]
    public void JumpArcsPeakAtThePowerHalfWayThroughEachJump(int jumps, int frame, float height)
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        Transform girl = new GameObject("Girl").transform;
        girl.JumpTo(new Vector3(0, 0, 12), 2f, jumps, 1f).SetEase(Ease.Linear);
        game.RunFrames(frame);
        Near(height, girl.position.Y, 1e-3f);
        // Forward travel is linear and not affected by the number of jumps: frame 15 of 60 gives z
        // = 3.
        Near(12f * frame / 60f, girl.position.Z, 1e-3f);
        game.RunFrames(60 - frame);
        Assert.Equal(new Vector3(0, 0, 12), girl.position);
    }

    [Fact]
    public void AJumpRisesFromTheStartHeightToTheEndHeight()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        Transform girl = new GameObject("Girl").transform;
        girl.position = new Vector3(1, 1, 0);
        var heights = new List<float>();
        // One height is recorded per frame, so index 29 holds frame 30, the half-way point.
        girl.JumpTo(new Vector3(1, 3, 4), 3f, 1, 1f).SetEase(Ease.Linear).OnUpdate(() => heights.Add(girl.position.Y));
        game.RunFrames(60);
        // Half-way: half the rise plus the whole arc; the top comes a little later because the line climbs.
        Near(1f + 1f + 3f, heights[29], 1e-3f);
        Assert.True(heights.Max() > heights[29]);
        // The height is 1 + 2t + 12t(1 - t), which peaks at t = 14/24, about frame 35 or index 34;
        // the range leaves room around it.
        Assert.InRange(heights.IndexOf(heights.Max()), 30, 40);
        Assert.Equal(3f, heights[^1]);
    }

    [Fact]
    public void AFadingShakeShrinksToNothingAndEndsOnItsStart()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        Transform icon = new GameObject("Fire").transform;
        var offsets = new List<Vector3>();
        // The z strength is 0, so z must stay exactly untouched while x and y swing. Offsets are
        // stored relative to the starting scale of one.
        icon.ShakeScale(1f, new Vector3(0.25f, 0.1f, 0f), 10, 90f).SetEase(Ease.Linear)
            .OnUpdate(() => offsets.Add(icon.localScale - Vector3.One));
        game.RunFrames(60);

        Assert.Equal(Vector3.One, icon.localScale);
        Assert.All(offsets, o => Assert.Equal(0f, o.Z));
        // Compares the widest swing of the first 20 frames with that of the last 10. The first
        // limit proves that it shakes at all, the second that it has faded to at most a fifth of
        // its strength.
        float early = offsets.Take(20).Max(o => MathF.Abs(o.X));
        float late = offsets.Skip(50).Max(o => MathF.Abs(o.X));
        Assert.True(early > 0.1f, $"early swing {early}");
        Assert.True(late <= 0.25f * 0.2f, $"late swing {late}");
        for (int i = 0; i < offsets.Count; i++)
        {
            // The limit falls in a line from the full strength to 0, plus a tenth of the strength
            // as slack. At i = 29 half the time is gone, so the limit is 0.125 + 0.025 = 0.15.
            float envelope = 0.25f * (1f - (i + 1) / 60f) + 0.25f / 10f;
            Assert.True(MathF.Abs(offsets[i].X) <= envelope, $"frame {i + 1}: {offsets[i].X} beyond {envelope}");
        }
    }

    [Fact]
    public void ARotationShakeSwingsAboutOneAxisAndComesBack()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        Transform text = new GameObject("Praise").transform;
        float widest = 0f;
        text.ShakeRotation(2f, new Vector3(0, 0, 10), 10, 90f).SetEase(Ease.InOutSine).OnUpdate(() =>
        {
            Vector3 e = text.localEulerAngles;
            // A tiny negative tilt reads as just under 360, so both ends of the range count as
            // zero.
            Assert.True(e.X is < 1e-3f or > 359.999f && e.Y is < 1e-3f or > 359.999f, $"tilted off z: {e}");
            // DeltaAngle gives the signed turn from 0, so a reading of 352 counts as a swing of 8
            // and not of 352.
            widest = MathF.Max(widest, MathF.Abs(Mathf.DeltaAngle(0f, e.Z)));
        });
        game.RunFrames(120);
        // The swing may not pass the strength of 10, and the lower limit rules out a shake too
        // faint to matter.
        Assert.InRange(widest, 4f, 10f);
        Assert.True(QuaternionEx.Angle(Quaternion.Identity, text.localRotation) < 1e-3f);
    }

    [Theory]
    [InlineData(RotationPath.Beyond360, 30, 90f)]
    [InlineData(RotationPath.Beyond360, 90, 270f)]
    [InlineData(RotationPath.LocalAxisAdd, 90, 270f)]
    public void SpinsBeyond360TurnAWholeTurnPerLoop(RotationPath path, int frame, float yaw)
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        Transform food = new GameObject("Burger").transform;
        // A turn of 360 ends on the orientation it started from, so a shortest-path rotation would
        // not move. These paths must keep the full turn: 360 degrees in 120 frames is 3 a frame,
        // or 90 at frame 30.
        food.LocalRotateTo(new Vector3(0, 360, 0), 2f, path).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
        game.RunFrames(frame);
        Near(yaw, food.localEulerAngles.Y, 1e-2f);
        // 120 more frames are exactly one loop, so the yaw must read the same again.
        game.RunFrames(120);
        Near(yaw, food.localEulerAngles.Y, 1e-2f);
    }

    [Fact]
    public void TheShortestTurnNeverGoesRoundTheLongWay()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        Transform rig = new GameObject("Rig").transform;
        rig.localRotation = QuaternionEx.Euler(0, 350, 0);
        // From 350 to 30 the short way is 40 degrees through 360, so half-way is 10; the long way
        // round would read 190.
        rig.LocalRotateTo(new Vector3(0, 30, 0), 1f).SetEase(Ease.Linear);
        game.RunFrames(30);
        Near(10f, rig.localEulerAngles.Y, 1e-2f);
    }

    [Fact]
    public void RelativeEndsAndDelaysReadTheStartWhenTheTweenSetsOff()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        Transform t = new GameObject("Tag").transform;
        t.LocalMoveTo(new Vector3(0, 20, 0), 0.5f).SetRelative().SetDelay(0.5f).SetEase(Ease.Linear);
        game.RunFrames(10);
        // Moves the object during the 30-frame delay. The relative end must build on this new
        // place: if the start had been read at creation, x would be pulled back to 0.
        t.localPosition = new Vector3(5, 0, 0);
        game.RunFrames(20);
        Near(new Vector3(5, 0, 0), t.localPosition);
        // Frame 45 is half-way through the 30 frames of movement that follow the delay, so y has
        // covered 10 of its 20.
        game.RunFrames(15);
        Near(new Vector3(5, 10, 0), t.localPosition);
        game.RunFrames(15);
        Assert.Equal(new Vector3(5, 20, 0), t.localPosition);
    }

    private sealed class StartsATweenInUpdate : MonoBehaviour
    {
        public int EndedAt;

        protected override void Update()
        {
            // The frame number equals 10 only once, so just one tween is started.
            if (Time.frameCount != 10) return;
            transform.MoveXTo(1f, 1f).OnComplete(() => EndedAt = Time.frameCount);
        }
    }

    [Fact]
    public void ATweenMadeDuringAFrameFirstMovesInTheNext()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        var host = new GameObject("Host").AddComponent<StartsATweenInUpdate>();
        game.RunFrames(80);
        // Started in frame 10 and first moved in frame 11, the 60-frame move ends in frame 70.
        // Moving in the frame of its creation would end it at 69.
        Assert.Equal(70, host.EndedAt);
    }

    [Theory]
    [InlineData(0f, 30)]
    [InlineData(0.25f, 30)]
    public void RealTimeDelayedCallsRunWhileTheGameIsStopped(float timeScale, int frame)
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        game.Time.timeScale = timeScale;
        int realAt = 0, gameAt = 0;
        // The real-time call is due after 30 frames at any time scale. The scaled one needs 0.5 /
        // 0.25 = 120 frames, and at scale 0 it does not run, which leaves gameAt at 0.
        Tweens.DelayedCall(0.5f, () => realAt = game.Time.frameCount, realTime: true);
        Tweens.DelayedCall(0.5f, () => gameAt = game.Time.frameCount);
        game.RunFrames(200);
        Assert.Equal(frame, realAt);
        Assert.Equal(timeScale == 0f ? 0 : 120, gameAt);
    }
}
