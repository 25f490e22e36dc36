#!/usr/bin/env python3
"""Cuts the fallback fonts down to the glyphs the game draws that DejaVu Sans lacks, in a regular and a bold weight.

The texts show Chinese, Japanese, Korean, Thai and Hindi; DejaVu Sans has none of them. Each fallback is a subset of
a free font from Debian, small enough to ship in assets/Fonts. What is kept is what the shaper makes of the texts:
every string is shaped (HarfBuzz's hb-shape) and every glyph it yields is kept, with the characters it maps from, so a
letter the shaper splits (Thai sara am into nikhahit and sara aa) or joins finds its glyphs. Each fallback's line
metrics are set to DejaVu's, scaled to its em, so its letters stand on the same baseline at the size their designers
paired with Latin of that size.
Run from the repository root: python3 tools/fonts/make-fallback.py [--check]
"""
import os
import pathlib
import shutil
import subprocess
import sys
import tempfile
import unicodedata

ROOT = pathlib.Path(__file__).resolve().parents[2]
OUT = ROOT / "assets" / "Fonts"
PACKAGES = ["fonts-noto-core", "fonts-noto-cjk", "libharfbuzz-bin", "python3-fonttools"]
NOTO = "/usr/share/fonts/truetype/noto/"
CJK = "/usr/share/fonts/opentype/noto/"
# (output name, primary it falls back from, source file, face index in a collection, licence file of its package)
FALLBACKS = [
    ("Fallback-CJK", "DejaVuSans", CJK + "NotoSansCJK-Regular.ttc", 0, "/usr/share/doc/fonts-noto-cjk/copyright"),
    ("Fallback-CJK-Bold", "DejaVuSans-Bold", CJK + "NotoSansCJK-Bold.ttc", 0, "/usr/share/doc/fonts-noto-cjk/copyright"),
    ("Fallback-Thai", "DejaVuSans", NOTO + "NotoSansThai-Regular.ttf", None, "/usr/share/doc/fonts-noto-core/copyright"),
    ("Fallback-Thai-Bold", "DejaVuSans-Bold", NOTO + "NotoSansThai-Bold.ttf", None, "/usr/share/doc/fonts-noto-core/copyright"),
    ("Fallback-Devanagari", "DejaVuSans", NOTO + "NotoSansDevanagari-Regular.ttf", None, "/usr/share/doc/fonts-noto-core/copyright"),
    ("Fallback-Devanagari-Bold", "DejaVuSans-Bold", NOTO + "NotoSansDevanagari-Bold.ttf", None, "/usr/share/doc/fonts-noto-core/copyright"),
]
SCAN = [("src/ZizuzirUru", ".cs"), ("src/TesselCore", ".cs"), ("content", ".xml"), ("content", ".json"), ("content", ".txt")]
# A space inside a run stays in the run's font, so every fallback draws the spaces between its words.
SPACES = [0x20, 0xA0]


def ensure_packages():
    have = all(os.path.exists(f[2]) for f in FALLBACKS) and shutil.which("hb-shape") \
        and os.path.exists("/usr/lib/python3/dist-packages/fontTools")
    if have:
        return
    if os.geteuid() != 0 or shutil.which("apt-get") is None:
        sys.exit("needs the Debian packages " + " ".join(PACKAGES))
    subprocess.run(["apt-get", "install", "-y", "--no-install-recommends", *PACKAGES], check=True,
                   stdout=subprocess.DEVNULL)


def shown_lines():
    lines = set()
    for folder, ext in SCAN:
        for path in (ROOT / folder).rglob("*" + ext):
            if "bin" in path.parts or "obj" in path.parts:
                continue
            for line in path.read_text(encoding="utf-8", errors="ignore").splitlines():
                if any(ord(c) > 0x7f for c in line):
                    lines.add(line)
    return sorted(lines)


def joins(c):
    # Marks and joiners stay with the letter before them, in its font, as the game's shaper keeps them.
    return unicodedata.category(c) in ("Mn", "Mc", "Me", "Cf") or ord(c) in SPACES


def runs_of(lines, wanted):
    """The pieces of each line that the fallback draws: its characters with the marks and spaces after them."""
    runs = set()
    for line in lines:
        run = ""
        for c in line:
            if ord(c) in wanted or (run and joins(c)):
                run += c
            elif run:
                runs.add(run.strip())
                run = ""
        if run:
            runs.add(run.strip())
    return sorted(r for r in runs if r)


