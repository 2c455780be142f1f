using System.Diagnostics;
using Raylib_cs;
using Vantrip.Engine.UI;
using EngineFont = Vantrip.Engine.UI.Font;
using FontStyle = Vantrip.Engine.UI.FontStyle;

namespace Vantrip.Desktop.UI;

/// <summary>
/// The interface's fonts: TTF files found on the machine with fontconfig (<c>fc-match</c>; the game's face is
/// a bold sans, DejaVu Sans Bold here), loaded at three base sizes (<see cref="FontAtlas"/>: glyphs with room and
/// distances for their outlines) so text of any size is drawn from a nearby one, with code points for ASCII, Latin-1 and Cyrillic (the letters the game shows).
/// Without fontconfig or the file, raylib's built-in font is used. Needs the window (a GL context): the painter
/// loads on its first draw.
/// </summary>
public sealed class Fonts : IDisposable
{
    /// <summary>The fontconfig pattern of the game's own face (and the fallback of every other family).</summary>
    public const string GameFace = "sans:bold";

    internal static readonly int[] BaseSizes = [28, 56, 112];

    /// <summary>The code points every face holds.</summary>
    internal static readonly int[] Codepoints = BuildCodepoints();

    private readonly Dictionary<string, FontFace[]> _faces = new(StringComparer.Ordinal);
    // Looked up per character while measuring: keyed by the font object so a look-up builds no string.
    private readonly Dictionary<(EngineFont, FontStyle), FontFace[]> _byFont = new();
    private readonly FontPreparation _preparation;
    private FontFace[]? _builtIn;

    /// <param name="prepared">Faces already being prepared (the host starts them before the window opens); null
    /// prepares each face when first asked for.</param>
    public Fonts(FontPreparation? prepared = null)
    {
        _preparation = prepared ?? new FontPreparation(Codepoints, BaseSizes);
    }

    /// <summary>The file fontconfig gives for a pattern such as "sans:bold", or null when there is none.</summary>
    public static string? FindFontFile(string pattern)
    {
        try
        {
            var psi = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            // Arguments are passed as a list, never through a shell, so a family name cannot run anything.
            psi.ArgumentList.Add("-f");
            psi.ArgumentList.Add("%{file}");
            psi.ArgumentList.Add(pattern);
            using Process? p = Process.Start(psi);
            if (p is null) return null;
            string file = p.StandardOutput.ReadToEnd().Trim();
            if (!p.WaitForExit(5000)) { p.Kill(); return null; }
            return p.ExitCode == 0 && file.Length > 0 && File.Exists(file) ? file : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }

    /// <summary>The loaded sizes of a family and style, smallest first (loading them on first use).</summary>
    internal FontFace[] Faces(EngineFont? font, FontStyle style)
    {
        EngineFont f = font ?? EngineFont.Default;
        if (_byFont.TryGetValue((f, style), out FontFace[]? known)) return known;
        known = FacesByName(f.name, style);
        _byFont[(f, style)] = known;
        return known;
    }

    private FontFace[] FacesByName(string family, FontStyle style)
    {
        string key = style == FontStyle.Bold ? family + ":bold" : family;
        if (_faces.TryGetValue(key, out FontFace[]? faces)) return faces;
        faces = Load(key) ?? (key != GameFace ? FacesByName("sans", FontStyle.Bold) : BuiltIn());
        _faces[key] = faces;
        return faces;
    }

    /// <summary>The face to draw text of <paramref name="pixelSize"/> line height with: the smallest base size above it.</summary>
    internal FontFace Pick(FontFace[] faces, float pixelSize)
    {
        for (int i = 0; i < faces.Length; i++)
            if (faces[i].BaseSize >= pixelSize * 0.9f) return faces[i];
        return faces[^1];
    }

    private FontFace[]? Load(string pattern)
    {
        PreparedAtlas?[]? prepared = _preparation.Take(pattern);
        if (prepared is null) return null;
        var loaded = new List<FontFace>();
        foreach (PreparedAtlas? p in prepared)
        {
            if (p is null) continue;
            if (p.GlyphCount == 0)
            {
                p.Dispose();
                continue;
            }
            // Measured from at once; each size goes to the GPU when first drawn, or by UploadNext in a later frame.
            loaded.Add(new FontFace(p, FontAtlas.SpreadOf(p.BaseSize)));
        }
        return loaded.Count > 0 ? loaded.ToArray() : null;
    }

    /// <summary>
    /// Sends one loaded size that nothing has drawn with yet to the GPU, so the sizes the first frame did not
    /// need go up one a frame afterwards instead of inside a later busy frame; false when none is left. Main
    /// thread, with the window.
    /// </summary>
    public bool UploadNext()
    {
        foreach (FontFace[] faces in _faces.Values)
            foreach (FontFace f in faces)
                if (f.Pending)
                {
                    f.Upload();
                    return true;
                }
        return false;
    }

    private FontFace[] BuiltIn() => _builtIn ??= [new FontFace(Raylib.GetFontDefault(), false)];

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        for (int c = 0x400; c < 0x460; c++) list.Add(c);
        list.AddRange(new[] { 0x2013, 0x2014, 0x2212, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122, 0x2190, 0x2192, 0x2605, 0x2713 });
        return list.ToArray();
    }

    public void Dispose()
    {
        _preparation.Dispose();
        foreach (FontFace[] faces in _faces.Values)
            foreach (FontFace f in faces)
                f.Dispose();
        _faces.Clear();
    }
}
