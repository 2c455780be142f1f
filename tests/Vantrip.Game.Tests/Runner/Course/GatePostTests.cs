using System.Numerics;

namespace Vantrip.Game.Tests.Runner.Course;

public class GatePostTests
{
    private const float GateZ = 14f;

    private static string Course() =>
        "{\"template\":1,\"spawn\":2,\"finish\":90,\"pieces\":[{\"type\":\"floor\",\"from\":-4,\"to\":100}," +
        "{\"type\":\"gate\",\"z\":" + GateZ + ",\"leftLane\":{\"weight\":1,\"count\":2},\"rightLane\":{\"weight\":1,\"count\":2}}]}";

    // Running straight at the divider between the lanes, she is eased round it on the side she was on (dead
    // centre goes right) and keeps running; level with the post she is never inside it, and past it she is back
    // on her own line.
    [Theory]
    [InlineData(0f)]
    [InlineData(-0.2f)]
    [InlineData(0.3f)]
    public void SheSteersRoundTheDividerInsteadOfRunningThroughIt(float startX)
    {
        using var g = new CourseGame(Course());
        g.Start();
        g.Frames(2);
        Vector3 p = g.Position;
        g.TheGirl.transform.position = new Vector3(startX, p.Y, p.Z);

        float nearest = float.MaxValue;
        g.RunUntil(() =>
        {
            Vector3 now = g.Position;
            if (MathF.Abs(now.Z - GateZ) < 0.45f) nearest = MathF.Min(nearest, MathF.Abs(now.X));
            return now.Z > GateZ + 3f;
        }, 600);

        Assert.InRange(nearest, 0.44f, 0.8f);
        Assert.Equal(startX, g.Position.X, 3);
    }

    [Fact]
    public void AwayFromTheDividerSheIsNotTouched()
    {
        using var g = new CourseGame(Course());
        g.Start();
        g.Frames(2);
        Vector3 p = g.Position;
        g.TheGirl.transform.position = new Vector3(-1.5f, p.Y, p.Z);
        g.RunUntil(() => g.Position.Z > GateZ + 2f, 600);
        Assert.Equal(-1.5f, g.Position.X, 3);
    }
}
