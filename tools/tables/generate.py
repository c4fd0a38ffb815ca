#!/usr/bin/env python3
"""Writes Skidvale's eight design tables (content/tables/*.csv) from the curves below.

Run from anywhere:  python3 tools/tables/generate.py
Every number the game balances on is derived here, so a curve is re-tuned in one place and the
tables are written again. The language tables are authored by hand and are not touched.
"""

import csv
import math
import os

ROOT = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
OUT = os.path.join(ROOT, "content", "tables")

INT32_MAX = 2**31 - 1
ORDINARY_VANS = 40
SLOTS_MAX = 12
TICK_SECONDS = 3.0

VAN_NAMES = [
    "Pip", "Pebble", "Sprout", "Nibbler", "Dumpling", "Errand", "Parcel", "Courier", "Jitney", "Rambler",
    "Tinker", "Tradesman", "Milkrun", "Hauler", "Camper", "Surfer", "Wanderer", "Bakery", "Foodie", "Nomad",
    "Ranger", "Skidder", "Boxer", "Thunderbox", "Drifter", "Highliner", "Voyager", "Stormrunner", "Mountaineer",
    "Expedition", "Cruiser", "Titan", "Monarch", "Royale", "Phantom", "Aurora", "Comet", "Nebula", "Eclipse",
    "Legend",
    # Bonus vans: driving only, never in the garage.
    "Gold Rush", "Neon Ghost", "Candy Cloud", "Firebird", "Starliner",
]

SIX_WHEELERS = {14, 24, 30, 32, 45}


def write(name, header, rows):
    path = os.path.join(OUT, name + ".csv")
    with open(path, "w", encoding="utf-8", newline="") as f:
        w = csv.writer(f, lineterminator="\n")
        w.writerow(header)
        for r in rows:
            w.writerow(r)
    print(f"{name}: {len(rows)} rows")


def nice(x):
    """Rounds to two significant figures (three from 100 up), so amounts read cleanly."""
    if x < 10:
        return max(1, int(round(x)))
    digits = int(math.floor(math.log10(x)))
    keep = 2 if x < 100 else 3
    step = 10 ** max(0, digits - keep + 1)
    return int(round(x / step) * step)


# --- Vans ------------------------------------------------------------------------------------------
# Income per 3-second tick of a van of level L. Early merges double the income of the pair; the ratio
# eases towards ~1.3 so that twelve level-40 vans still fit the garage's 32-bit income sum.
def income_ratio(level):
    return math.exp(0.20 + 0.50 * math.exp(-(level - 1) / 12.0))


def place_income():
    p = [3.0]
    for level in range(1, ORDINARY_VANS):
        p.append(p[-1] * income_ratio(level))
    return [nice(v) for v in p]


# Payback: seconds a van must stand in a slot to earn its own starting price. Rises 4% a level, so
# each new level costs a little more time than the last; prices stay reachable because the player's
# whole garage, not one van, pays for the next purchase.
def payback_seconds(level):
    return 60.0 * 1.06 ** (level - 1)


def buy_increase_share(level):
    return 0.05 * 0.2 ** ((level - 1) / 39.0)


def van_rows():
    income = place_income()
    rows = []
    for n in range(1, 46):
        bonus = n > ORDINARY_VANS
        if bonus:
            exp = gem = coin = inc = place = 0
        else:
            place = income[n - 1]
            coin = nice(place / TICK_SECONDS * payback_seconds(n))
            # Every coin purchase lifts every price by a share of its start: 5% for the first van, easing to
            # 1% for the last, so buying keeps getting dearer without pricing the late vans out of reach.
            inc = max(1, nice(coin * buy_increase_share(n)))
            exp = n + 1
            gem = max(5, 5 * round((8 + 2.5 * n + 0.03 * n * n) / 5))
        heavy = n > 20 or n in SIX_WHEELERS
        smoke = "Fx_Smoke_Heavy" if heavy else "Fx_Smoke_Base"
        fire = "Fx_Smoke_Fire_Neon" if n in (42, 45) else "Fx_Smoke_Fire"
        rows.append([
            n, VAN_NAMES[n - 1], exp, gem, coin, inc, place, 6 if n in SIX_WHEELERS else 4,
            smoke, fire, "Fx_Dust", "Fx_HeadLight_Left", "Fx_HeadLight_Right", "Fx_Wind", "Fx_Hit",
        ])
    ordinary = rows[:ORDINARY_VANS]
    assert ordinary[-1][6] * SLOTS_MAX <= INT32_MAX, "twelve top vans overflow the income sum"
    assert all(r[4] <= INT32_MAX for r in ordinary), "a price overflows 32 bits"
    return rows


