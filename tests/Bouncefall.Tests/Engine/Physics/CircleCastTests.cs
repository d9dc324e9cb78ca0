/*
 * Checks what circle casts and overlap queries report against a small closed field of boxes with
 * one brick in it. xUnit builds a fresh instance for each test case, so the constructor lays the
 * field out anew and Dispose tears its host down afterwards. The tests aim from known points and
 * compare the hits with distances worked out by hand from the box faces. Some calls go through the
 * scene's own world and some through the static PhysicsApi, and both have to see the same
 * colliders. No physics step runs here, so the queries must work on objects that were only just
 * placed or moved.
 */
using System.Numerics;
using Bouncefall.Engine;
using Xunit;
using PhysicsApi = Bouncefall.Engine.Physics;

namespace Bouncefall.Tests.Engine.Physics;

/// <summary>Circle casts and overlap queries, as the aim line and the board use them.</summary>
public sealed class CircleCastTests : IDisposable
{
    /// <summary>
    /// Casts starting at y = −4.89 use this radius to sit exactly on the bottom line: −5 + 0.11.
    /// </summary>
    private const float Radius = 0.11f;
    private readonly PhysicsScene m_s = new();
    private readonly int m_wall = Layers.NameToLayer("wall");
    private readonly int m_end = Layers.NameToLayer("end");
    private readonly int m_block = Layers.NameToLayer("block");
    private readonly int m_mask;

    public CircleCastTests()
    {
        // The block layer is left out, so casts with this mask pass through the brick.
        m_mask = Layers.GetMask("wall", "end");
        // the play field: side walls at ±3.6, the top at 6, the bottom line at −5, a brick in the middle
        m_s.Box("right", new Vector2(4.1f, 0f), new Vector2(1f, 30f), layer: m_wall);
        m_s.Box("left", new Vector2(-4.1f, 0f), new Vector2(1f, 30f), layer: m_wall);
        // A width of 9.2 reaches ±4.6, the outer faces of the side walls, so the top overlaps them
        // in the corners.
        m_s.Box("top", new Vector2(0f, 6.5f), new Vector2(9.2f, 1f), layer: m_wall);
        m_s.Box("end", new Vector2(0f, -5.5f), new Vector2(9.2f, 1f), layer: m_end);
        m_s.Box("brick", new Vector2(0f, 2f), new Vector2(0.64f, 0.64f), layer: m_block);
    }

    public void Dispose() => m_s.Dispose();

    [Theory]
    [InlineData(0f)]
    [InlineData(20f)]
    [InlineData(45f)]
    [InlineData(-30f)]
    [InlineData(-45f)]
    public void CastToTheRightWallGivesPointNormalCentroidAndDistance(float angle)
    {
        var origin = new Vector2(-1f, 0f);
        var dir = PhysicsScene.FromAngle(angle);
        // any length works; the cast normalises it
        Assert.True(m_s.World.CircleCast(origin, Radius, dir * 3f, 14f, m_mask, out var hit));

        // The centre stops one radius short of the face, at x = 3.49, which is 4.49 across;
        // dividing by dir.X gives the length along the ray. At 45 degrees that is about 6.35, with
        // a rise of 4.49, so neither the top nor the bottom line gets in first.
        float travel = (3.6f - Radius - origin.X) / dir.X;
        Assert.Equal("right", hit.Collider.Name);
        Assert.Equal(travel, hit.Distance, 3);
        Assert.Equal(3.6f - Radius, hit.Centroid.X, 4);
        Assert.Equal(origin.Y + dir.Y * travel, hit.Centroid.Y, 3);
        Assert.Equal(new Vector2(-1f, 0f), hit.Normal);
        Assert.Equal(3.6f, hit.Point.X, 4);
        Assert.Equal(hit.Centroid.Y, hit.Point.Y, 4);
    }

    [Fact]
    public void CastStraightUpSkipsBricksAndMeetsTheTop()
    {
        // The static call names no world, yet it must find the boxes placed through m_s.
        Assert.True(PhysicsApi.CircleCast(new Vector2(0f, -4.89f), Radius, Vector2.UnitY, 14f, m_mask, out var hit));
        Assert.Equal("top", hit.Collider.Name);
        Assert.Equal(6f - Radius + 4.89f, hit.Distance, 3);
        Assert.True(Vector2.Distance(new Vector2(0f, 6f), hit.Point) < 1e-5f);

        // with the bricks' layer in the mask the brick is first
        Assert.True(PhysicsApi.CircleCast(new Vector2(0f, -4.89f), Radius, Vector2.UnitY, 14f,
            m_mask | (1 << m_block), out hit));
        Assert.Equal("brick", hit.Collider.Name);
        // The brick's lower face is at 2 − 0.32 = 1.68, so the travel is 6.46 against 10.78 to the
        // top.
        Assert.Equal(1.68f - Radius + 4.89f, hit.Distance, 3);
    }

