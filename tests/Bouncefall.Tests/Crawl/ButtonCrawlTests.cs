/*
 * Crawls the user interface by pressing buttons and comparing what follows with a table of
 * expected reactions. The theory runs once per entry of CrawlScreens.All: it shows the screen in
 * one CrawlWorld to list its pressable paths, then builds a new CrawlWorld for each path, takes a
 * CrawlReaction snapshot, presses, runs frames and compares a second snapshot. ReactionFor links a
 * screen and path to their row, falling back from a variant to its base name. Two further facts
 * keep the lists honest: each concrete popup class must be crawled or listed as buttonless, and
 * each table row must name a known screen.
 */
using Xunit;

namespace Bouncefall.Tests.Crawl;

/// <summary>
/// Every button on every screen, pressed in a fresh game: each must answer as the table says (open a popup,
/// close its own, change the scene, change the save, show a notice or an advert, quit, or change what its screen
/// shows) and leave nothing in the error log. A button the table does not know fails, so no new button can ship
/// without a reaction.
/// </summary>
public sealed class ButtonCrawlTests
{
    /// <summary>
    /// Screen | button path under it | the reaction it must show. A row under a screen's name ("UIPopupShop") serves
    /// all its variants ("UIPopupShop.Ball"); a variant's own row wins.
    /// </summary>
    private const string Table = """
        SceneTerm.Korea          | Panel/ToggleUsed                                   | shows
        SceneTerm.Korea          | Panel/TogglePersonal                               | shows
        SceneTerm.Europe         | Terms/Panel/ToggleAccept                           | shows
        SceneTerm.Europe         | Terms/Panel/BtnPolicy                              | shows
        SceneTerm.Europe         | Terms/Panel/BtnOK                                  | shows
        SceneTerm.Europe         | Withdraw/Panel/BtnYes                              | shows
        SceneTerm.Europe         | Withdraw/Panel/BtnNo                               | scene SceneLobby
        SceneTerm.Europe         | Policy/PolicyPanel/Panel/BtnClose                  | shows
        SceneTerm.Korea.OneTicked | Panel/TogglePersonal                              | scene SceneLobby
        Lobby                    | UILobbyTop/GemRoot/UIGem                           | opens UIPopupShop
        Lobby                    | UILobbyTop/BtnCoinPig                              | opens UIPopupCoinPig
        Lobby                    | UILobbyMap/ThemeName                               | shows
        Lobby                    | UILobbyMap/Prev                                    | shows
        Lobby                    | UILobbyMap/Next                                    | shows
        Lobby                    | UILobbyButtons/Setting                             | opens UIPopupSetting
        Lobby                    | UILobbyButtons/Rank                                | opens UIPopupSignIn
        Lobby                    | UILobbyButtons/Play                                | opens UIPopupReady
        Lobby                    | UILobbyButtons/Shop                                | opens UIPopupShop
        Lobby                    | UILobbyButtons/DailyFree                           | opens UIPopupGetGem
        Lobby                    | UILobbyButtons/Pass                                | opens UIPopupPremiumPass
        Lobby                    | UILobbyButtons/LevelList                           | opens UIPopupLevelList
        Lobby                    | UILobbyMap/RootMap/UILobbyPreviewMap/Lock/BuyTheme | opens UIPopupShop
        Level                    | UIIngameTop/BtnPause                               | opens UIPopupPause
        Level                    | UIIngameTop/BtnBallShop                            | opens UIPopupShop
        Level                    | UIIngameBottom/Ready/UIIngameItem/Button           | saves
        Level                    | UIIngameBottom/Shot/BtnRetrieve                    | shows
        Level                    | UIIngameBottom/Shot/BtnRestore                     | opens UIPopupShop
        Level                    | UIIngameBottom/BtnSplash                           | shows
        UIPopupShop              | Panel/BtnClose                                     | closes
        UIPopupShop.Gem          | Panel/BtnClose                                     | opens UIPopupRewardAdsGem
        UIPopupShop              | Panel/TapBall                                      | shows
        UIPopupShop              | Panel/TapGem                                       | shows
        UIPopupShop              | Panel/GemPage/ShopGem/Buttons/BtnAds               | advert
        UIPopupShop              | Panel/BallPage/ShopBall                            | shows
        UIPopupSetting           | Panel/BtnClose                                     | closes
        UIPopupSetting           | Panel/BtnSFX                                       | saves
        UIPopupSetting           | Panel/BtnBGM                                       | saves
        UIPopupSetting           | Panel/BtnPush                                      | saves
        UIPopupSetting           | Panel/BtnLanguage                                  | opens UIPopupLanguage
        UIPopupSetting           | Panel/BtnShare                                     | notice
        UIPopupSetting           | Panel/BtnReview                                    | opens UIPopupReview
        UIPopupSetting           | Panel/Cloud/Buttons/BtnCloudSave                   | opens UIPopupSignIn
        UIPopupSetting           | Panel/Cloud/Buttons/BtnCloudLoad                   | opens UIPopupSignIn
        UIPopupLanguage          | Panel/BtnClose                                     | closes
        UIPopupLanguage          | Panel/LanguageEN                                   | closes
        UIPopupLanguage          | Panel/LanguageKO                                   | saves
        UIPopupLanguage          | Panel/LanguageJA                                   | saves
        UIPopupLanguage          | Panel/LanguageFR                                   | saves
        UIPopupLanguage          | Panel/LanguageRU                                   | saves
        UIPopupLanguage          | Panel/LanguagePT                                   | saves
        UIPopupLanguage          | Panel/LanguageDE                                   | saves
        UIPopupLanguage          | Panel/LanguageES                                   | saves
        UIPopupLanguage          | Panel/LanguageTH                                   | saves
        UIPopupLanguage          | Panel/LanguageIT                                   | saves
        UIPopupLanguage          | Panel/LanguageID                                   | saves
        UIPopupLanguage          | Panel/LanguageSC                                   | saves
        UIPopupLanguage          | Panel/LanguageTC                                   | saves
        UIPopupLanguage          | Panel/LanguageAR                                   | saves
        UIPopupLanguage          | Panel/LanguageMS                                   | saves
        UIPopupLanguage          | Panel/LanguageTR                                   | saves
        UIPopupReview            | Panel/Later                                        | closes
        UIPopupReview            | Panel/OK                                           | notice
        UIPopupLevelList         | Scroller/Content/UILevelScrollItem/UILevelItem     | opens UIPopupReady
        UIPopupLevelList         | Header/GemRoot/UIGem                               | opens UIPopupShop
        UIPopupLevelList         | Header/Close                                       | closes
        UIPopupRewardAdsGem      | Panel/BtnClose                                     | closes
        UIPopupRewardAdsGem      | Panel/BtnAds                                       | advert
        UIPopupRewardAdsGem      | Panel/GemRoot/UIGem                                | opens UIPopupShop
        UIPopupGetBall           | Panel/BtnReceive                                   | closes
        UIPopupRewardEffect      | Panel/BtnReceive                                   | closes
        UIPopupRewardEffect      | Panel/BtnAds                                       | advert
        UIPopupRoulette          | Panel/BtnClose                                     | closes
        UIPopupRoulette          | Panel/BtnFree                                      | opens UIPopupRewardEffect
        UIPopupTreasureHouse     | Panel/BtnClose                                     | closes
        UIPopupTreasureHouse     | Panel/Card/Face                                    | opens UIPopupRewardEffect
        UIPopupPremiumPass       | Panel/Scroller/Content/UIPassItem/BtnFree          | opens UIPopupRewardEffect
        UIPopupPremiumPass       | Panel/Scroller/Content/UIPassItem/BtnPremium       | opens UIPopupRewardEffect
        UIPopupPremiumPass       | Panel/BtnClose                                     | closes
        UIPopupCoinPig           | Panel/BtnClose                                     | closes
        UIPopupCoinPig           | Panel/BtnInfo                                      | opens UIPopupCoinPigInfo
        UIPopupCoinPig           | Panel/BtnOpen                                      | opens UIPopupRewardEffect
        UIPopupCoinPigInfo       | Panel/BtnClose                                     | closes
        UIPopupCoinPigInfo       | Panel/BtnOK                                        | closes
        UIPopupDailyBonus        | Panel/BtnReceive                                   | opens UIPopupRewardEffect
        UIPopupDailyFree         | Panel/BtnClose                                     | closes
        UIPopupDailyFree         | Panel/BtnAds                                       | advert
        UIPopupPlayTime          | Panel/BtnOK                                        | closes
        UIPopupPlayTime          | Panel/Markers/PlayTimeItem/Marker                  | opens UIPopupRewardEffect
        UIPopupGetGem            | Panel/BtnClose                                     | closes
        UIPopupGetGem            | Panel/BtnDailyFree                                 | opens UIPopupDailyFree
        UIPopupGetGem            | Panel/BtnTreasureHouse                             | opens UIPopupTreasureHouse
        UIPopupGetGem            | Panel/BtnLuckyWheel                                | opens UIPopupRoulette
        UIPopupNotice            | Panel/Yes                                          | closes
        UIPopupNotice            | Panel/No                                           | closes
        UIPopupNotice            | Panel/OK                                           | closes
        UIPopupGameServices      | Panel/BtnClose                                     | closes
        UIPopupGameServices      | Panel/TabAchievement                               | shows
        UIPopupGameServices      | Panel/TabLeaderboard                               | shows
        UIPopupGameServices      | Panel/Achievement/Prev                             | shows
        UIPopupGameServices      | Panel/Achievement/Next                             | shows
        Advert                   | CloseRoot/BtnClose                                 | shows
        UIPopupExit              | Panel/Yes                                          | quits
        UIPopupExit              | Panel/No                                           | closes
        UIPopupExit              | Panel/GemRoot/UIGem                                | opens UIPopupShop
        UIPopupSignIn            | Panel/InputName                                    | shows
        UIPopupSignIn            | Panel/NotNow                                       | closes
        UIPopupSignIn            | Panel/SignIn                                       | closes
        UIPopupReady             | Panel/BtnClose                                     | scene SceneLobby
        UIPopupReady             | Panel/BtnAddBall                                   | advert
        UIPopupReady             | Panel/BtnPlay                                      | closes
        UIPopupResult            | Panel/BtnNext                                      | opens UIPopupReady
        UIPopupResult            | Panel/BtnLobby                                     | opens UIPopupDailyFree
        UIPopupResult            | Panel/BtnRetry                                     | opens UIPopupReady
        UIPopupResult            | Panel/GemRoot/UIGem                                | opens UIPopupShop
        UIPopupResult            | BtnRank                                            | opens UIPopupSignIn
        UIPopupResult            | BtnPlayTime                                        | opens UIPopupPlayTime
        UIPopupResult            | BtnDailyFree                                       | opens UIPopupGetGem
        UIPopupResult            | Panel/BtnFailRetry                                 | opens UIPopupReady
        UIPopupResult            | Panel/UIResultLevelBonus/Gift/BtnBonus             | opens UIPopupRewardEffect
        UIPopupPause             | Panel/BtnClose                                     | closes
        UIPopupPause             | Panel/BtnMusic                                     | saves
        UIPopupPause             | Panel/BtnSound                                     | saves
        UIPopupPause             | Panel/BtnContinue                                  | closes
        UIPopupPause             | Panel/BtnRetry                                     | closes
        UIPopupPause             | Panel/BtnLobby                                     | notice
        UIPopupContinue          | Panel/BtnClose                                     | opens UIPopupResult
        UIPopupContinue          | Panel/BtnGem                                       | opens UIPopupShop
        UIPopupContinue          | Panel/BtnAds                                       | advert
        UIPopupContinue          | Panel/GemRoot/UIGem                                | opens UIPopupShop
        UIPopupItemShop          | Panel/BtnClose                                     | closes
        UIPopupItemShop          | Panel/Items/ItemShopItem                           | opens UIPopupShop
        UIPopupItemShop          | Panel/Package                                      | opens UIPopupShop
        UIPopupOpenBall          | Panel/BtnOK                                        | closes
        UIPopupTutorialItem      | Panel/BtnOK                                        | opens UIPopupTutorialFocusItem
        UIPopupTutorialSplash    | Panel/BtnOK                                        | opens UIPopupTutorialFocusItem
        UIPopupTutorialFocusItem | Top/BtnClose                                       | closes
        """;

