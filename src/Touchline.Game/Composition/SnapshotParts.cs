/*
 * Builds the two lists a career snapshot is made of and hands them to it with the game's two
 * random sources. Snapshot casts both sources to SeededRandomSource, so a game running on another
 * kind of source fails there with an invalid cast. Core lists the parts that hold or drop
 * together, while Features pairs each feature's state with a way to capture, check and restore it.
 * Both lists hold references to the game's live objects, so restoring a part writes into the
 * running game, and each call builds new parts.
 */
using Touchline.Academy;
using Touchline.Career;
using Touchline.Career.Parts;
using Touchline.Difficulty;
using Touchline.Finances;
using Touchline.League.Records;
using Touchline.Match.Feed;
using Touchline.Match.Opponents;
using Touchline.Match.OtherResults;
using Touchline.Match.Statistics;
using Touchline.Match.Substitutions;
using Touchline.News;
using Touchline.Offers;
using Touchline.Persistence;
using Touchline.Platform;
using Touchline.Squad.Tallies;
using Touchline.Story;
using Touchline.Team;

namespace Touchline.Composition;

/// <summary>
/// The parts of the career snapshot, in the order they are applied: the one place that names them all. To keep
/// a feature's state across a resume, add ONE line for it at the end of <see cref="Features"/>.
/// </summary>
public static class SnapshotParts
{
    /// <summary>The snapshot of this game; its random sources must be seeded (<see cref="CareerSnapshot.CanSnapshot"/>).</summary>
    public static CareerSnapshot Snapshot(GameContext game) =>
        new(Core(game), Features(game), (SeededRandomSource)game.platform.random, (SeededRandomSource)game.platform.featureRandom);

    /// <summary>The core's parts, all or nothing; built once the controllers have begun, as the checks follow the layout.</summary>
    public static ISnapshotPart[] Core(GameContext game)
    {
        // One checker, with its limits taken from this game's squad, configuration, league table
        // and creation screen, is shared by the club, squad, market and divisions parts, so the
        // four judge loaded data by the same limits.
        var check = new SaveDataCheck(SaveLimits.Of(game.SquadManagement, game.config, game.LeagueTable, game.GameInitalization));
        // The squad, market and later parts are built from the same live objects; the two
        // EuropeParts get just the number of players, not the squad itself.
        var squad = game.SquadManagement;
        // The order counts: ScreensPart redraws from what the earlier parts have put back, so a
        // core part placed after it would leave old values on screen. The two EuropeParts differ
        // only in the controller they are given, so a change to that class reaches both
        // competitions.
        return
        [
            new ClubPart(game.GameInitalization, game.MoneyController, game.UpgradeManager, game.Ads, check),
            new SquadPart(squad, check),
            new MarketPart(game.TransfermarketController, check),
            new CalendarPart(game.TimeController),
            new DivisionsPart(game.DivisionController, game.LeagueTable, check),
            new FixturesPart(game.MatchdayController, squad, game.cupStyleCompetitions),
            new CupPart(game.CupMatches, squad),
            new EuropePart(game.ChampionsLeagueManager, squad.players.Length),
            new EuropePart(game.EuropaLeagueController, squad.players.Length),
            new SeasonPart(game.SeasonController),
            // Redraws the core's views from the parts above; the core's last part.
            new ScreensPart(game.MatchdayController, game.TimeController, game.Navigation, game.CupMatches, game.ChampionsLeagueManager,
                game.EuropaLeagueController, game.GameInitalization, game.layout.screens,
                new CoreViews(squad, game.UpgradeManager, game.LeagueTable, game.MoneyController, game.History, game.GameInitalization, game.MainMenu)),
        ];
    }

