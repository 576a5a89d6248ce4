"""BrookHamlet: the harbour village. The terrain is drawn as a plan of ground kinds, then turned into tiles
(shores, path edges, cliff pieces and variants are chosen from the neighbours) and collision."""
import math

from arealib import (Frame, Grid, Legend, box, collision_rows, component, entrance, lamp_pair, obj,
                     r, rng, scene_controller, text)

W, H = 90, 60
# Chosen so that the pier, where a new game starts, is at world (-42, 16).
ORIGIN = [-64, 9]
F = Frame(ORIGIN, H)

CLIFF_ROWS = range(11, 15)            # top, face, face, base
# Rises to the right, one column per row, so the two middle columns also go straight up.
STAIRS = {14: (58, 62), 13: (59, 63), 12: (60, 64), 11: (61, 65)}
PIER = (20, 23, 43, 57)               # x0, x1, y0, y1 (last row is the end with the posts)
BRIDGE = (42, 46, 29, 30)
STREET_ROWS = (29, 30)

# Brook from the spring under the cliff to the sea: (first row, last row, x0, x1). It runs out of the cliff foot
# at its own width between two boulders, rather than from a pool.
BROOK = [(15, 24, 44, 46), (25, 34, 43, 45), (35, 42, 44, 46), (43, 47, 43, 47)]

# Buildings: name, x0, y0, x1, y1, roof colour, roof rows, wall tile, door cell, door sprite.
BUILDINGS = [
    ("Shop", 49, 18, 57, 24, "teal", 5, "house", (53, 24), "prop_door_shop"),
    ("FisherManHut", 25, 32, 31, 37, "slate", 4, "wood", (28, 37), "prop_door_hut"),
    ("Cottage_West", 6, 19, 12, 23, "red", 3, "house", (9, 23), "prop_door_house"),
    ("Cottage_Brook", 31, 19, 37, 23, "red", 3, "house", (34, 23), "prop_door_house"),
    ("Cottage_Shore", 5, 33, 11, 37, "red", 3, "house", (8, 37), "prop_door_house"),
    ("BuilderWorkshop", 75, 17, 81, 21, "slate", 3, "house", (78, 21), "prop_door_house"),
]
# Doorways with an entrance in front; scenery keeps clear of them. They are as solid as the rest of the
# wall, so the player stops at the door (touching its trigger) instead of walking in behind the house.
ENTRANCE_DOORS = {(53, 24), (28, 37)}
# What the locked doors are called when tried.
LOCKED_NAMES = {
    "Cottage_West": text("West cottage", "西边的小屋"),
    "Cottage_Brook": text("Brookside cottage", "溪边的小屋"),
    "Cottage_Shore": text("Shore cottage", "海边的小屋"),
    "BuilderWorkshop": text("Builder's workshop", "木匠工坊"),
}
WOODS_GATE = (87, 88)                 # the gate's two columns across the street rows
YARD_FENCE = (66, 16, 82, 27)
YARD_GATE = range(72, 75)


def sea_top(x):
    """First sea row of column x: a gently wavy coast, pushed south by the lighthouse point."""
    if 79 <= x <= 88:
        return 53
    if x in (77, 78, 89):
        return 50
    return 47 + round(1.2 * math.sin(x / 6.5 + 0.6))


def beach_top(x):
    return 40 + round(math.sin(x / 4.3))


