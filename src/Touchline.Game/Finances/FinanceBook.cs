using Touchline.Core;
using Touchline.Events;
using Touchline.Season;

namespace Touchline.Finances;

/// <summary>
/// Where the money came from and went to, season by season, kept from the budget's changes alone: every change
/// is added to its kind, so a season's kinds add up to its closing budget minus its opening one. A budget set
/// anew (a founding) opens a new book; one read back at load carries on from that budget.
/// </summary>
public sealed class FinanceBook
{
    public const int MostSeasons = 500;
    // Longer than any season's calendar; a later day grows the line, up to the most days a line holds.
    private const int DaysKept = 128, MostDays = 4 * DaysKept;

    private readonly TimeController time;
    private readonly SeasonController seasons;
    private readonly List<FinanceSeason> past = [];
    private bool opened;

    public FinanceSeason current { get; private set; } = FinanceSeason.Opened(1, 0, DaysKept);

    /// <summary>The finished seasons, oldest first.</summary>
    public IReadOnlyList<FinanceSeason> Past => past;

    /// <summary>Goes up with every change, so the screens redraw only then.</summary>
    public int Version { get; private set; }

    public FinanceBook(TimeController time, SeasonController seasons, GameEvents events)
    {
        this.time = time;
        this.seasons = seasons;
        events.BudgetChanged += OnBudget;
        events.DayProcessed += processed => Mark(processed.day, current.closing);
        events.SeasonEnding += ended => CloseSeason(ended.season);
    }

    private void OnBudget(BudgetChange change)
    {
        switch (change.reason)
        {
            case BudgetReason.Founding:
                past.Clear();
                current = FinanceSeason.Opened(seasons.season, change.balance, DaysKept);
                opened = true;
                break;
            case BudgetReason.Loaded:
                // The save's budget opens the book; a later one (a snapshot taken back over it) is not money the club
                // made or spent, and the book kept with that snapshot replaces this one.
                if (opened) return;
                current = FinanceSeason.Opened(seasons.season, change.balance, DaysKept);
                opened = true;
                break;
            default:
                current.totals[(int)change.reason] += change.amount;
                current.closing = change.balance;
                // A budget the book did not see change (its own part was lost) is told as not recorded, so the kinds still add up.
                long unseen = current.closing - current.opening - current.Moved();
                if (unseen != 0) current.totals[(int)BudgetReason.Loaded] += unseen;
                break;
        }
        Mark(time.day, change.balance);
        Version++;
    }

    /// <summary>The budget at the end of a day so far; the days passed without a change keep the day before's.</summary>
    private void Mark(int day, long balance)
    {
        if (day < 0 || day >= MostDays) return;
        var line = current.balances;
        if (day >= line.Length)
        {
            line = new long[Math.Min(Math.Max(day + 1, line.Length * 2), MostDays)];
            current.balances.CopyTo(line, 0);
            current.balances = line;
        }
        for (int d = current.lastDay + 1; d < day; d++) line[d] = line[current.lastDay];
        line[day] = balance;
        if (day > current.lastDay) current.lastDay = day;
    }

    private void CloseSeason(int season)
    {
        current.season = season;
        past.Add(current);
        if (past.Count > MostSeasons) past.RemoveAt(0);
        current = FinanceSeason.Opened(season + 1, current.closing, DaysKept);
        Version++;
    }

    public FinanceState Capture()
    {
        var now = current.Copy();
        // A book opened at load, before the season number was read, takes the club's season.
        now.season = seasons.season;
        return new() { past = [.. past.Select(s => s.Copy())], current = now };
    }

    public static string? Problem(FinanceState state)
    {
        if (state.past == null || state.current == null) return "the books have no seasons";
        if (state.past.Length > MostSeasons) return "more than " + MostSeasons + " seasons";
        foreach (var season in state.past.Append(state.current))
        {
            if (season == null || season.totals == null || season.balances == null) return "a season's books are missing";
            if (season.totals.Length != FinanceSeason.Kinds) return "a season's books have " + season.totals.Length + " kinds of money";
            if (season.lastDay < 0 || season.lastDay >= season.balances.Length || season.balances.Length > MostDays) return "a season's budget line does not fit its days";
            if (season.opening + season.Moved() != season.closing) return "season " + season.season + "'s money does not add up";
        }
        return null;
    }

    public void Restore(FinanceState state)
    {
        past.Clear();
        past.AddRange(state.past.Select(s => s.Copy()));
        current = state.current.Copy();
        opened = true;
        Version++;
    }
}
