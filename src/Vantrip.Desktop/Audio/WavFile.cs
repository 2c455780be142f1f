using System.Buffers.Binary;
using Vantrip.Engine.Audio;

namespace Vantrip.Desktop.Audio;

/// <summary>Writes a clip as a mono 16-bit PCM WAV file in memory (the form raylib streams music from).</summary>
public static class WavFile
{
    public static byte[] Encode(AudioClip clip)
    {
        ReadOnlySpan<float> samples = clip.Data;
        int dataBytes = samples.Length * 2;
        var wav = new byte[44 + dataBytes];
        Span<byte> w = wav;
        "RIFF"u8.CopyTo(w);
        BinaryPrimitives.WriteInt32LittleEndian(w[4..], 36 + dataBytes);
        "WAVEfmt "u8.CopyTo(w[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(w[16..], 16);        // format block size
        BinaryPrimitives.WriteInt16LittleEndian(w[20..], 1);         // PCM
        BinaryPrimitives.WriteInt16LittleEndian(w[22..], 1);         // mono
        BinaryPrimitives.WriteInt32LittleEndian(w[24..], clip.frequency);
        BinaryPrimitives.WriteInt32LittleEndian(w[28..], clip.frequency * 2);
        BinaryPrimitives.WriteInt16LittleEndian(w[32..], 2);         // bytes per frame
        BinaryPrimitives.WriteInt16LittleEndian(w[34..], 16);        // bits per sample
        "data"u8.CopyTo(w[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(w[40..], dataBytes);
        for (int i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(w[(44 + i * 2)..], (short)Math.Round(samples[i] * short.MaxValue));
        return wav;
    }
}
