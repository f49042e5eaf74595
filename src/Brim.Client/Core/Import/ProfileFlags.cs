using System.Text.Json;

namespace Brim.Client.Core.Import;

/// <summary>
/// Reads the profile's free-form flags. One that is missing or of the wrong type reads as null; the latter is logged.
/// </summary>
internal sealed class ProfileFlags(Dictionary<string, JsonElement>? flags)
{
    public T? Value<T>(string key) where T : struct => Read(key, WireJson.Read<T?>);

    /// <summary>A map of records, sent either as an object or as a text that holds one.</summary>
    public OrderedDictionary<int, T>? Map<T>(string key) => Read(key, json => json.ValueKind == JsonValueKind.String
        ? WireJson.Read<OrderedDictionary<int, T>>(json.GetString()!)
        : WireJson.Read<OrderedDictionary<int, T>>(json));

    private T? Read<T>(string key, Func<JsonElement, T?> read)
    {
        if (flags is null || !flags.TryGetValue(key, out var json))
            return default;

        try
        {
            return read(json);
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            Log.Warning($"The profile flag \"{key}\" is skipped: {exception.Message}");
            return default;
        }
    }
}
