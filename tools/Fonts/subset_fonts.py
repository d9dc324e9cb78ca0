#!/usr/bin/python3
"""Builds the game's two font files from Debian's Noto fonts.

    GodoB.ttf          the interface font: Latin, Cyrillic, Arabic (with its presentation forms), Hangul,
                       kana and the CJK ideographs, plus Thai as a safety net, all in one file
    Pridi-Regular.ttf  the Thai font, with Latin, digits and punctuation

The desktop renderer loads one file per font resource and draws code point by code point, so every script a
resource must show lives in that one file. Each source face is subset to the code points it alone provides,
the CFF faces are converted to TrueType outlines, and the pieces are merged.

Needs Debian's packages (PyPI is not used):
    apt-get install -y fonts-noto-core fonts-noto-ui-core fonts-noto-cjk python3-fonttools
Run with Debian's interpreter, which is the one that sees python3-fonttools:
    /usr/bin/python3 tools/Fonts/subset_fonts.py

The characters are the alphabets and signs the game shows, every character of Resources/Table/translate.json,
and a built-in set of common Hangul and ideographs (see common_cjk), so that a text added to the table later
most likely draws before anyone rebuilds. --table-only leaves the built-in set out. Re-run after the
translation table changes: from the same inputs the output is the same, byte for byte.
"""

import argparse
import json
import os
import sys
import tempfile
import unicodedata

from fontTools import subset
from fontTools.merge import Merger
from fontTools.pens.cu2quPen import Cu2QuPen
from fontTools.pens.ttGlyphPen import TTGlyphPen
from fontTools.ttLib import TTCollection, TTFont, newTable

