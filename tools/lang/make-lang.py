#!/usr/bin/env python3
"""Writes the UI strings file of every language from the package texts and the word lists.

Each text a UI package shows (a text's `text`, an input's `prompt`, a button's or label's `title`) becomes one
<string> element of content/lang/<code>.xml, named by its package id, component item id and element id, with the
text's key in "mz". The translation comes from content/lang/words/<code>.json, an object from the English text to
the text in that language. Where one English text has two meanings, the package text names its meaning in
"context" and the word list holds it under "text|context" (a table row's context is its key); a text without an
entry for its context takes the plain one. Texts without a letter (numbers, symbols) stay as the package has them.

content/lang/glossary/<code>.json names the game's terms (cash, diamonds, the pass, redeem, the raffle, each tool …)
in that language: "use" is a pattern that every translation of an English text with the term (the pattern of
glossary/en.json) must match, "avoid" one that none may match; --check names every string that strays.

The same word lists fill the empty language cells of the three language tables of content/config/ (a cell that
holds a text is never overwritten); re-pack the tables afterwards with tools/ConfigPack.

Run from the repository root: python3 tools/lang/make-lang.py [--check]
--check changes nothing and fails when a file is out of date or a text lacks a translation.
"""
import json
import pathlib
import re
import sys
from xml.sax.saxutils import escape, quoteattr

ROOT = pathlib.Path(__file__).resolve().parents[2]
UI = ROOT / "content" / "ui"
LANG = ROOT / "content" / "lang"
WORDS = LANG / "words"
GLOSSARY = LANG / "glossary"
CONFIG = ROOT / "content" / "config"
CODES = ["en", "zh", "zh_CN", "es", "fr", "ja", "de", "ru", "pt", "@in", "hi_IN", "vi", "tr", "ar", "pl", "th", "ko",
         "uk", "ro", "ms"]
TABLES = ["Langue", "LangueConfig", "LangueGame"]
SKIPPED_PACKAGES = {"Demo", "bindings-root"}
LETTER = re.compile(r"[^\W\d_]")
MARKUP = re.compile(r"\[/?(?:color|size)[^\]]*\]")


def has_letter(text):
    return LETTER.search(MARKUP.sub("", text)) is not None


def package_texts():
    """(element name, key, English text, context) of every shown text, in package and component order."""
    out = []
    for path in sorted(UI.glob("*.json")):
        if path.stem in SKIPPED_PACKAGES:
            continue
        package = json.loads(path.read_text(encoding="utf-8"))
        for component in package.get("components", []):
            owner = package["id"] + component["id"]
            for child in component.get("children", []):
                for field in ("text", "title", "prompt"):
                    text = child.get(field)
                    if isinstance(text, str) and has_letter(text):
                        element = child.get("id") or child["name"]
                        out.append((owner + "-" + element, child.get("key") or child["name"], text, child.get("context")))
                        break
    return out


def load_words(code):
    path = WORDS / (code + ".json")
    return json.loads(path.read_text(encoding="utf-8")) if path.exists() else {}


def translate(words, code, text, context=None):
    if code == "en":
        return text
    return words.get(text + "|" + context, words.get(text)) if context else words.get(text)


def strings_file(code, texts, words, missing):
    lines = ['<?xml version="1.0" encoding="utf-8"?>', "<resources>"]
    seen = set()
    for name, key, text, context in texts:
        if name in seen:
            continue
        seen.add(name)
        shown = translate(words, code, text, context)
        if shown is None:
            missing.add(text)
            continue
        lines.append(f"  <string name={quoteattr(name)} mz={quoteattr(key)}>{escape(shown)}</string>")
    lines.append("</resources>")
    return "\n".join(lines) + "\n"


def glossary_problems(all_words):
    """Every word-list entry and table cell whose translation strays from its language's glossary."""
    english = {term: re.compile(pattern, re.I) for term, pattern in
               json.loads((GLOSSARY / "en.json").read_text(encoding="utf-8")).items()}
    pairs = {code: [(text.split("|")[0] if "|" in text and not text.startswith(("one:", "zero:")) else text, shown)
                    for text, shown in all_words[code].items()] for code in CODES[1:]}
    for table in TABLES:
        for row in json.loads((CONFIG / (table + ".json")).read_text(encoding="utf-8")):
            for code in CODES[1:]:
                if row.get(code):
                    pairs[code].append((row.get("en") or "", row[code]))
    problems = []
    for code in CODES[1:]:
        path = GLOSSARY / (code + ".json")
        terms = json.loads(path.read_text(encoding="utf-8")) if path.exists() else {}
        for term in english:
            if term not in terms:
                problems.append(f"{code}: the glossary has no word for {term!r}")
        for text, shown in pairs[code]:
            for term, pattern in english.items():
                entry = terms.get(term)
                if entry is None or not pattern.search(MARKUP.sub("", text)):
                    continue
                if entry.get("use") and not re.search(entry["use"], shown, re.I):
                    problems.append(f"{code}: {text!r} -> {shown!r} does not name {term} as {entry['use']!r}")
                if entry.get("avoid") and re.search(entry["avoid"], shown, re.I):
                    problems.append(f"{code}: {text!r} -> {shown!r} names {term} as {entry['avoid']!r}, which the glossary avoids")
    return sorted(set(problems))


def fill_tables(all_words, missing):
    changed = {}
    for table in TABLES:
        path = CONFIG / (table + ".json")
        rows = json.loads(path.read_text(encoding="utf-8"))
        for row in rows:
            english = row.get("en") or ""
            for code in CODES[1:]:
                if (row.get(code) or "").strip():
                    continue
                shown = translate(all_words[code], code, english, row.get("key"))
                if shown is None:
                    missing[code].add(english)
                    continue
                row[code] = shown
        text = "[\n" + ",\n".join("  " + json.dumps(r, ensure_ascii=False) for r in rows) + "\n]\n"
        changed[path] = text
    return changed


def main():
    check = "--check" in sys.argv[1:]
    texts = package_texts()
    all_words = {code: load_words(code) for code in CODES}
    missing = {code: set() for code in CODES}
    outputs = {LANG / "#MultiLanguageInfo.json": json.dumps(CODES, ensure_ascii=False) + "\n"}
    for code in CODES:
        outputs[LANG / (code + ".xml")] = strings_file(code, texts, all_words[code], missing[code])
    outputs.update(fill_tables(all_words, missing))

    ok = True
    for code in CODES:
        for text in sorted(missing[code]):
            print(f"{code}: no translation of {text!r}")
            ok = False
    for problem in glossary_problems(all_words):
        print(problem)
        ok = False
    for path, text in outputs.items():
        old = path.read_text(encoding="utf-8") if path.exists() else None
        if old == text:
            continue
        if check:
            print(f"{path.relative_to(ROOT)} is out of date")
            ok = False
        else:
            path.write_text(text, encoding="utf-8")
            print(f"wrote {path.relative_to(ROOT)}")
    return 0 if ok else 1


if __name__ == "__main__":
    sys.exit(main())
