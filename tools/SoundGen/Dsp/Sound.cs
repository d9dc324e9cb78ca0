namespace SoundGen.Dsp;

/// <summary>
/// A mono buffer of samples in [-1, 1] and the operations our recipes chain on it. Operations change the buffer in
/// place and return it, so a recipe reads top to bottom.
/// </summary>
public sealed class Sound
{
    public int Rate { get; }
    public double[] Samples { get; private set; }
    public int Length => Samples.Length;
    public double Seconds => (double)Length / Rate;

    public Sound(int rate, int length)
    {
        Rate = rate;
        Samples = new double[length];
    }

    public Sound(int rate, double seconds) : this(rate, (int)Math.Round(seconds * rate)) { }

    public int ToIndex(double seconds) => (int)Math.Round(seconds * Rate);

    public double TimeOf(int index) => (double)index / Rate;

    /// <summary>Adds <paramref name="other"/> from <paramref name="at"/> seconds on, growing this buffer to fit.</summary>
    public Sound Mix(Sound other, double at = 0, double gain = 1)
    {
        if (other.Rate != Rate)
            throw new ArgumentException($"cannot mix {other.Rate} Hz into {Rate} Hz");
        int start = ToIndex(at);
        if (start + other.Length > Length)
            Grow(start + other.Length);
        for (int i = 0; i < other.Length; i++)
            Samples[start + i] += other.Samples[i] * gain;
        return this;
    }

    /// <summary>Adds <paramref name="other"/> from sample <paramref name="start"/>, wrapping what runs past the
    /// end round to the start: a loop's last notes ring on into its first bar instead of being cut.</summary>
    public Sound MixWrapped(Sound other, int start, double gain = 1)
    {
        for (int i = 0; i < other.Length; i++)
            Samples[(start + i) % Length] += other.Samples[i] * gain;
        return this;
    }

    /// <summary>Adds silence at the end, room for a tail.</summary>
    public Sound Extend(double seconds)
    {
        Grow(Length + ToIndex(seconds));
        return this;
    }

    private void Grow(int length)
    {
        var s = Samples;
        Array.Resize(ref s, length);
        Samples = s;
    }

    public Sound Gain(double gain)
    {
        for (int i = 0; i < Length; i++)
            Samples[i] *= gain;
        return this;
    }

    /// <summary>Multiplies by an amplitude curve of time in seconds.</summary>
    public Sound Shape(Func<double, double> amplitudeAt)
    {
        for (int i = 0; i < Length; i++)
            Samples[i] *= amplitudeAt(TimeOf(i));
        return this;
    }

    /// <summary>Runs every sample through a processor such as a filter.</summary>
    public Sound Process(Func<double, double> step)
    {
        for (int i = 0; i < Length; i++)
            Samples[i] = step(Samples[i]);
        return this;
    }

    /// <summary>Runs every sample through a processor that also wants the time, such as a sweeping filter.</summary>
    public Sound Process(Func<double, double, double> step)
    {
        for (int i = 0; i < Length; i++)
            Samples[i] = step(Samples[i], TimeOf(i));
        return this;
    }

    /// <summary>
    /// Processes the buffer as one turn of an endless loop: a first pass brings the processor's memory to where
    /// the loop's end leaves it, the second pass is kept. Filters and reverb then meet themselves at the seam.
    /// </summary>
    public Sound ProcessLoop(Func<double, double> step)
    {
        for (int i = 0; i < Length; i++)
            step(Samples[i]);
        return Process(step);
    }

    public Sound LowPass(double hz, int poles = 1) => LowPass(_ => hz, poles);

    public Sound LowPass(Func<double, double> hzAt, int poles = 1)
    {
        for (int p = 0; p < poles; p++)
        {
            var f = new OnePoleFilter(Rate, OnePoleFilter.Mode.LowPass);
            Process((x, t) => f.Step(x, hzAt(t)));
        }
        return this;
    }

    public Sound HighPass(double hz, int poles = 1) => HighPass(_ => hz, poles);

    public Sound HighPass(Func<double, double> hzAt, int poles = 1)
    {
        for (int p = 0; p < poles; p++)
        {
            var f = new OnePoleFilter(Rate, OnePoleFilter.Mode.HighPass);
            Process((x, t) => f.Step(x, hzAt(t)));
        }
        return this;
    }

    /// <summary>Mixes in a reverb of the sound, first adding room for its tail.</summary>
    public Sound WithReverb(double wet, double size = 1, double tailSeconds = 0.6)
    {
        Extend(tailSeconds);
        var reverb = new Reverb(Rate, size);
        return Process(x => x + wet * reverb.Step(x));
    }

    /// <summary>Mixes in fading repeats, first adding room for them.</summary>
    public Sound WithEcho(double delaySeconds, double feedback, double wet, int repeats = 4)
    {
        Extend(delaySeconds * repeats);
        var echo = new Echo(Rate, delaySeconds, feedback);
        return Process(x => x + wet * echo.Step(x));
    }

    /// <summary>Rounds off peaks: a drive of 1 barely bends, higher drives crunch.</summary>
    public Sound Saturate(double drive) => Process(x => DetMath.Soft(x * drive) / DetMath.Soft(drive));

    public Sound FadeIn(double seconds)
    {
        int n = Math.Min(Length, ToIndex(seconds));
        for (int i = 0; i < n; i++)
            Samples[i] *= (double)i / n;
        return this;
    }

    public Sound FadeOut(double seconds)
    {
        int n = Math.Min(Length, ToIndex(seconds));
        for (int i = 0; i < n; i++)
            Samples[Length - 1 - i] *= (double)i / n;
        return this;
    }

    /// <summary>Drops the end once it stays below <paramref name="belowDb"/> of the peak: reverb tails that no
    /// one hears only make the file bigger.</summary>
    public Sound TrimTail(double belowDb)
    {
        double floor = Peak() * DetMath.DbToGain(belowDb);
        int last = Length - 1;
        while (last > 0 && Math.Abs(Samples[last]) < floor)
            last--;
        Grow(last + 1);
        return this;
    }

    public Sound Truncate(double seconds)
    {
        if (ToIndex(seconds) < Length)
            Grow(ToIndex(seconds));
        return this;
    }

    /// <summary>Ends the sound at <paramref name="seconds"/>, fading over the last <paramref name="fade"/>: for
    /// stings that must stop on time however long their bells would ring.</summary>
    public Sound FitTo(double seconds, double fade) => Truncate(seconds).FadeOut(fade);

    public double Peak()
    {
        double peak = 0;
        foreach (var x in Samples)
            peak = Math.Max(peak, Math.Abs(x));
        return peak;
    }

    public Sound Normalise(double peakDb)
    {
        double peak = Peak();
        return peak == 0 ? this : Gain(DetMath.DbToGain(peakDb) / peak);
    }

    /// <summary>Subtracts the mean. Unlike a high pass, this keeps a loop seamless.</summary>
    public Sound RemoveMean()
    {
        double mean = Samples.Sum() / Length;
        return Process(x => x - mean);
    }

    /// <summary>Starts the buffer at <paramref name="start"/>, moving what came before it to the end.</summary>
    public Sound Rotate(int start)
    {
        start = ((start % Length) + Length) % Length;
        Samples = [.. Samples[start..], .. Samples[..start]];
        return this;
    }
}
