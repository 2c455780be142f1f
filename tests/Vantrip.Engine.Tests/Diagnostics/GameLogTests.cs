/*
 * Runs GameLog against a real file in a temporary folder and checks what lands in the file, in
 * RecentLines and in the MessageLogged event. Tests that check the file's entries go through
 * ReadLines, which parses them back into level and message. xUnit builds a new instance of the
 * class for each test and disposes it afterwards, so the folder is never shared between tests.
 */
using System.Text.RegularExpressions;
using Vantrip.Engine.Diagnostics;
using Vantrip.Engine.Tests.Storage;

namespace Vantrip.Engine.Tests.Diagnostics;

public sealed class GameLogTests : IDisposable
{
    /// <summary>
    /// A line must start with the time and level to match, so one torn at its start is not counted,
    /// and two run together show up as one message with the wrong text.
    /// </summary>
    private static readonly Regex LinePattern =
        new(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{3}Z \[(Normal|Warning|Error)\] (.*)$");

    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// No test creates the logs subfolder, so reading this path back also shows that the log made
    /// it.
    /// </summary>
    private string LogFile => Path.Combine(_dir.Path, "logs", "game.log");

    /// <summary>The file's lines as (level, message); read while the log still holds it open.</summary>
    private List<(string Level, string Message)> ReadLines()
    {
        // The share flags must allow the access the log already has; a reader that refused other
        // writers could not open the file beside it.
        using var stream = new FileStream(LogFile, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        var lines = new List<(string, string)>();
        while (reader.ReadLine() is { } line)
        {
            Match m = LinePattern.Match(line);
            // Lines without a header, such as the rest of a multi-line message, are skipped, so
            // the list counts messages and not physical lines.
            if (m.Success) lines.Add((m.Groups[1].Value, m.Groups[2].Value));
        }
        return lines;
    }

    [Fact]
    public void EachMessageIsALineWithTimeAndLevelInTheFileAtOnce()
    {
        using var log = new GameLog(LogFile, echoToConsole: false);
        log.Log("weight: 2");
        log.LogWarning("no skin material");
        // StreamReader decodes UTF-8 by default, so this text comes back equal only if the log
        // writes that encoding.
        log.LogError("顾客没有找到排队位置");
        log.LogException(new InvalidOperationException("boom"));

        // Read before Dispose: a crash right now must already find every line on disk.
        List<(string Level, string Message)> lines = ReadLines();
        Assert.Equal(("Normal", "weight: 2"), lines[0]);
        Assert.Equal(("Warning", "no skin material"), lines[1]);
        Assert.Equal(("Error", "顾客没有找到排队位置"), lines[2]);
        Assert.Equal("Error", lines[3].Level);
        // Only the start is compared, because the text of an exception may go on with a stack
        // trace.
        Assert.StartsWith("System.InvalidOperationException: boom", lines[3].Message);
        Assert.Equal(4, log.RecentLines.Count);
    }

    [Fact]
    public void ADisabledLogDropsNormalMessagesButKeepsWarningsErrorsAndExceptions()
    {
        using var log = new GameLog(LogFile, echoToConsole: false);
        var seen = new List<LogLevel>();
        // Subscribed before the log is disabled, so a normal message that still reached listeners
        // would show up in the list.
        log.MessageLogged += (level, _) => seen.Add(level);
        log.Enabled = false;

        log.Log("dropped");
        log.LogWarning("analytics file cannot be written");
        log.LogError("kept");
        log.LogException(new Exception("kept too"));

        List<(string Level, string Message)> lines = ReadLines();
        Assert.Equal(3, lines.Count);
        Assert.Equal(("Warning", "analytics file cannot be written"), lines[0]);
        Assert.Equal(("Error", "kept"), lines[1]);
        Assert.Contains("kept too", lines[2].Message);
        // The exception arrives as an Error, and the dropped message raised no event at all.
        Assert.Equal([LogLevel.Warning, LogLevel.Error, LogLevel.Error], seen);

        log.Enabled = true;
        log.Log("back");
        Assert.Equal(("Normal", "back"), ReadLines()[^1]);
    }

    /// <summary>
    /// Eight threads write 400 messages each, 3200 in all, with every third one an error so that
    /// both levels compete for the file.
    /// </summary>
    [Fact]
    public void ManyThreadsLoggingAtOnceLoseNoLineAndTearNone()
    {
        const int threads = 8, each = 400;
        var log = new GameLog(LogFile, echoToConsole: false);
        int events = 0;
        // Handlers may run on several threads at once, where a plain increment could lose counts.
        log.MessageLogged += (_, _) => Interlocked.Increment(ref events);

        var workers = new Thread[threads];
        for (int t = 0; t < threads; t++)
        {
            // The lambda captures the variable and not its value; without this copy, a thread
            // could label its lines with a later t.
            int id = t;
            workers[t] = new Thread(() =>
            {
                for (int i = 0; i < each; i++)
                {
                    if (i % 3 == 0) log.LogError($"t{id} m{i}");
                    else log.Log($"t{id} m{i}");
                }
            });
            workers[t].Start();
        }
        // Joined before Dispose, so no worker is still logging when the file closes.
        foreach (Thread w in workers) w.Join();
        log.Dispose();

        // The order between threads is not fixed, so a set is compared. Its count of 3200 together
        // with the lookups below proves that each message is there and nothing foreign is.
        var messages = new HashSet<string>();
        foreach ((string _, string message) in ReadLines()) messages.Add(message);
        Assert.Equal(threads * each, messages.Count);
        for (int t = 0; t < threads; t++)
            for (int i = 0; i < each; i++)
                Assert.Contains($"t{t} m{i}", messages);
        Assert.Equal(threads * each, events);
        Assert.Equal(GameLog.RecentCapacity, log.RecentLines.Count);
    }

    [Fact]
    public void AHugeMessageIsCutAndItsControlCharactersMaskedButItsLinesKept()
    {
        using var log = new GameLog(LogFile, echoToConsole: false);
        string huge = "at Main\n\tat Run\u0007" + new string('x', 20 * 1024 * 1024);

        log.LogError(huge);

        string text = File.ReadAllText(LogFile);
        // The extra 200 characters leave room for the line header and the note about the cut.
        Assert.True(text.Length < GameLog.MaxMessageChars + 200, $"the file holds {text.Length} characters");
        // Line breaks and tabs survive, while the bell character becomes a question mark.
        Assert.Contains("at Main\n\tat Run?", text);
        Assert.Contains("more characters)", text);
    }

    [Fact]
    public void RecentLinesKeepTheLastTwoHundredOldestFirst()
    {
        // A null path means no file, so only the memory of recent lines is at work.
        using var log = new GameLog(null, echoToConsole: false);
        for (int i = 0; i < 250; i++) log.Log($"m{i}");

        IReadOnlyList<string> recent = log.RecentLines;

        Assert.Equal(GameLog.RecentCapacity, recent.Count);
        // 250 messages less the 200 kept leaves m50 as the oldest.
        Assert.EndsWith("[Normal] m50", recent[0]);
        Assert.EndsWith("[Normal] m249", recent[^1]);
    }

    [Fact]
    public void LoggingAfterDisposeStillReachesListenersButNotTheFile()
    {
        var log = new GameLog(LogFile, echoToConsole: false);
        log.Log("before");
        log.Dispose();
        string? heard = null;
        // Subscribing after Dispose must work too, since the event outlives the file.
        log.MessageLogged += (_, text) => heard = text;

        log.LogError("from a worker thread after shutdown");

        Assert.Equal("from a worker thread after shutdown", heard);
        Assert.Single(ReadLines());
    }

    [Fact]
    public void ALogFileThatCannotBeOpenedDoesNotStopTheGame()
    {
        // A plain file takes the place of the folder, so the log's folder cannot be created and
        // the constructor has to live with that.
        string blocker = _dir.File("blocked");
        File.WriteAllText(blocker, "a file where the log folder should be");

        using var log = new GameLog(Path.Combine(blocker, "game.log"), echoToConsole: false);
        log.Log("still recorded");

        Assert.EndsWith("still recorded", log.RecentLines[0]);
    }
}
