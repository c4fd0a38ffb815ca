/*
 * Selects which profile value a UserInfoData.SetData call changes; a member takes effect only in
 * the overloads whose switch or test lists it, so the argument's type must match the field's.
 */
namespace Skidvale.Profile;

/// <summary>Names the fields of <see cref="UserInfoData"/> for its SetData overloads.</summary>
public enum UserDataField
{
    UserLevel = 0,
    UserExperience = 1,
    UserMergeLevel = 2,
    UserCoin = 3,
    UserGem = 4,
    UserBestDrift = 5,
    UserSelectedRorurNumber = 6,
    InvenRorurState = 7,
    InvenRorurCoin = 8,
    InvenSlotItem = 9,
    InvenSlotItemInBox = 10,
    InvenWaitingAdBox = 11,
    InvenWaitingSpBox = 12,
    MissionTypeInt = 13,
    MissionTimeToGet = 14,
    MissionAchiveArray = 15,
    MissionRewardTimeToGet = 16,
    VipGetTime = 17,
    VipGetRewardStep = 18,
    FreeRewardGetTime = 19,
}
