#!/usr/bin/env python3
"""Gives a subset font its own family name, as the Open Font License requires of a Modified Version
whose source has a Reserved Font Name. Copyright, trademark and licence records are kept.

Usage: font_rename.py INPUT OUTPUT FAMILY STYLE
"""
import sys

from fontTools.ttLib import TTFont

MODIFICATION_NOTE = (
    "Modified Version of Noto Sans Hans (Noto Sans S Chinese) 1.000: reduced to a subset of its "
    "characters and renamed. Distributed under the SIL Open Font License, Version 1.1 (see OFL.txt)."
)


def main():
    if len(sys.argv) != 5:
        sys.exit(__doc__)
    source, target, family, style = sys.argv[1:]
    postscript_name = family.replace(" ", "") + "-" + style
    full_name = f"{family} {style}"

    font = TTFont(source, recalcTimestamp=False)
    names = font["name"]
    replacements = {
        1: family,
        2: style,
        3: f"1.000;{postscript_name}",
        4: full_name,
        6: postscript_name,
        16: family,
        17: style,
    }
    for record in list(names.names):
        if record.nameID in replacements or record.nameID in (10,):
            names.removeNames(nameID=record.nameID)
    for name_id, value in replacements.items():
        names.setName(value, name_id, 3, 1, 0x409)
        names.setName(value, name_id, 1, 0, 0)
    names.setName(MODIFICATION_NOTE, 10, 3, 1, 0x409)
    names.setName(MODIFICATION_NOTE, 10, 1, 0, 0)

    cff = font["CFF "].cff
    top = cff[cff.fontNames[0]]
    top.FullName = full_name
    top.FamilyName = family
    cff.fontNames = [postscript_name]

    font.save(target)


main()
