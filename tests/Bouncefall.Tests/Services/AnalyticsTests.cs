/*
 * Tests the analytics facade by driving it directly, through the item and level controllers, or
 * through a headless game, then comparing the exact JSON lines its back-ends kept. The facade is a
 * process-wide singleton: the constructor fixes the clock and the log, a test starts the
 * back-ends, and Dispose puts the shared state back. Back-ends are addressed by slot: 0 standard,
 * 1 progression, 2 named. Init creates the three, but the named one records nothing until its own
 * check has passed. Expected lines are built from Stamp plus an event body, so they match only
 * while the clock stays at s_clock.
 */
using System.Text.Json;
using Bouncefall.Engine;
using Bouncefall.Tests.GameData;
using Xunit;

namespace Bouncefall.Tests.Services;

/// <summary>What the three analytics back-ends keep of the game's calls, in memory and in their files.</summary>
public sealed class AnalyticsTests : IDisposable
{
    private static readonly string s_shipped = Path.Combine(AppContext.BaseDirectory, "Resources");
    private static readonly DateTime s_clock = new(2026, 3, 14, 9, 26, 53, DateTimeKind.Utc);
    /// <summary>
    /// Opening of an expected line, up to the comma after the time. It spells out s_clock with
    /// milliseconds and a zero offset, so the two must be changed together.
    /// </summary>
    private const string Stamp = "{\"time\":\"2026-03-14T09:26:53.000+00:00\",";

    private readonly MemoryLogger m_log = new();
    private readonly TempResources m_res = new();
    /// <summary>
    /// Data folder for the analytics files, kept apart from the resources so a test can list its
    /// entries without meeting level or table files.
    /// </summary>
    private readonly TempResources m_data = new();
    private Host? m_host;

    public AnalyticsTests()
    {
        ErrorLog.Install(m_log);
        // Set before a test starts a back-end, because the time in each line is read from this
        // clock.
        Controller.User.Now = static () => s_clock;
    }

    /// <summary>
    /// The host goes first and the temporary folders last. In between, the statics that outlive
    /// this test object are reset, or the next test would inherit these back-ends, gems and clock.
    /// </summary>
    public void Dispose()
    {
        m_host?.Dispose();
        // later tests find analytics as a fresh process does before start-up: no back-ends
        AnalyticsManager.Instance.m_arrayAnalytics = [];
        AnalyticsManager.Instance.m_stageGem = 0;
        Controller.User.Now = static () => DateTime.Now;
        ErrorLog.Reset();
        m_res.Dispose();
        m_data.Dispose();
    }

    private static AnalyticsManager A => AnalyticsManager.Instance;

    /// <summary>
    /// Slots follow the order in which Init fills the array, which one of the tests below pins
    /// down. Before Init there are no back-ends, so an index here would throw.
    /// </summary>
    private static AnalyticsFile FileOf(int slot) => A.m_arrayAnalytics[slot] switch
    {
        StandardEventAnalytics s => s.File,
        ProgressionAnalytics p => p.File,
        NamedEventAnalytics n => n.File,
        var other => throw new InvalidOperationException(other.GetType().Name),
    };

    /// <summary>
    /// Reads the lines held in memory, so it works with and without a data folder.
    /// </summary>
    private static IReadOnlyList<string> Sent(int slot) => FileOf(slot).Lines;

    /// <summary>
    /// Completes each body into a whole JSON line: Stamp opens the object and the added brace
    /// closes it. A body therefore carries neither braces nor a trailing comma.
    /// </summary>
    private static string[] Lines(params string[] bodies) => bodies.Select(b => Stamp + b + "}").ToArray();

    private static string Named(string name) => $"\"event\":\"{name}\"";

    /// <summary>Memory-only back-ends, all three started.</summary>
    private static void StartAll()
    {
        // Init has to come first because it creates the named back-end that the second call
        // switches on.
        A.Init();
        A.InitNamedEventBackend();
    }

