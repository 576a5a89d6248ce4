using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>One feather flying from a daily reward step to the feather counter; it vanishes just short of it.</summary>
public class FeatherFly : Component
{
    public const string TargetTag = "Feather";

    Vector2 pos;
    float timer;
    Vector2 startPos;
    float randNum;

    /// <summary>How fast it flies relative to a coin; coins fly at half this speed.</summary>
    protected virtual float Speed => 2f;
    protected virtual string Target => TargetTag;

    protected override void Start()
    {
        randNum = runtime.random.Range(1f, 2f);
        startPos = Position;
        pos = TargetPosition() ?? startPos;
    }

    // Start and end both in canvas space, whoever made the flyer and wherever its parent's pivot is.
    Vector2 Position
    {
        get => transform.position;
        set => transform.position = value;
    }

    Vector2? TargetPosition()
    {
        var target = GameObject.FindWithTag(Target);
        if (target == null) return null;
        if (target.transform is RectTransform goal)
        {
            var c = goal.GetWorldCorners();
            return (c[0] + c[2]) * 0.5f;
        }
        return target.transform.position;
    }

    protected override void Update()
    {
        timer += Time.deltaTime * randNum * Speed;
        if (timer <= 1f) Position = Vector2.Lerp(startPos, pos, timer);
        if (timer >= 0.9f) Destroy(gameObject);
    }
}
