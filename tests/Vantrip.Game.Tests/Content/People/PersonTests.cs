using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Engine.Rendering;
using Vantrip.Game.Content.People;

namespace Vantrip.Game.Tests.Content.People;

public sealed class PersonTests
{
    [Fact]
    public void Body_fatness_reaches_every_limb_after_the_frame()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        PersonRig rig = PersonBuilder.Build(PersonLooks.Get(0));
        rig.Body.SetBlendShapeWeight(PersonBuilder.FatnessShape, 100f);
        game.Tick(1f / 60f);
        foreach (SkinnedMeshRenderer limb in rig.Limbs) Assert.Equal(100f, limb.GetBlendShapeWeight(1));

        var slim = new Mesh();
        var fat = new Mesh();
        rig.Body.SetBlendShapeWeight(1, 0f);
        rig.Body.BakeMesh(slim);
        rig.Body.SetBlendShapeWeight(1, 100f);
        rig.Body.BakeMesh(fat);
        Assert.True(Width(fat) > Width(slim) * 1.5f, "full fatness makes the hips and belly much wider");
    }

    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(-2, 1, 1)]
    [InlineData(4, 4, 3)]
    [InlineData(9, 4, 3)]
    public void One_hair_model_and_one_pair_of_shoes_show(int number, int hair, int shoes)
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        PersonRig rig = PersonBuilder.Build(PersonLooks.Get(3));
        rig.ShowHair(number);
        rig.ShowShoes(number);
        for (int i = 0; i < rig.Hairs.Length; i++) Assert.Equal(i == hair - 1, rig.Hairs[i].activeSelf);
        for (int i = 0; i < rig.Shoes.Length; i++)
        {
            Assert.Equal(i == shoes - 1, rig.ShoesLeft[i].activeSelf);
            Assert.Equal(i == shoes - 1, rig.ShoesRight[i].activeSelf);
        }
    }

    [Theory]
    [InlineData("Twerk_Walk", PoseKind.Walk)]
    [InlineData("Run", PoseKind.Run)]
    [InlineData("Twerk_Treadmill", PoseKind.Treadmill)]
    [InlineData("Twerk_Idle", PoseKind.TwerkIdle)]
    [InlineData("PunchAssLeft", PoseKind.Punch)]
    [InlineData("HoleJump", PoseKind.Jump)]
    [InlineData("HoleGetStuck", PoseKind.Fall)]
    [InlineData("Win", PoseKind.Win)]
    [InlineData("Something", PoseKind.Idle)]
    public void State_names_map_to_poses(string state, PoseKind kind) => Assert.Equal(kind, ProceduralPose.KindOf(state));

    [Fact]
    public void A_running_pose_swings_the_legs_against_each_other()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        PersonRig rig = PersonBuilder.Build(PersonLooks.Get(5));
        rig.GetComponent<ProceduralPose>()!.state = "Run";
        game.RunFrames(7);
        float left = Forward(rig.LegL), right = Forward(rig.LegR);
        Assert.True(left * right < 0, "one leg swings forward while the other swings back");
    }

    [Fact]
    public void Every_look_is_distinct()
    {
        var seen = new HashSet<PersonLook>();
        foreach (PersonLook l in PersonLooks.All) Assert.True(seen.Add(l with { Name = "" }), l.Name);
        Assert.Equal(18, PersonLooks.All.Length);
        Assert.Throws<ArgumentOutOfRangeException>(() => PersonLooks.Get(18));
    }

    private static float Forward(Transform leg) => Vector3.Transform(-Vector3.UnitY, leg.localRotation).Z;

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
