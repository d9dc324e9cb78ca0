/*
 * Checks the static helpers that attach a transform to a parent, flatten its z and convert between
 * angles and directions. The parent and the target are both given poses far from the defaults, so
 * a helper that left a value alone or mixed up world and local space would give a visibly
 * different result. The helpers act at once, so no frames are run here.
 */
using System.Numerics;
using Bouncefall.Engine;
using Xunit;
using UtilTransform = Bouncefall.Util.Transform;

namespace Bouncefall.Tests.Util;

public sealed class TransformTests : HostFixture
{
    private readonly Transform m_root;
    private readonly Transform m_target;

    public TransformTests()
    {
        m_root = new GameObject("root").Transform;
        m_root.LocalPosition = new Vector3(10f, -4f, 2f);
        // Rotation and scale are set as well as position, so converting a world position to a
        // local one needs the whole parent transform and not just a subtraction.
        m_root.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        m_root.LocalScale = new Vector3(2f, 2f, 1f);
        m_target = new GameObject("target").Transform;
        m_target.LocalPosition = new Vector3(5f, 5f, 5f);
        m_target.LocalEulerAngles = new Vector3(0f, 0f, 30f);
        m_target.LocalScale = new Vector3(3f, 3f, 3f);
    }

    [Fact]
    public void SetParentResetsTheLocalPose()
    {
        // The world pose is not preserved: the target takes on its parent's pose, with its own
        // local values back at the defaults.
        UtilTransform.SetParent(m_target, m_root);

        Assert.Same(m_root, m_target.Parent);
        Assert.Equal(Vector3.Zero, m_target.LocalPosition);
        Assert.Equal(Vector3.Zero, m_target.LocalEulerAngles);
        Assert.Equal(Vector3.One, m_target.LocalScale);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SetParentPlacesTheObjectInWorldOrLocalSpace(bool isWorld)
    {
        var position = new Vector3(1f, 2f, 3f);

        // The flag applies to the position only. The angles are read back as local angles in both
        // cases, and the scale returns to one when none is given.
        UtilTransform.SetParent(m_target, m_root, isWorld, position, new Vector3(0f, 0f, 45f));

        var placed = isWorld ? m_target.Position : m_target.LocalPosition;
        // Going through the parent's rotation and scale can round, so the position is compared by
        // distance.
        Assert.True(Vector3.Distance(position, placed) < 1e-5f, $"expected {position}, got {placed}");
        Assert.Equal(new Vector3(0f, 0f, 45f), m_target.LocalEulerAngles);
        Assert.Equal(Vector3.One, m_target.LocalScale);
        // Repeats the call under the same parent to check the overload that takes a scale.
        UtilTransform.SetParent(m_target, m_root, false, position, Vector3.Zero, new Vector3(4f, 5f, 6f));
        Assert.Equal(new Vector3(4f, 5f, 6f), m_target.LocalScale);
    }

    [Fact]
    public void SetZeroLocalPosZKeepsXAndY()
    {
        UtilTransform.SetZeroLocalPosZ(m_target);

        Assert.Equal(new Vector3(5f, 5f, 0f), m_target.LocalPosition);
    }

    /// <summary>
    /// The second row runs from (2, 3) to (-1, 3), direction (-3, 0), and must give 180 and not
    /// -180. The last row has no direction at all and must give 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 45f)]
    [InlineData(2f, 3f, -1f, 3f, 180f)]
    [InlineData(0f, 0f, 0f, -2f, -90f)]
    [InlineData(1f, 1f, 1f, 1f, 0f)]
    public void AnglesAreInDegreesFromPlusX(float startX, float startY, float endX, float endY, float degrees)
    {
        // The two z values differ by 14, so an angle that took z into account would not match the
        // flat one.
        var start = new Vector3(startX, startY, 7f);
        var end = new Vector3(endX, endY, -7f);

        Assert.Equal(degrees, UtilTransform.GetAngle(startX, startY, endX, endY), 4);
        Assert.Equal(degrees, UtilTransform.GetAngle(start, end), 4);
        Assert.Equal(degrees, UtilTransform.GetAngleFromDirection(end - start), 4);
    }

    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(90f, 0f, 1f)]
    [InlineData(-135f, -0.70710677f, -0.70710677f)]
    public void DirectionsComeFromDegrees(float angle, float x, float y)
    {
        // The result is (cos, sin, 0) of the angle, so 0 points along +X and 90 along +Y. For -135
        // both parts are about -0.7071, and the angle in radians is about -2.3562.
        var direction = UtilTransform.GetPosFromAngle(angle);

        Assert.Equal(x, direction.X, 5);
        Assert.Equal(y, direction.Y, 5);
        Assert.Equal(0f, direction.Z);
        Assert.Equal(angle * MathF.PI / 180f, UtilTransform.GetRadianFromAngle(angle), 5);
    }
}