    /// <summary>
    /// One brick in the level file's JSON. The doubled braces are literal ones in an interpolated
    /// string: Brick(5, 4, e: 7) starts with {"x":5,"y":4,"hp":1 and ends with "e":7}, while a
    /// brick given no event gets -1.
    /// </summary>
    private static string Brick(int x, int y, int hp = 1, int e = -1) =>
        $"{{\"x\":{x},\"y\":{y},\"hp\":{hp},\"w\":1,\"h\":1,\"t\":0,\"c\":0,\"r\":0,\"e\":{e}}}";

    /// <summary>Gem brick (event 7) at the foot of a soft column above the launch point: one shot clears the level.</summary>
    private static readonly string s_gemColumn = string.Join(",", Brick(5, 4, e: 7), Brick(5, 6), Brick(5, 7), Brick(5, 8));

    /// <summary>Levels 1 to <paramref name="count"/>, all with the same bricks, and the shipped tables.</summary>
    private string Levels(int count, string bricks)
    {
        // File names take the level number padded to four digits, so a count of 5 writes
        // level_0001.json to level_0005.json.
        for (int l = 1; l <= count; l++)
            m_res.Write($"Table/Output/level_{l:D4}.json", $"{{\"l\":{l},\"h\":13,\"w\":11,\"br\":[{bricks}],\"bu\":[]}}");
        // The shipped tables are copied next to the generated levels, because the host is given
        // one resources root and has to find both there.
        foreach (var table in Directory.GetFiles(Path.Combine(s_shipped, "Table"), "*.json"))
            m_res.Write("Table/" + Path.GetFileName(table), File.ReadAllText(table));
        return m_res.Root;
    }

    /// <summary>Starts the game as start-up does, analytics included, then the level, up to the first aim.</summary>
    private (HeadlessRunner Run, GameManager Game) Begin(string resources, int level, string? dataFolder = null, Action? beforeLevel = null)
    {
        m_host = new Host(new HostOptions { ResourcesRoot = resources, DataFolder = dataFolder });
        GameApp.Install(m_host);
        StartUp.Run();
        // Analytics start before beforeLevel and the level entry, so items granted in that
        // callback and the level's start are recorded too.
        A.Init();
        Assert.Equal(AnalyticsDependencyStatus.Available, A.CheckNamedEventBackend());
        // Runs after start-up has loaded the game data, which the callbacks change, and before the
        // level is entered, so the level starts from the changed state.
        beforeLevel?.Invoke();
        Assert.True(LevelSession.Enter(m_host, level));
        var run = new HeadlessRunner(m_host, LevelRun.FrameStep);
        var game = LevelSession.FindGameManager(m_host)!;
        // Waits at most 600 frames for the board to accept a shot; a level that never becomes
        // ready fails here and not in a later assertion.
        Assert.True(run.RunUntil(() => Data.Ingame.m_state == GAME_STATE.READY, 600));
        return (run, game);
    }

