/*
 * Animates values over time as routines that a caller steps frame by frame. A routine adds
 * Progress of the frame's step to t, turns t into a value through an easing type or an
 * AnimationCurve, passes it to a callback or writes it to a target, and yields null while t is
 * below 1. The ones that end then set a resting value and call onComplete, in that order. The
 * ping-pong forms fold t with PingPong01 first and rest on the start value. No code runs before
 * the first MoveNext, and a routine dropped midway neither rests nor completes.
 */
using System.Collections;
using System.Numerics;
using Bouncefall.Engine;
using EASING_TYPE = Bouncefall.Util.EasingCurve.EASING_TYPE;
using EngineTransform = Bouncefall.Engine.Transform;

namespace Bouncefall;

public static partial class Util
{
    /// <summary>
    /// Time-based tweens of numbers, colours, rotations and scales. Each returns a routine for the caller to start;
    /// the first value is already one frame step in, and the exact end value comes one frame after progress passes 1.
    /// </summary>
    public static class Tween
    {
        /// <summary>
        /// With time 1 and steps of 0.25, t runs 0.25, 0.5, 0.75, 1: four values and four yields,
        /// then the fifth MoveNext reports end and completes. With time 0 the first step that isn't
        /// 0 makes t infinite, so the loop ends after that yield. A negative time would lower t,
        /// and the loop would not end.
        /// </summary>
        public static IEnumerator TweenFloat(float start, float end, float time, bool isUnscaleTime, EASING_TYPE easing,
            Action? onComplete, Action<float>? onChange)
        {
            float t = 0f;
            while (t < 1f)
            {
                // Added before the value is computed, so the last t can lie above 1 and goes to
                // the easing as it is.
                t += Progress(FrameStep(isUnscaleTime), time);
                onChange?.Invoke(EasingCurve.GetValue(start, end, t, easing));
                yield return null;
            }
            // The steps seldom land on exactly 1, so the end is reported separately, before
            // onComplete can act on it.
            onChange?.Invoke(end);
            onComplete?.Invoke();
        }

        /// <summary>
        /// The curve supplies the blend factor: start 10, end 20 and a curve value of 0.5 give 15.
        /// </summary>
        public static IEnumerator TweenFloat(float start, float end, float time, bool isUnscaleTime, AnimationCurve animationCurve,
            Action? onComplete, Action<float>? onChange)
        {
            float t = 0f;
            while (t < 1f)
            {
                t += Progress(FrameStep(isUnscaleTime), time);
                onChange?.Invoke(start + (end - start) * animationCurve.Evaluate(t));
                yield return null;
            }
            // Rests where the curve ends, which need not be end: from 10 to 20, a curve that is 0
            // at 1 finishes on 10. The curve forms of TweenRotate and TweenScale set end itself.
            onChange?.Invoke(start + (end - start) * animationCurve.Evaluate(1f));
            onComplete?.Invoke();
        }

        /// <summary>Shows the start value at once, holds it for the delay, then tweens like the plain form.</summary>
        public static IEnumerator TweenFloat(float start, float end, float time, float startDelay, bool isUnscaleTime, EASING_TYPE easing,
            Action? onComplete, Action<float>? onChange)
        {
            onChange?.Invoke(start);
            // Without a delay the start value and the first tween value come in the same MoveNext.
            if (startDelay > 0f)
                yield return Delay(startDelay, isUnscaleTime);
            // Stepped by hand, so the caller has a single routine to start or stop. The inner
            // routine makes the closing onChange and onComplete calls.
            var tween = TweenFloat(start, end, time, isUnscaleTime, easing, onComplete, onChange);
            while (tween.MoveNext())
                yield return tween.Current;
        }

        /// <summary>Goes to the end value and back once per duration, <paramref name="loopCount"/> times (at least once), then rests on the start value.</summary>
        public static IEnumerator TweenFloatPingPong(float start, float end, float time, int loopCount, EASING_TYPE easing,
            Action? onComplete, Action<float>? onChange)
        {
            // Counted after a trip is done: loopCount 2 runs two trips, while 0 or a negative
            // count still runs one.
            int trips = 0;
            do
            {
                // A trip starts again from 0, so the overshoot of the one before is dropped.
                float t = 0f;
                while (t < 1f)
                {
                    t += Progress(Time.DeltaTime, time);
                    // The fold comes before the easing, so the way back retraces the way out: t
                    // 0.25 and t 0.75 both give 0.5.
                    onChange?.Invoke(EasingCurve.GetValue(start, end, PingPong01(t), easing));
                    yield return null;
                }
            }
            while (++trips < loopCount);
            onChange?.Invoke(start);
            onComplete?.Invoke();
        }

