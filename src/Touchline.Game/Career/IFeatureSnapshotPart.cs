namespace Touchline.Career;

/// <summary>
/// A part of a feature beyond the core. Unlike the core's parts it may be missing or unusable on its own: the
/// feature then goes on as the start-up left it and the rest of the snapshot is still used.
/// </summary>
public interface IFeatureSnapshotPart : ISnapshotPart
{
    /// <summary>The feature in the player's words, for the notice that it was reset.</summary>
    string Name { get; }
}
