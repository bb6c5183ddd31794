using System.Globalization;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Dorvik.Server;

/// <summary>How documents are stored: public fields and auto-properties, read-only ones too, and nothing computed.</summary>
internal static class DocumentJson
{
    public static JsonSerializerOptions Options { get; } =
        new()
        {
            IncludeFields = true,
            Converters = { new AsText<BigInt>(StoredWhole), new AsText<BigFloat>(BigFloat.Parse) },
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepStoredMembers } },
        };

    /// <summary>Documents hold amounts: a longer one is cut to the largest, so that its record's next save is taken.</summary>
    private static BigInt StoredWhole(string text) => Digits.Stored(text, Digits.Amount);

    private static void KeepStoredMembers(JsonTypeInfo type)
    {
        foreach (var member in type.Properties.Where(member => member.Set is null).ToList())
        {
            var field = member.AttributeProvider switch
            {
                PropertyInfo property => property.DeclaringType!.GetField(
                    $"<{property.Name}>k__BackingField",
                    BindingFlags.Instance | BindingFlags.NonPublic
                ),
                var other => other as FieldInfo,
            };
            if (field is null)
                type.Properties.Remove(member);
            else
                member.Set = field.SetValue;
        }
    }

    private sealed class AsText<T>(Func<string, T> parse) : JsonConverter<T>
        where T : notnull
    {
        /// <remarks>Dragon-bead codes were stored as numbers before they were kept exact.</remarks>
        public override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            reader.TokenType == JsonTokenType.Number && typeof(T) == typeof(BigInt)
                ? (T)(object)new BigInt(reader.GetDouble())
            : typeof(T) == typeof(BigInt) && SmallWhole(ref reader) is { } small ? (T)(object)new BigInt(small)
            : parse(reader.GetString()!);

        /// <summary>
        /// The value of a text of a few plain digits, without the cost of a general parse: a record holds thousands of
        /// counts, most of them 0 or 1.
        /// </summary>
        private static long? SmallWhole(ref Utf8JsonReader reader)
        {
            if (reader.TokenType != JsonTokenType.String || reader.HasValueSequence || reader.ValueIsEscaped)
                return null;
            var digits = reader.ValueSpan;
            if (digits.Length is 0 or > 18)
                return null;
            long value = 0;
            foreach (var digit in digits)
            {
                if (digit is < (byte)'0' or > (byte)'9')
                    return null;
                value = (value * 10) + (digit - '0');
            }
            return value;
        }

        /// <summary>Amounts that fit a long are written from the stack: a record holds thousands, most of them small.</summary>
        private static readonly BigInt SmallestLong = long.MinValue,
            LargestLong = long.MaxValue;

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options)
        {
            Span<byte> text = stackalloc byte[64];
            var written = 0;
            if (
                value is BigFloat amount
                    ? amount.TryFormat(text, out written)
                    : value is BigInt whole
                        && whole >= SmallestLong
                        && whole <= LargestLong
                        && ((long)whole).TryFormat(text, out written, default, CultureInfo.InvariantCulture)
            )
                writer.WriteStringValue(text[..written]);
            else
                writer.WriteStringValue(Fields.Text(value));
        }
    }
}
