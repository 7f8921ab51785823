/*
 * Follows one youth prospect from the intake, through a slot freed by a sale, to the career opened
 * for him in the history book.
 */
using Touchline.Composition;
using Touchline.Platform;
using Touchline.Squad;
using Touchline.Story;

namespace Touchline.Tests.Story;

public sealed class AcademyCareerTests
{
    [Fact]
    public void AProspectSignedFromTheAcademyStartsHisCareerAsAnAcademyPlayer()
    {
        using var test = new TestGame().Found();
        var game = test.game;
        new ScriptedPlayer(game).PlayUntil(() => game.YouthAcademy.intakeDone, "youth intake");
        var prospect = game.YouthAcademy.prospects[0];
        var squad = game.SquadManagement;
        // Room for him: one of his position sold through the squad card's button while the window is open.
        int sold = Array.FindLastIndex(squad.players, p => p.playerPosition == prospect.position);
        // Signing needs an empty slot of his position; the next line confirms that the sale went
        // through.
        game.PlayerController.CheckPlayerCount(sold);
        Assert.False(SquadSlot.IsFilled(squad.players[sold]));

        game.YouthAcademy.Sign(0);

        // Looking in the sold slot also proves that the prospect took that very place.
        var career = game.Story.Book.OpenCareerIn(sold);
        Assert.NotNull(career);
        Assert.Equal((prospect.name, JoinKind.Academy, 1), (career.name, career.joined, career.joinedSeason));
    }
}
