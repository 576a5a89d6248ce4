using Microsoft.Xna.Framework.Audio;

namespace Shellbrook.Desktop;

/// <summary>
/// A long WAV (music, ambience) played from its file a quarter of a second at a time instead of decoded whole
/// at start: the memory it holds is two small buffers per playing instance.
/// </summary>
sealed class StreamedSound
{
    public readonly string path;
    public readonly AudioDecoder.WavFormat format;

    public StreamedSound(string path)
    {
        this.path = path;
        format = AudioDecoder.ReadWav(path);
        if (format.channels < 1 || format.channels > 2) throw new InvalidDataException($"{format.channels} channels (only mono and stereo play)");
        if (format.dataLength < format.channels * 2) throw new InvalidDataException("no samples");
    }

    public Player Play(bool loop) => new(this, loop);

    /// <summary>One playing of the sound; dispose it to stop and close the file.</summary>
    public sealed class Player : IDisposable
    {
        const int BuffersAhead = 2;
        readonly StreamedSound sound;
        readonly bool loop;
        readonly FileStream file;
        readonly byte[] buffer;
        long played;
        bool ended;

        public readonly DynamicSoundEffectInstance instance;

        public Player(StreamedSound sound, bool loop)
        {
            this.sound = sound;
            this.loop = loop;
            var f = sound.format;
            int blockAlign = f.channels * 2;
            buffer = new byte[Math.Max(blockAlign, f.byteRate / 4 / blockAlign * blockAlign)];
            file = new FileStream(sound.path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
            file.Position = f.dataStart;
            instance = new DynamicSoundEffectInstance(f.sampleRate, f.channels == 1 ? AudioChannels.Mono : AudioChannels.Stereo);
            instance.BufferNeeded += (_, _) => Fill();
            for (int i = 0; i < BuffersAhead; i++) Fill();
        }

        void Fill()
        {
            if (instance.IsDisposed) return;
            while (!ended && instance.PendingBufferCount < BuffersAhead)
            {
                int n = ReadChunk();
                if (n > 0) instance.SubmitBuffer(buffer, 0, n);
            }
            // The last buffer has played: report the end the way a sound effect does.
            if (ended && instance.PendingBufferCount == 0 && instance.State == SoundState.Playing) instance.Stop();
        }

        int ReadChunk()
        {
            var f = sound.format;
            long left = f.dataLength - played;
            if (left <= 0)
            {
                if (!loop || f.dataLength == 0) { ended = true; return 0; }
                played = 0;
                file.Position = f.dataStart;
                left = f.dataLength;
            }
            int want = (int)Math.Min(buffer.Length, left);
            int n = file.Read(buffer, 0, want);
            n -= Math.Max(0, n) % (f.channels * 2);
            if (n <= 0) { played = f.dataLength; return 0; }
            played += n;
            return n;
        }

        public void Dispose()
        {
            if (!instance.IsDisposed)
            {
                instance.Stop();
                instance.Dispose();
            }
            file.Dispose();
        }
    }
}
