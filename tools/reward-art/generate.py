#!/usr/bin/env python3
"""Draws the flat pictures of the reward road from shapes: the diamond and ice-chip drops, the reward-kind icons
of the receive popup and the card icons and title pictures of the claim screen. Writes them under assets/.

    python3 tools/reward-art/generate.py          # write assets/
    python3 tools/reward-art/generate.py --check  # exit 1 when assets/ differs from what would be written
"""
import os
import struct
import sys
import zlib

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))

SKY, SKY_DEEP, SKY_LIGHT = (0x8e, 0xca, 0xe6), (0x4f, 0x9d, 0xc4), (0xd8, 0xef, 0xf8)
GOLD, GOLD_DEEP = (0xff, 0xd1, 0x66), (0xff, 0xb3, 0x00)
MINT, MINT_DEEP = (0x06, 0xd6, 0xa0), (0x04, 0x9f, 0x77)
CORAL, INK, WHITE = (0xff, 0x7a, 0x59), (0x26, 0x46, 0x53), (0xff, 0xff, 0xff)
PAYPAL, PAYPAL_DEEP, AMAZON = (0x1f, 0x6f, 0xc5), (0x0b, 0x3d, 0x7a), (0xff, 0x99, 0x00)

# 5 x 7 capitals for the card title pictures.
GLYPHS = {
    "A": ["01110", "10001", "10001", "11111", "10001", "10001", "10001"],
    "L": ["10000", "10000", "10000", "10000", "10000", "10000", "11111"],
    "M": ["10001", "11011", "10101", "10101", "10001", "10001", "10001"],
    "N": ["10001", "11001", "10101", "10011", "10001", "10001", "10001"],
    "O": ["01110", "10001", "10001", "10001", "10001", "10001", "01110"],
    "P": ["11110", "10001", "10001", "11110", "10000", "10000", "10000"],
    "Y": ["10001", "10001", "01010", "00100", "00100", "00100", "00100"],
    "Z": ["11111", "00001", "00010", "00100", "01000", "10000", "11111"],
    "G": ["01110", "10001", "10000", "10111", "10001", "10001", "01111"],
    "E": ["11111", "10000", "10000", "11110", "10000", "10000", "11111"],
    "D": ["11110", "10001", "10001", "10001", "10001", "10001", "11110"],
    "I": ["01110", "00100", "00100", "00100", "00100", "00100", "01110"],
    "C": ["01110", "10001", "10000", "10000", "10000", "10001", "01110"],
    " ": ["00000", "00000", "00000", "00000", "00000", "00000", "00000"],
    "$": ["00100", "01111", "10100", "01110", "00101", "11110", "00100"],
}


def png_bytes(w, h, rows):
    """An RGBA PNG of rows of (r, g, b, a) bytes."""
    raw = b"".join(b"\x00" + b"".join(struct.pack("4B", *p) for p in row) for row in rows)

    def chunk(kind, data):
        return struct.pack(">I", len(data)) + kind + data + struct.pack(">I", zlib.crc32(kind + data) & 0xFFFFFFFF)
    head = struct.pack(">IIBBBBB", w, h, 8, 6, 0, 0, 0)
    return b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", head) + chunk(b"IDAT", zlib.compress(raw, 9)) + chunk(b"IEND", b"")


class Canvas:
    def __init__(self, w, h):
        self.w, self.h = w, h
        self.px = [[(0, 0, 0, 0)] * w for _ in range(h)]

    def put(self, x, y, c, a=255):
        if 0 <= x < self.w and 0 <= y < self.h:
            self.px[y][x] = (c[0], c[1], c[2], a)

    def fill(self, inside, c):
        for y in range(self.h):
            for x in range(self.w):
                if inside(x + 0.5, y + 0.5):
                    self.put(x, y, c)

    def round_rect(self, x0, y0, x1, y1, r, c):
        def inside(x, y):
            if not (x0 <= x <= x1 and y0 <= y <= y1):
                return False
            cx = min(max(x, x0 + r), x1 - r)
            cy = min(max(y, y0 + r), y1 - r)
            return (x - cx) ** 2 + (y - cy) ** 2 <= r * r
        self.fill(inside, c)

    def ellipse(self, cx, cy, rx, ry, c):
        self.fill(lambda x, y: ((x - cx) / rx) ** 2 + ((y - cy) / ry) ** 2 <= 1, c)

    def polygon(self, pts, c):
        def inside(x, y):
            hit = False
            j = len(pts) - 1
            for i in range(len(pts)):
                (xi, yi), (xj, yj) = pts[i], pts[j]
                if (yi > y) != (yj > y) and x < (xj - xi) * (y - yi) / (yj - yi) + xi:
                    hit = not hit
                j = i
            return hit
        self.fill(inside, c)

    def text(self, s, cx, cy, scale, c):
        width = len(s) * 6 * scale - scale
        x = int(cx - width / 2)
        y = int(cy - 7 * scale / 2)
        for ch in s:
            for row, bits in enumerate(GLYPHS[ch]):
                for col, bit in enumerate(bits):
                    if bit == "1":
                        for dy in range(scale):
                            for dx in range(scale):
                                self.put(x + col * scale + dx, y + row * scale + dy, c)
            x += 6 * scale

    def png(self):
        return png_bytes(self.w, self.h, self.px)


