using Touchline.Platform.Ui;

namespace Touchline.Layout;

/// <summary>
/// <see cref="ScreenLayout.ReadableOn"/> remembered for the last two faces asked about: a frame asks it for
/// every coloured button and choice, nearly always about the same one or two colours.
/// </summary>
public struct ReadableText
{
    private Rgba lastFace, otherFace;
    private Rgba lastText, otherText;
    private int known;

    public Rgba On(Rgba face)
    {
        if (known > 0 && face == lastFace) return lastText;
        if (known > 1 && face == otherFace)
        {
            (lastFace, otherFace, lastText, otherText) = (otherFace, lastFace, otherText, lastText);
            return lastText;
        }
        (otherFace, otherText) = (lastFace, lastText);
        (lastFace, lastText) = (face, ScreenLayout.ReadableOn(face));
        known = Math.Min(known + 1, 2);
        return lastText;
    }
}
