/*
 * Checks the pieces that hinder or change her run: cheese holes, fans, glass and treadmills. Each
 * level is assembled by Course and booted by CourseGame, and she runs straight because the finger
 * goes down and is not moved. Tests wait for the flag or status that shows she has entered a
 * piece, then for the one that shows she has left it, and compare position, weight and animation
 * around those moments. The last test drives a TreadmillExit by hand to control when she meets it.
 */
using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Engine.Rendering;
using Vantrip.Game.Content.Course;
using Vantrip.Game.Runner.Course;
using Vantrip.Game.Runner.Player;

namespace Vantrip.Game.Tests.Runner.Course;

public class ObstacleTests
{
    /// <summary>
    /// Pieces that bring their own ground, such as fans and glass, pass a shorter first floor here
    /// and add the floor beyond themselves among the pieces.
    /// </summary>
    private static string Course(string pieces, string floors = "{\"type\":\"floor\",\"from\":-4,\"to\":100}") =>
        "{\"template\":1,\"spawn\":2,\"finish\":90,\"pieces\":[" + floors + "," + pieces + "]}";

    /// <summary>
    /// Both limits are inclusive: size 1.2 with weight 3 holds her, 2.99 is too light, and at size
    /// 1.21 even a weight of 20 goes through.
    /// </summary>
    [Theory]
    [InlineData(1.2f, 3f, true)]
    [InlineData(1.2f, 2.99f, false)]
    [InlineData(1.21f, 20f, false)]
    public void ASmallHoleHoldsAHeavyGirlAndLetsAnyoneElseThrough(float size, float weight, bool stuck)
    {
        // The invariant culture keeps a decimal point, as a comma from the machine's locale would
        // break the JSON.
        string s = size.ToString(System.Globalization.CultureInfo.InvariantCulture);
        using var g = new CourseGame(Course("{\"type\":\"cheese\",\"z\":20,\"holes\":[{\"x\":0,\"size\":" + s + "}]}"));
        g.Start();
        g.Body.Weight = weight;

        g.RunUntil(() => EngineObject.FindObjectOfType<CheeseHoleJump>()!.active, 400);
        g.Frames(150);

        if (stuck)
        {
            Assert.Equal(PlayerStatus.Hole, g.TheGirl.PlayerStatus);
            // She is held 1.5 short of the hole's centre, at z 18.5, and the level is recorded as
            // failed.
            Assert.Equal(20f - 1.5f, g.Position.Z, 2);
            Assert.Contains("Fail Level_1", g.Analytics.Progression);
        }
        else
        {
            Assert.Equal(PlayerStatus.Run, g.TheGirl.PlayerStatus);
            Assert.True(g.Position.Z > 22.5f);
        }
    }

    [Fact]
    public void ARightFanPushesTowardMinusXAndStepsOffWithNoPushLeft()
    {
        using var g = new CourseGame(Course(
            "{\"type\":\"fan\",\"from\":8,\"to\":16,\"side\":\"right\",\"force\":9},{\"type\":\"floor\",\"from\":16,\"to\":100}",
            "{\"type\":\"floor\",\"from\":-4,\"to\":8}"));
        g.Start();

        g.RunUntil(() => g.TheGirl.isWind, 200);
        // The first wait is needed because isWind is also false before the fan, where this one
        // would end immediately.
        g.RunUntil(() => !g.TheGirl.isWind, 200);
        float x = g.Position.X;
        Assert.True(x < -0.2f);
        Assert.Equal(Vector3.Zero, g.TheGirl.rd!.velocity);
        // Half a second with x unchanged shows that no sideways drift is left after the fan.
        g.Frames(30);
        Assert.Equal(x, g.Position.X, 3);
    }

