namespace Vantrip.Game.Services;

/// <summary>Outside text (command-line values, settings keys) as it may appear inside a one-line message.</summary>
public static class ShownText
{
    /// <summary>How many characters of the text a message shows.</summary>
    public const int MaxShown = LogText.MaxShown;

    /// <summary>The text cut to <see cref="MaxShown"/> characters, every control character (a line break too) shown as '?'.</summary>
    public static string Of(string? text) => LogText.Shown(text);
}
