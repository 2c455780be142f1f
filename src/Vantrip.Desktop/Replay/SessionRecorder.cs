using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Vantrip.Engine.Core;
using Vantrip.Engine.Pointer;
using Vantrip.Game.Ads;

namespace Vantrip.Desktop.Replay;

/// <summary>
/// Writes a session to a replay file as it runs (<see cref="SessionRecording"/> has the format): the command
/// line and starting data files first, then the frame lengths and pointer changes, and a state digest after every
/// 60th frame, when the file is also flushed. <see cref="Dispose"/> writes the last frame and closes it.
/// </summary>
public sealed class SessionRecorder : IFrameTap, IDisposable
{
    /// <summary>Frames between two digests (a second at 60 frames a second).</summary>
    public const int DigestEvery = 60;

    /// <summary>Starting files larger than this are left out (a save is a few kilobytes).</summary>
    public const int MaxFileBytes = 1 << 20;

    private readonly StreamWriter _out;
    private float _lastDelta = float.NaN;
    private PointerSample? _lastSample;
    private int _lastFrame;

    /// <exception cref="IOException">The file cannot be written.</exception>
    public SessionRecorder(string path, IReadOnlyList<string> args, string dataFolder)
    {
        _out = new StreamWriter(path, append: false, new System.Text.UTF8Encoding(false)) { NewLine = "\n" };
        _out.WriteLine(SessionRecording.Header);
        _out.WriteLine(SessionRecording.ArgsLine(args));
        foreach ((string rel, byte[] bytes) in StartingFiles(dataFolder)) _out.WriteLine(SessionRecording.FileLine(rel, bytes));
        _out.Flush();
    }

    /// <summary>
    /// The data folder's files a session starts from (saves, settings), with '/'-separated relative paths in a
    /// stable order; logs, lock files and anything past <see cref="MaxFileBytes"/> are left out.
    /// </summary>
    public static List<(string Path, byte[] Bytes)> StartingFiles(string dataFolder)
    {
        var files = new List<(string, byte[])>();
        if (!Directory.Exists(dataFolder)) return files;
        var paths = new List<string>(Directory.EnumerateFiles(dataFolder, "*", SearchOption.AllDirectories));
        paths.Sort(StringComparer.Ordinal);
        foreach (string full in paths)
        {
            string rel = Path.GetRelativePath(dataFolder, full).Replace(Path.DirectorySeparatorChar, '/');
            if (rel.StartsWith("logs/", StringComparison.Ordinal) || rel.EndsWith(".lock", StringComparison.Ordinal)) continue;
            if (!SessionRecording.SafeRelative(rel)) continue;
            try
            {
                if (new FileInfo(full).Length > MaxFileBytes) continue;
                byte[] bytes = File.ReadAllBytes(full);
                if (rel == AdsSettings.FileName)
                {
                    // A recording is sent to other people: the ad settings go without their keys and secret.
                    if (WithoutSecrets(bytes) is not { } cleaned) continue;
                    bytes = cleaned;
                }
                files.Add((rel, bytes));
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                // A file held open by another program is not part of the session's start.
            }
        }
        return files;
    }

    /// <summary>The settings kept by the recording do not hold them; the game falls back to its built-in values.</summary>
    public static readonly IReadOnlyList<string> SecretKeys = ["sdkKey", "zenlaAppKey", "zenlaAppSecret"];

    // The ad settings object less its secret keys; null when it is not a JSON object (left out of the recording).
    private static byte[]? WithoutSecrets(byte[] json)
    {
        try
        {
            if (JsonNode.Parse(json) is not JsonObject settings) return null;
            foreach (string key in SecretKeys) settings.Remove(key);
            return System.Text.Encoding.UTF8.GetBytes(settings.ToJsonString());
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public float FrameDelta(int frame, float unscaledDeltaTime)
    {
        if (BitConverter.SingleToInt32Bits(unscaledDeltaTime) != BitConverter.SingleToInt32Bits(_lastDelta))
        {
            _out.Write("dt ");
            _out.Write(frame.ToString(CultureInfo.InvariantCulture));
            _out.Write(' ');
            _out.WriteLine(SessionRecording.F(unscaledDeltaTime));
            _lastDelta = unscaledDeltaTime;
        }
        return unscaledDeltaTime;
    }

    public PointerSample Pointer(int frame, PointerSample live)
    {
        if (_lastSample != live)
        {
            _out.Write(string.Create(CultureInfo.InvariantCulture,
                $"p {frame} {SessionRecording.F(live.Position.X)} {SessionRecording.F(live.Position.Y)} {(live.Down ? 1 : 0)}\n"));
            _lastSample = live;
        }
        return live;
    }

    public void FrameEnded(GameRuntime runtime)
    {
        int frame = runtime.Time.frameCount;
        _lastFrame = frame;
        if (frame % DigestEvery != 0) return;
        _out.Write(string.Create(CultureInfo.InvariantCulture, $"d {frame} {StateDigest.Of(runtime):x16}\n"));
        _out.Flush();
    }

    public void Dispose()
    {
        _out.Write(string.Create(CultureInfo.InvariantCulture, $"end {_lastFrame}\n"));
        _out.Dispose();
    }
}
