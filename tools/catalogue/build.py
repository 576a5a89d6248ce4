#!/usr/bin/env python3
"""Builds content/items.json and content/item-icons.json from tools/catalogue/items.txt.

Usage: python3 tools/catalogue/build.py [--check]
  (no option)  validate the table and write both files
  --check      validate the table and fail if the committed files differ from what it would write
Output is deterministic: same table, same bytes.
"""
import json
import re
import sys
from pathlib import Path

ROOT = Path(__file__).resolve().parents[2]
TABLE = ROOT / "tools" / "catalogue" / "items.txt"
ITEMS_OUT = ROOT / "content" / "items.json"
ICONS_OUT = ROOT / "content" / "item-icons.json"

LANGS = ["ID", "EN", "SP", "FR", "ptBR", "RU", "CNSimplified", "CNTaiwan",
         "JPN", "GER", "ITA", "KOR", "THAI", "MY"]
CATEGORIES = {"misc": 0, "fish": 1, "mineral": 2, "equipment": 3}
RARITIES = {"C": 0, "U": 1, "R": 2, "E": 3}
RARITY_NAMES = ["Common", "Uncommon", "Rare", "Epic"]
# Base value bands per rarity; equipment is priced as a tool, not by rarity.
COST_BANDS = {0: (10, 80), 1: (60, 200), 2: (200, 800), 3: (800, 3000)}
SHAPES = {
    "fish": {"slim", "round", "long", "flat", "eel", "puffer", "shark", "ray", "seahorse",
             "squid", "crab", "shell", "star", "jelly", "shrimp", "lobster"},
    "mineral": {"nugget", "crystal", "cluster", "geode", "gem", "ingot", "fossil", "shard", "orb"},
    "equipment": {"rod", "pickaxe", "pass", "multitool", "charm", "shovel", "lantern", "net",
                  "boots", "hat", "bag"},
    "misc": {"bottle", "jar", "box", "book", "scroll", "coin", "flower", "fruit", "bread", "cup",
             "candle", "shell", "rope", "toy", "letter", "cloth", "key", "feather", "potion",
             "mushroom", "plant", "cake", "dish", "teapot", "lamp", "clock", "statue"},
}
PATTERNS = {"plain", "stripes", "spots", "bands", "gradient", "sparkle", "speckle"}
COLOUR = re.compile(r"^#[0-9a-f]{6}$")

# Numbers other code relies on, with the category each must have.
FIXED_ROLES = {1: {"equipment"}, 2: {"equipment"}, 3: {"equipment"}, 4: {"equipment"},
               13: {"equipment"}, 166: {"equipment"},
               24: {"fish"}, 26: {"fish"}, 34: {"fish"}, 100: {"fish"}, 184: {"fish"},
               47: {"mineral"}, 52: {"mineral"},
               56: {"misc", "fish", "mineral"}, 182: {"misc", "fish", "mineral"}}
FIXED_ROLES.update({n: {"mineral"} for n in range(185, 193)})
RARE_ROLES = [24, 26, 34, 100, 184, 47, 52]

SAME_PATTERN_GAP, OTHER_PATTERN_GAP = 60, 25
MIN_ENTRIES, MIN_VISIBLE, MIN_FISH, MIN_MINERALS = 210, 150, 70, 15


class TableError(Exception):
    pass


def parse(path):
    rows = {}
    for lineno, raw in enumerate(path.read_text(encoding="utf-8").splitlines(), 1):
        line = raw.strip()
        if not line or line.startswith("#"):
            continue
        cols = [c.strip() for c in line.split("|")]
        if len(cols) != 14:
            raise TableError(f"{path.name}:{lineno}: expected 14 columns, found {len(cols)}")
        num, cat, rar, cost, world, hidden, shape, primary, secondary, pattern, en, cn, en_d, cn_d = cols
        try:
            row = dict(num=int(num), cat=cat, rarity=RARITIES[rar], cost=int(cost),
                       world=int(world), hidden={"0": False, "1": True}[hidden],
                       shape=shape, primary=primary, secondary=secondary, pattern=pattern,
                       en=en, cn=cn, en_d=en_d, cn_d=cn_d, line=lineno)
        except (ValueError, KeyError) as e:
            raise TableError(f"{path.name}:{lineno}: bad value {e}")
        if row["num"] in rows:
            raise TableError(f"{path.name}:{lineno}: number {row['num']} appears twice")
        rows[row["num"]] = row
    if not rows:
        raise TableError(f"{path.name}: no items")
    if sorted(rows) != list(range(len(rows))):
        missing = sorted(set(range(max(rows) + 1)) - set(rows))
        raise TableError(f"{path.name}: numbers must run from 0 without gaps; missing {missing}")
    return [rows[n] for n in range(len(rows))]


