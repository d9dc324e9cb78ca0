using System.Numerics;
using Bouncefall.Engine;
using Xunit;

namespace Bouncefall.Tests.Screens;

/// <summary>
/// What must line up with the HUD and the field whatever a level's column count: the flights that end on the
/// HUD and the alert marks over the columns. Shipped levels of each width: 28 (7), 32 (9), 1 (11), 45 (12).
/// </summary>
public sealed class FieldWidthTests
{
    public static TheoryData<int, int> Widths => new() { { 28, 7 }, { 32, 9 }, { 1, 11 }, { 45, 12 } };

    [Theory]
    [MemberData(nameof(Widths))]
    public void AFlyingGemLandsOnTheGemCounterIcon(int level, int columns)
    {
        using var f = new LevelScreenFixture(level);
        Assert.Equal(columns, Data.Ingame.mapX);
        var landed = Fly(f, (effects, done) => effects.ShowEffectGetGem(0, 2, done), e => e.m_listGetGem[0].Transform);

        // the panel in, as it is once a gem is counted: its icon is the one 36-unit picture of the top bar
        f.Top.m_canvasGemEffect.Alpha = 1f;
        f.Top.m_canvasGemEffect.Transform.LocalPosition = Vector3.Zero;
        f.Run.RunFrame();
        var icon = DrawnSquare(f.Host, 36f, c => c.Y < f.Host.Screen.Height * 0.2f);
        Assert.True(Vector2.Distance(landed, icon) < 2f, $"landed at {landed}, the icon is at {icon}");
    }

    [Theory]
    [MemberData(nameof(Widths))]
    public void ASplashPointLandsOnTheSplashButton(int level, int columns)
    {
        using var f = new LevelScreenFixture(level);
        Assert.Equal(columns, Data.Ingame.mapX);
        var landed = Fly(f, (effects, done) => effects.ShowEffectGetSplashPoint(columns - 1, 3, done), e => e.m_listGetSplashPoint[0].Transform);

        var icon = DrawnSquare(f.Host, 76f, c => c.Y > f.Host.Screen.Height * 0.8f);
        Assert.True(Vector2.Distance(landed, icon) < 2f, $"landed at {landed}, the splash icon is at {icon}");
    }

    [Theory]
    [MemberData(nameof(Widths))]
    public void TheAlertMarksStandOverEveryColumn(int level, int columns)
    {
        using var f = new LevelScreenFixture(level);
        f.Game.m_objAlertDie.SetActive(true);
        var alert = f.Game.m_objAlertDie.GetComponent<EndAlertEffect>()!;

        Assert.Equal(columns, alert.VisibleMarks);
        float cell = 2f * SceneGameTemplate.FieldHalfWidth / columns;
        var xs = alert.m_arraySpriteRenderAlert.Where(m => m.GameObject.ActiveSelf).Select(m => m.Transform.Position.X).ToList();
        for (int x = 0; x < columns; x++)
            Assert.Equal(-SceneGameTemplate.FieldHalfWidth + (x + 0.5f) * cell, xs[x], 3);
    }

    // Bricks falling in at the start and the wall flashes are cut to the field, which lies between the two bars;
    // a flight to the HUD is not.
    [Theory]
    [MemberData(nameof(Widths))]
    public void TheBoardAndTheWallFlashesAreCutToTheFieldBetweenTheBars(int level, int columns)
    {
        using var f = new LevelScreenFixture(level);
        Assert.Equal(columns, Data.Ingame.mapX);
        var flash = f.Host.Roots.Single(r => r.Name == "Field").Transform.Find("Walls")!.Find("WallLeft")!.Find("CollisionEffect")!;
        flash.GameObject.SetActive(true);
        f.Run.RunFrame();
        var clipped = f.Host.Renderer.DrawList.Commands.ToArray().Where(c => c.HasClip).ToList();

        Assert.True(clipped.Count > 5);
        var clip = clipped[0].Clip;
        Assert.All(clipped, c => Assert.Equal(clip, c.Clip));
        float scale = f.Host.Screen.Width / Canvas.ReferenceWidth;
        Assert.InRange(clip.Y, LevelScreen.TopHeight * scale - 1f, f.Host.Screen.Height);
        Assert.InRange(clip.Y + clip.W, 0f, f.Host.Screen.Height - LevelScreen.BottomHeight * scale + 1f);
        Assert.Contains(clipped, c => MathF.Abs(c.Size.X - GameWall.FlashThickness * Camera.Main!.PixelsPerUnit) < 0.5f);

        f.Game.m_effectManager.ShowEffectGetGem(0, 2, null);
        f.Run.RunFrame();
        int before = clipped.Count;
        Assert.Equal(before, f.Host.Renderer.DrawList.Commands.ToArray().Count(c => c.HasClip));
    }

    /// <summary>Starts a flight and returns where it was, in view pixels (y down), when it arrived.</summary>
    private static Vector2 Fly(LevelScreenFixture f, Action<GameEffectManager, Action> start, Func<GameEffectManager, Transform> flying)
    {
        var effects = f.Game.m_effectManager;
        Vector3? at = null;
        start(effects, () => at = flying(effects).Position);
        Assert.True(f.Run.RunUntil(() => at.HasValue, 600));
        var screen = Camera.Main!.WorldToScreenPoint(at!.Value);
        return new Vector2(screen.X, f.Host.Screen.Height - screen.Y);
    }

    /// <summary>The centre of the one drawn square of that many interface units whose centre passes the test.</summary>
    private static Vector2 DrawnSquare(Host host, float units, Func<Vector2, bool> where)
    {
        float px = units * host.Screen.Width / Canvas.ReferenceWidth;
        var found = new List<Vector2>();
        foreach (var c in host.Renderer.DrawList.Commands)
            if (c.Kind != DrawKind.Text && MathF.Abs(c.Size.X - px) < 0.5f && MathF.Abs(c.Size.Y - px) < 0.5f && where(c.Center))
                found.Add(c.Center);
        return Assert.Single(found);
    }
}
