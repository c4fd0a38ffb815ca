/*
 * Builds a hidden bar at the bottom centre of a parent rectangle and shows it once, in keyboard or
 * gamepad wording, at a key press. Build leaves the bar inactive but puts this component on the
 * parent object, so Update does not depend on the bar being active. The field shownAt holds the
 * whole state: negative means idle, otherwise it is the unscaled time at which the line came up,
 * and Update works out the alpha from it.
 */
using System.Numerics;
using Skidvale.Content.Ui;
using Skidvale.Localisation;
using Skidvale.Profile;
using Skidvale.Runtime.Input;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;

namespace Skidvale.Ui.General;

/// <summary>
/// The first time a keyboard or a gamepad is used, a small line at the foot of the screen says which keys do what,
/// for a few seconds; never again after that.
/// </summary>
public sealed class KeyHintLine : Component
{
    public const string KeyboardKey = "Text_KeyHint";
    public const string GamepadKey = "Text_PadHint";
    public const float FadeIn = 0.3f, Hold = 6f, FadeOut = 0.6f;

    public CanvasGroup? group;
    public Text? label;
    private float shownAt = -1f;

    /// <summary>True while the line is on screen.</summary>
    public bool IsShowing => shownAt >= 0f;

    public static KeyHintLine Build(RectTransform root)
    {
        var rect = UiFactory.Rect(root, "Key Hint", new Vector2(1000, 80), new Vector2(0, 24),
            anchorMin: new Vector2(0.5f, 0f), anchorMax: new Vector2(0.5f, 0f), pivot: new Vector2(0.5f, 0f));
        UiFactory.Image(rect, new Color(0.06f, 0.07f, 0.18f, 0.78f), SpriteFactory.RoundedRect(43));
        var text = UiFactory.Text(rect, KeyboardKey, "Arrows or Tab: move · Enter: press · Esc: back · F11: full screen", 34,
            Color.White, new Vector2(950, 76), Vector2.Zero);
        text.Overflow = TextOverflow.ShrinkToFit;
        text.MinFontSize = 22;
        var group = rect.SceneObject.AddComponent<CanvasGroup>(g => { g.Alpha = 0f; g.BlocksRaycasts = false; g.Interactable = false; });
        rect.SceneObject.SetActive(false);
        return root.SceneObject.AddComponent<KeyHintLine>(k => { k.group = group; k.label = text; });
    }

    protected override void Update()
    {
        if (group == null || label == null) return;
        var input = World.Input;
        if (!IsShowing)
        {
            if (!input.AnyKeyDown || DesktopSettings.KeyHintShown) return;
            // Only these seven pad buttons choose the gamepad wording; a press seen by AnyKeyDown
            // alone gets the keyboard one.
            var pad = input.GetKeyDown(Key.PadSouth) || input.GetKeyDown(Key.PadEast) || input.GetKeyDown(Key.PadStart)
                || input.GetKeyDown(Key.PadUp) || input.GetKeyDown(Key.PadDown) || input.GetKeyDown(Key.PadLeft) || input.GetKeyDown(Key.PadRight);
            // Set before the line appears, so once it has faded the check above returns early.
            DesktopSettings.KeyHintShown = true;
            LanguageManager.Existing?.Translate(label, pad ? GamepadKey : KeyboardKey, "");
            group.SceneObject.SetActive(true);
            shownAt = Time.UnscaledTime;
        }
        var t = Time.UnscaledTime - shownAt;
        // Rises over 0.3 s, stays at 1 until 6.3 s, then falls until 6.9 s: t = 0.15 gives 0.5,
        // and t = 6.6 gives 1 - 0.3 / 0.6 = 0.5. Past 6.9 the value drops below 0, but the bar is
        // switched off in the same call.
        group.Alpha = t < FadeIn ? t / FadeIn : t < FadeIn + Hold ? 1f : 1f - (t - FadeIn - Hold) / FadeOut;
        if (t < FadeIn + Hold + FadeOut) return;
        group.SceneObject.SetActive(false);
        shownAt = -1f;
    }
}
