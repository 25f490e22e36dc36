#!/usr/bin/env python3
"""Draws the tool icons of the tool menu from shapes, one per row of content/config/ToolsLev.json, into
assets/Atlas/Hammer/Hammer_<id>.png, and the shop's background thumbnails. Shapes are drawn three times larger and averaged down, so edges are smooth.

    python3 tools/tool-art/generate.py          # write assets/
    python3 tools/tool-art/generate.py --check  # exit 1 when assets/ differs from what would be written
"""
import importlib.util
import json
import math
import os
import sys

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
_spec = importlib.util.spec_from_file_location("reward_art", os.path.join(ROOT, "tools", "reward-art", "generate.py"))
art = importlib.util.module_from_spec(_spec)
_spec.loader.exec_module(art)

SIZE, SS = 128, 3
WOOD, WOOD_DEEP = (0xc6, 0x8b, 0x59), (0x8d, 0x55, 0x24)
STEEL, STEEL_DEEP = (0xa9, 0xb8, 0xc6), (0x5c, 0x6f, 0x80)
HEADS = [
    ("block", STEEL), ("pick", STEEL), ("drill", art.GOLD_DEEP), ("wedge", art.SKY_DEEP), ("mallet", art.CORAL),
    ("pick", art.MINT), ("drill", art.CORAL), ("block", art.GOLD_DEEP), ("wedge", art.MINT), ("mallet", art.SKY_DEEP),
]


def ellipse_pts(cx, cy, rx, ry, n=40):
    return [(cx + rx * math.cos(2 * math.pi * i / n), cy + ry * math.sin(2 * math.pi * i / n)) for i in range(n)]


def head_shape(kind):
    """The head around the handle's top (0, -30) in a frame where the handle runs down the y axis."""
    if kind == "block":
        return [(-30, -46), (30, -46), (30, -18), (-30, -18)]
    if kind == "pick":
        return [(-44, -22), (-20, -42), (20, -42), (44, -22), (20, -32), (-20, -32)]
    if kind == "drill":
        return [(-16, -10), (16, -10), (16, -34), (6, -34), (0, -58), (-6, -34), (-16, -34)]
    if kind == "wedge":
        return [(-12, -14), (12, -14), (12, -40), (0, -56), (-12, -40)]
    return ellipse_pts(0, -32, 30, 18)


def tool(index):
    kind, color = HEADS[(index - 1) % len(HEADS)]
    big = art.Canvas(SIZE * SS, SIZE * SS)
    turn = math.radians(-35 if index % 2 else 35)

    def place(pts, grow=0.0):
        out = []
        cx = sum(p[0] for p in pts) / len(pts)
        cy = sum(p[1] for p in pts) / len(pts)
        for x, y in pts:
            if grow:
                d = math.hypot(x - cx, y - cy) or 1.0
                x, y = x + (x - cx) / d * grow, y + (y - cy) / d * grow
            rx = x * math.cos(turn) - y * math.sin(turn)
            ry = x * math.sin(turn) + y * math.cos(turn)
            out.append(((64 + 0.85 * rx) * SS, (66 + 0.85 * ry) * SS))
        return out

    handle = [(-6, -26), (6, -26), (7, 44), (-7, 44)]
    head = head_shape(kind)
    big.polygon(place(handle, 4), art.INK)
    big.polygon(place(handle), WOOD)
    big.polygon(place([(-7, 30), (7, 30), (7, 44), (-7, 44)]), WOOD_DEEP)
    big.polygon(place(head, 4), art.INK)
    big.polygon(place(head), color)
    shine = [(x * 0.55, y * 0.55 - 14) for x, y in head[: max(3, len(head) // 2)]]
    big.polygon(place(shine), tuple(min(255, c + 60) for c in color))
    return shrink(big)


def shrink(big):
    small = art.Canvas(SIZE, SIZE)
    for y in range(SIZE):
        for x in range(SIZE):
            small.px[y][x] = average(big, x, y)
    return small


# Thumbnails of the shop's backgrounds, by item id: the ground and hill colours of the background skeletons.
THUMBS = {1: ((0xff, 0xf4, 0xe0), (0xff, 0xe8, 0xc2)), 2: ((0xe7, 0xf6, 0xf2), art.SKY), 3: ((0xfd, 0xf0, 0xe6), art.GOLD)}


def thumbnail(ground, hill):
    w, h = 160, 100
    big = art.Canvas(w * SS, h * SS)
    big.round_rect(0, 0, w * SS - 1, h * SS - 1, 18 * SS, art.INK)
    big.round_rect(3 * SS, 3 * SS, (w - 3) * SS, (h - 3) * SS, 15 * SS, ground)
    big.fill(lambda x, y: ((x - 80 * SS) / (110 * SS)) ** 2 + ((y - 112 * SS) / (42 * SS)) ** 2 <= 1
             and 3 * SS <= x <= (w - 3) * SS and y <= (h - 3) * SS and big.px[int(y)][int(x)][3] > 0, hill)
    big.round_rect(62 * SS, 30 * SS, 98 * SS, 66 * SS, 6 * SS, art.SKY_DEEP)
    big.round_rect(65 * SS, 33 * SS, 95 * SS, 63 * SS, 4 * SS, art.SKY_LIGHT)
    big.ellipse(44 * SS, 24 * SS, 14 * SS, 6 * SS, art.WHITE)
    small = art.Canvas(w, h)
    for y in range(h):
        for x in range(w):
            small.px[y][x] = average(big, x, y)
    return small


def average(big, x, y):
    r = g = b = a = 0
    for dy in range(SS):
        for dx in range(SS):
            p = big.px[y * SS + dy][x * SS + dx]
            r, g, b, a = r + p[0] * p[3], g + p[1] * p[3], b + p[2] * p[3], a + p[3]
    return (r // a, g // a, b // a, a // (SS * SS)) if a else (0, 0, 0, 0)


def pictures():
    rows = json.load(open(os.path.join(ROOT, "content", "config", "ToolsLev.json"), encoding="utf-8"))
    out = {"Atlas/Hammer/Hammer_%d" % r["id"]: tool(r["id"]) for r in rows}
    out.update({"Atlas/bgIcon/img_background%d" % i: thumbnail(*c) for i, c in THUMBS.items()})
    return out


if __name__ == "__main__":
    sys.exit(art.main(pictures))
