/*
 * Pins down the text format of input scripts: what a line may say, how events come out, and the
 * exact message for a line that is refused. Parse turns text into a list of events and throws on a
 * bad line, and Load does the same for a file, putting its path before the message. Some rules
 * concern one line alone, while others depend on earlier lines, such as time order and whether the
 * pointer is down. The tests need no running game, since parsing only produces data.
 */
using System.Numerics;
using Vantrip.Engine.Pointer;
using Vantrip.Engine.Tests.Storage;

namespace Vantrip.Engine.Tests.Pointer;

public class InputScriptTests
{
    /// <summary>
    /// A time is either seconds or "f" with a frame number. Words may be in capitals, tabs separate
    /// as well as spaces, "#" starts a comment, and numbers may have a sign or an exponent (1e2 is
    /// 100).
    /// </summary>
    [Theory]
    [InlineData("0 down 10 20", false, 0, 0.0, InputScriptAction.Down, 10f, 20f)]
    [InlineData("1.25 move -4.5 1e2", false, 0, 1.25, InputScriptAction.Move, -4.5f, 100f)]
    [InlineData("f75 tap 270 480", true, 75, 0.0, InputScriptAction.Tap, 270f, 480f)]
    [InlineData("F3\tTAP\t1 2   # tabs, capitals and a comment", true, 3, 0.0, InputScriptAction.Tap, 1f, 2f)]
    [InlineData("2 drag 100 900 400 900 0.5", false, 0, 2.0, InputScriptAction.Drag, 100f, 900f)]
    public void GoodLinesParse(string line, bool byFrame, int frame, double seconds, InputScriptAction action, float x, float y)
    {
        InputScriptEvent ev = Assert.Single(InputScript.Parse(line).Events);

        Assert.Equal(1, ev.Line);
        // ByFrame tells which clock counts; the field of the other clock stays at zero.
        Assert.Equal(byFrame, ev.ByFrame);
        Assert.Equal(frame, ev.Frame);
        Assert.Equal(seconds, ev.Seconds, 9);
        Assert.Equal(action, ev.Action);
        Assert.Equal(new Vector2(x, y), ev.Point);
    }

    [Fact]
    public void AWholeScriptKeepsItsOrderLineNumbersAndDetails()
    {
        InputScript s = InputScript.Parse(
            "# start the level\r\n\r\n0.5 tap 270 480\r\n1 down 100 800\n1.5 up\n   \n2 drag 1 2 3 4 0.25\nf1 move 9 9\n2.25 down 5 6\n2.5 up 7 8");

        IReadOnlyList<InputScriptEvent> e = s.Events;
        Assert.Equal([3, 4, 5, 7, 8, 9, 10], e.Select(x => x.Line));
        // An "up" without numbers has no point of its own, unlike the last line, which names where
        // to let go.
        Assert.False(e[2].HasPoint);
        Assert.Equal(new Vector2(3, 4), e[3].End);
        Assert.Equal(0.25, e[3].Duration, 9);
        Assert.True(e[6].HasPoint);
        Assert.Equal(new Vector2(7, 8), e[6].Point);
    }

    /// <summary>
    /// Time order is checked seconds against seconds and frame against frame. A drag occupies the
    /// time up to its end, so one at 1 lasting 0.5 blocks lines before 1.5. Whether the pointer is
    /// down carries over from line to line, and the message names the line that pressed it.
    /// </summary>
    [Theory]
    [InlineData("0 down 10", "input script line 1: expected 2 numbers after 'down'")]
    [InlineData("0 tap 1 2 3", "input script line 1: expected 2 numbers after 'tap'")]
    [InlineData("\n\n0 move x 2", "input script line 3: 'x' is not a number")]
    [InlineData("0 down 1 NaN", "input script line 1: 'NaN' is not a number")]
    [InlineData("0 down 1 2\n1 up 3", "input script line 2: expected no numbers or 2 numbers after 'up'")]
    [InlineData("0 drag 1 2 3 4", "input script line 1: expected 5 numbers after 'drag' (X1 Y1 X2 Y2 SECONDS)")]
    [InlineData("0 drag 1 2 3 4 -1", "input script line 1: drag duration -1 is negative")]
    [InlineData("0 jump 1 2", "input script line 1: unknown action 'jump' (expected down, move, up, drag or tap)")]
    [InlineData("soon tap 1 2", "input script line 1: 'soon' is not a time: write seconds (1.25) or a frame number (f75)")]
    [InlineData("-1 tap 1 2", "input script line 1: '-1' is not a time: write seconds (1.25) or a frame number (f75)")]
    [InlineData("f tap 1 2", "input script line 1: 'f' is not a time: write seconds (1.25) or a frame number (f75)")]
    [InlineData("f1.5 tap 1 2", "input script line 1: 'f1.5' is not a time: write seconds (1.25) or a frame number (f75)")]
    [InlineData("1.5", "input script line 1: expected an action after '1.5'")]
    [InlineData("2 tap 1 2\n1 tap 1 2", "input script line 2: time 1 is earlier than line 1 (2)")]
    [InlineData("f20 tap 1 2\nf10 tap 1 2", "input script line 2: frame f10 is earlier than line 1 (f20)")]
    [InlineData("1 drag 0 0 9 9 0.5\n1.2 tap 1 2", "input script line 2: time 1.2 is earlier than the end of the drag on line 1 (1.5)")]
    [InlineData("0 down 1 2\n# held\n1 down 3 4", "input script line 3: 'down' while the pointer is already down (pressed on line 1)")]
    [InlineData("0 down 1 2\n1 tap 3 4", "input script line 2: 'tap' while the pointer is already down (pressed on line 1)")]
    [InlineData("0 tap 1 2\n1 up", "input script line 2: 'up' while the pointer is not down")]
    public void BadLinesNameTheLineAndTheFault(string text, string message)
    {
        var ex = Assert.Throws<FormatException>(() => InputScript.Parse(text));
        // The whole text is compared, so a change of wording in the parser has to be made here
        // too.
        Assert.Equal(message, ex.Message);
    }

    /// <summary>
    /// In double arithmetic 0.1 + 0.2 is 0.30000000000000004, just above 0.3. A bare comparison
    /// would refuse the second case, so the check has to tolerate rounding.
    /// </summary>
    [Theory]
    [InlineData("10.5 drag 0 0 9 9 0.6\n11.1 down 1 2")]
    [InlineData("0.1 drag 0 0 9 9 0.2\n0.3 tap 1 2")]
    public void ALineMayStartRightWhereADragEnds(string text)
    {
        InputScript script = InputScript.Parse(text);
        Assert.Equal(2, script.Events.Count);
    }

    [Fact]
    public void LoadReadsAFileAndNamesItInErrors()
    {
        using var dir = new TempFolder();
        string good = dir.File("good.txt"), bad = dir.File("bad.txt"), missing = dir.File("missing.txt");
        File.WriteAllText(good, "f2 tap 10 10\n");
        File.WriteAllText(bad, "f2 tap 10\n");

        Assert.Single(InputScript.Load(good).Events);
        var fe = Assert.Throws<FormatException>(() => InputScript.Load(bad));
        // The path comes first and the rest is the message Parse gives, so a failing script can be
        // found among several.
        Assert.Equal($"{bad}: input script line 1: expected 2 numbers after 'tap'", fe.Message);
        var nf = Assert.Throws<FileNotFoundException>(() => InputScript.Load(missing));
        // A missing file is reported by its own exception type, with the path both as a property
        // and in the text.
        Assert.Equal(missing, nf.FileName);
        Assert.Contains(missing, nf.Message);
    }
}
