using static Vantrip.Game.Sound.SoundSynth;

namespace Vantrip.Game.Sound;

/// <summary>
/// The two music loops, eight bars each, written note by note. Both keep to a major key and soft tone colours so
/// they sit under the effects; every note is written wrapping round the loop's end, so the loop has no seam.
/// </summary>
public static class MusicRecipes
{
    /// <summary>Peak level of a music loop; the mixer plays music quieter still.</summary>
    public const float Peak = 0.5f;

    // A chord: its root in semitones from A4, and whether it is minor.
    private readonly record struct Chord(int Root, bool Minor);

    /// <summary>The samples of one loop.</summary>
    public static float[] Make(MusicTrack track) => track switch
    {
        MusicTrack.Runner => Runner(),
        MusicTrack.Gym => Gym(),
        _ => throw new ArgumentOutOfRangeException(nameof(track), track, "no music for this track"),
    };

    // The runner: bouncy 124 bpm pop, C – G – Am – F, plucked arpeggios, a whistled hook, light drums.
    private static float[] Runner()
    {
        const double beat = 60.0 / 124;
        Chord[] chords = [new(-21, false), new(-26, false), new(-24, true), new(-28, false)];
        float[] b = Buffer(beat * 32);
        for (int bar = 0; bar < 8; bar++)
        {
            Chord c = chords[bar % 4];
            double t0 = bar * 4 * beat;
            int third = c.Minor ? 3 : 4;
            for (int q = 0; q < 4; q++)
            {
                // Bass: root on the beat, octave on the "and".
                Note(b, t0 + q * beat, beat * 0.5, SoundSynth.Note(c.Root), 0.5f, Wave.Triangle, 0.004, 0.18, true);
                Note(b, t0 + (q + 0.5) * beat, beat * 0.5, SoundSynth.Note(c.Root + 12), 0.3f, Wave.Triangle, 0.004, 0.12, true);
                // Drums: kick on 1 and 3, clap on 2 and 4, a hat on every off-beat.
                if (q % 2 == 0) Tone(b, t0 + q * beat, 0.25, 150, 50, 0.55f, Wave.Sine, 0.002, 0.07, true);
                else SoundSynth.Noise(b, t0 + q * beat, 0.15, 0.22f, 0.45, 0.3, 0.002, 0.05, (uint)(bar * 4 + q + 1), true);
                SoundSynth.Noise(b, t0 + (q + 0.5) * beat, 0.05, 0.1f, 0.95, 0.9, 0.001, 0.015, (uint)(100 + bar * 4 + q), true);
            }
            // Arpeggio: chord tones two octaves up, in eighths.
            int[] arp = [0, third, 7, 12, 7, third, 0, 7];
            for (int e = 0; e < 8; e++)
                Note(b, t0 + e * beat / 2, beat * 0.6, SoundSynth.Note(c.Root + 24 + arp[e]), 0.14f, Wave.Bell, 0.003, 0.12, true);
        }
        // The hook: a pentatonic tune over bars 1–2 and 5–6, answered in 3–4 and 7–8.
        (double At, double Len, int Note)[] hook =
        [
            (0, 1, 7), (1, 0.5, 10), (1.5, 0.5, 12), (2, 1.5, 15), (4, 1, 12), (5, 1, 10), (6, 2, 7),
            (8, 1, 12), (9, 0.5, 10), (9.5, 0.5, 7), (10, 1, 5), (11, 1, 7), (12, 3, 3),
        ];
        for (int half = 0; half < 2; half++)
            foreach ((double at, double len, int n) in hook)
                Note(b, (half * 16 + at) * beat, len * beat * 0.95, SoundSynth.Note(n), 0.2f, Wave.Triangle, 0.02, 0.5, true);
        return Level(b, Peak);
    }

    // The gym: an easy 100 bpm groove, Am – F – C – G, marimba chords, a round bass and a shaker.
    private static float[] Gym()
    {
        const double beat = 60.0 / 100;
        Chord[] chords = [new(-24, true), new(-28, false), new(-21, false), new(-26, false)];
        float[] b = Buffer(beat * 32);
        for (int bar = 0; bar < 8; bar++)
        {
            Chord c = chords[bar % 4];
            double t0 = bar * 4 * beat;
            int third = c.Minor ? 3 : 4;
            // Bass: a long root and a pick-up note.
            Note(b, t0, beat * 2.5, SoundSynth.Note(c.Root), 0.55f, Wave.Sine, 0.01, 0.6, true);
            Note(b, t0 + 3 * beat, beat, SoundSynth.Note(c.Root + 7), 0.35f, Wave.Sine, 0.01, 0.3, true);
            for (int q = 0; q < 4; q++)
            {
                Tone(b, t0 + q * beat, 0.3, 120, 45, q % 2 == 0 ? 0.4f : 0.15f, Wave.Sine, 0.002, 0.08, true);
                for (int s = 0; s < 2; s++)
                    SoundSynth.Noise(b, t0 + (q + s * 0.5 + 0.25) * beat, 0.08, 0.07f, 0.9, 0.8, 0.01, 0.03,
                        (uint)(200 + bar * 8 + q * 2 + s), true);
            }
            // Marimba: the chord on the off-beats of 1 and 3, a little melody on top.
            int[] tones = [0, third, 7];
            foreach (double at in new[] { 0.5, 1.0, 2.5, 3.0 })
                foreach (int tone in tones)
                    Note(b, t0 + at * beat, beat * 0.5, SoundSynth.Note(c.Root + 24 + tone), 0.12f, Wave.Triangle, 0.002, 0.1, true);
            int top = c.Root + 36 + (bar % 2 == 0 ? 7 : third);
            Note(b, t0 + 1.5 * beat, beat * 1.5, SoundSynth.Note(top), 0.16f, Wave.Bell, 0.01, 0.4, true);
            Note(b, t0 + 3.5 * beat, beat * 0.5, SoundSynth.Note(top - 3 + (c.Minor ? 0 : -2) + 5), 0.12f, Wave.Bell, 0.01, 0.2, true);
        }
        return Level(b, Peak);
    }
}
