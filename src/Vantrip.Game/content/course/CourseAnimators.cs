using Vantrip.Engine.Animation;

namespace Vantrip.Game.Content.Course;

/// <summary>The animation state machines of the course's pieces and people, made once and shared.</summary>
public static class CourseAnimators
{
    private static readonly Lazy<AnimatorController> s_puncher = new(MakePuncher);
    private static readonly Lazy<AnimatorController> s_dancer = new(MakeDancer);
    private static readonly Dictionary<string, AnimatorController> s_pads = new(StringComparer.Ordinal);
    private static readonly object s_lock = new();

    /// <summary>The punching girl: strafing across the lane, punching once "Punch" is set.</summary>
    public static AnimatorController Puncher() => s_puncher.Value;

    /// <summary>A side-slap dancer: dancing, then slapping left or right.</summary>
    public static AnimatorController Dancer() => s_dancer.Value;

    /// <summary>A pad that rests until <paramref name="flag"/> is set, then bounces once.</summary>
    public static AnimatorController Pad(string flag)
    {
        lock (s_lock)
        {
            if (s_pads.TryGetValue(flag, out AnimatorController? c)) return c;
            c = new AnimatorController("Pad");
            c.AddBool(flag);
            c.AddState("Rest");
            c.AddState("Bounce", 0.4f, loop: false).AddTransition("Rest").WithExitTime(1f);
            c.states[0].AddTransition("Bounce").When(flag);
            c.defaultState = "Rest";
            s_pads.Add(flag, c);
            return c;
        }
    }

    private static AnimatorController MakePuncher()
    {
        var c = new AnimatorController("Puncher");
        c.AddBool("StrafeLeft").AddBool("Idle").AddBool("Punch");
        AnimatorState walk = c.AddState("Strafe_Walk");
        c.AddState("Idle");
        c.AddState("Punch", 0.6f);
        walk.AddTransition("Punch").When("Punch");
        c.states[1].AddTransition("Strafe_Walk").When("StrafeLeft");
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
