namespace Touchline.Desktop.Drawing;

/// <summary>
/// A running hash of every drawing call of a frame. Two frames with the same signature put the same pixels on
/// screen, so the second need not be drawn.
/// </summary>
internal sealed class FrameSignature
{
    private const ulong Prime = 1099511628211;
    private ulong hash = 14695981039346656037;

    public ulong Value => hash;

    public void Reset() => hash = 14695981039346656037;

    public void Add(int value) => hash = (hash ^ (uint)value) * Prime;

    public void Add(float value) => Add(BitConverter.SingleToInt32Bits(value));

    public void Add(float a, float b, float c, float d)
    {
        Add(a);
        Add(b);
        Add(c);
        Add(d);
    }
}
