/*
 * Checks how one brick row from a level file becomes a brick data record, without building a
 * board. Each case feeds JSON through Make, which deserializes the row and hands it to the
 * factory, then compares one aspect of the record: its kind and kept members, its centre offset,
 * its colour thresholds or its explosion colour. Describe flattens a record into one line of text,
 * so a single string comparison covers both the chosen type and the values it kept.
 */
using System.Globalization;
using Xunit;

namespace Bouncefall.Tests.Board;

public sealed class BrickDataTests
{
    /// <summary>
    /// Returns null when the factory knows no record for the shape, as with t 9 and t -1, so a
    /// caller that expects a brick has to assert that itself with the ! operator.
    /// </summary>
    private static BaseBrickData? Make(string json) => BaseBrickData.GetBrickData(GameJson.Deserialize<TableGameBrick>(json)!);

    // A brick row as a level file writes it, and what the factory makes of it: the record, then the members
    // that record kind keeps (see Describe).
    [Theory]
    [InlineData("""{"x":2,"y":3,"hp":7,"w":1,"h":1,"t":0,"c":7,"r":1,"e":4}""", "GameNormalBrickData (2,3) hp 7/7 square 1x1 red ROTATION_90 missile unlocked")]
    [InlineData("""{"x":0,"y":0,"hp":5,"w":2,"h":1,"t":0,"c":3,"r":2,"e":11}""", "GameBigBrickData (0,0) hp 5/5 square 2x1 mint NONE")]
    [InlineData("""{"x":1,"y":4,"hp":2,"w":1,"h":0,"t":0,"c":1,"r":0,"e":-1}""", "GameNormalBrickData (1,4) hp 2/2 square 1x0 green ROTATION_0 NONE unlocked")]
    [InlineData("""{"x":0,"y":0,"hp":9,"w":1,"h":1,"t":1,"c":0,"r":3,"e":11}""", "GameNormalBrickData (0,0) hp 9/9 triangle 1x1 blue ROTATION_270 locks locked")]
    [InlineData("""{"x":0,"y":0,"hp":9,"w":1,"h":1,"t":2,"c":0,"r":0,"e":12}""", "GameNormalBrickData (0,0) hp 9/9 regular_triangle 1x1 blue ROTATION_0 key unlocked")]
    [InlineData("""{"x":0,"y":0,"hp":9,"w":1,"h":1,"t":3,"c":8,"r":0}""", "GameNormalBrickData (0,0) hp 9/9 diamond 1x1 yellow ROTATION_0 bomb unlocked")]
    [InlineData("""{"x":6,"y":1,"hp":40,"w":2,"h":2,"t":"circle","c":"pink","r":1,"e":"laser"}""", "GameBigBrickData (6,1) hp 40/40 circle 2x2 pink NONE")]
    [InlineData("""{"x":3,"y":2,"hp":6,"w":2,"h":2,"t":5,"c":2,"r":1,"e":4}""", "GameOpenCloseBrickData (3,2) hp 6/6 open_and_close lightgreen closed NONE")]
    [InlineData("""{"x":3,"y":2,"hp":0,"w":1,"h":1,"t":6,"c":2,"r":1,"e":4}""", "GameUnbreakBrickData (3,2) hp 0/0 unbreakable NONE")]
    [InlineData("""{"x":3,"y":2,"hp":8,"w":1,"h":1,"t":7,"c":2,"r":1,"e":4}""", "GameTransparentBrickData (3,2) hp 8/8 transparency solid NONE")]
    [InlineData("""{"x":0,"y":5,"hp":50,"w":3,"h":2,"t":8,"c":2,"r":1,"e":4}""", "GameBombBrickData (0,5) hp 50/50 bomb 3x2 NONE")]
    [InlineData("""{"x":0,"y":0,"hp":1,"w":1,"h":1,"t":9}""", "none")]
    [InlineData("""{"x":0,"y":0,"hp":1,"w":1,"h":1,"t":-1}""", "none")]
    public void TheFactoryPicksTheRecordByShapeAndSize(string json, string expected) =>
        Assert.Equal(expected, Describe(Make(json)));

