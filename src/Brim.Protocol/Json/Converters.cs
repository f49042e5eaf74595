/*
 * Two converters that WireJson plugs in differently: the one for dates sits in the options'
 * converter list, while the one for texts is set by a contract modifier on settable members that
 * are not nullable, so nullable texts still read null as null.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brim.Protocol;

/// <summary>Reads and writes ISO 8601 dates as UTC, also those that name no zone.</summary>
internal sealed class UtcDateConverter : JsonConverter<DateTime>
{
    public override DateTime Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        AsUtc(reader.GetDateTime());

    public override void Write(Utf8JsonWriter writer, DateTime value, JsonSerializerOptions options) =>
        writer.WriteStringValue(AsUtc(value));

    /// <summary>
    /// 12:00+02:00 is read as local time and becomes 10:00 UTC; 12:00 without a zone keeps its
    /// digits and is only marked UTC.
    /// </summary>
    private static DateTime AsUtc(DateTime date) =>
        date.Kind == DateTimeKind.Local ? date.ToUniversalTime() : DateTime.SpecifyKind(date, DateTimeKind.Utc);
}

/// <summary>Reads a null text as an empty one.</summary>
internal sealed class NullAsEmptyConverter : JsonConverter<string>
{
    public static NullAsEmptyConverter Instance { get; } = new();

    /// <summary>
    /// Without this the serialiser would handle a null itself and never call Read.
    /// </summary>
    public override bool HandleNull => true;

    public override string Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.GetString() ?? "";

    public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value);
}
