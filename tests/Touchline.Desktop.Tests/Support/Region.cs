namespace Touchline.Desktop.Tests.Support;

/// <summary>A rectangle of canvas pixels, right and bottom exclusive.</summary>
public readonly record struct Region(int left, int top, int right, int bottom)
{
    public int Width => right - left;
    public int Height => bottom - top;

    public override string ToString() => $"x {left}..{right}, y {top}..{bottom}";
}