def plan():
    p = Grid(W, H, "g")
    for x in range(W):
        p.rect(x, beach_top(x), x, H - 1, "s")
        p.rect(x, sea_top(x), x, H - 1, "~")
    for y in CLIFF_ROWS:
        p.rect(0, y, W - 1, y, "^")
    for y, (x0, x1) in STAIRS.items():
        p.rect(x0, y, x1, y, "S")
    # Paths: the street, the pier road, the stairs path, the plateau path to the mine, door paths.
    p.rect(3, STREET_ROWS[0], 88, STREET_ROWS[1], "p")
    p.rect(21, 31, 22, beach_top(21) - 1, "p")
    p.rect(23, 38, 29, 38, "p")
    p.rect(8, 38, 20, 38, "p")
    p.rect(58, 15, 61, 28, "p")
    p.rect(63, 2, 64, 8, "p")
    p.rect(61, 9, 66, 10, "p")
    p.rect(9, 24, 9, 28, "p")
    p.rect(34, 24, 34, 28, "p")
    p.rect(72, 28, 74, 28, "p")
    # Cobbled shop front and market square; the builder's dirt yard.
    p.rect(48, 25, 57, 28, "c")
    p.rect(50, 31, 76, 38, "c")
    p.rect(YARD_FENCE[0] + 1, YARD_FENCE[1] + 1, YARD_FENCE[2] - 1, YARD_FENCE[3] - 1, "y")
    for y0, y1, x0, x1 in BROOK:
        p.rect(x0, y0, x1, y1, "w")
    return p


def is_water(k):
    return k in ("~", "w")


def water_distance(p):
    """Chebyshev distance of every cell to the nearest land cell (0 on land)."""
    far = W + H
    d = Grid(W, H, far)
    frontier = []
    for x, y, k in p.each():
        if not is_water(k):
            d.set(x, y, 0)
            frontier.append((x, y))
    while frontier:
        nxt = []
        for x, y in frontier:
            for dx in (-1, 0, 1):
                for dy in (-1, 0, 1):
                    nx, ny = x + dx, y + dy
                    if d.inside(nx, ny) and d.get(nx, ny) > d.get(x, y) + 1:
                        d.set(nx, ny, d.get(x, y) + 1)
                        nxt.append((nx, ny))
        frontier = nxt
    return d


DEEP = 4  # cells this far from land are deep water


def deep_tile(p, dist, x, y):
    """Deep water, or where it meets the shallows a tile that shades from one to the other (the side named is
    where the shallows are), so the sea's depth changes softly instead of in hard bands."""
    def shallow(dx, dy):
        k = p.get(x + dx, y + dy)
        return k is not None and is_water(k) and dist.get(x + dx, y + dy) < DEEP
    n, s, w, e = shallow(0, -1), shallow(0, 1), shallow(-1, 0), shallow(1, 0)
    for cond, name in ((n and e, "ne"), (n and w, "nw"), (s and e, "se"), (s and w, "sw"),
                       (n, "n"), (s, "s"), (w, "w"), (e, "e"),
                       (shallow(1, -1), "inner_ne"), (shallow(-1, -1), "inner_nw"),
                       (shallow(1, 1), "inner_se"), (shallow(-1, 1), "inner_sw")):
        if cond:
            return "tile_water_deep_" + name
    return "tile_water_deep"


def shore_tile(p, x, y):
    # Water meets the cliff foot without a beach: the spring runs straight out of the rock.
    def land(dx, dy):
        k = p.get(x + dx, y + dy)
        return k is not None and not is_water(k) and k != "^"
    n, s, w, e = land(0, -1), land(0, 1), land(-1, 0), land(1, 0)
    for cond, name in ((n and e, "ne"), (n and w, "nw"), (s and e, "se"), (s and w, "sw"),
                       (n, "n"), (s, "s"), (w, "w"), (e, "e"),
                       (land(1, -1), "inner_ne"), (land(-1, -1), "inner_nw"),
                       (land(1, 1), "inner_se"), (land(-1, 1), "inner_sw")):
        if cond:
            return "tile_shore_" + name
    return None


def pick(rand, table):
    """table: list of (weight, name)."""
    t = rand.random() * sum(w for w, _ in table)
    for w, name in table:
        t -= w
        if t < 0:
            return name
    return table[-1][1]


