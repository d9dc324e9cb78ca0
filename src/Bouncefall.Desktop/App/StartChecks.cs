using System.Text;
using Bouncefall.Engine;

namespace Bouncefall.Desktop;

/// <summary>
/// What must hold before any work starts: the level asked for exists, the folders the run keeps things in can be
/// used, and the files it will write can be written. Found only at the end, a bad report path would throw away the
/// level just played. The checks create, change and leave nothing.
/// </summary>
internal static class StartChecks
{
    /// <summary>Longest path, in bytes, the checks take: the Linux limit, the tightest of the desktops.</summary>
    public const int MaxPathBytes = 4095;

    /// <summary>Longest file or folder name, in bytes.</summary>
    public const int MaxNameBytes = 255;

    /// <summary>Why the run cannot start, with its exit code.</summary>
    public readonly record struct Refusal(int ExitCode, string Message);

    public static Refusal? Find(DesktopOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (options.ShowHelp || options.ValidateLevels)
            return null;
        if (options.Level is int level && LevelProblem(options, level) is string levelProblem)
            return new Refusal(DesktopApp.ExitBadLevel, levelProblem);

        bool window = !options.Headless && options.ExportProgress == null && options.ImportProgress == null;
        if (window || options.DataDir != null)
        {
            string? problem;
            string folder;
            try
            {
                folder = DataFolder.Locate(options.DataDir);
                problem = FolderProblem(folder);
            }
            catch (Exception e) when (e is ArgumentException or NotSupportedException or IOException or System.Security.SecurityException)
            {
                folder = options.DataDir ?? "";
                problem = $"is not a usable path: {e.Message}";
            }
            if (problem != null)
                return new Refusal(DesktopApp.ExitFailure, $"the data folder {folder} {problem}");
        }
        if (window && options.CloudDir is string cloud && FolderProblemOfArgument(cloud) is string cloudProblem)
            return new Refusal(DesktopApp.ExitFailure, $"--cloud-dir {cloud}: {cloudProblem}");

        foreach (var (option, path) in Outputs(options))
            if (OutputFileProblem(path) is string problem)
                return new Refusal(DesktopApp.ExitUsage, $"{option} {path}: {problem}");
        return null;
    }

    private static IEnumerable<(string Option, string Path)> Outputs(DesktopOptions o)
    {
        if (o.Report != null)
            yield return ("--report", o.Report);
        if (o.Screenshot != null)
            yield return ("--screenshot", o.Screenshot);
        if (o.ExportProgress != null)
            yield return ("--export-progress", o.ExportProgress);
        // a run measured for minutes must not find out at its end that its summary has nowhere to go
        if (o.FrameStats != null)
            yield return ("--frame-stats", o.FrameStats);
    }

    // the window would take any number and quietly play the last level instead
    private static string? LevelProblem(DesktopOptions options, int level)
    {
        var resources = new ResourceStore(options.ResourcesDir ?? ResourceStore.DefaultRoot());
        int count = resources.CountEntries(Table.Map.Folder);
        if (level <= count)
            return null;
        return count == 0
            ? $"--level {level}: there are no level files in {Path.Combine(resources.Root, Table.Map.Folder)}"
            : $"--level {level}: the game has levels 1 to {count}";
    }

    /// <summary>Why the file cannot be written, or null when it can; an existing file is left as it is.</summary>
    public static string? OutputFileProblem(string path)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"is not a usable path: {e.Message}";
        }
        if (LengthProblem(full) is string tooLong)
            return tooLong;
        if (Directory.Exists(full))
            return "is a folder, not a file";
        string? parent = Path.GetDirectoryName(full);
        if (parent != null && FolderProblem(parent) is string folderProblem)
            return $"its folder {parent} {folderProblem}";
        if (!File.Exists(full))
            return null;
        try
        {
            // opened for writing without truncating: the file stays as it is until the run writes it
            using var _ = new FileStream(full, FileMode.Open, FileAccess.Write, FileShare.ReadWrite);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"cannot be written: {e.Message}";
        }
    }

    /// <summary>
    /// Why the folder cannot hold the run's files, or null: it is a file, or the nearest folder that exists on its
    /// way is not one the folder can be created and written in.
    /// </summary>
    public static string? FolderProblem(string fullPath)
    {
        if (LengthProblem(fullPath) is string tooLong)
            return tooLong;
        if (File.Exists(fullPath))
            return "is a file, not a folder";
        string? existing = fullPath;
        while (existing != null && !Directory.Exists(existing))
        {
            if (File.Exists(existing))
                return $"cannot be created: {existing} is a file";
            existing = Path.GetDirectoryName(existing);
        }
        if (existing == null)
            return "cannot be created: no part of its path exists";
        try
        {
            using var probe = new FileStream(Path.Combine(existing, $".bouncefall-check-{Guid.NewGuid():N}"),
                FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // the probe's own name in the exception's message would only puzzle
            string why = e is UnauthorizedAccessException ? "permission denied" : "nothing can be written there";
            return existing == fullPath ? $"is not writable ({why})" : $"cannot be created in {existing} ({why})";
        }
    }

    private static string? FolderProblemOfArgument(string path)
    {
        try
        {
            return FolderProblem(Path.GetFullPath(path));
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"is not a usable path: {e.Message}";
        }
    }

    private static string? LengthProblem(string fullPath)
    {
        int bytes = Encoding.UTF8.GetByteCount(fullPath);
        if (bytes > MaxPathBytes)
            return $"is too long: {bytes} bytes, the limit is {MaxPathBytes}";
        foreach (var name in fullPath.Split(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar))
        {
            int nameBytes = Encoding.UTF8.GetByteCount(name);
            if (nameBytes > MaxNameBytes)
                return $"is too long: the name {name[..Math.Min(name.Length, 16)]}... is {nameBytes} bytes, the limit is {MaxNameBytes}";
        }
        return null;
    }
}
