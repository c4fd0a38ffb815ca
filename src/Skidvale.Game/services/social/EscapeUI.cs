using Skidvale.Runtime.Scene;
using Skidvale.Ui.Audio;
using Skidvale.Ui.General;

namespace Skidvale.Services.Social;

/// <summary>The exit confirmation the back key opens in the menus: stay (close the popup) or quit the game.</summary>
public sealed class EscapeUI : Component
{
    public const string ClickClip = "ad_button_basic";

    /// <summary>The popup's opening and closing; found on the same object when not set.</summary>
    public PopupAnimation? popupAnimation;

    /// <summary>True while the confirmation is open or closing.</summary>
    public bool IsOpen => SceneObject.ActiveSelf;

    protected override void Awake() => popupAnimation ??= GetComponent<PopupAnimation>();

    /// <summary>The stay button and the backdrop: closes the popup with its animation.</summary>
    public void OnClick_Close()
    {
        if (!IsOpen) return;
        Click();
        if (popupAnimation != null) popupAnimation.OnClick_Close();
        else SceneObject.SetActive(false);
    }

    /// <summary>The quit button: the host closes the window once the game has run its quit handling.</summary>
    public void OnClick_Escape()
    {
        if (!IsOpen) return;
        Click();
        World.RequestQuit();
    }

    private static void Click() => AudioManager.Existing?.Play(AudioType.SoundEffect_Three, ClickClip, false);
}