    [Fact]
    public void APlayedLevelReachesEachBackEndAsItsOwnEventsInOrderAndInItsFile()
    {
        var resources = Levels(5, s_gemColumn);
        // Level 5 is used because a named clear event needs a multiple of five. The two items are
        // added before the level is entered, which is why item_acquired precedes level_start in
        // the expected lines.
        var (run, game) = Begin(resources, 5, m_data.Root, () =>
        {
            Data.Level.GetLevelData(5)!.saveData.state = LOCK_STATE.OPEN;
            Controller.Item.AddItem(ITEM_TYPE.ADD_BALL, 2);
        });
        // The gems a clear yields are not fixed by the test, so they are measured as a difference
        // in the balance and then built into the expected event name.
        int gemsBefore = Data.User.userData.saveData.gem;
        game.UseItem(Data.Item.GetItemData(ITEM_TYPE.ADD_BALL)!);
        LevelSession.Fire(game, 0f);
        // The condition also acts: it dismisses the new-ball popup whenever that is open, since
        // the result would otherwise not follow. The limit is 3600 frames.
        Assert.True(run.RunUntil(() =>
        {
            // the balls this first clear unlocks are announced before the result
            UIManager.Instance.GetOpenPopup<UIPopupOpenBall>()?.m_btnOK.Press();
            return UIManager.Instance.GetOpenPopup<UIPopupResult>() != null;
        }, 60 * 60));
        int gems = Data.User.userData.saveData.gem - gemsBefore;
        Assert.InRange(gems, 1, 3);
        // The collected gems are reported when the board is released, so without this step the
        // last named event would be missing and m_stageGem would not be back at 0.
        Controller.Ingame.ChangeState(GAME_STATE.Release);

        Assert.Equal(Lines(
            "\"event\":\"item_acquired\",\"acquisition\":\"soft\",\"currency\":\"None\",\"amount\":2,\"itemId\":\"ADD_BALL\"",
            "\"event\":\"level_start\",\"level\":5",
            "\"event\":\"item_spent\",\"acquisition\":\"soft\",\"currency\":\"None\",\"amount\":1,\"itemId\":\"ADD_BALL\"",
            "\"event\":\"level_complete\",\"level\":5"), Sent(0));
        Assert.Equal(Lines(
            "\"event\":\"resource\",\"flow\":\"source\",\"currency\":\"count\",\"amount\":2,\"itemType\":\"ADD_BALL\",\"itemId\":\"ADD_BALL\"",
            "\"event\":\"progression\",\"status\":\"start\",\"name\":\"Level_0005\"",
            "\"event\":\"resource\",\"flow\":\"sink\",\"currency\":\"count\",\"amount\":1,\"itemType\":\"ADD_BALL\",\"itemId\":\"ADD_BALL\"",
            "\"event\":\"progression\",\"status\":\"complete\",\"name\":\"Level_0005\""), Sent(1));
        // The item event carries a number for the item, then the level: ADD_BALL on level 5 gives
        // useitem_1_5. Acquiring the items and starting the level leave no named line.
        Assert.Equal(Lines(Named("useitem_1_5"), Named("stage_clear_5"), Named($"get_gemstone_stage_5_{gems}")), Sent(2));
        Assert.Equal(0, A.m_stageGem);

        string folder = Path.Combine(m_data.Root, AnalyticsManager.FolderName);
        // The files must hold the same lines in the same order as memory, one file per back-end.
        foreach (var (slot, name) in new[] { (0, "standard.jsonl"), (1, "progression.jsonl"), (2, "named.jsonl") })
            Assert.Equal(Sent(slot), File.ReadAllLines(Path.Combine(folder, name)));
        Assert.DoesNotContain(m_log.Entries, e => e.Message.Contains("analytics", StringComparison.OrdinalIgnoreCase));
    }

    [Theory]
    [InlineData(true)]    // the continue popup's clock runs out
    [InlineData(false)]   // no continue left: the result comes at once
    public void ALostLevelIsReportedOnce(bool continueOffered)
    {
        // a hard brick on the alert line, away from a straight shot: the board's move puts it on the die line
        var (run, game) = Begin(Levels(1, Brick(0, 1, hp: 1000)), 1);
        // Closes both ways to continue: the gem continues count as used up and the advert continue
        // is switched off. The loss then has to lead straight to the result.
        if (!continueOffered)
        {
            Data.Ingame.continueGemCount = Data.Ingame.arrayContinueGem.Length;
            Data.Ingame.isEnableContinueAds = false;
        }
        LevelSession.Fire(game, 0f);
        // Latched with |= because the continue popup may already be gone on the frame where the
        // result appears.
        bool sawContinue = false;
        Assert.True(run.RunUntil(() =>
        {
            sawContinue |= UIManager.Instance.GetOpenPopup<UIPopupContinue>() != null;
            return UIManager.Instance.GetOpenPopup<UIPopupResult>() != null;
        }, 60 * 30));
        Assert.Equal(continueOffered, sawContinue);
        // Runs on for 120 frames after the result, so that a second failure report would have time
        // to show up in the exact comparisons below.
        run.RunFrames(120);

        Assert.Equal(Lines("\"event\":\"level_start\",\"level\":1", "\"event\":\"level_fail\",\"level\":1"), Sent(0));
        Assert.Equal(Lines(
            "\"event\":\"progression\",\"status\":\"start\",\"name\":\"Level_0001\"",
            "\"event\":\"progression\",\"status\":\"fail\",\"name\":\"Level_0001\""), Sent(1));
        // Neither a start nor a failure has a named event, so this slot stays empty although its
        // back-end is running.
        Assert.Empty(Sent(2));
    }

