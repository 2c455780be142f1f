using Vantrip.Engine.Core;

namespace Vantrip.Engine.Audio;

/// <summary>
/// Plays clips into the game's <see cref="AudioSystem"/>: one main clip (<see cref="clip"/>, started by
/// <see cref="Play"/>, optionally looping) and any number of overlapping one-shots (<see cref="PlayOneShot"/>).
/// Volume and mute apply at once to everything the source plays. Switching the source or its object off, or
/// destroying it, stops all its sound. Calls take effect at once; main thread only.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private float _volume = 1f;
    private bool _mute;
    private int _main = -1;
    private AudioSystem? _system;

    /// <summary>The clip <see cref="Play"/> starts.</summary>
    public AudioClip? clip { get; set; }

    /// <summary>Repeat the main clip without end.</summary>
    public bool loop { get; set; }

    /// <summary>Playback speed and pitch of what starts from now on (1 = as made).</summary>
    public float pitch { get; set; } = 1f;

    /// <summary>Loudness 0..1 of everything this source plays, changed at once for sound already playing.</summary>
    public float volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            System?.RefreshVolume(this);
        }
    }

    /// <summary>Silences the source (it keeps playing, unheard).</summary>
    public bool mute
    {
        get => _mute;
        set
        {
            _mute = value;
            System?.RefreshVolume(this);
        }
    }

    /// <summary>
    /// True while the main clip runs, also while the whole game's audio is paused; false after
    /// <see cref="Pause"/>, <see cref="Stop"/> or the end of a clip that does not loop.
    /// </summary>
    public bool isPlaying => _main >= 0 && System is { } s && s.IsVoiceRunning(_main, this);

    /// <summary>Seconds into the main clip.</summary>
    public float time => _main >= 0 && System is { } s ? s.VoicePosition(_main, this) : 0f;

    /// <summary>The volume sound of this source actually gets (0 when muted).</summary>
    internal float EffectiveVolume => _mute ? 0f : _volume;

    private AudioSystem? System => _system ??= IsDestroyed ? null : Runtime.GetSystem<AudioSystem>();

    /// <summary>Starts the main clip from its beginning (restarting it when it plays); nothing without a clip or while off.</summary>
    public void Play()
    {
        Stop();
        if (clip is null || !isActiveAndEnabled) return;
        _main = System!.Start(this, clip, 1f, loop);
    }

    /// <summary>Stops the main clip; one-shots play on.</summary>
    public void Stop()
    {
        if (_main >= 0) System?.StopVoice(_main, this);
        _main = -1;
    }

    /// <summary>Holds the main clip where it is.</summary>
    public void Pause()
    {
        if (_main >= 0) System?.HoldVoice(_main, this, true);
    }

    /// <summary>Lets a held main clip go on.</summary>
    public void UnPause()
    {
        if (_main >= 0) System?.HoldVoice(_main, this, false);
    }

    /// <summary>
    /// Plays <paramref name="oneShot"/> once over whatever plays, at this source's volume times
    /// <paramref name="volumeScale"/>. Dropped while the source is off or the game's audio is paused: a moment
    /// nobody can hear is not played later.
    /// </summary>
    public void PlayOneShot(AudioClip oneShot, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(oneShot);
        if (!isActiveAndEnabled) return;
        AudioSystem s = System!;
        if (s.IsHeld) return;
        s.Start(this, oneShot, Math.Clamp(volumeScale, 0f, 1f), false);
    }

    protected override void OnEngineDisable()
    {
        _main = -1;
        System?.StopAll(this);
    }
}
