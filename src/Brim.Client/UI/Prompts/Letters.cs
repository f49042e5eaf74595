using System.Text.RegularExpressions;

namespace Brim.Client.UI.Prompts;

/// <summary>What the player writes to the makers: which texts are worth a mail, and what goes under them.</summary>
public static partial class Letters
{
    private static readonly string[] TriggerWords = ["nude", "hard"];

    /// <summary>The lines that tell which game and which player a mail is from.</summary>
    public static string Signature
    {
        get
        {
            var device = Engine.Current.Device;
            var playerId = MainInterface.Instance.PlayerData.ServerData.Id;
            return $"ver. {device.AppVersion}\n\n{device.Model} (RAM {device.MemoryMegabytes}), user_id: {playerId}";
        }
    }

    public static string Clean(string text) => Blanks().Replace(text, " ");

    /// <summary>
    /// A word or two are dropped, unless one is a trigger word or the language has no blanks to count words by.
    /// </summary>
    public static bool IsWorthSending(string text, LocalizationLanguage language)
    {
        var pieces = Array.FindAll(Clean(text).Split(' '), piece => piece.Length != 1);
        return pieces.Length > 2
            || language is LocalizationLanguage.Japanese or LocalizationLanguage.Chinese
            || TriggerWords.Any(word => text.Contains(word, StringComparison.OrdinalIgnoreCase));
    }

    [GeneratedRegex(" {2,}")]
    private static partial Regex Blanks();
}
