#!/usr/bin/env python3
"""Draws the money of the game-play scene from flat shapes, with smooth edges: the default bill and the money
stack, the euro note, and the paper money of each card type with the materials that wear it. Writes them under
assets/.

    python3 tools/money-art/generate.py          # write assets/
    python3 tools/money-art/generate.py --check  # exit 1 when assets/ differs from what would be written
"""
import importlib.util
import json
import os
import sys

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
SUB = 4  # sub-samples per pixel side
_spec = importlib.util.spec_from_file_location("reward_art", os.path.join(ROOT, "tools", "reward-art", "generate.py"))
art = importlib.util.module_from_spec(_spec)
_spec.loader.exec_module(art)

WHITE, INK = (0xff, 0xff, 0xff), (0x26, 0x46, 0x53)

# 5 x 7 glyphs of the money marks.
GLYPHS = {
    "$": ["00100", "01111", "10100", "01110", "00101", "11110", "00100"],
    "R": ["11110", "10001", "10001", "11110", "10100", "10010", "10001"],
    "P": ["11110", "10001", "10001", "11110", "10000", "10000", "10000"],
    "E": ["00111", "01000", "11110", "01000", "11110", "01000", "00111"],  # the euro sign
}


def shade(c, f):
    return tuple(max(0, min(255, int(v * f))) for v in c)


class Canvas:
    def __init__(self, w, h):
        self.w, self.h = w, h
        self.px = [[(0.0, 0.0, 0.0, 0.0)] * w for _ in range(h)]

    def blend(self, x, y, c, a):
        if a <= 0:
            return
        r, g, b, da = self.px[y][x]
        out = a + da * (1 - a)
        if out <= 0:
            return
        mix = lambda s, d: (s * a + d * da * (1 - a)) / out
        self.px[y][x] = (mix(c[0], r), mix(c[1], g), mix(c[2], b), out)

    def fill(self, inside, c, box=None, alpha=1.0):
        x0, y0, x1, y1 = box or (0, 0, self.w, self.h)
        for y in range(max(0, int(y0) - 1), min(self.h, int(y1) + 2)):
            for x in range(max(0, int(x0) - 1), min(self.w, int(x1) + 2)):
                hits = sum(1 for sy in range(SUB) for sx in range(SUB)
                           if inside(x + (sx + 0.5) / SUB, y + (sy + 0.5) / SUB))
                self.blend(x, y, c, alpha * hits / (SUB * SUB))

    def round_rect(self, x0, y0, x1, y1, r, c, alpha=1.0):
        def inside(x, y):
            if not (x0 <= x <= x1 and y0 <= y <= y1):
                return False
            cx = min(max(x, x0 + r), x1 - r)
            cy = min(max(y, y0 + r), y1 - r)
            return (x - cx) ** 2 + (y - cy) ** 2 <= r * r
        self.fill(inside, c, (x0, y0, x1, y1), alpha)

    def ring_rect(self, x0, y0, x1, y1, r, width, c):
        def inside(x, y):
            def within(a0, b0, a1, b1, rr):
                if not (a0 <= x <= a1 and b0 <= y <= b1):
                    return False
                cx = min(max(x, a0 + rr), a1 - rr)
                cy = min(max(y, b0 + rr), b1 - rr)
                return (x - cx) ** 2 + (y - cy) ** 2 <= rr * rr
            return within(x0, y0, x1, y1, r) and not within(x0 + width, y0 + width, x1 - width, y1 - width, max(0.5, r - width))
        self.fill(inside, c, (x0, y0, x1, y1))

    def ellipse(self, cx, cy, rx, ry, c, alpha=1.0):
        self.fill(lambda x, y: ((x - cx) / rx) ** 2 + ((y - cy) / ry) ** 2 <= 1, c, (cx - rx, cy - ry, cx + rx, cy + ry), alpha)

    def text(self, s, cx, cy, scale, c):
        width = len(s) * 6 * scale - scale
        x = cx - width / 2
        y = cy - 7 * scale / 2
        for ch in s:
            for row, bits in enumerate(GLYPHS[ch]):
                for col, bit in enumerate(bits):
                    if bit == "1":
                        px, py = x + col * scale, y + row * scale
                        self.round_rect(px, py, px + scale, py + scale, 0, c)
            x += 6 * scale

    def png(self):
        rows = [[(int(round(r)), int(round(g)), int(round(b)), int(round(a * 255))) for r, g, b, a in row] for row in self.px]
        return art.png_bytes(self.w, self.h, rows)


