#!/usr/bin/env python3
"""Draws the cash-out card pictures by brand from flat shapes: the country icon, the long country card, the small
card icon, the card background, the card logo and the vertical card of each card type the country rows name.
Other brands have no picture (their loads give nothing). Also the flags of the countries the game names and the
raffle ticket. Writes them under assets/.

    python3 tools/card-art/generate.py          # write assets/
    python3 tools/card-art/generate.py --check  # exit 1 when assets/ differs from what would be written
"""
import importlib.util
import os
import sys

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
_spec = importlib.util.spec_from_file_location("reward_art", os.path.join(ROOT, "tools", "reward-art", "generate.py"))
art = importlib.util.module_from_spec(_spec)
_spec.loader.exec_module(art)

WHITE = art.WHITE

# Card type (its member name) -> face colour, edge colour, short name.
BRANDS = {
    "GooglePlay": (art.MINT, art.MINT_DEEP, "GOOGLE"),
    "PayPal": (art.PAYPAL, art.PAYPAL_DEEP, "PAYPAL"),
    "Amazon": (art.AMAZON, (0xc7, 0x6f, 0x00), "AMAZON"),
    "PayPalGold": (art.GOLD_DEEP, (0xc7, 0x8a, 0x00), "GOLD"),
    "Dana": ((0x2f, 0x8f, 0xe0), (0x1b, 0x5c, 0x99), "DANA"),
    "PicPay": ((0x21, 0xc2, 0x5e), (0x14, 0x80, 0x3d), "PICPAY"),
}


