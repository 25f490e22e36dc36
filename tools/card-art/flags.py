"""The flags of the countries the game names (the phone entry's country list, by lower-case short name), flat and
simplified at 64 x 44: stripes, crosses, discs, stars and emblems reduced to a few plain shapes, so each reads at the
size of a list row. Each entry of FLAGS draws on a canvas (round_rect, ellipse, polygon, fill); most are a paint() of
small steps."""
import math

FLAG_W, FLAG_H = 64, 44
CX, CY = FLAG_W / 2, FLAG_H / 2

WHITE = (0xff, 0xff, 0xff)
RED, BLUE, NAVY = (0xd8, 0x1e, 0x2c), (0x1f, 0x4e, 0xa8), (0x12, 0x2a, 0x6b)
GREEN, YELLOW, BLACK = (0x0b, 0x8a, 0x4a), (0xff, 0xce, 0x1f), (0x22, 0x22, 0x22)
SAFFRON, SKY_BLUE = (0xff, 0x99, 0x33), (0x2f, 0x8f, 0xe0)
LIGHT_BLUE, TEAL, ORANGE = (0x6c, 0xb4, 0xe4), (0x00, 0x9e, 0xb0), (0xf7, 0x7f, 0x00)
MAROON, DARK_GREEN, BROWN = (0x8d, 0x1b, 0x3d), (0x01, 0x5a, 0x32), (0x8a, 0x5a, 0x2b)
GREY, GOLD, PURPLE = (0x9a, 0x9a, 0x9a), (0xc0, 0x93, 0x00), (0x6a, 0x2b, 0x8f)


# Drawing on a canvas.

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


def star(c, cx, cy, r, color, turn=0.0, points=5, inner=0.4):
    """A star of points tips (many thin tips make a sun's rays)."""
    pts = []
    for i in range(points * 2):
        a = math.pi / 2 + turn + i * math.pi / points
        rr = r if i % 2 == 0 else r * inner
        pts.append((cx + rr * math.cos(a), cy - rr * math.sin(a)))
    c.polygon(pts, color)


def crescent(c, cx, cy, r, color, dx=0.3, dy=0.0, inner=0.8):
    """A disc less a smaller disc moved by (dx, dy) radii: the horns point the way it moved."""
    ox, oy, ri = cx + r * dx, cy + r * dy, r * inner
    c.fill(lambda x, y: (x - cx) ** 2 + (y - cy) ** 2 <= r * r and (x - ox) ** 2 + (y - oy) ** 2 > ri * ri, color)


def strip(c, x0, y0, x1, y1, half, color):
    """A straight band half wide on each side of the line from (x0, y0) to (x1, y1)."""
    dx, dy = x1 - x0, y1 - y0
    n = (dx * dx + dy * dy) ** 0.5
    ox, oy = -dy / n * half, dx / n * half
    c.polygon([(x0 + ox, y0 + oy), (x1 + ox, y1 + oy), (x1 - ox, y1 - oy), (x0 - ox, y0 - oy)], color)


def union_jack(c, w=FLAG_W, h=FLAG_H):
    k = h / FLAG_H
    c.round_rect(0, 0, w, h, 0, NAVY)
    for (x0, y0, x1, y1) in ((0, 0, w, h), (0, h, w, 0)):
        for half, color in ((5 * k, WHITE), (2 * k, RED)):
            strip(c, x0, y0, x1, y1, half, color)
    c.round_rect(w / 2 - 7 * k, 0, w / 2 + 7 * k, h, 0, WHITE)
    c.round_rect(0, h / 2 - 7 * k, w, h / 2 + 7 * k, 0, WHITE)
    c.round_rect(w / 2 - 4 * k, 0, w / 2 + 4 * k, h, 0, RED)
    c.round_rect(0, h / 2 - 4 * k, w, h / 2 + 4 * k, 0, RED)


def jack_canton(c, w=CX, h=CY):
    """The union flag in the upper hoist quarter, as the British ensigns carry it."""
    jack = type(c)(int(w), int(h))
    union_jack(jack, w, h)
    for y in range(int(h)):
        c.px[y][:int(w)] = jack.px[y]


def mask(c, pts):
    """Whether a pixel centre lies in the polygon, read off a scratch canvas it is drawn on."""
    scratch = type(c)(FLAG_W, FLAG_H)
    scratch.polygon(pts, WHITE)
    return lambda x, y: scratch.px[int(y)][int(x)][3] > 0


def checker(x, y, size):
    return (int(x / size) + int(y / size)) % 2 == 0


def triangle(cx, cy, r, turn):
    corners = [turn + k * 2 * math.pi / 3 for k in range(3)]
    return [(cx + r * math.cos(a), cy - r * math.sin(a)) for a in corners]


# Steps: each returns a function of the canvas, and paint() runs them in order.

def paint(*steps):
    def draw(c):
        for step in steps:
            step(c)
    return draw


def field(color):
    return rect(0, 0, FLAG_W, FLAG_H, color)


def h(*colors, w=None):
    return lambda c: bands(c, list(colors), weights=w)


def v(*colors, w=None):
    return lambda c: bands(c, list(colors), vertical=True, weights=w)


def rect(x0, y0, x1, y1, color):
    return lambda c: c.round_rect(x0, y0, x1, y1, 0, color)


def dot(cx, cy, r, color, ry=None):
    return lambda c: c.ellipse(cx, cy, r, ry or r, color)


def star5(cx, cy, r, color, points=5, inner=0.4, turn=0.0):
    return lambda c: star(c, cx, cy, r, color, turn, points, inner)


def moon(cx, cy, r, color, dx=0.3, dy=0.0, inner=0.8):
    return lambda c: crescent(c, cx, cy, r, color, dx, dy, inner)


def poly(pts, color):
    return lambda c: c.polygon(pts, color)


def hoist(color, depth=CX, inset=0.0):
    """A triangle from the hoist edge to a point depth into the flag."""
    return poly([(0, inset), (depth, CY), (0, FLAG_H - inset)], color)


def band(x0, y0, x1, y1, half, color):
    return lambda c: strip(c, x0, y0, x1, y1, half, color)


def where(test, color):
    return lambda c: c.fill(test, color)


def ring_of(cx, cy, r, width, color):
    return where(lambda x, y: (r - width) ** 2 <= (x - cx) ** 2 + (y - cy) ** 2 <= r * r, color)


def stars_around(cx, cy, r, n, size, color, start=90.0, end=None):
    """n stars on a circle, or on an arc from start to end degrees."""
    end = start + 360 * (n - 1) / n if end is None else end
    steps = []
    for k in range(n):
        a = math.radians(start + (end - start) * k / max(1, n - 1))
        steps.append(star5(cx + r * math.cos(a), cy - r * math.sin(a), size, color))
    return paint(*steps)


def cross(color, half, x=CX, y=CY):
    return paint(rect(x - half, 0, x + half, FLAG_H, color), rect(0, y - half, FLAG_W, y + half, color))


def nordic(back, color, edge=None):
    """The off-centre cross of the northern flags, with a border of edge when given."""
    steps = [field(back)]
    if edge:
        steps.append(cross(edge, 5.5, x=22))
    steps.append(cross(color, 3 if edge else 3.5, x=22))
    return paint(*steps)