    /// <summary>
    /// The offset is half the distance between the first and last cell, at 0.65 per cell: width 3
    /// gives (3 - 1) x 0.65 / 2 = 0.65. A bomb brick (t 8) gets half of that, so 3x2 gives 0.325
    /// and 0.1625. The open-and-close brick (t 5) stays at zero even when its row says 2x2.
    /// </summary>
    [Theory]
    [InlineData("""{"hp":5,"w":2,"h":2,"t":0}""", 0.325f, 0.325f)]
    [InlineData("""{"hp":5,"w":3,"h":1,"t":3}""", 0.65f, 0f)]
    [InlineData("""{"hp":5,"w":1,"h":4,"t":4}""", 0f, 0.975f)]
    [InlineData("""{"hp":5,"w":3,"h":2,"t":8}""", 0.325f, 0.1625f)]
    [InlineData("""{"hp":5,"w":1,"h":1,"t":8}""", 0f, 0f)]
    [InlineData("""{"hp":5,"w":1,"h":1,"t":0}""", 0f, 0f)]
    [InlineData("""{"hp":5,"w":2,"h":2,"t":5}""", 0f, 0f)]
    public void MultiCellBricksAreCentredOverTheirCells(string json, float centerX, float centerY)
    {
        var brick = Make(json)!;

        Assert.Equal(centerX, brick.centerX, 5);
        Assert.Equal(centerY, brick.centerY, 5);
    }

    // Expected values worked by hand from "hp − hp/10 × (i + 1), ties to even, last one 0".
    [Theory]
    [InlineData(1, "1,1,1,1,0,0,0,0,0,0")]
    [InlineData(15, "14,12,10,9,8,6,4,3,2,0")]
    [InlineData(100, "90,80,70,60,50,40,30,20,10,0")]
    public void ColourThresholdsStepDownFromTheStartingHp(int hp, string expected)
    {
        // the three kinds that change colour must agree
        foreach (var t in new[] { "0,\"w\":1,\"h\":1", "0,\"w\":2,\"h\":2", "5,\"w\":1,\"h\":1" })
        {
            // The fragment is spliced in right after "t":, so it carries the shape number and the
            // size together; the second one yields t 0 with w 2 and h 2, which selects the big
            // brick record.
            var brick = Make($$"""{"hp":{{hp}},"t":{{t}}}""");
            int[] rates = brick switch
            {
                GameNormalBrickData n => n.hpRateValue,
                GameBigBrickData b => b.hpRateValue,
                GameOpenCloseBrickData o => o.hpRateValue,
                _ => throw new InvalidOperationException(brick?.GetType().Name),
            };
            // With hp 15 the step is 1.5: 13.5 rounds to 14 and 10.5 to 10, because ties go to the
            // even number. Rounding ties upward would give 11 and fail here.
            Assert.Equal(expected, string.Join(',', rates));
        }
    }

    /// <summary>
    /// Normal, big and open-and-close bricks explode in the colour of their row. The other three
    /// kinds ignore it: a transparent brick with c 8 gives red, and a bomb brick with c 7 still
    /// gives blue.
    /// </summary>
    [Theory]
    [InlineData("""{"hp":1,"w":1,"h":1,"t":1,"c":5}""", BRICK_COLOR_TYPE.pink)]
    [InlineData("""{"hp":1,"w":2,"h":1,"t":0,"c":4}""", BRICK_COLOR_TYPE.orange)]
    [InlineData("""{"hp":1,"w":1,"h":1,"t":5,"c":1}""", BRICK_COLOR_TYPE.green)]
    [InlineData("""{"hp":1,"w":1,"h":1,"t":7,"c":8}""", BRICK_COLOR_TYPE.red)]
    [InlineData("""{"hp":1,"w":1,"h":1,"t":6,"c":8}""", BRICK_COLOR_TYPE.blue)]
    [InlineData("""{"hp":1,"w":2,"h":2,"t":8,"c":7}""", BRICK_COLOR_TYPE.blue)]
    public void TheExplosionColourFollowsTheKind(string json, BRICK_COLOR_TYPE expected) =>
        Assert.Equal(expected, BaseBrickData.GetBrickShapeColor(Make(json)!));

    private static string Describe(BaseBrickData? brick)
    {
        // A null record gets its own word, so rows the factory rejects can share the theory with
        // the accepted ones.
        if (brick == null)
            return "none";
        var head = $"{brick.GetType().Name} ({brick.x},{brick.y}) hp {brick.prevHp}/{brick.hp} {brick.type}";
        // Each arm prints just what its record kind keeps, and the unbreakable brick falls through
        // to the last arm. The event shows the difference: e 4 reads as missile on a normal brick
        // but as NONE on the other kinds, and a row without e reads as bomb on a normal brick.
        return brick switch
        {
            GameNormalBrickData n => $"{head} {n.width}x{n.height} {n.color} {n.rotation} {n.eventType} {(n.isLock ? "locked" : "unlocked")}",
            GameBigBrickData b => $"{head} {b.width}x{b.height} {b.color} {b.eventType}",
            GameOpenCloseBrickData o => $"{head} {o.color} {(o.isOpen ? "open" : "closed")} {o.eventType}",
            GameTransparentBrickData t => $"{head} {(t.isTransparent ? "clear" : "solid")} {t.eventType}",
            GameBombBrickData m => $"{head} {m.width}x{m.height} {m.eventType}",
            _ => $"{head} {brick.eventType}",
        };
    }
}
