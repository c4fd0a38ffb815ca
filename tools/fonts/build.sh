#!/usr/bin/env bash
# Builds the game's fonts: each font named in the language tables is cut down to the characters its
# columns use (plus the symbols the interface writes itself) from the free Noto faces installed by
# Debian's fonts-noto-core and fonts-noto-cjk. A character no source face has stops the build.
#
#   tools/fonts/build.sh            rerun after any table text changes; the output is overwritten
#
# Needs: python3 with fontTools (Debian: python3-fonttools), pyftsubset and pyftmerge (Debian: fonttools).
set -euo pipefail

root="$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)"
tables="$root/content/tables"
out="$root/content/fonts"
python="${PYTHON:-/usr/bin/python3}"
mkdir -p "$out"

exec "$python" - "$tables" "$out" <<'PY'
import csv, glob, os, subprocess, sys, tempfile, unicodedata
from fontTools.ttLib import TTFont

tables, out = sys.argv[1], sys.argv[2]
NOTO = "/usr/share/fonts/truetype/noto/"
CJK = "/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc"
SYMBOLS = [(NOTO + "NotoSansSymbols2-Regular.ttf", None), (NOTO + "NotoSansSymbols-Bold.ttf", None)]

# Output font -> source faces (file, face number in a collection) in order of preference.
RECIPES = {
    "SkidvaleSans-Bold": [(NOTO + "NotoSans-Bold.ttf", None)] + SYMBOLS,
    "SkidvaleThai-Bold": [(NOTO + "NotoSansThai-Bold.ttf", None), (NOTO + "NotoSans-Bold.ttf", None)] + SYMBOLS,
    "SkidvaleJP-Bold": [(CJK, 0)],
    "SkidvaleKR-Bold": [(CJK, 1)],
    "SkidvaleSC-Bold": [(CJK, 2)],
    "SkidvaleTC-Bold": [(CJK, 3)],
}
# Text the interface writes without a table: digits, signs and units of amounts, timers, percentages.
COMMON = "".join(chr(c) for c in range(0x20, 0x7F)) + "×%+-–—:/!?★☆♪·…‘’“”«»„°"
CJK_PUNCT = "！？：；，。、「」『』（）〜・％＋－／【】"
# The language buttons of the settings screen show each language's own name in that language's font.
NATIVE = {
    "SkidvaleSans-Bold": "English Français Deutsch Español Italiano Português Русский Türkçe Tiếng Việt",
    "SkidvaleKR-Bold": "한국어", "SkidvaleJP-Bold": "日本語", "SkidvaleTC-Bold": "繁體中文",
    "SkidvaleSC-Bold": "简体中文", "SkidvaleThai-Bold": "ไทย",
}

def fail(message):
    print("fonts: " + message, file=sys.stderr)
    sys.exit(1)

# Characters per font, from every table column whose font column names that font.
needed = {name: set(COMMON) | set(NATIVE[name]) for name in RECIPES}
for name in ("SkidvaleJP-Bold", "SkidvaleKR-Bold", "SkidvaleSC-Bold", "SkidvaleTC-Bold"):
    needed[name] |= set(CJK_PUNCT)
for path in sorted(glob.glob(os.path.join(tables, "*.csv"))):
    with open(path, encoding="utf-8-sig", newline="") as f:
        rows = list(csv.reader(f))
    if not rows:
        continue
    header = rows[0]
    for i, column in enumerate(header):
        if column + "Font" not in header:
            continue
        fi = header.index(column + "Font")
        for n, row in enumerate(rows[1:], start=2):
            if fi >= len(row) or i >= len(row):
                continue
            font = row[fi].strip()
            text = unicodedata.normalize("NFC", row[i])
            if not font:
                continue
            if font not in needed:
                fail(f"{os.path.basename(path)} line {n}, column {column}Font: no recipe for font \"{font}\"")
            needed[font] |= set(text)

def cmap(source):
    path, number = source
    font = TTFont(path, fontNumber=number if number is not None else -1, lazy=True)
    return set(font.getBestCmap())

def subset(source, chars, target):
    path, number = source
    with tempfile.NamedTemporaryFile("w", encoding="utf-8", suffix=".txt", delete=False) as t:
        t.write("".join(sorted(chars)))
    args = ["pyftsubset", path, "--text-file=" + t.name, "--output-file=" + target,
            "--no-ignore-missing-unicodes", "--no-hinting", "--layout-features=*", "--name-IDs=*",
            "--notdef-outline", "--recalc-bounds"]
    if number is not None:
        args.append(f"--font-number={number}")
    try:
        subprocess.run(args, check=True)
    finally:
        os.unlink(t.name)

for name, sources in RECIPES.items():
    chars = {c for c in needed[name] if c not in "\r\n\t"}
    ext = ".otf" if sources[0][0].endswith((".otf", ".ttc")) else ".ttf"
    target = os.path.join(out, name + ext)
    # Each character comes from the first face that has it.
    left, parts = set(chars), []
    for source in sources:
        have = {c for c in left if ord(c) in cmap(source)}
        if have:
            parts.append((source, have))
            left -= have
    if left:
        missing = " ".join(f"U+{ord(c):04X}({c})" for c in sorted(left))
        fail(f"{name}: no source face has {missing}")
    if len(parts) == 1:
        subset(parts[0][0], parts[0][1], target)
    else:
        with tempfile.TemporaryDirectory() as tmp:
            pieces = []
            for k, (source, have) in enumerate(parts):
                piece = os.path.join(tmp, f"{k}{ext}")
                subset(source, have, piece)
                pieces.append(piece)
            subprocess.run(["pyftmerge", "--output-file=" + target] + pieces, check=True,
                           stdout=subprocess.DEVNULL)
            # The merge stamps the current time; keep the source's so a rerun writes the same bytes.
            merged, first = TTFont(target, recalcTimestamp=False), TTFont(pieces[0])
            merged["head"].created, merged["head"].modified = first["head"].created, first["head"].modified
            merged.save(target)
    # Check the written file, so a silent drop in subsetting or merging cannot slip through.
    got = set(TTFont(target).getBestCmap())
    lost = [c for c in chars if ord(c) not in got]
    if lost:
        fail(f"{name}: the built font lacks " + " ".join(f"U+{ord(c):04X}" for c in sorted(lost)))
    print(f"fonts: {name}{ext}  {len(chars)} characters  {os.path.getsize(target) // 1024} KB")
PY
