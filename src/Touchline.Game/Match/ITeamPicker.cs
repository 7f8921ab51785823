using Touchline.Core;

namespace Touchline.Match;

/// <summary>Who picks the eleven before each match of every competition.</summary>
public interface ITeamPicker
{
    /// <summary>The manager's own eleven by place (null where he leaves one empty), or null for the classic drawn eleven.</summary>
    Player?[]? OwnEleven();

    /// <summary>Raised when the manager's eleven changes: a match picked for today and not yet started takes it at once.</summary>
    event Action? OwnElevenChanged;
}

/// <summary>No manager's choice: every match draws its classic eleven.</summary>
public sealed class DrawnEleven : ITeamPicker
{
    public static readonly DrawnEleven Instance = new();

    private DrawnEleven() { }

    public Player?[]? OwnEleven() => null;

    public event Action? OwnElevenChanged { add { } remove { } }
}
