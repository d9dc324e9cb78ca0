namespace SoundGen.Dsp;

/// <summary>Note names to frequencies (equal temperament, A4 = 440 Hz) and pitch curves over time.</summary>
public static class Pitch
{
    private static readonly Dictionary<char, int> s_steps = new()
    {
        ['C'] = 0, ['D'] = 2, ['E'] = 4, ['F'] = 5, ['G'] = 7, ['A'] = 9, ['B'] = 11,
    };

    /// <summary>"C4", "F#5", "Bb3": the letter, an optional sharp or flat, the octave.</summary>
    public static double Hz(string note) => FromMidi(Midi(note));

    public static int Midi(string note)
    {
        if (note.Length < 2 || !s_steps.TryGetValue(char.ToUpperInvariant(note[0]), out int step))
            throw new FormatException($"not a note: '{note}'");
        int at = 1;
        if (note[at] is '#' or 'b')
            step += note[at++] == '#' ? 1 : -1;
        if (!int.TryParse(note.AsSpan(at), out int octave))
            throw new FormatException($"not a note: '{note}'");
        return 12 * (octave + 1) + step;
    }

    public static double FromMidi(double midi) => 440 * DetMath.Exp2((midi - 69) / 12);

    public static double Semitones(double hz, double semitones) => hz * DetMath.Exp2(semitones / 12);

    /// <summary>An even glide in musical terms (equal steps per octave) from one pitch to another, then held.</summary>
    public static Func<double, double> Glide(double fromHz, double toHz, double seconds)
    {
        double octaves = DetMath.Log2(toHz / fromHz);
        return t => fromHz * DetMath.Exp2(octaves * Math.Clamp(t / seconds, 0, 1));
    }

    /// <summary>A pitch wobbling by <paramref name="cents"/> either way, <paramref name="rate"/> times a second.</summary>
    public static Func<double, double> Vibrato(Func<double, double> hz, double rate, double cents) =>
        t => hz(t) * DetMath.Exp2(cents / 1200 * DetMath.SinTurns(rate * t));
}
