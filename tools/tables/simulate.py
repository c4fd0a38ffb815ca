#!/usr/bin/env python3
"""Plays the garage with a simple greedy player on the shipped tables and prints the pacing.

    python3 tools/tables/simulate.py [hours]

The player merges whatever pairs it has (one merge every two seconds), opens every box at once, buys
the best van the quick-buy button or the store's coin cards offer whenever a slot is free (but nothing
more than eight levels below its merge level), and sells its lowest van when the garage is full and
nothing can merge. It never drives, never watches videos
and is never away, so the figures are the slowest honest pace of an active garage session.
"""

import csv
import os
import random
import sys

ROOT = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
TABLES = os.path.join(ROOT, "content", "tables")

BOX_SECONDS = 20.0      # basic box interval assumed for the garage scene
TICK = 3.0              # income tick
DRIVING_TUTORIAL_COINS = 200
MERGE_TUTORIAL_COINS = 100


def load(name):
    with open(os.path.join(TABLES, name + ".csv"), encoding="utf-8") as f:
        return list(csv.DictReader(f))


def pick(rng, nums, weights):
    total = sum(weights)
    r = rng.randint(1, total)
    for n, w in zip(nums, weights):
        r -= w
        if r <= 0:
            return n
    return nums[0]


def run(hours, seed=1):
    vans = load("RorurSheet")[:40]
    levels = load("UserLevelSheet")
    merges = load("UserMergeLevelSheet")
    place = [int(v["rorurPlaceIncreaseCoin"]) for v in vans]
    price = [int(v["rorurCoin"]) for v in vans]
    inc = [int(v["rorurBuyIncreaseCoin"]) for v in vans]
    exp_of = [int(v["rorurMergeExp"]) for v in vans]
    rng = random.Random(seed)

    def merge_row(m):
        return merges[min(m, len(merges)) - 1]

    def bought():
        for i in range(40):
            price[i] += inc[i]

    # After both tutorials: two level-1 vans bought with the quick buy and merged into a level 2.
    coins = DRIVING_TUTORIAL_COINS
    for _ in range(2):
        coins -= price[0]
        bought()
    assert coins >= 0, "the driving tutorial's coins must pay for the merge tutorial's two vans"
    coins += MERGE_TUTORIAL_COINS
    slots = [2]
    user_level, exp, merge_level = 1, exp_of[0], 2
    t, box_t, tick_t, merge_t = 0.0, 0.0, 0.0, 0.0
    reached = {2: (0.0, 0.0, 0.0)}
    user_reached = {1: 0.0}
    buys = sells = 0
    while t < hours * 3600:
        t += 1.0
        capacity = min(12, user_level + 3)
        tick_t += 1.0
        if tick_t >= TICK:
            tick_t -= TICK
            coins += sum(place[l - 1] for l in slots)
        box_t += 1.0
        if box_t >= BOX_SECONDS and len(slots) < capacity:
            box_t = 0.0
            row = merge_row(merge_level)
            nums = [int(row[f"giveRorur{i}Num"]) for i in range(1, 5)]
            ws = [int(row[f"giveRorur{i}Percent"]) for i in range(1, 5)]
            slots.append(pick(rng, nums, ws))
        merge_t += 1.0
        if merge_t >= 2.0:
            counts = {}
            for l in slots:
                counts[l] = counts.get(l, 0) + 1
            pairs = sorted(l for l, c in counts.items() if c >= 2 and l < 40)
            if pairs:
                merge_t = 0.0
                l = pairs[0]
                slots.remove(l); slots.remove(l); slots.append(l + 1)
                exp += exp_of[l - 1]
                if l + 1 > merge_level:
                    merge_level = l + 1
                    income = sum(place[v - 1] for v in slots) / TICK
                    typical = max(1, merge_level - 5)
                    reached[merge_level] = (t, price[typical - 1] / max(income, 1e-9), coins / max(income, 1e-9))
                need = int(levels[min(user_level, len(levels)) - 1]["userExperience"])
                if exp >= need and user_level < 99:
                    user_level += 1
                    user_reached[user_level] = t
                    coins += int(levels[user_level - 1]["userRewardCoin"])
            elif len(slots) >= capacity:
                # Stuck: sell the lowest van to make room.
                l = min(slots)
                slots.remove(l)
                coins += int(price_table_sell(vans, l))
                sells += 1
        if len(slots) < capacity:
            m = merge_level
            options = []
            if m > 6:
                row = merge_row(m)
                nums = [int(row[f"quickRorur{i}Num"]) for i in range(1, 7)]
                ws = [int(row[f"quickRorur{i}Percent"]) for i in range(1, 7)]
                options.append(pick(rng, nums, ws))
            else:
                options.append(1)
            options += list(range(1, max(1, m - 5) + 1))
            # Vans far below the merge level would take too many merges to matter: not worth a slot.
            floor = max(1, m - 8)
            affordable = [l for l in options if price[l - 1] <= coins and l >= floor]
            if affordable:
                l = max(affordable)
                coins -= price[l - 1]
                bought()
                slots.append(l)
                buys += 1
    return reached, user_reached, buys, sells, coins


def price_table_sell(vans, level):
    return int(int(vans[level - 1]["rorurCoin"]) * 0.35)


def clock(seconds):
    if seconds < 3600:
        return f"{seconds / 60:5.1f} min"
    return f"{seconds / 3600:5.1f} h"


def main():
    hours = float(sys.argv[1]) if len(sys.argv) > 1 else 30
    reached, user_reached, buys, sells, coins = run(hours)
    print("merge level reached after (garage time); price of a van five levels below and coins held,")
    print("both in seconds of the garage's income at that moment:")
    for m in sorted(reached):
        at, price_s, held_s = reached[m]
        print(f"  {m:2d}  {clock(at)}  price {price_s:7.1f} s  held {held_s:9.0f} s")
    print("user level reached after:")
    for u in sorted(user_reached):
        if u <= 10 or u % 10 == 0:
            print(f"  {u:2d}  {clock(user_reached[u])}")
    print(f"coin purchases {buys}, sells {sells}, coins left {coins}")


if __name__ == "__main__":
    main()
