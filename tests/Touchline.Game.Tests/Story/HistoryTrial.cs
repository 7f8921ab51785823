using Touchline.Composition;
using Touchline.Persistence;
using Touchline.Story;
using Touchline.Story.Book;
using Touchline.Tests.Persistence;

namespace Touchline.Tests.Story;

/// <summary>
/// A damaged history book beside its club's sound season save. A book the game takes must hold what the
/// history's checks allow and be written again at the next season end as a book that reads back; one it does
/// not take must be kept aside whole while the club goes on.
/// </summary>
public sealed class HistoryTrial : IFileTrial
{
    private readonly byte[] save;

    // The first block holds a short career's whole book.
    public string FileName { get; } = new BlockNames(BookBlocks.Of(1)).File;

    public byte[] Sound { get; }

    /// <summary>A club two season ends in.</summary>
    public HistoryTrial()
    {
        using var source = new TestGame(7).Found("Storied Athletic");
        var player = new ScriptedPlayer(source.game);
        player.PlaySeason();
        player.PlaySeason();
        save = File.ReadAllBytes(Path.Combine(source.directory, SaveManager.FileName));
        Sound = File.ReadAllBytes(Path.Combine(source.directory, FileName));
    }

    public TrialOutcome Run(string folder, byte[] damaged)
    {
        File.WriteAllBytes(Path.Combine(folder, SaveManager.FileName), save);
        File.WriteAllBytes(Path.Combine(folder, FileName), damaged);
        GameContext game;
        try
        {
            game = FileTrials.Started(folder, 7);
        }
        catch (Exception e)
        {
            return new TrialOutcome(false, "the start crashed: " + e.GetType().Name + ": " + e.Message, null, null);
        }
        bool taken = FileTrials.InPlace(folder, FileName, damaged);
        try
        {
            if (!game.GameInitalization.clubExists) return new TrialOutcome(taken, null, "the season save did not go on", null);
            if (HistoryCheck.Problem(game.Story.Book) is { } impossible) return new TrialOutcome(taken, null, "it took a book its checks refuse: " + impossible, null);
            game.SeasonController.ResetSeason();
            var written = HistoryJson.ParseBook(File.ReadAllText(Path.Combine(folder, FileName)));
            if (HistoryCheck.Problem(written) is { } problem) return new TrialOutcome(taken, null, "its next book is refused: " + problem, null);
        }
        catch (Exception e)
        {
            return new TrialOutcome(taken, "playing on crashed: " + e.GetType().Name + ": " + e.Message, null, null);
        }
        bool kept = taken || FileTrials.Kept(folder, FileName, damaged);
        return new TrialOutcome(taken, null, null, kept ? null : "the damaged book's bytes are gone");
    }
}
