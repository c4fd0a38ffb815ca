/*
 * Keeps the balloon moving with two endless tasks, one for scale and one for rotation, which start
 * afresh from the neutral pose each time it is enabled. A tap removes the balloon and then asks
 * for the ad, passing the spawner's reward along.
 */
using System.Collections;
using System.Numerics;
using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;
using Skidvale.Services.Ads;
using Util_Coroutine;

namespace Skidvale.Garage;

/// <summary>Swings and pulses the balloon, and takes its tap: the balloon goes and the video is offered.</summary>
public sealed class PendulumChcker : Component
{
    public const float PulseScale = 0.875f;
    public const float PulseTime = 1.2f;
    public const float SwingTime = 1.5f;
    public const float SwingDegrees = 30f;

    public RectTransform? imageRectTr;
    private Quaternion left, right;

    protected override void Awake()
    {
        imageRectTr ??= SceneObject.RectTransform;
        // Converts degrees to radians, so 30 becomes about 0.524.
        right = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, SwingDegrees * MathF.PI / 180f);
        left = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -SwingDegrees * MathF.PI / 180f);
    }

    protected override void OnEnable()
    {
        Transform.LocalScale = Vector3.One;
        Transform.LocalRotation = Quaternion.Identity;
        StartTask(Pulse());
        StartTask(Swing());
    }

    /// <summary>
    /// Neither loop ends by itself, and OnEnable starts a new pair.
    /// </summary>
    protected override void OnDisable() => StopAllTasks();

    private IEnumerator Pulse()
    {
        var small = new Vector3(PulseScale, PulseScale, 1f);
        // The pulse runs between 0.875 and 0.9625, below full size; Z is put back to 1 so that
        // only width and height change.
        var big = small * 1.1f;
        big.Z = 1f;
        while (true)
        {
            yield return Tween.TweenTransform.LocalScale(Transform, big, PulseTime);
            yield return Tween.TweenTransform.LocalScale(Transform, small, PulseTime);
        }
    }

    private IEnumerator Swing()
    {
        // The first swing covers 30 degrees from upright, the later ones 60 in the same time.
        while (true)
        {
            yield return Tween.TweenTransform.Rotation(Transform, right, SwingTime);
            yield return Tween.TweenTransform.Rotation(Transform, left, SwingTime);
        }
    }

    public void OnClick_OpenBalloonBox()
    {
        BalloonSpawner.DoDespawnBalloon();
        AdsUtility.ShowAd(AdTimeing_Type.Baloon_getcar, BalloonSpawner.BalloonAdPlacements, BalloonSpawner.BalloonAdWeights, BalloonSpawner.Reward);
    }
}