def ground_tiles(p, flowers):
    g = Grid(W, H)
    dist = water_distance(p)
    rand = rng("brookhamlet-ground")
    for x, y, k in p.each():
        roll = rand.random()
        if k == "g":
            if (x, y) in flowers or roll < 0.02:
                name = "tile_grass_2"
            else:
                name = "tile_grass_1" if roll < 0.10 else "tile_grass_3" if roll < 0.16 else "tile_grass_0"
        elif k == "s":
            name = lipped(p, x, y, "tile_sand_edge_", "tile_sand_1" if roll < 0.08 else "tile_sand_2" if roll < 0.12 else "tile_sand")
        elif k == "p":
            name = lipped(p, x, y, "tile_path_edge_", "tile_path_1" if roll < 0.2 else "tile_path")
        elif k == "c":
            name = "tile_path_stone"
        elif k == "y":
            name = "tile_path_1"
        elif k == "S":
            name = "tile_stairs"
        elif k == "^":
            name = cliff_tile(p, x, y)
        elif is_water(k):
            name = shore_tile(p, x, y)
            if name is None:
                name = deep_tile(p, dist, x, y) if k == "~" and dist.get(x, y) >= DEEP else "tile_water"
        else:
            raise ValueError(f"unknown plan kind {k!r}")
        g.set(x, y, name)
    return g


def lipped(p, x, y, prefix, plain):
    """A path or sand tile with a grass lip on the sides (one, or two at a corner) where grass meets it."""
    n, s, w, e = (p.get(x + dx, y + dy) == "g" for dx, dy in ((0, -1), (0, 1), (-1, 0), (1, 0)))
    for cond, side in ((n and e, "ne"), (n and w, "nw"), (s and e, "se"), (s and w, "sw"),
                       (n, "n"), (s, "s"), (w, "w"), (e, "e")):
        if cond:
            return prefix + side
    return plain


def cliff_tile(p, x, y):
    row = y - CLIFF_ROWS.start
    if row == len(CLIFF_ROWS) - 1:
        return "tile_cliff_base"
    part = "top" if row == 0 else "face"
    if p.get(x + 1, y) == "S":
        return f"tile_cliff_{part}_r"
    if p.get(x - 1, y) == "S":
        return f"tile_cliff_{part}_l"
    return f"tile_cliff_{part}"


def building_tiles(b, layer, ground, solid):
    name, x0, y0, x1, y1, roof, roof_rows, wall, door, _ = b
    wall_rows = range(y0 + roof_rows, y1 + 1)
    for y in range(y0, y1 + 1):
        for x in range(x0, x1 + 1):
            solid.set(x, y, True)
            ry = y - y0
            if ry < roof_rows:
                part = "ridge" if ry == 0 else "eave" if ry == roof_rows - 1 else \
                    "left" if x == x0 else "right" if x == x1 else "fill"
                layer.set(x, y, f"tile_roof_{roof}_{part}")
                if part == "eave":
                    ground.set(x, y, "tile_wall_house" if wall == "house" else "tile_wall_wood")
            elif wall == "wood":
                layer.set(x, y, "tile_wall_wood")
            elif (x, y) == door:
                layer.set(x, y, "tile_wall_house")
            elif x in (x0, x1):
                layer.set(x, y, "tile_wall_house_beam")
            elif y == wall_rows.start and (x - x0) % 3 == 2 and abs(x - door[0]) > 0:
                layer.set(x, y, "tile_wall_house_window")
            else:
                layer.set(x, y, "tile_wall_house")
    if name == "Shop":
        # Warm windows either side of the shop door.
        for x in (door[0] - 2, door[0] + 2):
            layer.set(x, y1, "tile_wall_house_window_lit")


def fence_tiles(deco, solid):
    x0, y0, x1, y1 = YARD_FENCE
    for x in range(x0, x1 + 1):
        for y in (y0, y1):
            if y == y1 and x in YARD_GATE:
                continue
            deco.set(x, y, "tile_fence_h")
            solid.set(x, y, True)
    for y in range(y0, y1 + 1):
        for x in (x0, x1):
            deco.set(x, y, "tile_fence_v")
            solid.set(x, y, True)
    for x, y in ((x0, y0), (x1, y0), (x0, y1), (x1, y1), (YARD_GATE.start - 1, y1), (YARD_GATE.stop, y1)):
        deco.set(x, y, "tile_fence_post")
    # A garden fence in front of each cottage, with a gap at its path.
    for cx0, cx1, y, gap in ((5, 13, 26, 9), (30, 38, 26, 34)):
        for x in range(cx0, cx1 + 1):
            if x == gap:
                continue
            deco.set(x, y, "tile_fence_post" if x in (cx0, cx1, gap - 1, gap + 1) else "tile_fence_h")
            solid.set(x, y, True)


