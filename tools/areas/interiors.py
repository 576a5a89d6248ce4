"""ShopInterior (the shop downstairs, the player's home upstairs) and FisherManHut, drawn as plans.

Plan characters: ' ' nothing, 'T' wall top, 'w' wall, 'N' wall with a window, 'l' log wall,
'f' wood floor, 'd' dark wood floor, 'R' red rug, 'b' blue rug, 'k' checked floor,
'=' loft railing (dark floor with a rail), 'S' wooden stairs, 'D' doorway (floor),
'-' '|' '+' a low wooden partition, 'g' the gap in it where the barrier stands, 'x' the extra shop area."""
from arealib import (Frame, Grid, Legend, box, collision_rows, component, entrance, obj, parse_plan, r,
                     scene_controller, text, wall_lamp_pair)

GROUND = {
    " ": "tile_void", "T": "tile_wall_top", "w": "tile_wall_plaster", "N": "tile_wall_window",
    "l": "tile_wall_wood", "f": "tile_floor_wood", "d": "tile_floor_wood_dark", "R": "tile_rug",
    "b": "tile_rug_blue", "k": "tile_floor_check", "=": "tile_floor_wood_dark", "S": "tile_stairs_wood",
    "D": "tile_rug", "-": "tile_floor_wood", "|": "tile_floor_wood", "+": "tile_floor_wood",
    "g": "tile_floor_stone", "x": "tile_floor_stone",
}
RAILS = {"=": "tile_fence_h", "-": "tile_fence_h", "|": "tile_fence_v", "+": "tile_fence_post"}
WALLS = set(" TwNl=-|+")
# The doorway 'D' is solid, so nobody walks out of the room; the door's trigger straddles the line between
# it and the floor in front, where the player pressed against the door touches it.
DOOR_TRIGGER = box(0.9, 0.3, 0, -0.5, trigger=True)
BACKDROP = "tile_backdrop"
FRAME = {side: f"tile_frame_{side}" for side in ("n", "s", "e", "w", "ne", "nw", "se", "sw")}


def room_rows(F, width, top, bottom, layer=-1):
    """A view room spanning plan rows top..bottom (inclusive) across the whole plan."""
    return (F.ox, F.oy + (F.height - 1 - bottom), width, bottom - top + 1, layer)

SHOP_PLAN = """
TTTTTTTTTTTTTTTTTTTTTTTT
TwwNwwwwwwwwwwNwwwwwwwwT
TddddddddddddddddddddddT
TddddddbbbbbdddddddddddT
TddddddbbbbbdddddddddddT
TddddddddddddddddddddddT
T================SSS===T
TwwwwNwwwwwwwNwwwSSSwwwT
TffffffffffffffffSSSfffT
TffffffffffffffffffffffT
Tfkkkkkkkkkffffff+--gg-T
Tfkkkkkkkkkffffff|xxxxxT
Tfkkkkkkkkkffffff|xxxxxT
TfkkkkkkkkkRRRfff|xxxxxT
TfkkkkkkkkkRRRfff|xxxxxT
TTTTTTTTTTTTDTTTTTTTTTTT
"""

HUT_PLAN = """
TTTTTTTTTTTTTTTTTT
TllllNlllllllNlllT
TffffffffffffffffT
TffffffffffffffffT
TffffbbbbbbffffffT
TffffbbbbbbffffffT
TffffbbbbbbffffffT
TffffffffffffffffT
TffffffffffffffffT
TffffffRRRfffffffT
TffffffRRRfffffffT
TTTTTTTTDTTTTTTTTT
"""


def tiles(plan):
    g, deco = Grid(plan.width, plan.height), Grid(plan.width, plan.height)
    for x, y, ch in plan.each():
        g.set(x, y, GROUND[ch])
        if ch in RAILS:
            deco.set(x, y, RAILS[ch])
    return g, deco


def solid_from(plan, free):
    s = Grid(plan.width, plan.height, True)
    for x, y, ch in plan.each():
        s.set(x, y, not free(x, y, ch))
    return s


def layers(legend, ground, deco, with_deco=True):
    out = [{"name": "ground", "sortingLayer": "Background", "order": 0, "rows": legend.rows(ground)}]
    if with_deco:
        out.append({"name": "decoration", "sortingLayer": "Background", "order": 1, "rows": legend.rows(deco)})
    return out


def wall_foot(name, F, x0, x1, wall_row):
    """A solid strip half a cell deep along the bottom of wall_row, over columns x0..x1 (inclusive)."""
    left, bottom = F.edge(x0, wall_row)
    width = x1 - x0 + 1
    return obj(name, [r(left + width / 2), r(bottom - 0.25)], layer=8, collider=box(width, 0.5))


