namespace Shellbrook.Engine;

/// <summary>
/// A move from one state (or from any state) to another when every condition holds and, with
/// <see cref="hasExitTime"/>, once the playhead has reached <see cref="exitTime"/> (normalised).
/// Triggers in the conditions are used up when the transition is taken. Blending is not done: <see cref="duration"/> is kept for authors only.
/// </summary>
[Serializable]
public class AnimatorTransition
{
    public const string AnyState = "Any State";

    public string from = AnyState;
    public string to;
    public List<AnimatorCondition> conditions = new();
    public bool hasExitTime;
    public float exitTime = 1f;
    public float duration;
}
