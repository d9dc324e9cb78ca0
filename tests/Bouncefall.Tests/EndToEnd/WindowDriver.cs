using System.Diagnostics;
using Xunit;

namespace Bouncefall.Tests.EndToEnd;

/// <summary>
/// The real game in its window under Xvfb, driven one step at a time through drive-window.sh, so a test can look
/// at the window between steps and wait for what it expects instead of sleeping.
/// </summary>
public sealed class WindowDriver : IDisposable
{
    private readonly Process m_process;
    private readonly Task<string> m_stderr;
    private readonly string m_shots;
    // the pictures looked at while waiting are this driver's own: a shots folder is shared by every run of its test
    // on the machine, from any checkout
    private readonly string m_poll = Path.Combine(Path.GetTempPath(), $"bf-e2e-poll-{Guid.NewGuid():N}.png");
    private int m_shotCount;

    public WindowDriver(string shotsDir, double quitAfterSeconds, params string[] gameArgs)
    {
        m_shots = shotsDir;
        Directory.CreateDirectory(shotsDir);
        var script = Path.Combine(AppContext.BaseDirectory, "EndToEnd", "drive-window.sh");
        var psi = new ProcessStartInfo("xvfb-run")
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in new[] { "-a", "-s", "-screen 0 1080x1920x24", "bash", script, DesktopProcess.ExecutableDll, quitAfterSeconds.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture) })
            psi.ArgumentList.Add(a);
        foreach (var a in gameArgs)
            psi.ArgumentList.Add(a);
        psi.ArgumentList.Add("--");
        psi.ArgumentList.Add("-");
        m_process = Process.Start(psi)!;
        m_stderr = m_process.StandardError.ReadToEndAsync();
    }

    /// <summary>Runs one step of the script; false once the game has quit.</summary>
    public bool Step(string step)
    {
        m_process.StandardInput.WriteLine(step);
        m_process.StandardInput.Flush();
        var answer = m_process.StandardOutput.ReadLine();
        Assert.True(answer != null, "the drive script ended early: " + (m_process.HasExited ? m_stderr.Result : ""));
        return answer == "ok";
    }

    /// <summary>A picture of the window as it is now, kept under its name in the shots folder.</summary>
    public PngImage Shot(string name) =>
        TryShot(ShotFile(name)) ?? throw new Xunit.Sdk.XunitException("no screenshot " + name);

    /// <summary>The next numbered picture of the shots folder, which another run may have deleted meanwhile.</summary>
    private string ShotFile(string name)
    {
        Directory.CreateDirectory(m_shots);
        return Path.Combine(m_shots, $"{++m_shotCount:D2}-{name}.png");
    }

    private string LastPoll => Path.Combine(m_shots, "poll.png");

    // null while the window is not yet shown
    private PngImage? TryShot(string file)
    {
        File.Delete(file);
        Assert.True(Step("shot:" + file), "the game quit before the screenshot " + Path.GetFileName(file));
        return File.Exists(file) ? PngImage.Load(file) : null;
    }

    /// <summary>
    /// Looks at the window until the condition holds on two pictures in a row with <paramref name="region"/>
    /// (when given) unchanged between them, so an opening popup has settled, then keeps the last picture under its name.
    /// </summary>
    public PngImage WaitFor(string name, Func<PngImage, bool> condition, (int X0, int Y0, int X1, int Y1)? region, double seconds = 20) =>
        TryWaitFor(name, condition, region, seconds)
        ?? throw new Xunit.Sdk.XunitException($"waited {seconds} s for {name}; the last picture is {LastPoll}");

    /// <summary>
    /// Runs <paramref name="step"/> and waits for what it should bring; a press the game took before it was ready
    /// for it (on a machine under load the first frames of a scene can lag behind its picture) is made again.
    /// </summary>
    public PngImage PressUntil(string step, string name, Func<PngImage, bool> condition, (int X0, int Y0, int X1, int Y1)? region,
        int presses = 3, double seconds = 7)
    {
        for (int press = 1; press < presses; press++)
        {
            Step(step);
            var shown = TryWaitFor(name, condition, region, seconds);
            if (shown != null)
                return shown;
        }
        Step(step);
        return WaitFor(name, condition, region, seconds);
    }

    /// <summary>As <see cref="WaitFor"/>, but null when the time runs out, with the last picture kept as poll.png.</summary>
    public PngImage? TryWaitFor(string name, Func<PngImage, bool> condition, (int X0, int Y0, int X1, int Y1)? region, double seconds)
    {
        var clock = Stopwatch.StartNew();
        PngImage? previous = null;
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            var now = TryShot(m_poll);
            if (now == null)
            {
                Thread.Sleep(250);
                continue;
            }
            if (condition(now) && previous != null && condition(previous) && (region == null || Same(previous, now, region.Value)))
            {
                File.Copy(m_poll, ShotFile(name), true);
                return now;
            }
            previous = now;
            Thread.Sleep(150);
        }
        if (File.Exists(m_poll))
        {
            Directory.CreateDirectory(m_shots);
            File.Copy(m_poll, LastPoll, true);
        }
        return null;
    }

    public static bool Same(PngImage a, PngImage b, (int X0, int Y0, int X1, int Y1) region)
    {
        for (int y = region.Y0; y < region.Y1; y++)
            for (int x = region.X0; x < region.X1; x++)
                if (a.Pixel(x, y) != b.Pixel(x, y))
                    return false;
        return true;
    }

    /// <summary>Ends the script's input and waits for the game to quit; false if it had to be killed.</summary>
    public bool Finish(TimeSpan timeout)
    {
        m_process.StandardInput.Close();
        if (m_process.WaitForExit(timeout))
            return true;
        m_process.Kill(entireProcessTree: true);
        return false;
    }

    public void Dispose()
    {
        if (!m_process.HasExited)
            m_process.Kill(entireProcessTree: true);
        m_process.Dispose();
        File.Delete(m_poll);
    }
}
