using Vantrip.Engine.Core;
using Vantrip.Engine.Physics;
using Vantrip.Game.Runner.Course;
using Vantrip.Game.Runner.Menus;
using Vantrip.Game.Services.Haptics;
using System.Numerics;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Tests.Runner.Course;

public class FoodsTests
{
    private static string Course(string foods) =>
        "{\"template\":1,\"spawn\":2,\"finish\":90,\"pieces\":[{\"type\":\"floor\",\"from\":-4,\"to\":100}," + foods + "]}";

    private static Compliment Praise(CourseGame g) =>
        EngineObject.FindObjectOfType<Compliment>(includeInactive: true)!;

    [Fact]
    public void FoodsOfThreeThreeAndFourOpenThePraiseOnTheNextFrame()
    {
        using var g = new CourseGame(Course(
            "{\"type\":\"food\",\"z\":6,\"weight\":3},{\"type\":\"food\",\"z\":9,\"weight\":3},{\"type\":\"food\",\"z\":12,\"weight\":4}," +
            "{\"type\":\"food\",\"z\":40,\"weight\":10}"));
        g.Start();

        g.RunUntil(() => g.Body.Weight >= 12f, 300);
        Assert.Equal(12f, g.Body.Weight);
        Assert.False(Praise(g).gameObject.activeSelf);

        g.Frames(1);
        Compliment praise = Praise(g);
        Assert.True(praise.gameObject.activeSelf);
        Assert.Contains(praise.complimetTxt, GameFormula.complimentTextArray);
        // The pop-up plays out (in, wobble, out: 3 s) and hides itself.
        g.Frames(185);
        Assert.False(praise.gameObject.activeSelf);

        // The next streak plays it again from the start: popping in, then away again after 3 s.
        g.RunUntil(() => praise.gameObject.activeSelf, 600);
        Assert.Equal(22f, g.Body.Weight);
        Transform text = praise.txt!.transform;
        Assert.Equal(0f, text.localScale.X, 3);
        g.Frames(15);
        Assert.InRange(text.localScale.X, 0.3f, 0.7f);
        Assert.Equal(praise.complimetTxt, praise.txt.text);
        g.Frames(175);
        Assert.False(praise.gameObject.activeSelf);
        Assert.Equal("", praise.txt.text);
    }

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
