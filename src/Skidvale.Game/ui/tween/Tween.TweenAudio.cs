/*
 * Fades an audio source's volume, one step per frame, for as long as TweenProgress hands out
 * fractions.
 */
using System.Collections;
using Skidvale.Runtime.Animation;
using Skidvale.Runtime.Audio;

namespace Util_Coroutine;

public static partial class Tween
{
    /// <summary>Tweens of audio channels.</summary>
    public static class TweenAudio
    {
        /// <summary>The source's volume from its current value.</summary>
        public static IEnumerator Volume(AudioSource target, float end, float time, Curve? curve = null)
        {
            // Read on the task's first step, not when Volume is called, because an iterator's body
            // starts late.
            var from = target.Volume;
            var p = new TweenProgress(target, time, curve);
            while (p.Next(out var f))
            {
                target.Volume = Lerp(from, end, f);
                yield return null;
            }
        }
    }
}
