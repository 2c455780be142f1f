using Vantrip.Engine.Animation;

namespace Vantrip.Game.Content.Gym;

/// <summary>
/// The arena fighters' state machine: they twerk in place; "Punch" plays the bump, "Hit" with "Hit_Num" 1 a
/// stagger and with 2 the fall, and "ReInit" stands them up again for the next fight. One per game (a controller
/// is sealed by its first animator).
/// </summary>
public static class GymFightAnimators
{
    public const string Idle = "Twerk_Idle";

    private sealed class Slot
    {
        public AnimatorController? Fighter;
    }

    /// <summary>A fighter's controller.</summary>
    public static AnimatorController Fighter()
    {
        Slot slot = GameRuntime.Current.State<Slot>();
        return slot.Fighter ??= Make();
    }

    private static AnimatorController Make()
    {
        var c = new AnimatorController("GymFighter");
        c.AddTrigger("Punch").AddTrigger("Hit").AddTrigger("ReInit").AddInt("Hit_Num");
        c.AddState(Idle, 1.6f);
        c.AddState("PunchAss_Right", 0.6f, loop: false).AddTransition(Idle).WithExitTime(1f).WithDuration(0.2f);
        c.AddState("Hit", 0.6f, loop: false).AddTransition(Idle).WithExitTime(1f).WithDuration(0.2f);
        c.AddState("Knock_Down", 1f, loop: true);
        c.defaultState = Idle;
        c.AddAnyStateTransition(Idle).When("ReInit").WithDuration(0.2f);
        c.AddAnyStateTransition("PunchAss_Right").When("Punch").WithDuration(0.1f);
        c.AddAnyStateTransition("Knock_Down").When("Hit").When("Hit_Num", AnimatorConditionMode.Equals, 2f).WithDuration(0.1f);
        c.AddAnyStateTransition("Hit").When("Hit").WithDuration(0.1f);
        return c;
    }
}
