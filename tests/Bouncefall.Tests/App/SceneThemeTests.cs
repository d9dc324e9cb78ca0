/*
 * Enters level 1 under a chosen theme and inspects the sprites of the field and the backdrop.
 * Enter does the shared work and returns both renderers. One test runs on the shipped resources,
 * the other on a temporary copy without the theme pictures.
 */
using Bouncefall.Engine;
using Xunit;

namespace Bouncefall.Tests.App;

/// <summary>The game scene dresses its field and backdrop in the selected map theme.</summary>
public sealed class SceneThemeTests : IDisposable
{
    private static readonly string s_shipped = Path.Combine(AppContext.BaseDirectory, "Resources");
    private readonly GameData.TempResources m_res = new();

    public void Dispose()
    {
        // the game's data is static: later tests start from the default theme
        Data.User.userData.saveLocalData.theme = MAP_THEME_TYPE.green;
        ErrorLog.Reset();
        m_res.Dispose();
    }

    /// <summary>
    /// The theme is set after StartUp.Run and before the level is entered, so start-up can't
    /// replace the choice and the scene is built with it. Single fails when an object is missing or
    /// doubled.
    /// </summary>
    private static (SpriteRenderer field, SpriteRenderer backdrop) Enter(Host host, MAP_THEME_TYPE theme)
    {
        GameApp.Install(host);
        StartUp.Run();
        Data.User.userData.saveLocalData.theme = theme;
        Assert.True(LevelSession.Enter(host, 1));
        new HeadlessRunner(host, LevelRun.FrameStep).RunFrames(2);
        var field = host.Roots.Single(r => r.Name == "Field").Transform.Children.Single(c => c.GameObject.Name == "FieldBack")
            .GameObject.GetComponent<SpriteRenderer>()!;
        var backdrop = host.Roots.Single(r => r.Name == "Backdrop").GetComponent<SpriteRenderer>()!;
        return (field, backdrop);
    }

    [Theory]
    [InlineData(MAP_THEME_TYPE.green)]
    [InlineData(MAP_THEME_TYPE.brown)]
    [InlineData(MAP_THEME_TYPE.blue)]
    public void TheFieldAndBackdropAreTheSelectedThemesPictures(MAP_THEME_TYPE theme)
    {
        using var host = new Host(new HostOptions { ResourcesRoot = s_shipped });
        var (field, backdrop) = Enter(host, theme);
        Assert.Equal($"ui/theme/field_{theme}", field.Sprite?.Path);
        // White leaves the picture's own colours as they are.
        Assert.Equal(Color.White, field.Color);
        Assert.Equal($"ui/theme/bg_{theme}", backdrop.Sprite?.Path);
        Assert.True(backdrop.GameObject.ActiveSelf);
    }

    [Fact]
    public void WithoutThePicturesTheFieldIsPlainAndNoBackdropIsDrawn()
    {
        // Copies the tables and one level, enough to enter the level, but no pictures, so the
        // sprite lookups find nothing.
        foreach (var table in Directory.GetFiles(Path.Combine(s_shipped, "Table"), "*.json"))
            m_res.Write("Table/" + Path.GetFileName(table), File.ReadAllText(table));
        m_res.Write("Table/Output/level_0001.json", File.ReadAllText(Path.Combine(s_shipped, "Table/Output/level_0001.json")));
        using var host = new Host(new HostOptions { ResourcesRoot = m_res.Root });
        var (field, backdrop) = Enter(host, MAP_THEME_TYPE.brown);
        Assert.Null(field.Sprite);
        // Without a picture the field needs a colour of its own to be seen as a plain area.
        Assert.NotEqual(Color.White, field.Color);
        Assert.False(backdrop.GameObject.ActiveSelf);
    }
}
