using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Tests.Shell;

public class UIEnterFitnessTweenTests
{
    [Fact]
    public void TheHintBobsToItsEndAndBackWhileShownAndStopsWhereItStandsWhenHidden()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        var hint = new GameObject("fitnessTip");
        hint.SetActive(false);
        UIEnterFitnessTween bob = hint.AddComponent<UIEnterFitnessTween>();
        bob.endValue = new Vector3(0f, 40f, 0f);

        hint.SetActive(true);
        game.RunFrames(30); // half a second: at the end
        Assert.Equal(40f, hint.transform.localPosition.Y, 3);
        game.RunFrames(30); // and back
        Assert.Equal(0f, hint.transform.localPosition.Y, 3);
        game.RunFrames(45); // 0.25 s into the next slide out: half way, as the ease is symmetric
        Assert.Equal(20f, hint.transform.localPosition.Y, 1);

        hint.SetActive(false);
        float stoppedAt = hint.transform.localPosition.Y;
        game.RunFrames(20);
        Assert.Equal(stoppedAt, hint.transform.localPosition.Y);
    }
}
