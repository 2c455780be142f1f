using Vantrip.Engine.Core;

namespace Vantrip.Engine.Audio;

/// <summary>
/// The game's audio: every voice the <see cref="AudioSource"/>s play, one pause switch for all of it
/// (<see cref="pause"/>), a master <see cref="volume"/>, and the host's output (<see cref="Device"/>, none on a
/// headless run). It also records every clip started (<see cref="Recent"/>, <see cref="CountOf"/>), so headless
/// runs and tests can tell what was heard.
/// <para>Timing: sound runs on real time. At each frame's start the voices move on by the frame's unscaled time
/// (none while paused) and clips that do not loop end when they are through; the app pause (window minimised)
/// holds everything as <see cref="pause"/> does, from the first frame after it. Changes made during a frame reach
/// the device at once; the device is pumped after the frame is drawn. Main thread only; playing allocates
/// nothing once the voice list has grown.</para>
/// </summary>
public sealed partial class AudioSystem : EngineSystem
{
    private struct Voice
    {
        public AudioSource? Source;
        public AudioClip? Clip;
        public float Scale;
        public float Pitch;
        public bool Loop;
        public bool Held;
        public double Position;
        public int StartFrame;
    }

    private readonly List<Voice> _voices = new();
    private bool _pause;
    private bool _appPaused;
    private float _volume = 1f;
    private IAudioDevice? _device;

    /// <summary>
    /// The host's sound output; null plays nothing (the record is kept either way). It may come after the first
    /// frames (the host opens it while the window shows its first picture): voices already going when a device is
    /// attached start on it then, from their beginning (a device cannot start a clip part-way), held ones paused.
    /// Set between frames.
    /// </summary>
    public IAudioDevice? Device
    {
        get => _device;
        set
        {
            if (ReferenceEquals(_device, value)) return;
            _device = value;
            if (value is null) return;
            bool held = IsHeld;
            for (int i = 0; i < _voices.Count; i++)
            {
                Voice v = _voices[i];
                if (v.Clip is null) continue;
                value.Play(i, v.Clip, Mixed(v), v.Pitch, v.Loop);
                if (held || v.Held) value.SetPaused(i, true);
            }
        }
    }

    /// <summary>Pauses every voice where it is (true) or lets them all go on (false), at once.</summary>
    public bool pause
    {
        get => _pause;
        set
        {
            if (_pause == value) return;
            bool was = IsHeld;
            _pause = value;
            if (was != IsHeld) ApplyHold();
        }
    }

    /// <summary>Master loudness 0..1 over every source.</summary>
    public float volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            for (int i = 0; i < _voices.Count; i++)
                if (_voices[i].Clip is not null) Device?.SetVolume(i, Mixed(_voices[i]));
        }
    }

    /// <summary>True while nothing may be heard: <see cref="pause"/> is on or the app is paused.</summary>
    public bool IsHeld => _pause || _appPaused;

    /// <summary>Voices sounding now (started, not ended, not held by their source or the pause).</summary>
    public int SoundingCount
    {
        get
        {
            if (IsHeld) return 0;
            int n = 0;
            for (int i = 0; i < _voices.Count; i++)
                if (_voices[i].Clip is not null && !_voices[i].Held) n++;
            return n;
        }
    }

    /// <summary>True while a voice of the clip named <paramref name="clipName"/> is sounding.</summary>
    public bool IsSounding(string clipName)
    {
        if (IsHeld) return false;
        for (int i = 0; i < _voices.Count; i++)
        {
            Voice v = _voices[i];
            if (v.Clip is not null && !v.Held && v.Clip.name == clipName) return true;
        }
        return false;
    }

    public override void OnFrameStart()
    {
        if (Runtime.IsPaused != _appPaused)
        {
            bool was = IsHeld;
            _appPaused = Runtime.IsPaused;
            if (was != IsHeld) ApplyHold();
        }
        if (IsHeld) return;
        double dt = Runtime.Time.unscaledDeltaTime;
        int frame = Runtime.Time.frameCount;
        for (int i = 0; i < _voices.Count; i++)
        {
            Voice v = _voices[i];
            if (v.Clip is null || v.Held || v.StartFrame >= frame) continue;
            v.Position += dt * v.Pitch;
            double length = v.Clip.length;
            if (v.Position >= length)
            {
                if (!v.Loop)
                {
                    Free(i);
                    continue;
                }
                v.Position %= length;
            }
            _voices[i] = v;
        }
    }

    public override void OnFrameEnd() => Device?.Update();

    internal int Start(AudioSource source, AudioClip clip, float scale, bool loop)
    {
        int slot = FreeSlot();
        var v = new Voice
        {
            Source = source,
            Clip = clip,
            Scale = scale,
            Pitch = source.pitch > 0f ? source.pitch : 1f,
            Loop = loop,
            StartFrame = Runtime.Time.frameCount,
        };
        _voices[slot] = v;
        float mixed = Mixed(v);
        Record(clip, mixed, v.Pitch, loop);
        if (Device is { } d)
        {
            d.Play(slot, clip, mixed, v.Pitch, loop);
            if (IsHeld) d.SetPaused(slot, true);
        }
        return slot;
    }

    internal void StopVoice(int slot, AudioSource owner)
    {
        if (Owns(slot, owner)) Free(slot);
    }

    internal void StopAll(AudioSource owner)
    {
        for (int i = 0; i < _voices.Count; i++)
            if (Owns(i, owner)) Free(i);
    }

    internal void HoldVoice(int slot, AudioSource owner, bool held)
    {
        if (!Owns(slot, owner)) return;
        Voice v = _voices[slot];
        if (v.Held == held) return;
        v.Held = held;
        _voices[slot] = v;
        Device?.SetPaused(slot, held || IsHeld);
    }

    internal bool IsVoiceRunning(int slot, AudioSource owner) => Owns(slot, owner) && !_voices[slot].Held;

    internal float VoicePosition(int slot, AudioSource owner) => Owns(slot, owner) ? (float)_voices[slot].Position : 0f;

    internal void RefreshVolume(AudioSource owner)
    {
        if (Device is not { } d) return;
        for (int i = 0; i < _voices.Count; i++)
            if (Owns(i, owner)) d.SetVolume(i, Mixed(_voices[i]));
    }

    private bool Owns(int slot, AudioSource owner) =>
        (uint)slot < (uint)_voices.Count && _voices[slot].Clip is not null && ReferenceEquals(_voices[slot].Source, owner);

    private float Mixed(in Voice v) => v.Source is null ? 0f : v.Source.EffectiveVolume * v.Scale * _volume;

    private void ApplyHold()
    {
        if (Device is not { } d) return;
        bool held = IsHeld;
        for (int i = 0; i < _voices.Count; i++)
            if (_voices[i].Clip is not null) d.SetPaused(i, held || _voices[i].Held);
    }

    private int FreeSlot()
    {
        for (int i = 0; i < _voices.Count; i++)
            if (_voices[i].Clip is null) return i;
        _voices.Add(default);
        return _voices.Count - 1;
    }

    private void Free(int slot)
    {
        _voices[slot] = default;
        Device?.Stop(slot);
    }
}
