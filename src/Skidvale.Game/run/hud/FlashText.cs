/*
 * Blinks a text between alpha 0.3 and 1 from a task started at each enable. Text and touch surface
 * are both switched off first, and Blink turns them on together after 0.6 s.
 */
using System.Collections;
using Skidvale.Runtime.Animation;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Tasks;
using Skidvale.Runtime.Ui;
using Util_Coroutine;

namespace Skidvale.Run;

/// <summary>A blinking prompt; it holds the touch surface off for a moment after it appears so a stray tap is not taken.</summary>
public sealed class FlashText : Component
{
    private static readonly WaitSeconds showDelay = new(0.6f);
    private static readonly WaitSeconds hold = new(0.3f);

    public Text text = null!;
    public TouchScreen? touchScreen;
    public Curve flashAniCurve = Tween.defaultCurve;

    protected override void Awake()
    {
        // References that are already set are kept; the surface search includes inactive objects
        // because InGameUI hides its touch surface between runs.
        text ??= GetComponent<Text>()!;
        touchScreen ??= World.FindObjectOfType<TouchScreen>(includeInactive: true);
    }

    protected override void OnEnable()
    {
        text.Enabled = false;
        if (touchScreen != null) touchScreen.Enabled = false;
        StartTask(Blink());
    }

    private IEnumerator Blink()
    {
        yield return showDelay;
        text.Enabled = true;
        if (touchScreen != null) touchScreen.Enabled = true;
        text.Alpha = 0.3f;
        // Has no exit of its own; one cycle is 0.75 s up, 0.3 s held and 0.75 s down, about 1.8 s.
        while (true)
        {
            yield return Tween.TweenUI.TextAlpha(text, 1f, 0.75f, flashAniCurve);
            yield return hold;
            yield return Tween.TweenUI.TextAlpha(text, 0.3f, 0.75f, flashAniCurve);
        }
    }
}
