/*
 * Starts the desktop host through HostRun, first to record a session and then to replay it, and
 * judges the outcome by exit code and printed text. Record leaves the session file in a TempDir,
 * and the tests replay it untouched, edit it first, or read what it kept. A good replay reports
 * equal digests up to the last frame, while a bad file or set of options has to end with the
 * bad-command-line exit code. The folder is deleted when the test ends, so a recording is used
 * within the test that made it.
 */
using System.Text.RegularExpressions;
using Vantrip.Desktop.Replay;

namespace Vantrip.Desktop.Tests.Replay;

public sealed class ReplayTests
{
    /// <summary>
    /// The data folder has a fixed name under the test's folder, so a test can fill it before
    /// calling this: CreateDirectory leaves an existing folder and its files as they are.
    /// </summary>
    private static string Record(TempDir dir, params string[] args)
    {
        string file = dir.File("session.rep");
        var all = new List<string>(args) { "--headless", "--data-dir", dir.File("data"), "--record", file };
        Directory.CreateDirectory(dir.File("data"));
        HostRun run = HostRun.Start(all.ToArray());
        Assert.True(run.ExitCode == 0, run.Err);
        return file;
    }

    [Theory]
    // A whole first level played by the pilot: splash, start tap, the run, the finale and the page at the end.
    [InlineData("--autoplay", "--seed", "7", "--frames", "4200")]
    // A minute of the gym played by its pilot: walking, carrying, customers, money packs.
    [InlineData("--autoplay", "--gym", "--seed", "3", "--frames", "3700")]
    public void ARecordedSessionReplaysFrameForFrame(params string[] args)
    {
        using var dir = new TempDir();
        string file = Record(dir, args);
        string text = File.ReadAllText(file);
        Assert.StartsWith(SessionRecording.Header + "\n", text);
        Assert.Contains("\np ", text);

        HostRun replay = HostRun.Start("--replay", file, "--headless");
        Assert.True(replay.ExitCode == 0, replay.Out + replay.Err);
        // The newline in the pattern ties the match to the start of a line, so a "d " further
        // along a line is not counted.
        int digests = Regex.Matches(text, "\nd ").Count;
        // Without a floor, a recording with hardly any digests would replay "equal" while proving
        // little.
        Assert.True(digests >= 60, $"{digests} digests");
        // The frame count is taken from the last argument, so each InlineData row has to end with
        // the value of --frames.
        Assert.Contains($"replay: matches the recording frame for frame: {args[^1]} frames, {digests} digests equal", replay.Out);
    }

    [Fact]
    public void AChangedTapIsCaughtAtTheFirstSecondThatDiffers()
    {
        using var dir = new TempDir();
        string file = Record(dir, "--autoplay", "--seed", "7", "--frames", "1500");
        string[] lines = File.ReadAllLines(file);
        // From the first press of the finger (the start tap) on, the finger never goes down: the level never starts.
        int press = Array.FindIndex(lines, l => l.StartsWith("p ") && l.EndsWith(" 1"));
        // FindIndex gives -1 when no press was recorded, and index 0 is the header, so a real
        // press lies above 0.
        Assert.True(press > 0);
        int frame = int.Parse(lines[press].Split(' ')[1]);
        // The last character of a pointer line is the finger's state: "p 90 270 480 1" becomes "p
        // 90 270 480 0". The digest lines keep the values of the recorded run, and the replay is
        // caught by departing from them.
        for (int i = press; i < lines.Length; i++)
            if (lines[i].StartsWith("p ")) lines[i] = lines[i][..^1] + "0";
        File.WriteAllLines(file, lines);

        HostRun replay = HostRun.Start("--replay", file, "--headless");
        Assert.Equal(ReplaySetup.ReplayDiffers, replay.ExitCode);
        Match m = Regex.Match(replay.Out, @"replay: differs at frame (\d+) \([\d.]+ s\): the state matched the recording up to frame (\d+)");
        Assert.True(m.Success, replay.Out);
        int differs = int.Parse(m.Groups[1].Value);
        // The state cannot depart before the first changed line, so that line's frame is the lower
        // bound.
        Assert.InRange(differs, frame, 1500);
        // The last frame known to match is the digest just before the differing one, hence exactly
        // one digest interval back.
        Assert.Equal(differs - SessionRecorder.DigestEvery, int.Parse(m.Groups[2].Value));
    }

