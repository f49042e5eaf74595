using System.Collections;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Brim.Protocol;

/// <summary>How wire records are read and written, on both sides and under every culture.</summary>
/// <remarks>
/// Keys are member names, unknown keys are ignored, enumerations are integers and dates are UTC. A record that has been read
/// keeps the promises of its declaration: a text that is not nullable reads null as empty, and a document is refused with a
/// <see cref="JsonException"/> when it lacks a table that is not nullable or holds null inside a map or a list.
/// </remarks>
public static class WireJson
{
    public static JsonSerializerOptions Options { get; } = new()
    {
        IncludeFields = true,
        RespectNullableAnnotations = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new UtcDateConverter() },
        TypeInfoResolver = JsonTypeInfoResolver.Combine(LargeDocuments.Default, new DefaultJsonTypeInfoResolver())
            .WithAddedModifier(KeepMembersNotNull)
            .WithAddedModifier(RefuseNullEntries),
    };

    /// <summary>The same rules, but null members are left out: how a partial profile stays small.</summary>
    public static JsonSerializerOptions WithoutNulls { get; } = new(Options)
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    public static T? Read<T>(string json) => JsonSerializer.Deserialize<T>(json, Options);

    public static T? Read<T>(ReadOnlySpan<byte> utf8Json) => JsonSerializer.Deserialize<T>(utf8Json, Options);

    public static T? Read<T>(JsonElement json) => json.Deserialize<T>(Options);

    /// <summary>Writes every member of the record's own type, whatever type the caller holds it as.</summary>
    public static string Write(object? record) => JsonSerializer.Serialize(record, Options);

    /// <summary>Makes a value for the profile's free-form flags.</summary>
    public static JsonElement ToElement(object? value) => JsonSerializer.SerializeToElement(value, Options);

    /// <summary>Works out the shapes of the big documents, which is slow the first time. For a spare thread.</summary>
    public static void Warm()
    {
        foreach (var options in (JsonSerializerOptions[])[WithoutNulls, Options])
        {
            JsonSerializer.SerializeToUtf8Bytes(new ServerStaticDataResponse(), options);
            JsonSerializer.SerializeToUtf8Bytes(new ServerProfileResponse(), options);
        }
    }

    private static void KeepMembersNotNull(JsonTypeInfo type)
    {
        foreach (var member in type.Properties.Where(member => !member.IsSetNullable && member.Set is not null))
        {
            if (member.PropertyType == typeof(string))
                member.CustomConverter = NullAsEmptyConverter.Instance;
            else if (!member.PropertyType.IsValueType)
                member.IsRequired = true;
        }
    }

    private static void RefuseNullEntries(JsonTypeInfo type)
    {
        if (type.ElementType is not { IsValueType: false })
            return;

        type.OnDeserialized = collection =>
        {
            foreach (var entry in collection is IDictionary map ? map.Values : (IEnumerable)collection)
            {
                if (entry is null)
                    throw new JsonException($"An entry that should be a {type.ElementType.Name} is null.");
            }
        };
    }
}

/// <summary>Compiled readers for the two big documents of start-up, which would be slow to discover by reflection.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(ServerStaticDataResponse))]
[JsonSerializable(typeof(ServerProfileResponse))]
internal sealed partial class LargeDocuments : JsonSerializerContext;
