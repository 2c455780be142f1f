/*
 * Checks how the ad settings are put together from defaults, command line flags, a file in the
 * data folder and an environment lookup. WithArgs and ForUnattendedRun are called on a settings
 * object and their result is examined, while Load reads a folder. The two sources treat bad input
 * differently: a bad flag throws a FormatException with a one-line message, whereas a bad settings
 * file is logged, set aside and replaced by the defaults.
 */
using Vantrip.Game.Ads;
using Vantrip.Game.Services.AdNetwork;
using Vantrip.Game.Tests.Shell;

namespace Vantrip.Game.Tests.Services;

public class AdNetworkSettingsTests
{
    [Fact]
    public void FlagsOfTheAdNetworkAreReadAndEveryOtherArgumentIsLeftAlone()
    {
        // Covers both spellings, "--flag value" and "--flag=value". --ads-double-reward takes no
        // value, so the --ads-seed after it must still be read as a flag of its own. Arguments
        // without the --ads- prefix, such as --frames 600, must not raise an error.
        AdNetworkSettings s = new AdNetworkSettings().WithArgs(
        [
            "--headless", "--frames", "600", "--ads-latency", "1.5", "--ads-fill=0.25", "--ads-fail-load", "interstitial,rewarded",
            "--ads-fail-show", "all", "--ads-autoclose", "3", "--ads-double-reward", "--ads-seed", "9",
        ]);

        Assert.Equal(1.5f, s.LatencySeconds);
        Assert.Equal(0.25f, s.FillRate);
        Assert.Equal(AdKinds.Interstitial | AdKinds.Rewarded, s.FailLoad);
        Assert.Equal(AdKinds.All, s.FailShow);
        Assert.Equal(3f, s.AutoCloseSeconds);
        Assert.True(s.DoubleReward);
        Assert.Equal(9, s.Seed);
    }

    [Theory]
    [InlineData("--ads-latency", "soon", "--ads-latency: expected seconds")]
    [InlineData("--ads-latency", "-1", "--ads-latency: expected seconds")]
    [InlineData("--ads-fill", "1.5", "--ads-fill: expected a rate from 0 to 1")]
    [InlineData("--ads-fail-load", "popups", "--ads-fail-load: unknown ad kind 'popups'")]
    [InlineData("--ads-colour", "red", "--ads-colour: unknown ad network option")]
    [InlineData("--ads-latency", "soon\n--data-dir /etc", "--ads-latency: expected seconds")]
    [InlineData("--ads-fail-load", "banner,pop\u001bups", "--ads-fail-load: unknown ad kind 'pop?ups'")]
    [InlineData("--ads-\nfill", "1", "--ads-?fill: unknown ad network option")]
    public void ABadFlagGivesOneLineNamingIt(string flag, string value, string start)
    {
        var ex = Assert.Throws<FormatException>(() => new AdNetworkSettings().WithArgs([flag, value]));
        // Compares the beginning alone, so the rest of the message may differ from flag to flag.
        Assert.StartsWith(start, ex.Message);
        Assert.DoesNotContain('\n', ex.Message);
    }

    [Fact]
    public void AMissingValueIsNamed()
    {
        var ex = Assert.Throws<FormatException>(() => new AdNetworkSettings().WithArgs(["--ads-autoclose"]));
        Assert.Equal("--ads-autoclose: a value is missing", ex.Message);
    }

    [Fact]
    public void UnattendedRunsCloseAdsByThemselvesUnlessToldOtherwise()
    {
        Assert.Null(new AdNetworkSettings().AutoCloseSeconds);
        // The unattended time fills in for null, which means not set. An explicit 0 is a setting
        // and stays 0.
        Assert.Equal(AdNetworkSettings.UnattendedAutoCloseSeconds, new AdNetworkSettings().ForUnattendedRun().AutoCloseSeconds);
        Assert.Equal(0f, new AdNetworkSettings { AutoCloseSeconds = 0f }.ForUnattendedRun().AutoCloseSeconds);
        // The ad has to stay open beyond the reward time, or an unattended run would close
        // rewarded ads before the reward is due.
        Assert.True(AdNetworkSettings.UnattendedAutoCloseSeconds > new AdNetworkSettings().RewardSeconds);
    }

    [Fact]
    public void SettingsFilesInTheDataFolderOverTheDefaultsAndABadOneIsKeptAside()
    {
        using var folder = new TempDataFolder();
        File.WriteAllText(Path.Combine(folder.Path, AdNetworkSettings.FileName), "{\"latency\": 2, \"failShow\": \"banner\", \"doubleReward\": true}");
        File.WriteAllText(Path.Combine(folder.Path, AdsSettings.FileName), "{\"rewardedAppId\": \"unit-r\", \"zenlaAppId\": 77}");
        AdNetworkSettings network = AdNetworkSettings.Load(folder.Path, null);
        // The environment is passed in as a function, so the test does not depend on the machine's
        // own variables. It returns null for other names, which must leave the file's values and
        // the defaults in place.
        AdsSettings ads = AdsSettings.Load(folder.Path, null, name => name == "VANTRIP_ZENLA_APP_SECRET" ? "from-env" : null);

        Assert.Equal(2f, network.LatencySeconds);
        Assert.Equal(AdKinds.Banner, network.FailShow);
        Assert.True(network.DoubleReward);
        Assert.Equal("unit-r", ads.RewardedAppId);
        Assert.Equal(77, ads.ZenlaAppId);
        Assert.Equal("from-env", ads.ZenlaAppSecret);
        Assert.Equal(MAXAdsManager.DefaultSdkKey, ads.SdkKey);
        Assert.Equal(86, ads.SdkKey.Length);

        // Well-formed JSON with a value of the wrong type also counts as a bad file.
        File.WriteAllText(Path.Combine(folder.Path, AdNetworkSettings.FileName), "{\"fill\": \"lots\"}");
        var log = new Vantrip.Engine.Diagnostics.GameLog(null, false);
        // Relies on the settings comparing by value: the loaded object is a different instance
        // with equal contents.
        Assert.Equal(new AdNetworkSettings(), AdNetworkSettings.Load(folder.Path, log));
        Assert.Contains(log.RecentLines, l => l.Contains("[Error]") && l.Contains(AdNetworkSettings.FileName + ".bad"));
        // The text is kept unchanged under the .bad name, so a user's edits can be recovered.
        Assert.Equal("{\"fill\": \"lots\"}", File.ReadAllText(Path.Combine(folder.Path, AdNetworkSettings.FileName + ".bad")));
    }
}
