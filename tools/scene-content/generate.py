#!/usr/bin/env python3
"""Draws the scene content from flat shapes and code: skeletons and their templates, particle templates and
short sounds. Writes the sources to content/ and the run-time copies to assets/.

    python3 tools/scene-content/generate.py          # write content/ and assets/
    python3 tools/scene-content/generate.py --check  # exit 1 when assets/ differs from what would be written
"""
import io
import json
import math
import os
import random
import struct
import sys
import wave
import zlib

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))

# Palette of the game's look.
CREAM, PANEL, INK, CORAL, MINT, MINT_EDGE = "#fff4e0", "#ffe8c2", "#264653", "#ff7a59", "#06d6a0", "#05b889"
GOLD, GOLD_DEEP, SKY, WHITE = "#ffd166", "#ffb300", "#8ecae6", "#ffffff"
ICE, ICE_LIGHT, ICE_DEEP = "#bde6f5", "#e8f7fc", "#5fb4d9"

SKELETON_TYPE = "Skeleton.SkeletonAnimation"


def rect(w, h, color, kind="rect", x=0.0, y=0.0, rot=0.0, radius=None, outline=None, outline_width=0.0):
    a = {"type": kind, "width": w, "height": h, "color": color}
    if x: a["x"] = x
    if y: a["y"] = y
    if rot: a["rotation"] = rot
    if radius is not None: a["radius"] = radius
    if outline: a["outline"] = outline; a["outlineWidth"] = outline_width
    return a


def line(length, width, color, x=0.0, y=0.0, rot=0.0):
    return rect(length, width, color, "line", x, y, rot)


class Skel:
    def __init__(self, name):
        self.name = name
        self.bones = [{"name": "root"}]
        self.slots = []
        self.skins = {"default": {}}
        self.events = {}
        self.animations = {}

    def bone(self, name, parent="root", **pose):
        b = {"name": name, "parent": parent}
        b.update(pose)
        self.bones.append(b)
        return self

    def slot(self, name, bone, attachments, shown=None, color=None, skin="default"):
        if not any(s["name"] == name for s in self.slots):
            s = {"name": name, "bone": bone}
            if shown: s["attachment"] = shown
            if color: s["color"] = color
            self.slots.append(s)
        self.skins.setdefault(skin, {}).setdefault(name, {}).update(attachments)
        return self

    def event(self, name, **values):
        self.events[name] = values
        return self

    def anim(self, name, duration=None, bones=None, slots=None, events=None):
        a = {}
        if duration is not None: a["duration"] = duration
        if bones: a["bones"] = bones
        if slots: a["slots"] = slots
        if events: a["events"] = events
        self.animations[name] = a
        return self

    def data(self):
        return {"bones": self.bones, "slots": self.slots, "skins": self.skins, "events": self.events,
                "animations": self.animations}


def keys(*frames):
    return [dict(time=t, **v) for t, v in frames]


def template(name, skeleton_path, collider=None, skin=None, first=None):
    comps = [{"type": SKELETON_TYPE, "fields": dict({"DataPath": skeleton_path},
                                                   **({"InitialSkin": skin} if skin else {}),
                                                   **({"InitialAnimation": first} if first else {}))}]
    if collider:
        comps.append({"type": "Engine.Physics2D.BoxCollider2D", "fields": {"Size": list(collider)}})
    return {"name": name, "children": [{"name": "skeleton", "components": comps}]}


# ---- skeletons ------------------------------------------------------------------------------------------------