    /// <summary>Frames a press has to show its answer: popups open within a second, scenes fade in less than two.</summary>
    private const int AnswerFrames = 180;

    /// <summary>
    /// Parses the table once into a lookup by screen and button path. Each line is cut at the bars
    /// and trimmed, so column padding and a carriage return at the line end do not matter. Two rows
    /// with the same screen and path make ToDictionary throw, and a row with fewer than three cells
    /// fails on its index; either happens while the class initializes, so its tests fail together
    /// rather than one row being dropped. Keys match by exact case.
    /// </summary>
    private static readonly Dictionary<(string Screen, string Button), string> s_reactions = Table
        .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
        .Select(line => line.Split('|', StringSplitOptions.TrimEntries))
        .ToDictionary(cells => (cells[0], cells[1]), cells => cells[2]);

    /// <summary>The row of the screen itself, else of the nearest screen it is a variant of.</summary>
    private static string? ReactionFor(string screen, string button)
    {
        // Walks from the full name towards its base by cutting the last dotted part after each
        // miss. For "SceneTerm.Korea.OneTicked", the path Panel/TogglePersonal is found at once
        // and gives "scene SceneLobby", while Panel/ToggleUsed misses, the name becomes
        // "SceneTerm.Korea", and that row gives "shows".
        for (string name = screen; ; name = name[..name.LastIndexOf('.')])
        {
            // The longest name is tried first, which is what lets a variant override its base:
            // Panel/BtnClose gives "opens UIPopupRewardAdsGem" for "UIPopupShop.Gem" but "closes"
            // for "UIPopupShop.Ball", which has no row of its own.
            if (s_reactions.TryGetValue((name, button), out var reaction))
                return reaction;
            // This has to come before the loop shortens the name again: without a dot LastIndexOf
            // returns -1, and slicing to -1 would throw instead of reporting an unknown button.
            if (!name.Contains('.'))
                return null;
        }
    }

