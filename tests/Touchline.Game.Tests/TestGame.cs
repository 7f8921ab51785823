using Touchline.Composition;
using Touchline.Core;
using Touchline.Layout;
using Touchline.Platform;
using Touchline.Platform.Ui;

namespace Touchline.Tests;

/// <summary>A headless game in a fresh temporary data folder.</summary>
public sealed class TestGame : IDisposable
{
    public readonly string directory;
    public readonly PlatformServices platform;
    public readonly GameContext game;

    /// <param name="directory">The data folder of an earlier test game, to start from its save; a new folder when null.</param>
    /// <param name="random">Draws to use instead of the seeded ones.</param>
    public TestGame(ulong seed = 42, bool start = true, GameConfig? config = null, string? directory = null, RandomSource? random = null)
    {
        this.directory = directory ?? Directory.CreateTempSubdirectory("touchline-test-").FullName;
        platform = random == null ? PlatformServices.Headless(seed, this.directory) : PlatformServices.Headless(random, this.directory);
        game = GameContext.Create(platform, config ?? GameConfig.CreateDefault());
        if (start) game.Start();
    }

    /// <summary>A made but unstarted game that touches no folder, for a controller used on its own.</summary>
    public static GameContext Unstarted() => GameContext.Create(PlatformServices.Headless(42, Path.GetTempPath()));

    /// <summary>A game whose new club starts in the given division.</summary>
    public static TestGame InDivision(int division, ulong seed = 42) =>
        new(seed, config: new GameConfig { startDivision = division });

    /// <summary>A game without cup or European days, for counts that only league matches may change.</summary>
    public static GameConfig LeagueOnly(GameConfig? config = null)
    {
        config ??= new GameConfig();
        config.cupDays = [];
        config.CLDays = [];
        config.ELDays = [];
        return config;
    }

    /// <summary>Founds a club through the creation screen's elements, then shows one frame.</summary>
    public TestGame Found(string name = "Test Town", float budget = 0.5f)
    {
        game.GameInitalization.clubNameInput.Type(name);
        game.MoneyController.slider.value = budget;
        ((ButtonView)game.GameInitalization.buttonColor).Click();
        game.Frame();
        return this;
    }

    /// <summary>Presses the main Next button until the given day is reached.</summary>
    public void AdvanceTo(int day)
    {
        while (game.TimeController.day < day) game.Navigation.next.Click();
    }

    /// <summary>Presses Next until the league match screen shows; false when the league season is over first.</summary>
    public bool AdvanceToLeagueMatch() => new ScriptedPlayer(game).AdvanceToLeagueMatch();

    /// <summary>Starts the shown league match, lets the timer run it to full time and presses Next back to the menu.</summary>
    public void PlayShownLeagueMatch() => new ScriptedPlayer(game).FinishLeagueMatch();

    /// <summary>The text of the save file in the data folder.</summary>
    public string SaveText => File.ReadAllText(Path.Combine(directory, Touchline.Persistence.SaveManager.FileName));

    public T Named<T>(string name) where T : View =>
        (T)(game.layout.root.FindNamed(name) ?? throw new InvalidOperationException("no element " + name));

    /// <summary>Clicks the centre of an element at its canvas position, as the mouse would.</summary>
    public void ClickOn(View view)
    {
        var box = view.CanvasFrame;
        game.router.Click(box.x + box.width / 2, box.y + box.height / 2);
    }

    public void Dispose()
    {
        try { Directory.Delete(directory, recursive: true); }
        catch (IOException) { }
    }
}
