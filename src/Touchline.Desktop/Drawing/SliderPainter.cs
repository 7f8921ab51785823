using System.Numerics;
using Touchline.Layout;
using Touchline.Platform.Ui;

namespace Touchline.Desktop.Drawing;

/// <summary>A slider: a rounded track, the fill up to the value, and a round knob that grows under the pointer.</summary>
internal sealed class SliderPainter(Painter painter, InputRouter router)
{
    private static readonly Rgba Track = Rgba.FromBytes(70, 73, 80);
    private static readonly Rgba Knob = Rgba.FromBytes(245, 246, 248);

    public void Draw(SliderView slider, Rect box)
    {
        float knob = MathF.Min(box.height / 2, 14);
        float left = box.x + knob, width = MathF.Max(0, box.width - 2 * knob);
        float trackHeight = MathF.Max(4, box.height * 0.22f);
        float cy = box.y + box.height / 2;
        var track = new Rect(left - trackHeight / 2, cy - trackHeight / 2, width + trackHeight, trackHeight);
        painter.Rounded(track, trackHeight / 2, Track);
        float x = left + width * slider.Fraction;
        var fill = track with { width = x - track.x + trackHeight / 2 };
        painter.Rounded(fill, trackHeight / 2, slider.fillColor);
        // A near-black fill would read as the empty track: a light edge shows how far it reaches.
        if (ScreenLayout.RimWidth(slider.fillColor) > 0) painter.Outline(fill with { y = fill.y - 1, height = fill.height + 2 }, trackHeight / 2 + 1, 1.5f, ScreenLayout.Rim);

        bool active = router.hovered == slider;
        float r = active ? knob : knob * 0.86f;
        var centre = new Vector2(x, cy);
        painter.Circle(centre + new Vector2(0, 1.5f), r + 1, new Rgba(0, 0, 0, 0.3f));
        painter.Circle(centre, r, Knob);
        painter.Circle(centre, r * 0.36f, slider.fillColor);
    }
}
