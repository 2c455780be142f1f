/*
 * Checks the praise text through two showings in one run, so that the second proves the text and
 * its scale are reset after the first.
 */
using Vantrip.Engine.Core;
using Vantrip.Game.Runner.Menus;
using Vantrip.Game.Tests.Runner.Course;

namespace Vantrip.Game.Tests.Runner.Menus;

public class ComplimentTests
{
    /// <summary>
    /// The two foods lie 34 units apart, so the first praise can end before the second begins.
    /// </summary>
    private const string TwoStreaks =
        "{\"template\":1,\"spawn\":2,\"finish\":90,\"pieces\":[{\"type\":\"floor\",\"from\":-4,\"to\":100}," +
        "{\"type\":\"food\",\"z\":6,\"weight\":10},{\"type\":\"food\",\"z\":40,\"weight\":10}]}";

    [Fact]
    public void EachShowingPopsTheTextInAndHidesItAfterThreeSeconds()
    {
        using var g = new CourseGame(TwoStreaks);
        Compliment praise = EngineObject.FindObjectOfType<Compliment>(includeInactive: true)!;
        g.Start();

        g.RunUntil(() => praise.gameObject.activeSelf, 300);
        // At 60 frames a second, 185 frames is just over the three seconds a showing lasts.
        g.Frames(185);
        Assert.False(praise.gameObject.activeSelf);

        // The next showing plays again from the start: popping in, then away again after 3 s.
        g.RunUntil(() => praise.gameObject.activeSelf, 600);
        Transform text = praise.txt!.transform;
        Assert.Equal(0f, text.localScale.X, 3);
        g.Frames(15);
        // A quarter of a second in, the text must be partly grown, neither still at zero nor at
        // full size.
        Assert.InRange(text.localScale.X, 0.3f, 0.7f);
        Assert.Equal(praise.complimetTxt, praise.txt.text);
        g.Frames(175);
        Assert.False(praise.gameObject.activeSelf);
        Assert.Equal("", praise.txt.text);
    }
}
