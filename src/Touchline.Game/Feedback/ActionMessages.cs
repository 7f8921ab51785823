using Touchline.Core;
using Touchline.Events;
using Touchline.Platform;

namespace Touchline.Feedback;

/// <summary>Says in a toast what a signing or a sale did, and why a refused press did nothing.</summary>
public sealed class ActionMessages
{
    private readonly Toasts toasts;
    private readonly RepeatingTimer timer;

    public ActionMessages(Toasts toasts, RepeatingTimer timer, GameEvents events)
    {
        this.toasts = toasts;
        this.timer = timer;
        events.SquadChanged += OnSquadChanged;
    }

    /// <summary>Listens to the screens' refused presses; called once the layout exists.</summary>
    public void Attach(Platform.Ui.InputRouter router) => router.RefusedClick += (_, reason) => Show(reason);

    public void Show(string line) => toasts.Show(line, timer.time);

    private void OnSquadChanged(SquadChange change)
    {
        if (change.name == Player.EmptySlot) return;
        if (change.reason == SquadChangeReason.Bought) Show("Signed " + change.name + " for " + MoneyText.Amount(change.value));
        else if (change.reason == SquadChangeReason.Sold) Show("Sold " + change.name + " for " + MoneyText.Amount(change.value));
    }
}
