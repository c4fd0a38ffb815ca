using System.Collections;
using Skidvale.Core;
using Skidvale.Profile;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Tasks;
using Skidvale.Runtime.Ui;
using Skidvale.Ui.General;
using Util_Coroutine;

namespace Skidvale.Run;

// The header and the garage's side panels: hidden on activation, slid in by the appear routine.
public sealed partial class MenuUI
{
    public const float AppearTime = 0.5f;

    /// <summary>The garage's side button panels.</summary>
    public SceneObject? panelLeft;
    public SceneObject? panelRight;
    /// <summary>The rectangles of the side panels (found from the panels when not set).</summary>
    public RectTransform? left;
    public RectTransform? right;

    private bool InGarage => HomeStep == GameStep.InventoryMenu;

    private void ResolvePanels()
    {
        left ??= panelLeft?.RectTransform;
        right ??= panelRight?.RectTransform;
        top ??= userInfoUI?.SceneObject.RectTransform;
    }

    private void HidePanels()
    {
        userInfoUI?.IsActive(false);
        panelLeft?.SetActive(false);
        panelRight?.SetActive(false);
    }

    private IEnumerator Appear()
    {
        // References wired by the scene right after the menu was added are in place from here on.
        ResolvePanels();
        userInfoUI?.IsActive(true);
        if (InGarage)
        {
            panelLeft?.SetActive(true);
            panelRight?.SetActive(true);
            yield return SlidePanels(0f, PanelShift, PanelShift, 0f, AppearTime);
            // The first garage visit is led through the merge tutorial.
            if (GameSettings.ShowTutorialMerge == 0) GeneralUI.Instance.TutorialMergeActive_Step1(true);
        }
        // The reward popup of a scene still being built listens from its first frame on.
        yield return null;
        CheckVipDailyGive();
    }

    /// <summary>Left panel from <paramref name="leftFrom"/> to <paramref name="leftTo"/> (the right one mirrored) and the header
    /// from <paramref name="topFrom"/> to <paramref name="topTo"/>, together; ends with the header's move.</summary>
    private IEnumerator SlidePanels(float leftFrom, float leftTo, float topFrom, float topTo, float time)
    {
        if (left != null) StartTask(Tween.TweenRectTransform.PositionX(left, leftFrom, leftTo, time));
        if (right != null) StartTask(Tween.TweenRectTransform.PositionX(right, -leftFrom, -leftTo, time));
        if (top != null) yield return Tween.TweenRectTransform.PositionY(top, topFrom, topTo, time);
        else yield return new WaitSeconds(time);
    }
}