    [Fact]
    public void TheLevelsFreeItemIsReportedAsATutorialUseAndSpendsNothing()
    {
        // the shipped tables hand out a free add-ball item on level 10
        var (_, game) = Begin(Levels(10, s_gemColumn), 10, beforeLevel: () => Data.Level.GetLevelData(10)!.saveData.state = LOCK_STATE.OPEN);
        // Guards the premise: without a free item on this level, the use below would follow the
        // ordinary spending path.
        Assert.NotNull(Data.Ingame.freeItemInfo);
        game.UseItem(Data.Item.GetItemData(ITEM_TYPE.ADD_BALL)!);

        // The lists are compared whole, so an item_spent line or a useitem event beside the
        // tutorial one would fail the test.
        Assert.Equal(Lines("\"event\":\"level_start\",\"level\":10"), Sent(0));
        Assert.Equal(Lines(Named("tutorial_10")), Sent(2));
    }

    [Theory]
    [InlineData(LOCK_STATE.OPEN, true)]
    [InlineData(LOCK_STATE.COMPLETE, false)]   // a replay of a cleared level
    public void OnlyAFirstClearIsReportedAsComplete(LOCK_STATE before, bool reported)
    {
        Begin(Levels(5, s_gemColumn), 5, beforeLevel: () => Data.Level.GetLevelData(5)!.saveData.state = before);
        // Called directly, without playing the board, so the outcome depends on the lock state set
        // before entry. The checks use Contains because entering the level has already left its
        // own lines.
        Controller.Level.ClearLevel();
        Assert.Equal(reported, Sent(0).Contains(Stamp + "\"event\":\"level_complete\",\"level\":5}"));
        Assert.Equal(reported, Sent(2).Contains(Stamp + Named("stage_clear_5") + "}"));
    }

    /// <summary>The game's data loaded as at start-up, on a host without a data folder, with all three back-ends on.</summary>
    private void StartGame()
    {
        // No level is entered here, so the back-ends start with empty lists and the tests can
        // compare exact contents.
        m_host = new Host(new HostOptions { ResourcesRoot = s_shipped });
        StartUp.Run();
        StartAll();
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]   // none owned: nothing is spent, so nothing is reported
    public void UsingAnItemIsReportedOnlyWhenOneIsSpent(int owned, bool reported)
    {
        StartGame();
        // The count is written directly, because adding the item through the controller would
        // itself be reported as an acquisition and upset the counts below.
        Data.Item.GetItemData(ITEM_TYPE.REDUCE_HP)!.saveData.count = owned;
        Controller.Item.UseItem(ITEM_TYPE.REDUCE_HP, 1);
        Assert.Equal(reported ? 1 : 0, Sent(0).Count);
        Assert.Equal(reported ? 1 : 0, Sent(1).Count);
        Assert.Equal(reported ? 1 : 0, Sent(2).Count);
    }

    [Fact]
    public void BuyingAnItemReportsTheGemsSpentAndTheItemGained()
    {
        StartGame();
        var item = Data.Item.GetItemData(ITEM_TYPE.ADD_BALL)!;
        // A balance of exactly the price is the smallest that can pay for the item.
        Data.User.userData.saveData.gem = item.price;
        Controller.Item.BuyItem(item);
        // A purchase splits over the back-ends: the named one keeps the gem spend, the standard
        // one the item gained.
        Assert.Equal(Lines(Named($"use_gemstone_item_{item.index}")), Sent(2));
        Assert.Equal(Lines("\"event\":\"item_acquired\",\"acquisition\":\"soft\",\"currency\":\"None\",\"amount\":1,\"itemId\":\"ADD_BALL\""), Sent(0));
    }

