/*
 * Adds the sound and music switch pictures to SettingsPanel, beside its vibration pair, with an on
 * and off path each.
 */
namespace Vantrip.Game.Content;

public static partial class ResourcePaths
{
    public static partial class SettingsPanel
    {
        public const string Sound_On = "UI/settings/Sound_On";
        public const string Sound_Off = "UI/settings/Sound_Off";
        public const string Music_On = "UI/settings/Music_On";
        public const string Music_Off = "UI/settings/Music_Off";
    }
}
