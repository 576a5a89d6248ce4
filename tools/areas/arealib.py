"""Shared helpers for the area generators: grids, legends, placed objects and the JSON writer.

Coordinates: a grid cell is (x, y) with x = column from the left and y = row from the TOP,
as the rows of an area file are listed. World positions follow the area format: the origin is
the bottom-left corner of the bottom row, one unit per tile, y up.
"""
import json
import os
import random

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
AREAS_DIR = os.path.join(ROOT, "content", "areas")

# Preferred legend characters, so the same tile reads the same in every file.
# Anything not listed gets the next free character of SPARE.
PREFERRED = {
    "tile_grass_0": "g", "tile_grass_1": "h", "tile_grass_2": "*", "tile_grass_3": "j",
    "tile_sand": "s", "tile_sand_1": "z", "tile_sand_2": "x",
    "tile_path": "p", "tile_path_1": "q", "tile_path_stone": "c",
    "tile_path_edge_n": "n", "tile_path_edge_s": "u", "tile_path_edge_w": "(", "tile_path_edge_e": ")",
    "tile_path_edge_ne": "m", "tile_path_edge_nw": "i", "tile_path_edge_se": "k", "tile_path_edge_sw": "!",
    "tile_sand_edge_n": "0", "tile_sand_edge_s": "5", "tile_sand_edge_w": ";", "tile_sand_edge_e": "?",
    "tile_sand_edge_ne": "'", "tile_sand_edge_nw": "`", "tile_sand_edge_se": ",", "tile_sand_edge_sw": "/",
    "tile_water": "~", "tile_water_deep": "=",
    "tile_shore_n": "8", "tile_shore_s": "2", "tile_shore_w": "4", "tile_shore_e": "6",
    "tile_shore_ne": "9", "tile_shore_nw": "7", "tile_shore_se": "3", "tile_shore_sw": "1",
    "tile_shore_inner_ne": "}", "tile_shore_inner_nw": "{", "tile_shore_inner_se": ">", "tile_shore_inner_sw": "<",
    "tile_pier": "P", "tile_pier_edge": "E", "tile_bridge": "B", "tile_stairs": "S", "tile_stairs_wood": "S",
    "tile_cliff_top": "^", "tile_cliff_top_l": "r", "tile_cliff_top_r": "t",
    "tile_cliff_face": "F", "tile_cliff_face_l": "K", "tile_cliff_face_r": "J", "tile_cliff_base": "_",
    "tile_fence_h": "-", "tile_fence_v": "|", "tile_fence_post": "+",
    "tile_wall_house": "H", "tile_wall_house_window": "W", "tile_wall_house_window_lit": "L",
    "tile_wall_house_beam": "I", "tile_wall_stone": "k", "tile_wall_wood": "l",
    "tile_wall_plaster": "w", "tile_wall_window": "N", "tile_wall_top": "T",
    "tile_floor_wood": "f", "tile_floor_wood_dark": "d", "tile_floor_stone": "o", "tile_floor_check": ":",
    "tile_rug": "R", "tile_rug_blue": "b", "tile_void": " ",
    "tile_roof_red_fill": "A", "tile_roof_red_ridge": "a", "tile_roof_red_eave": "v",
    "tile_roof_red_left": "[", "tile_roof_red_right": "]",
    "tile_roof_teal_fill": "Q", "tile_roof_teal_ridge": "e", "tile_roof_teal_eave": "V",
    "tile_roof_teal_left": "%", "tile_roof_teal_right": "&",
    "tile_roof_slate_fill": "X", "tile_roof_slate_ridge": "y", "tile_roof_slate_eave": "Y",
    "tile_roof_slate_left": "$", "tile_roof_slate_right": "@",
}
SPARE = "CDGMOUZikmt0135;:!?,'`/|<>{}~=+-_^0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz"


