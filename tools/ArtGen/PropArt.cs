/*
 * Paints the world's props and collects them under their sprite names. Build calls one painter per
 * prop and adds the result to the set, passing some through Glint or Locked first; the bell ring
 * and the ripple are added as animations instead. Painters can draw a bare body and hand it to
 * Finish, which puts a ground shadow beneath it and an ink outline around it.
 */
namespace Shellbrook.ArtGen;

/// <summary>Objects that stand in the world (props.png). All stand on their feet: pivot (0.5, 0).</summary>
public static partial class PropArt
{
    public static ArtSet Build()
    {
        var set = new ArtSet("props.png");
        void Add(string name, Pixmap p) => set.Add(name, p, 0.5f, 0f);

        Add("prop_lamp_unlit", Lamp(lit: false));
        Add("prop_lamp_lit", Lamp(lit: true));
        // Bypasses Add because the glow is centred on the lamp head, so its pivot is the middle;
        // every other prop here pivots at its feet.
        set.Add("prop_lamp_glow", Glow(48, Palette.Gold[3], 110), 0.5f, 0.5f);
        Add("prop_lamp_wall_unlit", WallLamp(lit: false));
        Add("prop_lamp_wall_lit", WallLamp(lit: true));
        Add("prop_candle", Candle());
        for (int v = 0; v < 4; v++) Add($"prop_tree_{v}", Tree(v));
        for (int v = 0; v < 3; v++) Add($"prop_bush_{v}", Bush(v));
        for (int v = 0; v < 3; v++) Add($"prop_rock_{v}", Rock(v));
        var ores = new[] { ("copper", Palette.Orange), ("silver", Palette.Silver), ("crystal", Palette.Teal), ("gold", Palette.Gold), ("amethyst", Palette.Purple) };
        foreach (var (name, ramp) in ores) Add($"prop_rock_ore_{name}", Glint(Ore(ramp), 13, 3));
        Add("prop_crystal", Ore(Palette.Teal));
        Add("prop_rock_rubble", Rubble());
        Add("prop_stump", Stump());
        Add("prop_chest", Chest(open: false));
        Add("prop_chest_open", Chest(open: true));
        // Glint draws on the pixmap it is given and returns that same one, so the chest is painted
        // afresh here. Sharing the pixmap of prop_chest would put the star on the plain chest too.
        Add("prop_chest_loot", Glint(Chest(open: false), 13, 2));
        Add("prop_barrel", Barrel());
        Add("prop_crate", Crate());
        Add("prop_counter", Counter());
        Add("prop_display_table", DisplayTable(Palette.Teal));
        Add("prop_display_table_locked", Locked(DisplayTable(Palette.Stone)));
        Add("prop_storage_box", StorageBox(open: false));
        Add("prop_storage_box_open", StorageBox(open: true));
        Add("prop_storage_box_locked", Locked(StorageBox(open: false)));
        Add("prop_bed", Bed());
        Add("prop_achievement_board", AchievementBoard());
        Add("prop_stall_fish", Stall(Palette.Sky, "fish"));
        Add("prop_stall_general", Stall(Palette.Red, "general"));
        Add("prop_stall_mineral", Stall(Palette.Purple, "mineral"));
        Add("prop_stall_secondhand", Stall(Palette.Olive, "secondhand"));
        Add("prop_stall_builder", Stall(Palette.Orange, "builder"));
        Add("prop_door_shop", Door(Palette.Teal, window: true));
        Add("prop_door_house", Door(Palette.Roof, window: false));
        Add("prop_door_hut", Door(Palette.Wood, window: false));
        Add("prop_door_lighthouse", Door(Palette.Navy, window: true));
        Add("prop_door_interior", Doorway());
        Add("prop_door_mine", MineMouth());
        Add("prop_door_woods", WoodsGate());
        Add("prop_sign", Sign());
        Add("prop_sign_open", ShopSign(open: true));
        Add("prop_sign_closed", ShopSign(open: false));
        Add("prop_dig_spot", DigSpot());
        Add("prop_bush_search", SearchHedge());
        Add("prop_bush_berries", BerryBush());
        Add("prop_stump_mossy", MossyStump());
        // CrackedRock(v) starts from Rock(v), so each cracked rock matches the plain rock of the
        // same number. Both loops need the same count.
        for (int v = 0; v < 3; v++) Add($"prop_rock_cracked_{v}", CrackedRock(v));
        Add("prop_rock_rubble_loose", LooseRubble());
        Add("prop_crate_loot", LootCrate());
        Add("prop_beach_shells", BeachShells());
        Add("prop_barrier", Barrier());
        Add("prop_shelf", Shelf());
        Add("prop_table", Table());
        Add("prop_chair", Chair());
        Add("prop_plant_pot", PlantPot());
        Add("prop_boat", Boat());
        Add("prop_lighthouse", Lighthouse());
        Add("prop_mailbox", Mailbox());
        Add("prop_well", Well());
        Add("prop_rod_rack", RodRack());
        Add("prop_net", Net());
        Add("prop_anchor", Anchor());
        Add("prop_buoy", Buoy());
        Add("prop_workbench", Workbench());
        Add("prop_bell", Bell(0));
        // Frame 0 is the same drawing as the still prop_bell, so the ring starts from the resting
        // pose. Four frames of 0.08 s last 0.32 s.
        set.AddAnimation("prop_bell_ring", Enumerable.Range(0, 4).Select(Bell).ToList(), 0.08f, false, 0.5f, 0f);
        set.AddAnimation("prop_fishing_spot", Enumerable.Range(0, 4).Select(Ripple).ToList(), 0.3f, true, 0.5f, 0f);
        return set;
    }

    // Shared helpers.
    static void GroundShadow(Pixmap p, float cx, float cy, float rx, float ry) =>
        new Mask(p.width, p.height).Ellipse(cx + 1, cy, rx, ry).Fill(p, Palette.Shadow);

    /// <summary>
    /// Returns a new pixmap of the body's size and leaves the body itself unchanged. A negative
    /// shadowY means two rows above the bottom edge, so 14 for a body 16 high.
    /// </summary>
    static Pixmap Finish(Pixmap body, float shadowRx, float shadowRy = 2f, int shadowY = -1)
    {
        var p = new Pixmap(body.width, body.height);
        // Subtracting 0.5 gives the centre in pixel coordinates, 7.5 for a width of 16.
        // GroundShadow then moves it one pixel right, away from the light at the top left.
        GroundShadow(p, body.width / 2f - 0.5f, shadowY < 0 ? body.height - 2 : shadowY, shadowRx, shadowRy);
        // The outline is made on a separate copy that holds only the body. Outlining p after the
        // shadow was drawn would trace the shadow in ink as well.
        var outlined = new Pixmap(body.width, body.height);
        outlined.Draw(body, 0, 0);
        outlined.Outline(Palette.Ink);
        p.Draw(outlined, 0, 0);
        return p;
    }
}
