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

    // A flyer on the canvas moves by its anchored place (anchored at its parent's centre).
    Vector2 Position
    {
        get => transform is RectTransform rt ? rt.anchoredPosition : transform.localPosition;
        set { if (transform is RectTransform rt) rt.anchoredPosition = value; else transform.localPosition = value; }
    }

    Vector2? TargetPosition()
    {
        var target = GameObject.FindWithTag(Target);
        if (target == null) return null;
        if (transform.parent is RectTransform parent && target.transform is RectTransform goal)
        {
            var c = goal.GetWorldCorners();
            return parent.CanvasToLocal((c[0] + c[2]) * 0.5f);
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
