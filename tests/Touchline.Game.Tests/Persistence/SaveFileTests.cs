/*
 * Saves a game through one TestGame, opens the same folder with a second, and compares what the
 * second holds with what the first wrote. The folder is the only link between the two games, so
 * whatever matches has come through the file. The first test sets many fields to telling values
 * and checks the text, the live state and the screens. The second goes on to a season end after
 * the load, to show that the saved clubs are the ones in play. The third pins the exact bytes of a
 * tiny game, so a change to the format fails there first.
 */
using System.Text;
using System.Text.Json.Nodes;
using Touchline.Core;
using Touchline.Events;
using Touchline.Layout;
using Touchline.Persistence;
using Touchline.Platform;
using Touchline.Screens;

namespace Touchline.Tests.Persistence;

public sealed class SaveFileTests
{
    [Fact]
    public void EveryKeyReadsBackUnchangedAndTheScreensShowTheLoadedClub()
    {
        // The quotes and the non-ASCII letter in the name have to survive JSON escaping and UTF-8.
        // The second game gets another seed, so a value made anew instead of loaded would not
        // match by luck.
        using var first = new TestGame(seed: 7).Found("Ålesund Wanderers \"A\"");
        var game = first.game;
        game.GameInitalization.TeamColorPurple();
        // Division 2 is league value 1, League.Champ, since leagues count from 0 and divisions
        // from 1. The season title and the table below both depend on it.
        game.DivisionController.currentDivision = 2;
        game.MoneyController.Set(123456789, BudgetReason.Loaded);
        // Neither 1/3 nor 0.1 has an exact binary form, so these fail if the saved text has too
        // few digits to give back the same float.
        game.SquadManagement.players[3].selectedFactor = 1f / 3f;
        game.SquadManagement.players[4].selectedFactor = 0.1f;
        game.SquadManagement.players[5] = new Player { playerName = Player.EmptySlot, playerPosition = "DEF" };
        game.UpgradeManager.upgrades[2].level = 4;
        game.UpgradeManager.upgrades[2].price = 48000000;
        // The eight counters all differ, so a load that put one into another's place would change
        // the text saved again.
        var season = game.SeasonController;
        (season.totalWins, season.totalDraws, season.totalLosses, season.season) = (40, 21, 31, 5);
        (season.titlesWon, season.cupsWon, season.clwins, season.elwins) = (1, 2, 3, 4);
        game.DivisionController.clubs[0].clubRating = 1177;
        // Two clubs trade divisions, which keep their sizes.
        (game.DivisionController.clubs[0].league, game.DivisionController.clubs[87].league) = (Touchline.Core.League.Two, Touchline.Core.League.Premier);
        game.EuropaLeagueController.inEL = true;
        game.SaveManager.Save();
        // Taken before the second game opens the folder, so nothing that game writes can change
        // the text it is compared with.
        string saved = first.SaveText;

        using var second = new TestGame(seed: 99, directory: first.directory);
        var loaded = second.game;
        // Gathers the live state back into saveData. Comparing that with the first text covers
        // every saved key at once: one that the load skipped would come out with the second game's
        // own value.
        loaded.SaveManager.SetSavedData();
        Assert.Equal(saved, Encoding.UTF8.GetString(SaveJson.Serialize(loaded.SaveManager.saveData)));
        Assert.Equal(ClubColors.Purple, loaded.GameInitalization.clubColor);
        Assert.Equal(1f / 3f, loaded.SquadManagement.players[3].selectedFactor);
        Assert.Equal(0.1f, loaded.SquadManagement.players[4].selectedFactor);

        // Every view that shows a saved value shows it at once.
        loaded.Frame();
        Assert.True(loaded.Navigation.mainMenu.IsVisible);
        Assert.False(loaded.GameInitalization.preGameScreen.shown);
        Assert.Equal("ÅLESUND WANDERERS \"A\"", loaded.MainMenu.clubName.text);
        Assert.Equal("Season 5 - EFL Championship", loaded.SeasonController.seasonInfo.text);
        // 123456789 is shown in millions, rounded to two decimals: 123.456789 becomes 123.46.
        Assert.Equal("$123.46 Million", loaded.MoneyController.moneyText.text);
        Assert.Equal("40-21-31", loaded.History.overallRecord.text);
        Assert.Equal("2 cups", loaded.History.cupsWon.text);
        Assert.Equal(game.SquadManagement.players[0].playerName, loaded.SquadManagement.playerViews[0].Labels()[0].text);
        Assert.Equal(Player.EmptySlot, loaded.SquadManagement.playerViews[5].Labels()[0].text);
        var table = loaded.LeagueTable.clubsInLeague;
        // The table holds the 23 other clubs of the division and the player's own. The trade above
        // was between two other divisions, so it leaves this count alone.
        Assert.Equal(24, table.Count);
        Assert.All(table, c => Assert.Equal(0, c.points));
        Assert.Contains(table, c => c.clubName == "Ålesund Wanderers \"A\"");
    }

    [Fact]
    public void TheFirstSeasonEndAfterALoadPlaysTheLoadedClubsWithTheirSavedRatings()
    {
        using var first = new TestGame().Found();
        // This is the first League.Two club in list order, whatever its rating. League.Two is
        // where a newly founded club plays, so the two share a table.
        var strongest = first.game.DivisionController.clubs.First(c => c.league == Touchline.Core.League.Two);
        strongest.clubRating = 40;
        first.game.SaveManager.Save();

        using var second = new TestGame(directory: first.directory);
        var game = second.game;
        game.SeasonController.place = 10;
        game.SeasonController.ResetSeason();

        // Looked up by name, because the second game has club objects of its own.
        var loaded = game.DivisionController.clubs.First(c => c.clubName == strongest.clubName);
        Assert.Contains(loaded, game.LeagueTable.clubsInLeague);
        // A season end may move a rating, so the check is a band around the saved 40, with both
        // ends included.
        Assert.InRange(loaded.clubRating, 10, 69);
    }

