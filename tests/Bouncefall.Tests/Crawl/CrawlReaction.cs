using System.Text;
using Bouncefall.Engine;

namespace Bouncefall.Tests.Crawl;

/// <summary>
/// What a press did, as a player would see it: the popups opened over the screen, the screen closed, the scene
/// changed, the save changed, or the screen itself showing something else.
/// </summary>
public static class CrawlReaction
{
    public sealed record Snapshot(string Scene, string[] Popups, bool Advert, bool Quit, string Save, string Screen);

    public static Snapshot Take(CrawlWorld w, GameObject screen) => new(
        Scenes.ActiveSceneName,
        CrawlWorld.M.m_listOpenPopup.Select(p => p.popupBase!.GetType().Name).ToArray(),
        UIRewardedAdvert.Current != null,
        w.Host.QuitRequested,
        SaveText(),
        ScreenText(screen));

    /// <summary>Every reaction the press showed, in words such as "opens UIPopupShop", "closes", "saves".</summary>
    public static HashSet<string> Between(Snapshot before, Snapshot after, GameObject screen)
    {
        var seen = new HashSet<string>();
        if (after.Scene != before.Scene)
            seen.Add("scene " + after.Scene);
        if (after.Quit && !before.Quit)
            seen.Add("quits");
        if (after.Advert && !before.Advert)
            seen.Add("advert");
        foreach (var opened in after.Popups.Except(before.Popups))
            seen.Add(opened == nameof(UIPopupNotice) ? "notice" : "opens " + opened);
        var own = screen.GetComponent<PopupBase>();
        if (own != null && before.Popups.Contains(own.GetType().Name) && !after.Popups.Contains(own.GetType().Name))
            seen.Add("closes");
        if (own == null && before.Advert && !after.Advert)
            seen.Add("closes");
        if (after.Save != before.Save)
            seen.Add("saves");
        if (after.Screen != before.Screen)
            seen.Add("shows");
        return seen;
    }

    private static string SaveText()
    {
        var text = new StringBuilder();
        foreach (var group in Save.Fields)
            text.Append(GameJson.Serialize(group.Value, group.Declaration.ValueType)).Append('\n');
        return text.ToString();
    }

    /// <summary>What the screen shows: which of its parts are on, their texts and where they stand.</summary>
    private static string ScreenText(GameObject screen)
    {
        var text = new StringBuilder();
        Walk(screen.Transform, text);
        return text.ToString();
    }

    private static void Walk(Transform t, StringBuilder text)
    {
        var go = t.GameObject;
        text.Append(go.Name).Append(go.ActiveSelf ? '+' : '-');
        if (!go.ActiveSelf)
            return;
        if (go.GetComponent<UIText>() is { } label)
            text.Append('"').Append(label.Text).Append('"');
        if (go.GetComponent<UIToggle>() is { } toggle)
            text.Append(toggle.isOn ? "[x]" : "[ ]");
        var p = t.LocalPosition;
        text.Append(FormattableString.Invariant($"@{p.X:0},{p.Y:0};"));
        foreach (var child in t.Children)
            Walk(child, text);
    }
}
