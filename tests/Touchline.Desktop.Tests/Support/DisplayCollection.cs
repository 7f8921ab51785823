namespace Touchline.Desktop.Tests.Support;

/// <summary>The tests that open windows share one display and run one after another.</summary>
[CollectionDefinition(Name)]
public sealed class DisplayCollection : ICollectionFixture<VirtualDisplay>, ICollectionFixture<SceneShots>
{
    public const string Name = "display";
}
