/*
 * Builds the text of the assets readme from the data the generator has just produced. Write
 * appends a fixed introduction, then one bullet per character through Describe, one table row per
 * clip through Use, and a section per atlas that lists its animations and still sprites. Names are
 * sorted by character code and fractions formatted without regard to locale, so the same input
 * gives the same text on any machine. It returns the string and leaves saving to the caller.
 */
using System.Text;

namespace Shellbrook.ArtGen;

/// <summary>Writes assets/README.md: how the assets are made, the naming rules, and every name, so the list can never fall out of date.</summary>
public static class ReadmeWriter
{
    /// <summary>
    /// Sets, clips and characters appear in the order they are passed in; only the names inside an
    /// atlas section are sorted here. An empty list still leaves its heading in place.
    /// </summary>
    public static string Write(IReadOnlyList<ArtSet> sets, IReadOnlyList<AudioClip> clips, Cast cast)
    {
        var sb = new StringBuilder();
        // A raw literal with no interpolation, so the sizes, frame times and naming rules in it
        // are plain prose that must be edited by hand when the art changes. The closing quotes
        // stand at the left margin, so no indentation is stripped and the indented command stays a
        // Markdown code block. The newline just before those quotes is not part of the text, which
        // is why two empty lines there give one blank line before the first bullet.
        sb.Append("""
# Shellbrook assets

Everything in `atlas/`, `audio/` and `contact-sheet.png` (and this file) is painted and synthesised by
`tools/ArtGen`. Regenerate from the repo root with:

    dotnet run --project tools/ArtGen

(or `dotnet run --project tools/ArtGen -- <repo root>`). The output is deterministic: the same sources give
the same bytes, and a test checks the committed files against a fresh run. `fonts/` is not generated.

Hand-drawn replacements: put `atlas/hand/<sprite name>.png` (any size up to 512 x 512; the sprite keeps its
pivot and border) or `audio/hand/<clip name>.wav` in place and run the generator; the replacement is packed
into the atlas (or published) under the same name, and the contact sheet shows it. A file that names no
generated sprite, or cannot be read, is reported and left out.

## Atlases and the manifest

`atlas/manifest.json` lists every sprite: `name`, `atlas` (a PNG beside it), `x`, `y`, `w`, `h` (pixels, origin
top left), `pivotX`, `pivotY` (fractions of the size, origin bottom left) and `border` (nine-slice left,
bottom, right, top in pixels; zero for sprites that do not stretch). Animations list their `frames` (sprite
names), `frameTime` in seconds and whether they `loop`. Names are lower case with underscores and each list
is sorted by name. Atlases are at most 1024 x 1024 and leave one pixel of repeated edge around each sprite.

- Art is 16 pixels per world unit, point sampled. One palette (tools/ArtGen/Palette.cs), light from the top left.
- Tiles are 16 x 16, pivot centre. Animated tiles (`tile_water`, `tile_water_deep`, `tile_water_deep_*`, `tile_shore_*`) are
  animations; their frames are `<name>_0` to `<name>_3`. `tile_shore_<side>` is water with the sand on that
  side; `tile_shore_<ne|nw|se|sw>` has sand on two sides (outer corner); `tile_shore_inner_<corner>` has sand
  only in that corner. `tile_water_deep_<side|corner|inner_corner>` is deep water with shallow water on that side,
  by the same rules. `tile_path_edge_<side>` and `tile_sand_edge_<side>` (also `ne`, `nw`, `se`, `sw`: two sides)
  are a path or sand with grass along that side; `tile_wall_cap` is the trim between a wall top and the wall.
- Props stand on their feet: pivot (0.5, 0). `prop_lamp_lit` and `prop_lamp_unlit` are the whole lamp;
  `prop_lamp_glow` is a translucent light (pivot centre) to place on the lamp head, 24 pixels (1.5 units)
  above the lamp's feet. `prop_bell_ring` is the shop bell's ring.
- Characters: frames 16 x 24, pivot (0.5, 0). `<who>_idle_<dir>` (4 frames, 0.5 s: breathing, a blink) and `<who>_walk_<dir>`
  (4 frames, 0.15 s), dir = down, up, left, right. The player's action animations `player_<state>` use
  32 x 32 frames with the same foot pivot. Animator states map to them as: "PlayerFoundItem" ->
  player_found_item, "Mining" -> player_mining, "Digging" -> player_digging, "GotFish" -> player_got_fish,
  "Fainting" -> player_fainting, "GoingSleep" -> player_going_sleep, "WakeUp" -> player_wake_up,
  "TeleportHome" -> player_teleport_home, "Landed" -> player_landed, "Asleep" -> player_asleep; searching ->
  player_search, fishing -> player_fishing (facing down; `player_fishing_left`, `_right` and `_up` cast the
  other ways); "PlayerIdle" -> player_idle_<dir>.
- Portraits: 48 x 48 busts, pivot (0.5, 0), `portrait_<who>`.
- Item icons: 24 x 24, pivot centre, `item_<NNN>` with the three-digit catalogue number, painted from
  `content/item-icons.json` (category, shape, primary, secondary, pattern; each colour becomes a five-step
  ramp that shades into the palette's ink and highlight; the item number varies the build of slim and round
  fish and picks a boat, a top or a ball for toys); without that file a built-in list of 220 stands in. An unknown shape is drawn as a pink question-mark crate and printed as a warning.
- UI: pixel-art size, pivot centre; panels, buttons, slots, badges, tabs, boxes and bars carry nine-slice
  borders. `ui_date_flip` is an animation (5 frames). `ui_white` is a plain white square for tinted fills.
- Cutscene: `cutscene_page_0` (the ferry arriving at dawn), `cutscene_page_1` (the old shopkeeper's letter and
  the key), `cutscene_page_2` (the shop, yours now): 160 x 90 pictures for the opening pages.
- Effects: pivot centre except `fx_splash`, `fx_exclamation` and `fx_question` (bottom centre).

### Who is who

The roles are suggestions that match the looks; customers have none.


""");
        // An empty role drops both the role and its semicolon, so the bullet goes straight from
        // the name to the description.
        foreach (var look in cast.Everyone)
            sb.Append($"- `{look.who}`: {(look.role.Length > 0 ? look.role + "; " : "")}{Describe(look)}\n");
        sb.Append("\n## Audio\n\n16-bit PCM mono WAV at ").Append(AudioClip.Rate).Append(" Hz in `audio/<clip name>.wav`. ")
          .Append("The two music clips are a whole number of bars long and loop without a seam (a note ringing over the end continues at the start).\n\n")
          .Append("| Clip | Seconds | Use |\n|---|---|---|\n");
        // The invariant culture keeps the decimal point a point: 1.5 seconds prints as 1.50 even
        // where the locale would write a comma.
        foreach (var c in clips)
            sb.Append($"| `{c.name}` | {c.Seconds.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture)} | {Use(c.name)} |\n");
        sb.Append("\n## Every sprite and animation\n");
        foreach (var set in sets)
        {
            sb.Append($"\n### {set.atlas}\n\n");
            // Collects the names of all animation frames in this atlas so that the still list
            // below can skip them. The frames of prop_bell_ring are thus covered by its one line,
            // while prop_bell, added by itself, is still listed.
            var animFrames = new HashSet<string>(set.animations.SelectMany(a => a.frames));
            if (set.animations.Count > 0)
            {
                sb.Append("Animations (frames; seconds per frame; loop):\n\n");
                // Shows just the first and last frame name, so an animation needs at least one
                // frame or the index throws. The ring of the bell ends in "0.08; once".
                foreach (var a in set.animations.OrderBy(a => a.name, StringComparer.Ordinal))
                    sb.Append($"- `{a.name}`: {a.frames.Length} frames `{a.frames[0]}`..`{a.frames[^1]}`; {a.frameTime.ToString(System.Globalization.CultureInfo.InvariantCulture)}; {(a.loop ? "loop" : "once")}\n");
                // The blank line closes the Markdown list; without it the "Sprites:" line would be
                // read as part of the last bullet.
                sb.Append('\n');
            }
            // Ordinal order compares character codes, so prop_chest comes before prop_chest_loot,
            // and underscores sort the same under every culture.
            var still = set.sprites.Where(s => !animFrames.Contains(s.name)).Select(s => s.name).OrderBy(n => n, StringComparer.Ordinal).ToList();
            if (still.Count > 0)
            {
                sb.Append("Sprites:\n\n");
                foreach (var n in still) sb.Append($"`{n}` ");
                sb.Append('\n');
            }
        }
        // The sprite loop leaves a space after the last name, and this removes it. It works on the
        // whole text and takes one space per line end, so a Markdown hard break of two trailing
        // spaces in the introduction would be lost.
        return sb.ToString().Replace(" \n", "\n");
    }

