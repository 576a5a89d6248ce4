/*
 * Defines the people to draw as fixed data, one CharacterLook each, grouped by their part in the
 * game. CharacterArt walks Everyone to paint idle and walk cycles, and uses Player again for the
 * action poses. The first string of each look becomes the prefix of its sprite and animation
 * names, such as player_idle_down, so it must be unique: ArtSet throws when a sprite name is added
 * twice. Renaming one renames its sprites too.
 */
using static Shellbrook.ArtGen.Palette;

namespace Shellbrook.ArtGen;

/// <summary>
/// Everyone who walks about: the player, the villagers, the tutorial's speakers and the shop's customers.
/// Each differs from the others in at least two of hair, headwear and outfit colour.
/// </summary>
public static class Cast
{
    /// <summary>
    /// No outfit or hat is given, so the defaults apply: a shirt and a bare head. The satchel shows
    /// its strap at a different slant from the front and from behind.
    /// </summary>
    public static readonly CharacterLook Player =
        new("player", SkinLight, HairBrown, HairStyle.Spiky, Teal, Navy, satchel: true, shoes: Wood, accent: Red, role: "the player, the new shopkeeper");

    /// <summary>
    /// After the two clothing ramps the positional arguments are outfit, hat and hat colour, so
    /// villager_00 wears a hard hat in Yellow over an Orange top. Arguments that skip one of these
    /// must be named, as accent is for villager_04, who has no hat. What the accent colours depends
    /// on the look: the apron for villager_03, the mask for villager_02, the coat buttons for
    /// villager_05.
    /// </summary>
    public static readonly CharacterLook[] Villagers =
    {
        new("villager_00", SkinTan, HairBlack, HairStyle.Short, Orange, Blue, Outfit.Overalls, Hat.HardHat, Yellow, beard: true, role: "the builder"),
        new("villager_01", SkinMid, HairBrown, HairStyle.Short, Brown, Charcoal, Outfit.Shirt, Hat.MinerHelmet, Iron, beard: true, role: "the miner at the mine entrance"),
        new("villager_02", SkinLight, HairBlack, HairStyle.Short, Charcoal, Charcoal, Outfit.Coat, Hat.Hood, Purple, accent: Red, mask: true, role: "the watcher in the woods (\"BanditKing\")"),
        new("villager_03", SkinDark, HairBlack, HairStyle.Short, Sky, Navy, Outfit.Apron, Hat.Cap, Sky, accent: Cream, role: "the fishmonger"),
        new("villager_04", SkinLight, HairGinger, HairStyle.Ponytail, Cream, Brown, Outfit.Apron, accent: Green, role: "the general store keeper"),
        new("villager_05", SkinMid, HairGrey, HairStyle.Bob, Purple, Charcoal, Outfit.Coat, glasses: true, accent: Pink, role: "the mineral seller"),
        new("villager_06", SkinTan, HairBlonde, HairStyle.Short, Olive, Brown, Outfit.Coat, Hat.Beanie, Red, beard: true, role: "the second-hand dealer"),
        new("villager_07", SkinLight, HairGrey, HairStyle.Short, Navy, Navy, Outfit.Coat, Hat.Cap, Navy, accent: Gold, beard: true, role: "the lighthouse keeper"),
        new("villager_08", SkinDark, HairBlack, HairStyle.Bun, Sky, Cream, Outfit.Dress, accent: Cream, role: "a baker"),
        new("villager_09", SkinMid, HairBrown, HairStyle.Long, Green, Olive, Outfit.Overalls, Hat.Straw, Sand, role: "a farmer"),
        new("villager_10", SkinLight, HairBlonde, HairStyle.Curly, Red, Sky, Outfit.Shirt, shoes: Red, child: true, role: "a child who runs errands"),
        new("villager_11", SkinTan, HairGinger, HairStyle.Long, Teal, Plaster, Outfit.Dress, Hat.Kerchief, Orange, role: "a painter"),
    };

    /// <summary>
    /// Looks without an outfit, such as tutor_02, get the default shirt. For tutor_00 the hair ramp
    /// still matters despite the bald style, since it colours the beard and the fringe round the
    /// head.
    /// </summary>
    public static readonly CharacterLook[] Tutors =
    {
        new("tutor_00", SkinLight, HairGrey, HairStyle.Bald, Brown, Olive, Outfit.Coat, glasses: true, beard: true, accent: Gold, role: "the old shopkeeper who sells the shop"),
        new("tutor_01", SkinMid, HairBlonde, HairStyle.Bun, Pink, Pink, Outfit.Dress, accent: Cream, role: "the neighbour who explains the display tables"),
        new("tutor_02", SkinLight, HairBlack, HairStyle.Bob, Yellow, Blue, role: "the first customer"),
        new("tutor_03", SkinDark, HairGinger, HairStyle.Curly, Green, Brown, role: "the neighbour after the first sale"),
        new("tutor_04", SkinTan, HairGrey, HairStyle.Short, Yellow, Navy, Outfit.Coat, Hat.RainHat, Yellow, beard: true, shoes: Charcoal, role: "the fisherman"),
        new("tutor_05", SkinLight, HairGrey, HairStyle.Long, Purple, Purple, Outfit.Robe, Hat.Hood, Blue, accent: Gold, role: "the one who knows about the blue orb"),
    };

    /// <summary>
    /// These carry no role text, so their role is the empty string.
    /// </summary>
    public static readonly CharacterLook[] Customers =
    {
        new("customer_00", SkinMid, HairBlack, HairStyle.Ponytail, Red, Navy),
        new("customer_01", SkinLight, HairBrown, HairStyle.Short, Sky, Brown, Outfit.Shirt, Hat.Cap, Red),
        new("customer_02", SkinDark, HairGrey, HairStyle.Bun, Lime, Olive, Outfit.Dress),
        new("customer_03", SkinTan, HairBlonde, HairStyle.Spiky, Orange, Charcoal),
        new("customer_04", SkinLight, HairGinger, HairStyle.Bob, Blue, Cream, Outfit.Dress),
        new("customer_05", SkinMid, HairBrown, HairStyle.Bald, Green, Navy, Outfit.Coat, glasses: true, beard: true),
        new("customer_06", SkinDark, HairBlack, HairStyle.Curly, Pink, Charcoal, Outfit.Shirt, Hat.Bandana, Yellow),
        new("customer_07", SkinLight, HairBlonde, HairStyle.Long, Purple, Sky, Outfit.Shirt, Hat.Straw, Sand),
    };

    /// <summary>
    /// Builds a new lazy sequence on each read, in the order player, villagers, tutors, customers.
    /// That is also the order in which CharacterArt adds their animations to the set. A new group
    /// must be joined here to be drawn.
    /// </summary>
    public static IEnumerable<CharacterLook> Everyone => new[] { Player }.Concat(Villagers).Concat(Tutors).Concat(Customers);
}
