/*
 * Checks that analytics events become JSON lines, kept in memory and, when a data folder is given,
 * also written to a file. Writing may lag behind the Add calls, so a test calls Flush or Dispose
 * before it reads the file. The file holds the events in the order they were added, and memory
 * keeps the latest ones. A file near its size limit is moved to a .old name and a new one is
 * begun.
 */
using System.Text.Json;
using Vantrip.Game.Services;
using Vantrip.Game.Services.Analytics;
using Vantrip.Game.Tests.Shell;

namespace Vantrip.Game.Tests.Services;

public class LocalAnalyticsTests
{
    [Fact]
    public void EventsBecomeOneJsonObjectPerLineInTheDataFolder()
    {
        using var folder = new TempDataFolder();
        // The clock is a captured local, so setting it between two events fixes the "t" of the
        // second one.
        double clock = 1.5;
        var analytics = new LocalAnalytics(folder.Path, null, () => clock);
        analytics.AddProgressionEvent(ProgressionStatus.Start, "Level_7");
        clock = 2.25;
        analytics.AddAdEvent(AdAction.Show, AdKind.RewardedVideo, "applovin", "Get_Skin \"quoted\"");
        analytics.AddAdRevenue("LocalAdNetwork", "local-rewarded", "REWARDED", 0.02);

        analytics.Flush();
        string[] lines = File.ReadAllLines(Path.Combine(folder.Path, LocalAnalytics.EventsFileName));
        Assert.Equal(3, lines.Length);
        // Compared as raw text, which pins the order of the keys as well. The other lines are
        // parsed, so that the escaped quotes are checked by their meaning.
        Assert.Equal("{\"t\":1.5,\"type\":\"progression\",\"status\":\"Start\",\"progression\":\"Level_7\"}", lines[0]);
        using JsonDocument ad = JsonDocument.Parse(lines[1]);
        Assert.Equal(2.25, ad.RootElement.GetProperty("t").GetDouble());
        Assert.Equal("Get_Skin \"quoted\"", ad.RootElement.GetProperty("placement").GetString());
        Assert.Equal("RewardedVideo", ad.RootElement.GetProperty("adType").GetString());
        using JsonDocument revenue = JsonDocument.Parse(lines[2]);
        Assert.Equal(0.02, revenue.RootElement.GetProperty("revenue").GetDouble());
        Assert.Equal(lines, analytics.Lines);
    }

    [Fact]
    public void WithoutADataFolderEventsStayInMemoryAndRemoteValuesAreTheDefaults()
    {
        var analytics = new LocalAnalytics(null, null);
        analytics.Initialize();
        analytics.Initialize();
        analytics.AddProgressionEvent(ProgressionStatus.Fail, "Level_2");

        Assert.Equal(2, analytics.InitializeCount);
        // Neither Initialize call adds an event; the single line is the progression event.
        Assert.Single(analytics.Lines);
        Assert.Equal("15", analytics.GetRemoteConfigValue("FORCE_ADS", "15"));
    }

    [Fact]
    public void EventsStillPendingWhenTheGameEndsReachTheFileInOrderAndMemoryKeepsTheLatest()
    {
        using var folder = new TempDataFolder();
        var analytics = new LocalAnalytics(folder.Path, null);
        for (int i = 0; i < 2600; i++) analytics.AddProgressionEvent(ProgressionStatus.Complete, $"Level_{i}");
        // Dispose has to write out what is still pending, as no Flush comes before it.
        analytics.Dispose();

        string[] lines = File.ReadAllLines(Path.Combine(folder.Path, LocalAnalytics.EventsFileName));
        Assert.Equal(2600, lines.Length);
        // The doubled brace in the interpolated string is one literal brace, so the line must end
        // with the level name and the closing brace.
        for (int i = 0; i < lines.Length; i++) Assert.EndsWith($"\"Level_{i}\"}}", lines[i]);
        // Memory keeps a couple of thousand: the oldest quarter goes each time it is full.
        Assert.Equal(lines[^analytics.Lines.Count..], analytics.Lines);
        // Dropping a quarter of 2000 lines leaves 1500, which gives the two bounds.
        Assert.InRange(analytics.Lines.Count, 1500, 2000);
    }

    [Fact]
    public void AnEventsFileAboutToPassItsLimitRollsOverToOldDuringTheRun()
    {
        using var folder = new TempDataFolder();
        string path = Path.Combine(folder.Path, LocalAnalytics.EventsFileName);
        // The x's and the newline come to the limit minus 19 bytes. An event line is longer than
        // the 19 bytes left, so the first event already forces the roll-over.
        File.WriteAllText(path, new string('x', (int)LocalAnalytics.EventsFileMaxBytes - 20) + "\n");
        var analytics = new LocalAnalytics(folder.Path, null);
        analytics.AddProgressionEvent(ProgressionStatus.Start, "Level_1");
        analytics.AddProgressionEvent(ProgressionStatus.Complete, "Level_1");
        analytics.Dispose();

        // The old file has exactly its starting length, so no part of an event was added before
        // the move.
        Assert.Equal(LocalAnalytics.EventsFileMaxBytes - 19, new FileInfo(path + ".old").Length);
        string[] lines = File.ReadAllLines(path);
        Assert.Equal(2, lines.Length);
        Assert.Contains("\"Start\"", lines[0]);
        Assert.True(new FileInfo(path).Length < LocalAnalytics.EventsFileMaxBytes);
    }
}
