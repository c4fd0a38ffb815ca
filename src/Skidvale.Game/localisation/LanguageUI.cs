using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Platform;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;
using Skidvale.Ui.Audio;

namespace Skidvale.Localisation;

/// <summary>
/// The language buttons of the settings screen. Each button's object is named after its language and its first
/// child holds the label; a press changes the language at once and stores the choice.
/// </summary>
public sealed class LanguageUI : Component
{
    public const string ClickClip = "ad_button_basic";

    /// <summary>Raised after a language button changed the language, so the garage redraws its own texts.</summary>
    public static event Action? OnLanguageChanged;

    public List<Button> languageButtonArray = new();
    public List<Text?> languageTextArray = new();
    public int previousIndex;
    public AbleSprite ableSprite = new();
    public Color textDisableColor = new(0.55f, 0.58f, 0.66f);

    /// <summary>Raises <see cref="OnLanguageChanged"/>; nothing happens when nobody listens.</summary>
    public static void DoLanguageChanged() => OnLanguageChanged?.Invoke();

    protected override void Awake()
    {
        previousIndex = 0;
        languageTextArray.Clear();
        var current = LanguageManager.Instance.SystemLanguage.ToString();
        for (var i = 0; i < languageButtonArray.Count; i++)
        {
            var button = languageButtonArray[i];
            var index = i;
            var name = button.SceneObject.Name;
            button.OnClick.AddListener(() => OnClick_PlayAudio(ClickClip));
            button.OnClick.AddListener(() => OnClick(index, name));
            var label = button.Transform.ChildCount > 0 ? button.Transform.GetChild(0).SceneObject.GetComponent<Text>() : null;
            languageTextArray.Add(label);
            if (name == current)
            {
                Highlight(i, true);
                previousIndex = i;
            }
        }
    }

    /// <summary>Bound to button <paramref name="index"/> with its object name.</summary>
    public void OnClick(int index, string name)
    {
        var language = LanguageNames.Parse(name);
        SettingsStore.Current.SetString(LanguageManager.SettingsKey, name);
        LanguageManager.Instance.SystemLanguage = language;
        Highlight(previousIndex, false);
        Highlight(index, true);
        previousIndex = index;
        DoLanguageChanged();
    }

    public void OnClick_PlayAudio(string clipName) => AudioManager.Existing?.Play(AudioType.SoundEffect_Two, clipName, false);

    private void Highlight(int index, bool on)
    {
        if (index < 0 || index >= languageButtonArray.Count) return;
        var image = languageButtonArray[index].GetComponent<Image>();
        var sprite = ableSprite.Pick(on);
        if (image != null && sprite != null) image.Sprite = sprite;
        var label = index < languageTextArray.Count ? languageTextArray[index] : null;
        if (label != null) label.Color = on ? Color.White : textDisableColor;
    }
}