# Damage of the block, one level per crack stage: jieduan6 adds level 1 ... jieduan1 adds level 6, jieduan0 shatters.
# Each level is a few zig-zag polylines (block units, centre origin); the first two are fine surface lines, so a
# block with fewer stages already shows a little frost, and from level 3 on the cracks run deep and dark.
IMPACT = (0.25, 0.35)
DAMAGE = [
    [[IMPACT, (0.45, 0.6), (0.5, 0.85)]],
    [[IMPACT, (0.0, 0.2), (-0.2, 0.28)], [IMPACT, (0.35, 0.1)]],
    [[(0.5, 0.85), (0.4, 1.2), (0.6, 1.55), (0.55, 1.85)], [(0.35, 0.1), (0.6, -0.25), (0.55, -0.6)]],
    [[(-0.2, 0.28), (-0.55, 0.1), (-0.8, 0.35), (-1.2, 0.2)], [(0.55, -0.6), (0.85, -0.95), (0.8, -1.3)],
     [(0.6, -0.25), (1.0, -0.2), (1.3, -0.4)]],
    [[(-1.2, 0.2), (-1.5, 0.45), (-1.72, 0.4)], [(0.8, -1.3), (0.6, -1.6), (0.7, -1.92)],
     [(0.4, 1.2), (0.1, 1.35), (-0.25, 1.3), (-0.5, 1.55)], [(1.3, -0.4), (1.55, -0.3), (1.72, -0.45)]],
    [[(-0.55, 0.1), (-0.6, -0.35), (-0.9, -0.7), (-0.85, -1.1), (-1.1, -1.5)],
     [(0.0, 0.2), (-0.1, -0.3), (0.1, -0.8), (-0.05, -1.3), (0.1, -1.92)], [(0.45, 0.6), (0.9, 0.75), (1.2, 1.1), (1.6, 1.2)]],
]
CRACK_DEEP, CRACK_FINE = "#2a6f97", "#ffffffd9"
BLOCK_W, BLOCK_H = 3.6, 4.0
# Where a chip flies off at each level (start x, y, direction x).
CHIPS = [(1.7, 1.4, 1), (-1.7, 0.9, -1), (1.7, -0.6, 1), (-1.7, -1.2, -1), (1.6, 1.8, 1), (-1.6, 1.7, -1)]
# Shards of the shatter: (x, y, width, height, turn); rectangles, since they are the shapes that rotate.
SHARDS = [(-1.15, 1.3, 1.2, 1.0, 18), (0.1, 1.45, 0.9, 0.75, -25), (1.15, 1.2, 1.1, 1.25, 10), (-1.25, 0.05, 0.95, 1.3, -12),
          (0.05, 0.1, 1.35, 1.15, 30), (1.2, -0.05, 0.8, 1.0, -35), (-1.1, -1.3, 1.25, 0.95, 22), (0.05, -1.35, 0.85, 1.05, -8),
          (1.15, -1.3, 1.0, 0.85, 40), (-0.55, 0.75, 0.5, 0.4, 45), (0.6, 0.6, 0.45, 0.35, -50), (-0.5, -0.7, 0.4, 0.5, 60),
          (0.65, -0.75, 0.55, 0.4, -30)]
BODY_SLOTS = ["shadow", "body", "face", "top", "shine1", "shine2", "bubble1", "bubble2", "bubble3"]


def segment(p, q, width, color, dx=0.0, dy=0.0):
    (x0, y0), (x1, y1) = p, q
    length = math.hypot(x1 - x0, y1 - y0)
    return line(round(length + width * 0.6, 3), width, color, round((x0 + x1) / 2 + dx, 3), round((y0 + y1) / 2 + dy, 3),
                round(math.degrees(math.atan2(y1 - y0, x1 - x0)), 2))


def damage_slots(level):
    """(slot name, attachment) of one damage level; the first one is named crack<level>."""
    fine = level <= 2
    out = []
    for i, poly in enumerate(DAMAGE[level - 1]):
        for j in range(len(poly) - 1):
            name = "crack%d" % level if (i, j) == (0, 0) else "fissure%d_%d_%d" % (level, i, j)
            if fine:
                out.append((name, segment(poly[j], poly[j + 1], 0.05, CRACK_FINE)))
            else:
                out.append((name, segment(poly[j], poly[j + 1], 0.09, CRACK_DEEP)))
                out.append(("glint%d_%d_%d" % (level, i, j), segment(poly[j], poly[j + 1], 0.035, "#ffffffcc", 0.035, 0.035)))
    return out


