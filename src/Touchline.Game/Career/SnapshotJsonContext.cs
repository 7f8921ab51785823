using System.Text.Json.Serialization;
using Touchline.Career.Parts;

namespace Touchline.Career;

/// <summary>The source-generated JSON of the core's snapshot parts.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(ClubPart.ClubState))]
[JsonSerializable(typeof(SquadPart.SquadState))]
[JsonSerializable(typeof(MarketPart.MarketState))]
[JsonSerializable(typeof(CalendarPart.CalendarState))]
[JsonSerializable(typeof(DivisionsPart.DivisionsState))]
[JsonSerializable(typeof(FixturesPart.FixturesState))]
[JsonSerializable(typeof(CupPart.CupState))]
[JsonSerializable(typeof(EuropePart.EuropeState))]
[JsonSerializable(typeof(SeasonPart.SeasonState))]
[JsonSerializable(typeof(ScreensPart.ScreensState))]
internal sealed partial class SnapshotJsonContext : JsonSerializerContext;
