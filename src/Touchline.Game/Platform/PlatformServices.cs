namespace Touchline.Platform;

// Named PlatformServices, not Platform: a type may not share its name with the Touchline.Platform namespace.
/// <summary>Everything the game takes from the outside world, bundled so that a host can swap any of it.</summary>
public sealed class PlatformServices(RepeatingTimer timer, RandomSource random, TextResources resources, DataDirectory dataDirectory, Log log, AdService ads, RandomSource? featureRandom = null)
{
    public readonly RepeatingTimer timer = timer;
    /// <summary>The classic rules' draws, in their order; nothing else draws from it.</summary>
    public readonly RandomSource random = random;
    /// <summary>Every draw of a feature beyond the classic rules (scorelines of other clubs, prospects, ...).</summary>
    public readonly RandomSource featureRandom = featureRandom ?? SeededRandomSource.ForFeatures(0);
    public readonly TextResources resources = resources;
    public readonly DataDirectory dataDirectory = dataDirectory;
    public readonly Log log = log;
    public readonly AdService ads = ads;

    /// <summary>A host without a window: manual timer, seeded draws, recording log, advertisements only recorded.</summary>
    public static PlatformServices Headless(ulong seed, string dataDirectory) => Headless(seed, new DataDirectory(dataDirectory));

    /// <summary>The same over a data folder of the caller's, such as a scratch one.</summary>
    public static PlatformServices Headless(ulong seed, DataDirectory dataDirectory) =>
        new(new RepeatingTimer(), new SeededRandomSource(seed), TextResources.Embedded(), dataDirectory, new Log(), new AdService(), SeededRandomSource.ForFeatures(seed));

    /// <summary>A host without a window that draws from the given source, such as a test's scripted draws.</summary>
    public static PlatformServices Headless(RandomSource random, string dataDirectory) =>
        new(new RepeatingTimer(), random, TextResources.Embedded(), new DataDirectory(dataDirectory), new Log(), new AdService());

    /// <summary>The desktop host: the same services with the log echoed to stderr.</summary>
    public static PlatformServices Desktop(ulong seed, DataDirectory dataDirectory) =>
        new(new RepeatingTimer(), new SeededRandomSource(seed), TextResources.Embedded(), dataDirectory, new Log(Console.Error), new AdService(), SeededRandomSource.ForFeatures(seed));
}
