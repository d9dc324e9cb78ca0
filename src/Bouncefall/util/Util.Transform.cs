using System.Numerics;
using EngineTransform = Bouncefall.Engine.Transform;

namespace Bouncefall;

public static partial class Util
{
    /// <summary>Re-parenting with a clean local pose, and angle helpers in degrees.</summary>
    public static class Transform
    {
        private const float RadToDeg = 57.295776f;
        private const float DegToRad = 0.017453292f;

        /// <summary>Makes <paramref name="root"/> the parent and resets the local pose to the identity.</summary>
        public static void SetParent(EngineTransform target, EngineTransform root) =>
            SetParent(target, root, false, Vector3.Zero, Vector3.Zero, Vector3.One);

        public static void SetParent(EngineTransform target, EngineTransform root, bool isWorld, Vector3 position) =>
            SetParent(target, root, isWorld, position, Vector3.Zero, Vector3.One);

        public static void SetParent(EngineTransform target, EngineTransform root, bool isWorld, Vector3 position, Vector3 localEulerAngles) =>
            SetParent(target, root, isWorld, position, localEulerAngles, Vector3.One);

        public static void SetParent(EngineTransform target, EngineTransform root, bool isWorld, Vector3 position, Vector3 localEulerAngles,
            Vector3 localScale)
        {
            target.SetParent(root, false);
            target.LocalEulerAngles = localEulerAngles;
            target.LocalScale = localScale;
            if (isWorld)
                target.Position = position;
            else
                target.LocalPosition = position;
        }

        public static void SetZeroLocalPosZ(EngineTransform target) =>
            target.LocalPosition = target.LocalPosition with { Z = 0f };

        /// <summary>The direction from start to end in degrees, counter-clockwise from +x.</summary>
        public static float GetAngle(float startX, float startY, float endX, float endY) =>
            MathF.Atan2(endY - startY, endX - startX) * RadToDeg;

        public static float GetAngle(Vector3 start, Vector3 end) => GetAngle(start.X, start.Y, end.X, end.Y);

        public static float GetAngleFromDirection(Vector3 direction) => MathF.Atan2(direction.Y, direction.X) * RadToDeg;

        /// <summary>The unit direction of an angle in degrees, in the plane (z = 0).</summary>
        public static Vector3 GetPosFromAngle(float angle)
        {
            float radian = angle * DegToRad;
            return new Vector3(MathF.Cos(radian), MathF.Sin(radian), 0f);
        }

        public static float GetRadianFromAngle(float angle) => angle * DegToRad;
    }
}
