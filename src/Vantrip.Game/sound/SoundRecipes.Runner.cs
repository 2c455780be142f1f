using static Vantrip.Game.Sound.SoundSynth;

namespace Vantrip.Game.Sound;

public static partial class SoundRecipes
{
    // A food that puts weight on: a happy upward "bloop".
    private static float[] GoodFood()
    {
        float[] b = Buffer(0.22);
        Tone(b, 0, 0.22, SoundSynth.Note(C5), SoundSynth.Note(G5), 0.8f, Wave.Triangle, 0.004, 0.08);
        Note(b, 0.05, 0.17, SoundSynth.Note(C6), 0.3f, Wave.Bell, 0.003, 0.06);
        return Level(b, Middle);
    }

    // A food that takes weight off: a gentle downward "bwop", never sour.
    private static float[] BadFood()
    {
        float[] b = Buffer(0.26);
        Tone(b, 0, 0.26, SoundSynth.Note(G5), SoundSynth.Note(C5), 0.8f, Wave.Square, 0.004, 0.09);
        return Level(b, Middle * 0.85f);
    }

    // A gate that adds: two rising bells.
    private static float[] GatePlus()
    {
        float[] b = Buffer(0.45);
        Arpeggio(b, 0.07, 0.6f, 0.15, E5, A5, C6);
        return Level(b, Middle);
    }

    // A gate that takes away: two falling soft squares.
    private static float[] GateMinus()
    {
        float[] b = Buffer(0.4);
        Note(b, 0, 0.2, SoundSynth.Note(E5), 0.6f, Wave.Square, 0.003, 0.08);
        Note(b, 0.1, 0.3, SoundSynth.Note(C5), 0.6f, Wave.Square, 0.003, 0.1);
        return Level(b, Middle * 0.85f);
    }

    // A praise pop-up: a sparkly run up to the octave.
    private static float[] Praise()
    {
        float[] b = Buffer(0.7);
        Arpeggio(b, 0.05, 0.5f, 0.25, C6, E6, G6, C7);
        return Level(b, Middle);
    }

    // Knocked down: a soft bump and a comic slide down.
    private static float[] KnockDown()
    {
        float[] b = Buffer(0.6);
        Thump(b, 0, 180, 60, 0.9f, 0.12);
        Tone(b, 0.08, 0.45, SoundSynth.Note(G4), SoundSynth.Note(C4), 0.35f, Wave.Triangle, 0.01, 0.2);
        return Level(b, Loud);
    }

    // The behind meets the wall: a round boing-thud.
    private static float[] WallPunch()
    {
        float[] b = Buffer(0.45);
        Thump(b, 0, 220, 70, 1f, 0.1);
        Tone(b, 0, 0.35, 160, 240, 0.3f, Wave.Sine, 0.002, 0.12);
        return Level(b, Loud);
    }

    // The wall gives way: a crumble of bright noise over a low thud.
    private static float[] WallBreak()
    {
        float[] b = Buffer(0.8);
        Thump(b, 0, 150, 45, 0.9f, 0.15);
        for (int i = 0; i < 6; i++)
            SoundSynth.Noise(b, 0.03 + i * 0.07, 0.15, 0.5f - i * 0.06f, 0.5, 0.2, 0.001, 0.04, (uint)(11 + i));
        return Level(b, Loud);
    }

    // A trampoline: a springy rising "boing".
    private static float[] Trampoline()
    {
        float[] b = Buffer(0.5);
        for (int i = 0; i < 3; i++)
            Tone(b, i * 0.02, 0.45, 180 + i * 3, 720 + i * 10, 0.35f, Wave.Sine, 0.003, 0.2);
        return Level(b, Middle);
    }

    // A fan: a breezy swell of soft noise.
    private static float[] Fan()
    {
        float[] b = Buffer(0.9);
        SoundSynth.Noise(b, 0, 0.9, 1f, 0.05, 0.25, 0.3, 0.6, 3);
        return Level(b, Middle * 0.8f);
    }

    // Into the water: a splash of noise over a dropping bubble.
    private static float[] Splash()
    {
        float[] b = Buffer(0.8);
        SoundSynth.Noise(b, 0, 0.8, 1f, 0.6, 0.05, 0.005, 0.25, 5);
        Tone(b, 0, 0.25, 900, 300, 0.3f, Wave.Sine, 0.002, 0.08);
        Tone(b, 0.15, 0.15, 700, 1100, 0.15f, Wave.Sine, 0.002, 0.05);
        return Level(b, Loud);
    }

