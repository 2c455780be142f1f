using Vantrip.Engine.Animation;

namespace Vantrip.Game.Runner.Player;

/// <summary>
/// The runner girl's animation states and triggers. Gaits and dances are looping states the controller plays
/// by name; every trigger the moves fire leads, from any state, to a state of its own (so a trigger never
/// lingers unused). Short one-shot states (a landing, standing up) settle back into the idle dance. "Run" is a
/// trigger; the tightrope approach sets it as a bool, which <see cref="PlayerMovement.SetAnimtorBool"/> turns
/// into firing and clearing it.
/// </summary>
public static class GirlAnimations
{
    public const string Idle = "Twerk_Idle";

    /// <summary>A new controller (one per game: a controller is sealed by the first animator that plays it).</summary>
    public static AnimatorController Create()
    {
        var c = new AnimatorController("RunnerGirl");
        c.AddState(Idle, 1.6f);
        c.AddState("Twerk_Walk", 1.1f);
        c.AddState("Twerk_Walk_meta", 1f);
        c.AddState("Twerk_Jogging", 0.8f);
        c.AddState("Twerk_Running", 0.6f);
        c.AddState("Twerk_Treadmill", 0.7f);
        c.AddState("Twerk_TightRope", 1.4f);
        c.AddState("Twerk_HitFall", 0.6f);
        c.defaultState = Idle;

        // Trigger → the state it starts; one-shots go back to the idle dance when they have played.
        Trigger(c, "TrampolineStart", "Jump", 0.5f, settles: false);
        Trigger(c, "TrampolineStop", "JumpLand", 0.3f, settles: true);
        Trigger(c, "FallFrontJump", "FallFrontJump", 0.8f, settles: false);
        Trigger(c, "StandUp", "StandUp", 0.9f, settles: true);
        Trigger(c, "HitFall", "HitFall", 0.5f, settles: false);
        Trigger(c, "HoleGetStuck", "HoleStuck", 1f, settles: false, loop: true);
        Trigger(c, "HoleJump", "HoleJump", 0.6f, settles: true);
        Trigger(c, "PunchinWall", "PunchinWall", 0.5f, settles: false);
        Trigger(c, "NewPunch", "NewPunch", 0.6f, settles: false);
        Trigger(c, "PunchAssLeft", "PunchAssLeft", 0.5f, settles: true);
        Trigger(c, "PunchAssRight", "PunchAssRight", 0.5f, settles: true);
        Trigger(c, "Run", "Run", 0.6f, settles: false, loop: true);
        Trigger(c, "Fall", "Fall", 1f, settles: false, loop: true);
        Trigger(c, "FallFan", "FallWater", 1f, settles: false, loop: true);
        Trigger(c, "Roll", "Roll", 0.4f, settles: false, loop: true);
        Trigger(c, "Win", "Win", 1.2f, settles: false, loop: true);
        Trigger(c, "Dance", "Dance", 1.2f, settles: false, loop: true);
        return c;
    }

    private static void Trigger(AnimatorController c, string trigger, string state, float length, bool settles,
        bool loop = false)
    {
        AnimatorState s = c.AddState(state, length, loop);
        if (settles) s.AddTransition(Idle).WithExitTime(1f).WithDuration(0.2f);
        c.AddTrigger(trigger);
        // Fired every physics step (the roll), a trigger must not restart its state each time.
        c.AddAnyStateTransition(state).When(trigger).CanTransitionToSelf(false).WithDuration(0.1f);
    }
}
