/*
 * Carries budgets beyond int.MaxValue through the season save, the snapshot and the history book,
 * and reads them back in a game started again on the same folder. PastTheLimit plays a founded
 * career over its first season end and hands over the run with its budget, the number that both
 * restart tests compare against. The theory on the save's format plays no season: it sets the
 * money directly, checks the JSON text and loads it in a second game.
 */
using Touchline.Career;
using Touchline.Core;
using Touchline.Events;
using Touchline.Platform.Ui;
using Touchline.Story;

namespace Touchline.Tests.Career;

/// <summary>
/// A club whose budget passes the 32-bit limit ($2147.48 million) at a season end: the save, the snapshot and the
/// history book keep every dollar, and the game started again from them shows the same budget.
/// </summary>
public sealed class RichCareerTests
{
    /// <summary>
    /// The limit is 2147483647, so this is 2147482647 and a season that ends more than 1000 up
    /// crosses it.
    /// </summary>
    private const long StartingBudget = int.MaxValue - 1000L;

    /// <summary>A career whose first season end carries the budget past the limit, closed as the window would; its budget then.</summary>
    private static (CareerRun run, long budget) PastTheLimit()
    {
        // Not disposed here: the caller takes the run over, because the second game is started
        // from its folder.
        var run = CareerRun.Founded();
        run.game.MoneyController.Set(StartingBudget, BudgetReason.Loaded);
        run.player.PlaySeason();
        run.game.SnapshotKeeper.Close();
        long budget = run.game.MoneyController.money;
        Assert.True(budget > int.MaxValue, "the season end pays at least its prize money");
        return (run, budget);
    }

    /// <summary>
    /// The flag picks the source of the restart and is also the value Resumed must have.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_budget_past_the_32_bit_limit_is_there_after_a_restart_from_the_snapshot_or_the_season_save_alone(bool withSnapshot)
    {
        var (played, budget) = PastTheLimit();
        // A deconstructed tuple cannot be declared with using, so this second variable disposes
        // the run, after the resumed one.
        using var _ = played;
        // The comma after the number matters: without it a longer number beginning with the same
        // digits would pass.
        Assert.Contains("\"budget\":" + budget + ",", System.Text.Encoding.UTF8.GetString(played.Save));
        // Its backup too: a backup without its snapshot is resumed from.
        if (!withSnapshot)
            foreach (var name in new[] { SnapshotKeeper.FileName, SnapshotKeeper.BackupName }) File.Delete(Path.Combine(played.directory, name));

        using var resumed = CareerRun.StartedFrom(played.directory);

        Assert.Equal(withSnapshot, resumed.game.SnapshotKeeper.Resumed);
        Assert.Equal(budget, resumed.game.MoneyController.money);
        Assert.Equal("$" + MoneyText.Millions(budget) + " Million", resumed.game.MoneyController.moneyText.text);
        string shown = resumed.game.MoneyController.moneyText.text;
        // Cutting "$" and " Million" leaves the number alone, so "$2150.00 Million" gives 2150.00.
        // The limit itself is 2147.48 in millions, so a budget wrapped to a negative number fails
        // here even if label and formatter agree.
        Assert.True(decimal.Parse(shown[1..^" Million".Length], System.Globalization.CultureInfo.InvariantCulture) > 2147.48m, shown);
        Assert.Equal(budget, resumed.game.Story.Book.seasons[^1].budget);
        Assert.DoesNotContain(resumed.game.platform.log.lines, l => l.Contains("could not", StringComparison.Ordinal));
    }

    /// <summary>
    /// The last value, 9223372036854775807, has no exact double, so a budget passed through
    /// floating point on its way would be caught.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue)]
    [InlineData(int.MaxValue + 1L)]
    [InlineData(long.MaxValue)]
    public void The_season_save_writes_the_budget_as_a_plain_number_under_its_key_on_either_side_of_the_32_bit_limit(long budget)
    {
        using var saved = new TestGame().Found();
        saved.game.MoneyController.Set(budget, BudgetReason.Loaded);
        saved.game.SaveManager.Save();
        Assert.Contains(",\"budget\":" + budget + ",\"squad\":", saved.SaveText);
        // Pins the number of top-level keys in the save: adding or removing one means changing
        // this count.
        Assert.Equal(21, System.Text.Json.Nodes.JsonNode.Parse(saved.SaveText)!.AsObject().Count);

        using var loaded = new TestGame(directory: saved.directory);

        Assert.Null(loaded.game.SaveManager.loadNotice);
        Assert.Equal(budget, loaded.game.MoneyController.money);
    }

    [Fact]
    public void The_history_book_shows_and_charts_the_budget_past_the_limit_after_a_restart()
    {
        var (played, budget) = PastTheLimit();
        using var _ = played;
        using var resumed = CareerRun.StartedFrom(played.directory);
        var game = resumed.game;
        var row = game.Story.Book.seasons[^1];
        Assert.Equal(played.game.MoneyController.prizeMoney, row.prizeMoney);
        // Prize money and budget are neighbours in the line, and the outer commas make both match
        // as whole fields.
        Assert.Contains("," + row.prizeMoney + "," + budget + ",", HistoryCsv.Line(row));

        game.Navigation.EnterHistory();
        Press(game, "history-tab-seasons");
        Assert.Equal("$" + MoneyText.Millions(budget) + " Million", Named<TextLabel>(game, "history-seasons-list-row-0-panel-9").text);

        Press(game, "history-tab-charts");
        var chart = Named<ChartView>(game, "history-budget-chart");
        // The points are in millions as float. The expected value uses the same division, so both
        // sides round alike and can be compared exactly.
        Assert.Equal(new ChartPoint(row.season, budget / 1000000f), chart.points[^1]);
        Assert.True(chart.yMax >= budget / 1000000f);
    }

    /// <summary>
    /// A view of another type fails at the cast, a missing one only when the result is used.
    /// </summary>
    private static T Named<T>(Touchline.Composition.GameContext game, string name) where T : View => (T)game.layout.root.FindNamed(name)!;

    private static void Press(Touchline.Composition.GameContext game, string button)
    {
        Named<ButtonView>(game, button).Click();
        game.Frame();
    }
}
