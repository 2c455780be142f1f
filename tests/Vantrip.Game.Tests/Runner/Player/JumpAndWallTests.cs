/*
 * Checks how trampolines, fans, walls, water and glass change the girl's movement, status and
 * animation. Most tests start a level on a RunnerCourse, press the finger down, and call the
 * girl's Platform methods directly, while the water tests place trigger boxes for her to run or
 * fall into. Frames and RunUntil then advance the game until the state of interest, and State
 * reads which animation is playing on layer 0. A platform call made while an earlier one is still
 * being carried out is expected to have no effect.
 */
using System.Numerics;
using Vantrip.Engine.Animation;
using Vantrip.Engine.Core;
using Vantrip.Engine.Rendering;
using Vantrip.Game.Runner.Player;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Tests.Runner.Player;

public class JumpAndWallTests
{
    private static string State(RunnerCourse course) =>
        course.Girl.animator!.GetCurrentAnimatorStateInfo(0).name ?? "";

    [Fact]
    public void ATrampolineThrowsHerOnceAndTheFloorEndsTheJump()
    {
        using var course = new RunnerCourse();
        course.StartLevel();
        course.Press();
        course.Frames(30);
        // The target lies 1.5 above her, yet the jump is expected to end on the floor at height 0,
        // so it is the landing and not the target point that finishes it.
        Vector3 destination = course.Position + new Vector3(0f, 1.5f, 12f);

        course.Girl.PlatformTrampolineJump(destination, true);
        Assert.Equal(PlayerStatus.Jump, course.Girl.PlayerStatus);
        course.Frames(20);
        Assert.True(course.Position.Y > 1.5f);
        Assert.True(course.Girl.rd!.isKinematic);
        float z = course.Position.Z;
        // She is still in the air, so this second throw must be ignored. Had it counted, she would
        // land about 30 units further on than the check below allows.
        course.Girl.PlatformTrampolineJump(destination + new Vector3(0f, 0f, 30f), true);

        course.RunUntil(() => course.Girl.PlayerStatus == PlayerStatus.Run, 200);

        Assert.True(course.Position.Z > z);
        // Compared in whole units: she comes down about 0.15 past the target.
        Assert.Equal(destination.Z + 0.15f, course.Position.Z, 0);
        Assert.Equal(0f, course.Position.Y, 1);
        Assert.True(course.Girl.canJump);
    }

    /// <summary>
    /// 6.5 is the lowest weight that keeps her on her feet. At 6.4 she is thrown over and has to
    /// stand up after landing.
    /// </summary>
    [Theory]
    [InlineData(6.4f, "FallFrontJump", "StandUp")]
    [InlineData(6.5f, "Jump", "JumpLand")]
    public void AFanThrowsALightGirlOverAndAHeavyOneOntoHerFeet(float weight, string flying, string landing)
    {
        using var course = new RunnerCourse();
        course.Body.Weight = weight;
        course.StartLevel();
        course.Press();
        course.Frames(10);

        course.Girl.PlatformFanDown(course.Position + new Vector3(0f, 0f, 8f));
        course.Frames(1);
        Assert.Equal(flying, State(course));
        Assert.Equal(PlayerStatus.FanFall, course.Girl.PlayerStatus);
        // Called again in mid-flight, this must not redirect her. Ten frames of running give at
        // most about 0.8 units, and the first throw adds 8, so she ends near 8.8; a second throw
        // would carry her beyond 30.
        course.Girl.PlatformFanDown(course.Position + new Vector3(0f, 0f, 30f));

        course.RunUntil(() => State(course) == landing, 120);
        course.RunUntil(() => course.Girl.PlayerStatus == PlayerStatus.Run, 30);
        Assert.InRange(course.Position.Z, 7.5f, 9.5f);
    }

    [Fact]
    public void ALightGirlBouncesOffHerFirstWallAndBreaksTheNext()
    {
        using var course = new RunnerCourse();
        course.Body.Weight = 4f;
        course.StartLevel();
        course.Press();
        course.Frames(30);
        int bursts = 0;
        float z = course.Position.Z;

        // The callback counts bursts. At the first wall it must not run, and she ends 4.5 behind
        // the point where the punch began.
        course.Girl.PlatformPunchWall(new Vector3(0f, 0f, z + 3f), () => bursts++);
        Assert.Equal(PlayerStatus.Wall, course.Girl.PlayerStatus);
        course.RunUntil(() => course.Girl.PlayerStatus == PlayerStatus.Run, 300);
        Assert.Equal(0, bursts);
        Assert.Equal(z - 4.5f, course.Position.Z, 1);
        Assert.Equal(0, course.Girl.wall);

        z = course.Position.Z;
        // The same call at the same weight now breaks the wall: the callback runs once, she ends
        // up at least 2.4 further on, and the wall counter goes from 0 to 1.
        course.Girl.PlatformPunchWall(new Vector3(0f, 0f, z + 3f), () => bursts++);
        course.RunUntil(() => course.Girl.PlayerStatus == PlayerStatus.Run, 120);
        Assert.Equal(1, bursts);
        Assert.True(course.Position.Z >= z + 2.4f);
        Assert.Equal(1, course.Girl.wall);
    }

