/*
 * Builds the daily reward window from content and returns its DailReward, which runs it from then
 * on. Build creates that component first because each card's button calls it, then makes the cards
 * and hands them back to it, together with the coin and feather templates. Cards and steps share
 * one index, the same number the record keeps as the current step. Lights, ticks and buttons are
 * set when the window is shown, from that number.
 */
using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The daily reward window: a row of seven step cards (day, icon, amount; a light on the one to
/// collect, a tick on the collected ones), the flying coin and feather templates, and the closing
/// animation whose end hides the window. Made hidden; the game manager shows it on a new day.
/// </summary>
public static class DailyRewardView
{
    public const string PanelName = "DailyReward";
    static readonly Vector2 Centre = new(0.5f, 0.5f), Top = new(0.5f, 1f), Bottom = new(0.5f, 0f);

    /// <summary>Where the window sits and how big its parts are, in canvas units (1920 x 1080).</summary>
    public static class Layout
    {
        public static readonly Vector2 PanelSize = new(1620f, 640f);
        public static readonly Vector2 TitleAt = new(0f, -30f), TitleSize = new(1200f, 90f);
        public static readonly Vector2 HintAt = new(0f, 30f), HintSize = new(1400f, 50f);
        public static readonly Vector2 CardSize = new(200f, 330f);
        public const float CardGap = 20f, CardsY = -10f;
        public static readonly Vector2 DayAt = new(0f, -16f), DaySize = new(190f, 56f);
        /// <summary>
        /// Down a card 330 high, the day takes 16 to 72 from the top, the picture 90 to 200 and the
        /// amount 250 to 306, so the three do not overlap.
        /// </summary>
        public static readonly Vector2 IconAt = new(0f, 20f), IconSize = new(110f, 110f);
        public static readonly Vector2 AmountAt = new(0f, 24f), AmountSize = new(190f, 56f);
        public static readonly Vector2 TickSize = new(90f, 90f);
        public static readonly Vector2 CoinSize = new(44f, 44f), FeatherSize = new(56f, 56f);
        public const float TitleFont = 60f, DayFont = 34f, AmountFont = 36f, HintFont = 30f;
        /// <summary>Canvas units for one unit of the flyers' scatter around the card.</summary>
        public const float Scatter = 40f;
    }

    public static StringT Hint => UiTexts.Get("DailyRewardView.Hint");
    public static StringT FeatherAmount => UiTexts.Get("DailyRewardView.FeatherAmount");

    public static DailReward Build(Transform canvas, DailyRewardContent content)
    {
        var (root, panel) = RewardWindow.Build(PanelName, canvas, Layout.PanelSize);
        // Missing content still gives a window, with the stock title, an empty tip and no cards.
        var title = content?.title ?? UiTexts.Get("DailyRewardView.Title");
        var heading = RewardLabel.On(HudKit.Label(HudKit.Element("Title", panel, Top, Top, Layout.TitleAt, Layout.TitleSize), title, Layout.TitleFont, HudKit.Ink, TextAnchor.MiddleCenter, "title"), title);
        TextEffects.Bounce(heading.gameObject);
        RewardLabel.On(HudKit.Label(HudKit.Element("Hint", panel, Bottom, Bottom, Layout.HintAt, Layout.HintSize), Hint, Layout.HintFont, HudKit.Ink), Hint);

        var steps = content?.steps ?? Array.Empty<DailyRewardContent.Step>();
        root.gameObject.AddComponent<AnimationController>();
        // The closing animation is given the method by name; nameof keeps the two together if
        // CloseWindow is renamed.
        var anim = root.gameObject.AddComponent(new Animator { controller = WindowAnimations.Window(nameof(DailReward.CloseWindow)) });
        var daily = root.gameObject.AddComponent(new DailReward { steps = steps, tip = content?.tip ?? new StringT(), anim = anim, flyers = canvas, scatterScale = Layout.Scatter });
        var cards = new DailReward.Rewards[steps.Length];
        // Seven cards take 7 x 200 + 6 x 20 = 1520 of the panel's 1620 units. An eighth would need
        // 1740 and stick out at the sides.
        float width = steps.Length * Layout.CardSize.X + (steps.Length - 1) * Layout.CardGap;
        for (int i = 0; i < steps.Length; i++)
        {
            // Centres the row on the panel, x being the middle of a card. With seven cards the
            // first is at -760 + 100 = -660, each next one 220 further, the fourth at 0 and the
            // last at 660.
            float x = -width / 2f + Layout.CardSize.X / 2f + i * (Layout.CardSize.X + Layout.CardGap);
            cards[i] = Card(panel, i, steps[i], new Vector2(x, Layout.CardsY), daily);
        }
        // Must be set before the window is first shown: Show goes through this array to light,
        // tick and enable the cards.
        daily.rewards = cards;
        // Both flyers are templates that stay hidden under the root. DailReward copies one for
        // each flight, places the copy and switches it on.
        daily._Shelly = Flyer<CoinFly>("Coin", root, "fx_coin_0", Layout.CoinSize);
        daily._feather = Flyer<FeatherFly>("FlyingFeather", root, "ui_feather", Layout.FeatherSize);
        root.gameObject.SetActive(false);
        return daily;
    }

    static DailReward.Rewards Card(RectTransform panel, int index, DailyRewardContent.Step step, Vector2 at, DailReward daily)
    {
        var card = HudKit.Element("Step" + index, panel, Centre, Centre, at, Layout.CardSize);
        // The card itself is the button. Each one calls the same method, which pays the record's
        // current step whichever card called it, so Show enables only that step's card.
        var button = HudKit.Button(card, null, 0f, daily.AddDailRewardNum, "ui_panel_dark");
        var icon = HudKit.Stretched("Icon", card);
        // Added before the day, picture and amount so that the light lies behind them; the tick is
        // added last to lie on top.
        HudKit.Image(icon, "ui_button_gold", Color.white);
        RewardLabel.On(HudKit.Label(HudKit.Element("Day", card, Top, Top, Layout.DayAt, Layout.DaySize), step.label, Layout.DayFont, HudKit.Cream, TextAnchor.MiddleCenter, "title"), step.label);
        HudKit.Image(HudKit.Element("Picture", card, Centre, Centre, Layout.IconAt, Layout.IconSize), step.shelly > 0 ? "ui_coin" : "ui_feather", Color.white);
        var amount = HudKit.Label(HudKit.Element("Amount", card, Bottom, Bottom, Layout.AmountAt, Layout.AmountSize), "", Layout.AmountFont, HudKit.Cream, TextAnchor.MiddleCenter, "title");
        // A plain number reads the same in any language and is written once. Feather amounts are
        // words, so they go through RewardLabel, with a separate text for exactly one.
        if (step.shelly > 0) amount.text = step.shelly.ToString();
        else RewardLabel.On(amount, step.feather == 1 ? FeatherAmount : StringT.Format(UiTexts.Get("DailyRewardView.FeathersAmount"), step.feather));
        var completed = HudKit.Element("Completed", card, Centre, Centre, Vector2.Zero, Layout.TickSize);
        HudKit.Image(completed, "ui_tick", Color.white);
        // Light and tick start off and are set by Show. At step 2, cards 0 and 1 are ticked, card
        // 2 is lit, and cards 3 to 6 have neither.
        icon.gameObject.SetActive(false);
        completed.gameObject.SetActive(false);
        return new DailReward.Rewards { button = button, Icon = icon.gameObject, Completed = completed.gameObject };
    }

    /// <summary>
    /// The type argument picks the flight: CoinFly replaces FeatherFly's speed and target with its
    /// own. The template is switched off so that it does not fly itself.
    /// </summary>
    static GameObject Flyer<T>(string name, RectTransform root, string sprite, Vector2 size) where T : FeatherFly, new()
    {
        var flyer = HudKit.Element(name, root, Centre, Centre, Vector2.Zero, size);
        HudKit.Image(flyer, sprite, Color.white);
        flyer.gameObject.AddComponent(new T());
        flyer.gameObject.SetActive(false);
        return flyer.gameObject;
    }
}
