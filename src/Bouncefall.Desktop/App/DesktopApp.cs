using Bouncefall.Engine;

namespace Bouncefall.Desktop;

/// <summary>
/// Puts the game together on a desktop: data folder and log, store, window, backends, host and game, then the
/// loop; on the way out everything is let go in the reverse order it was made.
/// </summary>
internal static class DesktopApp
{
    public const int ExitOk = 0;
    /// <summary>Something went wrong that the log explains: no display, a screenshot not written, a crash.</summary>
    public const int ExitFailure = 1;

    /// <summary>The command line cannot be used as given: an unknown option, a bad value, an output file that cannot be written.</summary>
    public const int ExitUsage = 2;

    /// <summary>Another game holds the data folder: nothing was opened or changed in it.</summary>
    public const int ExitFolderInUse = 5;

    /// <summary>How long a second start shows why it does not play before it exits.</summary>
    private const double FolderInUseSeconds = 6;

    public static int Run(DesktopOptions options)
    {
        if (ResolveFolder(options.DataDir) is not string folder)
            return ExitFailure;
        // before the log: a second game must not write into the first one's
        using var held = HoldFolder(folder, out int refusal);
        if (held == null)
        {
            if (refusal == ExitFolderInUse)
                ShowFolderInUse(folder, options);
            return refusal;
        }
        using var logger = new FileLogger(Path.Combine(folder, DataFolder.LogFileName));
        ErrorLog.Install(logger);
        try
        {
            var stats = new FrameStats(options.Multisampling ?? GameWindow.DefaultMultisampling);
            int result = RunLogged(options, folder, stats);
            stats.MarkClosed();
            return options.FrameStats is string file && !WriteFrameStats(stats, file) ? ExitFailure : result;
        }
        catch (Exception ex)
        {
            ErrorLog.Error($"Unhandled exception: {ex}");
            return ExitFailure;
        }
        finally
        {
            ErrorLog.Reset();
        }
    }

    /// <summary>
    /// Reads every level file in level order with the game's own loader, on a headless host so no window opens.
    /// Prints the first bad file and stops with 1, or a one-line summary and 0.
    /// </summary>
    public static int ValidateLevels(DesktopOptions options, TextWriter output)
    {
        string resources = Path.GetFullPath(options.ResourcesDir ?? ResourceStore.DefaultRoot());
        // a mistyped folder would otherwise pass as a game without levels
        if (!Directory.Exists(resources))
        {
            output.WriteLine($"Resources folder {resources} does not exist");
            return ExitFailure;
        }
        using var host = new Host(new HostOptions { ResourcesRoot = resources });
        int count = Resources.CountEntries(Table.Map.Folder);
        if (count == 0)
        {
            output.WriteLine($"No level files in {Path.Combine(resources, Table.Map.Folder)}");
            return ExitOk;
        }
        for (int level = 1; level <= count; level++)
        {
            if (Table.Map.LoadTableMap(level, out string? error) == null)
            {
                output.WriteLine(error);
                return ExitFailure;
            }
        }
        output.WriteLine($"{count} levels valid");
        return ExitOk;
    }

    /// <summary>A level the loader refuses: the headless run's own exit code.</summary>
    public const int ExitBadLevel = 3;

    /// <summary>Plays a level without a window, one shot each time it is ready, and writes the JSON report.</summary>
    public static int RunHeadless(DesktopOptions options, TextWriter output)
    {
        string resources = Path.GetFullPath(options.ResourcesDir ?? ResourceStore.DefaultRoot());
        int level = options.Level!.Value;
        ulong seed = options.Seed ?? 1;
        LevelSession.ExtraBalls = options.ExtraBalls ?? 0;
        var log = new MemoryLogger();
        ErrorLog.Install(log);
        try
        {
            using (var probe = new Host(new HostOptions { ResourcesRoot = resources }))
            {
                if (Table.Map.LoadTableMap(level, out string? problem) == null)
                {
                    output.WriteLine(problem);
                    return ExitBadLevel;
                }
            }
            var angles = options.Shots ?? LevelRun.ChooseAngles(resources, level, seed);
            string? dataFolder = null;
            if (options.DataDir != null && (dataFolder = ResolveFolder(options.DataDir)) == null)
                return ExitFailure;
            int refusal = ExitOk;
            using var held = dataFolder == null ? null : HoldFolder(dataFolder, out refusal);
            if (refusal != ExitOk)
                return refusal;
            var report = LevelRun.Play(resources, level, seed, angles, dataFolder: dataFolder);
            if (report == null)
            {
                output.WriteLine(log.Errors.LastOrDefault() ?? $"level {level} cannot be played");
                return ExitBadLevel;
            }
            var file = Path.GetFullPath(options.Report!);
            // checked before the level was played; what still fails here is the disk itself
            if (WriteOutput(file, w => File.WriteAllText(w, LevelRun.ToJson(report))) is string failure)
            {
                output.WriteLine($"--report {file}: {failure}");
                return ExitFailure;
            }
            output.WriteLine($"level {report.level}: {report.finalState} after {report.rounds.Count} rounds, score {report.score}, {report.stars} stars");
            return ExitOk;
        }
        finally
        {
            ErrorLog.Reset();
        }
    }

