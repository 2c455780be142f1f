/*
 * Checks the on-screen aids of a run: the weight gauge with its fire icon, the tightrope needle
 * and the gate hints. The gauge and hint tests boot a whole level through CourseGame, then change
 * the weight or run her to a gate and count frames of 1/60 s. The needle test needs no level and
 * calls BalanceBar directly inside a bare GameRuntime. Timed steps are checked a few frames before
 * and after the expected moment, so a change to a duration or to the frame length breaks them.
 */
using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Engine.Tweening;
using Vantrip.Game.Runner.Course;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Tests.Runner.Course;

public class GaugeTests
{
    private const string Flat = "{\"template\":1,\"spawn\":2,\"finish\":190,\"pieces\":[{\"type\":\"floor\",\"from\":-4,\"to\":200}]}";

    [Theory]
    // From 2: a change of 30 takes 30/32 s (56¼ frames), a change of 8 a quarter second (15 frames).
    [InlineData(2f, 32f, 56)]
    [InlineData(2f, 10f, 15)]
    public void TheMarkerSlidesOneWholeGaugePerSecond(float from, float to, int frames)
    {
        using var g = new CourseGame(Flat);
        g.Start();
        PowerLine line = EngineObject.FindObjectOfType<PowerLine>()!;
        Assert.Equal(from, line.currentWeight);

        g.Body.Weight = to;
        // The two checks bracket the arrival: frames 54 and 57 around 56¼ for the long slide, 13
        // and 16 around 15 for the short one.
        g.Frames(frames - 2);
        Assert.True(line.currentWeight < to);
        g.Frames(3);
        Assert.Equal(to, line.currentWeight);
        // Bar and marker share one fraction of the full weight 32: a weight of 10 fills 0.3125 and
        // puts the tip that far from startPos to endPos.
        Assert.Equal(to / 32f, line.powerBar!.fillAmount, 4);
        Vector3 expected = line.startPos + to / 32f * (line.endPos - line.startPos);
        Assert.Equal(expected, line.markTip!.anchoredPosition3D);
    }

    [Fact]
    public void FullWeightLightsAndShakesTheFireAndAnyLossPutsItOut()
    {
        using var g = new CourseGame(Flat);
        g.Start();
        PowerLine line = EngineObject.FindObjectOfType<PowerLine>()!;
        Assert.True(line.greyIcon!.activeSelf);
        Assert.False(line.fireIcon!.activeSelf);

        g.Body.Weight = 32f;
        g.Frames(60);
        Assert.True(line.fireIcon.activeSelf);
        Assert.False(line.greyIcon.activeSelf);
        Assert.True(line.fireMove.IsPlaying());

        // The icons follow the sliding marker, not the weight itself: a loss of 1 takes 1/32 s,
        // nearly two frames, so the fire is still lit after the first.
        g.Body.Weight = 31f;
        g.Frames(1);
        Assert.True(line.fireIcon.activeSelf);
        g.Frames(3);
        Assert.False(line.fireIcon.activeSelf);
        Assert.True(line.greyIcon.activeSelf);
        Assert.False(line.fireMove.IsPlaying());
    }

    [Fact]
    public void TheTightropeNeedleFreezesWhileTheSmoothedLeanIsOutOfRange()
    {
        var game = new GameRuntime();
        using var _ = game.Enter();
        var bar = new GameObject("BalanceBar").AddComponent<BalanceBar>();
        bar.arrow = new GameObject("Arrow").transform;
        // Euler angles are read back as 0 to 360, so 355 is turned into -5 to compare with the
        // signed lean.
        float Needle() { float z = bar.arrow!.localEulerAngles.Z; return z > 180f ? z - 360f : z; }

        bar.SetArrowPos(20f);
        Assert.Equal(20f, Needle(), 3);
        // Each call moves the smoothed lean halfway to the raw one: 0 and 20 give 10, then 10 and
        // 40 give 25. Both are in range, so the needle takes the raw value.
        Assert.Equal(10f, bar.angle, 3);
        bar.SetArrowPos(40f);
        Assert.Equal(40f, Needle(), 3);
        // Smoothed lean 37.5, then 43.75: outside, so the needle stays at 40 whatever the raw lean does.
        bar.SetArrowPos(50f);
        Assert.Equal(40f, Needle(), 3);
        bar.SetArrowPos(50f);
        Assert.Equal(40f, Needle(), 3);
        // Back inside (19.4): the needle follows the raw lean again.
        bar.SetArrowPos(-5f);
        Assert.Equal(19.375f, bar.angle, 3);
        Assert.Equal(-5f, Needle(), 3);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void GateHintsShowInTheFirstTwoLevelsOnly(int level, bool shown)
    {
        using var g = new CourseGame(
            "{\"template\":" + level + ",\"spawn\":2,\"finish\":90,\"pieces\":[{\"type\":\"floor\",\"from\":-4,\"to\":100}," +
            "{\"type\":\"gate\",\"z\":14,\"hint\":\"left\",\"leftLane\":{\"weight\":2,\"count\":3},\"rightLane\":{\"weight\":-2,\"count\":3}}]}",
            level);
        var body = g.Body;
        g.Start();
        if (!shown)
        {
            // z 11 lies beyond the stretch from 9 to 10.6 where the hint opens in the first two
            // levels.
            g.RunUntil(() => g.Position.Z > 11f, 300);
            Assert.False(body.eatFoodLeftTip!.activeSelf);
            return;
        }
        g.RunUntil(() => body.eatFoodLeftTip!.activeSelf, 300);
        Assert.InRange(g.Position.Z, 9f, 10.6f);
        Assert.False(body.eatFoodRightTip!.activeSelf);
        // Hidden again after 3 s of real time.
        g.Frames(178);
        // At 60 frames a second 3 s are 180 frames, so the tip must last through 178 and be gone
        // by 183.
        Assert.True(body.eatFoodLeftTip!.activeSelf);
        g.Frames(5);
        Assert.False(body.eatFoodLeftTip.activeSelf);
    }
}
