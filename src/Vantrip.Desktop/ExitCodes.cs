namespace Vantrip.Desktop;

/// <summary>The host's exit codes.</summary>
public static class ExitCodes
{
    public const int Ok = 0;

    /// <summary>An uncaught error stopped the game (it is in the game log).</summary>
    public const int Crashed = 1;

    /// <summary>A command-line value was refused (the reason is on stderr).</summary>
    public const int BadCommandLine = 2;
}
