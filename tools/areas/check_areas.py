#!/usr/bin/env python3
"""Checks area files: grid sizes, legend, sprite and animation names against the atlas manifest, objects,
entrances and their pairs, that doors which can be closed stop the player at them, lamps, texts, and that
the new-game start stands on the pier.
Usage: python3 tools/areas/check_areas.py [files...]   (default: every content/areas/*.json). Exit 1 on errors."""
import glob
import json
import math
import os
import sys

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
MANIFEST = os.path.join(ROOT, "assets", "atlas", "manifest.json")
NEW_GAME = ("BrookHamlet", 7, (-42.0, 16.0))
SORTING = {"Background", "Default", "Middle", "Top", "Effects"}
LANGS = ("EN", "CNSimplified")


class Report:
    def __init__(self):
        self.errors, self.notes = [], []

    def error(self, where, msg):
        self.errors.append(f"{where}: {msg}")

    def note(self, where, msg):
        self.notes.append(f"{where}: {msg}")


def load_names():
    if not os.path.exists(MANIFEST):
        return None
    with open(MANIFEST, encoding="utf-8") as f:
        m = json.load(f)
    return {s["name"] for s in m.get("sprites", [])} | {a["name"] for a in m.get("animations", [])}


def walk(objects, parent=(0.0, 0.0)):
    for o in objects:
        pos = o.get("position", [0, 0])
        world = (parent[0] + pos[0], parent[1] + pos[1])
        yield o, world
        yield from walk(o.get("children", []), world)


def check_text(rep, where, value):
    if not isinstance(value, dict):
        rep.error(where, "text is not an object with language keys")
        return
    for lang in LANGS:
        if not str(value.get(lang, "")).strip():
            rep.error(where, f"text has no {lang}")


class Area:
    def __init__(self, data):
        self.data = data
        self.height = len(data.get("collision", []))
        self.width = len(data["collision"][0]) if self.height else 0
        self.ox, self.oy = data.get("origin", [0, 0])

    def cell(self, x, y):
        cx = math.floor(x - self.ox)
        cy = self.height - 1 - math.floor(y - self.oy)
        return cx, cy

    def solid(self, grid, x, y):
        cx, cy = self.cell(x, y)
        if not (0 <= cx < self.width and 0 <= cy < self.height):
            return True
        return grid[cy][cx] == "#"


