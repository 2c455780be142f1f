using System.Globalization;

namespace Vantrip.Game.Shell;

/// <summary>Reads the level typed into a debug tool's field.</summary>
public static class DebugLevelText
{
    /// <summary>
    /// True for a decimal integer of at least 1. Anything else is refused, so the tool changes nothing: a level
    /// below 1 would leave the runner with no level template to build.
    /// </summary>
    public static bool TryParse(string? text, out int level) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out level) && level >= 1;
}
