/*
 * Holds the shipped design tables to the validator's rules and to balance rules of their own:
 * incomes and prices that rise, roads that do not slow down, levels that cost more. The rows come
 * from a DesignTables instance, except in the start-up test, which goes through
 * TableLoader.LoadAll and the font files in the output folder. The balance loops start at index 1
 * and compare each row with the one before it.
 */
using Skidvale.Data;

namespace Skidvale.Game.Tests.Data;

public class ShippedTablesTests
{
    private readonly DesignTables tables = new();

    [Fact]
    public void ShippedDesignTablesPassValidation()
    {
        // The validator reports a fault by throwing TableException, so the bare call is itself the
        // check.
        TableValidator.ValidateTables(tables.Build());
        Assert.Equal(32, tables.Shape.Count);
        Assert.Equal(22, tables.Color.Count);
        Assert.True(tables.Road.Count >= 100);
        Assert.Equal(99, tables.UserLevel.Count);
        Assert.Equal(40, tables.MergeLevel.Count);
    }

    [Fact]
    public void AllFourteenShippedTablesLoadAndPassTheStartUpChecks()
    {
        var data = TableLoader.LoadAll();
        // Fonts are collected by file name without extension, the form handed to ValidateFonts.
        var fonts = Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "content", "fonts"))
            .Where(f => f.EndsWith(".ttf") || f.EndsWith(".otf")).Select(f => Path.GetFileNameWithoutExtension(f)).ToHashSet();

        TableValidator.ValidateTables(data);
        TableValidator.ValidateFonts(data, fonts);
        // The sequences are compared in order, so adding or moving a table means changing
        // TableNames and this list together.
        Assert.Equal(TableLoader.TableNames, new[]
        {
            data.RorurSheet.SheetName, data.BoxSheet.SheetName, data.RoadSheet.SheetName, data.RoadShapeSheet.SheetName,
            data.ColorSheet.SheetName, data.UserLevelSheet.SheetName, data.UserMergeLevelSheet.SheetName,
            data.OneDayMissionSheet.SheetName, data.GameLanguageSheet.SheetName, data.GeneralLanguageSheet.SheetName,
            data.UnitLanguageSheet.SheetName, data.RorurNameLanguageSheet.SheetName, data.RorurExLanguageSheet.SheetName,
            data.OneDayMissionLanguageSheet.SheetName,
        });
        Assert.Equal(45, data.RorurNameLanguageSheet.dataArray.Count);
    }

    [Fact]
    public void ShapeFamiliesHoldEveryKeyTheRoadPiecesAskFor()
    {
        string[] kinds = ["Straight", "Curve", "UTurn", "RTurn_Right", "RTurn_Left", "LevelUp", "Tail"];
        // The split relies on row order: the first 16 of the 32 rows belong to family one, the
        // rest to family two. Two sizes times seven kinds plus the Between_Road key make 15
        // required keys per family.
        foreach (var (family, rows) in new[] { ("one", tables.Shape[..16]), ("two", tables.Shape[16..]) })
        {
            var keys = rows.Select(r => r.roadShapeKey).ToHashSet();
            foreach (var size in new[] { "Big_Road", "Small_Road" })
            foreach (var kind in kinds)
                Assert.Contains($"{family}_{size}_{kind}", keys);
            Assert.Contains($"{family}_Between_Road_Straight", keys);
            Assert.All(rows, r => Assert.StartsWith(family + "_", r.roadShapeKey));
        }
    }

    [Fact]
    public void VanEconomyRisesSmoothly()
    {
        // The rising rules cover the first 40 vans; the numbering and wheel checks at the end run
        // over the whole table.
        var vans = tables.Rorur[..40];
        // Starting at the largest double lets the first ratio pass, as it has no earlier step to
        // be compared with.
        var previousRatio = double.MaxValue;
        for (var i = 1; i < vans.Count; i++)
        {
            var (a, b) = (vans[i - 1], vans[i]);
            Assert.True(b.rorurCoin > a.rorurCoin && b.rorurPlaceIncreaseCoin > a.rorurPlaceIncreaseCoin,
                $"van {b.number} is not dearer and better than van {a.number}");
            // Price and income must rise strictly, but these three may stay equal from one van to
            // the next.
            Assert.True(b.rorurGem >= a.rorurGem && b.rorurMergeExp >= a.rorurMergeExp && b.rorurBuyIncreaseCoin >= a.rorurBuyIncreaseCoin);
            // Early merges double the income; later ones ease off smoothly, never below a fifth more per level.
            var ratio = (double)b.rorurPlaceIncreaseCoin / a.rorurPlaceIncreaseCoin;
            Assert.InRange(ratio, 1.2, 2.05);
            // The slack of 0.03 is measured against the step just before: after a ratio of 1.50
            // the next may reach 1.53 but not 1.54.
            Assert.True(ratio <= previousRatio + 0.03, $"income step to van {b.number} jumps ({ratio:F2})");
            previousRatio = ratio;
        }
        // The store shows coins per second as income / 3: even the first van earns something visible.
        Assert.True(vans[0].rorurPlaceIncreaseCoin / 3 >= 1);
        // The garage sums incomes in 32 bits: twelve top vans must fit.
        Assert.True(12L * vans[^1].rorurPlaceIncreaseCoin <= int.MaxValue);
        // Each number must equal its position plus one, because the numbered lookup goes by
        // position: van 1 is index 0.
        Assert.Equal(tables.Rorur.Select((_, i) => i + 1), tables.Rorur.Select(v => v.number));
        Assert.All(tables.Rorur, v => Assert.Contains(v.rorurWheelCount, new[] { 4, 6 }));
    }

    [Fact]
    public void RoadLevelsGetFasterAndLongerThenLevelOff()
    {
        var road = tables.Road;
        for (var i = 1; i < road.Count; i++)
        {
            // Equal neighbours are allowed, which is what lets the roads level off.
            Assert.True(road[i].roadSpeed >= road[i - 1].roadSpeed && road[i].roadDriftSpeed >= road[i - 1].roadDriftSpeed);
            Assert.True(road[i].curveRoadCount >= road[i - 1].curveRoadCount);
            Assert.True(road[i].roadCoinWeight >= road[i - 1].roadCoinWeight);
            Assert.True(road[i].minimumDirectRoadCount <= road[i].maximumDirectRoadCount);
            // The level must match the index, since GetRoadSheetData finds rows by position.
            Assert.Equal(i, road[i].roadLevel);
        }
        // The level-up boost (16) must feel faster than any regular stretch.
        Assert.All(road, r => Assert.True(r.roadSpeed < 16f));
        Assert.Equal(0, road[0].maximumRTurnRoadCount);
    }

    [Fact]
    public void UserLevelsNeedMoreExperienceAndPayMore()
    {
        var levels = tables.UserLevel;
        for (var i = 1; i < levels.Count; i++)
        {
            // Experience is treated as a running total, so the differences are the cost of each
            // level, and a cost may not fall. Totals 100, 250, 400 cost 100, 150, 150 and pass;
            // 100, 250, 390 would fail at 140. For i = 1 the earlier cost is counted from 0.
            Assert.True(levels[i].userExperience - levels[i - 1].userExperience
                >= levels[i - 1].userExperience - (i > 1 ? levels[i - 2].userExperience : 0));
            Assert.True(levels[i].userRewardCoin >= levels[i - 1].userRewardCoin);
            Assert.True(levels[i].userRewardGem > 0);
        }
    }
}
