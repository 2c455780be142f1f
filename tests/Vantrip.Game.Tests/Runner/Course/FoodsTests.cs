/*
 * Plays short made-up levels in the real game to check what eating a food does to her weight, the
 * praise pop-up, the haptics and the food's own objects. Course builds the level JSON, CourseGame
 * boots it, and Start sets her running where a test needs her to reach the food. She enters with a
 * weight of 2, so expected weights are 2 plus the foods eaten, held at 0 from below. RunUntil
 * throws once its frame limit is passed, so a wait is an assertion too.
 */
using Vantrip.Engine.Core;
using Vantrip.Engine.Physics;
using Vantrip.Game.Runner.Course;
using Vantrip.Game.Runner.Player;
using Vantrip.Game.Services.Haptics;
using System.Numerics;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Tests.Runner.Course;

public class FoodsTests
{
    private static string Course(string foods) =>
        "{\"template\":1,\"spawn\":2,\"finish\":90,\"pieces\":[{\"type\":\"floor\",\"from\":-4,\"to\":100}," + foods + "]}";

    // The girl's praise pop-up, whatever draws it.
    private static IPraise Praise(CourseGame g) => g.Body.compliment!;

    private static GameObject PraiseObject(CourseGame g) => ((Component)Praise(g)).gameObject;

    [Fact]
    public void FoodsOfThreeThreeAndFourOpenThePraiseOnTheNextFrame()
    {
        // 3 + 3 + 4 lifts her from 2 to 12. The food at z 40 is worth 10 by itself, so it can earn
        // the second praise alone.
        using var g = new CourseGame(Course(
            "{\"type\":\"food\",\"z\":6,\"weight\":3},{\"type\":\"food\",\"z\":9,\"weight\":3},{\"type\":\"food\",\"z\":12,\"weight\":4}," +
            "{\"type\":\"food\",\"z\":40,\"weight\":10}"));
        g.Start();

        g.RunUntil(() => g.Body.Weight >= 12f, 300);
        Assert.Equal(12f, g.Body.Weight);
        Assert.False(PraiseObject(g).activeSelf);

        // RunUntil stops on the very frame her weight reaches 12, so this single tick separates
        // the meal from the praise.
        g.Frames(1);
        Assert.True(PraiseObject(g).activeSelf);
        Assert.Contains(Praise(g).complimetTxt, GameFormula.complimentTextArray);

        // Once it has played out, the next streak praises again.
        g.RunUntil(() => !PraiseObject(g).activeSelf, 600);
        // The pop-up has to be seen closed first, or this wait would end at once on the old
        // praise.
        g.RunUntil(() => PraiseObject(g).activeSelf, 600);
        Assert.Equal(22f, g.Body.Weight);
    }

    /// <summary>
    /// Zero buzzes as a warning just like a loss, and -4 taken from 2 leaves 0, not -2.
    /// </summary>
    [Theory]
    [InlineData(0, 2f, HapticPreset.Warning)]
    [InlineData(-4, 0f, HapticPreset.Warning)]
    [InlineData(5, 7f, HapticPreset.Selection)]
    public void AFoodIsTakenOnceAndBuzzesByItsSign(int weight, float after, HapticPreset cue)
    {
        using var g = new CourseGame(Course("{\"type\":\"food\",\"z\":6,\"weight\":" + weight + "}"));
        var food = EngineObject.FindObjectOfType<Foods>()!;
        // A second collider on the girl: both touch the food in the same step.
        CapsuleCollider extra = g.TheGirl.gameObject.AddComponent<CapsuleCollider>();
        extra.center = new(0f, 0.85f, 0.1f);
        extra.radius = 0.3f;
        extra.height = 1.6f;
        HapticsService haptics = g.Game.GetSystem<HapticsService>();
        long cuesBefore = haptics.TotalPlays;
        g.Start();

        g.RunUntil(() => food.isEat, 200);
        // The extra second gives a double take time to show: a 5 eaten twice would end at 12
        // instead of 7.
        g.Frames(60);

        Assert.Equal(after, g.Body.Weight);
        Assert.False(food.foodBody!.activeSelf);
        Assert.True(food.eatFx!.gameObject.activeSelf);
        Assert.True(food.gameObject.activeSelf);
        Assert.Equal(cuesBefore + 1, haptics.TotalPlays);
        Assert.Equal(cue, haptics.Last!.Value.Preset);
    }

    [Fact]
    public void ASpinningFoodStopsSpinningWhenItsLevelGoes()
    {
        using var g = new CourseGame(Course("{\"type\":\"food\",\"z\":30,\"weight\":1}"));
        var food = EngineObject.FindObjectOfType<Foods>()!;
        Transform model = food.transform.Find("p0/p1")!;
        Quaternion a = model.localRotation;
        g.Frames(30);
        Assert.NotEqual(a, model.localRotation);

        food.gameObject.SetActive(false);
        Quaternion b = model.localRotation;
        g.Frames(30);
        Assert.Equal(b, model.localRotation);
    }
}