def badge(face, edge, letters, size):
    """A round-cornered square with the brand's initial."""
    c = art.Canvas(size, size)
    r = size // 5
    c.round_rect(0, size // 16, size, size, r, edge)
    c.round_rect(0, 0, size, size - size // 16, r, face)
    c.text(letters[0], size / 2, size / 2 - size // 32, max(1, size // 12), WHITE)
    return c


def flat_card(face, edge, letters, w, h, with_name=True):
    """A payment card: an edge below, a stripe, the brand initial in a corner and its name."""
    c = art.Canvas(w, h)
    r = min(w, h) // 8
    c.round_rect(0, h // 20, w, h, r, edge)
    c.round_rect(0, 0, w, h - h // 20, r, face)
    c.round_rect(0, h * 0.22, w, h * 0.34, 0, edge)
    corner = min(w, h) // 5
    upright = h > w
    mark_x, mark_y = (w / 2, h * 0.56) if upright else (w * 0.14 + corner / 2, h * 0.62)
    c.ellipse(mark_x, mark_y, corner / 2, corner / 2, WHITE)
    c.text(letters[0], mark_x, mark_y, max(1, corner // 9), edge)
    if with_name:
        room = w * 0.8 if upright else w * 0.5
        scale = max(1, min(h // 16, int(room) // (6 * len(letters))))
        c.text(letters, w / 2 if upright else w * 0.62, h * 0.78 if upright else h * 0.66, scale, WHITE)
    return c


# Flags of the countries the game's tables and languages name, flat and simplified at 64 x 44.
FLAG_W, FLAG_H = 64, 44
RED, BLUE, NAVY = (0xd8, 0x1e, 0x2c), (0x1f, 0x4e, 0xa8), (0x12, 0x2a, 0x6b)
GREEN, YELLOW, BLACK = (0x0b, 0x8a, 0x4a), (0xff, 0xce, 0x1f), (0x22, 0x22, 0x22)
SAFFRON, SKY_BLUE = (0xff, 0x99, 0x33), (0x2f, 0x8f, 0xe0)


def bands(c, colors, vertical=False, weights=None):
    """Equal (or weighted) stripes across the whole flag."""
    weights = weights or [1] * len(colors)
    total, at = sum(weights), 0.0
    for color, weight in zip(colors, weights):
        size = (FLAG_W if vertical else FLAG_H) * weight / total
        if vertical:
            c.round_rect(at, 0, at + size, FLAG_H, 0, color)
        else:
            c.round_rect(0, at, FLAG_W, at + size, 0, color)
        at += size


def star(c, cx, cy, r, color, turn=0.0):
    import math
    pts = []
    for i in range(10):
        a = math.pi / 2 + turn + i * math.pi / 5
        rr = r if i % 2 == 0 else r * 0.4
        pts.append((cx + rr * math.cos(a), cy - rr * math.sin(a)))
    c.polygon(pts, color)


def crescent(c, cx, cy, r, color, back):
    c.ellipse(cx, cy, r, r, color)
    c.ellipse(cx + r * 0.3, cy, r * 0.8, r * 0.8, back)


def flag_us(c):
    bands(c, [RED if i % 2 == 0 else WHITE for i in range(13)])
    c.round_rect(0, 0, 28, 23.7, 0, NAVY)
    for row in range(4):
        for col in range(5):
            c.ellipse(3 + col * 5.5 + (row % 2) * 2.5, 3 + row * 5.5, 1, 1, WHITE)


def flag_gb(c):
    c.round_rect(0, 0, FLAG_W, FLAG_H, 0, NAVY)
    for (x0, y0, x1, y1) in ((0, 0, FLAG_W, FLAG_H), (0, FLAG_H, FLAG_W, 0)):
        dx, dy = x1 - x0, y1 - y0
        n = (dx * dx + dy * dy) ** 0.5
        ox, oy = -dy / n, dx / n
        for w, color in ((5, WHITE), (2, RED)):
            c.polygon([(x0 + ox * w, y0 + oy * w), (x1 + ox * w, y1 + oy * w), (x1 - ox * w, y1 - oy * w), (x0 - ox * w, y0 - oy * w)], color)
    c.round_rect(FLAG_W / 2 - 7, 0, FLAG_W / 2 + 7, FLAG_H, 0, WHITE)
    c.round_rect(0, FLAG_H / 2 - 7, FLAG_W, FLAG_H / 2 + 7, 0, WHITE)
    c.round_rect(FLAG_W / 2 - 4, 0, FLAG_W / 2 + 4, FLAG_H, 0, RED)
    c.round_rect(0, FLAG_H / 2 - 4, FLAG_W, FLAG_H / 2 + 4, 0, RED)


def disc(color, r=11, x=FLAG_W / 2, back=WHITE):
    def draw(c):
        c.round_rect(0, 0, FLAG_W, FLAG_H, 0, back)
        c.ellipse(x, FLAG_H / 2, r, r, color)
    return draw


def flag_kr(c):
    c.round_rect(0, 0, FLAG_W, FLAG_H, 0, WHITE)
    c.ellipse(32, 22, 11, 11, BLUE)
    c.fill(lambda x, y: (x - 32) ** 2 + (y - 22) ** 2 <= 121 and y < 22, RED)
    for x0 in (8, 50):
        for y0 in (8, 30):
            c.round_rect(x0, y0, x0 + 6, y0 + 6, 0, BLACK)


def flag_cn(c):
    c.round_rect(0, 0, FLAG_W, FLAG_H, 0, RED)
    star(c, 11, 11, 7, YELLOW)
    for (x, y) in ((22, 4), (26, 9), (26, 15), (22, 20)):
        star(c, x, y, 2.4, YELLOW)


def flag_tw(c):
    c.round_rect(0, 0, FLAG_W, FLAG_H, 0, RED)
    c.round_rect(0, 0, 32, 22, 0, NAVY)
    c.ellipse(16, 11, 6, 6, WHITE)


def flag_vn(c):
    c.round_rect(0, 0, FLAG_W, FLAG_H, 0, RED)
    star(c, 32, 23, 13, YELLOW)


def flag_tr(c):
    c.round_rect(0, 0, FLAG_W, FLAG_H, 0, RED)
    crescent(c, 24, 22, 11, WHITE, RED)
    star(c, 38, 22, 5, WHITE, turn=-0.3)


def flag_br(c):
    c.round_rect(0, 0, FLAG_W, FLAG_H, 0, GREEN)
    c.polygon([(32, 4), (60, 22), (32, 40), (4, 22)], YELLOW)
    c.ellipse(32, 22, 10, 10, NAVY)


def flag_pt(c):
    bands(c, [GREEN, RED], vertical=True, weights=[2, 3])
    c.ellipse(25.6, 22, 8, 8, YELLOW)
    c.ellipse(25.6, 22, 5, 5, RED)


def flag_in(c):
    bands(c, [SAFFRON, WHITE, GREEN])
    c.ellipse(32, 22, 6, 6, NAVY)
    c.ellipse(32, 22, 4.5, 4.5, WHITE)
    c.ellipse(32, 22, 1.5, 1.5, NAVY)


def flag_sa(c):
    c.round_rect(0, 0, FLAG_W, FLAG_H, 0, GREEN)
    c.round_rect(12, 12, 52, 20, 3, WHITE)
    c.round_rect(14, 28, 50, 31, 1, WHITE)


def flag_eg(c):
    bands(c, [RED, WHITE, BLACK])
    c.ellipse(32, 22, 4, 5, (0xc0, 0x93, 0x00))


def flag_my(c):
    bands(c, [RED if i % 2 == 0 else WHITE for i in range(14)])
    c.round_rect(0, 0, 32, 25, 0, NAVY)
    crescent(c, 13, 12.5, 8, YELLOW, NAVY)
    star(c, 24, 12.5, 5, YELLOW)


def flag_ph(c):
    bands(c, [BLUE, RED])
    c.polygon([(0, 0), (30, 22), (0, 44)], WHITE)
    c.ellipse(10, 22, 4.5, 4.5, YELLOW)


def flag_ca(c):
    bands(c, [RED, WHITE, RED], vertical=True, weights=[1, 2, 1])
    c.polygon([(32, 8), (36, 16), (42, 14), (39, 25), (44, 27), (34, 32), (33, 38), (31, 38), (30, 32), (20, 27), (25, 25), (22, 14), (28, 16)], RED)


def flag_mx(c):
    bands(c, [GREEN, WHITE, RED], vertical=True)
    c.ellipse(32, 22, 5, 5, (0x8a, 0x5a, 0x2b))


def flag_th(c):
    bands(c, [RED, WHITE, NAVY, WHITE, RED], weights=[1, 1, 2, 1, 1])


FLAGS = {
    "us": flag_us, "gb": flag_gb, "ca": flag_ca, "fr": lambda c: bands(c, [BLUE, WHITE, RED], vertical=True),
    "de": lambda c: bands(c, [BLACK, RED, YELLOW]), "es": lambda c: bands(c, [RED, YELLOW, RED], weights=[1, 2, 1]),
    "it": lambda c: bands(c, [GREEN, WHITE, RED], vertical=True), "ru": lambda c: bands(c, [WHITE, BLUE, RED]),
    "ua": lambda c: bands(c, [SKY_BLUE, YELLOW]), "pl": lambda c: bands(c, [WHITE, RED]),
    "ro": lambda c: bands(c, [NAVY, YELLOW, RED], vertical=True), "id": lambda c: bands(c, [RED, WHITE]),
    "nl": lambda c: bands(c, [RED, WHITE, BLUE]), "mx": flag_mx, "in": flag_in, "th": flag_th,
    "jp": disc(RED), "kr": flag_kr, "cn": flag_cn, "tw": flag_tw, "hk": disc(WHITE, r=9, back=RED),
    "vn": flag_vn, "tr": flag_tr, "br": flag_br, "pt": flag_pt, "sa": flag_sa, "eg": flag_eg, "my": flag_my,
    "ph": flag_ph,
}


def flag(code):
    c = art.Canvas(FLAG_W, FLAG_H)
    FLAGS[code](c)
    # Rounded corners, as the other small pictures have.
    r = 5
    for y in range(FLAG_H):
        for x in range(FLAG_W):
            cx, cy = min(max(x + 0.5, r), FLAG_W - r), min(max(y + 0.5, r), FLAG_H - r)
            if (x + 0.5 - cx) ** 2 + (y + 0.5 - cy) ** 2 > r * r:
                c.px[y][x] = (0, 0, 0, 0)
    return c


def ticket(w=48, h=32):
    """A raffle ticket: a gold slip with a notch in each side and a dashed tear line."""
    c = art.Canvas(w, h)
    c.round_rect(0, 2, w, h, 5, art.GOLD_DEEP)
    c.round_rect(0, 0, w, h - 2, 5, art.GOLD)
    for y in range(0, h - 2, 5):
        c.round_rect(w * 0.3 - 1, y, w * 0.3 + 1, y + 3, 0, art.GOLD_DEEP)
    c.ellipse(w * 0.65, (h - 2) / 2, 6, 6, art.CORAL)
    for side in (0, w):
        for y in range(h):
            for x in range(w):
                if (x + 0.5 - side) ** 2 + (y + 0.5 - h / 2) ** 2 <= 25:
                    c.px[y][x] = (0, 0, 0, 0)
    return c


def pictures():
    files = {}
    root = "Sprite/ExchangeCard/"
    for kind, (face, edge, letters) in BRANDS.items():
        files[root + "CountryIcon/icon_" + kind] = badge(face, edge, letters, 64)
        files[root + "CountryCardIcon/img_" + kind + "Long"] = flat_card(face, edge, letters, 320, 120)
        files[root + "CardIcon/icon_" + kind + "_s"] = badge(face, edge, letters, 40)
        files[root + "CardBg/img_" + kind + "BG"] = flat_card(face, edge, letters, 320, 200, with_name=False)
        files[root + "CardName/img_" + kind + "Logo"] = art.title(letters, edge)
        files[root + "VerticalCard/img_sdk" + kind] = flat_card(face, edge, letters, 160, 240)
    for code in FLAGS:
        files["Sprite/Flag/nation_" + code] = flag(code)
    files["Sprite/Raffle/ticket"] = ticket()
    return files


if __name__ == "__main__":
    sys.exit(art.main(pictures, "tools/card-art/generate.py"))
