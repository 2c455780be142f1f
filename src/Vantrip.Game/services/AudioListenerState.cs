namespace Vantrip.Game.Services;

/// <summary>
/// The game's audio as the ad layer sees it: one pause switch for all game sound. The desktop host reads
/// <see cref="pause"/> to mute its output; the ad service sets it while a full-screen ad covers the screen.
/// </summary>
public sealed class AudioListenerState
{
    /// <summary>True while all game audio is paused.</summary>
    public bool pause { get; set; }

    /// <summary>Raised when <see cref="pause"/> changes, with the new value.</summary>
    public event Action<bool>? PauseChanged;

    internal void Set(bool value)
    {
        if (pause == value) return;
        pause = value;
        PauseChanged?.Invoke(value);
    }
}
