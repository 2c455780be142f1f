using System.Collections.Frozen;
using Vantrip.Engine.Audio;

namespace Vantrip.Game.Sound;

/// <summary>
/// The game's clips, made from their recipes on first use and then shared by every running game (clips are
/// immutable). Every effect is made together the first time one is asked for (a few tens of milliseconds); each
/// music loop on its own, the first time its mode plays. Thread-safe.
/// </summary>
public static class SoundLibrary
{
    private static readonly Lazy<FrozenDictionary<SoundCue, AudioClip>> s_effects = new(MakeEffects);
    private static readonly Lazy<AudioClip> s_runnerMusic = new(() => MakeMusic(MusicTrack.Runner));
    private static readonly Lazy<AudioClip> s_gymMusic = new(() => MakeMusic(MusicTrack.Gym));

    /// <summary>The clip of an effect; its name is the cue's name.</summary>
    public static AudioClip Effect(SoundCue cue) => s_effects.Value[cue];

    /// <summary>The loop of a mode; its name is "Music" and the track's name.</summary>
    /// <exception cref="ArgumentOutOfRangeException"><see cref="MusicTrack.None"/>, which has no loop.</exception>
    public static AudioClip Music(MusicTrack track) => track switch
    {
        MusicTrack.Runner => s_runnerMusic.Value,
        MusicTrack.Gym => s_gymMusic.Value,
        _ => throw new ArgumentOutOfRangeException(nameof(track), track, "no music for this track"),
    };

    private static FrozenDictionary<SoundCue, AudioClip> MakeEffects()
    {
        var clips = new Dictionary<SoundCue, AudioClip>();
        foreach (SoundCue cue in Enum.GetValues<SoundCue>())
            clips.Add(cue, AudioClip.Create(cue.ToString(), SoundRecipes.Make(cue), SoundSynth.Rate));
        return clips.ToFrozenDictionary();
    }

    private static AudioClip MakeMusic(MusicTrack track) =>
        AudioClip.Create("Music" + track, MusicRecipes.Make(track), SoundSynth.Rate);
}
