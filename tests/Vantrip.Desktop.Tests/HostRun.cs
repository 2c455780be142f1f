using Vantrip.Desktop;

namespace Vantrip.Desktop.Tests;

/// <summary>Runs the host in-process and keeps what it printed.</summary>
public sealed record HostRun(int ExitCode, string Out, string Err)
{
    public static HostRun Start(params string[] args)
    {
        var o = new StringWriter();
        var e = new StringWriter();
        int code = HostEntry.Run(args, o, e);
        return new HostRun(code, o.ToString(), e.ToString());
    }
}
