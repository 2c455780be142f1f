using Vantrip.Engine.Core;
using Vantrip.Engine.Scenes;
using Vantrip.Engine.Timing;
using Vantrip.Game.Ads;
using Vantrip.Game.Services;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Tests.Shell;

public class SplashTests
{
    private sealed class RecordingAds : IAdService
    {
        public int NotShowOpenAdCalls;

        public void NotShowOpenAd() => NotShowOpenAdCalls++;
    }

    /// <summary>Stands in for the ad service closing its app-open ad during a frame's update.</summary>
    private sealed class ClosingAd : MonoBehaviour
    {
        public float CloseAt;
        public int ClosedInFrame = -1;

        protected override void Update()
        {
            if (ClosedInFrame >= 0 || Time.time < CloseAt) return;
            foreach (GameObject root in SceneManager.GetActiveScene()!.GetRootGameObjects())
                if (root.name == "GameInit") root.GetComponent<GameInit>()!.isNext = true;
            ClosedInFrame = Time.frameCount;
        }
    }

    [Fact]
    public void WithNoAnswerFromTheAdServiceTheRunnerSceneComesInAfterTenSecondsOfGameTime()
    {
        using GameRuntime game = ShellGame.Boot();
        using var _ = game.Enter();
        var ads = new RecordingAds();
        GameServices.Current.Ads = ads;
        game.RunFrames(1);
        float firstFrame = Time.time;
        Assert.Equal("Splash", SceneManager.GetActiveScene()!.name);

        int frame = game.RunUntil(ShellGame.MainIsActive);

        // The timer fires in the first frame at least 10 s after the splash's first frame; the scene comes in
        // at the start of the frame after.
        Assert.InRange(Time.time - firstFrame, 10f, 10f + 2.5f / 60f);
        Assert.Equal(602, frame);
        Assert.Equal(1, ads.NotShowOpenAdCalls);
        Assert.Null(GameObject.Find("GameInit"));
    }

    [Fact]
    public void AnAdClosingAtThreeSecondsLetsTheRunnerSceneInOnTheNextFrame()
    {
        using GameRuntime game = ShellGame.Boot();
        using var _ = game.Enter();
        game.RunFrames(1);
        var ad = new GameObject("ad").AddComponent<ClosingAd>();
        ad.CloseAt = 3f;

        int frame = game.RunUntil(ShellGame.MainIsActive);

        Assert.True(ad.ClosedInFrame > 0);
        Assert.Equal(ad.ClosedInFrame + 1, frame);
        Assert.InRange(Time.time, 3f, 3.05f);
    }

    [Fact]
    public void TheWaitIsGameTimeSoAStoppedClockStretchesIt()
    {
        using GameRuntime game = ShellGame.Boot();
        using var _ = game.Enter();
        game.RunFrames(1);
        game.Time.timeScale = 0f; // an app-open ad covers the screen for two real seconds
        game.RunFrames(120);
        game.Time.timeScale = 1f;

        int frame = game.RunUntil(ShellGame.MainIsActive);

        Assert.Equal(602 + 120, frame);
    }

    [Fact]
    public void WithNoAdLayerTheSplashWaitsOnlyForLoading()
    {
        using GameRuntime game = ShellGame.Boot(new GameBootOptions { SplashWait = 0f });
        using var _ = game.Enter();

        int frame = game.RunUntil(ShellGame.MainIsActive);

        Assert.InRange(frame, 2, 6); // the scene's own load frames, not ten seconds
    }

    [Fact]
    public void WhenLoadingIsSlowerThanTheTimerTheSceneComesInOnceLoadingReachesNinetyPercent()
    {
        using GameRuntime game = ShellGame.Boot();
        using var _ = game.Enter();
        game.Scenes.LoadFrames = 900;

        int frame = game.RunUntil(ShellGame.MainIsActive);

        Assert.Equal(902, frame);
    }

    [Fact]
    public void LoadNextLetsTheSceneInAndEndsTheAppOpenAdsChance()
    {
        using GameRuntime game = ShellGame.Boot();
        using var _ = game.Enter();
        var ads = new RecordingAds();
        GameServices.Current.Ads = ads;
        game.RunFrames(5);

        GameObject.Find("GameInit")!.GetComponent<GameInit>()!.LoadNext();
        int frame = game.RunUntil(ShellGame.MainIsActive);

        Assert.Equal(7, frame);
        Assert.Equal(1, ads.NotShowOpenAdCalls);
    }

    [Fact]
    public void WithTheLocalAdNetworkTheAppOpenAdShowsAndItsCloseLetsTheRunnerSceneIn()
    {
        var ads = new AdsSettings { Unattended = true };
        using GameRuntime game = ShellGame.Boot(new GameBootOptions { Ads = ads });
        using var _ = game.Enter();

        int frame = game.RunUntil(ShellGame.MainIsActive, 1200);

        Assert.NotNull(GameServices.Current.Ads);
        // The ad stopped the game clock while it covered the screen and closed by itself after a few real
        // seconds, well before the splash's own 10 s of game time ran out.
        Assert.True(Time.time < 10f, $"game time {Time.time}");
        Assert.True(Time.time < frame / 60f - 3f, $"game time {Time.time} after {frame} frames");
    }
}
