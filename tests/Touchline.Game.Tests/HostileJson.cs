using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Touchline.Platform;

namespace Touchline.Tests;

/// <summary>
/// Seeded damage to any JSON file of the game: flipped bytes, a cut, a key removed or written twice, and, at a
/// place of the tree picked evenly, a value of another kind: a non-number where a number is, a string in an
/// array, anything in place of anything. <see cref="Every"/> walks the tree and makes each such change in turn.
/// </summary>
public sealed class HostileJson(ulong seed)
{
    public static readonly string[] Kinds = ["bytes", "truncation", "key removed", "key repeated", "non-number", "string in array", "wrong type"];

    private static readonly Func<JsonNode?>[] NonNumbers = [() => null, () => "7", () => "x", () => true, () => new JsonArray(), () => new JsonObject()];
    private static readonly Func<JsonNode?>[] Anything = [.. NonNumbers, () => 0, () => -1, () => 2147483648L, () => 1e40, () => 0.5, () => new string('x', 5000)];

    private readonly SeededRandomSource random = new(seed);

    /// <summary>One damaged copy and what was done to it.</summary>
    public (string kind, byte[] bytes) Mutate(byte[] sound)
    {
        string kind = Kinds[random.Range(0, Kinds.Length)];
        if (kind == "bytes")
        {
            var bytes = (byte[])sound.Clone();
            for (int flips = random.Range(1, 9); flips > 0; flips--) bytes[random.Range(0, bytes.Length)] = (byte)random.Range(0, 256);
            return (kind, bytes);
        }
        if (kind == "truncation") return (kind, sound[..random.Range(0, sound.Length)]);
        var root = JsonNode.Parse(sound)!;
        var places = Places(root);
        var (node, _) = places[random.Range(0, places.Count)];
        switch (kind)
        {
            case "key removed" or "key repeated":
                var named = places.Where(p => p.node?.Parent is JsonObject).ToList();
                if (named.Count == 0) return (kind, sound);
                var target = named[random.Range(0, named.Count)].node!;
                if (kind == "key repeated") return (kind, WithKeyTwice(root, target));
                ((JsonObject)target.Parent!).Remove(target.GetPropertyName());
                break;
            case "non-number":
                var numbers = places.Where(p => p.node is JsonValue v && v.GetValueKind() == JsonValueKind.Number).ToList();
                if (numbers.Count == 0) return (kind, sound);
                Replace(numbers[random.Range(0, numbers.Count)].node!, NonNumbers[random.Range(0, NonNumbers.Length)]());
                break;
            case "string in array":
                var arrays = places.Where(p => p.node is JsonArray).Select(p => (JsonArray)p.node!).ToList();
                if (arrays.Count == 0) return (kind, sound);
                StringInto(arrays[random.Range(0, arrays.Count)], random.Range(0, 2) == 0);
                break;
            default:
                if (node == null || node == root) return (kind, Encoding.UTF8.GetBytes("\"x\""));
                Replace(node, Anything[random.Range(0, Anything.Length)]());
                break;
        }
        return (kind, Encoding.UTF8.GetBytes(root.ToJsonString()));
    }

    /// <summary>One change of <see cref="EveryChange"/>: the place in the tree (document order) and what is done there.</summary>
    /// <param name="shape">The place's path with every index left out: the same field of each player is one shape.</param>
    public readonly record struct Change(int place, string shape, string what, Func<JsonNode?>? value);

    /// <summary>
    /// Each value of the tree in turn: every number as each non-number, every array with a string in its first
    /// place and one added, every other value as each value of another kind, every key removed.
    /// </summary>
    public static IReadOnlyList<Change> EveryChange(byte[] sound)
    {
        var changes = new List<Change>();
        var places = Places(JsonNode.Parse(sound)!);
        for (int i = 1; i < places.Count; i++)
        {
            var node = places[i].node;
            string shape = Index.Replace(node?.GetPath() ?? places[i].parent!.GetPath() + "[]", "[]");
            var kinds = node is JsonValue v && v.GetValueKind() == JsonValueKind.Number ? NonNumbers : Anything;
            foreach (var kind in kinds) changes.Add(new Change(i, shape, "replaced", kind));
            if (node is JsonArray)
            {
                changes.Add(new Change(i, shape, "starts with a string", null));
                changes.Add(new Change(i, shape, "ends with a string", null));
            }
            if (places[i].parent is JsonObject) changes.Add(new Change(i, shape, "removed", null));
        }
        return changes;
    }

