#!/usr/bin/env python3
"""Writes the damaged tables, level files and WAVs of the corpus, with their outcomes. Run once; the outputs are
committed. Deterministic: the random bytes come from a fixed seed."""
import json, os, random, struct, sys

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "Fixtures", "Fuzz")
rng = random.Random(18)


def write(kind, name, data, outcome, outcomes):
    folder = os.path.join(ROOT, kind)
    os.makedirs(folder, exist_ok=True)
    with open(os.path.join(folder, name), "wb") as f:
        f.write(data if isinstance(data, bytes) else data.encode("utf-8"))
    outcomes[name] = outcome


def finish(kind, outcomes):
    with open(os.path.join(ROOT, kind, "outcomes.json"), "w") as f:
        json.dump(dict(sorted(outcomes.items())), f, indent=2)
        f.write("\n")


# ---- tables: "<resource>.<case>.json", read as that table
def tables():
    o = {}
    ball = '{"index":0,"size":2,"optionball_count":0,"require_level":1,"require_gemstone":0}'
    t = lambda name, text, outcome: write("tables", name, text, outcome, o)
    ball1 = ball.replace('"index":0', '"index":1')
    t("ball.good.json", f"[{ball},{ball1}]", "loads")
    t("ball.empty-array.json", "[]", "loads")
    t("ball.unknown-members.json", '[{"index":0,"size":2,"colour":"red","extra":[1,2]}]', "loads")
    t("luckySpin.enum-by-name.json", '[{"index":0,"type":"GEM","item_index":0,"count":50,"probability":60},{"index":1,"type":"ITEM","item_index":1,"count":1,"probability":40}]', "loads")
    t("ball.null-row.json", "[null]", "refused")
    t("ball.number-rows.json", "[1,2,3]", "refused")
    t("ball.string-for-int.json", f'[{ball},{{"index":1,"size":"large"}}]', "refused")
    t("ball.int-overflow.json", '[{"index":0,"require_gemstone":99999999999}]', "refused")
    t("ball.not-an-array.json", '{"index":0,"size":2}', "refused")
    t("ball.truncated.json", f"[{ball},{ball}"[:70], "refused")
    t("ball.random-bytes.json", bytes(rng.randrange(256) for _ in range(300)), "refused")
    t("ball.nulls.json", bytes(200), "refused")
    t("ball.empty-file.json", b"", "refused")
    t("ball.deep-nesting.json", "[" * 500 + "]" * 500, "refused")
    t("item.null-name.json", '[{"index":0,"name":null,"explain":"Item_Explain_0","count":3,"price":30}]', "refused")
    t("brick.number-for-bool.json", '[{"index":0,"name":"square","breachable":1,"movedown":true,"color_exchange":true,"rotation":false}]', "refused")
    t("brickShape.text-for-number.json", '[{"type":1,"rotation":0,"x":"0.3","y":0.3}]', "refused")
    t("luckySpin.unknown-enum-name.json", '[{"index":0,"type":"DIAMOND","item_index":0,"count":1,"probability":100}]', "refused")
    finish("tables", o)


# ---- level files, each read as level 1
def levels():
    o = {}
    brick = lambda x, y, hp=3, w=1, h=1, t=0: {"x": x, "y": y, "hp": hp, "w": w, "h": h, "t": t, "c": 0, "r": 0, "e": -1}
    level = lambda w=11, h=10, br=None, bu=None: json.dumps({"l": 1, "h": h, "w": w, "br": br if br is not None else [brick(0, 0), brick(3, 2)], "bu": bu or []})
    L = lambda name, text, outcome: write("levels", name, text, outcome, o)
    L("good.json", level(), "loads")
    L("widest-12.json", level(w=12), "loads")
    L("narrowest-3.json", level(w=3, br=[brick(0, 0)]), "loads")
    L("tallest-1000.json", level(h=1000, br=[brick(0, 0), brick(5, 999)]), "loads")
    L("no-members.json", "{}".replace("{}", '{"h":10,"w":11}'), "loads")
    L("utf8-bom.json", "\ufeff" + level(), "loads")
    L("unknown-members.json", level()[:-1] + ',"author":"x","v":[1,2]}', "loads")
    L("h-2000000000.json", level(h=2000000000), "refused")
    L("h-1001.json", level(h=1001), "refused")
    L("h-negative.json", level(h=-5), "refused")
    L("w-1000.json", level(w=1000), "refused")
    L("w-13.json", level(w=13), "refused")
    L("w-0.json", level(w=0, br=[]), "refused")
    L("w-negative.json", level(w=-2147483648, br=[]), "refused")
    L("bomb-2147483647-wide.json", level(br=[brick(6, 0, 3, 2147483647, 1, 8)]), "refused")
    L("brick-far-outside.json", level(br=[brick(2000000000, -2000000000)]), "refused")
    L("br-null.json", '{"l":1,"h":10,"w":11,"br":null,"bu":[]}', "refused")
    L("br-null-entry.json", '{"l":1,"h":10,"w":11,"br":[null],"bu":[]}', "refused")
    L("br-a-number.json", '{"l":1,"h":10,"w":11,"br":5,"bu":[]}', "refused")
    L("hp-1e40.json", '{"l":1,"h":10,"w":11,"br":[{"x":0,"y":0,"hp":1e40,"w":1,"h":1,"t":0}],"bu":[]}', "refused")
    L("w-as-text.json", '{"l":1,"h":10,"w":"11","br":[],"bu":[]}', "refused")
    L("top-level-array.json", "[]", "refused")
    L("json-null.json", "null", "refused")
    L("truncated.json", level()[:40], "refused")
    L("empty-file.json", b"", "refused")
    L("nulls.json", bytes(300), "refused")
    L("random-bytes.json", bytes(rng.randrange(256) for _ in range(400)), "refused")
    L("deep-nesting.json", '{"br":' + "[" * 300 + "]" * 300 + "}", "refused")
    L("same-cell-twice.json", level(br=[brick(4, 4), brick(4, 4)]), "refused")
    finish("levels", o)


