/*
 * Binds a settings switch to the current GameSound and supplies its on and off pictures.
 */
using Vantrip.Game.Content;

namespace Vantrip.Game.Sound;

/// <summary>The settings toggle of the sound effects (<see cref="GameSound.IsSound"/>).</summary>
public sealed class SoundToggle : SoundSwitchToggle
{
    protected override bool IsOn
    {
        // With no GameSound the switch reads as on, and setting it changes nothing.
        get => GameSound.Instance?.IsSound ?? true;
        set
        {
            if (GameSound.Instance is { } sound) sound.IsSound = value;
        }
    }

    protected override (string On, string Off) Pictures =>
        (ResourcePaths.SettingsPanel.Sound_On, ResourcePaths.SettingsPanel.Sound_Off);
}
