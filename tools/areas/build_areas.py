#!/usr/bin/env python3
"""Writes content/areas/{BrookHamlet,ShopInterior,FisherManHut,CutScene}.json and fits the props' solid bases in
the hand-made Mine and Woods. Deterministic: the same
sources always give the same files. Usage: python3 tools/areas/build_areas.py [--check]
With --check nothing is written: it lists the files a run would change and exits 1 if there are any."""
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

import brookhamlet  # noqa: E402
import cutscene  # noqa: E402
import interiors  # noqa: E402
from arealib import AREAS_DIR, ROOT, fit_solid, put, write_area  # noqa: E402

# Areas made by hand: only their props' solid bases are brought in line here.
HAND_MADE = ("Mine", "Woods")


def fit_hand_made(changed=None):
    import json
    for name in HAND_MADE:
        path = os.path.join(AREAS_DIR, name + ".json")
        with open(path, encoding="utf-8") as f:
            area = json.load(f)
        for o in area.get("objects", []):
            fit_solid(o)
        put(path, json.dumps(area, indent=1, ensure_ascii=False) + "\n", changed)


def main(argv):
    check = "--check" in argv
    changed = [] if check else None
    hamlet, plan = brookhamlet.build()
    for area in (hamlet, interiors.shop(), interiors.hut(), cutscene.build()):
        path, kept = write_area(area, changed)
        extra = f", kept {kept} objects added elsewhere" if kept else ""
        if not check:
            print(f"wrote {os.path.relpath(path, ROOT)}: {len(area['objects'])} objects{extra}")
    fit_hand_made(changed)
    if check:
        stale = sorted({os.path.relpath(p, ROOT) for p in changed})
        for p in stale:
            print(f"{p} differs from what the generator makes (edited by hand? teach the generator, then run it)")
        return 1 if stale else 0
    return 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