# --- Road levels -----------------------------------------------------------------------------------
def approach(start, end, level, scale):
    """Rises from start towards end, quickly at first and levelling off."""
    return end - (end - start) * math.exp(-level / scale)


def road_rows():
    rows = []
    for level in range(100):
        curves = 5 + round(9 * (1 - math.exp(-level / 20.0)))
        max_straight = 4 if level < 3 else 3
        min_straight = 2 if level < 10 else 1
        r_turns = 0 if level < 2 else 1 if level < 5 else 2 if level < 15 else 3
        speed = round(approach(9.0, 14.0, level, 25.0), 2)
        drift = round(approach(7.0, 9.5, level, 25.0), 2)
        coin_weight = round(min(12.0, 1.0 + 0.25 * level if level <= 20 else 6.0 + 0.1 * (level - 20)), 2)
        rows.append([level, curves, max_straight, min_straight, r_turns, speed, drift, coin_weight])
    return rows


# --- Road shapes -----------------------------------------------------------------------------------
# Sixteen shapes per family, in the key form the road pieces ask for: family, size, kind and, for the
# right-angle turns, the turn side. The level-up and start pieces wear the fixed grey level material.
SHAPES = [
    ("Big_Road", "Straight"), ("Big_Road", "Curve"), ("Big_Road", "UTurn"), ("Big_Road", "RTurn_Right"),
    ("Big_Road", "RTurn_Left"), ("Big_Road", "LevelUp"), ("Big_Road", "Tail"), ("Big_Road", "Start"),
    ("Small_Road", "Straight"), ("Small_Road", "Curve"), ("Small_Road", "UTurn"), ("Small_Road", "RTurn_Right"),
    ("Small_Road", "RTurn_Left"), ("Small_Road", "LevelUp"), ("Small_Road", "Tail"), ("Between_Road", "Straight"),
]


def shape_materials(family, kind):
    basic = f"m_{family}_road_basic"
    level = f"m_{family}_road_level"
    edge = "m_common_road_line_one"
    centre = "m_common_road_line_two"
    accent = "m_common_road_line_three"
    body = "m_common_road_fog_body"
    if kind in ("Straight", "Curve", "UTurn"):
        return [basic, edge, centre, body]
    if kind.startswith("RTurn"):
        return [basic, edge, accent, body]
    if kind == "LevelUp":
        return [level, edge, accent, body]
    if kind == "Start":
        return [level, edge, body]
    if kind == "Tail":
        # The end cap fades into the fog; only the countryside family has a fogged edge line.
        return [body, "m_common_road_fog_line"] if family == "one" else [body, edge]
    raise ValueError(kind)


def shape_rows():
    rows = []
    for family in ("one", "two"):
        for size, kind in SHAPES:
            key = f"{family}_{size}_{kind}"
            mesh = f"mesh_{family}_{size.lower()}_{kind.lower()}"
            mats = shape_materials(family, kind)
            rows.append([key, mesh, len(mats)] + mats + [""] * (4 - len(mats)))
    return rows


