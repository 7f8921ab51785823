/*
 * Turns the text of a sound save into one damaged copy per call to Mutate. Byte flips, cuts and
 * the repeated key work on the raw text or its bytes, since a parsed tree could not hold such
 * damage. The rest goes through Structural, which parses the JSON, picks a place in the tree,
 * changes it and writes the tree out again. One seeded generator feeds all choices, so the damage
 * depends on the order of draws, and an added draw changes everything after it.
 */
using System.Text;
using System.Text.Json.Nodes;
using Touchline.Platform;

namespace Touchline.Tests.Persistence;

/// <summary>
/// Seeded damage to the text of a real save: flipped bytes, a cut, renamed or repeated keys, values of another
/// kind, edge numbers, arrays grown or shrunk and strings stretched. The same seed gives the same damage.
/// </summary>
public sealed class SaveMutator(ulong seed)
{
    /// <summary>
    /// The order matters: Structural draws from indexes 2 to 5, the four kinds it can apply to a
    /// tree. A kind inserted or moved here shifts that range.
    /// </summary>
    public static readonly string[] Kinds = ["bytes", "truncation", "key", "type", "number", "size", "several"];

    private static readonly double[] EdgeNumbers =
        [0, -1, 1, 2, 5, 6, 99, 100, 1180, 1181, int.MaxValue, int.MinValue, 2147483648d, -2147483649d, 1e40, -1e40, 0.5, 1.0000001, -0.0000001, 1e-45];

    private readonly SeededRandomSource random = new(seed);

    /// <summary>One damaged copy of the save, and the kind of damage done.</summary>
    public (string kind, byte[] bytes) Mutate(string json)
    {
        string kind = Kinds[random.Range(0, Kinds.Length)];
        // A cut keeps between zero bytes and all but the last, and may split a character. A
        // quarter of the "key" draws replace the closing brace with a second "season" entry, which
        // needs the save to end exactly in that brace. The other "key" draws fall through to the
        // last arm.
        return (kind, kind switch
        {
            "bytes" => FlipBytes(Encoding.UTF8.GetBytes(json)),
            "truncation" => Encoding.UTF8.GetBytes(json)[..random.Range(0, Encoding.UTF8.GetByteCount(json))],
            "key" when random.Range(0, 4) == 0 => Encoding.UTF8.GetBytes(json[..^1] + ",\"season\":" + random.Range(-3, 40) + "}"),
            "several" => Encoding.UTF8.GetBytes(Structural(json, random.Range(2, 5))),
            _ => Encoding.UTF8.GetBytes(Structural(json, 1, kind)),
        });
    }

    private byte[] FlipBytes(byte[] bytes)
    {
        int flips = random.Range(1, 9);
        // Writes into the array made for this call. A draw may repeat a position or the value
        // already there, so fewer bytes than drawn may really change.
        for (int i = 0; i < flips; i++) bytes[random.Range(0, bytes.Length)] = (byte)random.Range(0, 256);
        return bytes;
    }