def shaped_glyphs(source, index, runs):
    """The glyph ids the shaper makes of the runs, one run a line."""
    with tempfile.NamedTemporaryFile("w", encoding="utf-8", suffix=".txt", delete=False) as text:
        text.write("\n".join(runs) + "\n")
    try:
        out = subprocess.run(["hb-shape", "--no-glyph-names", "--no-positions", "--no-clusters",
                              "--face-index=" + str(index or 0), "--text-file=" + text.name, source],
                             check=True, capture_output=True, text=True).stdout
    finally:
        os.unlink(text.name)
    glyphs = set()
    for line in out.splitlines():
        glyphs.update(int(g) for g in line.strip().strip("[]").split("|") if g)
    glyphs.discard(0)
    return glyphs


def match_metrics(font, primary):
    """Gives the font the primary's line metrics scaled to its em: the same baseline, and an em as tall as the primary's."""
    scale = font["head"].unitsPerEm / primary["head"].unitsPerEm
    ascent = round(primary["hhea"].ascent * scale)
    descent = round(primary["hhea"].descent * scale)
    font["hhea"].ascent, font["hhea"].descent, font["hhea"].lineGap = ascent, descent, 0
    if "OS/2" in font:
        os2 = font["OS/2"]
        os2.sTypoAscender, os2.sTypoDescender, os2.sTypoLineGap = ascent, descent, 0
        os2.usWinAscent, os2.usWinDescent = ascent, -descent


def cut(name, primary_name, source, index, lines, primaries):
    from fontTools.ttLib import TTFont
    from fontTools import subset

    primary = primaries[primary_name]
    font = TTFont(source, fontNumber=index) if index is not None else TTFont(source)
    cmap = font.getBestCmap()
    shown = {ord(c) for line in lines for c in line if ord(c) > 0x7f}
    wanted = {cp for cp in shown if cp not in primary.getBestCmap() and cp in cmap}
    # A script the primary lacks goes wholly to its fallback; others may also want its characters, so the first of
    # the two weights' fallbacks that has a character takes it.
    for earlier in FALLBACKS:
        if earlier[0] == name:
            break
        if earlier[1] == primary_name:
            other = TTFont(earlier[2], fontNumber=earlier[3]) if earlier[3] is not None else TTFont(earlier[2])
            wanted -= set(other.getBestCmap())
    glyphs = shaped_glyphs(source, index, runs_of(lines, wanted)) if wanted else set()
    order = font.getGlyphOrder()
    keep_unicodes = sorted(wanted | {cp for cp in SPACES if cp in cmap})
    options = subset.Options()
    options.name_IDs = ["*"]
    options.notdef_outline = True
    options.layout_features = ["*"]
    subsetter = subset.Subsetter(options)
    subsetter.populate(unicodes=keep_unicodes, glyphs=[order[g] for g in sorted(glyphs) if g < len(order)])
    subsetter.subset(font)
    match_metrics(font, primary)
    return font, len(keep_unicodes), len(glyphs)


def same_font(a, b):
    from fontTools.ttLib import TTFont
    x, y = TTFont(a), TTFont(b)
    return x.getBestCmap() == y.getBestCmap() and x.getGlyphOrder() == y.getGlyphOrder() \
        and (x["hhea"].ascent, x["hhea"].descent) == (y["hhea"].ascent, y["hhea"].descent)


def main():
    check = "--check" in sys.argv[1:]
    ensure_packages()
    try:
        import fontTools  # noqa: F401
    except ImportError:
        # Debian's fontTools belongs to the system interpreter, which may not be the one on PATH.
        if sys.executable != "/usr/bin/python3" and os.path.exists("/usr/bin/python3"):
            os.execv("/usr/bin/python3", ["/usr/bin/python3", __file__, *sys.argv[1:]])
        raise
    from fontTools.ttLib import TTFont

    lines = shown_lines()
    primaries = {p: TTFont(OUT / (p + ".ttf")) for p in {f[1] for f in FALLBACKS}}
    ok = True
    for name, primary_name, source, index, licence in FALLBACKS:
        font, characters, glyphs = cut(name, primary_name, source, index, lines, primaries)
        target = OUT / (name + ".ttf")
        tmp = target.with_suffix(".new")
        font.save(tmp)
        if check:
            same = target.exists() and same_font(target, tmp)
            tmp.unlink()
            if not same:
                print(f"{target.relative_to(ROOT)} is out of date")
                ok = False
        else:
            tmp.replace(target)
            shutil.copyfile(licence, OUT / (name + ".LICENSE.txt"))
            print(f"{target.relative_to(ROOT)}: {characters} characters, {glyphs} shaped glyphs, {target.stat().st_size} bytes")
    return 0 if ok else 1


if __name__ == "__main__":
    sys.exit(main())