    /// <summary>
    /// Attribute arguments must be constants, so the theory passes a text key and finds the call
    /// here. A key has to match its InlineData row to the letter, or the lookup throws
    /// KeyNotFoundException.
    /// </summary>
    private static readonly Dictionary<string, Action<AnalyticsManager>> s_calls = new()
    {
        ["LevelStart(7)"] = a => a.LevelStart(7),
        ["LevelComplete(7)"] = a => a.LevelComplete(7),
        ["LevelComplete(1000)"] = a => a.LevelComplete(1000),
        ["LevelFail(7)"] = a => a.LevelFail(7),
        ["GetItem(ADD_BALL, 3)"] = a => a.GetItem(ITEM_TYPE.ADD_BALL, 3),
        ["UseItem(REDUCE_HP, 1)"] = a => a.UseItem(ITEM_TYPE.REDUCE_HP, 1),
        ["EnterShop()"] = a => a.EnterShop(),
        ["UseGem(item_1)"] = a => a.UseGem("item_1"),
        ["GetGem(piggybank_300, 300)"] = a => a.GetGem("piggybank_300", "300"),
        ["UseTutorialItem(10, 1)"] = a => a.UseTutorialItem(10, 1),
        ["ShowRewardAds(bonus_ball_7, 0007)"] = a => a.ShowRewardAds("bonus_ball_7", "0007"),
    };

    /// <summary>Each facade call, at level 7, and what the standard, progression and named back-ends keep of it.</summary>
    [Theory]
    [InlineData("LevelStart(7)", "\"event\":\"level_start\",\"level\":7", "\"event\":\"progression\",\"status\":\"start\",\"name\":\"Level_0007\"", null)]
    [InlineData("LevelComplete(7)", "\"event\":\"level_complete\",\"level\":7", "\"event\":\"progression\",\"status\":\"complete\",\"name\":\"Level_0007\"", null)]
    [InlineData("LevelComplete(1000)", "\"event\":\"level_complete\",\"level\":1000", "\"event\":\"progression\",\"status\":\"complete\",\"name\":\"Level_1000\"", "\"event\":\"stage_clear_1000\"")]
    [InlineData("LevelFail(7)", "\"event\":\"level_fail\",\"level\":7", "\"event\":\"progression\",\"status\":\"fail\",\"name\":\"Level_0007\"", null)]
    [InlineData("GetItem(ADD_BALL, 3)",
        "\"event\":\"item_acquired\",\"acquisition\":\"soft\",\"currency\":\"None\",\"amount\":3,\"itemId\":\"ADD_BALL\"",
        "\"event\":\"resource\",\"flow\":\"source\",\"currency\":\"count\",\"amount\":3,\"itemType\":\"ADD_BALL\",\"itemId\":\"ADD_BALL\"", null)]
    [InlineData("UseItem(REDUCE_HP, 1)",
        "\"event\":\"item_spent\",\"acquisition\":\"soft\",\"currency\":\"None\",\"amount\":1,\"itemId\":\"REDUCE_HP\"",
        "\"event\":\"resource\",\"flow\":\"sink\",\"currency\":\"count\",\"amount\":1,\"itemType\":\"REDUCE_HP\",\"itemId\":\"REDUCE_HP\"",
        "\"event\":\"useitem_0_7\"")]
    [InlineData("EnterShop()", null, null, "\"event\":\"shop_enter\"")]
    [InlineData("UseGem(item_1)", null, null, "\"event\":\"use_gemstone_item_1\"")]
    [InlineData("GetGem(piggybank_300, 300)", null, null, "\"event\":\"get_gemstone_piggybank_300\"")]
    [InlineData("UseTutorialItem(10, 1)", null, null, "\"event\":\"tutorial_10\"")]
    [InlineData("ShowRewardAds(bonus_ball_7, 0007)", null, null, "\"event\":\"reward_view_bonus_ball_7\"")]
    public void EachCallReachesTheBackEndsThatSendIt(string call, string? standard, string? progression, string? named)
    {
        StartAll();
        // UseItem takes no level argument, so its named event reads the level from here:
        // useitem_0_7. The level calls pass theirs as an argument.
        Data.Ingame.level = 7;
        s_calls[call](A);
        // A null expectation means that the back-end must keep nothing of the call, so a line too
        // many fails as surely as a missing one.
        Assert.Equal(standard == null ? [] : Lines(standard), Sent(0));
        Assert.Equal(progression == null ? [] : Lines(progression), Sent(1));
        Assert.Equal(named == null ? [] : Lines(named), Sent(2));
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(10, true)]
    [InlineData(1, false)]
    [InlineData(11, false)]
    [InlineData(14, false)]
    public void AClearIsANamedEventOnEveryFifthLevelOnly(int level, bool sent)
    {
        // Levels 5 and 10 divide by five and are sent; 1, 11 and 14 leave remainders of 1, 1 and 4
        // and are not.
        StartAll();
        A.LevelComplete(level);
        Assert.Equal(sent ? Lines(Named($"stage_clear_{level}")) : [], Sent(2));
    }

