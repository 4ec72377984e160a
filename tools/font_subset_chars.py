#!/usr/bin/env python3
"""Prints the code points (hex, one per line) that the game's font subsets must contain.

Usage: font_subset_chars.py UNIHAN_OTHER_MAPPINGS(.txt or .txt.bz2) REPOSITORY_ROOT
"""
import bz2
import os
import sys

FIXED_RANGES = [
    (0x0020, 0x007E),  # Basic Latin
    (0x00A0, 0x00FF),  # Latin-1 Supplement
    (0x2000, 0x206F),  # General Punctuation
    (0x2100, 0x214F),  # Letterlike Symbols (℃, №)
    (0x2150, 0x218F),  # Number Forms (Roman numerals)
    (0x2190, 0x21FF),  # Arrows
    (0x2460, 0x24FF),  # Enclosed Alphanumerics (①)
    (0x25A0, 0x25FF),  # Geometric Shapes
    (0x2600, 0x26FF),  # Miscellaneous Symbols (★, ♥)
    (0x3000, 0x303F),  # CJK Symbols and Punctuation
    (0xFF00, 0xFFEF),  # Halfwidth and Fullwidth Forms
]

FIRST_LEVEL_COUNT = 3500
SCANNED_FOLDERS = ["data", "src"]
SKIPPED_FOLDERS = {"bin", "obj", ".git", ".vs"}


def first_level_characters(path):
    opener = bz2.open if path.endswith(".bz2") else open
    found = set()
    with opener(path, "rt", encoding="utf-8") as lines:
        for line in lines:
            fields = line.rstrip("\n").split("\t")
            if len(fields) != 3 or fields[1] != "kTGH":
                continue
            for value in fields[2].split():
                year, _, position = value.partition(":")
                if year == "2013" and position.isdigit() and int(position) <= FIRST_LEVEL_COUNT:
                    found.add(int(fields[0][2:], 16))
    if len(found) != FIRST_LEVEL_COUNT:
        sys.exit(f"expected {FIRST_LEVEL_COUNT} first-level characters in {path}, found {len(found)}")
    return found


def repository_characters(root):
    found = set()
    for folder in SCANNED_FOLDERS:
        base = os.path.join(root, folder)
        for directory, subdirectories, files in os.walk(base):
            subdirectories[:] = [d for d in subdirectories if d not in SKIPPED_FOLDERS]
            for name in files:
                with open(os.path.join(directory, name), "rb") as stream:
                    raw = stream.read()
                if b"\0" in raw:
                    continue
                try:
                    text = raw.decode("utf-8-sig")
                except UnicodeDecodeError:
                    continue
                found.update(ord(c) for c in text if ord(c) >= 0x20)
    return found


def main():
    if len(sys.argv) != 3:
        sys.exit(__doc__)
    code_points = set()
    for low, high in FIXED_RANGES:
        code_points.update(range(low, high + 1))
    code_points |= first_level_characters(sys.argv[1])
    code_points |= repository_characters(sys.argv[2])
    for code_point in sorted(code_points):
        print(f"{code_point:04X}")


main()
