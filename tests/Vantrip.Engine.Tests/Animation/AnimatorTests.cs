/*
 * Pins down when an animator changes state, by running a small controller for whole frames and
 * reading the current state's name, time and weight. Girl builds the controller, MakeGirl attaches
 * it to a new Animator, and State reads layer 0. The tests enter a GameRuntime first, because new
 * GameObject takes no runtime argument; they then set parameters and call RunFrames so that
 * transitions are tested. A frame lasts 1/60 s, so 60 frames play a one-second state once.
 */
using Vantrip.Engine.Animation;
using Vantrip.Engine.Core;
using Vantrip.Engine.Diagnostics;
using Vantrip.Engine.Tweening;

namespace Vantrip.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>A small runner-girl controller: idle, run, a one-shot jump that lands back in idle, a knock-down from anywhere.</summary>
    private static AnimatorController Girl()
    {
        var c = new AnimatorController("Girl")
            .AddTrigger("TrampolineStart")
            .AddTrigger("HitFall")
            .AddTrigger("Unused")
            .AddBool("Run")
            .AddInt("Hit_Num")
            .AddFloat("Speed", 1f);
        // The target is named before that state exists. This works because names are checked when
        // the controller is given to an Animator, not while it is being built.
        c.AddState("Twerk_Idle", 2f).AddTransition("Twerk_Running").When("Run");
        // The playing rate is 1 times the "Speed" parameter, which starts at 1, so one pass takes
        // 0.5 s until a test changes it.
        c.AddState("Twerk_Running", 0.5f).WithSpeed(1f, "Speed").AddTransition("Twerk_Idle").WhenNot("Run");
        AnimatorState jump = c.AddState("Jump", 1f, loop: false);
        jump.AddTransition("Twerk_Idle").WithExitTime(1f).WithDuration(0.25f);
        // states is indexed in the order of the AddState calls: 0 is idle, 1 is running. Adding a
        // state ahead of them would move the jump transitions to the wrong states.
        c.states[0].AddTransition("Jump").When("TrampolineStart");
        c.states[1].AddTransition("Jump").When("TrampolineStart");
        c.AddState("Hit", 0.5f, loop: false).AddTransition("Twerk_Idle").When("Hit_Num", AnimatorConditionMode.Equals, 1);
        // Without this limit a waiting "HitFall" would restart "Hit" while it plays; the trigger
        // test below depends on it being left unused there.
        c.AddAnyStateTransition("Hit").When("HitFall").CanTransitionToSelf(false);
        return c;
    }

    private static Animator MakeGirl(AnimatorController? c = null)
    {
        Animator a = new GameObject("Girl_03_Rig").AddComponent<Animator>();
        // Assigning the controller is the step that validates it and locks it against further
        // changes, so a broken controller throws here.
        a.runtimeAnimatorController = c ?? Girl();
        return a;
    }

    private static string? State(Animator a) => a.GetCurrentAnimatorStateInfo(0).name;

    [Fact]
    public void ATriggerSetTwiceInOneFrameFiresOneTransition()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        Animator a = MakeGirl();
        game.RunFrames(1);
        a.SetTrigger("TrampolineStart");
        a.SetTrigger("TrampolineStart");
        game.RunFrames(1);
        Assert.Equal("Jump", State(a));
        // Taking the transition uses up the trigger, however many times it was set before that
        // frame.
        Assert.False(a.IsTriggerSet("TrampolineStart"));
        // Had the second set been kept for later, idle would jump again right after landing.
        game.RunFrames(60);
        Assert.Equal("Twerk_Idle", State(a));
        game.RunFrames(5);
        Assert.Equal("Twerk_Idle", State(a));
    }

    [Fact]
    public void ATriggerNoTransitionUsesStaysSetUntilUsedOrReset()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        Animator a = MakeGirl();
        a.SetTrigger("HitFall");
        a.Play("Hit");
        a.SetTrigger("HitFall");
        game.RunFrames(10);
        // Already in "Hit": the any-state transition may not re-enter it, so the trigger waits.
        Assert.Equal("Hit", State(a));
        Assert.True(a.IsTriggerSet("HitFall"));
        // Opens the way out of "Hit". The first frame goes to idle, and "HitFall", still waiting,
        // fires from there on the next frame: two transitions need two frames.
        a.SetInteger("Hit_Num", 1);
        game.RunFrames(1);
        Assert.Equal("Twerk_Idle", State(a));
        game.RunFrames(1);
        Assert.Equal("Hit", State(a));

        // No transition names this trigger, so running frames cannot use it up and ResetTrigger
        // has to clear it.
        a.SetTrigger("Unused");
        game.RunFrames(5);
        Assert.True(a.IsTriggerSet("Unused"));
        a.ResetTrigger("Unused");
        Assert.False(a.IsTriggerSet("Unused"));
    }

    [Fact]
    public void AParameterChangedLongAfterTheStateSettledStillFiresItsTransition()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        Animator a = MakeGirl();
        game.RunFrames(120); // idle, every transition tested and failing for many frames
        a.SetFloat("Speed", 2f); // a parameter no idle transition tests
        game.RunFrames(30);
        Assert.Equal("Twerk_Idle", State(a));

        a.SetBool("Run", true);
        game.RunFrames(1);
        Assert.Equal("Twerk_Running", State(a));
        game.RunFrames(90);
        a.SetBool("Run", true); // set again to the same value: nothing new
        a.SetTrigger("HitFall"); // an any-state transition, after many settled frames
        game.RunFrames(1);
        Assert.Equal("Hit", State(a));
        // Set before entering: the new state tests it on its first step.
        a.SetInteger("Hit_Num", 1);
        game.RunFrames(1);
        // "Run" is still true at this point, yet idle holds for the frame in which it was entered.
        // "Run" has to be cleared before the next frame or the girl would start running again.
        Assert.Equal("Twerk_Idle", State(a));
        // A parameter set and put back within one frame leaves the state as it was.
        a.SetBool("Run", false);
        game.RunFrames(60);
        a.SetBool("Run", true);
        a.SetBool("Run", false);
        game.RunFrames(1);
        Assert.Equal("Twerk_Idle", State(a));
    }

    [Fact]
    public void TheNormalisedTimeFollowsTheStateLengthSpeedsAndLoops()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        Animator a = MakeGirl();
        a.SetBool("Run", true);
        // This frame only enters the running state, so its time starts at 0 and the 30 frames that
        // follow can be counted cleanly.
        game.RunFrames(1);
        Assert.Equal("Twerk_Running", State(a));
        game.RunFrames(30);
        AnimatorStateInfo info = a.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("Twerk_Running"));
        Assert.True(info.loop);
        Assert.Equal(0.5f, info.length);
        // 30 frames are 0.5 s, and 0.5 s over a length of 0.5 s is 1. The value keeps growing past
        // 1 when the state loops instead of wrapping to 0.
        Assert.Equal(1f, info.normalizedTime, 3);

        a.SetFloat("Speed", 0.5f);
        // The two speeds multiply: 0.5 times 2 is 1. The next 15 frames therefore add 0.25 s, half
        // the length, and the time goes from 1 to 1.5.
        a.speed = 2f;
        game.RunFrames(15);
        Assert.Equal(1.5f, a.GetCurrentAnimatorStateInfo(0).normalizedTime, 3);

        a.speed = 0f;
        game.RunFrames(15);
        Assert.Equal(1.5f, a.GetCurrentAnimatorStateInfo(0).normalizedTime, 3);
    }

    [Fact]
    public void PlaySwitchesAtOnceAndAnExitTimeLandsWithAFade()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        Animator a = MakeGirl();
        // Starts half way through a one-second state, leaving 0.5 s or 30 frames to the exit time.
        // It is still "Jump" after 29 frames and lands on the 30th.
        a.Play("Jump", 0, 0.5f);
        Assert.Equal("Jump", State(a));
        Assert.Equal(0.5f, a.GetCurrentAnimatorStateInfo(0).normalizedTime);
        game.RunFrames(29);
        Assert.Equal("Jump", State(a));
        game.RunFrames(1);
        Assert.Equal("Twerk_Idle", State(a));
        Assert.True(a.GetPreviousAnimatorStateInfo(0).IsName("Jump"));
        // The landing frame starts the 0.25 s fade, which is 15 frames, with idle at weight 0. Six
        // frames later the weight is about 6/15, or 0.4.
        Assert.Equal(0f, a.GetCurrentStateWeight(0));
        game.RunFrames(6);
        Assert.InRange(a.GetCurrentStateWeight(0), 0.35f, 0.45f);
        game.RunFrames(15);
        Assert.Equal(1f, a.GetCurrentStateWeight(0));
        // Once the fade is over there is no previous state, and its info has a null name.
        Assert.Null(a.GetPreviousAnimatorStateInfo(0).name);
    }

    [Fact]
    public void UnknownNamesAreIgnoredWithOneWarning()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        Animator a = MakeGirl();
        int warnings = 0;
        game.Log.MessageLogged += (level, _) => { if (level == LogLevel.Warning) warnings++; };
        for (int i = 0; i < 3; i++)
        {
            a.SetTrigger("NoSuchTrigger");
            // "Run" is a bool, so writing a float to it counts as a mistake too, and must leave
            // its value alone.
            a.SetFloat("Run", 1f);
            a.Play("NoSuchState");
        }
        game.RunFrames(1);
        // Nine bad calls give three warnings, one for each different mistake, so a bad name used
        // in every frame does not flood the log.
        Assert.Equal(3, warnings);
        Assert.Equal("Twerk_Idle", State(a));
        Assert.False(a.GetBool("Run"));
    }

    [Fact]
    public void SwitchingOffResetsUnlessAskedToKeepTheState()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        Animator a = MakeGirl();
        // Both animators share one controller and end up with different states and values, which
        // shows that these live in the Animator and not in the controller.
        Animator kept = MakeGirl(a.runtimeAnimatorController);
        kept.keepAnimatorStateOnDisable = true;
        foreach (Animator x in new[] { a, kept })
        {
            x.SetBool("Run", true);
            x.SetFloat("Speed", 0.3f);
        }
        game.RunFrames(2);
        a.gameObject.SetActive(false);
        kept.gameObject.SetActive(false);
        game.RunFrames(2);
        a.gameObject.SetActive(true);
        kept.gameObject.SetActive(true);

        // No frame has run since the objects were switched on, so the reset must already be
        // visible. "Speed" returns to the default of 1 given in Girl, not to 0.
        Assert.Equal("Twerk_Idle", State(a));
        Assert.False(a.GetBool("Run"));
        Assert.Equal(1f, a.GetFloat("Speed"));
        Assert.Equal("Twerk_Running", State(kept));
        Assert.Equal(0.3f, kept.GetFloat("Speed"));
    }

    [Fact]
    public void AControllerInUseCannotChangeAndMustNameWhatItUses()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        Animator a = MakeGirl();
        Assert.Throws<InvalidOperationException>(() => a.runtimeAnimatorController!.AddState("Late"));

        var broken = new AnimatorController("Broken");
        broken.AddState("A").AddTransition("B");
        Assert.Throws<InvalidOperationException>(() => MakeGirl(broken));
        var missingParameter = new AnimatorController("Missing");
        // The target state exists here, so the unknown parameter is the one thing left to refuse.
        missingParameter.AddState("A").AddTransition("A").When("Ghost");
        Assert.Throws<InvalidOperationException>(() => MakeGirl(missingParameter));
    }

    [Fact]
    public void AnEasedSpeedParameterReachesTheAnimatorBeforeItAdvances()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        Animator a = MakeGirl();
        a.SetFloat("Speed", 0f);
        a.TweenFloat("Speed", 1f, 0.5f).SetEase(Ease.OutQuad);
        game.RunFrames(15);
        // OutQuad is 1 - (1 - t)^2. After 15 frames, half of the 0.5 s, t is 0.5 and the value is
        // 1 - 0.25 = 0.75.
        Assert.Equal(0.75f, a.GetFloat("Speed"), 3);
        game.RunFrames(15);
        Assert.Equal(1f, a.GetFloat("Speed"));
        EngineObject.Destroy(a.gameObject);
        game.RunFrames(1);
        Assert.Equal(0, game.GetSystem<TweenManager>().Count);
    }
}
