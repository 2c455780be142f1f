using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Vantrip.Desktop.Replay;

/// <summary>
/// A recorded session as read back from its file: the command line it ran with (seed and settings included),
/// the data-folder files it started from, every frame length that changed, every pointer change, a state digest
/// every second, and its last frame.
/// </summary>
/// <remarks>
/// The file is UTF-8 text, one record a line, written as the session goes (so a crash keeps everything up to the
/// last second):
/// <c>vantrip-replay 1</c>; <c>args [json array]</c>; <c>file PATH BASE64</c> per starting file (path relative to
/// the data folder, '/' separated); <c>dt FRAME SECONDS</c> when the frame length changes; <c>p FRAME X Y 0|1</c>
/// when the pointer changes; <c>d FRAME HEX</c> for the digest after a frame; <c>end FRAME</c>.
/// </remarks>
public sealed class SessionRecording
{
    public const string Header = "vantrip-replay 1";

    public List<string> Args { get; } = new();

    public List<(string Path, byte[] Bytes)> Files { get; } = new();

    public SortedList<int, float> Deltas { get; } = new();

    public SortedList<int, (float X, float Y, bool Down)> Pointer { get; } = new();

    public SortedList<int, ulong> Digests { get; } = new();

    /// <summary>The last frame recorded (from <c>end</c>, or the last digest of a session that crashed).</summary>
    public int LastFrame { get; set; }

    internal static string F(float v) => v.ToString("R", CultureInfo.InvariantCulture);

    /// <exception cref="FormatException">The file is not a recording or a line is malformed (message names the line).</exception>
    public static SessionRecording Parse(TextReader reader)
    {
        var r = new SessionRecording();
        string? first = reader.ReadLine();
        if (first != Header) throw new FormatException("not a replay file (it must start with \"" + Header + "\")");
        int lineNo = 1;
        bool ended = false;
        for (string? line = reader.ReadLine(); line is not null; line = reader.ReadLine())
        {
            lineNo++;
            if (line.Length == 0) continue;
            string[] part = line.Split(' ');
            try
            {
                switch (part[0])
                {
                    case "args":
                        r.Args.AddRange(JsonSerializer.Deserialize<string[]>(line[5..]) ?? []);
                        break;
                    case "file":
                        string path = part[1];
                        if (!SafeRelative(path)) throw new FormatException($"file path '{path}' leaves the data folder");
                        r.Files.Add((path, Convert.FromBase64String(part[2])));
                        break;
                    case "dt":
                        r.Deltas[Int(part[1])] = float.Parse(part[2], CultureInfo.InvariantCulture);
                        break;
                    case "p":
                        r.Pointer[Int(part[1])] = (float.Parse(part[2], CultureInfo.InvariantCulture),
                            float.Parse(part[3], CultureInfo.InvariantCulture), part[4] == "1");
                        break;
                    case "d":
                        int frame = Int(part[1]);
                        r.Digests[frame] = ulong.Parse(part[2], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
                        if (!ended) r.LastFrame = frame;
                        break;
                    case "end":
                        r.LastFrame = Int(part[1]);
                        ended = true;
                        break;
                    default:
                        throw new FormatException($"unknown record '{part[0]}'");
                }
            }
            catch (Exception ex) when (ex is FormatException or IndexOutOfRangeException or JsonException or OverflowException)
            {
                throw new FormatException($"line {lineNo}: {ex.Message}");
            }
        }
        return r;
    }

    private static int Int(string s) => int.Parse(s, NumberStyles.None, CultureInfo.InvariantCulture);

    /// <summary>A relative path inside the folder: no root, no drive, no "..", no empty part.</summary>
    public static bool SafeRelative(string path)
    {
        if (path.Length == 0 || path.Contains('\\') || path.Contains(':') || path.StartsWith('/')) return false;
        foreach (string piece in path.Split('/'))
            if (piece is "" or "." or "..") return false;
        return true;
    }

    /// <summary>The line for the command line.</summary>
    internal static string ArgsLine(IReadOnlyList<string> args) => "args " + JsonSerializer.Serialize(args);

    internal static string FileLine(string path, byte[] bytes) =>
        new StringBuilder("file ").Append(path).Append(' ').Append(Convert.ToBase64String(bytes)).ToString();
}
