using System.Text.Json.Serialization;
using Touchline.Academy;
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
using Touchline.Squad.Tallies;
using Touchline.Team;

namespace Touchline.Career;

/// <summary>The source-generated JSON of the features' snapshot states.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(TeamSelectionState))]
[JsonSerializable(typeof(ApproachState))]
[JsonSerializable(typeof(DifficultyState))]
[JsonSerializable(typeof(AcademyState))]
[JsonSerializable(typeof(ClubRecordsState))]
[JsonSerializable(typeof(SeasonTalliesState))]
[JsonSerializable(typeof(MatchFeedState))]
[JsonSerializable(typeof(OpponentSquadsState))]
[JsonSerializable(typeof(MatchStatisticsState))]
[JsonSerializable(typeof(SubstitutionsState))]
[JsonSerializable(typeof(OtherResultsState))]
[JsonSerializable(typeof(NewsState))]
[JsonSerializable(typeof(FinanceState))]
[JsonSerializable(typeof(OfferState))]
internal sealed partial class FeatureStatesJsonContext : JsonSerializerContext;
