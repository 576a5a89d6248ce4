using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// Plays the game's named sounds, one audio source each on this object, and applies the two volume
/// settings: clips classified as effects follow <see cref="EffectVolumn"/>, all others the music
/// volume. Volumes are not saved; every run starts from the authored values.
/// </summary>
public partial class AudioManager : Component
{
    public const string TitleTrack = "Reedmoor";

    public float MusicVolumn = 0.7f;
    public float EffectVolumn = 1f;
    public Sound[] sounds = Array.Empty<Sound>();
    /// <summary>Clips this build adds to the built-in classification.</summary>
    public string[] musicClips = Array.Empty<string>();
    public string[] effectClips = Array.Empty<string>();

    readonly Dictionary<string, bool> dictionary = new(StringComparer.Ordinal);

    protected override void Awake()
    {
        dictionary["Main theme_9"] = false;
        dictionary["Village-Guitar-2_2-_amplified_"] = false;
        dictionary["shopfrontEdited"] = true;
        dictionary["gotFish"] = true;
        foreach (var c in musicClips ?? Array.Empty<string>()) if (c != null) dictionary.TryAdd(c, false);
        foreach (var c in effectClips ?? Array.Empty<string>()) if (c != null) dictionary.TryAdd(c, true);

        foreach (var s in sounds ?? Array.Empty<Sound>())
        {
            if (s == null) continue;
            if (s.clip != null && !dictionary.ContainsKey(s.clip.name))
                runtime.log.Warning($"Sound '{s.name}': clip '{s.clip.name}' is neither music nor effect; it follows the music volume.");
            var source = gameObject.AddComponent<AudioSource>();
            s.source = source;
            source.clip = s.clip;
            source.volume = IsEffect(s.clip) ? EffectVolumn : MusicVolumn;
            source.pitch = s.pitch;
            source.loop = s.loop;
        }
    }

    protected override void Start() => Play(TitleTrack);

    /// <summary>Plays the first sound of that name from its beginning; nothing when there is none.</summary>
    public void Play(string name)
    {
        var s = Find(name);
        if (s?.source == null) return;
        s.gain = 1f;
        s.source.pan = 0f;
        s.source.volume = VolumeOf(s);
        s.source.Play();
        Record(s);
    }

    public void Stop(string name) => Find(name)?.source?.Stop();

    public void MusicVolumnChange(float value)
    {
        if (!InRange(value)) return;
        MusicVolumn = value;
        SetVolumes(effects: false, value);
    }

    public void EffectVolumnChange(float value)
    {
        if (!InRange(value)) return;
        EffectVolumn = value;
        SetVolumes(effects: true, value);
    }

    /// <summary>Whether the clip is classified as an effect; unknown clips count as music.</summary>
    public bool IsEffect(AudioClip clip) => clip != null && dictionary.TryGetValue(clip.name, out bool effect) && effect;

    Sound Find(string name)
    {
        foreach (var s in sounds ?? Array.Empty<Sound>())
            if (s != null && s.name == name) return s;
        return null;
    }

    void SetVolumes(bool effects, float value)
    {
        foreach (var source in GetComponents<AudioSource>())
            if (source.clip != null && IsEffect(source.clip) == effects) source.volume = value * GainOf(source);
    }

    float VolumeOf(Sound s) => (IsEffect(s.clip) ? EffectVolumn : MusicVolumn) * s.gain;

    // A sound placed in the world keeps its distance's share when the setting moves.
    float GainOf(AudioSource source)
    {
        foreach (var s in sounds ?? Array.Empty<Sound>())
            if (s != null && s.source == source) return s.gain;
        return 1f;
    }

    // NaN fails both comparisons, so it is refused with the out-of-range values.
    static bool InRange(float value) => value >= 0f && value <= 1f;
}
