namespace Vantrip.Game.Sound;

/// <summary>How this run treats sound, set by the boot from the start options (kept in the running game's state).</summary>
public sealed class SoundOptions
{
    /// <summary>A quiet run: nothing plays, whatever the stored settings say, and the settings are left as they are.</summary>
    public bool Mute { get; set; }
}
