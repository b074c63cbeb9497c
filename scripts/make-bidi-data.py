#!/usr/bin/env python3
"""Writes the bidirectional character data the app reads at run time.

From the Unicode Character Database (Debian's unicode-data puts it in /usr/share/unicode, or give
its folder as the first argument) it takes every code point's bidirectional class (with the
defaults of unassigned code points), the mirrored glyph of each mirrored character, the paired
brackets, and the canonical equivalents of brackets (U+2329 pairs with U+3009 as with U+232A).
It rewrites src/Brickplan/assets/bidi/unicode-bidi.txt; the output is committed and the app never
runs this.
"""

import os
import re
import sys

UCD = sys.argv[1] if len(sys.argv) > 1 else "/usr/share/unicode"
HERE = os.path.dirname(os.path.abspath(__file__))
OUT = os.path.join(HERE, "..", "src", "Brickplan", "assets", "bidi", "unicode-bidi.txt")

LONG_NAMES = {
    "Left_To_Right": "L", "Right_To_Left": "R", "Arabic_Letter": "AL", "European_Number": "EN",
    "European_Separator": "ES", "European_Terminator": "ET", "Arabic_Number": "AN",
    "Common_Separator": "CS", "Nonspacing_Mark": "NSM", "Boundary_Neutral": "BN",
    "Paragraph_Separator": "B", "Segment_Separator": "S", "White_Space": "WS", "Other_Neutral": "ON",
    "Left_To_Right_Embedding": "LRE", "Left_To_Right_Override": "LRO", "Right_To_Left_Embedding": "RLE",
    "Right_To_Left_Override": "RLO", "Pop_Directional_Format": "PDF", "Left_To_Right_Isolate": "LRI",
    "Right_To_Left_Isolate": "RLI", "First_Strong_Isolate": "FSI", "Pop_Directional_Isolate": "PDI",
}


def span(text):
    parts = text.strip().split("..")
    first = int(parts[0], 16)
    return first, int(parts[-1], 16)


def data_lines(name):
    with open(os.path.join(UCD, name), encoding="utf-8") as f:
        for line in f:
            line = line.split("#", 1)[0].strip()
            if line:
                yield [field.strip() for field in line.split(";")]


def bidi_classes():
    classes = ["L"] * 0x110000
    path = os.path.join(UCD, "extracted", "DerivedBidiClass.txt")
    missing = re.compile(r"#\s*@missing:\s*([0-9A-F.]+)\s*;\s*(\w+)")
    with open(path, encoding="utf-8") as f:
        for line in f:
            found = missing.match(line)
            if found:
                first, last = span(found.group(1))
                classes[first:last + 1] = [LONG_NAMES[found.group(2)]] * (last - first + 1)
    for fields in data_lines(os.path.join("extracted", "DerivedBidiClass.txt")):
        first, last = span(fields[0])
        classes[first:last + 1] = [fields[1]] * (last - first + 1)
    return classes


def ranges(classes):
    start = 0
    for cp in range(1, len(classes) + 1):
        if cp == len(classes) or classes[cp] != classes[start]:
            yield start, cp - 1, classes[start]
            start = cp


def canonical_singletons():
    singles = {}
    for fields in data_lines("UnicodeData.txt"):
        decomposition = fields[5]
        if decomposition and not decomposition.startswith("<") and " " not in decomposition:
            singles[int(fields[0], 16)] = int(decomposition, 16)
    return singles


def main():
    classes = bidi_classes()
    mirrors = [(int(a, 16), int(b, 16)) for a, b in data_lines("BidiMirroring.txt")]
    brackets = [(int(a, 16), int(b, 16), t) for a, b, t in data_lines("BidiBrackets.txt")]
    singles = canonical_singletons()
    os.makedirs(os.path.dirname(OUT), exist_ok=True)
    with open(OUT, "w", encoding="utf-8", newline="\n") as out:
        out.write("# Bidirectional data from the Unicode Character Database (Unicode, Inc.; see LICENSE beside this file).\n")
        out.write("# Written by scripts/make-bidi-data.py. c FIRST LAST CLASS | m CHAR MIRROR | b CHAR PAIR o/c | e CHAR CANONICAL\n")
        for first, last, name in ranges(classes):
            if name != "L":
                out.write(f"c {first:04X} {last:04X} {name}\n")
        for char, mirror in mirrors:
            out.write(f"m {char:04X} {mirror:04X}\n")
        for char, pair, kind in brackets:
            out.write(f"b {char:04X} {pair:04X} {kind}\n")
        for char, _, _ in brackets:
            if char in singles:
                out.write(f"e {char:04X} {singles[char]:04X}\n")


main()
