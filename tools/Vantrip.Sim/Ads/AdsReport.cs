/*
 * Turns a finished AdsRun into a report folder, so the run must have been played before Write is
 * called. Write takes the hourly counts from PerHour once and hands them to both the CSV table and
 * the Markdown summary, which keeps the two in agreement. Plot works from the run's events and
 * banner stretches instead. Kinds fixes the column order, the row order in the plot and the index
 * into Colours. Tables and labels are formatted with the invariant culture, so a decimal comma
 * can't split a CSV field.
 */
using System.Globalization;
using System.Text;
using ScottPlot;

namespace Vantrip.Sim.Ads;

/// <summary>
/// Writes an ad session's report folder: events.csv (every ad on screen and banner loaded), counts.csv (per kind
/// and hour), summary.md, and timeline.png (one row per kind, the interstitial spacing after each interstitial
/// and the level ads start from drawn in).
/// </summary>
public static class AdsReport
{
    public const string EventsCsv = "events.csv";
    public const string CountsCsv = "counts.csv";
    public const string Summary = "summary.md";
    public const string TimelinePng = "timeline.png";

    /// <summary>
    /// The order matters beyond the tables: Plot uses index 1 for the interstitial colour, and
    /// index 3 for the banner colour and its square marker. Reordering the kinds means changing
    /// those indexes and Colours too.
    /// </summary>
    private static readonly string[] Kinds = [AdsRun.AppOpen, AdsRun.Interstitial, AdsRun.Rewarded, AdsRun.Banner];
    private static readonly string[] Colours = ["#7B1FA2", "#D32F2F", "#2E7D32", "#1565C0"];

    public static void Write(string folder, AdsOptions options, AdsRun run)
    {
        Directory.CreateDirectory(folder);
        var events = new StringBuilder("seconds,kind,level\n");
        foreach (AdEvent e in run.Events) events.Append(CultureInfo.InvariantCulture, $"{e.Seconds:0.##},{e.Kind},{e.Level}\n");
        File.WriteAllText(Path.Combine(folder, EventsCsv), events.ToString());
        int[,] counts = PerHour(run, out int hours);
        var table = new StringBuilder("hour," + string.Join(',', Kinds) + "\n");
        for (int h = 0; h < hours; h++)
        {
            table.Append(CultureInfo.InvariantCulture, $"{h + 1}");
            for (int k = 0; k < Kinds.Length; k++) table.Append(CultureInfo.InvariantCulture, $",{counts[h, k]}");
            table.Append('\n');
        }
        File.WriteAllText(Path.Combine(folder, CountsCsv), table.ToString());
        File.WriteAllText(Path.Combine(folder, Summary), SummaryText(options, run, counts, hours));
        Plot(run, Path.Combine(folder, TimelinePng));
    }

    /// <summary>Counts per started hour of the session and kind.</summary>
    public static int[,] PerHour(AdsRun run, out int hours)
    {
        // A started hour counts as a whole one: 5400 s gives 2 hours. The small subtraction stops
        // rounding noise just above a full hour from adding an empty row, and an empty session
        // still gets one row.
        hours = Math.Max(1, (int)Math.Ceiling(run.Seconds / 3600 - 1e-9));
        var counts = new int[hours, Kinds.Length];
        foreach (AdEvent e in run.Events)
        {
            // An event at the very end would fall one past the last row: in a 3600 s session, an
            // event at 3600 s gives index 1, which is brought back to 0.
            int h = Math.Min(hours - 1, (int)(e.Seconds / 3600));
            // IndexOf returns -1 for a kind missing from Kinds, and the array access would then
            // throw, so a new event kind must be added there as well.
            counts[h, Array.IndexOf(Kinds, e.Kind)]++;
        }
        return counts;
    }

    private static string SummaryText(AdsOptions o, AdsRun run, int[,] counts, int hours)
    {
        var sb = new StringBuilder("# Ad-pacing session\n\n");
        sb.Append(CultureInfo.InvariantCulture,
            $"{run.Seconds / 60:0.#} minutes, {o.LevelsPerVisit} levels then {o.GymMinutes:0.#} min of gym in turn, pilot {o.Skill}, seed {o.Seed}, ");
        sb.Append(o.Settings is null ? "the game's default remote settings.\n\n" : $"remote settings from `{Path.GetFileName(o.Settings)}`.\n\n");
        sb.Append(CultureInfo.InvariantCulture,
            $"Settings the game read: INTER_ADS {run.InterAds:0.##} s, START_ADS_LV {run.StartAdsLevel}, AFK_ADS {run.AfkAds:0.##} s, FORCE_ADS {run.ForceAds:0.##} s.\n\n");
        sb.Append("| hour | " + string.Join(" | ", Kinds) + " |\n| --- |" + string.Concat(Enumerable.Repeat(" --- |", Kinds.Length)) + "\n");
        for (int h = 0; h < hours; h++)
        {
            sb.Append(CultureInfo.InvariantCulture, $"| {h + 1} |");
            for (int k = 0; k < Kinds.Length; k++) sb.Append(CultureInfo.InvariantCulture, $" {counts[h, k]} |");
            sb.Append('\n');
        }
        // Two sentinels are used: NaN means no full-screen ad has been seen yet, and MaxValue
        // means no pair has been measured. Ads at 30, 100 and 145 s give gaps of 70 and 45, so 45
        // is reported. This relies on the events being in time order.
        double shortest = double.MaxValue;
        double previous = double.NaN;
        foreach (AdEvent e in run.Events)
        {
            // Rewarded ads and banners are skipped without touching the previous time, so a gap is
            // measured straight across them.
            if (e.Kind is not (AdsRun.Interstitial or AdsRun.AppOpen)) continue;
            if (!double.IsNaN(previous)) shortest = Math.Min(shortest, e.Seconds - previous);
            previous = e.Seconds;
        }
        // With fewer than two full-screen ads there is no gap, and the line is left out.
        if (shortest < double.MaxValue)
            sb.Append(CultureInfo.InvariantCulture, $"\nShortest gap between two full-screen ads (app-open or interstitial): {shortest:0.#} s.\n");
        return sb.ToString();
    }

