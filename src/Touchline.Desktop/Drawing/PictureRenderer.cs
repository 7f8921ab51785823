using Touchline.Layout;
using Touchline.Platform.Ui;

namespace Touchline.Desktop.Drawing;

/// <summary>Draws the named pictures of the layout as shapes; an unknown name is left to the caller.</summary>
internal sealed class PictureRenderer
{
    /// <summary>Draws a picture into a box, tinted by a colour, within a corner radius.</summary>
    public delegate void Drawing(Rect box, Rgba tint, float radius);

    private readonly Dictionary<string, Drawing> drawings;

    public PictureRenderer(Painter painter, TextPainter text)
    {
        var pitch = new PitchPicture(painter);
        var icons = new IconPictures(painter);
        var badges = new BadgePictures(painter, text);
        var trophies = new TrophyPictures(painter);
        drawings = new Dictionary<string, Drawing>
        {
            ["pitch"] = pitch.Draw,
            ["icon-squad"] = icons.Squad,
            ["icon-youth"] = icons.Youth,
            ["icon-transfers"] = icons.Transfers,
            ["icon-facilities"] = icons.Facilities,
            ["icon-league"] = icons.League,
            ["icon-history"] = icons.History,
            ["icon-settings"] = icons.Settings,
            ["icon-inbox"] = icons.Inbox,
            ["icon-fixtures"] = icons.Fixtures,
            ["icon-finances"] = icons.Finances,
            ["icon-scouting"] = icons.Scouting,
            ["icon-analytics"] = icons.Analytics,
            ["icon-training"] = icons.Training,
            ["icon-stadium"] = icons.Stadium,
            ["goal-1"] = (box, tint, _) => badges.Balls(box, tint, 1),
            ["goal-2"] = (box, tint, _) => badges.Balls(box, tint, 2),
            ["goal-3"] = (box, tint, _) => badges.Balls(box, tint, 3),
            ["result-win"] = (box, _, _) => badges.Result(box, BadgePictures.Win, "W"),
            ["result-draw"] = (box, _, _) => badges.Result(box, BadgePictures.Draw, "D"),
            ["result-loss"] = (box, _, _) => badges.Result(box, BadgePictures.Loss, "L"),
            ["star"] = (box, tint, _) => badges.Star(box, tint),
            ["trophy"] = (box, tint, _) => trophies.Trophy(box, tint),
            ["arrow-up"] = (box, tint, _) => trophies.Arrow(box, tint, up: true),
            ["arrow-down"] = (box, tint, _) => trophies.Arrow(box, tint, up: false),
        };
    }

    /// <summary>False when the name is not a known picture.</summary>
    public bool Draw(string name, Rect box, Rgba tint, float radius)
    {
        if (!drawings.TryGetValue(name, out var drawing)) return false;
        // Pictograms in a near-black club colour would vanish on the dark tiles and cards.
        if (name.StartsWith("icon-", StringComparison.Ordinal) && ScreenLayout.RimWidth(tint) > 0) tint = ScreenLayout.Rim.WithAlpha(tint.a);
        drawing(box, tint, radius);
        return true;
    }
}
