/*
 * Tests Component.Instantiate, which copies an object with its children and components. The first
 * test fills a Holder with one field of each kind and checks which are copied deeply, redirected
 * into the copy, shared or left out. The second checks the order of wakes and enables with active
 * and inactive parents, and the last copies a component that has only a private constructor.
 */
using System.Numerics;

namespace Shellbrook.Engine.Tests.Core;

public class TemplateTests
{
    /// <summary>
    /// Marked serializable, so a copy gets its own Offer, including the list inside it, and not a
    /// reference to the template's.
    /// </summary>
    [Serializable]
    public class Offer { public int price; public List<int> history = new(); }

    public class Holder : Probe
    {
        public int count;
        public Vector2 spot;
        public Offer offer;
        public Offer[] offers;
        public List<string> names = new();
        public Dictionary<string, int> tallies = new();
        public HashSet<int> seen = new();
        public Sprite icon;
        public GameObject child;
        public Holder sibling;
        public GameObject outside;
        /// <summary>
        /// Private but marked for serialization, so its value goes into the copy.
        /// </summary>
        [SerializeField] int secret;
        /// <summary>
        /// Left out of copying. The copy has the initializer's -1 although the template holds 99.
        /// </summary>
        [NonSerialized] public int scratch = -1;
        public int Secret { get => secret; set => secret = value; }
    }

    [Fact]
    public void A_copy_has_its_own_records_and_collections_remaps_inner_references_and_shares_assets()
    {
        var w = new World();
        var outside = w.Object("outside");
        var root = w.Object("Row");
        var kid = w.Object("Label", root);
        kid.tag = "Shelly";
        kid.layer = 10;
        kid.transform.localPosition = new Vector2(3, 4);
        var icon = new Sprite("coin", "items.png", 0, 0, 16, 16, new Vector2(0.5f, 0.5f));
        var other = w.Add(kid, "kid") as Probe;
        var h = new Holder
        {
            journal = w.journal, label = "row", count = 7, spot = new Vector2(1, 2),
            offer = new Offer { price = 30, history = { 1, 2 } }, offers = new[] { new Offer { price = 5 } },
            names = { "a" }, tallies = { ["x"] = 1 }, seen = { 3 }, icon = icon, child = kid, outside = outside, Secret = 11, scratch = 99,
        };
        root.AddComponent(h);
        // Has no journal, so its lifecycle calls write nothing.
        var siblingHolder = kid.AddComponent(new Holder { label = "kidholder" });
        h.sibling = siblingHolder;

        var copy = Component.Instantiate(root);
        var c = copy.GetComponent<Holder>();
        var copiedKid = copy.transform.Find("Label").gameObject;

        Assert.NotSame(h, c);
        Assert.Equal((7, new Vector2(1, 2), 11, 30), (c.count, c.spot, c.Secret, c.offer.price));
        Assert.Equal(-1, c.scratch);
        Assert.NotSame(h.offer, c.offer);
        Assert.NotSame(h.offer.history, c.offer.history);
        Assert.Equal(new[] { 1, 2 }, c.offer.history);
        Assert.NotSame(h.offers[0], c.offers[0]);
        Assert.NotSame(h.names, c.names);
        Assert.NotSame(h.tallies, c.tallies);
        Assert.Equal(1, c.tallies["x"]);
        Assert.NotSame(h.seen, c.seen);
        // A HashSet, unlike the list and the dictionary, isn't carried over: the copy has a
        // separate, empty set although the template's holds 3.
        Assert.Empty(c.seen);
        Assert.Same(icon, c.icon);
        // References to objects or components inside the copied tree point to their counterparts
        // in the copy. Those to something outside it, such as the sprite, the outside object and
        // the journal, stay as they are.
        Assert.Same(copiedKid, c.child);
        Assert.Same(copiedKid.GetComponent<Holder>(), c.sibling);
        Assert.Same(outside, c.outside);
        Assert.Same(w.journal, c.journal);
        Assert.Equal(("Shelly", 10, new Vector2(3, 4)), (copiedKid.tag, copiedKid.layer, copiedKid.transform.localPosition));

        // Changes the copy and then reads the template, whose price stays 30 and whose name list
        // keeps its one entry.
        c.offer.price = 1;
        c.names.Add("b");
        Assert.Equal(30, h.offer.price);
        Assert.Single(h.names);
        Assert.NotNull(other);
    }

    [Fact]
    public void A_copy_wakes_all_its_components_before_enabling_any_and_inactive_parts_stay_asleep()
    {
        var w = new World();
        var root = w.Object("Window");
        w.Add(root, "win");
        w.Add(w.Object("Button", root), "btn");
        var closed = w.Object("Closed", root);
        w.Add(closed, "closed");
        closed.SetActive(false);
        // Removes the template's own entries, in which each probe was woken and enabled separately
        // as it was added.
        w.journal.Clear();

        var parent = w.Object("Canvas");
        var copy = Component.Instantiate(root, parent.transform);
        // Both wakes come before the first enable, so a component can count on its siblings having
        // woken. The "closed" probe writes nothing, as its object is copied inactive.
        Assert.Equal("win:wake btn:wake win:enable btn:enable", w.journal.ToString());
        Assert.Same(parent.transform, copy.transform.parent);
        Assert.False(copy.transform.Find("Closed").gameObject.activeSelf);

        w.journal.Clear();
        var hiddenParent = w.Object("Hidden");
        hiddenParent.SetActive(false);
        // Under an inactive parent the copy is made but stays silent. Activating the parent later
        // wakes and enables it in the same two passes.
        Component.Instantiate(root, hiddenParent.transform);
        Assert.Equal("", w.journal.ToString());
        hiddenParent.SetActive(true);
        Assert.Equal("win:wake btn:wake win:enable btn:enable", w.journal.ToString());
    }

    public sealed class Made : Component
    {
        public int size;
        /// <summary>
        /// Being private, it can't be called from outside this type, nor does
        /// Activator.CreateInstance(Type) find it, so Instantiate needs another way to make the
        /// copy.
        /// </summary>
        Made() { }
        public static Made On(GameObject go, int size) => go.AddComponent(new Made { size = size });
    }

    [Fact]
    public void Components_without_a_public_constructor_are_copied_too()
    {
        var w = new World();
        var go = w.Object("coin");
        Made.On(go, 3);
        Assert.Equal(3, Component.Instantiate(go).GetComponent<Made>().size);
    }
}
