namespace Shellbrook.ArtGen;

/// <summary>
/// Sine, cosine and exp from plain arithmetic. The runtime's versions come from the C library
/// and may differ in the last bit between machines; these give the same bytes everywhere.
/// </summary>
public static class Mathx
{
    public const double Tau = 2 * Math.PI;

    public static double Sin(double x)
    {
        x -= Tau * Math.Round(x / Tau);          // [-pi, pi]
        if (x > Math.PI / 2) x = Math.PI - x;     // fold into [-pi/2, pi/2]
        else if (x < -Math.PI / 2) x = -Math.PI - x;
        double x2 = x * x;
        // Taylor series to x^13: error below 1e-9 on the folded range.
        return x * (1 - x2 / 6 * (1 - x2 / 20 * (1 - x2 / 42 * (1 - x2 / 72 * (1 - x2 / 110 * (1 - x2 / 156))))));
    }

    public static double Cos(double x) => Sin(x + Math.PI / 2);

    public static float Sin(float x) => (float)Sin((double)x);
    public static float Cos(float x) => (float)Cos((double)x);

    public static double Exp(double x)
    {
        // e^x = (e^(x/2^k))^(2^k) with a short series for the small part.
        int k = 0;
        while (Math.Abs(x) > 0.5) { x /= 2; k++; }
        double term = 1, sum = 1;
        for (int n = 1; n < 14; n++) { term *= x / n; sum += term; }
        for (int i = 0; i < k; i++) sum *= sum;
        return sum;
    }

    /// <summary>2^(semitones/12), for note frequencies.</summary>
    public static double Semitones(double s)
    {
        const double Ln2 = 0.6931471805599453;
        return Exp(s / 12 * Ln2);
    }
}
