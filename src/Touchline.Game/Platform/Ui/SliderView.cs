/*
 * Keeps a float within two bounds and tells one listener when it changes; SetFraction goes through
 * the value setter, so clamping, rounding and the change test cover both routes.
 */
namespace Touchline.Platform.Ui;

/// <summary>A horizontal slider of a float between its bounds.</summary>
public sealed class SliderView(string name, Rect frame, float minValue, float maxValue, float value) : View(name, frame)
{
    public float minValue = minValue;
    public float maxValue = maxValue;
    private float current = Math.Clamp(value, minValue, maxValue);
    public bool wholeNumbers;
    public Rgba fillColor = Rgba.FromBytes(0, 101, 255);
    public Action<float>? onValueChanged;

    public float value
    {
        get => current;
        set
        {
            // Clamp lets NaN through, so NaN is turned into the minimum first.
            float next = Math.Clamp(float.IsNaN(value) ? minValue : value, minValue, maxValue);
            if (wholeNumbers) next = MathF.Round(next);
            // Writing the same value back from the callback ends here instead of recursing.
            if (next == current) return;
            current = next;
            onValueChanged?.Invoke(current);
        }
    }

    /// <summary>Where the value sits between the bounds, 0..1.</summary>
    public float Fraction => maxValue > minValue ? (current - minValue) / (maxValue - minValue) : 0f;

    public void SetFraction(float fraction) => value = minValue + Math.Clamp(fraction, 0f, 1f) * (maxValue - minValue);
}
