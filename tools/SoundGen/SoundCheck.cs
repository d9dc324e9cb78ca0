using Bouncefall;
using SoundGen.Dsp;
using SoundGen.Music;

namespace SoundGen;

/// <summary>
/// Proves the committed sounds are what this code makes, and that each is fit to ship: within its length, at its
/// level, not clipped, silent at both ends, and for the music, a loop whose seam cannot be heard.
/// </summary>
public static class SoundCheck
{
    private const double PeakToleranceDb = 0.5;
    /// <summary>About −40 dBFS: an effect's edges, and both sides of the music's seam, must be this close to zero.</summary>
    private const double EdgeLimit = 0.01;
    private const double DcLimit = 0.002;
    private const long MusicMaxBytes = 3_000_000;
    private const double MusicMinSeconds = 60;

    public static int Run(string folder, Dictionary<string, byte[]> made)
    {
        var problems = new List<string>();
        CheckNames(folder, made.Keys, problems);
        Console.WriteLine($"{"file",-26} {"seconds",8} {"peak dB",8} {"rms dB",8} {"KB",7}");
        foreach (var (name, bytes) in made.OrderBy(x => x.Key, StringComparer.Ordinal))
        {
            var path = Path.Combine(folder, SoundCatalog.FileName(name));
            if (!File.Exists(path))
            {
                problems.Add($"{name}: {path} is missing");
                continue;
            }
            var onDisk = File.ReadAllBytes(path);
            if (!onDisk.AsSpan().SequenceEqual(bytes))
                problems.Add($"{name}: the file differs from what the code makes; run the tool again");
            var sound = WavFile.Decode(onDisk);
            var fileProblems = name == SoundCatalog.MusicName ? CheckMusic(sound, onDisk.Length) : CheckEffect(name, sound);
            problems.AddRange(fileProblems.Select(p => $"{name}: {p}"));
            Console.WriteLine($"{name,-26} {sound.Seconds,8:0.000} {Db(sound.Peak()),8:0.00} {Db(Rms(sound)),8:0.00} {onDisk.Length / 1024.0,7:0.0}"
                + (fileProblems.Count == 0 ? "" : "  FAIL"));
        }
        foreach (var p in problems)
            Console.WriteLine("problem: " + p);
        Console.WriteLine(problems.Count == 0 ? $"all {made.Count} sounds check out" : $"{problems.Count} problems");
        return problems.Count == 0 ? 0 : 1;
    }

    /// <summary>Every sound the game asks for is made, and nothing else sits in the folder to be loaded instead.</summary>
    private static void CheckNames(string folder, IEnumerable<string> made, List<string> problems)
    {
        var wanted = Enum.GetNames<SoundManager.SOUND_EFFECT_TYPE>()
            .Concat(Enum.GetValues<SoundManager.SOUND_BGM_TYPE>().Where(t => t != SoundManager.SOUND_BGM_TYPE.NONE).Select(t => t.ToString()));
        foreach (var name in wanted.Except(made))
            problems.Add($"{name}: the game loads it but the tool makes no such sound");
        foreach (var name in made.Except(wanted))
            problems.Add($"{name}: made, but the game never loads it");
        if (!Directory.Exists(folder))
            return;
        var ours = made.Select(SoundCatalog.FileName).ToHashSet();
        foreach (var file in Directory.EnumerateFiles(folder).Select(Path.GetFileName))
            if (file is not null && !ours.Contains(file))
                problems.Add($"{file}: not ours; the game might load it in place of our sound");
    }

    private static List<string> CheckEffect(string name, Sound sound)
    {
        var entry = SoundCatalog.Effects.Single(e => e.Name == name);
        var problems = CheckLevel(sound, SoundCatalog.EffectPeakDb);
        if (sound.Rate != SoundCatalog.EffectRate)
            problems.Add($"{sound.Rate} Hz instead of {SoundCatalog.EffectRate} Hz");
        if (sound.Seconds > entry.MaxSeconds)
            problems.Add($"{sound.Seconds:0.000} s, longer than its {entry.MaxSeconds} s");
        if (Math.Abs(sound.Samples[0]) > EdgeLimit || Math.Abs(sound.Samples[^1]) > EdgeLimit)
            problems.Add("starts or ends away from silence, which clicks");
        return problems;
    }