    [Fact]
    public void FallingIntoWaterLosesTheLevelHalfASecondLaterUnlessTheArenaForbidsIt()
    {
        using var course = new RunnerCourse();
        int lost = 0;
        EventManager.Instance!.AddListener(GameEvent.OnGameOver, (e, sender, v) =>
        {
            lost++;
            Assert.Same(course.Girl, sender);
        });
        course.Box("Water_01", "Untagged", new Vector3(0f, 0.5f, 4f), new Vector3(6f, 1f, 1f), trigger: true);
        course.Box("Water_02", "Untagged", new Vector3(0f, 0.5f, 16f), new Vector3(6f, 1f, 1f), trigger: true);
        course.StartLevel();
        course.Press();

        // The follow camera being switched off marks the moment she enters the water, and the
        // delay is counted from there. After 29 frames nothing is lost yet, and after 31 the 30
        // frames of the half second are over.
        course.RunUntil(() => !course.Girl.p_vcam!.activeSelf, 120);
        Assert.True(course.Girl.spiashFX!.isPlaying);
        course.Frames(29);
        Assert.Equal(0, lost);
        course.Frames(2);
        Assert.Equal(1, lost);

        // She is still running after the loss. The second pool spans 15.5 to 16.5, so once she is
        // past 17 she has crossed it, and the count must still be 1.
        course.Girl.CanEnterWater = false;
        course.RunUntil(() => course.Position.Z > 17f, 300);
        course.Frames(60);
        Assert.Equal(1, lost);
    }

    // Off the end of the floor into the water below: spray thrown well up, foam running out over the surface,
    // and she is seen going under slowly rather than dropping out of sight.
    [Fact]
    public void FallingIntoWaterThrowsUpARealSplashAndSheGoesUnderSlowly()
    {
        using var course = new RunnerCourse(floorLength: 30f);
        const float surface = -2.4f;
        // The box is 2.6 high and centred 1.3 below the surface, so its top lies exactly at -2.4.
        course.Box("Water", "Untagged", new Vector3(0f, surface - 1.3f, 0f), new Vector3(40f, 2.6f, 200f), trigger: true);
        course.StartLevel();
        course.Press();
        course.RunUntil(() => !course.Girl.p_vcam!.activeSelf, 600);
        float wentIn = course.Position.Y;

        ParticleSystem[] parts = course.Girl.spiashFX!.GetComponentsInChildren<ParticleSystem>();
        Assert.Equal(2, parts.Length);
        float top = float.MinValue, reach = 0f;
        // The highest and widest points are gathered over every frame, because a drop may have
        // fallen back or vanished by the end. Reach is the horizontal distance from the emitter,
        // with height left out.
        for (int frame = 0; frame < 30; frame++)
        {
            course.Frames(1);
            foreach (ParticleSystem part in parts)
                foreach (Particle p in part.Particles)
                {
                    top = MathF.Max(top, p.position.Y);
                    Vector3 d = p.position - part.transform.position;
                    reach = MathF.Max(reach, new Vector2(d.X, d.Z).Length());
                }
        }
        Assert.True(parts[0].particleCount >= 60, $"{parts[0].particleCount} drops of spray");
        Assert.True(top > wentIn + 2f, $"spray up to {top:0.00}, she went in at {wentIn:0.00}");
        Assert.True(reach > 1.2f, $"foam out to {reach:0.00}");
        // After half a second she must have sunk visibly, by at least 0.3, but by no more than 2.
        Assert.InRange(wentIn - course.Position.Y, 0.3f, 2f);
    }

    [Fact]
    public void GlassSlowsHerToTheCarefulWalkAndTheGaitComesBackAfter()
    {
        using var course = new RunnerCourse();
        course.Body.Weight = 10f;
        course.StartLevel();
        course.Press();
        course.Frames(10);
        Assert.Equal("Twerk_Running", State(course));

        // Glass overrides the gait that her weight of 10 gives. The single frame after each call
        // lets the animator take up the new state.
        course.Girl.PlatformGlassEnter();
        course.Frames(1);
        Assert.Equal("Twerk_Walk", State(course));
        course.Girl.PlatformGlassExit();
        course.Frames(1);
        Assert.Equal("Twerk_Running", State(course));
    }

    [Fact]
    public void TheGaitIsPlayedOnceWhileHerWeightKeepsItRight()
    {
        using var course = new RunnerCourse();
        course.StartLevel();
        course.Press();
        course.Frames(30);
        // Neither the repeated calls nor a weight that keeps the same gait may restart the clip: a
        // restart would drop the normalized time back towards zero, below this value. A weight of
        // 4 does call for another gait.
        float t = course.Girl.animator!.GetCurrentAnimatorStateInfo(0).normalizedTime;

        course.Girl.SetRunAniamtion(true);
        course.Girl.SetRunAniamtion(true);
        course.Body.Weight = 2f;
        course.Frames(1);

        Assert.Equal("Twerk_Walk_meta", State(course));
        Assert.True(course.Girl.animator.GetCurrentAnimatorStateInfo(0).normalizedTime > t);
        course.Body.Weight = 4f;
        course.Frames(1);
        Assert.Equal("Twerk_Jogging", State(course));
    }
}
