/*
 * Checks how sound files become clips and how playing sources reach MonoGame, using small silent
 * WAV files written to a temporary folder. Wav builds the bytes, and AudioBackend.LoadClips
 * registers what it finds under the file name without its extension. The playback tests then set
 * up an AudioSource and call backend.Update() before looking at its hostInstance, since they
 * observe starts and stops only after that call. Those two tests need an audio device and return
 * early when the backend reports itself Silent.
 */
using Shellbrook.Desktop;
using Shellbrook.Engine;

namespace Shellbrook.Desktop.Tests;

public class AudioTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case sees another's files;
    /// Dispose removes the folder with whatever the case wrote.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("shellbrook-audio").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// A frame is one sample for every channel, so 11025 mono frames of 16 bits give 11025 * 1 * 16
    /// / 8 = 22050 data bytes, half a second at 22050 Hz.
    /// </summary>
    static byte[] Wav(int sampleRate, short channels, short bits, int frames)
    {
        int dataBytes = frames * channels * bits / 8;
        var ms = new MemoryStream();
        var w = new BinaryWriter(ms);
        w.Write("RIFF"u8); w.Write(36 + dataBytes); w.Write("WAVE"u8);
        // BinaryWriter picks the field width from the argument type, so the short casts matter: an
        // int here would shift every later header field. Format tag 1 means PCM.
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write(channels); w.Write(sampleRate);
        w.Write(sampleRate * channels * bits / 8); w.Write((short)(channels * bits / 8)); w.Write(bits);
        // This puts the data chunk 12 bytes further on, so a reader that assumes a fixed offset
        // for it fails.
        w.Write("LIST"u8); w.Write(4); w.Write("INFO"u8); // a chunk to skip
        w.Write("data"u8); w.Write(dataBytes); w.Write(new byte[dataBytes]);
        return ms.ToArray();
    }

    /// <summary>
    /// The stereo case catches a length that forgets the channels: 11025 frames are 44100 bytes,
    /// and at 176400 bytes a second that is 0.25.
    /// </summary>
    [Theory]
    [InlineData(22050, 1, 22050, 1.0f)]
    [InlineData(44100, 2, 11025, 0.25f)]
    public void Wav_length_comes_from_the_header(int rate, short channels, int frames, float seconds)
    {
        string path = Path.Combine(folder, "a.wav");
        File.WriteAllBytes(path, Wav(rate, channels, 16, frames));
        Assert.Equal(seconds, AudioDecoder.Length(path), 3);
    }

    [Fact]
    public void Broken_and_unsupported_sounds_stay_silent_with_one_line_each()
    {
        File.WriteAllBytes(Path.Combine(folder, "bell.wav"), Wav(22050, 1, 16, 11025));
        File.WriteAllBytes(Path.Combine(folder, "eight_bit.wav"), Wav(22050, 1, 8, 100));
        File.WriteAllText(Path.Combine(folder, "noise.ogg"), "not a vorbis stream");
        File.WriteAllText(Path.Combine(folder, "readme.txt"), "ignored");
        var log = new Log { toConsole = false };
        var runtime = new Runtime(1, log);
        new AudioBackend(runtime, headless: true).LoadClips(folder);

        Assert.Equal(0.5f, runtime.audio.Get("bell").length, 3);
        // Unreadable sounds still get a clip under their name; only the text file, which is no
        // sound, gets none.
        Assert.NotNull(runtime.audio.Get("eight_bit"));
        Assert.NotNull(runtime.audio.Get("noise"));
        Assert.Null(runtime.audio.Get("readme"));
        var warnings = log.recent.Where(r => r.level == Log.Level.Warning).Select(r => r.text).ToList();
        Assert.Equal(2, warnings.Count);
        Assert.Contains(warnings, w => w.StartsWith("sound eight_bit.wav cannot be read") && w.Contains("16-bit PCM"));
        Assert.Contains(warnings, w => w.StartsWith("sound noise.ogg cannot be read"));
    }

    [Fact]
    public void Sources_play_through_sound_instances_with_their_volume_pitch_pan_and_loop()
    {
        File.WriteAllBytes(Path.Combine(folder, "waves.wav"), Wav(22050, 1, 16, 22050));
        var log = new Log { toConsole = false };
        var runtime = new Runtime(1, log);
        var backend = new AudioBackend(runtime, headless: false);
        backend.LoadClips(folder);
        if (backend.Silent)
        {
            // No device here (CI exports ALSOFT_DRIVERS=null to get one): the game must run on, silent, after one line.
            Assert.Single(log.recent, r => r.text.StartsWith("no audio device"));
            return;
        }
        var source = new GameObject("Sea", runtime, null).AddComponent<AudioSource>();
        source.clip = runtime.audio.Get("waves");
        source.loop = true;
        source.volume = 0.5f;
        source.pitch = 2f;
        source.pan = -0.75f;
        source.Play();
        backend.Update();
        var instance = Assert.IsType<Microsoft.Xna.Framework.Audio.SoundEffectInstance>(source.hostInstance);
        Assert.True(instance.IsLooped);
        Assert.Equal(0.5f, instance.Volume, 3);
        // MonoGame counts pitch in octaves, so a doubled factor of 2 arrives as 1.
        Assert.Equal(1f, instance.Pitch, 3);
        Assert.Equal(-0.75f, instance.Pan, 3);
        Assert.Equal(Microsoft.Xna.Framework.Audio.SoundState.Playing, instance.State);

        source.Stop();
        backend.Update();
        // The local variable keeps hold of the instance, because the source has let go of it by
        // now.
        Assert.True(instance.IsDisposed);
        Assert.Null(source.hostInstance);
    }

    [Fact]
    public void Long_clips_stream_from_their_file_and_short_ones_decode_when_first_needed()
    {
        File.WriteAllBytes(Path.Combine(folder, "theme.wav"), Wav(8000, 2, 16, 8000 * 9));
        File.WriteAllBytes(Path.Combine(folder, "click.wav"), Wav(22050, 1, 16, 2205));
        var log = new Log { toConsole = false };
        var runtime = new Runtime(1, log);
        var backend = new AudioBackend(runtime, headless: false);
        backend.LoadClips(folder);
        if (backend.Silent) return; // covered by the test above
        var theme = runtime.audio.Get("theme");
        var click = runtime.audio.Get("click");
        Assert.Equal(9f, theme.length, 3);
        Assert.Equal(0.1f, click.length, 3);
        // Loading has found both lengths but decoded neither clip into a SoundEffect.
        Assert.IsNotType<Microsoft.Xna.Framework.Audio.SoundEffect>(theme.hostData);
        Assert.IsNotType<Microsoft.Xna.Framework.Audio.SoundEffect>(click.hostData);

        var music = new GameObject("Music", runtime, null).AddComponent<AudioSource>();
        music.clip = theme;
        music.loop = true;
        music.Play();
        var ping = new GameObject("Ping", runtime, null).AddComponent<AudioSource>();
        ping.clip = click;
        ping.Play();
        backend.Update();
        var streamed = Assert.IsType<Microsoft.Xna.Framework.Audio.DynamicSoundEffectInstance>(music.hostInstance);
        Assert.Equal(Microsoft.Xna.Framework.Audio.SoundState.Playing, streamed.State);
        Assert.True(streamed.PendingBufferCount > 0);
        // The first update that plays the short clip decodes it whole, while the nine-second theme
        // is fed in buffers.
        Assert.IsType<Microsoft.Xna.Framework.Audio.SoundEffect>(click.hostData);
        Assert.NotNull(ping.hostInstance);

        // Decoding ahead finds nothing left to do for a clip already decoded, and stopping closes the stream.
        Assert.Empty(backend.DecodeAhead());
        music.Stop();
        backend.Update();
        Assert.True(streamed.IsDisposed);
        Assert.Null(music.hostInstance);
        Assert.DoesNotContain(log.recent, r => r.level != Log.Level.Debug);
    }

    /// <summary>
    /// The octave is the base-2 logarithm of the factor, held to -1..1: 4 would give 2 and becomes
    /// 1, and 0, which has no finite logarithm, becomes -1.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(2f, 1f)]
    [InlineData(0.5f, -1f)]
    [InlineData(4f, 1f)]
    [InlineData(0f, -1f)]
    public void Pitch_factors_become_octaves_within_what_MonoGame_plays(float pitch, float octaves)
        => Assert.Equal(octaves, AudioBackend.PitchToOctaves(pitch), 4);
}
