namespace SoundGen.Dsp;

/// <summary>
/// Sine and exponential from plain IEEE arithmetic. Math.Sin and Math.Exp come from the platform's C library and
/// may differ in the last bit between systems; these do not, so the check passes byte for byte everywhere.
/// </summary>
public static class DetMath
{
    public const double TwoPi = 2 * Math.PI;
    private const double Ln2 = 0.6931471805599453;
    private const double Log2E = 1.4426950408889634;
    private const double Log2Of10 = 3.321928094887362;

    /// <summary>sin(2π·turns): the phase is in whole cycles, which is how the oscillators count it.</summary>
    public static double SinTurns(double turns)
    {
        double x = turns - Math.Floor(turns);
        // fold onto [-1/4, 1/4], where the series below is good to 1e-9
        if (x > 0.75)
            x -= 1;
        else if (x > 0.25)
            x = 0.5 - x;
        double a = x * TwoPi, a2 = a * a;
        return a * (1 - a2 / 6 * (1 - a2 / 20 * (1 - a2 / 42 * (1 - a2 / 72 * (1 - a2 / 110 * (1 - a2 / 156))))));
    }

    public static double Exp2(double x)
    {
        if (x < -1000)
            return 0;
        double n = Math.Floor(x);
        double f = (x - n) * Ln2;
        double sum = 1, term = 1;
        for (int k = 1; k <= 13; k++)
        {
            term *= f / k;
            sum += term;
        }
        return Math.ScaleB(sum, (int)n);
    }

    public static double Exp(double x) => Exp2(x * Log2E);

    public static double Log2(double x)
    {
        if (x <= 0)
            throw new ArgumentOutOfRangeException(nameof(x), x, "needs a positive number");
        int e = Math.ILogB(x);
        double m = Math.ScaleB(x, -e);
        // ln m = 2·atanh(y) with y = (m-1)/(m+1) at most 1/3, so a short odd series suffices
        double y = (m - 1) / (m + 1), y2 = y * y, term = y, sum = 0;
        for (int k = 1; k <= 31; k += 2)
        {
            sum += term / k;
            term *= y2;
        }
        return e + 2 * sum * Log2E;
    }

    public static double DbToGain(double db) => Exp2(db / 20 * Log2Of10);

    /// <summary>A smooth limiter, x/√(1+x²): round like tanh, built from a square root, which IEEE rounds exactly.</summary>
    public static double Soft(double x) => x / Math.Sqrt(1 + x * x);
}
