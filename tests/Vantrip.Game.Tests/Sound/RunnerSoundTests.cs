/*
 * Plays a runner course and a finale to their ends, then compares the audio system's counts per
 * clip with what the scene objects say happened. The expected numbers come from the foods and
 * gates after the run, so they follow the pilot's route.
 */
using Vantrip.Engine.Audio;
using Vantrip.Engine.Core;
using Vantrip.Game.Runner.Course;
using Vantrip.Game.Runner.Player;
using Vantrip.Game.Sound;
using Vantrip.Game.Tests.Runner.Course;
using Vantrip.Game.Tests.Runner.Finale;

namespace Vantrip.Game.Tests.Sound;

public class RunnerSoundTests
{
    [Fact]
    public void EveryFoodEatenOnACourseSoundsOnceAndEachGateRingsForItsFirstFood()
    {
        using var g = new CourseGame(level: 1, autoplay: true);
        AudioSystem audio = g.Game.GetSystem<AudioSystem>();
        long Plays(SoundCue cue) => audio.CountOf(SoundLibrary.Effect(cue).name);
        g.RunUntil(() => g.Girl is { PlayerStatus: PlayerStatus.Finish }, 7200);

        int eaten = 0, gatesTaken = 0;
        foreach (Foods food in EngineObject.FindObjectsOfType<Foods>())
            if (food.isEat) eaten++;
        // A gate that refuses a first food now is counted as having given it during the run.
        foreach (Gates gate in EngineObject.FindObjectsOfType<Gates>())
            if (!gate.TakeFirstFood()) gatesTaken++;

        long gateSounds = Plays(SoundCue.GatePlus) + Plays(SoundCue.GateMinus);
        Assert.True(gatesTaken > 0, "the pilot goes through the gates of the first level");
        Assert.Equal(gatesTaken, gateSounds);
        // A gate's first food rings as the gate instead of as food: with 10 eaten and 2 gates
        // taken, 8 food sounds must remain.
        Assert.Equal(eaten, gateSounds + Plays(SoundCue.GoodFood) + Plays(SoundCue.BadFood));
        Assert.True(audio.IsSounding(SoundLibrary.Music(MusicTrack.Runner).name));
    }

    [Fact]
    public void TheRunwayRingsTheBarStopTheFlightAndEachLitTileClimbingTheScale()
    {
        using var g = new FinaleGame();
        AudioSystem audio = g.Game.GetSystem<AudioSystem>();
        long Plays(SoundCue cue) => audio.CountOf(SoundLibrary.Effect(cue).name);
        g.RunToTheRunUp();
        g.Course.Body.Weight = 20f;
        g.RunUntil(() => g.Wins > 0, 60 * 20);

        Assert.Equal(1, Plays(SoundCue.PowerBarStop));
        Assert.Equal(1, Plays(SoundCue.EnemyFlight));
        // At least two tiles are needed, because with one the first and last pitch below would be
        // the same entry and the strict comparison would fail.
        Assert.InRange(Plays(SoundCue.TileLight), 2, 60);
        var pitches = new List<float>();
        for (int i = 0; i < audio.RecentCount; i++)
            if (audio.Recent(i).Clip == SoundLibrary.Effect(SoundCue.TileLight).name) pitches.Add(audio.Recent(i).Pitch);
        Assert.True(pitches[^1] > pitches[0], "tiles further along ring higher");
    }
}
