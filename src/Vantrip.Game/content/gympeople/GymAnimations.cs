using Vantrip.Engine.Animation;
using Vantrip.Game.Gym.Sim;

namespace Vantrip.Game.Content.GymPeople;

/// <summary>
/// The animation states of the gym's people. Their names pick the procedural poses (walking, carrying,
/// sitting, and one training pose per kind of machine); the parameters are the ones the gym's code sets.
/// </summary>
public static class GymAnimations
{
    public const string Idle = "Idle";
    public const string Walk = "Walk";
    public const string CarryIdle = "Carry_Idle";
    public const string CarryWalk = "Carry_Walk";
    public const string Sit = "Sit_Sofa";

    private const float Moving = 0.1f;

    /// <summary>The training state of a machine kind: its name carries the pose.</summary>
    public static string TrainingState(AreaType kind) => kind switch
    {
        AreaType.Treadmill => "Train_Treadmill",
        AreaType.Bike or AreaType.ExerciseBike => "Train_Pedal_" + kind,
        AreaType.Bench => "Train_BenchPress",
        AreaType.Boxing => "Train_Boxing_Punch",
        AreaType.Trampoline => "Train_Bounce",
        AreaType.MonkeyBars => "Train_Hang",
        AreaType.PowerSimulator or AreaType.PowerSimulator02 or AreaType.PowerSimulator03 or AreaType.PowerSimulator04
            => "Train_Pull_" + kind,
        _ => "Train_Lift_" + kind,
    };

    /// <summary>A customer: idle, walking (by "Speed"), seated, and a training state per machine kind picked by "TrainingType".</summary>
    public static AnimatorController Customer()
    {
        var c = new AnimatorController("GymCustomer")
            .AddFloat(CustomerController.SpeedParam, 0f)
            .AddBool(CustomerController.NoWaterParam).AddBool(CustomerController.HaveWaterParam)
            .AddBool(CustomerController.NoTrainingParam).AddBool(CustomerController.IsTrainingParam)
            .AddFloat(CustomerController.TrainingTypeParam, 0f).AddBool(CustomerController.SitSofaParam);
        Gaits(c, CustomerController.SpeedParam, Idle, Walk);
        c.AddState(Sit, 1.6f).AddTransition(Idle).WhenNot(CustomerController.SitSofaParam).WithDuration(0.15f);
        c.AddAnyStateTransition(Sit).When(CustomerController.SitSofaParam).CanTransitionToSelf(false).WithDuration(0.15f);

        const float step = 0.8f / 13f;
        for (int k = (int)AreaType.Bike; k <= (int)AreaType.Barbell; k++)
        {
            string state = TrainingState((AreaType)k);
            float at = (k - 1) * step;
            c.AddState(state, 1.2f).AddTransition(Idle).WhenNot(CustomerController.IsTrainingParam).WithDuration(0.2f);
            c.AddAnyStateTransition(state).When(CustomerController.IsTrainingParam)
                .When(CustomerController.TrainingTypeParam, AnimatorConditionMode.Greater, at - step * 0.5f)
                .When(CustomerController.TrainingTypeParam, AnimatorConditionMode.Less, at + step * 0.5f)
                .CanTransitionToSelf(false).WithDuration(0.2f);
        }
        c.defaultState = Idle;
        return c;
    }

    /// <summary>A carrier (the porter, the gym player): idle and walking, with and without a box of bottles ("HasBox").</summary>
    public static AnimatorController Carrier(string name, bool withWorkFlag)
    {
        var c = new AnimatorController(name).AddFloat("Speed", 0f).AddBool("HasBox");
        if (withWorkFlag) c.AddBool("IsWork");
        Link(c.AddState(Idle, 3f), Walk, CarryIdle);
        Link(c.AddState(Walk, 1.1f), Idle, CarryWalk);
        Link(c.AddState(CarryIdle, 3f), CarryWalk, Idle);
        Link(c.AddState(CarryWalk, 1.1f), CarryIdle, Walk);
        c.defaultState = Idle;
        return c;
    }

    // From a state to its moving/still twin by "Speed", and to its carrying/empty twin by "HasBox".
    private static void Link(AnimatorState s, string speedTwin, string boxTwin)
    {
        bool moving = s.name is Walk or CarryWalk;
        bool carrying = s.name is CarryIdle or CarryWalk;
        AnimatorTransition bySpeed = s.AddTransition(speedTwin).WithDuration(0.15f);
        if (moving) bySpeed.When("Speed", AnimatorConditionMode.Less, Moving);
        else bySpeed.When("Speed", AnimatorConditionMode.Greater, Moving);
        AnimatorTransition byBox = s.AddTransition(boxTwin).WithDuration(0.15f);
        if (carrying) byBox.WhenNot("HasBox");
        else byBox.When("HasBox");
    }

    private static void Gaits(AnimatorController c, string speed, string idle, string walk)
    {
        c.AddState(idle, 3f).AddTransition(walk).When(speed, AnimatorConditionMode.Greater, Moving).WithDuration(0.15f);
        c.AddState(walk, 1.1f).AddTransition(idle).When(speed, AnimatorConditionMode.Less, Moving).WithDuration(0.15f);
    }
}
