/*
 * Turns one scripted playthrough into the window positions that the advert tests click and sample.
 * Measure must keep its order: aim positions are taken before the shot, brick rows once the
 * continue popup is open, and the advert last, because each stage replaces what the one before it
 * showed. RowBricks reads the running game's shared board and main camera, so it works only while
 * Measure's host is alive and a level is loaded.
 */
using System.Numerics;
using Bouncefall.Engine;
using Xunit;

namespace Bouncefall.Tests.EndToEnd;

/// <summary>
/// Where a lost level and its advert continue have to be pressed and looked at in the real window, measured in a
/// headless host that plays the same level up to its continue popup and opens the advert and the message box.
/// </summary>
public sealed record AdvertLayout(
    WindowPoint HudPause, WindowRect AimHint, WindowPoint Launch, WindowPoint AimPress, WindowPoint AimUp,
    IReadOnlyList<WindowPoint> DieRow, IReadOnlyList<WindowPoint> TopRow, WindowRect ContinueTitle, WindowPoint ContinueGem, WindowPoint ContinueAds,
    WindowPoint AdvertClose, WindowRect AdvertGauge, WindowRect NoticeTitle, WindowPoint NoticeOk)
{
    public static AdvertLayout Measure(string resources)
    {
        using var t = new TestHost(installGame: true, width: (int)Canvas.ReferenceWidth, height: (int)Canvas.ReferenceHeight, resources: resources);
        Assert.True(LevelSession.Begin(t.Host, 1), "level 1 of " + resources + " cannot be played");
        Assert.True(t.Run.RunUntil(() => Data.Ingame.m_state == GAME_STATE.READY, 900), "level 1 never became ready to aim");
        t.Run.RunFrames(2);
        var game = LevelSession.FindGameManager(t.Host)!;
        var hudPause = WindowLayout.CenterOf(t.Host, WindowLayout.Find<UIIngameTop>(t.Host).m_btnPause);
        var aimHint = WindowLayout.DrawnText(t.Host, game.m_objAimGuide.GetComponentInChildren<UIText>()!);
        var (launch, press, aimAt) = WindowLayout.MeasureAim(t.Host, game);
        // Angle 0 is also what Fire gets below, so a drag from press to aimUp in the real window
        // repeats the shot measured here.
        var aimUp = aimAt(0f);

        LevelSession.Fire(game, 0f);
        Assert.True(t.Run.RunUntil(() => UIManager.Instance.GetOpenPopup<UIPopupContinue>() != null, 1800), "the first shot did not lose the level");
        var popup = UIManager.Instance.GetOpenPopup<UIPopupContinue>()!;
        // Both rows are read before any continue is paid for, since that clears the bottom rows
        // and would leave row 0 without bricks.
        var dieRow = RowBricks(0);
        var topRow = RowBricks(Data.Ingame.mapY - 1);
        WindowLayout.Settle(t.Run, popup);
        // the advert button takes a press only once its advert has loaded
        Assert.True(t.Run.RunUntil(() => !popup.m_objNoAds.ActiveSelf, 300), "no advert loaded");
        t.Run.RunFrames(2);
        var title = WindowLayout.DrawnText(t.Host, popup.m_textTitle);
        var gem = WindowLayout.CenterOf(t.Host, popup.m_btnGem);
        var ads = WindowLayout.CenterOf(t.Host, popup.m_btnAds);

        AdvertOffer.ShowNoAdvertNotice();
        var notice = UIManager.Instance.GetOpenPopup<UIPopupNotice>()!;
        WindowLayout.Settle(t.Run, notice);
        var noticeTitle = WindowLayout.DrawnText(t.Host, notice.m_textTitle);
        var ok = WindowLayout.CenterOf(t.Host, notice.m_btnOK);
        // The notice has to be gone before the advert button underneath it is pressed.
        notice.m_btnOK.Press();
        Assert.True(t.Run.RunUntil(() => UIManager.Instance.GetOpenPopup<UIPopupNotice>() == null, 600), "the message box did not close");

        popup.m_btnAds.Press();
        var advert = UIRewardedAdvert.Current;
        Assert.NotNull(advert);
        t.Run.RunFrames(2);
        var close = WindowLayout.CenterOf(t.Host, advert.m_btnClose);
        var track = advert.m_imgProgress.Transform.Parent!.GameObject.GetComponent<UIImage>()!;
        var trackSize = track.GameObject.GetComponent<UIRect>()!.Size;
        // Matches the whole track, not the growing fill, so the rectangle's right end turns gold
        // only when the advert has run through.
        var gauge = WindowLayout.Drawn(t.Host, c => c.Kind != DrawKind.Text && c.Picture == track.Sprite && c.Color == track.Color && c.Size == trackSize, "the advert's gauge");
        return new AdvertLayout(hudPause, aimHint, launch, press, aimUp, dieRow, topRow, title, gem, ads, close, gauge, noticeTitle, ok);
    }

    /// <summary>The face of each brick on a row of the board, a little under its number.</summary>
    private static List<WindowPoint> RowBricks(int y)
    {
        var points = new List<WindowPoint>();
        var tiles = Data.Ingame.m_arrayTiles;
        for (int x = 0; x < tiles.GetLength(0); x++)
        {
            // Empty cells, tiles that are not bricks and bricks with nothing drawn give no point,
            // so the list can be shorter than the row.
            if (tiles[x, y] is not BaseBrickData brick || GameBrickManager.GetBrickItem(brick) is not GameDrawnBrick item)
                continue;
            // A fifth of a cell below the centre, so the sampled pixel misses the number.
            var below = item.m_spriteRenderBlock.Transform.Position - new Vector3(0f, ConstData.brickAreaSize * 0.2f, 0f);
            var screen = Camera.Main!.WorldToScreenPoint(below);
            points.Add(WindowLayout.ToWindow(new Vector2(screen.X, screen.Y)));
        }
        // The tests check these points with All, which is true for an empty list and would pass
        // without looking at a pixel.
        Assert.NotEmpty(points);
        return points;
    }
}
