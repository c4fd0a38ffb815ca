using System.Numerics;
using Skidvale.Core;
using Skidvale.Garage;
using Skidvale.Profile;
using Skidvale.Runtime.Hosting;
using Skidvale.Services.Ads;

namespace Skidvale.Game.Tests.Garage;

/// <summary>The real garage scene after both lessons, with slots and coins set up before it opens.</summary>
internal sealed class GarageFixture : IDisposable
{
    private readonly GameFixture game;

    public GarageFixture(int userLevel = 1, int[]? slots = null, int[]? inBox = null, long coins = 0, int mergeLevel = 1,
        AdsAvailability ads = AdsAvailability.Instant, Action<UserInfoData>? setUp = null)
    {
        game = new GameFixture(options: new GameOptions { Language = "English", Ads = ads });
        AdsUtility.IsShowingAd = false;
        GameSettings.ShowTutorialDriving = 1;
        GameSettings.ShowTutorialMerge = 1;
        Host.Frame();
        var p = Profile;
        p.SetData(UserDataField.UserLevel, userLevel);
        p.SetData(UserDataField.UserCoin, coins);
        p.SetData(UserDataField.UserMergeLevel, mergeLevel);
        for (var i = 0; i < ConstValue.SlotMaxCount; i++)
        {
            p.SetData(UserDataField.InvenSlotItem, i, slots != null && i < slots.Length ? slots[i] : 0);
            p.SetData(UserDataField.InvenSlotItemInBox, i, inBox != null && i < inBox.Length ? inBox[i] : 0);
        }
        setUp?.Invoke(p);
        SceneLoader.Load(SceneType.Inventory);
        Host.Frame();
        Host.Frame();
    }

    public HeadlessHost Host => game.Host;
    public UserInfoData Profile => GameManager.Instance.UserInfoData;
    public MergeUI Board => Host.World.FindObjectOfType<MergeUI>(includeInactive: true)!;

    public UnlockManager Unlock => Host.World.FindObjectOfType<UnlockManager>(includeInactive: true)!;
    public InventoryManager Inventory => Host.World.FindObjectOfType<InventoryManager>()!;

    public int[] Items => Board.slotItemNumberList.ToArray();

    public Vector2 SlotAt(int i) => Flat(Board.slotList[i].Transform.Position);

    public static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>
    /// Presses on slot <paramref name="from"/>, carries over a few frames and lets go at <paramref name="to"/>; then lets any
    /// merge finish, taking the new-van view's button when a level is made for the first time.
    /// </summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        Host.PointerDown(from);
        Host.Frame();
        Host.PointerMove((from + to) / 2f);
        Host.Frame();
        Host.PointerMove(to);
        Host.Frame();
        Host.PointerUp();
        Host.Frame();
        TakeNewVan();
    }

    /// <summary>Lets a merge finish; when it made a new level, waits for the new-van view's button and presses it.</summary>
    public void TakeNewVan()
    {
        var board = Board;
        Host.RunUntil(() => !board.IsMerge || Unlock.IsPlaying, 3f);
        if (!Unlock.IsPlaying) return;
        Host.RunUntil(() => Unlock.getButton!.ActiveSelf, 5f);
        Unlock.OnClick_Get();
        Host.RunUntil(() => !board.IsMerge, 3f);
    }

    public void DragSlots(int from, int to) => Drag(SlotAt(from), SlotAt(to));

    public UserInfoData Stored
    {
        get
        {
            Profile.FlushSave();
            return UserInfoData.LoadData(GameManager.Instance.SheetData!)!;
        }
    }

    public void Dispose()
    {
        AdsUtility.IsShowingAd = false;
        game.Dispose();
    }
}
