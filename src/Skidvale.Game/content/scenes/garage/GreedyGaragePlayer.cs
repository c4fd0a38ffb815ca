using System.Numerics;
using Skidvale.Core;
using Skidvale.Garage;
using Skidvale.Profile;
using Skidvale.Progression;
using Skidvale.Runtime.Hosting;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;

namespace Skidvale.Content.Scenes.Garage;

/// <summary>
/// Plays the garage through the pointer like a quick, greedy player: takes any popup's reward, taps the balloon when
/// videos pay at once, opens boxes, merges the highest equal pair, buys with the quick-buy button whenever it can, and
/// sells its lowest van only when the garage is full and nothing else can be done. Besides the quick-buy button it takes
/// the van store's coin cards when they offer a better van.
/// </summary>
public sealed class GreedyGaragePlayer
{
    private readonly HeadlessHost host;
    private readonly bool takeBalloon;

    public GreedyGaragePlayer(HeadlessHost host, bool takeBalloon)
    {
        this.host = host;
        this.takeBalloon = takeBalloon;
    }

    public int Merges { get; private set; }
    public int BoxesOpened { get; private set; }
    public int VansBought { get; private set; }
    public int StoreBought { get; private set; }
    public int VansSold { get; private set; }

    public int LevelUpsTaken { get; private set; }
    public int NewVans { get; private set; }
    public int Balloons { get; private set; }

    private World World => host.World;
    private UserInfoData Profile => GameManager.Instance.UserInfoData;

    /// <summary>One decision, played out over the frames it takes; false when there was nothing to do this frame.</summary>
    public bool Act()
    {
        // A new van: the view holds the garage until its button is pressed.
        if (World.FindObjectOfType<UnlockManager>() is { IsPlaying: true } unlock)
        {
            if (unlock.getButton is not { ActiveInHierarchy: true } get) return false;
            NewVans++;
            Tap(get.Transform.Position);
            return true;
        }
        var board = World.FindObjectOfType<MergeUI>();
        if (board == null || board.IsMerge || board.DragStartSlot != null) return false;
        if (TakeRewards()) return true;
        if (takeBalloon && World.FindObjectOfType<PendulumChcker>() is { } balloon)
        {
            Balloons++;
            Tap(balloon.Transform.TransformPoint(new Vector3(0f, 220f, 0f)));
            return true;
        }
        var slots = board.slotList;
        var items = board.slotItemNumberList;
        for (var i = 0; i < slots.Count; i++)
        {
            if (!SlotItems.IsBox(items[i])) continue;
            BoxesOpened++;
            Tap(slots[i].Transform.Position);
            return true;
        }
        if (HighestPair(items) is var (a, b))
        {
            Merges++;
            Drag(slots[a].Transform.Position, slots[b].Transform.Position);
            return true;
        }
        if (!InventoryManager.IsFullSlot && Buy(board)) return true;
        if (InventoryManager.IsFullSlot && LowestVan(items) is int low && board.sellrectTr is { } sell)
        {
            VansSold++;
            Drag(slots[low].Transform.Position, sell.Position);
            return true;
        }
        return false;
    }

    // The best van it can pay for, no more than eight levels below the merge level: the quick-buy button's, or a coin
    // card of the van store (whose low levels sell for coins).
    private bool Buy(MergeUI board)
    {
        var profile = Profile;
        var m = profile.userMergeLevel;
        var floor = Math.Max(1, m - 8);
        var best = -1;
        for (var level = StoreCoinTop(m); level >= floor; level--)
            if (profile.myRorurCoinArray[level - 1] <= profile.userCoin) { best = level; break; }
        var quick = board.quickBuyRorurNumber;
        if (board.buyButtonQuick.RectTr is { } button && quick >= floor && quick >= best && board.QuickPrice() <= profile.userCoin)
        {
            VansBought++;
            Tap(button.Position);
            return true;
        }
        if (best < 0) return false;
        StoreBought++;
        StoreBuy(best);
        return true;
    }

    /// <summary>The highest level the store sells for coins at a merge level.</summary>
    public static int StoreCoinTop(int mergeLevel) => mergeLevel >= 6 ? mergeLevel - 5 : 1;

    // As the store's coin card does it: the van comes in a bought box, every price grows.
    private void StoreBuy(int level)
    {
        var profile = Profile;
        var price = profile.myRorurCoinArray[level - 1];
        MergeUI.DoGiveBoxItem((int)InvenSlotItem.Box_Buy, level);
        profile.SetData(UserDataField.UserCoin, profile.userCoin - price);
        MergeUI.RaisePrices(profile);
        profile.SaveData();
        InventoryManager.DoInitButtonUI();
        host.Frame();
    }

    private bool TakeRewards()
    {
        // The special box asks for a rating: the player answers "Later".
        foreach (var rating in World.FindObjectsOfType<Skidvale.Services.Social.RatingUI>())
        {
            var later = rating.ratingPopups.Where(static p => p.ActiveInHierarchy)
                .Select(static p => p.Transform.FindDeep("Text_Later Rating Button")).FirstOrDefault(static b => b != null);
            if (later == null) continue;
            Tap(later.Position);
            host.Seconds(0.5f);
            return true;
        }
        foreach (var reward in World.FindObjectsOfType<RewardUI>())
        {
            if (!reward.IsShowing) continue;
            if (reward.SceneObject.Transform.FindDeep(RewardUiFactory.GetKey + " Button") is { } get) Tap(get.Position);
            host.Seconds(0.7f);
            return true;
        }
        // The level-up and offline popups are taken as they stand: a sponsor break costs a player real time.
        foreach (var levelUp in World.FindObjectsOfType<UserLevelUpUI>())
        {
            if (levelUp.getReward) continue;
            levelUp.OnClick_GetReward();
            LevelUpsTaken++;
            return true;
        }
        foreach (var offline in World.FindObjectsOfType<OfflineRewardUI>())
        {
            if (offline.getReward) continue;
            offline.OnClick_GetReward();
            return true;
        }
        return false;
    }

    private static (int, int)? HighestPair(List<int> items)
    {
        var best = -1;
        (int, int)? pair = null;
        for (var i = 0; i < items.Count; i++)
        {
            if (!SlotItems.IsRorur(items[i]) || items[i] >= ConstValue.RorurBasicCount || items[i] <= best) continue;
            for (var j = i + 1; j < items.Count; j++)
                if (items[j] == items[i]) { best = items[i]; pair = (j, i); break; }
        }
        return pair;
    }

    private static int? LowestVan(List<int> items)
    {
        int? low = null;
        for (var i = 0; i < items.Count; i++)
            if (SlotItems.IsRorur(items[i]) && (low == null || items[i] < items[low.Value])) low = i;
        return low;
    }

    private void Tap(Vector3 at) => host.Tap(new Vector2(at.X, at.Y));

    private void Drag(Vector3 from, Vector3 to)
    {
        host.PointerDown(new Vector2(from.X, from.Y));
        host.Frame();
        host.PointerMove(new Vector2((from.X + to.X) / 2f, (from.Y + to.Y) / 2f));
        host.Frame();
        host.PointerMove(new Vector2(to.X, to.Y));
        host.Frame();
        host.PointerUp();
        host.Frame();
    }
}
