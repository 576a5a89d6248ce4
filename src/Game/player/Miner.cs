using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>A figure that turns its head after the player: right, left, or straight ahead within 0.8 units.</summary>
public class Miner : Component
{
    const float Margin = 0.8f;

    public Animator anim;

    string shown;

    protected override void Start() => anim ??= GetComponent<Animator>();

    protected override void Update()
    {
        var player = GameManager.instance?._player;
        if (player == null || anim == null) return;
        string look = LookFor(player.transform.position.X - transform.position.X);
        // Played again only on a change, so the looking pose is not restarted every frame.
        if (look == shown && anim.IsInState(look)) return;
        shown = look;
        anim.Play(look);
    }

    public static string LookFor(float playerOffsetX)
    {
        if (playerOffsetX >= Margin) return "Looks right";
        if (playerOffsetX <= -Margin) return "Looks left";
        return "Looks middle";
    }
}
