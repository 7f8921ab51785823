using Touchline.Platform.Ui;

namespace Touchline.Layout;

/// <summary>The elements of one match screen that its competition writes to.</summary>
public sealed record MatchScreenParts(
    Screen screen,
    TextLabel caption,
    TextLabel[] teamNames,
    TextLabel[] goals,
    TextLabel timer,
    ImageView timerPill,
    TextLabel[] lines,
    ButtonView mainButton)
{
    /// <summary>The name pills on the pitch, by slot.</summary>
    public ImageView[] pills { get; init; } = [];

    /// <summary>The pitch the pills stand on.</summary>
    public ImageView? pitch { get; init; }
}