def build():
    p = plan()
    flowers = set()
    for x0, y0, x1, y1 in ((6, 24, 8, 25), (10, 24, 12, 25), (31, 24, 33, 25), (35, 24, 37, 25),
                           (2, 5, 5, 7), (40, 3, 44, 5), (80, 35, 84, 37)):
        for y in range(y0, y1 + 1):
            for x in range(x0, x1 + 1):
                flowers.add((x, y))
    ground = ground_tiles(p, flowers)
    deco = Grid(W, H)
    houses = Grid(W, H)
    solid = Grid(W, H, False)

    for x, y, k in p.each():
        solid.set(x, y, is_water(k) or (k == "^" and y != CLIFF_ROWS.start))
    px0, px1, py0, py1 = PIER
    for y in range(py0, py1 + 1):
        for x in range(px0, px1 + 1):
            deco.set(x, y, "tile_pier_edge" if y == py1 else "tile_pier")
            solid.set(x, y, y == py1)
    bx0, bx1, by0, by1 = BRIDGE
    for y in range(by0, by1 + 1):
        for x in range(bx0, bx1 + 1):
            deco.set(x, y, "tile_bridge")
            solid.set(x, y, False)
    for b in BUILDINGS:
        building_tiles(b, houses, ground, solid)
    fence_tiles(deco, solid)
    # Rock around the mine mouth, and the map's rim.
    solid.rect(60, 0, 67, 1, True)
    solid.rect(62, 2, 65, 2, True)   # the rocks and, between them, the mouth itself
    # The woods gate stands solid at the street's end, with the verges beside it closed up to the rim, so
    # nobody walks round it; its entrance is the cells in front.
    solid.rect(WOODS_GATE[0], STREET_ROWS[0] - 2, W - 1, STREET_ROWS[1] + 2, True)
    for x in range(W):
        solid.set(x, 0, True)
        solid.set(x, H - 1, True)
    for y in range(H):
        solid.set(0, y, True)
        solid.set(W - 1, y, True)

    objects = [scene_controller()]
    objects += entrances()
    objects += stairs_and_bridge()
    placed = Placer(p, solid)
    objects += landmarks(placed)
    objects += lamps(placed)
    objects += market_and_yard(placed)
    objects += scatter(placed)
    objects += rim_trees(placed)
    objects += gate_hedge()

    legend = Legend()
    layers = [
        {"name": "ground", "sortingLayer": "Background", "order": 0, "rows": legend.rows(ground)},
        {"name": "decoration", "sortingLayer": "Background", "order": 1, "rows": legend.rows(deco)},
        {"name": "buildings", "sortingLayer": "Background", "order": 2, "rows": legend.rows(houses)},
    ]
    return {
        "name": "BrookHamlet", "origin": ORIGIN, "legend": legend.as_json(), "layers": layers,
        "collision": collision_rows(solid), "collisionLayer": 8, "objects": objects,
    }, p


