using System.Globalization;
using Vantrip.Sim.Console;

namespace Vantrip.Sim.Ads;

/// <summary>The <c>ads</c> command: plays an ad-pacing session with a progress bar and writes its report folder.</summary>
public static class AdsCommand
{
    public static int Run(AdsOptions options, TextWriter stdout)
    {
        string outDir = Path.GetFullPath(options.Out);
        var bar = ProgressBar.For(stdout);
        var run = new AdsRun(options) { Progress = bar.Report };
        double wall = ScratchFolder.Use(run.Play, bar);
        AdsReport.Write(outDir, options, run);
        stdout.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "ads: {0:0.0} session minutes in {1:0.0} s, {2} ad events; report in {3}",
            run.Seconds / 60, wall, run.Events.Count, outDir));
        return 0;
    }
}