def note(c, x0, y0, w, h, face, mark):
    """One banknote: a darker edge, the face, a fine inner frame, a light medallion with the mark, corner dots."""
    r = h * 0.14
    dark, light = shade(face, 0.68), tuple(min(255, int(v + (255 - v) * 0.55)) for v in face)
    c.round_rect(x0, y0 + h * 0.06, x0 + w, y0 + h, r, dark)             # the drop edge under the note
    c.round_rect(x0, y0, x0 + w, y0 + h * 0.94, r, face)
    inset = h * 0.1
    c.ring_rect(x0 + inset, y0 + inset, x0 + w - inset, y0 + h * 0.94 - inset, r * 0.6, max(1.2, h * 0.035), light)
    cy = y0 + h * 0.47
    c.ellipse(x0 + w / 2, cy, h * 0.3, h * 0.3, light)
    c.ellipse(x0 + w / 2, cy, h * 0.25, h * 0.25, WHITE, 0.55)
    scale = max(1, h * 0.36 / 7)
    c.text(mark, x0 + w / 2, cy, scale, dark)
    for dx in (inset * 2.1, w - inset * 2.1):
        c.ellipse(x0 + dx, cy, h * 0.07, h * 0.07, light)


def bill(face, mark, w=112, h=56):
    c = Canvas(w, h)
    note(c, 0, 0, w, h, face, mark)
    return c


def stack(face, mark):
    """The money spot: three notes, slightly fanned by their offsets, with a band across the top one."""
    c = Canvas(100, 66)
    for i, (dx, dy) in enumerate(((10, 22), (5, 11), (0, 0))):
        note(c, dx, dy, 88, 44, shade(face, 0.9 + 0.05 * i), mark)
    c.round_rect(16, 0, 27, 44 * 0.94, 2, (0xff, 0xd1, 0x66))
    c.round_rect(16, 0, 27, 3, 2, (0xff, 0xb3, 0x00))
    return c


# The paper money of each card type: the note colour of its country and its currency mark.
PAPER = {
    "GooglePlay": ((0x3d, 0xbf, 0x6e), "$"),
    "PayPal": ((0x2f, 0x7d, 0xd6), "$"),
    "Amazon": ((0xf2, 0x99, 0x1e), "$"),
    "Dana": ((0xe0, 0x55, 0x5a), "RP"),
    "PicPay": ((0x1f, 0xa8, 0x9a), "R$"),
}
DEFAULT_NOTE = ((0x3d, 0xbf, 0x6e), "$")


def material(texture):
    return {"shader": "Sprites/Default", "mainTexture": texture}


def outputs():
    """(path under assets/, bytes)."""
    files = {
        "Atlas/moneyIcon/cash_click.png": stack(*DEFAULT_NOTE).png(),
        "Atlas/moneyIcon/cash_note.png": bill(*DEFAULT_NOTE).png(),
        "Sprite/money_EUR.png": bill((0x5b, 0x7b, 0xd5), "E").png(),
    }
    for kind, (face, mark) in PAPER.items():
        files["Sprite/ExchangeCard/Paper/icon_%s.png" % kind] = stack(face, mark).png()
        files["Sprite/ExchangeCard/FlyPaper/%s_small.png" % kind] = bill(face, mark).png()
        files["Sprite/ExchangeCard/Paper_Mat/money_%s.mat" % kind] = (
            json.dumps(material("Sprite/ExchangeCard/FlyPaper/%s_small" % kind)) + "\n").encode()
        files["Sprite/ExchangeCard/FlyPaper_Mat/%s.mat" % kind] = (
            json.dumps(material("Sprite/ExchangeCard/FlyPaper/%s_small" % kind)) + "\n").encode()
    return files


def main():
    return art.write_assets(outputs(), "tools/money-art/generate.py")


if __name__ == "__main__":
    sys.exit(main())