def entrances():
    # A door's trigger straddles the line between the doorway (solid) and the cell in front, so the player
    # pressed against the door touches it; the landing sits low in the cell in front, clear of the trigger.
    door_trigger = box(0.8, 0.3, 0, 0.75, trigger=True)
    landing = -0.25
    return [
        obj("Entrance_Pier", F.edge(22, 52), collider=box(1.6, 0.8, 3.0, 0, trigger=True), components=[
            entrance("BrookHamlet", 7, text("Ferry pier", "渡轮码头"),
                     text("The ferry has gone back to the mainland. It calls again at the end of the season.",
                          "渡轮已经返回大陆，要到季末才会再来。"), hours=())]),
        obj("Entrance_Shop", F.centre(53, 25, dy=landing), collider=door_trigger, components=[
            entrance("ShopInterior", 1, text("My shop", "我的店"), text("The shop door is locked.", "店门锁着。"))]),
        obj("Entrance_FisherManHut", F.centre(28, 38, dy=landing), collider=door_trigger, components=[
            entrance("FisherManHut", 2, text("Fisherman's hut", "渔夫小屋"),
                     text("The fisherman is asleep. Come back after six in the morning.",
                          "渔夫已经睡了。早上六点以后再来吧。"), hours=((6, 21),))]),
        obj("Entrance_Mine", F.centre(63, 3, dx=0.5, dy=landing), collider=box(1.6, 0.3, 0, 0.75, trigger=True),
            components=[entrance("Mine", 3, text("The old mine", "旧矿坑"),
                                 text("The mine is shut for the night. It opens again at six in the morning.",
                                      "矿坑夜里关闭，早上六点再开放。"), hours=((6, 22),))]),
        # The trigger straddles the line in front of the gate, 1.5 to the right of the landing, across the street
        # and the verge on either side of it: a player whose body is on the street may walk with their feet on a verge.
        obj("Entrance_Woods", F.edge(85, STREET_ROWS[0], dx=0.5), collider=box(0.3, 4.0, 1.5, 0, trigger=True),
            components=[entrance("Woods", 4, text("The woods", "树林"),
                                 text("It is too dark to walk in the woods now. The path opens again at six in the morning.",
                                      "现在林子里太黑了，走不得。早上六点小路再开放。"), hours=((6, 20),))]),
        obj("Entrance_Lighthouse", F.centre(84, 50), collider=box(1.0, 0.5, 0, 1.25, trigger=True), components=[
            entrance("Lighthouse", 5, text("Lighthouse", "灯塔"),
                     text("The keeper is still mending the great lamp. The lighthouse opens to visitors in a few days, from ten in the morning to four in the afternoon.",
                          "守塔人还在修理大灯。灯塔过几天才对游客开放，开放时间为上午十点到下午四点。"),
                     hours=((10, 16),), date=3)]),
    ]


def stairs_and_bridge():
    out = []
    for i, y in enumerate(sorted(STAIRS, reverse=True), 1):
        x0, x1 = STAIRS[y]
        width = x1 - x0 + 1
        out.append(obj(f"CliffStairs_{i}", F.edge(x0, y, dx=width / 2, dy=0.5),
                       collider=box(width, 1.0, trigger=True), components=[component("Stairs")]))
    bx0, bx1, by0, by1 = BRIDGE
    out.append(obj("Footbridge", F.edge(bx0, by1, dx=(bx1 - bx0 + 1) / 2, dy=(by1 - by0 + 1) / 2),
                   collider=box(bx1 - bx0 + 1, by1 - by0 + 1 - 0.4, trigger=True), components=[component("Bridge")]))
    return out