class Grid:
    """A width x height grid of tile names (None = empty)."""

    def __init__(self, width, height, fill=None):
        self.width, self.height = width, height
        self.cells = [[fill] * width for _ in range(height)]

    def inside(self, x, y):
        return 0 <= x < self.width and 0 <= y < self.height

    def get(self, x, y, default=None):
        return self.cells[y][x] if self.inside(x, y) else default

    def set(self, x, y, value):
        if self.inside(x, y):
            self.cells[y][x] = value

    def rect(self, x0, y0, x1, y1, value):
        """Fills the inclusive rectangle."""
        for y in range(y0, y1 + 1):
            for x in range(x0, x1 + 1):
                self.set(x, y, value)

    def each(self):
        for y in range(self.height):
            for x in range(self.width):
                yield x, y, self.cells[y][x]


def parse_plan(text):
    """A plan written as lines of characters; every line must be the same length."""
    lines = [l for l in text.strip("\n").split("\n")]
    width = len(lines[0])
    for i, l in enumerate(lines):
        if len(l) != width:
            raise ValueError(f"plan line {i} is {len(l)} characters, expected {width}")
    g = Grid(width, len(lines))
    for y, l in enumerate(lines):
        for x, ch in enumerate(l):
            g.cells[y][x] = ch
    return g


class Legend:
    """Assigns one character per tile name for one area file."""

    def __init__(self):
        self.by_name = {None: "."}

    def char(self, name):
        if name not in self.by_name:
            used = set(self.by_name.values())
            ch = PREFERRED.get(name)
            if ch is None or ch in used:
                ch = next(c for c in SPARE if c not in used)
            self.by_name[name] = ch
        return self.by_name[name]

    def rows(self, grid):
        return ["".join(self.char(grid.cells[y][x]) for x in range(grid.width)) for y in range(grid.height)]

    def as_json(self):
        return {ch: name for name, ch in sorted(self.by_name.items(), key=lambda kv: (kv[0] is not None, kv[1]))}


def collision_rows(solid):
    """solid: Grid of booleans."""
    return ["".join("#" if solid.cells[y][x] else "." for x in range(solid.width)) for y in range(solid.height)]


class Frame:
    """Converts grid cells to world positions for an area with the given origin."""

    def __init__(self, origin, height):
        self.ox, self.oy = origin
        self.height = height

    def foot(self, x, y, dx=0.0, dy=0.0):
        """Bottom centre of cell (x, y): where a prop standing on that cell is placed."""
        return [r(self.ox + x + 0.5 + dx), r(self.oy + self.height - 1 - y + dy)]

    def centre(self, x, y, dx=0.0, dy=0.0):
        return [r(self.ox + x + 0.5 + dx), r(self.oy + self.height - y - 0.5 + dy)]

    def edge(self, x, y, dx=0.0, dy=0.0):
        """Bottom-left corner of cell (x, y)."""
        return [r(self.ox + x + dx), r(self.oy + self.height - 1 - y + dy)]


def r(v):
    v = round(v, 3)
    return int(v) if v == int(v) else v


def text(en, cn):
    return {"EN": en, "CNSimplified": cn}


def box(w, h, ox=0.0, oy=0.0, trigger=False):
    return {"type": "box", "size": [r(w), r(h)], "offset": [r(ox), r(oy)], "trigger": trigger}


# The solid base of each low prop, (width, depth) from its feet. A low thing is solid nearly to its back edge,
# so nobody stands inside a counter or a crate, or behind a sign with its board over their face; the sprite
# rises at most 0.6 above the base, which hides no more than the legs of someone behind it. Tall things
# (trees, lamps, stalls, shelves) keep their own small bases: standing behind them is standing behind them.
FOOTPRINTS = {
    "prop_crate": (0.9, 0.8), "prop_chest": (0.9, 0.8), "prop_storage_box": (0.9, 0.8),
    "prop_stump": (0.9, 0.8), "prop_rock_rubble": (0.9, 0.8), "prop_barrel": (0.8, 0.7),
    "prop_counter": (2.9, 0.95), "prop_display_table": (1.4, 0.7), "prop_table": (1.4, 0.7),
    "prop_chair": (0.7, 0.7), "prop_plant_pot": (0.7, 0.7), "prop_mailbox": (0.5, 0.7),
    "prop_sign": (0.8, 0.45), "prop_boat": (2.8, 0.9), "prop_barrier": (2.0, 0.6),
    "prop_stall_fish": (2.9, 1.2), "prop_stall_general": (2.9, 1.2), "prop_stall_mineral": (2.9, 1.2),
    "prop_stall_secondhand": (2.9, 1.2), "prop_stall_builder": (2.9, 1.2),
}


