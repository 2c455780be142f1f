using Vantrip.Engine.Animation;

namespace Vantrip.Game.Content.Finale;

/// <summary>
/// The finales' girls' state machines. Duel girls twerk in place; "Punch" plays the bump with the behind,
/// "Hit" with "Hit_Num" 1 a stagger and with 2 the fall, and the "Win" flag the victory dance. The runway's
/// waiting girl only twerks. Each game makes its own (a controller is sealed by its first animator).
/// </summary>
public static class DuelAnimators
{
    public const string Idle = "Twerk_Idle";

    private sealed class Set
    {
        public AnimatorController? Duel;
        public AnimatorController? Waiting;
    }

    private static Set Current => GameRuntime.Current.State<Set>();

    /// <summary>A duel girl's controller.</summary>
    public static AnimatorController Duel() => Current.Duel ??= MakeDuel();

    /// <summary>The runway's waiting girl.</summary>
    public static AnimatorController Waiting() => Current.Waiting ??= MakeWaiting();

    private static AnimatorController MakeDuel()
    {
        var c = new AnimatorController("DuelGirl");
        c.AddTrigger("Punch").AddTrigger("Hit").AddInt("Hit_Num").AddBool("Win");
        c.AddState(Idle, 1.6f);
        c.AddState("PunchAss_Right", 0.6f, loop: false).AddTransition(Idle).WithExitTime(1f).WithDuration(0.2f);
        c.AddState("Hit", 0.6f, loop: false).AddTransition(Idle).WithExitTime(1f).WithDuration(0.2f);
        c.AddState("Knock_Down", 1f, loop: true);
        c.AddState("Win", 1.2f, loop: true);
        c.defaultState = Idle;
        c.AddAnyStateTransition("Win").When("Win").CanTransitionToSelf(false).WithDuration(0.2f);
        c.AddAnyStateTransition("PunchAss_Right").When("Punch").WithDuration(0.1f);
        c.AddAnyStateTransition("Knock_Down").When("Hit").When("Hit_Num", AnimatorConditionMode.Equals, 2f).WithDuration(0.1f);
        c.AddAnyStateTransition("Hit").When("Hit").WithDuration(0.1f);
        return c;
    }

    private static AnimatorController MakeWaiting()
    {
        var c = new AnimatorController("WaitingGirl");
        c.AddState(Idle, 1.6f);
        c.defaultState = Idle;
        return c;
    }
}
