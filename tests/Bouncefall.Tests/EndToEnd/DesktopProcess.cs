using System.Diagnostics;

namespace Bouncefall.Tests.EndToEnd;

/// <summary>Starts the real desktop executable, under Xvfb when it needs a window.</summary>
public static class DesktopProcess
{
    public sealed record Result(int ExitCode, string StdOut, string StdErr);

    public static string RepoRoot
    {
        get
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Bouncefall.slnx")))
                dir = dir.Parent;
            return dir?.FullName ?? throw new InvalidOperationException("repository root not found");
        }
    }

    /// <summary>The desktop build beside this test build (same configuration).</summary>
    public static string ExecutableDll
    {
        get
        {
            var configuration = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar)).Parent!.Name;
            var dll = Path.Combine(RepoRoot, "src", "Bouncefall.Desktop", "bin", configuration, "net10.0", "Bouncefall.Desktop.dll");
            if (!File.Exists(dll))
                throw new FileNotFoundException("build the solution first", dll);
            return dll;
        }
    }

    /// <summary>
    /// How to start a command on a screen of its own, of the window's size, under Xvfb; its output and errors are
    /// redirected for the caller to read.
    /// </summary>
    public static ProcessStartInfo UnderXvfb(params string[] command)
    {
        if (!File.Exists("/usr/bin/xvfb-run"))
            throw new InvalidOperationException("xvfb-run is missing: run .ci/run, which installs it");
        var psi = new ProcessStartInfo("xvfb-run") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in (string[])["-a", "-s", "-screen 0 1080x1920x24", .. command])
            psi.ArgumentList.Add(a);
        return psi;
    }

    /// <summary>How to start the game's window under Xvfb with the given arguments.</summary>
    public static ProcessStartInfo GameUnderXvfb(params string[] args) => UnderXvfb(["dotnet", ExecutableDll, .. args]);

    public static Result Run(bool underXvfb, TimeSpan timeout, params string[] args)
    {
        ProcessStartInfo psi;
        if (underXvfb)
            psi = GameUnderXvfb(args);
        else
        {
            psi = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var a in (string[])[ExecutableDll, .. args])
                psi.ArgumentList.Add(a);
        }
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeout))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not quit within {timeout}");
        }
        return new Result(p.ExitCode, stdout.Result, stderr.Result);
    }
}