def check_file(path, names, rep, areas):
    where = os.path.relpath(path, ROOT)
    try:
        with open(path, encoding="utf-8") as f:
            data = json.load(f)
    except (OSError, ValueError) as e:
        rep.error(where, f"cannot read: {e}")
        return
    stem = os.path.splitext(os.path.basename(path))[0]
    if data.get("name") != stem:
        rep.error(where, f"name {data.get('name')!r} differs from the file name")
    for key in ("origin", "legend", "layers", "collision", "objects"):
        if key not in data:
            rep.error(where, f"missing {key!r}")
    if rep.errors and rep.errors[-1].startswith(where + ": missing"):
        return

    legend = data["legend"]
    for ch, name in legend.items():
        if len(ch) != 1:
            rep.error(where, f"legend key {ch!r} is not one character")
        if name is not None and names is not None and name not in names:
            rep.error(where, f"legend {ch!r} -> {name!r} is not in the atlas manifest")

    grids = [("collision", data["collision"])]
    if "upper" in data:
        grids.append(("upper.collision", data["upper"].get("collision", [])))
    grids += [(f"layer {l.get('name')}", l.get("rows", [])) for l in data["layers"]]
    height = len(data["collision"])
    width = len(data["collision"][0]) if height else 0
    for label, rows in grids:
        if len(rows) != height:
            rep.error(where, f"{label} has {len(rows)} rows, collision has {height}")
        for i, row in enumerate(rows):
            if len(row) != width:
                rep.error(where, f"{label} row {i} is {len(row)} long, expected {width}")
        if label.startswith("layer"):
            used = {ch for row in rows for ch in row}
            for ch in sorted(used - set(legend)):
                rep.error(where, f"{label} uses {ch!r}, which the legend does not define")
        else:
            bad = {ch for row in rows for ch in row} - {"#", "."}
            if bad:
                rep.error(where, f"{label} uses {sorted(bad)}; only '#' and '.' are allowed")
    for l in data["layers"]:
        if l.get("sortingLayer") not in SORTING:
            rep.error(where, f"layer {l.get('name')} has unknown sorting layer {l.get('sortingLayer')!r}")

    area = Area(data)
    areas[stem] = area
    seen, controllers, lamps, posts = set(), 0, [], []
    for o, pos in walk(data["objects"]):
        ow = f"{where} object {o.get('name')!r}"
        if not o.get("name"):
            rep.error(where, "an object has no name")
        elif o["name"] in seen:
            rep.error(ow, "name used twice")
        seen.add(o.get("name"))
        for key in ("sprite", "animation"):
            if o.get(key) is not None and names is not None and o[key] not in names:
                rep.error(ow, f"{key} {o[key]!r} is not in the atlas manifest")
        if o.get("sprite") and o.get("sortingLayer", "Default") not in SORTING:
            rep.error(ow, f"unknown sorting layer {o.get('sortingLayer')!r}")
        col = o.get("collider")
        if col is not None and col.get("type") not in ("box", "circle"):
            rep.error(ow, f"collider type {col.get('type')!r}")
        if o.get("tag") == "Light":
            lamps.append((o, pos))
        elif o.get("sprite") in ("prop_lamp_unlit", "prop_lamp_wall_unlit"):
            posts.append(pos)
        for c in o.get("components", []):
            t = c.get("type")
            fields = c.get("fields", {})
            if t == "SceneController":
                controllers += 1
            elif t in ("Entrance", "ShopEntrance"):
                check_entrance(rep, ow, area, o, pos, fields)
            elif t in ("Stairs", "Bridge"):
                if not (col and col.get("trigger")):
                    rep.error(ow, f"{t} needs a trigger collider")
            elif t == "CutScenePages":
                pages = fields.get("pages", [])
                if not pages:
                    rep.error(ow, "no pages")
                for i, p in enumerate(pages):
                    check_text(rep, f"{ow} page {i}", p)
    if controllers != 1:
        rep.error(where, f"{controllers} SceneController objects, expected exactly one")
    for o, pos in lamps:
        if pos not in posts:
            rep.note(where, f"lamp {o['name']} has no post under it")


def check_entrance(rep, ow, area, o, pos, f):
    col = o.get("collider")
    if not (col and col.get("type") == "box" and col.get("trigger")):
        rep.error(ow, "an entrance needs a trigger box collider")
        return
    for key, kind in (("Goto", str), ("exitNum", int), ("date", int), ("increaseLayer", bool), ("requiredItem", int)):
        if not isinstance(f.get(key), kind):
            rep.error(ow, f"{key} missing or not {kind.__name__}")
    for w in f.get("time", []):
        if not (isinstance(w.get("min"), int) and isinstance(w.get("max"), int) and 0 <= w["min"] < w["max"] <= 24):
            rep.error(ow, f"bad opening window {w}")
    check_text(rep, ow + " Name", f.get("Name"))
    check_text(rep, ow + " NotOpenedText", f.get("NotOpenedText"))
    # The landing point must be free and must not touch the entrance's own trigger.
    grids = [area.data["collision"]] + ([area.data["upper"]["collision"]] if "upper" in area.data else [])
    layer = o.get("layer", 0)
    if layer == 10 and len(grids) > 1:
        # Lands downstairs: a layer-10 entrance is walked through upstairs and leads down.
        grids = [grids[0]]
    elif layer == 8 and len(grids) > 1 and f.get("increaseLayer"):
        grids = [grids[1]]
    if all(area.solid(g, *pos) for g in grids):
        rep.error(ow, f"lands the player on a solid cell at {pos}")
    (w, h), (dx, dy) = col["size"], col.get("offset", [0, 0])
    foot = 0.3  # about the size of the player's feet box
    if abs(dx) < w / 2 + foot and abs(dy) < h / 2 + foot:
        rep.error(ow, "the landing point touches the entrance's own trigger")


