namespace Touchline.Career.Parts;

/// <summary>A button as a resumed career finds it: what it is armed with, its caption and whether it can be pressed.</summary>
public sealed class ButtonState
{
    public const string Unarmed = "none";
    public const string StartsTheMatch = "start";
    public const string LeavesTheScreen = "leave";

    public string? armed;
    public string? caption;
    public bool interactable;

    public bool IsSound() => armed is Unarmed or StartsTheMatch or LeavesTheScreen && caption is { Length: <= MatchScreenState.MaxTextLength };
}
