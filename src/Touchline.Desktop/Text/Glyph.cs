using Raylib_cs;

namespace Touchline.Desktop.Text;

/// <summary>One glyph of an atlas at its base size: the padded source rectangle, its offset and its advance.</summary>
internal readonly record struct Glyph(Rectangle source, float offsetX, float offsetY, float advance);
