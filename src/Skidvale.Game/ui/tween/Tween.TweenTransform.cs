/*
 * Moves, turns and scales a transform over time through iterators that a task has to run; calling
 * a method alone changes nothing. On its first step each tween captures its start value, then on
 * every frame it asks TweenProgress for a fraction, writes the interpolated value and yields,
 * until Next returns false. Most public methods only choose arguments for the private Vector,
 * Angle and Placement loops. Two tweens that write the same property at once overwrite each other.
 */
using System.Collections;
using System.Numerics;
using Skidvale.Runtime.Animation;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Scene;

namespace Util_Coroutine;

public static partial class Tween
{
    /// <summary>Tweens of scene transforms: placement, rotation (per angle or as a quaternion) and scale.</summary>
    public static class TweenTransform
    {
        /// <summary>World position, world rotation and local scale together.</summary>
        public static IEnumerator TweenTrans(Transform target, Vector3 positionEnd, Quaternion rotationEnd, Vector3 scaleEnd, float time, Curve? curve = null) =>
            Placement(target, null, positionEnd, rotationEnd, scaleEnd, time, curve);

        /// <summary>Toward <paramref name="end"/>'s placement, read every frame so a moving end is followed.</summary>
        public static IEnumerator TweenTrans(Transform target, Transform end, float time, Curve? curve = null) =>
            Placement(target, end, default, Quaternion.Identity, default, time, curve);

        /// <summary>
        /// World position, from where the target stands on the first step.
        /// </summary>
        public static IEnumerator Position(Transform target, Vector3 end, float time, Curve? curve = null) =>
            Vector(target, VectorProperty.Position, end, time, curve);

        /// <summary>
        /// Position relative to the parent, so the target keeps moving with its parent during the
        /// tween.
        /// </summary>
        public static IEnumerator LocalPosition(Transform target, Vector3 end, float time, Curve? curve = null) =>
            Vector(target, VectorProperty.LocalPosition, end, time, curve);

        /// <summary>
        /// Starts from the current scale, so calls run one after another join up without a jump.
        /// </summary>
        public static IEnumerator LocalScale(Transform target, Vector3 end, float time, Curve? curve = null) =>
            Vector(target, VectorProperty.LocalScale, end, time, curve);

        /// <summary>
        /// The local rotation, from the world rotation's Euler angles, each angle on its own in plain degrees
        /// (350 to 10 turns through 340°).
        /// </summary>
        public static IEnumerator Rotate(Transform target, Vector3 end, float time, Curve? curve = null)
        {
            var from = target.EulerAngles;
            var p = new TweenProgress(target, time, curve);
            while (p.Next(out var f))
            {
                target.LocalEulerAngles = Lerp(from, end, f);
                yield return null;
            }
        }

        /// <summary>The world rotation, by normalised quaternion interpolation.</summary>
        public static IEnumerator Rotation(Transform target, Quaternion end, float time, Curve? curve = null)
        {
            var from = target.Rotation;
            var p = new TweenProgress(target, time, curve);
            while (p.Next(out var f))
            {
                target.Rotation = Lerp(from, end, f);
                yield return null;
            }
        }

        /// <summary>The X angle of the local rotation; the other two are re-read every frame.</summary>
        public static IEnumerator RotationX(Transform target, float end, float time, Curve? curve = null) =>
            Angle(target, 0, null, end, time, curve);

        /// <summary>
        /// Turns from the current local Y angle; the overload with a start ignores that angle.
        /// </summary>
        public static IEnumerator RotationY(Transform target, float end, float time, Curve? curve = null) =>
            Angle(target, 1, null, end, time, curve);

        /// <summary>
        /// The start is not applied by the call itself; it only serves as the lower end of the
        /// interpolation once the task runs.
        /// </summary>
        public static IEnumerator RotationY(Transform target, float start, float end, float time, Curve? curve = null) =>
            Angle(target, 1, start, end, time, curve);

        public static IEnumerator RotationZ(Transform target, float end, float time, Curve? curve = null) =>
            Angle(target, 2, null, end, time, curve);

