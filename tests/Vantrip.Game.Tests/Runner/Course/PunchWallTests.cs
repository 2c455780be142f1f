/*
 * Checks the brick wall that she either bounces off or breaks. Both tests run the same level,
 * where one food before the wall decides her weight on arrival: 2 + 2 = 4 is too light for the
 * first try, 2 + 6 = 8 is enough. They follow her status and the wall's active flag, and use
 * Hidden to tell a standing wall from one that has been cleared away.
 */
using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Game.Runner.Course;
using Vantrip.Game.Runner.Player;

namespace Vantrip.Game.Tests.Runner.Course;

public class PunchWallTests
{
    private const string Course =
        "{\"template\":1,\"spawn\":2,\"finish\":90,\"pieces\":[{\"type\":\"floor\",\"from\":-4,\"to\":100}," +
        "{\"type\":\"food\",\"z\":6,\"weight\":2},{\"type\":\"punchwall\",\"z\":20}]}";

    /// <summary>
    /// Counts bricks switched off themselves; activeSelf ignores their parents, so hiding the whole
    /// wall would not raise the number.
    /// </summary>
    private static int Hidden(PunchWall wall)
    {
        int n = 0;
        foreach (List<Transform> bricks in wall.chunks.Values)
            foreach (Transform b in bricks)
                if (!b.gameObject.activeSelf) n++;
        return n;
    }

    [Fact]
    public void AtWeightFourTheGirlBouncesOffTheWallThenBreaksThroughOnHerNextRun()
    {
        using var g = new CourseGame(Course);
        var wall = EngineObject.FindObjectOfType<PunchWall>()!;
        // The total is taken from the same groups that Hidden walks, so the two are equal exactly
        // when no brick is left showing.
        int bricks = 0;
        foreach (List<Transform> group in wall.chunks.Values) bricks += group.Count;
        g.Start();

        g.RunUntil(() => g.TheGirl.PlayerStatus == PlayerStatus.Wall, 400);
        Assert.Equal(4f, g.Body.Weight);
        float atWall = g.Position.Z;

        // Bounce: pushed 4.5 back along the course, down, up again after 1.5 s; the wall stands.
        g.RunUntil(() => g.TheGirl.PlayerStatus == PlayerStatus.Fall, 120);
        g.RunUntil(() => g.TheGirl.PlayerStatus == PlayerStatus.Run, 200);
        // Precision 0 compares whole units only, which leaves room for the frames around the
        // bounce.
        Assert.Equal(atWall - 4.5f, g.Position.Z, 0);
        Assert.False(wall.active);
        Assert.Equal(0, Hidden(wall));

        // Second run at the wall: through it, whatever her weight.
        g.RunUntil(() => g.TheGirl.PlayerStatus == PlayerStatus.Wall, 200);
        g.RunUntil(() => wall.active, 60);
        g.RunUntil(() => Hidden(wall) == bricks, 120);
        Assert.True(g.Position.Z > wall.target!.position.Z - 0.6f);
        Assert.Equal(PlayerStatus.Run, g.TheGirl.PlayerStatus);
    }

    [Fact]
    public void AHeavyGirlBreaksTheFirstWallAndTheNearBricksFlyOutward()
    {
        // The text "weight":2 occurs once in Course, so the replacement changes just the food.
        using var g = new CourseGame(Course.Replace("\"weight\":2", "\"weight\":6"));
        var wall = EngineObject.FindObjectOfType<PunchWall>()!;
        var start = new Dictionary<Transform, Vector3>();
        foreach (List<Transform> group in wall.chunks.Values)
            foreach (Transform b in group) start[b] = b.localPosition;
        // Brick positions were stored before the run, as the wall moves the bricks themselves.
        g.Start();

        g.RunUntil(() => wall.active, 500);
        g.Frames(30);
        Vector3 girl = g.Position;
        int flown = 0;
        foreach ((Transform brick, Vector3 was) in start)
        {
            // An unmoved brick still has exactly its stored position, so plain equality separates
            // it from those that flew.
            if (brick.localPosition == was) continue;
            flown++;
            // Forward by up to 1.05 along the course, never back.
            Assert.True(brick.localPosition.Z > was.Z);
        }
        // Half a second after the break some bricks must have flown and some not, with all still
        // visible; 80 frames later all are hidden.
        Assert.InRange(flown, 1, start.Count - 1);
        Assert.Equal(0, Hidden(wall));
        g.Frames(80);
        Assert.Equal(start.Count, Hidden(wall));
        Assert.NotEqual(PlayerStatus.Fall, g.TheGirl.PlayerStatus);
        Assert.True(girl.Z > wall.transform.position.Z);
    }
}
