using System.Numerics;
using Bouncefall.Engine;
using Xunit;

namespace Bouncefall.Tests.Balls;

/// <summary>The aim line swept through the real walls of the field; the ball's radius is 0.11 on a board 11 wide.</summary>
public sealed class GuideLineTests
{
    private const float R = 0.11f;
    private static readonly Vector2 s_launch = new(0f, BallField.LaunchY);

    private static List<Vector2> Aim(BallField f, Vector2 direction, bool isGuide = false)
    {
        f.Manager.SetActiveDirectionLine(true, true);
        f.Manager.SetDirectLine(BallField.Launch + new Vector3(direction, 0f), isGuide);
        f.T.Run.RunFrame();
        return f.Manager.m_ballLine.GetPath().ToList();
    }

    private static void AssertPoint(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // bricks are not swept: they do not shorten the line
    public void StraightUpTheLineBouncesOffTheTopWallAndShowsTheWayBack(bool withBrick)
    {
        using var f = new BallField(topY: BallField.LaunchY + 10f);
        if (withBrick)
            BallField.AddBox("Brick", new Vector2(0f, 0f), new Vector2(0.64f, 0.64f), "block");
        var path = Aim(f, new Vector2(0f, 1f));

        Assert.Equal(3, path.Count);
        AssertPoint(s_launch + new Vector2(0f, 0.3f), path[0]);  // the drawing starts in front of the ball
        var contact = new Vector2(0f, BallField.LaunchY + 10f - R); // the ball's centre touching the wall
        AssertPoint(contact, path[1]);
        AssertPoint(contact + new Vector2(0f, -2f), path[2]);     // nothing within 1 unit on the way back
    }

    [Fact]
    public void TheStretchAfterTheBounceEndsAtAContactWithinOneUnit()
    {
        using var f = new BallField(topY: BallField.LaunchY + 10f);
        // aimed at slope 0.3 the ball meets the top wall at x = 2.967 and comes back down to the right; a ledge
        // there, clear of the way up, is met 0.6 below the bounce
        float contactY = BallField.LaunchY + 10f - R;
        BallField.AddBox("Ledge", new Vector2(3.125f, contactY - 0.6f - R - 0.05f), new Vector2(0.35f, 0.1f), "wall");
        var path = Aim(f, new Vector2(0.3f, 1f));
        Assert.Equal(3, path.Count);
        Assert.Equal(contactY, path[1].Y, 3);
        Assert.Equal(contactY - 0.6f, path[2].Y, 3);
    }

    [Theory]
    [InlineData("end", false)]  // the bottom line ends the path
    [InlineData("wall", true)]
    public void OnlyAWallContactDrawsABounce(string layer, bool bounce)
    {
        using var f = new BallField();
        BallField.AddBox("Slab", new Vector2(2f, 0f), new Vector2(2f, 0.2f), layer, layer == "end" ? "end" : "Untagged");
        var path = Aim(f, new Vector2(0.5f, 1f));

        var d = Vector2.Normalize(new Vector2(0.5f, 1f));
        var contact = s_launch + d * ((-0.1f - R - BallField.LaunchY) / d.Y);
        AssertPoint(contact, path[1]);
        Assert.Equal(bounce ? 3 : 2, path.Count);
        if (bounce)
            AssertPoint(contact + new Vector2(d.X, -d.Y) * 2f, path[2]);
    }

    [Theory]
    [InlineData(13.95f, false)] // 14 − 13.95 − 0.1 < 0: nothing left to bounce with
    [InlineData(13.85f, true)]
    public void AWallReachedWithLessThanATenthLeftDrawsNoBounce(float travel, bool bounce)
    {
        using var f = new BallField(topY: BallField.LaunchY + travel + R);
        var path = Aim(f, new Vector2(0f, 1f));
        // near the sweep's end the contact is worked back from the segment's end, so it sits a little short
        Assert.InRange(path[1].Y, BallField.LaunchY + travel - 0.05f, BallField.LaunchY + travel + 0.001f);
        Assert.Equal(bounce ? 3 : 2, path.Count);
    }

    [Theory]
    [InlineData(5f, 5f - R)] // ends at the contact, no bounce
    [InlineData(10f, 8f)]    // nothing within 8 units: 8 units long
    public void InGuideModeTheLineIsOneStretchOfAtMostEightUnits(float wallDistance, float length)
    {
        using var f = new BallField(topY: BallField.LaunchY + wallDistance);
        var path = Aim(f, new Vector2(0f, 1f), isGuide: true);
        Assert.True(f.Manager.m_ballLine.m_isGuide);
        Assert.Equal(2, path.Count);
        AssertPoint(s_launch + new Vector2(0f, length), path[1]);
    }

    [Fact]
    public void TheDrawingHasAnArrowEvenlySpacedDotsAndABounceMarker()
    {
        using var f = new BallField(topY: BallField.LaunchY + 10f);
        var path = Aim(f, new Vector2(0f, 1f));
        var guide = f.Manager.m_ballLine.m_guideLineDontMove;

        var arrow = guide.m_objArrow!;
        Assert.True(arrow.ActiveSelf);
        AssertPoint(s_launch + new Vector2(0f, 0.35f), Flat(arrow.Transform.Position));
        Assert.Equal(0f, arrow.Transform.LocalEulerAngles.Z, 3);

        // a stretch of length a carries ⌈a ÷ 0.5⌉ − 1 dots; the first sits 0.8 from the launch point
        var dots = guide.m_listAim.Select(d => Flat(d.Transform.Position)).OrderBy(p => p.Y).ToList();
        Assert.Equal(DotCount(path[0], path[1]), dots.Count);
        AssertPoint(s_launch + new Vector2(0f, 0.8f), dots[0]);
        for (int i = 1; i < dots.Count; i++)
            Assert.Equal(0.5f, dots[i].Y - dots[i - 1].Y, 3);
        Assert.Equal(DotCount(path[1], path[2]), guide.m_listAimHalf.Count);

        var marker = Assert.Single(guide.m_listBigAim);
        AssertPoint(path[1], Flat(marker.Transform.Position));
        Assert.Equal(new Vector3(2f, 2f, 1f), marker.Transform.LocalScale);
    }

    [Fact]
    public void DraggingCreatesNoDotsOnceThePoolsAreWarm()
    {
        using var f = new BallField();
        var guide = f.Manager.m_ballLine.m_guideLineDontMove;
        Aim(f, new Vector2(0f, 1f));
        Aim(f, new Vector2(1f, 1f));
        Assert.Equal(-45f, guide.m_objArrow!.Transform.LocalEulerAngles.Z, 3);
        int warm = DotObjects(guide);

        Aim(f, new Vector2(0f, 1f));
        Aim(f, new Vector2(1f, 1f));
        Assert.Equal(warm, DotObjects(guide));
        Assert.Equal(DotObjects(guide), guide.m_transShow.ChildCount + guide.m_transHide.ChildCount);
        Assert.False(guide.m_transHide.GameObject.ActiveSelf);
    }

    [Fact]
    public void HidingTheLineHidesEveryDot()
    {
        using var f = new BallField();
        Aim(f, new Vector2(0f, 1f));
        var guide = f.Manager.m_ballLine.m_guideLineDontMove;
        Assert.True(guide.m_listAim[0].ActiveInHierarchy);
        f.Manager.SetActiveDirectionLine(false, true);
        Assert.False(guide.m_listAim[0].ActiveInHierarchy);
        Assert.False(f.Manager.m_objGripParticle.ActiveSelf);
    }

    private static int DotCount(Vector2 a, Vector2 b) => (int)MathF.Ceiling(Vector2.Distance(a, b) / 0.5f) - 1;

    private static int DotObjects(GuideLineDontMove guide) =>
        guide.m_listAim.Count + guide.m_listAimHalf.Count + guide.m_listBigAim.Count + guide.m_transHide.ChildCount;

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Y);
}
