using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// Base of every walking character: owns the body, the animator and the facing. The facing follows
/// the dominant axis of the velocity, ties going to the vertical axis, and keeps its last value while
/// the character stands still.
/// </summary>
public class Characters : Component
{
    public Rigidbody2D rgbd2D;
    public Animator anim;
    /// <summary>Base walking speed in world units per second.</summary>
    public float movSpeed = 5f;
    /// <summary>Facing: one of them is +1 or -1 once the character has moved; both 0 before.</summary>
    public int X, Y;

    protected override void Start()
    {
        rgbd2D ??= GetComponent<Rigidbody2D>();
        anim ??= GetComponentInChildren<Animator>(true);
        // A figure placed looking some way shows it before it first moves.
        if ((X != 0 || Y != 0) && anim != null && anim.HasParameter(AnimatorParams.MoveX) && anim.HasParameter(AnimatorParams.MoveY))
        {
            anim.SetFloat(AnimatorParams.MoveX, X);
            anim.SetFloat(AnimatorParams.MoveY, Y);
        }
    }

    protected override void Update()
    {
        var v = rgbd2D != null ? rgbd2D.velocity : Vector2.Zero;
        bool moving = Face(v, ref X, ref Y);
        if (anim == null) return;
        anim.SetBool(AnimatorParams.PlayerMoving, moving);
        if (!moving) return;
        anim.SetFloat(AnimatorParams.MoveX, X);
        anim.SetFloat(AnimatorParams.MoveY, Y);
    }

    /// <summary>Turns the facing towards the velocity; false (facing untouched) when it is zero.</summary>
    public static bool Face(Vector2 v, ref int x, ref int y)
    {
        if (v.X == 0f && v.Y == 0f) return false;
        float ax = MathF.Abs(v.X), ay = MathF.Abs(v.Y);
        if (v.Y > 0f && ay >= ax) { x = 0; y = 1; }
        else if (v.Y < 0f && ay >= ax) { x = 0; y = -1; }
        else if (v.X > 0f) { x = 1; y = 0; }
        else { x = -1; y = 0; }
        return true;
    }
}