    [Fact]
    public void TheBoardsGemsAreReportedOnceAtReleaseAndNotAtAllWhenNoneWasCollected()
    {
        StartAll();
        Data.Ingame.level = 12;
        // With a total of zero nothing is written, not even an event with a count of 0.
        A.SendStageGem();
        Assert.Empty(Sent(2));

        // The two additions build one total: 2 + 3 = 5 on level 12 gives get_gemstone_stage_12_5.
        // Sending resets the total, so the second send finds zero and adds no line.
        A.AddStageGem(2);
        A.AddStageGem(3);
        A.SendStageGem();
        A.SendStageGem();
        Assert.Equal(Lines(Named("get_gemstone_stage_12_5")), Sent(2));
        Assert.Equal(0, A.m_stageGem);
        Assert.Empty(Sent(0));
    }

    [Fact]
    public void TheBackEndsRunInTheirOrderAndTheNamedOneRecordsNothingBeforeItsCheck()
    {
        // Init alone, without the named back-end's check: the back-end is in the array but not yet
        // on.
        A.Init();
        Assert.Collection(A.m_arrayAnalytics,
            a => Assert.IsType<StandardEventAnalytics>(a),
            a => Assert.IsType<ProgressionAnalytics>(a),
            a => Assert.IsType<NamedEventAnalytics>(a));
        // Level 10 is a multiple of five, so the named back-end would report this clear if it were
        // on. Its empty list is therefore due to the missing check.
        A.LevelComplete(10);
        Assert.Single(Sent(0));
        Assert.Single(Sent(1));
        Assert.Empty(Sent(2));
    }

    [Theory]
    [InlineData("analytics", true, AnalyticsDependencyStatus.UnavailableFolder)]
    [InlineData("analytics/named.jsonl", false, AnalyticsDependencyStatus.UnavailableWrite)]
    public void ANamedBackEndThatCannotWriteStaysOffAndSaysWhy(string blocked, bool asFile, AnalyticsDependencyStatus status)
    {
        // The obstacle is placed before the back-ends start. A file called analytics stops the
        // folder from being made. A directory called named.jsonl leaves the folder usable, since
        // CreateDirectory makes the parent as well, and blocks just the file.
        var path = Path.Combine(m_data.Root, blocked);
        if (asFile)
            File.WriteAllText(path, "");
        else
            Directory.CreateDirectory(path);
        m_host = new Host(new HostOptions { DataFolder = m_data.Root });
        A.Init();

        Assert.Equal(status, A.CheckNamedEventBackend());
        Assert.Equal([$"Named-event analytics not started: {status}"], m_log.Errors);
        A.LevelComplete(10);
        // The failed check affects the named back-end alone; the standard one goes on recording.
        Assert.Single(Sent(0));
        Assert.Empty(Sent(2));
    }

