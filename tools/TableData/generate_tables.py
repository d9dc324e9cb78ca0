#!/usr/bin/env python3
"""Writes the balancing tables of src/Bouncefall/Resources/Table/ and checks them.

    python3 tools/TableData/generate_tables.py           # write every table, then check
    python3 tools/TableData/generate_tables.py --check   # only check the committed files

The numbers live here, next to the reasons for them; Resources/Table/README.md explains the economy they add up
to. Every file is one JSON array with one object per line, members in record field order.
"""

import json
import math
import sys
from pathlib import Path

ROOT = Path(__file__).resolve().parents[2]
TABLE_DIR = ROOT / "src" / "Bouncefall" / "Resources" / "Table"

# Enumeration values as the game stores them.
REDUCE_HP, ADD_BALL = 0, 1                      # ITEM_TYPE
ITEM, GEM, BALL = 0, 1, 2                       # REWARD_TYPE
FREE, ADS = 0, 1                                # PURCHASE_TYPE
SQUARE, TRIANGLE, REGULAR_TRIANGLE, DIAMOND, CIRCLE = 0, 1, 2, 3, 4
OPEN_AND_CLOSE, UNBREAKABLE, TRANSPARENCY, BOMB = 5, 6, 7, 8

LEVEL_COUNT = 1000
HALF = 0.32                                     # half the one-cell collision box (0.64)
PASS_FREE_GEM, PASS_PAY_GEM = 10, 100


def rows(names, values):
    return [dict(zip(names, v)) for v in values]


# --- balls -----------------------------------------------------------------------------------------------------
# Extra balls per shot come in tiers 0..5. Each tier has a free ball at a milestone level and a bought ball that
# opens well before it; the price pays for that head start, so a bought ball that opens closer to its free twin
# costs less. Sizes only change the feel (small threads gaps, large meets more bricks), not the tier.
BALLS = rows(
    ["index", "size", "optionball_count", "require_level", "require_gemstone"],
    [
        (0, 2, 0, 1, 0),          # the starting ball
        (1, 1, 0, 1, 300),        # first purchases: looks only
        (2, 3, 0, 1, 300),
        (3, 2, 1, 5, 600),        # tier 1 five levels before the free one
        (4, 1, 1, 10, 0),         # free tier 1
        (5, 3, 2, 20, 1500),      # tier 2, 55 levels early
        (6, 2, 1, 30, 0),         # free
        (7, 1, 2, 50, 1000),      # tier 2, 25 levels early
        (8, 2, 2, 75, 0),         # free tier 2
        (9, 3, 3, 100, 4000),     # tier 3, 100 levels early
        (10, 1, 2, 150, 0),       # free
        (11, 2, 3, 175, 2500),    # tier 3, 25 levels early
        (12, 3, 3, 200, 0),       # free tier 3
        (13, 1, 4, 250, 7000),    # tier 4, 200 levels early
        (14, 2, 3, 300, 0),       # free
        (15, 3, 4, 400, 5000),    # tier 4, 50 levels early
        (16, 2, 4, 450, 0),       # free tier 4
        (17, 1, 5, 500, 12000),   # tier 5, 300 levels early
        (18, 2, 5, 800, 0),       # free tier 5
        (19, 3, 5, 1000, 0),      # the finisher's ball
    ],
)

# --- items -----------------------------------------------------------------------------------------------------
# The item shop's package sells 10 of each for 1000 gems (50 a piece); single items cost more so the package is
# the bargain. Halving every brick is the stronger help, so it is the dearer one.
ITEMS = rows(
    ["index", "name", "explain", "count", "price"],
    [
        (REDUCE_HP, "ItemName_0", "ItemExplain_0", 2, 120),
        (ADD_BALL, "ItemName_1", "ItemExplain_1", 3, 80),
    ],
)
ITEM_PRICE = {i["index"]: i["price"] for i in ITEMS}

