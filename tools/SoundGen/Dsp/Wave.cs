namespace SoundGen.Dsp;

public enum Wave
{
    Sine,
    Triangle,
    /// <summary>A square with rounded edges: hollow and buzzy like a chip tune, without the harsh top.</summary>
    SoftSquare,
    /// <summary>A saw built from its first harmonics only, always below the Nyquist frequency.</summary>
    Saw,
}
