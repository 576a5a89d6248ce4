using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The animator of a villager's figure: standing or walking, each drawn for the way they face.
/// Villager animator files under content/animators use the same states and parameters.
/// </summary>
public static class VillagerLook
{
    public const string Idle = "Idle", Walk = "Walk";
    static readonly (float x, float y, string dir)[] Facings = { (0, -1, "down"), (0, 1, "up"), (-1, 0, "left"), (1, 0, "right") };
    /// <summary>
    /// A new controller for one figure. Not shared between games: each game's runtime resolves the
    /// frames into the controller on its own thread.
    /// </summary>
    public static AnimatorController For(string look)
    {
        var c = new AnimatorController { name = look, defaultState = Idle };
        c.AddParameter(AnimatorParams.PlayerMoving, AnimatorParameterType.Bool);
        c.AddParameter(AnimatorParams.MoveX, AnimatorParameterType.Float);
        c.AddParameter(AnimatorParams.MoveY, AnimatorParameterType.Float, -1f);
        State(c, Idle, look + "_idle_");
        State(c, Walk, look + "_walk_");
        c.AddTransition(Idle, Walk, AnimatorController.When(AnimatorParams.PlayerMoving, AnimatorConditionMode.If));
        c.AddTransition(Walk, Idle, AnimatorController.When(AnimatorParams.PlayerMoving, AnimatorConditionMode.IfNot));
        return c;
    }

    /// <summary>Turns a figure to face a point (the player who speaks to them); a figure without a facing stays as it is.</summary>
    public static void TurnTo(GameObject figure, System.Numerics.Vector2 point)
    {
        var walker = figure.GetComponent<Characters>();
        int x = walker?.X ?? 0, y = walker?.Y ?? 0;
        if (!Characters.Face(point - figure.transform.position, ref x, ref y)) return;
        if (walker != null) (walker.X, walker.Y) = (x, y);
        var anim = figure.GetComponent<Animator>();
        if (anim == null || !anim.HasParameter(AnimatorParams.MoveX) || !anim.HasParameter(AnimatorParams.MoveY)) return;
        anim.SetFloat(AnimatorParams.MoveX, x);
        anim.SetFloat(AnimatorParams.MoveY, y);
    }

    static void State(AnimatorController c, string name, string prefix)
    {
        var s = c.AddState(name, 0f, loop: true);
        s.directionX = AnimatorParams.MoveX;
        s.directionY = AnimatorParams.MoveY;
        foreach (var (x, y, dir) in Facings) s.variants.Add(new AnimatorStateVariant { x = x, y = y, spriteAnimation = prefix + dir });
    }
}
