namespace Vantrip.Engine.Audio;

/// <summary>
/// The host's sound output, told by <see cref="AudioSystem"/> what to play. A voice is a small number the system
/// hands out; it is reused after <see cref="Stop"/>. Every call comes on the main thread during a frame (or from
/// the host's own set-up), and none may block for long.
/// </summary>
public interface IAudioDevice
{
    /// <summary>Starts <paramref name="clip"/> on a voice at a volume (0..1, already mixed) and pitch; a looping voice repeats without a gap.</summary>
    void Play(int voice, AudioClip clip, float volume, float pitch, bool loop);

    /// <summary>Stops a voice; a voice that already ended is fine.</summary>
    void Stop(int voice);

    /// <summary>Holds or lets go one voice where it is.</summary>
    void SetPaused(int voice, bool paused);

    /// <summary>Changes a playing voice's volume (0..1, already mixed).</summary>
    void SetVolume(int voice, float volume);

    /// <summary>Once a frame, after the game's audio step (streams refill here).</summary>
    void Update();
}
