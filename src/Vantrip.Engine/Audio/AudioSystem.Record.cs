namespace Vantrip.Engine.Audio;

public sealed partial class AudioSystem
{
    /// <summary>How many of the latest plays <see cref="Recent"/> keeps.</summary>
    public const int RecentCapacity = 128;

    private readonly AudioPlay[] _recent = new AudioPlay[RecentCapacity];
    private readonly Dictionary<string, long> _counts = new(StringComparer.Ordinal);
    private int _recentNext;
    private int _recentCount;

    /// <summary>Clips started since the game started.</summary>
    public long TotalPlays { get; private set; }

    /// <summary>How many times the clip named <paramref name="clipName"/> was started.</summary>
    public long CountOf(string clipName) => _counts.TryGetValue(clipName, out long n) ? n : 0;

    /// <summary>How many of the latest plays are kept (at most <see cref="RecentCapacity"/>).</summary>
    public int RecentCount => _recentCount;

    /// <summary>The i-th of the latest plays, oldest first.</summary>
    public AudioPlay Recent(int i)
    {
        if ((uint)i >= (uint)_recentCount) throw new ArgumentOutOfRangeException(nameof(i));
        int start = (_recentNext - _recentCount + RecentCapacity) % RecentCapacity;
        return _recent[(start + i) % RecentCapacity];
    }

    /// <summary>The last play, or null when nothing has played.</summary>
    public AudioPlay? Last => _recentCount == 0 ? null : Recent(_recentCount - 1);

    private void Record(AudioClip clip, float volume, float pitch, bool loop)
    {
        _recent[_recentNext] = new AudioPlay(clip.name, volume, pitch, loop, Runtime.Time.frameCount, Runtime.Time.unscaledTimeAsDouble);
        _recentNext = (_recentNext + 1) % RecentCapacity;
        if (_recentCount < RecentCapacity) _recentCount++;
        _counts[clip.name] = CountOf(clip.name) + 1;
        TotalPlays++;
    }
}