    [Fact]
    public void WithoutADataFolderNothingReachesTheDisk()
    {
        string before = string.Join("|", Directory.GetFileSystemEntries(m_data.Root));
        StartAll();
        Assert.Equal(AnalyticsDependencyStatus.Available, A.CheckNamedEventBackend());
        // With no host there is no data folder: the file has no path, yet the line is kept in
        // memory, and the check above still counts as passed.
        A.LevelStart(3);
        Assert.Null(FileOf(0).Path);
        Assert.Single(Sent(0));
        Assert.Equal(before, string.Join("|", Directory.GetFileSystemEntries(m_data.Root)));
    }

    [Fact]
    public void AFullFileRollsOverSoABackEndKeepsTwoFilesAndItsLatestLines()
    {
        // A line here takes about 60 bytes, so a file of 300 holds five at most. Forty writes must
        // therefore roll over several times, which shows that a later roll replaces the earlier
        // rolled file.
        var file = new AnalyticsFile(() => m_data.Root, "named.jsonl", maxBytes: 300);
        for (int i = 0; i < 40; i++)
            file.Write($"event_{i}");

        var names = Directory.GetFiles(m_data.Root).Select(f => Path.GetFileName(f)).Order().ToArray();
        Assert.Equal(["named.jsonl", "named.jsonl.1"], names);
        var rolled = File.ReadAllLines(AnalyticsFile.RolledPath(file.Path!));
        var current = File.ReadAllLines(file.Path!);
        // The limit holds for the rolled file as well as the current one, and neither may be
        // empty.
        Assert.All(names, n => Assert.InRange(new FileInfo(Path.Combine(m_data.Root, n)).Length, 1, 300));
        // the two files hold the latest lines without a gap; the oldest are gone
        var kept = rolled.Concat(current).ToArray();
        // Memory keeps the written lines across rollovers, so its tail serves as the reference for
        // the rolled file followed by the current one.
        Assert.Equal(file.Lines.TakeLast(kept.Length), kept);
        Assert.EndsWith(Named("event_39") + "}", current[^1]);
        Assert.True(kept.Length < 40);
    }

    [Theory]
    [InlineData("named.jsonl", false)]   // a folder where the file should be
    [InlineData("", true)]               // a file where the analytics folder should be
    public void AWriteThatFailsWarnsOnceAndTheGameGoesOn(string blocked, bool folderIsFile)
    {
        string folder = Path.Combine(m_data.Root, "analytics");
        if (folderIsFile)
            File.WriteAllText(folder, "");
        else
            Directory.CreateDirectory(Path.Combine(folder, blocked));
        // An empty blocked name stands for the folder itself. Both obstacles are in place before
        // the first write, so the first two writes fail on disk.
        var file = new AnalyticsFile(() => folder, "named.jsonl");

        file.Write("first");
        file.Write("second");
        // A failed write does not throw and still counts in memory, and the second failure adds no
        // second warning.
        Assert.Equal(2, file.Lines.Count);
        Assert.Single(m_log.Entries, e => e.Level == Microsoft.Extensions.Logging.LogLevel.Warning);

        // once the way is clear the next event is written again
        if (folderIsFile)
            File.Delete(folder);
        else
            Directory.Delete(Path.Combine(folder, blocked));
        file.Write("third");
        // The file holds the third event alone: lines that failed earlier stay in memory and are
        // not written afterwards.
        Assert.Equal([Stamp + Named("third") + "}"], File.ReadAllLines(file.Path!));
    }

