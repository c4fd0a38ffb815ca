using System.Text.Json;
using System.Text.Json.Serialization;

namespace Skidvale.Profile;

// A stored number beyond its field's type (1e20 levels, a fraction of a coin) would make the whole profile
// unreadable and lose it; it is read as the nearest whole number the type holds, and the profile's own range
// checks then mend it.
internal sealed class LenientIntConverter : JsonConverter<int>
{
    public override int Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.Number) throw new JsonException($"a number was expected, not {reader.TokenType}");
        if (reader.TryGetInt32(out var value)) return value;
        var d = reader.GetDouble();
        return double.IsNaN(d) ? 0 : (int)Math.Clamp(Math.Truncate(d), int.MinValue, int.MaxValue);
    }

    public override void Write(Utf8JsonWriter writer, int value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
}

internal sealed class LenientLongConverter : JsonConverter<long>
{
    public override long Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.Number) throw new JsonException($"a number was expected, not {reader.TokenType}");
        if (reader.TryGetInt64(out var value)) return value;
        return Skidvale.Core.Saturating.ToLong(Math.Truncate(reader.GetDouble()));
    }

    public override void Write(Utf8JsonWriter writer, long value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
}
