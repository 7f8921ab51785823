/*
 * Names the horizontal placements a TextLabel can take, Left being its default.
 */
namespace Touchline.Platform.Ui;

public enum TextAlign
{
    Left,
    Center,
    Right,
}
