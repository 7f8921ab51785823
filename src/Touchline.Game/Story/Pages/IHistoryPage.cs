using Touchline.Platform.Ui;

namespace Touchline.Story.Pages;

/// <summary>One tab of the history screen: its views, refilled from the book when shown or when the book changes.</summary>
public interface IHistoryPage
{
    View Root { get; }

    void Fill();
}
