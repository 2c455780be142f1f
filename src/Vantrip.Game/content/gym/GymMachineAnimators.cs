using Vantrip.Engine.Animation;

namespace Vantrip.Game.Content.Gym;

/// <summary>
/// The animation state machine of the machines that move: "Idle" until the trigger "Play" (a training has begun),
/// "Play" until the trigger "Idle" (it has ended). Each game makes its own, shared by its machines.
/// </summary>
public static class GymMachineAnimators
{
    public const string PlayState = "Play";
    public const string IdleState = "Idle";

    public static AnimatorController Machine() => GameRuntime.Current.State<GymMachineAnimatorSet>().Machine ??= Make();

    private static AnimatorController Make()
    {
        var c = new AnimatorController("Gym Machine");
        c.AddTrigger("Play").AddTrigger("Idle");
        c.AddState(IdleState);
        c.AddState(PlayState);
        c.AddAnyStateTransition(PlayState).When("Play");
        c.AddAnyStateTransition(IdleState).When("Idle");
        c.defaultState = IdleState;
        return c;
    }
}
