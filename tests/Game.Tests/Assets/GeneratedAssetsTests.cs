/*
 * Tests the output of one generator run, shared through GeneratedAssets as a map from relative
 * path to bytes. The first test compares that map with the files on disk; the others read the
 * manifest, the PNG headers and the WAV data from memory. Together they cover the rules that art
 * and sound must keep: rectangles inside their atlas, required names, usable nine-slice borders,
 * and loops without a jump at the seam.
 */
using System.Text.Json;
using Shellbrook.ArtGen;

namespace Shellbrook.Game.Tests.Assets;

[Collection(GeneratedAssets.Collection)]
public sealed class GeneratedAssetsTests
{
    readonly GeneratedAssets gen;

    public GeneratedAssetsTests(GeneratedAssets gen) { this.gen = gen; }

    [Fact]
    public void Committed_assets_are_exactly_what_the_generator_makes()
    {
        // Compares in both directions: first each generated file with its copy on disk, then the
        // files on disk with the generated names, to find leftovers.
        var stale = new List<string>();
        foreach (var (rel, bytes) in gen.files)
        {
            var path = Path.Combine(gen.root, rel);
            if (!File.Exists(path)) stale.Add(rel + " (missing)");
            else if (!File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes)) stale.Add(rel + " (differs)");
        }
        // Looks only at files directly in these two folders, not in subfolders.
        foreach (var dir in new[] { "assets/atlas", "assets/audio" })
            foreach (var f in Directory.GetFiles(Path.Combine(gen.root, dir)))
            {
                // The generator's keys use forward slashes, while Windows returns backslashes;
                // without the replacement every file there would count as a leftover.
                var rel = Path.GetRelativePath(gen.root, f).Replace('\\', '/');
                if (!gen.files.ContainsKey(rel)) stale.Add(rel + " (no longer generated)");
            }
        Assert.True(stale.Count == 0, "run `dotnet run --project tools/ArtGen` and commit: " + string.Join(", ", stale));
    }

    [Fact]
    public void The_catalogue_descriptors_paint_without_warnings() => Assert.Empty(gen.warnings);

    /// <summary>
    /// Parses the manifest anew on each call, so tests share no document.
    /// </summary>
    JsonElement Manifest() => JsonDocument.Parse(gen.files["assets/atlas/manifest.json"]).RootElement;

    [Fact]
    public void Manifest_rectangles_lie_inside_their_atlas_and_frames_exist()
    {
        // The keys keep their extension, because the manifest's "atlas" field is looked up here as
        // it stands.
        var sizes = gen.files.Where(f => f.Key.StartsWith("assets/atlas/") && f.Key.EndsWith(".png"))
            .ToDictionary(f => Path.GetFileName(f.Key), f => PngSize(f.Value));
        var names = new HashSet<string>();
        string previous = "";
        foreach (var s in Manifest().GetProperty("sprites").EnumerateArray())
        {
            string name = s.GetProperty("name").GetString()!;
            // The strict ordinal comparison catches disorder and repeats at once: two equal names
            // compare as 0 and fail. Ordinal order also does not depend on the machine's language
            // settings.
            Assert.True(string.CompareOrdinal(previous, name) < 0, $"sprites not sorted or repeated at {name}");
            previous = name;
            names.Add(name);
            var (w, h) = sizes[s.GetProperty("atlas").GetString()!];
            int x = s.GetProperty("x").GetInt32(), y = s.GetProperty("y").GetInt32();
            // A rectangle may end exactly at the atlas edge, since x + w is the first column after
            // it.
            Assert.True(x >= 0 && y >= 0 && x + s.GetProperty("w").GetInt32() <= w && y + s.GetProperty("h").GetInt32() <= h, $"{name} lies outside its atlas");
            Assert.InRange(s.GetProperty("pivotX").GetDouble(), 0, 1);
            Assert.InRange(s.GetProperty("pivotY").GetDouble(), 0, 1);
            Assert.Equal(4, s.GetProperty("border").GetArrayLength());
        }
        foreach (var (w, h) in sizes.Values) Assert.True(w <= 1024 && h <= 1024);
        // Runs after the sprite loop because it needs the complete set of names; a frame must be a
        // sprite, not another animation.
        foreach (var a in Manifest().GetProperty("animations").EnumerateArray())
            foreach (var f in a.GetProperty("frames").EnumerateArray())
                Assert.Contains(f.GetString()!, names);
    }

    /// <summary>
    /// A PNG starts with an 8-byte signature, then the length and type of the IHDR chunk, 4 bytes
    /// each. Width and height therefore stand at offsets 16 and 20, high byte first.
    /// </summary>
    static (int w, int h) PngSize(byte[] png) =>
        (System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));

    /// <summary>
    /// The kind matters as much as the name: "tile_water" must be among the animations, and a
    /// sprite of that name would not do. Renaming an asset in the generator means changing its
    /// entry here.
    /// </summary>
    public static TheoryData<string, string> RequiredNames => new()
    {
        { "sprite", "tile_grass_0" }, { "sprite", "tile_grass_3" }, { "sprite", "tile_sand" }, { "sprite", "tile_path" },
        { "animation", "tile_water" }, { "animation", "tile_shore_n" }, { "animation", "tile_shore_inner_sw" },
        { "sprite", "tile_floor_wood" }, { "sprite", "tile_mine_floor" }, { "sprite", "tile_woods_floor" },
        { "sprite", "tile_stairs" }, { "sprite", "tile_bridge" }, { "sprite", "tile_cliff_face" }, { "sprite", "tile_fence_h" },
        { "sprite", "prop_lamp_lit" }, { "sprite", "prop_lamp_unlit" }, { "sprite", "prop_tree_0" }, { "sprite", "prop_bush_0" },
        { "sprite", "prop_rock_0" }, { "sprite", "prop_stump" }, { "sprite", "prop_chest" }, { "sprite", "prop_barrel" },
        { "sprite", "prop_counter" }, { "sprite", "prop_display_table" }, { "sprite", "prop_storage_box" }, { "sprite", "prop_bed" },
        { "sprite", "prop_achievement_board" }, { "sprite", "prop_stall_fish" }, { "sprite", "prop_door_shop" },
        { "animation", "player_idle_down" }, { "animation", "player_walk_right" }, { "animation", "villager_11_walk_up" },
        { "animation", "tutor_05_idle_left" }, { "animation", "customer_07_walk_down" },
        { "animation", "player_found_item" }, { "animation", "player_mining" }, { "animation", "player_digging" },
        { "animation", "player_got_fish" }, { "animation", "player_fainting" }, { "animation", "player_going_sleep" },
        { "animation", "player_wake_up" }, { "animation", "player_teleport_home" }, { "animation", "player_landed" },
        { "animation", "player_asleep" }, { "animation", "player_search" }, { "animation", "player_fishing" },
        { "sprite", "portrait_player" }, { "sprite", "portrait_villager_00" }, { "sprite", "portrait_customer_07" },
        { "sprite", "item_001" }, { "sprite", "item_166" }, { "sprite", "item_192" },
        { "sprite", "ui_panel" }, { "sprite", "ui_button" }, { "sprite", "ui_button_pressed" }, { "sprite", "ui_slot" },
        { "sprite", "ui_slot_selected" }, { "sprite", "ui_badge" }, { "sprite", "ui_tab" }, { "sprite", "ui_bag_closed" },
        { "sprite", "ui_bag_open" }, { "sprite", "ui_story" }, { "sprite", "ui_settings" }, { "sprite", "ui_map" },
        { "sprite", "ui_shop_open" }, { "sprite", "ui_coin" }, { "sprite", "ui_feather" }, { "sprite", "ui_clock_panel" },
        { "animation", "ui_date_flip" }, { "sprite", "ui_joystick_base" }, { "sprite", "ui_joystick_knob" },
        { "sprite", "ui_interact" }, { "sprite", "ui_price_box" }, { "sprite", "ui_quantity_box" }, { "sprite", "ui_offer_tag" },
        { "sprite", "ui_tick" }, { "sprite", "ui_lock" }, { "sprite", "ui_crown_gold" }, { "sprite", "ui_crown_silver" },
        { "sprite", "ui_crown_bronze" }, { "sprite", "ui_dustbin" }, { "sprite", "ui_arrow_left" }, { "sprite", "ui_arrow_right" },
        { "sprite", "ui_close" }, { "animation", "fx_coin" }, { "sprite", "fx_feather" }, { "animation", "fx_sparkle" },
        { "animation", "fx_puff" },
    };

    [Theory]
    [MemberData(nameof(RequiredNames))]
    public void Manifest_holds_the_names_the_game_asks_for(string kind, string name)
    {
        // Any kind other than "sprite" is looked up among the animations.
        var list = Manifest().GetProperty(kind == "sprite" ? "sprites" : "animations");
        Assert.Contains(list.EnumerateArray(), e => e.GetProperty("name").GetString() == name);
    }

    [Fact]
    public void Nine_slice_sprites_leave_a_middle_to_stretch()
    {
        foreach (var s in Manifest().GetProperty("sprites").EnumerateArray())
        {
            // Entries 0 and 2 are taken from the width, 1 and 3 from the height.
            var b = s.GetProperty("border").EnumerateArray().Select(e => e.GetInt32()).ToArray();
            // Four zeros mark a sprite that is not sliced, so there is nothing to check.
            if (b.All(v => v == 0)) continue;
            string name = s.GetProperty("name").GetString()!;
            // At least one pixel must remain in each direction: borders of 8 and 8 on a sprite 16
            // wide leave none and fail.
            Assert.True(b[0] + b[2] < s.GetProperty("w").GetInt32() && b[1] + b[3] < s.GetProperty("h").GetInt32(), $"{name}: borders cover the whole sprite");
        }
    }

    [Theory]
    [InlineData(SoundBank.TitleTheme, 60)]
    [InlineData(SoundBank.VillageTheme, 60)]
    [InlineData("ambience_night", 20)]
    public void Loops_are_long_enough_and_wrap_without_a_click(string clip, int minimumSeconds)
    {
        var s = WavWriter.ReadSamples(gen.files[$"assets/audio/{clip}.wav"]);
        // The sample count divided by the rate is the length in seconds, so a minimum of 60 asks
        // for 60 * Rate samples.
        Assert.True(s.Length >= minimumSeconds * AudioClip.Rate, $"{clip} is {s.Length / (double)AudioClip.Rate:0.0} s");
        // The jump from the last sample back to the first must be no bigger than the clip's ordinary steps.
        var steps = new List<int>();
        // Gathers the size of each step between neighbouring samples, leaving out the one from the
        // end back to the start, which is tested against them.
        for (int i = 1; i < s.Length; i++) steps.Add(Math.Abs(s[i] - s[i - 1]));
        steps.Sort();
        // Takes the step that 99 percent of the sorted steps do not exceed: of 100,000 it is the
        // one at index 99,000. Using the largest step instead would let a single loud peak excuse
        // a click at the seam.
        int typicalLoudStep = steps[(int)(steps.Count * 0.99)];
        Assert.True(Math.Abs(s[0] - s[^1]) <= typicalLoudStep, $"seam step {Math.Abs(s[0] - s[^1])} > {typicalLoudStep}");
    }

    [Fact]
    public void Every_audio_file_is_16_bit_pcm_at_a_supported_rate()
    {
        foreach (var (rel, b) in gen.files.Where(f => f.Key.EndsWith(".wav")))
        {
            Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(b, 0, 4));
            // Offsets from the usual WAV header, in which the format chunk comes first: the format
            // tag at 20, where 1 means PCM, the sample rate at 24 and the bits per sample at 34.
            Assert.Equal(1, BitConverter.ToInt16(b, 20));
            Assert.Contains(BitConverter.ToInt32(b, 24), new[] { 22050, 44100 });
            Assert.Equal(16, BitConverter.ToInt16(b, 34));
            // One sample beyond 3000 either way proves that the clip is audible. The cast to int
            // matters for a 16-bit sample of -32768, which has no positive counterpart in 16 bits
            // and would make Math.Abs throw.
            Assert.True(WavWriter.ReadSamples(b).Any(v => Math.Abs((int)v) > 3000), $"{rel} is silent");
        }
    }
}
