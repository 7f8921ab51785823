namespace Touchline.Platform.Ui;

/// <summary>A colour of four channels in 0..1.</summary>
public readonly record struct Rgba(float r, float g, float b, float a = 1f)
{
    public static Rgba FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static readonly Rgba White = new(1, 1, 1, 1);
    public static readonly Rgba Black = new(0, 0, 0, 1);
    public static readonly Rgba Green = new(0, 1, 0, 1);

    public Rgba WithAlpha(float alpha) => this with { a = alpha };

    /// <summary>Blends towards white (positive) or black (negative) by the amount.</summary>
    public Rgba Shade(float amount)
    {
        float target = amount >= 0 ? 1f : 0f;
        float t = MathF.Abs(amount);
        return new Rgba(r + (target - r) * t, g + (target - g) * t, b + (target - b) * t, a);
    }

    /// <summary>Relative luminance of the sRGB colour, as contrast ratios are reckoned.</summary>
    public float RelativeLuminance => 0.2126f * Linear(r) + 0.7152f * Linear(g) + 0.0722f * Linear(b);

    /// <summary>The contrast ratio of two colours, 1 (none) to 21 (black on white).</summary>
    public static float Contrast(Rgba first, Rgba second) => Contrast(first.RelativeLuminance, second.RelativeLuminance);

    /// <summary>The contrast ratio of two relative luminances, for a caller that keeps one of them.</summary>
    public static float Contrast(float a, float b) => (MathF.Max(a, b) + 0.05f) / (MathF.Min(a, b) + 0.05f);

    // Screens ask this every frame for their captions: the 256 steps of an 8-bit channel are worked out once.
    private static readonly float[] LinearSteps = [.. Enumerable.Range(0, 256).Select(i => ToLinear(i / 255f))];

    private static float Linear(float channel) => LinearSteps[Math.Clamp((int)MathF.Round(channel * 255), 0, 255)];

    private static float ToLinear(float channel) => channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);

    /// <summary>Perceived brightness, a quick measure of how light a face looks.</summary>
    public float Luminance => 0.299f * r + 0.587f * g + 0.114f * b;
}
