/*
 * Plays a short real career once, in the constructor, and keeps the bytes of its save as the sound
 * file. Each Run then writes the damaged bytes it is given into a folder and lets SaveTrial start
 * a game there.
 */
using Touchline.Composition;
using Touchline.Core;
using Touchline.Persistence;
using Touchline.Platform;
using Touchline.Simulation;

namespace Touchline.Tests.Persistence;

/// <summary>A damaged season save alone in its folder, judged by <see cref="SaveTrial"/>.</summary>
public sealed class SaveFileTrial : IFileTrial
{
    public string FileName => SaveManager.FileName;

    public byte[] Sound { get; }

    public SaveFileTrial()
    {
        string folder = Directory.CreateTempSubdirectory("touchline-real-save-").FullName;
        var game = GameContext.Create(PlatformServices.Headless(3, folder), GameConfig.CreateDefault());
        game.Start();
        var player = new ScriptedPlayer(game);
        player.FoundClub("Hostile Albion", SeasonSimulator.ClubSwatch, 0.5f);
        player.AdvanceToLeagueMatch();
        player.FinishLeagueMatch();
        game.SeasonController.ResetSeason();
        game.SeasonController.ResetSeason();
        // Must come before the delete, as the file exists only in that folder.
        Sound = File.ReadAllBytes(Path.Combine(folder, SaveManager.FileName));
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// The null means that no backup lies beside the save.
    /// </summary>
    public TrialOutcome Run(string folder, byte[] damaged) => SaveTrial.Run(folder, path => File.WriteAllBytes(path, damaged), damaged, null);
}
