using Skidvale.Cars;
using Skidvale.Core;
using Skidvale.Road;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;
using Skidvale.Ui.Widgets;

namespace Skidvale.Run;

/// <summary>
/// The end screen of a run. While the van drives it adds up the run's coins and gems; at the final game over it
/// applies the bonuses, keeps the best drift, plays its panels in and pays once, or five times after a video.
/// </summary>
public sealed partial class ResultUI : Component
{
    public const int CoinTrailCount = 7;
    public const int GemTrailCount = 5;
    public const int CoinsPerDrift = 5;
    public const int BonusVanFirst = ConstValue.RorurBasicCount + 1;

    /// <summary>Set by a run that ended without a drift, cleared by any run with one; outlives the scene.</summary>
    public static bool isPraticeFlag;

    public long GetCoin;
    public long GetGem;

    public CanvasGroup resultCanvasGroup = null!;
    /// <summary>The card that slides up into place when the screen opens.</summary>
    public RectTransform? card;
    /// <summary>The card's shadow, sized with it.</summary>
    public RectTransform? cardShadow;
    public Text drift = null!;
    public Text bestDrift = null!;
    public PanelUI gemPanel = null!;
    public PanelUI pefectPanel = null!;
    public PanelUI bonusVanPanel = null!;
    public PanelUI coinFivePanel = null!;
    public PanelUI coinOnePanel = null!;
    public PanelUI playAgainPanel = null!;
    public SceneObject newRecordTr = null!;
    public SceneObject newRecordFxTr = null!;
    public SceneObject fxTr = null!;
    public Image gemICon = null!;
    public Image coinOneICon = null!;
    public Image coinFiveICon = null!;
    /// <summary>Shows the driven bonus van on its panel.</summary>
    public Image? bonusVanICon;

    private readonly List<TrailUI> coinTrails = new(CoinTrailCount);
    private readonly List<TrailUI> gemTrails = new(GemTrailCount);

    // One final result per scene: a second GameOver (or a stray one after the screen opened) must not bump the
    // counters, multiply the coins again or replay the screen.
    private bool shown;
    // The run is paid at most once, whatever arrives later (a late video result, a second press).
    private bool paid;

    public bool IsShown => shown;

    public bool IsPaid => paid;

    protected override void Awake()
    {
        var trails = fxTr.Transform;
        for (var i = 0; i < trails.ChildCount; i++)
        {
            var trail = trails.GetChild(i).SceneObject.GetComponent<TrailUI>();
            if (trail == null) continue;
            if (coinTrails.Count < CoinTrailCount) coinTrails.Add(trail);
            else if (gemTrails.Count < GemTrailCount) gemTrails.Add(trail);
        }
        HideAll();
        StopAllTasks();
    }

    protected override void OnEnable()
    {
        CarDetector.OnDriftEnd += AddGetCoin;
        RoadManager.OnRoadLevelUp += AddGetGem;
        InGameManager.OnGameOver += Init;
    }

    protected override void OnDisable()
    {
        CarDetector.OnDriftEnd -= AddGetCoin;
        RoadManager.OnRoadLevelUp -= AddGetGem;
        InGameManager.OnGameOver -= Init;
    }

    private void HideAll()
    {
        resultCanvasGroup.Alpha = 0f;
        resultCanvasGroup.Interactable = false;
        resultCanvasGroup.BlocksRaycasts = false;
        gemPanel.Hide();
        pefectPanel.Hide();
        bonusVanPanel.Hide();
        coinFivePanel.Hide();
        coinOnePanel.Hide();
        playAgainPanel.Hide();
        newRecordTr.SetActive(false);
        newRecordFxTr.SetActive(false);
    }

    /// <summary>Every completed drift, perfect or not: at least 5 coins, more on higher roads and with a richer garage.</summary>
    public void AddGetCoin(bool _isPerfect) => GetCoin = Saturating.Add(GetCoin, DriftCoins(InGameManager.RoadLevel));

    public static long DriftCoins(int roadLevel)
    {
        var manager = GameManager.Instance;
        var weight = manager.SheetData?.GetRoadSheetData(roadLevel).roadCoinWeight ?? 0f;
        var income = (int)manager.IncreaseCoinBySeconds;
        return Saturating.Add(Saturating.ToLong((double)weight * income), CoinsPerDrift);
    }

    /// <summary>The end of a level-up stretch pays the gems of the level it finished.</summary>
    public void AddGetGem(bool _onBegin)
    {
        if (_onBegin) return;
        var level = InGameManager.RoadLevel;
        if (level < 0 || level > ConstValue.MaximumRoadLevel) return;
        GetGem = Saturating.Add(GetGem, GameManager.Instance.FindGetGemInfo(level).getGem);
    }
}
