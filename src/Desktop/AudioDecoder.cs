/*
 * Turns sound files into MonoGame sound effects and measures their length. AudioBackend calls
 * Length for each clip as it registers it, and Load later for the short ones it decodes. Both
 * choose by file extension: .ogg goes through NVorbis, and anything else is treated as WAV.
 * Unreadable input throws, and the caller is expected to catch it and leave the clip silent.
 */
using Microsoft.Xna.Framework.Audio;
using NVorbis;

namespace Shellbrook.Desktop;

/// <summary>Reads WAV (16-bit PCM) and OGG Vorbis files into sound effects, or just their length when silent.</summary>
static class AudioDecoder
{
    public static SoundEffect Load(string path)
    {
        string ext = Path.GetExtension(path).ToLowerInvariant();
        if (ext == ".ogg") return LoadOgg(path);
        using var stream = File.OpenRead(path);
        return SoundEffect.FromStream(stream);
    }

    static SoundEffect LoadOgg(string path)
    {
        using var reader = new VorbisReader(path);
        int channels = reader.Channels;
        if (channels < 1 || channels > 2) throw new InvalidDataException($"{channels} channels (only mono and stereo play)");
        var pcm = new MemoryStream();
        // Samples arrive interleaved, so the size is a multiple of the channel count; each float
        // becomes two bytes in the array below.
        var buffer = new float[4096 * channels];
        var bytes = new byte[buffer.Length * 2];
        int read;
        while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0)
        {
            for (int i = 0; i < read; i++)
            {
                // Clamps before narrowing, because decoded peaks can pass 1: 1.2 scales to 39320
                // and is held at 32767 instead of wrapping negative. The low byte is stored first,
                // as 16-bit PCM expects.
                short v = (short)Math.Clamp((int)(buffer[i] * 32767f), short.MinValue, short.MaxValue);
                bytes[2 * i] = (byte)v;
                bytes[2 * i + 1] = (byte)(v >> 8);
            }
            // Writes just the part filled by this read, since the last one is usually shorter than
            // the buffer.
            pcm.Write(bytes, 0, read * 2);
        }
        if (pcm.Length == 0) throw new InvalidDataException("no samples");
        return new SoundEffect(pcm.ToArray(), reader.SampleRate, channels == 1 ? AudioChannels.Mono : AudioChannels.Stereo);
    }

    /// <summary>The length in seconds without decoding; for silent and headless runs.</summary>
    public static float Length(string path)
    {
        if (Path.GetExtension(path).Equals(".ogg", StringComparison.OrdinalIgnoreCase))
        {
            using var reader = new VorbisReader(path);
            return (float)reader.TotalTime.TotalSeconds;
        }
        var f = ReadWav(path);
        // Data bytes over bytes per second: 176,400 at 88,200 gives 2 seconds. ReadWav only
        // returns a positive byteRate, so this never divides by zero.
        return (float)f.dataLength / f.byteRate;
    }

    /// <summary>Where a 16-bit PCM WAV file's samples lie and how they are laid out.</summary>
    public readonly record struct WavFormat(int sampleRate, int channels, int byteRate, long dataStart, long dataLength);

    public static WavFormat ReadWav(string path)
    {
        using var r = new BinaryReader(File.OpenRead(path));
        if (new string(r.ReadChars(4)) != "RIFF") throw new InvalidDataException("not a RIFF file");
        r.ReadInt32();
        if (new string(r.ReadChars(4)) != "WAVE") throw new InvalidDataException("not a WAVE file");
        int byteRate = 0, rate = 0, channels = 0;
        // Walks the chunks while a full 8-byte header remains. Unknown chunks are skipped with odd
        // sizes rounded up, as RIFF pads them: size 5 moves on 6 bytes.
        while (r.BaseStream.Position + 8 <= r.BaseStream.Length)
        {
            string id = new string(r.ReadChars(4));
            int size = r.ReadInt32();
            if (size < 0) break;
            if (id == "fmt ")
            {
                long at = r.BaseStream.Position;
                short format = r.ReadInt16(); channels = r.ReadInt16(); rate = r.ReadInt32(); byteRate = r.ReadInt32(); r.ReadInt16(); short bits = r.ReadInt16();
                if (format != 1 || bits != 16) throw new InvalidDataException("only 16-bit PCM WAV plays");
                // The fields read above take 16 bytes; jumping by the declared size also passes
                // any extension after them.
                r.BaseStream.Position = at + size;
            }
            else if (id == "data")
            {
                // Data ahead of a usable fmt chunk cannot be measured, so it ends in the exception
                // below.
                if (byteRate <= 0) break;
                long start = r.BaseStream.Position;
                // A header that claims more than the file holds plays what is there.
                return new WavFormat(rate, channels, byteRate, start, Math.Min(size, r.BaseStream.Length - start));
            }
            else r.BaseStream.Position += size + (size & 1);
        }
        throw new InvalidDataException("no fmt or data chunk");
    }
}