    [Fact]
    public void OnGlassTheGirlWalksAndCracksOnlyThePanesNearHer()
    {
        using var g = new CourseGame(Course(
            "{\"type\":\"glass\",\"from\":8,\"to\":20},{\"type\":\"floor\",\"from\":20,\"to\":100}",
            "{\"type\":\"floor\",\"from\":-4,\"to\":8}"));
        var glass = EngineObject.FindObjectOfType<GlassEnter>()!;
        g.Start();

        g.RunUntil(() => g.TheGirl.isGlass, 200);
        g.Frames(5);
        Assert.True(g.TheGirl.animator!.GetCurrentAnimatorStateInfo(0).IsName("Twerk_Walk"));
        g.RunUntil(() => !g.TheGirl.isGlass, 300);

        int cracked = 0;
        foreach (GameObject pane in glass.pieces)
        {
            // Cracked panes are recognised by sharing the one CourseLook.GlassCracked material, so
            // giving a pane a copy of it would make this count as uncracked.
            bool isCracked = ReferenceEquals(pane.GetComponent<MeshRenderer>()!.sharedMaterial, CourseLook.GlassCracked);
            float dx = MathF.Abs(pane.transform.position.X - g.Position.X);
            // Only the far side is strict: a pane more than 1.6 to either side must be whole,
            // while nearer ones need only add up to at least 12.
            if (dx > 1.6f) Assert.False(isCracked);
            if (isCracked) cracked++;
        }
        Assert.True(cracked >= 12);
        Assert.Equal(96, glass.pieces.Count);
    }

    [Fact]
    public void ATreadmillBurnsHerWeightUntilSheReachesItsFarEnd()
    {
        using var g = new CourseGame(Course(
            "{\"type\":\"food\",\"z\":5,\"weight\":8},{\"type\":\"treadmill\",\"from\":10,\"to\":16},{\"type\":\"floor\",\"from\":16,\"to\":100}",
            "{\"type\":\"floor\",\"from\":-4,\"to\":10}"));
        var belt = EngineObject.FindObjectOfType<TreadmillMovement>()!;
        g.Start();

        g.RunUntil(() => g.TheGirl.PlayerStatus == PlayerStatus.Treadmill, 300);
        // 2 plus the food's 8 makes 10, and the range allows for some weight already burnt when
        // the wait ends.
        Assert.InRange(g.Body.Weight, 8.5f, 10f);
        Assert.True(belt.isMove);
        float offset = belt.material!.mainTextureOffset.Y;
        g.RunUntil(() => g.TheGirl.PlayerStatus != PlayerStatus.Treadmill, 200);

        Assert.Equal(PlayerStatus.Run, g.TheGirl.PlayerStatus);
        Assert.Equal(0f, g.Body.Weight);
        Assert.True(g.Position.Z > 15f);
        Assert.NotEqual(offset, belt.material.mainTextureOffset.Y);
        // The belt is given a second to stop, as it need not halt on the frame she leaves.
        g.Frames(60);
        Assert.False(belt.isMove);
    }

    [Fact]
    public void ATreadmillEndReachedBeforeTheTreadmillStillEndsTheTreadmillRunOnce()
    {
        using var g = new CourseGame(Course("{\"type\":\"floor\",\"from\":-4,\"to\":100}"));
        var exitGo = new GameObject("endPos");
        TreadmillExit exit = exitGo.AddComponent<TreadmillExit>();
        // isStart is true while the exit has yet to be used, even though no treadmill has been
        // entered.
        Assert.True(exit.isStart);
        g.Start();
        g.Frames(10);

        g.TheGirl.PlatformTreadmill();
        Assert.Equal(PlayerStatus.Treadmill, g.TheGirl.PlayerStatus);
        // The trigger box is added only now, so the exit cannot be touched before she is in the
        // treadmill state.
        CourseParts.Box(exitGo, Vector3.Zero, new Vector3(8f, 2f, 0.6f), trigger: true);
        exitGo.transform.position = g.Position + new Vector3(0f, 1f, 1f);
        g.RunUntil(() => g.TheGirl.PlayerStatus == PlayerStatus.Run, 60);
        Assert.False(exit.isStart);

        g.TheGirl.PlatformTreadmill();
        // The exit is taken 40 ahead for two frames to end the old contact, then put back in her
        // way. As isStart is spent, she must stay on the treadmill this time.
        exitGo.transform.position = g.Position + new Vector3(0f, 1f, 40f);
        g.Frames(2);
        exitGo.transform.position = g.Position + new Vector3(0f, 1f, 1f);
        g.Frames(30);
        Assert.Equal(PlayerStatus.Treadmill, g.TheGirl.PlayerStatus);
    }
}
