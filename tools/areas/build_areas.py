#!/usr/bin/env python3
"""Writes content/areas/{BrookHamlet,ShopInterior,FisherManHut,CutScene}.json. Deterministic: the same
sources always give the same files. Usage: python3 tools/areas/build_areas.py"""
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

import brookhamlet  # noqa: E402
import cutscene  # noqa: E402
import interiors  # noqa: E402
from arealib import ROOT, write_area  # noqa: E402


def main():
    hamlet, plan = brookhamlet.build()
    for area in (hamlet, interiors.shop(), interiors.hut(), cutscene.build()):
        path, kept = write_area(area)
        extra = f", kept {kept} objects added elsewhere" if kept else ""
        print(f"wrote {os.path.relpath(path, ROOT)}: {len(area['objects'])} objects{extra}")
    return 0


if __name__ == "__main__":
    sys.exit(main())
