/*
 * Turns linear progress into eased values for the game's moves. Both GetValue overloads ask
 * Fraction for one eased fraction and interpolate from start to end by it, so all the curve shapes
 * live in that one switch, with Bounce serving the three bounce cases. Nothing is stored between
 * calls: the caller accumulates progress and passes it in each frame, and may run past 1. The
 * fraction is not limited to 0 to 1, since spring, back and elastic curves leave that range on
 * purpose, and some curves miss an endpoint slightly, so movers write the exact end position
 * themselves.
 */
using System.Numerics;

namespace Bouncefall;

public static partial class Util
{
    /// <summary>The easing functions the animations share, in single precision.</summary>
    public static class EasingCurve
    {
        /// <summary>
        /// The in curves start slowly, the out curves settle slowly, and the inOut curves join a
        /// half-size copy of each at progress 0.5.
        /// </summary>
        public enum EASING_TYPE
        {
            /// <summary>
            /// Does not jump to the end: it has no case in Fraction and advances exactly like
            /// linear.
            /// </summary>
            immediate = 0,
            linear = 1,
            spring = 2,
            easeInQuad = 3,
            easeOutQuad = 4,
            easeInOutQuad = 5,
            easeInCubic = 6,
            easeOutCubic = 7,
            easeInOutCubic = 8,
            easeInQuart = 9,
            easeOutQuart = 10,
            easeInOutQuart = 11,
            easeInQuint = 12,
            easeOutQuint = 13,
            easeInOutQuint = 14,
            easeInSine = 15,
            easeOutSine = 16,
            easeInOutSine = 17,
            easeInExpo = 18,
            easeOutExpo = 19,
            easeInOutExpo = 20,
            easeInCirc = 21,
            easeOutCirc = 22,
            easeInOutCirc = 23,
            easeInBounce = 24,
            easeOutBounce = 25,
            easeInOutBounce = 26,
            easeInBack = 27,
            easeOutBack = 28,
            easeInOutBack = 29,
            easeInElastic = 30,
            easeOutElastic = 31,
            easeInOutElastic = 32,
        }

        private const float PI = 3.1415927f;

        /// <summary>Overshoot s of the back curves for numbers and colours, with s + 1 written out.</summary>
        private const float BackOvershoot = 1.70158f;
        /// <summary>
        /// Must stay the overshoot plus one: at t = 1 the in curve is then 2.70158 - 1.70158 = 1,
        /// so it lands on the end value.
        /// </summary>
        private const float BackOvershootPlusOne = 2.70158f;

        /// <summary>The in-out back overshoot, s × 1.525, and that plus one.</summary>
        private const float InOutBackOvershoot = 2.5949094f;
        private const float InOutBackOvershootPlusOne = 3.5949094f;

        /// <summary>The gentler overshoot of the vector form, so rotations and scales settle without a visible kick.</summary>
        private const float VectorBackOvershoot = 1f;
        /// <summary>
        /// With s = 1 the out curve peaks at about 1.037 when t = 2/3, against about 1.1 for the
        /// larger overshoot.
        /// </summary>
        private const float VectorBackOvershootPlusOne = 2f;

        /// <summary>
        /// Length of one oscillation in progress units; the in-out curve applies it to the doubled
        /// progress.
        /// </summary>
        private const float ElasticPeriod = 0.3f;
        /// <summary>
        /// A quarter period puts the sine at -1 where its argument is 0, which makes the out curve
        /// start at -1 + 1 = 0 and the in curve end at 1.
        /// </summary>
        private const float ElasticShift = ElasticPeriod / 4f;

        /// <summary>
        /// Going from 10 to 20 with easeInQuad at 0.5 gives a fraction of 0.25 and so 12.5. The
        /// result can pass either end on the overshooting curves.
        /// </summary>
        public static float GetValue(float start, float end, float val, EASING_TYPE type) =>
            start + (end - start) * Fraction(val, type, BackOvershoot, BackOvershootPlusOne);

        /// <summary>The same curves per component; only <c>easeOutBack</c> overshoots less here.</summary>
        public static Vector3 GetValue(Vector3 start, Vector3 end, float val, EASING_TYPE type)
        {
            // One fraction serves all three components, so the value stays on the straight line
            // through start and end even while overshooting.
            float f = Fraction(val, type, VectorBackOvershoot, VectorBackOvershootPlusOne);
            return new Vector3(
                start.X + (end.X - start.X) * f,
                start.Y + (end.Y - start.Y) * f,
                start.Z + (end.Z - start.Z) * f);
        }

