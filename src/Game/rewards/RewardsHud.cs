using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// Two buttons under the clock: the titles (with the game's achievement marker) and the task list
/// (with its own marker, lit while a reward waits). T opens the titles too.
/// </summary>
public static class RewardsHud
{
    static readonly Vector2 TopRight = new(1f, 1f);

    /// <summary>Where the buttons sit, in canvas units (1920 x 1080).</summary>
    public static class Layout
    {
        public static readonly Vector2 TitlesAt = new(-40f, -230f), TasksAt = new(-190f, -230f);
        public static readonly Vector2 ButtonSize = new(130f, 130f), IconSize = new(90f, 90f);
        public static readonly Vector2 MarkerAt = new(6f, 6f), MarkerSize = new(54f, 54f);
    }

    public static (GameObject titlesTip, Controller_AchievemenTask tasks) Build(Transform canvas, Func<bool> openTitles, Func<bool> openTasks)
    {
        var titles = Button("TitlesButton", canvas, Layout.TitlesAt, "ui_crown_gold", () => openTitles());
        titles.gameObject.AddComponent(new TitlesKey { open = openTitles });
        var titlesTip = Marker(titles);
        var tasks = Button("TasksButton", canvas, Layout.TasksAt, "ui_badge", () => openTasks());
        var marker = tasks.gameObject.AddComponent(new Controller_AchievemenTask { Tip = Marker(tasks) });
        tasks.gameObject.AddComponent(new TasksKey { open = openTasks });
        return (titlesTip, marker);
    }

    static RectTransform Button(string name, Transform canvas, Vector2 at, string icon, Action click)
    {
        var rt = HudKit.Element(name, canvas, TopRight, TopRight, at, Layout.ButtonSize);
        HudKit.Button(rt, null, 0f, click, "ui_button");
        rt.gameObject.AddComponent<HudUnderBag>();
        HudKit.Image(HudKit.Element("Icon", rt, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, Layout.IconSize), icon, Color.white);
        return rt;
    }

    static GameObject Marker(RectTransform button)
    {
        var tip = HudKit.Element("Tip", button, TopRight, TopRight, Layout.MarkerAt, Layout.MarkerSize);
        HudKit.Image(tip, "ui_star", Color.white);
        tip.gameObject.SetActive(false);
        return tip.gameObject;
    }
}
