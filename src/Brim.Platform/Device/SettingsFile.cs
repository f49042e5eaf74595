using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brim.Platform.Device;

/// <summary>The settings file's form, worked out as the game is built: read by reflection, it holds up every start.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    RespectNullableAnnotations = true)]
[JsonSerializable(typeof(SettingsFile))]
internal sealed partial class SettingsFormat : JsonSerializerContext;

/// <summary>The settings as the file has them: what it leaves out is empty, and what it gives as null is refused.</summary>
internal sealed record SettingsFile(
    string ContentServer = "",
    string Storefront = "",
    string PaymentPostbackHost = "",
    string PaymentFinishHost = "",
    string PaymentIconHost = "",
    string ErrorReportEndpoint = "",
    string StorePage = "",
    string SocialPage = "",
    string OtherGameStorePage = "",
    string VideoPage = "");
