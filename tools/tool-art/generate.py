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


# Thumbnails of the shop's backgrounds, by item id: the scene each one puts behind the block (the sky, the far
# ridge and the near snow of tools/scene-content's SCENES), so a thumbnail looks like the background it applies.
THUMBS = {
    1: dict(sky_top=(0x9f, 0xd8, 0xf2), sky_low=(0xe6, 0xf6, 0xfc), far=(0xc9, 0xe6, 0xf3), near=(0xf4, 0xfb, 0xfe), edge=(0xb9, 0xdc, 0xec)),
    2: dict(sky_top=(0x8f, 0xd9, 0xc8), sky_low=(0xe8, 0xf8, 0xf1), far=(0xbf, 0xe8, 0xdc), near=(0xf2, 0xfb, 0xf7), edge=(0xa9, 0xdb, 0xcb)),
    3: dict(sky_top=(0xff, 0xc2, 0x8f), sky_low=(0xff, 0xee, 0xd9), far=(0xf6, 0xd2, 0xc0), near=(0xff, 0xf7, 0xf0), edge=(0xec, 0xc8, 0xb4)),
}


def mix(a, b, t):
    return tuple(int(round(a[i] + (b[i] - a[i]) * t)) for i in range(3))


def thumbnail(sc):
    w, h = 160, 100
    big = art.Canvas(w * SS, h * SS)
    big.round_rect(0, 0, w * SS - 1, h * SS - 1, 18 * SS, art.INK)
    big.round_rect(3 * SS, 3 * SS, (w - 3) * SS, (h - 3) * SS, 15 * SS, (255, 255, 255))
    far = [62 + 6 * math.sin(x / (14.0 * SS) + 0.5) + 3 * math.sin(x / (6.0 * SS) + 2.0) for x in range(w * SS)]
    near = [78 + 5 * math.sin(x / (22.0 * SS) + 1.7) + 2 * math.sin(x / (8.0 * SS) + 0.3) for x in range(w * SS)]
    for y in range(h * SS):
        row = big.px[y]
        v = y / SS
        sky = mix(sc["sky_top"], sc["sky_low"], min(1.0, v / 70.0))
        for x in range(w * SS):
            if row[x][3] == 0 or row[x][:3] == art.INK[:3]:
                continue
            if v >= near[x]:
                c = sc["edge"] if v < near[x] + 1 else sc["near"]
            elif v >= far[x]:
                c = sc["edge"] if v < far[x] + 1 else sc["far"]
            else:
                c = sky
            row[x] = (c[0], c[1], c[2], 255)
    big.round_rect(62 * SS, 40 * SS, 98 * SS, 76 * SS, 6 * SS, art.SKY_DEEP)
    big.round_rect(65 * SS, 43 * SS, 95 * SS, 73 * SS, 4 * SS, art.SKY_LIGHT)
    big.ellipse(40 * SS, 22 * SS, 14 * SS, 6 * SS, art.WHITE)
    big.ellipse(118 * SS, 30 * SS, 11 * SS, 5 * SS, art.WHITE)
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
    out.update({"Atlas/bgIcon/img_background%d" % i: thumbnail(c) for i, c in THUMBS.items()})
    return out


if __name__ == "__main__":
    sys.exit(art.main(pictures))
