/*
 * Checks the prompts that ask the player for something: the rating popup, the feedback letter and
 * the social page. Each test but the first, which asks Letters directly, starts a headless game,
 * brings up the popup, types and presses, and then looks at what left the game. Letters are judged
 * by their body as sent, which Mails digs out of the recorded "send_email" requests, so cleaning,
 * refusal and length limits are tested on the real outgoing text.
 */
using System.Text.Json;
using Brim.Backend;
using Brim.Client.Content.Localization;
using Brim.Client.Core.Model;
using Brim.Client.UI.Popups;
using Brim.Client.UI.Prompts;
using Brim.Client.UI.Tooltips;
using Brim.Harness;
using Brim.Platform.UI;
using Brim.Protocol;

namespace Brim.Client.Tests.UI;

public sealed class PromptTests
{
    /// <summary>
    /// The cases mark the border of what counts as saying something. Three single letters are too
    /// little, "too HARD" passes with two words, and one Chinese character is enough when the
    /// language is Chinese.
    /// </summary>
    [Theory]
    [InlineData("nice  game", LocalizationLanguage.English, false)]
    [InlineData("a b c", LocalizationLanguage.English, false)]
    [InlineData("nice game ", LocalizationLanguage.English, true)]
    [InlineData("very nice game", LocalizationLanguage.Russian, true)]
    [InlineData("too HARD", LocalizationLanguage.English, true)]
    [InlineData("好", LocalizationLanguage.Chinese, true)]
    public void Only_a_text_that_says_something_is_mailed(string text, LocalizationLanguage language, bool isSent) =>
        Assert.Equal(isSent, Letters.IsWorthSending(text, language));

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    public void A_rating_is_asked_for_after_enough_wins_explained_when_low_and_never_asked_again(int stars)
    {
        using var game = HeadlessGame.Start(Saves.MidGame);
        // The threshold is read from the game's constants, so the test follows when the content
        // changes it.
        var (profile, wins) = (StaticData.Data.Profile, StaticData.Data.Consts.WinsToShowRateUs);
        // One win short must show nothing; the same check at the exact threshold must show the
        // popup.
        profile.MatchWinCount = wins - 1;
        RateUs.Check();
        Assert.False(game.Shows<UIRateUsPopup>());

        profile.MatchWinCount = wins;
        RateUs.Check();
        // Stars are indexed from zero, so a rating of 3 presses "stars.2".
        game.Press<UIRateUsPopup>($"stars.{stars - 1}").Run(0.5f);
        // Three stars lead to a question and a letter, while four go straight to the thanks and
        // mail nothing.
        if (stars == 3)
            game.Type<UIRateUsPopup>("input", "too  many gulls").Press<UIRateUsPopup>("confirmButton");

        Assert.Equal(RateState.thx, game.WaitFor<UIRateUsPopup>().State);
        // The split cuts off the tail that starts with the version and leaves the stars and the
        // player's words. The doubled space survives here, whereas a feedback letter has its
        // spaces collapsed.
        Assert.Equal(stars == 3 ? ["⭐⭐⭐\ntoo  many gulls"] : [], Mails(game).Select(mail => mail.Split("\n\nver. ")[0]));
        game.Restart();
        RateUs.Check();
        Assert.False(game.Shows<UIRateUsPopup>());
    }

    [Fact]
    public void Feedback_is_sent_only_with_an_address_to_answer_to()
    {
        using var game = HeadlessGame.Start(Saves.AfterTutorial);
        var popup = UIPopupManager.Instance.ShowPopup(PopupKinds.FeedbackPopup, weight: 1)!;

        game.Type<UIFeedbackPopup>("input", "more   gulls please").Press<UIFeedbackPopup>("confirmButton");
        // Just the address is marked as wrong; the letter itself is long enough.
        Assert.Equal((true, false), (popup.Element("emailOutline").IsActive, popup.Element("textOutline").IsActive));
        Assert.Equal(Locale.Get("feedback_email_missing"), game.TextOf<UIFeedbackPopup>("emailObjection"));

        // The letter is not typed again: the refused attempt must have left it in the field.
        game.Type<UIFeedbackPopup>("emailInput", "me@example.org").Press<UIFeedbackPopup>("confirmButton");
        var mail = Assert.Single(Mails(game));
        // Three spaces have become one, and the tail carries version, device, memory, user id and
        // the address to answer to.
        Assert.Matches(@"^more gulls please\n\nver\. .+\n\n.+ \(RAM \d+\), user_id: \d+, email: me@example\.org$", mail);
        Assert.True(popup.IsDestroyed);
        Assert.Equal(Locale.Get("feedback_sent"), game.TextOf<UIFloatingTooltip>("mainText"));

        // The log says that a letter went and how long it was, never what it said or who wrote it.
        Assert.Equal(1, game.Log.Count($"Sent a letter of {mail.Length} characters"));
        Assert.DoesNotContain(game.Log.Lines, line => line.Text.Contains("gulls") || line.Text.Contains("example.org"));
    }

