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
    string facing = "down";
    float walkTime;

    protected override void Awake()
    {
        body = GetComponent<Rigidbody2D>();
        look = GetComponent<SpriteRenderer>();
    }

    protected override void Update()
    {
        var d = joystick != null ? joystick.direction : InputActions.Direction(runtime.input);
        bool moving = d.LengthSquared() > 0.0001f;
        body.velocity = moving ? Vector2.Normalize(d) * speed : Vector2.Zero;
        if (moving)
        {
            // Ties go to the vertical axis, as the player's facing does.
            facing = MathF.Abs(d.Y) >= MathF.Abs(d.X) ? (d.Y > 0 ? "up" : "down") : d.X > 0 ? "right" : "left";
            walkTime += Time.deltaTime;
        }
        else walkTime = 0f;
        Show();
    }

    void Show()
    {
        if (atlas == null || look == null) return;
        // Left is the right-facing cycle mirrored when the art has no left cycle of its own.
        string dir = facing == "left" && !atlas.HasAnimation("player_walk_left") ? "right" : facing;
        look.flipX = facing == "left" && dir == "right";
        var walk = atlas.GetAnimation("player_walk_" + dir);
        if (walk != null) look.sprite = walk.SpriteAt(walkTime) ?? look.sprite;
    }
}
