/*
 * Guards against a picture path that leads to no usable file. AllPaths asks SpriteManager and
 * BallSkin for the paths, going through the enums and the loaded tables, and the main test loads
 * each one and checks its shape and bytes with PngCheck. A second test damages a good file in
 * several ways to show that PngCheck notices.
 */
using Bouncefall.Engine;
using Xunit;

namespace Bouncefall.Tests.Ui;

/// <summary>Every picture the game can ask for, for the values its shipped tables hold, is shipped and decodes.</summary>
public sealed class ShippedPicturesTests
{
    /// <summary>How many gem icons the interface has to pick from.</summary>
    private const int GemIcons = 4;

    /// <summary>The paths, each with whether it is drawn into a square (board cells, balls), so must be square itself.</summary>
    private static List<(string path, bool square)> AllPaths()
    {
        var paths = new List<(string, bool)>();
        var themes = Table.Theme.tableThemes.Select(t => (MAP_THEME_TYPE)t.index).ToList();
        // An empty table would skip the loop below and let the test pass without checking any
        // theme, so it fails here; the ball table gets the same guard.
        Assert.NotEmpty(themes);
        foreach (var theme in themes)
        {
            // Brick pictures depend on shape, colour and theme together, so each combination is
            // asked for. MAX is the end mark of the colours, not a colour.
            foreach (var shape in Enum.GetValues<BRICK_SHAPE>())
                for (var color = BRICK_COLOR_TYPE.blue; color < BRICK_COLOR_TYPE.MAX; color++)
                    paths.Add((SpriteManager.GetBrickPath(shape, color, theme), true));
            paths.Add((SpriteManager.GetThemeBackgroundPath(theme), false));
            paths.Add((SpriteManager.GetThemeFieldPath(theme), false));
        }
        foreach (var shape in Enum.GetValues<BRICK_SHAPE>())
        {
            paths.Add((SpriteManager.GetBrickShadowPath(shape), true));
            // A shape may have no splash picture; null means there is nothing to ship, not a
            // missing file.
            if (SpriteManager.GetSplashPath(shape) is { } splash)
                paths.Add((splash, true));
        }
        // NONE stands for no event and is filtered out, as it is for the buffs below.
        foreach (var e in Enum.GetValues<BRICK_EVENT_TYPE>().Where(e => e != BRICK_EVENT_TYPE.NONE))
        {
            paths.Add((SpriteManager.GetBrickEventPath(e), true));
            paths.Add((SpriteManager.GetReadyEventBrickPath(e)!, true));
        }
        foreach (var b in Enum.GetValues<BUFF_TYPE>().Where(b => b != BUFF_TYPE.NONE))
        {
            paths.Add((SpriteManager.GetBuffPath(b), true));
            paths.Add((SpriteManager.GetReadyBuffPath(b), true));
        }
        foreach (var item in Enum.GetValues<ITEM_TYPE>())
            paths.Add((SpriteManager.GetItemPath(item), true));
        for (int i = 0; i < GemIcons; i++)
            paths.Add((SpriteManager.GetCoinIconPath(i), true));
        Assert.NotEmpty(Table.Ball.tableBalls);
        foreach (var ball in Table.Ball.tableBalls)
            paths.Add((SpriteManager.GetBallIconPath(ball.index), true));
        paths.Add((BallSkin.SplashPicturePath, true));
        return paths;
    }

    [Fact]
    public void EveryPictureTheTablesCanAskForIsShippedSquareWhereDrawnSquareAndDecodes()
    {
        using var t = new TestHost();
        // Must come before AllPaths, which reads the theme and ball tables.
        Table.LoadData();
        // Problems are collected rather than asserted one by one, so a single run names every bad
        // picture.
        var problems = new List<string>();
        // Different values can share a picture; Distinct keeps it from being read and reported
        // twice.
        foreach (var (path, square) in AllPaths().Distinct())
        {
            var picture = Resources.LoadPicture(path);
            if (picture == null)
            {
                // Without a picture there is no size or file to check, so the loop moves on.
                problems.Add(path + ": missing");
                continue;
            }
            if (square && picture.Width != picture.Height)
                problems.Add($"{path}: {picture.Width} x {picture.Height}, drawn square");
            if (PngCheck.Problem(File.ReadAllBytes(picture.File)) is { } problem)
                problems.Add(path + ": " + problem);
        }
        Assert.Empty(problems);
    }

    [Fact]
    public void TheDecodeCheckRejectsDamagedFiles()
    {
        using var t = new TestHost();
        var good = File.ReadAllBytes(Resources.LoadPicture("Bricks/Dynamite")!.File);
        Assert.Null(PngCheck.Problem(good));

        // Half a file ends inside a chunk, whose declared length then reaches past the end.
        var cut = good[..(good.Length / 2)];
        // A copy is changed so that the good bytes stay intact. Flipping one bit keeps the file's
        // length, so it is the checksum that gives the damage away.
        var flipped = (byte[])good.Clone();
        flipped[good.Length / 2] ^= 0x40;
        // The first line of a Git LFS pointer, which sits in place of the picture when the real
        // content was not fetched. It is longer than eight bytes, so the signature rejects it, not
        // the length.
        var notPng = System.Text.Encoding.ASCII.GetBytes("version https://git-lfs.github.com/spec/v1\n");
        Assert.Equal("cut short", PngCheck.Problem(cut));
        Assert.StartsWith("bad checksum", PngCheck.Problem(flipped));
        Assert.Equal("not a PNG", PngCheck.Problem(notPng));
    }
}
