/*
 * Checks how UIPopupManager orders popups, passes on their answers and deals with the back key and
 * the lock, and that its table covers the declared kinds. The tests open notices through Open,
 * whose callbacks write the name and "yes" or "no" into answers, so that list shows who was
 * answered and in what order. xUnit makes a new instance of the class for each test, so each has
 * its own game and an empty list, and Dispose ends the game.
 */
using System.Reflection;
using Brim.Backend;
using Brim.Client.Content.Localization;
using Brim.Client.Events;
using Brim.Client.Shop;
using Brim.Client.UI;
using Brim.Client.UI.Legacy;
using Brim.Client.UI.Popups;
using Brim.Harness;

namespace Brim.Client.Tests.UI;

public sealed class PopupTests : IDisposable
{
    private readonly HeadlessGame game = HeadlessGame.Start(Saves.AfterTutorial);
    private readonly List<string> answers = [];

    private static UIPopupManager Popups => UIPopupManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_back_key_cancels_by_weight_then_by_age_and_only_then_reaches_the_window()
    {
        UIManager.Instance.ShowWindow<UISkillsController>();
        Open("first", weight: 1);
        Open("second", weight: 1);
        var heavy = Open("heavy", weight: 5);
        // Three popups are open but only the heaviest is on screen; the others wait behind it.
        Assert.Same(heavy, Assert.Single(game.All<UIBasePopup>()));
        Assert.Equal(5, Popups.MaxPopupWeight());
        // The log is cleared so that a "Skill" line found later can only come from the back key
        // reaching the skills window.
        game.Log.Clear();

        game.Escape().Escape().Escape();
        // Weight 5 goes first; of the two with weight 1, the older one does.
        Assert.Equal(["heavy: no", "first: no", "second: no"], answers);
        Assert.DoesNotContain(game.Log.Lines, line => line.Text == "Skill");

        Assert.Contains(game.Escape().Log.Lines, line => line.Text == "Skill");
        Assert.Equal((0, 1), (Popups.MaxPopupWeight(), UIManager.Instance.WindowsAndPopups.Count));
    }

    [Fact]
    public void A_popup_answers_once_and_not_at_all_when_all_are_hidden()
    {
        var popup = Open("answered", weight: 1);
        popup.OnConfirm();
        // The popup is already answered, so neither this confirm nor the cancel after it may add
        // to answers.
        popup.OnConfirm();
        popup.OnCancel();
        Open("hidden", weight: 1);
        Open("hidden too", weight: 2);
        Popups.HideAll();

        // HideAll must not call the callbacks: neither hidden popup has left a "no".
        Assert.Equal(["answered: yes"], answers);
        Assert.False(game.Shows<UIBasePopup>());
        Assert.Single(UIManager.Instance.WindowsAndPopups);
    }

    [Fact]
    public void A_popup_is_what_the_back_key_closes_only_while_it_is_shown()
    {
        UIManager.Instance.ShowWindow<UISkillsController>();
        var stack = UIManager.Instance.WindowsAndPopups;
        var popup = Open("put away", weight: 1);
        popup.Hide();
        // With the popup hidden, the top of the stack is what lay beneath it, kept here to compare
        // with what is left at the end.
        var hidden = stack.Top;

        popup.Show();
        Assert.Same(popup, stack.Top);
        game.Escape();

        Assert.Equal(["put away: no"], answers);
        Assert.Same(hidden, Assert.Single(stack));
    }

    [Fact]
    public void Only_a_popup_of_a_high_order_can_be_answered_through_the_lock()
    {
        UIManager.Instance.LockUI(true);
        var plain = Open("plain", weight: 1);
        // Neither the back key nor a press gets through the lock. If Escape had, the final list
        // would also hold "plain: no".
        Assert.False(game.Run(0.3f).Escape().CanPress(plain.Element("confirmButton")));

        // The greater weight brings this popup in front of the plain one, and the high sorting
        // order lets it be pressed in spite of the lock.
        Open("urgent", weight: 2, SortingOrders.ConnectionProblem);
        game.Press<UIInformPopup>("confirmButton");

        Assert.Equal(["urgent: yes"], answers);
    }

