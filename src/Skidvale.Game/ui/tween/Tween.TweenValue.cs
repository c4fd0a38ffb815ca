/*
 * Iterators that hand each blended value to a callback instead of writing it to a target; nothing
 * runs, not even the clock lookup that throws without a running world, until the first step.
 */
using System.Collections;
using Skidvale.Runtime.Animation;
using Skidvale.Runtime.Maths;

namespace Util_Coroutine;

public static partial class Tween
{
    /// <summary>Tweens of plain values handed to a callback every frame, on the game time of the world being run.</summary>
    public static class TweenValue
    {
        public static IEnumerator TweenColor(Color start, Color end, float time, Action<Color> callback, Curve? curve = null)
        {
            var p = new TweenProgress(TweenProgress.CurrentClock, time, curve);
            while (p.Next(out var f))
            {
                // The step that passes the end still calls back, with the curve read at its end;
                // Next returns false only a frame later. A time of zero gives one call.
                callback?.Invoke(Lerp(start, end, f));
                yield return null;
            }
        }

        public static IEnumerator TweenFloat(float start, float end, float time, Action<float> callback, Curve? curve = null)
        {
            var p = new TweenProgress(TweenProgress.CurrentClock, time, curve);
            while (p.Next(out var f))
            {
                callback?.Invoke(Lerp(start, end, f));
                yield return null;
            }
        }
    }
}
