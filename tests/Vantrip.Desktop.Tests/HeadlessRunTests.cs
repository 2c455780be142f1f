/*
 * Runs the whole host without a window and judges it by exit code, printed text and the files left
 * in the data folder. Most tests call HostRun.Start, which runs the host inside the test process;
 * the one about a missing display uses GameProcess to get a process of its own. Each test makes a
 * TempDir, so runs share no saves, logs or locks. A finished run exits with 0, and a refused one
 * exits with 2 and its reason on stderr.
 */
namespace Vantrip.Desktop.Tests;

public sealed class HeadlessRunTests
{
    [Fact]
    public void SixHundredHeadlessFramesRunAndExitCleanly()
    {
        using var dir = new TempDir();
        HostRun run = HostRun.Start("--headless", "--frames", "600", "--data-dir", dir.Path);
        // Passing run.Err as the message makes a failure show what the host printed, not just a
        // wrong code.
        Assert.True(run.ExitCode == 0, run.Err);
        Assert.Equal("", run.Err);
        Assert.True(File.Exists(dir.File("logs/game.log")), "the game log lives in the data folder");
        // Game time stands still while the launch ad covers the screen, so it is less than the ten seconds run.
        Assert.Matches(@"^headless run: 600 frames, \d\.\d s of game time, level 1, 0 coins\r?\n$", run.Out);
    }

    /// <summary>
    /// 900 frames are 15 seconds at 60 a second, half as long again as the 600-frame run, which
    /// leaves time for the ad to close and the level to begin.
    /// </summary>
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
        // Ten frames at 1/60 s come to 0.167 s, which prints as 0.2.
        using var dir = new TempDir();
        HostRun run = HostRun.Start("--headless", "--frames", "10", "--scene", "gallery", "--data-dir", dir.Path);
        Assert.True(run.ExitCode == 0, run.Err);
        // No runner profile in a showroom: its level and coins are not made up.
        Assert.Equal("headless run: 10 frames, 0.2 s of game time, level -, - coins", run.Out.TrimEnd());
    }

    /// <summary>
    /// The {0} in each reason is filled with the script's full path, known only once the temp
    /// folder exists.
    /// </summary>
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
    [InlineData("--level", "0", "--level must be a whole number from 1 to 1000000, not \"0\"")]
    [InlineData("--level", "two", "--level must be a whole number from 1 to 1000000, not \"two\"")]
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
        // A folder cannot be created beneath a plain file, so this path fails whatever rights the
        // user running the tests has.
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
        // Runs without --headless, because the parser refuses --screenshot together with it before
        // the folder would matter.
        HostRun run = HostRun.Start("--frames", "5", "--data-dir", dir.Path, "--screenshot", dir.File("no/such/shot.png"));
        Assert.Equal(2, run.ExitCode);
        Assert.StartsWith("--screenshot: the folder", run.Err);
    }

    [Fact]
    public void A_window_run_with_no_display_exits_2_with_one_line_saying_so()
    {
        using var dir = new TempDir();
        // A null value removes the variable from the child's environment only. The test process
        // keeps its own DISPLAY, which the window tests need.
        HostRun run = GameProcess.Run(["--frames", "5", "--data-dir", dir.Path],
            new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

        Assert.Equal(2, run.ExitCode);
        Assert.Equal("the game window needs a display; --headless runs without one (DISPLAY and WAYLAND_DISPLAY are not set)",
            run.Err.TrimEnd());
    }

    [Fact]
    public void A_second_copy_on_the_same_data_folder_says_so_and_exits_2()
    {
        using var dir = new TempDir();
        // The test itself plays the first copy by holding the lock, so the lock has to refuse a
        // second holder even within one process.
        using (Vantrip.Engine.Storage.DataFolderLock.TryAcquire(dir.Path))
        {
            HostRun second = HostRun.Start("--headless", "--frames", "5", "--data-dir", dir.Path);

            Assert.Equal(2, second.ExitCode);
            Assert.Contains("is in use by another copy of the game", second.Err);
            // The refused copy must stop before it writes any preferences into a folder that
            // another copy owns.
            Assert.False(File.Exists(dir.File("prefs.json")));
        }
        // Once the using block has released the lock, the same folder works again, so the refusal
        // leaves nothing behind that blocks later runs.
        HostRun after = HostRun.Start("--headless", "--frames", "5", "--data-dir", dir.Path);
        Assert.True(after.ExitCode == 0, after.Err);
    }

    [Fact]
    public void Values_shown_in_refusals_are_cut_short_with_control_characters_masked()
    {
        using var dir = new TempDir();
        string script = dir.File("in.txt");
        // A million letters test the cut, and the bell and escape characters test the masking.
        // They reach the host through a file here and through an argument below, since each path
        // builds its own message.
        File.WriteAllText(script, "0.5 " + new string('j', 1_000_000) + "\u0007\u001b[2J 3 3\n");

        HostRun scene = HostRun.Start("--headless", "--frames", "5", "--data-dir", dir.Path, "--scene", "x\u001b[2J" + new string('y', 5000));
        HostRun input = HostRun.Start("--headless", "--frames", "5", "--data-dir", dir.Path, "--input-script", script);

        foreach (HostRun run in new[] { scene, input })
        {
            Assert.Equal(2, run.ExitCode);
            Assert.True(run.Err.Length < 600, $"{run.Err.Length} characters on stderr");
            Assert.DoesNotContain('\u001b', run.Err);
            // Split gives a single piece only when the message has no line break inside it.
            Assert.Single(run.Err.TrimEnd().Split('\n'));
        }
    }

    [Fact]
    public void The_autoplay_pilot_closes_ads_as_a_player_does_and_never_clicks_them()
    {
        // 16000 frames are about 267 seconds at 60 a second, enough for the minute spent on the
        // launch ad and several levels after it.
        using var dir = new TempDir();
        // Ads close by themselves only after a minute: the launch ad waits it out, the interstitials are the pilot's.
        HostRun run = HostRun.Start("--headless", "--autoplay", "--ads-autoclose", "60", "--frames", "16000", "--data-dir", dir.Path);

        Assert.True(run.ExitCode == 0, run.Err);
        string[] events = File.ReadAllLines(dir.File("analytics-events.jsonl"));
        // At least three completed levels are wanted, and the whole event log is printed if there
        // are fewer.
        Assert.True(events.Count(e => e.Contains("\"Complete\"")) >= 3, string.Join("\n", events));
        Assert.Contains(events, e => e.Contains("\"Interstitial\""));
        Assert.DoesNotContain(events, e => e.Contains("Clicked"));
    }

    [Fact]
    public void Ads_that_never_close_in_a_headless_run_with_nobody_to_close_them_are_refused()
    {
        using var dir = new TempDir();
        // Zero turns the automatic closing off. Autoplay does not help, as the pilot leaves the
        // launch ad alone, so the run would never get past it.
        HostRun run = HostRun.Start("--headless", "--autoplay", "--ads-autoclose", "0", "--frames", "5", "--data-dir", dir.Path);

        Assert.Equal(2, run.ExitCode);
        Assert.StartsWith("--ads-autoclose 0 leaves the launch ad open", run.Err);
        Assert.Single(run.Err.TrimEnd().Split('\n'));
    }
}
