/*
 * Checks how ProceduralPose moves a PersonRig: it follows the animator on the same object, takes
 * its state and clock, and cross-fades when the state changes. Most tests compare joints with a
 * Reference person put straight into the expected pose at the same PoseTime, so any difference
 * comes from fading or sharing and not from timing. Others set the state by hand, without an
 * animator, and measure feet and hands in world space. Time moves only through Tick and RunFrames,
 * so the expected values follow from counting frames of 1/60 second.
 */
using System.Numerics;
using Vantrip.Engine.Animation;
using Vantrip.Engine.Core;
using Vantrip.Game.Content.People;

namespace Vantrip.Game.Tests.Content.People;

/// <summary>A person's pose following the animator on its object.</summary>
public sealed class PoseTests
{
    [Fact]
    public void ChangingTheAnimatorStateChangesThePoseThroughAShortCrossFade()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        (PersonRig rig, Animator animator) = AnimatedPerson();
        ProceduralPose pose = rig.GetComponent<ProceduralPose>()!;
        game.RunFrames(10);
        Assert.Same(animator, pose.FollowedAnimator);
        Assert.Equal(PoseKind.TwerkIdle, pose.Kind);
        // Kept from the idle pose, to show later that the legs have left it.
        Quaternion before = rig.LegL.localRotation;

        animator.SetTrigger("Run");
        game.Tick(1f / 60f);
        Assert.Equal(PoseKind.Run, pose.Kind);
        // One frame of 1/60 s is about 0.08 of a 0.2 s fade, well inside this range: started, but
        // far from done.
        Assert.InRange(pose.FadeProgress, 0.01f, 0.5f);
        PersonRig reference = Reference(PoseKind.Run, pose.PoseTime);
        Assert.True(Degrees(before, rig.LegL.localRotation) > 0.5f, "the legs have started to move");
        // Together with the check above this proves a blend: the leg is neither where it was nor
        // where it is going.
        Assert.True(Degrees(rig.LegL.localRotation, reference.LegL.localRotation) > 0.5f, "but are not yet in the running pose");

