using Skidvale.Core;
using Skidvale.Data;
using Skidvale.Localisation;
using Skidvale.Ui.Audio;

namespace Skidvale.Ui.General;

public sealed partial class GeneralUI
{
    public const string ResumeClip = "ad_button_basic";

    /// <summary>
    /// Raises (true) or closes (false) the pause screen: time scale 0 and every channel paused while it is up.
    /// Does nothing while a tutorial holds the game.
    /// </summary>
    public void PauseActive(bool isPause)
    {
        var manager = GameManager.Instance;
        if (manager.IsPlayingTutorial) return;
        var texts = pausePanel?.texts;
        if (isPause)
        {
            var language = LanguageManager.Existing;
            if (language != null && texts != null)
            {
                if (texts.Count > 0) language.SetGeneralText(texts[0], GeneralUIType.Pause_Title);
                if (texts.Count > 1) language.SetGeneralText(texts[1], GeneralUIType.Pause_Tap);
            }
        }
        else AudioManager.Instance.Play(AudioType.SoundEffect_Two, ResumeClip, false);

        manager.IsPausing = isPause;
        manager.TimeManager?.SetPause(isPause);
        AudioManager.Instance.SetPause(isPause);
        pausePanel?.panel?.SetActive(isPause);
    }

    /// <summary>The pause screen's tap: back to the run.</summary>
    public void OnClick_Resume()
    {
        if (GameManager.Existing?.IsPausing == true) PauseActive(false);
    }
}
