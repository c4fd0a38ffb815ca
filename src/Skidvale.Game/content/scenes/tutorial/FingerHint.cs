using System.Numerics;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;

namespace Skidvale.Content.Scenes.Tutorial;

/// <summary>
/// The hand that shows the press: it goes down, holds while a ring spreads from the fingertip, and lifts again.
/// Runs on real time, since the lessons it explains freeze the game.
/// </summary>
public sealed class FingerHint : Component
{
    public const float Period = 1.4f;

    public RectTransform? hand;
    public RectTransform? ring;
    public Image? ringImage;

    private Vector2 rest;
    private float clock;

    protected override void Awake()
    {
        if (hand != null) rest = hand.AnchoredPosition;
    }

    protected override void OnEnable() => clock = 0f;

    protected override void Update()
    {
        clock = (clock + Time.UnscaledDeltaTime) % Period;
        var t = clock / Period;
        var down = t < 0.2f ? Smooth(t / 0.2f) : t < 0.8f ? 1f : 1f - Smooth((t - 0.8f) / 0.2f);
        if (hand != null)
        {
            hand.AnchoredPosition = rest + new Vector2(0f, -22f * down);
            var s = 1f - 0.08f * down;
            hand.LocalScale = new Vector3(s, s, 1f);
        }
        if (ring == null || ringImage == null) return;
        var spread = t < 0.2f ? 0f : MathF.Min(1f, (t - 0.2f) / 0.6f);
        var k = 0.35f + 1.1f * spread;
        ring.LocalScale = new Vector3(k, k, 1f);
        ringImage.Alpha = t < 0.2f ? 0f : 0.9f * (1f - spread);
    }

    private static float Smooth(float x) => x * x * (3f - 2f * x);
}
