/*
 * Checks that CarData, RoadData and RorurData take their values from the right table row. Expected
 * values are mostly read from the same SheetData through its own lookups, so the tests hold when
 * the design numbers change; a few fixed figures are written as literals.
 */
using Skidvale.Data;

namespace Skidvale.Game.Tests.Data;

public class RecordTests
{
    private readonly SheetData data = new DesignTables().Build();

    [Fact]
    public void FreshCarDataHoldsLevelZeroSpeedsAndTheFixedRebound()
    {
        // The constructor alone must load level 0; InitCarData is not called here.
        var car = new CarData(data);

        Assert.Equal(data.GetRoadSheetData(0).roadSpeed, car.Speed);
        Assert.Equal(data.GetRoadSheetData(0).roadDriftSpeed, car.DriftSpeed);
        Assert.Equal(0.08f, car.ReboundSpeed);
        Assert.Equal(0.1f, car.ReboundDecrease);
    }

    [Fact]
    public void LevelsPastTheLastRecordUseLevel99()
    {
        var tables = new DesignTables();
        // A longer table shows that the record itself stops at 99, not only the lookup.
        for (var level = 100; level < 160; level++)
            tables.Road.Add(new RoadSheetData { roadLevel = level, roadSpeed = 99, roadDriftSpeed = 99, curveRoadCount = 99 });
        var longData = tables.Build();
        var car = new CarData(longData);
        var road = new RoadData(longData);

        // Level 150 has a row of its own in this table, filled with 99s, so a record that passed
        // 150 straight to the lookup would fail the comparisons below.
        car.InitCarData(150);
        road.InitRoadData(150);

        Assert.Equal(longData.GetRoadSheetData(99).roadSpeed, car.Speed);
        Assert.Equal(longData.GetRoadSheetData(99).roadDriftSpeed, car.DriftSpeed);
        Assert.Equal(longData.GetRoadSheetData(99).curveRoadCount, road.CurveRoadCount);
        Assert.Equal(4, road.sizeDownLevel);
        Assert.Equal(7, road.levelUpDirectRoadCount);
    }

    [Fact]
    public void RoadDataFollowsTheLevelRow()
    {
        var road = new RoadData(data);
        Assert.Equal(data.GetRoadSheetData(0).curveRoadCount, road.CurveRoadCount);

        // Replaces the level 0 values that the constructor loaded and the line above has just
        // checked.
        road.InitRoadData(12);

        var row = data.GetRoadSheetData(12);
        Assert.Equal(
            (row.curveRoadCount, row.minimumDirectRoadCount, row.maximumDirectRoadCount, row.maximumRTurnRoadCount),
            (road.CurveRoadCount, road.MinimumDirectRoadCount, road.MaximumDirectRoadCount, road.MaximumRTurnRoadCount));
    }

    /// <summary>
    /// 0 and -3 lie below the first van and 46 just past the last, 45. SheetData would clamp 46 to
    /// the last row, so the record has to refuse the number itself, leaving 0 and empty strings,
    /// not null.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(46)]
    [InlineData(-3)]
    public void VanNumberOutsideTheCollectionLeavesTheRecordEmpty(int number)
    {
        var van = new RorurData(data, number);

        Assert.Equal(0, van.RorurWheelCount);
        Assert.Equal("", van.RorurName);
        Assert.Equal("", van.RorurFxSmokeBase);
        Assert.Equal("", van.RorurFxHitBase);
    }

    [Fact]
    public void VanRecordCopiesItsRow()
    {
        var van = new RorurData(data, 14);
        var row = data.GetRorurSheetData(14);

        Assert.Equal(row.rorurName, van.RorurName);
        Assert.Equal(row.rorurWheelCount, van.RorurWheelCount);
        // The row's value is cast because the two sides are compared as float.
        Assert.Equal((float)row.rorurBuyIncreaseCoin, van.RorurBuyIncreaseCoin);
        Assert.Equal(row.rorurFxHeadLightRight, van.RorurFxHeadLightRight);
    }
}
