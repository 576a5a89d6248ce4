using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>One named sound of the audio manager.</summary>
[Serializable]
public class Sound
{
    /// <summary>The name it is played by.</summary>
    public string name = "";
    /// <summary>Null when the clip is missing from the build: the sound stays silent.</summary>
    public AudioClip clip;
    /// <summary>Kept with the authored row; the volume comes from the manager's music or effect setting.</summary>
    public float volumne = 1f;
    public float pitch = 1f;
    /// <summary>Made when the manager wakes.</summary>
    [NonSerialized] public AudioSource source;
    /// <summary>The share of the volume setting its last play was given by its distance from the listener.</summary>
    [NonSerialized] public float gain = 1f;
    public bool loop;
}
