#!/usr/bin/env python3
"""Draws the cash-out card pictures by brand from flat shapes: the country icon, the long country card, the small
card icon, the card background, the card logo and the vertical card of each card type the country rows name.
Other brands have no picture (their loads give nothing). Also the flag of every country the game names (drawn in
flags.py) and the raffle ticket. Writes them under assets/.

    python3 tools/card-art/generate.py          # write assets/
    python3 tools/card-art/generate.py --check  # exit 1 when assets/ differs from what would be written
"""
import importlib.util
import os
import sys

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))


def load(name, path):
    spec = importlib.util.spec_from_file_location(name, os.path.join(ROOT, "tools", path))
    module = importlib.util.module_from_spec(spec)
    spec.loader.exec_module(module)
    return module


art = load("reward_art", "reward-art/generate.py")
flags = load("flags", "card-art/flags.py")
FLAG_W, FLAG_H, FLAGS = flags.FLAG_W, flags.FLAG_H, flags.FLAGS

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