    [Theory]
    [InlineData(new[] { "--record" }, "--record needs a file name")]
    [InlineData(new[] { "--record", "a.rep", "--replay", "b.rep" }, "--record and --replay cannot be used together")]
    [InlineData(new[] { "--record", "/no/such/folder/a.rep" }, "--record: the folder of '/no/such/folder/a.rep' does not exist")]
    public void BadReplayOptionsAreRefusedWithOneLine(string[] args, string message)
    {
        HostRun run = HostRun.Start(args);
        Assert.Equal(ExitCodes.BadCommandLine, run.ExitCode);
        Assert.Equal(message, run.Err.Trim());
    }

    [Theory]
    [InlineData("not a replay\n", "not a replay file (it must start with \"vantrip-replay 1\")")]
    [InlineData("vantrip-replay 1\nfile ../../etc/x AAAA\n", "line 2: file path '../../etc/x' leaves the data folder")]
    [InlineData("vantrip-replay 1\np 4 x 1 1\n", "line 2: ")]
    [InlineData("vantrip-replay 1\nend 10\n", "--replay takes its settings from the file; only --headless and --mute may go with it, not '--level'")]
    public void BadReplayFilesAreRefusedBeforeAnythingRuns(string content, string message)
    {
        using var dir = new TempDir();
        string file = dir.File("bad.rep");
        File.WriteAllText(file, content);
        // The extra --level is refused too, but the first three rows still expect the complaint
        // about the content. This pins the order: the file is parsed first, and the option is
        // reported once the content is sound, as in the last row.
        HostRun run = HostRun.Start("--replay", file, "--level", "2");
        Assert.Equal(ExitCodes.BadCommandLine, run.ExitCode);
        Assert.Contains(message, run.Err);
    }

    [Fact]
    public void AReplayStartsFromTheRecordedSaveNotTheReplayersOwn()
    {
        using var dir = new TempDir();
        Directory.CreateDirectory(dir.File("data"));
        // A saved profile at level 5 in the recording session's data folder.
        HostRun first = HostRun.Start("--headless", "--no-ads", "--frames", "30", "--level", "5", "--data-dir", dir.File("data"));
        Assert.True(first.ExitCode == 0, first.Err);
        // No --level is passed here, so the recorded session takes level 5 from the profile that
        // the first run saved in the same data folder. The replay below is given no data folder,
        // so the level it prints has to come from the recording.
        string file = Record(dir, "--no-ads", "--frames", "120");
        HostRun replay = HostRun.Start("--replay", file, "--headless");
        Assert.True(replay.ExitCode == 0, replay.Out + replay.Err);
        Assert.Contains("level 5", replay.Out);
    }

    [Fact]
    public void TheRecordingKeepsTheAdSettingsButNotTheirKeysOrSecret()
    {
        using var dir = new TempDir();
        Directory.CreateDirectory(dir.File("data"));
        // The settings must be on disk before Record starts the host, since the recording takes
        // its copy from the data folder.
        File.WriteAllText(dir.File("data/ads-settings.json"),
            """{ "sdkKey": "SDK-1234", "zenlaAppKey": "APPKEY-77", "zenlaAppSecret": "S3CRET-99", "packName": "com.example.run" }""");
        string file = Record(dir, "--frames", "60");
        string text = File.ReadAllText(file);
        string line = Array.Find(text.Split('\n'), l => l.StartsWith("file ads-settings.json "))!;
        // A file line holds the word "file", the name and the content in Base64, so the third
        // field is decoded. Searching the encoded text would miss the keys even if they were
        // there.
        string kept = System.Text.Encoding.UTF8.GetString(Convert.FromBase64String(line.Split(' ')[2]));
        Assert.Contains("com.example.run", kept);
        foreach (string secret in new[] { "SDK-1234", "APPKEY-77", "S3CRET-99" }) Assert.DoesNotContain(secret, kept);
    }
}
