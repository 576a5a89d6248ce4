using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// A villager's stroll: walks from point to point (offsets from where they were placed), resting a
/// while at each, facing the way they go. Everyone stands still while the world is held.
/// </summary>
public class Wander : Characters
{
    public Vector2[] points = Array.Empty<Vector2>();
    public float speed = 1.2f;
    public float rest = 3f;

    Vector2 home;
    int next;
    float resting;

    protected override void Awake() => home = transform.position;

    protected override void Update()
    {
        bool moving = false;
        var gm = GameManager.instance;
        if (points.Length > 0 && (gm == null || !gm.UIopened))
        {
            if (resting > 0f) resting -= Time.deltaTime;
            else moving = Step();
        }
        if (anim == null) return;
        anim.SetBool(AnimatorParams.PlayerMoving, moving);
        if (!moving) return;
        anim.SetFloat(AnimatorParams.MoveX, X);
        anim.SetFloat(AnimatorParams.MoveY, Y);
    }

    bool Step()
    {
        var target = home + points[next];
        var to = target - transform.position;
        float reach = speed * Time.deltaTime;
        if (to.Length() <= reach)
        {
            transform.position = target;
            next = (next + 1) % points.Length;
            resting = rest;
            return false;
        }
        Face(to, ref X, ref Y);
        transform.position += Vector2.Normalize(to) * reach;
        return true;
    }
}