REPO = os.path.normpath(os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", ".."))
DEFAULT_TABLE = os.path.join(REPO, "src", "Bouncefall", "Resources", "Table", "translate.json")
DEFAULT_OUT = os.path.join(REPO, "src", "Bouncefall", "Resources", "Fonts")

TTF_DIR = "/usr/share/fonts/truetype/noto"
OTF_DIR = "/usr/share/fonts/opentype/noto"

LANGUAGES = ["EN", "KO", "JA", "FR", "RU", "PT", "DE", "ES", "TH", "IT", "ID", "SC", "TC", "AR", "MS", "TR"]

# Which regional CJK face a language's ideographs and punctuation should look like.
CJK_REGION = {"SC": "sc", "TC": "tc", "JA": "jp", "KO": "kr"}
# A character several of these languages share gets one glyph; ideographs lean Chinese, the rest Japanese.
HAN_ORDER = ["sc", "tc", "jp", "kr"]
OTHER_CJK_ORDER = ["jp", "sc", "tc", "kr"]

# All Noto faces here are drawn on 1000 units; anything else is scaled to it before merging.
TARGET_UPM = 1000
# Largest distance in font units between a cubic CFF curve and its quadratic replacement.
CU2QU_MAX_ERR = 1.0


class Source:
    """One face of one installed font file; its cmap is read only when a code point asks for it."""

    def __init__(self, path, face_name=None):
        self.path = path
        self.face_name = face_name
        self._font = None
        self._index = -1

    def font(self):
        """The face as installed, shared; never modified."""
        if self._font is None:
            self._font = self.fresh()
        return self._font

    def fresh(self):
        """A private copy of the face to cut down."""
        if not os.path.exists(self.path):
            sys.exit(f"missing {self.path}: install the Debian font packages named in this script's header")
        if not self.path.endswith(".ttc"):
            return TTFont(self.path)
        if self._index < 0:
            names = [f["name"].getDebugName(4) for f in TTCollection(self.path).fonts]
            if self.face_name not in names:
                sys.exit(f"no face '{self.face_name}' in {self.path}")
            self._index = names.index(self.face_name)
        return TTFont(self.path, fontNumber=self._index)

    def cmap(self):
        return self.font().getBestCmap()

    def describe(self):
        f = self.font()
        version = f["name"].getDebugName(5).split(";")[0]
        return f"{f['name'].getDebugName(4)} ({os.path.basename(self.path)}, {version})"


def ranges(*pairs):
    cps = set()
    for lo, hi in pairs:
        cps.update(range(lo, hi + 1))
    return cps


# Shown in every language: numbers, prices, scores, timers and the game's own signs.
GAME_SIGNS = set(map(ord, "0123456789x×:%★☆+-−/.,!?()[]#&*=~·•…→←↑↓▶◀●○■□◆♥✓"))
LATIN = ranges((0x20, 0x7E), (0xA0, 0xFF), (0x100, 0x17F), (0x2000, 0x206F), (0x20A0, 0x20BF), (0x2116, 0x2122))
CYRILLIC = ranges((0x400, 0x4FF))
# The game joins Arabic itself by swapping letters for their presentation forms, so all of those stay.
ARABIC = ranges((0x600, 0x6FF), (0xFB50, 0xFDFF), (0xFE70, 0xFEFF))
THAI = ranges((0xE01, 0xE5B))
KANA = ranges((0x3000, 0x30FF), (0x31F0, 0x31FF), (0xFF00, 0xFFEF))


def is_han(cp):
    return (0x3400 <= cp <= 0x4DBF or 0x4E00 <= cp <= 0x9FFF or 0xF900 <= cp <= 0xFAFF
            or 0x20000 <= cp <= 0x3FFFF)


def is_hangul(cp):
    return 0xAC00 <= cp <= 0xD7A3 or 0x1100 <= cp <= 0x11FF or 0x3130 <= cp <= 0x318F


def decode_rows(codec, rows, trail):
    """The characters of a two-byte national standard, row by row; an undefined cell decodes to nothing."""
    out = set()
    for lead in rows:
        for t in trail:
            try:
                out.update(map(ord, bytes([lead, t]).decode(codec)))
            except UnicodeDecodeError:
                pass
    return out


def common_cjk():
    """Common Hangul and ideographs, each with the regional face to draw it from.

    No frequency list is at hand offline, so the national standards' own "common" sets stand in for one: they
    were drawn up from frequency counts. KS X 1001's 2350 Hangul syllables, GB 2312 (6763 hanzi), Big5 level 1
    (5401 common traditional hanzi) and JIS X 0208 (6355 kanji). Each ideograph takes the glyph of the first
    standard that lists it, in that order: Simplified, then Traditional, then Japanese.
    """
    euc_trail = range(0xA1, 0xFF)
    hangul = {c for c in decode_rows("euc_kr", range(0xB0, 0xC9), euc_trail) if 0xAC00 <= c <= 0xD7A3}
    gb = {c for c in decode_rows("gb2312", range(0xB0, 0xF8), euc_trail) if is_han(c)}
    big5 = {c for c in decode_rows("big5", range(0xA4, 0xC7), list(range(0x40, 0x7F)) + list(range(0xA1, 0xFF)))
            if is_han(c)}
    jis = {c for c in decode_rows("euc_jp", range(0xB0, 0xF5), euc_trail) if is_han(c)}
    region = {}
    for cp in hangul:
        region[cp] = ["kr"]
    for standard, key in ((jis, "jp"), (big5, "tc"), (gb, "sc")):
        for cp in standard:
            region[cp] = [key]  # later standards in this loop win: GB 2312 over Big5 over JIS
    return region


def read_table(path):
    """Per language, the set of code points its texts use; all empty when there is no table yet."""
    used = {lang: set() for lang in LANGUAGES}
    if not os.path.exists(path):
        return used
    with open(path, encoding="utf-8-sig") as f:
        rows = json.load(f)
    if not isinstance(rows, list):
        sys.exit(f"{path}: expected a JSON array of rows")
    for row in rows:
        if not isinstance(row, dict):
            continue
        for lang in LANGUAGES:
            text = row.get(lang)
            if isinstance(text, str):
                used[lang].update(ord(c) for c in text if unicodedata.category(c) != "Cc")
    return used


def plan(used, common, thai_font):
    """Maps each wanted code point to the source keys to try, best first.

    Also returns the code points the table needs from this file: a missing one of those is a fault, while a
    built-in range character that no source has is simply left out.
    """
    wanted = {}

    def want(cp, order):
        if cp not in wanted:
            wanted[cp] = order

    if thai_font:
        order = ["latin", "thai", "jp", "symbols"]
        required = set(used["TH"])
        for cp in sorted(LATIN | THAI | GAME_SIGNS | required):
            want(cp, order)
        return wanted, required

    users = {}
    for lang in LANGUAGES:
        for cp in used[lang]:
            users.setdefault(cp, []).append(lang)
    # Characters only Thai texts use are the Thai font's job; they are kept here too when a source has them,
    # for a label that misses the font switch, but their absence is no fault of this file.
    thai_only = used["TH"] - set().union(*(used[l] for l in LANGUAGES if l != "TH"))
    required = set(users) - thai_only

    def cjk_order(cp):
        if is_han(cp):
            default = HAN_ORDER
        elif is_hangul(cp):
            default = ["kr"] + [k for k in OTHER_CJK_ORDER if k != "kr"]
        else:
            default = OTHER_CJK_ORDER
        # The regions of the languages that use the character come first, in the default's order.
        preferred = sorted({CJK_REGION[l] for l in users.get(cp, []) if l in CJK_REGION}, key=default.index)
        return preferred + [k for k in default if k not in preferred]

    def order_for(cp):
        if is_han(cp) or is_hangul(cp):
            return cjk_order(cp)
        return ["latin", "arabic"] + cjk_order(cp) + ["thai", "symbols"]

    for cp in sorted(LATIN | CYRILLIC | ARABIC | KANA | THAI | GAME_SIGNS | set(users)):
        want(cp, order_for(cp))
    for cp, region in sorted(common.items()):
        want(cp, region + [k for k in HAN_ORDER if k not in region])
    return wanted, required


def assign(wanted, sources):
    """Gives each code point to the first source that has it, so no two pieces map the same character."""
    cmaps = {}
    picked = {key: set() for key in sources}
    missing = set()
    for cp, order in wanted.items():
        for key in order:
            if key not in cmaps:
                cmaps[key] = sources[key].cmap()
            if cp in cmaps[key]:
                picked[key].add(cp)
                break
        else:
            missing.add(cp)
    return picked, missing


def cff_to_glyf(font):
    """Replaces CFF outlines with quadratic TrueType ones, so the piece can merge with the TrueType faces."""
    glyph_order = font.getGlyphOrder()
    glyph_set = font.getGlyphSet()
    glyf = newTable("glyf")
    glyf.glyphOrder = glyph_order
    glyf.glyphs = {}
    for name in glyph_order:
        pen = TTGlyphPen(None)
        # CFF contours run the other way round from TrueType's.
        glyph_set[name].draw(Cu2QuPen(pen, CU2QU_MAX_ERR, reverse_direction=True))
        glyf[name] = pen.glyph()
    for tag in ("CFF ", "VORG"):
        if tag in font:
            del font[tag]
    font["glyf"] = glyf
    font["loca"] = newTable("loca")
    font.sfntVersion = "\x00\x01\x00\x00"
    maxp = font["maxp"]
    maxp.tableVersion = 0x00010000
    for field in ("maxZones", "maxTwilightPoints", "maxStorage", "maxFunctionDefs", "maxInstructionDefs",
                  "maxStackElements", "maxSizeOfInstructions", "maxComponentElements"):
        setattr(maxp, field, 1 if field == "maxZones" else 0)
    # Zeroes here are filled in from the outlines when the font is compiled.
    for field in ("maxPoints", "maxContours", "maxCompositePoints", "maxCompositeContours", "maxComponentDepth"):
        setattr(maxp, field, 0)
    font["head"].glyphDataFormat = 0
    hmtx = font["hmtx"]
    for name in glyph_order:
        g = glyf[name]
        g.recalcBounds(glyf)
        advance, _ = hmtx[name]
        hmtx[name] = (advance, getattr(g, "xMin", 0))
    post = font["post"]
    post.formatType = 3.0


DROPPED_TABLES = ["GSUB", "GPOS", "GDEF", "BASE", "JSTF", "MATH", "kern", "vhea", "vmtx", "VORG", "gasp",
                  "DSIG", "hdmx", "LTSH", "VDMX", "meta", "STAT", "morx", "feat", "prop"]


def subset_piece(source, unicodes, keep_notdef, metrics, path):
    """Writes the part of one face the merged font takes from it."""
    options = subset.Options()
    options.layout_features = []
    options.drop_tables += DROPPED_TABLES
    options.hinting = False
    options.glyph_names = False
    options.notdef_outline = keep_notdef
    options.name_IDs = ["*"]
    options.name_languages = ["*"]
    options.recalc_timestamp = False
    sub = subset.Subsetter(options)
    sub.populate(unicodes=sorted(unicodes))
    piece = source.fresh()
    sub.subset(piece)
    # Variation sequences need a shaper the game does not have, and the merger cannot combine them.
    piece["cmap"].tables = [t for t in piece["cmap"].tables if t.format != 14]
    if "CFF " in piece:
        cff_to_glyf(piece)
    if piece["head"].unitsPerEm != TARGET_UPM:
        from fontTools.ttLib.scaleUpem import scale_upem
        scale_upem(piece, TARGET_UPM)
    set_vertical_metrics(piece, metrics)
    piece["post"].formatType = 3.0
    piece.recalcTimestamp = False
    piece.save(path)


def set_vertical_metrics(font, metrics):
    """One line box for every piece and both files, so one font size gives one text height in every language."""
    ascent, descent = metrics
    hhea = font["hhea"]
    hhea.ascent, hhea.descent, hhea.lineGap = ascent, descent, 0
    os2 = font["OS/2"]
    os2.sTypoAscender, os2.sTypoDescender, os2.sTypoLineGap = ascent, descent, 0


def finish(font, family, style, weight, copyrights, built_from, metrics):
    set_vertical_metrics(font, metrics)
    glyf = font["glyf"]
    y_max, y_min = metrics[0], metrics[1]
    for name in font.getGlyphOrder():
        g = glyf[name]
        if g.numberOfContours:
            g.recalcBounds(glyf)
            y_max, y_min = max(y_max, g.yMax), min(y_min, g.yMin)
    os2 = font["OS/2"]
    # The clipping box on some systems: large enough for the tallest stacked marks.
    os2.usWinAscent, os2.usWinDescent = y_max, -y_min
    os2.usWeightClass = weight
    os2.fsType = 0
    os2.fsSelection = (os2.fsSelection & ~0b1100001) | (0b100000 if weight >= 700 else 0b1000000)
    font["head"].macStyle = 1 if weight >= 700 else 0
    font["head"].fontRevision = 1.0
    font["post"].formatType = 3.0

    ps = (family + "-" + style).replace(" ", "")
    version = "Version 1.000"
    name = font["name"]
    name.names = []
    texts = {
        0: "; ".join(copyrights),
        1: family,
        2: style,
        3: f"{ps};{version}",
        4: f"{family} {style}" if style != "Regular" else family,
        5: f"{version}; subset and merge of {built_from}",
        6: ps,
        10: f"Subset of {built_from}, made for the game Bouncefall.",
        13: "This Font Software is licensed under the SIL Open Font License, Version 1.1.",
        14: "https://openfontlicense.org",
    }
    for name_id, text in texts.items():
        name.setName(text, name_id, 3, 1, 0x409)


def build(out_path, family, style, weight, sources, wanted, required, metrics):
    """Writes one font file; returns whether the table is covered, and the sources' copyright notices."""
    picked, missing = assign(wanted, sources)
    used_keys = [k for k in sources if picked[k]]
    with tempfile.TemporaryDirectory() as tmp:
        pieces = []
        for i, key in enumerate(used_keys):
            path = os.path.join(tmp, f"{i:02d}-{key}.ttf")
            subset_piece(sources[key], picked[key], i == 0, metrics, path)
            pieces.append(path)
        merged = Merger().merge(pieces) if len(pieces) > 1 else TTFont(pieces[0])
    copyrights = []
    for key in used_keys:
        c = sources[key].font()["name"].getDebugName(0)
        if c not in copyrights:
            copyrights.append(c)
    built_from = ", ".join(sources[k].describe() for k in used_keys)
    finish(merged, family, style, weight, copyrights, built_from, metrics)
    # Keep the newest source's date, so a rebuild from the same packages gives the same bytes.
    merged.recalcTimestamp = False
    newest = max(sources[k].font()["head"].modified for k in used_keys)
    merged["head"].created = merged["head"].modified = newest
    merged.save(out_path)

    check = TTFont(out_path)
    cmap = check.getBestCmap()
    print(f"{os.path.relpath(out_path, REPO)}: {os.path.getsize(out_path) / 1e6:.2f} MB, "
          f"{len(check.getGlyphOrder())} glyphs, {len(cmap)} code points")
    for key in used_keys:
        print(f"  {len(picked[key]):6d} code points from {sources[key].describe()}")
    lost = sorted(missing & required)
    if lost:
        print(f"  WARNING: {len(lost)} characters of the table are in no source: "
              + " ".join(f"U+{cp:04X}" for cp in lost[:40]))
    skipped = len(missing - required)
    if skipped:
        print(f"  ({skipped} code points of the built-in ranges exist in no source and are left out)")
    return not lost, copyrights

# The licence as Debian ships it with the CJK faces; the same OFL 1.1 text comes with the other Noto packages.
LICENCE_SOURCE = "/usr/share/doc/fonts-noto-cjk/copyright"


def write_licence(path, copyrights):
    """The OFL asks for the copyright notices and the licence beside every copy of the fonts."""
    with open(LICENCE_SOURCE, encoding="utf-8") as f:
        lines = f.read().split("\n")
    # The stand-alone licence paragraph: its name line is followed by the indented text.
    start = next(i for i, line in enumerate(lines[:-1])
                 if line.strip() == "License: SIL-1.1" and lines[i + 1].startswith(" "))
    body = []
    for line in lines[start + 1:]:
        if line and not line.startswith(" "):
            break  # the next paragraph of the copyright file
        body.append("" if line.strip() == "." else line[1:])
    while body and not body[-1].strip():
        body.pop()
    text = ("GodoB.ttf and Pridi-Regular.ttf are Modified Versions of Noto fonts: subsets of several faces,\n"
            "merged and renamed. They are licensed under the SIL Open Font License, Version 1.1, below.\n\n"
            "Copyright notices of the fonts they are made from:\n\n"
            + "".join(f"  {c}\n" for c in copyrights) + "\n" + "\n".join(body) + "\n")
    with open(path, "w", encoding="utf-8") as f:
        f.write(text)
    print(f"{os.path.relpath(path, REPO)}: licence and {len(copyrights)} copyright notices")


def main():
    ap = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    ap.add_argument("--table", default=DEFAULT_TABLE, help="translation table (JSON array of rows)")
    ap.add_argument("--out", default=DEFAULT_OUT, help="folder for GodoB.ttf and Pridi-Regular.ttf")
    ap.add_argument("--table-only", action="store_true",
                    help="keep only the table's Hangul and ideographs, not the built-in common set")
    args = ap.parse_args()

    used = read_table(args.table)
    rows = "a" if os.path.exists(args.table) else "no"
    common = {} if args.table_only else common_cjk()
    print(f"{rows} table at {os.path.relpath(args.table, REPO)}; built-in common set: "
          f"{sum(1 for c in common if is_hangul(c))} Hangul, {sum(1 for c in common if is_han(c))} ideographs")

    cjk_bold = os.path.join(OTF_DIR, "NotoSansCJK-Bold.ttc")
    cjk_regular = os.path.join(OTF_DIR, "NotoSansCJK-Regular.ttc")
    ui_sources = {
        "latin": Source(os.path.join(TTF_DIR, "NotoSans-Bold.ttf")),
        "arabic": Source(os.path.join(TTF_DIR, "NotoSansArabicUI-Bold.ttf")),
        "kr": Source(cjk_bold, "Noto Sans CJK KR Bold"),
        "jp": Source(cjk_bold, "Noto Sans CJK JP Bold"),
        "sc": Source(cjk_bold, "Noto Sans CJK SC Bold"),
        "tc": Source(cjk_bold, "Noto Sans CJK TC Bold"),
        "thai": Source(os.path.join(TTF_DIR, "NotoSansThaiUI-Bold.ttf")),
        "symbols": Source(os.path.join(TTF_DIR, "NotoSansSymbols2-Regular.ttf")),
    }
    thai_sources = {
        "latin": Source(os.path.join(TTF_DIR, "NotoSans-Regular.ttf")),
        "thai": Source(os.path.join(TTF_DIR, "NotoSansThaiUI-Regular.ttf")),
        "jp": Source(cjk_regular, "Noto Sans CJK JP"),
        "symbols": Source(os.path.join(TTF_DIR, "NotoSansSymbols2-Regular.ttf")),
    }
    latin = ui_sources["latin"].font()["hhea"]
    metrics = (latin.ascent, latin.descent)

    os.makedirs(args.out, exist_ok=True)
    wanted, required = plan(used, common, thai_font=False)
    ui_ok, ui_copyrights = build(os.path.join(args.out, "GodoB.ttf"), "Bouncefall Sans", "Bold", 700,
                                 ui_sources, wanted, required, metrics)
    wanted, required = plan(used, None, thai_font=True)
    thai_ok, thai_copyrights = build(os.path.join(args.out, "Pridi-Regular.ttf"), "Bouncefall Sans Thai",
                                     "Regular", 400, thai_sources, wanted, required, metrics)
    copyrights = ui_copyrights + [c for c in thai_copyrights if c not in ui_copyrights]
    write_licence(os.path.join(args.out, "LICENSE-OFL.txt"), copyrights)
    return 0 if ui_ok and thai_ok else 1


if __name__ == "__main__":
    sys.exit(main())
