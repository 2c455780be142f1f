using System.Text;
using System.Text.Json;
using Vantrip.Engine.Diagnostics;

namespace Vantrip.Engine.Storage;

/// <summary>
/// Reads the data folder's settings and save files so that no text in them can stop the game: a file is decoded
/// as strict UTF-8 (a damaged byte is a damaged file, never a silent U+FFFD), and a file whose text cannot be
/// used is moved aside to <c>&lt;file&gt;.bad</c> and logged with its name, and the caller goes on with its
/// defaults. Called on the game's thread while it starts.
/// </summary>
public static class DataFile
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Where a file that could not be used is kept: <c>&lt;file&gt;.bad</c>.</summary>
    public static string BadPathFor(string path) => path + ".bad";

    /// <summary>The text of <paramref name="path"/> (a leading byte-order mark dropped), or null when there is no such file.</summary>
    /// <exception cref="IOException">The file exists but could not be read.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be read.</exception>
    /// <exception cref="InvalidDataException">The file is not valid UTF-8.</exception>
    public static string? ReadText(string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        ReadOnlySpan<byte> body = bytes;
        if (body.StartsWith("\uFEFF"u8)) body = body[3..];
        try
        {
            return StrictUtf8.GetString(body);
        }
        catch (DecoderFallbackException ex)
        {
            throw new InvalidDataException($"not valid UTF-8 text (byte {ex.Index} of a bad sequence)", ex);
        }
    }

    /// <summary>
    /// True for the exceptions that mean "this text is not what the file should hold": bad JSON, a value of the
    /// wrong kind or out of range, a lone surrogate that cannot become a .NET string, bad UTF-8, too deep a nesting.
    /// </summary>
    public static bool IsBadText(Exception ex) =>
        ex is JsonException or FormatException or InvalidOperationException or InvalidDataException
            or ArgumentException or OverflowException or KeyNotFoundException or IndexOutOfRangeException;

    /// <summary>
    /// Moves <paramref name="path"/> aside to <see cref="BadPathFor"/> (replacing an older one) and logs an error
    /// naming both files, <paramref name="problem"/> and <paramref name="outcome"/> (what the game does instead).
    /// </summary>
    /// <returns>True when the file was moved.</returns>
    public static bool KeepAside(string path, string problem, string outcome, GameLog? log)
    {
        string bad = BadPathFor(path);
        try
        {
            File.Move(path, bad, overwrite: true);
            log?.LogError($"'{path}' could not be used ({OneLine(problem)}); kept it as '{bad}', {outcome}");
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log?.LogError($"'{path}' could not be used ({OneLine(problem)}) nor moved aside ({OneLine(ex.Message)}); {outcome}");
            return false;
        }
    }

    /// <summary>
    /// Reads <paramref name="path"/> with <paramref name="parse"/>. No file gives <paramref name="defaults"/>. A file
    /// that cannot be read gives the defaults and a warning naming it (it is left where it is: nothing here writes
    /// it). Text that <paramref name="parse"/> refuses (<see cref="IsBadText"/>) is kept aside
    /// (<see cref="KeepAside"/>) and gives the defaults.
    /// </summary>
    public static T Load<T>(string path, Func<string, T> parse, T defaults, GameLog? log)
    {
        ArgumentNullException.ThrowIfNull(parse);
        string? text;
        try
        {
            text = ReadText(path);
        }
        catch (InvalidDataException ex)
        {
            KeepAside(path, ex.Message, "defaults are used", log);
            return defaults;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log?.LogWarning($"'{path}' could not be read ({OneLine(ex.Message)}); defaults are used");
            return defaults;
        }
        if (text is null) return defaults;
        try
        {
            return parse(text);
        }
        catch (Exception ex) when (IsBadText(ex))
        {
            KeepAside(path, ex.Message, "defaults are used", log);
            return defaults;
        }
    }

    private static string OneLine(string message) => LogText.Shown(message, 300);
}