    private static void Plot(AdsRun run, string path)
    {
        var plot = new Plot();
        double minutes = run.Seconds / 60;
        // The interstitial spacing: after each interstitial, no level-end interstitial for INTER_ADS seconds.
        bool spacingLabelled = false;
        foreach (AdEvent e in run.Events)
        {
            if (e.Kind != AdsRun.Interstitial || run.InterAds <= 0) continue;
            // The x axis is in minutes while the run holds seconds: an interstitial at 120 s with
            // a spacing of 45 s shades 2 to 2.75.
            var band = plot.Add.HorizontalSpan(e.Seconds / 60, (e.Seconds + run.InterAds) / 60);
            band.FillStyle.Color = Color.FromHex(Colours[1]).WithAlpha(0.12);
            band.LineStyle.Width = 0;
            // Only the first band gets a label; otherwise the legend would repeat the entry for
            // every interstitial.
            if (!spacingLabelled)
            {
                band.LegendText = string.Format(CultureInfo.InvariantCulture, "interstitial spacing ({0:0.#} s)", run.InterAds);
                spacingLabelled = true;
            }
        }
        foreach ((double from, double to) in run.BannerShown)
        {
            // Height 0 is the banner's row, because Banner is last in Kinds. The thick, pale line
            // lies behind the markers added afterwards.
            var bar = plot.Add.Line(from / 60, 0, to / 60, 0);
            bar.Color = Color.FromHex(Colours[3]).WithAlpha(0.35);
            bar.LineWidth = 10;
        }
        for (int k = 0; k < Kinds.Length; k++)
        {
            var xs = new List<double>();
            foreach (AdEvent e in run.Events) if (e.Kind == Kinds[k]) xs.Add(e.Seconds / 60);
            // Rows run from the top down in the order of Kinds: app-open at 3, interstitial at 2,
            // rewarded at 1 and banner at 0. The tick labels below use the same formula and must
            // change with it.
            double y = Kinds.Length - 1 - k;
            var marks = plot.Add.Markers(xs.ToArray(), Enumerable.Repeat(y, xs.Count).ToArray());
            marks.Color = Color.FromHex(Colours[k]);
            marks.MarkerSize = 12;
            marks.MarkerShape = k == 3 ? MarkerShape.FilledSquare : MarkerShape.FilledCircle;
            // The rate is scaled to a full hour, so 2 ads in 180 s (0.05 h) show as 40/h. The
            // lower bound avoids dividing by zero when no time was played.
            marks.LegendText = string.Format(CultureInfo.InvariantCulture, "{0} ({1}, {2:0.#}/h)", Kinds[k], xs.Count, xs.Count / Math.Max(1e-9, run.Seconds / 3600));
        }
        // Null means the session never reached the starting level, and then no line is drawn.
        if (run.StartLevelReachedAt is double start)
        {
            var line = plot.Add.VerticalLine(start / 60);
            line.Color = Colors.Black.WithAlpha(0.6);
            line.LinePattern = LinePattern.Dashed;
            line.Text = string.Format(CultureInfo.InvariantCulture, "level {0} (START_ADS_LV)", run.StartAdsLevel);
        }
        var ticks = new Tick[Kinds.Length];
        for (int k = 0; k < Kinds.Length; k++) ticks[k] = new Tick(Kinds.Length - 1 - k, Kinds[k]);
        plot.Axes.Left.TickGenerator = new ScottPlot.TickGenerators.NumericManual(ticks);
        // The height runs from -0.7 to 3.7, leaving equal room outside the lowest and highest
        // rows, and the width is at least one minute even for a shorter session.
        plot.Axes.SetLimits(0, Math.Max(1, minutes), -0.7, Kinds.Length - 0.3);
        plot.Title(string.Format(CultureInfo.InvariantCulture,
            "Ads over a {0:0} minute session (FORCE_ADS {1:0.#} s, AFK_ADS {2:0.#} s)", minutes, run.ForceAds, run.AfkAds));
        plot.XLabel("session minutes (banner bar: banner up)");
        plot.ShowLegend(Alignment.UpperRight);
        plot.SavePng(path, 1400, 520);
    }
}
