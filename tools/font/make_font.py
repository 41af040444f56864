#!/usr/bin/env python3
"""Builds the game's subset fonts from the installed Noto Sans CJK collection.

raylib cannot read .ttc collections (it silently falls back to "?" glyphs), so each
weight is extracted as a single face, cut down to the characters the game can show
and renamed: the OFL forbids modified versions from keeping the original's name.
"""
import argparse
import pathlib
import sys

from fontTools import subset
from fontTools.ttLib import TTCollection

SOURCE_FAMILY = "Noto Sans CJK SC"
FAMILY = "Salon Sans"
WEIGHTS = ("Regular", "Bold")
# Names kept from the source face: copyright, names, version, licence and its URL.
KEPT_NAME_IDS = [0, 1, 2, 3, 4, 5, 6, 13, 14]
SIMPLE_ESCAPES = {"0": "\0", "a": "\a", "b": "\b", "e": "\x1b", "f": "\f",
                  "n": "\n", "r": "\r", "t": "\t", "v": "\v"}


def source_characters(text):
    """Every character of every string literal in one C# file."""
    out = []
    i = 0
    n = len(text)
    while i < n:
        i = _skip_code(text, i, n, out, stop_at_brace=False)
    return "".join(out)


def _skip_code(text, i, n, out, stop_at_brace):
    """Walks code from i, appending literal contents to out; returns where it stopped.

    With stop_at_brace the walk ends at the '}' that closes an interpolation hole.
    """
    depth = 0
    while i < n:
        c = text[i]
        if text.startswith("//", i):
            end = text.find("\n", i)
            i = n if end < 0 else end + 1
        elif text.startswith("/*", i):
            end = text.find("*/", i + 2)
            i = n if end < 0 else end + 2
        elif c == "'":
            i = _skip_char_literal(text, i, n)
        elif c in '"$@' and _literal_starts(text, i):
            i = _read_literal(text, i, n, out)
        elif c == "{":
            depth += 1
            i += 1
        elif c == "}":
            if stop_at_brace and depth == 0:
                return i + 1
            depth -= 1
            i += 1
        else:
            i += 1
    return i


def _literal_starts(text, i):
    j = i
    while j < len(text) and text[j] in "$@":
        j += 1
    return j < len(text) and text[j] == '"'


def _skip_char_literal(text, i, n):
    i += 1
    i += 2 if i < n and text[i] == "\\" else 1
    end = text.find("'", i)
    return n if end < 0 else end + 1


def _read_literal(text, i, n, out):
    dollars = 0
    verbatim = False
    while text[i] in "$@":
        if text[i] == "$":
            dollars += 1
        else:
            verbatim = True
        i += 1
    quotes = 0
    while i + quotes < n and text[i + quotes] == '"':
        quotes += 1
    if quotes >= 3 and not verbatim:
        # Raw literal: everything up to the same run of quotes.
        fence = '"' * quotes
        end = text.find(fence, i + quotes)
        end = n if end < 0 else end
        out.append(text[i + quotes:end])
        return end + quotes
    i += 1
    while i < n:
        c = text[i]
        if c == '"':
            if verbatim and text.startswith('""', i):
                out.append('"')
                i += 2
                continue
            return i + 1
        if dollars and c == "{":
            if text.startswith("{{", i):
                out.append("{")
                i += 2
            else:
                i = _skip_code(text, i + 1, n, out, stop_at_brace=True)
            continue
        if dollars and text.startswith("}}", i):
            out.append("}")
            i += 2
            continue
        if c == "\\" and not verbatim:
            i = _read_escape(text, i, n, out)
            continue
        out.append(c)
        i += 1
    return n


def _read_escape(text, i, n, out):
    kind = text[i + 1] if i + 1 < n else ""
    if kind in "uU":
        digits = 4 if kind == "u" else 8
        out.append(chr(int(text[i + 2:i + 2 + digits], 16)))
        return i + 2 + digits
    if kind == "x":
        j = i + 2
        while j < n and j < i + 6 and text[j] in "0123456789abcdefABCDEF":
            j += 1
        out.append(chr(int(text[i + 2:j], 16)))
        return j
    out.append(SIMPLE_ESCAPES.get(kind, kind))
    return i + 2


def wanted_characters(repo, extra_file):
    chars = {chr(c) for c in range(0x20, 0x7F)}
    chars |= {c for c in extra_file.read_text(encoding="utf-8") if c not in "\r\n"}
    for cs in sorted((repo / "src").rglob("*.cs")):
        if "bin" in cs.parts or "obj" in cs.parts:
            continue
        chars |= {c for c in source_characters(cs.read_text(encoding="utf-8")) if ord(c) >= 0x20}
    return chars


