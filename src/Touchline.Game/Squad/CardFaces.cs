using Touchline.Platform.Ui;

namespace Touchline.Squad;

/// <summary>
/// What each card of a grid is to show, kept as figures and turned into text only when the grid can be seen or
/// a card is read: the market is redrawn every day, mostly while nobody looks at it.
/// </summary>
public sealed class CardFaces<TFace> where TFace : struct
{
    private readonly PlayerCard[] cards;
    private readonly TFace[] faces;
    private readonly bool[] stale;
    private readonly Action<PlayerCard, TFace> write;
    private int staleCount;

    public CardFaces(ViewObject[] views, Action<PlayerCard, TFace> write)
    {
        this.write = write;
        cards = new PlayerCard[views.Length];
        faces = new TFace[views.Length];
        stale = new bool[views.Length];
        for (int i = 0; i < views.Length; i++)
        {
            cards[i] = new PlayerCard(views[i]);
            int card = i;
            views[i].catchUp = () => Write(card);
        }
    }

    public int Count => cards.Length;

    /// <summary>Card i is to show this face; it is written when seen or read.</summary>
    public void Set(int i, in TFace face)
    {
        faces[i] = face;
        if (stale[i]) return;
        stale[i] = true;
        staleCount++;
    }

    /// <summary>The face card i is yet to show, when it has not been written since it changed.</summary>
    public bool TryPending(int i, out TFace face)
    {
        face = faces[i];
        return stale[i];
    }

    public void Write(int i)
    {
        if (!stale[i]) return;
        stale[i] = false;
        staleCount--;
        write(cards[i], faces[i]);
    }

    /// <summary>Writes every card whose face changed since it was last written.</summary>
    public void WriteAll()
    {
        if (staleCount == 0) return;
        for (int i = 0; i < cards.Length; i++) Write(i);
    }
}
