/*
 * Turns a played run into a folder of text tables and images. Write is the entry point:
 * CurrencyTable, MilestoneTable and SummaryText only build strings, which Write saves, while the
 * two plot methods save their own pictures. No state is kept between calls; it all comes from the
 * run's samples, milestones and totals, so the run has to be played before Write is called.
 * Numbers are formatted with the invariant culture, since a decimal comma would split a CSV
 * column. Times arrive in seconds and are divided by 60 for the plots.
 */
using System.Globalization;
using System.Text;
using ScottPlot;

namespace Vantrip.Sim.Economy;

/// <summary>
/// Writes an economy run's report folder: currencies.csv (one row per sample), milestones.csv (first afforded and
/// bought, with the runner level then), summary.md, and the plots currencies.png and purchases.png.
/// </summary>
public static class EconomyReport
{
    public const string CurrenciesCsv = "currencies.csv";
    public const string MilestonesCsv = "milestones.csv";
    public const string Summary = "summary.md";
    public const string CurrenciesPng = "currencies.png";
    public const string PurchasesPng = "purchases.png";

    /// <summary>
    /// These must equal the Kind strings that EconomyTracker gives its milestones, as PlotPurchases
    /// matches on them. The order counts too: each entry takes the colour at the same index there,
    /// so a new kind needs a new colour.
    /// </summary>
    private static readonly string[] Kinds = ["upgrade", "skin", "zone", "area"];

