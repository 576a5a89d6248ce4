using Microsoft.Xna.Framework.Audio;
using Shellbrook.Engine;

namespace Shellbrook.Desktop;

/// <summary>
/// Plays the runtime's audio sources through MonoGame sound instances. At start each clip under assets/audio is
/// only checked and measured; long ones (music, ambience) are streamed from their files when played, short ones
/// are decoded ahead of use by <see cref="DecodeAhead"/> or at their first play. With no sound device (or
/// headless) the game runs silent: clips keep their lengths, nothing plays.
/// </summary>
sealed class AudioBackend : IDisposable
{
    readonly Runtime runtime;
    readonly Log log;
    public bool Silent { get; }
    /// <summary>Clips at least this long are streamed rather than held decoded.</summary>
    public const float StreamFromSeconds = 8f;
    readonly Dictionary<AudioSource, (SoundEffectInstance instance, int playCount, IDisposable stream)> playing = new();

    /// <summary>A short clip not decoded yet.</summary>
    sealed class PendingSound
    {
        public readonly string path;
        public PendingSound(string path) { this.path = path; }
    }
    readonly List<AudioSource> gone = new();
    readonly HashSet<AudioSource> seen = new();

    /// <param name="device">The device opened ahead (see <see cref="StartDevice"/>); null opens it now.</param>
    public AudioBackend(Runtime runtime, bool headless, Task<Exception> device = null)
    {
        this.runtime = runtime;
        log = runtime.log;
        if (headless) { Silent = true; return; }
        var failure = device != null ? device.GetAwaiter().GetResult() : TryStartDevice();
        if (failure != null) log.Warning($"no audio device, the game runs silent ({failure.GetType().Name}: {failure.Message})");
        Silent = failure != null;
    }

    /// <summary>Opens the sound device on a worker thread, so start-up does not wait for it; null when it opened.</summary>
    public static Task<Exception> StartDevice() => Task.Run(TryStartDevice);

    // MonoGame's first audio call throws when there is no device, and audio stays failed for the process:
    // ask once, here, and fall back to silence.
    static Exception TryStartDevice()
    {
        try
        {
            SoundEffect.MasterVolume = 1f;
            using var probe = new SoundEffect(new byte[4], 22050, AudioChannels.Mono);
            return null;
        }
        catch (Exception e) { return e; }
    }

    /// <summary>Registers every WAV and OGG under the folder by file name (without extension).</summary>
    public void LoadClips(string folder)
    {
        if (!Directory.Exists(folder)) { log.Warning($"no audio folder at {folder}; the game runs without sounds"); return; }
        foreach (var path in Directory.EnumerateFiles(folder).Where(p => p.EndsWith(".wav", StringComparison.OrdinalIgnoreCase) || p.EndsWith(".ogg", StringComparison.OrdinalIgnoreCase)).OrderBy(p => p, StringComparer.Ordinal))
        {
            var clip = new AudioClip(Path.GetFileNameWithoutExtension(path));
            try
            {
                clip.length = AudioDecoder.Length(path);
                bool wav = path.EndsWith(".wav", StringComparison.OrdinalIgnoreCase);
                if (!Silent && wav && clip.length >= StreamFromSeconds) clip.hostData = new StreamedSound(path);
                else if (!Silent) clip.hostData = new PendingSound(path);
            }
            catch (Exception e) { log.Warning($"sound {Path.GetFileName(path)} cannot be read and stays silent: {e.Message}"); }
            if (runtime.audio.Get(clip.name) == null) runtime.audio.Register(clip);
        }
    }

    /// <summary>Steps that decode the short clips, one each, for a warm-up to run between frames.</summary>
    public IEnumerable<Action> DecodeAhead()
    {
        foreach (var clip in runtime.audio.Clips)
            if (clip.hostData is PendingSound) yield return () => Decode(clip);
    }

    /// <summary>About the bytes of the short sounds decoded so far.</summary>
    public long DecodedBytes { get; private set; }

