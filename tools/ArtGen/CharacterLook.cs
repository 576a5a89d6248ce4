/*
 * Describes a person as plain data for CharacterRig: enums choose the shapes and ramps the
 * colours.
 */
namespace Shellbrook.ArtGen;

public enum HairStyle { Short, Spiky, Long, Bun, Bob, Ponytail, Curly, Bald }
public enum Hat { None, Cap, Straw, RainHat, HardHat, MinerHelmet, Hood, Beanie, Bandana, Kerchief }
public enum Outfit { Shirt, Dress, Apron, Overalls, Coat, Robe }

/// <summary>What sets one person apart: colours, hair, headwear, outfit and small details.</summary>
public sealed record CharacterLook(
    string who,
    Ramp skin,
    Ramp hair,
    HairStyle hairStyle,
    Ramp top,
    Ramp bottom,
    Outfit outfit = Outfit.Shirt,
    Hat hat = Hat.None,
    Ramp? hatColour = null,
    Ramp? accent = null,
    bool beard = false,
    bool glasses = false,
    bool mask = false,
    bool satchel = false,
    Ramp? shoes = null,
    bool child = false,
    string role = "")
{
    /// <summary>
    /// Drawing code should read these three properties rather than the nullable parameters, which
    /// stay null when a look omits them.
    /// </summary>
    public Ramp Shoes => shoes ?? Palette.Brown;
    /// <summary>
    /// Without its own colour a hat matches the top.
    /// </summary>
    public Ramp HatColour => hatColour ?? top;
    public Ramp Accent => accent ?? Palette.Cream;
}
