namespace Shellbrook.Engine;

/// <summary>A sound by name. The host attaches its decoded data; headless keeps only the name and length.</summary>
public sealed class AudioClip
{
    public readonly string name;
    public float length;
    /// <summary>The host's decoded sound; null when silent or headless.</summary>
    public object hostData;

    public AudioClip(string name, float length = 0f) { this.name = name; this.length = length; }
    public override string ToString() => name;
}
