using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The clock panel in the top-right corner: hours, minutes, AM/PM and the day, with the date flip.
/// The flip is an animator state whose first event puts the old day in front and the new one behind
/// (<c>SwitchDays</c>) and whose last event settles on the new day (<c>Today</c>).
/// </summary>
public static class ClockPanelView
{
    public const string FlipTrigger = "ChangeDate";

    public static DateTimeController Build(Transform canvas)
    {
        var panel = HudKit.Element("ClockPanel", canvas, new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-36f, -30f), new Vector2(470f, 170f));
        HudKit.Image(panel, "ui_clock_panel", HudKit.Cream);
        panel.gameObject.AddComponent<HudUnderBag>();
        var time = HudKit.Element("Time", panel, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(250f, 110f));
        var hours = HudKit.Label(HudKit.Element("Hours", time, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(90f, 100f)), "09", 64f, HudKit.Ink, TextAnchor.MiddleRight, "title");
        HudKit.Label(HudKit.Element("Colon", time, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(90f, 0f), new Vector2(24f, 100f)), ":", 64f, HudKit.Ink, TextAnchor.MiddleCenter, "title");
        var minutes = HudKit.Label(HudKit.Element("Minutes", time, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(114f, 0f), new Vector2(90f, 100f)), "00", 64f, HudKit.Ink, TextAnchor.MiddleLeft, "title");
        var am = HudKit.Label(HudKit.Element("AM", time, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(204f, -8f), new Vector2(70f, 60f)), DateTimeController.AmPm(0), 34f, HudKit.Ink, TextAnchor.MiddleLeft);

        // The date card: a plain page with a red binding; the flip frames show over it only while it flips.
        var date = HudKit.Element("Date", panel, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-24f, 0f), new Vector2(120f, 120f));
        HudKit.Image(date, "ui_white", new Color(0.98f, 0.94f, 0.85f, 1f));
        var binding = HudKit.Element("Binding", date, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, 26f));
        HudKit.Image(binding, "ui_white", new Color(0.78f, 0.25f, 0.2f, 1f));
        // The numbers sit on the card's white page, under its binding.
        var dayback = HudKit.Label(Page("Dayback", date), "", 50f, new Color(0.23f, 0.16f, 0.1f, 0f), TextAnchor.MiddleCenter, "title");
        var day = HudKit.Label(Page("Day", date), "", 50f, HudKit.Ink, TextAnchor.MiddleCenter, "title");

        var flip = HudKit.Image(HudKit.Stretched("Flip", date), null, Color.clear);
        // The clock lives on the panel, so the whole panel hides while the tutorial keeps time still.
        panel.gameObject.AddComponent(new DateFlipCard { card = flip });
        var anim = panel.gameObject.AddComponent(new Animator { controller = DateFlip(), spriteTarget = flip });
        var clock = panel.gameObject.AddComponent(new DateTimeController { Minutes = minutes, Hours = hours, AM = am, Day = day, Dayback = dayback, anim = anim });
        return clock;
    }

    static RectTransform Page(string name, RectTransform card)
    {
        var rt = HudKit.Stretched(name, card);
        rt.sizeDelta = new Vector2(0f, -30f);
        rt.anchoredPosition = new Vector2(0f, -16f);
        return rt;
    }

    /// <summary>Rest (showing today), then on the trigger one flip with its two events, then rest again.</summary>
    public static AnimatorController DateFlip()
    {
        var c = new AnimatorController { name = "DateFlip", defaultState = "DateIdle" };
        c.AddParameter(FlipTrigger, AnimatorParameterType.Trigger);
        // The resting state settles on today's number as it comes to rest and on every loop,
        // so a jump past midnight (a night's sleep) shows the new day without a flip.
        var idle = c.AddState("DateIdle", 1f, loop: true);
        idle.events.Add(new AnimationEvent { time = 0f, operation = "Today" });
        var flipping = c.AddState("DateFlip", 0.6f);
        flipping.spriteAnimation = "ui_date_flip";
        flipping.events.Add(new AnimationEvent { time = 0f, operation = "SwitchDays" });
        flipping.events.Add(new AnimationEvent { time = 0f, operation = nameof(DateFlipCard.ShowFlip) });
        flipping.events.Add(new AnimationEvent { time = 0.6f, operation = "Today" });
        flipping.events.Add(new AnimationEvent { time = 0.6f, operation = nameof(DateFlipCard.HideFlip) });
        c.AddTransition(AnimatorTransition.AnyState, "DateFlip", AnimatorController.When(FlipTrigger, AnimatorConditionMode.If));
        var back = c.AddTransition("DateFlip", "DateIdle");
        back.hasExitTime = true;
        back.exitTime = 1f;
        return c;
    }
}
