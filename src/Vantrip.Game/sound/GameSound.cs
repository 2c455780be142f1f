using Vantrip.Engine.Audio;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Sound;

/// <summary>
/// The game's sound: its effects and its music, two switches kept in the preference store like the vibration
/// switch ("game_sound_setting" and "game_music_setting", 1 on, 0 off, on while never stored), and the mix.
/// A persistent singleton made on the first frame. Most effects follow what already happens in the game (see
/// the listeners); a room with a moment no event marks plays it with one call, <c>GameSound.Instance?.Play(cue)</c>.
/// The music follows the mode: the runner loop while the runner shows, the gym loop in the gym, none on the
/// splash. All of it pauses with the game's audio pause (full-screen ads) and while the window is minimised.
/// </summary>
public sealed partial class GameSound : Singleton<GameSound>
{
    /// <summary>The preference key of the effects switch.</summary>
    public const string SOUND = "game_sound_setting";

    /// <summary>The preference key of the music switch.</summary>
    public const string MUSIC = "game_music_setting";

    /// <summary>The music's loudness under the effects, so a pick-up is always heard over it.</summary>
    public const float MusicVolume = 0.42f;

    /// <summary>The effects' loudness (each clip carries its own level on top).</summary>
    public const float EffectsVolume = 0.9f;

    private AudioSource _effects = null!;
    private AudioSource _music = null!;
    private bool _isSound = true;
    private bool _isMusic = true;
    private MusicTrack _track = MusicTrack.None;

    /// <summary>The effects switch; writing it stores 1 or 0 and writes the store to disk.</summary>
    public bool IsSound
    {
        get => _isSound;
        set => Store(SOUND, _isSound = value);
    }

    /// <summary>The music switch; writing it stores 1 or 0 and writes the store to disk. The music stops or starts next frame.</summary>
    public bool IsMusic
    {
        get => _isMusic;
        set => Store(MUSIC, _isMusic = value);
    }

    /// <summary>True for a run started quiet (--mute): nothing plays, the stored switches stay as they are.</summary>
    public bool Muted => Runtime.State<SoundOptions>().Mute;

    /// <summary>The loop playing (or held by a pause) now.</summary>
    public MusicTrack Track => _track;

    /// <summary>
    /// Plays an effect now, unless effects are off or the game's audio is paused. <paramref name="pitch"/> shifts it
    /// (1 as made). A gate or a wall punch stands for its whole moment: the food or knock-down sound the same
    /// frame's haptic cue would bring is left out.
    /// </summary>
    public void Play(SoundCue cue, float pitch = 1f)
    {
        if (cue is SoundCue.GatePlus or SoundCue.GateMinus or SoundCue.WallPunch) _directFrame = Time.frameCount;
        PlayEffect(cue, pitch);
    }

    protected override void Awake()
    {
        _isSound = Stored(SOUND);
        _isMusic = Stored(MUSIC);
        _effects = gameObject.AddComponent<AudioSource>();
        _effects.volume = EffectsVolume;
        _music = gameObject.AddComponent<AudioSource>();
        _music.volume = MusicVolume;
        _music.loop = true;
        Listen();
    }

    protected override void Update()
    {
        FollowAds();
        KeepCoins();
        MusicTrack want = WantedTrack();
        if (want == _track) return;
        _track = want;
        _music.Stop();
        if (want == MusicTrack.None) return;
        _music.clip = SoundLibrary.Music(want);
        _music.Play();
    }

    protected override void LateUpdate() => SettleCash();

    protected override void OnDestroy()
    {
        Unlisten();
        base.OnDestroy();
    }

    private void PlayEffect(SoundCue cue, float pitch)
    {
        if (!_isSound || Muted) return;
        _effects.pitch = pitch;
        _effects.PlayOneShot(SoundLibrary.Effect(cue));
        _effects.pitch = 1f;
    }

    private MusicTrack WantedTrack()
    {
        if (!_isMusic || Muted) return MusicTrack.None;
        // Read the manager's slot rather than its Instance, which would make one on the splash.
        GameManager? manager = Runtime.State<SingletonSlot<GameManager>>().m_Instance;
        if (manager is null || manager.IsDestroyed) return MusicTrack.None;
        return manager.isInIO ? MusicTrack.Gym : MusicTrack.Runner;
    }

    // Written to disk at once, so the choice survives a crash as well as a restart.
    private static void Store(string key, bool on)
    {
        PlayerPrefs.SetInt(key, on ? 1 : 0);
        PlayerPrefs.Save();
    }

    private static bool Stored(string key) => !PlayerPrefs.HasKey(key) || PlayerPrefs.GetInt(key) == 1;
}