def bingkuai():
    s = Skel("bingkuai")
    s.bone("block")
    s.slot("shadow", "root", {"shadow": rect(3.4, 0.5, "#2646532e", "ellipse", y=-2.15)}, "shadow")
    s.slot("body", "block", {"body": rect(BLOCK_W, BLOCK_H, ICE, "roundedRect", radius=0.42, outline=ICE_DEEP, outline_width=0.09)}, "body")
    s.slot("face", "block", {"face": rect(BLOCK_W - 0.5, BLOCK_H - 0.95, "#d3eff9", "roundedRect", y=-0.18, radius=0.3)}, "face")
    s.slot("top", "block", {"top": rect(BLOCK_W - 0.5, 0.42, ICE_LIGHT, "roundedRect", y=BLOCK_H / 2 - 0.38, radius=0.2)}, "top")
    s.slot("shine1", "block", {"shine": rect(0.22, 2.0, "#ffffffcc", "roundedRect", x=-1.15, y=0.25, rot=-8, radius=0.11)}, "shine")
    s.slot("shine2", "block", {"shine": rect(0.12, 0.9, "#ffffffb3", "roundedRect", x=-0.8, y=0.75, rot=-8, radius=0.06)}, "shine")
    for i, (x, y, r) in enumerate([(1.05, -1.2, 0.14), (1.3, -0.9, 0.09), (-0.9, -1.45, 0.11)], start=1):
        s.slot("bubble%d" % i, "block", {"bubble": rect(r * 2, r * 2, "#ffffff99", "ellipse", x=x, y=y)}, "bubble")
    levels = []
    for level in range(1, 7):
        parts = damage_slots(level)
        levels.append([n for n, _ in parts])
        for name, att in parts:
            s.slot(name, "block", {"crack": att})
    s.slot("flash", "block", {"flash": rect(1.0, 1.0, "#ffffffe6", "ellipse", x=IMPACT[0], y=IMPACT[1])})
    for i, (x, y, _) in enumerate(CHIPS, start=1):
        s.bone("chip%d" % i, "block", x=x, y=y)
        s.slot("chip%d" % i, "chip%d" % i, {"chip": rect(0.42, 0.32, ICE_LIGHT, rot=25 * i, outline=ICE_DEEP, outline_width=0.04)})
    for i, (x, y, w, h, turn) in enumerate(SHARDS, start=1):
        s.bone("shard%d" % i, "block", x=x, y=y, rotation=turn)
        s.slot("shard%d" % i, "shard%d" % i, {"shard": rect(w, h, ICE if i % 3 else ICE_LIGHT, outline=ICE_DEEP, outline_width=0.06)})
    s.event("lie").event("sui")

    def base(slots, bones, shown_levels):
        # Every stage starts from a whole block with the damage so far; nothing of a shatter carries over.
        for name in BODY_SLOTS:
            slots[name] = {"color": keys((0, {"color": WHITE}))}
        for level, names in enumerate(levels, start=1):
            for name in names:
                slots[name] = {"attachment": keys((0, {"name": "crack" if level <= shown_levels else None})), "color": keys((0, {"color": WHITE}))}
        slots["flash"] = {"attachment": keys((0, {"name": None}))}
        for i in range(1, len(CHIPS) + 1):
            slots["chip%d" % i] = {"attachment": keys((0, {"name": None}))}
            bones["chip%d" % i] = keys((0, {}))
        for i in range(1, len(SHARDS) + 1):
            slots["shard%d" % i] = {"attachment": keys((0, {"name": None}))}
            bones["shard%d" % i] = keys((0, {}))

    for stage in range(6, 0, -1):
        level = 7 - stage
        slots, bones = {}, {}
        base(slots, bones, level - 1)
        for name in levels[level - 1]:
            slots[name] = {"attachment": keys((0, {"name": None}), (0.12, {"name": "crack"}))}
        slots["flash"] = {"attachment": keys((0, {"name": None}), (0.12, {"name": "flash"}), (0.4, {"name": None})),
                          "color": keys((0.12, {"color": WHITE}), (0.4, {"color": "#ffffff00"}))}
        chip = "chip%d" % level
        dx = CHIPS[level - 1][2]
        slots[chip] = {"attachment": keys((0, {"name": None}), (0.12, {"name": "chip"})),
                       "color": keys((0.12, {"color": WHITE}), (0.6, {"color": "#ffffff00"}))}
        bones[chip] = keys((0, {}), (0.12, {}), (0.6, {"x": dx * 1.1, "y": -1.3, "rotation": dx * -160}))
        bones["block"] = keys((0, {}), (0.12, {"rotation": -2.5, "scaleX": 1.05, "scaleY": 0.95}), (0.26, {"rotation": 1.5, "scaleX": 0.98, "scaleY": 1.02}),
                              (0.42, {}))
        s.anim("jieduan%d" % stage, 0.65, bones, slots, [{"time": 0.12, "name": "lie"}])
    # The last stage shatters: the block gives way to nine shards that burst out, fall and fade.
    slots, bones = {}, {}
    base(slots, bones, 6)
    for name in BODY_SLOTS:
        slots[name] = {"color": keys((0, {"color": WHITE}), (0.18, {"color": WHITE}), (0.2, {"color": "#ffffff00"}))}
    for names in levels:
        for name in names:
            slots[name]["color"] = keys((0, {"color": WHITE}), (0.18, {"color": WHITE}), (0.2, {"color": "#ffffff00"}))
    slots["flash"] = {"attachment": keys((0, {"name": None}), (0.18, {"name": "flash"})),
                      "color": keys((0.18, {"color": WHITE}), (0.5, {"color": "#ffffff00"}))}
    bones["block"] = keys((0, {}), (0.1, {"scaleX": 1.06, "scaleY": 1.06}), (0.2, {}))
    for i, (x, y, _, _, _) in enumerate(SHARDS, start=1):
        name = "shard%d" % i
        out = math.hypot(x, y) or 1.0
        ux, uy = (x / out, y / out) if (x, y) != (0.0, 0.0) else (0.0, 0.3)
        spin = (1 if x >= 0 else -1) * (90 + 25 * i)
        slots[name] = {"attachment": keys((0, {"name": None}), (0.18, {"name": "shard"})),
                       "color": keys((0.18, {"color": WHITE}), (0.55, {"color": WHITE}), (0.95, {"color": "#ffffff00"}))}
        bones[name] = keys((0, {}), (0.18, {}), (0.45, {"x": ux * 1.6, "y": uy * 1.2 + 0.4, "rotation": spin * 0.4}),
                           (0.95, {"x": ux * 2.4, "y": uy * 1.2 - 2.6, "rotation": spin, "scaleX": 0.7, "scaleY": 0.7}))
    s.anim("jieduan0", 1.0, bones, slots, [{"time": 0.05, "name": "lie"}, {"time": 0.18, "name": "sui"}])
    s.anim("Idle", 1.0)
    return s, template("bingkuai", "Skeleton/bingkuai", collider=(3.8, 4.4), first="jieduan6")


