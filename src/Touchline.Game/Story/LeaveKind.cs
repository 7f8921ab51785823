namespace Touchline.Story;

/// <summary>How a player left the club; <see cref="Unrecorded"/> when a loaded squad no longer held him.</summary>
public enum LeaveKind { Stayed, Sold, Retired, Unrecorded }