    /// <summary>A progress file that does not read: the import's own exit code.</summary>
    public const int ExitBadProgress = 4;

    /// <summary>
    /// Writes the cloud copy's blob from the data folder's save to a file, or applies such a file to the save as a
    /// cloud load does and saves, on a headless host. A file that does not read leaves the save as it was.
    /// </summary>
    public static int TransferProgress(DesktopOptions options, TextWriter output)
    {
        if (ResolveFolder(options.DataDir) is not string folder)
            return ExitFailure;
        using var held = HoldFolder(folder, out int refusal);
        if (held == null)
            return refusal;
        string resources = Path.GetFullPath(options.ResourcesDir ?? ResourceStore.DefaultRoot());
        var log = new MemoryLogger();
        ErrorLog.Install(log);
        try
        {
            using var host = new Host(new HostOptions
            {
                ResourcesRoot = resources,
                Store = KeyValueStore.Open(Path.Combine(folder, DataFolder.DatabaseFileName)),
                DataFolder = folder,
            });
            Table.LoadData();
            Save.LoadData();
            Data.LoadData();
            if (options.ExportProgress is string export)
            {
                var target = Path.GetFullPath(export);
                var bytes = Controller.Setting.SaveCloudData();
                if (WriteOutput(target, w => File.WriteAllBytes(w, bytes)) is string failure)
                {
                    output.WriteLine($"--export-progress {target}: {failure}");
                    return ExitFailure;
                }
                output.WriteLine($"progress written to {target}");
                return ExitOk;
            }

            var file = Path.GetFullPath(options.ImportProgress!);
            if (ReadProgress(file, out string? problem) is not byte[] blob || !Controller.Setting.LoadCloudData(blob))
            {
                problem ??= log.Entries.Count > 0 ? log.Entries[^1].Message : "not applied";
                output.WriteLine($"{file}: {problem}");
                return ExitBadProgress;
            }
            output.WriteLine($"progress from {file} applied");
            return ExitOk;
        }
        finally
        {
            ErrorLog.Reset();
        }
    }

    /// <summary>
    /// The data folder, created if missing; null after one line on standard error when it cannot be: the path names
    /// a file, is too long, or may not be created. There is no log yet to write to.
    /// </summary>
    private static string? ResolveFolder(string? dataDir)
    {
        try
        {
            return DataFolder.Resolve(dataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"Bouncefall: the data folder {dataDir ?? "(the default one)"} cannot be used: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// The data folder's lock for the rest of the run, or null with the exit code after saying on standard error
    /// why: another game holds it, or the folder cannot be locked at all.
    /// </summary>
    private static DataFolderLock? HoldFolder(string folder, out int refusal)
    {
        refusal = ExitOk;
        try
        {
            if (DataFolderLock.TryAcquire(folder) is DataFolderLock held)
                return held;
            Console.Error.WriteLine($"Bouncefall: another game is already running on the data folder {folder}; quit it first.");
            refusal = ExitFolderInUse;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Bouncefall: the data folder {folder} cannot be locked: {e.Message}");
            refusal = ExitFailure;
        }
        return null;
    }

    /// <summary>Tells the player in a window of its own why nothing plays; without a display standard error has said it.</summary>
    private static void ShowFolderInUse(string folder, DesktopOptions options)
    {
        using var window = GameWindow.Open(GameWindow.DefaultWidth, GameWindow.DefaultHeight, false, out _);
        window?.ShowNotice(["Bouncefall is already running", "on this data folder:", folder, "", "Quit that game first."],
            Math.Min(FolderInUseSeconds, options.QuitAfter ?? FolderInUseSeconds), options.Screenshot);
    }

    /// <summary>
    /// Writes an output file in place (it may be a device or a pipe, which a temporary file moved over it would
    /// replace); the reason it failed, or null. A file this run created is not left half written.
    /// </summary>
    private static string? WriteOutput(string file, Action<string> write)
    {
        bool existed = File.Exists(file);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            write(file);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!existed)
            {
                try
                {
                    File.Delete(file);
                }
                catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException)
                {
                    // a folder that refuses even this keeps the partial file; the message says why
                }
            }
            return $"not written: {e.Message}";
        }
    }

