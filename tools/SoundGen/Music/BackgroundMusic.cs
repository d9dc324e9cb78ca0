using SoundGen.Dsp;

namespace SoundGen.Music;

/// <summary>
/// The lobby and game music: 24 bars of gentle C major at 90 beats a minute, six four-bar phrases, with a pad,
/// a bass, a keys melody, a plucked arpeggio and light drums. It is built as a circle: every note is written at
/// its place in the loop and whatever rings past the end is wrapped round to the start, so the loop has no seam.
/// </summary>
public static class BackgroundMusic
{
    public const int Rate = 22050;
    public const int BeatsPerMinute = 90;
    public const int BeatsPerBar = 4;
    /// <summary>58 800 samples: 90 bpm divides 22 050 Hz evenly, so every bar starts on a whole sample.</summary>
    public const int BarSamples = Rate * 60 * BeatsPerBar / BeatsPerMinute;
    public const double BeatSeconds = 60.0 / BeatsPerMinute;
    public const double PeakDb = -6;

    /// <summary>What each phrase plays. The last phrase ends on G, which leads back into the first bar's C.</summary>
    private static readonly Phrase[] s_phrases =
    [
        new(["C", "Am", "F", "G"], Melody: null, Arpeggio: true, Drums: Drums.Hats),
        new(["C", "Am", "F", "G"], "E5:1 G5:1 A5:.5 G5:.5 E5:1 | C5:1.5 D5:.5 E5:2 | C5:1 A4:1 C5:.5 D5:.5 F5:1 | D5:1.5 C5:.5 D5:2", Arpeggio: false, Drums.Hats),
        new(["F", "G", "Em", "Am"], "C6:1 A5:1 G5:.5 F5:.5 A5:1 | G5:2 D5:1 G5:1 | E5:1 G5:1 B5:1 G5:1 | A5:3 r:1", Arpeggio: true, Drums.Full),
        new(["C", "Am", "F", "G"], "G5:1 E5:1 G5:.5 A5:.5 C6:1 | A5:2 G5:1 E5:1 | F5:1 E5:1 C5:1 A4:1 | B4:1 D5:1 G5:2", Arpeggio: false, Drums.Full),
        new(["F", "G", "Em", "Am"], "A5:1 C6:1 A5:1 F5:1 | G5:1 B5:.5 A5:.5 G5:2 | E5:1.5 D5:.5 E5:1 G5:1 | A5:2 E5:2", Arpeggio: true, Drums.Full),
        new(["Dm", "Em", "F", "G"], "D5:1 F5:1 A5:2 | G5:1 E5:1 G5:2 | F5:1 A5:1 C6:2 | B5:1 A5:.5 G5:.5 D5:2", Arpeggio: true, Drums.Hats),
    ];

    /// <summary>Pad voicings, close together so the chords move smoothly; the bass plays the root below.</summary>
    private static readonly Dictionary<string, (string Root, string[] Pad)> s_chords = new()
    {
        ["C"] = ("C2", ["E3", "G3", "B3", "D4"]),
        ["Am"] = ("A2", ["E3", "G3", "A3", "C4"]),
        ["F"] = ("F2", ["F3", "A3", "C4", "E4"]),
        ["G"] = ("G2", ["D3", "G3", "B3", "D4"]),
        ["Em"] = ("E2", ["E3", "G3", "B3", "D4"]),
        ["Dm"] = ("D2", ["D3", "F3", "A3", "C4"]),
    };

    private static readonly int[] s_arpeggioOrder = [0, 1, 2, 3, 2, 1, 2, 3];

    private enum Drums { Hats, Full }

    private sealed record Phrase(string[] Chords, string? Melody, bool Arpeggio, Drums Drums);

    public static int Bars => s_phrases.Length * BeatsPerBar;

