/*
 * Checks the people PersonBuilder makes: fatness spreading to the limbs, hair and shoe choice,
 * state names mapped to poses, leg swing, and looks that really differ. Most tests build a
 * PersonRig inside a running game and let a few frames pass, because fatness and poses are applied
 * to the joints during the frame and not when they are set.
 */
using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Engine.Rendering;
using Vantrip.Game.Content.People;

namespace Vantrip.Game.Tests.Content.People;

public sealed class PersonTests
{
    [Fact]
    public void BodyFatnessReachesEveryLimbAfterTheFrame()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        PersonRig rig = PersonBuilder.Build(PersonLooks.Get(0));
        rig.Body.SetBlendShapeWeight(PersonBuilder.FatnessShape, 100f);
        // The weight is set on the body only; the frame carries it to the limbs, so without this
        // tick they would still hold their old value.
        game.Tick(1f / 60f);
        foreach (SkinnedMeshRenderer limb in rig.Limbs) Assert.Equal(100f, limb.GetBlendShapeWeight(1));

        var slim = new Mesh();
        var fat = new Mesh();
        // BakeMesh writes the deformed vertices into a mesh, so the same body is measured once at
        // weight 0 and once at 100.
        rig.Body.SetBlendShapeWeight(1, 0f);
        rig.Body.BakeMesh(slim);
        rig.Body.SetBlendShapeWeight(1, 100f);
        rig.Body.BakeMesh(fat);
        Assert.True(Width(fat) > Width(slim) * 1.5f, "full fatness makes the hips and belly much wider");
    }

    /// <summary>
    /// Numbers start at 1 and are clamped to the models there are: 0 and -2 give the first, while 9
    /// gives hair 4 and shoes 3.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(-2, 1, 1)]
    [InlineData(4, 4, 3)]
    [InlineData(9, 4, 3)]
    public void OneHairModelAndOnePairOfShoesShow(int number, int hair, int shoes)
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        PersonRig rig = PersonBuilder.Build(PersonLooks.Get(3));
        rig.ShowHair(number);
        rig.ShowShoes(number);
        // The number counts from 1 and the array from 0, so hair 4 is index 3; the rest must be
        // off.
        for (int i = 0; i < rig.Hairs.Length; i++) Assert.Equal(i == hair - 1, rig.Hairs[i].activeSelf);
        for (int i = 0; i < rig.Shoes.Length; i++)
        {
            Assert.Equal(i == shoes - 1, rig.ShoesLeft[i].activeSelf);
            Assert.Equal(i == shoes - 1, rig.ShoesRight[i].activeSelf);
        }
    }

    /// <summary>
    /// The near misses matter most here: PunchAssLeft is a bump and not a punch, FallFrontJump is a
    /// fall and not a jump, and Twerk_Idle differs from plain Idle. Unknown and empty names fall
    /// back to Idle.
    /// </summary>
    [Theory]
    [InlineData("Twerk_Walk", PoseKind.Walk)]
    [InlineData("Run", PoseKind.Run)]
    [InlineData("Twerk_Treadmill", PoseKind.Treadmill)]
    [InlineData("Twerk_Idle", PoseKind.TwerkIdle)]
    [InlineData("Twerk_Walk_meta", PoseKind.Walk)]
    [InlineData("Twerk_Jogging", PoseKind.Jog)]
    [InlineData("Twerk_Running", PoseKind.Run)]
    [InlineData("Twerk_TightRope", PoseKind.Tightrope)]
    [InlineData("Twerk_HitFall", PoseKind.Fall)]
    [InlineData("PunchinWall", PoseKind.Punch)]
    [InlineData("NewPunch", PoseKind.Punch)]
    [InlineData("PunchAssLeft", PoseKind.BumpLeft)]
    [InlineData("PunchAssRight", PoseKind.BumpRight)]
    [InlineData("TrampolineStart", PoseKind.Jump)]
    [InlineData("TrampolineStop", PoseKind.Land)]
    [InlineData("JumpLand", PoseKind.Land)]
    [InlineData("FallFrontJump", PoseKind.Fall)]
    [InlineData("StandUp", PoseKind.StandUp)]
    [InlineData("HoleJump", PoseKind.Jump)]
    [InlineData("HoleGetStuck", PoseKind.Stuck)]
    [InlineData("FallFan", PoseKind.Fall)]
    [InlineData("Hit", PoseKind.Hit)]
    [InlineData("Win", PoseKind.Win)]
    [InlineData("Dance", PoseKind.Dance)]
    [InlineData("Roll", PoseKind.Roll)]
    [InlineData("Carry_Walk", PoseKind.Carry)]
    [InlineData("SitSofa", PoseKind.Sit)]
    [InlineData("Transition", PoseKind.Idle)]
    [InlineData("Something", PoseKind.Idle)]
    [InlineData("", PoseKind.Idle)]
    public void StateNamesMapToPoses(string state, PoseKind kind) => Assert.Equal(kind, ProceduralPose.KindOf(state));

    [Fact]
    public void ARunningPoseSwingsTheLegsAgainstEachOther()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        PersonRig rig = PersonBuilder.Build(PersonLooks.Get(5));
        rig.GetComponent<ProceduralPose>()!.state = "Run";
        // Some frames must pass so that the legs are away from the moment where they cross and
        // both values are near zero.
        game.RunFrames(7);
        float left = Forward(rig.LegL), right = Forward(rig.LegR);
        // The product is negative only when one leg is in front of the hip and the other behind.
        Assert.True(left * right < 0, "one leg swings forward while the other swings back");
    }

    [Fact]
    public void EveryLookIsDistinct()
    {
        var seen = new HashSet<PersonLook>();
        // The name is blanked before comparing, so two looks that differ in name alone count as
        // duplicates.
        foreach (PersonLook l in PersonLooks.All) Assert.True(seen.Add(l with { Name = "" }), l.Name);
        Assert.Equal(18, PersonLooks.All.Length);
        // Indexes run from 0 to 17, so 18 is the first one out of range; unlike hair numbers, it
        // is refused and not clamped.
        Assert.Throws<ArgumentOutOfRangeException>(() => PersonLooks.Get(18));
    }

    /// <summary>
    /// A leg hangs along -Y, so turning that vector by the joint's rotation and taking Z tells how
    /// far the foot swings forward (positive) or back (negative).
    /// </summary>
    private static float Forward(Transform leg) => Vector3.Transform(-Vector3.UnitY, leg.localRotation).Z;

    /// <summary>
    /// The extent along X only. A mesh without vertices would give minus infinity, so it needs at
    /// least one.
    /// </summary>
    private static float Width(Mesh m)
    {
        float min = float.MaxValue, max = float.MinValue;
        foreach (Vector3 v in m.vertices)
        {
            min = MathF.Min(min, v.X);
            max = MathF.Max(max, v.X);
        }
        return max - min;
    }
}
