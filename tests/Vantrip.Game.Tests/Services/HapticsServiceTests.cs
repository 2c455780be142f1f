/*
 * Checks that playing a haptic preset shakes the drawn picture for a set time and is recorded.
 * HapticsService works out ShakeOffset as frames run, and the same value reaches the render
 * settings as screenShake. The shake follows real time, so it goes on when the game's time scale
 * is 0. Plays are kept in a history of limited size, while the counts cover all of them. Each test
 * enters its own GameRuntime and takes the service from it.
 */
using System.Numerics;
using Vantrip.Engine.Core;
using Vantrip.Engine.Rendering;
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
        // The offset is worked out during a frame, so one has to run before it can be read.
        game.RunFrames(1);
        float early = haptics.ShakeOffset.Length();
        Assert.InRange(early, 0.01f, 9f);

        game.RunFrames(30); // half a second later the shake has died away
        Assert.Equal(Vector2.Zero, haptics.ShakeOffset);
        Assert.Equal(1, haptics.CountOf(HapticPreset.HeavyImpact));
        Assert.Equal(HapticPreset.HeavyImpact, haptics.Last!.Value.Preset);
    }

    [Theory]
    [InlineData(HapticPreset.Selection, 0.08f)]
    [InlineData(HapticPreset.Success, 0.2f)]
    [InlineData(HapticPreset.Warning, 0.25f)]
    [InlineData(HapticPreset.Failure, 0.35f)]
    [InlineData(HapticPreset.HeavyImpact, 0.25f)]
    [InlineData(HapticPreset.SoftImpact, 0.1f)]
    public void EachPresetShakesTheDrawnWorldForItsTimeAndThenStopsIt(HapticPreset preset, float seconds)
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        HapticsService haptics = game.GetSystem<HapticsService>();
        RenderSettingsData look = game.GetSystem<RenderWorld>().Settings;
        game.RunFrames(3);
        Assert.Equal(Vector2.Zero, look.screenShake);

        haptics.PlayPreset(preset);
        // The half-frame margin keeps both checks away from the exact end, where rounding could
        // decide. For 0.25 s, which is 15 frames, 14 frames must shake and the picture must be
        // still after frame 16.
        int lastShaking = (int)MathF.Floor(seconds * 60f - 0.5f);
        for (int frame = 1; frame <= lastShaking; frame++)
        {
            game.RunFrames(1);
            Assert.True(look.screenShake != Vector2.Zero, $"still shaking in frame {frame}");
            // Both are read after the same frame, so the drawn shake may not lag behind the
            // service.
            Assert.Equal(haptics.ShakeOffset, look.screenShake);
            // The bound allows 9 on each axis, which makes 9 times the square root of 2 along the
            // diagonal.
            Assert.InRange(look.screenShake.Length(), 0f, 9f * MathF.Sqrt(2f));
        }

        game.RunFrames((int)MathF.Ceiling(seconds * 60f + 0.5f) - lastShaking);
        Assert.Equal(Vector2.Zero, look.screenShake);
        // The static RenderSettings must show the entered game's settings, here the same zero.
        Assert.Equal(Vector2.Zero, RenderSettings.screenShake);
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
            // Read before the frame runs, because a play is stamped with the frame count at the
            // moment of the call.
            lastFrame = game.Time.frameCount;
            // The last play differs from the 999 before it, so the checks below can tell the
            // newest entry from older ones.
            haptics.PlayPreset(i == 999 ? HapticPreset.Failure : HapticPreset.SoftImpact);
            game.RunFrames(1);
        }

        Assert.Equal(HapticsService.RecentCapacity, haptics.RecentCount);
        Assert.Equal(999, haptics.CountOf(HapticPreset.SoftImpact));
        Assert.Equal(1000, haptics.TotalPlays);
        // The history is indexed from oldest to newest, so the latest play sits at RecentCount -
        // 1.
        Assert.Equal(HapticPreset.Failure, haptics.Recent(haptics.RecentCount - 1).Preset);
        Assert.Equal(lastFrame, haptics.Last!.Value.Frame);
    }
}
