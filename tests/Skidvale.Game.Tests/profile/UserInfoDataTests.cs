/*
 * Pins down the player profile: its starting values, its first start, its JSON layout and the
 * rules of the SetData overloads. Tests that touch the disk open a ProfileFolder and go through
 * InitData before they change or save anything; the others work on a bare record in memory.
 * Whole-record checks compare the JSON text before and after, so a change to any stored field
 * shows up, not just to the one under test.
 */
using System.Text.Json;
using Skidvale.Data;
using Skidvale.Game.Tests.Data;
using Skidvale.Profile;

namespace Skidvale.Game.Tests.Profile;

public class UserInfoDataTests
{
    private static readonly DateTime Now = new(2026, 12, 23, 10, 57, 3, DateTimeKind.Utc);

    private static readonly SheetData Tables = new DesignTables().Build();

    private static long Price(int level) => Tables.GetRorurSheetData(level).rorurCoin;

    /// <summary>
    /// The exact order of the stored keys. A renamed, added or moved member of the profile has to
    /// be matched here.
    /// </summary>
    private static readonly string[] KeyOrder =
    {
        "userLevel", "userExperience", "userMergeLevel", "userCoin", "userGem", "userBestDrift",
        "userSelectedRorurNumber", "myRorurStateArray", "myRorurCoinArray", "mySlotItemArray", "mySlotItemInBoxArray",
        "myWaitingAdBox", "myWaitingSpBox", "missionTypeInt", "missionGetTime", "missionAchiveArray",
        "missionRewardGetTime", "vipGetTime", "vipGetRewardStep", "freeRewardGetTime",
    };

    [Fact]
    public void A_new_record_holds_the_new_profile_values()
    {
        var data = new UserInfoData(Now);
        Assert.Equal((1, 0, 1, 0L, 0L, 0, 1), (data.userLevel, data.userExperience, data.userMergeLevel,
            data.userCoin, data.userGem, data.userBestDrift, data.userSelectedRorurNumber));
        Assert.Equal(45, data.myRorurStateArray.Count);
        Assert.Equal(new int[12], data.mySlotItemArray);
        Assert.Equal(new int[12], data.mySlotItemInBoxArray);
        Assert.Empty(data.myWaitingAdBox);
        Assert.Empty(data.myWaitingSpBox);
        Assert.Equal(-1, data.missionTypeInt);
        Assert.Equal(new[] { -1, -1, -1, -1 }, data.missionAchiveArray);
        Assert.Equal(-1, data.vipGetRewardStep);
        // Start times lie in the past relative to Now: one day back for the missions and the free
        // reward, seven days back for vipGetTime.
        Assert.Equal("2026-12-22T10:57:03Z", data.missionGetTime);
        Assert.Equal("2026-12-22T10:57:03Z", data.missionRewardGetTime);
        Assert.Equal("2026-12-16T10:57:03Z", data.vipGetTime);
        Assert.Equal("2026-12-22T10:57:03Z", data.freeRewardGetTime);
    }

    [Fact]
    public void First_start_prices_the_store_saves_and_start_up_frees_the_bonus_vans()
    {
        using var folder = new ProfileFolder();
        var data = new UserInfoData(Now);
        Assert.True(data.InitData(Tables));
        Assert.True(UserInfoData.IsExistInfoData());

        data.MarkBonusVansAvailable();
        data.SaveData();
        // Two writes: the second kept the first as the previous copy.
        Assert.Equal(new[] { "UserInfoJson.json", "UserInfoJson.json.bak" }, folder.Names());

        // 45 states in all: indexes 0 to 4 hold 1, index 5 holds 3 and the other 39 hold 4.
        var expectedStates = Enumerable.Repeat(1, 5).Append(3).Concat(Enumerable.Repeat(4, 39));
        Assert.Equal(expectedStates, data.myRorurStateArray);
        // Prices are stored by level minus one, so index 0 is the price of level 1. There are 40
        // prices against 45 states.
        Assert.Equal(Enumerable.Range(1, 40).Select(Price), data.myRorurCoinArray);

        // Reads the file again rather than the record in memory, which proves that the states set
        // after InitData reached the disk through SaveData.
        var stored = UserInfoData.LoadData(Tables)!;
        Assert.Equal(expectedStates, stored.myRorurStateArray);
    }

    [Fact]
    public void A_stored_profile_loads_every_field_as_stored()
    {
        using var folder = new ProfileFolder();
        var data = new UserInfoData(Now);
        data.InitData(Tables);
        data.SetData(UserDataField.UserCoin, 12_345L);
        // Five billion does not fit in 32 bits, so a gem count narrowed to int anywhere on the way
        // to the file or back would fail here.
        data.SetData(UserDataField.UserGem, 5_000_000_000L);
        data.SetData(UserDataField.UserLevel, 7);
        data.SetData(UserDataField.InvenSlotItem, 3, 46);
        data.SetData(UserDataField.InvenSlotItemInBox, 3, 5);
        data.SetData(UserDataField.InvenWaitingSpBox, true, 9);
        data.SetData(UserDataField.VipGetTime, "2026-12-20T00:00:00Z");
        data.SaveData();

        // The clock is three days on, so the new record starts with other default times. A time
        // that the load forgot to overwrite would make the two texts differ.
        var next = new UserInfoData(Now.AddDays(3));
        Assert.False(next.InitData(Tables));
        Assert.Equal(JsonData<UserInfoData>.ToText(data), JsonData<UserInfoData>.ToText(next));
        Assert.Equal(12_345L, next.userCoin);
        Assert.Equal(5_000_000_000L, next.userGem);
    }

