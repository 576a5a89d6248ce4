#!/usr/bin/env python3
"""Draws an area file with the atlas into a PNG for a quick look (tiles, then props sorted as the game
sorts them; lamps lit; collision shaded with --collision). Usage:
python3 tools/areas/preview.py content/areas/BrookHamlet.json out/areas/BrookHamlet.png [--collision] [--upper] [--crop=x0,y0,x1,y1 in cells] [--all: hidden objects too]"""
import json
import math
import os
import struct
import sys
import zlib

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
ATLAS = os.path.join(ROOT, "assets", "atlas")
PPU = 16


def read_png(path):
    with open(path, "rb") as f:
        data = f.read()
    pos, idat, width, height = 8, b"", 0, 0
    while pos < len(data):
        length, kind = struct.unpack(">I4s", data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + length]
        if kind == b"IHDR":
            width, height, depth, colour = struct.unpack(">IIBB", body[:10])
            if depth != 8 or colour != 6:
                raise ValueError(f"{path}: only 8-bit RGBA is read here")
        elif kind == b"IDAT":
            idat += body
        pos += 12 + length
    raw = zlib.decompress(idat)
    stride = width * 4
    rows, prev, i = [], bytearray(stride), 0
    for _ in range(height):
        ftype, line = raw[i], bytearray(raw[i + 1:i + 1 + stride])
        i += 1 + stride
        for x in range(stride):
            a = line[x - 4] if x >= 4 else 0
            b = prev[x]
            c = prev[x - 4] if x >= 4 else 0
            if ftype == 1:
                line[x] = (line[x] + a) & 255
            elif ftype == 2:
                line[x] = (line[x] + b) & 255
            elif ftype == 3:
                line[x] = (line[x] + (a + b) // 2) & 255
            elif ftype == 4:
                p = a + b - c
                pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
                line[x] = (line[x] + (a if pa <= pb and pa <= pc else b if pb <= pc else c)) & 255
        rows.append(line)
        prev = line
    return width, height, rows


def write_png(path, width, height, pixels):
    raw = b"".join(b"\x00" + bytes(pixels[y * width * 4:(y + 1) * width * 4]) for y in range(height))

    def chunk(kind, body):
        return struct.pack(">I", len(body)) + kind + body + struct.pack(">I", zlib.crc32(kind + body) & 0xFFFFFFFF)
    png = b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", width, height, 8, 6, 0, 0, 0)) \
        + chunk(b"IDAT", zlib.compress(raw, 6)) + chunk(b"IEND", b"")
    os.makedirs(os.path.dirname(os.path.abspath(path)), exist_ok=True)
    with open(path, "wb") as f:
        f.write(png)


class Atlas:
    def __init__(self):
        with open(os.path.join(ATLAS, "manifest.json"), encoding="utf-8") as f:
            m = json.load(f)
        self.sprites = {s["name"]: s for s in m["sprites"]}
        self.anims = {a["name"]: a for a in m["animations"]}
        self.images = {}

    def sprite(self, name):
        if name in self.anims:
            name = self.anims[name]["frames"][0]
        s = self.sprites[name]
        if s["atlas"] not in self.images:
            self.images[s["atlas"]] = read_png(os.path.join(ATLAS, s["atlas"]))
        return s, self.images[s["atlas"]][2]


class Canvas:
    def __init__(self, width, height):
        self.width, self.height = width, height
        self.px = bytearray([24, 28, 36, 255] * width * height)

    def blit(self, atlas, name, left, top, flip=False):
        s, rows = atlas.sprite(name)
        for sy in range(s["h"]):
            y = top + sy
            if not 0 <= y < self.height:
                continue
            src = rows[s["y"] + sy]
            for sx in range(s["w"]):
                x = left + (s["w"] - 1 - sx if flip else sx)
                if not 0 <= x < self.width:
                    continue
                o = (s["x"] + sx) * 4
                r, g, b, a = src[o:o + 4]
                if a:
                    d = (y * self.width + x) * 4
                    if a == 255:
                        self.px[d:d + 4] = bytes((r, g, b, 255))
                    else:
                        for k, v in enumerate((r, g, b)):
                            self.px[d + k] = (v * a + self.px[d + k] * (255 - a)) // 255

    def shade(self, x0, y0, w, h, rgb, alpha):
        for y in range(max(0, y0), min(self.height, y0 + h)):
            for x in range(max(0, x0), min(self.width, x0 + w)):
                d = (y * self.width + x) * 4
                for k, v in enumerate(rgb):
                    self.px[d + k] = (v * alpha + self.px[d + k] * (255 - alpha)) // 255


def main(argv):
    src, dst = argv[1], argv[2]
    with open(src, encoding="utf-8") as f:
        area = json.load(f)
    rows = area["collision"]
    h, w = len(rows), len(rows[0])
    ox, oy = area["origin"]
    atlas = Atlas()
    canvas = Canvas(w * PPU, h * PPU)
    legend = area["legend"]
    for layer in area["layers"]:
        for y, row in enumerate(layer["rows"]):
            for x, ch in enumerate(row):
                if legend.get(ch):
                    s, _ = atlas.sprite(legend[ch])
                    canvas.blit(atlas, legend[ch], x * PPU + (PPU - s["w"]) // 2, y * PPU + (PPU - s["h"]) // 2)
    items = []

    def gather(objs, px=0.0, py=0.0):
        for o in objs:
            if not o.get("active", True) and "--all" not in argv:
                continue
            wx, wy = px + o["position"][0], py + o["position"][1]
            if o.get("sprite"):
                items.append((o, wx, wy))
            gather(o.get("children", []), wx, wy)
    gather(area["objects"])
    layers = ["Background", "Default", "Middle", "Top", "Effects"]
    items.sort(key=lambda t: (layers.index(t[0].get("sortingLayer", "Default")), t[0].get("order", 0), -t[2]))
    for o, wx, wy in items:
        s, _ = atlas.sprite(o["sprite"])
        px = (wx - ox) * PPU - s["pivotX"] * s["w"]
        py = (h - (wy - oy)) * PPU - (1 - s["pivotY"]) * s["h"]
        canvas.blit(atlas, o["sprite"], int(round(px)), int(round(py)), o.get("flipX", False))
    grids = []
    if "--collision" in argv:
        grids.append((rows, (255, 0, 0)))
    if "--upper" in argv and "upper" in area:
        grids.append((area["upper"]["collision"], (0, 80, 255)))
    for grid, rgb in grids:
        for y, row in enumerate(grid):
            for x, ch in enumerate(row):
                if ch == "#":
                    canvas.shade(x * PPU, y * PPU, PPU, PPU, rgb, 90)
    if grids:
        for o, wx, wy in [(o, px, py) for o, px, py in _all(area["objects"])]:
            c = o.get("collider")
            if not c or c.get("type") != "box":
                continue
            cx, cy = wx + c["offset"][0], wy + c["offset"][1]
            x0 = int(round((cx - c["size"][0] / 2 - ox) * PPU))
            y0 = int(round((h - (cy + c["size"][1] / 2 - oy)) * PPU))
            rgb = (255, 255, 0) if c.get("trigger") else (255, 0, 255)
            canvas.shade(x0, y0, max(1, int(c["size"][0] * PPU)), max(1, int(c["size"][1] * PPU)), rgb, 110)
    crop = next((a.split("=", 1)[1] for a in argv if a.startswith("--crop=")), None)
    if crop:
        x0, y0, x1, y1 = (int(v) * PPU for v in crop.split(","))
        cw = x1 - x0
        px = bytearray()
        for y in range(y0, y1):
            px += canvas.px[(y * canvas.width + x0) * 4:(y * canvas.width + x1) * 4]
        write_png(dst, cw, y1 - y0, px)
    else:
        write_png(dst, canvas.width, canvas.height, canvas.px)
    print("wrote", dst)


def _all(objs, px=0.0, py=0.0):
    for o in objs:
        wx, wy = px + o["position"][0], py + o["position"][1]
        yield o, wx, wy
        yield from _all(o.get("children", []), wx, wy)


if __name__ == "__main__":
    sys.exit(main(sys.argv))