def find_face(collection_path):
    collection = TTCollection(str(collection_path))
    for index, face in enumerate(collection.fonts):
        if face["name"].getDebugName(1) == SOURCE_FAMILY:
            return index
    sys.exit(f"make-font: no '{SOURCE_FAMILY}' face in {collection_path}")


def subset_face(collection_path, index, chars):
    options = subset.Options()
    options.font_number = index
    options.hinting = False
    options.name_IDs = KEPT_NAME_IDS
    options.name_languages = [0x409]
    font = subset.load_font(str(collection_path), options)
    subsetter = subset.Subsetter(options)
    subsetter.populate(unicodes=[ord(c) for c in chars])
    subsetter.subset(font)
    return font


def rename(font, weight):
    postscript = f"{FAMILY.replace(' ', '')}-{weight}"
    full = FAMILY if weight == "Regular" else f"{FAMILY} {weight}"
    names = font["name"]
    version = names.getDebugName(5) or ""
    for name_id, value in ((1, FAMILY), (2, weight), (3, f"{postscript};{version}"),
                           (4, full), (6, postscript)):
        names.setName(value, name_id, 3, 1, 0x409)
    cff = font["CFF "].cff
    cff.fontNames = [postscript]
    top = cff.topDictIndex[0]
    for key, value in (("FullName", full), ("FamilyName", FAMILY)):
        if hasattr(top, key):
            setattr(top, key, value)
    # CID-keyed faces also name each of their font dictionaries after the source.
    for fd in getattr(top, "FDArray", []):
        if hasattr(fd, "FontName"):
            fd.FontName = postscript + fd.FontName[fd.FontName.rfind("-"):]


def check_coverage(font, chars, out):
    cmap = font.getBestCmap()
    missing = sorted(c for c in chars if ord(c) not in cmap)
    if missing:
        listing = " ".join(f"U+{ord(c):04X}({c})" for c in missing)
        sys.exit(f"make-font: {out.name} lacks {len(missing)} characters: {listing}")


LICENCE_HEADER = """\
Salon Sans Regular and Salon Sans Bold are modified versions (subsets, renamed)
of Noto Sans CJK SC Regular and Bold.

Copyright 2014-2021 Adobe (http://www.adobe.com/).
Copyright 2010-2012 Google Corporation.
Noto is a trademark of Google Inc.

This Font Software is licensed under the SIL Open Font License, Version 1.1.
This license is copied below, and is also available with a FAQ at:
https://openfontlicense.org

"""


def write_licence(copyright_file, out):
    """Copies the OFL text out of the Debian copyright file of fonts-noto-cjk."""
    lines = copyright_file.read_text(encoding="utf-8").splitlines()
    # The stanza holding the text, not the "Files:" stanza that names it.
    start = next(i + 1 for i, line in enumerate(lines)
                 if line == "License: SIL-1.1" and lines[i + 1].startswith(" "))
    body = []
    for line in lines[start:]:
        if not line.startswith(" "):
            break
        text = line[1:]
        body.append("" if text == "." else text)
    out.write_text(LICENCE_HEADER + "\n".join(body).rstrip() + "\n", encoding="utf-8")


def main():
    parser = argparse.ArgumentParser(description=__doc__)
    parser.add_argument("--repo", type=pathlib.Path, required=True)
    parser.add_argument("--noto-dir", type=pathlib.Path, required=True)
    parser.add_argument("--copyright", type=pathlib.Path, required=True)
    args = parser.parse_args()
    repo = args.repo.resolve()
    chars = wanted_characters(repo, repo / "tools/font/extra-chars.txt")
    out_dir = repo / "src/desktop/assets/fonts"
    out_dir.mkdir(parents=True, exist_ok=True)
    for weight in WEIGHTS:
        collection = args.noto_dir / f"NotoSansCJK-{weight}.ttc"
        font = subset_face(collection, find_face(collection), chars)
        rename(font, weight)
        font.recalcTimestamp = False  # same input, same bytes
        out = out_dir / f"{FAMILY.replace(' ', '')}-{weight}.otf"
        check_coverage(font, chars, out)
        font.save(str(out))
        glyphs = font["maxp"].numGlyphs
        print(f"{out.relative_to(repo)}: {out.stat().st_size} bytes, {glyphs} glyphs, "
              f"{len(chars)} characters")
    write_licence(args.copyright, out_dir / "OFL.txt")


if __name__ == "__main__":
    main()
