using System.Numerics;
using Bouncefall.Engine;
using Bouncefall.Tests.EndToEnd;
using Xunit;

namespace Bouncefall.Tests.Ui;

/// <summary>The shared looks take the interface pictures where they ship, and keep their shapes where they do not.</summary>
public sealed class InterfacePictureTests
{
    private static readonly string s_shipped = Path.Combine(AppContext.BaseDirectory, "Resources");

    /// <summary>The shipped tables without a single picture.</summary>
    private static GameData.TempResources NoPictures()
    {
        var res = new GameData.TempResources();
        foreach (var table in Directory.GetFiles(Path.Combine(s_shipped, "Table"), "*.json"))
            res.Write("Table/" + Path.GetFileName(table), File.ReadAllText(table));
        return res;
    }

    private static DrawCommand DrawnAt(TestHost t, Vector2 size, Action<GameObject> build)
    {
        var canvas = UiFactory.Canvas("Canvas", 0);
        var go = UiFactory.Rect("Probe", canvas.Transform, size);
        build(go);
        t.Run.RunFrame();
        var image = go.GetComponent<UIImage>()!;
        foreach (var cmd in t.Host.Renderer.DrawList.Commands)
            if (cmd.Kind == DrawKind.Picture && cmd.Picture == image.Sprite)
                return cmd;
        throw new Xunit.Sdk.XunitException("the probe's picture was not drawn");
    }

    // A sliced picture keeps its borders at one picture pixel to a canvas unit (the test canvas is drawn 1:1) while
    // they fit, and shrinks them together when the rectangle is smaller than two borders: a low pill keeps round ends.
    [Theory]
    [InlineData(600f, 400f, 48f, 48f)]   // fits: as in the picture
    [InlineData(330f, 74f, 37f, 37f)]    // lower than two borders: half the height each
    [InlineData(80f, 400f, 40f, 40f)]    // narrower than two borders
    public void ASlicedPictureKeepsItsBordersWhileTheyFit(float width, float height, float left, float top)
    {
        using var t = new TestHost(installGame: true);
        var cmd = DrawnAt(t, new Vector2(width, height), go =>
        {
            var image = UiFactory.Image(go, Color.White);
            image.Sprite = Resources.LoadPicture(PopupLayout.PathPanel);
            image.Slice = new Vector4(48f, 48f, 48f, 48f);
        });
        Assert.Equal(new Vector2(width, height), cmd.Size);
        Assert.Equal(new Vector4(48f, 48f, 48f, 48f), cmd.Slice);
        Assert.Equal(left, cmd.SliceView.X, 3);
        Assert.Equal(top, cmd.SliceView.Y, 3);
        Assert.Equal(cmd.SliceView.X, cmd.SliceView.Z, 3);
        Assert.Equal(cmd.SliceView.Y, cmd.SliceView.W, 3);
    }

    [Fact]
    public void ButtonsStarsAndPanelsTakeTheirPicturesAndKeepTheirColoursWithout()
    {
        using var bare = NoPictures();
        foreach (var pictures in new[] { true, false })
        {
            using var t = new TestHost(installGame: true, resources: pictures ? null : bare.Root);
            var canvas = UiFactory.Canvas("Canvas", 0);
            var (_, panel) = PopupLayout.Popup("Popup", new Vector2(500f, 600f));
            var (play, _) = PopupLayout.Button(panel, "Play", new Vector2(300f, 80f), Vector2.Zero, PopupLayout.Positive);
            var (danger, _) = PopupLayout.Button(panel, "Danger", new Vector2(300f, 80f), Vector2.Zero, PopupLayout.Danger);
            var lit = PopupLayout.Star(canvas.Transform, "Lit", 50f, Vector2.Zero, PopupLayout.Gold);
            var slot = PopupLayout.Star(canvas.Transform, "Slot", 50f, Vector2.Zero, PopupLayout.Slot);

            UIImage Face(UIButton b) => b.GameObject.GetComponent<UIImage>()!;
            UIImage First(GameObject star) => star.GetComponentsInChildren<UIImage>().First();
            string? Path(UIImage image) => image.Sprite?.Path;
            string label = pictures ? "with pictures" : "without";

            if (pictures)
            {
                Assert.Equal(PopupLayout.PathPanel, Path(panel.GetComponent<UIImage>()!));
                Assert.Null(panel.Transform.Find("Band"));
                Assert.Equal(PopupLayout.GetButtonPath(PopupLayout.Positive), Path(Face(play)));
                Assert.Equal(Color.White, Face(play).Color);
                Assert.Equal(PopupLayout.PathStarOn, Path(First(lit)));
                // the slot picture is light: the slot's colour reaches the screen as its tint
                Assert.Equal(PopupLayout.PathStarOff, Path(First(slot)));
                Assert.Equal(PopupLayout.Slot, First(slot).Color);
            }
            else
            {
                Assert.Null(Path(panel.GetComponent<UIImage>()!));
                Assert.NotNull(panel.Transform.Find("Band"));
                Assert.True(Face(play).Color == PopupLayout.Positive, label);
                Assert.All(lit.GetComponentsInChildren<UIImage>(), i => Assert.Equal(PopupLayout.Gold, i.Color));
                Assert.All(slot.GetComponentsInChildren<UIImage>(), i => Assert.Null(i.Sprite));
            }
            // a colour without a pill picture keeps the drawn pill either way
            Assert.Null(Path(Face(danger)));
            Assert.Equal(PopupLayout.Danger, Face(danger).Color);
        }
    }

    [Fact]
    public void TheButtonPicturesAreDrawnInTheButtonsOwnColours()
    {
        using var t = new TestHost(installGame: true);
        foreach (var color in new[] { PopupLayout.Positive, PopupLayout.Neutral, PopupLayout.Negative, PopupLayout.Gold, PopupLayout.Advert })
        {
            var picture = Resources.LoadPicture(PopupLayout.GetButtonPath(color)!)!;
            var face = PngImage.Load(picture.File).Pixel(picture.Width / 2, picture.Height / 2);
            // the face's middle is the colour itself, within the faint light band's lift
            Assert.True(Math.Abs(face.R - color.R * 255f) <= 24f && Math.Abs(face.G - color.G * 255f) <= 24f && Math.Abs(face.B - color.B * 255f) <= 24f,
                $"{picture.Path}: {face} for {color}");
        }
    }
}
