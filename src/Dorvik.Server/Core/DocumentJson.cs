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
            Converters = { new AsText<BigInt>(BigInt.Parse), new AsText<BigFloat>(BigFloat.Parse) },
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepStoredMembers } },
        };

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
                : parse(reader.GetString()!);

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            writer.WriteStringValue(Fields.Text(value));
    }
}
