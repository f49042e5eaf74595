using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brim.Platform.Device;

/// <summary>The addresses that differ between deployments, as the settings file gives them.</summary>
public sealed record Settings
{
    /// <summary>The content server's base address; it ends with a slash, as do the four that default to it.</summary>
    public string ContentServer { get => WithSlash(field); init; } = "";

    public string Storefront { get => OrContentServer(field); init; } = "";

    /// <summary>What the storefront's login asks for. It comes from the storefront's data folder, never from this file.</summary>
    [JsonIgnore]
    public string StorefrontKey { get; init; } = "";

    /// <summary>The game server to which the storefront reports a payment.</summary>
    public string PaymentPostbackHost { get => OrContentServer(field); init; } = "";

    public string PaymentFinishHost { get => OrContentServer(field); init; } = "";

    public string PaymentIconHost { get => OrContentServer(field); init; } = "";

    /// <summary>Where error reports are posted; when empty they stay on the device.</summary>
    public string ErrorReportEndpoint { get; init; } = "";

    public string StorePage { get; init; } = "";

    public string SocialPage { get; init; } = "";

    public string OtherGameStorePage { get; init; } = "";

    public string VideoPage { get; init; } = "";

    /// <exception cref="JsonException">The file is not a settings document.</exception>
    [SuppressMessage("ApiDesign", "RS0030", Justification = "Reads the settings file")]
    public static Settings Load(string path) =>
        File.Exists(path) ? FromFile(File.ReadAllText(path)) : new();

    private static Settings FromFile(string text) =>
        JsonSerializer.Deserialize(text, SettingsFormat.Default.SettingsFile) is { } file
            ? new Settings
            {
                ContentServer = file.ContentServer,
                Storefront = file.Storefront,
                PaymentPostbackHost = file.PaymentPostbackHost,
                PaymentFinishHost = file.PaymentFinishHost,
                PaymentIconHost = file.PaymentIconHost,
                ErrorReportEndpoint = file.ErrorReportEndpoint,
                StorePage = file.StorePage,
                SocialPage = file.SocialPage,
                OtherGameStorePage = file.OtherGameStorePage,
                VideoPage = file.VideoPage,
            }
            : new();

    // The printed form leaves out the storefront's key, since it may reach a log line or an error report.
    [SuppressMessage("CodeQuality", "IDE0051", Justification = "The record's ToString calls it")]
    private bool PrintMembers(StringBuilder builder)
    {
        (string Name, string Value)[] shown =
        [
            (nameof(ContentServer), ContentServer), (nameof(Storefront), Storefront),
            (nameof(PaymentPostbackHost), PaymentPostbackHost), (nameof(PaymentFinishHost), PaymentFinishHost),
            (nameof(PaymentIconHost), PaymentIconHost), (nameof(ErrorReportEndpoint), ErrorReportEndpoint),
            (nameof(StorePage), StorePage), (nameof(SocialPage), SocialPage),
            (nameof(OtherGameStorePage), OtherGameStorePage), (nameof(VideoPage), VideoPage),
        ];
        builder.AppendJoin(", ", shown.Select(member => member.Name + " = " + member.Value));
        return true;
    }

    private static string WithSlash(string address) => address is "" or [.., '/'] ? address : address + "/";

    private string OrContentServer(string address) => address == "" ? ContentServer : WithSlash(address);
}
