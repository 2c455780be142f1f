using System.Diagnostics;
using Vantrip.Engine.Core;

namespace Vantrip.Bench.Scenarios;

/// <summary>Times headless frames and counts what the main thread allocates while they run.</summary>
public static class BenchClock
{
    public static void Warm(GameRuntime game, int frames)
    {
        for (int i = 0; i < frames; i++) game.Tick(1f / 60f);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    /// <summary>Wall seconds and bytes allocated on this thread over <paramref name="frames"/> headless frames.</summary>
    public static (double Seconds, long Bytes) Measure(GameRuntime game, int frames)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < frames; i++) game.Tick(1f / 60f);
        double seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        return (seconds, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