# Free items on the levels that teach them. A count of 1 is one free use; 0 is free for the whole level (any
# other positive count behaves like unlimited, so only 1 and 0 are used).
FREE_ITEMS = rows(
    ["index", "level", "type", "count"],
    [
        (0, 3, ADD_BALL, 1),
        (1, 6, REDUCE_HP, 1),
        (2, 10, ADD_BALL, 0),
        (3, 15, REDUCE_HP, 1),
        (4, 25, ADD_BALL, 1),
        (5, 40, REDUCE_HP, 1),
    ],
)

# --- lucky wheel -----------------------------------------------------------------------------------------------
# Wheel order around the dial; weights in percent. Only items and gems: a ball slot pays nothing.
LUCKY_SPIN = rows(
    ["index", "type", "item_index", "count", "probability"],
    [
        (0, GEM, 0, 300, 3),
        (1, ITEM, ADD_BALL, 1, 15),
        (2, GEM, 0, 20, 20),
        (3, ITEM, REDUCE_HP, 1, 10),
        (4, GEM, 0, 100, 7),
        (5, ITEM, ADD_BALL, 2, 8),
        (6, GEM, 0, 10, 25),
        (7, GEM, 0, 50, 12),
    ],
)

# --- daily features --------------------------------------------------------------------------------------------
DAILY_BONUS = rows(["index", "reward_count"], [(0, 20), (1, 30), (2, 40), (3, 50), (4, 70), (5, 90), (6, 200)])
DAILY_FREE = rows(["index", "reward_count"], [(0, 30), (1, 50), (2, 80)])
PLAY_TIME = rows(
    ["index", "complete_time", "reward"],
    [(0, 3, 5), (1, 10, 10), (2, 20, 20), (3, 30, 30), (4, 45, 40), (5, 60, 60)],
)
TREASURE_HOUSE = rows(
    ["index", "type", "reward"],
    [(0, FREE, 10), (1, FREE, 15), (2, ADS, 30), (3, ADS, 40), (4, FREE, 20), (5, ADS, 50), (6, ADS, 60),
     (7, ADS, 100)],
)

# --- coin bank -------------------------------------------------------------------------------------------------
# Coins come from stars, 5 a star, so a level gives at most 15. Opening moves the bank up a level, so the opening
# marks set how fast the bonus climbs; the capacity sets how long a player may leave it before it is full.
PIGGY_BANK = rows(
    ["index", "level", "minCount", "maxCount", "bonus_percent"],
    [
        (0, 1, 60, 150, 0),
        (1, 2, 100, 250, 10),
        (2, 3, 150, 400, 15),
        (3, 4, 200, 500, 20),
        (4, 5, 250, 700, 25),
        (5, 6, 300, 900, 30),
        (6, 7, 400, 1200, 35),
        (7, 8, 500, 1500, 40),
        (8, 9, 600, 1800, 50),
    ],
)


# --- pass ------------------------------------------------------------------------------------------------------
def pass_levels():
    levels = [1]                                   # a welcome step, open from the first start
    levels += range(5, 51, 5)                      # while the player learns: a step a few levels apart
    levels += range(60, 201, 10)
    levels += range(220, 501, 20)
    levels += range(525, LEVEL_COUNT + 1, 25)
    return levels


PASS = [
    {"index": i, "level": lv,
     "gold_reward": GEM, "gold_index": 0, "gold_count": PASS_PAY_GEM,
     "free_reward": GEM, "free_index": 0, "free_count": PASS_FREE_GEM}
    for i, lv in enumerate(pass_levels())
]

# --- themes ----------------------------------------------------------------------------------------------------
THEMES = rows(["index", "openlevel", "price"], [(0, 1, 0), (1, 150, 2000), (2, 400, 4000)])

# --- achievements ----------------------------------------------------------------------------------------------
ACHIEVEMENT_LEVELS = [5, 10, 20, 30, 40, 50, 60, 70, 80, 90, 100, 120, 140, 160, 180, 200, 250, 300, 350, 400,
                      450, 500, 550, 600, 650, 700, 750, 800, 900, 1000]
