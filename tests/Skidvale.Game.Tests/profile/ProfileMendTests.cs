/*
 * Writes damaged profiles to a temporary folder, loads them through UserInfoData.InitData and
 * checks what comes back. Three kinds of damage are covered: single values out of range, put in by
 * LoadWith; main, backup or temporary paths in odd states; and a profile path that is a symbolic
 * link. Tests that go on to save also check that the disk ends up in good order. All loads use the
 * same fixed time and the same tables, so mended values can be predicted exactly.
 */
using System.Text.Json.Nodes;
using Skidvale.Data;
using Skidvale.Game.Tests.Data;
using Skidvale.Profile;
using Skidvale.Runtime;

namespace Skidvale.Game.Tests.Profile;

// Stored values the game never writes are brought into range on load, so no reader crashes or drives a van that
// does not exist; files and folders in odd states give back the last good profile.
public class ProfileMendTests
{
    private static readonly DateTime Now = new(2026, 12, 23, 10, 57, 3, DateTimeKind.Utc);

    private static readonly SheetData Tables = new DesignTables().Build();

    // A whole profile as the game writes it (making it also writes it to the folder).
    private static string StoredProfile(Action<UserInfoData>? change = null)
    {
        var data = new UserInfoData(Now);
        data.InitData(Tables);
        data.MarkBonusVansAvailable();
        change?.Invoke(data);
        return JsonData<UserInfoData>.ToText(data);
    }

    /// <summary>
    /// Changes one key in an otherwise whole profile, so whatever is mended can be put down to that
    /// key. StoredProfile also writes to the folder, so the altered text must be written after it.
    /// The log sink is swapped only when a list is given, but it is restored either way.
    /// </summary>
    private static UserInfoData LoadWith(ProfileFolder folder, string key, string json, List<string>? log = null)
    {
        var node = JsonNode.Parse(StoredProfile())!.AsObject();
        node[key] = JsonNode.Parse(json);
        File.WriteAllText(folder.ProfilePath, node.ToJsonString());
        var saved = Log.Sink;
        if (log != null) Log.Sink = log.Add;
        try
        {
            var data = new UserInfoData(Now);
            Assert.False(data.InitData(Tables));
            return data;
        }
        finally { Log.Sink = saved; }
    }