    [Fact]
    public void CastAtACircleTouchesItOnTheLineOfCentres()
    {
        var post = m_s.Circle("post", new Vector2(1f, 0f), 0.3f, layer: m_wall);
        Assert.True(m_s.World.CircleCast(new Vector2(-1f, 0.2f), 0.1f, Vector2.UnitX, 5f, m_mask, out var hit));

        Assert.Same(post, hit.Collider);
        // At the touch the centres are 0.3 + 0.1 = 0.4 apart and 0.2 of that is vertical, so the
        // horizontal part is √(0.16 − 0.04) ≈ 0.346 and the centroid lies at x ≈ 0.654.
        var centroid = new Vector2(1f - MathF.Sqrt(0.16f - 0.04f), 0.2f);
        Assert.True(Vector2.Distance(centroid, hit.Centroid) < 1e-4f);
        var n = Vector2.Normalize(centroid - new Vector2(1f, 0f));
        Assert.True(Vector2.Distance(n, hit.Normal) < 1e-4f);
        Assert.True(Vector2.Distance(new Vector2(1f, 0f) + n * 0.3f, hit.Point) < 1e-4f);
        Assert.Equal(centroid.X + 1f, hit.Distance, 4);
    }

    [Theory]
    [InlineData(0f, 1f, 5f, "too short")]
    [InlineData(0f, 0f, 14f, "no direction")]
    [InlineData(1f, 0f, 14f, "masked out")]
    public void CastsThatMiss(float dx, float dy, float distance, string why)
    {
        // The label also picks the mask. With only the end layer left, a level cast at y = −4.8
        // runs 0.09 above the bottom line and ignores the side wall it would otherwise meet.
        int mask = why == "masked out" ? 1 << m_end : m_mask;
        Assert.False(m_s.World.CircleCast(new Vector2(0f, -4.8f), Radius, new Vector2(dx, dy), distance, mask, out var hit), why);
        Assert.Null(hit.Collider);
    }

    [Fact]
    public void CastFromTheBottomLineHeadingAwayIsNotStoppedByIt()
    {
        // a guide circle a little larger than the landed ball overlaps the line it starts on
        var origin = new Vector2(0.5f, -5f + 0.1f);
        Assert.True(m_s.World.CircleCast(origin, 0.12f, PhysicsScene.FromAngle(80f), 14f, m_mask, out var hit));
        Assert.Equal("top", hit.Collider.Name);

        Assert.True(m_s.World.CircleCast(origin, 0.12f, PhysicsScene.FromAngle(-80f), 14f, m_mask, out hit));
        Assert.Equal("end", hit.Collider.Name);
        // Heading into a solid it already overlaps, the cast hits at once, with no travel.
        Assert.Equal(0f, hit.Distance);
    }

    [Fact]
    public void TriggersAreFoundOnlyWhenAskedFor()
    {
        // The trigger sits on the wall layer, inside the mask, so only the includeTriggers flag
        // decides whether it is found.
        m_s.Box("buff", new Vector2(0f, 0f), new Vector2(0.64f, 0.64f), layer: m_wall, trigger: true);
        var origin = new Vector2(0f, -4.89f);

        Assert.True(m_s.World.CircleCast(origin, Radius, Vector2.UnitY, 14f, m_mask, out var hit));
        Assert.Equal("top", hit.Collider.Name);
        Assert.True(m_s.World.CircleCast(origin, Radius, Vector2.UnitY, 14f, m_mask, out hit, includeTriggers: true));
        Assert.Equal("buff", hit.Collider.Name);

        Assert.Null(m_s.World.OverlapPoint(Vector2.Zero));
        Assert.Equal("buff", m_s.World.OverlapPoint(Vector2.Zero, includeTriggers: true)?.Name);
    }

    [Fact]
    public void QueriesSeeCollidersWhereTheirTransformsAreNow()
    {
        var brick = GameObject.Find("brick")!;
        Assert.Equal("brick", m_s.World.OverlapPoint(new Vector2(0.3f, 2.3f))?.Name);

        // No step runs between the move and the queries, so they have to pick up the new transform
        // themselves.
        brick.Transform.LocalPosition = new Vector3(-2f, 0f, 0f);
        brick.Transform.LocalEulerAngles = new Vector3(0f, 0f, 45f);

        Assert.Null(m_s.World.OverlapPoint(new Vector2(0.3f, 2.3f)));
        // turned 45 degrees, the brick reaches 0.32·√2 along the axes
        Assert.Equal("brick", PhysicsApi.OverlapPoint(new Vector2(-2f, 0.44f))?.Name);
        // An unturned brick would cover this point, but the turned one ends where |x| + |y| passes
        // 0.4525, and here the sum is 0.6.
        Assert.Null(m_s.World.OverlapPoint(new Vector2(-2f + 0.3f, 0.3f)));
        // The circle's lowest point is at 0.45, just under the brick's tip at 0.4525; raised by
        // 0.01 it clears it.
        Assert.Equal("brick", m_s.World.OverlapCircle(new Vector2(-2f, 0.55f), 0.1f)?.Name);
        Assert.Null(m_s.World.OverlapCircle(new Vector2(-2f, 0.56f), 0.1f));

        var found = new List<Collider>();
        Assert.Equal(2, m_s.World.OverlapCircle(new Vector2(3.6f, 6f), 0.05f, PhysicsApi.AllLayers, found));
        // Names are sorted because the order of the found list is not part of the check.
        Assert.Equal(["right", "top"], found.Select(c => c.Name).Order());
    }
}