    /// <summary>
    /// The type decides which of the two buttons is active; either one must answer "no".
    /// </summary>
    [Theory]
    [InlineData(InformPopupType.JUST_CONFIRM, "closeButton", "cancelButton")]
    [InlineData(InformPopupType.CONFIRM_CANCEL, "cancelButton", "closeButton")]
    public void A_notice_has_one_way_to_decline(InformPopupType type, string shown, string hidden)
    {
        var popup = Open("notice", weight: 1, type: type);
        Assert.False(popup.Element(hidden).IsActive);

        game.Press<UIInformPopup>(shown);

        Assert.Equal(["notice: no"], answers);
    }

    [Fact]
    public void A_popup_waiting_behind_others_shows_its_own_record_when_its_turn_comes()
    {
        Open("notice", weight: 1);
        Popups.ShowPopup(ShopPopups.NotEnoughCrystalsPopup, new NotEnoughCrystalsPopupInfo(12), weight: 1);
        // The third popup is of the same kind as the first but has another record, and must not
        // change the text of the one on screen while it waits. IsDescriptionText makes the string
        // count as the text itself, not as a key.
        var own = new InformPopupInfo("error_title", "A text of its own") { IsDescriptionText = true };
        Popups.ShowPopup(PopupKinds.InformPopup, own, weight: 1);
        Assert.Equal(Locale.Get("update_version"), game.TextOf<UIInformPopup>("descriptionText"));

        game.Press<UIInformPopup>("confirmButton");
        Assert.Contains("12", game.TextOf<UINotEnoughCrystallsPopup>("descriptionText"));

        game.Press<UINotEnoughCrystallsPopup>("closeButton");
        Assert.Equal("A text of its own", game.TextOf<UIInformPopup>("descriptionText"));
    }

    [Fact]
    public void Every_kind_but_the_one_that_nothing_serves_has_one_row_in_the_table()
    {
        // The kit and each feature declare the kinds of their own popups, and enter them in the table.
        var kinds = typeof(PopupKinds).Assembly.GetTypes()
            .SelectMany(holder => holder.GetFields(BindingFlags.Public | BindingFlags.Static))
            .Where(field => field.FieldType.IsAssignableTo(typeof(PopupKind)))
            .Select(field => (PopupKind)field.GetValue(null)!)
            .ToList();
        // Both sides are sorted and compared whole, so a type without a kind fails, and so does
        // one declared twice.
        Assert.Equal(Enum.GetValues<UIpopupType>().Order(), kinds.Select(kind => kind.Type).Order());

        var served = kinds.Where(kind => kind is not UnservedPopupKind).Select(kind => kind.Type);
        // The same comparison for the table: each served kind has exactly one row, and an unserved
        // one has none.
        Assert.Equal(served.Order(), UIPopupInfo.Table.Select(row => row.Type).Order());
    }

    [Fact]
    public void A_kind_without_a_popup_is_reported()
    {
        game.Log.Allow("Can't find PuzzleEventNewGirlPopup popup");

        Assert.Null(Popups.ShowPopup(EventPopups.PuzzleEventNewGirlPopup, weight: 1));
        // Besides the one log line, a weight of 0 shows that nothing was left in the queue.
        Assert.Equal((1, 0), (game.Log.Count("Can't find PuzzleEventNewGirlPopup popup"), Popups.MaxPopupWeight()));
    }

    /// <summary>
    /// The popup returned may still be waiting behind a heavier or older one. A null order leaves
    /// the sorting order to the manager.
    /// </summary>
    private UIBasePopup Open(string name, int weight, int? order = null, InformPopupType type = InformPopupType.JUST_CONFIRM) =>
        Popups.ShowPopup(PopupKinds.InformPopup, new InformPopupInfo("warning", "update_version", type), weight,
            _ => answers.Add(name + ": yes"), _ => answers.Add(name + ": no"), order)!;
}
