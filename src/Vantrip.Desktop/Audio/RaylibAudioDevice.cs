using System.Runtime.InteropServices;
using Raylib_cs;
using Vantrip.Engine.Audio;

namespace Vantrip.Desktop.Audio;

/// <summary>
/// The game's sound through raylib's audio. Each clip is uploaded once: a one-off as a sound (each play an alias
/// of it, so the same clip can overlap itself), a loop as a music stream read from an in-memory WAV that stays
/// allocated while the stream lives. Streams are refilled in <see cref="Update"/>. Opened on any thread; played
/// from the main thread only.
/// </summary>
public sealed unsafe class RaylibAudioDevice : IAudioDevice, IDisposable
{
    /// <summary>The log line of a machine without sound output (a server, Xvfb).</summary>
    public const string NoDeviceMessage = "No audio device: the game runs without sound.";

    /// <summary>The log line of a run started with --mute.</summary>
    public const string MutedMessage = "Sound is off for this run (--mute).";

    private struct Slot
    {
        public bool Used;
        public bool IsMusic;
        public bool Paused;
        public Sound Alias;
        public Music Music;
    }

    private readonly Dictionary<AudioClip, Sound> _sounds = new();
    private readonly Dictionary<AudioClip, (Music Music, IntPtr Data)> _music = new();
    private readonly List<Slot> _slots = new();
    private bool _disposed;

    private RaylibAudioDevice() { }

    /// <summary>
    /// Opens the machine's default sound output, or null when there is none (the caller logs
    /// <see cref="NoDeviceMessage"/>); never throws for want of sound. May run on another thread than the one that
    /// then plays (the host opens the device while its window opens), as long as nothing plays before it returns.
    /// </summary>
    public static RaylibAudioDevice? Open()
    {
        try
        {
            Raylib.InitAudioDevice();
            if (Raylib.IsAudioDeviceReady()) return new RaylibAudioDevice();
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or SEHException)
        {
            // Falls through to the silent run below.
        }
        return null;
    }

    public void Play(int voice, AudioClip clip, float volume, float pitch, bool loop)
    {
        Stop(voice);
        while (_slots.Count <= voice) _slots.Add(default);
        var slot = new Slot { Used = true, IsMusic = loop };
        if (loop)
        {
            slot.Music = MusicOf(clip);
            Raylib.SetMusicVolume(slot.Music, volume);
            Raylib.SetMusicPitch(slot.Music, pitch);
            Raylib.PlayMusicStream(slot.Music);
        }
        else
        {
            slot.Alias = Raylib.LoadSoundAlias(SoundOf(clip));
            Raylib.SetSoundVolume(slot.Alias, volume);
            Raylib.SetSoundPitch(slot.Alias, pitch);
            Raylib.PlaySound(slot.Alias);
        }
        _slots[voice] = slot;
    }

    public void Stop(int voice)
    {
        if ((uint)voice >= (uint)_slots.Count || !_slots[voice].Used) return;
        Slot s = _slots[voice];
        if (s.IsMusic) Raylib.StopMusicStream(s.Music);
        else
        {
            Raylib.StopSound(s.Alias);
            Raylib.UnloadSoundAlias(s.Alias);
        }
        _slots[voice] = default;
    }

    public void SetPaused(int voice, bool paused)
    {
        if ((uint)voice >= (uint)_slots.Count || !_slots[voice].Used) return;
        Slot s = _slots[voice];
        if (s.Paused == paused) return;
        s.Paused = paused;
        _slots[voice] = s;
        if (s.IsMusic)
        {
            if (paused) Raylib.PauseMusicStream(s.Music);
            else Raylib.ResumeMusicStream(s.Music);
        }
        else if (paused) Raylib.PauseSound(s.Alias);
        else Raylib.ResumeSound(s.Alias);
    }

    public void SetVolume(int voice, float volume)
    {
        if ((uint)voice >= (uint)_slots.Count || !_slots[voice].Used) return;
        Slot s = _slots[voice];
        if (s.IsMusic) Raylib.SetMusicVolume(s.Music, volume);
        else Raylib.SetSoundVolume(s.Alias, volume);
    }

    public void Update()
    {
        for (int i = 0; i < _slots.Count; i++)
        {
            Slot s = _slots[i];
            if (!s.Used || s.Paused) continue;
            if (s.IsMusic) Raylib.UpdateMusicStream(s.Music);
            else if (!Raylib.IsSoundPlaying(s.Alias)) Stop(i); // a one-off that has ended gives its alias back
        }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        for (int i = 0; i < _slots.Count; i++) Stop(i);
        foreach (Sound s in _sounds.Values) Raylib.UnloadSound(s);
        foreach ((Music music, IntPtr data) in _music.Values)
        {
            Raylib.UnloadMusicStream(music);
            Marshal.FreeHGlobal(data);
        }
        _sounds.Clear();
        _music.Clear();
        Raylib.CloseAudioDevice();
    }

    private Sound SoundOf(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out Sound sound)) return sound;
        ReadOnlySpan<float> samples = clip.Data;
        fixed (float* data = samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)samples.Length, // frames; one channel
                SampleRate = (uint)clip.frequency,
                SampleSize = 32,
                Channels = 1,
                Data = data,
            };
            sound = Raylib.LoadSoundFromWave(wave); // copies the samples into raylib's own buffer
        }
        _sounds.Add(clip, sound);
        return sound;
    }

    private Music MusicOf(AudioClip clip)
    {
        if (_music.TryGetValue(clip, out (Music Music, IntPtr Data) known)) return known.Music;
        byte[] wav = WavFile.Encode(clip);
        // raylib reads the stream from this memory for as long as it plays, so it stays ours until Dispose.
        IntPtr data = Marshal.AllocHGlobal(wav.Length);
        Marshal.Copy(wav, 0, data, wav.Length);
        byte* type = stackalloc byte[] { (byte)'.', (byte)'w', (byte)'a', (byte)'v', 0 };
        Music music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, (byte*)data, wav.Length);
        music.Looping = true;
        _music.Add(clip, (music, data));
        return music;
    }
}
