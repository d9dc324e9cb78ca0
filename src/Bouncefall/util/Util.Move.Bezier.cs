using System.Collections;
using System.Numerics;
using Bouncefall.Engine;
using EASING_TYPE = Bouncefall.Util.EasingCurve.EASING_TYPE;
using EngineTransform = Bouncefall.Engine.Transform;

namespace Bouncefall;

public static partial class Util
{
    public static partial class Move
    {
        /// <summary>Steps of the polyline that measures a path's length.</summary>
        private const float BezierDistanceStep = 0.05f;

        /// <summary>
        /// A Bézier path: level 0 holds the control points, each further level one point fewer, the last a single point.
        /// The levels are made once here and rewritten in place on every evaluation, so a moving path allocates nothing.
        /// </summary>
        public static Vector3[][] CreateBezierPath(params Vector3[] controlPoints)
        {
            if (controlPoints.Length == 0)
                throw new ArgumentException("A Bézier path needs at least one control point.", nameof(controlPoints));
            int n = controlPoints.Length;
            var path = new Vector3[n][];
            path[0] = (Vector3[])controlPoints.Clone();
            for (int k = 1; k < n; k++)
                path[k] = new Vector3[n - k];
            return path;
        }

        /// <summary>The point of the path at progress t (limited to 0 to 1), by repeated interpolation of the levels.</summary>
        public static Vector3 GetBezierPoint(Vector3[][] path, float t)
        {
            if (t < 0f)
                t = 0f;
            else if (t > 1f)
                t = 1f;
            for (int k = 0; k + 1 < path.Length; k++)
            {
                var level = path[k];
                var next = path[k + 1];
                for (int j = 0; j < next.Length; j++)
                    next[j] = level[j] + (level[j + 1] - level[j]) * t;
            }
            return path[^1][0];
        }

        /// <summary>The path's length, measured as a polyline of 20 straight steps.</summary>
        public static float GetBezierDistance(Vector3[][] path)
        {
            var previous = path[0][0];
            float distance = 0f;
            float t = 0f;
            while (t < 1f)
            {
                t += BezierDistanceStep;
                var point = GetBezierPoint(path, t);
                distance += Vector3.Distance(previous, point);
                previous = point;
            }
            return distance;
        }

        /// <summary>A gentle arc: the control point sits above one end, a third to two thirds of the way up.</summary>
        public static Vector3[][] GetRandomBezierPosSmall(Vector3 from, Vector3 to)
        {
            float x = GameRandom.Range(0, 2) == 1 ? to.X : from.X;
            float y = from.Y + (to.Y - from.Y) * GameRandom.Range(0.33f, 0.66f);
            return CreateBezierPath(from, new Vector3(x, y, from.Z), to);
        }

        public static Vector3[][] GetRandomBezierPosSmall(Vector3 from, Vector3 secPosi, Vector3 to) =>
            CreateBezierPath(from, secPosi, to);

        /// <summary>A missile's path: it first backs away from the target and swings out to a random side.</summary>
        public static Vector3[][] GetRandomBezierPosMissile(Vector3 from, Vector3 to)
        {
            var away = from - to;
            float length = away.Length();
            var d = length > MinDirectionLength ? new Vector2(away.X / length, away.Y / length) : Vector2.Zero;
            var side = GameRandom.Range(0, 2) == 0 ? new Vector2(d.Y, -d.X) : new Vector2(-d.Y, d.X);
            var control = new Vector2(from.X, from.Y) + d + 2f * side;
            return CreateBezierPath(from, new Vector3(control, from.Z), to);
        }

        /// <summary>A wide arc: the control point lies along the way and half the distance out to a random side.</summary>
        public static Vector3[][] GetRandomBezierPos(Vector3 from, Vector3 to)
        {
            float angle = Util.Transform.GetAngle(from, to);
            float length = Vector3.Distance(from, to);
            float along = GameRandom.Range(length / 3f, length * 2f / 3f);
            float sideAngle = GameRandom.Range(0, 2) == 0 ? angle + 90f : angle - 90f;
            var forward = Util.Transform.GetPosFromAngle(angle);
            var side = Util.Transform.GetPosFromAngle(sideAngle);
            var control = from + along * forward + length / 2f * side;
            return CreateBezierPath(from, control with { Z = from.Z }, to);
        }