# --- Colour themes ---------------------------------------------------------------------------------
# background (sky and ground), road body, edge line, centre line, accent line, trees or cacti.
THEMES = [
    ("Road1_Morning", "#A6DDF0", "#5C6675", "#FFFFFF", "#FFD45E", "#FF6B6B", "#3E9E4F"),
    ("Road1_Night", "#1D2847", "#5A6890", "#EAF2FF", "#FFC857", "#FF5E7E", "#2D6A55"),
    ("Road1_Morning_1", "#B9EBD6", "#4E6170", "#FFFFFF", "#FFE07A", "#FF8A5C", "#2F9E6A"),
    ("Road1_Morning_2", "#FFD9C2", "#62597A", "#FFFFFF", "#FFF1A8", "#FF6F91", "#5FA84B"),
    ("Road1_Morning_3", "#D8CCF2", "#4B5478", "#FFFFFF", "#FFD166", "#EF476F", "#4C9A6A"),
    ("Road1_Morning_4", "#F6E7A8", "#5A5E6B", "#FFFFFF", "#FFFFFF", "#E4572E", "#6B9E3A"),
    ("Road1_Morning_5", "#FFC9C2", "#5B5B70", "#FFFFFF", "#FFE66D", "#3BB2D0", "#3F8F5A"),
    ("Road1_Night_1", "#14213D", "#4F5F8A", "#E5ECFF", "#FCA311", "#FF4D6D", "#24614E"),
    ("Road1_Night_2", "#2B1B4A", "#6A5A93", "#F3E9FF", "#FFD166", "#FF6FB5", "#3E6B5A"),
    ("Road1_Night_3", "#0F3040", "#4C7489", "#E6FBFF", "#FFE066", "#FF7F50", "#1F6B5C"),
    ("Road1_Night_4", "#3A1730", "#7A5675", "#FFECF4", "#FFC15E", "#5EE6EB", "#42614A"),
    ("Road1_Night_5", "#1B1F3B", "#5C5F8F", "#EDEFFF", "#B8F2E6", "#FFA69E", "#2F5D50"),
    ("Road2_Morning_1", "#F7DDA4", "#6E5A4B", "#FFFFFF", "#FFE8A3", "#D94F30", "#4F8A4B"),
    ("Road2_Morning_2", "#F4B98F", "#5E4E5A", "#FFFFFF", "#FFEFC2", "#2A9D8F", "#5B8C4A"),
    ("Road2_Morning_3", "#EBC4C8", "#5D5369", "#FFFFFF", "#FFD6A5", "#E76F51", "#6A9A5B"),
    ("Road2_Morning_4", "#D6E3B5", "#5B5F52", "#FFFFFF", "#FFE38A", "#C8553D", "#3F7D4E"),
    ("Road2_Morning_5", "#FFD07B", "#6B4F3F", "#FFF8E7", "#FFFFFF", "#8E44AD", "#4E8B3A"),
    ("Road2_Night_1", "#2E1F47", "#6F5B7E", "#FFE9D6", "#FFB347", "#FF5F6D", "#3B6B4F"),
    ("Road2_Night_2", "#142A4F", "#566D92", "#E8F0FF", "#FFD23F", "#EE6055", "#2E6A50"),
    ("Road2_Night_3", "#3B1F3F", "#7D5C78", "#FFEAF0", "#F9C74F", "#90E0EF", "#476B48"),
    ("Road2_Night_4", "#103B3E", "#4E7C7A", "#E9FFFB", "#FFD166", "#FF8C61", "#2B6650"),
    ("Road2_Night_5", "#3D1E1A", "#7F5A4E", "#FFF1E0", "#FFBE0B", "#FB5607", "#4D6B3C"),
]


def luminance(hex_colour):
    def channel(c):
        c = c / 255.0
        return c / 12.92 if c <= 0.03928 else ((c + 0.055) / 1.055) ** 2.4
    v = int(hex_colour[1:], 16)
    r, g, b = (v >> 16) & 255, (v >> 8) & 255, v & 255
    return 0.2126 * channel(r) + 0.7152 * channel(g) + 0.0722 * channel(b)


def contrast(a, b):
    la, lb = sorted((luminance(a), luminance(b)), reverse=True)
    return (la + 0.05) / (lb + 0.05)


def colour_rows():
    for key, sky, road, edge, centre, accent, _ in THEMES:
        # The road must stand out from the ground (which takes the sky colour) and its lines from the road.
        assert contrast(sky, road) >= 2.0, f"{key}: road too close to the ground ({contrast(sky, road):.2f})"
        assert contrast(road, edge) >= 3.0, f"{key}: edge line hard to read ({contrast(road, edge):.2f})"
        assert contrast(road, centre) >= 2.5, f"{key}: centre line hard to read ({contrast(road, centre):.2f})"
    return [list(t) for t in THEMES]


# --- User levels -----------------------------------------------------------------------------------
# Merge level a typical player holds on reaching a user level, read off simulate.py's greedy player.
MERGE_AT_USER_LEVEL = [(1, 2), (10, 11), (20, 18), (30, 24), (60, 34), (90, 39), (99, 40)]


