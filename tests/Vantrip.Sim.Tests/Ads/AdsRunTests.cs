/*
 * Plays a short ad-pacing session through AdsCommand.Run and checks the report files it leaves,
 * then checks that AdsOptions.Parse refuses bad input with a FormatException. The settings file
 * has to exist before Parse is called, because Parse opens it and checks its JSON. The tests that
 * write to disk use their own temporary paths and delete them in a finally block, so a failed
 * assertion still cleans up.
 */
using Vantrip.Sim.Ads;

namespace Vantrip.Sim.Tests.Ads;

public class AdsRunTests
{
    [Fact]
    public void AShortSessionUsesTheChosenSettingsAndDrawsItsTimeline()
    {
        string root = Path.Combine(Path.GetTempPath(), "vantrip-ads-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(root);
        try
        {
            string settings = Path.Combine(root, "remote.json");
            File.WriteAllText(settings, """{ "INTER_ADS": "45", "START_ADS_LV": "2", "FORCE_ADS": "90" }""");
            var options = AdsOptions.Parse(["--minutes", "3", "--gym-minutes", "0.5", "--settings", settings, "--out", Path.Combine(root, "out")]);
            Assert.Equal(0, AdsCommand.Run(options, new StringWriter()));

            string summary = File.ReadAllText(Path.Combine(options.Out, AdsReport.Summary));
            // AFK_ADS is absent from the settings file, so its 20 s is what the game holds when no
            // setting is given.
            Assert.Contains("INTER_ADS 45 s, START_ADS_LV 2, AFK_ADS 20 s, FORCE_ADS 90 s", summary);
            string[] events = File.ReadAllLines(Path.Combine(options.Out, AdsReport.EventsCsv));
            Assert.Contains(events, e => e.Contains(",app-open,"));
            Assert.Contains(events, e => e.Contains(",banner,"));
            // Every event lies inside the three minutes played.
            foreach (string e in events[1..]) Assert.InRange(double.Parse(e.Split(',')[0]), 0, 180.1);
            byte[] png = File.ReadAllBytes(Path.Combine(options.Out, AdsReport.TimelinePng));
            // A PNG starts with byte 0x89 and then the letters PNG, so 'P' is at index 1.
            Assert.Equal((byte)'P', png[1]);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Theory]
    [InlineData("--minutes 0", "--minutes must be more than 0")]
    [InlineData("--settings /no/such/remote.json", "--settings: cannot read '/no/such/remote.json'")]
    [InlineData("--levels-per-visit 0", "--levels-per-visit must be at least 1")]
    public void BadOptionsAreRefused(string args, string message)
    {
        var ex = Assert.Throws<FormatException>(() => AdsOptions.Parse(args.Split(' ')));
        // Only the start is compared, because the unreadable-file message ends with the system's
        // own error text.
        Assert.StartsWith(message, ex.Message);
    }

    [Fact]
    public void ASettingsFileThatIsNotAnObjectIsRefused()
    {
        string file = Path.GetTempFileName();
        try
        {
            // An array is valid JSON, so it gets past the parser and reaches the check on the
            // root's kind.
            File.WriteAllText(file, "[1, 2]");
            var ex = Assert.Throws<FormatException>(() => AdsOptions.Parse(["--settings", file]));
            Assert.Equal($"--settings: '{file}' is not a JSON object", ex.Message);
        }
        finally
        {
            File.Delete(file);
        }
    }
}
