using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Dorvik.Numbers;

/// <summary>Writes a big number as a JSON string, and reads it from a string or a bare number.</summary>
public abstract class NumberTextJsonConverter<T> : JsonConverter<T>
    where T : struct, IParsable<T>, IFormattable
{
    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var text = reader.TokenType switch
        {
            JsonTokenType.String => reader.GetString(),
            JsonTokenType.Number => Encoding.UTF8.GetString(
                reader.HasValueSequence ? reader.ValueSequence.ToArray() : reader.ValueSpan
            ),
            _ => null,
        };
        return T.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : throw new JsonException();
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.ToString(null, CultureInfo.InvariantCulture));
}

/// <summary>In force wherever a <see cref="BigFloat"/> is serialised.</summary>
public sealed class BigFloatJsonConverter : NumberTextJsonConverter<BigFloat>;

/// <summary>Has to be added to the serialiser's options.</summary>
public sealed class BigIntJsonConverter : NumberTextJsonConverter<BigInt>;
