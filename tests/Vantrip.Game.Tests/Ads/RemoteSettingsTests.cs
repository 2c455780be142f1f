/*
 * Checks that the ad pacing values come from the remote settings file in the data folder, and fall
 * back to 30, 3, 20 and 15 where the file gives nothing usable. Each test writes the file first
 * and creates the AdsGame afterwards, because the values are taken at creation. Results are read
 * through the static members of BaseAdsManager, and complaints through the game's recent log
 * lines.
 */
using Vantrip.Game.Ads;
using Vantrip.Game.Services.Analytics;
using Vantrip.Game.Tests.Shell;

namespace Vantrip.Game.Tests.Ads;

public class RemoteSettingsTests
{
    /// <summary>
    /// A number may come quoted or bare, as "45.5" and 25 show. Yet "2.5" is not taken for AFK_ADS,
    /// which stays at 20. A missing key keeps its default silently, while an unusable value also
    /// logs.
    /// </summary>
    [Theory]
    [InlineData(null, 30f, 3, 20f, 15f, false)]
    [InlineData("{\"INTER_ADS\":\"45.5\",\"START_ADS_LV\":\"5\",\"AFK_ADS\":25,\"FORCE_ADS\":\"90\"}", 45.5f, 5, 25f, 90f, false)]
    [InlineData("{\"INTER_ADS\":\"12\"}", 12f, 3, 20f, 15f, false)]
    [InlineData("{\"INTER_ADS\":\"soon\",\"AFK_ADS\":\"2.5\",\"FORCE_ADS\":\"\"}", 30f, 3, 20f, 15f, true)]
    [InlineData("{\"INTER_ADS\":\"NaN\"}", 30f, 3, 20f, 15f, true)]
    [InlineData("{\"INTER_ADS\": 45,", 30f, 3, 20f, 15f, true)]
    [InlineData("[\"INTER_ADS\", 45]", 30f, 3, 20f, 15f, true)]
    [InlineData("{\"INTER_ADS\":\"\\ud800\"}", 30f, 3, 20f, 15f, true)]
    public void PacingSettingsComeFromTheRemoteFileElseTheDefaults(string? file, float inter, int startLevel, float afk, float force, bool warned)
    {
        using var folder = new TempDataFolder();
        // The null row writes no file, so it covers a missing file: defaults and no complaint.
        if (file is not null) File.WriteAllText(Path.Combine(folder.Path, LocalAnalytics.RemoteConfigFileName), file);
        using var t = new AdsGame(dataFolder: folder.Path);

        Assert.Equal(inter, BaseAdsManager.INTER_ADS);
        Assert.Equal(startLevel, BaseAdsManager.START_ADS_LV);
        Assert.Equal(afk, BaseAdsManager.AFK_ADS);
        Assert.Equal(force, BaseAdsManager.FORCE_ADS);
        // A bad value is a warning; a file that is no settings object at all is an error, and is kept aside.
        bool complained = false;
        // Any warning or error counts, whatever its source, so an unrelated one fails the rows
        // that expect none.
        foreach (string line in t.Game.Log.RecentLines) complained |= line.Contains("[Warning]") || line.Contains("[Error]");
        Assert.Equal(warned, complained);
    }

    [Fact]
    public void TheSettingsAreReadOnceAtCreation()
    {
        using var folder = new TempDataFolder();
        string path = Path.Combine(folder.Path, LocalAnalytics.RemoteConfigFileName);
        File.WriteAllText(path, "{\"INTER_ADS\":\"40\"}");
        using var t = new AdsGame(dataFolder: folder.Path);
        File.WriteAllText(path, "{\"INTER_ADS\":\"5\"}");
        t.Frames(120);

        Assert.Equal(40f, BaseAdsManager.INTER_ADS);
        // The manager's own interstitial cooldown must hold the created value too, not the 5
        // written later.
        Assert.Equal(40f, t.Ads.LoopInterstitialCD);
    }
}
