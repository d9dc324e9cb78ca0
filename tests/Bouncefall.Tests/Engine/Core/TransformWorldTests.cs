/*
 * Checks that cached world matrices and collider bounds follow changes higher up the hierarchy.
 * The constructor builds a chain of top, middle and box, plus a separate transform that serves as
 * a second parent. The tests read the matrices first, change something, and read again. Results
 * are compared with a product worked out from the local matrices, or with what a ball hits in the
 * simulation.
 */
using System.Numerics;
using Bouncefall.Engine;
using Bouncefall.Tests.Engine.Physics;
using Xunit;

namespace Bouncefall.Tests.Engine.Core;

/// <summary>
/// The cached world matrices: whatever changes above a transform after its matrix was read, the next read, and a
/// collider placed by it, follow.
/// </summary>
public sealed class TransformWorldTests : IDisposable
{
    private readonly PhysicsScene m_s = new();
    private readonly Transform m_top, m_middle, m_other;
    private readonly BoxCollider m_box;

    public TransformWorldTests()
    {
        m_top = new GameObject("top").Transform;
        m_top.LocalPosition = new Vector3(1f, -2f, 0f);
        m_middle = new GameObject("middle", m_top).Transform;
        m_middle.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        m_other = new GameObject("other").Transform;
        m_other.LocalPosition = new Vector3(-3f, 0f, 0f);
        // The position is local to middle, so with its scale of 0.5 and top at (1, -2) the box
        // starts centred on (2, -2) in the world.
        m_box = m_s.Box("box", new Vector2(2f, 0f), new Vector2(1f, 1f), parent: m_middle);
    }

    public void Dispose() => m_s.Dispose();

    public static TheoryData<string> Changes => new()
    {
        "top moves", "top turns", "middle scales", "box moves", "reparented", "detached", "top moves twice, read between",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void AChangeAboveAReadMatrixReachesTheNextRead(string change)
    {
        var box = m_box.Transform;
        // These reads fill the caches before the change. Without them the later read would compute
        // its matrix for the first time, and a missed invalidation would not show.
        _ = box.LocalToWorld;
        _ = m_box.Bounds;
        _ = m_other.LocalToWorld;

        switch (change)
        {
            case "top moves": m_top.LocalPosition = new Vector3(4f, 1f, 0f); break;
            case "top turns": m_top.LocalEulerAngles = new Vector3(0f, 0f, 90f); break;
            case "middle scales": m_middle.LocalScale = new Vector3(2f, 1f, 1f); break;
            case "box moves": box.LocalPosition = new Vector3(0f, 3f, 0f); break;
            case "reparented": box.SetParent(m_other, false); break;
            case "detached": box.SetParent(null, false); break;
            case "top moves twice, read between":
                m_top.LocalPosition = new Vector3(4f, 1f, 0f);
                // Fills the cache again between the two moves, so the second move has to
                // invalidate it once more.
                _ = box.LocalToWorld;
                m_top.LocalPosition = new Vector3(-2f, 5f, 0f);
                break;
        }

        var expected = Expected(box);
        var world = box.LocalToWorld;
        AssertNear(new Vector2(expected.M11, expected.M12), new Vector2(world.M11, world.M12));
        AssertNear(new Vector2(expected.M21, expected.M22), new Vector2(world.M21, world.M22));
        AssertNear(expected.Translation, world.Translation);
        var centre = Vector2.Transform(Vector2.Zero, expected);
        // Half the extent of the turned and scaled unit box along each world axis. When middle
        // scales to (2, 1), the half size is (1, 0.5) around the centre (5, -2), so the bounds run
        // from (4, -2.5) to (6, -1.5).
        var half = new Vector2(MathF.Abs(expected.M11) + MathF.Abs(expected.M21), MathF.Abs(expected.M12) + MathF.Abs(expected.M22)) * 0.5f;
        AssertNear(centre - half, m_box.Bounds.Min);
        AssertNear(centre + half, m_box.Bounds.Max);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASolidWhoseParentMovesAwayAndBackStillStopsABall(bool stepWhileAway)
    {
        // back before a step, the parent's matrix is computed again and comes out as it was
        var wall = m_s.Box("wall", new Vector2(1f, 0f), new Vector2(0.2f, 4f), parent: m_other);
        // The wall's local x of 1 under a parent at -3 puts it at x = -2, in the way of a ball
        // that starts at -4 and heads right.
        var ball = m_s.Ball("ball", new Vector2(-4f, 0f), new Vector2(12f, 0f));
        m_s.Step();
        m_other.LocalPosition = new Vector3(20f, 0f, 0f);
        if (stepWhileAway)
            m_s.Step();
        // Returns to exactly the starting position, so the wall has to be solid there again,
        // whether or not a step saw it far away.
        m_other.LocalPosition = new Vector3(-3f, 0f, 0f);
        m_s.Step(40);

        var contact = Assert.Single(PhysicsScene.ProbeOf(ball).Contacts);
        Assert.Same(wall, contact.Collider);
    }

    /// <summary>The product of the local matrices up the chain, computed afresh.</summary>
    private static Matrix3x2 Expected(Transform t)
    {
        var m = t.LocalMatrix;
        // System.Numerics transforms row vectors, so the child's matrix stands on the left and
        // each parent is multiplied on the right.
        for (var p = t.Parent; p != null; p = p.Parent)
            m *= p.LocalMatrix;
        return m;
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-5f, $"expected {expected}, got {actual}");
}
