namespace Vantrip.Sim.Console;

/// <summary>A fresh data folder for one simulated session, removed afterwards.</summary>
public static class ScratchFolder
{
    /// <summary>
    /// Runs <paramref name="play"/> with a new empty folder, ends the bar's line and deletes the folder; the wall
    /// seconds it took.
    /// </summary>
    public static double Use(Action<string> play, ProgressBar bar)
    {
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        string data = Path.Combine(Path.GetTempPath(), "vantrip-sim-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        try
        {
            play(data);
            return System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalSeconds;
        }
        finally
        {
            bar.Done();
            try { Directory.Delete(data, recursive: true); }
            catch (IOException) { }
        }
    }
}