    public static Sound Render(Rng random)
    {
        var s = new Synth(Rate, random);
        var dry = new Sound(Rate, Bars * BarSamples);
        var send = new Sound(Rate, dry.Length);
        for (int p = 0; p < s_phrases.Length; p++)
        {
            var phrase = s_phrases[p];
            int phraseBar = p * BeatsPerBar;
            for (int b = 0; b < phrase.Chords.Length; b++)
                PlayBar(s, dry, send, phraseBar + b, s_chords[phrase.Chords[b]], phrase);
            if (phrase.Melody != null)
                foreach (var note in Notation.Parse(phrase.Melody, BeatsPerBar))
                {
                    var keys = Instruments.Keys(s, Pitch.Hz(note.Pitch!), note.Beats * BeatSeconds * 0.9);
                    int at = BeatAt(phraseBar, note.Start);
                    dry.MixWrapped(keys, at, 0.30);
                    send.MixWrapped(keys, at, 0.16);
                }
        }

        // the reverb and the rumble filter run as a loop too, so their memory crosses the seam
        var reverb = new Reverb(Rate, size: 1.6);
        var rumble = new OnePoleFilter(Rate, OnePoleFilter.Mode.HighPass);
        var mix = dry.Mix(send.ProcessLoop(reverb.Step), 0, 0.5).ProcessLoop(x => rumble.Step(x, 30));
        mix.RemoveMean().Normalise(PeakDb);
        return mix.Rotate(RisingZeroCrossing(mix));
    }

    private static void PlayBar(Synth s, Sound dry, Sound send, int bar, (string Root, string[] Pad) chord, Phrase phrase)
    {
        double barSeconds = BeatsPerBar * BeatSeconds;
        foreach (var tone in chord.Pad)
        {
            var pad = Instruments.Pad(s, Pitch.Hz(tone), barSeconds);
            dry.MixWrapped(pad, BeatAt(bar, 0), 0.09);
            send.MixWrapped(pad, BeatAt(bar, 0), 0.06);
        }

        double root = Pitch.Hz(chord.Root);
        dry.MixWrapped(Instruments.Bass(s, root, 2.8 * BeatSeconds), BeatAt(bar, 0), 0.32);
        dry.MixWrapped(Instruments.Bass(s, root * 1.5, 0.8 * BeatSeconds), BeatAt(bar, 3), 0.26);

        if (phrase.Arpeggio)
            for (int eighth = 0; eighth < 8; eighth++)
            {
                var pluck = Instruments.Pluck(s, 2 * Pitch.Hz(chord.Pad[s_arpeggioOrder[eighth]]), 0.22);
                // the beat's first eighth a touch louder, and no two alike, so it breathes
                double gain = (eighth % 2 == 0 ? 0.10 : 0.075) * s.Random.Range(0.85, 1.0);
                dry.MixWrapped(pluck, BeatAt(bar, eighth * 0.5), gain);
                send.MixWrapped(pluck, BeatAt(bar, eighth * 0.5), gain * 0.8);
            }

        for (int eighth = 0; eighth < 8; eighth++)
            dry.MixWrapped(Instruments.Hat(s), BeatAt(bar, eighth * 0.5), (eighth % 2 == 1 ? 0.05 : 0.025) * s.Random.Range(0.8, 1.0));
        if (phrase.Drums == Drums.Full)
        {
            dry.MixWrapped(Instruments.Kick(s), BeatAt(bar, 0), 0.42);
            dry.MixWrapped(Instruments.Kick(s), BeatAt(bar, 2), 0.34);
            foreach (double beat in new[] { 1.0, 3.0 })
            {
                var rim = Instruments.Rim(s);
                dry.MixWrapped(rim, BeatAt(bar, beat), 0.07);
                send.MixWrapped(rim, BeatAt(bar, beat), 0.05);
            }
        }
    }

    private static int BeatAt(int bar, double beat) => bar * BarSamples + (int)Math.Round(beat * BeatSeconds * Rate);

    /// <summary>The first place from the top where the wave crosses zero going up: starting the file there puts
    /// its first and last samples both next to zero, a few milliseconds from the downbeat.</summary>
    private static int RisingZeroCrossing(Sound mix)
    {
        var x = mix.Samples;
        for (int i = 1; i < x.Length; i++)
            if (x[i - 1] < 0 && x[i] >= 0)
                return Math.Abs(x[i]) <= Math.Abs(x[i - 1]) ? i : i - 1;
        return 0;
    }
}
