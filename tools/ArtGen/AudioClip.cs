namespace Shellbrook.ArtGen;

/// <summary>A mono clip in -1..1 at <see cref="Rate"/> samples per second.</summary>
public sealed record AudioClip(string name, float[] samples)
{
    public const int Rate = 22050;
    public double Seconds => samples.Length / (double)Rate;
}
