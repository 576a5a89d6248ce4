#!/usr/bin/env python3
"""Days to each story chapter and to the full collection, by Monte Carlo over the shipped loot tables.

Reads the content of the working tree, or of a git revision (--rev), so before and after can be
compared on the same model. The model of an engaged player, per game day:
  - every searchable object once per rest period, at a waking hour (6 to 23) drawn at random; a
    hint-follower searches an object holding one of the shown chapter's missing quest items at an
    hour when that item can be found instead;
  - 8 bites at each fishing spot, at random hours of the whole day, nights too (rarity by the
    game's bands); a spot a villager tells of only from the day of that moment;
  - buys whatever every stall stocks that day (one draw per stall slot, as the game draws);
  - friendship: talks to every friend and gives a liked gift, 50 points a day, so the moments at
    levels 2, 4 and 6 come on days 3, 7 and 12 (only where the content has moments);
  - achievement tasks pay their items as soon as the counts they ask for are reached;
  - where a villager takes orders, one general-store good never found is ordered every other day.
Usage: days.py [--rev REV] [--runs N] [--days N] [--visible-only]
"""
import argparse, json, random, re, statistics, subprocess, sys
from pathlib import Path

ROOT = Path(__file__).resolve().parents[2]
WAKING = range(6, 24)


def reader(rev):
    def read(rel):
        if rev is None:
            return json.loads((ROOT / rel).read_text())
        return json.loads(subprocess.run(["git", "-C", str(ROOT), "show", f"{rev}:{rel}"], capture_output=True, check=True, text=True).stdout)
    def listing(folder):
        if rev is None:
            return sorted(p.relative_to(ROOT).as_posix() for p in (ROOT / folder).glob("*.json"))
        out = subprocess.run(["git", "-C", str(ROOT), "ls-tree", "--name-only", f"{rev}:{folder}"], capture_output=True, check=True, text=True).stdout
        return sorted(f"{folder}/{n}" for n in out.split() if n.endswith(".json"))
    return read, listing


def load(rev):
    read, listing = reader(rev)
    items = read("content/items.json")["item"]
    objects, spots, stalls = [], [], []
    for rel in listing("content/areas"):
        for o in read(rel).get("objects", []):
            for c in o.get("components", []):
                f = c.get("fields", {})
                if c.get("type") == "InteractableObject" and f.get("_loots"):
                    loots = [(l["itemNum"], l["percentage"], [(t["min"], t["max"]) for t in l.get("time", [])]) for l in f["_loots"]]
                    # A spot a villager tells of opens with that moment (the days below).
                    opens = {2: 3, 4: 7, 6: 12}.get(f.get("taughtAtLevel"), 0) if f.get("taughtBy") else 0
                    (spots if f.get("ItemRequired") == 1 else objects).append({"rest": f.get("nextRedeemableHours", 24), "loots": loots, "opens": opens})
                if c.get("type") == "Slot" and f.get("shop"):
                    stalls.append(f)
    levels = {2: 3, 4: 7, 6: 12}
    moment_items = [(levels[m["level"]], m.get("itemNum", 0)) for rel in listing("content/villagers") for m in read(rel).get("moments", []) if m.get("itemNum")]
    story = [[q["itemTobeFound"] for q in ch["quests"]] for ch in read("content/story.json")["storyChapter"]]
    tasks = read("content/achievements.json")["tasks"]
    orders = any(d.get("order") for rel in listing("content/villagers") for d in read(rel).get("_dialogues", []))
    return items, objects, spots, stalls, moment_items, story, tasks, orders


def candidates(loots, hour, items, found):
    out = []
    for num, pct, windows in loots:
        it = items[num]
        limit = it.get("totalWorldAmount", 0)
        for lo, hi in windows:
            if lo <= hour < hi and not (limit and found.get(num, 0) >= limit):
                out.append((num, pct))
    return out


def search(loots, hour, items, found, rng):
    roll = rng.randrange(100)
    for num, pct in candidates(loots, hour, items, found):
        if pct >= roll:
            return num
    return 0


def fish(loots, hour, items, found, rng):
    roll = rng.randrange(1000)
    rarity = 3 if roll <= 15 else 2 if roll <= 100 else 1 if roll <= 300 else 0
    pool = [n for n, _ in candidates(loots, hour, items, found) if items[n]["_rarity"] == rarity]
    return rng.choice(pool) if pool else 0


def stock(f, items, rng):
    if f.get("isAppointItems"):
        return rng.choice(f["appointItems"])
    flags = [f.get(k, False) for k in ("Common", "Uncommon", "Rare", "Epic")]
    total = 700 * flags[0] + 200 * flags[1] + 99 * flags[2] + 1 * flags[3]
    b = rng.randrange(total)
    if b <= 1 and flags[3]: r = 3
    elif b <= 99 and flags[2]: r = 2
    elif b <= 200 and flags[1]: r = 1
    elif flags[0]: r = 0
    elif flags[1]: r = 1
    else: r = 0
    kinds = {0: f.get("Misc"), 1: f.get("Fish"), 2: f.get("Minerals")}
    pool = [n for n in range(1, len(items)) if not items[n]["hidden"] and kinds.get(items[n]["_type"]) and items[n]["_rarity"] == r]
    if f.get("SecondHand"):
        return 0
    return rng.choice(pool) if pool else 0