    /// <summary>The file's bytes, or null with the reason; a file past the blob cap is not read at all.</summary>
    private static byte[]? ReadProgress(string file, out string? problem)
    {
        problem = null;
        try
        {
            if (new FileInfo(file).Length > CloudBlobReader.MaxBlobBytes)
            {
                problem = $"not read: larger than {CloudBlobReader.MaxBlobBytes} bytes";
                return null;
            }
            return File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"not read: {e.Message}";
            return null;
        }
    }

    private static bool WriteFrameStats(FrameStats stats, string file)
    {
        if (WriteOutput(file, stats.Write) is not string problem)
            return true;
        Console.Error.WriteLine($"Bouncefall: --frame-stats {file}: {problem}");
        return false;
    }

    private static int RunLogged(DesktopOptions options, string folder, FrameStats stats)
    {
        string resources = options.ResourcesDir ?? ResourceStore.DefaultRoot();
        if (!Directory.Exists(resources))
            ErrorLog.Warning($"Resources folder {Path.GetFullPath(resources)} does not exist");

        // Opening the window is mostly a wait on the display and the driver: the database, the audio device and the
        // system's locale and network open on other cores meanwhile, and the loading frame's JSON readers compile.
        _ = Task.Run(StartUp.PrepareReaders);
        var opening = Task.Run(() => KeyValueStore.Open(Path.Combine(folder, DataFolder.DatabaseFileName)));
        var audioOpening = Task.Run(RaylibAudio.Open);
        var platformOpening = Task.Run(() => new DesktopPlatform(options.Language, options.Country, options.Offline));
        using var window = GameWindow.Open(GameWindow.DefaultWidth, GameWindow.DefaultHeight, stats.Multisampling, out string? failure);
        // Disposed by the host too, but a failure before the host exists must still close the database.
        using var store = opening.GetAwaiter().GetResult();
        using var audio = audioOpening.GetAwaiter().GetResult();
        using var platform = platformOpening.GetAwaiter().GetResult();
        if (window == null)
        {
            ErrorLog.Error($"The game window cannot be opened: {failure}");
            return ExitFailure;
        }
        GameWindow.SetIcon(GameWindow.IconFile(resources));
        using var render = new RaylibRender();
        ServiceConfig.Current = new ServiceConfig { NoAds = options.NoAds, CloudFolder = options.CloudDir };

        ulong seed = options.Seed ?? (ulong)Random.Shared.NextInt64(long.MaxValue);
        LevelSession.ExtraBalls = options.ExtraBalls ?? 0;
        // the bot plays its moves out headlessly first; the window then shows the same game, on fixed frame steps
        IReadOnlyList<float>? botAngles = options.Autoplay ? LevelRun.ChooseAngles(resources, options.Level!.Value, seed) : null;
        var view = window.Layout();
        using var host = new Host(new HostOptions
        {
            ResourcesRoot = resources,
            Store = store,
            Render = render,
            Audio = audio,
            Platform = platform,
            Seed = seed,
            ScreenWidth = view.Width,
            ScreenHeight = view.Height,
            DataFolder = folder,
        });

        if (options.Now is DateTime now)
            Controller.User.Now = Controller.User.ClockStartingAt(now);
        GameApp.Install(host);
        if (options.Level is int level)
        {
            if (!LevelSession.Begin(host, level))
            {
                // the player stays where a game starts: the lobby, told that the level cannot be played
                GameApp.Start(host);
                PendingNotice.ShowInLobby("Notice_LevelUnplayable");
            }
            else
            {
                SceneTemplates.BuildMain();
                if (botAngles != null)
                    new GameObject("ScriptedShots").AddComponent<ScriptedShots>().m_angles = botAngles;
            }
        }
        else
            GameApp.Start(host);

        FPSDisplay.LiveFigures = stats.LiveText;
        var loop = new DesktopLoop(host, window, render, audio, stats) { FixedFrameStep = botAngles != null ? LevelRun.FrameStep : null };
        bool saved = loop.Run(options.QuitAfter, options.Screenshot);
        host.NotifyQuit();
        return saved ? ExitOk : ExitFailure;
    }
}