ACHIEVEMENTS = [
    {"index": i, "ios_id": f"bf_ios_achievement_{i + 1:02d}", "aos_id": f"bf_aos_achievement_{i + 1:02d}",
     "level": lv}
    for i, lv in enumerate(ACHIEVEMENT_LEVELS)
]

# --- bricks ----------------------------------------------------------------------------------------------------
BRICKS = rows(
    ["index", "name", "breachable", "movedown", "color_exchange", "rotation"],
    [
        (SQUARE, "square", True, True, True, False),
        (TRIANGLE, "triangle", True, True, True, True),
        (REGULAR_TRIANGLE, "regular_triangle", True, True, True, True),
        (DIAMOND, "diamond", True, True, True, True),
        (CIRCLE, "circle", True, True, True, False),
        (OPEN_AND_CLOSE, "open_and_close", True, True, True, False),
        (UNBREAKABLE, "unbreakable", False, False, False, False),
        (TRANSPARENCY, "transparency", True, True, False, False),
        (BOMB, "bomb", True, True, False, False),
    ],
)

H = HALF
SQUARE_OUTLINE = [(-H, H), (H, H), (H, -H), (-H, -H)]
# Outlines at rotation 0, clockwise (the circle's fixed hexagon runs clockwise too), relative to the centre.
BASE_OUTLINES = {
    TRIANGLE: [(-H, H), (H, -H), (-H, -H)],            # right angle in the bottom-left corner, half the cell
    REGULAR_TRIANGLE: [(0.0, H), (H, -H), (-H, -H)],  # standing: apex at the top middle, the full bottom edge
    DIAMOND: [(0.0, H), (H, 0.0), (0.0, -H), (-H, 0.0)],  # corners on the four edge midpoints
}
# Box-shaped kinds get the plain cell outline, used for their splash outline.
BOX_KINDS = [SQUARE, OPEN_AND_CLOSE, UNBREAKABLE, TRANSPARENCY, BOMB]


def clean(v):
    v = round(v, 4)
    return 0 if v == 0 else v               # a plain 0, as the game itself writes a zero float


def rotate(point, r):
    """Turns a point by r quarter turns counter-clockwise."""
    x, y = point
    for _ in range(r % 4):
        x, y = -y, x
    return clean(x), clean(y)


def incenter(poly):
    """Centre of the largest circle inside a triangle (the centroid for other shapes, all symmetric here)."""
    if len(poly) != 3:
        return (sum(p[0] for p in poly) / len(poly), sum(p[1] for p in poly) / len(poly))
    a, b, c = poly
    la, lb, lc = math.dist(b, c), math.dist(a, c), math.dist(a, b)
    s = la + lb + lc
    return ((la * a[0] + lb * b[0] + lc * c[0]) / s, (la * a[1] + lb * b[1] + lc * c[1]) / s)


def rotations(shape):
    return range(4) if next(b for b in BRICKS if b["index"] == shape)["rotation"] else range(1)


def outline(shape, r):
    return [rotate(p, r) for p in BASE_OUTLINES.get(shape, SQUARE_OUTLINE)]


def brick_shape_rows():
    out = []
    for shape in [SQUARE, TRIANGLE, REGULAR_TRIANGLE, DIAMOND] + BOX_KINDS[1:]:
        for r in rotations(shape):
            out += [{"type": shape, "rotation": r, "x": x, "y": y} for x, y in outline(shape, r)]
    return out


def brick_hp_rows():
    out = []
    for shape in range(9):
        for r in rotations(shape):
            if shape in BASE_OUTLINES:
                cx, cy = incenter(BASE_OUTLINES[shape])
                x, y = rotate((round(cx, 3), round(cy, 3)), r)
            else:
                x, y = 0, 0
            out.append({"type": shape, "rotation": r, "x": x, "y": y})
    return out


