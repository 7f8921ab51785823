using Raylib_cs;

namespace Touchline.Desktop.Text;

/// <summary>
/// One glyph at its base size: the texture it is on (id 0 when it has no pixels to draw), the padded source
/// rectangle there, its offset and its advance.
/// </summary>
internal readonly record struct Glyph(Texture2D texture, Rectangle source, float offsetX, float offsetY, float advance);
