namespace Bouncefall;

/// <summary>Arithmetic on the saved counts (gems, items, extra balls): it saturates instead of wrapping round.</summary>
public static class SaveCounts
{
    /// <summary>The most of anything a save holds: nine digits, which every counter on screen has room for.</summary>
    public const int Max = 999_999_999;

    /// <summary>
    /// <paramref name="value"/> + <paramref name="amount"/>, held within ±<see cref="Max"/>. Negative results stay
    /// possible: a theme is bought by taking its price from the pending gems just before they are committed.
    /// </summary>
    public static int Add(int value, int amount) => (int)Math.Clamp((long)value + amount, -Max, Max);
}
