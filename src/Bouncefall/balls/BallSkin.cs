using System.Numerics;
using Bouncefall.Engine;

namespace Bouncefall;

/// <summary>
/// The selected ball's size and picture as the balls and the launch ball draw them. Until a ball is chosen the
/// first ball of the table stands in; with no table at all, a medium ball.
/// </summary>
public static class BallSkin
{
    /// <summary>Plain ball colour when the ball's picture is not shipped.</summary>
    public static readonly Color BallColor = Color.FromBytes(255, 196, 62);
    /// <summary>Plain splash-ball colour when its picture is not shipped.</summary>
    public static readonly Color SplashColor = Color.FromBytes(255, 92, 168);
    /// <summary>Drawn size of the splash ball, world units before the board's scale.</summary>
    public static readonly Vector2 SplashSize = new(0.33f, 0.3f);
    /// <summary>Resource of the splash ball's picture.</summary>
    public const string SplashPicturePath = "ball/ball_skill";

    public static BallData? GetBall()
    {
        var selected = Data.Ball.GetSelectBall();
        if (selected != null)
            return selected;
        return Data.Ball.ballDatas.Length > 0 ? Data.Ball.ballDatas[0] : null;
    }

    /// <summary>The selected ball's radius in hundredths of a world unit (10, 11 or 12).</summary>
    public static float GetRadius() => GetBall()?.radius ?? ConstData.ballMediumRadius;

    public static int GetAddBallCount() => GetBall()?.addBallCount ?? 0;

    /// <summary>The ball's drawn size: its diameter, radius × 0.02 world units on each side.</summary>
    public static Vector2 GetSize(float radius) => new(radius * 0.02f, radius * 0.02f);

    /// <summary>
    /// The selected ball's icon, or null when it is not shipped: looked up quietly first, so a missing picture
    /// draws a plain circle instead of logging once per ball.
    /// </summary>
    public static Picture? GetIcon()
    {
        var ball = GetBall();
        if (ball == null)
            return null;
        var store = Host.Current?.Resources;
        if (store != null && store == t_iconStore && ball.index == t_iconIndex)
            return t_icon;
        var icon = Resources.LoadPicture(SpriteManager.GetBallIconPath(ball.index)) == null ? null : SpriteManager.GetBallIcon(ball.index);
        (t_iconStore, t_iconIndex, t_icon) = (store, ball.index, icon);
        return icon;
    }

    // the icon last looked up, with the resources and the ball it is of: every ball asks for it at every round's check
    [ThreadStatic] private static ResourceStore? t_iconStore;
    [ThreadStatic] private static int t_iconIndex;
    [ThreadStatic] private static Picture? t_icon;

    public static Picture? GetSplashIcon() => Resources.LoadPicture(SplashPicturePath);

    /// <summary>Shows the selected ball, or the splash ball, on a sprite.</summary>
    public static void Apply(SpriteRenderer sprite, bool isSplash, Picture? skillBall)
    {
        sprite.Shape = ShapeKind.Circle;
        if (isSplash)
        {
            sprite.Sprite = skillBall;
            sprite.Size = SplashSize;
            sprite.Color = skillBall != null ? Color.White : SplashColor;
        }
        else
        {
            var icon = GetIcon();
            sprite.Sprite = icon;
            sprite.Size = GetSize(GetRadius());
            sprite.Color = icon != null ? Color.White : BallColor;
        }
    }
}
