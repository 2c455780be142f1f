using System.Text;

namespace Vantrip.Engine.Diagnostics;

/// <summary>
/// Outside text (command-line values, settings keys and values, script tokens) as it may appear inside a one-line
/// message: cut short, control characters masked, so a huge or binary value can neither flood a log nor break
/// its lines.
/// </summary>
public static class LogText
{
    /// <summary>How many characters of a value a message shows.</summary>
    public const int MaxShown = 40;

    /// <summary>
    /// The text cut to <paramref name="max"/> characters (an ellipsis marks the cut), every control character (a
    /// line break too) and every lone surrogate shown as '?'.
    /// </summary>
    public static string Shown(string? text, int max = MaxShown)
    {
        text ??= "";
        var sb = new StringBuilder(Math.Min(text.Length, max) + 1);
        for (int i = 0; i < text.Length; i++)
        {
            if (sb.Length >= max)
            {
                sb.Append('…');
                break;
            }
            char c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                sb.Append(c).Append(text[++i]);
                continue;
            }
            sb.Append(char.IsControl(c) || char.IsSurrogate(c) ? '?' : c);
        }
        return sb.ToString();
    }

    /// <summary>
    /// A whole log message kept to <paramref name="max"/> characters: longer ones are cut with a note of how much
    /// was left off. Line breaks and tabs stay (an exception's stack is several lines); other control characters
    /// become '?'.
    /// </summary>
    public static string Bounded(string message, int max)
    {
        bool clean = message.Length <= max;
        if (clean)
        {
            foreach (char c in message)
            {
                if (char.IsControl(c) && c is not ('\n' or '\r' or '\t'))
                {
                    clean = false;
                    break;
                }
            }
        }
        if (clean) return message;
        int keep = Math.Min(message.Length, max);
        var sb = new StringBuilder(keep + 48);
        for (int i = 0; i < keep; i++)
        {
            char c = message[i];
            sb.Append(char.IsControl(c) && c is not ('\n' or '\r' or '\t') ? '?' : c);
        }
        if (keep < message.Length) sb.Append("… (").Append(message.Length - keep).Append(" more characters)");
        return sb.ToString();
    }
}
