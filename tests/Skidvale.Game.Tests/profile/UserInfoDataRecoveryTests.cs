/*
 * Checks how a saved profile is rebuilt when its JSON is damaged, incomplete or gone. A test
 * spoils or removes the stored file, then builds a UserInfoData and calls InitData, which returns
 * false when progress was restored and true when a new profile was begun. UserInfoData is given no
 * path here, so a ProfileFolder has to be open before the first profile call and stay open until
 * the last.
 */
using Skidvale.Data;
using Skidvale.Game.Tests.Data;
using Skidvale.Profile;
using Skidvale.Runtime;

namespace Skidvale.Game.Tests.Profile;

public class UserInfoDataRecoveryTests
{
    private static readonly DateTime Now = new(2026, 12, 23, 10, 57, 3, DateTimeKind.Utc);

    private static readonly SheetData Tables = new DesignTables().Build();

    private static long Price(int level) => Tables.GetRorurSheetData(level).rorurCoin;

    [Fact]
    public void Lists_of_the_wrong_length_are_padded_or_cut_and_missing_keys_take_new_values()
    {
        using var folder = new ProfileFolder();
        File.WriteAllText(folder.ProfilePath, """
            {
              "userCoin": 77,
              "myRorurStateArray": [1, 1, 1, 1, 1, 3, 3],
              "myRorurCoinArray": [10, 20],
              "mySlotItemArray": [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14],
              "mySlotItemInBoxArray": null,
              "missionAchiveArray": [5],
              "missionGetTime": "2026-12-20T08:00:00.5000000Z",
              "vipGetTime": "not a date"
            }
            """);

        var data = new UserInfoData(Now);
        Assert.False(data.InitData(Tables));
        Assert.Equal(77, data.userCoin);
        Assert.Equal(1, data.userLevel);
        // Seven stored states are kept and 38 entries of 4 are added, which gives the full length
        // of 45.
        Assert.Equal(new[] { 1, 1, 1, 1, 1, 3, 3 }.Concat(Enumerable.Repeat(4, 38)), data.myRorurStateArray);
        // Missing prices come from the tables by level: indexes 0 and 1 keep 10 and 20, then
        // levels 3 to 40 fill indexes 2 to 39.
        Assert.Equal(new long[] { 10, 20 }.Concat(Enumerable.Range(3, 38).Select(Price)), data.myRorurCoinArray);
        Assert.Equal(Enumerable.Range(1, 12), data.mySlotItemArray);
        Assert.Equal(new int[12], data.mySlotItemInBoxArray);
        Assert.Equal(new[] { 5, -1, -1, -1 }, data.missionAchiveArray);
        // Times are kept to whole seconds, so the stored half second is dropped, while the
        // unparsable vipGetTime falls back to its new-profile value.
        Assert.Equal("2026-12-20T08:00:00Z", data.missionGetTime);
        Assert.Equal(UserInfoData.NewVipGetTime(Now), data.vipGetTime);
        Assert.Empty(data.myWaitingAdBox);
    }

    [Theory]
    [InlineData("{\"userLevel\": 3, \"userCoin\": 12")]   // torn write
    [InlineData("")]
    [InlineData("{\"userCoin\": \"lots\"}")]               // wrong value type
    [InlineData("[1, 2, 3]")]
    public void An_unreadable_profile_is_moved_aside_and_the_start_is_a_first_start(string broken)
    {
        using var folder = new ProfileFolder();
        File.WriteAllText(folder.ProfilePath, broken);

        var data = new UserInfoData(Now);
        Assert.True(data.InitData(Tables));
        Assert.Equal(Price(1), data.myRorurCoinArray[0]);
        // The damaged file stays in the folder under a longer name; only the prefix is matched,
        // whatever follows it.
        Assert.Contains(folder.Names(), n => n.StartsWith("UserInfoJson.json.corrupt-"));
        Assert.NotNull(UserInfoData.LoadData(Tables));
    }

    [Fact]
    public void An_unreadable_profile_with_a_good_previous_copy_keeps_the_progress()
    {
        using var folder = new ProfileFolder();
        var data = new UserInfoData(Now);
        data.InitData(Tables);
        data.SetData(UserDataField.UserCoin, 500L);
        data.SaveData();
        data.SetData(UserDataField.UserCoin, 600L);
        data.SaveData();
        // Cutting the JSON short leaves only the previous copy readable. The save of 600 had put
        // the 500 version there, so 500 comes back.
        File.WriteAllText(folder.ProfilePath, "{\"userLevel\": 3, \"use");

        var next = new UserInfoData(Now);
        Assert.False(next.InitData(Tables));
        Assert.Equal(500L, next.userCoin);
    }

    [Fact]
    public void A_deleted_profile_makes_the_next_start_a_first_start()
    {
        using var folder = new ProfileFolder();
        var data = new UserInfoData(Now);
        data.InitData(Tables);
        data.SetData(UserDataField.UserCoin, 900L);
        data.SaveData();

        // InitData and SaveData have each written once, so a previous copy exists too. If the
        // delete left it usable, the next start would recover from it and return false.
        data.DeleteData();
        Assert.False(UserInfoData.IsExistInfoData());
        Assert.Equal(900L, data.userCoin);   // memory untouched

        var next = new UserInfoData(Now);
        Assert.True(next.InitData(Tables));
        Assert.Equal(0L, next.userCoin);
    }

    [Fact]
    public void A_delete_that_fails_is_logged_not_thrown()
    {
        using var folder = new ProfileFolder();
        Directory.CreateDirectory(folder.ProfilePath);   // a folder in the file's place cannot be deleted as a file
        var lines = new List<string>();
        // Log.Sink is static, so the old sink is put back in finally; otherwise later tests would
        // log into this list.
        var saved = Log.Sink;
        Log.Sink = lines.Add;
        try
        {
            new UserInfoData(Now).DeleteData();
        }
        finally
        {
            Log.Sink = saved;
        }
        Assert.Contains(lines, l => l.Contains("UserInfoDataDelete Error => "));
    }
}