    [Fact]
    public void A_letter_of_a_word_or_two_is_not_thanked_for_but_kept_open_for_more()
    {
        using var game = HeadlessGame.Start(Saves.AfterTutorial);
        var popup = UIPopupManager.Instance.ShowPopup(PopupKinds.FeedbackPopup, weight: 1)!;
        // The address is filled in, so the length of the letter is the one thing left to object
        // to.
        game.Type<UIFeedbackPopup>("emailInput", "me@example.org").Type<UIFeedbackPopup>("input", "gulls again");

        game.Press<UIFeedbackPopup>("confirmButton");
        Assert.Equal(Locale.Get("feedback_too_short"), game.TextOf<UIFeedbackPopup>("textObjection"));
        Assert.Equal((false, true, 0), (popup.IsDestroyed, popup.Element("textOutline").IsActive, Mails(game).Count()));
        // It is said under the letter, clear of the address.
        Assert.False(popup.Element("textObjection").WorldRect.Overlaps(popup.Element("emailInput").WorldRect));
        Assert.False(game.Shows<UIFloatingTooltip>());

        // Typing adds to what is there: "gulls again" becomes "gulls again, everywhere", whose
        // third word is enough.
        game.Type<UIFeedbackPopup>("input", ", everywhere").Press<UIFeedbackPopup>("confirmButton");
        Assert.StartsWith("gulls again, everywhere\n", Assert.Single(Mails(game)), StringComparison.Ordinal);
    }

    [Fact]
    public void A_long_letter_takes_what_the_server_keeps_and_says_how_much_room_is_left()
    {
        using var game = HeadlessGame.Start(Saves.AfterTutorial);
        var popup = UIPopupManager.Instance.ShowPopup(PopupKinds.FeedbackPopup, weight: 1)!;
        game.Type<UIFeedbackPopup>("emailInput", "me@example.org");
        // The field holds 100 to 400 characters less than the longest body, which leaves space for
        // the tail added on sending.
        var room = popup.Field<TextField>("input").MaxLength;
        Assert.InRange(room, ServerSendEmailRequestData.LongestBody - 400, ServerSendEmailRequestData.LongestBody - 100);

        // 21 characters repeated 500 times make 10500. The field cuts the excess, so the room left
        // reads 0.
        game.Type<UIFeedbackPopup>("input", string.Concat(Enumerable.Repeat("gulls stole my chips ", 500)));
        Assert.Equal(Locale.Format("feedback_room_left", 0), game.TextOf<UIFeedbackPopup>("roomText"));
        game.Press<UIFeedbackPopup>("confirmButton");

        var mail = Assert.Single(Mails(game));
        // The body is at least as long as the full field and still within the limit, so the tail
        // fitted without costing the player any text.
        Assert.InRange(mail.Length, room, ServerSendEmailRequestData.LongestBody);
        Assert.StartsWith(Letters.Clean(popup.Field<TextField>("input").Text), mail, StringComparison.Ordinal);
    }

    [Fact]
    public void The_social_page_opens_every_time_and_pays_once()
    {
        using var game = HeadlessGame.Start(new GameSetup { Settings = new() { SocialPage = "https://example.org/" } },
            Saves.MidGame);
        // The second visit must open the page again but pay nothing: both client and backend stay
        // at 123 crystals, the sum after a single reward.
        for (var visit = 0; visit < 2; visit++)
        {
            UIPopupManager.Instance.ShowPopup(PopupKinds.FacebookPromoPopup, weight: 1);
            game.Press<UIFacebookPopup>("confirmButton");
        }

        Assert.Equal((2, 123, 123),
            (game.OpenedPages.Count, StaticData.Data.Profile.HardCurrency, game.Backend.ReadPlayer().Crystals));
    }

    /// <summary>
    /// The query is lazy and runs over the recorded requests when it is enumerated, so call it
    /// after the press whose letter is wanted. Bodies come in the order of the requests.
    /// </summary>
    private static IEnumerable<string> Mails(HeadlessGame game) =>
        from request in game.Network.Requests
        where request.Action == "send_email"
        select JsonElement.Parse(request.Body).GetProperty("item").GetProperty("data").GetProperty("body").GetString()!;
}
