/*
 * Plays one economy session inside a scratch folder that is deleted once play ends, and only then
 * writes the report, from the run object, to the separate output folder.
 */
using System.Globalization;
using Vantrip.Sim.Console;

namespace Vantrip.Sim.Economy;

/// <summary>The <c>economy</c> command: plays a run with a progress bar and writes its report folder.</summary>
public static class EconomyCommand
{
    public static int Run(EconomyOptions options, TextWriter stdout)
    {
        // Resolved before play, so a later change of the current directory can't move the report.
        string outDir = Path.GetFullPath(options.Out);
        var bar = ProgressBar.For(stdout);
        var run = new EconomyRun(options) { Progress = bar.Report };
        double wall = ScratchFolder.Use(run.Play, bar);
        EconomyReport.Write(outDir, options, run);
        stdout.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "economy: {0:0.0} game minutes in {1:0.0} s ({2} won, {3} lost); report in {4}",
            run.Seconds / 60, wall, run.LevelsWon, run.LevelsLost, outDir));
        return 0;
    }
}
