using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// content/audio.json: the start volumes, the clips classified beyond the built-in four, and the named
/// sounds with the clip each plays (by clip name, as the files in assets/audio are named).
/// </summary>
[Serializable]
public sealed class SoundTable
{
    public const string FileName = "audio.json";

    [Serializable]
    public sealed class Entry
    {
        public string name = "";
        public string clip = "";
        public float volumne = 1f;
        public float pitch = 1f;
        public bool loop;
    }

    public float MusicVolumn = 0.7f;
    public float EffectVolumn = 1f;
    public string[] musicClips = Array.Empty<string>();
    public string[] effectClips = Array.Empty<string>();
    public Entry[] sounds = Array.Empty<Entry>();

    /// <summary>The table from content, or an empty one (logged) when the file is missing or malformed.</summary>
    public static SoundTable Load(ContentLoader content) => content.Load<SoundTable>(FileName) ?? new SoundTable();

    /// <summary>
    /// A manager set up from the table, its clips looked up among the loaded ones. A sound whose clip
    /// is not there is logged once and kept silent.
    /// </summary>
    public AudioManager CreateManager(AudioSystem audio, Log log)
    {
        var list = new List<Sound>();
        foreach (var e in sounds ?? Array.Empty<Entry>())
        {
            if (e == null || string.IsNullOrEmpty(e.name)) { log?.Warning("A sound in the sound table has no name; skipped."); continue; }
            var clip = audio.Get(e.clip);
            if (clip == null) log?.Warning($"Sound '{e.name}': clip '{e.clip}' is not among the loaded sounds; it stays silent.");
            list.Add(new Sound { name = e.name, clip = clip, volumne = e.volumne, pitch = e.pitch, loop = e.loop });
        }
        return new AudioManager
        {
            MusicVolumn = Math.Clamp(MusicVolumn, 0f, 1f),
            EffectVolumn = Math.Clamp(EffectVolumn, 0f, 1f),
            musicClips = musicClips ?? Array.Empty<string>(),
            effectClips = effectClips ?? Array.Empty<string>(),
            sounds = list.ToArray(),
        };
    }
}
