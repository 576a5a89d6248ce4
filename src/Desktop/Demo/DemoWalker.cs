/*
 * Each update turns the input direction into a velocity for the body, works out the facing, and
 * lets Show pick the matching animation frame. The figure is moved only through its Rigidbody2D;
 * the transform is not written here.
 */
using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Desktop.Demo;

/// <summary>The demo's figure: walks where the joystick points (keys feed the joystick) and faces its way.</summary>
sealed class DemoWalker : Component
{
    public float speed = 4f;
    public VirtualJoystick joystick;
    public SpriteAtlas atlas;

    Rigidbody2D body;
    SpriteRenderer look;
    /// <summary>
    /// Changes only while moving, so the idle animation keeps the last direction walked.
    /// </summary>
    string facing = "down";
    /// <summary>
    /// Each clock is reset while the other runs, so a cycle starts from its beginning when the
    /// state changes.
    /// </summary>
    float walkTime, idleTime;

    protected override void Awake()
    {
        body = GetComponent<Rigidbody2D>();
        look = GetComponent<SpriteRenderer>();
    }

    protected override void Update()
    {
        var d = joystick != null ? joystick.direction : InputActions.Direction(runtime.input);
        // The squared limit means a length of 0.01. It also keeps a zero vector away from
        // Normalize, which would give NaN. Past the limit a half-pushed stick walks at full speed.
        bool moving = d.LengthSquared() > 0.0001f;
        body.velocity = moving ? Vector2.Normalize(d) * speed : Vector2.Zero;
        if (moving)
        {
            // Ties go to the vertical axis, as the player's facing does.
            facing = MathF.Abs(d.Y) >= MathF.Abs(d.X) ? (d.Y > 0 ? "up" : "down") : d.X > 0 ? "right" : "left";
            walkTime += Time.deltaTime;
            idleTime = 0f;
        }
        else { walkTime = 0f; idleTime += Time.deltaTime; }
        Show(moving);
    }

    void Show(bool moving)
    {
        if (atlas == null || look == null) return;
        string cycle = (moving ? "player_walk_" : "player_idle_") + facing;
        // A missing cycle leaves the current sprite in place.
        if (!atlas.HasAnimation(cycle)) return;
        look.sprite = atlas.GetAnimation(cycle).SpriteAt(moving ? walkTime : idleTime) ?? look.sprite;
    }
}
