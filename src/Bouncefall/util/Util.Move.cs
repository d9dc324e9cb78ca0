using System.Collections;
using System.Numerics;
using Bouncefall.Engine;
using EASING_TYPE = Bouncefall.Util.EasingCurve.EASING_TYPE;
using EngineTransform = Bouncefall.Engine.Transform;

namespace Bouncefall;

public static partial class Util
{
    /// <summary>
    /// Movement routines: straight lines by speed or time, a thrown parabola, Bézier paths and homing flight.
    /// "Position" is the world position when <c>isWorld</c> is set, else the local one.
    /// </summary>
    public static partial class Move
    {
        /// <summary>The world height below which a thrown object has left the play field for good.</summary>
        private const float ParabolaFloorY = -10f;

        /// <summary>Below this length a direction counts as none.</summary>
        private const float MinDirectionLength = 1e-5f;

        /// <summary>
        /// Places the object at the eased start on the first frame, then advances by speed from the next one;
        /// the frame progress reaches 1 is the frame it lands on <paramref name="to"/> and completes.
        /// </summary>
        public static IEnumerator MoveBySpeed(EngineTransform target, Vector3 from, Vector3 to, bool isWorld, bool isUnscaleTime,
            float speed, EASING_TYPE type, Action? onComplete) =>
            MoveBySpeed(target, from, to, isWorld, isUnscaleTime, 0f, speed, type, onComplete);

        /// <summary>Like the plain form, holding the start position for <paramref name="delay"/> seconds before moving.</summary>
        public static IEnumerator MoveBySpeed(EngineTransform target, Vector3 from, Vector3 to, bool isWorld, bool isUnscaleTime,
            float delay, float speed, EASING_TYPE type, Action? onComplete)
        {
            float duration = Vector3.Distance(from, to) / speed;
            float t = 0f;
            SetPosition(target, isWorld, EasingCurve.GetValue(from, to, 0f, type));
            yield return delay > 0f ? Delay(delay, isUnscaleTime) : null;
            while (true)
            {
                t += Progress(FrameStep(isUnscaleTime), duration);
                SetPosition(target, isWorld, EasingCurve.GetValue(from, to, t, type));
                if (!(t < 1f))
                    break;
                yield return null;
            }
            SetPosition(target, isWorld, to);
            onComplete?.Invoke();
        }

        /// <summary>A straight move by speed that only reports positions, for things that are not scene objects.</summary>
        public static IEnumerator MoveBySpeed(Vector3 from, Vector3 to, float speed, Action<Vector3>? onChangePosi, Action? onComplete)
        {
            float duration = Vector3.Distance(from, to) / speed;
            float t = 0f;
            onChangePosi?.Invoke(from);
            yield return null;
            while (true)
            {
                t += Progress(Time.DeltaTime, duration);
                onChangePosi?.Invoke(from + (to - from) * Clamp01(t));
                if (!(t < 1f))
                    break;
                yield return null;
            }
            onChangePosi?.Invoke(to);
            onComplete?.Invoke();
        }

        public static IEnumerator MoveBySpeed(EngineTransform target, Vector3 from, Vector3 to, bool isWorld, float speed,
            AnimationCurve animationCurve, Action? onComplete)
        {
            float duration = Vector3.Distance(from, to) / speed;
            float t = 0f;
            while (true)
            {
                t += Progress(Time.DeltaTime, duration);
                SetPosition(target, isWorld, from + (to - from) * Clamp01(animationCurve.Evaluate(t)));
                if (!(t < 1f))
                    break;
                yield return null;
            }
            SetPosition(target, isWorld, to);
            onComplete?.Invoke();
        }

        /// <summary>
        /// Moves over a fixed time. When the routine runs on another object than <paramref name="target"/> and the
        /// target is destroyed, the move stops there and still completes, so whoever waits on it is not left hanging.
        /// </summary>
        public static IEnumerator MoveByTime(EngineTransform target, Vector3 from, Vector3 to, bool isWorld, float time, EASING_TYPE type,
            Action? onComplete, bool isUnscaledTIme = false)
        {
            float t = 0f;
            while (t < 1f)
            {
                if (target.GameObject.IsDestroyed)
                {
                    onComplete?.Invoke();
                    yield break;
                }
                t += Progress(FrameStep(isUnscaledTIme), time);
                SetPosition(target, isWorld, EasingCurve.GetValue(from, to, t, type));
                yield return null;
            }
            if (!target.GameObject.IsDestroyed)
                SetPosition(target, isWorld, to);
            onComplete?.Invoke();
        }

