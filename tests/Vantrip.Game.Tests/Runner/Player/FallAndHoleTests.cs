/*
 * Checks two ways the girl is stopped on the course: being knocked down by a platform hit, and
 * being held by a cheese hole too small for her. Both tests drive a RunnerCourse at 60 frames a
 * second, setting her weight before StartLevel and then pressing the finger down so that she runs.
 * Waits are counted in frames, so the timing of each state is part of what is checked.
 */
using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Game.Runner.Player;
using Vantrip.Game.Services.Haptics;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Tests.Runner.Player;

public class FallAndHoleTests
{
    [Fact]
    public void AHitWhileAlreadyDownCostsTheWeightAgainButPushesHerBackOnlyOnce()
    {
        using var course = new RunnerCourse();
        course.Body.Weight = 20f;
        course.StartLevel();
        course.Press();
        course.Frames(60);
        float zHit = course.Position.Z;

        course.Girl.PlatformHitFall();
        Assert.Equal(PlayerStatus.Fall, course.Girl.PlayerStatus);
        Assert.Equal(15f, course.Body.Weight);
        course.Frames(18);
        // This second hit comes 0.3 s into the fall. It takes another 5 off the weight and gives a
        // second failure haptic, but the slide still ends 4.5 behind the place of the first hit.
        course.Girl.PlatformHitFall();
        Assert.Equal(10f, course.Body.Weight);

        course.Frames(60);
        Assert.Equal(zHit - 4.5f, course.Position.Z, 2);
        Assert.Equal(PlayerStatus.Fall, course.Girl.PlayerStatus);
        Assert.Equal(2, course.Game.GetSystem<HapticsService>().CountOf(HapticPreset.Failure));

        // She stands up 0.75 s after sliding back, takes 1.5 s, and runs on since the finger stayed down.
        int frames = course.RunUntil(() => course.Girl.PlayerStatus == PlayerStatus.Run, 200);
        // The 18 and 60 frames already run since the first hit make the 78. Lying for 45 frames
        // and standing up for 90 gives 135, which leaves 15 to 25 frames for the slide.
        Assert.InRange(frames + 78, 150, 160);
        Assert.Equal(zHit - 4.5f, course.Position.Z, 2);
        course.Frames(30);
        Assert.True(course.Position.Z > zHit - 4f);
    }

    /// <summary>
    /// Both limits are inclusive and both must be met: a hole scale of 1.2 holds a weight of 3,
    /// while 2.99 slips through, and at 1.21 even a weight of 20 passes.
    /// </summary>
    [Theory]
    [InlineData(1.2f, 3f, true)]
    [InlineData(1.2f, 2.99f, false)]
    [InlineData(1.21f, 20f, false)]
    public void ACheeseHoleHoldsAGirlTooBigForIt(float holeScale, float weight, bool stuck)
    {
        using var course = new RunnerCourse();
        int lost = 0;
        EventManager.Instance!.AddListener(GameEvent.OnGameOver, (e, s, v) => lost++);
        GameObject hole = course.Box("CheeseHole", "Untagged", new Vector3(0f, 1f, 12f), new Vector3(6f, 2f, 0.5f), trigger: true);
        TestCheeseHole cheese = hole.AddComponent<TestCheeseHole>();
        var size = new GameObject("HoleSize");
        size.transform.position = new Vector3(0f, 1.5f, 16f);
        size.transform.localScale = new Vector3(1f, holeScale, 1f);
        cheese.holeSize = size.transform;
        var destination = new GameObject("DestinationJump");
        destination.transform.position = new Vector3(0f, 0f, 20f);
        cheese.destinationJump = destination.transform;
        course.Body.Weight = weight;

        course.StartLevel();
        course.Press();
        course.RunUntil(() => cheese.active, 300);
        course.Frames(30);

        if (stuck)
        {
            Assert.Equal(PlayerStatus.Hole, course.Girl.PlayerStatus);
            Assert.Equal(0, lost);
            // Lost 1.5 s after getting stuck; her weight or a knock cannot free her.
            course.Girl.PlatformHitFall();
            Assert.Equal(weight, course.Body.Weight);
            // With the 30 frames above this makes 100 since the hole took hold, past the 90 of the
            // 1.5 s delay.
            course.Frames(70);
            Assert.Equal(1, lost);
            // Getting stuck and losing are normal events of a level, not errors.
            Assert.DoesNotContain(Vantrip.Engine.Core.GameRuntime.Current.Log.RecentLines, l => l.Contains("[Error]"));
        }
        else
        {
            course.Frames(60);
            Assert.Equal(PlayerStatus.Run, course.Girl.PlayerStatus);
            Assert.True(course.Position.Z > 20f);
            course.Frames(120);
            Assert.Equal(0, lost);
        }
    }
}
