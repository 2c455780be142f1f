using Vantrip.Engine.Pointer;

namespace Vantrip.Engine.Core;

/// <summary>How one running game is set up.</summary>
public sealed class GameRuntimeOptions
{
    /// <summary>Folder for the preference store and the log; null keeps both in memory only (tests).</summary>
    public string? DataFolder { get; init; }

    /// <summary>Seed of the game's random source.</summary>
    public int Seed { get; init; }

    /// <summary>True when no window draws the game.</summary>
    public bool Headless { get; init; } = true;

    /// <summary>Development build: debug tools show and the log stays on.</summary>
    public bool DevelopmentBuild { get; init; }

    /// <summary>Echo log lines to the console.</summary>
    public bool LogToConsole { get; init; }

    /// <summary>Where the primary pointer comes from; a still, released pointer when null.</summary>
    public IPointerSource? Pointer { get; init; }

    /// <summary>The screen size the game starts with, in pixels (540 × 960, a portrait phone, unless set).</summary>
    public int ScreenWidth { get; init; } = 540;

    /// <inheritdoc cref="ScreenWidth"/>
    public int ScreenHeight { get; init; } = 960;
}
