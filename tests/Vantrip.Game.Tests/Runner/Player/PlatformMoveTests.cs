/*
 * Checks the treadmill, the slow-motion finish and the side fan, plus the girl's power when she
 * has no power bar. Each test calls the girl's platform methods on a RunnerCourse and counts
 * frames of 1/60 s. The expected distances, weights and delays follow from those counts.
 */
using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Game.Runner.Player;
using Vantrip.Game.Services.Haptics;

namespace Vantrip.Game.Tests.Runner.Player;

public class PlatformMoveTests
{
    [Fact]
    public void OnATreadmillWithTheFingerUpTheBeltCarriesHerBackAndDrainsHerWeight()
    {
        using var course = new RunnerCourse();
        course.Body.Weight = 10f;
        course.StartLevel();
        course.Press();
        course.Frames(60);
        course.Girl.PlatformTreadmill();
        course.Release();
        course.Frames(1);
        float z = course.Position.Z;
        float w = course.Body.Weight;

        course.Frames(6);

        Assert.Equal(PlayerStatus.Treadmill, course.Girl.PlayerStatus);
        // The belt moves her back 5 units a second, so six frames make 0.5, while each frame takes
        // 0.5 off her weight, 3 in all.
        Assert.Equal(z - 6 * 5f / 60f, course.Position.Z, 3);
        Assert.Equal(w - 6 * 0.5f, course.Body.Weight, 3);
        course.Frames(30);
        Assert.Equal(0f, course.Body.Weight);
        // A weight of 10 is used up within 20 frames, so at least 36 pulses means the haptics go
        // on after it has reached zero.
        Assert.True(course.Game.GetSystem<HapticsService>().CountOf(HapticPreset.SoftImpact) >= 36);

        // Leaving the belt sets her running even though the finger is still up.
        course.Girl.PlatformTreadmillExit();
        Assert.Equal(PlayerStatus.Run, course.Girl.PlayerStatus);
    }

    [Fact]
    public void TheFinishRunUpSlowsTheGameToAQuarterForEightSecondsOfRealTime()
    {
        using var course = new RunnerCourse();
        var bar = new GameObject("PowerBat");
        TestPowerBar power = bar.AddComponent<TestPowerBar>();
        bar.SetActive(false);
        course.Girl.powerBat = bar;
        course.StartLevel();
        course.Press();
        course.Frames(30);
        Vector3 start = course.Position + new Vector3(0f, 0f, 3f);
        Vector3 jump = course.Position + new Vector3(0f, 0f, 9f);

        course.Girl.PlatformFinish(start, jump);
        Assert.Equal(PlayerStatus.Finish, course.Girl.PlayerStatus);
        course.Frames(60);
        Assert.Equal(0.25f, course.Game.Time.timeScale);
        Assert.True(bar.activeSelf);
        Assert.Equal(start.Z, course.Position.Z, 2);
        Assert.Equal(7, course.Girl.power);

        // The run-up takes the first 60 frames, and the eight seconds follow it, ending near frame
        // 540; the checks fall at 538 and 541. Measured on the slowed game clock, the same wait
        // would last 32 real seconds.
        course.Frames(8 * 60 - 2);
        Assert.False(power.AutoPress);
        course.Frames(3);
        Assert.True(power.AutoPress);
        Assert.Equal(jump.Z, course.Position.Z, 2);
        Assert.Equal(PlayerStatus.Finish, course.Girl.PlayerStatus);
    }

    [Fact]
    public void ASideFanPushesHerOnlyWhileSheIsWellInsideTheLane()
    {
        using var course = new RunnerCourse(floorWidth: 6f);
        course.StartLevel();
        course.Press();
        course.Frames(5);

        course.Girl.SetWindFromFan(true, new Vector3(40f, 0f, 0f));
        course.Frames(15);
        Assert.True(course.Position.X > 0.5f);
        Assert.True(course.Girl.isWind);

        // Within 1.25 of the edge at 3 the fan stops pushing.
        course.Girl.transform.position = new Vector3(1.8f, 0f, course.Position.Z);
        // 1.8 is just past the limit of 3 - 1.25 = 1.75. Clearing the speed gained earlier ensures
        // that any sideways movement from here on would come from the fan.
        course.Girl.rd!.velocity = Vector3.Zero;
        course.Frames(15);
        Assert.True(course.Girl.rd.velocity.X < 0.5f);
        Assert.InRange(course.Position.X, 1.8f, 1.9f);

        course.Girl.SetWindFromFan(false, Vector3.Zero);
        // Switching the wind off must stop her at once, with no frame in between, so she does not
        // drift on.
        Assert.Equal(Vector3.Zero, course.Girl.rd!.velocity);
        float x = course.Position.X;
        course.Frames(30);
        Assert.Equal(x, course.Position.X, 2);
        Assert.False(course.Girl.isWind);
    }

    [Fact]
    public void WithoutAPowerBarTheGirlHasNoPower()
    {
        using var course = new RunnerCourse();
        Assert.Null(course.Girl.power);
    }
}
