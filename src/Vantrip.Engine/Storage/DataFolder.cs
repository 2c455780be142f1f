namespace Vantrip.Engine.Storage;

/// <summary>
/// Finds the per-user folder where the game keeps its preference store, log and save files.
/// </summary>
public static class DataFolder
{
    /// <summary>The folder name under the platform's per-user data location.</summary>
    public const string AppFolderName = "Vantrip3D";

    /// <summary>
    /// The data folder to use, created if it does not exist yet: <paramref name="overrideDir"/> made absolute
    /// when given (the <c>--data-dir</c> option); else <c>$XDG_DATA_HOME/Vantrip3D</c>; else
    /// <c>~/.local/share/Vantrip3D</c> (on Windows <c>%LOCALAPPDATA%/Vantrip3D</c>).
    /// Called once at start-up, before the game runs.
    /// </summary>
    /// <exception cref="IOException">The folder cannot be worked out or cannot be created.</exception>
    public static string Resolve(string? overrideDir) => Resolve(overrideDir, Environment.GetEnvironmentVariable);

    /// <summary><see cref="Resolve(string?)"/> with the environment read through <paramref name="env"/>.</summary>
    internal static string Resolve(string? overrideDir, Func<string, string?> env)
    {
        string path = overrideDir is { Length: > 0 } ? MakeAbsolute(overrideDir) : DefaultFolder(env);
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            throw new IOException($"cannot create the data folder '{path}': {ex.Message}", ex);
        }
        return path;
    }

    private static string DefaultFolder(Func<string, string?> env)
    {
        if (OperatingSystem.IsWindows())
        {
            string? local = env("LOCALAPPDATA");
            if (string.IsNullOrEmpty(local))
                local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
            if (string.IsNullOrEmpty(local))
                throw new IOException("cannot find the data folder: LOCALAPPDATA is not set; pass --data-dir");
            return Path.Combine(local, AppFolderName);
        }

        // A relative XDG_DATA_HOME is invalid by the XDG rules and is ignored, so the folder never depends on
        // the directory the game happened to be started from.
        string? xdg = env("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
            return Path.Combine(xdg, AppFolderName);

        string? home = env("HOME");
        if (string.IsNullOrEmpty(home))
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home))
            throw new IOException("cannot find the data folder: neither XDG_DATA_HOME nor HOME is set; pass --data-dir");
        return Path.Combine(home, ".local", "share", AppFolderName);
    }

    private static string MakeAbsolute(string dir)
    {
        try
        {
            return Path.GetFullPath(dir);
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new IOException($"the data folder '{dir}' is not a valid path: {ex.Message}", ex);
        }
    }
}
