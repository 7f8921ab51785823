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
    ButtonView mainButton);