    /// <summary>The sound file with one change made, and where.</summary>
    public static (string what, byte[] bytes) Apply(byte[] sound, Change change)
    {
        var root = JsonNode.Parse(sound)!;
        var (node, parent) = Places(root)[change.place];
        string path = node?.GetPath() ?? parent!.GetPath() + "[null]";
        string what = change.what;
        switch (change.what)
        {
            case "replaced":
                var value = change.value!();
                string text = value?.ToJsonString() ?? "null";
                what = "= " + (text.Length < 20 ? text : "a long value");
                if (node != null) Replace(node, value);
                else if (parent is JsonArray a) a[a.IndexOf(null)] = value;
                else if (parent is JsonObject o) o[o.First(p => p.Value == null).Key] = value;
                break;
            case "starts with a string" or "ends with a string":
                StringInto((JsonArray)node!, change.what.StartsWith("starts", StringComparison.Ordinal));
                break;
            default:
                if (node != null) ((JsonObject)parent!).Remove(node.GetPropertyName());
                break;
        }
        return (path + " " + what, Encoding.UTF8.GetBytes(root.ToJsonString()));
    }

    private static readonly System.Text.RegularExpressions.Regex Index = new(@"\[\d+\]");

    /// <summary>
    /// One change at every shape of the tree (each key of the file, each field of the list entries) at a seeded
    /// place of that shape: a non-number in every numeric field, a string in every list, a value of another kind
    /// everywhere else. Removed keys are the random damage's.
    /// </summary>
    public static IEnumerable<(string what, byte[] bytes)> EveryShape(byte[] sound, ulong seed)
    {
        var random = new SeededRandomSource(seed);
        foreach (var group in EveryChange(sound).Where(c => c.what != "removed").GroupBy(c => c.shape))
        {
            var changes = group.ToList();
            // A list gets its string; a number or anything else one of the values of another kind.
            if (changes.Any(c => c.what != "replaced")) changes = [.. changes.Where(c => c.what != "replaced")];
            yield return Apply(sound, changes[random.Range(0, changes.Count)]);
        }
    }

    private static void StringInto(JsonArray array, bool first)
    {
        if (first && array.Count > 0) array[0] = "x";
        else array.Add("x");
    }

    /// <summary>Every node of the tree, the root first, in document order; a JSON null is listed with its place.</summary>
    private static List<(JsonNode? node, JsonNode? parent)> Places(JsonNode root)
    {
        var places = new List<(JsonNode?, JsonNode?)>();
        void Walk(JsonNode? node, JsonNode? parent)
        {
            places.Add((node, parent));
            if (node is JsonObject o) foreach (var (_, child) in o) Walk(child, o);
            else if (node is JsonArray a) foreach (var child in a) Walk(child, a);
        }
        Walk(root, null);
        return places;
    }

    private static void Replace(JsonNode node, JsonNode? with)
    {
        switch (node.Parent)
        {
            case JsonObject o: o[node.GetPropertyName()] = with; break;
            case JsonArray a: a[node.GetElementIndex()] = with; break;
        }
    }

    /// <summary>The text with one key written a second time, its value repeated, as no JSON object model can hold it.</summary>
    private static byte[] WithKeyTwice(JsonNode root, JsonNode target)
    {
        var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { SkipValidation = true }))
        {
            void Write(JsonNode? node)
            {
                switch (node)
                {
                    case JsonObject o:
                        writer.WriteStartObject();
                        foreach (var (name, child) in o)
                        {
                            writer.WritePropertyName(name);
                            Write(child);
                            if (ReferenceEquals(child, target))
                            {
                                writer.WritePropertyName(name);
                                Write(child);
                            }
                        }
                        writer.WriteEndObject();
                        break;
                    case JsonArray a:
                        writer.WriteStartArray();
                        foreach (var child in a) Write(child);
                        writer.WriteEndArray();
                        break;
                    case null:
                        writer.WriteNullValue();
                        break;
                    default:
                        node.WriteTo(writer);
                        break;
                }
            }
            Write(root);
        }
        return buffer.ToArray();
    }
}
