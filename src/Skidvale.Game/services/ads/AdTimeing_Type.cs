namespace Skidvale.Services.Ads;

/// <summary>Where a rewarded request comes from; names the outcome's analytics events.</summary>
public enum AdTimeing_Type
{
    Tutorial_Merge = 0,
    Racing_Continue = 1,
    Racing_IncreseCoin = 2,
    Offline_IncreseCoin = 4,
    Levelup_IncreseCoin = 6,
    Inventory_BuyCar = 9,
    Inventory_CarlistBuyCar = 10,
    Baloon_getcar = 11,
    Mession_IncreseCoin = 12,
}
