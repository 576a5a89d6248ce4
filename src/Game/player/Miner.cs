using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// A figure that turns its head after the player: right or left once the player is 0.8 units to
/// that side, straight ahead in between. Without an authored animator holding the three looks it
/// makes one from the idle poses of <see cref="figure"/> (a character sprite set such as "villager_05").
/// </summary>
public class Miner : Component
{
    public const string Right = "Looks right", Left = "Looks left", Middle = "Looks middle";
    const float Margin = 0.8f;

    public Animator anim;
    public string figure;

    protected override void Start()
    {
        anim ??= GetComponent<Animator>();
        if (anim != null && anim.HasState(Middle)) return;
        if (string.IsNullOrEmpty(figure))
        {
            runtime.log.Warning($"'{name}' has no looks to turn its head with.");
            return;
        }
        anim ??= gameObject.AddComponent<Animator>();
        anim.controller = Looks(figure);
    }

    protected override void Update()
    {
        var player = GameManager.instance?._player;
        if (player == null || anim == null || !anim.hasController) return;
        string look = LookFor(player.transform.position.X - transform.position.X);
        // Played only on a change, so the pose is not restarted every frame.
        if (!anim.IsInState(look)) anim.Play(look);
    }

    public static string LookFor(float playerOffsetX)
    {
        if (playerOffsetX >= Margin) return Right;
        if (playerOffsetX <= -Margin) return Left;
        return Middle;
    }

    static AnimatorController Looks(string figure)
    {
        var c = new AnimatorController { name = figure + "_looks", defaultState = Middle };
        c.AddState(Right, 0f, loop: true).spriteAnimation = figure + "_idle_right";
        c.AddState(Left, 0f, loop: true).spriteAnimation = figure + "_idle_left";
        c.AddState(Middle, 0f, loop: true).spriteAnimation = figure + "_idle_down";
        return c;
    }
}
