using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The line and the bobber while the player fishes: the bobber rides the water of the spot the player
/// cast at (ahead of them when there is no spot), the line runs to it from the rod's tip in the pose,
/// and on a bite the bobber is pulled under. The fish itself is shown only once it is caught.
/// </summary>
public class FishingCast : Component
{
    const string Bobber = "fx_bobber", BobberBite = "fx_bobber_bite", Line = "fx_fishing_line";
    /// <summary>How far ahead a cast lands with no spot to aim at.</summary>
    public const float Reach = 1.5f;

    public PlayerController player;
    public SpriteRenderer bobber, line;

    /// <summary>Builds the two pieces under the player.</summary>
    public static FishingCast Build(PlayerController player)
    {
        var scene = player.gameObject.scene;
        var bob = scene.CreateObject("Bobber", player.transform).AddComponent(new SpriteRenderer { sortingLayerName = SortingLayers.Default });
        var cord = scene.CreateObject("FishingLine", player.transform).AddComponent(new SpriteRenderer { sortingLayerName = "Top" });
        bob.enabled = cord.enabled = false;
        return player.gameObject.AddComponent(new FishingCast { player = player, bobber = bob, line = cord });
    }

    protected override void LateUpdate() => Show();

    public void Show()
    {
        bool fishing = player != null && player.anim != null && player.anim.GetBool("Fishing");
        if (bobber != null) bobber.enabled = fishing;
        if (line != null) line.enabled = fishing;
        if (!fishing) return;
        var atlas = HudKit.Atlas;
        var at = CastPoint(player);
        if (bobber != null)
        {
            bobber.transform.position = at;
            var anim = atlas?.GetAnimation(player.FishOnHook ? BobberBite : Bobber);
            bobber.sprite = anim?.SpriteAt(Time.time) ?? bobber.sprite;
        }
        if (line != null)
        {
            var tip = player.transform.position + RodTip(player.X, player.Y);
            var span = at - tip;
            line.transform.position = tip;
            line.transform.localRotation = MathF.Atan2(span.Y, span.X) * 180f / MathF.PI;
            line.transform.localScale = new Vector2(span.Length(), 1f);
            line.sprite = atlas?.GetSprite(Line) ?? line.sprite;
        }
    }

    /// <summary>Where the cast lands: the middle of the spot being fished, else ahead in the water the player faces.</summary>
    public static Vector2 CastPoint(PlayerController player)
    {
        var spot = player.collided;
        if (spot != null && spot.GetComponent<InteractableObject>() is { ItemRequired: PlayerController.FishingRod })
        {
            var c = spot.GetComponent<Collider2D>();
            return spot.transform.position + (c?.offset ?? Vector2.Zero);
        }
        var facing = new Vector2(player.X, player.Y);
        if (facing == Vector2.Zero) facing = -Vector2.UnitY;
        return player.transform.position + Vector2.Normalize(facing) * Reach;
    }

    /// <summary>The rod's tip in the fishing pose of a facing, from the player's feet, in units.</summary>
    public static Vector2 RodTip(int x, int y)
    {
        if (x < 0) return new Vector2(-0.84f, 1.75f);
        if (x > 0) return new Vector2(0.84f, 1.75f);
        return y > 0 ? new Vector2(0.53f, 1.8f) : new Vector2(0.78f, 1.63f);
    }
}
