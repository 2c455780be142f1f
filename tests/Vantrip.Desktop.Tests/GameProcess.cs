using System.Diagnostics;

namespace Vantrip.Desktop.Tests;

/// <summary>The real game as a process of its own (the built Vantrip.Desktop.dll beside the tests), for what only a process shows: its exit code with no display, a kill.</summary>
public static class GameProcess
{
    /// <summary>The built game beside the test assembly.</summary>
    public static string Dll => Path.Combine(AppContext.BaseDirectory, "Vantrip.Desktop.dll");

    /// <summary>A start of the game with <paramref name="args"/>, environment variables set or (null) removed, output kept.</summary>
    public static ProcessStartInfo StartInfo(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? env = null)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(Dll);
        foreach (string a in args) info.ArgumentList.Add(a);
        if (env is not null)
        {
            foreach ((string key, string? value) in env)
            {
                if (value is null) info.Environment.Remove(key);
                else info.Environment[key] = value;
            }
        }
        return info;
    }

    /// <summary>Runs the game to its end (killed after <paramref name="timeout"/>) and returns what it printed.</summary>
    public static HostRun Run(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? env = null, TimeSpan? timeout = null)
    {
        using Process p = Process.Start(StartInfo(args, env))!;
        Task<string> stdout = p.StandardOutput.ReadToEndAsync();
        Task<string> stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeout ?? TimeSpan.FromSeconds(60)))
        {
            p.Kill(entireProcessTree: true);
            p.WaitForExit();
        }
        return new HostRun(p.ExitCode, stdout.Result, stderr.Result);
    }
}
