using System.Globalization;

namespace Bouncefall;

/// <summary>
/// The texts of whole numbers, each made once: a brick's hit points are shown again after every hit, and a fresh
/// string per hit is garbage in the middle of a shot.
/// </summary>
public static class NumberText
{
    /// <summary>Numbers from 0 below this are kept; bricks' hit points stay well under it.</summary>
    public const int Kept = 10000;

    private static readonly string?[] s_texts = new string?[Kept];
    /// <summary>Every number below this has its text made.</summary>
    private static int s_made;

    public static string Of(int value)
    {
        if ((uint)value >= Kept)
            return value.ToString(CultureInfo.InvariantCulture);
        return s_texts[value] ??= value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Makes the texts of 0 to <paramref name="value"/> now, when a brick is placed, so that counting its hit
    /// points down in play finds each one made.
    /// </summary>
    public static void MakeUpTo(int value)
    {
        int end = Math.Min(value + 1, Kept);
        for (; s_made < end; s_made++)
            s_texts[s_made] ??= s_made.ToString(CultureInfo.InvariantCulture);
    }
}
