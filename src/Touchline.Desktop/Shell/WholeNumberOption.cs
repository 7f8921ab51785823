/*
 * Builds command-line options that share Parse, which returns the number or records an error on
 * the result and returns null. Where the option's type cannot be null, that null becomes zero, so
 * the recorded error alone tells a bad value from a real 0.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using System.Numerics;

namespace Touchline.Desktop.Shell;

/// <summary>Options that take a whole number; one that is not says so in plain words, not by the type's name.</summary>
internal static class WholeNumberOption
{
    public static Option<T> Required<T>(string name, string description) where T : struct, IBinaryInteger<T>, IMinMaxValue<T> =>
        new(name) { Description = description, Required = true, CustomParser = result => Parse<T>(name, result) ?? default };

    public static Option<T> WithDefault<T>(string name, string description, T fallback) where T : struct, IBinaryInteger<T>, IMinMaxValue<T> =>
        new(name) { Description = description, DefaultValueFactory = _ => fallback, CustomParser = result => Parse<T>(name, result) ?? default };

    public static Option<T?> Optional<T>(string name, string description) where T : struct, IBinaryInteger<T>, IMinMaxValue<T> =>
        new(name) { Description = description, CustomParser = result => Parse<T>(name, result) };

    private static T? Parse<T>(string name, ArgumentResult result) where T : struct, IBinaryInteger<T>, IMinMaxValue<T>
    {
        string text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        // Spaces, separators and decimals fail here, as does a number outside T's range: "1,000"
        // for an int, "-1" for a ulong.
        if (T.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)) return value;
        // Unsigned types have a minimum of zero and get the range; an int's message goes without.
        string range = T.IsZero(T.MinValue) ? FormattableString.Invariant($" from 0 to {T.MaxValue}") : "";
        result.AddError($"{name} takes a whole number{range}, not '{text}'.");
        return null;
    }
}