        /// <summary>Ping-pongs until stopped.</summary>
        public static IEnumerator TweenFloatPingPong(float start, float end, float time, EASING_TYPE easing, Action<float>? onChange)
        {
            // t is 0 at the start of a trip, so the inner loop yields at least once even with a
            // duration of 0; an endless loop without a yield would block the frame. There is no
            // resting value or completion, so whoever stops it must set the value it should keep.
            while (true)
            {
                float t = 0f;
                while (t < 1f)
                {
                    t += Progress(Time.DeltaTime, time);
                    onChange?.Invoke(EasingCurve.GetValue(start, end, PingPong01(t), easing));
                    yield return null;
                }
            }
        }

        /// <summary>Ping-pongs along the curve until stopped.</summary>
        public static IEnumerator TweenFloatPingPong(float start, float end, float time, AnimationCurve animationCurve, Action<float>? onChange)
        {
            while (true)
            {
                float t = 0f;
                while (t < 1f)
                {
                    t += Progress(Time.DeltaTime, time);
                    // The curve is read from 0 towards 1 and then backwards: t 0.75 samples it at
                    // 0.5.
                    onChange?.Invoke(start + (end - start) * animationCurve.Evaluate(PingPong01(t)));
                    yield return null;
                }
            }
        }

        public static IEnumerator TweenColor(Color start, Color end, float time, EASING_TYPE easing,
            Action? onComplete, Action<Color>? onChange)
        {
            float t = 0f;
            while (t < 1f)
            {
                t += Progress(Time.DeltaTime, time);
                // The easing shapes a plain factor from 0 to 1, and the colour difference is
                // scaled by it.
                onChange?.Invoke(start + (end - start) * EasingCurve.GetValue(0f, 1f, t, easing));
                yield return null;
            }
            onChange?.Invoke(end);
            onComplete?.Invoke();
        }

        /// <summary>One round trip and then the start colour, or round trips until stopped when <paramref name="isLoop"/>.</summary>
        public static IEnumerator TweenColorPingPong(Color start, Color end, float time, bool isLoop, EASING_TYPE easing,
            Action? onComplete, Action<Color>? onChange)
        {
            do
            {
                float t = 0f;
                while (t < 1f)
                {
                    t += Progress(Time.DeltaTime, time);
                    onChange?.Invoke(start + (end - start) * EasingCurve.GetValue(0f, 1f, PingPong01(t), easing));
                    yield return null;
                }
            }
            while (isLoop);
            // Reached only when isLoop is false; a looping tween doesn't call onComplete.
            onChange?.Invoke(start);
            onComplete?.Invoke();
        }

        /// <summary>
        /// Counts trips like the float form, and sets the start colour once after the last trip,
        /// not between trips.
        /// </summary>
        public static IEnumerator TweenColorPingPong(Color start, Color end, float time, int loopCount, EASING_TYPE easing,
            Action? onComplete, Action<Color>? onChange)
        {
            int trips = 0;
            do
            {
                float t = 0f;
                while (t < 1f)
                {
                    t += Progress(Time.DeltaTime, time);
                    onChange?.Invoke(start + (end - start) * EasingCurve.GetValue(0f, 1f, PingPong01(t), easing));
                    yield return null;
                }
            }
            while (++trips < loopCount);
            onChange?.Invoke(start);
            onComplete?.Invoke();
        }

        /// <summary>
        /// Writes straight to the image, so a colour set elsewhere during the tween is overwritten
        /// on the next step. Stopping early leaves the last mix in place.
        /// </summary>
        public static IEnumerator TweenColorUIImage(UIImage target, Color start, Color end, float time, EASING_TYPE easing, Action? onComplete)
        {
            float t = 0f;
            while (t < 1f)
            {
                t += Progress(Time.DeltaTime, time);
                target.Color = start + (end - start) * EasingCurve.GetValue(0f, 1f, t, easing);
                yield return null;
            }
            target.Color = end;
            onComplete?.Invoke();
        }

        /// <summary>
        /// The target's own rotation isn't read, so a start that differs from it shows as a jump on
        /// the first step.
        /// </summary>
        public static IEnumerator TweenRotate(EngineTransform target, Vector3 start, Vector3 end, float time, EASING_TYPE easing, Action? onComplete)
        {
            float t = 0f;
            while (t < 1f)
            {
                t += Progress(Time.DeltaTime, time);
                target.LocalEulerAngles = EasingCurve.GetValue(start, end, t, easing);
                yield return null;
            }
            target.LocalEulerAngles = end;
            onComplete?.Invoke();
        }

