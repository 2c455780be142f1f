/*
 * Checks the ride on the parallel beams, where sideways swipes move the girl between three lanes.
 * Mount starts a level and puts her on the centre lane, returning once the ride has begun, so the
 * frames counted in each test run from there. Swipe then feeds in finger movement, and the tests
 * read her position to see which lane she is in.
 */
using System.Numerics;
using Vantrip.Game.Runner.Player;

namespace Vantrip.Game.Tests.Runner.Player;

public class ParalelBeamsTests
{
    private static readonly Vector3 Left = new(-1.5f, 1f, 8f);
    private static readonly Vector3 Center = new(0f, 1f, 8f);
    private static readonly Vector3 Right = new(1.5f, 1f, 8f);

    /// <summary>Onto the beams in the centre lane; returns once she rolls (the ride has begun).</summary>
    private static void Mount(RunnerCourse course)
    {
        course.StartLevel();
        course.Press();
        course.Frames(10);
        // The lane points go in as left, right, centre, not in their order across the beams.
        course.Girl.PlatformParalelBeams(new Vector3(0f, 1f, 6f), new Vector3(0f, 2.5f, 40f), Left, Right, Center);
        Assert.Equal(PlayerStatus.Paralel, course.Girl.PlayerStatus);
        course.RunUntil(() => course.Girl.isParalelBeams, 70);
    }

    /// <summary>A quick sideways swipe, held over two frames so a physics step sees it.</summary>
    private static void Swipe(RunnerCourse course, float pixels)
    {
        course.MoveBy(pixels);
        course.Frames(1);
        course.MoveBy(pixels);
        course.Frames(1);
    }

    [Fact]
    public void TwoQuickSwipesChangeTheLaneOnlyOnceAndTheLockLiftsAfterAWhile()
    {
        using var course = new RunnerCourse();
        Mount(course);
        course.Frames(3);

        Swipe(course, 40f);
        Assert.Equal(Right.X, course.Position.X, 3);

        // At 60 frames a second this swipe comes about 0.2 s into the ride, well inside the lock.
        course.Frames(6);
        Swipe(course, -40f);
        Assert.Equal(Right.X, course.Position.X, 3);

        // The lock runs out 0.71 s into the ride.
        course.Frames(40);
        Swipe(course, -40f);
        // One swipe moves one lane only: from the right she reaches the centre, not the left.
        Assert.Equal(Center.X, course.Position.X, 3);
        Assert.Equal(PlayerStatus.Paralel, course.Girl.PlayerStatus);
    }

    [Fact]
    public void ASwipeOutwardFromAnOuterLaneDoesNothing()
    {
        using var course = new RunnerCourse();
        Mount(course);
        course.Frames(3);
        Swipe(course, -40f);
        Assert.Equal(Left.X, course.Position.X, 3);

        // By now about 0.9 s have passed, so the lock is over and only the lack of a further lane
        // can stop the swipe.
        course.Frames(50);
        Swipe(course, -40f);

        Assert.Equal(Left.X, course.Position.X, 3);
    }

    [Fact]
    public void SheRollsAlongBelowTheEndMarkerAndRunsOnAfterTheExit()
    {
        using var course = new RunnerCourse();
        Mount(course);
        float z = course.Position.Z;
        course.Frames(30);
        // More than 5 units in 30 frames means she rolls at over twice her running speed of 5 a
        // second. Her height stays at that of the lanes, 1, although the end marker is at 2.5.
        Assert.True(course.Position.Z > z + 5f);
        Assert.Equal(1f, course.Position.Y, 2);

        course.Girl.PlatformParalelBeamsExit(new Vector3(0f, 0f, course.Position.Z + 3f));
        course.RunUntil(() => course.Girl.PlayerStatus == PlayerStatus.Run, 70);

        Assert.False(course.Girl.isParalelBeams);
        Assert.Equal(Vector3.Zero, course.Girl.rotatorRig!.localPosition);
    }
}