TABLES = {
    "achievement_gameservice": ACHIEVEMENTS,
    "ball": BALLS,
    "brick": BRICKS,
    "brickShape": brick_shape_rows(),
    "brickHpPosi": brick_hp_rows(),
    "piggybank": PIGGY_BANK,
    "dailyBonus": DAILY_BONUS,
    "freeItem": FREE_ITEMS,
    "item": ITEMS,
    "luckySpin": LUCKY_SPIN,
    "pass": PASS,
    "playTime": PLAY_TIME,
    "dailyFreeReward": DAILY_FREE,
    "theme": THEMES,
    "treasurehouse": TREASURE_HOUSE,
}


def dump(table):
    lines = [json.dumps(row, separators=(", ", ": ")) for row in table]
    return "[\n  " + ",\n  ".join(lines) + "\n]\n"


# --- checks ----------------------------------------------------------------------------------------------------
def signed_area(poly):
    return sum(poly[i][0] * poly[(i + 1) % len(poly)][1] - poly[(i + 1) % len(poly)][0] * poly[i][1]
               for i in range(len(poly))) / 2


def strictly_convex_clockwise(poly):
    n = len(poly)
    for i in range(n):
        (ax, ay), (bx, by), (cx, cy) = poly[i], poly[(i + 1) % n], poly[(i + 2) % n]
        if (bx - ax) * (cy - by) - (by - ay) * (cx - bx) >= 0:   # every turn must be to the right
            return False
    return True


def inside(poly, p):
    """True when p lies strictly inside a clockwise convex polygon."""
    n = len(poly)
    return all((poly[(i + 1) % n][0] - poly[i][0]) * (p[1] - poly[i][1])
               - (poly[(i + 1) % n][1] - poly[i][1]) * (p[0] - poly[i][0]) < 0 for i in range(n))


