using System.Reflection;

namespace Touchline.Platform;

/// <summary>The packaged texts ("Firstnames", "Lastnames") by name.</summary>
public sealed class TextResources
{
    private readonly Func<string, string?> lookup;

    private TextResources(Func<string, string?> lookup) => this.lookup = lookup;

    /// <summary>The resources embedded in the game library.</summary>
    public static TextResources Embedded() => FromAssembly(typeof(TextResources).Assembly);

    public static TextResources FromAssembly(Assembly assembly) => new(name =>
    {
        using var stream = assembly.GetManifestResourceStream(name);
        if (stream == null) return null;
        using var reader = new StreamReader(stream, new System.Text.UTF8Encoding(false));
        return reader.ReadToEnd();
    });

    /// <summary>The text of the named resource, or the empty text when there is none.</summary>
    public string Text(string name) => lookup(name) ?? "";
}
