/*
 * Builds one hidden sign whose visibility runs on its animator. The installer calls Build once and
 * keeps the inactive object on the manager. Whoever activates it must also set the Opened flag,
 * because the default state leaves as soon as that flag is false.
 */
using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The shop-open sign on the screen, left of the clock: shown when the shop opens; clearing its
/// "ShopOpened" flag plays it out and hides it.
/// </summary>
public static class ShopIconView
{
    public const string Opened = "ShopOpened";
    const string Showing = "Showing", Leaving = "Leaving";

    static class Layout
    {
        public static readonly Vector2 Corner = new(1f, 1f);
        public static readonly Vector2 At = new(-530f, -40f), Size = new(130f, 130f);
        public const float LeaveSeconds = 0.2f;
    }

    public static GameObject Build(Transform canvas)
    {
        var rt = HudKit.Element("ShopIcon", canvas, Layout.Corner, Layout.Corner, Layout.At, Layout.Size);
        HudKit.Image(rt, "ui_shop_open", Color.white).preserveAspect = true;
        rt.gameObject.AddComponent<AnimationController>();
        rt.gameObject.AddComponent(new Animator { controller = Animations() });
        rt.gameObject.SetActive(false);
        return rt.gameObject;
    }

    static AnimatorController Animations()
    {
        var c = new AnimatorController { name = "ShopIcon", defaultState = Showing };
        c.AddParameter(Opened, AnimatorParameterType.Bool);
        c.AddState(Showing, 1f, loop: true);
        // The event sits at the state's full length, 0.2 seconds, so the sign switches off only
        // after the exit has played. SetActiveFalse belongs to the AnimationController that Build
        // adds.
        c.AddState(Leaving, Layout.LeaveSeconds).events.Add(new AnimationEvent { time = Layout.LeaveSeconds, operation = nameof(AnimationController.SetActiveFalse) });
        c.AddTransition(Showing, Leaving, AnimatorController.When(Opened, AnimatorConditionMode.IfNot));
        // Setting the flag again during the exit returns to Showing.
        c.AddTransition(Leaving, Showing, AnimatorController.When(Opened, AnimatorConditionMode.If));
        return c;
    }
}