    [Fact]
    public void TheTextOfASmallGameIsExactlyTheSaveFormat()
    {
        // One club for each league and no midfielders keep the text short, and show that a count
        // of zero is written too.
        var config = new GameConfig
        {
            numGK = 1,
            numDEF = 1,
            numMID = 0,
            numATT = 1,
            clubs = [("North", Touchline.Core.League.Premier), ("East", Touchline.Core.League.Champ), ("South", Touchline.Core.League.One), ("West", Touchline.Core.League.Two)],
        };
        using var test = new TestGame(config: config).Found("Tiny");
        var game = test.game;
        game.GameInitalization.TeamColorRed();
        game.MoneyController.Set(2000000, BudgetReason.Loaded);
        // Replaces the generated squad, whose random players could not be written into a fixed
        // text.
        game.SquadManagement.players =
        [
            new Player { playerName = "Al Bo", age = 20, playerPosition = "GK", playerRating = 35, playerPotential = 60, playerValue = 1500000, games = 3, goals = 0, selectedFactor = 0.25f },
            new Player { playerName = Player.EmptySlot, playerPosition = "DEF" },
            new Player { playerName = "Cy \u00D6z", age = 31, playerPosition = "ATT", playerRating = 39, playerPotential = 39, playerValue = 0, games = 9, goals = 4, selectedFactor = 1.7f },
        ];
        // Gives 1155, 1147, 1139 and 1131, so each club can be told apart in the text.
        for (int i = 0; i < 4; i++) game.DivisionController.clubs[i].clubRating = 1155 - 8 * i;
        game.SaveManager.Save();

        // Key order, spelling and the lack of spaces are all part of the match. Some keys differ
        // from the fields in case, as numGK is saved as numGk and inEL as inEl. Leagues are
        // written as numbers, and the player's club stands only in the top-level keys, not under
        // clubs.
        string expected =
            "{\"clubName\":\"Tiny\",\"clubColor\":{\"r\":0.7529412,\"g\":0,\"b\":0.007843138,\"a\":1},\"currentDivision\":4,\"budget\":2000000," +
            "\"squad\":[{\"playerName\":\"Al Bo\",\"age\":20,\"playerPosition\":\"GK\",\"playerRating\":35,\"playerPotential\":60,\"playerValue\":1500000,\"games\":3,\"goals\":0,\"selectedFactor\":0.25}," +
            "{\"playerName\":\"Empty Slot\",\"age\":0,\"playerPosition\":\"DEF\",\"playerRating\":0,\"playerPotential\":0,\"playerValue\":0,\"games\":0,\"goals\":0,\"selectedFactor\":0}," +
            "{\"playerName\":\"Cy Öz\",\"age\":31,\"playerPosition\":\"ATT\",\"playerRating\":39,\"playerPotential\":39,\"playerValue\":0,\"games\":9,\"goals\":4,\"selectedFactor\":1.7}]," +
            "\"upgrades\":[{\"name\":\"Scouting network\",\"price\":2000000,\"level\":0,\"description\":\"" + Description(0) + "\"}," +
            "{\"name\":\"Analytics department\",\"price\":1000000,\"level\":0,\"description\":\"" + Description(1) + "\"}," +
            "{\"name\":\"Training ground\",\"price\":3000000,\"level\":0,\"description\":\"" + Description(2) + "\"}," +
            "{\"name\":\"Stadium\",\"price\":5000000,\"level\":0,\"description\":\"" + Description(3) + "\"}]," +
            "\"numGk\":1,\"numDef\":1,\"numMid\":0,\"numAtt\":1,\"totalWins\":0,\"totalDraws\":0,\"totalLosses\":0,\"season\":1,\"titlesWon\":0,\"cupsWon\":0,\"clwins\":0,\"elwins\":0," +
            "\"clubs\":[{\"clubName\":\"North\",\"clubRating\":1155,\"league\":0,\"points\":0,\"goalsFor\":0,\"goalsAgainst\":0}," +
            "{\"clubName\":\"East\",\"clubRating\":1147,\"league\":1,\"points\":0,\"goalsFor\":0,\"goalsAgainst\":0}," +
            "{\"clubName\":\"South\",\"clubRating\":1139,\"league\":2,\"points\":0,\"goalsFor\":0,\"goalsAgainst\":0}," +
            "{\"clubName\":\"West\",\"clubRating\":1131,\"league\":3,\"points\":0,\"goalsFor\":0,\"goalsAgainst\":0}]," +
            "\"inEl\":false,\"inCl\":false}";
        Assert.Equal(expected, test.SaveText);
        byte[] bytes = File.ReadAllBytes(Path.Combine(test.directory, SaveManager.FileName));
        // 0xEF would begin a UTF-8 byte order mark, which reading the file as text can hide, so
        // the raw bytes are checked.
        Assert.NotEqual(0xEF, bytes[0]);
        Assert.Equal(21, JsonNode.Parse(bytes)!.AsObject().Count);

        // Goes into the expected JSON unescaped, so the facility descriptions must hold no
        // character that the serializer escapes.
        string Description(int i) => config.facilities[i].description;
    }
}
