using System.Collections;
using Skidvale.Runtime.Animation;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Rendering;

namespace Util_Coroutine;

public static partial class Tween
{
    /// <summary>Tweens of material properties, on the game time of the world being run.</summary>
    public static class TweenMaterial
    {
        /// <summary>The main colour from its current value.</summary>
        public static IEnumerator TweenColor(Material target, Color end, float time, Curve? curve = null) =>
            MainColor(target, alphaOnly: false, end, time, curve);

        /// <summary>The main colour's alpha from its current value.</summary>
        public static IEnumerator TweenAlpha(Material target, float alphaEnd, float time, Curve? curve = null) =>
            MainColor(target, alphaOnly: true, new Color(0f, 0f, 0f, alphaEnd), time, curve);

        /// <summary>The float property called <paramref name="name"/> from its current value.</summary>
        public static IEnumerator TweenFloat(Material target, string name, float end, float time, Curve? curve = null)
        {
            var from = target.GetFloat(name);
            var p = new TweenProgress(TweenProgress.CurrentClock, time, curve);
            while (p.Next(out var f))
            {
                target.SetFloat(name, Lerp(from, end, f));
                yield return null;
            }
        }

        private static IEnumerator MainColor(Material target, bool alphaOnly, Color end, float time, Curve? curve)
        {
            var from = target.Color;
            var to = alphaOnly ? from.WithAlpha(end.A) : end;
            var p = new TweenProgress(TweenProgress.CurrentClock, time, curve);
            while (p.Next(out var f))
            {
                target.Color = Lerp(from, to, f);
                yield return null;
            }
        }
    }
}
