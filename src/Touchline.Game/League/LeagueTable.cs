using Touchline.Composition;
using Touchline.Core;
using Touchline.Platform;
using Touchline.Platform.Ui;
using Touchline.Screens;
using Touchline.Season;

namespace Touchline.League;

/// <summary>
/// The table of the own division: the division's clubs plus one row of the own club, one simulated result per
/// club after every league match of the own club, and the rows with their zone markers.
/// </summary>
public sealed class LeagueTable(RandomSource random, DivisionController div, GameInitalization game) : Controller
{
    public List<Club> clubsInLeague = [];
    private Club? myClub;
    public ImageView[] views = [];
    public ViewObject content = new("league-content", default);
    private SeasonController season = null!;

    public static readonly Rgba OwnClubText = Rgba.FromBytes(0, 255, 0);
    public static readonly Rgba OtherClubText = Rgba.FromBytes(255, 255, 255);
    public static readonly Rgba PromotionMarker = Rgba.FromBytes(0, 255, 0);
    public static readonly Rgba FirstEuropeanMarker = Rgba.FromBytes(0, 60, 255);
    public static readonly Rgba SecondEuropeanMarker = Rgba.FromBytes(255, 145, 0);
    public static readonly Rgba RelegationMarker = Rgba.FromBytes(255, 0, 0);
    public static readonly Rgba EvenRow = Rgba.FromBytes(39, 39, 39);
    public static readonly Rgba OddRow = Rgba.FromBytes(44, 44, 44);

    /// <summary>The own club's row as last added; it lives only in the table.</summary>
    public Club? MyClub => myClub;

    public void Connect(SeasonController season) => this.season = season;

    public void InitiateLeague()
    {
        clubsInLeague = [];
        if (div.DivisionClubs(div.currentDivision) is not { } clubs) return;
        clubsInLeague.AddRange(clubs);
        content.frame = content.frame with { height = div.currentDivision == 1 ? 718.5f : 1071.5f };
    }

    /// <summary>Puts back the rows of a resumed career, the own club's among them.</summary>
    public void Resume(List<Club> rows, Club? own)
    {
        clubsInLeague = rows;
        myClub = own;
    }

    public void AddOwnTeam()
    {
        myClub = new Club(game.clubName, 0, 0);
        clubsInLeague.Add(myClub);
        StartSort();
    }

    /// <summary>The order before the first match: by name, then by rating.</summary>
    public void StartSort()
    {
        clubsInLeague = [.. clubsInLeague.OrderBy(c => c.clubName, StringComparer.InvariantCulture).ThenBy(c => c.clubRating)];
        UpdateViews();
    }

    /// <summary>
    /// By points; level clubs by rating, so the own club (rating 0) sits below them, and clubs level in both keep
    /// their order. A new list each time, as the table's screens tell a new order by it; sorted by insertion,
    /// as after a matchday the table is nearly in order already.
    /// </summary>
    public void SortTeams()
    {
        var sorted = new List<Club>(clubsInLeague);
        for (int i = 1; i < sorted.Count; i++)
        {
            var club = sorted[i];
            int j = i - 1;
            for (; j >= 0 && Above(club, sorted[j]); j--) sorted[j + 1] = sorted[j];
            sorted[j + 1] = club;
        }
        clubsInLeague = sorted;
        UpdateViews();
    }

    /// <summary>The first row of the own club's name, looked up without a closure: every matchday asks.</summary>
    private Club? OwnRow()
    {
        for (int i = 0; i < clubsInLeague.Count; i++)
        {
            if (clubsInLeague[i].clubName == game.clubName) return clubsInLeague[i];
        }
        return null;
    }

    public static bool Above(Club a, Club b) => a.points > b.points || (a.points == b.points && a.clubRating > b.clubRating);

    /// <summary>Every club of the table gets one result against a randomly drawn entry; the own points are copied in.</summary>
    public void SimulateMatchday()
    {
        int n = clubsInLeague.Count;
        for (int i = 0; i < n; i++)
        {
            float a = random.Range(0.6f, 1.1f);
            int j = random.Range(0, n);
            float b = random.Range(0.9f, 1.1f);
            // Against the own club (rating 0) the ratio is unbounded; a club of rating 0 gets NaN or 0 and no points.
            float ratio = a * clubsInLeague[i].clubRating / (b * clubsInLeague[j].clubRating);
            if (ratio > 1.05f) clubsInLeague[i].points += 3;
            else if (ratio > 0.75f) clubsInLeague[i].points += 1;
        }
        if (OwnRow() is { } own) own.points = season.points;
        SortTeams();
    }

    public void UpdateViews()
    {
        int n = clubsInLeague.Count;
        string played = NumberText.Of(season.wins + season.draws + season.losses);
        for (int i = 0; i < views.Length; i++)
        {
            var row = views[i];
            var labels = row.Find<TextLabel>();
            var marker = row.Find<ImageView>()[1];
            if (i >= n)
            {
                row.Hide();
                marker.Hide();
                for (int k = 0; k < labels.Count; k++) labels[k].Hide();
                continue;
            }
            row.Show();
            marker.Show();
            // Indexed: a foreach over the list would allocate its enumerator for every row.
            for (int k = 0; k < labels.Count; k++) labels[k].Show();
            var club = clubsInLeague[i];
            labels[0].text = NumberText.Of(i + 1);
            labels[1].text = club.clubName ?? "";
            labels[2].text = played;
            labels[3].text = NumberText.Of(club.points);
            var textColor = club.clubName == game.clubName ? OwnClubText : OtherClubText;
            for (int k = 0; k < labels.Count; k++) labels[k].color = textColor;
            UpdateColors(i);
        }
    }

    public void UpdateColors(int i)
    {
        int n = clubsInLeague.Count;
        int d = div.currentDivision;
        var images = views[i].Find<ImageView>();
        var marker = images[1];
        if (ZoneColour(d, i, n) is { } colour) ShowMarker(marker, colour);
        else marker.Hide();
        images[0].color = i % 2 == 0 ? EvenRow : OddRow;
    }

    /// <summary>The marker colour of row i in a table of n clubs of division d, or null when the row has none.</summary>
    public static Rgba? ZoneColour(int d, int i, int n)
    {
        Rgba? colour = null;
        if (i <= 2 && d >= 2) colour = PromotionMarker;
        else if (i <= 3 && d == 1) colour = FirstEuropeanMarker;
        if (d <= 3 && i >= n - 3) colour = RelegationMarker;
        if (d == 1 && (i == 4 || i == 5)) colour = SecondEuropeanMarker;
        return colour;
    }

    private static void ShowMarker(ImageView marker, Rgba color)
    {
        marker.Show();
        marker.color = color;
    }

    /// <summary>The table for a new season: every club's strength moves a little, points back to 0, the own club added.</summary>
    public void ResetLeague()
    {
        RandomizeRatings();
        SetPointsToZero();
        div.SetClubsToLeague();
        InitiateLeague();
        AddOwnTeam();
        UpdateViews();
    }

    private void RandomizeRatings()
    {
        foreach (var club in div.clubs) club.clubRating = Math.Clamp(club.clubRating + random.Range(-30, 30), 0, 1180);
    }

    private void SetPointsToZero()
    {
        foreach (var club in clubsInLeague) club.points = 0;
    }
}