    static string Describe(CharacterLook l)
    {
        // The hair colour is the ramp's name without its "hair_" prefix: a ramp called hair_brown
        // gives "brown short hair" for Short and "bald, brown fringe" for Bald, which matches the
        // side patches that the portrait paints in the hair ramp.
        string hair = l.hairStyle == HairStyle.Bald ? $"bald, {Words(l.hair.name.Replace("hair_", ""))} fringe" : $"{Words(l.hair.name.Replace("hair_", ""))} {Words(l.hairStyle.ToString())} hair";
        // Hair and outfit are always present, so the result is never empty; the rest are added in
        // a fixed order when they apply.
        var parts = new List<string> { hair, $"{l.top.name} {Words(l.outfit.ToString())}" };
        if (l.hat != Hat.None) parts.Add($"{l.HatColour.name} {Words(l.hat.ToString())}");
        if (l.beard) parts.Add("beard");
        if (l.glasses) parts.Add("glasses");
        if (l.mask) parts.Add("mask");
        if (l.satchel) parts.Add("satchel");
        if (l.child) parts.Add("child");
        return string.Join(", ", parts);
    }

    /// <summary>"MinerHelmet" -> "miner helmet".</summary>
    static string Words(string name) =>
        string.Concat(name.Select((c, i) => i > 0 && char.IsUpper(c) ? " " + char.ToLowerInvariant(c) : char.ToLowerInvariant(c).ToString()));

