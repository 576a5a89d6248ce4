using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The small popup above the player: a title and a body. The trigger "CloseDescription" plays its
/// closing state, whose end hides it; showing it again starts from the open state.
/// </summary>
public static class DescriptionPopupView
{
    public const string CloseTrigger = "CloseDescription";
    const float CloseSeconds = 0.15f;
    const float MinHeight = 190f;
    // The panel's bottom edge floats this far above the player's feet.
    const float Gap = 187f;

    public static (GameObject popup, Animator anim, Text title, Text body) Build(Transform canvas)
    {
        // The pivot sits below the panel so that, placed at the player's feet, it floats over their head.
        var panel = HudKit.Element("DescriptionPopup", canvas, Vector2.Zero, new Vector2(0.5f, -Gap / MinHeight), Vector2.Zero, new Vector2(600f, MinHeight));
        HudKit.Image(panel, "ui_panel", HudKit.Cream);
        var title = HudKit.Label(HudKit.Element("Name", panel, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -28f), new Vector2(-72f, 50f)), "", 38f, HudKit.Ink, TextAnchor.MiddleCenter, "title");
        var body = HudKit.Label(HudKit.Element("Description", panel, Vector2.Zero, new Vector2(1f, 1f), new Vector2(0.5f, 0.5f), new Vector2(0f, -25f), new Vector2(-72f, -110f)), "", 30f, HudKit.Ink);
        // Inside the panel's border on every side, and the panel grows to the text.
        panel.gameObject.AddComponent(new PopupFitsText { body = body, gap = Gap, minHeight = MinHeight });
        panel.gameObject.AddComponent<AnimationController>();
        var anim = panel.gameObject.AddComponent(new Animator { controller = Controller() });
        return (panel.gameObject, anim, title, body);
    }

    static AnimatorController Controller()
    {
        var c = new AnimatorController { name = "DescriptionBox", defaultState = "Open" };
        c.AddParameter(CloseTrigger, AnimatorParameterType.Trigger);
        c.AddState("Open", 0f, loop: true);
        var close = c.AddState("Close", CloseSeconds);
        close.events.Add(new AnimationEvent { time = CloseSeconds, operation = nameof(AnimationController.SetActiveFalse) });
        // Only from the open state: walking fires the trigger every frame and must not restart the close.
        c.AddTransition("Open", "Close", AnimatorController.When(CloseTrigger, AnimatorConditionMode.If));
        return c;
    }
}
