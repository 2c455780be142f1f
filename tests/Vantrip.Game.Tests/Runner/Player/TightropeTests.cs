/*
 * Checks the tightrope crossing from the trigger to the girl's return to running, once with a fall
 * and once with a safe landing. Lay puts a trigger, two end markers and a hidden gauge on a
 * RunnerCourse; the girl then runs into the trigger by herself after the start tap. The gauge's
 * active flag serves as the signal for the balancing phase: it turns on when she stands at the
 * rope's start and off when she falls or arrives. The leans it recorded are examined afterwards.
 */
using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Engine.Diagnostics;
using Vantrip.Game.Runner.Player;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Tests.Runner.Player;

public class TightropeTests
{
    private sealed class Rope
    {
        public required TestTightrope Trigger;
        public required TestBalanceGauge Gauge;
    }

    /// <summary>
    /// Must be called before the girl reaches z = 5.75, the near face of the trigger. The box is as
    /// wide as the default floor, so she meets it in any lane; the rope itself runs from z = 8 to z
    /// = 28 at height 2.
    /// </summary>
    private static Rope Lay(RunnerCourse course, float crossing)
    {
        GameObject trigger = course.Box("Beam", "Beam", new Vector3(0f, 1f, 6f), new Vector3(6f, 2f, 0.5f), trigger: true);
        TestTightrope rope = trigger.AddComponent<TestTightrope>();
        rope.crossing = crossing;
        rope.startBeam = Marker("StartBeam", new Vector3(0f, 2f, 8f));
        rope.endBeam = Marker("EndBeam", new Vector3(0f, 2f, 28f));
        var bar = new GameObject("BalanceBar");
        TestBalanceGauge gauge = bar.AddComponent<TestBalanceGauge>();
        // Starts hidden, so that a later activeSelf can only mean that the crossing has begun.
        bar.SetActive(false);
        course.Girl.balanceBar = bar;
        return new Rope { Trigger = rope, Gauge = gauge };
    }

    private static Transform Marker(string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        return go.transform;
    }

    [Fact]
    public void AStillFingerLetsTheLeanGrowUntilSheFallsPastThirtyFiveDegrees()
    {
        using var course = new RunnerCourse();
        Rope rope = Lay(course, crossing: 10f);
        course.StartLevel();
        course.Press();
        course.RunUntil(() => course.Girl.PlayerStatus == PlayerStatus.Beam, 200);
        course.RunUntil(() => rope.Gauge.gameObject.activeSelf, 70);
        Assert.Equal(8f, course.Position.Z, 2);

        // The 400 frames are under 7 seconds, less than the 10 second crossing, so the gauge must
        // go off because of a fall and not an arrival.
        course.RunUntil(() => !rope.Gauge.gameObject.activeSelf, 400);

        // 0.15 a physics step, in one direction, until the lean passes 35.
        List<float> leans = rope.Gauge.Angles;
        // The first lean equals one step, since she starts upright; its sign is the side she tips
        // to, and may be either. At 0.15 a step the limit is passed on step 234, at 35.1 degrees.
        float drift = leans[0];
        Assert.Equal(0.15f, MathF.Abs(drift), 4);
        for (int i = 1; i < leans.Count; i++) Assert.Equal(drift, leans[i] - leans[i - 1], 3);
        Assert.True(MathF.Abs(leans[^1]) > 35f);
        // The lean before the last is still within the limit, so the fall comes on the very first
        // step beyond 35.
        Assert.True(MathF.Abs(leans[^2]) <= 35f);
        Assert.Contains(course.Game.Log.RecentLines, line => line.EndsWith("Game Over"));

        // She is thrown sideways and drops; the rope does not end the level itself. Here a floor is under her:
        // she lands on it, stands up straight and runs on (she would otherwise stand in the rope's state for ever).
        int lost = 0;
        EventManager.Instance!.AddListener(GameEvent.OnGameOver, (e, s, v) => lost++);
        float x = course.Position.X;
        course.Frames(31);
        // The throw goes against the sign of the lean: a drift of +0.15 moves her 1.5 towards
        // negative x.
        Assert.Equal(x - 10f * drift, course.Position.X, 1);
        Assert.False(course.Girl.rd!.isKinematic);
        // Still in the rope's state while she drops; landing is what switches her to Run.
        Assert.Equal(PlayerStatus.Beam, course.Girl.PlayerStatus);
        course.RunUntil(() => course.Girl.PlayerStatus == PlayerStatus.Run, 120);
        Assert.True(course.Position.Y < 0.5f);
        Assert.Equal(Vector3.Zero, course.Girl.transform.eulerAngles);
        float z = course.Position.Z;
        course.Frames(30);
        Assert.True(course.Position.Z > z + 1f);
        Assert.Equal(0, lost);
    }

    [Fact]
    public void AShortCrossingEndsWithALandingAndSheRunsOn()
    {
        using var course = new RunnerCourse();
        Rope rope = Lay(course, crossing: 1f);
        course.StartLevel();
        course.Press();
        course.RunUntil(() => rope.Gauge.gameObject.activeSelf, 300);

        course.RunUntil(() => course.Girl.PlayerStatus == PlayerStatus.Run, 120);

        // Precision 0 compares to the nearest whole unit, which leaves room for a little movement
        // around the landing.
        Assert.Equal(28f, course.Position.Z, 0);
        Assert.False(rope.Gauge.gameObject.activeSelf);
        Assert.Equal(Vector3.Zero, course.Girl.transform.eulerAngles);
        Assert.False(course.Girl.rd!.isKinematic);
    }
}