def encodable(text, codec):
    try:
        text.encode(codec)
        return True
    except UnicodeEncodeError:
        return False


def colour_distance(a, b):
    if not (COLOUR.match(a) and COLOUR.match(b)):
        return 0.0
    return sum((int(a[i:i + 2], 16) - int(b[i:i + 2], 16)) ** 2 for i in (1, 3, 5)) ** 0.5


def validate(items):
    errors = []

    def err(row, msg):
        errors.append(f"item {row['num']} ({row['en']}): {msg}")

    for r in items:
        if r["cat"] not in CATEGORIES:
            err(r, f"unknown category {r['cat']}")
            continue
        if r["shape"] not in SHAPES[r["cat"]]:
            err(r, f"shape {r['shape']} is not a {r['cat']} shape")
        if r["pattern"] not in PATTERNS:
            err(r, f"unknown pattern {r['pattern']}")
        for c in (r["primary"], r["secondary"]):
            if not COLOUR.match(c):
                err(r, f"colour {c} is not #rrggbb in lower case")
            elif r["num"] != 0:
                rgb = [int(c[i:i + 2], 16) for i in (1, 3, 5)]
                if max(rgb) - min(rgb) > 0xd0:
                    err(r, f"colour {c} is too saturated for the palette")
        for key in ("en", "cn", "en_d", "cn_d"):
            if not r[key]:
                err(r, f"empty text ({key})")
        for key in ("en", "en_d"):
            if not r[key].isascii():
                err(r, f"English text has non-ASCII characters: {r[key]}")
        for key in ("cn", "cn_d"):
            # GB2312 is covered by every common CJK font.
            if not encodable(r[key], "gb2312"):
                bad = "".join(ch for ch in r[key] if not encodable(ch, "gb2312"))
                err(r, f"Chinese text has characters outside GB2312: {bad}")
        if r["en_d"] and r["en_d"][-1] not in ".!?":
            err(r, "English description must end a sentence")
        if r["cn_d"] and r["cn_d"][-1] not in "。！？":
            err(r, "Chinese description must end a sentence")
        if r["cost"] < 0 or r["world"] < 0:
            err(r, "cost and world limit must not be negative")
        if r["num"] != 0 and r["cat"] != "equipment":
            lo, hi = COST_BANDS[r["rarity"]]
            if not lo <= r["cost"] <= hi:
                err(r, f"cost {r['cost']} outside {RARITY_NAMES[r['rarity']]} band {lo}-{hi}")
        if r["hidden"] and r["world"] != 1:
            err(r, "hidden story objects are one of a kind (world limit 1)")

    zero = items[0]
    if zero["cost"] != 0 or zero["hidden"] or zero["cat"] != "misc":
        errors.append("item 0 must be the empty marker: misc, cost 0, not hidden")
    for num, cats in FIXED_ROLES.items():
        if num >= len(items):
            errors.append(f"fixed-role item {num} is missing")
        elif items[num]["cat"] not in cats:
            errors.append(f"item {num} must be {' or '.join(sorted(cats))}, is {items[num]['cat']}")
        elif items[num]["hidden"]:
            errors.append(f"fixed-role item {num} must not be hidden")
    for num in RARE_ROLES:
        if num < len(items) and items[num]["rarity"] < 2:
            errors.append(f"item {num} is named by an achievement and must be Rare or Epic")
    for num in range(185, 193):
        if num < len(items) and items[num]["world"] != 1:
            errors.append(f"crystal {num} must have world limit 1")

    for key in ("en", "cn"):
        seen = {}
        for r in items:
            if r[key] in seen:
                errors.append(f"name '{r[key]}' used by items {seen[r[key]]} and {r['num']}")
            seen.setdefault(r[key], r["num"])
    # Icons of one category that share a shape must still tell apart at a glance:
    # a clearly different colour when the pattern matches, some difference otherwise.
    for a in items[1:]:
        for b in items[a["num"] + 1:]:
            if (a["cat"], a["shape"]) != (b["cat"], b["shape"]):
                continue
            gap = colour_distance(a["primary"], b["primary"])
            need = SAME_PATTERN_GAP if a["pattern"] == b["pattern"] else OTHER_PATTERN_GAP
            if gap < need:
                errors.append(f"items {a['num']} and {b['num']} ({a['shape']}) look alike: "
                              f"colours {a['primary']} and {b['primary']} are {gap:.0f} apart, need {need}")
    triples = {}
    for r in items:
        t = (r["cat"], r["shape"], r["primary"], r["pattern"])
        if t in triples:
            errors.append(f"items {triples[t]} and {r['num']} share icon {t[1]}/{t[2]}/{t[3]}")
        triples.setdefault(t, r["num"])

    visible = [r for r in items[1:] if not r["hidden"]]
    fish = sum(r["cat"] == "fish" for r in visible)
    minerals = sum(r["cat"] == "mineral" for r in visible)
    if len(items) < MIN_ENTRIES:
        errors.append(f"{len(items)} entries, need at least {MIN_ENTRIES}")
    if len(visible) < MIN_VISIBLE:
        errors.append(f"{len(visible)} visible items, need at least {MIN_VISIBLE}")
    if fish < MIN_FISH:
        errors.append(f"{fish} visible fish, need at least {MIN_FISH}")
    if minerals < MIN_MINERALS:
        errors.append(f"{minerals} visible minerals, need at least {MIN_MINERALS}")
    return errors


