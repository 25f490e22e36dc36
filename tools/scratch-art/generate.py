#!/usr/bin/env python3
"""Draws the scratch card's pictures from shapes (the silver cover the player wipes off, the soft round brush that
wipes it) with the reward-art canvas, and writes its scene templates: the brush, the camera that paints the brush's
strokes into its texture, and the cover that hides its picture where that texture is painted. Output under assets/.

    python3 tools/scratch-art/generate.py          # write assets/
    python3 tools/scratch-art/generate.py --check  # exit 1 when assets/ differs from what would be written
"""
import importlib.util
import json
import math
import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
_spec = importlib.util.spec_from_file_location("reward_art", os.path.join(HERE, "..", "reward-art", "generate.py"))
art = importlib.util.module_from_spec(_spec)
_spec.loader.exec_module(art)

SILVER, SILVER_LIGHT, SILVER_DEEP = (0xc3, 0xca, 0xd2), (0xd9, 0xde, 0xe4), (0x8a, 0x95, 0xa1)

art.GLYPHS.update({
    "S": ["01111", "10000", "10000", "01110", "00001", "00001", "11110"],
    "R": ["11110", "10001", "10001", "11110", "10100", "10010", "10001"],
    "T": ["11111", "00100", "00100", "00100", "00100", "00100", "00100"],
    "H": ["10001", "10001", "10001", "11111", "10001", "10001", "10001"],
})


def cover(size=552, radius=24):
    """The silver layer over the nine cells, with "SCRATCH" across it; a size of the cells' area in design pixels."""
    c = art.Canvas(size, size)

    def silver(x, y):
        cx = min(max(x, radius), size - radius)
        cy = min(max(y, radius), size - radius)
        return (x - cx) ** 2 + (y - cy) ** 2 <= radius * radius

    for y in range(size):
        for x in range(size):
            if silver(x + 0.5, y + 0.5):
                c.put(x, y, SILVER_LIGHT if (x + y) // 24 % 2 == 0 else SILVER)
    c.round_rect(96, 236, size - 96, 316, 40, SILVER_DEEP)
    c.text("SCRATCH", size / 2, 276, 7, (0xff, 0xff, 0xff))
    return c


def brush(size=128, solid=0.6):
    """A round brush, opaque in its middle and fading to nothing at its rim."""
    c = art.Canvas(size, size)
    r = size / 2
    for y in range(size):
        for x in range(size):
            d = math.hypot(x + 0.5 - r, y + 0.5 - r) / r
            if d < 1:
                a = 1.0 if d <= solid else 1 - (d - solid) / (1 - solid)
                c.put(x, y, (0xff, 0xff, 0xff), int(round(255 * a)))
    return c


def pictures():
    return {
        "Sprite/scratch/img_cover": cover(),
        "Sprite/scratch/img_brush": brush(),
    }


# The painted strokes live on a layer only the brush camera sees; the cover on one no camera sees (the UI draws it).
BRUSH_LAYER, COVER_LAYER = 8, 9
# World units are design pixels / 100. The cells' area (552 design pixels) is the inner two thirds of the camera's
# view, which its texture covers; the cover hangs from its top-left corner.
CELLS = 5.52
VIEW_HALF = CELLS * 1.5 / 2
TEXTURE = 360


def templates():
    return {
        "Prefab/BrushCamera": {"name": "BrushCamera", "components": [{"type": "Engine.Rendering.Camera", "fields": {
            "TargetTexture": [TEXTURE, TEXTURE], "ClearFlags": "Nothing", "CullingMask": 1 << BRUSH_LAYER,
            "OrthographicSize": round(VIEW_HALF, 4), "Depth": -5}}]},
        "Prefab/brush": {"name": "brush", "active": False, "layer": BRUSH_LAYER, "components": [
            {"type": "Engine.Rendering.SpriteRenderer", "fields": {"Sprite": "Sprite/scratch/img_brush"}}]},
        "Prefab/maskGo": {"name": "maskGo", "layer": COVER_LAYER, "children": [
            {"name": "cover", "layer": COVER_LAYER, "position": [CELLS / 2, -CELLS / 2, 0], "components": [
                {"type": "Engine.Rendering.MaskedSpriteRenderer", "fields": {"Sprite": "Sprite/scratch/img_cover"}}]}]},
    }


def main():
    status = art.main(pictures)
    check = "--check" in sys.argv[1:]
    stale = []
    for path, tree in templates().items():
        file = os.path.join(art.ROOT, "assets", path + ".template.json")
        data = (json.dumps(tree, indent=1) + "\n").encode("utf-8")
        if check:
            if not os.path.exists(file) or open(file, "rb").read() != data:
                stale.append(path)
            continue
        with open(file, "wb") as f:
            f.write(data)
    if stale:
        print("out of date: " + ", ".join(stale))
        return 1
    return status


if __name__ == "__main__":
    sys.exit(main())
