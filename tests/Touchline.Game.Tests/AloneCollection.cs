namespace Touchline.Tests;

/// <summary>Tests that measure the process itself run after the others, one at a time.</summary>
[CollectionDefinition(nameof(AloneCollection), DisableParallelization = true)]
public sealed class AloneCollection;