def fit_solid(o):
    """Gives a placed prop with a solid box its footprint (children too); returns the object."""
    c = o.get("collider")
    size = FOOTPRINTS.get(o.get("sprite"))
    if size and c and c.get("type", "box") == "box" and not c.get("trigger"):
        w, d = size
        c["size"] = [w, d]
        c["offset"] = [0, r(d / 2)]
    for child in o.get("children", []):
        fit_solid(child)
    return o


def obj(name, position, sprite=None, tag=None, layer=0, sorting="Default", order=0, flip=False,
        collider=None, components=None, children=None, animation=None, active=True):
    o = {"name": name, "tag": tag or "Untagged", "layer": layer, "active": active, "position": position}
    if sprite is not None or animation is not None:
        o["sprite"] = sprite
        o["sortingLayer"] = sorting
        o["order"] = order
        o["flipX"] = flip
    if animation is not None:
        o["animation"] = animation
    if collider is not None:
        o["collider"] = collider
    if components:
        o["components"] = components
    if children:
        o["children"] = children
    return fit_solid(o)


def component(type_name, **fields):
    return {"type": type_name, "fields": fields}


def entrance(goto, exit_num, name, closed, hours=((0, 24),), date=0, increase_layer=False,
             required_item=0, type_name="Entrance"):
    return component(type_name, Goto=goto, exitNum=exit_num, date=date,
                     time=[{"min": a, "max": b} for a, b in hours],
                     Name=name, NotOpenedText=closed, increaseLayer=increase_layer,
                     requiredItem=required_item)


def lamp_pair(index, position, sorting="Default", layer=8, prefix="Lamp"):
    """A lamp is two objects at one spot: the solid unlit post and the tagged lit head the lights switch."""
    tag = f"{index:02d}"
    return [
        obj(f"{prefix}Post_{tag}", position, "prop_lamp_unlit", layer=layer, sorting=sorting,
            collider=box(0.4, 0.25, 0, 0.125)),
        obj(f"{prefix}_{tag}", position, "prop_lamp_lit", tag="Light", sorting=sorting),
    ]


def wall_lamp_pair(index, position, sorting="Default", prefix="WallLamp"):
    """An indoor lamp on the wall face: the unlit sconce and the tagged lit one, with its glow at the lamp's
    head; nothing solid, it hangs above the floor. It is drawn behind whatever stands in the room (order -1),
    as the wall it hangs on is."""
    tag = f"{index:02d}"
    return [
        obj(f"{prefix}Sconce_{tag}", position, "prop_lamp_wall_unlit", sorting=sorting, order=-1),
        dict(obj(f"{prefix}_{tag}", position, "prop_lamp_wall_lit", tag="Light", sorting=sorting, order=-1), glowHeight=0.95),
    ]


def scene_controller(rooms=None, backdrop=None, frame=None):
    """The area's controller; rooms (x, y, width, height, layer) keep the camera in, backdrop and frame are the
    tiles past them (none: the area's edge tiles carry on)."""
    components = [component("SceneController")]
    if rooms or backdrop or frame:
        components.append(component("AreaView", rooms=[{"x": x, "y": y, "width": w, "height": h, "layer": layer}
                                                       for x, y, w, h, layer in rooms or []],
                                    backdrop=backdrop, frame=frame))
    return obj("SceneController", [0, 0], components=components)


def rng(seed):
    return random.Random(seed)


# ---- writing ----

