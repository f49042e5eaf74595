/*
 * Loads settings from JSON text written to a temporary file and checks the defaults, the refusal
 * of null and the printed form. Write makes the file that Settings.Load then reads, while the
 * printing test builds its settings directly.
 */
using System.Text.Json;
using Brim.Platform.Device;

namespace Brim.Platform.Tests.Device;

public sealed class SettingsTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("brim-");

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>
    /// A storefront left out takes the content server's address, but not the other way round, as
    /// the last case shows. A bare host gains a closing slash, and comments and trailing commas are
    /// accepted.
    /// </summary>
    [Theory]
    [InlineData("{}", "", "", "")]
    [InlineData("""{ "storePage": "shop" }""", "", "", "shop")]
    [InlineData("""{ "contentServer": "http://host" }""", "http://host/", "http://host/", "")]
    [InlineData("""
        // The storefront alone.
        { "storefront": "http://store", }
        """, "", "http://store/", "")]
    public void Addresses_left_out_of_the_file_keep_their_defaults(
        string text, string contentServer, string storefront, string storePage)
    {
        var settings = Settings.Load(Write(text));

        Assert.Equal((contentServer, storefront, storePage), (settings.ContentServer, settings.Storefront, settings.StorePage));
    }

    [Fact]
    public void A_null_address_is_refused()
    {
        var file = Write("""{ "contentServer": null }""");

        // An explicit null is an error, unlike an address left out, which gets its default.
        Assert.Throws<JsonException>(() => Settings.Load(file));
    }

    [Fact]
    public void The_printed_form_names_every_address_but_never_the_storefront_key()
    {
        var settings = new Settings { ContentServer = "http://host", StorefrontKey = "k3y-0f-the-st0re" };

        var printed = settings.ToString();

        Assert.DoesNotContain(settings.StorefrontKey, printed, StringComparison.Ordinal);
        Assert.DoesNotContain(nameof(Settings.StorefrontKey), printed, StringComparison.Ordinal);
        // Properties are found by reflection, so one added later must also be printed as "Name =
        // value" or this test fails.
        var addresses = typeof(Settings).GetProperties().Where(property => property.Name != nameof(Settings.StorefrontKey));
        Assert.All(addresses, property => Assert.Contains($"{property.Name} = {property.GetValue(settings)}", printed));
    }

    private string Write(string text)
    {
        var file = Path.Combine(folder.FullName, "settings.json");
        File.WriteAllText(file, text);
        return file;
    }
}