    // On the tightrope: a wavering "wob-wob".
    private static float[] TightropeWobble()
    {
        float[] b = Buffer(0.36);
        Tone(b, 0, 0.18, SoundSynth.Note(A4), SoundSynth.Note(C5), 0.5f, Wave.Triangle, 0.01, 0.1);
        Tone(b, 0.18, 0.18, SoundSynth.Note(C5), SoundSynth.Note(A4), 0.5f, Wave.Triangle, 0.01, 0.1);
        return Level(b, Soft);
    }

    // Onto the finish runway: an upward whoosh with a chord at the top.
    private static float[] RunwayEnter()
    {
        float[] b = Buffer(0.8);
        SoundSynth.Noise(b, 0, 0.5, 0.6f, 0.02, 0.5, 0.3, 0.4, 9);
        Note(b, 0.35, 0.45, SoundSynth.Note(C5), 0.3f, Wave.Bell, 0.005, 0.2);
        Note(b, 0.35, 0.45, SoundSynth.Note(E5), 0.3f, Wave.Bell, 0.005, 0.2);
        Note(b, 0.35, 0.45, SoundSynth.Note(G5), 0.3f, Wave.Bell, 0.005, 0.2);
        return Level(b, Middle);
    }

    // The power bar stops: a crisp "tock".
    private static float[] PowerBarStop()
    {
        float[] b = Buffer(0.2);
        Note(b, 0, 0.2, SoundSynth.Note(C6), 0.7f, Wave.Square, 0.001, 0.04);
        Thump(b, 0, 300, 120, 0.5f, 0.04);
        return Level(b, Middle);
    }

    // The opponent flies away: a long falling whistle.
    private static float[] EnemyFlight()
    {
        float[] b = Buffer(1.2);
        Tone(b, 0, 1.2, 1400, 500, 0.6f, Wave.Sine, 0.05, 0.8);
        SoundSynth.Noise(b, 0, 0.6, 0.25f, 0.1, 0.02, 0.1, 0.4, 13);
        return Level(b, Middle * 0.7f); // long and steady, so quieter at its peak
    }

    // A multiplier tile lights: a short bell blip (played higher tile by tile with pitch).
    private static float[] TileLight()
    {
        float[] b = Buffer(0.25);
        Note(b, 0, 0.25, SoundSynth.Note(G5), 0.7f, Wave.Bell, 0.002, 0.08);
        return Level(b, Soft * 1.2f);
    }

    // A hit in the duel: a punchy slap over a thump.
    private static float[] DuelHit()
    {
        float[] b = Buffer(0.35);
        SoundSynth.Noise(b, 0, 0.08, 1f, 0.9, 0.4, 0.001, 0.025, 17);
        Thump(b, 0, 200, 70, 0.8f, 0.08);
        return Level(b, Loud);
    }

    // A won level: a bright fanfare climbing to a held major chord.
    private static float[] Win()
    {
        float[] b = Buffer(1.4);
        int[] run = [C5, E5, G5];
        for (int i = 0; i < run.Length; i++) Note(b, i * 0.11, 0.25, SoundSynth.Note(run[i]), 0.5f, Wave.Triangle, 0.004, 0.12);
        foreach (int n in new[] { C5, E5, G5, C6 })
            Note(b, 0.33, 1.05, SoundSynth.Note(n), 0.32f, Wave.Bell, 0.01, 0.5);
        Note(b, 0.33, 1.05, SoundSynth.Note(C3 + 12), 0.3f, Wave.Sine, 0.01, 0.4);
        return Level(b, Loud);
    }

    // A lost level: a kind, slow "aww" down the scale, not a harsh buzz.
    private static float[] Lose()
    {
        float[] b = Buffer(1.3);
        int[] run = [G5, F5, E5];
        for (int i = 0; i < run.Length; i++) Note(b, i * 0.22, 0.3, SoundSynth.Note(run[i]), 0.5f, Wave.Triangle, 0.01, 0.2);
        Tone(b, 0.66, 0.64, SoundSynth.Note(D5), SoundSynth.Note(C5), 0.5f, Wave.Triangle, 0.01, 0.4);
        Note(b, 0.66, 0.64, SoundSynth.Note(G3), 0.3f, Wave.Sine, 0.02, 0.4);
        return Level(b, Loud * 0.9f);
    }
}
