using SoundGen.Dsp;
using static SoundGen.Dsp.DetMath;

namespace SoundGen.Effects;

/// <summary>Balls on bricks, bricks breaking and moving, and the board's events.</summary>
public static class BoardSounds
{
    /// <summary>A woody tick, short and soft-topped: it plays many times a second and must not tire.</summary>
    public static Sound BrickImpact(Synth s)
    {
        var body = s.Tone(0.05, Wave.Sine, Pitch.Glide(1250, 820, 0.02), Envelope.Perc(0.0008, 0.009, 0.05));
        var scratch = s.Noise(0.012, Envelope.Perc(0.0005, 0.002, 0.012)).HighPass(2000).LowPass(6000);
        return body.Mix(scratch, 0, 0.25);
    }

    /// <summary>The same hit with splash on: a brighter zap with a spark on top.</summary>
    public static Sound BrickImpactUseSkill(Synth s)
    {
        var zap = s.Tone(0.12, Wave.SoftSquare, Pitch.Glide(2600, 700, 0.08), Envelope.Perc(0.001, 0.03, 0.12)).LowPass(7000);
        var spark = s.Noise(0.05, Envelope.Perc(0.0005, 0.01, 0.05)).HighPass(4000, poles: 2);
        var ring = s.Tone(0.12, Wave.Sine, 3100, Envelope.Perc(0.001, 0.025, 0.12));
        return zap.Gain(0.6).Mix(spark, 0, 0.4).Mix(ring, 0, 0.3);
    }

    public static Sound BrickExplosion(Synth s) => Crunch(s, 1, debris: 6);

    /// <summary>A row of bricks going at once: three crunches in a quick ripple.</summary>
    public static Sound BrickBlast(Synth s)
    {
        var blast = s.Silence(0.5);
        blast.Mix(Crunch(s, 0.8, 8), 0);
        blast.Mix(Crunch(s, 1.0, 6), 0.06, 0.8);
        blast.Mix(Crunch(s, 1.25, 6), 0.12, 0.7);
        return blast;
    }

    /// <summary>Bricks shuffling into place: five light wooden taps, each a little higher.</summary>
    public static Sound BrickArray(Synth s)
    {
        var taps = s.Silence(0.3);
        for (int i = 0; i < 5; i++)
        {
            double hz = 600 * Exp2(i * 2 / 12.0);
            taps.Mix(s.Tone(0.05, Wave.Sine, Pitch.Glide(hz * 1.4, hz, 0.015), Envelope.Perc(0.0008, 0.01, 0.05)), i * 0.045, 0.8);
            taps.Mix(s.Noise(0.01, Envelope.Perc(0.0005, 0.002, 0.01)).HighPass(2500), i * 0.045, 0.2);
        }
        return taps;
    }

    /// <summary>Bricks stepping down a row: a soft, low thump that sits under the music.</summary>
    public static Sound BrickDown(Synth s)
    {
        var thump = s.Tone(0.2, Wave.Sine, Pitch.Glide(150, 65, 0.05), Envelope.Perc(0.002, 0.045, 0.2));
        var scuff = s.Noise(0.05, Envelope.Perc(0.001, 0.01, 0.05)).LowPass(400, poles: 2);
        return thump.Mix(scuff, 0, 0.5);
    }

    /// <summary>A shielded brick: a struck metal plate over a low hum.</summary>
    public static Sound GuardianBrick(Synth s)
    {
        var clang = s.Partials(0.9, 420, (1, 1, 0.35), (1.48, 0.6, 0.25), (2.1, 0.45, 0.18), (2.87, 0.3, 0.12), (3.9, 0.2, 0.08));
        var hum = s.Tone(0.9, Wave.Triangle, 105, Envelope.Swell(0.05, 0.2, 0.6));
        var strike = s.Noise(0.03, Envelope.Perc(0.0005, 0.005, 0.03)).HighPass(3000);
        return clang.Mix(hum, 0, 0.35).Mix(strike, 0, 0.4).WithReverb(0.15, 1, 0.2);
    }

    /// <summary>A bomb: a deep falling thud inside a burst of dark noise.</summary>
    public static Sound Boom(Synth s)
    {
        const double length = 0.9;
        var thud = s.Tone(length, Wave.Sine, Pitch.Glide(95, 36, 0.35), Envelope.Perc(0.002, 0.22, length));
        var body = s.Noise(length, Envelope.Perc(0.002, 0.12, length)).LowPass(t => 2500 * Exp(-t / 0.05) + 250, poles: 2);
        var knock = s.Tone(0.05, Wave.Triangle, 180, Envelope.Perc(0.001, 0.01, 0.05));
        return thud.Mix(body, 0, 0.7).Mix(knock, 0, 0.3).Saturate(2).WithReverb(0.2, 1, 0.3);
    }

