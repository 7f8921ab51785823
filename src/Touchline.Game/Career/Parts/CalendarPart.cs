using System.Text.Json.Serialization;
using Touchline.Core;
using Touchline.Persistence;
using Touchline.Platform;
using Touchline.Platform.Ui;

namespace Touchline.Career.Parts;

/// <summary>The calendar: the day, the matchday count, the season's flags and the transfer window as the bar shows it.</summary>
public sealed class CalendarPart(TimeController time) : SnapshotPart<CalendarPart.CalendarState>("calendar", SnapshotJson.Core<CalendarState>())
{
    /// <summary>Far beyond the last day a season reaches (its last match plus the days to the season end).</summary>
    public const int MaxDay = 1000;
    /// <summary>League matches are played on even days from day 2.</summary>
    public const int FirstLeagueMatchDay = 2;

    public sealed class CalendarState
    {
        public int day;
        public int matchday;
        public int matchesPlayed;
        public bool transferWindowOpen;
        public bool seasonOver;
        public string? windowText;
        [JsonConverter(typeof(RgbaJsonConverter))]
        public Rgba windowTextColor;
        [JsonConverter(typeof(RgbaJsonConverter))]
        public Rgba windowColor;
    }

    protected override CalendarState Capture()
    {
        return new()
        {
            day = time.day,
            matchday = time.matchday,
            matchesPlayed = time.matchesPlayed,
            transferWindowOpen = time.transferwindowOpen,
            seasonOver = time.seasonOver,
            windowText = time.transferwindow.text,
            windowTextColor = time.transferwindow.color,
            windowColor = time.window.color,
        };
    }

    protected override string? Problem(CalendarState state)
    {
        if (state.day is < 0 or > MaxDay) return "day " + state.day;
        if (state.matchday is < 0 or > MaxDay || state.matchesPlayed is < 0 or > MaxDay) return "a matchday count out of range";
        if (state.windowText is not { Length: <= 100 }) return "no transfer window text";
        return null;
    }

    protected override void AddFacts(CalendarState state, CareerFacts facts) => facts.firstMatchDayReached = state.day >= FirstLeagueMatchDay;

    protected override void Apply(CalendarState state)
    {
        time.day = state.day;
        time.matchday = state.matchday;
        time.matchesPlayed = state.matchesPlayed;
        time.transferwindowOpen = state.transferWindowOpen;
        time.seasonOver = state.seasonOver;
        time.transferwindow.text = state.windowText!;
        time.transferwindow.color = state.windowTextColor;
        time.window.color = state.windowColor;
    }
}