def _line(value):
    return json.dumps(value, ensure_ascii=False, separators=(", ", ": "))


MADE_LIST = os.path.join(os.path.dirname(os.path.abspath(__file__)), "generated-objects.json")


def _made_before():
    if not os.path.exists(MADE_LIST):
        return {}
    with open(MADE_LIST, encoding="utf-8") as f:
        return json.load(f)


def write_area(area, changed=None):
    """Writes content/areas/<name>.json, one row and one object per line. Objects in the file that this
    generator did not make last time (added by hand or by other tools) are kept, at the end; the names it
    makes are recorded in generated-objects.json for that purpose. Given a `changed` list, nothing is
    written: the paths whose content would change are appended to it instead."""
    path = os.path.join(AREAS_DIR, area["name"] + ".json")
    made_before = _made_before()
    ours = set(made_before.get(area["name"], [])) | {o["name"] for o in area["objects"]}
    kept = []
    if os.path.exists(path):
        with open(path, encoding="utf-8") as f:
            try:
                old = json.load(f)
            except ValueError:
                raise SystemExit(f"{path} is not valid JSON; fix or remove it before regenerating")
        kept = [o for o in old.get("objects", []) if o.get("name") not in ours]
    objects = area["objects"] + [fit_solid(o) for o in kept]
    made_before[area["name"]] = [o["name"] for o in area["objects"]]
    put(MADE_LIST, json.dumps(dict(sorted(made_before.items())), indent=1) + "\n", changed)

    out = ["{"]
    out.append(f'  "name": {_line(area["name"])},')
    out.append(f'  "origin": {_line(area["origin"])},')
    legend = area["legend"]
    if legend:
        out.append('  "legend": {')
        items = list(legend.items())
        for i, (k, v) in enumerate(items):
            out.append(f"    {_line(k)}: {_line(v)}" + ("," if i + 1 < len(items) else ""))
        out.append("  },")
    else:
        out.append('  "legend": {},')

    def rows_block(indent, rows):
        if not rows:
            return ["[]"]
        lines = ["["]
        for i, row in enumerate(rows):
            lines.append(indent + "  " + _line(row) + ("," if i + 1 < len(rows) else ""))
        lines.append(indent + "]")
        return lines

    if area["layers"]:
        out.append('  "layers": [')
        for li, layer in enumerate(area["layers"]):
            head = {k: layer[k] for k in ("name", "sortingLayer", "order")}
            block = rows_block("      ", layer["rows"])
            out.append("    {" + _line(head)[1:-1] + ', "rows": ' + block[0])
            out.extend(block[1:-1])
            out.append(block[-1] + "}" + ("," if li + 1 < len(area["layers"]) else ""))
        out.append("  ],")
    else:
        out.append('  "layers": [],')

    block = rows_block("  ", area["collision"])
    out.append('  "collision": ' + block[0])
    out.extend(block[1:])
    out[-1] += ","
    out.append(f'  "collisionLayer": {area.get("collisionLayer", 8)},')
    if "upper" in area:
        block = rows_block("    ", area["upper"]["collision"])
        out.append('  "upper": {"collisionLayer": ' + str(area["upper"]["collisionLayer"]) + ', "collision": ' + block[0])
        out.extend(block[1:])
        out[-1] += "},"
    out.append('  "objects": [')
    for i, o in enumerate(objects):
        out.append("    " + _line(o) + ("," if i + 1 < len(objects) else ""))
    out.append("  ]")
    out.append("}")
    json.loads("\n".join(out))  # the writer must always produce valid JSON
    put(path, "\n".join(out) + "\n", changed)
    return path, len(kept)


def put(path, content, changed=None):
    """Writes the file, or with a `changed` list only notes the path when the file holds something else."""
    if changed is not None:
        old = None
        if os.path.exists(path):
            with open(path, encoding="utf-8", newline="") as f:
                old = f.read()
        if old != content:
            changed.append(path)
        return
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8", newline="\n") as f:
        f.write(content)