        public static IEnumerator RotationZ(Transform target, float start, float end, float time, Curve? curve = null) =>
            Angle(target, 2, start, end, time, curve);

        /// <summary>X of the local scale; Y and Z are re-read every frame.</summary>
        public static IEnumerator LocalScaleX(Transform target, float end, float time, Curve? curve = null)
        {
            // Only X is captured here; the loop takes Y and Z from the live scale, so other code
            // may change them meanwhile.
            var from = target.LocalScale.X;
            var p = new TweenProgress(target, time, curve);
            while (p.Next(out var f))
            {
                target.LocalScale = CoroutineChangeValue.ChangeX(target.LocalScale, Lerp(from, end, f));
                yield return null;
            }
        }

        /// <summary>
        /// Tells Vector which property to read once and then write on each step.
        /// </summary>
        private enum VectorProperty { Position, LocalPosition, LocalScale }

        /// <summary>
        /// Shared loop of the three vector tweens. A new property needs a case in both switches,
        /// since an unlisted value falls through to the local scale.
        /// </summary>
        private static IEnumerator Vector(Transform target, VectorProperty property, Vector3 end, float time, Curve? curve)
        {
            // Captured once, so each step is computed from the fixed start and not from the
            // previous step; whatever else writes this property during the tween is overwritten.
            var from = property switch
            {
                VectorProperty.Position => target.Position,
                VectorProperty.LocalPosition => target.LocalPosition,
                _ => target.LocalScale,
            };
            var p = new TweenProgress(target, time, curve);
            while (p.Next(out var f))
            {
                var v = Lerp(from, end, f);
                switch (property)
                {
                    case VectorProperty.Position: target.Position = v; break;
                    case VectorProperty.LocalPosition: target.LocalPosition = v; break;
                    default: target.LocalScale = v; break;
                }
                yield return null;
            }
        }

        /// <summary>
        /// Axis 0 is X, 1 is Y and any other value is Z, here and in Component.
        /// </summary>
        private static IEnumerator Angle(Transform target, int axis, float? start, float end, float time, Curve? curve)
        {
            // Without a start the current local angle is used. The angle is interpolated as a
            // plain number: from 350 to 10, a fraction of 0.5 gives 180, the long way round, while
            // an end of 370 would give 360, the short way.
            var from = start ?? Component(target.LocalEulerAngles, axis);
            var p = new TweenProgress(target, time, curve);
            while (p.Next(out var f))
            {
                // Re-read on each step so that the other two angles keep what they hold now, not
                // what they held at the start.
                var angles = target.LocalEulerAngles;
                var a = Lerp(from, end, f);
                if (axis == 0) angles.X = a; else if (axis == 1) angles.Y = a; else angles.Z = a;
                target.LocalEulerAngles = angles;
                yield return null;
            }
        }

        private static float Component(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;

        /// <summary>
        /// With follow null the three end values stay as passed; otherwise they are overwritten
        /// before their first use, so the caller may pass defaults.
        /// </summary>
        private static IEnumerator Placement(Transform target, Transform? follow, Vector3 positionEnd, Quaternion rotationEnd, Vector3 scaleEnd, float time, Curve? curve)
        {
            var fromPosition = target.Position;
            var fromRotation = target.Rotation;
            var fromScale = target.LocalScale;
            var p = new TweenProgress(target, time, curve);
            while (p.Next(out var f))
            {
                // The start stays fixed while the end moves, so the target closes in on wherever
                // follow is now.
                if (follow != null)
                {
                    positionEnd = follow.Position;
                    rotationEnd = follow.Rotation;
                    // This copies the local scale, while position and rotation are in world space:
                    // under parents of different scale the two objects can still differ in visible
                    // size.
                    scaleEnd = follow.LocalScale;
                }
                target.Rotation = Lerp(fromRotation, rotationEnd, f);
                target.Position = Lerp(fromPosition, positionEnd, f);
                target.LocalScale = Lerp(fromScale, scaleEnd, f);
                yield return null;
            }
        }
    }
}
