using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>Where offer tags stand on the shop floor, and every way of opening one.</summary>
public class OfferTagsTests
{
    // Spot_3 is behind the lower-left table, a step below Spot_1: a tag right over its customer lands on the one above.
    static Shoppers Offer(ShopRig rig, int customer, string table, string spot)
    {
        var c = rig.AtSpot(customer, spot);
        c.type = rig.Item(53)._type;
        c.targetItem = 53;
        c.Shopping();
        Assert.Equal(Shoppers.State.OfferingPrice, c.state);
        return c;
    }

    static ShopRig TwoOffers(out Shoppers first, out Shoppers second)
    {
        var rig = new ShopRig();
        rig.Lay("DisplayTable_1", 53, 3);
        rig.Lay("DisplayTable_3", 53, 2);
        first = Offer(rig, 0, "DisplayTable_1", "Spot_1");
        rig.run.Frames(1);
        second = Offer(rig, 1, "DisplayTable_3", "Spot_3");
        return rig;
    }

    static UiRect Rect(GameObject ui) => ((RectTransform)ui.transform).worldRect;

    static UiRect Figure(Canvas canvas, Vector2 feet)
    {
        var a = canvas.WorldToCanvasPoint(feet - new Vector2(OfferTags.FigureSize.X / 2, 0f));
        var b = canvas.WorldToCanvasPoint(feet + new Vector2(OfferTags.FigureSize.X / 2, OfferTags.FigureSize.Y));
        return UiRect.MinMax(a.X, a.Y, b.X, b.Y);
    }

    [Fact]
    public void Tags_and_badges_cover_no_customer_no_player_no_prompt_and_no_other_tag()
    {
        using var rig = TwoOffers(out var first, out var second);
        // The player stands in front of the first table's customer, facing it, so the prompt is up over them.
        rig.player.transform.position = first.transform.position + new Vector2(0f, -1.1f);
        rig.player.X = 0;
        rig.player.Y = 1;
        rig.run.Frames(2);
        var prompt = rig.player.GetComponent<InteractPrompt>();
        Assert.Same(first.gameObject, prompt.Target);
        Assert.Equal("Offer", prompt.verbText.text);

        var canvas = rig.gm.canvas;
        var people = new[] { rig.player.transform.position, first.transform.position, second.transform.position }.Select(p => Figure(canvas, p)).ToList();
        var tags = new[] { first, second }.Select(c => Rect(c.offerPriceTag)).ToList();
        var badges = new[] { "DisplayTable_1", "DisplayTable_3" }.Select(t => Rect(rig.Slot(t).QuantityBox)).ToList();
        var promptRect = Rect(prompt.box.gameObject);
        foreach (var piece in tags.Concat(badges))
        {
            Assert.False(people.Any(p => p.Overlaps(piece)), $"{piece} covers someone: {string.Join(", ", people)}");
            Assert.False(piece.Overlaps(promptRect), $"{piece} covers the prompt {promptRect}");
        }
        Assert.False(tags[0].Overlaps(tags[1]), "the two tags overlap");
        Assert.DoesNotContain(badges, b => tags.Any(t => t.Overlaps(b)));
    }

    [Fact]
    public void The_answer_key_and_the_gamepad_trigger_open_the_oldest_waiting_offer_from_anywhere()
    {
        using var rig = TwoOffers(out var first, out var second);
        rig.player.transform.position = rig.Counter.transform.position + new Vector2(-2f, 0.5f); // at the counter, nowhere near
        rig.run.Press(Key.O);
        Assert.True(rig.gm.UIopened);
        Assert.Same(first.gameObject, rig.player.collided);
        Assert.True(first.offerPriceTag.GetComponent<PriceOffer>().IsOpen);
        rig.run.Press(Key.Enter);
        Assert.Equal(Shoppers.State.Exiting, first.state);

        rig.run.Press(GamepadButton.RightTrigger);
        Assert.Same(second.gameObject, rig.player.collided);
        Assert.True(second.offerPriceTag.GetComponent<PriceOffer>().IsOpen);
    }

    // The first customer stands inside the touch joystick's catch-all zone, which a click on them must get past.
    [Fact]
    public void Clicking_a_customer_or_its_tag_opens_that_offer()
    {
        using var rig = TwoOffers(out var first, out var second);
        rig.run.Frames(1);
        var canvas = rig.gm.canvas;
        void Tap(Vector2 canvasPoint)
        {
            var at = canvas.CanvasToScreenPoint(canvasPoint);
            rig.run.Frames(1, new InputSnapshot().WithPointer(0, at, PointerPhase.Began));
            rig.run.Frames(1, new InputSnapshot().WithPointer(0, at, PointerPhase.Ended));
        }

        Tap(Figure(canvas, first.transform.position).center);
        Assert.Same(first.gameObject, rig.player.collided);
        Assert.True(first.offerPriceTag.GetComponent<PriceOffer>().IsOpen);
        rig.run.Press(Key.Escape);
        Assert.False(rig.gm.UIopened);

        rig.run.Frames(2);
        Tap(Rect(second.offerPriceTag).center);
        Assert.Same(second.gameObject, rig.player.collided);
        Assert.True(second.offerPriceTag.GetComponent<PriceOffer>().IsOpen);
    }

    // A tag with its wish bubble beside it: what it covers on the screen.
    static UiRect WithBubble(GameObject tag)
    {
        var r = Rect(tag);
        var bubble = tag.transform.Find(CustomerWish.BubbleName);
        return bubble == null ? r : UiRect.MinMax(MathF.Min(r.xMin, Rect(bubble.gameObject).xMin), MathF.Min(r.yMin, Rect(bubble.gameObject).yMin),
            MathF.Max(r.xMax, Rect(bubble.gameObject).xMax), MathF.Max(r.yMax, Rect(bubble.gameObject).yMax));
    }

    // Offers at the two back tables on the left, with the camera far enough right that they come up
    // under the corner's counters: the tags and their bubbles keep off the counters and off each other.
    [Theory]
    [InlineData(0f)]
    [InlineData(3f)]
    [InlineData(6f)]
    public void Tags_and_their_wish_bubbles_keep_off_the_hud_counters_and_each_other(float playerX)
    {
        using var rig = new ShopRig();
        rig.Lay("DisplayTable_1", 53, 3);
        rig.Lay("DisplayTable_2", 53, 2);
        var first = Offer(rig, 0, "DisplayTable_1", "Spot_1");
        rig.run.Frames(1);
        var second = Offer(rig, 1, "DisplayTable_2", "Spot_2");
        rig.player.transform.position = new Vector2(playerX, -2.5f);
        rig.run.Frames(30);

        var canvas = rig.gm.canvas;
        var counters = new[] { "Shelly", "FatigueBar", "FeatherCounter", "ClockPanel" }
            .Select(n => canvas.transform.Find(n)).Where(t => t != null && t.gameObject.activeInHierarchy).Select(t => Rect(t.gameObject)).ToList();
        Assert.Equal(4, counters.Count);
        var pieces = new[] { first, second }.Select(c => WithBubble(c.offerPriceTag)).ToList();
        foreach (var piece in pieces)
            Assert.False(counters.Any(c => c.Overlaps(piece)), $"{piece} covers a counter: {string.Join(", ", counters)}");
        Assert.False(pieces[0].Overlaps(pieces[1]), $"the two tags with their bubbles overlap: {pieces[0]} {pieces[1]}");
    }
}