def blocked_cells(area, grid, layers):
    """Cells the player's feet cannot cross: solid tiles, and cells at least half covered by a solid prop's box."""
    h, w = len(grid), len(grid[0]) if grid else 0
    blocked = [[ch == "#" for ch in row] for row in grid]
    for o, (x, y) in walk(area.data["objects"]):
        col = o.get("collider")
        if not o.get("active", True) or not col or col.get("trigger") or col.get("type") != "box" \
                or o.get("layer", 0) not in layers:
            continue
        (bw, bh), (dx, dy) = col["size"], col.get("offset", [0, 0])
        x0, x1 = x + dx - bw / 2 - area.ox, x + dx + bw / 2 - area.ox
        y0, y1 = y + dy - bh / 2 - area.oy, y + dy + bh / 2 - area.oy
        for cx in range(max(0, math.floor(x0)), min(w, math.ceil(x1))):
            if min(x1, cx + 1) - max(x0, cx) < 0.5:
                continue
            for cy in range(max(0, math.floor(y0)), min(h, math.ceil(y1))):
                blocked[h - 1 - cy][cx] = True
    return blocked


def reachable(blocked, start):
    h, w = len(blocked), len(blocked[0])
    seen, todo = {start}, [start]
    while todo:
        x, y = todo.pop()
        for nx, ny in ((x + 1, y), (x - 1, y), (x, y + 1), (x, y - 1)):
            if 0 <= nx < w and 0 <= ny < h and (nx, ny) not in seen and not blocked[ny][nx]:
                seen.add((nx, ny))
                todo.append((nx, ny))
    return seen


def check_reach(rep, name, area):
    """Every entrance's landing and trigger can be walked to from the first landing on the same floor.
    Stairs entrances: a layer-8 one going up is walked into downstairs and lands upstairs; a layer-10 one the
    other way round. An entrance whose opening hours are an empty list is a landing point only."""
    has_upper = "upper" in area.data
    floors = {"ground": (area.data["collision"], {0, 8})}
    if has_upper:
        floors["upstairs"] = (area.data["upper"]["collision"], {0, 10})
    spots = {f: [] for f in floors}
    for o, pos in walk(area.data["objects"]):
        for c in o.get("components", []):
            if c.get("type") not in ("Entrance", "ShopEntrance"):
                continue
            f, layer = c["fields"], o.get("layer", 0)
            lands, walks = "ground", "ground"
            if has_upper and layer == 8 and f.get("increaseLayer"):
                lands = "upstairs"
            elif has_upper and layer == 10:
                walks = "upstairs"
            col = o["collider"]
            spots[lands].append((o["name"], area.cell(*pos), "landing"))
            if f.get("time", None) != []:
                spots[walks].append((o["name"], area.cell(pos[0] + col["offset"][0], pos[1] + col["offset"][1]), "trigger"))
    for label, (grid, layers) in floors.items():
        blocked = blocked_cells(area, grid, layers)
        starts = [cell for _, cell, what in spots[label] if what == "landing" and not blocked[cell[1]][cell[0]]]
        if not starts:
            continue
        seen = reachable(blocked, starts[0])
        for n, (x, y), what in spots[label]:
            near = {(x, y), (x + 1, y), (x - 1, y), (x, y + 1), (x, y - 1)}
            if (what == "landing" and (x, y) not in seen) or (what == "trigger" and not near & seen):
                rep.error(name, f"{n}'s {what} at cell {(x, y)} ({label}) cannot be walked to from {starts[0]}")


def can_close(c):
    """Whether the entrance can turn the player away: the shop door, a first day, or hours short of the day."""
    f = c["fields"]
    hours = f.get("time")
    if hours == []:
        return False  # a landing point only: nobody walks into it
    return c.get("type") == "ShopEntrance" or f.get("date", 0) > 0 or (
        hours is not None and not any(w.get("min", 0) <= 0 and w.get("max", 0) >= 24 for w in hours))


