namespace Shellbrook.Engine;

/// <summary>At <see cref="time"/> seconds into its state, calls <see cref="operation"/> by name on the animator's object and children.</summary>
[Serializable]
public class AnimationEvent
{
    public float time;
    public string operation;
    public string argument;
}
