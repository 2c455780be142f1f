using System.Diagnostics;

namespace Vantrip.Desktop;

/// <summary>
/// Start-up timeline for the developer: with <c>VANTRIP_STARTUP_TRACE=1</c> in the environment, each mark prints
/// one line to standard error, "startup NAME ms" counted from the process's start (as the system records it, to
/// about 10 ms). Without the variable a mark costs one field read.
/// </summary>
internal static class StartupTrace
{
    private static readonly bool On = Environment.GetEnvironmentVariable("VANTRIP_STARTUP_TRACE") == "1";
    private static readonly DateTime Started = On ? Process.GetCurrentProcess().StartTime.ToUniversalTime() : default;

    /// <summary>Prints the time from launch to now under <paramref name="name"/> when tracing is on.</summary>
    public static void Mark(string name)
    {
        if (!On) return;
        Console.Error.WriteLine(FormattableString.Invariant($"startup {name} {(DateTime.UtcNow - Started).TotalMilliseconds:F0}"));
    }
}