    private string Structural(string json, int times, string? only = null)
    {
        var root = JsonNode.Parse(json)!;
        for (int i = 0; i < times; i++)
        {
            string kind = only ?? Kinds[random.Range(2, 6)];
            // Collected anew each round, because the round before may have removed or replaced
            // nodes.
            var places = new List<(JsonNode parent, string? key, int index)>();
            Collect(root, places);
            // Each key is as likely as any other, so that the few top-level fields are hit as often as the many squad fields.
            var keys = places.Select(p => p.key ?? "[]").Distinct().ToArray();
            string pickedKey = keys[random.Range(0, keys.Length)];
            var ofKey = places.Where(p => (p.key ?? "[]") == pickedKey).ToArray();
            var (parent, key, index) = ofKey[random.Range(0, ofKey.Length)];
            switch (kind)
            {
                // An array element has no name to change, so when one is picked for this kind the
                // round does nothing.
                case "key" when key != null:
                    var value = parent[key];
                    // Removed first because a node can have only one parent. If the new name is
                    // already taken, the value is dropped and the field is simply missing.
                    parent.AsObject().Remove(key);
                    string renamed = random.Range(0, 2) == 0 ? key.ToUpperInvariant() : key + "x";
                    if (!parent.AsObject().ContainsKey(renamed)) parent.AsObject()[renamed] = value;
                    break;
                case "type":
                    Set(parent, key, index, random.Range(0, 6) switch
                    {
                        0 => null,
                        1 => JsonValue.Create("text"),
                        2 => JsonValue.Create(true),
                        3 => new JsonArray(),
                        4 => new JsonObject(),
                        _ => JsonValue.Create("123"),
                    });
                    break;
                case "number":
                    double number = random.Range(0, 3) == 0 ? random.Range(-1000, 1000) : EdgeNumbers[random.Range(0, EdgeNumbers.Length)];
                    // Whole numbers small enough for a long are stored as integers. 1e40 is whole
                    // too but would not fit, so it stays a double, as 0.5 does.
                    Set(parent, key, index, number == Math.Floor(number) && Math.Abs(number) < 1e18 ? JsonValue.Create((long)number) : JsonValue.Create(number));
                    break;
                case "size":
                    // Picks its own target from the whole tree and ignores the place chosen above.
                    Resize(root);
                    break;
            }
        }
        return root.ToJsonString();
    }

    private void Resize(JsonNode root)
    {
        var arrays = new List<JsonArray>();
        var strings = new List<(JsonObject parent, string key)>();
        // The walk only gathers; changes wait until it ends, since altering a collection while it
        // is enumerated would throw.
        Walk(root, node =>
        {
            if (node is JsonArray array) arrays.Add(array);
            if (node is JsonObject obj)
                foreach (var (name, value) in obj)
                    if (value is JsonValue v && v.TryGetValue<string>(out _)) strings.Add((obj, name));
        });
        if (random.Range(0, 4) == 0 && strings.Count > 0)
        {
            var (parent, key) = strings[random.Range(0, strings.Count)];
            // Two to 2999 repeats, each followed by a space: a three-letter name can grow to
            // 11,996 characters.
            parent[key] = string.Concat(Enumerable.Repeat((string)parent[key]! + " ", random.Range(2, 3000)));
            return;
        }
        var chosen = arrays[random.Range(0, arrays.Count)];
        if (chosen.Count == 0) return;
        switch (random.Range(0, 4))
        {
            case 0:
                chosen.RemoveAt(random.Range(0, chosen.Count));
                break;
            case 1:
                // Cloned because the element already belongs to this array and cannot be added a
                // second time.
                chosen.Add(chosen[random.Range(0, chosen.Count)]?.DeepClone());
                break;
            case 2:
                chosen.Clear();
                break;
            default:
                var copy = chosen[0]?.DeepClone();
                for (int i = random.Range(10, 200); i > 0; i--) chosen.Add(copy?.DeepClone());
                break;
        }
    }

    private static void Set(JsonNode parent, string? key, int index, JsonNode? value)
    {
        // A null key means an array element; for object members the index is -1 and unused.
        if (key != null) parent[key] = value;
        else parent[index] = value;
    }

    private static void Collect(JsonNode node, List<(JsonNode, string?, int)> places)
    {
        if (node is JsonObject obj)
        {
            foreach (var (name, value) in obj.ToList())
            {
                // A member holding null is listed too, so it can be damaged, but there is nothing
                // below it to visit.
                places.Add((obj, name, -1));
                if (value != null) Collect(value, places);
            }
        }
        else if (node is JsonArray array)
        {
            for (int i = 0; i < array.Count; i++)
            {
                places.Add((array, null, i));
                if (array[i] is { } item) Collect(item, places);
            }
        }
    }

    private static void Walk(JsonNode node, Action<JsonNode> visit)
    {
        visit(node);
        if (node is JsonObject obj) foreach (var (_, value) in obj) { if (value != null) Walk(value, visit); }
        else if (node is JsonArray array) foreach (var item in array) { if (item != null) Walk(item, visit); }
    }
}