    /// <summary>The big blast: a crack, a lower thud, a roar that darkens, a rumble, and one slap back.</summary>
    public static Sound Dynamite(Synth s)
    {
        const double length = 1.5;
        var crack = s.Noise(0.03, Envelope.Perc(0.0005, 0.006, 0.03)).HighPass(1500);
        var thud = s.Tone(length, Wave.Sine, Pitch.Glide(80, 28, 0.6), Envelope.Perc(0.002, 0.35, length));
        var roar = s.Noise(length, Envelope.Perc(0.004, 0.3, length)).LowPass(t => 5000 * Exp(-t / 0.12) + 220, poles: 2);
        var rumble = s.Noise(length, Envelope.Swell(0.05, 0.2, 1.2)).LowPass(120, poles: 2);
        return thud.Mix(roar, 0, 0.9).Mix(crack, 0, 0.6).Mix(rumble, 0, 1.2).Saturate(2.5).WithEcho(0.17, 0.3, 0.25, repeats: 3);
    }

    /// <summary>Lightning: sparse clicks that thin out, an electric buzz, and a dark roll behind them.</summary>
    public static Sound Lightning(Synth s)
    {
        const double length = 1.0, crackling = 0.6;
        var crackle = s.Silence(length);
        for (double t = 0; t < crackling; t += s.Random.Range(0.002, 0.02) * (1 + 8 * t))
            crackle.Mix(s.Noise(0.004, Envelope.Perc(0.0002, 0.0008, 0.004)), t, s.Random.Range(0.3, 1) * (1 - t / crackling));
        crackle.HighPass(1200);
        var buzz = s.Tone(0.35, Wave.SoftSquare, Pitch.Vibrato(Pitch.Glide(1800, 300, 0.3), 35, 200), Envelope.Perc(0.001, 0.08, 0.35))
            .LowPass(5000);
        var roll = s.Noise(length, Envelope.Swell(0.03, 0.05, 0.9)).LowPass(300, poles: 2);
        return crackle.Mix(buzz, 0, 0.3).Mix(roll, 0, 2.5);
    }

    /// <summary>Lasers fanning out: three sweeping pews a moment apart, echoing.</summary>
    public static Sound LaserScatter(Synth s)
    {
        var lasers = s.Silence(0.45);
        double[] tops = [3200, 2700, 3700];
        for (int i = 0; i < tops.Length; i++)
        {
            var sweep = Pitch.Vibrato(Pitch.Glide(tops[i], 250, 0.25), 18, 40);
            var pew = s.Tone(0.3, Wave.SoftSquare, sweep, Envelope.Perc(0.002, 0.09, 0.3))
                .Mix(s.Tone(0.3, Wave.Sine, t => sweep(t) / 2, Envelope.Perc(0.002, 0.1, 0.3)), 0, 0.6)
                .LowPass(6000);
            lasers.Mix(pew, i * 0.07, 1 - i * 0.15);
        }
        return lasers.WithEcho(0.09, 0.35, 0.35, repeats: 3);
    }

    /// <summary>Hit points taken off every brick: a zap that falls away.</summary>
    public static Sound RemoveHp(Synth s)
    {
        const double length = 0.4;
        var zap = s.Tone(length, Wave.SoftSquare, Pitch.Vibrato(Pitch.Glide(1800, 160, 0.3), 25, 60), Envelope.Perc(0.002, 0.12, length))
            .LowPass(5000);
        var sub = s.Tone(length, Wave.Sine, Pitch.Glide(400, 80, 0.3), Envelope.Perc(0.002, 0.12, length));
        var fizz = s.Noise(0.1, Envelope.Perc(0.001, 0.03, 0.1)).HighPass(3000);
        return zap.Gain(0.6).Mix(sub, 0, 0.6).Mix(fizz, 0, 0.3);
    }

    /// <summary>A brick breaking: a pop under a noise burst that darkens fast, and a few flying chips.</summary>
    private static Sound Crunch(Synth s, double pitch, int debris)
    {
        const double length = 0.25;
        var pop = s.Tone(length, Wave.Sine, Pitch.Glide(260 * pitch, 70 * pitch, 0.06), Envelope.Perc(0.001, 0.04, length));
        // two poles on the burst: bricks break all the time, so the crunch stays crisp without hissing
        var burst = s.Noise(length, Envelope.Perc(0.001, 0.05, length)).LowPass(t => 7000 * pitch * Exp(-t / 0.06) + 600, poles: 2);
        var chips = s.Silence(length);
        for (int i = 0; i < debris; i++)
            chips.Mix(s.Noise(0.012, Envelope.Perc(0.0005, 0.003, 0.012)).HighPass(2500).LowPass(9000), s.Random.Range(0.01, 0.12), s.Random.Range(0.3, 0.7));
        return pop.Mix(burst, 0, 0.7).Mix(chips, 0, 0.5).Saturate(1.5);
    }
}
