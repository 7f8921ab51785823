/*
 * Turns a namespace into a layer number by looking it up in one table of prefixes. LayerTests
 * calls Of on both ends of each reference and compares the two numbers, then uses Name to word its
 * failure messages. A namespace that no prefix covers gets 0, which one of those tests reports as
 * unplaced.
 */
namespace Touchline.Tests.Architecture;

/// <summary>
/// The game's layers from the bottom up. A namespace belongs to the layer of its longest listed prefix; each layer
/// may use those below it and never those above.
/// </summary>
public static class Layers
{
    /// <summary>
    /// The order of the values is the rule itself, since LayerTests finds an upward reference with
    /// a plain greater-than. They start at 1 because Of answers 0 for an unlisted namespace.
    /// </summary>
    public const int Platform = 1, CoreRules = 2, Features = 3, Screens = 4, Composition = 5;

    /// <summary>
    /// Rows may stand in any order, as length decides between matches: Touchline.Match.Feed (20
    /// characters) beats Touchline.Match (15).
    /// </summary>
    private static readonly (string prefix, int layer)[] Map =
    [
        ("Touchline.Platform", Platform),

        ("Touchline.Core", CoreRules),
        ("Touchline.Events", CoreRules),
        ("Touchline.Match", CoreRules),
        ("Touchline.League", CoreRules),
        ("Touchline.Squad", CoreRules),
        ("Touchline.Cups", CoreRules),
        ("Touchline.Season", CoreRules),
        ("Touchline.Facilities", CoreRules),
        ("Touchline.Persistence", CoreRules),
        ("Touchline.Screens", CoreRules),

        ("Touchline.Match.Feed", Features),
        ("Touchline.Match.Pause", Features),
        ("Touchline.Match.Opponents", Features),
        ("Touchline.Match.Statistics", Features),
        ("Touchline.Match.Substitutions", Features),
        ("Touchline.Match.OtherResults", Features),
        ("Touchline.Match.Pitch", Features),
        ("Touchline.League.Records", Features),
        ("Touchline.Squad.Tallies", Features),
        ("Touchline.Academy", Features),
        ("Touchline.Career", Features),
        ("Touchline.Difficulty", Features),
        ("Touchline.Feedback", Features),
        ("Touchline.Pace", Features),
        ("Touchline.Preferences", Features),
        ("Touchline.Story", Features),
        ("Touchline.Team", Features),
        ("Touchline.News", Features),
        ("Touchline.Finances", Features),
        ("Touchline.Offers", Features),
        ("Touchline.Fixtures", Features),

        ("Touchline.Layout", Screens),
        ("Touchline.Help", Screens),
        ("Touchline.Story.Pages", Screens),
        ("Touchline.Story.Charts", Screens),
        ("Touchline.News.Pages", Screens),
        ("Touchline.Finances.Pages", Screens),
        ("Touchline.Offers.Pages", Screens),
        ("Touchline.Fixtures.Pages", Screens),

        ("Touchline.Composition", Composition),
        ("Touchline.Simulation", Composition),
    ];

    /// <summary>
    /// The fallback is reached for 0, as when an unlisted namespace uses a listed one and so shows
    /// up as an upward reference.
    /// </summary>
    public static string Name(int layer) => layer switch
    {
        Platform => "platform",
        CoreRules => "core rules",
        Features => "features",
        Screens => "screens",
        Composition => "composition",
        _ => "no layer",
    };

    /// <summary>The layer of a namespace of the game, or 0 when no prefix lists it.</summary>
    public static int Of(string ns)
    {
        int best = 0, bestLength = -1;
        foreach (var (prefix, layer) in Map)
        {
            // The added dot keeps a prefix to whole name segments: Touchline.Matchday would not
            // match Touchline.Match, while Touchline.Match.Feed does.
            bool matches = ns == prefix || ns.StartsWith(prefix + ".", StringComparison.Ordinal);
            if (matches && prefix.Length > bestLength) (best, bestLength) = (layer, prefix.Length);
        }
        return best;
    }
}
