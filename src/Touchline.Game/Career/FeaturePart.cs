using System.Text.Json.Serialization.Metadata;

namespace Touchline.Career;

/// <summary>
/// A feature's state in the snapshot, written as the feature's own capture, check and restore: the one line a
/// feature adds to the list of the snapshot's feature parts.
/// </summary>
/// <param name="name">What the player is told was reset when the stored state cannot be used, e.g. "the match feed".</param>
public sealed class FeaturePart<T>(string key, string name, JsonTypeInfo<T> typeInfo, Func<T> capture, Func<T, string?> problem, Action<T> apply)
    : SnapshotPart<T>(key, typeInfo), IFeatureSnapshotPart where T : class
{
    public string Name => name;

    protected override T Capture() => capture();

    protected override string? Problem(T state) => problem(state);

    protected override void Apply(T state) => apply(state);
}
