/*
 * Runs the three loading steps over the real tables before each test, then checks the values that
 * other rules build on. The host field is created first; the constructor then loads tables, saves
 * and runtime data in that order, because the runtime records join a table row with a save record.
 * The tests read the results from the static Table and Data holders, and Dispose closes the host.
 */
using System.Numerics;
using Xunit;

namespace Bouncefall.Tests.GameData;

/// <summary>The tables that ship with the game load cleanly and keep the promises the rules rely on.</summary>
public sealed class ShippedTablesTests : IDisposable
{
    private readonly TestHost m_t = new();

    public ShippedTablesTests()
    {
        Table.LoadData();
        Save.LoadData();
        Data.LoadData();
    }

    public void Dispose() => m_t.Dispose();

    [Fact]
    public void EveryTableLoadsWithoutAnError()
    {
        Assert.Empty(m_t.Log.Errors);
        // Each pair is a reflected static field, hence the null target, and its declaration. The
        // length check catches a table that loaded as an empty array, and the resource name says
        // which one.
        foreach (var (field, declaration) in Table.Fields)
            Assert.True(((Array)field.GetValue(null)!).Length > 0, declaration.ResourceName);
    }

    [Fact]
    public void TheEconomyTablesKeepTheirShape()
    {
        Assert.Equal(100, Table.LuckyWheel.tableLuckyWheel.Sum(s => s.probability));
        Assert.Equal(8, Table.LuckyWheel.tableLuckyWheel.Length);
        Assert.Equal(7, Table.DailyBonus.dailyBonus.Length);
        Assert.Equal(3, Table.Reward.tableDailyFreeRewards.Length);
        Assert.Equal(30, Table.Achievement.tableAchievementGameServices.Length);
        Assert.Equal([0, 1, 2], Table.Theme.tableThemes.Select(t => t.index));
        Assert.Equal(0, Table.Ball.tableBalls[0].require_gemstone);
        Assert.Equal(BALL_STATE.GET, Data.Ball.ballDatas[0].saveData.state);
        Assert.Equal([0, 1], Table.Item.tableItems.Select(i => i.index));
        Assert.All(Table.Pass.tablePasses, p => Assert.InRange(p.level, 1, ConstData.levelCount));
    }

    [Fact]
    public void PolygonsAreConvexInsideTheCellAndCarryTheirLabelInside()
    {
        foreach (var shape in Data.Brick.brickShape)
        {
            var points = shape.arrayPoints;
            Assert.True(points.Length >= 3, $"{shape.type} {shape.rotation}");
            Assert.All(points, p => Assert.True(MathF.Abs(p.X) <= 0.32f + 1e-4f && MathF.Abs(p.Y) <= 0.32f + 1e-4f));
            for (int i = 0; i < points.Length; i++)
            {
                // clockwise: every turn goes the same (negative) way
                var a = points[i];
                var b = points[(i + 1) % points.Length];
                var c = points[(i + 2) % points.Length];
                // The small tolerance lets three points on one line pass, as their cross product
                // is 0.
                Assert.True(Cross(b - a, c - b) < 1e-6f, $"{shape.type} {shape.rotation} is not convex and clockwise at {i}");
            }
            var label = Data.Brick.GetBrickHpPosiData(shape.type, shape.rotation);
            Assert.NotNull(label);
            var l = new Vector2(label!.posi.X, label.posi.Y);
            // The inside of a clockwise outline lies to the right of each edge, so no product may
            // be positive. For an upward edge (0, 0.64) and a label offset of (0.32, 0.32) it is 0
            // - 0.64 * 0.32, about -0.2.
            for (int i = 0; i < points.Length; i++)
                Assert.True(Cross(points[(i + 1) % points.Length] - points[i], l - points[i]) <= 1e-6f, $"{shape.type} {shape.rotation} label outside");
        }
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
