namespace Shellbrook.Engine;

/// <summary>Clips by name and the live sources, which the host plays.</summary>
public sealed class AudioSystem
{
    readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);
    internal readonly List<AudioSource> sources = new();
    public float masterVolume = 1f;

    public IReadOnlyList<AudioSource> Sources => sources;

    public void Register(AudioClip clip) => clips[clip.name] = clip;

    /// <summary>A clip by name; null when there is none.</summary>
    public AudioClip Get(string name) => name != null && clips.TryGetValue(name, out var c) ? c : null;

    public IEnumerable<AudioClip> Clips => clips.Values;
}
