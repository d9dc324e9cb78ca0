using System.Globalization;

namespace SoundGen.Music;

/// <summary>One note of a written line: a pitch (none for a rest), where it starts and how long it lasts, in beats.</summary>
public readonly record struct Note(string? Pitch, double Start, double Beats);

/// <summary>
/// Melodies written the way one hums them: "E5:1 G5:.5 r:.5 | C5:2 …", a pitch or "r" for a rest, a colon and the
/// length in beats; "|" marks a bar line, and every bar must add up to a whole bar, which catches slips in a tune.
/// </summary>
public static class Notation
{
    public static List<Note> Parse(string line, int beatsPerBar = 4)
    {
        var notes = new List<Note>();
        double at = 0, barStart = 0;
        foreach (var token in line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|")
            {
                CheckBar(line, at - barStart, beatsPerBar);
                barStart = at;
                continue;
            }
            var parts = token.Split(':');
            if (parts.Length != 2 || !double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out double beats) || beats <= 0)
                throw new FormatException($"'{token}' is not pitch:beats in \"{line}\"");
            if (parts[0] != "r")
                notes.Add(new Note(parts[0], at, beats));
            at += beats;
        }
        CheckBar(line, at - barStart, beatsPerBar);
        return notes;
    }

    private static void CheckBar(string line, double beats, int beatsPerBar)
    {
        if (Math.Abs(beats - beatsPerBar) > 1e-9)
            throw new FormatException($"a bar of {beats} beats instead of {beatsPerBar} in \"{line}\"");
    }
}
