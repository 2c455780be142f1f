using Vantrip.Engine.Animation;

namespace Vantrip.Game.Content.Course;

/// <summary>
/// The animation state machines of the course's pieces and people. Each game makes its own (a controller is
/// sealed by the first animator that plays it), shared by every piece of that game.
/// </summary>
public static class CourseAnimators
{
    private static CourseAnimatorSet Set => GameRuntime.Current.State<CourseAnimatorSet>();

    /// <summary>The punching girl: strafing across the lane, punching once "Punch" is set.</summary>
    public static AnimatorController Puncher() => Set.Puncher ??= MakePuncher();

    /// <summary>A side-slap dancer: dancing, then slapping left or right.</summary>
    public static AnimatorController Dancer() => Set.Dancer ??= MakeDancer();

    /// <summary>A pad that rests until <paramref name="flag"/> is set, then bounces once.</summary>
    public static AnimatorController Pad(string flag)
    {
        Dictionary<string, AnimatorController> pads = Set.Pads;
        if (pads.TryGetValue(flag, out AnimatorController? c)) return c;
        c = new AnimatorController("Pad");
        c.AddBool(flag);
        AnimatorState rest = c.AddState("Rest");
        c.AddState("Bounce", 0.4f, loop: false).AddTransition("Rest").WithExitTime(1f);
        rest.AddTransition("Bounce").When(flag);
        c.defaultState = "Rest";
        pads.Add(flag, c);
        return c;
    }

    private static AnimatorController MakePuncher()
    {
        var c = new AnimatorController("Puncher");
        c.AddBool("StrafeLeft").AddBool("Idle").AddBool("Punch");
        AnimatorState walk = c.AddState("Strafe_Walk");
        AnimatorState idle = c.AddState("Idle");
        c.AddState("Punch", 0.6f);
        walk.AddTransition("Punch").When("Punch");
        idle.AddTransition("Strafe_Walk").When("StrafeLeft");
        c.defaultState = "Idle";
        return c;
    }

    private static AnimatorController MakeDancer()
    {
        var c = new AnimatorController("Dancer");
        c.AddBool("HitLeft").AddBool("HitRight");
        AnimatorState dance = c.AddState("Dance");
        c.AddState("Punch_Left", 0.5f, loop: false);
        c.AddState("Punch_Right", 0.5f, loop: false);
        dance.AddTransition("Punch_Left").When("HitLeft");
        dance.AddTransition("Punch_Right").When("HitRight");
        c.defaultState = "Dance";
        return c;
    }
}