    /// <summary>
    /// Gives the last column of the audio table. A clip without an entry falls through to plain
    /// "effect" with no warning, so a new clip needs its own line here. The texts go into a
    /// Markdown table cell as they are, so a vertical bar in one would split the row.
    /// </summary>
    static string Use(string clip) => clip switch
    {
        SoundBank.TitleTheme => "music: title theme (sound \"Reedmoor\")",
        SoundBank.VillageTheme => "music: village theme",
        SoundBank.ShopBell => "effect: shop bell (sound \"ShopBell\")",
        SoundBank.GotFish => "effect: a fish on the line, stopped at the catch (sound \"GotFish\")",
        "ambience_night" => "ambience: waves and crickets for the evening, loops",
        "coin" => "effect: money in or out",
        "fish_bite" => "effect: a bite on the line",
        "splash" => "effect: splash",
        "button_click" => "effect: button press",
        "found_item" => "effect: found an item",
        "door" => "effect: door",
        "footstep" => "effect: one step on grass",
        "footstep_stone" => "effect: one step on stone or cobbles",
        "footstep_wood" => "effect: one step on floorboards",
        "footstep_sand" => "effect: one step on sand",
        "mine_hit" => "effect: pickaxe on rock",
        "dig" => "effect: shovel in earth",
        "teleport" => "effect: teleport home",
        "window_open" => "effect: a window opens",
        "window_close" => "effect: a window closes",
        "rustle" => "effect: hands searching through leaves or a box",
        "rod_cast" => "effect: a fishing line cast out",
        "fish_catch" => "effect: a fish landed",
        "faint" => "effect: the player faints from tiredness",
        "sleep" => "effect: going to sleep",
        "arrival" => "effect: a customer steps into the shop",
        "sale" => "effect: a sale agreed",
        "refuse" => "effect: a customer turns an offer down",
        _ => "effect",
    };
}
