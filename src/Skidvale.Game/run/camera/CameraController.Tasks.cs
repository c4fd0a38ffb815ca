/*
 * Eases the camera's damping, offset, field of view and background colour over several frames.
 * CameraController starts these as tasks, and each writes its camera value every frame; ReSet
 * stops them midway, so it sets the field of view again itself.
 */
using System.Collections;
using Skidvale.Runtime.Maths;
using Util_Coroutine;

namespace Skidvale.Run;

public sealed partial class CameraController
{
    public const float DampingLocked = 100f;
    public const float DampingGlideStart = 10f;

    /// <summary>A view change glides for a second, then the camera locks onto its offset again.</summary>
    public IEnumerator SetDamping(bool _isChangeDamping)
    {
        if (!_isChangeDamping)
        {
            Damping = DampingLocked;
            yield break;
        }
        yield return Tween.TweenValue.TweenFloat(DampingGlideStart, DampingLocked, 1f, SetDampingValue);
        Damping = DampingLocked;
    }

    private void SetDampingValue(float value) => Damping = value;

    /// <summary>Eases the offset to the left view; each step starts where the last one left off.</summary>
    public IEnumerator LerpMove(float time)
    {
        // Blending from the current value makes the steps compound: two steps at weight 0.5 cover
        // 75 percent of the way. The last step sets the view exactly, and time must be above zero
        // because it divides.
        var t = 0f;
        while (true)
        {
            t += Time.DeltaTime / time;
            var w = defaultCurve.Evaluate(MathX.Clamp01(t));
            DistanceInTarget = t >= 1f ? leftViewPos : System.Numerics.Vector3.Lerp(DistanceInTarget, leftViewPos, w);
            RotationInTarget = t >= 1f ? leftViewRot : System.Numerics.Quaternion.Lerp(RotationInTarget, leftViewRot, w);
            if (t >= 1f) yield break;
            yield return null;
        }
    }

    public IEnumerator LerpFieldOfView(float start, float end, float time)
    {
        var t = 0f;
        while (true)
        {
            t += Time.DeltaTime / time;
            // Measured from the given start, not the current view, so the first step jumps there
            // if they differ; unclamped, so a curve that passes 1 overshoots before the exact end.
            Camera.FieldOfView = t >= 1f ? end : MathX.LerpUnclamped(start, end, defaultCurve.Evaluate(t));
            if (t >= 1f) yield break;
            yield return null;
        }
    }

    public IEnumerator ChangeCameraBackgroundColor(string _startColor, string _endColor, float _changeTime)
    {
        // If either colour cannot be parsed, the background stays as it is.
        if (!Color.TryParseHex(_startColor, out var start) || !Color.TryParseHex(_endColor, out var end)) yield break;
        yield return Tween.TweenValue.TweenColor(start, end, _changeTime, SetBackgroundColor);
    }

    private void SetBackgroundColor(Color color) => Camera.BackgroundColor = color;
}
