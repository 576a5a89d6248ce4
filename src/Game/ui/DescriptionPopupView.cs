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

    public static (GameObject popup, Animator anim, Text title, Text body) Build(Transform canvas)
    {
        // The pivot sits below the panel so that, placed at the player's feet, it floats over their head.
        var panel = HudKit.Element("DescriptionPopup", canvas, Vector2.Zero, new Vector2(0.5f, -1.1f), Vector2.Zero, new Vector2(520f, 170f));
        HudKit.Image(panel, "ui_panel", HudKit.Cream);
        var title = HudKit.Label(HudKit.Element("Name", panel, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -12f), new Vector2(-40f, 54f)), "", 38f, HudKit.Ink, TextAnchor.MiddleCenter, "title");
        var body = HudKit.Label(HudKit.Element("Description", panel, Vector2.Zero, new Vector2(1f, 1f), new Vector2(0.5f, 0.5f), new Vector2(0f, -26f), new Vector2(-40f, -80f)), "", 30f, HudKit.Ink);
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