    /// <summary>The clip's decoded sound, decoding it now if it is still waiting; null when it cannot be read.</summary>
    SoundEffect Decode(AudioClip clip)
    {
        if (clip.hostData is SoundEffect done) return done;
        if (clip.hostData is not PendingSound p) return null;
        try
        {
            var sound = AudioDecoder.Load(p.path);
            clip.hostData = sound;
            // A WAV file is its samples and a short header.
            DecodedBytes += new FileInfo(p.path).Length;
            return sound;
        }
        catch (Exception e)
        {
            log.Warning($"sound {Path.GetFileName(p.path)} cannot be read and stays silent: {e.Message}");
            clip.hostData = null;
            return null;
        }
    }

    /// <summary>Mirrors the sources after a frame: starts, stops, volume, pitch and loop.</summary>
    public void Update()
    {
        if (Silent) return;
        seen.Clear();
        var sources = runtime.audio.Sources;
        float master = Math.Clamp(runtime.audio.masterVolume, 0f, 1f);
        for (int i = 0; i < sources.Count; i++)
        {
            var src = sources[i];
            seen.Add(src);
            playing.TryGetValue(src, out var entry);
            bool wants = src.isPlaying && src.clip?.hostData is SoundEffect or PendingSound or StreamedSound;
            if (wants && (entry.instance == null || entry.playCount != src.playCount || entry.instance.IsDisposed))
            {
                Stop(entry);
                try
                {
                    entry = Start(src, master);
                    if (entry.instance == null) { playing.Remove(src); src.hostInstance = null; src.MarkFinished(); continue; }
                    playing[src] = entry;
                    src.hostInstance = entry.instance;
                }
                catch (Exception e) { log.Warning($"sound {src.clip.name} cannot play: {e.Message}"); playing.Remove(src); src.MarkFinished(); }
            }
            else if (!wants && entry.instance != null) { Stop(entry); playing.Remove(src); src.hostInstance = null; }
            else if (entry.instance != null)
            {
                if (entry.instance.State == SoundState.Stopped)
                {
                    playing.Remove(src); Stop(entry); src.hostInstance = null;
                    src.MarkFinished();
                }
                else Apply(entry.instance, src, master);
            }
        }
        // Sources that were disabled or destroyed since the last frame.
        foreach (var kv in playing) if (!seen.Contains(kv.Key)) gone.Add(kv.Key);
        foreach (var src in gone) { Stop(playing[src]); playing.Remove(src); src.hostInstance = null; }
        gone.Clear();
    }

    (SoundEffectInstance, int, IDisposable) Start(AudioSource src, float master)
    {
        SoundEffectInstance inst;
        IDisposable stream = null;
        if (src.clip.hostData is StreamedSound streamed)
        {
            var player = streamed.Play(src.loop);
            inst = player.instance;
            stream = player;
        }
        else
        {
            var sound = Decode(src.clip);
            if (sound == null) return (null, 0, null);
            inst = sound.CreateInstance();
            inst.IsLooped = src.loop;
        }
        Apply(inst, src, master);
        inst.Play();
        return (inst, src.playCount, stream);
    }

    static void Stop((SoundEffectInstance instance, int playCount, IDisposable stream) entry)
    {
        Stop(entry.instance);
        entry.stream?.Dispose();
    }

    static void Apply(SoundEffectInstance inst, AudioSource src, float master)
    {
        inst.Volume = src.mute ? 0f : Math.Clamp(src.volume * master, 0f, 1f);
        inst.Pitch = PitchToOctaves(src.pitch);
        inst.Pan = Math.Clamp(src.pan, -1f, 1f);
    }

    /// <summary>The engine's pitch is a speed factor (1 normal, 2 an octave up); MonoGame's is octaves from -1 to 1.</summary>
    public static float PitchToOctaves(float pitch) => pitch <= 0f ? -1f : Math.Clamp(MathF.Log2(pitch), -1f, 1f);

    static void Stop(SoundEffectInstance inst)
    {
        if (inst == null || inst.IsDisposed) return;
        inst.Stop();
        inst.Dispose();
    }

    public void Dispose()
    {
        foreach (var kv in playing) Stop(kv.Value);
        playing.Clear();
    }
}
