using System.Runtime.InteropServices;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brim.Backend.GameServer.State;

/// <summary>A <see cref="Player"/> as it is stored.</summary>
internal static class SaveFormat
{
    public static byte[] Write(Player player) => JsonSerializer.SerializeToUtf8Bytes(player, SaveJson.Default.Player);

    public static Player Read(byte[] saved) =>
        JsonSerializer.Deserialize(saved, SaveJson.Default.Player) ?? throw new JsonException("The save is empty.");

    /// <summary>The names of the members that differ, so that no rule has to say what it touched.</summary>
    public static HashSet<string> Differences(byte[] before, byte[] after)
    {
        using var old = JsonDocument.Parse(before);
        using var current = JsonDocument.Parse(after);
        return [.. current.RootElement.EnumerateObject().Where(IsChanged).Select(member => member.Name)];

        bool IsChanged(JsonProperty member) =>
            !old.RootElement.TryGetProperty(JsonMarshal.GetRawUtf8PropertyName(member), out var was)
            || !JsonMarshal.GetRawUtf8Value(was).SequenceEqual(JsonMarshal.GetRawUtf8Value(member.Value));
    }
}

/// <summary>The compiled reader and writer of saves.</summary>
[JsonSourceGenerationOptions(RespectNullableAnnotations = true)]
[JsonSerializable(typeof(Player))]
internal sealed partial class SaveJson : JsonSerializerContext;
