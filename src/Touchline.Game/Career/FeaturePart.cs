using System.Text.Json.Serialization.Metadata;

namespace Touchline.Career;

/// <summary>
/// A feature's state in the snapshot, written as the feature's own capture, check and restore: the one line a
/// feature adds to <see cref="CareerSnapshot.Parts"/>.
/// </summary>
public sealed class FeaturePart<T>(string key, JsonTypeInfo<T> typeInfo, Func<T> capture, Func<T, string?> problem, Action<T> apply)
    : SnapshotPart<T>(key, typeInfo) where T : class
{
    protected override T Capture() => capture();

    protected override string? Problem(T state) => problem(state);

    protected override void Apply(T state) => apply(state);
}
