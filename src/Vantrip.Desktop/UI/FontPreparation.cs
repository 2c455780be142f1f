namespace Vantrip.Desktop.UI;

/// <summary>
/// Gets the interface's faces ready before they are first drawn: for each font pattern it finds the file and
/// rasterises every base size with its distances on worker threads (the sizes side by side), so the work runs
/// while the window opens and the first scene is built instead of inside the first frame. <see cref="Take"/>
/// waits for a pattern's sizes (or prepares them there when nobody started them); the GPU upload is left to the
/// caller on the main thread. Whatever was never taken is freed by <see cref="Dispose"/>.
/// </summary>
public sealed class FontPreparation : IDisposable
{
    private readonly Dictionary<string, Task<PreparedAtlas?[]?>> _started = new(StringComparer.Ordinal);
    private readonly int[] _codepoints;
    private readonly int[] _sizes;

    internal FontPreparation(int[] codepoints, int[] sizes)
    {
        _codepoints = codepoints;
        _sizes = sizes;
    }

    /// <summary>Starts preparing <paramref name="patterns"/> (fontconfig patterns such as "sans:bold") now.</summary>
    public static FontPreparation Start(params string[] patterns)
    {
        var prep = new FontPreparation(Fonts.Codepoints, Fonts.BaseSizes);
        foreach (string p in patterns) prep.Begin(p);
        return prep;
    }

    private Task<PreparedAtlas?[]?> Begin(string pattern)
    {
        lock (_started)
        {
            if (_started.TryGetValue(pattern, out Task<PreparedAtlas?[]?>? known)) return known;
            Task<PreparedAtlas?[]?> task = Task.Run(() => PrepareAll(pattern));
            _started.Add(pattern, task);
            return task;
        }
    }

    /// <summary>
    /// The prepared sizes of <paramref name="pattern"/>, smallest first (null entries for sizes that failed), or
    /// null when there is no such font; each call after the first prepares afresh.
    /// </summary>
    internal PreparedAtlas?[]? Take(string pattern)
    {
        Task<PreparedAtlas?[]?> task;
        lock (_started)
        {
            task = Begin(pattern);
            _started.Remove(pattern);
        }
        return task.GetAwaiter().GetResult();
    }

    private PreparedAtlas?[]? PrepareAll(string pattern)
    {
        string? file = Fonts.FindFontFile(pattern);
        if (file is null) return null;
        byte[] data;
        try { data = File.ReadAllBytes(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        var sizes = new Task<PreparedAtlas?>[_sizes.Length];
        for (int i = 0; i < sizes.Length; i++)
        {
            int size = _sizes[i];
            sizes[i] = Task.Run(() => FontAtlas.Prepare(data, size, _codepoints));
        }
        var done = new PreparedAtlas?[sizes.Length];
        for (int i = 0; i < sizes.Length; i++) done[i] = sizes[i].GetAwaiter().GetResult();
        return done;
    }

    public void Dispose()
    {
        lock (_started)
        {
            foreach (Task<PreparedAtlas?[]?> t in _started.Values)
            {
                PreparedAtlas?[]? faces = t.GetAwaiter().GetResult();
                if (faces is null) continue;
                foreach (PreparedAtlas? f in faces) f?.Dispose();
            }
            _started.Clear();
        }
    }
}
