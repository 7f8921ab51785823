using System.Text;
using Touchline.Career;
using Touchline.Composition;
using Touchline.Cups;
using Touchline.Layout;
using Touchline.Persistence;
using Touchline.Platform;
using Touchline.Platform.Ui;

namespace Touchline.Tests.Career;

/// <summary>A seeded headless career in a data folder of its own, played through the real buttons.</summary>
public sealed class CareerRun : IDisposable
{
    public const ulong Seed = 4242;
    public const string ClubName = "Resume Rovers";

    private readonly TestGame test;
    public readonly ScriptedPlayer player;

    private CareerRun(TestGame test)
    {
        this.test = test;
        player = new ScriptedPlayer(test.game);
    }

    public GameContext game => test.game;
    public string directory => test.directory;

    /// <summary>A new game in a new folder with the club founded.</summary>
    public static CareerRun Founded(ulong seed = Seed)
    {
        var run = new CareerRun(new TestGame(seed));
        run.player.FoundClub(ClubName, "swatch-green", 0.5f);
        return run;
    }

    /// <summary>The game started again from the folder of an earlier run, as the next start of the window would.</summary>
    public static CareerRun StartedFrom(string directory, Action<GameContext>? beforeStart = null)
    {
        var test = new TestGame(Seed, start: false, directory: directory);
        beforeStart?.Invoke(test.game);
        test.game.Start();
        var run = new CareerRun(test);
        run.game.Frame();
        return run;
    }

    public byte[] File(string name) => System.IO.File.Exists(Path.Combine(directory, name)) ? System.IO.File.ReadAllBytes(Path.Combine(directory, name)) : [];

    public byte[] Snapshot => File(SnapshotKeeper.FileName);

    public byte[] Save => File(SaveManager.FileName);

    /// <summary>
    /// Every screen of the career as a player would find it on opening it: each one shown in turn and refreshed,
    /// then its views with what they show (shown flags, texts, colours, pictures, whether buttons can be pressed).
    /// Then which screens were shown. The overlays (sponsor card, notices, the toast and the tooltip of the last
    /// press) are not part of the career.
    /// </summary>
    public string Screens()
    {
        var text = new StringBuilder();
        var ui = game.GameInitalization.UI;
        var screens = game.layout.screens.Values.Where(s => s.name is not ("sponsor" or "notice" or ActionFeedbackBuilder.ToastName or ActionFeedbackBuilder.TooltipName)).ToList();
        var shown = screens.Select(s => s.shown).ToList();
        foreach (var screen in screens) text.Append(screen.name).Append(screen.shown ? " shown\n" : " hidden\n");
        foreach (var screen in screens)
        {
            foreach (var other in screens) other.shown = other == screen || (other == ui && screen.parent == ui);
            game.layout.Refresh();
            Print(screen, screen, text);
        }
        for (int i = 0; i < screens.Count; i++) screens[i].shown = shown[i];
        game.layout.Refresh();
        return text.ToString();
    }

    // A screen inside another is printed on its own, when it is the one shown.
    private static void Print(View view, Screen printed, StringBuilder text)
    {
        if (view is Screen && view != printed) return;
        text.Append(view.name).Append(view.shown ? " +" : " -");
        if (view is TextLabel label) text.Append(" '").Append(label.text).Append("' ").Append(label.color);
        if (view is ImageView image) text.Append(' ').Append(image.color).Append(' ').Append(image.picture?.name);
        if (view is ButtonView button) text.Append(button.interactable ? " on" : " off").Append(button.handlerCount);
        text.Append('\n');
        foreach (var child in view.children) Print(child, printed, text);
    }

    /// <summary>The competition whose match screen is shown, or null.</summary>
    public CupStyleMatch? CupStyleShown => game.cupStyleCompetitions.FirstOrDefault(c => c.MatchScreen.shown);

    public void Dispose() => test.Dispose();
}
