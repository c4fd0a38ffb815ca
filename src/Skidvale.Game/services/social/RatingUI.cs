using System.Globalization;
using Skidvale.Core;
using Skidvale.Runtime.Platform;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;
using Skidvale.Ui.Audio;
using Skidvale.Ui.General;

namespace Skidvale.Services.Social;

/// <summary>
/// Asks the player to rate the game: stars first; a good rating leads to the store prompt, a poor one to the
/// feedback prompt, which writes a mail with this computer's details.
/// </summary>
public sealed class RatingUI : Component
{
    public const string ClickClip = "ad_button_basic";
    public const string MailSubject = "[Skidvale] : Feedback";
    public const string MailBody = "Please rate it here. \n\n\n\n\n\n\n\n//=========================Info \n\n//AppVersion       : {0} \n\n//DeviceOS         : {1} \n\n//DeviceModel      : {2} \n\n//DeviceCPU        : {3} \n\n//DeviceGPU        : {4} \n\n//DeviceGPUVersion : {5} \n\n//=========================End \n\n//Time: {6} \n\n";
    /// <summary>Ratings from this many stars on go to the store prompt.</summary>
    public const int StoreStars = 4;

    /// <summary>0 the stars, 1 the store prompt, 2 the feedback prompt.</summary>
    public SceneObject[] ratingPopups = Array.Empty<SceneObject>();
    public Image[] yellowStars = Array.Empty<Image>();
    public bool isPushButton;
    public PopupAnimation? popupAnimation;

    /// <summary>Replaced by tests to see the mail link.</summary>
    public static Func<DateTime> LocalNow { get; set; } = static () => DateTime.Now;

    /// <summary>Shows the screen on its star panel.</summary>
    public void Open()
    {
        Init();
        if (ratingPopups.Length > 0) ratingPopups[0].SetActive(true);
        SceneObject.SetActive(true);
    }

    /// <summary>Reset: not committed, every panel hidden, no star lit.</summary>
    public void Init()
    {
        isPushButton = false;
        foreach (var p in ratingPopups) p.SetActive(false);
        foreach (var s in yellowStars) s.SceneObject.SetActive(false);
    }

    /// <summary>Lights the first <paramref name="fillCount"/> stars; the others keep their state.</summary>
    public void OnClick_FillStar(int fillCount)
    {
        if (isPushButton) return;
        for (var i = 0; i < Math.Min(fillCount, yellowStars.Length); i++) yellowStars[i].SceneObject.SetActive(true);
    }

    /// <summary>The stars lit now.</summary>
    public int LitStars
    {
        get
        {
            var n = 0;
            foreach (var s in yellowStars) if (s.SceneObject.ActiveSelf) n++;
            return n;
        }
    }

    /// <summary>The star panel's confirm button: a good rating goes to the store prompt, a poor one to the feedback prompt.</summary>
    public void OnClick_Submit()
    {
        var lit = LitStars;
        if (lit == 0) return;
        if (lit >= StoreStars) OnClick_OpenRate();
        else OnClick_OpenFeedback();
    }

    public void OnClick_OpenRate()
    {
        if (isPushButton) return;
        isPushButton = true;
        Show(1);
    }

    public void OnClick_OpenFeedback()
    {
        if (isPushButton) return;
        Show(2);
    }

    public void OpenStoreLink() => LinkOpener.Open(ConstValue.GetStoreLink());

    public void OnClick_SendEmail() => LinkOpener.Open(MailLink());

    public void OnClick_Close()
    {
        Init();
        if (popupAnimation != null && popupAnimation.IsActiveAndEnabled) popupAnimation.OnClick_Close();
        else SceneObject.SetActive(false);
    }

    public void OnClick_PlayAudio(string audioName) => AudioManager.Existing?.Play(AudioType.SoundEffect_Two, audioName, false);

    private void Show(int index)
    {
        for (var i = 0; i < ratingPopups.Length; i++) ratingPopups[i].SetActive(i == index);
    }

    /// <summary>The feedback mail: the address, the fixed subject and the body with this computer's details, escaped.</summary>
    public static string MailLink() => MailLink(ConstValue.FeedbackMailAddress, string.Format(CultureInfo.InvariantCulture, MailBody,
        DeviceInfo.AppVersion, DeviceInfo.OperatingSystemName, DeviceInfo.DeviceModel, DeviceInfo.ProcessorType,
        DeviceInfo.GraphicsDeviceName, DeviceInfo.GraphicsDeviceVersion,
        LocalNow().ToString("yyyy-MM-dd-HH-mm-ss", CultureInfo.InvariantCulture)));

    public static string MailLink(string address, string body) =>
        "mailto:" + address + "?subject=" + Escape(MailSubject) + "&body=" + Escape(body);

    /// <summary>Percent-encoding for links (UTF-8), with every "+" written as "%20".</summary>
    public static string Escape(string text) => System.Net.WebUtility.UrlEncode(text).Replace("+", "%20", StringComparison.Ordinal);
}