def task_met(task, items, found):
    text = task["task"]["EN"]
    have = [n for n in found if found[n] > 0]
    kind = {"item": None, "fish": 1, "mineral": 2}
    m = re.match(r"(?:Find|Catch) (\d+) different (\w+)", text)
    if m:
        want, what = int(m.group(1)), m.group(2).rstrip("s")
        t = kind.get(what)
        return sum(1 for n in have if t is None or items[n]["_type"] == t) >= want
    m = re.match(r"(?:Find|Catch) every (\w+)", text)
    if m:
        t = kind.get(m.group(1))
        return all(found.get(n, 0) for n in range(1, len(items)) if not items[n]["hidden"] and (t is None or items[n]["_type"] == t))
    m = re.match(r"Find (?:the|all) \w+ ((?:tide )?crystal)s", text)
    if m:
        kind_name = m.group(1).title()
        return all(found.get(n, 0) for n in range(1, len(items)) if items[n]["name"]["EN"].endswith(kind_name))
    for n in range(1, len(items)):
        if items[n]["name"]["EN"] in text:
            return found.get(n, 0) > 0
    return False


def run(data, rng, days, follow_hints, visible_only=False, first=None):
    items, objects, spots, stalls, moment_items, story, tasks, orders = data
    found, paid = {}, set()
    first = {} if first is None else first
    rested = [0] * len(objects)
    chapter, chapter_day = 0, [None] * len(story)
    book = [n for n in range(1, len(items)) if not (visible_only and items[n]["hidden"])]
    for day in range(days):
        def got(n):
            if n:
                found[n] = found.get(n, 0) + 1
                first.setdefault(n, day + 1)
        want = {q for q in story[chapter] if not found.get(q)}
        for i, o in enumerate(objects):
            hour = rng.choice(WAKING)
            if follow_hints:
                wanted = [(n, w) for n, _, ws in o["loots"] if n in want for w in ws]
                if wanted:
                    n, (lo, hi) = rng.choice(wanted)
                    hours = [h for h in range(lo, hi) if h in WAKING] or list(range(lo, hi))
                    hour = rng.choice(hours)
            if rested[i] > day * 24 + hour: continue
            got(search(o["loots"], hour, items, found, rng))
            rested[i] = day * 24 + hour + max(o["rest"], 1)
        for s in spots:
            if day + 1 < s["opens"]: continue
            for _ in range(8):
                got(fish(s["loots"], rng.randrange(24), items, found, rng))
        for f in stalls:
            got(stock(f, items, rng))
        if orders and day % 2 == 1:
            got(next((n for n in range(1, len(items)) if not items[n]["hidden"] and items[n]["_type"] == 0
                      and items[n]["_rarity"] <= 1 and not found.get(n)), 0))
        for d, n in moment_items:
            if d == day + 1: got(n)
        for t in tasks:
            if t["key"] not in paid and task_met(t, items, found):
                paid.add(t["key"])
                for it in t.get("items", []): got(it["item"])
        # The page moves on past every chapter whose last quest's item has been found.
        last = len(story) - 1
        while chapter < last and found.get(story[chapter][-1]):
            chapter_day[chapter] = day + 1
            chapter += 1
        if chapter == last and chapter_day[last] is None and found.get(story[last][-1]):
            chapter_day[last] = day + 1
        if chapter_day[last] is not None and all(found.get(n) for n in book):
            return chapter_day, day + 1
    return chapter_day, None


def summary(values):
    got = sorted(v for v in values if v is not None)
    if not got: return "never"
    med = statistics.median(got)
    p90 = got[int(0.9 * (len(got) - 1))] if len(got) == len(values) else None
    return f"median {med:g}, 90% by {p90 if p90 is not None else 'n/a'}" + ("" if len(got) == len(values) else f" ({len(got)}/{len(values)} runs)")


def main():
    ap = argparse.ArgumentParser()
    ap.add_argument("--rev")
    ap.add_argument("--runs", type=int, default=200)
    ap.add_argument("--days", type=int, default=400)
    ap.add_argument("--seed", type=int, default=7)
    ap.add_argument("--visible-only", action="store_true", help="the book without the hidden items")
    ap.add_argument("--slowest", type=int, default=0, help="also list the N items found latest (median first day)")
    a = ap.parse_args()
    data = load(a.rev)
    rng = random.Random(a.seed)
    firsts = [{} for _ in range(a.runs)]
    results = [run(data, rng, a.days, follow_hints=True, visible_only=a.visible_only, first=f) for f in firsts]
    story = data[5]
    for c in range(len(story)):
        print(f"chapter {c + 1} done: {summary([r[0][c] for r in results])}")
    print(f"full book: {summary([r[1] for r in results])}")
    if a.slowest:
        items = data[0]
        # An item never found in a run counts as found the day after the run ends.
        late = {n: statistics.median(f.get(n, a.days + 1) for f in firsts) for n in range(1, len(items))}
        for n in sorted(late, key=late.get, reverse=True)[:a.slowest]:
            print(f"  {late[n]:>6g}  {items[n]['name']['EN']}")


if __name__ == "__main__":
    sys.exit(main())
