using SoundGen.Dsp;

namespace SoundGen.Effects;

/// <summary>Buttons, popups, the results and the studio logo.</summary>
public static class UiSounds
{
    /// <summary>A soft, short click: a high tock, a little body and a breath of noise for the edge.</summary>
    public static Sound Button(Synth s)
    {
        var tock = s.Tone(0.06, Wave.Sine, Pitch.Glide(1400, 900, 0.015), Envelope.Perc(0.0005, 0.008, 0.06));
        var body = s.Tone(0.06, Wave.Sine, 520, Envelope.Perc(0.001, 0.012, 0.06));
        var tick = s.Noise(0.006, Envelope.Perc(0.0003, 0.001, 0.006)).LowPass(5000);
        return tock.Mix(body, 0, 0.5).Mix(tick, 0, 0.3);
    }

    /// <summary>A popup rising into view: a swelling upward glide that ends in a light pop.</summary>
    public static Sound PopupOpen(Synth s)
    {
        var swell = s.Tone(0.28, Wave.Triangle, Pitch.Glide(300, 700, 0.2), Envelope.Swell(0.16, 0, 0.12)).LowPass(2000);
        return swell.Mix(Instruments.Blip(s, 700, 1100, 0.08), 0.15, 0.5);
    }

    /// <summary>The ready popup: two bubbles a major third apart and a chime.</summary>
    public static Sound StartPopup(Synth s)
    {
        var pops = Instruments.Blip(s, 600, 1200, 0.09)
            .Mix(Instruments.Blip(s, 750, 1500, 0.09), 0.08, 0.9)
            .Mix(Instruments.Chime(s, Pitch.Hz("G6"), 0.15), 0.16, 0.4);
        return pops.WithReverb(0.15, 1, 0.2);
    }

    /// <summary>The start box opening: a cork-like pop, then three plucks up a chord.</summary>
    public static Sound BoxPopup(Synth s)
    {
        var cork = s.Noise(0.03, Envelope.Perc(0.0005, 0.006, 0.03)).LowPass(3000)
            .Mix(s.Tone(0.06, Wave.Sine, Pitch.Glide(180, 500, 0.03), Envelope.Perc(0.001, 0.015, 0.06)), 0, 0.8);
        var box = s.Silence(0.5).Mix(cork);
        string[] notes = ["G5", "C6", "E6"];
        for (int i = 0; i < notes.Length; i++)
            box.Mix(Instruments.Pluck(s, Pitch.Hz(notes[i]), 0.08), 0.05 * (i + 1), 0.5);
        return box.WithReverb(0.15, 1, 0.2);
    }

    /// <summary>A reward: two brass pickup notes into a held major chord, with a bell on top.</summary>
    public static Sound RewardPopup(Synth s)
    {
        var fanfare = s.Silence(1.0);
        fanfare.Mix(Instruments.Brass(s, Pitch.Hz("G4"), 0.08, 0.05), 0, 0.5);
        fanfare.Mix(Instruments.Brass(s, Pitch.Hz("C5"), 0.08, 0.05), 0.12, 0.5);
        foreach (var note in new[] { "C5", "E5", "G5" })
            fanfare.Mix(Instruments.Brass(s, Pitch.Hz(note), 0.5, 0.3), 0.24, 0.4);
        fanfare.Mix(Instruments.Bell(s, Pitch.Hz("C6"), 0.35), 0.24, 0.3);
        return fanfare.WithReverb(0.2, 1.2, 0.3).FitTo(1.6, 0.4);
    }

    /// <summary>Praise: a voice-like "wow" (a saw whose filter opens and closes like a mouth) and a sparkle.</summary>
    public static Sound Exclamation(Synth s)
    {
        const double length = 0.6;
        Func<double, double> mouth = t => 400 + 2200 * Envelope.Smooth(t / 0.2) * (1 - Envelope.Smooth((t - 0.3) / 0.3));
        Func<double, double> voice = t => t < 0.2 ? 220 * DetMath.Exp2(0.58 * t / 0.2) : 330 * DetMath.Exp2(-0.3 * Math.Min(1, (t - 0.2) / 0.4));
        var wow = s.Tone(length, Wave.Saw, voice, Envelope.Adsr(0.03, 0.3, 0.8, 0.2, 0.4))
            .Mix(s.Tone(length, Wave.Saw, t => voice(t) * 1.5, Envelope.Adsr(0.03, 0.3, 0.8, 0.2, 0.4)), 0, 0.4)
            .LowPass(mouth, poles: 2);
        var sparkle = s.Silence(0.6);
        string[] notes = ["E6", "G6", "C7"];
        for (int i = 0; i < notes.Length; i++)
            sparkle.Mix(Instruments.Chime(s, Pitch.Hz(notes[i]), 0.2), 0.1 + 0.04 * i, 0.3);
        return wow.Mix(sparkle).WithReverb(0.2, 1, 0.3);
    }