    private static List<string> CheckMusic(Sound sound, long bytes)
    {
        var problems = CheckLevel(sound, BackgroundMusic.PeakDb);
        var x = sound.Samples;
        if (sound.Rate != BackgroundMusic.Rate)
            problems.Add($"{sound.Rate} Hz instead of {BackgroundMusic.Rate} Hz");
        if (sound.Seconds < MusicMinSeconds)
            problems.Add($"only {sound.Seconds:0.0} s");
        if (x.Length % BackgroundMusic.BarSamples != 0)
            problems.Add($"{x.Length} samples is not a whole number of {BackgroundMusic.BarSamples}-sample bars");
        if (bytes > MusicMaxBytes)
            problems.Add($"{bytes} bytes, more than {MusicMaxBytes}");
        double mean = x.Sum() / x.Length;
        if (Math.Abs(mean) > DcLimit)
            problems.Add($"a DC offset of {mean:0.0000}");

        // the seam, where the last sample runs into the first, must look like any other step of the music:
        // both ends near zero, a jump no bigger than the music's ordinary steps, and no bend in the slope
        if (Math.Abs(x[0]) > EdgeLimit || Math.Abs(x[^1]) > EdgeLimit)
            problems.Add($"the loop starts at {x[0]:0.0000} and ends at {x[^1]:0.0000}, not both near zero");
        var steps = new double[x.Length - 1];
        var bends = new double[x.Length - 2];
        for (int i = 1; i < x.Length; i++)
        {
            steps[i - 1] = Math.Abs(x[i] - x[i - 1]);
            if (i < x.Length - 1)
                bends[i - 1] = Math.Abs(x[i + 1] - 2 * x[i] + x[i - 1]);
        }
        double jump = Math.Abs(x[0] - x[^1]), bend = Math.Abs(x[0] - 2 * x[^1] + x[^2]);
        double usualJump = Percentile(steps, 0.999), usualBend = Percentile(bends, 0.999);
        if (jump > usualJump)
            problems.Add($"the seam jumps {jump:0.0000}, more than the music's usual {usualJump:0.0000}");
        if (bend > usualBend)
            problems.Add($"the seam bends the slope by {bend:0.0000}, more than the music's usual {usualBend:0.0000}");
        Console.WriteLine($"  loop seam: first {x[0]:0.0000}, last {x[^1]:0.0000}, jump {jump:0.0000} (usual ≤ {usualJump:0.0000}), "
            + $"bend {bend:0.0000} (usual ≤ {usualBend:0.0000}), DC {mean:0.00000}, {x.Length / BackgroundMusic.BarSamples} bars");
        return problems;
    }

    private static List<string> CheckLevel(Sound sound, double targetDb)
    {
        var problems = new List<string>();
        double peakDb = Db(sound.Peak());
        if (Math.Abs(peakDb - targetDb) > PeakToleranceDb)
            problems.Add($"peaks at {peakDb:0.00} dBFS instead of {targetDb} dBFS");
        // a clipped file has runs of samples stuck at full scale; one full-scale sample is already too many
        if (sound.Samples.Any(s => Math.Abs(s) >= 1))
            problems.Add("clips");
        return problems;
    }

    private static double Percentile(double[] values, double share)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return sorted[(int)(share * (sorted.Length - 1))];
    }

    private static double Rms(Sound sound) => Math.Sqrt(sound.Samples.Sum(s => s * s) / sound.Length);

    private static double Db(double gain) => gain <= 0 ? double.NegativeInfinity : 20 * Math.Log10(gain);
}