        /// <summary>The eased fraction at progress t; t is capped at 1 for every curve but only some clamp below 0.</summary>
        private static float Fraction(float t, EASING_TYPE type, float outBack, float outBackPlusOne)
        {
            // Capping comes before anything is derived from t: it makes late frames hit the exact
            // tests for 1 below and keeps the circular curves from taking the root of a negative
            // number.
            if (t > 1f)
                t = 1f;
            // Doubled progress for the in-out curves: below 1 is the first half, 1 to 2 the
            // second.
            float u = 2f * t;
            switch (type)
            {
                case EASING_TYPE.spring:
                {
                    t = Clamp01(t);
                    // The sine wobble fades out through the power of 1 - t, and the last factor
                    // falls to 1, so the curve ends at exactly 1. Midway it is already slightly
                    // past the end, at about 1.05.
                    return (MathF.Sin(t * PI * (0.2f + 2.5f * t * t * t)) * MathF.Pow(1f - t, 2.2f) + t) * (1f + 1.2f * (1f - t));
                }
                case EASING_TYPE.easeInQuad:
                    return t * t;
                case EASING_TYPE.easeOutQuad:
                    return -t * (t - 2f);
                case EASING_TYPE.easeInOutQuad:
                    if (u < 1f)
                        return 0.5f * u * u;
                    // Shifted to 0 to 1 for the second half: t = 0.75 gives u = 0.5 and a result
                    // of 0.875, mirroring 0.125 at t = 0.25.
                    u -= 1f;
                    return -0.5f * (u * (u - 2f) - 1f);
                case EASING_TYPE.easeInCubic:
                    return t * t * t;
                case EASING_TYPE.easeOutCubic:
                    t -= 1f;
                    return t * t * t + 1f;
                case EASING_TYPE.easeInOutCubic:
                    if (u < 1f)
                        return 0.5f * u * u * u;
                    // Now -1 to 0, so the cube is negative and rises to 0: t = 0.75 gives 0.5 *
                    // (-0.125 + 2) = 0.9375.
                    u -= 2f;
                    return 0.5f * (u * u * u + 2f);
                case EASING_TYPE.easeInQuart:
                    return t * t * t * t;
                case EASING_TYPE.easeOutQuart:
                    t -= 1f;
                    // An even power loses the sign of the shifted t, so it is negated here, unlike
                    // in the cubic and quintic forms.
                    return -(t * t * t * t - 1f);
                case EASING_TYPE.easeInOutQuart:
                    if (u < 1f)
                        return 0.5f * u * u * u * u;
                    u -= 2f;
                    return -0.5f * (u * u * u * u - 2f);
                case EASING_TYPE.easeInQuint:
                    return t * t * t * t * t;
                case EASING_TYPE.easeOutQuint:
                    t -= 1f;
                    return t * t * t * t * t + 1f;
                case EASING_TYPE.easeInOutQuint:
                    if (u < 1f)
                        return 0.5f * u * u * u * u * u;
                    u -= 2f;
                    return 0.5f * (u * u * u * u * u + 2f);
                case EASING_TYPE.easeInSine:
                    return 1f - MathF.Cos(t * (PI / 2f));
                case EASING_TYPE.easeOutSine:
                    return MathF.Sin(t * (PI / 2f));
                case EASING_TYPE.easeInOutSine:
                    return -0.5f * (MathF.Cos(PI * t) - 1f);
                case EASING_TYPE.easeInExpo:
                    // Starts at 2^-10, about 0.001, rather than 0, so the first value is slightly
                    // off the start.
                    return MathF.Pow(2f, 10f * (t - 1f));
                case EASING_TYPE.easeOutExpo:
                    // Reaches only about 0.999 at t = 1; the exact end has to come from the
                    // caller.
                    return 1f - MathF.Pow(2f, -10f * t);
                case EASING_TYPE.easeInOutExpo:
                    if (u < 1f)
                        return 0.5f * MathF.Pow(2f, 10f * (u - 1f));
                    return 0.5f * (2f - MathF.Pow(2f, -10f * (u - 1f)));
                case EASING_TYPE.easeInCirc:
                    return -(MathF.Sqrt(1f - t * t) - 1f);
                case EASING_TYPE.easeOutCirc:
                    t -= 1f;
                    return MathF.Sqrt(1f - t * t);
                case EASING_TYPE.easeInOutCirc:
                    if (u < 1f)
                        return -0.5f * (MathF.Sqrt(1f - u * u) - 1f);
                    u -= 2f;
                    return 0.5f * (MathF.Sqrt(1f - u * u) + 1f);
                case EASING_TYPE.easeOutBounce:
                    return Bounce(t);
                case EASING_TYPE.easeInBounce:
                    // The out-bounce run backwards and upside down, so the small hops come first.
                    return 1f - Bounce(1f - t);
                case EASING_TYPE.easeInOutBounce:
                    // Each half runs a whole bounce at half height: t = 0.25 gives 0.5 * (1 -
                    // Bounce(0.5)), about 0.117.
                    if (t < 0.5f)
                        return 0.5f * (1f - Bounce(1f - 2f * t));
                    return 0.5f * Bounce(2f * t - 1f) + 0.5f;
                case EASING_TYPE.easeInBack:
                    // Negative until t passes about 0.63, dipping to about -0.1, which is the pull
                    // back before the move.
                    return t * t * (BackOvershootPlusOne * t - BackOvershoot);
                case EASING_TYPE.easeOutBack:
                    t -= 1f;
                    // The only case that uses the overshoot passed in by GetValue; the other back
                    // curves are the same for numbers and vectors.
                    return t * t * (outBackPlusOne * t + outBack) + 1f;
                case EASING_TYPE.easeInOutBack:
                    if (u < 1f)
                        return 0.5f * (u * u * (InOutBackOvershootPlusOne * u - InOutBackOvershoot));
                    u -= 2f;
                    return 0.5f * (u * u * (InOutBackOvershootPlusOne * u + InOutBackOvershoot) + 2f);
                case EASING_TYPE.easeInElastic:
                    // The formula gives about -0.0005 here instead of 0, so the start is returned
                    // outright.
                    if (t == 0f)
                        return 0f;
                    if (t == 1f)
                        return 1f;
                    t -= 1f;
                    return -(MathF.Pow(2f, 10f * t) * MathF.Sin((t - ElasticShift) * (2f * PI) / ElasticPeriod));
                case EASING_TYPE.easeOutElastic:
                    if (t == 0f)
                        return 0f;
                    // The formula would end at about 1.0005, so the end is returned outright.
                    if (t == 1f)
                        return 1f;
                    return MathF.Pow(2f, -10f * t) * MathF.Sin((t - ElasticShift) * (2f * PI) / ElasticPeriod) + 1f;
                case EASING_TYPE.easeInOutElastic:
                    if (t == 0f)
                        return 0f;
                    // Exact comparison works because t was capped at 1 before being doubled.
                    if (u == 2f)
                        return 1f;
                    // Centred on the midpoint, where both halves give 0.5 and so join without a
                    // jump.
                    u -= 1f;
                    if (u < 0f)
                        return -0.5f * (MathF.Pow(2f, 10f * u) * MathF.Sin((u - ElasticShift) * (2f * PI) / ElasticPeriod));
                    return MathF.Pow(2f, -10f * u) * MathF.Sin((u - ElasticShift) * (2f * PI) / ElasticPeriod) * 0.5f + 1f;
                default:
                    // immediate, linear and any unknown value
                    return Clamp01(t);
            }
        }

        /// <summary>The out-bounce: four parabolic hops of falling height.</summary>
        private static float Bounce(float t)
        {
            // Equals 2.75 squared, so the first parabola reaches exactly 1 at t = 1 / 2.75. The
            // constants of the later hops depend on it.
            const float k = 7.5625f;
            if (t < 1f / 2.75f)
                return k * t * t;
            if (t < 2f / 2.75f)
            {
                // Measured from the middle of the hop: at either edge the distance is 0.5 / 2.75,
                // which adds 0.25 to the low point of 0.75 and meets its neighbours at 1.
                t -= 1.5f / 2.75f;
                return k * t * t + 0.75f;
            }
            if (t < 2.5f / 2.75f)
            {
                t -= 2.25f / 2.75f;
                return k * t * t + 0.9375f;
            }
            // The last hop dips to 0.984375 and is back at 1 when t = 1.
            t -= 2.625f / 2.75f;
            return k * t * t + 0.984375f;
        }

        private static float Clamp01(float t) => t < 0f ? 0f : t > 1f ? 1f : t;
    }
}
