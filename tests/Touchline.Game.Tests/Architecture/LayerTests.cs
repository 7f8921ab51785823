using Touchline.Composition;

namespace Touchline.Tests.Architecture;

/// <summary>
/// The layers hold in the compiled game: platform, core rules, features, screens, composition, each using only
/// those below it. A new namespace must be given its layer before it builds green.
/// </summary>
public class LayerTests
{
    private static readonly IReadOnlyList<TypeReferences.Reference> References =
        TypeReferences.In(typeof(GameContext).Assembly.Location);

    [Fact]
    public void Every_namespace_of_the_game_has_a_layer()
    {
        var unplaced = References.SelectMany(r => new[] { r.fromNamespace, r.toNamespace })
            .Where(ns => ns.StartsWith("Touchline", StringComparison.Ordinal) && Layers.Of(ns) == 0)
            .Distinct().Order().ToList();
        Assert.True(unplaced.Count == 0, "Namespaces without a layer:\n" + string.Join("\n", unplaced));
    }

    [Fact]
    public void No_type_uses_a_layer_above_its_own()
    {
        var upward = References
            .Where(r => Layers.Of(r.toNamespace) > Layers.Of(r.fromNamespace))
            .Select(r => $"{r.from} ({Layers.Name(Layers.Of(r.fromNamespace))}) uses {r.to} ({Layers.Name(Layers.Of(r.toNamespace))})")
            .Order().ToList();
        Assert.True(upward.Count == 0, "References up a layer (" + upward.Count + "):\n" + string.Join("\n", upward));
    }
}
