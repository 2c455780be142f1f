using System.Globalization;
using System.Numerics;
using Vantrip.Engine.Diagnostics;
using Vantrip.Engine.Storage;

namespace Vantrip.Engine.Pointer;

/// <summary>
/// Timed pointer input written as text, replayed by <see cref="ScriptedPointer"/> so that a headless run plays
/// the same every time. The format (also in <c>docs/input-script.md</c>):
/// <list type="bullet">
/// <item>One event a line: <c>&lt;when&gt; &lt;action&gt; [numbers]</c>, separated by spaces or tabs.
/// <c>#</c> starts a comment that runs to the end of the line; blank lines are ignored.</item>
/// <item><c>&lt;when&gt;</c> is seconds of real (unscaled) time since the start, as <c>1.25</c>, or a frame number
/// as <c>f75</c> (the first frame is f1). Both are 0 or more.</item>
/// <item>Actions (case does not matter; coordinates are screen pixels, origin at the window's top-left, y down):
/// <c>down X Y</c> press there; <c>move X Y</c> move there, pressed or not; <c>up</c> release where the pointer is,
/// or <c>up X Y</c> move there and release; <c>drag X1 Y1 X2 Y2 SECONDS</c> press at the first point, glide in a
/// straight line to the second over SECONDS of real time, release there; <c>tap X Y</c> press there and release
/// on the next frame.</item>
/// <item>Lines timed in seconds must not go back in time, and a seconds line after a drag timed in seconds may
/// not come before that drag has ended; likewise for lines timed in frames. <c>down</c>, <c>tap</c> and
/// <c>drag</c> need the pointer released, <c>up</c> needs it pressed.</item>
/// </list>
/// Lines are replayed in the order they are written. A line waits until its time has come, and the lines
/// after it wait with it. A tap or a drag owns the pointer until the frame on which it lets go (at its own
/// point); the lines after it start on the next frame. The pointer changes between pressed and released at
/// most once a frame, so every press and every release is seen for at least one frame.
/// </summary>
public sealed class InputScript
{
    private readonly InputScriptEvent[] _events;

    private InputScript(InputScriptEvent[] events) => _events = events;

    /// <summary>The script's events in replay order.</summary>
    public IReadOnlyList<InputScriptEvent> Events => _events;

    internal InputScriptEvent[] EventArray => _events;

    /// <summary>Reads a script from a file.</summary>
    /// <exception cref="FileNotFoundException">There is no file at <paramref name="path"/>.</exception>
    /// <exception cref="FormatException">The text is not a valid script; the message names the file and line.</exception>
    public static InputScript Load(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        string full = Path.GetFullPath(path);
        if (!File.Exists(full)) throw new FileNotFoundException($"input script '{full}' not found", full);
        try
        {
            return Parse(DataFile.ReadText(full) ?? throw new FileNotFoundException($"input script '{full}' not found", full));
        }
        catch (InvalidDataException ex)
        {
            throw new FormatException($"{full}: {ex.Message}", ex);
        }
        catch (FormatException ex)
        {
            throw new FormatException($"{full}: {ex.Message}", ex);
        }
    }

    /// <summary>Parses script text (see the type's summary for the format).</summary>
    /// <exception cref="FormatException">
    /// The first fault found, as "input script line N: what is wrong".
    /// </exception>
    public static InputScript Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var events = new List<InputScriptEvent>();
        var order = new OrderCheck();
        int downSince = 0; // line of the press still held, 0 when released
        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            int lineNo = i + 1;
            string line = lines[i];
            int hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            string[] tokens = line.Split([' ', '\t', '\r'], StringSplitOptions.RemoveEmptyEntries);
            if (tokens.Length == 0) continue;