def expected_merge_level(user_level):
    """Interpolates MERGE_AT_USER_LEVEL; used to scale the coin rewards of the user levels."""
    for (u0, m0), (u1, m1) in zip(MERGE_AT_USER_LEVEL, MERGE_AT_USER_LEVEL[1:]):
        if u0 <= user_level <= u1:
            return m0 + (m1 - m0) * (user_level - u0) / (u1 - u0)
    return MERGE_AT_USER_LEVEL[-1][1]


def income_at(income, level):
    """Income per tick at a fractional van level, geometric between the table's levels."""
    level = max(1.0, min(float(ORDINARY_VANS), level))
    lo = int(math.floor(level))
    hi = min(ORDINARY_VANS, lo + 1)
    f = level - lo
    return income[lo - 1] ** (1 - f) * income[hi - 1] ** f


def user_level_rows():
    income = place_income()
    rows = []
    total = 0
    for level in range(1, 100):
        total += round(6 + 18 * (level - 1) ** 1.5)
        m = expected_merge_level(level)
        # Half a minute of a typical garage's income at that stage (six vans just below the top), growing
        # to a full minute by level 10.
        per_second = 6 * income_at(income, m - 1) / TICK_SECONDS
        coin = nice(max(100, per_second * (20 + min(40, 4 * level))))
        gem = 5 + level // 5 + (10 if level % 10 == 0 else 0)
        rows.append([level, total, coin, gem])
    assert all(r[1] <= INT32_MAX and r[2] <= INT32_MAX for r in rows)
    return rows


# --- Merge levels ----------------------------------------------------------------------------------
def merge_level_rows():
    rows = []
    for m in range(1, ORDINARY_VANS + 1):
        # Basic boxes: the first column is the best of the four (video boxes give four of it).
        top = max(1, m - min(5 + m // 8, m // 2))
        give = [max(1, top - k) for k in range(4)]
        give_w = [15, 35, 30, 20]
        # Quick buy: around five below the merge level, never above the store's video van (m - 4).
        quick = [max(1, m - 4 - k) for k in range(6)]
        quick_w = [5, 20, 35, 25, 10, 5]
        rows.append([m] + give + give_w + quick + quick_w)
    return rows


MISSIONS = [
    # kind, target, gems, coins (kept for the authors; the game pays gems only)
    ("DriftCount", 50, 20, 0),
    ("DriftTotalCount", 300, 30, 0),
    ("MergeCount", 10, 15, 0),
    ("PlayGame", 5, 10, 0),
]

BOXES = [(46, "Box_Basic"), (47, "Box_AD"), (48, "Box_Buy"), (49, "Box_Special")]


def main():
    write("RorurSheet", ["number", "rorurName", "rorurMergeExp", "rorurGem", "rorurCoin", "rorurBuyIncreaseCoin",
                         "rorurPlaceIncreaseCoin", "rorurWheelCount", "rorurFxSmokeBase", "rorurFxSmokeFire",
                         "rorurFxSmokeDust", "rorurFxHeadLightLeft", "rorurFxHeadLightRight", "rorurFxWindBase",
                         "rorurFxHitBase"], van_rows())
    write("BoxSheet", ["number", "boxName"], BOXES)
    write("RoadSheet", ["roadLevel", "curveRoadCount", "maximumDirectRoadCount", "minimumDirectRoadCount",
                        "maximumRTurnRoadCount", "roadSpeed", "roadDriftSpeed", "roadCoinWeight"], road_rows())
    write("RoadShapeSheet", ["roadShapeKey", "roadFillterName", "roadMaterialCount", "roadMaterial0",
                             "roadMaterial1", "roadMaterial2", "roadMaterial3"], shape_rows())
    write("ColorSheet", ["colorType", "backgroundColor", "color0", "color1", "color2", "color3",
                         "backgroundObjectColor"], colour_rows())
    write("UserLevelSheet", ["userLevel", "userExperience", "userRewardCoin", "userRewardGem"], user_level_rows())
    write("UserMergeLevelSheet", ["userMergeLevel"] + [f"giveRorur{i}Num" for i in range(1, 5)]
          + [f"giveRorur{i}Percent" for i in range(1, 5)] + [f"quickRorur{i}Num" for i in range(1, 7)]
          + [f"quickRorur{i}Percent" for i in range(1, 7)], merge_level_rows())
    write("OneDayMissionSheet", ["missionType", "valueToGive", "getGem", "getCoin"], MISSIONS)


if __name__ == "__main__":
    main()
