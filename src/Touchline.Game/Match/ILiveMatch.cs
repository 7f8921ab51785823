namespace Touchline.Match;

/// <summary>A competition's match as a minute plays it: the eleven place by place, today's opponent, and what a goal does.</summary>
public interface ILiveMatch
{
    int Places { get; }

    /// <summary>The rating the place attacks and defends with; a place nobody fills in the league defends like a 0.</summary>
    int RatingAt(int place);

    bool IsFilled(int place);

    int OpponentStrength { get; }

    /// <summary>"Home" or "Away", seen from the club.</summary>
    string? Venue { get; }

    /// <summary>After an own goal is on the score.</summary>
    void ClubScored(int place);

    /// <summary>After the opponent's goal is on the score.</summary>
    void OpponentScored();
}