def shop():
    plan = parse_plan(SHOP_PLAN)
    W, H = plan.width, plan.height
    F = Frame([-12, -8], H)
    ground, deco = tiles(plan)
    loft_rows, floor_rows = range(2, 6), range(8, 15)
    stairs_cols = [x for x in range(W) if plan.get(x, 6) == "S"]
    # Downstairs (layer 8): the shop floor and the stairs below the top step; the doorway is solid.
    low = solid_from(plan, lambda x, y, ch: (y in floor_rows and ch not in WALLS) or (ch == "S" and y >= 7))
    # Upstairs (layer 10): the loft and the top step.
    high = solid_from(plan, lambda x, y, ch: (y in loft_rows and ch not in WALLS) or (ch == "S" and y == 6))
    door_x = plan.cells[H - 1].index("D")
    def upper(name, cell, sprite, tag=None, collider=None, dx=0.0):
        return obj(name, F.foot(*cell, dx=dx), sprite, tag=tag, layer=10, sorting="Middle", collider=collider)

    # Each floor is its own room: from the shop the home upstairs is never in view, nor the shop from home.
    rooms = [room_rows(F, W, 7, H - 1, layer=8), room_rows(F, W, 0, 6, layer=10)]
    objects = [
        scene_controller(rooms, BACKDROP, FRAME),
        obj("Entrance_Door", F.centre(door_x, H - 2), collider=DOOR_TRIGGER, components=[
            entrance("BrookHamlet", 1, text("Village", "村子"),
                     text("The shop is open. Close it at the counter before you go out.", "商店正在营业。请先在柜台关店再出门。"),
                     type_name="ShopEntrance")]),
        # The way up: the landing is upstairs beside the stair head; the trigger is the second step from the
        # top, which only the downstairs player (layer 8) can reach.
        obj("Entrance_Upstairs", F.centre(stairs_cols[1], 4), layer=8,
            collider=box(len(stairs_cols) - 0.2, 0.6, 0, -3.0, trigger=True), components=[
                entrance("ShopInterior", 8, text("Upstairs", "楼上"), text("The stairs are blocked.", "楼梯被挡住了。"),
                         increase_layer=True)]),
        # The way down: the top step, which only the upstairs player (layer 10) can reach; lands below the stairs.
        obj("Entrance_Downstairs", F.centre(stairs_cols[1], 9), layer=10,
            collider=box(len(stairs_cols) - 0.2, 0.6, 0, 3.0, trigger=True), components=[
                entrance("ShopInterior", 9, text("Downstairs", "楼下"), text("The stairs are blocked.", "楼梯被挡住了。"))]),
        # A low foot along the back wall either side of the stairs, so nobody walks with their head in the wall.
        wall_foot("BackWallFoot_West", F, 1, stairs_cols[0] - 1, 7),
        wall_foot("BackWallFoot_East", F, stairs_cols[-1] + 1, W - 2, 7),
        # The counter opens the shop in its hours and shows what the builder's upgrades unlocked: table
        # upgrade n is tableNames[n - 1], storage upgrade 1 the first of storageNames.
        obj("ShopCounter", F.foot(14, 11), "prop_counter", tag="ShopController", layer=8,
            collider=box(2.8, 0.8, 0, 0.4), components=[component(
                "ShopController", spawnRate=6, openingHour=8, Endinghour=18,
                StallControllerName=text("Shop counter", "店铺柜台"),
                stallCantOpen=text("The shop opens from 8 AM until 6 PM.", "店铺营业时间是早上8点到晚上6点。"),
                spawnName="CustomerSpawn", firstWayPoint="WP_Entry",
                storageNames=["StorageBox_2", "StorageBox_3"],
                tableNames=["DisplayTable_5", "DisplayTable_6", "DisplayTable_7", "DisplayTable_8"],
                tableRouteNames=["", "", "ExtraAreaRoute", "ExtraAreaRoute"],
                extraAreaName="ExtraShopArea", barrierName="ExtraAreaBarrier")]),
    ]
    # Six table spots in two rows on the checked floor and two along the front of the extra area; all but
    # the first four are for the upgrades and start hidden. Each table has the customer's spot ("Shop") on
    # the aisle side: below the front row, above the back row and the extra area's pair, whose customers
    # come through the partition's gap by the hidden ExtraAreaRoute (shown with either table).
    for i, (cell, dx) in enumerate([((3, 10), 0.5), ((6, 10), 0.5), ((3, 13), 0.5), ((6, 13), 0.5),
                                    ((9, 10), 0.5), ((9, 13), 0.5), ((19, 14), 0.0), ((21, 14), 0.5)], 1):
        spot_dy = -0.7 if cell[1] == 10 else 0.9
        waypoint = "WP_Mid" if i <= 6 else "WP_Extra"
        spot = {"name": f"Spot_{i}", "tag": "Shop", "layer": 0, "active": True, "position": [0, spot_dy],
                "collider": {"type": "circle", "radius": 0.25, "offset": [0, 0], "trigger": True},
                "components": [component("CustomerSlot", next=[waypoint], exit=waypoint)]}
        objects.append(obj(f"DisplayTable_{i}", F.foot(*cell, dx=dx), "prop_display_table", tag="Slot", layer=8,
                           collider=box(1.3, 0.6, 0, 0.3), components=[component("Slot")], children=[spot],
                           active=i <= 4))
    gap = [x for x in range(W) if plan.get(x, 10) == "g"]
    objects += [
        obj("Shelf_1", F.foot(3, 8, dx=0.5), "prop_shelf", layer=8, collider=box(1.8, 0.6, 0, 0.3)),
        obj("Shelf_2", F.foot(10, 8, dx=0.5), "prop_shelf", layer=8, collider=box(1.8, 0.6, 0, 0.3)),
        obj("Plant_Door_1", F.foot(door_x - 2, 14), "prop_plant_pot", layer=8, collider=box(0.6, 0.4, 0, 0.2)),
        obj("Plant_Door_2", F.foot(door_x + 2, 14), "prop_plant_pot", layer=8, collider=box(0.6, 0.4, 0, 0.2)),
        # The builder's tool rack beside the door: it shows itself once bought.
        obj("ToolRack", F.foot(door_x - 3, 14), "prop_rod_rack", tag="ToolRack", layer=8, collider=box(1.0, 0.5, 0, 0.25),
            components=[component("ToolRack", Name=text("Tool rack", "工具架"),
                                  taken=text("You hang up what you held and take the {0}.", "你把手里的工具挂上，取下了{0}。"),
                                  nothingToSwap=text("There's no other tool in your bag to take down.", "背包里没有别的工具可换。"))]),
        obj("Crate_Stock", F.foot(16, 13), "prop_crate", layer=8, collider=box(0.9, 0.6, 0, 0.3)),
        obj("Barrel_Stock", F.foot(16, 14), "prop_barrel", layer=8, collider=box(0.7, 0.5, 0, 0.25)),
        # Storage boxes two and three, hidden until bought: beside the stock crate and barrel, in view of
        # the shop-floor camera.
        obj("StorageBox_2", F.foot(15, 13), "prop_storage_box", tag="Storage", layer=8, collider=box(0.9, 0.6, 0, 0.3), active=False),
        obj("StorageBox_3", F.foot(15, 14), "prop_storage_box", tag="Storage", layer=8, collider=box(0.9, 0.6, 0, 0.3), active=False),
        # The extra shop area behind the barrier (shop level 2): the barrier closes the gap in the partition,
        # the fittings inside start hidden.
        obj("ExtraAreaBarrier", F.foot(gap[0], 10, dx=0.5), "prop_barrier", layer=8, collider=box(2.0, 0.6, 0, 0.3)),
        # The shelf and a plant stand against the partition either side of the gap, leaving the way in
        # and the front row free for the extra area's two tables.
        obj("ExtraShopArea", F.foot(20, 12), active=False, children=[
            obj("ExtraShelf", [-1.5, 1], "prop_shelf", layer=8, collider=box(1.8, 0.6, 0, 0.3)),
            obj("ExtraPlant_1", [2, 1], "prop_plant_pot", layer=8, collider=box(0.6, 0.4, 0, 0.2)),
            obj("ExtraPlant_2", [0.25, -2], "prop_plant_pot", layer=8, collider=box(0.6, 0.4, 0, 0.2)),
        ]),
        # Upstairs: the player's home.
        upper("Bed", (2, 3), "prop_bed", tag="Bed", collider=box(1.4, 1.5, 0, 0.75)),
        upper("StorageBox", (5, 2), "prop_storage_box", tag="Storage", collider=box(0.9, 0.6, 0, 0.3)),
        upper("AchievementBoard", (13, 2), "prop_achievement_board", tag="AchievementTask",
              collider=box(1.8, 0.5, 0, 0.25), dx=0.5),
        upper("HomeTable", (9, 5), "prop_table", collider=box(1.3, 0.6, 0, 0.3)),
        upper("HomeChair", (11, 5), "prop_chair", collider=box(0.6, 0.4, 0, 0.2)),
        upper("HomePlant", (22, 2), "prop_plant_pot", collider=box(0.6, 0.4, 0, 0.2)),
    ]
    # Indoor lamps hang on the back walls, clear of the windows, shelves and stairs, low enough on the
    # one-row walls to stay inside their own floor's view.
    objects += wall_lamp_pair(1, F.foot(7, 7, dy=-0.5))
    objects += wall_lamp_pair(2, F.foot(15, 7, dy=-0.5))
    objects += wall_lamp_pair(3, F.foot(7, 1, dy=-0.5), sorting="Middle")
    objects += wall_lamp_pair(4, F.foot(18, 1, dy=-0.5), sorting="Middle")

    legend = Legend()
    drawn = layers(legend, ground, deco)
    return {
        "name": "ShopInterior", "origin": [F.ox, F.oy], "legend": legend.as_json(), "layers": drawn,
        "collision": collision_rows(low), "collisionLayer": 8,
        "upper": {"collision": collision_rows(high), "collisionLayer": 10},
        "objects": objects
    }


