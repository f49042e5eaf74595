using System.Globalization;

namespace Brim.Client.Content.Localization;

/// <summary>The short road from a key to its text.</summary>
public static class Locale
{
    public static LocalizationLanguage Current => LocalizationManager.Instance.CurrentLanguage;

    public static void Change(LocalizationLanguage language) => LocalizationManager.Instance.ChangeLocalizationLanguage(language);

    public static string Get(string? key) => LocalizationManager.Instance.GetLocalizedText(key);

    public static string GetDefault(string? key) => LocalizationManager.Instance.GetLocalizedTextByDefault(key);

    /// <summary>The text with its numbered places filled. A translation whose places are wrong is shown as it stands.</summary>
    public static string Format(string? key, params ReadOnlySpan<object?> values)
    {
        var text = Get(key);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, values);
        }
        catch (FormatException)
        {
            Log.Error($"The {Current} text of {key} does not fit its {values.Length} values");
            return text;
        }
    }
}
