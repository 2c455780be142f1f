using System.Diagnostics;

namespace Vantrip.Bench.Reliability;

/// <summary>
/// Starts the real game (headless, autoplay) again and again on a few data folders side by side and SIGKILLs each
/// process at a random moment: every other kill falls while it starts up and loads (up to
/// <see cref="Options.EarlyKillMs"/> after the start), the others while it plays and saves (up to
/// <see cref="Options.MaxAfterSaveMs"/> after its first save, so a slow machine still kills while saves are going
/// on). Then it reads what the process left (<see cref="SaveCheck"/>): every
/// file must parse, the runner level must never be lower than after the kill before, no file may have been kept
/// aside as damaged. A last clean start on each folder must leave no temporary file behind. Used by the CI test
/// (a hundred-odd kills) and by <c>bench -- killloop</c> (a thousand and more).
/// </summary>
public static class KillLoop
{
    /// <param name="GameDll">The built Vantrip.Desktop.dll.</param>
    /// <param name="Root">A folder for the data folders (one per worker).</param>
    /// <param name="Workers">Game processes running at once.</param>
    /// <param name="Kills">Kills in all, shared out over the workers.</param>
    /// <param name="EarlyKillMs">Most time a process killed during its start runs.</param>
    /// <param name="MaxAfterSaveMs">Most time a process runs on after its first save before its kill (a level takes about 500 ms).</param>
    /// <param name="FirstSaveTimeoutMs">A process that has not saved by then counts as stuck.</param>
    public sealed record Options(string GameDll, string Root, int Workers, int Kills, int Seed = 1, int EarlyKillMs = 1500, int MaxAfterSaveMs = 1200,
        int FirstSaveTimeoutMs = 20_000);

    /// <summary>What the loop saw: kills done, kills after which a file did not parse, kills after which progress went back.</summary>
    public sealed record Result(int Kills, int Corrupt, int Lost, int TempsAfterKill, int TempsLeft, int TopLevel, IReadOnlyList<string> Problems, TimeSpan Elapsed);

    public static Result Run(Options o)
    {
        if (!File.Exists(o.GameDll)) throw new FileNotFoundException("the built game is missing", o.GameDll);
        var watch = Stopwatch.StartNew();
        var workers = new Worker[o.Workers];
        var threads = new Thread[o.Workers];
        for (int w = 0; w < o.Workers; w++)
        {
            int kills = o.Kills / o.Workers + (w < o.Kills % o.Workers ? 1 : 0);
            workers[w] = new Worker(o, Path.Combine(o.Root, "folder-" + w), kills, o.Seed * 7919 + w);
            threads[w] = new Thread(workers[w].Run) { IsBackground = true, Name = "kill loop " + w };
            threads[w].Start();
        }
        foreach (Thread t in threads) t.Join();

        var problems = new List<string>();
        int done = 0, corrupt = 0, lost = 0, temps = 0, left = 0, top = 0;
        foreach (Worker w in workers)
        {
            done += w.Kills;
            corrupt += w.Corrupt;
            lost += w.Lost;
            temps += w.TempsAfterKill;
            left += w.TempsLeft;
            top = Math.Max(top, w.TopLevel);
            problems.AddRange(w.Problems);
        }
        return new Result(done, corrupt, lost, temps, left, top, problems, watch.Elapsed);
    }

    private sealed class Worker(Options o, string folder, int kills, int seed)
    {
        public int Kills, Corrupt, Lost, TempsAfterKill, TempsLeft, TopLevel;
        public readonly List<string> Problems = new();

        public void Run()
        {
            Directory.CreateDirectory(folder);
            var dice = new System.Random(seed);
            int level = 0;
            for (int k = 0; k < kills; k++)
            {
                DateTime before = LastSave();
                using Process game = Start(["--headless", "--autoplay", "--data-dir", folder, "--seed", k.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
                bool ended = k % 2 == 0
                    ? game.WaitForExit(dice.Next(50, o.EarlyKillMs))
                    : !SavedSince(game, before) || game.WaitForExit(dice.Next(0, o.MaxAfterSaveMs));
                if (ended && !game.HasExited)
                {
                    Problems.Add($"{folder}: the game saved nothing within {o.FirstSaveTimeoutMs} ms before kill {k}");
                    game.Kill(entireProcessTree: true);
                    game.WaitForExit();
                    Corrupt++;
                    continue;
                }
                if (ended)
                {
                    // An autoplay run never stops by itself: ending early is a crash or a refusal.
                    Problems.Add($"{folder}: the game ended by itself with code {game.ExitCode} before kill {k}");
                    Corrupt++;
                    continue;
                }
                game.Kill(entireProcessTree: true); // SIGKILL: no quit call, no flush, no clean-up
                game.WaitForExit();
                Kills++;

                SaveCheck.Report report = SaveCheck.Folder(folder);
                if (report.Problems.Count > 0)
                {
                    Corrupt++;
                    foreach (string p in report.Problems) Problems.Add($"{folder} after kill {k}: {p}");
                }
                if (report.Level < level)
                {
                    Lost++;
                    Problems.Add($"{folder} after kill {k}: level {report.Level}, before it {level}");
                }
                level = Math.Max(level, report.Level);
                TempsAfterKill += report.TempFiles;
            }
            TopLevel = level;

            // A clean start takes over whatever the last kill left half-written and removes it. It runs long enough
            // (15 s of game time, past the splash's hold for the launch ad) for the gym's save to load as well.
            using (Process clean = Start(["--headless", "--frames", "900", "--data-dir", folder]))
            {
                if (!clean.WaitForExit(60_000)) clean.Kill(entireProcessTree: true);
                clean.WaitForExit();
                if (clean.ExitCode != 0) Problems.Add($"{folder}: the clean start after the loop exited with {clean.ExitCode}");
            }
            SaveCheck.Report last = SaveCheck.Folder(folder);
            TempsLeft = last.TempFiles;
            if (last.TempFiles > 0)
                Problems.Add($"{folder}: {last.TempFiles} temporary file(s) left after a clean start ({string.Join(", ", last.TempNames)})");
            foreach (string p in last.Problems) Problems.Add($"{folder} at the end: {p}");
        }

        private string Prefs => Path.Combine(folder, "prefs.json");

        private DateTime LastSave() => File.Exists(Prefs) ? File.GetLastWriteTimeUtc(Prefs) : DateTime.MinValue;

        // Polls the profile's file until this process has written it once (or has ended, or the time is up).
        private bool SavedSince(Process game, DateTime before)
        {
            var watch = Stopwatch.StartNew();
            while (watch.ElapsedMilliseconds < o.FirstSaveTimeoutMs)
            {
                if (LastSave() > before) return true;
                if (game.WaitForExit(5)) return false;
            }
            return false;
        }

        private Process Start(string[] args)
        {
            var info = new ProcessStartInfo("dotnet")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            info.ArgumentList.Add(o.GameDll);
            foreach (string a in args) info.ArgumentList.Add(a);
            Process p = Process.Start(info)!;
            p.OutputDataReceived += static (_, _) => { };
            p.ErrorDataReceived += static (_, _) => { };
            p.BeginOutputReadLine();
            p.BeginErrorReadLine();
            return p;
        }
    }
}
