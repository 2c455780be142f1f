using System.Globalization;
using Vantrip.Engine.Core;

namespace Vantrip.Desktop.Replay;

/// <summary>
/// The host's <c>--record FILE</c> and <c>--replay FILE</c>, handled before the rest of the command line:
/// recording keeps the command line (less <c>--record</c>) for the file; replaying reads the file, lays its
/// starting data files into a fresh scratch folder and runs the recorded command line there (with
/// <c>--headless</c> when asked, and <c>--frames</c> set to the recording's length).
/// </summary>
public sealed class ReplaySetup
{
    private SessionRecorder? _recorder;
    private SessionReplayer? _replayer;
    private string? _recordPath;
    private SessionRecording? _recording;

    private ReplaySetup(string[] args) => Args = args;

    /// <summary>The command line the host goes on with.</summary>
    public string[] Args { get; private set; }

    /// <summary>The scratch data folder of a replay (deleted by <see cref="Finish"/>), or null.</summary>
    public string? ScratchFolder { get; private set; }

    /// <summary>Takes <c>--record</c> and <c>--replay</c> out of <paramref name="args"/>.</summary>
    /// <exception cref="HostUsageException">A bad or missing file, or both options at once.</exception>
    public static ReplaySetup FromArgs(string[] args)
    {
        string? record = null, replay = null;
        var rest = new List<string>(args.Length);
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] is "--record" or "--replay")
            {
                if (i + 1 >= args.Length || args[i + 1].Length == 0 || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new HostUsageException($"{args[i]} needs a file name");
                if (args[i] == "--record") record = args[++i];
                else replay = args[++i];
                continue;
            }
            rest.Add(args[i]);
        }
        if (record is not null && replay is not null) throw new HostUsageException("--record and --replay cannot be used together");
        var setup = new ReplaySetup(rest.ToArray());
        if (record is not null) setup.PrepareRecord(record);
        if (replay is not null) setup.PrepareReplay(replay, rest);
        return setup;
    }

    private void PrepareRecord(string path)
    {
        string full = Path.GetFullPath(path);
        if (Path.GetDirectoryName(full) is not { } dir || !Directory.Exists(dir))
            throw new HostUsageException($"--record: the folder of '{path}' does not exist");
        _recordPath = full;
    }

    private void PrepareReplay(string path, List<string> rest)
    {
        try
        {
            using var reader = new StreamReader(path);
            _recording = SessionRecording.Parse(reader);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new HostUsageException($"--replay: cannot read '{path}': {ex.Message}");
        }
        catch (FormatException ex)
        {
            throw new HostUsageException($"--replay: '{path}': {ex.Message}");
        }
        foreach (string a in rest)
            if (a is not ("--headless" or "--mute"))
                throw new HostUsageException($"--replay takes its settings from the file; only --headless and --mute may go with it, not '{a}'");

        ScratchFolder = Path.Combine(Path.GetTempPath(), "vantrip-replay-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(ScratchFolder);
        foreach ((string rel, byte[] bytes) in _recording.Files)
        {
            string target = Path.Combine(ScratchFolder, rel.Replace('/', Path.DirectorySeparatorChar));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.WriteAllBytes(target, bytes);
        }
        var args = new List<string>();
        for (int i = 0; i < _recording.Args.Count; i++)
        {
            string a = _recording.Args[i];
            // The recorded session's own data folder and frame count are replaced by the replay's.
            if (a is "--data-dir" or "--frames") { i++; continue; }
            if (a is "--headless" or "--mute" or "--screenshot") { if (a == "--screenshot") i++; continue; }
            args.Add(a);
        }
        args.AddRange(rest);
        args.Add("--data-dir");
        args.Add(ScratchFolder);
        args.Add("--frames");
        args.Add(Math.Max(1, _recording.LastFrame).ToString(CultureInfo.InvariantCulture));
        Args = args.ToArray();
    }

    /// <summary>Puts the recorder or the replayer on the game (before its first frame).</summary>
    /// <exception cref="HostUsageException">The recording file cannot be written.</exception>
    public void Attach(GameRuntime runtime)
    {
        if (_recordPath is not null)
        {
            try
            {
                _recorder = new SessionRecorder(_recordPath, Args, runtime.DataFolder ?? "");
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                throw new HostUsageException($"--record: cannot write '{_recordPath}': {ex.Message}");
            }
            runtime.FrameTap = _recorder;
        }
        else if (_recording is not null)
        {
            _replayer = new SessionReplayer(_recording);
            runtime.FrameTap = _replayer;
        }
    }

    /// <summary>Closes the recording, or prints the replay's verdict; the exit code a failed replay turns into.</summary>
    public int Finish(int exitCode, TextWriter stdout)
    {
        _recorder?.Dispose();
        _recorder = null;
        if (_replayer is not null && exitCode == ExitCodes.Ok)
        {
            stdout.WriteLine(_replayer.Verdict());
            if (!_replayer.Matches) exitCode = ReplayDiffers;
        }
        if (ScratchFolder is not null)
        {
            try { Directory.Delete(ScratchFolder, recursive: true); }
            catch (IOException) { }
        }
        return exitCode;
    }

    /// <summary>The two options as --help lists them.</summary>
    public const string Help = """
        Replays:
          --record FILE  Write the seed, the settings and every pointer event of this session to FILE
          --replay FILE  Play FILE back (with --headless: as fast as it goes), checking the state every second;
                         exit code 3 and the first differing frame when the run drifts

        """;

    /// <summary>The exit code of a replay whose game state drifted from the recording.</summary>
    public const int ReplayDiffers = 3;
}