            ParseWhen(tokens[0], lineNo, out bool byFrame, out int frame, out double seconds);
            if (tokens.Length < 2) throw Fail(lineNo, $"expected an action after '{Shown(tokens[0])}'");
            string actionWord = tokens[1].ToLowerInvariant();
            int argc = tokens.Length - 2;
            InputScriptEvent ev;
            switch (actionWord)
            {
                case "down":
                case "move":
                case "tap":
                {
                    if (argc != 2) throw Fail(lineNo, $"expected 2 numbers after '{actionWord}'");
                    var p = new Vector2(Number(tokens[2], lineNo), Number(tokens[3], lineNo));
                    InputScriptAction a = actionWord == "down" ? InputScriptAction.Down
                        : actionWord == "move" ? InputScriptAction.Move : InputScriptAction.Tap;
                    ev = new InputScriptEvent(lineNo, byFrame, frame, seconds, a, p, true, p, 0);
                    break;
                }
                case "up":
                {
                    if (argc != 0 && argc != 2) throw Fail(lineNo, "expected no numbers or 2 numbers after 'up'");
                    Vector2 p = argc == 2 ? new Vector2(Number(tokens[2], lineNo), Number(tokens[3], lineNo)) : default;
                    ev = new InputScriptEvent(lineNo, byFrame, frame, seconds, InputScriptAction.Up, p, argc == 2, p, 0);
                    break;
                }
                case "drag":
                {
                    if (argc != 5) throw Fail(lineNo, "expected 5 numbers after 'drag' (X1 Y1 X2 Y2 SECONDS)");
                    var from = new Vector2(Number(tokens[2], lineNo), Number(tokens[3], lineNo));
                    var to = new Vector2(Number(tokens[4], lineNo), Number(tokens[5], lineNo));
                    // Read as a double, as the times are: 10.5 + 0.6 must end exactly where a line at 11.1 starts.
                    double duration = double.TryParse(tokens[6], NumberStyles.Float, CultureInfo.InvariantCulture, out double d)
                        && double.IsFinite(d) ? d : throw Fail(lineNo, $"'{Shown(tokens[6])}' is not a number");
                    if (duration < 0) throw Fail(lineNo, $"drag duration {Shown(tokens[6])} is negative");
                    ev = new InputScriptEvent(lineNo, byFrame, frame, seconds, InputScriptAction.Drag, from, true, to, duration);
                    break;
                }
                default:
                    throw Fail(lineNo, $"unknown action '{Shown(tokens[1])}' (expected down, move, up, drag or tap)");
            }

            switch (ev.Action)
            {
                case InputScriptAction.Down:
                case InputScriptAction.Tap:
                case InputScriptAction.Drag:
                    if (downSince != 0)
                        throw Fail(lineNo, $"'{actionWord}' while the pointer is already down (pressed on line {downSince})");
                    if (ev.Action == InputScriptAction.Down) downSince = lineNo;
                    break;
                case InputScriptAction.Up:
                    if (downSince == 0) throw Fail(lineNo, "'up' while the pointer is not down");
                    downSince = 0;
                    break;
            }

            order.Check(ev, tokens[0]);
            events.Add(ev);
        }
        return new InputScript(events.ToArray());
    }

    private static void ParseWhen(string token, int lineNo, out bool byFrame, out int frame, out double seconds)
    {
        byFrame = token.Length > 1 && (token[0] == 'f' || token[0] == 'F');
        frame = 0;
        seconds = 0;
        bool ok = byFrame
            ? int.TryParse(token.AsSpan(1), NumberStyles.None, CultureInfo.InvariantCulture, out frame)
            : double.TryParse(token, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out seconds)
              && double.IsFinite(seconds);
        if (!ok)
            throw Fail(lineNo, $"'{Shown(token)}' is not a time: write seconds (1.25) or a frame number (f75)");
    }

    private static float Number(string token, int lineNo)
    {
        if (!float.TryParse(token, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) || !float.IsFinite(v))
            throw Fail(lineNo, $"'{Shown(token)}' is not a number");
        return v;
    }

    // A token as a message shows it: cut short, control characters masked (a script may hold anything).
    private static string Shown(string token) => LogText.Shown(token);

    internal static FormatException Fail(int lineNo, string what) => new($"input script line {lineNo}: {what}");

    /// <summary>Keeps lines of each timing kind from going back in time.</summary>
    private struct OrderCheck
    {
        private double _seconds;
        private int _secondsLine;
        private bool _secondsIsDragEnd;
        private int _frame;
        private int _frameLine;

        public void Check(in InputScriptEvent ev, string whenToken)
        {
            if (ev.ByFrame)
            {
                if (_frameLine != 0 && ev.Frame < _frame)
                    throw Fail(ev.Line, $"frame {Shown(whenToken)} is earlier than line {_frameLine} (f{_frame})");
                _frame = ev.Frame;
                _frameLine = ev.Line;
                return;
            }
            if (_secondsLine != 0 && ev.Seconds < _seconds - 1e-9)
            {
                string ref_ = _secondsIsDragEnd
                    ? $"the end of the drag on line {_secondsLine} ({Fmt(_seconds)})"
                    : $"line {_secondsLine} ({Fmt(_seconds)})";
                throw Fail(ev.Line, $"time {Shown(whenToken)} is earlier than {ref_}");
            }
            bool drag = ev.Action == InputScriptAction.Drag;
            _seconds = drag ? ev.Seconds + ev.Duration : ev.Seconds;
            _secondsIsDragEnd = drag;
            _secondsLine = ev.Line;
        }

        private static string Fmt(double s) => s.ToString("0.###", CultureInfo.InvariantCulture);
    }
}
