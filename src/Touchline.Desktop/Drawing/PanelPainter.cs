using Touchline.Platform.Ui;

namespace Touchline.Desktop.Drawing;

/// <summary>An image view: its picture when it names a known one, else a rounded panel with an optional outline.</summary>
internal sealed class PanelPainter(Painter painter, PictureRenderer pictures)
{
    public void Draw(ImageView view, Rect box, Rgba face)
    {
        if (view.picture is { } picture && pictures.Draw(picture.name, box, face, view.cornerRadius)) return;
        if (CastsShadow(view, face)) painter.Shadow(box, view.cornerRadius);
        painter.Rounded(box, view.cornerRadius, face);
        if (view.outlineWidth > 0) painter.Outline(box, view.cornerRadius, view.outlineWidth, view.outlineColor);
    }

    /// <summary>Rounded panels lying straight on a screen or in a list lift off it; panels inside panels do not.</summary>
    private static bool CastsShadow(ImageView view, Rgba face) =>
        view.cornerRadius >= 6 && face.a >= 0.99f && (view.parent is Screen || view.parent?.parent is ScrollView);
}
