using Bouncefall.Engine;

namespace Bouncefall.Tests.Crawl;

/// <summary>A screen or popup the game can show: where it lives and how a player gets it on screen.</summary>
public sealed record CrawlScreen(string Name, CrawlPlace Place, Func<CrawlWorld, GameObject> Show)
{
    public override string ToString() => Name;

    /// <summary>
    /// The buttons a player can press on the screen, by their path under it. Rows of a list repeat their paths;
    /// the first shown stands for the rest.
    /// </summary>
    public static Dictionary<string, UIButton> Buttons(GameObject root)
    {
        var found = new Dictionary<string, UIButton>();
        foreach (var button in root.GetComponentsInChildren<UIButton>())
        {
            if (!button.GameObject.ActiveInHierarchy)
                continue;
            // of a list's repeated rows, one that answers stands for them
            var path = PathOf(button.Transform, root.Transform);
            if (!found.TryGetValue(path, out var first) || (!first.Interactable && button.Interactable))
                found[path] = button;
        }
        return found;
    }

    private static string PathOf(Transform transform, Transform root)
    {
        var names = new List<string>();
        for (var t = transform; t != null && t != root; t = t.Parent)
            names.Add(t.GameObject.Name);
        names.Reverse();
        return string.Join("/", names);
    }
}
