using System.Diagnostics.Tracing;

namespace Vantrip.Bench.Scenarios;

/// <summary>
/// Samples the runtime's allocation ticks (one about every 100 KB allocated) and counts them by the type that
/// was being allocated, to find what a scenario still allocates (set VANTRIP_BENCH_ALLOCATIONS=1).
/// </summary>
public sealed class AllocationSampler : EventListener
{
    private readonly Dictionary<string, int> _byType = new(StringComparer.Ordinal);
    private bool _on;

    public static AllocationSampler? FromEnvironment() =>
        Environment.GetEnvironmentVariable("VANTRIP_BENCH_ALLOCATIONS") == "1" ? new AllocationSampler() : null;

    public void Start() => _on = true;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!_on || e.EventName != "GCAllocationTick_V4" || e.Payload is null) return;
        int at = e.PayloadNames!.IndexOf("TypeName");
        string type = at >= 0 ? e.Payload[at]?.ToString() ?? "?" : "?";
        lock (_byType) _byType[type] = _byType.GetValueOrDefault(type) + 1;
    }

    public void Print()
    {
        lock (_byType)
            foreach (KeyValuePair<string, int> kv in _byType.OrderByDescending(kv => kv.Value))
                Console.WriteLine($"allocation_ticks {kv.Value} {kv.Key}");
    }
}
