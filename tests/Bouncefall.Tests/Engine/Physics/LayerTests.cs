/*
 * Covers how layer names map to indexes and masks, how ignored layer pairs affect moving balls,
 * and that balls do not collide with one another. The name tests use the static Layers lookup,
 * while the pair settings belong to the scene's world. The motion tests choose step counts so that
 * a ball would certainly have reached the obstacle it is meant to ignore.
 */
using System.Numerics;
using Bouncefall.Engine;
using Xunit;

namespace Bouncefall.Tests.Engine.Physics;

/// <summary>Layer names, the collision matrix, and balls passing through one another.</summary>
public sealed class LayerTests : IDisposable
{
    private readonly PhysicsScene m_s = new();

    public void Dispose() => m_s.Dispose();

    [Fact]
    public void NamesGetStableLayersAndMasks()
    {
        Assert.Equal(0, Layers.NameToLayer("Default"));
        int wall = Layers.NameToLayer("wall");
        int end = Layers.NameToLayer("end");
        // Named layers stay above the default 0 and within 31, so that 1 << layer fits a 32-bit
        // mask.
        Assert.InRange(wall, 1, 31);
        Assert.NotEqual(wall, end);
        Assert.Equal(wall, Layers.NameToLayer("wall"));
        Assert.Equal("end", Layers.LayerToName(end));
        Assert.Equal((1 << wall) | (1 << end), Layers.GetMask("wall", "end"));
        Assert.Equal(-1, Layers.NameToLayer(""));
        // An index just outside 0 to 31, at either end, gives an empty name instead of an
        // exception.
        Assert.Equal("", Layers.LayerToName(32));
        Assert.Equal("", Layers.LayerToName(-1));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void IgnoredLayerPairsPassThroughSolidsAndTriggersAlike(bool trigger)
    {
        int ballLayer = Layers.NameToLayer("ball");
        int blockLayer = Layers.NameToLayer("block");
        int wallLayer = Layers.NameToLayer("wall");
        m_s.Box("block", new Vector2(0f, 1f), new Vector2(2f, 0.5f), layer: blockLayer, trigger: trigger);
        m_s.Box("wall", new Vector2(0f, 3f), new Vector2(2f, 0.5f), layer: wallLayer);
        // The pair is set in one order and read back in the other, since the setting has to be
        // symmetric.
        m_s.World.IgnoreLayerCollision(ballLayer, blockLayer);
        Assert.True(m_s.World.GetIgnoreLayerCollision(blockLayer, ballLayer));
        var ball = m_s.Ball("ball", Vector2.Zero, new Vector2(0f, 20f), layer: ballLayer);

        // the wall is 2.65 of travel away, the block 0.65
        m_s.Step(20);

        Assert.Equal(["ball.contact(wall)", "wall.contact(ball)"], m_s.Journal);

        // The ball has bounced off the wall and is now near y = 1.97, above the block and falling,
        // so it meets the block from the top once the pair is active again.
        m_s.World.IgnoreLayerCollision(ballLayer, blockLayer, false);
        m_s.Journal.Clear();
        m_s.Step(12);
        Assert.Equal(trigger ? "ball.enter(block)" : "ball.contact(block)", m_s.Journal[0]);
        // After 0.62 down to the solid block and 1.3 back up to the wall, the 2.0 of travel ends
        // with the ball falling again.
        Assert.True(ball.Velocity.Y < 0f || trigger);
    }

    [Fact]
    public void LayersOutsideTheMatrixAreRefused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => m_s.World.IgnoreLayerCollision(0, 32));
        Assert.Throws<ArgumentOutOfRangeException>(() => m_s.World.IgnoreLayerCollision(-1, 0));
    }

    [Fact]
    public void BallsPassThroughEachOther()
    {
        // Both balls share the default layer and no pair is ignored, so passing through comes from
        // their being balls.
        var a = m_s.Ball("a", new Vector2(-1f, 0f), new Vector2(10f, 0f));
        var b = m_s.Ball("b", new Vector2(1f, 0f), new Vector2(-10f, 0f));

        m_s.Step(24);

        Assert.Empty(m_s.Journal);
        Assert.Equal(1f, PhysicsScene.Centre(a).X, 4);
        Assert.Equal(-1f, PhysicsScene.Centre(b).X, 4);
        // nor do queries find them
        Assert.Null(m_s.World.OverlapPoint(PhysicsScene.Centre(a), includeTriggers: true));
    }
}
