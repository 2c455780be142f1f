using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Game.Services.Haptics;

namespace Vantrip.Game.Tests.Services;

public class HapticsServiceTests
{
    [Fact]
    public void APlayShakesThePictureForAMomentOnRealTime()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        HapticsService haptics = game.GetSystem<HapticsService>();
        game.RunFrames(2);
        Assert.Equal(Vector2.Zero, haptics.ShakeOffset);

        game.Time.timeScale = 0f; // an ad covers the screen: the shake still plays
        haptics.PlayPreset(HapticPreset.HeavyImpact);
        game.RunFrames(1);
        float early = haptics.ShakeOffset.Length();
        Assert.InRange(early, 0.01f, 9f);

        game.RunFrames(30); // half a second later the shake has died away
        Assert.Equal(Vector2.Zero, haptics.ShakeOffset);
        Assert.Equal(1, haptics.CountOf(HapticPreset.HeavyImpact));
        Assert.Equal(HapticPreset.HeavyImpact, haptics.Last!.Value.Preset);
    }

    [Fact]
    public void EndlessPlaysKeepOnlyTheLatestAndCountThemAll()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        HapticsService haptics = game.GetSystem<HapticsService>();
        int lastFrame = 0;
        for (int i = 0; i < 1000; i++)
        {
            lastFrame = game.Time.frameCount;
            haptics.PlayPreset(i == 999 ? HapticPreset.Failure : HapticPreset.SoftImpact);
            game.RunFrames(1);
        }

        Assert.Equal(HapticsService.RecentCapacity, haptics.RecentCount);
        Assert.Equal(999, haptics.CountOf(HapticPreset.SoftImpact));
        Assert.Equal(1000, haptics.TotalPlays);
        Assert.Equal(HapticPreset.Failure, haptics.Recent(haptics.RecentCount - 1).Preset);
        Assert.Equal(lastFrame, haptics.Last!.Value.Frame);
    }
}