def check(tables):
    errors = []

    def expect(ok, message):
        if not ok:
            errors.append(message)

    def consecutive(name, key="index"):
        expect([r[key] for r in tables[name]] == list(range(len(tables[name]))), f"{name}: {key} not 0,1,2,...")

    for name in ["achievement_gameservice", "ball", "piggybank", "dailyBonus", "freeItem", "luckySpin", "pass",
                 "playTime", "dailyFreeReward", "treasurehouse"]:
        consecutive(name)
    expect([r["index"] for r in tables["item"]] == [REDUCE_HP, ADD_BALL], "item: rows must be the two items")
    expect([r["index"] for r in tables["theme"]] == [0, 1, 2], "theme: rows must follow the theme order")
    expect([r["index"] for r in tables["brick"]] == list(range(9)), "brick: one row per shape, in order")

    balls = tables["ball"]
    expect(balls[0]["require_level"] <= 1 and balls[0]["require_gemstone"] == 0, "ball: row 0 must be free at 1")
    for b in balls:
        expect(b["size"] in (1, 2, 3) and 0 <= b["optionball_count"] <= 5, f"ball {b['index']}: size/option")
        expect(1 <= b["require_level"] <= LEVEL_COUNT and b["require_gemstone"] >= 0, f"ball {b['index']}: range")
    expect([b["require_level"] for b in balls] == sorted(b["require_level"] for b in balls),
           "ball: shop order should follow opening level")

    wheel = tables["luckySpin"]
    expect(len(wheel) == 8, "luckySpin: eight slots")
    expect(sum(s["probability"] for s in wheel) == 100, "luckySpin: weights must sum to 100")
    for s in wheel:
        expect(s["type"] in (ITEM, GEM) and s["count"] > 0 and s["probability"] > 0, f"luckySpin {s['index']}")
        expect(s["type"] != ITEM or s["item_index"] in (REDUCE_HP, ADD_BALL), f"luckySpin {s['index']}: item")

    times = [r["complete_time"] for r in tables["playTime"]]
    expect(times == sorted(set(times)) and times[0] > 0, "playTime: times must rise")
    expect(len(tables["dailyFreeReward"]) == 3, "dailyFreeReward: the popup shows three steps")
    expect(len(tables["dailyBonus"]) == 7, "dailyBonus: a seven-day cycle")

    levels = [r["level"] for r in tables["pass"]]
    expect(levels == sorted(set(levels)) and levels[-1] <= LEVEL_COUNT, "pass: levels must rise to at most 1000")
    for r in tables["pass"]:
        expect((r["gold_reward"], r["gold_count"], r["free_reward"], r["free_count"])
               == (GEM, PASS_PAY_GEM, GEM, PASS_FREE_GEM), f"pass {r['index']}: tracks pay 100 and 10 gems")

    bank = tables["piggybank"]
    for r in bank:
        expect(0 < r["minCount"] < r["maxCount"] and r["bonus_percent"] >= 0, f"piggybank {r['index']}")
    expect([r["level"] for r in bank] == list(range(1, len(bank) + 1)), "piggybank: levels 1,2,3,...")

    free_levels = [r["level"] for r in tables["freeItem"]]
    expect(len(set(free_levels)) == len(free_levels), "freeItem: one row per level")
    expect(all(r["count"] in (0, 1) for r in tables["freeItem"]), "freeItem: counts 1 (once) or 0 (unlimited)")

    ach = tables["achievement_gameservice"]
    expect([r["level"] for r in ach] == ACHIEVEMENT_LEVELS, "achievement_gameservice: milestone levels")
    ids = [r["ios_id"] for r in ach] + [r["aos_id"] for r in ach]
    expect(len(set(ids)) == len(ids), "achievement_gameservice: identifiers must be unique")

    expect(tables["theme"][0]["price"] == 0 and tables["theme"][0]["openlevel"] <= 1, "theme: green is open")

    # Polygons: one per non-circle shape (four for rotating ones), inside the cell, convex, clockwise, and each
    # rotation the quarter turn of rotation 0.
    shape_rows = tables["brickShape"]
    polys = {}
    for r in shape_rows:
        polys.setdefault((r["type"], r["rotation"]), []).append((r["x"], r["y"]))
    rotating = {b["index"]: b["rotation"] for b in tables["brick"]}
    expected = {(t, r) for t in range(9) if t != CIRCLE for r in (range(4) if rotating[t] else range(1))}
    expect(set(polys) == expected, f"brickShape: polygons {sorted(set(polys) ^ expected)} missing or extra")
    for key, poly in polys.items():
        expect(len(poly) >= 3 and all(abs(x) <= HALF and abs(y) <= HALF for x, y in poly), f"brickShape {key}")
        expect(strictly_convex_clockwise(poly) and signed_area(poly) < 0, f"brickShape {key}: convex clockwise")
        base = polys.get((key[0], 0), [])
        expect(poly == [rotate(p, key[1]) for p in base], f"brickShape {key}: not a turn of rotation 0")

    hp = {}
    for r in tables["brickHpPosi"]:
        expect((r["type"], r["rotation"]) not in hp, f"brickHpPosi {(r['type'], r['rotation'])}: duplicate")
        hp[(r["type"], r["rotation"])] = (r["x"], r["y"])
    expect(expected | {(CIRCLE, 0)} <= set(hp), "brickHpPosi: every shape and rotation needs a label position")
    for key, p in hp.items():
        if key in polys:
            expect(inside(polys[key], p), f"brickHpPosi {key}: label outside its shape")
    return errors


def main():
    if "--check" in sys.argv:
        tables = {name: json.loads((TABLE_DIR / f"{name}.json").read_text()) for name in TABLES}
        stale = [name for name in TABLES if (TABLE_DIR / f"{name}.json").read_text() != dump(TABLES[name])]
    else:
        TABLE_DIR.mkdir(parents=True, exist_ok=True)
        for name, table in TABLES.items():
            (TABLE_DIR / f"{name}.json").write_text(dump(table))
        tables = {name: json.loads((TABLE_DIR / f"{name}.json").read_text()) for name in TABLES}
        stale = []
    errors = check(tables) + [f"{name}.json differs from the generator" for name in stale]
    for e in errors:
        print(e, file=sys.stderr)
    if errors:
        sys.exit(1)
    print(f"{len(tables)} tables OK in {TABLE_DIR.relative_to(ROOT)}")


if __name__ == "__main__":
    main()
