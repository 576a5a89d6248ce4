namespace Shellbrook.Engine;

/// <summary>Frames of a state for one facing: the variant whose (x, y) points most like the state's direction parameters is shown.</summary>
[Serializable]
public class AnimatorStateVariant
{
    public float x, y;
    public List<string> frames = new();
    /// <summary>An atlas animation supplying the frames when <see cref="frames"/> is empty.</summary>
    public string spriteAnimation;
}