def saltire(color, half):
    return paint(band(0, 0, FLAG_W, FLAG_H, half, color), band(0, FLAG_H, FLAG_W, 0, half, color))


def shield(cx, cy, w, hh, color):
    top, bottom, waist = cy - hh / 2, cy + hh / 2, cy + hh * 0.1
    return poly([(cx - w / 2, top), (cx + w / 2, top), (cx + w / 2, waist), (cx, bottom), (cx - w / 2, waist)], color)


def bird(cx, cy, s, color):
    """A spread eagle seen from the front."""
    right = [(0, -1), (0.3, -0.55), (1, -0.95), (0.8, -0.1), (0.35, 0.15), (0.45, 0.95), (0, 0.65)]
    half = [(cx + x * s, cy + y * s) for x, y in right]
    return poly(half + [(2 * cx - x, y) for x, y in reversed(half[1:-1])], color)


def diamond(cx, cy, rx, ry, color):
    return poly([(cx, cy - ry), (cx + rx, cy), (cx, cy + ry), (cx - rx, cy)], color)


def ensign(back, *badge):
    """A British ensign: the union flag in the canton, a badge on the fly."""
    return paint(field(back), jack_canton, *badge)


def fly_badge(color, *inner):
    return paint(shield(48, 22, 12, 16, color), *inner)


def stripes(a, b, n):
    return h(*[a if i % 2 == 0 else b for i in range(n)])


# Flags with more to them than a line of steps.

def flag_us(c):
    bands(c, [RED if i % 2 == 0 else WHITE for i in range(13)])
    c.round_rect(0, 0, 28, 23.7, 0, NAVY)
    for row in range(4):
        for col in range(5):
            c.ellipse(3 + col * 5.5 + (row % 2) * 2.5, 3 + row * 5.5, 1, 1, WHITE)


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


def flag_gr(c):
    stripe = FLAG_H / 9
    bands(c, [BLUE if i % 2 == 0 else WHITE for i in range(9)])
    c.round_rect(0, 0, stripe * 5, stripe * 5, 0, BLUE)
    c.round_rect(stripe * 2, 0, stripe * 3, stripe * 5, 0, WHITE)
    c.round_rect(0, stripe * 2, stripe * 5, stripe * 3, 0, WHITE)


def flag_il(c):
    c.round_rect(0, 0, FLAG_W, FLAG_H, 0, WHITE)
    c.round_rect(0, 4, FLAG_W, 9, 0, BLUE)
    c.round_rect(0, 35, FLAG_W, 40, 0, BLUE)
    outlines = [(mask(c, triangle(CX, CY, 10, turn)), mask(c, triangle(CX, CY, 6.6, turn)))
                for turn in (math.pi / 2, -math.pi / 2)]
    c.fill(lambda x, y: any(big(x, y) and not small(x, y) for big, small in outlines), BLUE)


def flag_im(c):
    c.round_rect(0, 0, FLAG_W, FLAG_H, 0, RED)
    for k in range(3):
        a = -math.pi / 2 + k * 2 * math.pi / 3
        kx, ky = CX + 10 * math.cos(a), CY + 10 * math.sin(a)
        fx, fy = kx + 5 * math.cos(a + math.pi / 2), ky + 5 * math.sin(a + math.pi / 2)
        strip(c, CX, CY, kx, ky, 1.8, WHITE)
        strip(c, kx, ky, fx, fy, 1.8, WHITE)
    c.ellipse(CX, CY, 2.2, 2.2, YELLOW)


def flag_np(c):
    # Two stacked pennants on a clear ground, the only flag that is not a rectangle.
    c.polygon([(14, 1), (50, 20), (27, 20), (50, 43), (14, 43)], BLUE)
    c.polygon([(16, 4.3), (41.9, 18), (22.2, 18), (45.2, 41), (16, 41)], RED)
    crescent(c, 21, 13, 4, WHITE, dx=0, dy=-0.35)
    star(c, 23, 32, 4.5, WHITE, points=12, inner=0.6)


def flag_ke(c):
    bands(c, [BLACK, WHITE, RED, WHITE, DARK_GREEN], weights=[6, 1, 6, 1, 6])
    strip(c, 24, 8, 40, 36, 1, WHITE)
    strip(c, 40, 8, 24, 36, 1, WHITE)
    c.ellipse(CX, CY, 6, 12, BLACK)
    c.ellipse(CX, CY, 3.2, 12, RED)
    c.ellipse(CX, CY, 1.5, 2, WHITE)


def flag_vu(c):
    bands(c, [RED, GREEN])
    c.round_rect(0, 17, FLAG_W, 27, 0, BLACK)
    c.polygon([(0, 0), (6, 0), (38, 22), (6, 44), (0, 44)], BLACK)
    c.polygon([(0, 0), (4, 0), (34, 20), (64, 20), (64, 24), (34, 24), (4, 44), (0, 44), (0, 40), (29, 22), (0, 4)],
              YELLOW)
    c.fill(lambda x, y: 16 <= (x - 10) ** 2 + (y - 22) ** 2 <= 30 and x < 13, YELLOW)


def flag_za(c):
    bands(c, [RED, BLUE])
    for half, color in ((8, WHITE), (4.8, GREEN)):
        strip(c, 0, 0, 24, 22, half, color)
        strip(c, 0, 44, 24, 22, half, color)
        c.round_rect(22, CY - half, FLAG_W, CY + half, 0, color)
    c.polygon([(0, 6.5), (16.9, 22), (0, 37.5)], YELLOW)
    c.polygon([(0, 9.9), (13.2, 22), (0, 34.1)], BLACK)


def flag_mk(c):
    c.round_rect(0, 0, FLAG_W, FLAG_H, 0, RED)
    for (x0, y0, x1, y1) in ((28, 0, 36, 0), (28, 44, 36, 44), (0, 18, 0, 26), (64, 18, 64, 26)):
        c.polygon([(CX, CY), (x0, y0), (x1, y1)], YELLOW)
    for (x0, x1, y0, y1) in ((8, 0, 0, 6), (56, 64, 0, 6), (8, 0, 44, 38), (56, 64, 44, 38)):
        c.polygon([(CX, CY), (x0, y0), (x1, y0), (x1, y1)], YELLOW)
    c.ellipse(CX, CY, 7, 7, RED)
    c.ellipse(CX, CY, 5.5, 5.5, YELLOW)


def flag_seychelles(c):
    for pts, color in (([(0, 0), (21, 0)], BLUE), ([(21, 0), (43, 0)], YELLOW), ([(43, 0), (64, 0), (64, 15)], RED),
                       ([(64, 15), (64, 30)], WHITE), ([(64, 30), (64, 44)], GREEN)):
        c.polygon([(0, 44)] + pts, color)


def flag_wf(c):
    c.round_rect(0, 0, FLAG_W, FLAG_H, 0, RED)
    c.round_rect(0, 0, 26, 17, 0, WHITE)
    for x, color in ((1, BLUE), (9, WHITE), (17, RED)):
        c.round_rect(x, 1, x + 8, 16, 0, color)
    for sx in (-1, 1):
        for sy in (-1, 1):
            c.polygon([(44, 29), (44 + 8 * sx, 29 + 3 * sy), (44 + 3 * sx, 29 + 8 * sy)], WHITE)