    /// <summary>A cleared level: a happy run up to the octave, a turn, and a held chord under the last note.</summary>
    public static Sound Complete(Synth s)
    {
        var jingle = s.Silence(1.5);
        (string Note, double At, double Length)[] tune =
            [("C5", 0, 0.1), ("E5", 0.12, 0.1), ("G5", 0.24, 0.1), ("C6", 0.36, 0.25), ("A5", 0.64, 0.1), ("B5", 0.76, 0.1), ("C6", 0.88, 0.45)];
        foreach (var (note, at, length) in tune)
        {
            double hz = Pitch.Hz(note);
            jingle.Mix(Instruments.Keys(s, hz, length, 0.2), at, 0.45);
            jingle.Mix(Instruments.Chime(s, hz * 2, 0.15).LowPass(8000), at, 0.15);
        }
        foreach (var note in new[] { "C4", "E4", "G4" })
            jingle.Mix(Instruments.Brass(s, Pitch.Hz(note), 0.4, 0.2), 0.88, 0.2);
        jingle.Mix(Instruments.Bass(s, Pitch.Hz("C3"), 0.3), 0, 0.4);
        jingle.Mix(Instruments.Bass(s, Pitch.Hz("G2"), 0.2), 0.64, 0.35);
        jingle.Mix(Instruments.Bass(s, Pitch.Hz("C3"), 0.4), 0.88, 0.4);
        return jingle.WithReverb(0.2, 1.2, 0.25);
    }

    /// <summary>A lost level: four muted notes falling by semitones, the last one sagging with a slow wobble.</summary>
    public static Sound Failed(Synth s)
    {
        var phrase = s.Silence(1.6);
        string[] notes = ["G4", "F#4", "F4", "E4"];
        for (int i = 0; i < notes.Length; i++)
        {
            double hz = Pitch.Hz(notes[i]);
            bool last = i == notes.Length - 1;
            double gate = last ? 0.7 : 0.17;
            Func<double, double> pitch = last ? Pitch.Vibrato(Pitch.Glide(hz, hz * 0.94, 0.7), 5, 25) : _ => hz;
            var env = Envelope.Adsr(0.02, 0.1, 0.8, 0.15, gate);
            var note = s.Tone(gate + 0.15, Wave.SoftSquare, pitch, env)
                .LowPass(t => 300 + 1800 * env(t), poles: 2);
            phrase.Mix(note, i * 0.22, 0.6);
        }
        return phrase.WithReverb(0.15, 1, 0.2);
    }

    /// <summary>Out of room: a low tone sinking an octave and more while its brightness drains away.</summary>
    public static Sound Death(Synth s)
    {
        const double length = 1.1;
        var env = Envelope.Adsr(0.02, 0.3, 0.7, 0.3, 0.8);
        var pitch = Pitch.Vibrato(Pitch.Glide(330, 82, 1.0), 6, 20);
        return s.Tone(length, Wave.SoftSquare, pitch, env)
            .Mix(s.Tone(length, Wave.Triangle, t => pitch(t) / 2, env), 0, 0.8)
            .LowPass(t => 300 + 2700 * DetMath.Exp(-t / 0.35), poles: 2);
    }

    /// <summary>The bottom-line alert: high, low, high, low, short enough to repeat.</summary>
    public static Sound Warning(Synth s)
    {
        const double beep = 0.11, gap = 0.02;
        var alarm = s.Silence(0.52);
        for (int i = 0; i < 4; i++)
        {
            double hz = i % 2 == 0 ? Pitch.Hz("B5") : Pitch.Hz("F#5");
            alarm.Mix(s.Tone(beep, Wave.SoftSquare, hz, Envelope.Adsr(0.004, 0.03, 0.8, 0.015, beep - 0.015)).LowPass(2500, poles: 2), i * (beep + gap), 0.6);
        }
        return alarm;
    }

    /// <summary>The studio logo: two bell notes rising a fourth onto a warm swelling chord and a high sparkle.</summary>
    public static Sound ZavrelLogo(Synth s)
    {
        var logo = s.Silence(1.0);
        logo.Mix(Instruments.Bell(s, Pitch.Hz("G5"), 0.3), 0, 0.45);
        logo.Mix(Instruments.Bell(s, Pitch.Hz("C6"), 0.45), 0.14, 0.55);
        foreach (var note in new[] { "C4", "E4", "G4", "B4" })
            logo.Mix(Instruments.Pad(s, Pitch.Hz(note), 0.35, attack: 0.15, release: 0.45), 0.1, 0.3);
        logo.Mix(Instruments.Chime(s, Pitch.Hz("E7"), 0.2), 0.3, 0.15);
        // the bells would ring for seconds; the logo screen wants its sound done in about one
        return logo.WithReverb(0.25, 1.2, 0.2).FitTo(1.15, 0.4);
    }

    /// <summary>A chest: the lid creaks, knocks open, and light pours out in a rising sparkle.</summary>
    public static Sound ChestOpen(Synth s)
    {
        var lid = Envelope.Swell(0.1, 0.1, 0.1);
        // the creak is the lid's judder: a low saw trembling thirty times a second
        var creak = s.Tone(0.3, Wave.Saw, Pitch.Glide(90, 140, 0.3), t => lid(t) * (0.6 + 0.4 * DetMath.SinTurns(30 * t)))
            .LowPass(1200, poles: 2);
        var knock = s.Tone(0.15, Wave.Sine, Pitch.Glide(220, 90, 0.04), Envelope.Perc(0.001, 0.035, 0.15));
        var chest = s.Silence(1.0).Mix(creak, 0, 0.5).Mix(knock, 0.28, 0.7);
        string[] notes = ["C6", "E6", "G6", "C7", "E7"];
        for (int i = 0; i < notes.Length; i++)
            chest.Mix(Instruments.Chime(s, Pitch.Hz(notes[i]), 0.2), 0.32 + 0.05 * i, 0.35);
        return chest.WithReverb(0.2, 1, 0.25);
    }
}
