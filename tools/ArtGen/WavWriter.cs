/*
 * Turns a clip's float samples into a complete WAV file in memory, and such a file back into
 * 16-bit samples. Encode writes a fixed 44-byte header, then the data. ReadSamples checks no tags
 * and relies on those same offsets, so the two must change together.
 */
using System.Buffers.Binary;

namespace Shellbrook.ArtGen;

/// <summary>RIFF WAVE, 16-bit PCM mono. No metadata chunks, so the bytes depend on the samples only.</summary>
public static class WavWriter
{
    public static byte[] Encode(AudioClip clip)
    {
        int n = clip.samples.Length, dataBytes = n * 2;
        var b = new byte[44 + dataBytes];
        void Tag(int at, string s) { for (int i = 0; i < 4; i++) b[at + i] = (byte)s[i]; }
        // The RIFF size leaves out the first 8 bytes: 44 + dataBytes - 8.
        Tag(0, "RIFF"); BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(4), 36 + dataBytes); Tag(8, "WAVE");
        Tag(12, "fmt "); BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(20), 1);            // PCM
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(22), 1);            // mono
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(24), AudioClip.Rate);
        // Bytes per second, which must agree with the 2-byte frame and 16 bits written next.
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(28), AudioClip.Rate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(32), 2);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(34), 16);
        Tag(36, "data"); BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(40), dataBytes);
        for (int i = 0; i < n; i++)
        {
            // Clamping first keeps loud samples from overflowing the short: 1.5 gives 32767, -1
            // gives -32767.
            float s = Math.Clamp(clip.samples[i], -1f, 1f);
            BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(44 + i * 2), (short)Math.Round(s * 32767));
        }
        return b;
    }

    /// <summary>Reads back the samples of a file this writer made (for checks of loop seams).</summary>
    public static short[] ReadSamples(byte[] wav)
    {
        // The size field counts bytes, so 8 means 4 samples.
        int n = BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)) / 2;
        var s = new short[n];
        for (int i = 0; i < n; i++) s[i] = BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + i * 2));
        return s;
    }
}