        game.RunFrames(15); // past the 0.2 s fade
        Assert.Equal(1f, pose.FadeProgress);
        // Built again because PoseTime has moved on; the earlier reference shows the run at its
        // first moment.
        reference = Reference(PoseKind.Run, pose.PoseTime);
        Assert.True(Degrees(rig.LegL.localRotation, reference.LegL.localRotation) < 0.01f);
        Assert.True(Degrees(rig.ArmR.localRotation, reference.ArmR.localRotation) < 0.01f);
        Assert.Equal(reference.Hips.localPosition.Y, rig.Hips.localPosition.Y, 4);
    }

    [Fact]
    public void ThePoseRunsOnTheAnimatorsClockAndHoldsWhileItIsOff()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        (PersonRig rig, Animator animator) = AnimatedPerson();
        ProceduralPose pose = rig.GetComponent<ProceduralPose>()!;
        game.RunFrames(30);
        // 30 frames at 1/60 s make 0.5 s.
        Assert.Equal(0.5f, pose.PoseTime, 3);

        animator.speed = 0.5f;
        game.RunFrames(30);
        // Another 30 frames at half speed add only 0.25 s, giving 0.75 s.
        Assert.Equal(0.75f, pose.PoseTime, 3);

        animator.enabled = false;
        Quaternion spine = rig.Spine.localRotation;
        float t = pose.PoseTime;
        // With the animator off, both the clock and the joints must stand still; the exact
        // comparison shows that nothing is recomputed with a drifting time.
        game.RunFrames(20);
        Assert.Equal(t, pose.PoseTime);
        Assert.Equal(spine, rig.Spine.localRotation);
    }

    [Fact]
    public void AOneShotStatePlayedAgainStartsItsPoseAgain()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        (PersonRig rig, Animator animator) = AnimatedPerson();
        ProceduralPose pose = rig.GetComponent<ProceduralPose>()!;
        game.RunFrames(2);
        animator.Play("Jump");
        // 20 frames are about 0.33 s, so the pose is clearly past its start and still within the
        // one-second jump.
        game.RunFrames(20);
        Assert.Equal(PoseKind.Jump, pose.Kind);
        Assert.True(pose.PoseTime > 0.3f);

        animator.Play("Jump");
        game.Tick(1f / 60f);
        // The state's name does not change here, so the restart has to be noticed some other way
        // than by comparing names. After one frame the pose time is about 0.017 s.
        Assert.True(pose.PoseTime < 0.05f, $"the jump starts again (pose time {pose.PoseTime})");
        Assert.True(pose.FadeProgress < 1f, "and fades in from where the body was");
    }

    [Theory]
    [InlineData("Twerk_Idle")]
    [InlineData("Idle")]
    [InlineData("Punch")]
    [InlineData("Land")]
    public void StandingPosesKeepTheSolesOnTheGroundUnderTheBody(string state)
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        PersonRig rig = PersonBuilder.Build(PersonLooks.Get(1));
        // Away from the origin on all three axes, so a pose that places the feet in world space
        // instead of relative to the body fails.
        rig.transform.position = new Vector3(3f, 1f, -2f);
        rig.GetComponent<ProceduralPose>()!.state = state;
        game.RunFrames(9);
        // The sole's centre in the shin's own space, 0.42 below the joint and slightly forward.
        var sole = new Vector3(0f, -0.42f, 0.04f);
        Vector3 left = rig.ShinL.TransformPoint(sole), right = rig.ShinR.TransformPoint(sole);
        Vector3 between = (left + right) * 0.5f;
        Assert.Equal(3f, between.X, 3);
        Assert.Equal(-2f, between.Z, 3);
        // Only the lower foot has to touch the ground at height 1, since a standing pose may lift
        // the other.
        Assert.Equal(1f, MathF.Min(left.Y, right.Y), 3);
    }

    // Stuck at a hole she leans in with her hands on its rim in front of her, under her head, and her feet stay
    // on the floor; a win throws the hands up over the head. The two must not read alike.
    [Theory]
    [InlineData("HoleStuck", false)]
    [InlineData("Win", true)]
    public void StuckAtAHoleLeansInWithTheHandsInFrontWhereAWinRaisesThem(string state, bool handsUp)
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        PersonRig rig = PersonBuilder.Build(PersonLooks.Get(1));
        rig.GetComponent<ProceduralPose>()!.state = state;
        // 90 frames are 1.5 s, and the checks run after each one, so the hands may not cross head
        // height at any point of the movement.
        for (int frame = 0; frame < 90; frame++)
        {
            game.Tick(1f / 60f);
            float head = rig.Head.position.Y;
            foreach (Transform forearm in new[] { rig.ForearmL, rig.ForearmR })
            {
                // The hand is taken as the point 0.25 below the elbow along the forearm.
                Vector3 hand = forearm.TransformPoint(new Vector3(0f, -0.25f, 0f));
                Assert.Equal(handsUp, hand.Y > head);
                if (!handsUp) Assert.True(hand.Z > rig.Spine.position.Z + 0.2f, $"hand at {hand}, in front of her");
            }
            if (!handsUp)
            {
                var sole = new Vector3(0f, -0.42f, 0.04f);
                // The person stands at the origin, so the floor is at 0; two decimals leave room
                // for a slight shift as she leans.
                Assert.Equal(0f, MathF.Min(rig.ShinL.TransformPoint(sole).Y, rig.ShinR.TransformPoint(sole).Y), 2);
            }
        }
    }

    [Fact]
    public void PeopleInTheSamePoseAtTheSameMomentShareItsAnglesAndEachStandsOnOwnLegs()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        SharedPoses shared = game.GetSystem<SharedPoses>();
        // Five of one look and one of another walk from the same frame; a seventh starts walking 7 frames later.
        var crowd = new List<(PersonRig Rig, int Look)>();
        for (int i = 0; i < 6; i++) crowd.Add((PersonBuilder.Build(PersonLooks.Get(i < 5 ? 2 : 3)), i < 5 ? 2 : 3));
        // The state is set on all six before any frame runs, so their pose times stay equal.
        for (int i = 0; i < 6; i++) crowd[i].Rig.GetComponent<ProceduralPose>()!.state = "Walk";
        PersonRig late = PersonBuilder.Build(PersonLooks.Get(2));
        crowd.Add((late, 2));
        game.RunFrames(7);
        late.GetComponent<ProceduralPose>()!.state = "Walk";
        game.RunFrames(30);

        (long computed, long copied) = (shared.Computed, shared.Shared);
        game.Tick(1f / 60f);
        // The six who started together need one computation and five copies, even though one has
        // another look; the late walker is 7 frames behind and needs a computation of its own.
        // That makes 2 computed and 5 copied for seven people.
        Assert.Equal((2L, 5L), (shared.Computed - computed, shared.Shared - copied));
        foreach ((PersonRig rig, int look) in crowd)
        {
            ProceduralPose pose = rig.GetComponent<ProceduralPose>()!;
            Assert.Equal(PoseKind.Walk, pose.Kind);
            // The reference has the same look as the person checked, so angles shared between
            // looks must still leave the hips at the height that this body needs.
            PersonRig reference = Reference(PoseKind.Walk, pose.PoseTime, look);
            Assert.True(Degrees(rig.LegL.localRotation, reference.LegL.localRotation) < 0.01f);
            Assert.True(Degrees(rig.Spine.localRotation, reference.Spine.localRotation) < 0.01f);
            Assert.True(Vector3.Distance(rig.Hips.localPosition, reference.Hips.localPosition) < 1e-4f);
        }
    }

    /// <summary>
    /// Builds a person with a small controller that starts in Twerk_Idle. Running is reached by the
    /// Run trigger from any state, and Jump, which does not loop, only by Play. The caller needs a
    /// game entered first and must run a frame before the pose follows.
    /// </summary>
    private static (PersonRig, Animator) AnimatedPerson()
    {
        PersonRig rig = PersonBuilder.Build(PersonLooks.Get(2));
        var c = new AnimatorController("Girl").AddTrigger("Run");
        c.AddState("Twerk_Idle", 1.6f);
        c.AddState("Twerk_Running", 0.6f);
        c.AddState("Jump", 1f, loop: false);
        c.AddAnyStateTransition("Twerk_Running").When("Run").WithDuration(0.1f);
        Animator animator = rig.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = c;
        return (rig, animator);
    }

    /// <summary>A second person put straight into a pose, to compare joints with.</summary>
    private static PersonRig Reference(PoseKind kind, float time, int look = 2)
    {
        PersonRig r = PersonBuilder.Build(PersonLooks.Get(look));
        // Switched off so that the component does not overwrite the joints set by Apply.
        r.GetComponent<ProceduralPose>()!.enabled = false;
        ProceduralPose.Apply(r, kind, time);
        return r;
    }

    /// <summary>
    /// The angle between two rotations in degrees. Abs is there because q and -q are the same
    /// rotation, and Min keeps rounding from pushing the dot product above 1, where Acos gives NaN.
    /// A dot product of 0.7071 gives 2 × 45 = 90 degrees.
    /// </summary>
    private static float Degrees(Quaternion a, Quaternion b)
    {
        float d = MathF.Min(1f, MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))));
        return 2f * MathF.Acos(d) * 180f / MathF.PI;
    }
}
