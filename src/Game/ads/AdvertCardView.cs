/*
 * Builds the object tree of the advert card and hands the parts that change to an AdvertCard
 * component, which does the rest. Build runs from the outside in: a canvas, a full-screen dimmer,
 * the panel, then the picture and the controls on it. The component sits on the dimmer object and
 * also holds it as its card, so hiding that one object hides everything here. AdvertCard.Play
 * later writes the texts and shows the skip button when it is due.
 */
using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The advert card: a dimmed screen, and in its middle a picture made of the game's own art (the
/// lighthouse over the sea, a boat, shells and sparkles: a poster for the harbour fair), its line,
/// the countdown and the skip button.
/// </summary>
public static class AdvertCardView
{
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// Positions are offsets from the centre of the parent element, with y upwards. Skip at (380,
    /// -330), sized 260 by 90, covers x 250 to 510 and y -375 to -285, inside the card's 600 and
    /// 430 half sizes.
    /// </summary>
    static class Layout
    {
        public static readonly Vector2 CardSize = new(1200f, 860f);
        public static readonly Vector2 PictureAt = new(0f, 90f), PictureSize = new(1100f, 560f);
        /// <summary>
        /// As wide as the picture and flush with its bottom edge: centre -160 less half of 240 is
        /// -280, half the picture's height of 560.
        /// </summary>
        public static readonly Vector2 SeaAt = new(0f, -160f), SeaSize = new(1100f, 240f);
        public static readonly Vector2 LighthouseAt = new(-330f, 40f), LighthouseSize = new(220f, 440f);
        public static readonly Vector2 BoatAt = new(250f, -150f), BoatSize = new(300f, 200f);
        public static readonly Vector2 SunAt = new(380f, 180f), SunSize = new(150f, 150f);
        public static readonly Vector2 HeadlineAt = new(80f, 120f), HeadlineSize = new(700f, 110f);
        public static readonly Vector2 TaglineAt = new(80f, 20f), TaglineSize = new(700f, 70f);
        public static readonly Vector2[] SparklesAt = { new(-100f, 210f), new(30f, 250f), new(150f, 200f) };
        public static readonly Vector2 SparkleSize = new(72f, 72f);
        public static readonly Vector2 CountdownAt = new(-230f, -330f), CountdownSize = new(600f, 80f);
        public static readonly Vector2 SkipAt = new(380f, -330f), SkipSize = new(260f, 90f);
        public const int CanvasOrder = 950;
        public const float HeadlineFont = 80f, TaglineFont = 40f, CountdownFont = 42f, SkipFont = 40f, DimAlpha = 0.8f;
    }

    static readonly Color Sea = new(0.16f, 0.42f, 0.6f, 1f), Sky = new(0.98f, 0.8f, 0.58f, 1f), Red = new(0.72f, 0.16f, 0.14f, 1f);

    /// <summary>Its own canvas over the title screen and every window, under the fade only.</summary>
    public static AdvertCard Build(Scene scene, Runtime runtime, AudioManager audio)
    {
        var canvas = Canvas.Create("AdvertCanvas", scene, runtime);
        canvas.sortingOrder = Layout.CanvasOrder;
        var screen = HudKit.Stretched("AdvertCard", canvas.transform);
        // Takes pointer hits over the whole screen, so clicks beside the panel don't reach the
        // game behind.
        HudKit.Image(screen, null, new Color(0.02f, 0.04f, 0.07f, Layout.DimAlpha), raycast: true);
        var panel = HudKit.Element("Card", screen, Centre, Centre, Vector2.Zero, Layout.CardSize);
        HudKit.Image(panel, "ui_panel", HudKit.Cream);

        // Siblings made later draw over earlier ones, so the sea comes before the lighthouse and
        // boat, and the words come last.
        var picture = Element("Picture", panel, Layout.PictureAt, Layout.PictureSize);
        HudKit.Image(picture, null, Sky);
        HudKit.Image(Element("Sea", picture, Layout.SeaAt, Layout.SeaSize), null, Sea);
        HudKit.Image(Element("Sun", picture, Layout.SunAt, Layout.SunSize), "ui_sun", Color.white);
        HudKit.Image(Element("Lighthouse", picture, Layout.LighthouseAt, Layout.LighthouseSize), "prop_lighthouse", Color.white);
        HudKit.Image(Element("Boat", picture, Layout.BoatAt, Layout.BoatSize), "prop_boat", Color.white);
        for (int i = 0; i < Layout.SparklesAt.Length; i++)
            HudKit.Image(Element($"Sparkle{i}", picture, Layout.SparklesAt[i], Layout.SparkleSize), "fx_sparkle_0", Color.white);
        var headline = HudKit.Label(Element("Headline", picture, Layout.HeadlineAt, Layout.HeadlineSize), AdvertCard.Headline, Layout.HeadlineFont, Red, TextAnchor.MiddleCenter, "title");
        var tagline = HudKit.Label(Element("Tagline", picture, Layout.TaglineAt, Layout.TaglineSize), AdvertCard.Tagline, Layout.TaglineFont, HudKit.Ink);

        // Left blank, since Play writes the first countdown as it shows the card.
        var countdown = HudKit.Label(Element("Countdown", panel, Layout.CountdownAt, Layout.CountdownSize), "", Layout.CountdownFont, HudKit.Ink, TextAnchor.MiddleLeft);
        var skip = Element("Skip", panel, Layout.SkipAt, Layout.SkipSize);
        // The skip element has to exist before the component that refers to it, and the component
        // before the button whose click calls it. The initialiser sets card before the component
        // is added, because its Awake hides the card through that field.
        var card = screen.gameObject.AddComponent(new AdvertCard { card = screen.gameObject, countdown = countdown, skipButton = skip.gameObject, headline = headline, tagline = tagline, audio = audio });
        HudKit.Button(skip, AdvertCard.Skip, Layout.SkipFont, card.SkipAdvert, "ui_button_red");
        return card;
    }

    static RectTransform Element(string name, Transform parent, Vector2 at, Vector2 size) => HudKit.Element(name, parent, Centre, Centre, at, size);
}
