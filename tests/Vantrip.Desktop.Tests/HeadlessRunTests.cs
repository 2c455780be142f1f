namespace Vantrip.Desktop.Tests;

public sealed class HeadlessRunTests
{
    [Fact]
    public void SixHundredHeadlessFramesRunAndExitCleanly()
    {
        using var dir = new TempDir();
        HostRun run = HostRun.Start("--headless", "--frames", "600", "--data-dir", dir.Path);
        Assert.True(run.ExitCode == 0, run.Err);
        Assert.Equal("", run.Err);
        Assert.True(File.Exists(dir.File("logs/game.log")), "the game log lives in the data folder");
        // Game time stands still while the launch ad covers the screen, so it is less than the ten seconds run.
        Assert.Matches(@"^headless run: 600 frames, \d\.\d s of game time, level 1, 0 coins\r?\n$", run.Out);
    }

    [Fact]
    public void AHeadlessRunPlaysPastTheLaunchAdIntoTheRunner()
    {
        using var dir = new TempDir();
        HostRun run = HostRun.Start("--headless", "--frames", "900", "--data-dir", dir.Path);
        Assert.True(run.ExitCode == 0, run.Err);
        // The local ad network answered, the unattended run closed the launch ad, and the level started.
        string events = File.ReadAllText(dir.File("analytics-events.jsonl"));
        Assert.Contains("Level_1", events);
    }

    [Fact]
    public void GalleryOpensHeadlessByName()
    {
        using var dir = new TempDir();
        HostRun run = HostRun.Start("--headless", "--frames", "10", "--scene", "gallery", "--data-dir", dir.Path);
        Assert.True(run.ExitCode == 0, run.Err);
        // No runner profile in a showroom: its level and coins are not made up.
        Assert.Equal("headless run: 10 frames, 0.2 s of game time, level -, - coins", run.Out.TrimEnd());
    }

    [Theory]
    [InlineData("missing", "--input-script: the file '{0}' does not exist")]
    [InlineData("bad", "--input-script: {0}: input script line 2: unknown action 'jump' (expected down, move, up, drag or tap)")]
    public void ABadInputScriptIsRefusedBeforeTheGameStarts(string kind, string reason)
    {
        using var dir = new TempDir();
        string script = dir.File("in.txt");
        if (kind == "bad") File.WriteAllText(script, "0.5 tap 10 10\n1.0 jump 3 3\n");
        HostRun run = HostRun.Start("--headless", "--frames", "5", "--data-dir", dir.Path, "--input-script", script);
        Assert.Equal(2, run.ExitCode);
        Assert.Equal(string.Format(reason, Path.GetFullPath(script)), run.Err.TrimEnd());
    }

    [Theory]
    [InlineData("--scene", "nowhere", "--scene: there is no scene named 'nowhere'")]
    [InlineData("--level", "0", "--level must be a whole number of at least 1, not \"0\"")]
    [InlineData("--level", "two", "--level must be a whole number of at least 1, not \"two\"")]
    [InlineData("--ads-fill", "2", "--ads-fill: expected a rate from 0 to 1, got '2'")]
    public void NamesTheGameDoesNotHaveAreRefused(string option, string value, string reason)
    {
        using var dir = new TempDir();
        HostRun run = HostRun.Start("--headless", "--frames", "5", "--data-dir", dir.Path, option, value);
        Assert.Equal(2, run.ExitCode);
        Assert.Equal(reason, run.Err.TrimEnd());
    }

    [Fact]
    public void ADataFolderThatCannotBeMadeIsRefused()
    {
        using var dir = new TempDir();
        string file = dir.File("plain-file");
        File.WriteAllText(file, "x");
        HostRun run = HostRun.Start("--headless", "--frames", "5", "--data-dir", Path.Combine(file, "sub"));
        Assert.Equal(2, run.ExitCode);
        Assert.StartsWith("--data-dir: cannot create the data folder", run.Err);
    }

    [Fact]
    public void AScreenshotIntoAMissingFolderIsRefused()
    {
        using var dir = new TempDir();
        HostRun run = HostRun.Start("--frames", "5", "--data-dir", dir.Path, "--screenshot", dir.File("no/such/shot.png"));
        Assert.Equal(2, run.ExitCode);
        Assert.StartsWith("--screenshot: the folder", run.Err);
    }
}