        /// <summary>Waits <paramref name="delay"/> scaled seconds, leaving the object where it is, then moves like the plain form.</summary>
        public static IEnumerator MoveByTime(EngineTransform target, Vector3 from, Vector3 to, bool isWorld, float delay, float time,
            EASING_TYPE type, Action? onComplete, bool isUnscaledTIme = false)
        {
            if (delay > 0f)
                yield return new WaitSeconds(delay);
            var move = MoveByTime(target, from, to, isWorld, time, type, onComplete, isUnscaledTIme);
            while (move.MoveNext())
                yield return move.Current;
        }

        public static IEnumerator MoveByTime(EngineTransform target, Vector3 from, Vector3 to, bool isWorld, float time,
            AnimationCurve animationCurve, Action? onComplete)
        {
            float t = 0f;
            while (t < 1f)
            {
                t += Progress(Time.DeltaTime, time);
                SetPosition(target, isWorld, from + (to - from) * animationCurve.Evaluate(t));
                yield return null;
            }
            SetPosition(target, isWorld, to);
            onComplete?.Invoke();
        }

        /// <summary>
        /// Throws the object from its local position so that it tops out at <paramref name="moveDelta"/> away after
        /// <paramref name="arriveTime"/>, then lets it fall until it is out of the field.
        /// </summary>
        public static IEnumerator MoveParabolaTopPoint(EngineTransform target, Vector3 moveDelta, float arriveTime, bool isUnscaleTime,
            Action? onComplete)
        {
            var from = target.LocalPosition;
            float rise = MathF.Sqrt(4f * moveDelta.Y * moveDelta.Y);
            float gravity = 2f * moveDelta.Y;
            float elapsed = 0f;
            // checked before the step, so the frame that drops it below the floor still shows it there
            while (target.Position.Y > ParabolaFloorY)
            {
                elapsed += FrameStep(isUnscaleTime);
                float s = elapsed / arriveTime;
                target.LocalPosition = new Vector3(from.X + s * moveDelta.X, from.Y + s * rise - 0.5f * gravity * s * s, 0f);
                yield return null;
            }
            onComplete?.Invoke();
        }

        /// <summary>
        /// Homing flight in the plane towards a fixed point: the heading turns from <paramref name="startDirection"/>
        /// towards the point at <paramref name="directChangeSpeed"/> per second until it points straight at it.
        /// </summary>
        public static IEnumerator MoveCurveToMovingTarget(EngineTransform target, Vector3 to, Vector3 startDirection, float directChangeSpeed,
            float moveSpeed, Action<Vector3>? onChangeDirection, Action? onComplete)
        {
            float k = 0f;
            while (!HomingStep(target, to, startDirection, directChangeSpeed, moveSpeed, ref k, onChangeDirection))
                yield return null;
            onComplete?.Invoke();
        }

        /// <summary>Homing flight towards an object, following it wherever it moves.</summary>
        public static IEnumerator MoveCurveToMovingTarget(EngineTransform target, EngineTransform to, Vector3 startDirection,
            float directChangeSpeed, float moveSpeed, Action<Vector3>? onChangeDirection, Action? onComplete)
        {
            float k = 0f;
            while (!HomingStep(target, to.Position, startDirection, directChangeSpeed, moveSpeed, ref k, onChangeDirection))
                yield return null;
            onComplete?.Invoke();
        }

        /// <summary>One frame of homing flight; true when the object has arrived.</summary>
        private static bool HomingStep(EngineTransform target, Vector3 to, Vector3 startDirection, float directChangeSpeed,
            float moveSpeed, ref float k, Action<Vector3>? onChangeDirection)
        {
            float step = Time.DeltaTime;
            var position = target.Position;
            var toTarget = new Vector2(to.X - position.X, to.Y - position.Y);
            if (toTarget.Length() <= step * moveSpeed)
            {
                target.Position = new Vector3(to.X, to.Y, position.Z);
                return true;
            }
            k = MathF.Min(k + step * directChangeSpeed, 1f);
            var start = new Vector2(startDirection.X, startDirection.Y);
            var heading = start + (toTarget - start) * k;
            float length = heading.Length();
            var d = length > MinDirectionLength ? new Vector3(heading / length, 0f) : Vector3.Zero;
            target.Position = position + d * step * moveSpeed;
            onChangeDirection?.Invoke(d);
            return false;
        }

        private static void SetPosition(EngineTransform target, bool isWorld, Vector3 position)
        {
            if (isWorld)
                target.Position = position;
            else
                target.LocalPosition = position;
        }

        private static float Clamp01(float t) => t < 0f ? 0f : t > 1f ? 1f : t;
    }
}
