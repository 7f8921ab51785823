/*
 * Reads and writes a colour as a four-channel JSON object for the save's club colour. Read gathers
 * the channels in whatever order they come and builds the colour once all four are there. What it
 * refuses ends in a JsonException, which SaveManager reports as an incomplete save file; the range
 * 0 to 1 is checked later, by SaveDataCheck.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Touchline.Platform.Ui;

namespace Touchline.Persistence;

/// <summary>A colour as the object {"r":…,"g":…,"b":…,"a":…}; reading needs each of the four channels once, as a number.</summary>
public sealed class RgbaJsonConverter : JsonConverter<Rgba>
{
    /// <summary>
    /// The index of a name is its slot in Read's values and its place in the Rgba constructor call,
    /// so "b" fills slot 2.
    /// </summary>
    private static readonly string[] Channels = ["r", "g", "b", "a"];

    public override Rgba Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject) throw new JsonException("the club colour is not an object");
        // Null marks a channel not yet seen, so a 0 still counts as present.
        var values = new float?[Channels.Length];
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            int channel = Array.IndexOf(Channels, reader.GetString());
            reader.Read();
            if (channel < 0)
            {
                // Passes over a whole nested object or array, whose closing brace would otherwise
                // end the loop early.
                reader.Skip();
                continue;
            }
            if (reader.TokenType != JsonTokenType.Number) throw new JsonException("a colour channel is not a number");
            if (values[channel] is not null) throw new JsonException("a colour channel appears twice");
            // GetSingle throws a FormatException for a number past a float's range; that is a damaged file too.
            if (!reader.TryGetSingle(out float value)) throw new JsonException("a colour channel is out of range");
            values[channel] = value;
        }
        if (values.Any(v => v is null)) throw new JsonException("the club colour lacks a channel");
        return new Rgba(values[0]!.Value, values[1]!.Value, values[2]!.Value, values[3]!.Value);
    }

    public override void Write(Utf8JsonWriter writer, Rgba value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteNumber("r", value.r);
        writer.WriteNumber("g", value.g);
        writer.WriteNumber("b", value.b);
        writer.WriteNumber("a", value.a);
        writer.WriteEndObject();
    }
}
