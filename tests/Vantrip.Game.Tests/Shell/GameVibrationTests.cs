/*
 * Checks that GameVibration maps each cue to its haptic preset and that the stored
 * "game_vibration_setting" value governs them all. A game with nothing stored starts switched on
 * with 1, and any tested value other than 1 silences the cues. HapticsService keeps the played
 * presets and a total, which is how the tests observe the result.
 */
using Vantrip.Engine.Core;
using Vantrip.Engine.Storage;
using Vantrip.Game.Services.Haptics;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Tests.Shell;

public class GameVibrationTests
{
    [Fact]
    public void OnAtFirstRunAndEachCuePlaysItsPreset()
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        GameVibration v = GameVibration.Instance!;
        HapticsService haptics = game.GetSystem<HapticsService>();

        Assert.Equal(1, v.Vibration);
        Assert.True(v.IsVibration);
        v.EatFood(true);
        v.EatFood(false);
        v.PushDance();
        v.GirlFall();
        v.GirlPush();
        v.GirlFight();
        v.Treadmill();

        var played = new List<HapticPreset>();
        for (int i = 0; i < haptics.RecentCount; i++) played.Add(haptics.Recent(i).Preset);
        // The whole list is compared, so a cue that plays twice or not at all fails just as a
        // wrong preset does.
        Assert.Equal(
            [HapticPreset.Selection, HapticPreset.Warning, HapticPreset.Selection, HapticPreset.Failure,
             HapticPreset.Success, HapticPreset.HeavyImpact, HapticPreset.SoftImpact],
            played);
    }

    [Fact]
    public void SwitchedOffStaysOffAfterARestartAndNoCuePlays()
    {
        using var folder = new TempDataFolder();
        using (var game = new GameRuntime(new GameRuntimeOptions { DataFolder = folder.Path }))
        using (game.Enter())
        {
            GameVibration.Instance!.IsVibration = false;
            // The default of -1 tells a stored 0 apart from a missing key, which would also read
            // as off if the default were 0.
            Assert.Equal(0, PlayerPrefs.GetInt("game_vibration_setting", -1));
        }
        using (var game = new GameRuntime(new GameRuntimeOptions { DataFolder = folder.Path }))
        using (game.Enter())
        {
            GameVibration v = GameVibration.Instance!;
            Assert.False(v.IsVibration);
            Assert.Equal(0, v.Vibration);
            v.GirlFight();
            v.Treadmill();
            Assert.Equal(0, game.GetSystem<HapticsService>().TotalPlays);
        }
    }

    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    public void AStoredValueOtherThanOneCountsAsOff(int stored)
    {
        using var game = new GameRuntime();
        using var _ = game.Enter();
        // Stored before GameVibration.Instance is first touched, so that the component starts from
        // this value. Vibration then returns the raw 2 or -1 unchanged, while IsVibration is true
        // only for 1.
        PlayerPrefs.SetInt("game_vibration_setting", stored);
        GameVibration v = GameVibration.Instance!;

        Assert.False(v.IsVibration);
        Assert.Equal(stored, v.Vibration);
        v.GirlPush();
        Assert.Equal(0, game.GetSystem<HapticsService>().TotalPlays);
    }
}