def string_t(en, cn):
    return {lang: (en if lang == "EN" else cn if lang == "CNSimplified" else "") for lang in LANGS}


def item_record(r):
    return {
        "name": string_t(r["en"], r["cn"]),
        "description": string_t(r["en_d"], r["cn_d"]),
        "Icon": f"item_{r['num']:03d}",
        "hidden": r["hidden"],
        "cost": r["cost"],
        "totalWorldAmount": r["world"],
        "highestPriceSold": 0,
        "quantityFound": 0,
        "totalSold": 0,
        "totalBought": 0,
        "_type": CATEGORIES[r["cat"]],
        "_rarity": r["rarity"],
    }


def dump(value):
    return json.dumps(value, ensure_ascii=False)


def render_items(items):
    blocks = []
    for r in items:
        rec = item_record(r)
        lines = [f"      {dump(k)}: {dump(v)}" for k, v in rec.items()]
        blocks.append("    {\n" + ",\n".join(lines) + "\n    }")
    return '{\n  "item": [\n' + ",\n".join(blocks) + "\n  ]\n}\n"


def render_icons(items):
    lines = []
    for r in items:
        rec = {"item": r["num"], "category": r["cat"], "shape": r["shape"],
               "primary": r["primary"], "secondary": r["secondary"], "pattern": r["pattern"]}
        lines.append("  " + dump(rec))
    return "[\n" + ",\n".join(lines) + "\n]\n"


def main(argv):
    check = "--check" in argv[1:]
    try:
        items = parse(TABLE)
    except (OSError, TableError) as e:
        print(f"error: {e}", file=sys.stderr)
        return 2
    errors = validate(items)
    if errors:
        for e in errors:
            print(f"error: {e}", file=sys.stderr)
        return 1
    outputs = {ITEMS_OUT: render_items(items), ICONS_OUT: render_icons(items)}
    stale = []
    for path, text in outputs.items():
        current = path.read_text(encoding="utf-8") if path.exists() else None
        if current != text:
            if check:
                stale.append(path)
            else:
                path.parent.mkdir(parents=True, exist_ok=True)
                path.write_bytes(text.encode("utf-8"))
    visible = [r for r in items[1:] if not r["hidden"]]
    counts = {c: sum(r["cat"] == c for r in visible) for c in CATEGORIES}
    print(f"{len(items)} entries, {len(visible)} visible, {len(items) - 1 - len(visible)} hidden; "
          + ", ".join(f"{c} {n}" for c, n in counts.items()))
    if stale:
        for path in stale:
            print(f"error: {path.relative_to(ROOT)} is out of date; run tools/catalogue/build.py",
                  file=sys.stderr)
        return 1
    return 0


if __name__ == "__main__":
    sys.exit(main(sys.argv))
