/*
 * Checks that the girl stays at her spawn point until the level starts, even with the finger down,
 * and then runs forward along the floor between her side borders.
 */
using Vantrip.Game.Runner.Player;

namespace Vantrip.Game.Tests.Runner.Player;

public class GirlPlacementTests
{
    [Fact]
    public void SheWaitsAtTheSpawnPointThenRunsAtFullSpeedWhileTheFingerIsDown()
    {
        using var course = new RunnerCourse();
        Assert.Equal(-3f, course.Girl.minBorderX!.Value, 3);
        Assert.Equal(3f, course.Girl.maxBorderX!.Value, 3);
        Assert.False(course.Girl.isStart);
        Assert.True(course.Girl.startGroup is null || course.Girl.startGroup.activeSelf);

        course.Press();
        course.Frames(30);
        Assert.Equal(0f, course.Position.Z, 3);

        course.StartLevel();
        course.Frames(2);
        // Measuring starts two frames after the level does, so the start-up is left out; 60 frames
        // must then cover 5 units, her full speed per second.
        float z0 = course.Position.Z;
        course.Frames(60);

        Assert.Equal(PlayerStatus.Run, course.Girl.PlayerStatus);
        Assert.Equal(5f, course.Position.Z - z0, 1);
        Assert.Equal(0f, course.Position.Y, 1);
        Assert.True(course.Girl.isWalk);
    }
}