def loot(item, percentage):
    return {"itemNum": item, "percentage": percentage, "time": [{"min": 0, "max": 24}]}


def hut():
    plan = parse_plan(HUT_PLAN)
    W, H = plan.width, plan.height
    F = Frame([-9, -6], H)
    ground, deco = tiles(plan)
    solid = solid_from(plan, lambda x, y, ch: ch not in WALLS and ch != "D")
    door_x = plan.cells[H - 1].index("D")
    objects = [
        scene_controller([room_rows(F, W, 0, H - 1)], BACKDROP, FRAME),
        obj("Entrance_Door", F.centre(door_x, H - 2), collider=DOOR_TRIGGER, components=[
            entrance("BrookHamlet", 2, text("Village", "村子"), text("The door is stuck.", "门卡住了。"))]),
        # Old Cole at home from the second day (his file says when).
        obj("Villager_FishermanHome", F.centre(12, 7), "tutor_04_idle_down_0", tag="Npc", layer=8,
            collider=box(0.6, 0.3, 0, 0.15), components=[component("NpcController", villager="FishermanHome")]),
        obj("Bed", F.foot(2, 3), "prop_bed", layer=8, collider=box(1.4, 1.5, 0, 0.75)),
        # Searched like the woods' chests; it can be searched again three days later.
        obj("Chest", F.foot(4, 2), "prop_chest", tag="InteractableObject", layer=8, collider=box(0.9, 0.6, 0, 0.3),
            components=[component("InteractableObject", Name=text("Cole's sea chest", "科尔的航海箱"),
                                  Description=text("Cole's old sea chest. Nothing more in it for now.", "科尔的旧航海箱。里面暂时没有别的东西了。"),
                                  ItemRequired=0, nextRedeemableHours=72,
                                  _loots=[loot(127, 30), loot(157, 60), loot(55, 100)],
                                  randomSpawn=False, percentageSpawn=100, spawnAnyway=True)]),
        obj("NetRack", F.foot(8, 2, dx=0.5), "prop_shelf", layer=8, collider=box(1.8, 0.6, 0, 0.3)),
        obj("Stove", F.foot(14, 2), "prop_crate", layer=8, collider=box(0.9, 0.6, 0, 0.3)),
        obj("Table", F.foot(8, 6, dx=0.5), "prop_table", layer=8, collider=box(1.3, 0.6, 0, 0.3)),
        obj("Chair_1", F.foot(7, 6), "prop_chair", layer=8, collider=box(0.6, 0.4, 0, 0.2)),
        obj("Chair_2", F.foot(10, 6), "prop_chair", layer=8, collider=box(0.6, 0.4, 0, 0.2), flip=True),
        obj("Barrel_1", F.foot(15, 5), "prop_barrel", layer=8, collider=box(0.7, 0.5, 0, 0.25)),
        obj("Barrel_2", F.foot(15, 6), "prop_barrel", layer=8, collider=box(0.7, 0.5, 0, 0.25)),
        obj("Crate_1", F.foot(14, 9), "prop_crate", layer=8, collider=box(0.9, 0.6, 0, 0.3)),
        obj("Crate_2", F.foot(15, 9), "prop_crate", layer=8, collider=box(0.9, 0.6, 0, 0.3)),
        obj("Plant", F.foot(1, 9), "prop_plant_pot", layer=8, collider=box(0.6, 0.4, 0, 0.2)),
    ]
    objects += wall_lamp_pair(1, F.foot(3, 1, dy=-0.5))
    objects += wall_lamp_pair(2, F.foot(11, 1, dy=-0.5))
    legend = Legend()
    drawn = layers(legend, ground, deco, with_deco=False)
    return {
        "name": "FisherManHut", "origin": [F.ox, F.oy], "legend": legend.as_json(), "layers": drawn,
        "collision": collision_rows(solid), "collisionLayer": 8, "objects": objects
    }
