using Touchline.Composition;
using Touchline.Events;
using Touchline.Platform;
using Touchline.Simulation;

namespace Touchline.Tests.Story;

/// <summary>
/// A three-season career played once for several tests: a club founded in division 2 with a squad rated 99,
/// so it goes up and goes far in the cup, its empty slots filled from the market as the simulator does. Beside
/// the game, the fixture writes down what the core told and showed: each season end's numbers, the place after
/// every league match, every match's score and scorers, every squad change.
/// </summary>
public sealed class StoryCareer : IDisposable
{
    public const int Seasons = 3;
    public const int StrongRating = 99;

    public sealed record SeasonEnd(int season, int division, int place, int points, int wins, int draws, int losses, int goalsFor, int goalsAgainst,
        string cup, long prize, long budget);

    public sealed record Ended(int season, MatchKind kind, int club, int opponent, int clubPenalties, List<string> scorers);

    public readonly TestGame test = TestGame.InDivision(2).Found();
    public readonly List<SeasonEnd> seasonEnds = [];
    public readonly Dictionary<int, List<int>> placesBySeason = [];
    public readonly List<Ended> matches = [];
    public readonly List<(int season, SquadChange change)> changes = [];
    public readonly List<int> divisions = [];

    public StoryCareer()
    {
        var game = test.game;
        var season = game.SeasonController;
        var squad = game.SquadManagement;
        for (int i = 0; i < squad.players.Length; i++)
        {
            squad.players[i].playerRating = StrongRating;
            squad.UpdatePlayerViews(i);
        }
        var scorers = new List<string>();
        game.Events.GoalScored += g =>
        {
            if (g.byClub) scorers.Add(g.scorer!);
        };
        game.Events.MatchEnded += e =>
        {
            matches.Add(new Ended(season.season, e.kind, e.clubGoals, e.opponentGoals, e.clubPenalties, [.. scorers]));
            scorers.Clear();
            if (e.kind != MatchKind.League) return;
            if (!placesBySeason.TryGetValue(season.season, out var places)) placesBySeason[season.season] = places = [];
            places.Add(season.place);
        };
        game.Events.SquadChanged += c => changes.Add((season.season, c));
        game.Events.SeasonEnding += s => seasonEnds.Add(new SeasonEnd(s.season, game.DivisionController.currentDivision, season.place, season.points,
            season.wins, season.draws, season.losses, season.goalsFor, season.goalsAgainst, season.faCupFinish.text, game.MoneyController.prizeMoney,
            game.MoneyController.money));
        var player = new ScriptedPlayer(game) { beforeEachDay = new SquadFiller(game).SignForEmptySlots };
        for (int s = 0; s < Seasons; s++)
        {
            divisions.Add(game.DivisionController.currentDivision);
            player.PlaySeason();
        }
        divisions.Add(game.DivisionController.currentDivision);
    }

    public GameContext Game => test.game;

    public void Dispose() => test.Dispose();
}
