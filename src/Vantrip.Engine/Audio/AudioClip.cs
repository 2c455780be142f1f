namespace Vantrip.Engine.Audio;

/// <summary>
/// A piece of sound: mono 32-bit float samples (−1..1) at <see cref="frequency"/> samples per second. A clip is
/// immutable once made, so one clip may be shared by every source and by games running side by side.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] _data;

    private AudioClip(string name, float[] data, int frequency)
    {
        this.name = name;
        _data = data;
        this.frequency = frequency;
    }

    /// <summary>The clip's name, as recorded by <see cref="AudioSystem"/> when it plays.</summary>
    public string name { get; }

    /// <summary>Samples per second.</summary>
    public int frequency { get; }

    /// <summary>Number of samples.</summary>
    public int samples => _data.Length;

    /// <summary>Seconds the clip lasts at pitch 1.</summary>
    public float length => _data.Length / (float)frequency;

    /// <summary>The samples, for a host that hands them to its sound output.</summary>
    public ReadOnlySpan<float> Data => _data;

    /// <summary>Makes a clip of a copy of <paramref name="data"/>; values are clamped to −1..1.</summary>
    /// <exception cref="ArgumentException">No samples, or a frequency below 1.</exception>
    public static AudioClip Create(string name, ReadOnlySpan<float> data, int frequency)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (data.Length == 0) throw new ArgumentException("a clip needs at least one sample", nameof(data));
        if (frequency < 1) throw new ArgumentException("the frequency must be at least 1", nameof(frequency));
        var copy = new float[data.Length];
        for (int i = 0; i < copy.Length; i++) copy[i] = Math.Clamp(data[i], -1f, 1f);
        return new AudioClip(name, copy, frequency);
    }

    public override string ToString() => name;
}
