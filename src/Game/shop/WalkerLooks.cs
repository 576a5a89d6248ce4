using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The one walking controller every customer shares (idle and walk, one animation per facing), made
/// for one look by putting its name where the controller says "{look}".
/// </summary>
public static class WalkerLooks
{
    public const string File = "animators/walker.json";
    public const string Placeholder = "{look}";

    public static AnimatorController For(AnimatorController shared, string look)
    {
        var json = JsonRecord.ToJson(shared).Replace(Placeholder, look, StringComparison.Ordinal);
        var made = JsonRecord.FromJson<AnimatorController>(json);
        made.name = shared.name + " " + look;
        return made;
    }

    /// <summary>Gives a figure its look's sprite and walking animator.</summary>
    public static Animator Dress(GameObject figure, string look)
    {
        var controller = GameManager.instance?.WalkerFor(look);
        var renderer = figure.GetComponent<SpriteRenderer>() ?? figure.AddComponent(new SpriteRenderer());
        if (renderer.sprite == null && HudKit.Atlas != null && HudKit.Atlas.TryGetSprite(look + "_idle_down_0", out var first)) renderer.sprite = first;
        return figure.AddComponent(new Animator { controller = controller, spriteTarget = renderer });
    }
}