        /// <summary>Reports positions along a small random arc from <paramref name="from"/> to <paramref name="to"/>.</summary>
        public static IEnumerator BezierMoveByTime(Vector3 from, Vector3 to, float moveTime, Action<Vector3>? onChangePosi, Action? onComplete) =>
            FollowBezier(GetRandomBezierPosSmall(from, to), moveTime, null, false, onChangePosi, false, false, default, null, onComplete);

        public static IEnumerator BezierMoveByTime(EngineTransform target, Vector3[][] array_move, bool isWorld, float moveTime, Action? onComplete) =>
            FollowBezier(array_move, moveTime, target, isWorld, null, false, false, default, null, onComplete);

        public static IEnumerator BezierMoveBySpeed(Vector3[][] arrayMove, float moveSpeed, Action<Vector3>? onChangePosi, Action? onComplete) =>
            FollowBezier(arrayMove, GetBezierDistance(arrayMove) / moveSpeed, null, false, onChangePosi, false, false, default, null, onComplete);

        /// <summary>Reports positions along a random missile path from <paramref name="from"/> to <paramref name="to"/>.</summary>
        public static IEnumerator BezierMoveBySpeed(Vector3 from, Vector3 to, float moveSpeed, Action<Vector3>? onChangePosi, Action? onComplete)
        {
            var path = GetRandomBezierPosMissile(from, to);
            return FollowBezier(path, GetBezierDistance(path) / moveSpeed, null, false, onChangePosi, false, false, default, null, onComplete);
        }

        public static IEnumerator BezierMoveBySpeed(EngineTransform target, Vector3[][] array_move, bool isUnscaledTime, bool isWorld,
            float moveSpeed, Action? onComplete) =>
            FollowBezier(array_move, GetBezierDistance(array_move) / moveSpeed, target, isWorld, null, isUnscaledTime, false, default, null, onComplete);

        /// <summary>Moves along the path with the progress eased, so the object can speed up or slow down on it.</summary>
        public static IEnumerator BezierMoveBySpeed(EngineTransform target, Vector3[][] array_move, bool isWorld, float moveSpeed,
            EASING_TYPE easingType, Action? onComplete) =>
            FollowBezier(array_move, GetBezierDistance(array_move) / moveSpeed, target, isWorld, null, false, true, easingType, null, onComplete);

        /// <summary>Moves along the path, reporting the progress (at most 1) after every move.</summary>
        public static IEnumerator BezierMoveBySpeed(EngineTransform moveTarget, Vector3[][] array_move, bool isWorld, float moveSpeed,
            Action<float>? onUpdate, Action? onComplete) =>
            FollowBezier(array_move, GetBezierDistance(array_move) / moveSpeed, moveTarget, isWorld, null, false, false, default, onUpdate, onComplete);

        /// <summary>
        /// The one frame loop behind every Bézier move: the first control point at once, then one curve point a frame,
        /// and the curve's end on the frame after progress passes 1. Progress is limited to 1 only for <paramref name="onUpdate"/>.
        /// </summary>
        private static IEnumerator FollowBezier(Vector3[][] path, float duration, EngineTransform? target, bool isWorld,
            Action<Vector3>? onChangePosi, bool isUnscaled, bool isEased, EASING_TYPE easing, Action<float>? onUpdate, Action? onComplete)
        {
            Place(target, isWorld, onChangePosi, path[0][0]);
            float t = 0f;
            while (t < 1f)
            {
                t += Progress(FrameStep(isUnscaled), duration);
                if (onUpdate != null && t > 1f)
                    t = 1f;
                Place(target, isWorld, onChangePosi, GetBezierPoint(path, isEased ? EasingCurve.GetValue(0f, 1f, t, easing) : t));
                onUpdate?.Invoke(t);
                yield return null;
            }
            Place(target, isWorld, onChangePosi, GetBezierPoint(path, 1f));
            onUpdate?.Invoke(t);
            onComplete?.Invoke();
        }

        private static void Place(EngineTransform? target, bool isWorld, Action<Vector3>? onChangePosi, Vector3 position)
        {
            if (target != null)
                SetPosition(target, isWorld, position);
            else
                onChangePosi?.Invoke(position);
        }
    }
}