# ---- WAVs
def chunk(cid, body, size=None):
    data = cid + struct.pack("<I", len(body) if size is None else size) + body
    return data + (b"\0" if len(body) % 2 else b"")


def fmt(tag=1, channels=1, rate=8000, bits=16, align=None, byte_rate=None, size=None):
    align = channels * bits // 8 if align is None else align
    byte_rate = rate * align if byte_rate is None else byte_rate
    return chunk(b"fmt ", struct.pack("<HHIIHH", tag, channels, rate, byte_rate, align, bits), size)


def riff(*chunks, size=None):
    body = b"WAVE" + b"".join(chunks)
    return b"RIFF" + struct.pack("<I", len(body) if size is None else size) + body


def wavs():
    o = {}
    W = lambda name, data, outcome: write("wavs", name, data, outcome, o)
    samples = b"".join(struct.pack("<h", int(8000 * ((i % 40) - 20) / 20)) for i in range(200))
    good = riff(fmt(), chunk(b"data", samples))
    W("good.wav", good, "loads")
    W("odd-chunk-before-data.wav", riff(fmt(), chunk(b"LIST", b"INFOabc"), chunk(b"data", samples)), "loads")
    W("trailing-garbage.wav", good + bytes(rng.randrange(256) for _ in range(33)), "loads")
    W("stereo-float.wav", riff(fmt(tag=3, channels=2, bits=32), chunk(b"data", struct.pack("<" + "f" * 100, *([0.25, -0.25] * 50)))), "loads")
    W("riff-size-zero.wav", riff(fmt(), chunk(b"data", samples), size=0), "loads")
    # a 144-byte file whose data chunk claims 2 GB
    W("data-claims-2gb.wav", riff(fmt(), chunk(b"data", samples[:100], size=0x80000000)), "refused")
    W("data-size-negative.wav", riff(fmt(), chunk(b"data", samples[:64], size=0xFFFFFFF0)), "refused")
    W("data-one-byte-too-long.wav", riff(fmt(), chunk(b"data", samples, size=len(samples) + 1)), "refused")
    W("list-claims-1gb.wav", riff(fmt(), chunk(b"LIST", b"INFO", size=1 << 30), chunk(b"data", samples)), "refused")
    W("list-size-negative.wav", riff(fmt(), chunk(b"LIST", b"INFO", size=0xFFFFFFFE), chunk(b"data", samples)), "refused")
    W("riff-size-negative.wav", riff(fmt(), chunk(b"data", samples), size=0xFFFFFFF8), "refused")
    W("fmt-size-negative.wav", riff(fmt(size=0xFFFFFF00), chunk(b"data", samples)), "refused")
    W("fmt-too-short.wav", riff(chunk(b"fmt ", b"\x01\x00\x01\x00\x40\x1f\x00\x00"), chunk(b"data", samples)), "refused")
    W("data-before-fmt.wav", riff(chunk(b"data", samples), fmt()), "refused")
    W("no-data.wav", riff(fmt()), "refused")
    W("zero-channels.wav", riff(fmt(channels=0, align=2), chunk(b"data", samples)), "refused")
    W("rate-zero.wav", riff(fmt(rate=0, byte_rate=0), chunk(b"data", samples)), "refused")
    W("rate-4ghz.wav", riff(fmt(rate=0xFFFFFFFF, byte_rate=0xFFFFFFFE), chunk(b"data", samples)), "refused")
    W("bits-12.wav", riff(fmt(bits=12, align=2), chunk(b"data", samples)), "refused")
    W("block-align-wrong.wav", riff(fmt(align=7), chunk(b"data", samples)), "refused")
    W("byte-rate-wrong.wav", riff(fmt(byte_rate=1), chunk(b"data", samples)), "refused")
    W("adpcm.wav", riff(fmt(tag=2, bits=4, align=0, byte_rate=4000), chunk(b"data", samples)), "refused")
    W("partial-frame.wav", riff(fmt(), chunk(b"data", samples[:3])), "refused")
    W("truncated-header.wav", good[:22], "refused")
    W("truncated-in-data.wav", good[:100], "refused")
    W("empty.wav", b"", "refused")
    W("nulls.wav", bytes(1024), "refused")
    W("random-bytes.wav", bytes(rng.randrange(256) for _ in range(512)), "refused")
    W("random-after-riff-wave.wav", b"RIFF\x00\x01\x00\x00WAVE" + bytes(rng.randrange(256) for _ in range(500)), "refused")
    W("png-bytes.wav", b"\x89PNG\r\n\x1a\n" + bytes(64), "refused")
    W("rifx-big-endian.wav", b"RIFX" + good[4:], "refused")
    finish("wavs", o)


tables()
levels()
wavs()
print("corpus written to", os.path.normpath(ROOT))
