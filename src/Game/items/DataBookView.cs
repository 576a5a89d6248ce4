/*
 * Builds the collection book's whole element tree in code and hands back the DataBook component
 * that drives it. Build creates the root, the tab layer and the page, attaches the component, then
 * fills its fields with each tab, picture, label and crown as it is made. Tab presses go through
 * Turn, while the previews and their arrows call the component's paging methods directly. Preview
 * and Crown make the repeated pieces, and Layout holds the measurements they share with Build. The
 * tree is left inactive, so the book stays closed until something activates it.
 */
using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The collection book, left of the bag: four category tabs over the page, the item's picture between
/// the previews of its neighbours (which are also the paging buttons, with arrows under them), its name
/// and description, units found and best price per unit, and the found counter with its crown.
/// </summary>
public static class DataBookView
{
    public static StringT Title => UiTexts.Get("DataBookView.Title");
    public static StringT FoundCaption => UiTexts.Get("DataBookView.FoundCaption");
    public static StringT BestPriceCaption => UiTexts.Get("DataBookView.BestPriceCaption");
    /// <summary>
    /// Builds a new array with four text lookups on each read. The order must match the handlers
    /// and the tab fields in Build, which pair with these captions by index alone.
    /// </summary>
    public static StringT[] TabNames => new[] { "Goods", "Fish", "Minerals", "Tools" }.Select(t => UiTexts.Get("DataBookView.Tabs." + t)).ToArray();

    /// <summary>The tab of the current category stands higher, in front of the page.</summary>
    public const float TabFrontY = 10f, TabBackY = -14f;

    /// <summary>
    /// Fractions of a rectangle with the origin at its bottom left, passed both as anchors in the
    /// parent and as pivots of the element. Offsets from a top anchor are therefore negative to go
    /// down, and those from a bottom anchor positive to go up.
    /// </summary>
    static readonly Vector2 TopLeft = new(0f, 1f), TopCentre = new(0.5f, 1f), Centre = new(0.5f, 0.5f), BottomCentre = new(0.5f, 0f);

    static class Layout
    {
        public static readonly Vector2 BookAt = new(24f, -110f), BookSize = new(520f, 760f);
        public static readonly Vector2 TabSize = new(112f, 76f);
        public const float FirstTabX = 16f, TabStep = 116f;
        public static readonly Vector2 TitleAt = new(0f, -24f), TitleSize = new(460f, 60f);
        public static readonly Vector2 MiddleAt = new(0f, -170f), MiddleSize = new(180f, 180f);
        public static readonly Vector2 PreviewSize = new(96f, 96f);
        public static readonly Vector2 LeftAt = new(-175f, -170f), RightAt = new(175f, -170f);
        /// <summary>
        /// The arrow's offset is added to its preview's centre: -170 - 80 = -250. The preview ends
        /// at -218 and the arrow starts at -222, which leaves 4 units between them.
        /// </summary>
        public static readonly Vector2 ArrowSize = new(56f, 56f), ArrowBelow = new(0f, -80f);
        public static readonly Vector2 NameAt = new(0f, -300f), NameSize = new(420f, 60f);
        /// <summary>
        /// Hangs from its top edge, so it ends at -365 - 180 = -545, 215 units above the bottom of
        /// the 760-unit book. The captions below reach up to 190 + 22 = 212, so a taller
        /// description would run into them.
        /// </summary>
        public static readonly Vector2 DescriptionAt = new(0f, -365f), DescriptionSize = new(420f, 180f);
        public static readonly Vector2 FoundLabelAt = new(-110f, 190f), BestLabelAt = new(110f, 190f), LabelSize = new(220f, 44f);
        public static readonly Vector2 FoundAt = new(-110f, 140f), BestAt = new(110f, 140f), ValueSize = new(200f, 56f);
        public static readonly Vector2 BestCrownAt = new(200f, 140f), CrownSize = new(56f, 56f);
        public static readonly Vector2 CounterAt = new(0f, 50f), CounterSize = new(220f, 60f);
        public static readonly Vector2 AllCrownAt = new(130f, 50f);
        public const float TitleFont = 40f, TabFont = 26f, NameFont = 38f, DescriptionFont = 28f, LabelFont = 26f, ValueFont = 40f, CounterFont = 38f;
    }