    /// <summary>
    /// Each row holds the key, its stored JSON, a reader, the expected value and whether a "mended"
    /// line must be logged. In mySlotItemArray, 1, 40, 46 and 49 survive while 41, 45, 50 and -1
    /// become 0. A level of 4.7 is cut to 4 without a log line. A time in 2100 falls back to Now,
    /// but 11:00:00 is only 2 minutes 57 seconds ahead of Now and is kept.
    /// </summary>
    public static TheoryData<string, string, Func<UserInfoData, object>, object, bool> Values => new()
    {
        { "userLevel", "0", d => d.userLevel, 1, true },
        { "userLevel", "-7", d => d.userLevel, 1, true },
        { "userLevel", "5000", d => d.userLevel, Tables.UserLevelSheet.dataArray.Count, true },
        { "userExperience", "-3", d => d.userExperience, 0, true },
        { "userLevel", "1e20", d => d.userLevel, Tables.UserLevelSheet.dataArray.Count, true },   // beyond 32 bits
        { "userLevel", "4.7", d => d.userLevel, 4, false },
        { "userCoin", "-1e30", d => d.userCoin, 0L, true },
        { "userMergeLevel", "0", d => d.userMergeLevel, 1, true },
        { "userMergeLevel", "41", d => d.userMergeLevel, 40, true },
        { "userCoin", "-1000000000000", d => d.userCoin, 0L, true },
        { "userGem", "-1", d => d.userGem, 0L, true },
        { "userBestDrift", "-9", d => d.userBestDrift, 0, true },
        { "userSelectedRorurNumber", "0", d => d.userSelectedRorurNumber, 1, true },
        { "userSelectedRorurNumber", "46", d => d.userSelectedRorurNumber, 1, true },
        { "userSelectedRorurNumber", "7", d => d.userSelectedRorurNumber, 1, true },    // a van not yet made
        { "userSelectedRorurNumber", "43", d => d.userSelectedRorurNumber, 43, false },  // a bonus van may be driven
        { "missionTypeInt", "9", d => d.missionTypeInt, -1, true },
        { "vipGetRewardStep", "12", d => d.vipGetRewardStep, -1, true },
        { "mySlotItemArray", "[0, 1, 40, 41, 45, 46, 49, 50, -1, 0, 0, 0]", d => string.Join(",", d.mySlotItemArray), "0,1,40,0,0,46,49,0,0,0,0,0", true },
        { "mySlotItemInBoxArray", "[0, 40, 41, -2, 0, 0, 0, 0, 0, 0, 0, 0]", d => string.Join(",", d.mySlotItemInBoxArray), "0,40,0,0,0,0,0,0,0,0,0,0", true },
        { "myWaitingAdBox", "[3, 99, -1]", d => string.Join(",", d.myWaitingAdBox), "3,0,0", true },
        { "missionAchiveArray", "[-5, 3, -1, 0]", d => string.Join(",", d.missionAchiveArray), "-1,3,-1,0", true },
        { "myRorurCoinArray", "[-5]", d => d.myRorurCoinArray[0], (long)Tables.GetRorurSheetData(1).rorurCoin, true },
        { "vipGetTime", "\"2100-01-01T00:00:00Z\"", d => d.vipGetTime, "2026-12-23T10:57:03Z", true },
        { "freeRewardGetTime", "\"2026-12-23T11:00:00Z\"", d => d.freeRewardGetTime, "2026-12-23T11:00:00Z", false }, // within the drift tolerance
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void Stored_values_out_of_range_are_mended_on_load_and_logged(string key, string json, Func<UserInfoData, object> read,
        object expected, bool mended)
    {
        using var folder = new ProfileFolder();
        var log = new List<string>();
        var data = LoadWith(folder, key, json, log);
        // Both sides are boxed, so a row's expected value needs the exact type of the field: 0L
        // for coins, plain 0 for experience.
        Assert.Equal(expected, read(data));
        Assert.Equal(mended, log.Any(l => l.Contains("mended") && l.Contains(key)));
    }

    [Fact]
    public void Invalid_collection_states_are_reset_and_van_one_stays_owned()
    {
        using var folder = new ProfileFolder();
        // Gives 45 states, 5 + 1 + 39, where index 0 is van one. The 9 at index 0 becomes 2, the 4
        // at index 5 becomes 3 and the 0 at index 10 becomes 4, while the 3 at index 11 is valid
        // and stays.
        var states = Enumerable.Repeat(1, 5).Append(4).Concat(Enumerable.Repeat(4, 39)).ToArray();
        states[0] = 9;
        states[10] = 0;
        states[11] = 3;
        var data = LoadWith(folder, "myRorurStateArray", "[" + string.Join(",", states) + "]");
        Assert.Equal(2, data.myRorurStateArray[0]);
        Assert.Equal(3, data.myRorurStateArray[5]);
        Assert.Equal(4, data.myRorurStateArray[10]);
        Assert.Equal(3, data.myRorurStateArray[11]);
    }

    public enum Damage { MainIsFolder, MainLacksCoins, BackupIsFolder, TempIsFolder }

    // What the disk holds before the start; in every case the coins saved last (or the last good copy) come back
    // and the next saves work.
    [Theory]
    [InlineData(Damage.MainIsFolder, 500L)]
    [InlineData(Damage.MainLacksCoins, 500L)]
    [InlineData(Damage.BackupIsFolder, 600L)]
    [InlineData(Damage.TempIsFolder, 600L)]
    public void Odd_file_states_give_back_the_last_good_profile_and_saving_goes_on(Damage damage, long expected)
    {
        using var folder = new ProfileFolder();
        var first = new UserInfoData(Now);
        first.InitData(Tables);
        // Two saves leave 600 in the main file and 500 in the backup. Damage to the main file must
        // therefore give 500, and damage to the backup or temporary path 600.
        first.SetData(UserDataField.UserCoin, 500L);
        first.SaveData();
        first.SetData(UserDataField.UserCoin, 600L);
        first.SaveData();
        var path = folder.ProfilePath;
        switch (damage)
        {
            case Damage.MainIsFolder:
                File.Delete(path);
                Directory.CreateDirectory(path);
                break;
            // The file is still valid JSON here, so a missing coin field has to count as damage;
            // reading it as zero coins would lose the player's progress.
            case Damage.MainLacksCoins:
                var node = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
                node.Remove("userCoin");
                File.WriteAllText(path, node.ToJsonString());
                break;
            case Damage.BackupIsFolder:
                File.Delete(path + ".bak");
                Directory.CreateDirectory(path + ".bak");
                break;
            case Damage.TempIsFolder:
                Directory.CreateDirectory(path + ".tmp");
                break;
        }

        var next = new UserInfoData(Now);
        Assert.False(next.InitData(Tables));
        Assert.Equal(expected, next.userCoin);
        // Saving twice makes both the main file and the backup be written anew, even where a
        // folder stood in the way.
        next.SetData(UserDataField.UserCoin, 700L);
        next.SaveData();
        next.SetData(UserDataField.UserCoin, 800L);
        next.SaveData();
        Assert.Equal(800L, UserInfoData.LoadData(Tables)!.userCoin);
        Assert.True(File.Exists(path) && File.Exists(path + ".bak"));
        Assert.False(File.Exists(path + ".tmp") || Directory.Exists(path + ".tmp"));
    }

    [Fact]
    public void A_profile_that_is_a_link_is_written_through_to_its_target()
    {
        using var folder = new ProfileFolder();
        var elsewhere = Path.Combine(folder.Path, "synced");
        Directory.CreateDirectory(elsewhere);
        var target = Path.Combine(elsewhere, "profile.json");
        File.WriteAllText(target, StoredProfile(d => d.SetData(UserDataField.UserCoin, 42L)));
        // Building the stored text above also wrote a profile at this path, and a link cannot be
        // created where a file exists. The link's relative target is resolved from the folder that
        // holds the link.
        File.Delete(folder.ProfilePath);
        File.CreateSymbolicLink(folder.ProfilePath, Path.Combine("synced", "profile.json"));

        var data = new UserInfoData(Now);
        Assert.False(data.InitData(Tables));
        Assert.Equal(42L, data.userCoin);
        data.SetData(UserDataField.UserCoin, 43L);
        data.SaveData();

        // A save that renamed a new file over this path would turn the link into a plain file and
        // leave the target at 42, so both the link and the target's text are checked.
        Assert.NotNull(new FileInfo(folder.ProfilePath).LinkTarget);
        Assert.Contains("\"userCoin\": 43", File.ReadAllText(target));
    }
}
