namespace Vantrip.Desktop;

/// <summary>
/// The outcome of reading the command line: options to run with, or a one-line reason it was refused, or
/// text to print and stop (help, version).
/// </summary>
public sealed record CommandLineResult(HostOptions? Options, string? Error, string? Output)
{
    public static CommandLineResult Run(HostOptions o) => new(o, null, null);

    public static CommandLineResult Fail(string reason) => new(null, reason, null);

    public static CommandLineResult Print(string text) => new(null, null, text);
}
