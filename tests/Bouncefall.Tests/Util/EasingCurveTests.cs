/*
 * Compares the single-precision easing functions with Reference, a second implementation of the
 * curves in double precision. Two theories run each easing type at several progress values, one
 * through the float form and one through the vector form, and AssertClose judges the difference.
 * The remaining tests pin limits, unknown types and the one curve that differs between the two
 * forms.
 */
using System.Numerics;
using Xunit;
using static Bouncefall.Util.EasingCurve;

namespace Bouncefall.Tests.Util;

public sealed class EasingCurveTests
{
    /// <summary>
    /// Covers both sides of the range, its ends, the middle and points in each half. 0.2 also takes
    /// easeInBounce through Bounce(0.8), the third arc, which none of these values reaches
    /// directly.
    /// </summary>
    private static readonly float[] s_progress = [-0.5f, 0f, 0.2f, 0.5f, 0.7f, 0.95f, 1f, 1.5f];

    public static TheoryData<EASING_TYPE, float> EveryTypeAtSeveralProgresses()
    {
        var data = new TheoryData<EASING_TYPE, float>();
        // A newly added easing type is picked up here by itself, but it needs its own case in
        // Reference, or it will be compared with the linear curve.
        foreach (var type in Enum.GetValues<EASING_TYPE>())
            foreach (float t in s_progress)
                data.Add(type, t);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryTypeAtSeveralProgresses))]
    public void FloatFormFollowsTheCurveTable(EASING_TYPE type, float t)
    {
        // Start and end are both non-zero, so a curve that ignores the start or scales by the end
        // instead of the difference is caught.
        double expected = 2 + (7 - 2) * Reference(type, t, 1.70158);

        float actual = GetValue(2f, 7f, t, type);

        AssertClose(expected, actual);
    }

    [Theory]
    [MemberData(nameof(EveryTypeAtSeveralProgresses))]
    public void VectorFormEasesEachComponentAndOvershootsOutBackWithOne(EASING_TYPE type, float t)
    {
        // The last argument affects easeOutBack alone: 1.0 here against 1.70158 for the float
        // form.
        double f = Reference(type, t, 1.0);
        var start = new Vector3(2f, -1f, 0f);
        var end = new Vector3(7f, 3f, 0f);

        var actual = GetValue(start, end, t, type);

        AssertClose(2 + 5 * f, actual.X);
        AssertClose(-1 + 4 * f, actual.Y);
        // Multiplying by zero is deliberate in effect: it gives 0 for an ordinary f but keeps NaN,
        // which a component with equal ends must then show as well.
        AssertClose(0 * f, actual.Z);
    }

    [Theory]
    [InlineData(EASING_TYPE.easeInQuad, 1.5f, 10f)] // progress is capped at 1 for every curve
    [InlineData(EASING_TYPE.easeInQuad, -0.5f, 2.5f)] // but not raised to 0
    [InlineData(EASING_TYPE.linear, -0.5f, 0f)] // except by the linear group
    [InlineData(EASING_TYPE.immediate, -0.5f, 0f)]
    [InlineData(EASING_TYPE.spring, -0.5f, 0f)] // and the spring
    [InlineData(EASING_TYPE.easeInExpo, 0f, 0.009765625f)] // 2^-10, not 0
    [InlineData(EASING_TYPE.easeInElastic, 0f, 0f)]
    [InlineData(EASING_TYPE.easeOutElastic, 1f, 10f)]
    [InlineData(EASING_TYPE.easeInOutElastic, 1f, 10f)]
    public void EdgesOfTheRange(EASING_TYPE type, float t, float expected)
    {
        // For example, easeInQuad at -0.5 squares to 0.25 and gives 2.5, while linear at -0.5 is
        // held at 0.
        Assert.Equal(expected, GetValue(0f, 10f, t, type), 5);
    }

    [Theory]
    [InlineData(-0.25f)]
    [InlineData(0.3f)]
    [InlineData(0.8f)]
    [InlineData(2f)]
    public void ImmediateAndUnknownTypesBehaveExactlyLikeLinear(float t)
    {
        float linear = GetValue(-3f, 5f, t, EASING_TYPE.linear);

        // Exact equality without a tolerance: these types must give the very same result as
        // linear, including its limits of -3 and 5 at the out-of-range progresses.
        Assert.Equal(linear, GetValue(-3f, 5f, t, EASING_TYPE.immediate));
        // Casts produce values that the enum does not define, above and below its range, and they
        // must not throw.
        Assert.Equal(linear, GetValue(-3f, 5f, t, (EASING_TYPE)33));
        Assert.Equal(linear, GetValue(-3f, 5f, t, (EASING_TYPE)(-1)));
        Assert.Equal(new Vector3(linear), GetValue(new Vector3(-3f), new Vector3(5f), t, (EASING_TYPE)99));
    }

    [Fact]
    public void OutBackOvershootsLessInTheVectorForm()
    {
        // At 0.5 the curve is 0.25 * (2.70158 * -0.5 + 1.70158) + 1 = 1.0876975. With 1 in place
        // of 1.70158 the bracket is 0, which leaves exactly 1 in the vector form.
        Assert.Equal(1.0876975f, GetValue(0f, 1f, 0.5f, EASING_TYPE.easeOutBack), 6);
        Assert.Equal(1f, GetValue(Vector3.Zero, Vector3.One, 0.5f, EASING_TYPE.easeOutBack).X, 6);
    }

    /// <summary>The curve table written out directly, in double precision.</summary>
    private static double Reference(EASING_TYPE type, double t, double outBackS)
    {
        // Only the upper end is limited here. Negative progress goes on into the formulas, except
        // where a case clamps it itself.
        t = Math.Min(t, 1);
        // The in-out curves use doubled progress: below 1 they are in the first half, from 1 on in
        // the second.
        double u = 2 * t;
        switch (type)
        {
            case EASING_TYPE.spring:
                t = Math.Clamp(t, 0, 1);
                return (Math.Sin(t * Math.PI * (0.2 + 2.5 * t * t * t)) * Math.Pow(1 - t, 2.2) + t) * (1 + 1.2 * (1 - t));
            case EASING_TYPE.easeInQuad: return t * t;
            case EASING_TYPE.easeOutQuad: return -t * (t - 2);
            case EASING_TYPE.easeInOutQuad: return u < 1 ? 0.5 * u * u : -0.5 * ((u - 1) * (u - 3) - 1);
            case EASING_TYPE.easeInCubic: return Math.Pow(t, 3);
            case EASING_TYPE.easeOutCubic: return Math.Pow(t - 1, 3) + 1;
            case EASING_TYPE.easeInOutCubic: return u < 1 ? 0.5 * Math.Pow(u, 3) : 0.5 * (Math.Pow(u - 2, 3) + 2);
            case EASING_TYPE.easeInQuart: return Math.Pow(t, 4);
            case EASING_TYPE.easeOutQuart: return -(Math.Pow(t - 1, 4) - 1);
            case EASING_TYPE.easeInOutQuart: return u < 1 ? 0.5 * Math.Pow(u, 4) : -0.5 * (Math.Pow(u - 2, 4) - 2);
            case EASING_TYPE.easeInQuint: return Math.Pow(t, 5);
            case EASING_TYPE.easeOutQuint: return Math.Pow(t - 1, 5) + 1;
            case EASING_TYPE.easeInOutQuint: return u < 1 ? 0.5 * Math.Pow(u, 5) : 0.5 * (Math.Pow(u - 2, 5) + 2);
            case EASING_TYPE.easeInSine: return 1 - Math.Cos(t * Math.PI / 2);
            case EASING_TYPE.easeOutSine: return Math.Sin(t * Math.PI / 2);
            case EASING_TYPE.easeInOutSine: return -0.5 * (Math.Cos(Math.PI * t) - 1);
            case EASING_TYPE.easeInExpo: return Math.Pow(2, 10 * (t - 1));
            case EASING_TYPE.easeOutExpo: return 1 - Math.Pow(2, -10 * t);
            case EASING_TYPE.easeInOutExpo:
                return u < 1 ? 0.5 * Math.Pow(2, 10 * (u - 1)) : 0.5 * (2 - Math.Pow(2, -10 * (u - 1)));
            case EASING_TYPE.easeInCirc: return -(Math.Sqrt(1 - t * t) - 1);
            // Below 0 the root's argument is negative, so -0.5 gives NaN. AssertClose expects the
            // same from the tested code.
            case EASING_TYPE.easeOutCirc: return Math.Sqrt(1 - (t - 1) * (t - 1));
            case EASING_TYPE.easeInOutCirc:
                return u < 1 ? -0.5 * (Math.Sqrt(1 - u * u) - 1) : 0.5 * (Math.Sqrt(1 - (u - 2) * (u - 2)) + 1);
            case EASING_TYPE.easeOutBounce: return Bounce(t);
            // The out-bounce mirrored in time and value: at 0.2 it is 1 - Bounce(0.8), about 0.06.
            case EASING_TYPE.easeInBounce: return 1 - Bounce(1 - t);
            case EASING_TYPE.easeInOutBounce: return t < 0.5 ? 0.5 * (1 - Bounce(1 - 2 * t)) : 0.5 * Bounce(2 * t - 1) + 0.5;
            case EASING_TYPE.easeInBack: return t * t * (2.70158 * t - 1.70158);
            case EASING_TYPE.easeOutBack: return (t - 1) * (t - 1) * ((outBackS + 1) * (t - 1) + outBackS) + 1;
            case EASING_TYPE.easeInOutBack:
                return u < 1
                    ? 0.5 * u * u * (3.5949094 * u - 2.5949094)
                    : 0.5 * ((u - 2) * (u - 2) * (3.5949094 * (u - 2) + 2.5949094) + 2);
            case EASING_TYPE.easeInElastic:
                // The formula alone would give about -0.0005 at 0, so the start is set exactly.
                // The out form has the same small gap at 1.
                if (t == 0) return 0;
                if (t == 1) return 1;
                return -Math.Pow(2, 10 * (t - 1)) * Math.Sin((t - 1 - 0.075) * 2 * Math.PI / 0.3);
            case EASING_TYPE.easeOutElastic:
                if (t == 0) return 0;
                if (t == 1) return 1;
                return Math.Pow(2, -10 * t) * Math.Sin((t - 0.075) * 2 * Math.PI / 0.3) + 1;
            case EASING_TYPE.easeInOutElastic:
                if (t == 0) return 0;
                // u == 2 means t == 1, which also holds for larger progress because t was capped
                // above.
                if (u == 2) return 1;
                return u < 1
                    ? -0.5 * Math.Pow(2, 10 * (u - 1)) * Math.Sin((u - 1 - 0.075) * 2 * Math.PI / 0.3)
                    : 0.5 * Math.Pow(2, -10 * (u - 1)) * Math.Sin((u - 1 - 0.075) * 2 * Math.PI / 0.3) + 1;
            // Takes linear, immediate and any value without a case of its own.
            default:
                return Math.Clamp(t, 0, 1);
        }
    }

    /// <summary>
    /// Four parabolas that meet at 1: the first reaches 7.5625 / 2.75² = 1 at t = 1 / 2.75. The
    /// later ones dip to 0.75, 0.9375 and 0.984375 between their ends. The tests must stay in
    /// rising order, since each relies on the earlier ones having failed.
    /// </summary>
    private static double Bounce(double t)
    {
        if (t < 1 / 2.75) return 7.5625 * t * t;
        if (t < 2 / 2.75) return 7.5625 * Math.Pow(t - 1.5 / 2.75, 2) + 0.75;
        if (t < 2.5 / 2.75) return 7.5625 * Math.Pow(t - 2.25 / 2.75, 2) + 0.9375;
        return 7.5625 * Math.Pow(t - 2.625 / 2.75, 2) + 0.984375;
    }

    /// <summary>Single precision against the double reference; a curve undefined below 0 must stay undefined.</summary>
    private static void AssertClose(double expected, float actual)
    {
        // NaN fails every <= comparison, so without this branch a matching NaN would be reported
        // as a difference.
        if (double.IsNaN(expected))
        {
            Assert.True(float.IsNaN(actual), $"expected NaN, got {actual}");
            return;
        }
        // The tolerance grows with the value: 2e-5 near 0 and 1.6e-4 at 7.
        Assert.True(Math.Abs(expected - actual) <= 2e-5 * (1 + Math.Abs(expected)), $"expected {expected}, got {actual}");
    }
}
