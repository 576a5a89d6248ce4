using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>A customer says one of their own lines as the player opens their offer, over the tag, and it goes with the tag.</summary>
public class CustomerSpeechTests
{
    [Fact]
    public void Opening_an_offer_shows_one_of_the_customers_lines_over_the_tag_until_the_tag_goes()
    {
        using var rig = new ShopRig();
        rig.Lay("DisplayTable_1", 53, 3);
        var c = rig.Send(0);
        c.type = rig.Item(53)._type;
        c.targetItem = 53;
        Assert.True(rig.RunUntil(() => c.state == Shoppers.State.OfferingPrice));
        var tag = c.offerPriceTag;
        Assert.Null(tag.transform.Find(CustomerSpeech.BubbleName));

        Assert.True(rig.Interact(c.gameObject));
        rig.run.Frames(2);
        var said = tag.GetComponentsInChildren<Text>(includeInactive: false).Select(t => t.text).ToList();
        var own = GameContext.Current.customers.customers.Single(e => e.look == c.look).lines.Select(l => l.EN);
        Assert.Single(said.Intersect(own));

        tag.GetComponent<OfferPriceTag>().Rejected();
        rig.run.Frames(120);
        Assert.Empty(rig.runtime.FindObjectsOfType<Text>(includeInactive: true).Where(t => own.Contains(t.text)));
    }
}