        /// <summary>
        /// Angles are blended as plain numbers, not along the shorter way round: from 350 to 10, a
        /// curve value of 0.5 gives 180. Pass 370 as the end to turn through 360 instead.
        /// </summary>
        public static IEnumerator TweenRotate(EngineTransform target, Vector3 start, Vector3 end, float time, AnimationCurve animationCurve, Action? onComplete)
        {
            float t = 0f;
            while (t < 1f)
            {
                t += Progress(Time.DeltaTime, time);
                target.LocalEulerAngles = start + (end - start) * animationCurve.Evaluate(t);
                yield return null;
            }
            target.LocalEulerAngles = end;
            onComplete?.Invoke();
        }

        public static IEnumerator TweenScale(EngineTransform target, Vector3 start, Vector3 end, float time, EASING_TYPE easing, Action? onComplete)
        {
            float t = 0f;
            while (t < 1f)
            {
                t += Progress(Time.DeltaTime, time);
                target.LocalScale = EasingCurve.GetValue(start, end, t, easing);
                yield return null;
            }
            target.LocalScale = end;
            onComplete?.Invoke();
        }

        /// <summary>
        /// A curve value above 1 overshoots for that frame: from 1 to 2, a value of 1.2 gives 2.2.
        /// The closing assignment still lands on end.
        /// </summary>
        public static IEnumerator TweenScale(EngineTransform target, Vector3 start, Vector3 end, float time, AnimationCurve animationCurve, Action? onComplete)
        {
            float t = 0f;
            while (t < 1f)
            {
                t += Progress(Time.DeltaTime, time);
                target.LocalScale = start + (end - start) * animationCurve.Evaluate(t);
                yield return null;
            }
            target.LocalScale = end;
            onComplete?.Invoke();
        }

        /// <summary>
        /// Scales out to the end value and back per axis. Only a growing axis swings: the ping-pong of a shrinking
        /// axis folds to twice its gap, which the easing caps, so it holds its end value until the tween ends.
        /// </summary>
        public static IEnumerator TweenScalePingPong(EngineTransform target, Vector3 start, Vector3 end, float time, bool isLoop,
            EASING_TYPE easing, Action? onComplete)
        {
            // Kept per axis, because ScaleAxis needs the sign and size of each gap.
            var gap = end - start;
            do
            {
                float t = 0f;
                while (t < 1f)
                {
                    t += Progress(Time.DeltaTime, time);
                    float p = PingPong01(t);
                    target.LocalScale = new Vector3(
                        start.X + ScaleAxis(gap.X, p, easing),
                        start.Y + ScaleAxis(gap.Y, p, easing),
                        start.Z + ScaleAxis(gap.Z, p, easing));
                    yield return null;
                }
            }
            while (isLoop);
            target.LocalScale = start;
            onComplete?.Invoke();
        }

        /// <summary>
        /// On a shrinking axis the fold yields 2 throughout, so the curve is sampled at 2 there and
        /// the axis doesn't swing.
        /// </summary>
        public static IEnumerator TweenScalePingPong(EngineTransform target, Vector3 start, Vector3 end, float time, bool isLoop,
            AnimationCurve animationCurve, Action? onComplete)
        {
            var gap = end - start;
            do
            {
                float t = 0f;
                while (t < 1f)
                {
                    t += Progress(Time.DeltaTime, time);
                    float p = PingPong01(t);
                    target.LocalScale = new Vector3(
                        start.X + ScaleAxis(gap.X, p, animationCurve),
                        start.Y + ScaleAxis(gap.Y, p, animationCurve),
                        start.Z + ScaleAxis(gap.Z, p, animationCurve));
                    yield return null;
                }
            }
            while (isLoop);
            target.LocalScale = start;
            onComplete?.Invoke();
        }

        /// <summary>
        /// An axis without a gap would divide 0 by 0, hence the guard. With gap 0.5 and p 0.5, x is
        /// 0.25, the fold keeps 0.25, and dividing by the gap gives a progress of 0.5.
        /// </summary>
        internal static float ScaleAxis(float gap, float p, EASING_TYPE easing) =>
            gap == 0f ? 0f : EasingCurve.GetValue(0f, gap, PingPong(gap * p, gap) / gap, easing);

        private static float ScaleAxis(float gap, float p, AnimationCurve curve) =>
            gap == 0f ? 0f : gap * curve.Evaluate(PingPong(gap * p, gap) / gap);

        /// <summary>x folded back and forth over 0 to <paramref name="length"/>.</summary>
        private static float PingPong(float x, float length)
        {
            float span = length * 2f;
            // With length 1, an x of 1.5 stays 1.5 here and returns as 1 - |1.5 - 1| = 0.5. With
            // length -1 and x -0.5, r is -0.5, is raised to 0, and the result is -2: twice the
            // length, as for a shrinking axis.
            float r = x - MathF.Floor(x / span) * span;
            if (r < 0f)
                r = 0f;
            else if (r > span)
                r = span;
            return length - MathF.Abs(r - length);
        }
    }
}
