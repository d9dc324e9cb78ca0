/*
 * Checks Move's Bezier evaluation, length and path layout against an independent calculation.
 * Bernstein computes a curve point in double precision from binomial weights, and serves both as
 * the expected point and as the corner points of the expected polyline. No host is needed, because
 * these functions work on plain vectors.
 */
using System.Numerics;
using Xunit;
using Move = Bouncefall.Util.Move;

namespace Bouncefall.Tests.Util;

public sealed class BezierPathTests
{
    private static readonly Vector3 s_p0 = new(0f, 0f, 0f);
    private static readonly Vector3 s_p1 = new(2f, 4f, 1f);
    private static readonly Vector3 s_p2 = new(6f, 1f, -2f);
    private static readonly Vector3 s_p3 = new(-3f, 5f, 0f);

    [Theory]
    [InlineData(3, -1f)]
    [InlineData(3, 0f)]
    [InlineData(3, 0.3f)]
    [InlineData(3, 0.5f)]
    [InlineData(3, 1f)]
    [InlineData(3, 2f)]
    [InlineData(4, 0.25f)]
    [InlineData(4, 0.8f)]
    [InlineData(2, 0.4f)]
    [InlineData(1, 0.4f)]
    public void PointOnThePathIsTheBernsteinFormWithProgressLimited(int controlPoints, float t)
    {
        Vector3[] points = [s_p0, s_p1, s_p2, s_p3];
        // One to three points cover the degenerate cases too: a single point stays put, and two
        // points give a straight line.
        var path = Move.CreateBezierPath(points[..controlPoints]);
        // an earlier evaluation must not disturb the control points the next one starts from
        Move.GetBezierPoint(path, 0.9f);

        var actual = Move.GetBezierPoint(path, t);

        // Progress of -1 and 2 must give the two ends of the curve.
        double u = Math.Clamp(t, 0.0, 1.0);
        var expected = Bernstein(points[..controlPoints], u);
        Assert.True(Vector3.Distance(expected, actual) < 1e-5f, $"expected {expected}, got {actual}");
    }

    [Fact]
    public void DistanceIsTheTwentyChordPolyline()
    {
        var straight = Move.CreateBezierPath(Vector3.Zero, new Vector3(1f, 0f, 0f), new Vector3(2f, 0f, 0f));
        Vector3[] bent = [s_p0, s_p1, s_p2];
        double polyline = 0;
        // The expected length is the sum of 20 chords, not the true arc length, so another chord
        // count would give a different value for the bent path.
        for (int i = 1; i <= 20; i++)
            polyline += Vector3.Distance(Bernstein(bent, (i - 1) / 20.0), Bernstein(bent, i / 20.0));

        Assert.Equal(2f, Move.GetBezierDistance(straight), 5);
        Assert.Equal(polyline, Move.GetBezierDistance(Move.CreateBezierPath(bent)), 4);
    }

    [Fact]
    public void PathLevelsShrinkByOnePointEach()
    {
        var path = Move.CreateBezierPath(s_p0, s_p1, s_p2, s_p3);

        // The first level holds the control points, and each further level is one shorter, down to
        // a single point. An empty path has no such level and is refused.
        Assert.Equal([4, 3, 2, 1], path.Select(level => level.Length));
        Assert.Throws<ArgumentException>(() => Move.CreateBezierPath());
    }

    private static Vector3 Bernstein(Vector3[] points, double t)
    {
        int n = points.Length - 1;
        double x = 0, y = 0, z = 0;
        for (int i = 0; i <= n; i++)
        {
            // For three points at t = 0.5 the weights are 0.25, 0.5 and 0.25. Math.Pow(0, 0) is 1,
            // so the ends come out exactly.
            double w = Binomial(n, i) * Math.Pow(1 - t, n - i) * Math.Pow(t, i);
            x += w * points[i].X;
            y += w * points[i].Y;
            z += w * points[i].Z;
        }
        return new Vector3((float)x, (float)y, (float)z);
    }

    /// <summary>
    /// Pascal's rule: Binomial(3, 1) = 1 + Binomial(2, 1) = 1 + 2 = 3. It needs 0 &lt;= k &lt;= n,
    /// otherwise the recursion does not end.
    /// </summary>
    private static double Binomial(int n, int k) => k == 0 || k == n ? 1 : Binomial(n - 1, k - 1) + Binomial(n - 1, k);
}