    /// <summary>The parts of the features beyond the core, one line each; one that cannot be used is reset alone.</summary>
    public static IFeatureSnapshotPart[] Features(GameContext game)
    {
        // Read once while the list is built and kept as a plain number by the checks of the
        // eleven, the season tallies, the substitutions and the bids. A squad of another length
        // would need the list built again.
        int squadSize = game.SquadManagement.players.Length;
        // These locals fix which feature objects the parts work on. Were one of them replaced in
        // the game later, parts built earlier would still capture from and restore into the old
        // object.
        var eleven = game.ChosenEleven;
        var approach = game.MatchApproach;
        var difficulty = game.ClubDifficulty;
        var academy = game.YouthAcademy;
        var records = game.LeagueRecords;
        var tallies = game.SeasonTallies;
        var feed = game.Feed;
        var story = game.Story;
        var opponents = game.OpponentSquads;
        var statistics = game.MatchStatistics;
        var substitutions = game.Substitutions;
        var otherResults = game.MatchdayResults;
        var notices = game.Notices;
        // Each line gives a short key, a readable phrase, the JSON type information, then three
        // functions: capture the state, name a problem in a loaded one, and restore it. The
        // problem checks are static, so they judge a state by itself, with the squad size passed
        // in where needed, and do not touch the live feature. A chosen eleven can pass its shape
        // check and still be refused by Restore, which then returns false; Rotate is called in
        // that case.
        return
        [
            new FeaturePart<TeamSelectionState>("eleven", "your chosen eleven", SnapshotJson.Features<TeamSelectionState>(), eleven.Capture,
                s => ChosenEleven.ShapeProblem(s, squadSize), s => { if (!eleven.Restore(s)) eleven.Rotate(); }),
            new FeaturePart<ApproachState>("approach", "your match approach", SnapshotJson.Features<ApproachState>(), approach.Capture, MatchApproach.Problem, s => approach.Restore(s)),
            new FeaturePart<DifficultyState>("difficulty", "the difficulty level", SnapshotJson.Features<DifficultyState>(), difficulty.Capture, ClubDifficulty.Problem, s => difficulty.Restore(s)),
            new FeaturePart<AcademyState>("academy", "the youth academy", SnapshotJson.Features<AcademyState>(), academy.Capture, YouthAcademy.Problem, s => academy.Restore(s)),
            new FeaturePart<ClubRecordsState>("leagueRecords", "the clubs' league records", SnapshotJson.Features<ClubRecordsState>(), records.Capture, LeagueRecords.Problem, records.Restore),
            new FeaturePart<SeasonTalliesState>("seasonTallies", "the players' games and goals this season", SnapshotJson.Features<SeasonTalliesState>(), tallies.Capture,
                s => SeasonTallies.Problem(s, squadSize), tallies.Restore),
            new FeaturePart<MatchFeedState>("matchFeed", "the match feed", SnapshotJson.Features<MatchFeedState>(), feed.Capture, MatchFeed.Problem, feed.Restore),
            // Written at once, so the book's own log serves without a copy.
            new FeaturePart<SeasonLog>("story", "this season's page of the club's history", HistoryJson.LogTypeInfo, () => story.Season, ClubStory.Problem, s =>
            {
                // Restore can still refuse a page that passed ClubStory.Problem: null means it was
                // taken back, and anything else is the reason. The refusal goes to the player as a
                // notice instead of being thrown, so it does not stop the rest of the resume.
                if (story.Restore(s) is { } problem)
                    notices.Post("This season's page of the club's history could not be taken back (" + problem + "); the history goes on from the last season end.");
            }),
            new FeaturePart<OpponentSquadsState>("opponentSquads", "the other clubs' squads", SnapshotJson.Features<OpponentSquadsState>(), opponents.Capture,
                OpponentSquads.Problem, opponents.Restore),
            new FeaturePart<MatchStatisticsState>("matchStatistics", "the match statistics", SnapshotJson.Features<MatchStatisticsState>(), statistics.Capture,
                MatchStatistics.Problem, statistics.Restore),
            new FeaturePart<SubstitutionsState>("substitutions", "the substitutions", SnapshotJson.Features<SubstitutionsState>(), substitutions.Capture,
                s => MatchSubstitutions.Problem(s, squadSize), substitutions.Restore),
            new FeaturePart<OtherResultsState>("otherResults", "the other results of the matchday", SnapshotJson.Features<OtherResultsState>(), otherResults.Capture,
                MatchdayResults.Problem, otherResults.Restore),
            new FeaturePart<NewsState>("news", "the inbox", SnapshotJson.Features<NewsState>(), game.News.Capture, NewsInbox.Problem, game.News.Restore),
            new FeaturePart<FinanceState>("finances", "the club's finances", SnapshotJson.Features<FinanceState>(), game.Finances.Capture, FinanceBook.Problem, game.Finances.Restore),
            new FeaturePart<OfferState>("offers", "the bids for your players", SnapshotJson.Features<OfferState>(), game.Offers.Capture,
                s => OfferDesk.Problem(s, squadSize), game.Offers.Restore),
        ];
    }
}