def click_anim():
    s = Skel("clickAnim")
    s.bone("ring", scaleX=0.3, scaleY=0.3)
    s.slot("ring", "ring", {"ring": rect(1.2, 1.2, "#ffffff00", "ellipse", outline=WHITE, outline_width=0.12)}, "ring")
    s.slot("dot", "ring", {"dot": rect(0.35, 0.35, GOLD, "ellipse")}, "dot")
    s.anim("animation", 0.4, {"ring": keys((0, {"scaleX": 0.3, "scaleY": 0.3}), (0.4, {"scaleX": 1.6, "scaleY": 1.6}))},
           {"ring": {"color": keys((0, {"color": WHITE}), (0.4, {"color": "#ffffff00"}))},
            "dot": {"color": keys((0, {"color": WHITE}), (0.25, {"color": "#ffffff00"}))}})
    return s, template("clickAnim", "Skeleton/clickAnim")


NOTE = "Atlas/moneyIcon/cash_note"  # the default note; a material with a main texture dresses it as paper money


def bill(s, bone, slot="bill"):
    s.slot(slot, bone, {"bill": {"type": "sprite", "path": NOTE, "width": 0.96, "height": 0.48}}, "bill")


def cush_click():
    """A note flicked off the money spot: it pops up, tilts to one side and fades as the flying note takes over."""
    s = Skel("cushClick")
    s.bone("note")
    bill(s, "note")
    for name, turn, dx in (("left", 28, -0.35), ("normal", 0, 0.0), ("right", -28, 0.35)):
        s.anim(name, 0.3, {"note": keys((0, {"scaleX": 0.7, "scaleY": 0.7}),
                                        (0.12, {"x": dx * 0.5, "y": 0.35, "rotation": turn, "scaleX": 1.15, "scaleY": 1.15}),
                                        (0.3, {"x": dx, "y": 0.6, "rotation": turn * 1.6, "scaleX": 1.0, "scaleY": 1.0}))},
               {"bill": {"color": keys((0.18, {"color": WHITE}), (0.3, {"color": "#ffffff00"}))}})
    return s, template("cushClick", "Skeleton/cushClick")


# (name, end point, spin, bend): each note is placed somewhere on the fly path to the wallet and flutters a short
# way along it, turning over like paper in the air and shrinking as it goes.
FLIGHTS = (("cash_four", (0.35, 1.1), 340, 0.25), ("cash_one", (0.25, 0.9), 200, -0.15),
           ("cash_three", (0.45, 1.0), -260, 0.1), ("cash_tow", (0.2, 1.2), -160, -0.25))


def fly_money():
    s = Skel("flyMoney")
    s.bone("note")
    bill(s, "note")
    for name, (ex, ey), spin, bend in FLIGHTS:
        frames = []
        for i in range(7):
            t = i / 6.0
            e = 1 - (1 - t) ** 2  # eases out
            frames.append((round(0.8 * t, 3), {"x": round(ex * e + bend * math.sin(math.pi * t), 3), "y": round(ey * e, 3),
                                                 "rotation": round(spin * e, 1),
                                                 "scaleX": round((1.0 - 0.45 * t) * (0.55 + 0.45 * abs(math.cos(math.pi * 1.5 * t))), 3),
                                                 "scaleY": round(1.0 - 0.45 * t, 3)}))
        s.anim(name, 0.8, {"note": keys(*frames)}, {"bill": {"color": keys((0.62, {"color": WHITE}), (0.8, {"color": "#ffffff00"}))}})
    return s, template("flyMoney", "Skeleton/flyMoney")


def loading():
    s = Skel("loading")
    s.bone("star")
    s.slot("star", "star", {"star": rect(0.8, 0.8, GOLD, "roundedRect", rot=45, radius=0.12)}, "star")
    s.slot("core", "star", {"core": rect(0.35, 0.35, WHITE, "ellipse")}, "core")
    s.slot("flag", "root", {"flag": rect(0.6, 0.25, CORAL, "roundedRect", y=-0.8, radius=0.08)}, "flag", skin="en")
    s.slot("flag", "root", {"flag": rect(0.6, 0.25, GOLD_DEEP, "roundedRect", y=-0.8, radius=0.08)}, skin="es")
    s.anim("star", 1.0, {"star": keys((0, {}), (0.5, {"rotation": -180, "scaleX": 1.2, "scaleY": 1.2}), (1.0, {"rotation": -360}))})
    s.anim("idle", 1.0, {"star": keys((0, {}), (0.5, {"y": 0.1}), (1.0, {}))})
    return s, template("loading", "Skeleton/loading", skin="en")


