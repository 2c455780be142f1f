using static Vantrip.Game.Sound.SoundSynth;

namespace Vantrip.Game.Sound;

public static partial class SoundRecipes
{
    // A button: a tiny round "tick-pop".
    private static float[] ButtonTap()
    {
        float[] b = Buffer(0.09);
        Tone(b, 0, 0.09, SoundSynth.Note(E6), SoundSynth.Note(C6), 0.8f, Wave.Triangle, 0.001, 0.025);
        return Level(b, Soft);
    }

    // Coins flying to the purse: a light shimmer rising.
    private static float[] CoinFly()
    {
        float[] b = Buffer(0.35);
        SoundSynth.Noise(b, 0, 0.35, 0.4f, 0.5, 0.9, 0.1, 0.2, 19);
        Tone(b, 0, 0.35, SoundSynth.Note(C6), SoundSynth.Note(G6), 0.3f, Wave.Sine, 0.05, 0.2);
        return Level(b, Soft);
    }

    // A coin lands: the classic two-note "ka-ching" bell.
    private static float[] CoinLand()
    {
        float[] b = Buffer(0.4);
        Note(b, 0, 0.08, SoundSynth.Note(B5), 0.6f, Wave.Bell, 0.001, 0.05);
        Note(b, 0.07, 0.33, SoundSynth.Note(E6), 0.6f, Wave.Bell, 0.001, 0.15);
        return Level(b, Middle);
    }

    // A gift box opens: a pop and a sparkle run.
    private static float[] GiftOpen()
    {
        float[] b = Buffer(0.8);
        SoundSynth.Noise(b, 0, 0.06, 0.8f, 0.7, 0.3, 0.001, 0.02, 23);
        for (int i = 0; i < 5; i++)
            Note(b, 0.05 + i * 0.06, 0.4, SoundSynth.Note(new[] { C6, D5 + 12, E6, G6, C7 }[i]), 0.35f, Wave.Bell, 0.002, 0.12);
        return Level(b, Middle);
    }

    // The skin lottery moves on one frame: a short woody tick.
    private static float[] LotteryTick()
    {
        float[] b = Buffer(0.07);
        Note(b, 0, 0.07, SoundSynth.Note(A5), 0.8f, Wave.Triangle, 0.001, 0.015);
        return Level(b, Soft);
    }

    // The skin lottery lands on a prize: a jingle of bells.
    private static float[] LotteryWin()
    {
        float[] b = Buffer(1.0);
        Arpeggio(b, 0.07, 0.4f, 0.35, C5, E5, G5, C6, E6);
        return Level(b, Loud * 0.9f);
    }

    // An upgrade: a rising "level up" of square blips.
    private static float[] Upgrade()
    {
        float[] b = Buffer(0.55);
        int[] run = [C5, E5, G5, C6];
        for (int i = 0; i < run.Length; i++) Note(b, i * 0.08, 0.2, SoundSynth.Note(run[i]), 0.4f, Wave.Square, 0.002, 0.07);
        Note(b, 0.32, 0.23, SoundSynth.Note(C6), 0.3f, Wave.Bell, 0.002, 0.12);
        return Level(b, Middle * 0.8f);
    }

    // A footstep in the gym: a soft padded tap.
    private static float[] Footstep()
    {
        float[] b = Buffer(0.08);
        SoundSynth.Noise(b, 0, 0.08, 1f, 0.15, 0.05, 0.002, 0.02, 29);
        Tone(b, 0, 0.06, 140, 90, 0.5f, Wave.Sine, 0.001, 0.02);
        return Level(b, Soft * 0.6f);
    }

    // A bottle picked up: a hollow glassy "tonk" going up.
    private static float[] BottleLoad()
    {
        float[] b = Buffer(0.2);
        Tone(b, 0, 0.2, 520, 700, 0.7f, Wave.Sine, 0.002, 0.05);
        Note(b, 0, 0.12, 1560, 0.15f, Wave.Sine, 0.001, 0.03);
        return Level(b, Soft);
    }

    // Bottles put down: the same "tonk" going down, with a clink.
    private static float[] BottleUnload()
    {
        float[] b = Buffer(0.28);
        Tone(b, 0, 0.2, 700, 480, 0.7f, Wave.Sine, 0.002, 0.05);
        Note(b, 0.06, 0.2, SoundSynth.Note(E6), 0.3f, Wave.Bell, 0.001, 0.05);
        return Level(b, Soft);
    }

    // Cash picked up: a bright quick "cha-ching" with a paper flick.
    private static float[] CashPickup()
    {
        float[] b = Buffer(0.45);
        SoundSynth.Noise(b, 0, 0.05, 0.5f, 0.8, 0.6, 0.001, 0.015, 31);
        Note(b, 0.03, 0.1, SoundSynth.Note(G5), 0.5f, Wave.Bell, 0.001, 0.05);
        Note(b, 0.09, 0.36, SoundSynth.Note(C6 + 12), 0.45f, Wave.Bell, 0.001, 0.15);
        return Level(b, Middle);
    }

    // A new area or machine: a warm swelling chord with a bell on top.
    private static float[] Unlock()
    {
        float[] b = Buffer(1.1);
        foreach (int n in new[] { C4, E4, G4, C5 })
            Note(b, 0, 1.1, SoundSynth.Note(n), 0.25f, Wave.Triangle, 0.08, 0.5);
        Arpeggio(b, 0.09, 0.3f, 0.3, G5, C6, E6);
        return Level(b, Loud * 0.9f);
    }

    // A machine at work: a soft mechanical "chk" (repeated while it runs).
    private static float[] MachineWork()
    {
        float[] b = Buffer(0.15);
        SoundSynth.Noise(b, 0, 0.15, 0.8f, 0.3, 0.1, 0.002, 0.04, 37);
        Tone(b, 0, 0.12, 110, 90, 0.4f, Wave.Triangle, 0.002, 0.04);
        return Level(b, Soft * 0.7f);
    }

    // A hit in the gym's arena: the duel's slap, a little lighter.
    private static float[] FightHit()
    {
        float[] b = Buffer(0.3);
        SoundSynth.Noise(b, 0, 0.07, 1f, 0.85, 0.4, 0.001, 0.02, 41);
        Thump(b, 0, 240, 90, 0.7f, 0.07);
        return Level(b, Loud * 0.9f);
    }

    // A reward paid for an ad: a sweet three-bell chime.
    private static float[] RewardChime()
    {
        float[] b = Buffer(1.0);
        Arpeggio(b, 0.12, 0.45f, 0.4, G5, C6, E6);
        return Level(b, Middle);
    }
}
