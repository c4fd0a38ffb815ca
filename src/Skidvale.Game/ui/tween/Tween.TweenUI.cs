using System.Collections;
using System.Globalization;
using Skidvale.Runtime.Animation;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Ui;

namespace Util_Coroutine;

public static partial class Tween
{
    /// <summary>Tweens of interface elements: colours, fill, numbers and font sizes.</summary>
    public static class TweenUI
    {
        /// <summary>The image's alpha from its current value; red, green and blue stay.</summary>
        public static IEnumerator ImageAlpha(Image target, float alpha, float time, Curve? curve = null) =>
            GraphicColor(target, alphaOnly: true, new Color(0f, 0f, 0f, alpha), null, time, curve);

        /// <summary>The fill amount from 0 to 1.</summary>
        public static IEnumerator ImageFill(Image target, float time, Curve? curve = null)
        {
            var p = new TweenProgress(target, time, curve);
            while (p.Next(out var f))
            {
                target.FillAmount = Lerp(0f, 1f, f);
                yield return null;
            }
        }

        /// <summary>Counts the text from <paramref name="start"/> to <paramref name="end"/>.</summary>
        public static IEnumerator TextValue(Text target, int start, int end, float time, Curve? curve = null) =>
            CountText(target, null, false, start, end, time, curve);

        /// <summary>Counts with a fixed text joined on: before the number when <paramref name="isLeft"/>, after it otherwise.</summary>
        public static IEnumerator TextValue(Text target, string text, bool isLeft, int start, int end, float time, Curve? curve = null) =>
            CountText(target, text ?? "", isLeft, start, end, time, curve);

        public static IEnumerator TextColor(Text target, Color end, float time, Curve? curve = null) =>
            GraphicColor(target, alphaOnly: false, end, null, time, curve);

        /// <summary>The text's alpha from its current value; red, green and blue stay.</summary>
        public static IEnumerator TextAlpha(Text target, float alpha, float time, Curve? curve = null) =>
            GraphicColor(target, alphaOnly: true, new Color(0f, 0f, 0f, alpha), null, time, curve);

        public static IEnumerator TextFontSize(Text target, int start, int end, float time, Curve? curve = null)
        {
            var p = new TweenProgress(target, time, curve);
            while (p.Next(out var f))
            {
                target.FontSize = Lerp(start, end, f);
                yield return null;
            }
        }

        /// <summary>Any graphic's alpha from its current value.</summary>
        public static IEnumerator MaskableGraphicAlpha(Graphic target, float alpha, float time, Curve? curve = null) =>
            GraphicColor(target, alphaOnly: true, new Color(0f, 0f, 0f, alpha), null, time, curve);

        /// <summary>Any graphic's alpha from <paramref name="start"/> (applied at once) to <paramref name="end"/>.</summary>
        public static IEnumerator MaskableGraphicAlpha(Graphic target, float start, float end, float time, Curve? curve = null) =>
            GraphicColor(target, alphaOnly: true, new Color(0f, 0f, 0f, end), start, time, curve);

        private static IEnumerator GraphicColor(Graphic target, bool alphaOnly, Color end, float? startAlpha, float time, Curve? curve)
        {
            if (startAlpha is float a) target.Color = target.Color.WithAlpha(a);
            var from = target.Color;
            var to = alphaOnly ? from.WithAlpha(end.A) : end;
            var p = new TweenProgress(target, time, curve);
            while (p.Next(out var f))
            {
                target.Color = Lerp(from, to, f);
                yield return null;
            }
        }

        private static IEnumerator CountText(Text target, string? text, bool isLeft, int start, int end, float time, Curve? curve)
        {
            var p = new TweenProgress(target, time, curve);
            var shown = 0;
            string? written = null;
            while (p.Next(out var f))
            {
                var n = Lerp(start, end, f);
                // The same number keeps the same string: no new text per frame while the count stands.
                if (written == null || n != shown)
                {
                    shown = n;
                    var number = n.ToString(CultureInfo.InvariantCulture);
                    written = text == null ? number : isLeft ? text + number : number + text;
                }
                target.Value = written;
                yield return null;
            }
        }
    }
}