RIBBONS = [(CORAL, -1.2, 0.4), (MINT, -0.6, 0.9), (GOLD, 0.0, 0.6), (SKY, 0.6, 1.0), (CORAL, 1.2, 0.5), (GOLD_DEEP, -0.3, 0.2), (MINT, 0.9, 0.1)]


def caidai():
    s = Skel("caidai")
    burst, fall = {}, {}
    for i, (color, x, y) in enumerate(RIBBONS):
        b = "r%d" % i
        s.bone(b)
        s.slot(b, b, {"ribbon": rect(0.18, 0.45, color, rot=20 * i)}, "ribbon")
        burst[b] = keys((0, {"scaleX": 0.2, "scaleY": 0.2}), (0.4, {"x": x * 2, "y": y * 2.5, "rotation": 180}), (1.2, {"x": x * 2.3, "y": y * 2.5 - 2.5, "rotation": 400}))
        fall[b] = keys((0, {"x": x * 2, "y": 3}), (2.0, {"x": x * 2 + 0.4, "y": -3, "rotation": 360}))
    s.anim("baozha", 1.2, burst)
    s.anim("diaoluo", 2.0, fall)
    return s, template("caidai", "Skeleton/caidai")


def begin_guide():
    s = Skel("beginGuide")
    s.bone("hand")
    s.slot("palm", "hand", {"palm": rect(0.6, 0.7, WHITE, "roundedRect", radius=0.25, outline=INK, outline_width=0.05)}, "palm")
    s.slot("finger", "hand", {"finger": rect(0.22, 0.6, WHITE, "roundedRect", y=0.55, radius=0.1, outline=INK, outline_width=0.05)}, "finger")
    s.anim("move", 1.0, {"hand": keys((0, {}), (0.5, {"x": 0.4, "y": -0.4}), (1.0, {}))})
    s.anim("wow", 0.5, {"hand": keys((0, {}), (0.2, {"scaleX": 1.3, "scaleY": 1.3}), (0.5, {}))})
    s.anim("standBy", 1.2, {"hand": keys((0, {}), (0.6, {"y": 0.15}), (1.2, {}))})
    return s, template("beginGuide", "Skeleton/beginGuide")


def xiuli():
    s = Skel("xiuli")
    s.bone("wrench")
    s.slot("wrench", "wrench", {"wrench": rect(0.25, 1.1, SKY, "roundedRect", radius=0.1, outline=INK, outline_width=0.04)}, "wrench")
    s.slot("head", "wrench", {"head": rect(0.55, 0.4, SKY, "roundedRect", y=0.6, radius=0.12, outline=INK, outline_width=0.04)}, "head")
    s.anim("animation", 0.8, {"wrench": keys((0, {}), (0.4, {"rotation": -40}), (0.8, {}))})
    s.anim("idle", 1.0)
    return s, template("xiuli", "Skeleton/xiuli")


BACKGROUNDS = [("bg0", CREAM, PANEL), ("bg1", "#e7f6f2", SKY), ("bg2", "#fdf0e6", GOLD)]


def background(name, ground, hill):
    s = Skel(name)
    s.bone("sky").bone("cloud", y=4.2)
    s.slot("ground", "sky", {"ground": rect(7.2, 12.8, ground)}, "ground")
    s.slot("hill", "sky", {"hill": rect(9.0, 3.0, hill, "ellipse", y=-5.4)}, "hill")
    s.slot("cloud", "cloud", {"cloud": rect(1.8, 0.7, WHITE, "roundedRect", radius=0.35)}, "cloud")
    s.anim("idle", 8.0, {"cloud": keys((0, {"x": -2.5}), (4.0, {"x": 2.5}), (8.0, {"x": -2.5}))})
    return s, template(name, "Skeleton/" + name, first="idle")


# Scenes by the player's background id: a still picture ("Atlas/bg/bg<id>") and a slow animated layer
# ("Skeleton/bg<id>", placed 8 units down by the background entity, so its content sits 8 units up).
SCENES = {
    1: dict(sky_top=(0x9f, 0xd8, 0xf2), sky_low=(0xe6, 0xf6, 0xfc), far=(0xc9, 0xe6, 0xf3), near=(0xf4, 0xfb, 0xfe),
            snow=(0xff, 0xff, 0xff), edge=(0xb9, 0xdc, 0xec)),
    2: dict(sky_top=(0x8f, 0xd9, 0xc8), sky_low=(0xe8, 0xf8, 0xf1), far=(0xbf, 0xe8, 0xdc), near=(0xf2, 0xfb, 0xf7),
            snow=(0xff, 0xff, 0xff), edge=(0xa9, 0xdb, 0xcb)),
    3: dict(sky_top=(0xff, 0xc2, 0x8f), sky_low=(0xff, 0xee, 0xd9), far=(0xf6, 0xd2, 0xc0), near=(0xff, 0xf7, 0xf0),
            snow=(0xff, 0xff, 0xff), edge=(0xec, 0xc8, 0xb4)),
}
BG_W, BG_H = 720, 1280


