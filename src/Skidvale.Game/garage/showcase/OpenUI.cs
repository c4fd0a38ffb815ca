/*
 * Shows one van at a time and lets the player choose it to drive. InitRorurUI sets the number, the
 * state, at most one of the three buttons, the texts and the bonus mark; SelectUI calls it while
 * browsing, and it also handles the garage's event. OnClick_Select checks the profile again,
 * stores and saves the number, and then asks for the Use state through ShowSelected.
 */
using Skidvale.Core;
using Skidvale.Localisation;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;
using Skidvale.Ui.Audio;
using Skidvale.Ui.General;

namespace Skidvale.Garage;

/// <summary>
/// The showcase's info panel: the shown van's name and description, and select for an obtained van, in use for
/// the van driven now, or a lock for a level not yet made.
/// </summary>
public sealed partial class OpenUI : Component
{
    public const string ButtonClip = "ad_button_basic";
    public const string LockedClip = "ad_button_locked";

    public int showRorurNumber;
    public InvenRorurState invenRorurState;
    public SceneObject? bonusMark;
    public SceneObject? namePanel;
    public Text? rorurName;
    public Text? rorurEx;
    public SceneObject? selectButton;
    public SceneObject? inUseButton;
    public SceneObject? lockButton;

    public void InitRorurUI(SelectType type, int number)
    {
        // All three go off first, so a case only has to switch its own on; a Merge for a bonus
        // number matches no case and leaves them all hidden.
        selectButton?.SetActive(false);
        inUseButton?.SetActive(false);
        lockButton?.SetActive(false);
        showRorurNumber = number;
        switch (type)
        {
            case SelectType.Select:
                // Numbers above RorurBasicCount are bonus vans; if that count were 20, number 20
                // would be Merged and 21 BonusAvailable.
                invenRorurState = number <= ConstValue.RorurBasicCount ? InvenRorurState.Merged : InvenRorurState.BonusAvailable;
                selectButton?.SetActive(true);
                break;
            case SelectType.Use:
                invenRorurState = InvenRorurState.InUse;
                inUseButton?.SetActive(true);
                break;
            case SelectType.Merge when number <= ConstValue.RorurBasicCount:
                invenRorurState = InvenRorurState.No_Merged;
                lockButton?.SetActive(true);
                break;
        }
        WriteTexts();
        bonusMark?.SetActive(number > ConstValue.RorurBasicCount);
    }

    private void WriteTexts()
    {
        // With no language manager the texts stay as they are; a later refresh event runs this
        // again.
        var language = LanguageManager.Existing;
        language?.SetRorurNameText(rorurName, showRorurNumber);
        language?.SetRorurExText(rorurEx, showRorurNumber);
    }

    public void OnClick_Select()
    {
        var number = showRorurNumber;
        // Only a van that has been made (or a bonus van) can be driven; anything else is a stale panel.
        if (!RorurStates.IsObtained(GameManager.Instance.UserInfoData, number))
        {
            AudioManager.Instance.Play(AudioType.SoundEffect_One, LockedClip, false);
            return;
        }
        // Reached only for an obtained van, so a refused click does not move the tutorial on.
        GeneralUI.Instance.OnTutorialChangeState(Tutorial_MergeType.Step5);
        AudioManager.Instance.Play(AudioType.SoundEffect_One, ButtonClip, false);
        var profile = GameManager.Instance.UserInfoData;
        profile.SetData(Profile.UserDataField.UserSelectedRorurNumber, number);
        profile.SaveData();
        ShowSelected(number);
    }

    public void OnClick_InUse() => AudioManager.Instance.Play(AudioType.SoundEffect_One, ButtonClip, false);

    public void OnClick_Lock() => AudioManager.Instance.Play(AudioType.SoundEffect_One, LockedClip, false);
}
