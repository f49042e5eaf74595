/*
 * Checks how localized texts are parsed, merged, looked up and shown, and how the language is
 * chosen. Tests write tab-separated tables into the fixture's files, initialise
 * LocalizationManager and read the result through Locale. The current language is shared state, so
 * a test sets the system language and the saved preference before Init, which settles the language
 * from them.
 */
using Brim.Client.Content.Catalogue;
using Brim.Client.Content.Localization;
using Brim.Client.Core;
using Brim.Platform.Text;
using static Brim.Client.Content.Localization.LocalizationLanguage;

namespace Brim.Client.Tests.Content;

public sealed class LocalizationTests : ContentFixture
{
    /// <summary>
    /// The second row shuffles the columns and adds an unrelated one: RU/EN has to count as Russian
    /// and TOKEN as English. The third has no titles, so the order key, English, Russian, Japanese,
    /// Chinese applies, and the later row for ok is ignored.
    /// </summary>
    [Theory]
    [InlineData("KEY\tEN\tRU\tJP\tCN\nok\tOk\tДа\tはい\t好\n")]
    [InlineData("CN\tnote\tRU/EN\tKEY\tTOKEN\tJP\r\n好\t-\tДа\tok\tOk\tはい\r\n")]
    [InlineData("no titles\nshort\n\nok\tOk\tДа\tはい\t好\nok\tLater\tПозже")]
    public void Columns_are_found_by_their_titles_and_the_first_row_of_a_key_counts(string text)
    {
        var table = new LocalizationTable(text);

        Assert.Equal(["Ok", "Да", "はい", "好"],
            Enum.GetValues<LocalizationLanguage>().Select(language => table.Find("ok", language)));
    }

    [Fact]
    public void Downloaded_texts_replace_built_in_ones_cell_by_cell_and_gaps_fall_back_to_English_then_the_key()
    {
        // This table puts Russian before English, and the untitled download below is read in the
        // same order. Its ok rows therefore have an empty Russian cell, which keeps Да, and two
        // English cells, of which the later, Good, wins.
        Write("Localization/BaseLocalization.tsv", "KEY\tRU\tEN\nok\tДа\tOk");
        Write("texts.tsv", "ignored\nok\t\tFine\nok\t\tGood\nleft\t\t{0} left");
        Catalogues("", "BaseResources: [{ Id: localization, Path: texts, Type: Text }]");
        LocalizationManager.Instance.Init();
        ResourceManager.Instance.Init();

        // No tick follows before the texts are read, so the update has to finish within this call.
        AsyncTool.ExecuteAsync(LocalizationManager.Instance.UpdateLocalization());
        Locale.Change(Russian);

        Assert.Equal(["Да", "Good", "2.5 left", "lost"],
            [Locale.Get("ok"), Locale.GetDefault("ok"), Locale.Format("left", 2.5), Locale.Get("lost")]);
        // Only lost, which neither table holds, is reported; left lacks just its Russian cell and
        // falls back to English silently.
        Assert.EndsWith("Can't find localization for key lost", Assert.Single(Logged, line => line.Contains("Can't")));
        Assert.Equal("{0} left", Locale.Format("left"));
    }

    [Theory]
    [InlineData("uk", null, Russian)]
    [InlineData("zh", null, Chinese)]
    [InlineData("fr", null, English)]
    [InlineData("ja", 0, English)]
    [InlineData("ja", 4, Japanese)]
    public void The_saved_language_comes_before_the_systems(string system, int? saved, LocalizationLanguage expected)
    {
        // The engine is replaced first, because a preference saved in the old one would not be in
        // the engine that Init asks.
        MoveToSystemLanguage(system);
        if (saved is { } value)
            Engine.Preferences.SetInt("currentLocale", value);

        LocalizationManager.Instance.Init();

        // The default of -1 would show that nothing was stored: Init has to save the language that
        // it chose, even when none was saved before.
        Assert.Equal((expected, (int)expected), (Locale.Current, Engine.Preferences.GetInt("currentLocale", -1)));
    }

    /// <summary>
    /// The country code is matched in either case, and a country other than China changes nothing.
    /// A saved 1 or a system language of ru outranks CN, so both stay Russian.
    /// </summary>
    [Theory]
    [InlineData("", null, "cn", Chinese)]
    [InlineData("", null, "DE", English)]
    [InlineData("", 1, "CN", Russian)]
    [InlineData("ru", null, "CN", Russian)]
    public void A_player_in_China_gets_Chinese_only_when_nothing_else_names_a_language(
        string system, int? saved, string country, LocalizationLanguage expected)
    {
        MoveToSystemLanguage(system);
        if (saved is { } value)
            Engine.Preferences.SetInt("currentLocale", value);
        LocalizationManager.Instance.Init();

        LocalizationManager.Instance.SoftChangeLocalizationLanguageByCountryCode(country);

        Assert.Equal(expected, Locale.Current);
    }

    [Fact]
    public void A_localized_text_follows_the_language_even_while_hidden()
    {
        // The empty first line stands where titles would be, so the columns fall back to their
        // fixed order.
        Write("Localization/BaseLocalization.tsv", "\nok\tOk\tДа\tはい");
        LocalizationManager.Instance.Init();
        var label = Engine.Scene.Create("text").Add<Label>();
        label.Owner.Add(new LocalizedText { localizationKey = "ok", Type = LocalizedTextType.UpperCase });
        Assert.Equal("OK", label.Text);

        // The label is hidden before the language changes, so the new text has to reach it without
        // its being active. Best fit is on after the change and off again once the label is shown.
        label.SetActive(false);
        Locale.Change(Japanese);
        Assert.Equal(("はい", true, Script.Japanese), (label.Text, label.BestFit, Engine.Fonts.Script));

        label.SetActive(true);
        Assert.False(label.BestFit);
    }
}