    public static void Write(string folder, EconomyOptions options, EconomyRun run)
    {
        // Does nothing when the folder exists; files of the same names in it are overwritten.
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, CurrenciesCsv), CurrencyTable(run.Samples));
        File.WriteAllText(Path.Combine(folder, MilestonesCsv), MilestoneTable(run.Milestones));
        File.WriteAllText(Path.Combine(folder, Summary), SummaryText(options, run));
        PlotCurrencies(run.Samples, Path.Combine(folder, CurrenciesPng));
        PlotPurchases(run.Milestones, run.Seconds, Path.Combine(folder, PurchasesPng));
    }

    public static string CurrencyTable(IReadOnlyList<EconomySample> samples)
    {
        // The header is kept in step with the row below by hand: a column added to one has to go
        // in the same place in the other.
        var sb = new StringBuilder("seconds,mode,level,coins,hammers,cash,energy,butt_level,distance_level,skins_owned,zones_unlocked,area_levels\n");
        foreach (EconomySample s in samples)
            sb.Append(CultureInfo.InvariantCulture,
                $"{s.Seconds:0.##},{s.Mode},{s.Level},{s.Coins},{s.Hammers},{s.Cash},{s.Energy},{s.ButtLevel},{s.DistanceLevel},{s.SkinsOwned},{s.ZonesUnlocked},{s.AreaLevels}\n");
        return sb.ToString();
    }

    public static string MilestoneTable(IReadOnlyList<Milestone> milestones)
    {
        var sb = new StringBuilder("kind,name,currency,price,afforded_seconds,afforded_level,bought_seconds,bought_level\n");
        foreach (Milestone m in milestones)
            sb.Append(CultureInfo.InvariantCulture,
                $"{m.Kind},{m.Name},{m.Currency},{m.Price},{Num(m.AffordedAt)},{m.AffordedLevel},{Num(m.BoughtAt)},{m.BoughtLevel}\n");
        return sb.ToString();
    }

    /// <summary>
    /// Null becomes an empty field, so a milestone that was not reached still has all its columns.
    /// </summary>
    private static string Num(double? v) => v is double d ? d.ToString("0.##", CultureInfo.InvariantCulture) : "";

    /// <summary>
    /// Minutes and seconds, with fractions cut off rather than rounded: 754.9 gives 12:34. Minutes
    /// run on past an hour, so 3725 gives 62:05.
    /// </summary>
    private static string Clock(double? seconds) => seconds is double s
        ? string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}", (int)(s / 60), (int)s % 60)
        : "never";

    public static string SummaryText(EconomyOptions o, EconomyRun run)
    {
        var sb = new StringBuilder();
        sb.Append(CultureInfo.InvariantCulture, $"# Economy run\n\n{o.Levels} runner levels and {o.GymHours:0.##} h of gym over {o.Rounds} rounds, ");
        sb.Append(CultureInfo.InvariantCulture, $"pilot {o.Skill}, seed {o.Seed}: {run.Seconds / 60:0.0} minutes of game time, ");
        sb.Append(CultureInfo.InvariantCulture, $"{run.LevelsWon} levels won, {run.LevelsLost} lost.\n\n");
        // Indexing the last sample would throw on an empty list.
        if (run.Samples.Count > 0)
        {
            EconomySample last = run.Samples[^1];
            sb.Append(CultureInfo.InvariantCulture,
                $"At the end: level {last.Level}, {last.Coins} coins, {last.Hammers} hammers, {last.Cash} cash, {last.Energy} energy.\n\n");
        }
        sb.Append("| what | price | first afforded (m:ss, level) | bought (m:ss, level) |\n| --- | --- | --- | --- |\n");
        foreach (Milestone m in run.Milestones)
        {
            // The tracker creates a milestone as soon as a purchase is on offer, so both times can
            // be null. Such rows are dropped here but stay in milestones.csv.
            if (m.BoughtAt is null && m.AffordedAt is null) continue;
            // Skins have an empty currency and get no afforded time, so they read "earned" here
            // and "never" in the next column.
            string price = m.Currency.Length == 0 ? "earned" : $"{m.Price} {m.Currency}";
            sb.Append(CultureInfo.InvariantCulture,
                $"| {m.Kind} {m.Name} | {price} | {Clock(m.AffordedAt)}{Lv(m.AffordedLevel)} | {Clock(m.BoughtAt)}{Lv(m.BoughtLevel)} |\n");
        }
        return sb.ToString();
    }

    private static string Lv(int? level) => level is int l ? string.Format(CultureInfo.InvariantCulture, ", {0}", l) : "";

    private static void PlotCurrencies(IReadOnlyList<EconomySample> samples, string path)
    {
        double[] minutes = new double[samples.Count];
        for (int i = 0; i < minutes.Length; i++) minutes[i] = samples[i].Seconds / 60;
        var multi = new Multiplot();
        // Must cover the entries of series below, as each one asks for its own panel by index.
        multi.AddPlots(4);
        (string name, Func<EconomySample, int> value, string colour)[] series =
        [
            ("coins", s => s.Coins, "#E0A100"),
            ("hammers", s => s.Hammers, "#8A5A2B"),
            ("cash", s => s.Cash, "#2E9E44"),
            ("energy", s => s.Energy, "#2F6FD6"),
        ];
        for (int k = 0; k < series.Length; k++)
        {
            Plot plot = multi.GetPlot(k);
            double[] ys = new double[samples.Count];
            for (int i = 0; i < ys.Length; i++) ys[i] = series[k].value(samples[i]);
            // Without samples the line is skipped, but the panel keeps its labels.
            if (ys.Length > 0)
            {
                var line = plot.Add.ScatterLine(minutes, ys);
                line.Color = Color.FromHex(series[k].colour);
                line.LineWidth = 2;
            }
            ShadeGym(plot, samples);
            plot.YLabel(series[k].name);
            if (k == series.Length - 1) plot.XLabel("game minutes (grey: in the gym)");
            if (k == 0) plot.Title("Currencies over game time");
        }
        multi.SavePng(path, 1200, 1000);
    }

    // Grey bands over the stretches the session spent in the gym.
    private static void ShadeGym(Plot plot, IReadOnlyList<EconomySample> samples)
    {
        // Each pass finds one unbroken run of gym samples, i to j, and draws one band over it.
        // With samples at 0, 10, 20 and 30 s in modes runner, gym, gym, runner, the band covers 10
        // to 20 s. Its edges lie on samples, so it is only as exact as the sampling interval.
        int i = 0;
        while (i < samples.Count)
        {
            if (samples[i].Mode != "gym") { i++; continue; }
            int j = i;
            while (j + 1 < samples.Count && samples[j + 1].Mode == "gym") j++;
            var span = plot.Add.HorizontalSpan(samples[i].Seconds / 60, samples[j].Seconds / 60);
            span.FillStyle.Color = Colors.Gray.WithAlpha(0.15);
            span.LineStyle.Width = 0;
            i = j + 1;
        }
    }

    private static void PlotPurchases(IReadOnlyList<Milestone> milestones, double seconds, string path)
    {
        var plot = new Plot();
        string[] colours = ["#E0A100", "#C2185B", "#8A5A2B", "#2E9E44"];
        for (int k = 0; k < Kinds.Length; k++)
        {
            var times = new List<double>();
            foreach (Milestone m in milestones)
                if (m.Kind == Kinds[k] && m.BoughtAt is double t) times.Add(t / 60);
            // Milestones come in the order they were first seen, not bought, and the step line
            // needs rising times.
            times.Sort();
            if (times.Count == 0) continue;
            // A step line: the count of purchases of this kind so far.
            var xs = new List<double> { 0 };
            var ys = new List<double> { 0 };
            for (int i = 0; i < times.Count; i++)
            {
                // Two points at the same time make the vertical step, from the count before to the
                // count after. Purchases at minutes 2 and 5 of a 10-minute run give (0,0), (2,0),
                // (2,1), (5,1), (5,2) and, from the point added after the loop, (10,2).
                xs.Add(times[i]); ys.Add(i);
                xs.Add(times[i]); ys.Add(i + 1);
            }
            // Carries the final count flat to the end of the run.
            xs.Add(seconds / 60); ys.Add(times.Count);
            var line = plot.Add.ScatterLine(xs.ToArray(), ys.ToArray());
            line.Color = Color.FromHex(colours[k]);
            line.LineWidth = 2;
            line.LegendText = Kinds[k] + "s bought";
        }
        foreach (Milestone m in milestones)
        {
            // Marks each bought zone by name, in the same colour as the zone step line.
            if (m.Kind != "zone" || m.BoughtAt is not double t) continue;
            var v = plot.Add.VerticalLine(t / 60);
            v.Color = Color.FromHex("#8A5A2B").WithAlpha(0.6);
            v.LinePattern = LinePattern.Dashed;
            v.Text = m.Name;
        }
        plot.Title("Purchases over game time");
        plot.XLabel("game minutes");
        plot.YLabel("bought so far");
        plot.ShowLegend(Alignment.UpperLeft);
        plot.SavePng(path, 1200, 600);
    }
}
