namespace Vantrip.Desktop.Tests;

public sealed class HeadlessRunTests
{
    [Fact]
    public void Six_hundred_headless_frames_run_and_exit_cleanly()
    {
        using var dir = new TempDir();
        HostRun run = HostRun.Start("--headless", "--frames", "600", "--data-dir", dir.Path);
        Assert.True(run.ExitCode == 0, run.Err);
        Assert.Equal("", run.Err);
        Assert.True(File.Exists(dir.File("logs/game.log")), "the game log lives in the data folder");
    }

    [Fact]
    public void A_headless_run_plays_past_the_launch_ad_into_the_runner()
    {
        using var dir = new TempDir();
        HostRun run = HostRun.Start("--headless", "--frames", "900", "--data-dir", dir.Path);
        Assert.True(run.ExitCode == 0, run.Err);
        // The local ad network answered, the unattended run closed the launch ad, and the level started.
        string events = File.ReadAllText(dir.File("analytics-events.jsonl"));
        Assert.Contains("Level_1", events);
    }

    [Fact]
    public void Gallery_opens_headless_by_name()
    {
        using var dir = new TempDir();
        HostRun run = HostRun.Start("--headless", "--frames", "10", "--scene", "gallery", "--data-dir", dir.Path);
        Assert.True(run.ExitCode == 0, run.Err);
    }

    [Theory]
    [InlineData("missing", "--input-script: the file '{0}' does not exist")]
    [InlineData("bad", "--input-script: {0}: input script line 2: unknown action 'jump' (expected down, move, up, drag or tap)")]
    public void A_bad_input_script_is_refused_before_the_game_starts(string kind, string reason)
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
    [InlineData("--level", "0", "--level must be a whole number from 1 to 1000000, not \"0\"")]
    [InlineData("--level", "two", "--level must be a whole number from 1 to 1000000, not \"two\"")]
    [InlineData("--ads-fill", "2", "--ads-fill: expected a rate from 0 to 1, got '2'")]
    public void Names_the_game_does_not_have_are_refused(string option, string value, string reason)
    {
        using var dir = new TempDir();
        HostRun run = HostRun.Start("--headless", "--frames", "5", "--data-dir", dir.Path, option, value);
        Assert.Equal(2, run.ExitCode);
        Assert.Equal(reason, run.Err.TrimEnd());
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_is_refused()
    {
        using var dir = new TempDir();
        string file = dir.File("plain-file");
        File.WriteAllText(file, "x");
        HostRun run = HostRun.Start("--headless", "--frames", "5", "--data-dir", Path.Combine(file, "sub"));
        Assert.Equal(2, run.ExitCode);
        Assert.StartsWith("--data-dir: cannot create the data folder", run.Err);
    }

    [Fact]
    public void A_screenshot_into_a_missing_folder_is_refused()
    {
        using var dir = new TempDir();
        HostRun run = HostRun.Start("--frames", "5", "--data-dir", dir.Path, "--screenshot", dir.File("no/such/shot.png"));
        Assert.Equal(2, run.ExitCode);
        Assert.StartsWith("--screenshot: the folder", run.Err);
    }
}
