/*
 * Drives tweens through GameRuntime frames and checks control calls such as kill, pause, rewind
 * and complete. Tweens are made through Tweens or Transform extensions once a game has been
 * entered, and advance only when frames run. The expected numbers follow from 60 frames making one
 * second and, where a midpoint is checked, from linear easing. Handles may outlive their tweens,
 * so some tests use them after the end.
 */
using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Engine.Tweening;

namespace Vantrip.Engine.Tests.Tweening;

public class TweenControlTests
{
    [Theory]
    [InlineData(false, 5f, 0)]
    [InlineData(true, 10f, 1)]
    public void KillStopsWhereItStandsOrCompletes(bool complete, float valueAfter, int completions)
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        float v = 0f;
        int done = 0, killed = 0;
        TweenHandle h = Tweens.To(() => v, x => v = x, 10f, 1f).SetEase(Ease.Linear)
            .OnComplete(() => done++).OnKill(() => killed++);
        // Half of the one-second tween, so v stands at 5 of 10 when it is killed.
        game.RunFrames(30);
        h.Kill(complete);
        Assert.Equal(valueAfter, v, 3);
        // Long enough for the tween to have finished had it survived; v must not move, and OnKill
        // must not fire again.
        game.RunFrames(60);
        Assert.Equal(valueAfter, v, 3);
        Assert.Equal(completions, done);
        Assert.Equal(1, killed);
        Assert.False(h.IsActive());
    }

    [Fact]
    public void CompletingASequenceLandsEveryStepWithoutItsInnerCallbacks()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        Transform t = new GameObject("Coin").transform;
        var log = new List<string>();
        TweenSequence s = Tweens.Sequence()
            .Append(t.MoveTo(new Vector3(1, 0, 0), 1f).OnComplete(() => log.Add("first")))
            .AppendCallback(() => log.Add("between"))
            .Append(t.ScaleTo(3f, 1f))
            .OnComplete(() => log.Add("sequence"));
        // Ten frames leave the sequence inside its first step, so the callback and the scaling
        // have not begun when it is completed.
        game.RunFrames(10);
        s.Kill(complete: true);
        // Both moves land on their end values, yet only the sequence's own OnComplete runs;
        // "first" and "between" are skipped.
        Assert.Equal(["sequence"], log);
        Assert.Equal(new Vector3(1, 0, 0), t.position);
        Assert.Equal(new Vector3(3), t.localScale);
    }

    [Fact]
    public void KillingByTargetStopsOnlyThatTargetsTweens()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        Transform a = new GameObject("A").transform, b = new GameObject("B").transform;
        a.MoveTo(Vector3.One, 1f);
        a.ScaleTo(2f, 1f);
        b.MoveTo(Vector3.One, 1f);
        float v = 0f;
        // This tween works through a getter and a setter, so SetTarget is what ties it to a and
        // makes it the third one killed.
        Tweens.To(() => v, x => v = x, 1f, 1f).SetTarget(a);
        Assert.Equal(3, a.KillTweens());
        Assert.False(Tweens.IsTweening(a));
        Assert.True(Tweens.IsTweening(b));
        game.RunFrames(60);
        Assert.Equal(Vector3.Zero, a.position);
        Assert.Equal(Vector3.One, b.position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TweensDieWithTheirTargetPausedOrNot(bool paused)
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        var go = new GameObject("Spinner");
        bool completed = false, killed = false;
        // With -1 the loop never ends, so OnComplete cannot fire on its own and a kill is the only
        // way out.
        TweenHandle spin = go.transform.LocalRotateTo(new Vector3(0, 360, 0), 2f, RotationPath.Beyond360).SetLoops(-1)
            .OnComplete(() => completed = true).OnKill(() => killed = true);
        game.RunFrames(5);
        // A paused loop on a destroyed object used to live for ever, keeping the object (a whole page) in memory.
        if (paused) spin.Pause();
        EngineObject.Destroy(go);
        game.RunFrames(2);
        Assert.True(killed);
        Assert.False(completed);
        // The manager holding no tweens shows that the entry is gone, not just inactive.
        Assert.Equal(0, game.GetSystem<TweenManager>().Count);
    }

    [Fact]
    public void AStaleHandleLeavesTheTweenThatReusedItsSlotAlone()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        float a = 0f, b = 0f;
        TweenHandle old = Tweens.To(() => a, x => a = x, 1f, 0.1f);
        // The tween lasts 0.1 s, or six frames, so ten are enough to finish it and free its slot.
        game.RunFrames(10);
        Assert.False(old.IsActive());
        TweenHandle reused = Tweens.To(() => b, x => b = x, 1f, 1f);
        // Both calls must do nothing: the slot now belongs to another tween, and the old handle
        // must not reach it.
        old.Kill();
        old.Pause();
        Assert.True(reused.IsPlaying());
        Assert.NotEqual(old, reused);
        game.RunFrames(60);
        Assert.Equal(1f, b);
        // A handle that never belonged to a tween can also be used without an exception.
        default(TweenHandle).Kill();
        Assert.False(default(TweenSequence).IsActive());
    }

    [Fact]
    public void PausePlayRewindAndRestart()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        Transform tag = new GameObject("Tag").transform;
        TweenHandle h = tag.LocalMoveYTo(20f, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        game.RunFrames(30);
        Assert.Equal(10f, tag.localPosition.Y, 3);

        h.Pause();
        game.RunFrames(30);
        Assert.Equal(10f, tag.localPosition.Y, 3);
        h.Play();
        game.RunFrames(15);
        // The paused frames do not count: 30 + 15 played frames are 0.75 s, and 0.75 × 20 = 15.
        Assert.Equal(15f, tag.localPosition.Y, 3);

        h.Rewind();
        Assert.Equal(0f, tag.localPosition.Y);
        Assert.True(h.IsActive());
        Assert.False(h.IsPlaying());
        // Rewinding goes back to the start and stays paused, so these frames change nothing until
        // Restart.
        game.RunFrames(10);
        Assert.Equal(0f, tag.localPosition.Y);

        h.Restart();
        game.RunFrames(6);
        // Six frames from the start are 0.1 s, so 0.1 × 20 = 2.
        Assert.Equal(2f, tag.localPosition.Y, 3);
    }

    [Fact]
    public void ColoursAndAlphaTween()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        var c = new Engine.Rendering.Color(1, 1, 1, 1);
        Tweens.To(() => c, x => c = x, new Engine.Rendering.Color(1, 0, 0, 1), 1f).SetEase(Ease.Linear);
        game.RunFrames(30);
        // Green goes from 1 to 0 and is halfway after 30 of 60 frames.
        Assert.Equal(0.5f, c.g, 3);
        game.RunFrames(30);
        Assert.Equal(new Engine.Rendering.Color(1, 0, 0, 1), c);

        Tweens.ToAlpha(() => c, x => c = x, 0f, 0.5f).SetEase(Ease.Linear);
        game.RunFrames(30);
        // Only alpha has changed; the red left by the first tween stays.
        Assert.Equal(new Engine.Rendering.Color(1, 0, 0, 0), c);
    }

    [Fact]
    public void KillAllEmptiesTheGame()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        float v = 0f;
        for (int i = 0; i < 5; i++) Tweens.To(() => v, x => v = x, 1f, 1f);
        Tweens.Sequence().Append(Tweens.To(() => v, x => v = x, 1f, 1f));
        Tweens.DelayedCall(1f, () => v = 99f);
        // Five tweens, one sequence and one delayed call make seven. The tween inside the sequence
        // is not counted separately.
        Assert.Equal(7, Tweens.KillAll());
        game.RunFrames(120);
        // Zero shows that no tween moved v and that the delayed call, which would have set 99
        // after a second, was killed too.
        Assert.Equal(0f, v);
        Assert.Equal(0, Tweens.Manager.Count);
    }
}
