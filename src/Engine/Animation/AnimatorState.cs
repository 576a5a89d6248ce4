namespace Shellbrook.Engine;

/// <summary>
/// One state: a clip of <see cref="length"/> seconds (0: as long as its frames), looping or held at its end,
/// sprite frames shown <see cref="frameTime"/> each (or <see cref="frameTimes"/> one per frame), and events.
/// Frames come from <see cref="frames"/>, else from the atlas animation <see cref="spriteAnimation"/>;
/// with <see cref="variants"/>, the float parameters <see cref="directionX"/>/<see cref="directionY"/> pick the facing.
/// </summary>
[Serializable]
public class AnimatorState
{
    public string name;
    public float length;
    public bool loop;
    public float speed = 1f;
    public List<string> frames = new();
    public float frameTime = 0.1f;
    public List<float> frameTimes = new();
    public string spriteAnimation;
    public List<AnimationEvent> events = new();
    public string directionX, directionY;
    public List<AnimatorStateVariant> variants = new();
}
