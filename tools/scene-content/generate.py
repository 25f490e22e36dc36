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

CRACKS = [  # (x, y, rotation, length) of the six cracks, in the order they appear
    (-0.55, 0.6, 35, 1.3), (0.5, -0.2, -50, 1.5), (0.0, 1.1, 95, 1.0),
    (-0.6, -0.9, -20, 1.2), (0.75, 0.85, 60, 0.9), (0.1, -1.3, 10, 1.4),
]
PIECES = [("pieceTL", -0.9, 1.05, -1, 1), ("pieceTR", 0.9, 1.05, 1, 1), ("pieceBL", -0.9, -1.05, -1, -1), ("pieceBR", 0.9, -1.05, 1, -1)]


def bingkuai():
    s = Skel("bingkuai")
    s.bone("block")
    for name, x, y, _, _ in PIECES:
        s.bone(name, "block", x=x, y=y)
        s.slot(name, name, {"ice": rect(1.8, 2.1, ICE, "roundedRect", radius=0.22, outline=ICE_DEEP, outline_width=0.06)}, "ice")
    s.slot("shine", "block", {"shine": rect(0.5, 2.6, ICE_LIGHT, "roundedRect", x=-0.95, y=0.3, rot=12, radius=0.2)}, "shine")
    for i, (x, y, r, length) in enumerate(CRACKS, start=1):
        s.slot("crack%d" % i, "block", {"crack": line(length, 0.07, INK, x, y, r)})
    s.event("lie").event("sui")
    for stage in range(6, 0, -1):
        shown = 6 - stage  # cracks already there when this stage starts
        slots = {"crack%d" % i: {"attachment": keys((0, {"name": "crack"}))} for i in range(1, shown + 1)}
        slots["crack%d" % (shown + 1)] = {"attachment": keys((0, {"name": None}), (0.15, {"name": "crack"}))}
        for i in range(shown + 2, 7):
            slots["crack%d" % i] = {"attachment": keys((0, {"name": None}))}
        bones = {"block": keys((0, {}), (0.15, {"rotation": -3, "scaleX": 1.04, "scaleY": 0.97}),
                               (0.3, {"rotation": 2}), (0.5, {}))}
        s.anim("jieduan%d" % stage, 0.6, bones, slots, [{"time": 0.15, "name": "lie"}])
    # The last stage shatters: every piece flies out and fades.
    slots = {"crack%d" % i: {"attachment": keys((0, {"name": "crack"})), "color": keys((0.2, {"color": WHITE}), (0.5, {"color": "#ffffff00"}))}
             for i in range(1, 7)}
    bones = {"block": keys((0, {}), (0.15, {"scaleX": 1.08, "scaleY": 1.08}), (0.2, {}))}
    for name, _, _, dx, dy in PIECES:
        slots[name] = {"color": keys((0.2, {"color": WHITE}), (0.9, {"color": "#ffffff00"}))}
        bones[name] = keys((0.2, {}), (0.9, {"x": dx * 2.2, "y": dy * 1.6 - 1.2, "rotation": dx * 40}))
    slots["shine"] = {"color": keys((0.2, {"color": WHITE}), (0.4, {"color": "#ffffff00"}))}
    s.anim("jieduan0", 1.0, bones, slots, [{"time": 0.05, "name": "lie"}, {"time": 0.2, "name": "sui"}])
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


# (name, end point, spin, bend): each flight climbs towards the wallet, up and to the right of the fly root,
# turning over like paper in the air and shrinking as it arrives.
FLIGHTS = (("cash_four", (1.6, 3.6), 340, 0.5), ("cash_one", (1.3, 3.3), 200, -0.3),
           ("cash_three", (1.8, 3.4), -260, 0.2), ("cash_tow", (1.1, 3.8), -160, -0.5))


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

def particles(name, **fields):
    return {"name": name.split("/")[-1], "components": [{"type": "Engine.Particles.ParticleSystem", "fields": fields}]}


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
    builders += [background(*b) for b in BACKGROUNDS]
    for skel, tpl in builders:
        files.append(("skeleton/%s.skel.json" % skel.name, "Skeleton/%s.skel.json" % skel.name, js(skel.data())))
        files.append(("skeleton/%s.template.json" % skel.name, "Skeleton/%s.template.json" % skel.name, js(tpl)))
    for skel, tpl in tools_from_config():
        path = tpl["children"][0]["components"][0]["fields"]["DataPath"]
        files.append(("skeleton/%s.skel.json" % skel.name, path + ".skel.json", js(skel.data())))
        files.append(("skeleton/%s.template.json" % skel.name, path + ".template.json", js(tpl)))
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