    /// <summary>
    /// Hands the theory names instead of the CrawlScreen records, because xUnit can serialize a
    /// string and so list each screen as its own case, which it cannot do with a record holding a
    /// delegate. The test turns the name back into its screen through CrawlScreens.Named.
    /// </summary>
    public static TheoryData<string> Screens() => new(CrawlScreens.All.Select(s => s.Name));

    /// <summary>
    /// Works in two passes: the first finds what can be pressed and checks that the table knows it,
    /// the second presses each path in a world of its own. A press may spend gems, change the save
    /// or leave the scene, so sharing one world would make a result depend on the buttons pressed
    /// before it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Screens))]
    public void EveryButtonOnTheScreenAnswersAsTheTableSays(string name)
    {
        // Named throws unless exactly one screen has this name, so a duplicate in the list fails
        // here.
        var screen = CrawlScreens.Named(name);
        List<string> paths;
        // Only path strings leave this block; the buttons belong to a world that is disposed at
        // its end. Keep it closed before the loop below, since snapshots read static state such as
        // Scenes.ActiveSceneName and Save.Fields, which two living worlds would share.
        using (var w = new CrawlWorld(screen.Place))
        {
            // Buttons has already dropped inactive buttons and merged list rows with equal paths
            // into one entry, preferring a row that is interactable, so a long list costs one
            // press and not one per row.
            var shown = CrawlScreen.Buttons(screen.Show(w));
            // Checked before any press, so that an error raised by building the world or showing
            // the screen is not blamed on a button.
            Assert.Empty(w.Log.Errors);
            // what a player can press: answering, and not covered by anything at its centre
            paths = shown.Where(p => p.Value.Interactable && w.Host.Renderer.Interface.ScreenCenterOf(p.Value) != null)
                .Select(p => p.Key).ToList();
        }
        // Without this a screen that came up blank, fully covered or with its buttons disabled
        // would pass, because the loop below would have nothing to press.
        Assert.NotEmpty(paths);

        // Looks up all paths before pressing any, so one run names each missing row. The list
        // holds just what this screen offers now: a table row whose button is hidden or disabled
        // here is not reported.
        var unknown = paths.Where(p => ReactionFor(name, p) == null).ToList();
        Assert.True(unknown.Count == 0, $"{name}: buttons without a reaction in the table: {string.Join(", ", unknown)}");

        // Mismatches are gathered instead of asserted one by one, so a failing screen reports all
        // its wrong buttons in a single run.
        var wrong = new List<string>();
        // Each turn disposes its world before the next one starts, because the using declaration
        // ends with the loop body.
        foreach (var path in paths)
        {
            // The null-forgiving mark relies on the assertion above, which has already stopped the
            // test if any path lacks a row.
            string expected = ReactionFor(name, path)!;
            using var w = new CrawlWorld(screen.Place);
            // The screen is shown again because root and its buttons must come from this world,
            // not from the one used for listing.
            var root = screen.Show(w);
            // Taken after Show, so whatever was done to reach the screen is part of the starting
            // point and does not count as a reaction. A popup under test is therefore already in
            // the open list here, and "closes" depends on that: it means the popup's type was in
            // this snapshot and is gone from the next.
            var before = CrawlReaction.Take(w, root);
            // Finds the button again by its path. This needs Show to lead to the same paths in
            // every new world; a path that appeared in the first pass but not now throws
            // KeyNotFoundException.
            CrawlScreen.Buttons(root)[path].Press();
            // The full wait is run whatever happens, and only the state at its end is compared.
            // Something that appears and vanishes again within these 180 frames leaves no trace in
            // the snapshots, although an error it logs still counts.
            w.Run.RunFrames(AnswerFrames);
            // The same root serves both snapshots even when the press closed it, since Between
            // reads the popup component on it to learn which type to look for among the open
            // popups.
            var seen = CrawlReaction.Between(before, CrawlReaction.Take(w, root), root);
            // The expected word must be among those seen, not the only one: a press expected to
            // give "closes" passes with "closes" and "shows" together. The words are compared
            // whole, and an opened UIPopupNotice is reported as "notice", so a row reading "opens
            // UIPopupNotice" could not match. Any logged error fails the press even if the
            // reaction was right. The words are sorted in the message to keep its order stable.
            if (!seen.Contains(expected) || w.Log.Errors.Count > 0)
                wrong.Add($"{path}: expected \"{expected}\", saw [{string.Join(", ", seen.Order())}] {string.Join(" / ", w.Log.Errors)}");
        }
        Assert.True(wrong.Count == 0, $"{name}:\n" + string.Join("\n", wrong));
    }

