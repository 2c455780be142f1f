/*
 * Drives the gym's customer and porter animator controllers by their parameters alone and checks
 * the state they reach. ProceduralPose.KindOf then turns that state's name into a pose, which
 * links the two halves: a renamed state would break the body's movement even if the transitions
 * still worked. No gym scene is needed, only a bare object with an Animator.
 */
using Vantrip.Engine.Animation;
using Vantrip.Engine.Core;
using Vantrip.Game.Content.GymPeople;
using Vantrip.Game.Content.People;
using Vantrip.Game.Gym.Sim;

namespace Vantrip.Game.Tests.Content.GymPeople;

public class GymAnimationsTests
{
    /// <summary>
    /// Several kinds share a pose, such as the four PowerSimulator variants with Pull, so the test
    /// also compares state names to tell them apart.
    /// </summary>
    public static TheoryData<AreaType, PoseKind> Kinds => new()
    {
        { AreaType.Bike, PoseKind.Pedal }, { AreaType.Treadmill, PoseKind.Treadmill }, { AreaType.BarbellTrainer, PoseKind.Lift },
        { AreaType.Bench, PoseKind.BenchPress }, { AreaType.BarbellVertical, PoseKind.Lift }, { AreaType.PowerSimulator03, PoseKind.Pull },
        { AreaType.PowerSimulator02, PoseKind.Pull }, { AreaType.PowerSimulator04, PoseKind.Pull }, { AreaType.PowerSimulator, PoseKind.Pull },
        { AreaType.MonkeyBars, PoseKind.Hang }, { AreaType.Trampoline, PoseKind.Bounce }, { AreaType.Boxing, PoseKind.Punch },
        { AreaType.ExerciseBike, PoseKind.Pedal }, { AreaType.Barbell, PoseKind.Lift },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void CustomerTrainingOnAMachineKindPlaysThatKindsStateAndPose(AreaType kind, PoseKind pose)
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        var go = new GameObject("Customer");
        Animator animator = go.AddComponent<Animator>();
        animator.runtimeAnimatorController = GymAnimationSet.Current.Customer;
        // One frame lets the controller settle in its first state before any parameter changes.
        game.RunFrames(1);

        // As the customer sets them when its training starts.
        animator.SetFloat(CustomerController.TrainingTypeParam, ((int)kind - 1) * 0.8f / 13f);
        // The value set above spreads the kinds evenly over a range: number 1 gives 0, number 2
        // gives about 0.0615 and number 14 gives 13 × 0.8 / 13 = 0.8. Changing the scale in only
        // one place would select the wrong machine's state.
        animator.SetBool(CustomerController.IsTrainingParam, true);
        game.RunFrames(2);
        string? state = animator.GetCurrentAnimatorStateInfo(0).name;
        Assert.Equal(GymAnimations.TrainingState(kind), state);
        Assert.Equal(pose, ProceduralPose.KindOf(state));

        // Clearing the flag alone must return the customer to idle; the training type stays as it
        // was.
        animator.SetBool(CustomerController.IsTrainingParam, false);
        game.RunFrames(2);
        Assert.Equal(GymAnimations.Idle, animator.GetCurrentAnimatorStateInfo(0).name);
    }

    [Theory]
    [InlineData(0f, false, "Idle")]
    [InlineData(1f, false, "Walk")]
    [InlineData(0f, true, "Carry_Idle")]
    [InlineData(1f, true, "Carry_Walk")]
    public void CarrierSpeedAndBoxPickWalkingAndCarrying(float speed, bool hasBox, string expected)
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        Animator animator = new GameObject("Porter").AddComponent<Animator>();
        animator.runtimeAnimatorController = GymAnimationSet.Current.Porter;
        game.RunFrames(1);
        animator.SetFloat("Speed", speed);
        animator.SetBool("HasBox", hasBox);
        game.RunFrames(3);
        Assert.Equal(expected, animator.GetCurrentAnimatorStateInfo(0).name);
        // Carry must be the pose exactly when there is a box, so both Carry_Idle and Carry_Walk
        // map to it and the empty-handed states do not.
        Assert.Equal(hasBox, ProceduralPose.KindOf(expected) == PoseKind.Carry);
    }
}
