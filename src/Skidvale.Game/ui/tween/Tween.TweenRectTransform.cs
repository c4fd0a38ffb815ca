using System.Collections;
using System.Numerics;
using Skidvale.Runtime.Animation;
using Skidvale.Runtime.Ui;

namespace Util_Coroutine;

public static partial class Tween
{
    /// <summary>Tweens of interface rectangles: anchored position, size and scale.</summary>
    public static class TweenRectTransform
    {
        public static IEnumerator Position(RectTransform target, Vector2 end, float time, Curve? curve = null) =>
            Vector(target, sizeDelta: false, end, time, curve);

        /// <summary>As the 2-vector form: the current position counts with Z 0 and Z of the result is dropped.</summary>
        public static IEnumerator Position(RectTransform target, Vector3 end, float time, Curve? curve = null) =>
            Vector(target, sizeDelta: false, new Vector2(end.X, end.Y), time, curve);

        /// <summary>X of the anchored position; Y is re-read every frame.</summary>
        public static IEnumerator PositionX(RectTransform target, float end, float time, Curve? curve = null) =>
            Axis(target, 0, null, end, time, curve);

        /// <summary>X of the anchored position from <paramref name="start"/>, applied at once.</summary>
        public static IEnumerator PositionX(RectTransform target, float start, float end, float time, Curve? curve = null) =>
            Axis(target, 0, start, end, time, curve);

        /// <summary>Y of the anchored position from <paramref name="start"/>, applied at once; X is re-read every frame.</summary>
        public static IEnumerator PositionY(RectTransform target, float start, float end, float time, Curve? curve = null) =>
            Axis(target, 1, start, end, time, curve);

        public static IEnumerator SizeDelta(RectTransform target, Vector2 end, float time, Curve? curve = null) =>
            Vector(target, sizeDelta: true, end, time, curve);

        /// <summary>X and Y of the local scale from their current values; the Z scale is set to 0.</summary>
        public static IEnumerator Scale(RectTransform target, Vector2 end, float time, Curve? curve = null)
        {
            var from = new Vector2(target.LocalScale.X, target.LocalScale.Y);
            var p = new TweenProgress(target, time, curve);
            while (p.Next(out var f))
            {
                var s = Lerp(from, end, f);
                target.LocalScale = new Vector3(s.X, s.Y, 0f);
                yield return null;
            }
        }

        private static IEnumerator Vector(RectTransform target, bool sizeDelta, Vector2 end, float time, Curve? curve)
        {
            var from = sizeDelta ? target.SizeDelta : target.AnchoredPosition;
            var p = new TweenProgress(target, time, curve);
            while (p.Next(out var f))
            {
                var v = Lerp(from, end, f);
                if (sizeDelta) target.SizeDelta = v; else target.AnchoredPosition = v;
                yield return null;
            }
        }

        private static IEnumerator Axis(RectTransform target, int axis, float? start, float end, float time, Curve? curve)
        {
            if (start is float s) target.AnchoredPosition = Set(target.AnchoredPosition, axis, s);
            var from = axis == 0 ? target.AnchoredPosition.X : target.AnchoredPosition.Y;
            var p = new TweenProgress(target, time, curve);
            while (p.Next(out var f))
            {
                target.AnchoredPosition = Set(target.AnchoredPosition, axis, Lerp(from, end, f));
                yield return null;
            }
        }

        private static Vector2 Set(Vector2 v, int axis, float value) =>
            axis == 0 ? CoroutineChangeValue.ChangeX(v, value) : CoroutineChangeValue.ChangeY(v, value);
    }
}