    public static DataBook Build(Transform canvas)
    {
        var root = HudKit.Element("DataBook", canvas, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Layout.BookAt, Layout.BookSize);
        // The tabs behind the page, then the page with the current tab in front.
        var layer1 = HudKit.Stretched("Layer1", root);
        // Created after the tab layer because later siblings draw on top; swapping the two would
        // put the resting tabs over the page.
        var page = HudKit.Stretched("Book", root);
        HudKit.Image(page, "ui_panel", Color.white, raycast: true);
        // Must exist before the buttons are made, since their handlers bind to this instance.
        var book = root.gameObject.AddComponent(new DataBook { book = page.gameObject, layer1 = layer1.gameObject });
        var tabs = new GameObject[4];
        // Index i here, in TabNames and in the tuple assignment after the loop means the same
        // category; reorder all three together.
        Action[] opens = { () => Turn(book, book.SetMisc), () => Turn(book, book.SetFish), () => Turn(book, book.SetMinerals), () => Turn(book, book.SetEquipments) };
        for (int i = 0; i < tabs.Length; i++)
        {
            // Every tab starts at the back height, as no category is current yet. The left edges
            // fall at 16, 132, 248 and 364, so the last tab ends at 476, inside the book's 520
            // units.
            var tab = HudKit.Element("Tab" + i, layer1, TopLeft, new Vector2(0f, 0f), new Vector2(Layout.FirstTabX + i * Layout.TabStep, TabBackY), Layout.TabSize);
            var button = HudKit.Button(tab, null, 0f, opens[i], "ui_tab");
            HudKit.Label(HudKit.Stretched("Caption", tab), TabNames[i], Layout.TabFont, HudKit.Ink, TextAnchor.MiddleCenter, "title");
            tabs[i] = button.gameObject;
        }
        (book._miscTab, book._fishTab, book._mineralTab, book._equipmentTab) = (tabs[0], tabs[1], tabs[2], tabs[3]);

        HudKit.Label(HudKit.Element("Title", page, TopCentre, TopCentre, Layout.TitleAt, Layout.TitleSize), Title, Layout.TitleFont, HudKit.Ink, TextAnchor.MiddleCenter, "title");
        book.middle = HudKit.Image(HudKit.Element("Middle", page, TopCentre, Centre, Layout.MiddleAt, Layout.MiddleSize), null, Color.white);
        book.middle.preserveAspect = true;
        // This picture was made without the raycast argument, so it is switched on here for
        // BookLookup to receive the pointer.
        book.middle.raycastTarget = true;
        book.middle.gameObject.AddComponent(new BookLookup { book = book });
        (book.left, book.btn_Left) = Preview("Left", page, Layout.LeftAt, "ui_arrow_left", book.MinusNum);
        (book.right, book.btn_Right) = Preview("Right", page, Layout.RightAt, "ui_arrow_right", book.PlusNum);
        book.Name = HudKit.Label(HudKit.Element("Name", page, TopCentre, TopCentre, Layout.NameAt, Layout.NameSize), "", Layout.NameFont, HudKit.Ink, TextAnchor.MiddleCenter, "title");
        // Given the same size as the label's own font, so the two must change together.
        book.Name.gameObject.AddComponent(new TextShrinksToFit { text = book.Name, size = Layout.NameFont });
        book.Description = HudKit.Label(HudKit.Element("Description", page, TopCentre, TopCentre, Layout.DescriptionAt, Layout.DescriptionSize), "", Layout.DescriptionFont, HudKit.Ink, TextAnchor.UpperCenter);
        // The description breaks into lines within its 420 units, unlike the name, which is handed
        // to TextShrinksToFit.
        book.Description.horizontalOverflow = HorizontalWrapMode.Wrap;
        HudKit.Label(HudKit.Element("FoundLabel", page, BottomCentre, Centre, Layout.FoundLabelAt, Layout.LabelSize), FoundCaption, Layout.LabelFont, HudKit.Ink);
        HudKit.Label(HudKit.Element("BestLabel", page, BottomCentre, Centre, Layout.BestLabelAt, Layout.LabelSize), BestPriceCaption, Layout.LabelFont, HudKit.Ink);
        book.quantityFound = HudKit.Label(HudKit.Element("QuantityFound", page, BottomCentre, Centre, Layout.FoundAt, Layout.ValueSize), "", Layout.ValueFont, HudKit.Ink, TextAnchor.MiddleCenter, "title");
        book.highestPriceSold = HudKit.Label(HudKit.Element("HighestPriceSold", page, BottomCentre, Centre, Layout.BestAt, Layout.ValueSize), "", Layout.ValueFont, HudKit.Ink, TextAnchor.MiddleCenter, "title");
        book._HighestPriceSoldCrown = Crown("BestPriceCrown", page, Layout.BestCrownAt);
        book.pageNo = HudKit.Label(HudKit.Element("Counter", page, BottomCentre, Centre, Layout.CounterAt, Layout.CounterSize), "", Layout.CounterFont, HudKit.Ink, TextAnchor.MiddleCenter, "title");
        book.FoundAllItemCrown = Crown("FoundAllCrown", page, Layout.AllCrownAt);
        root.gameObject.AddComponent<DataBookKeys>();
        // Comes last, once every field of the component is filled.
        root.gameObject.SetActive(false);
        return book;
    }

    // A tab's press picks the category and redraws, which the category operations leave to the caller.
    static void Turn(DataBook book, Action category)
    {
        category();
        book.UpdateBook();
    }

    /// <summary>
    /// Makes one neighbour's picture and its arrow, both running the same click. The arrow is a
    /// sibling of the picture, not a child, so hiding the returned arrow object leaves the picture
    /// as it was.
    /// </summary>
    static (Image preview, GameObject arrow) Preview(string name, RectTransform page, Vector2 at, string arrowIcon, Action click)
    {
        var rt = HudKit.Element(name, page, TopCentre, Centre, at, Layout.PreviewSize);
        var image = HudKit.Image(rt, null, Color.white, raycast: true);
        image.preserveAspect = true;
        var button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        button.onClick.AddListener(click);
        var arrow = HudKit.Element(name + "Arrow", page, TopCentre, Centre, at + Layout.ArrowBelow, Layout.ArrowSize);
        HudKit.Image(arrow, arrowIcon, Color.white, raycast: true);
        var arrowButton = arrow.gameObject.AddComponent<Button>();
        arrowButton.onClick.AddListener(click);
        return (image, arrow.gameObject);
    }

    /// <summary>
    /// Starts hidden; the caller keeps the returned object to show it when the crown is earned.
    /// </summary>
    static GameObject Crown(string name, RectTransform page, Vector2 at)
    {
        var rt = HudKit.Element(name, page, BottomCentre, Centre, at, Layout.CrownSize);
        HudKit.Image(rt, "ui_crown_gold", Color.white);
        rt.gameObject.SetActive(false);
        return rt.gameObject;
    }
}