# The overseas regions and collectivities fly the French flag.
FRANCE = v(BLUE, WHITE, RED)
# The large star under the canton and the stars of the cross (x, y, radius, points).
SOUTHERN_CROSS = [(16, 33, 5, 7), (48, 35, 2.8, 7), (40, 20, 2.8, 7), (48, 8, 2.8, 7), (56, 17, 2.8, 7),
                  (52, 25, 1.6, 5)]

FLAGS = {
    "ad": paint(v(BLUE, YELLOW, RED, w=[8, 9, 8]), shield(32, 22, 10, 13, GOLD), rect(30, 18, 34, 23, RED)),
    "ae": paint(h(GREEN, WHITE, BLACK), rect(0, 0, 16, 44, RED)),
    "af": paint(v(BLACK, RED, GREEN), dot(32, 22, 7, WHITE), dot(32, 22, 5, RED)),
    "ag": paint(field(RED), where(lambda x, y: abs(x - 32) <= 32 * (1 - y / 44), BLACK),
                star5(32, 19, 9, YELLOW, 16, 0.6),
                where(lambda x, y: abs(x - 32) <= 32 * (1 - y / 44) and 20 <= y, BLUE),
                where(lambda x, y: abs(x - 32) <= 32 * (1 - y / 44) and 28 <= y, WHITE)),
    "ai": ensign(NAVY, fly_badge(WHITE, dot(45, 18, 2.2, ORANGE), dot(51, 18, 2.2, ORANGE), dot(48, 23, 2.2, ORANGE))),
    "al": paint(field(RED), bird(32, 22, 12, BLACK)),
    "am": h(RED, BLUE, ORANGE),
    "ao": paint(h(RED, BLACK),
                where(lambda x, y: 42 <= (x - 32) ** 2 + (y - 22) ** 2 <= 81 and (y > 20 or x < 30), YELLOW),
                band(25, 28, 40, 15, 1.3, YELLOW), star5(35, 18, 3, YELLOW)),
    "ar": paint(h(LIGHT_BLUE, WHITE, LIGHT_BLUE), star5(32, 22, 6, YELLOW, 16, 0.55), dot(32, 22, 3.2, GOLD)),
    "as": paint(field(NAVY), poly([(64, 0), (0, 22), (64, 44)], RED), poly([(64, 4.5), (8, 22), (64, 39.5)], WHITE),
                bird(50, 22, 6, BROWN)),
    "at": h(RED, WHITE, RED),
    "au": ensign(NAVY, *[star5(x, y, r, WHITE, n, 0.45) for x, y, r, n in SOUTHERN_CROSS]),
    "aw": paint(field(LIGHT_BLUE), rect(0, 29, 64, 31.5, YELLOW), rect(0, 34, 64, 36.5, YELLOW),
                star5(12, 12, 7, WHITE, 4, 0.3), star5(12, 12, 5.5, RED, 4, 0.3)),
    "az": paint(h(SKY_BLUE, RED, GREEN), moon(29, 22, 6, WHITE), star5(36, 22, 3, WHITE, 8)),
    "ba": paint(field(BLUE), poly([(17, 0), (47, 0), (47, 44)], YELLOW),
                *[star5(10 + 30 * (i + 0.5) / 7, 44 * (i + 0.5) / 7, 2.6, WHITE) for i in range(7)]),
    "bb": paint(v(NAVY, YELLOW, NAVY), rect(31, 10, 33, 34, BLACK), rect(25, 20, 39, 22.5, BLACK),
                rect(25, 13, 27, 22, BLACK), rect(37, 13, 39, 22, BLACK), poly([(30, 12), (32, 7), (34, 12)], BLACK)),
    "bd": paint(field(DARK_GREEN), dot(29, 22, 11, RED)),
    "be": v(BLACK, YELLOW, RED),
    "bf": paint(h(RED, GREEN), star5(32, 22, 6, YELLOW)),
    "bg": h(WHITE, GREEN, RED),
    "bh": paint(field(RED), rect(0, 0, 16, 44, WHITE),
                *[poly([(15, i * 8.8), (24, i * 8.8 + 4.4), (15, (i + 1) * 8.8)], WHITE) for i in range(5)]),
    "bi": paint(field(RED), poly([(0, 0), (32, 22), (0, 44)], GREEN), poly([(64, 0), (32, 22), (64, 44)], GREEN),
                saltire(WHITE, 3.5), dot(32, 22, 10, WHITE), star5(32, 17.5, 2.6, RED, 6, 0.5),
                star5(27.5, 25, 2.6, RED, 6, 0.5), star5(36.5, 25, 2.6, RED, 6, 0.5)),
    "bj": paint(h(YELLOW, RED), rect(0, 0, 25.6, 44, GREEN)),
    "bm": ensign(RED, fly_badge(WHITE, shield(48, 24, 7, 9, RED))),
    "bn": paint(field(YELLOW), band(0, 4, 64, 32, 4.5, WHITE), band(0, 13, 64, 41, 4.5, BLACK),
                moon(32, 24, 8, RED, 0, -0.35), rect(31, 10, 33, 24, RED), poly([(26, 13), (32, 9), (38, 13)], RED)),
    "bo": h(RED, YELLOW, GREEN),
    "bq": paint(field(WHITE), poly([(0, 0), (44, 0), (0, 30)], YELLOW), poly([(64, 14), (64, 44), (20, 44)], BLUE),
                ring_of(22, 28, 5.5, 1.2, BLACK), star5(22, 28, 3.8, RED, 6, 0.45)),
    "br": paint(field(GREEN), poly([(32, 4), (60, 22), (32, 40), (4, 22)], YELLOW), dot(32, 22, 10, NAVY)),
    "bs": paint(h(TEAL, YELLOW, TEAL), hoist(BLACK, 28)),
    "bt": paint(field(YELLOW), poly([(64, 0), (64, 44), (0, 44)], ORANGE), band(8, 36, 56, 8, 3.5, WHITE),
                dot(32, 22, 5, WHITE)),
    "bw": h(LIGHT_BLUE, WHITE, BLACK, WHITE, LIGHT_BLUE, w=[9, 1, 4, 1, 9]),
    "by": paint(h(RED, GREEN, w=[2, 1]), rect(0, 0, 9, 44, WHITE),
                *[diamond(4.5, 4.4 + i * 8.8, 3, 3.5, RED) for i in range(5)]),
    "bz": paint(h(RED, BLUE, RED, w=[1, 8, 1]), dot(32, 22, 12, GREEN), dot(32, 22, 10, WHITE),
                shield(32, 22, 8, 10, BLUE)),
    "ca": paint(v(RED, WHITE, RED, w=[1, 2, 1]),
                poly([(32, 8), (36, 16), (42, 14), (39, 25), (44, 27), (34, 32), (33, 38), (31, 38), (30, 32),
                      (20, 27), (25, 25), (22, 14), (28, 16)], RED)),
    "cd": paint(field(SKY_BLUE), band(0, 44, 64, 0, 8, YELLOW), band(0, 44, 64, 0, 5.5, RED),
                star5(11, 10, 7, YELLOW)),
    "cf": paint(h(NAVY, WHITE, GREEN, YELLOW), rect(27, 0, 37, 44, RED), star5(10, 5.5, 4, YELLOW)),
    "cg": paint(field(YELLOW), poly([(0, 0), (42, 0), (0, 44)], GREEN), poly([(64, 0), (64, 44), (22, 44)], RED)),
    "ch": paint(field(RED), rect(28, 8.5, 36, 35.5, WHITE), rect(18.5, 18, 45.5, 26, WHITE)),
    "ci": v(ORANGE, WHITE, GREEN),
    "ck": ensign(NAVY, stars_around(48, 22, 9, 15, 1.8, WHITE)),
    "cl": paint(h(WHITE, RED), rect(0, 0, 22, 22, BLUE), star5(11, 11, 5.5, WHITE)),
    "cm": paint(v(GREEN, RED, YELLOW), star5(32, 22, 6, YELLOW)),
    "cn": flag_cn,
    "co": h(YELLOW, BLUE, RED, w=[2, 1, 1]),
    "cr": h(NAVY, WHITE, RED, WHITE, NAVY, w=[1, 1, 2, 1, 1]),
    "cu": paint(stripes(BLUE, WHITE, 5), hoist(RED, 32), star5(10, 22, 5, WHITE)),
    "cv": paint(field(NAVY), rect(0, 24, 64, 32, WHITE), rect(0, 26.5, 64, 29.5, RED),
                stars_around(24, 28, 10, 10, 1.8, YELLOW)),
    "cw": paint(field(NAVY), rect(0, 29, 64, 34, YELLOW), star5(8, 8, 3, WHITE), star5(15, 14, 4, WHITE)),
    "cy": paint(field(WHITE),
                poly([(18, 14), (30, 12), (42, 9), (48, 10), (40, 16), (34, 20), (24, 21), (18, 18)], ORANGE),
                dot(27, 29, 6, GREEN, 2), dot(37, 29, 6, GREEN, 2)),
    "cz": paint(h(WHITE, RED), hoist(BLUE, 32)),
    "de": h(BLACK, RED, YELLOW),
    "dj": paint(h(LIGHT_BLUE, GREEN), hoist(WHITE, 32), star5(11, 22, 4, RED)),
    "dk": nordic(RED, WHITE),
    "dm": paint(field(GREEN),
                *[cross(color, 1.35, x=CX + d, y=CY + d) for d, color in ((-2.7, YELLOW), (0, BLACK), (2.7, WHITE))],
                dot(32, 22, 9, RED), stars_around(32, 22, 7, 10, 1.6, GREEN), dot(32, 22, 2.6, PURPLE)),
    "do": paint(field(WHITE), rect(0, 0, 27, 18, NAVY), rect(37, 0, 64, 18, RED), rect(0, 26, 27, 44, RED),
                rect(37, 26, 64, 44, NAVY), dot(32, 22, 3.2, GREEN), dot(32, 22, 1.8, WHITE)),
    "dz": paint(v(GREEN, WHITE), moon(31, 22, 9, RED), star5(36, 22, 4, RED, turn=-0.3)),
    "ec": paint(h(YELLOW, BLUE, RED, w=[2, 1, 1]), dot(32, 22, 5, LIGHT_BLUE, 6), bird(32, 15, 4.5, BROWN)),
    "ee": h(SKY_BLUE, BLACK, WHITE),
    "eg": paint(h(RED, WHITE, BLACK), dot(32, 22, 4, GOLD, 5)),
    "eh": paint(h(BLACK, WHITE, GREEN), hoist(RED, 28), moon(35, 22, 5.2, RED), star5(39.5, 22, 2.6, RED)),
    "er": paint(h(GREEN, SKY_BLUE), hoist(RED, 64), ring_of(16, 22, 8, 1.5, YELLOW), rect(15.2, 14, 16.8, 30, YELLOW)),
    "es": h(RED, YELLOW, RED, w=[1, 2, 1]),
    "et": paint(h(GREEN, YELLOW, RED), dot(32, 22, 9, BLUE), star5(32, 22, 7, YELLOW)),
    "fi": nordic(WHITE, NAVY),
    "fj": ensign(LIGHT_BLUE,
                 fly_badge(WHITE, rect(42, 14, 54, 18, RED), rect(47, 18, 49, 31, RED), rect(42, 22, 54, 24, RED))),
    "fk": ensign(NAVY,
                 fly_badge(SKY_BLUE, rect(43, 25, 53, 26.5, WHITE), rect(44, 28.5, 52, 30, WHITE),
                           dot(48, 19, 3, WHITE, 2.2))),
    "fm": paint(field(LIGHT_BLUE), star5(32, 10, 4.5, WHITE), star5(32, 34, 4.5, WHITE), star5(19, 22, 4.5, WHITE),
                star5(45, 22, 4.5, WHITE)),
    "fo": nordic(WHITE, RED, edge=BLUE),
    "fr": FRANCE,
    "ga": h(GREEN, YELLOW, BLUE),
    "gb": union_jack,
    "gd": paint(field(RED), poly([(5, 5), (59, 5), (32, 22)], YELLOW), poly([(5, 39), (59, 39), (32, 22)], YELLOW),
                poly([(5, 5), (32, 22), (5, 39)], GREEN), poly([(59, 5), (32, 22), (59, 39)], GREEN),
                dot(32, 22, 5, RED), star5(32, 22, 3.8, YELLOW),
                *[star5(x, y, 2, YELLOW) for x in (18, 32, 46) for y in (2.5, 41.5)]),
    "ge": paint(field(WHITE), cross(RED, 4),
                *[paint(rect(x - 1.2, y - 4, x + 1.2, y + 4, RED), rect(x - 4, y - 1.2, x + 4, y + 1.2, RED))
                  for x in (14, 50) for y in (10, 34)]),
    "gf": FRANCE,
    "gg": paint(field(WHITE), cross(RED, 5.5), rect(30.5, 13, 33.5, 31, YELLOW), rect(23, 20.5, 41, 23.5, YELLOW)),
    "gh": paint(h(RED, YELLOW, GREEN), star5(32, 22, 6.5, BLACK)),
    "gi": paint(h(WHITE, RED, w=[2, 1]), rect(22, 12, 42, 28, RED),
                *[rect(x, 8, x + 4, 12, RED) for x in (22, 30, 38)], rect(30, 20, 34, 28, WHITE),
                rect(31, 31, 33, 40, YELLOW)),
    "gl": paint(h(WHITE, RED), where(lambda x, y: (x - 24) ** 2 + (y - 22) ** 2 <= 100 and y < 22, RED),
                where(lambda x, y: (x - 24) ** 2 + (y - 22) ** 2 <= 100 and y >= 22, WHITE)),
    "gm": h(RED, WHITE, BLUE, WHITE, GREEN, w=[6, 1, 4, 1, 6]),
    "gn": v(RED, YELLOW, GREEN),
    "gp": FRANCE,
    "gq": paint(h(GREEN, WHITE, RED), hoist(SKY_BLUE, 14), shield(32, 22, 6, 8, GREY), dot(32, 20.5, 2, GREEN)),
    "gr": flag_gr,
    "gt": paint(v(LIGHT_BLUE, WHITE, LIGHT_BLUE), ring_of(32, 22, 6, 1.6, GREEN), dot(32, 21, 2, GREEN)),
    "gu": paint(field(RED), rect(3, 3, 61, 41, NAVY), dot(32, 22, 9, RED, 13), dot(32, 22, 8, LIGHT_BLUE, 12),
                where(lambda x, y: ((x - 32) / 8) ** 2 + ((y - 22) / 12) ** 2 <= 1 and y > 27, YELLOW),
                rect(33, 14, 34.5, 27, BROWN), dot(33.7, 14, 3.5, GREEN, 2)),
    "gw": paint(h(YELLOW, GREEN), rect(0, 0, 21, 44, RED), star5(10.5, 22, 5, BLACK)),
    "gy": paint(field(GREEN), hoist(WHITE, 64), poly([(0, 2.5), (60, 22), (0, 41.5)], YELLOW), hoist(BLACK, 32),
                poly([(0, 3), (28, 22), (0, 41)], RED)),
    "hk": paint(field(RED),
                *[dot(32 + 5.5 * math.cos(a), 22 - 5.5 * math.sin(a), 4.5, WHITE)
                  for a in (math.radians(90 + 72 * k) for k in range(5))], dot(32, 22, 1.5, RED)),
    "hn": paint(h(BLUE, WHITE, BLUE),
                *[star5(x, y, 3, BLUE) for x, y in ((32, 22), (23, 18.5), (41, 18.5), (23, 25.5), (41, 25.5))]),
    "hr": paint(h(RED, WHITE, BLUE), shield(32, 22, 14, 18, RED),
                where(lambda x, y: 25 <= x <= 39 and 13 <= y <= 24 and checker(x - 25, y - 13, 2.8), WHITE)),
    "ht": paint(h(NAVY, RED), rect(24, 15, 40, 29, WHITE), rect(31.2, 17, 32.8, 26, BROWN), dot(32, 17.5, 3, GREEN),
                rect(26, 25, 38, 27.5, GREEN)),
    "hu": h(RED, WHITE, GREEN),
    "id": h(RED, WHITE),
    "ie": v(GREEN, WHITE, ORANGE),
    "il": flag_il,
    "im": flag_im,
    "in": paint(h(SAFFRON, WHITE, GREEN), dot(32, 22, 6, NAVY), dot(32, 22, 4.5, WHITE), dot(32, 22, 1.5, NAVY)),
    "io": paint(stripes(WHITE, BLUE, 11), jack_canton, rect(47, 14, 49, 36, BROWN), dot(48, 13, 6, GREEN, 3.5)),
    "iq": paint(h(RED, WHITE, BLACK), rect(21, 20, 43, 23.5, GREEN),
                *[rect(x, 16, x + 2.5, 23, GREEN) for x in (22, 30, 38)]),
    "ir": paint(h(GREEN, WHITE, RED), moon(30, 22, 5, RED, 0.5), moon(34, 22, 5, RED, -0.5),
                rect(31.2, 16, 32.8, 28, RED)),
    "is": nordic(BLUE, RED, edge=WHITE),
    "it": v(GREEN, WHITE, RED),
    "je": paint(field(WHITE), saltire(RED, 3.5), shield(32, 9, 6, 7, RED), rect(29.5, 2, 34.5, 4.5, YELLOW)),
    "jm": paint(poly([(0, 0), (64, 0), (32, 22)], GREEN), poly([(0, 44), (64, 44), (32, 22)], GREEN), hoist(BLACK),
                poly([(64, 0), (32, 22), (64, 44)], BLACK), saltire(YELLOW, 3.5)),
    "jo": paint(h(BLACK, WHITE, GREEN), hoist(RED, 32), star5(11, 22, 3.5, WHITE, 7)),
    "jp": paint(field(WHITE), dot(32, 22, 11, RED)),
    "ke": flag_ke,
    "kg": paint(field(RED), star5(32, 22, 11, YELLOW, 40, 0.72), dot(32, 22, 7, YELLOW), dot(32, 22, 5, RED),
                dot(32, 22, 3.5, YELLOW)),
    "kh": paint(h(NAVY, RED, NAVY, w=[1, 2, 1]), rect(20, 27, 44, 29.5, WHITE),
                *[poly([(x - 2.5, 27), (x - 2.5, 27 - t * 0.5), (x, 27 - t), (x + 2.5, 27 - t * 0.5), (x + 2.5, 27)],
                       WHITE) for x, t in ((23, 7), (28, 9), (32, 12), (36, 9), (41, 7))]),
    "ki": paint(field(RED), star5(32, 24, 11, YELLOW, 17, 0.65), dot(32, 24, 6, YELLOW),
                *[rect(0, 24 + i * 20 / 6, 64, 24 + (i + 1) * 20 / 6, BLUE if i % 2 == 0 else WHITE)
                  for i in range(6)], poly([(20, 8), (32, 12), (44, 6), (36, 13), (32, 15), (26, 12)], YELLOW)),
    "km": paint(h(YELLOW, WHITE, RED, BLUE), hoist(GREEN, 28), moon(10, 22, 7, WHITE, 0.35),
                *[star5(15.5, y, 1.8, WHITE) for y in (15.5, 19.8, 24.2, 28.5)]),
    "kn": paint(poly([(0, 0), (64, 0), (0, 44)], GREEN), poly([(64, 0), (64, 44), (0, 44)], RED),
                band(0, 44, 64, 0, 9, YELLOW), band(0, 44, 64, 0, 6.5, BLACK), star5(22, 29, 3.5, WHITE),
                star5(42, 15, 3.5, WHITE)),
    "kp": paint(h(BLUE, WHITE, RED, WHITE, BLUE, w=[6, 1, 16, 1, 6]), dot(22, 22, 7, WHITE), star5(22, 22, 6.3, RED)),
    "kr": flag_kr,
    "kw": paint(h(GREEN, WHITE, RED), poly([(0, 0), (16, 14.67), (16, 29.33), (0, 44)], BLACK)),
    "ky": ensign(NAVY,
                 fly_badge(WHITE, rect(42, 14, 54, 19, RED), rect(43, 24, 53, 25.5, BLUE),
                           rect(44, 28, 52, 29.5, BLUE), star5(48, 16.5, 2, YELLOW))),
    "kz": paint(field(TEAL), star5(34, 17, 9, YELLOW, 32, 0.75), dot(34, 17, 5.5, YELLOW), bird(34, 31, 6, YELLOW),
                rect(4, 2, 7, 42, YELLOW), *[diamond(5.5, y, 2.5, 2.5, TEAL) for y in range(5, 42, 6)]),
    "la": paint(h(RED, NAVY, RED, w=[1, 2, 1]), dot(32, 22, 7, WHITE)),
    "lb": paint(h(RED, WHITE, RED, w=[1, 2, 1]), rect(31, 30, 33, 33, GREEN),
                poly([(32, 12), (38, 19), (35, 19), (41, 25), (36, 25), (43, 31), (21, 31), (28, 25), (23, 25),
                      (29, 19), (26, 19)], GREEN)),
    "lc": paint(field(LIGHT_BLUE), poly([(32, 6), (46, 38), (18, 38)], WHITE),
                poly([(32, 9), (43, 38), (21, 38)], BLACK), poly([(32, 22), (46, 38), (18, 38)], YELLOW)),
    "li": paint(h(NAVY, RED), poly([(8, 14), (8, 7), (11, 10), (14, 5), (17, 10), (20, 7), (20, 14)], YELLOW)),
    "lk": paint(field(YELLOW), rect(3, 3, 11, 41, DARK_GREEN), rect(11, 3, 19, 41, ORANGE),
                rect(22, 3, 61, 41, MAROON), rect(33, 19, 50, 27, YELLOW), dot(35, 16, 4, YELLOW),
                rect(35, 27, 38, 34, YELLOW), rect(46, 27, 49, 34, YELLOW),
                *[dot(x, y, 1.8, YELLOW) for x in (25.5, 57.5) for y in (6.5, 37.5)]),
    "lr": paint(stripes(RED, WHITE, 11), rect(0, 0, 20, 20, NAVY), star5(10, 10, 6, WHITE)),
    "ls": paint(h(NAVY, WHITE, GREEN, w=[3, 4, 3]), poly([(32, 14), (39, 26), (25, 26)], BLACK),
                rect(24, 26, 40, 28, BLACK), rect(31, 11.5, 33, 15, BLACK)),
    "lt": h(YELLOW, GREEN, RED),
    "lu": h(RED, WHITE, LIGHT_BLUE),
    "lv": h(MAROON, WHITE, MAROON, w=[2, 1, 2]),
    "ly": paint(h(RED, BLACK, GREEN, w=[1, 2, 1]), moon(30, 22, 6, WHITE), star5(36, 22, 3, WHITE)),
    "ma": paint(field(RED), star5(32, 22, 11, DARK_GREEN), star5(32, 22, 6.5, RED)),
    "mc": h(RED, WHITE),
    "md": paint(v(NAVY, YELLOW, RED), bird(32, 20, 7, BROWN), shield(32, 24, 5, 6, RED)),
    "me": paint(field(GOLD), rect(3, 3, 61, 41, RED), bird(32, 22, 11, GOLD)),
    "mg": paint(h(RED, GREEN), rect(0, 0, 21.3, 44, WHITE)),
    "mh": paint(field(NAVY), poly([(0, 42), (64, 2), (64, 10)], ORANGE), poly([(0, 44), (64, 10), (64, 18)], WHITE),
                star5(14, 12, 8, WHITE, 24, 0.5)),
    "mk": flag_mk,
    "ml": v(GREEN, YELLOW, RED),
    "mm": paint(h(YELLOW, GREEN, RED), star5(32, 24, 14, WHITE)),
    "mn": paint(v(RED, BLUE, RED), poly([(10.7, 4), (12.7, 9.5), (8.7, 9.5)], YELLOW), dot(10.7, 12.5, 2.5, YELLOW),
                rect(7, 16, 14.4, 18, YELLOW), poly([(7, 20), (14.4, 20), (10.7, 23)], YELLOW),
                dot(10.7, 27, 3, YELLOW), rect(7, 32, 14.4, 34, YELLOW), rect(4, 16, 6, 36, YELLOW),
                rect(15.4, 16, 17.4, 36, YELLOW)),
    "mo": paint(field(GREEN), dot(32, 26, 3, WHITE, 6), dot(26.5, 27, 3, WHITE, 4.5), dot(37.5, 27, 3, WHITE, 4.5),
                rect(24, 33, 40, 34.3, WHITE), rect(26, 36, 38, 37.3, WHITE), star5(32, 9, 3.5, YELLOW),
                *[star5(x, y, 2, YELLOW) for x, y in ((25, 11), (22, 15), (39, 11), (42, 15))]),
    "mp": paint(field(BLUE), ring_of(32, 21, 13, 2, GREEN),
                poly([(29, 34), (30, 22), (27, 20), (37, 20), (34, 22), (35, 34)], GREY), star5(32, 19, 7, WHITE)),
    "mq": FRANCE,
    "mr": paint(h(RED, GREEN, RED, w=[1, 5, 1]), moon(32, 22, 10, YELLOW, 0, -0.35, 0.85), star5(32, 14, 4, YELLOW)),
    "ms": ensign(NAVY,
                 fly_badge(LIGHT_BLUE, dot(48, 19, 2, BROWN), rect(46.5, 21, 49.5, 29, GREEN),
                           rect(51, 18, 52.5, 25, YELLOW))),
    "mt": paint(v(WHITE, RED), rect(6.3, 3.3, 11.7, 16.7, RED), rect(2.3, 7.3, 15.7, 12.7, RED),
                rect(7, 4, 11, 16, GREY), rect(3, 8, 15, 12, GREY)),
    "mu": h(RED, BLUE, YELLOW, GREEN),
    "mv": paint(field(RED), rect(11, 11, 53, 33, GREEN), moon(34, 22, 7, WHITE, 0.35)),
    "mw": paint(field(BLACK), star5(32, 14.67, 12, RED, 31, 0.72), dot(32, 14.67, 7, RED),
                rect(0, 14.67, 64, 29.33, RED), rect(0, 29.33, 64, 44, GREEN)),
    "mx": paint(v(GREEN, WHITE, RED), dot(32, 22, 5, BROWN)),
    "my": paint(stripes(RED, WHITE, 14), rect(0, 0, 32, 25, NAVY), moon(13, 12.5, 8, YELLOW),
                star5(24, 12.5, 5, YELLOW)),
    "mz": paint(h(GREEN, WHITE, BLACK, WHITE, YELLOW, w=[7, 1, 7, 1, 7]), hoist(RED, 28), star5(10, 22, 7, YELLOW),
                rect(7, 22, 13, 25, WHITE), band(5, 27, 15, 19, 0.8, BLACK)),
    "na": paint(field(WHITE), poly([(0, 0), (52, 0), (0, 36)], BLUE), poly([(64, 8), (64, 44), (12, 44)], GREEN),
                band(0, 44, 64, 0, 5.5, RED), star5(12, 10, 6.5, YELLOW, 12, 0.6), dot(12, 10, 3.5, YELLOW)),
    "nc": paint(h(BLUE, RED, GREEN), dot(24, 22, 12.5, BLACK), dot(24, 22, 11.5, YELLOW), rect(23, 13, 25, 31, BLACK),
                poly([(19, 17), (24, 11), (29, 17)], BLACK), dot(24, 25, 3, BLACK)),
    "ne": paint(h(ORANGE, WHITE, GREEN), dot(32, 22, 4.5, ORANGE)),
    "nf": paint(v(GREEN, WHITE, GREEN, w=[7, 9, 7]),
                poly([(32, 6), (37, 18), (34.5, 18), (39, 30), (33.5, 30), (33.5, 37), (30.5, 37), (30.5, 30),
                      (25, 30), (29.5, 18), (27, 18)], GREEN)),
    "ng": v(GREEN, WHITE, GREEN),
    "ni": paint(h(BLUE, WHITE, BLUE), dot(32, 22, 6, GOLD), dot(32, 22, 5, WHITE),
                poly([(32, 17.5), (36.5, 25.5), (27.5, 25.5)], SKY_BLUE)),
    "nl": h(RED, WHITE, BLUE),
    "no": nordic(RED, NAVY, edge=WHITE),
    "np": flag_np,
    "nr": paint(field(NAVY), rect(0, 20.5, 64, 23.5, YELLOW), star5(16, 32, 5, WHITE, 12, 0.55)),
    "nu": paint(field(YELLOW), jack_canton, star5(16, 11, 3, YELLOW)),
    "nz": ensign(NAVY,
                 *[paint(star5(x, y, r + 1, WHITE), star5(x, y, r, RED))
                   for x, y, r in ((48, 35, 3.6), (40, 19, 3.2), (48, 8, 3), (55, 16, 3.2))]),
    "om": paint(h(WHITE, RED, GREEN), rect(0, 0, 20, 44, RED), band(6, 5, 14, 13, 0.9, WHITE),
                band(14, 5, 6, 13, 0.9, WHITE), rect(9.3, 4, 10.7, 14, WHITE)),
    "pa": paint(field(WHITE), rect(32, 0, 64, 22, RED), rect(0, 22, 32, 44, NAVY), star5(16, 11, 5, NAVY),
                star5(48, 33, 5, RED)),
    "pe": v(RED, WHITE, RED),
    "pf": paint(h(RED, WHITE, RED, w=[1, 2, 1]),
                where(lambda x, y: (x - 32) ** 2 + (y - 22) ** 2 <= 49 and y < 23, YELLOW),
                where(lambda x, y: (x - 32) ** 2 + (y - 22) ** 2 <= 49 and y >= 23, BLUE),
                rect(26, 21, 38, 23.5, RED)),
    "pg": paint(poly([(0, 0), (64, 0), (64, 44)], RED), poly([(0, 0), (64, 44), (0, 44)], BLACK),
                bird(45, 13, 7, YELLOW),
                *[star5(x, y, r, WHITE)
                  for x, y, r in ((15, 22, 2.4), (10, 30, 2.4), (20, 30, 2.4), (15, 38, 2.4), (17.5, 33, 1.4))]),
    "ph": paint(h(BLUE, RED), poly([(0, 0), (30, 22), (0, 44)], WHITE), dot(10, 22, 4.5, YELLOW)),
    "pk": paint(field(DARK_GREEN), rect(0, 0, 16, 44, WHITE), moon(40, 23, 10, WHITE, 0.25, -0.25, 0.82),
                star5(45, 18, 4, WHITE)),
    "pl": h(WHITE, RED),
    "pm": FRANCE,
    "pr": paint(h(RED, WHITE, RED, WHITE, RED), hoist(BLUE, 30), star5(10, 22, 5, WHITE)),
    "ps": paint(h(BLACK, WHITE, GREEN), hoist(RED, 26)),
    "pt": paint(v(GREEN, RED, w=[2, 3]), dot(25.6, 22, 8, YELLOW), dot(25.6, 22, 5, RED)),
    "pw": paint(field(SKY_BLUE), dot(28, 22, 11, YELLOW)),
    "py": paint(h(RED, WHITE, BLUE), dot(32, 22, 5, GREEN), dot(32, 22, 3.8, WHITE), star5(32, 22, 2.6, YELLOW)),
    "qa": paint(field(MAROON), rect(0, 0, 20, 44, WHITE),
                *[poly([(19, i * 44 / 9), (26, (i + 0.5) * 44 / 9), (19, (i + 1) * 44 / 9)], WHITE)
                  for i in range(9)]),
    "re": FRANCE,
    "ro": v(NAVY, YELLOW, RED),
    "rs": paint(h(RED, NAVY, WHITE), shield(21, 22, 12, 17, RED), bird(21, 22, 5.5, WHITE),
                rect(17, 10, 25, 12.5, YELLOW)),
    "ru": h(WHITE, BLUE, RED),
    "rw": paint(h(SKY_BLUE, YELLOW, GREEN, w=[2, 1, 1]), star5(52, 10, 6.5, YELLOW, 24, 0.6),
                dot(52, 10, 3.5, YELLOW)),
    "sa": paint(field(GREEN), lambda c: c.round_rect(12, 12, 52, 20, 3, WHITE),
                lambda c: c.round_rect(14, 28, 50, 31, 1, WHITE)),
    "sb": paint(poly([(0, 0), (64, 0), (0, 44)], BLUE), poly([(64, 0), (64, 44), (0, 44)], GREEN),
                band(0, 44, 64, 0, 2.5, YELLOW),
                *[star5(x, y, 2.5, WHITE) for x, y in ((8, 7), (20, 7), (14, 12), (8, 17), (20, 17))]),
    "sc": flag_seychelles,
    "sd": paint(h(RED, WHITE, BLACK), hoist(GREEN, 22)),
    "se": nordic(BLUE, YELLOW),
    "sg": paint(h(RED, WHITE), moon(13, 11, 7, WHITE, 0.35), stars_around(19, 11, 3.5, 5, 1.5, WHITE)),
    "sh": ensign(NAVY,
                 fly_badge(LIGHT_BLUE, rect(42, 14, 54, 19, YELLOW),
                           poly([(44, 25), (52, 25), (50, 28), (46, 28)], BROWN), rect(47.6, 19.5, 48.4, 25, BROWN),
                           poly([(48.4, 20), (51, 24), (48.4, 24)], WHITE))),
    "si": paint(h(WHITE, BLUE, RED), shield(18, 15, 11, 14, RED), shield(18, 15, 9, 12, BLUE),
                poly([(13.5, 18), (16, 14), (18, 16.5), (20, 14), (22.5, 18)], WHITE), star5(18, 11, 1.4, YELLOW)),
    "sk": paint(h(WHITE, BLUE, RED), shield(21, 22, 14, 20, WHITE), shield(21, 22, 12, 18, RED),
                rect(20, 14, 22, 28, WHITE), rect(16.5, 16.5, 25.5, 18.2, WHITE), rect(15.5, 20.5, 26.5, 22.2, WHITE),
                poly([(16, 25), (26, 25), (21, 30.5)], BLUE)),
    "sl": h(GREEN, WHITE, BLUE),
    "sm": paint(h(WHITE, LIGHT_BLUE), ring_of(32, 22, 8, 1.5, GREEN), shield(32, 21, 8, 11, LIGHT_BLUE),
                *[rect(x, 16, x + 1.6, 22, WHITE) for x in (28.7, 31.2, 33.7)]),
    "sn": paint(v(GREEN, YELLOW, RED), star5(32, 22, 6, GREEN)),
    "so": paint(field(LIGHT_BLUE), star5(32, 22, 10, WHITE)),
    "sr": paint(h(GREEN, WHITE, RED, WHITE, GREEN, w=[2, 1, 4, 1, 2]), star5(32, 22, 7, YELLOW)),
    "ss": paint(h(BLACK, WHITE, RED, WHITE, GREEN, w=[6, 1, 6, 1, 6]), hoist(BLUE, 28), star5(9, 22, 5, YELLOW)),
    "st": paint(h(GREEN, YELLOW, GREEN, w=[2, 3, 2]), hoist(RED, 20), star5(30, 22, 4, BLACK),
                star5(46, 22, 4, BLACK)),
    "sv": paint(h(NAVY, WHITE, NAVY), ring_of(32, 22, 6, 1.3, GREEN),
                poly([(32, 18.5), (35.5, 24.5), (28.5, 24.5)], YELLOW)),
    "sx": paint(h(RED, NAVY), hoist(WHITE, 30), shield(10, 22, 7, 9, ORANGE), shield(10, 22, 5, 7, LIGHT_BLUE),
                dot(10, 14.5, 2, YELLOW)),
    "sy": paint(h(RED, WHITE, BLACK), star5(22, 22, 4, GREEN), star5(42, 22, 4, GREEN)),
    "sz": paint(h(BLUE, YELLOW, MAROON, YELLOW, BLUE, w=[3, 1, 6, 1, 3]), rect(14, 21.4, 50, 22.6, YELLOW),
                dot(32, 22, 10, BLACK, 6),
                where(lambda x, y: ((x - 32) / 10) ** 2 + ((y - 22) / 6) ** 2 <= 1 and x > 32, WHITE)),
    "tc": ensign(NAVY, fly_badge(YELLOW, dot(45, 19, 2, ORANGE), dot(51, 19, 2, RED), rect(47, 22, 49, 29, GREEN))),
    "td": v(BLUE, YELLOW, RED),
    "tg": paint(h(GREEN, YELLOW, GREEN, YELLOW, GREEN), rect(0, 0, 26.4, 26.4, RED), star5(13.2, 13.2, 7, WHITE)),
    "th": h(RED, WHITE, NAVY, WHITE, RED, w=[1, 1, 2, 1, 1]),
    "tj": paint(h(RED, WHITE, GREEN, w=[2, 3, 2]),
                poly([(28, 25), (28, 21), (30, 23), (32, 20), (34, 23), (36, 21), (36, 25)], GOLD),
                stars_around(32, 24, 9, 7, 1.6, GOLD, 160, 20)),
    "tk": paint(field(NAVY), poly([(10, 32), (54, 28), (50, 34), (16, 37)], YELLOW),
                *[star5(x, y, 2.5, WHITE) for x, y in ((12, 10), (19, 5), (19, 16), (25, 11))]),
    "tl": paint(field(RED), hoist(YELLOW, 32), hoist(BLACK, 21), star5(8, 22, 4.5, WHITE, turn=-0.4)),
    "tm": paint(field(GREEN), rect(8, 0, 18, 44, MAROON),
                *[diamond(13, y, 3.5, 3, ORANGE) for y in (6, 14, 22, 30, 38)], moon(25, 9, 4.5, WHITE, 0.35),
                *[star5(x, y, 1.3, WHITE) for x, y in ((31, 5), (34, 9), (31, 13), (37, 5), (37, 13))]),
    "tn": paint(field(RED), dot(32, 22, 10, WHITE), moon(31, 22, 7.5, RED), star5(35, 22, 4, RED, turn=-0.3)),
    "to": paint(field(RED), rect(0, 0, 26, 22, WHITE), rect(11, 4, 15, 18, RED), rect(6, 9, 20, 13, RED)),
    "tr": paint(field(RED), moon(24, 22, 11, WHITE), star5(38, 22, 5, WHITE, turn=-0.3)),
    "tt": paint(field(RED), band(0, 0, 64, 44, 8, WHITE), band(0, 0, 64, 44, 6, BLACK)),
    "tv": ensign(LIGHT_BLUE,
                 *[star5(x, y, 2.2, YELLOW) for x, y in ((36, 36), (42, 32), (40, 24), (48, 28), (50, 20), (56, 24),
                                                         (52, 12), (58, 8), (60, 34))]),
    "tw": paint(field(RED), rect(0, 0, 32, 22, NAVY), dot(16, 11, 6, WHITE)),
    "tz": paint(poly([(0, 0), (64, 0), (0, 44)], GREEN), poly([(64, 0), (64, 44), (0, 44)], SKY_BLUE),
                band(0, 44, 64, 0, 8.5, YELLOW), band(0, 44, 64, 0, 6, BLACK)),
    "ua": h(SKY_BLUE, YELLOW),
    "ug": paint(h(BLACK, YELLOW, RED, BLACK, YELLOW, RED), dot(32, 22, 8, WHITE), dot(32, 23, 2.5, GREY, 4),
                dot(31, 17, 1.8, BLACK), dot(31, 15, 1.2, YELLOW), rect(31.5, 26, 32.5, 29, GREY)),
    "us": flag_us,
    "uy": paint(stripes(WHITE, BLUE, 9), rect(0, 0, 24.4, 24.4, WHITE), star5(12.2, 12.2, 8, YELLOW, 16, 0.6),
                dot(12.2, 12.2, 4, YELLOW)),
    "uz": paint(h(TEAL, WHITE, GREEN), rect(0, 14.2, 64, 15.2, RED), rect(0, 28.8, 64, 29.8, RED),
                moon(10, 7, 4.5, WHITE, 0.35),
                *[star5(x, y, 1.3, WHITE) for x in (18, 22, 26) for y in (3.5, 7, 10.5)]),
    "vc": paint(v(BLUE, YELLOW, GREEN, w=[1, 2, 1]), diamond(26, 17, 3.5, 5, GREEN), diamond(38, 17, 3.5, 5, GREEN),
                diamond(32, 27, 3.5, 5, GREEN)),
    "ve": paint(h(YELLOW, BLUE, RED), stars_around(32, 27, 11, 8, 2.2, WHITE, 160, 20)),
    "vg": ensign(NAVY,
                 fly_badge(GREEN, rect(47, 16, 49, 27, WHITE), dot(48, 15, 1.8, WHITE),
                           *[dot(44.5, y, 0.9, YELLOW) for y in (16, 19, 22, 25)])),
    "vi": paint(field(WHITE), bird(32, 22, 11, YELLOW), shield(32, 23, 6, 8, NAVY),
                poly([(8, 14), (11, 14), (13, 24), (15, 14), (18, 14), (14.5, 28), (11.5, 28)], BLUE),
                rect(48, 14, 51, 28, BLUE)),
    "vn": paint(field(RED), star5(32, 23, 13, YELLOW)),
    "vu": flag_vu,
    "wf": flag_wf,
    "ws": paint(field(RED), rect(0, 0, 32, 22, NAVY),
                *[star5(x, y, r, WHITE)
                  for x, y, r in ((16, 4.5, 2.5), (10, 11, 2.5), (22, 10, 2.5), (16, 17, 3), (19, 13, 1.5))]),
    "xk": paint(field(BLUE),
                poly([(22, 30), (26, 20), (32, 17), (40, 19), (44, 26), (40, 34), (32, 36), (26, 34)], GOLD),
                stars_around(32, 26, 16, 6, 2.4, WHITE, 150, 30)),
    "ye": h(RED, WHITE, BLACK),
    "yt": FRANCE,
    "za": flag_za,
    "zm": paint(field(GREEN), rect(40, 18, 48, 44, RED), rect(48, 18, 56, 44, BLACK), rect(56, 18, 64, 44, ORANGE),
                bird(52, 10, 6, ORANGE)),
    "zw": paint(h(GREEN, YELLOW, RED, BLACK, RED, YELLOW, GREEN), hoist(BLACK, 26),
                poly([(0, 1.8), (23.3, 22), (0, 42.2)], WHITE), star5(9, 22, 6, RED), bird(9, 22, 3, YELLOW)),
}
