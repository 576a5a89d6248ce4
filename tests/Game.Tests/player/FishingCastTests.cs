/*
 * Plays fishing in the booted game through ActionsRig and reads back the FishingCast sprites and
 * the catch. The tests cover where bobber and line are drawn with a spot ahead, the fallback point
 * without one, and the moment the caught item becomes visible. Where a cast is made, the rod is
 * equipped and the player placed before the interact press, and frames are then stepped to let the
 * cast play out.
 */
using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

public class FishingCastTests
{
    [Theory]
    [InlineData(0, -1)]   // the spot below, off the end of a pier
    [InlineData(-1, 0)]   // and to the side, off a bank
    public void The_bobber_lands_on_the_spot_in_the_water_ahead_and_the_line_runs_to_it_from_the_rod(int fx, int fy)
    {
        // The object sits 0.7 ahead of the player, so facing (0, -1) puts it at (10.5, 6.3).
        var spot = new Vector2(10.5f, 7f) + new Vector2(fx, fy) * 0.7f;
        using var rig = new ActionsRig(ActionsRig.Searchable("Pier", spot.X, spot.Y, ActionsRig.Loot(5) + ", \"ItemRequired\": 1"));
        var cast = rig.player.GetComponent<FishingCast>();
        rig.Equip(1);
        rig.Stand(10.5f, 7f, fx, fy);
        Assert.False(cast.bobber.enabled || cast.line.enabled);

        rig.Interact();
        rig.run.Frames(1);
        var target = rig.Object("Pier");
        // The bobber is held to the middle of the collider, which is the object's position plus
        // the collider's offset.
        var water = target.transform.position + target.GetComponent<Collider2D>().offset;
        Assert.True(cast.bobber.enabled && cast.line.enabled);
        Assert.Equal(water, cast.bobber.transform.position);
        var tip = rig.player.transform.position + FishingCast.RodTip(fx, fy);
        Assert.Equal(tip, cast.line.transform.position);
        // The line's X scale is its length in world units, compared to three decimals.
        Assert.Equal(Vector2.Distance(tip, water), cast.line.transform.localScale.X, 3);

        rig.run.Walk(new Vector2(0f, 1f), 5);
        Assert.False(cast.bobber.enabled || cast.line.enabled);
    }

    [Fact]
    public void Without_a_spot_the_cast_lands_ahead_of_the_player()
    {
        using var rig = new ActionsRig();
        rig.Stand(10.5f, 7f, 1, 0);
        Assert.Equal(new Vector2(10.5f + FishingCast.Reach, 7f), FishingCast.CastPoint(rig.player));
    }

    [Fact]
    public void The_fish_is_shown_only_once_it_is_landed()
    {
        using var rig = new ActionsRig(ActionsRig.Searchable("Pier", 10.5f, 7.3f, ActionsRig.Loot(5) + ", \"ItemRequired\": 1"));
        var icon = new Sprite("fish", "test", 0, 0, 16, 16, new Vector2(0.5f, 0.5f));
        InteractableObject.CatalogueEntry(5).Icon = icon;
        rig.Equip(1);
        rig.player.fishingRate = 1;
        rig.Stand(10.5f, 8f, 0, -1);
        rig.Interact();

        Assert.True(rig.RunUntil(() => rig.player.FishOnHook, 60 * 60), "a fish bites");
        Assert.True(rig.RunUntil(() => rig.player._fishBox.activeSelf, 120), "and the prompt asks to reel it in");
        // With the prompt up the sprite is still empty, so the player cannot see what bit before
        // landing it.
        Assert.Null(rig.player.itemFoundSprite.sprite);

        rig.run.Frames(1, new InputSnapshot().WithPointer(0, new Vector2(100, 100), PointerPhase.Began));
        Assert.True(rig.RunUntil(() => rig.InBag(5) == 1, 120), "the catch lands the fish");
        Assert.Same(icon, rig.player.itemFoundSprite.sprite);
        Assert.False(rig.player.FishOnHook);
    }
}
