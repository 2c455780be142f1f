/*
 * Binds the base toggle's flip-and-show logic to the music switch and its two pictures.
 */
using Vantrip.Game.Content;

namespace Vantrip.Game.Sound;

/// <summary>The settings toggle of the music (<see cref="GameSound.IsMusic"/>).</summary>
public sealed class MusicToggle : SoundSwitchToggle
{
    protected override bool IsOn
    {
        get => GameSound.Instance?.IsMusic ?? true;
        set
        {
            // With no sound instance the write is dropped, and the getter still reads on.
            if (GameSound.Instance is { } sound) sound.IsMusic = value;
        }
    }

    protected override (string On, string Off) Pictures =>
        (ResourcePaths.SettingsPanel.Music_On, ResourcePaths.SettingsPanel.Music_Off);
}