def png_rows(width, rows):
    """A PNG from rows of RGB bytes."""
    raw = b"".join(b"\x00" + r for r in rows)

    def chunk(kind, data):
        return struct.pack(">I", len(data)) + kind + data + struct.pack(">I", zlib.crc32(kind + data) & 0xFFFFFFFF)
    head = struct.pack(">IIBBBBB", width, len(rows), 8, 2, 0, 0, 0)
    return b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", head) + chunk(b"IDAT", zlib.compress(raw, 9)) + chunk(b"IEND", b"")


def mix(a, b, t):
    return tuple(int(round(a[i] + (b[i] - a[i]) * t)) for i in range(3))


def background_picture(sc):
    """Sky fading to the horizon, a far ridge of snowy hills and a near snow bank, drawn row by row as spans."""
    def ridge(x, base, waves):
        return base + sum(a * math.sin(x / w + p) for a, w, p in waves)
    far = [ridge(x, 860, [(38, 70, 0.5), (18, 31, 2.0)]) for x in range(BG_W)]
    near = [ridge(x, 1010, [(30, 110, 1.7), (12, 43, 0.3)]) for x in range(BG_W)]
    rows = []
    for y in range(BG_H):
        sky = bytes(mix(sc["sky_top"], sc["sky_low"], min(1.0, y / 900.0)))
        row = bytearray(sky * BG_W)
        for x in range(BG_W):
            if y >= near[x]:
                c = sc["edge"] if y < near[x] + 5 else mix(sc["near"], sc["snow"], min(1.0, (y - near[x]) / 200.0))
            elif y >= far[x]:
                c = sc["edge"] if y < far[x] + 4 else mix(sc["far"], sc["near"], min(1.0, (y - far[x]) / 220.0))
            else:
                continue
            row[x * 3:x * 3 + 3] = bytes(c)
        rows.append(bytes(row))
    return png_rows(BG_W, rows)


def cloud(s, name, x, y, scale, alpha):
    s.bone(name, "sky", x=x, y=y, scaleX=scale, scaleY=scale)
    white = "#ffffff%02x" % alpha
    for i, (px, py, w, h) in enumerate([(-0.55, -0.05, 1.1, 0.7), (0.0, 0.18, 1.2, 1.0), (0.6, -0.02, 1.0, 0.75), (0.0, -0.2, 2.2, 0.5)]):
        s.slot("%s_%d" % (name, i), name, {"puff": rect(w, h, white, "ellipse" if i < 3 else "roundedRect", x=px, y=py, radius=0.25)}, "puff")


def scene(bg_id, sc):
    name = "bg%d" % bg_id
    s = Skel(name)
    s.bone("sky", y=8.0)
    moves = {}
    for i, (x, y, scale, alpha, drift) in enumerate([(-2.5, 1.75, 0.62, 0xf2, 0.5), (2.6, 0.1, 0.5, 0xdd, -0.5), (-2.6, -1.2, 0.42, 0xcc, 0.4)]):
        cloud(s, "cloud%d" % i, x, y, scale, alpha)
        moves["cloud%d" % i] = keys((0, {}), (10.0, {"x": drift}), (20.0, {}))
    sparkle_slots = {}
    for i, (x, y) in enumerate([(-2.6, -2.3), (-1.1, -3.4), (0.9, -2.6), (2.5, -3.1), (-2.0, -4.4), (1.8, -4.6)]):
        s.slot("spark%d" % i, "sky", {"spark": rect(0.14, 0.14, WHITE, "roundedRect", x=x, y=y, rot=45, radius=0.02)}, "spark")
        t0 = (i * 0.7) % 4.0
        sparkle_slots["spark%d" % i] = {"color": keys((0, {"color": "#ffffff00"}), (t0, {"color": "#ffffff00"}), (t0 + 0.5, {"color": WHITE}),
                                                      (t0 + 1.0, {"color": "#ffffff00"}), (20.0, {"color": "#ffffff00"}))}
    s.anim("animation", 20.0, moves, sparkle_slots)
    return s, template(name, "Skeleton/" + name, first="animation")


def static_go():
    """The background's scene object: the picture, the anchor of the animated layer, three money spots, the path
    of flying notes and a marker at the bottom of the view."""
    sprite = [{"type": "Engine.Rendering.SpriteRenderer", "fields": {"SortingOrder": -30}}]
    spot = [{"type": "Engine.Rendering.SpriteRenderer", "fields": {"SortingOrder": 10}}]
    return {"name": "staticGo", "children": [
        {"name": "bg", "components": sprite},
        {"name": "bgAnim"},
        {"name": "moneyRoot", "children": [
            {"name": "spot1", "position": [-1.2, 0.2, 0], "components": spot},
            {"name": "spot2", "position": [0, 0.6, 0], "components": spot},
            {"name": "spot3", "position": [1.2, 0.2, 0], "components": spot},
        ]},
        {"name": "flyRoot", "children": [{"name": "begin", "position": [0, 0, 0]}, {"name": "end", "position": [-1.8, 5.6, 0]}]},
        {"name": "down"},
    ]}


