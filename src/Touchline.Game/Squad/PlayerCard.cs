using Touchline.Platform.Ui;

namespace Touchline.Squad;

/// <summary>Fills a squad or market card: its labels name, info line, rating, potential and age, and its position marker.</summary>
public static class PlayerCard
{
    public static void Show(ViewObject card, string name, string info, string rating, string potential, string age, Rgba marker)
    {
        var labels = card.Labels();
        labels[0].text = name;
        labels[1].text = info;
        labels[2].text = rating;
        labels[3].text = potential;
        labels[4].text = age;
        card.Images()[1].color = marker;
    }

    /// <summary>The potential text a card shows.</summary>
    public static string Potential(ViewObject card) => card.Labels()[3].text;
}
