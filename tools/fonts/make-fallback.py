#!/usr/bin/env python3
"""Cuts the fallback fonts down to the characters the game can show that DejaVu Sans lacks.

The language list names itself in its own scripts (Chinese, Japanese, Korean, Thai, Hindi); DejaVu Sans has none
of them. Each fallback is a subset of a free font from Debian, small enough to ship in assets/Fonts.
Run from the repository root: python3 tools/fonts/make-fallback.py [--check]
"""
import os
import pathlib
import shutil
import subprocess
import sys

ROOT = pathlib.Path(__file__).resolve().parents[2]
OUT = ROOT / "assets" / "Fonts"
PRIMARY = OUT / "DejaVuSans.ttf"
PACKAGES = ["fonts-wqy-microhei", "fonts-noto-core", "python3-fonttools"]
# (output name, source file, face index in a collection, licence file of its package)
FALLBACKS = [
    ("Fallback-CJK", "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc", 0, "/usr/share/doc/fonts-wqy-microhei/copyright"),
    ("Fallback-Thai", "/usr/share/fonts/truetype/noto/NotoSansThai-Regular.ttf", None, "/usr/share/doc/fonts-noto-core/copyright"),
    ("Fallback-Devanagari", "/usr/share/fonts/truetype/noto/NotoSansDevanagari-Regular.ttf", None, "/usr/share/doc/fonts-noto-core/copyright"),
]
SCAN = [("src/ZizuzirUru", ".cs"), ("src/TesselCore", ".cs"), ("content", ".xml"), ("content", ".json"), ("content", ".txt")]


def ensure_packages():
    if all(os.path.exists(f[1]) for f in FALLBACKS) and os.path.exists("/usr/lib/python3/dist-packages/fontTools"):
        return
    if os.geteuid() != 0 or shutil.which("apt-get") is None:
        sys.exit("needs the Debian packages " + " ".join(PACKAGES))
    subprocess.run(["apt-get", "install", "-y", "--no-install-recommends", *PACKAGES], check=True,
                   stdout=subprocess.DEVNULL)


def shown_text():
    chars = set()
    for folder, ext in SCAN:
        for path in (ROOT / folder).rglob("*" + ext):
            if "bin" in path.parts or "obj" in path.parts:
                continue
            chars.update(path.read_text(encoding="utf-8", errors="ignore"))
    return {ord(c) for c in chars if ord(c) > 0x7f}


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
    from fontTools import subset

    missing = shown_text() - set(TTFont(PRIMARY).getBestCmap())
    ok = True
    for name, source, index, licence in FALLBACKS:
        font = TTFont(source, fontNumber=index) if index is not None else TTFont(source)
        wanted = sorted(missing & set(font.getBestCmap()))
        missing -= set(wanted)
        options = subset.Options()
        options.name_IDs = ["*"]
        options.notdef_outline = True
        options.layout_features = ["*"]
        subsetter = subset.Subsetter(options)
        subsetter.populate(unicodes=wanted)
        subsetter.subset(font)
        target = OUT / (name + ".ttf")
        tmp = target.with_suffix(".new")
        font.save(tmp)
        if check:
            same = target.exists() and TTFont(target).getBestCmap() == TTFont(tmp).getBestCmap()
            tmp.unlink()
            if not same:
                print(f"{target.relative_to(ROOT)} is out of date")
                ok = False
        else:
            tmp.replace(target)
            shutil.copyfile(licence, OUT / (name + ".LICENSE.txt"))
            print(f"{target.relative_to(ROOT)}: {len(wanted)} characters, {target.stat().st_size} bytes")
    return 0 if ok else 1


if __name__ == "__main__":
    sys.exit(main())
