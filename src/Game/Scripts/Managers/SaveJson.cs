/*
 * Builds the JSON contracts through which SaveManager writes and reads a life's four entries. The
 * contracts share one options object, which strips them down to fields and turns money into
 * strings. Malformed data surfaces as a JsonException, which SaveManager.LoadAllData reports as a
 * damaged save.
 */
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace ThreeDoors.Game;

/// <summary>How a life is written: records by their public fields alone, so that loading runs no setter.</summary>
public static partial class SaveJson
{
    /// <summary>
    /// Must stay above the contracts below: static initializers run in textual order, and Describe
    /// reads this. Null in a field declared non-nullable is refused, but null inside a list is not,
    /// so SaveManager.Read and SavedLife.Check look for those.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new()
    {
        TypeInfoResolver = Records.Default.WithAddedModifier(DropProperties),
        IncludeFields = true,
        RespectNullableAnnotations = true,
        Converters = { new MoneyConverter() },
    };

    public static JsonTypeInfo<PlayerProperty> Player { get; } = Describe<PlayerProperty>();
    public static JsonTypeInfo<List<RelativeProperty>> Relatives { get; } = Describe<List<RelativeProperty>>();
    public static JsonTypeInfo<List<FriendProperty>> Friends { get; } = Describe<List<FriendProperty>>();
    public static JsonTypeInfo<Dictionary<int, List<string>>> Log { get; } = Describe<Dictionary<int, List<string>>>();

    private static JsonTypeInfo<T> Describe<T>() => (JsonTypeInfo<T>)Options.GetTypeInfo(typeof(T));

    private static void DropProperties(JsonTypeInfo type)
    {
        // The list is a copy, because removing from type.Properties while enumerating it would
        // throw.
        var properties = type.Properties.Where(member => member.AttributeProvider is not FieldInfo).ToList();
        foreach (var member in properties) type.Properties.Remove(member);
    }

    [JsonSourceGenerationOptions(IncludeFields = true, GenerationMode = JsonSourceGenerationMode.Metadata)]
    [JsonSerializable(typeof(PlayerProperty))]
    [JsonSerializable(typeof(List<RelativeProperty>))]
    [JsonSerializable(typeof(List<FriendProperty>))]
    [JsonSerializable(typeof(Dictionary<int, List<string>>))]
    private sealed partial class Records : JsonSerializerContext;

    /// <summary>Money is a decimal string, since other readers of JSON round large numbers.</summary>
    private sealed class MoneyConverter : JsonConverter<BigInteger>
    {
        /// <summary>
        /// "-250" is read, while "1,000" and "2.5" are refused, since only a leading sign is
        /// allowed besides digits.
        /// </summary>
        public override BigInteger Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            BigInteger.TryParse(reader.GetString(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var money)
                ? money
                : throw new JsonException("Money must be a whole number.");

        /// <summary>
        /// The invariant culture matches Read, so the sign parses back under any system language.
        /// </summary>
        public override void Write(Utf8JsonWriter writer, BigInteger value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value.ToString(CultureInfo.InvariantCulture));
    }
}
