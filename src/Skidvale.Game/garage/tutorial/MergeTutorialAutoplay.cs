using System.Collections;
using System.Numerics;
using Skidvale.Core;
using Skidvale.Progression;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Tasks;
using Skidvale.Runtime.Ui;
using Skidvale.Ui.General;

namespace Skidvale.Garage;

/// <summary>
/// With the self-playing driver on, plays the merge tutorial as a player would: two quick buys, the drag onto the
/// twin van, the new-van view's button, the select button and the reward, each after a moment to read its panel.
/// </summary>
public sealed class MergeTutorialAutoplay : Component
{
    /// <summary>Real seconds spent on each step before acting.</summary>
    public const float ReadTime = 0.9f;
    public const float CarryTime = 0.6f;

    public MergeUI? merge;
    public OpenUI? openUI;

    protected override void Start()
    {
        if (SkidvaleGame.Options.Autoplay) StartTask(Play());
    }

    private IEnumerator Play()
    {
        var manager = GameManager.Instance;
        // The menu starts the tutorial once its panels are in.
        while (!manager.IsMergeTutorial)
        {
            if (Profile.GameSettings.ShowTutorialMerge == 1) yield break;
            yield return null;
        }
        var layer = GeneralUI.Instance;
        while (manager.IsMergeTutorial)
        {
            yield return Wait.RealtimeSeconds(ReadTime);
            // A level-up in the middle of a step is taken first, as a player would.
            if (World.FindObjectOfType<UserLevelUpUI>() is { getReward: false } levelUp)
            {
                levelUp.OnClick_GetReward();
                continue;
            }
            switch (layer.CurrentStep)
            {
                case Tutorial_MergeType.Step1:
                    merge?.OnClick_BuyQuick();
                    break;
                case Tutorial_MergeType.Step2:
                case Tutorial_MergeType.Step3:
                    if (InventoryTutorialHelper.Instance is { slotBtn: { } from, dragTarget: { } to }) yield return Carry(Flat(from), Flat(to));
                    break;
                case Tutorial_MergeType.Step4:
                    openUI?.OnClick_Select();
                    break;
                case Tutorial_MergeType.Step5:
                    foreach (var reward in World.FindObjectsOfType<RewardUI>())
                        if (reward.IsShowing) reward.OnClick_Get();
                    break;
                default:
                    if (World.FindObjectOfType<UnlockManager>() is { IsPlaying: true, getButton.ActiveInHierarchy: true } unlock) unlock.OnClick_Get();
                    break;
            }
        }
    }

    // The finger presses the first van, carries it across and lets go over its twin.
    private IEnumerator Carry(Vector2 from, Vector2 to)
    {
        var board = merge;
        if (board == null) yield break;
        board.PlayPress(from);
        var t = 0f;
        while (t < CarryTime)
        {
            yield return null;
            t += Time.UnscaledDeltaTime;
            board.PlayHold(Vector2.Lerp(from, to, MathF.Min(1f, t / CarryTime)));
        }
        board.PlayRelease(to);
    }

    private static Vector2 Flat(RectTransform rt) => new(rt.Position.X, rt.Position.Y);
}
