/*
 * Checks that a button press in the game's real window can be heard. The test runs a recording
 * script under Xvfb, and Peak then looks for the loudest sample in the WAV file it leaves. Each
 * test instance works in its own temporary folder, made by the constructor and deleted by Dispose.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using Xunit;

namespace Bouncefall.Tests.EndToEnd;

public sealed class SoundEndToEndTests : IDisposable
{
    private readonly string m_dir = Path.Combine(Path.GetTempPath(), "bf-e2e-sound-" + Guid.NewGuid().ToString("N"));

    public SoundEndToEndTests() => Directory.CreateDirectory(m_dir);

    public void Dispose()
    {
        if (Directory.Exists(m_dir))
            Directory.Delete(m_dir, true);
    }

    [Fact]
    public async Task AButtonPressInTheRealWindowIsHeard()
    {
        foreach (var tool in new[] { "/usr/bin/pulseaudio", "/usr/bin/parec", "/usr/bin/xdotool", "/usr/bin/xvfb-run" })
            Assert.True(File.Exists(tool), $"{tool} is missing: run .ci/run, which installs it");
        var wav = Path.Combine(m_dir, "button.wav");
        var script = Path.Combine(AppContext.BaseDirectory, "EndToEnd", "record-button.sh");
        using var p = Process.Start(DesktopProcess.UnderXvfb("bash", script, wav, Path.Combine(m_dir, "data"), DesktopProcess.ExecutableDll))!;
        // Reading starts before the wait, so a script that writes a lot of errors cannot block on
        // a full pipe.
        var err = p.StandardError.ReadToEndAsync();
        Assert.True(p.WaitForExit(TimeSpan.FromSeconds(90)), "the recording did not finish");
        Assert.True(File.Exists(wav), await err);
        Assert.True(Peak(File.ReadAllBytes(wav)) > 0.02, "the button press was silent");
    }

    /// <summary>The loudest 16-bit sample of a PCM WAV, from 0 to 1.</summary>
    private static double Peak(byte[] wav)
    {
        // Skips the RIFF header of 12 bytes; after it each chunk has a 4-byte id and a 4-byte
        // size.
        int pos = 12;
        while (pos + 8 <= wav.Length)
        {
            string id = System.Text.Encoding.ASCII.GetString(wav, pos, 4);
            int size = BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(pos + 4));
            if (id == "data")
            {
                // a recorder killed mid-write leaves the size unwritten: read what is there
                int end = size <= 0 || pos + 8 + size > wav.Length ? wav.Length : pos + 8 + size;
                int peak = 0;
                // Widening to int matters for -32768, whose absolute value does not fit a short;
                // it gives a peak of 1.0. An odd last byte is left out.
                for (int i = pos + 8; i + 1 < end; i += 2)
                    peak = Math.Max(peak, Math.Abs((int)BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(i))));
                return peak / 32768.0;
            }
            pos += 8 + size;
        }
        return 0;
    }
}