    [Fact]
    public void The_file_is_one_member_per_line_in_the_fixed_key_order()
    {
        using var folder = new ProfileFolder();
        var data = new UserInfoData(Now);
        data.InitData(Tables);

        var text = File.ReadAllText(folder.ProfilePath);
        using var doc = JsonDocument.Parse(text);
        Assert.Equal(KeyOrder, doc.RootElement.EnumerateObject().Select(p => p.Name));
        var lines = text.TrimEnd().Split('\n');
        // Twenty keys plus the opening and closing brace make 22 lines, so each array has to stay
        // on the line of its key. TrimEnd removes a final newline that would count as one more.
        Assert.Equal(KeyOrder.Length + 2, lines.Length);
        Assert.Equal(JsonValueKind.String, doc.RootElement.GetProperty("missionGetTime").ValueKind);
        Assert.Equal(JsonValueKind.Number, doc.RootElement.GetProperty("userCoin").ValueKind);
        Assert.Equal(JsonValueKind.Array, doc.RootElement.GetProperty("myWaitingAdBox").ValueKind);
    }

    [Fact]
    public void Each_SetData_overload_writes_only_its_own_fields()
    {
        var data = new UserInfoData(Now);
        // The snapshot must be taken before the first SetData call, because the ignored calls
        // below are judged only by the text staying the same.
        var before = JsonData<UserInfoData>.ToText(data);

        // Money is 64-bit: the 32-bit overload ignores it, and every overload ignores fields of other types.
        data.SetData(UserDataField.UserCoin, 5);
        data.SetData(UserDataField.UserLevel, 5L);
        data.SetData(UserDataField.UserLevel, 0, 5);
        data.SetData(UserDataField.UserCoin, "5");
        data.SetData(UserDataField.InvenSlotItem, true, 5);
        data.SetData(UserDataField.InvenSlotItem, 0, 5L);
        Assert.Equal(before, JsonData<UserInfoData>.ToText(data));

        // Same field and same number as the ignored call above, but as a long, so this time it is
        // stored.
        data.SetData(UserDataField.UserCoin, 5L);
        data.SetData(UserDataField.UserMergeLevel, 12);
        // Unlike the coin total, a price in the list takes an int as well as a long; 700 is
        // widened when it is stored.
        data.SetData(UserDataField.InvenRorurCoin, 2, 700);
        data.SetData(UserDataField.InvenRorurCoin, 3, 9_000_000_000L);
        data.SetData(UserDataField.MissionAchiveArray, 1, 4);
        data.SetData(UserDataField.FreeRewardGetTime, "2026-12-23T00:00:00Z");
        Assert.Equal(5L, data.userCoin);
        Assert.Equal(12, data.userMergeLevel);
        Assert.Equal(700L, data.myRorurCoinArray[2]);
        Assert.Equal(9_000_000_000L, data.myRorurCoinArray[3]);
        Assert.Equal(new[] { -1, 4, -1, -1 }, data.missionAchiveArray);
        Assert.Equal("2026-12-23T00:00:00Z", data.freeRewardGetTime);
    }

    [Fact]
    public void Waiting_lists_append_and_drop_the_last_entry()
    {
        var data = new UserInfoData(Now);
        data.SetData(UserDataField.InvenWaitingSpBox, true, 0);
        data.SetData(UserDataField.InvenWaitingSpBox, true, 0);
        data.SetData(UserDataField.InvenWaitingSpBox, true, 7);
        // The list is 0, 0, 7 at this point. False removes the last entry, not a matching value,
        // and equal entries are allowed, so both zeros remain.
        data.SetData(UserDataField.InvenWaitingSpBox, false);
        Assert.Equal(new[] { 0, 0 }, data.myWaitingSpBox);
        Assert.Empty(data.myWaitingAdBox);

        data.SetData(UserDataField.InvenWaitingAdBox, false);   // empty: nothing to drop, no crash
        // True without a value appends -1.
        data.SetData(UserDataField.InvenWaitingAdBox, true);
        Assert.Equal(new[] { -1 }, data.myWaitingAdBox);
    }

    [Fact]
    public void An_index_outside_a_list_changes_nothing()
    {
        var data = new UserInfoData(Now);
        var before = JsonData<UserInfoData>.ToText(data);
        // Each call misses by one: twelve slots end at index 11, forty prices end at index 39, and
        // -1 lies before the start. The calls must neither throw nor make a list longer.
        data.SetData(UserDataField.InvenSlotItem, 12, 1);
        data.SetData(UserDataField.InvenRorurState, -1, 1);
        data.SetData(UserDataField.InvenRorurCoin, 40, 1L);
        Assert.Equal(before, JsonData<UserInfoData>.ToText(data));
    }
}
