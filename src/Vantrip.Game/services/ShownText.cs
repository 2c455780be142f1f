using System.Text;

namespace Vantrip.Game.Services;

/// <summary>Outside text (command-line values, settings keys) as it may appear inside a one-line message.</summary>
public static class ShownText
{
    /// <summary>How many characters of the text a message shows.</summary>
    public const int MaxShown = 40;

    /// <summary>The text cut to <see cref="MaxShown"/> characters, every control character (a line break too) shown as '?'.</summary>
    public static string Of(string? text)
    {
        text ??= "";
        var sb = new StringBuilder(Math.Min(text.Length, MaxShown + 1));
        foreach (char c in text)
        {
            if (sb.Length == MaxShown)
            {
                sb.Append('…');
                break;
            }
            sb.Append(char.IsControl(c) ? '?' : c);
        }
        return sb.ToString();
    }
}
