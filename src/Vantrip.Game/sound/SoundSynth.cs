namespace Vantrip.Game.Sound;

/// <summary>
/// The few strokes every game sound is drawn with, added into a buffer of mono samples at <see cref="Rate"/>:
/// tones that may glide in pitch, filtered noise, and the final levelling. Notes written past the end of a
/// looping buffer wrap round to its start, so a music loop joins without a seam. Pure arithmetic: the same
/// call gives the same samples on every machine.
/// </summary>
public static class SoundSynth
{
    /// <summary>Samples per second of every clip the game makes.</summary>
    public const int Rate = 22050;

    /// <summary>A buffer of <paramref name="seconds"/>.</summary>
    public static float[] Buffer(double seconds) => new float[Math.Max(1, (int)Math.Round(seconds * Rate))];

    /// <summary>The frequency of a note counted in semitones from A4 (440 Hz).</summary>
    public static double Note(int semitonesFromA4) => 440.0 * Math.Pow(2.0, semitonesFromA4 / 12.0);

    /// <summary>
    /// Adds a tone from <paramref name="start"/> for <paramref name="length"/> seconds, gliding from
    /// <paramref name="from"/> to <paramref name="to"/> Hz, rising over <paramref name="attack"/> seconds and
    /// dying away with a time constant of <paramref name="decay"/> seconds; the last few milliseconds fade out so
    /// nothing clicks.
    /// </summary>
    public static void Tone(float[] buf, double start, double length, double from, double to, float amp, Wave wave,
        double attack = 0.005, double decay = 0.2, bool wrap = false)
    {
        int first = (int)(start * Rate);
        int count = (int)(length * Rate);
        double phase = 0;
        double fade = Math.Min(0.008, length / 4);
        for (int n = 0; n < count; n++)
        {
            double t = n / (double)Rate;
            double f = from + (to - from) * (t / length);
            phase += f / Rate;
            int i = Index(buf, first + n, wrap);
            if (i < 0) break;
            buf[i] += (float)(amp * Envelope(t, length, attack, decay, fade) * Shape(wave, phase));
        }
    }

    /// <summary>A note that keeps its pitch.</summary>
    public static void Note(float[] buf, double start, double length, double freq, float amp, Wave wave,
        double attack = 0.005, double decay = 0.2, bool wrap = false) =>
        Tone(buf, start, length, freq, freq, amp, wave, attack, decay, wrap);

    /// <summary>
    /// Adds noise from <paramref name="start"/>, smoothed by a one-pole low-pass whose strength runs from
    /// <paramref name="brightFrom"/> to <paramref name="brightTo"/> (0 dull … 1 hiss), with the same envelope as a tone.
    /// </summary>
    public static void Noise(float[] buf, double start, double length, float amp, double brightFrom, double brightTo,
        double attack = 0.002, double decay = 0.1, uint seed = 1, bool wrap = false)
    {
        int first = (int)(start * Rate);
        int count = (int)(length * Rate);
        uint state = seed * 2654435761u + 1u;
        double low = 0;
        double fade = Math.Min(0.008, length / 4);
        for (int n = 0; n < count; n++)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            double white = state / (double)uint.MaxValue * 2.0 - 1.0;
            double t = n / (double)Rate;
            double k = brightFrom + (brightTo - brightFrom) * (t / length);
            low += (white - low) * Math.Clamp(k, 0.001, 1.0);
            int i = Index(buf, first + n, wrap);
            if (i < 0) break;
            buf[i] += (float)(amp * Envelope(t, length, attack, decay, fade) * low);
        }
    }

    /// <summary>Scales the buffer so its loudest sample is <paramref name="peak"/> (a silent buffer stays silent).</summary>
    public static float[] Level(float[] buf, float peak)
    {
        float max = 0f;
        for (int i = 0; i < buf.Length; i++) max = Math.Max(max, Math.Abs(buf[i]));
        if (max <= 0f) return buf;
        float k = peak / max;
        for (int i = 0; i < buf.Length; i++) buf[i] *= k;
        return buf;
    }

    // Rises over the attack, dies away by the decay's time constant, and fades out over the last moments.
    private static double Envelope(double t, double length, double attack, double decay, double fade)
    {
        double env = Math.Min(1.0, t / Math.Max(attack, 1e-4)) * Math.Exp(-t / decay);
        double tail = length - t;
        return tail < fade ? env * tail / fade : env;
    }

    // Where sample n lands: wrapped round a loop, or -1 past the end of a one-off.
    private static int Index(float[] buf, int n, bool wrap) => wrap ? n % buf.Length : n < buf.Length ? n : -1;

    private static double Shape(Wave wave, double phase)
    {
        double p = phase - Math.Floor(phase);
        return wave switch
        {
            Wave.Sine => Math.Sin(2 * Math.PI * p),
            Wave.Triangle => 1.0 - 4.0 * Math.Abs(p - 0.5),
            // A square with its corners rounded off (the first three odd harmonics), bright but not harsh.
            Wave.Square => 0.8 * (Math.Sin(2 * Math.PI * p) + Math.Sin(6 * Math.PI * p) / 3 + Math.Sin(10 * Math.PI * p) / 5),
            Wave.Bell => 0.8 * Math.Sin(2 * Math.PI * p) + 0.25 * Math.Sin(2 * Math.PI * phase * 2.76),
            _ => 0.0,
        };
    }
}