    /// <summary>Popups with nothing to press: effects that play and close by themselves, and the backdrop.</summary>
    private static readonly string[] s_buttonless =
    [
        nameof(UIPopupGemEffect), nameof(UIPopupStartEffect), nameof(UIPopupReduceHpEffect), nameof(UIPopupExclamation),
        nameof(UIPopupBack),
    ];

    /// <summary>
    /// Finds popup classes by reflection, so a new one fails this test until it has an entry in
    /// CrawlScreens.All or a place in s_buttonless. The buttonless ones are not opened here; their
    /// templates are only looked up by name.
    /// </summary>
    [Fact]
    public void EveryPopupClassIsCrawledAndOpensFromItsTemplate()
    {
        // Takes the concrete subclasses from the assembly that declares PopupBase. PopupBase
        // itself is not its own subclass, and abstract bases between are skipped since they cannot
        // be shown.
        var popups = typeof(PopupBase).Assembly.GetTypes()
            .Where(t => t.IsSubclassOf(typeof(PopupBase)) && !t.IsAbstract)
            .Select(t => t.Name).ToList();
        // The part before the first dot is the class name, so "UIPopupShop.Gem" and
        // "UIPopupShop.Ball" both count as UIPopupShop. Names such as "Lobby" enter the set too,
        // without effect, as they are merely looked up by popup class name. A popup entry must
        // therefore begin with its exact class name.
        var crawled = CrawlScreens.All.Select(s => s.Name.Split('.')[0]).ToHashSet();
        var missing = popups.Where(p => !crawled.Contains(p) && !s_buttonless.Contains(p)).ToList();
        Assert.True(missing.Count == 0, "popups the crawl never shows: " + string.Join(", ", missing));

        // the backdrop belongs to the popup root; every other popup is opened by its class name
        using var w = new CrawlWorld(CrawlPlace.LEVEL);
        // Template names equal class names here, so renaming a popup class changes the nameof
        // value and this check then asks for a template under the new name.
        foreach (var name in s_buttonless.Where(n => n != nameof(UIPopupBack)))
            Assert.True(w.Host.Templates.Exists(name), name + " has no template");
        // Also covers errors logged while the level world was being built.
        Assert.Empty(w.Log.Errors);
    }

    /// <summary>
    /// Guards the other direction from the theory: that one finds buttons without a row, this one
    /// finds rows whose screen was renamed or removed. Only the screen half of each key is
    /// compared; the button path plays no part.
    /// </summary>
    [Fact]
    public void EveryRowOfTheTableNamesAScreenThatExists()
    {
        // Full names with their variants are kept, unlike in the popup check, because a row may
        // name either a variant or its base.
        var names = CrawlScreens.All.Select(s => s.Name).ToHashSet();
        // A row is in use if a screen has its name or is a variant of it. "UIPopupShop" is no
        // screen by itself but is kept by "UIPopupShop.Gem". The added dot matters: without it
        // "UIPopupCoinPigInfo" would keep rows for "UIPopupCoinPig" alive after that screen was
        // gone.
        var stale = s_reactions.Keys.Where(k => !names.Any(n => n == k.Screen || n.StartsWith(k.Screen + ".", StringComparison.Ordinal))).ToList();
        Assert.Empty(stale);
    }
}
