using BenchmarkDotNet.Attributes;
using Touchline.Composition;
using Touchline.Composition.Scenes;
using Touchline.Layout;
using Touchline.Platform;
using Touchline.Platform.Ui;
using Touchline.Story;

namespace Touchline.Benchmarks;

/// <summary>
/// The history screen after a thousand seasons: opening it on each tab (the tab filled from the book), an idle
/// frame with it open, and the season end's write of the book.
/// </summary>
[MemoryDiagnoser]
public class HistoryBenchmarks
{
    public const int Seasons = 1000;

    private GameContext game = null!;
    private string directory = null!;
    private ButtonView shownTab = null!, otherTab = null!;

    [Params("seasons", "charts", "records", "players", "this-season")]
    public string tab = "seasons";

    [GlobalSetup]
    public void Setup()
    {
        directory = Directory.CreateTempSubdirectory("touchline-bench-").FullName;
        game = GameContext.Create(PlatformServices.Headless(ScreenScenes.Seed, directory));
        game.Start();
        StoryScenes.PlaySeasons(game, Seasons).PlayLeagueMatchdays(ScreenScenes.PlayedMatchdays);
        shownTab = Tab(tab);
        otherTab = Tab(tab == "records" ? "seasons" : "records");
    }

    private ButtonView Tab(string name) => (ButtonView)game.layout.root.FindNamed("history-tab-" + name)!;

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(directory, recursive: true);

    /// <summary>Leaves the screen on another tab, so that the next opening fills the measured one anew.</summary>
    [IterationSetup(Target = nameof(OpenOnTab))]
    public void LeaveOnAnotherTab()
    {
        game.Navigation.EnterHistory();
        otherTab.Click();
        game.Frame();
        game.Navigation.Back();
        game.Frame();
    }

    /// <summary>The press of the History tile and the tab, and the frame that fills it: what stands between the click and the picture.</summary>
    [Benchmark]
    public void OpenOnTab()
    {
        game.Navigation.EnterHistory();
        shownTab.Click();
        game.Frame();
    }

    [GlobalSetup(Target = nameof(IdleFrameOnHistory))]
    public void SetupIdle()
    {
        Setup();
        game.Navigation.EnterHistory();
        shownTab.Click();
        game.Frame();
    }

    [Benchmark]
    public void IdleFrameOnHistory() => game.Frame();

    /// <summary>The book's text and its atomic replace on disk, as each season end writes it.</summary>
    [Benchmark]
    public void WriteBook() =>
        game.platform.dataDirectory.Replace(HistoryFile.FileName, HistoryJson.Serialize(game.Story.Book), HistoryFile.BackupName);
}
