using Skidvale.Core;
using Skidvale.Data;
using Skidvale.Localisation;
using Skidvale.Ui.Audio;

namespace Skidvale.Ui.General;

public sealed partial class GeneralUI
{
    private static readonly GeneralUIType[] drivingTexts =
    {
        GeneralUIType.Tutorial_N_Drivin_HowTo_Title_3, GeneralUIType.Tutorial_N_Driving_HowTo_3_1,
        GeneralUIType.Tutorial_N_Drivin_HowTo_Title_1, GeneralUIType.Tutorial_Go,
    };

    /// <summary>The invitation to the driving tutorial, offered after runs without a drift.</summary>
    public void TutorialDrivingActive(bool active)
    {
        if (active)
        {
            var texts = tutorialDriving.texts;
            for (var i = 0; i < drivingTexts.Length && i < texts.Count; i++) LanguageManager.Existing?.SetGeneralText(texts[i], drivingTexts[i]);
        }
        else if (tutorialDriving.panel?.ActiveSelf == true) AudioManager.Instance.Play(AudioType.SoundEffect_Two, StepClip, false);
        tutorialDriving.panel?.SetActive(active);
    }

    // The result screen's offer after two runs in a row without a drift.
    private static void OpenDrivingTutorialOffer() => Existing?.TutorialDrivingActive(true);

    /// <summary>The invitation's button: the practice track.</summary>
    public void OnClickStartTutorial()
    {
        if (tutorialDriving.panel?.ActiveSelf != true) return;
        GameManager.Instance.IsPratice = true;
        TutorialDrivingActive(false);
        SceneLoader.Load(SceneType.TutorialGame);
    }
}
