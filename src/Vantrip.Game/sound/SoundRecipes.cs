using static Vantrip.Game.Sound.SoundSynth;

namespace Vantrip.Game.Sound;

/// <summary>
/// How each effect is made. Everything sits in a bright major key (C), short and soft-edged, so effects that
/// overlap still sound like they belong together. Loudness is set here per kind: taps and ticks quiet, pick-ups
/// in the middle, stings and impacts loudest, all below the clipping point so the mix never breaks up.
/// </summary>
public static partial class SoundRecipes
{
    /// <summary>Peak level of quiet interface sounds (taps, ticks, steps).</summary>
    public const float Soft = 0.32f;

    /// <summary>Peak level of pick-ups and small moments.</summary>
    public const float Middle = 0.5f;

    /// <summary>Peak level of impacts and stings.</summary>
    public const float Loud = 0.68f;

    /// <summary>The samples of one effect.</summary>
    public static float[] Make(SoundCue cue) => cue switch
    {
        SoundCue.GoodFood => GoodFood(),
        SoundCue.BadFood => BadFood(),
        SoundCue.GatePlus => GatePlus(),
        SoundCue.GateMinus => GateMinus(),
        SoundCue.Praise => Praise(),
        SoundCue.KnockDown => KnockDown(),
        SoundCue.WallPunch => WallPunch(),
        SoundCue.WallBreak => WallBreak(),
        SoundCue.Trampoline => Trampoline(),
        SoundCue.Fan => Fan(),
        SoundCue.Splash => Splash(),
        SoundCue.TightropeWobble => TightropeWobble(),
        SoundCue.RunwayEnter => RunwayEnter(),
        SoundCue.PowerBarStop => PowerBarStop(),
        SoundCue.EnemyFlight => EnemyFlight(),
        SoundCue.TileLight => TileLight(),
        SoundCue.DuelHit => DuelHit(),
        SoundCue.Win => Win(),
        SoundCue.Lose => Lose(),
        SoundCue.ButtonTap => ButtonTap(),
        SoundCue.CoinFly => CoinFly(),
        SoundCue.CoinLand => CoinLand(),
        SoundCue.GiftOpen => GiftOpen(),
        SoundCue.LotteryTick => LotteryTick(),
        SoundCue.LotteryWin => LotteryWin(),
        SoundCue.Upgrade => Upgrade(),
        SoundCue.Footstep => Footstep(),
        SoundCue.BottleLoad => BottleLoad(),
        SoundCue.BottleUnload => BottleUnload(),
        SoundCue.CashPickup => CashPickup(),
        SoundCue.Unlock => Unlock(),
        SoundCue.MachineWork => MachineWork(),
        SoundCue.FightHit => FightHit(),
        SoundCue.RewardChime => RewardChime(),
        _ => throw new ArgumentOutOfRangeException(nameof(cue), cue, "no recipe for this sound"),
    };

    // Notes of the key, in semitones from A4.
    private const int C5 = 3, D5 = 5, E5 = 7, F5 = 8, G5 = 10, A5 = 12, B5 = 14, C6 = 15, E6 = 19, G6 = 22, C7 = 27;
    private const int C4 = -9, E4 = -5, G4 = -2, A4 = 0, C3 = -21, G3 = -14;

    /// <summary>A quick rising arpeggio of bells starting at <paramref name="from"/>, one note every <paramref name="step"/> s.</summary>
    private static void Arpeggio(float[] buf, double step, float amp, double decay, params int[] notes)
    {
        for (int i = 0; i < notes.Length; i++)
            Note(buf, i * step, buf.Length / (double)Rate - i * step, SoundSynth.Note(notes[i]), amp, Wave.Bell, 0.003, decay);
    }

    /// <summary>A soft low thump: a sine falling in pitch with a puff of dull noise.</summary>
    private static void Thump(float[] buf, double start, double fromHz, double toHz, float amp, double decay)
    {
        Tone(buf, start, 0.4, fromHz, toHz, amp, Wave.Sine, 0.002, decay);
        SoundSynth.Noise(buf, start, 0.12, amp * 0.5f, 0.2, 0.05, 0.001, 0.04, 7);
    }
}