class Placer:
    """Keeps track of the cells props stand on, so generated scenery never blocks a path or another prop."""

    def __init__(self, plan_grid, solid):
        self.p, self.solid = plan_grid, solid
        self.taken = set()

    def free(self, x, y, kinds=("g",), margin=0):
        for dx in range(-margin, margin + 1):
            for dy in range(-margin, margin + 1):
                if (x + dx, y + dy) in self.taken:
                    return False
        return self.p.get(x, y) in kinds and not self.solid.get(x, y, True)

    def near_way(self, x, y, reach=1):
        for dx in range(-reach, reach + 1):
            for dy in range(-reach, reach + 1):
                if self.p.get(x + dx, y + dy) in ("p", "c", "y", "S") or (x + dx, y + dy) in ENTRANCE_DOORS:
                    return True
        return False

    def take(self, x, y, w=1, h=1):
        """Marks the footprint of a prop whose foot is on cell (x, y), w cells wide around x, h rows up."""
        for dx in range(-(w // 2), w - w // 2):
            for dy in range(h):
                self.taken.add((x + dx, y - dy))


def prop(name, cell, sprite, collider=None, flip=False, dx=0.0, layer=8):
    return obj(name, F.foot(*cell, dx=dx), sprite, layer=layer if collider else 0, collider=collider, flip=flip)


def landmarks(pl):
    out = []
    for b in BUILDINGS:
        door = prop(f"Door_{b[0]}", b[8], b[9])
        if b[8] not in ENTRANCE_DOORS:
            # Tried by walking into it, as the doors that open are: its trigger straddles the door's foot.
            door = prop(f"Door_{b[0]}", b[8], b[9], box(0.8, 0.3, 0, 0, trigger=True))
            door["components"] = [component("LockedDoor", Name=LOCKED_NAMES[b[0]],
                                            LockedText=text("The door is locked. Nobody answers.", "门锁着，没有人应门。"))]
        out.append(door)
    for x in range(60, 68):
        for y in range(0, 3):
            pl.taken.add((x, y))
    pl.take(BROOK[0][2] - 1, BROOK[0][0])
    pl.take(BROOK[0][3] + 1, BROOK[0][0])
    out += [
        prop("MineMouth", (63, 2), "prop_door_mine", dx=0.5),
        # The spring: the brook leaves the cliff foot between two boulders.
        prop("SpringRock_1", (BROOK[0][2] - 1, BROOK[0][0]), "prop_rock_1", box(0.9, 0.6, 0, 0.3)),
        prop("SpringRock_2", (BROOK[0][3] + 1, BROOK[0][0]), "prop_rock_2", box(0.9, 0.6, 0, 0.3), flip=True),
        prop("MineRock_1", (62, 2), "prop_rock_1", box(0.8, 0.5, 0, 0.25)),
        prop("MineRock_2", (65, 2), "prop_rock_2", box(0.8, 0.5, 0, 0.25)),
        prop("MineSign", (65, 4), "prop_sign", box(0.5, 0.3, 0, 0.15)),
        prop("WoodsGate", (87, STREET_ROWS[1]), "prop_door_woods", dx=0.5),
        prop("WoodsSign", (84, STREET_ROWS[0] - 1), "prop_sign", box(0.5, 0.3, 0, 0.15)),
        prop("Lighthouse", (84, 48), "prop_lighthouse", box(1.6, 1.0, 0, 0.5)),
        prop("MooredBoat", (25, 54), "prop_boat", dx=0.5),
        prop("RowingBoat", (35, 43), "prop_boat", box(2.6, 0.8, 0, 0.4), flip=True),
        prop("Well", (17, 26), "prop_well", box(1.6, 0.8, 0, 0.4), dx=-0.5),
        prop("ShopSign", (55, 25), "prop_sign", box(0.5, 0.3, 0, 0.15)),
        prop("ShopMailbox", (51, 25), "prop_mailbox", box(0.4, 0.3, 0, 0.15)),
        prop("ShopPlant_1", (50, 25), "prop_plant_pot", box(0.6, 0.4, 0, 0.2)),
        prop("ShopPlant_2", (56, 25), "prop_plant_pot", box(0.6, 0.4, 0, 0.2)),
        prop("HutBarrel_1", (30, 38), "prop_barrel", box(0.7, 0.5, 0, 0.25)),
        prop("HutBarrel_2", (31, 38), "prop_barrel", box(0.7, 0.5, 0, 0.25)),
        prop("HutCrate", (24, 37), "prop_crate", box(0.9, 0.6, 0, 0.3)),
        prop("PierCrate_1", (19, 42), "prop_crate", box(0.9, 0.6, 0, 0.3)),
        prop("PierBarrel", (24, 42), "prop_barrel", box(0.7, 0.5, 0, 0.25)),
        prop("CottageWest_Mailbox", (8, 24), "prop_mailbox", box(0.4, 0.3, 0, 0.15)),
        prop("CottageBrook_Mailbox", (33, 24), "prop_mailbox", box(0.4, 0.3, 0, 0.15)),
        prop("CottageBrook_Plant", (36, 24), "prop_plant_pot", box(0.6, 0.4, 0, 0.2)),
        prop("BeachRock_1", (14, 44), "prop_rock_2", box(0.8, 0.5, 0, 0.25)),
        prop("BeachRock_2", (15, 44), "prop_rock_0", box(0.8, 0.5, 0, 0.25)),
        prop("BeachRock_3", (58, 45), "prop_rock_1", box(0.8, 0.5, 0, 0.25)),
        prop("Driftwood", (66, 43), "prop_stump", box(0.8, 0.5, 0, 0.25)),
        prop("BeachBoat", (52, 44), "prop_boat", box(2.6, 0.8, 0, 0.4)),
        prop("PierCrate_2", (19, 41), "prop_crate", box(0.9, 0.6, 0, 0.3)),
        prop("PierBarrel_2", (24, 43), "prop_barrel", box(0.7, 0.5, 0, 0.25)),
        prop("LighthouseCrate", (82, 49), "prop_crate", box(0.9, 0.6, 0, 0.3)),
        prop("CottageShore_Plant", (10, 38), "prop_plant_pot", box(0.6, 0.4, 0, 0.2)),
        prop("BrookRock_1", (42, 17), "prop_rock_0", box(0.8, 0.5, 0, 0.25)),
        prop("BrookRock_2", (48, 16), "prop_rock_2", box(0.8, 0.5, 0, 0.25)),
    ]
    for o in out:
        x, y = cell_of(o["position"])
        pl.take(x, y, 3, 3) if o["sprite"] in ("prop_lighthouse", "prop_well", "prop_door_woods") else pl.take(x, y)
    return out


def cell_of(position):
    return int(math.floor(position[0] - ORIGIN[0])), H - 1 - int(math.floor(position[1] - ORIGIN[1] + 1e-6))


LAMP_CELLS = [
    # along the street, on its north verge
    (5, 28), (15, 28), (25, 28), (39, 28), (47, 28), (63, 28), (70, 28), (80, 28),
    # pier root and pier end
    (19, 43), (20, 56),
    # hut, shop front, market corners
    (26, 39), (48, 25), (57, 25), (50, 38), (76, 38), (63, 38),
    # cliff path foot and top, the mine path, the lighthouse
    (57, 16), (68, 10), (62, 6), (86, 49),
]


def lamps(pl):
    out = []
    for i, (x, y) in enumerate(LAMP_CELLS, 1):
        if pl.solid.get(x, y) or pl.p.get(x, y) in ("p", "S") or (x, y) in pl.taken:
            raise ValueError(f"lamp {i} at {(x, y)} would block a way or stand in a wall")
        pl.take(x, y)
        out += lamp_pair(i, F.foot(x, y))
    return out


STALLS = [
    ("Stall_Fishmonger", 54, "prop_stall_fish"),
    ("Stall_GeneralStore", 60, "prop_stall_general"),
    ("Stall_Minerals", 66, "prop_stall_mineral"),
    ("Stall_SecondHand", 72, "prop_stall_secondhand"),
]


def market_and_yard(pl):
    out = []
    for name, x, sprite in STALLS:
        out.append(prop(name, (x, 34), sprite, box(2.8, 1.0, 0, 0.5)))
        pl.take(x, 34, 3, 3)
    for i, (x, y, sprite) in enumerate([(57, 33, "prop_barrel"), (63, 33, "prop_crate"), (69, 33, "prop_barrel"),
                                        (75, 33, "prop_crate"), (75, 32, "prop_crate")], 1):
        coll = box(0.7, 0.5, 0, 0.25) if sprite == "prop_barrel" else box(0.9, 0.6, 0, 0.3)
        out.append(prop(f"MarketGoods_{i}", (x, y), sprite, coll))
        pl.take(x, y)
    out.append(prop("Stall_Builder", (70, 23), "prop_stall_builder", box(2.8, 1.0, 0, 0.5)))
    pl.take(70, 23, 3, 3)
    yard = [(67, 18, "prop_crate"), (68, 18, "prop_crate"), (67, 19, "prop_crate"), (73, 18, "prop_barrel"),
            (67, 25, "prop_rock_rubble"), (68, 25, "prop_rock_rubble"), (69, 26, "prop_rock_0"),
            (80, 24, "prop_barrel"), (81, 24, "prop_barrel"), (81, 26, "prop_crate"), (77, 25, "prop_stump")]
    for i, (x, y, sprite) in enumerate(yard, 1):
        coll = box(0.7, 0.5, 0, 0.25) if sprite == "prop_barrel" else box(0.9, 0.6, 0, 0.3)
        out.append(prop(f"YardStock_{i}", (x, y), sprite, coll))
        pl.take(x, y)
    return out


def scatter(pl):
    """Trees, bushes and rocks, denser on the plateau and at the village's rim."""
    rand = rng("brookhamlet-scenery")
    trees, bushes, rocks = [], [], []

    def canopy_clear(x, y):
        # The crown may hang over the cliff but not over roofs, paths or other props.
        for dx in (-1, 0, 1):
            for dy in (-2, -1, 0):
                k = pl.p.get(x + dx, y + dy)
                if (x + dx, y + dy) in pl.taken or k not in ("g", "^") or (k == "g" and pl.solid.get(x + dx, y + dy)):
                    return False
        return True

    for y in range(1, H - 1):
        for x in range(1, W - 1):
            k = pl.p.get(x, y)
            if y <= 9:
                density, shrubs = 0.22, 0.02
            elif x <= 4 or x >= 84 or 15 <= y <= 16:
                density, shrubs = 0.30, 0.02
            elif y >= 36 and k == "g":
                density, shrubs = 0.08, 0.01
            else:
                density, shrubs = 0.04, 0.006
            tree_roll, bush_roll, rock_roll = rand.random(), rand.random(), rand.random()
            if k == "g" and tree_roll < density and y >= 2 and not pl.near_way(x, y, 1) \
                    and pl.free(x, y, margin=1) and canopy_clear(x, y):
                pl.take(x, y, 3, 2)
                trees.append(prop(f"Tree_{len(trees) + 1:03d}", (x, y), f"prop_tree_{rand.randrange(4)}",
                                  box(0.6, 0.4, 0, 0.2), flip=rand.random() < 0.5))
            elif k == "g" and bush_roll < shrubs and not pl.near_way(x, y, 0) and pl.free(x, y, margin=1):
                pl.take(x, y)
                bushes.append(prop(f"Bush_{len(bushes) + 1:03d}", (x, y), f"prop_bush_{rand.randrange(3)}",
                                   box(0.8, 0.5, 0, 0.25), flip=rand.random() < 0.5))
            elif k in ("s", "g") and rock_roll < 0.006 and not pl.near_way(x, y, 0) \
                    and pl.free(x, y, ("s", "g"), margin=1) and not (PIER[0] - 1 <= x <= PIER[1] + 1):
                pl.take(x, y)
                rocks.append(prop(f"Rock_{len(rocks) + 1:03d}", (x, y), f"prop_rock_{rand.randrange(3)}",
                                  box(0.8, 0.5, 0, 0.25)))
    return trees + bushes + rocks


def rim_trees(pl):
    """A line of trees on the grass along the village's landward edges, so the walkable edge reads as woods
    rather than ending in open grass; they stand on the solid rim, clear of the street's end and the mine."""
    rand = rng("brookhamlet-rim")
    spots = [(x, 0) for x in range(1, W - 1, 2) if not 58 <= x <= 69]
    spots += [(0, y) for y in range(2, H - 1, 2)] + [(W - 1, y) for y in range(2, H - 1, 2)
                                                       if abs(y - STREET_ROWS[0]) > 3]
    out = []
    for x, y in spots:
        if pl.p.get(x, y) != "g" or pl.p.get(x, y + 1) not in ("g", None):
            continue
        out.append(prop(f"RimTree_{len(out) + 1:03d}", (x, y), f"prop_tree_{rand.randrange(4)}",
                        box(0.6, 0.4, 0, 0.2), flip=rand.random() < 0.5))
    return out


def gate_hedge():
    """Bushes on the closed verges either side of the woods gate, so what stops the player there can be seen."""
    rand = rng("brookhamlet-gate-hedge")
    rows = [STREET_ROWS[0] - 2, STREET_ROWS[0] - 1, STREET_ROWS[1] + 1, STREET_ROWS[1] + 2]
    return [prop(f"GateHedge_{i + 1:02d}", (x, y), f"prop_bush_{rand.randrange(3)}", flip=rand.random() < 0.5)
            for i, (x, y) in enumerate((x, y) for y in rows for x in range(WOODS_GATE[0], W))]
