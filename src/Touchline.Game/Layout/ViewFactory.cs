using Touchline.Platform.Ui;

namespace Touchline.Layout;

/// <summary>Short ways to add the common elements to a parent.</summary>
public static class ViewFactory
{
    public static TextLabel Label(View parent, string name, Rect frame, string text, float size, Rgba color, TextAlign align = TextAlign.Left) =>
        parent.Add(new TextLabel(name, frame, text) { fontSize = size, color = color, align = align });

    public static ImageView Panel(View parent, string name, Rect frame, Rgba color, float radius = Theme.Radius) =>
        parent.Add(new ImageView(name, frame, color) { cornerRadius = radius });

    public static ImageView Picture(View parent, string name, Rect frame, string picture, Rgba color) =>
        parent.Add(new ImageView(name, frame, color) { picture = new Picture(picture) });

    /// <summary>A button with a centred caption as its first label.</summary>
    public static ButtonView Button(View parent, string name, Rect frame, string caption, Rgba color, float size = 22, Rgba? textColor = null)
    {
        var button = parent.Add(new ButtonView(name, frame, color) { cornerRadius = Theme.Radius });
        Label(button, name + "-caption", new Rect(0, 0, frame.width, frame.height), caption, size, textColor ?? Theme.Text, TextAlign.Center).anchors = Anchors.Fill;
        return button;
    }

    /// <summary>A screen with an opaque background; both grow with the parent unless the caller anchors the screen otherwise.</summary>
    public static Screen Screen(View parent, string name, Rect frame, Rgba background)
    {
        var screen = parent.Add(new Screen(name, frame) { anchors = Anchors.Fill });
        Panel(screen, name + "-background", new Rect(0, 0, frame.width, frame.height), background, 0).anchors = Anchors.Fill;
        return screen;
    }
}
