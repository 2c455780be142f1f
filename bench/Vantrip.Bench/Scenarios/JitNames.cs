using System.Diagnostics.Tracing;

namespace Vantrip.Bench.Scenarios;

/// <summary>
/// Records the name, thread and time of every method the runtime compiles, from its own events (delivered a little
/// late, on another thread): which code a frame compiled, where the count alone does not say.
/// </summary>
internal sealed class JitNames : EventListener
{
    public readonly List<(DateTime At, long Thread, string Name)> Seen = new();

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x10);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventName is not "MethodJittingStarted_V1" || e.Payload is null) return;
        string ns = e.Payload[4]?.ToString() ?? "", name = e.Payload[5]?.ToString() ?? "";
        lock (Seen) Seen.Add((e.TimeStamp, e.OSThreadId, ns + "::" + name));
    }
}