    [Fact]
    public void TheTimeStampIsTheGamesClockWithItsOffset()
    {
        // A local time with 250 milliseconds, so that a stamp cut to whole seconds, or one written
        // with a wrong offset, would not match.
        var local = new DateTime(2026, 7, 1, 23, 59, 30, 250, DateTimeKind.Local);
        Controller.User.Now = () => local;
        StartAll();
        A.EnterShop();
        using var line = JsonDocument.Parse(Sent(2)[0]);
        var time = DateTimeOffset.Parse(line.RootElement.GetProperty("time").GetString()!, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(new DateTimeOffset(local), time);
        // Checked separately because DateTimeOffset equality compares the instant and ignores the
        // offset: 12:00+02:00 equals 10:00+00:00.
        Assert.Equal(TimeZoneInfo.Local.GetUtcOffset(local), time.Offset);
    }

    [Fact]
    public void AHeadlessRunPlaysTheSameWithAnalyticsOnAsOff()
    {
        var resources = Levels(1, s_gemColumn + "," + Brick(2, 9, hp: 30) + "," + Brick(8, 9, hp: 30));
        float[] angles = [0f, -30f, 25f];
        // The run without analytics has to come first, since nothing switches the back-ends off
        // again within a test.
        var off = LevelRun.ToJson(LevelRun.Play(resources, 1, 3, angles)!);
        StartAll();
        var on = LevelRun.ToJson(LevelRun.Play(resources, 1, 3, angles)!);
        Assert.Equal(off, on);
        // Shows that the second run really was recorded; otherwise equal results would prove
        // nothing.
        Assert.NotEmpty(Sent(0));
    }

    /// <summary>
    /// The first text selects a case in the switch below and must match its label; an unmatched one
    /// would do nothing and leave the named list empty. The event names are compared letter by
    /// letter.
    /// </summary>
    public static TheoryData<string, string> ScreenCalls => new()
    {
        { "restore", "use_gemstone_replay_1" },
        { "gem continue", "use_gemstone_continnue_1" },
        { "advert continue", "reward_view_continue_1" },
        { "advert balls", "reward_view_bonus_ball_1" },
        { "level bonus", "get_gemstone_stagereward_5" },
    };

    [Theory]
    [MemberData(nameof(ScreenCalls))]
    public void TheLevelScreensReportTheirGemSpendsAdvertsAndBonus(string action, string named)
    {
        using var f = new Screens.LevelScreenFixture();
        // Started after the fixture has set up its level, so that the recorded lines begin with
        // the action under test.
        StartAll();
        var ui = UIManager.Instance;
        InstantAds.Install();
        switch (action)
        {
            case "restore":
                // A shot is fired and given 30 frames first, so that there is a changed board to
                // restore.
                LevelSession.Fire(f.Game, 0f);
                f.Run.RunFrames(30);
                Data.User.userData.saveData.gem = 100;
                f.Bottom.m_btnRestoreStage.Press();
                break;
            case "gem continue":
                Data.User.userData.saveData.gem = 200;
                f.Opened(ui.OpenPopup<UIPopupContinue>(0.9f, true, true)).m_btnGem.Press();
                break;
            case "advert continue":
                f.Opened(ui.OpenPopup<UIPopupContinue>(0.9f, true, true)).m_btnAds.Press();
                // The continue is delayed after the advert, so the run goes 0.1 seconds past that
                // delay.
                f.Run.RunSeconds(UIPopupContinue.AdvertContinueDelay + 0.1f);
                break;
            case "advert balls":
                f.Opened(UIPopupReady.Open(1)).m_btnAddBall.Press();
                break;
            case "level bonus":
                // Four cleared levels put the player one short of five, so the clear below brings
                // up the bonus reported as stagereward_5. The level cleared is 1, not a multiple
                // of five, so no stage_clear event joins it.
                Data.User.userData.saveData.clearLevel = 4;
                Data.Ingame.m_state = GAME_STATE.CLEAR;
                Controller.Level.ClearLevel();
                var result = f.Opened(ui.OpenPopup<UIPopupResult>(0.9f, true, true));
                // Waits up to 300 frames for the result screen to show its next button before the
                // bonus is pressed.
                Assert.True(f.Run.RunUntil(() => result.m_btnNext.GameObject.ActiveSelf, 300));
                result.m_levelBonus.m_btnLevelClearBonus.Press();
                break;
        }
        // an advert's reward arrives a frame after the advert reports it
        f.Run.RunFrame();
        Assert.Equal(Lines(Named(named)), Sent(2));
    }
}
