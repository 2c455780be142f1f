/*
 * Checks how RollingLogFile keeps a file under its byte limit by moving the full part to the path
 * OldPathFor gives. Both the instance, which appends through one object, and the static
 * AppendLine, which takes the path on each call, are covered.
 */
using Vantrip.Engine.Diagnostics;
using Vantrip.Engine.Tests.Storage;

namespace Vantrip.Engine.Tests.Diagnostics;

public sealed class RollingLogFileTests : IDisposable
{
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void AFileThatWouldGrowPastItsLimitRollsOverDuringTheRunAndLosesNoLine()
    {
        string path = Path.Combine(_dir.Path, "events.jsonl");
        using (var file = new RollingLogFile(path, maxBytes: 4096))
        {
            // Each line takes 51 bytes with its line feed, so at most 80 fit in 4096 and the file
            // rolls many times. One old part is kept, so only the last seam can be checked.
            for (int i = 0; i < 1000; i++) file.AppendLine($"line {i:D4} " + new string('.', 40));
        }

        string[] current = File.ReadAllLines(path);
        string[] old = File.ReadAllLines(RollingLogFile.OldPathFor(path));
        Assert.True(new FileInfo(path).Length <= 4096);
        Assert.True(new FileInfo(RollingLogFile.OldPathFor(path)).Length <= 4096);
        // The two parts join up: the old part ends right where the current one begins.
        Assert.Equal("line 0999", current[^1][..9]);
        int firstCurrent = int.Parse(current[0][5..9]);
        Assert.Equal(firstCurrent - 1, int.Parse(old[^1][5..9]));
    }

    [Fact]
    public void AFileAlreadyPastItsLimitAtStartIsMovedAside()
    {
        string path = Path.Combine(_dir.Path, "game.log");
        File.WriteAllText(path, new string('a', 5000));

        using (var file = new RollingLogFile(path, maxBytes: 4096)) file.AppendLine("fresh");

        // The exact text also fixes the line ending as a bare line feed on each platform.
        Assert.Equal("fresh\n", File.ReadAllText(path));
        Assert.Equal(5000, new FileInfo(RollingLogFile.OldPathFor(path)).Length);
    }

    [Fact]
    public void LinesAppendedOneByOneRollOverTooAndStayWhole()
    {
        string path = Path.Combine(_dir.Path, "analytics-events.jsonl");
        // The lines come to 2890 bytes in all, more than two parts of 1024 can hold, so an
        // existing old part has to be replaced as well.
        for (int i = 0; i < 300; i++) RollingLogFile.AppendLine(path, $"{{\"n\":{i}}}", maxBytes: 1024);

        Assert.True(new FileInfo(path).Length <= 1024);
        Assert.Equal("{\"n\":299}", File.ReadAllLines(path)[^1]);
        Assert.All(File.ReadAllLines(RollingLogFile.OldPathFor(path)), l => Assert.Matches(@"^\{""n"":\d+\}$", l));
    }
}