TOOL_COLORS = [CORAL, MINT, SKY]


def tool(index, path, skin, anim_names):
    name = path.split("/")[-1]
    s = Skel(name)
    s.bone("arm", y=0.3)
    color = TOOL_COLORS[(index - 1) % len(TOOL_COLORS)]
    s.slot("handle", "arm", {"handle": rect(0.22, 1.2, "#8d5524", "roundedRect", y=-0.3, radius=0.08)}, "handle", skin=skin)
    s.slot("head", "arm", {"head": rect(0.9, 0.5, color, "roundedRect", y=0.35, radius=0.14, outline=INK, outline_width=0.05)}, "head", skin=skin)
    s.event("shijian")
    s.anim("idle", 1.0, {"arm": keys((0, {}), (0.5, {"rotation": 4}), (1.0, {}))})
    for i, anim in enumerate(anim_names):
        swing = 55 + 15 * i
        s.anim(anim, 0.6, {"arm": keys((0, {}), (0.25, {"rotation": swing}), (0.35, {"rotation": -10}), (0.6, {}))},
               events=[{"time": 0.35, "name": "shijian"}])
    return s, template(name, path, skin=skin, first="idle")


def tools_from_config():
    rows = json.load(open(os.path.join(ROOT, "content", "config", "ToolsLev.json"), encoding="utf-8"))
    return [tool(r["id"], r["path"], r.get("skin") or "default", r.get("animName") or ["knock_1"]) for r in rows]


# ---- particles ------------------------------------------------------------------------------------------------

# Particle templates that carry a component of the game besides their system.
PARTICLE_EXTRAS = {"particleAnim/GoldFly/GoldFly": [{"type": "ZizuzirUru.UICommon.GoldFlyPar"}]}


def particles(name, **fields):
    comps = [{"type": "Engine.Particles.ParticleSystem", "fields": fields}] + PARTICLE_EXTRAS.get(name, [])
    return {"name": name.split("/")[-1], "components": comps}


PARTICLES = {
    "particleAnim/GoldFly/GoldFly": dict(Looping=False, Duration=0.5, EmissionRate=0, BurstAtStart=24, StartLifetime=0.9, StartSpeed=4.5,
                                         SpeedSpread=0.5, ConeAngle=180, StartSize=0.22, EndSizeFactor=0.4, StartColor=GOLD, EndColor=GOLD_DEEP,
                                         GravityModifier=0.6, SortingOrder=20),
    "particleAnim/ronghua/melt": dict(Looping=True, Duration=1.0, EmissionRate=30, StartLifetime=1.2, StartSpeed=0.8, ConeAngle=30,
                                      StartSize=0.18, EndSizeFactor=0.2, StartColor=ICE_LIGHT, EndColor="#8ecae600", GravityModifier=-0.05,
                                      ShapeRadius=1.2, SortingOrder=5),
    "particleAnim/jdt/progressbarAnim": dict(Looping=True, Duration=1.0, EmissionRate=20, StartLifetime=0.6, StartSpeed=1.2, ConeAngle=60,
                                             StartSize=0.1, EndSizeFactor=0.1, StartColor=WHITE, EndColor="#ffd16600", SortingOrder=30),
    "Effect/prefabs/eff_upgrade": dict(Looping=False, Duration=0.6, EmissionRate=40, BurstAtStart=30, StartLifetime=1.0, StartSpeed=3,
                                       ConeAngle=40, StartSize=0.16, EndSizeFactor=0.3, StartColor=MINT, EndColor="#ffd16600", SortingOrder=20),
}
CONGRATULATE_COLORS = [CORAL, MINT, GOLD, SKY]


def congratulate(index):
    return dict(Looping=False, Duration=0.8, EmissionRate=0, BurstAtStart=40, StartLifetime=1.6, StartSpeed=5, SpeedSpread=0.6, ConeAngle=70,
                StartSize=0.2, StartColor=CONGRATULATE_COLORS[index % len(CONGRATULATE_COLORS)], EndColor="#ffffff00",
                GravityModifier=0.8, SortingOrder=40)


# ---- sounds ---------------------------------------------------------------------------------------------------

RATE = 22050


def tone(parts, volume=0.45):
    """parts: (seconds, start Hz, end Hz, wave) in sequence; a gentle fade at both ends of each part."""
    samples = []
    rng = random.Random(7)
    for seconds, f0, f1, kind in parts:
        n = int(RATE * seconds)
        phase = 0.0
        held = 0.0
        for i in range(n):
            t = i / max(1, n - 1)
            f = f0 + (f1 - f0) * t
            phase += 2 * math.pi * f / RATE
            if kind == "noise":
                # Noise with a falling band: random steps held for one period of the tone.
                if i % max(1, int(RATE / f)) == 0:
                    held = rng.uniform(-1.0, 1.0)
                v = held
            elif kind == "square":
                v = 1.0 if math.sin(phase) >= 0 else -1.0
            else:
                v = math.sin(phase)
            env = min(1.0, i / (0.01 * RATE + 1), (n - i) / (0.03 * RATE + 1))
            samples.append(v * env * volume)
    buf = io.BytesIO()
    with wave.open(buf, "wb") as w:
        w.setnchannels(1)
        w.setsampwidth(2)
        w.setframerate(RATE)
        w.writeframes(b"".join(struct.pack("<h", int(max(-1, min(1, s)) * 32000)) for s in samples))
    return buf.getvalue()


