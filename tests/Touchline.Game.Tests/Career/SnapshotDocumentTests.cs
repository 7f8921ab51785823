/*
 * Checks that SnapshotJson.ParseDocument refuses a key repeated within one JSON object, at the
 * root or deeper, and accepts the same key in separate objects.
 */
using System.Text.Json;
using Touchline.Career;

namespace Touchline.Tests.Career;

public sealed class SnapshotDocumentTests
{
    [Theory]
    [InlineData("{\"a\": 1, \"a\": 2}")]
    [InlineData("{\"parts\": {\"club\": {\"name\": \"x\", \"name\": \"y\"}}}")]
    [InlineData("{\"list\": [{\"k\": 1}, {\"k\": 1, \"k\": 2}]}")]
    public void AKeyTwiceInAnyObjectIsRefused(string text) =>
        Assert.Throws<JsonException>(() => SnapshotJson.ParseDocument(text).Dispose());

    [Fact]
    public void TheSameKeyInDifferentObjectsIsFine()
    {
        // Here "k" stands four times, each time in an object of its own.
        using var document = SnapshotJson.ParseDocument("{\"k\": {\"k\": 1}, \"list\": [{\"k\": 1}, {\"k\": 2}]}");
        Assert.Equal(1, document.RootElement.GetProperty("k").GetProperty("k").GetInt32());
    }
}
