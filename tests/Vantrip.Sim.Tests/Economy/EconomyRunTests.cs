/*
 * Plays a very small economy run through EconomyCommand.Run and checks its tables, plots and
 * console line, then checks how bad options are refused. Bad options are tested at two levels:
 * EconomyOptions.Parse throws a FormatException, and SimProgram.Run turns bad input into exit code
 * 2 with the reason on standard error.
 */
using Vantrip.Sim.Economy;

namespace Vantrip.Sim.Tests.Economy;

public class EconomyRunTests
{
    [Fact]
    public void ATinyRunWritesTheTablesAndPlotsWithTheCoinsItEarned()
    {
        string root = Path.Combine(Path.GetTempPath(), "vantrip-sim-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            // One level and 0.02 h (72 s) of gym in a single round keep the run short while still
            // producing rows for both modes.
            var options = new EconomyOptions { Levels = 1, GymHours = 0.02, Rounds = 1, Out = Path.Combine(root, "report") };
            var output = new StringWriter();
            Assert.Equal(0, EconomyCommand.Run(options, output));

            string[] rows = File.ReadAllLines(Path.Combine(options.Out, EconomyReport.CurrenciesCsv));
            Assert.StartsWith("seconds,mode,level,coins,hammers,cash,energy", rows[0]);
            string[] last = rows[^1].Split(',');
            Assert.True(int.Parse(last[3]) > 0, "a won level pays coins");
            // The single level was won, so the last row already stands at level 2.
            Assert.Equal("2", last[2]);
            Assert.Contains(rows, r => r.Split(',')[1] == "gym");

            string milestones = File.ReadAllText(Path.Combine(options.Out, EconomyReport.MilestonesCsv));
            Assert.Contains("zone,room 1,hammers", milestones);
            foreach (string png in new[] { EconomyReport.CurrenciesPng, EconomyReport.PurchasesPng })
            {
                byte[] head = File.ReadAllBytes(Path.Combine(options.Out, png))[..4];
                Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, head);
            }
            Assert.Contains("1 won, 0 lost", output.ToString());
        }
        finally
        {
            // Nothing here creates the root beforehand, so it may not exist if the run fails
            // before writing its report.
            if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
        }
    }

    [Theory]
    [InlineData("--levels x", "--levels must be a whole number, not \"x\"")]
    [InlineData("--rounds 0", "--rounds must be at least 1")]
    [InlineData("--skill expert", "--skill must be good or careless, not \"expert\"")]
    [InlineData("--gym-hours", "--gym-hours needs a value")]
    [InlineData("--colour red", "unknown option '--colour' (see --help)")]
    public void BadOptionsAreRefusedWithAOneLineReason(string args, string message)
    {
        var ex = Assert.Throws<FormatException>(() => EconomyOptions.Parse(args.Split(' ')));
        Assert.Equal(message, ex.Message);
    }

    [Fact]
    public void TheCommandLineReportsBadOptionsOnStandardErrorWithExitCodeTwo()
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        // "-3" parses as a whole number because a leading sign is allowed; the range check in
        // Validate is what refuses it.
        Assert.Equal(2, SimProgram.Run(["economy", "--levels", "-3"], stdout, stderr));
        Assert.Equal("--levels must be 0 or more", stderr.ToString().Trim());
        // This reuses the same writers, so it must come after the exact comparison of stderr
        // above.
        Assert.Equal(2, SimProgram.Run(["nonsense"], stdout, stderr));
    }
}
