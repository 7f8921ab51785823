using Touchline.Events;
using Touchline.League;
using Touchline.Match.Feed;
using Touchline.Platform;
using Touchline.Platform.Ui;
using static Touchline.Layout.ViewFactory;

namespace Touchline.Layout;

/// <summary>
/// At the top left of a cup or European screen's feed panel, a line of the tie's own: the first leg's result in
/// a second leg, else in the cup the opponent's division.
/// </summary>
public static class CompetitionIdentityLine
{
    public static void Build(ScreenLayout layout, IScreenSources game, Screen screen, View panel, string name, MatchKind kind)
    {
        if (kind == MatchKind.League) return;
        var feed = game.Feed;
        var divisions = game.DivisionController;
        var line = Label(panel, name + "-identity", new Rect(14, 8, 152, 26), "", 14, Theme.Gold);
        line.minFontSize = 9;
        // A hidden screen keeps nothing of the tie it showed.
        layout.Watch(() => (feed.sides, screen.IsVisible), key =>
            line.text = key.IsVisible && key.sides is { } s && s.kind == kind ? Text(s, divisions) : "");
    }

    private static string Text(MatchSides sides, DivisionController divisions)
    {
        if (sides.firstLeg is { } first)
        {
            int club = first.Club, opponent = first.Opponent;
            string how = club > opponent ? "won" : club < opponent ? "lost" : "drew";
            return "First leg: " + how + " " + Math.Max(club, opponent) + "-" + Math.Min(club, opponent);
        }
        if (sides.kind != MatchKind.Cup) return "";
        foreach (var club in divisions.clubs)
            if (club.clubName == sides.opponent) return DivisionController.DivisionName((int)club.league + 1) ?? "";
        return "";
    }
}
