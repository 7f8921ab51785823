using Touchline.Platform.Ui;

namespace Touchline.Squad;

/// <summary>A squad or market card's parts, found once: its labels name, info line, rating, potential and age, and its position marker.</summary>
public sealed class PlayerCard
{
    private readonly TextLabel name, info, rating, potential, age;
    private readonly ImageView marker;

    public PlayerCard(ViewObject card)
    {
        var labels = card.Labels();
        (name, info, rating, potential, age) = (labels[0], labels[1], labels[2], labels[3], labels[4]);
        marker = card.Images()[1];
    }

    public void Show(string name, string info, string rating, string potential, string age, Rgba marker)
    {
        this.name.text = name;
        this.info.text = info;
        this.rating.text = rating;
        this.potential.text = potential;
        this.age.text = age;
        this.marker.color = marker;
    }

    /// <summary>Fills a card that is drawn seldom enough to look its parts up each time.</summary>
    public static void Show(ViewObject card, string name, string info, string rating, string potential, string age, Rgba marker) =>
        new PlayerCard(card).Show(name, info, rating, potential, age, marker);

    /// <summary>The potential text a card shows, brought up to date first if it is written lazily.</summary>
    public static string Potential(ViewObject card) => card.Labels()[3].text;
}
