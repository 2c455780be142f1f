namespace Vantrip.Desktop;

/// <summary>What the command line asked for, checked for form (files and values are checked on start).</summary>
public sealed record HostOptions
{
    /// <summary>Run without a window at exactly 1/60 s per frame.</summary>
    public bool Headless { get; init; }

    /// <summary>Frames to run before quitting; null runs until the window closes or the game quits.</summary>
    public int? Frames { get; init; }

    /// <summary>PNG file that receives the last frame (window runs only).</summary>
    public string? Screenshot { get; init; }

    public string? DataDir { get; init; }

    /// <summary>Pointer input replayed from this file instead of the mouse.</summary>
    public string? InputScript { get; init; }

    public int Seed { get; init; }

    /// <summary>The runner level to start at, as typed (the game checks it).</summary>
    public string? Level { get; init; }

    /// <summary>A registered scene to open directly instead of the normal start.</summary>
    public string? Scene { get; init; }

    /// <summary>Development build: debug tools show.</summary>
    public bool Debug { get; init; }

    /// <summary>The game plays itself.</summary>
    public bool Autoplay { get; init; }

    /// <summary>A quiet run: no sound device is opened and the game plays nothing.</summary>
    public bool Mute { get; init; }

    /// <summary>The gym is opened as soon as the game is up.</summary>
    public bool Gym { get; init; }

    /// <summary>Run with the ad and analytics layer (the local ad network); false with --no-ads.</summary>
    public bool Ads { get; init; } = true;

    /// <summary>The local ad network's flags, as "--ads-NAME=VALUE" tokens.</summary>
    public IReadOnlyList<string> AdArgs { get; init; } = [];

    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;
}
