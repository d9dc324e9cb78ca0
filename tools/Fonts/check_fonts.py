#!/usr/bin/python3
"""Checks the built fonts: every character of the translation table and of a sample line per script has a
glyph with an outline in the font that draws it. Exits 1 when one is missing.

    /usr/bin/python3 tools/Fonts/check_fonts.py [--png preview.png]

--png draws the sample lines code point by code point, as the game's renderer does (needs python3-pil).
"""

import argparse
import os
import sys

sys.dont_write_bytecode = True  # importing the build script must leave no cache in the tools folder

from fontTools.ttLib import TTFont

from subset_fonts import DEFAULT_OUT, DEFAULT_TABLE, LANGUAGES, read_table

# Arabic as the game draws it: already joined into presentation forms ("مرحبا" and "لا").
SAMPLES = {
    "GodoB": [
        "Bouncefall 1234567890 ×3 ★ 100% +50 -1 12:30 1/2",
        "Türkçe ğüşıİöç · Français àéèêëçœ · Español ñ¿¡ · Português ãõ · Deutsch äöüß",
        "Привет, ОК Да Нет",
        "\uFEE3\uFEAE\uFEA3\uFE92\uFE8E \uFEFB",
        "안녕하세요 확인 예 아니요",
        "こんにちは カタカナ はい いいえ",
        "你好 确定 关卡 是 否",
        "關卡 確定 繼續",
    ],
    "Pridi-Regular": [
        "สวัสดี ตกลง ใช่ ไม่ ด่าน",
        "Level 12 ×3 ★ 100% +50 12:30",
    ],
}


def missing_glyphs(font, text):
    cmap = font.getBestCmap()
    glyf = font["glyf"]
    bad = []
    for ch in dict.fromkeys(text):
        if ch.isspace():
            continue
        name = cmap.get(ord(ch))
        # A glyph without contours would draw nothing, which is as bad as no glyph.
        if name is None or glyf[name].numberOfContours == 0:
            bad.append(ch)
    return bad


def render(path, fonts_dir):
    from PIL import Image, ImageDraw, ImageFont
    size, pad = 40, 12
    lines = [(name, text) for name, texts in SAMPLES.items() for text in texts]
    image = Image.new("RGB", (1500, pad + len(lines) * (size * 3 // 2)), "white")
    draw = ImageDraw.Draw(image)
    y = pad
    for name, text in lines:
        font = ImageFont.truetype(os.path.join(fonts_dir, name + ".ttf"), size,
                                  layout_engine=ImageFont.Layout.BASIC)
        draw.text((pad, y), text, font=font, fill="black")
        y += size * 3 // 2
    image.save(path)
    print(f"preview: {path}")


def main():
    ap = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    ap.add_argument("--fonts", default=DEFAULT_OUT)
    ap.add_argument("--table", default=DEFAULT_TABLE)
    ap.add_argument("--png")
    args = ap.parse_args()

    fonts = {name: TTFont(os.path.join(args.fonts, name + ".ttf")) for name in SAMPLES}
    failed = False
    for name, texts in SAMPLES.items():
        for text in texts:
            bad = missing_glyphs(fonts[name], text)
            failed |= bool(bad)
            print(f"{'MISSING ' + ''.join(bad) if bad else 'ok':<12} {name:<14} {text}")

    used = read_table(args.table)
    for lang in LANGUAGES:
        name = "Pridi-Regular" if lang == "TH" else "GodoB"
        bad = missing_glyphs(fonts[name], "".join(map(chr, sorted(used[lang]))))
        if bad:
            failed = True
            print(f"MISSING in {name} for {lang} texts: " + " ".join(f"U+{ord(c):04X}" for c in bad))
    print(f"table: {sum(len(u) for u in used.values())} characters over {len(LANGUAGES)} languages checked")

    if args.png:
        render(args.png, args.fonts)
    return 1 if failed else 0


if __name__ == "__main__":
    sys.exit(main())
