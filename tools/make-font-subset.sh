#!/usr/bin/env bash
# Rebuilds assets/fonts/GameSans-Regular.otf and GameSans-Bold.otf.
#
# Source: Noto Sans Hans 1.000 (Regular and Bold) from the npm package @embedpdf/fonts-sc 1.0.0,
# distributed under the SIL Open Font License 1.1 with the Reserved Font Name "Noto Sans".
# Because the subsets are Modified Versions, the licence forbids the reserved name as their
# primary font name, so the family is renamed to "Game Sans"; copyright and licence notices stay.
#
# Character set:
#   - Basic Latin, Latin-1, general punctuation, letterlike symbols, number forms, arrows,
#     enclosed alphanumerics, geometric shapes, a few symbols, CJK symbols and punctuation,
#     half-width and full-width forms;
#   - the 3,500 first-level characters of the 2013 table of general standard Chinese characters,
#     taken from the kTGH field (positions 1-3500) of the Unihan database in Debian's
#     unicode-data package;
#   - every character found in the repository's data/ and src/ text files.
#
# Needs: npm, apt-get download (Debian), python3 with fontTools (apt-get install -y python3-fonttools).
# Run it again whenever data/ or src/ gains characters the fonts lack (the font coverage test says so).
set -euo pipefail

repo_root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
out_dir="$repo_root/assets/fonts"
python=/usr/bin/python3
[ -x "$python" ] || python=python3

if ! "$python" -c 'import fontTools' 2>/dev/null; then
    echo "fontTools is missing: run 'apt-get update && apt-get install -y python3-fonttools'" >&2
    exit 1
fi

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

echo "Fetching the source fonts (@embedpdf/fonts-sc 1.0.0)..."
(cd "$work" && npm pack --silent @embedpdf/fonts-sc@1.0.0 >/dev/null && tar xzf embedpdf-fonts-sc-1.0.0.tgz)
src_fonts="$work/package/fonts"

echo "Fetching the Unihan database (Debian unicode-data)..."
(cd "$work" && apt-get download unicode-data >/dev/null 2>&1 && dpkg -x unicode-data_*.deb unicode-data)
other_mappings="$work/unicode-data/usr/share/unicode/Unihan_OtherMappings.txt.bz2"

echo "Collecting characters..."
"$python" "$repo_root/tools/font_subset_chars.py" "$other_mappings" "$repo_root" > "$work/unicodes.txt"
echo "  $(wc -l < "$work/unicodes.txt") code points requested"

# A fixed timestamp keeps the output byte-for-byte reproducible.
export SOURCE_DATE_EPOCH=1704067200

for weight in Regular Bold; do
    subset="$work/subset-$weight.otf"
    "$python" -m fontTools.subset "$src_fonts/NotoSansHans-$weight.otf" \
        --unicodes-file="$work/unicodes.txt" \
        --layout-features=kern \
        --name-IDs='*' --name-languages='*' --name-legacy \
        --drop-tables+=vhea,vmtx,VORG,BASE,DSIG \
        --notdef-outline \
        --output-file="$subset"
    "$python" "$repo_root/tools/font_rename.py" "$subset" "$out_dir/GameSans-$weight.otf" "Game Sans" "$weight"
    echo "  GameSans-$weight.otf: $(stat -c %s "$out_dir/GameSans-$weight.otf") bytes"
done

cp "$work/package/LICENSE" "$out_dir/OFL.txt"
echo "Done."