def check_doors(rep, name, area):
    """A door that can be closed must have something solid at or just behind its trigger, so the player
    walking in stops at the door instead of walking on into the doorway (behind the house, out of the room)."""
    has_upper = "upper" in area.data
    for o, pos in walk(area.data["objects"]):
        for c in o.get("components", []):
            if c.get("type") not in ("Entrance", "ShopEntrance") or not can_close(c):
                continue
            upstairs = has_upper and o.get("layer", 0) == 10
            grid = area.data["upper"]["collision"] if upstairs else area.data["collision"]
            blocked = blocked_cells(area, grid, {0, 10} if upstairs else {0, 8})
            col = o["collider"]
            (w, h), (dx, dy) = col["size"], col.get("offset", [0, 0])
            reach = 0.05
            x0, x1 = pos[0] + dx - w / 2 - reach - area.ox, pos[0] + dx + w / 2 + reach - area.ox
            y0, y1 = pos[1] + dy - h / 2 - reach - area.oy, pos[1] + dy + h / 2 + reach - area.oy
            stops = False
            for cx in range(math.floor(x0), math.ceil(x1)):
                for cy in range(math.floor(y0), math.ceil(y1)):
                    row = area.height - 1 - cy
                    if not (0 <= cx < area.width and 0 <= row < area.height) or blocked[row][cx]:
                        stops = True
            if not stops:
                rep.error(name, f"{o['name']} can be closed but nothing solid meets its trigger; "
                                "a player turned away would walk on through the doorway")


def check_pairs(rep, files):
    by_scene = {}
    for path in files:
        try:
            with open(path, encoding="utf-8") as f:
                data = json.load(f)
        except (OSError, ValueError):
            continue
        for o, pos in walk(data.get("objects", [])):
            for c in o.get("components", []):
                if c.get("type") in ("Entrance", "ShopEntrance"):
                    by_scene.setdefault(data.get("name"), []).append((o["name"], pos, c["fields"]))
    for scene, ents in by_scene.items():
        nums = [e[2].get("exitNum") for e in ents]
        for n in set(nums):
            if nums.count(n) > 1:
                rep.error(scene, f"exitNum {n} is used by {nums.count(n)} entrances")
        for name, _, fields in ents:
            target = fields.get("Goto")
            if target not in by_scene:
                rep.note(scene, f"{name} leads to {target!r}, which has no area file yet")
            elif fields.get("exitNum") not in [e[2].get("exitNum") for e in by_scene[target]]:
                rep.error(scene, f"{name} leads to {target} entrance {fields.get('exitNum')}, which does not exist")
    scene, num, (x, y) = NEW_GAME
    for name, pos, fields in by_scene.get(scene, []):
        if fields.get("exitNum") == num:
            if abs(pos[0] - x) > 0.01 or abs(pos[1] - y) > 0.01:
                rep.note(scene, f"entrance {num} is at {pos}, the new-game position is {(x, y)}")
            return
    if scene in by_scene:
        rep.error(scene, f"no entrance {num} for the new-game start")


def main(argv):
    files = argv[1:] or sorted(glob.glob(os.path.join(ROOT, "content", "areas", "*.json")))
    names = load_names()
    rep = Report()
    if names is None:
        rep.note("assets", "no atlas manifest yet; sprite names not checked")
    areas = {}
    for path in files:
        check_file(path, names, rep, areas)
    check_pairs(rep, files)
    for name, area in areas.items():
        check_reach(rep, name, area)
        check_doors(rep, name, area)
    start = areas.get(NEW_GAME[0])
    if start is not None and start.solid(start.data["collision"], *NEW_GAME[2]):
        rep.error(NEW_GAME[0], f"the new-game position {NEW_GAME[2]} is on a solid cell")
    for n in rep.notes:
        print("note:", n)
    for e in rep.errors:
        print("error:", e)
    print(f"{len(files)} area files, {len(rep.errors)} errors, {len(rep.notes)} notes")
    return 1 if rep.errors else 0


if __name__ == "__main__":
    sys.exit(main(sys.argv))