MELODY = [523, 659, 784, 659, 587, 698, 880, 698]
SOUNDS = {
    "bgm_MainScene": [(0.25, f, f, "sine") for f in MELODY],
    "guochang": [(0.35, 300, 900, "sine")],
    "register": [(0.1, 660, 660, "sine"), (0.15, 990, 990, "sine")],
    "swipe0": [(0.12, 1200, 500, "noise")],
    "swipe1": [(0.12, 1300, 600, "noise")],
    "swipe2": [(0.12, 1100, 450, "noise")],
    "swipe3": [(0.12, 1400, 700, "noise")],
    "ui_ButtonDefault": [(0.06, 880, 880, "sine")],
    "ui_ding": [(0.3, 1568, 1568, "sine")],
    "ui_drawcard": [(0.2, 400, 1200, "square")],
    "ui_zhuandong": [(0.05, 700, 700, "square"), (0.05, 900, 900, "square")] * 3,
    "iceClick": [(0.07, 1800, 1400, "sine")],
    "iceCrack1": [(0.15, 900, 200, "noise")],
    "iceCrack2": [(0.18, 700, 150, "noise")],
    "iceBroken": [(0.4, 1500, 100, "noise")],
    "toolReward": [(0.1, 784, 784, "sine"), (0.1, 988, 988, "sine"), (0.15, 1175, 1175, "sine")],
    "BallReward": [(0.2, 500, 1000, "sine")],
    "Ppwindows": [(0.12, 1047, 1047, "sine"), (0.2, 1319, 1319, "sine")],
}


# ---- output ---------------------------------------------------------------------------------------------------

def outputs():
    """(relative path under content/, run-time path under assets/, bytes)."""
    files = []

    def js(obj):
        return (json.dumps(obj, indent=1, ensure_ascii=False) + "\n").encode("utf-8")

    builders = [bingkuai(), click_anim(), cush_click(), fly_money(), loading(), caidai(), begin_guide(), xiuli()]
    builders += [background(*b) for b in BACKGROUNDS if b[0] == "bg0"]
    builders += [scene(i, sc) for i, sc in SCENES.items()]
    for skel, tpl in builders:
        files.append(("skeleton/%s.skel.json" % skel.name, "Skeleton/%s.skel.json" % skel.name, js(skel.data())))
        files.append(("skeleton/%s.template.json" % skel.name, "Skeleton/%s.template.json" % skel.name, js(tpl)))
    for skel, tpl in tools_from_config():
        path = tpl["children"][0]["components"][0]["fields"]["DataPath"]
        files.append(("skeleton/%s.skel.json" % skel.name, path + ".skel.json", js(skel.data())))
        files.append(("skeleton/%s.template.json" % skel.name, path + ".template.json", js(tpl)))
    for i, sc in SCENES.items():
        files.append(("pictures/bg%d.png" % i, "Atlas/bg/bg%d.png" % i, background_picture(sc)))
    files.append(("prefab/staticGo.template.json", "Prefab/staticGo.template.json", js(static_go())))
    for path, fields in PARTICLES.items():
        files.append(("particles/%s.template.json" % path.replace("/", "_"), path + ".template.json", js(particles(path, **fields))))
    for i in range(1, 5):
        path = "Effect/Congratulate%d" % i
        files.append(("particles/%s.template.json" % path.replace("/", "_"), path + ".template.json", js(particles(path, **congratulate(i)))))
    for name, parts in SOUNDS.items():
        files.append(("audio/%s.wav" % name, "Audio/%s.wav" % name, tone(parts, 0.3 if name.startswith("bgm") else 0.45)))
    return files


def main():
    check = "--check" in sys.argv
    stale = []
    for content_rel, asset_rel, data in outputs():
        for path in (os.path.join(ROOT, "content", content_rel), os.path.join(ROOT, "assets", asset_rel)):
            old = open(path, "rb").read() if os.path.exists(path) else None
            if old == data:
                continue
            if check:
                stale.append(os.path.relpath(path, ROOT))
                continue
            os.makedirs(os.path.dirname(path), exist_ok=True)
            with open(path, "wb") as f:
                f.write(data)
    if stale:
        print("out of date (run tools/scene-content/generate.py):\n  " + "\n  ".join(stale))
        return 1
    return 0


if __name__ == "__main__":
    sys.exit(main())
