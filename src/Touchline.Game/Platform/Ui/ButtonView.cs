namespace Touchline.Platform.Ui;

/// <summary>A clickable panel; its caption is its first label.</summary>
public sealed class ButtonView(string name, Rect frame, Rgba color) : ImageView(name, frame, color)
{
    public bool interactable = true;
    /// <summary>May be carried onto another button (the router reports the drop); it does not scroll its list.</summary>
    public bool draggable;

    /// <summary>
    /// Why a press would be refused now, or null. While set the button looks disabled and says why under the
    /// pointer; its handlers still run when pressed, so the game's own rules decide what happens.
    /// </summary>
    public string? refusal;

    /// <summary>True when the button looks pressable: interactable and nothing refuses it.</summary>
    public bool LooksEnabled => interactable && refusal == null;
    // Replaced, never changed in place: a click runs the handlers it started with, even when one re-arms the button.
    private Action[] handlers = [];

    public TextLabel? caption => Find<TextLabel>().FirstOrDefault();

    public int handlerCount => handlers.Length;

    public void AddClickHandler(Action handler) => handlers = [.. handlers, handler];

    public void RemoveAllClickHandlers() => handlers = [];

    /// <summary>True when the one handler is exactly this one.</summary>
    public bool HasOnlyHandler(Action handler) => handlers is [var only] && only == handler;

    /// <summary>Runs the handlers in order when interactable; a handler may re-arm the button.</summary>
    public void Click()
    {
        if (!interactable) return;
        foreach (var handler in handlers) handler();
    }

    /// <summary>Removes every handler, adds the one and sets the caption.</summary>
    public void Arm(Action handler, string captionText)
    {
        // Armed every day with the same handler: keep it rather than build its list again.
        if (!HasOnlyHandler(handler)) handlers = [handler];
        if (caption is { } label) label.text = captionText;
    }
}
