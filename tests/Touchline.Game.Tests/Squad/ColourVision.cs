/*
 * Measures how far apart two colours look, for normal sight or a simulated colour blindness. Lab
 * takes a colour through linear RGB, one of the Simulations matrices and XYZ to CIELAB, and
 * Ciede2000 compares two such results. Both colours must go through the same matrix, or the
 * difference means nothing. The class keeps no state beyond the matrix table.
 */
using Touchline.Platform.Ui;

namespace Touchline.Tests.Squad;

/// <summary>
/// Colours as people with each kind of colour blindness see them (the Machado, Oliveira and Fernandes matrices
/// at full severity, applied to linear RGB), and the CIEDE2000 difference between two of them.
/// </summary>
internal static class ColourVision
{
    /// <summary>
    /// Each row gives one output channel from linear red, green and blue. Rows sum to 1 within
    /// rounding, so greys stay grey.
    /// </summary>
    public static readonly (string name, double[,] matrix)[] Simulations =
    [
        ("normal", new double[,] { { 1, 0, 0 }, { 0, 1, 0 }, { 0, 0, 1 } }),
        ("protanopia", new[,] { { 0.152286, 1.052583, -0.204868 }, { 0.114503, 0.786281, 0.099216 }, { -0.003882, -0.048116, 1.051998 } }),
        ("deuteranopia", new[,] { { 0.367322, 0.860646, -0.227968 }, { 0.280085, 0.672501, 0.047413 }, { -0.011820, 0.042940, 0.968881 } }),
        ("tritanopia", new[,] { { 1.255528, -0.076749, -0.178779 }, { -0.078411, 0.930809, 0.147602 }, { 0.004733, 0.691367, 0.303900 } }),
    ];

    public static (double l, double a, double b) Lab(Rgba colour, double[,] simulation)
    {
        double[] linear = [Linear(colour.r), Linear(colour.g), Linear(colour.b)];
        var seen = new double[3];
        // The matrices can leave the displayable range: under protanopia pure green gives red
        // 1.052583 and pure blue gives red -0.204868, which are clamped to 1 and 0.
        for (int i = 0; i < 3; i++)
            seen[i] = Math.Clamp(simulation[i, 0] * linear[0] + simulation[i, 1] * linear[1] + simulation[i, 2] * linear[2], 0, 1);
        double x = 0.4124564 * seen[0] + 0.3575761 * seen[1] + 0.1804375 * seen[2];
        double y = 0.2126729 * seen[0] + 0.7151522 * seen[1] + 0.0721750 * seen[2];
        double z = 0.0193339 * seen[0] + 0.1191920 * seen[1] + 0.9503041 * seen[2];
        // Dividing by the D65 white point makes white come out as 1, 1, 1, hence l = 100 and a = b
        // = 0. The y of white is already 1.
        double fx = F(x / 0.95047), fy = F(y), fz = F(z / 1.08883);
        return (116 * fy - 16, 500 * (fx - fy), 200 * (fy - fz));
    }

    private static double Linear(float channel)
    {
        // Snaps the float channel to the nearest of 256 steps, so that the colour measured is one
        // an 8-bit screen can show.
        double c = Math.Round(channel * 255) / 255;
        return c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
    }

    /// <summary>
    /// The straight piece replaces the cube root near zero; at t = 0 it gives 16/116, which makes
    /// the lightness of black exactly 0.
    /// </summary>
    private static double F(double t) => t > 216.0 / 24389 ? Math.Cbrt(t) : (24389.0 / 27 * t + 16) / 116;

    public static double Ciede2000((double l, double a, double b) one, (double l, double a, double b) two)
    {
        double c1 = Math.Sqrt(one.a * one.a + one.b * one.b), c2 = Math.Sqrt(two.a * two.a + two.b * two.b);
        double meanC7 = Math.Pow((c1 + c2) / 2, 7);
        double g = 0.5 * (1 - Math.Sqrt(meanC7 / (meanC7 + Math.Pow(25, 7))));
        double a1 = (1 + g) * one.a, a2 = (1 + g) * two.a;
        double c1p = Math.Sqrt(a1 * a1 + one.b * one.b), c2p = Math.Sqrt(a2 * a2 + two.b * two.b);
        double h1 = Hue(one.b, a1), h2 = Hue(two.b, a2);
        double dL = two.l - one.l, dC = c2p - c1p;
        // Takes the short way round the hue circle: from 350 to 10 the raw -340 becomes 20. A grey
        // has no hue, so its difference counts as 0.
        double dh = c1p * c2p == 0 ? 0 : h2 - h1 > 180 ? h2 - h1 - 360 : h2 - h1 < -180 ? h2 - h1 + 360 : h2 - h1;
        double dH = 2 * Math.Sqrt(c1p * c2p) * Math.Sin(Radians(dh / 2));
        double meanL = (one.l + two.l) / 2, meanCp = (c1p + c2p) / 2;
        // The mean must also lie on the short arc: 350 and 10 average to 0, not 180. If one colour
        // is grey its hue is 0, so the sum is simply the other's hue.
        double meanH = c1p * c2p == 0 ? h1 + h2 : Math.Abs(h1 - h2) <= 180 ? (h1 + h2) / 2 : h1 + h2 < 360 ? (h1 + h2 + 360) / 2 : (h1 + h2 - 360) / 2;
        double t = 1 - 0.17 * Math.Cos(Radians(meanH - 30)) + 0.24 * Math.Cos(Radians(2 * meanH)) + 0.32 * Math.Cos(Radians(3 * meanH + 6)) - 0.20 * Math.Cos(Radians(4 * meanH - 63));
        double dTheta = 30 * Math.Exp(-Math.Pow((meanH - 275) / 25, 2));
        double meanCp7 = Math.Pow(meanCp, 7);
        double rc = 2 * Math.Sqrt(meanCp7 / (meanCp7 + Math.Pow(25, 7)));
        double sl = 1 + 0.015 * Math.Pow(meanL - 50, 2) / Math.Sqrt(20 + Math.Pow(meanL - 50, 2));
        double sc = 1 + 0.045 * meanCp, sh = 1 + 0.015 * meanCp * t;
        double rt = -Math.Sin(Radians(2 * dTheta)) * rc;
        return Math.Sqrt(Math.Pow(dL / sl, 2) + Math.Pow(dC / sc, 2) + Math.Pow(dH / sh, 2) + rt * (dC / sc) * (dH / sh));
    }

    /// <summary>
    /// Atan2 gives -180 to 180 degrees; the shift and remainder bring that to 0 up to 360, so -90
    /// becomes 270.
    /// </summary>
    private static double Hue(double b, double a) => b == 0 && a == 0 ? 0 : (Math.Atan2(b, a) * 180 / Math.PI + 360) % 360;

    private static double Radians(double degrees) => degrees * Math.PI / 180;
}