def diamond(size=96):
    c = Canvas(size, size)
    s = size / 96
    c.polygon([(20 * s, 34 * s), (34 * s, 16 * s), (62 * s, 16 * s), (76 * s, 34 * s), (48 * s, 82 * s)], SKY_DEEP)
    c.polygon([(26 * s, 34 * s), (37 * s, 21 * s), (59 * s, 21 * s), (70 * s, 34 * s), (48 * s, 74 * s)], SKY)
    c.polygon([(26 * s, 34 * s), (70 * s, 34 * s), (48 * s, 74 * s)], SKY_LIGHT)
    return c


def ice_chips():
    c = Canvas(96, 96)
    c.polygon([(14, 50), (36, 24), (52, 46), (30, 70)], SKY_DEEP)
    c.polygon([(44, 64), (66, 36), (84, 58), (60, 82)], SKY)
    c.polygon([(40, 20), (58, 12), (62, 30), (46, 34)], SKY_LIGHT)
    c.ellipse(50, 84, 30, 5, SKY_LIGHT)
    return c


def coin(mark_color=INK):
    c = Canvas(128, 128)
    c.ellipse(64, 68, 52, 52, GOLD_DEEP)
    c.ellipse(64, 62, 52, 52, GOLD)
    c.ellipse(64, 62, 38, 38, GOLD_DEEP)
    c.ellipse(64, 62, 34, 34, GOLD)
    c.text("$", 64, 62, 6, mark_color)
    return c


def card(face, edge, letters):
    c = Canvas(160, 160)
    c.round_rect(10, 34, 150, 130, 16, edge)
    c.round_rect(10, 30, 150, 124, 16, face)
    c.round_rect(10, 50, 150, 64, 0, edge)
    c.text(letters, 80, 96, 3, WHITE)
    return c


def gift():
    c = Canvas(128, 128)
    c.round_rect(20, 54, 108, 116, 10, CORAL)
    c.round_rect(14, 40, 114, 60, 8, (0xff, 0x9a, 0x80))
    c.round_rect(56, 40, 72, 116, 0, GOLD)
    c.ellipse(50, 32, 14, 10, GOLD_DEEP)
    c.ellipse(78, 32, 14, 10, GOLD_DEEP)
    return c


def banknote():
    c = Canvas(128, 128)
    c.round_rect(8, 36, 120, 100, 12, MINT_DEEP)
    c.round_rect(8, 32, 120, 96, 12, MINT)
    c.ellipse(64, 64, 20, 20, WHITE)
    c.text("$", 64, 64, 4, MINT_DEEP)
    return c


def title(letters, color):
    c = Canvas(320, 56)
    c.round_rect(0, 0, 320, 56, 28, color)
    c.text(letters, 160, 28, min(5, 280 // (6 * len(letters))), WHITE)
    return c


def pictures():
    icon = "Sprite/ExchangeCard/GaoWei/Icon/icon_"
    text = "Sprite/ExchangeCard/GaoWei/Text/text_"
    return {
        "Sprite/icon_diamonds": diamond(),
        "Sprite/img_iceChips": ice_chips(),
        "Atlas/receiveIcon/1": card(PAYPAL, PAYPAL_DEEP, "PAYPAL"),
        "Atlas/receiveIcon/2": banknote(),
        "Atlas/receiveIcon/3": coin(),
        "Atlas/receiveIcon/4": diamond(128),
        "Atlas/receiveIcon/5": card(AMAZON, (0xc7, 0x6f, 0x00), "AMAZON"),
        "Atlas/receiveIcon/6": gift(),
        icon + "PayPal": card(PAYPAL, PAYPAL_DEEP, "PAYPAL"),
        icon + "Amazon": card(AMAZON, (0xc7, 0x6f, 0x00), "AMAZON"),
        icon + "GooglePlay": card(MINT, MINT_DEEP, "GOOGLE"),
        icon + "Dana": card(PAYPAL, PAYPAL_DEEP, "DANA"),
        icon + "PicPay": card(MINT, MINT_DEEP, "PICPAY"),
        text + "PayPal": title("PAYPAL", PAYPAL),
        text + "Amazon": title("AMAZON", AMAZON),
        text + "GooglePlay": title("GOOGLE PLAY", MINT_DEEP),
        text + "Dana": title("DANA", PAYPAL),
        text + "PicPay": title("PICPAY", MINT_DEEP),
        icon + "PayPalGold": card(GOLD_DEEP, (0xc7, 0x8a, 0x00), "GOLD"),
        text + "PayPalGold": title("PAYPAL GOLD", GOLD_DEEP),
    }


def write_assets(files, tool):
    """Writes files (path under assets/ to bytes), or with --check lists the stale ones and returns 1."""
    check = "--check" in sys.argv[1:]
    stale = []
    for path, data in files.items():
        file = os.path.join(ROOT, "assets", path)
        if check:
            if not os.path.exists(file) or open(file, "rb").read() != data:
                stale.append(path)
            continue
        os.makedirs(os.path.dirname(file), exist_ok=True)
        with open(file, "wb") as f:
            f.write(data)
    if stale:
        print("out of date (run %s): %s" % (tool, ", ".join(stale)))
        return 1
    return 0


def main(make=pictures, tool="tools/reward-art/generate.py"):
    """Writes the pictures that make() returns (path under assets/ to canvas), or with --check lists the stale ones."""
    return write_assets({path + ".png": canvas.png() for path, canvas in make().items()}, tool)


if __name__ == "__main__":
    sys.exit(main())
