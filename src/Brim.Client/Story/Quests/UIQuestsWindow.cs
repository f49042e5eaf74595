/*
 * Keeps the chosen tab and redraws the whole page from the static data whenever the tab or the
 * quests change. SetTab only stores the choice, and Refresh reads it to set the tab states, the
 * rows, the empty message and the glow. QuestsOf supplies both the rows and the test for an empty
 * tab, so the two agree.
 */
using Brim.Client.UI;
using Brim.Client.UI.Pages;
using Brim.Client.UI.Widgets;

namespace Brim.Client.Story.Quests;

/// <summary>The page of the player's current quests, a tab for each kind.</summary>
public sealed partial class UIQuestsWindow : SubWindow
{
    /// <summary>The next quest moves under the pointer, and must not get the second half of a double click.</summary>
    private const float SecondsBetweenClaims = 0.4f;

    private MenuButtonType _currentTab = MenuButtonType.NormalQuests;

    public override void Initialize()
    {
        base.Initialize();
        foreach (var button in menuButtons)
            button.Init(OnMenuButtonClick);
        Refresh();
    }

    /// <summary>
    /// Does not redraw, so a caller on a visible page must call Refresh afterwards. DEFAULT keeps
    /// the tab that was chosen before.
    /// </summary>
    public override void SetTab(MenuButtonType tab)
    {
        if (tab != MenuButtonType.DEFAULT)
            _currentTab = tab;
    }

    public override void Refresh()
    {
        base.Refresh();
        foreach (var button in menuButtons)
        {
            // Selection is tested before emptiness, so the current tab stays Selected even when it
            // has no quests.
            button.SetState(button.Type == _currentTab ? MenuButtonState.Selected
                : QuestsOf(button.Type) is [] ? MenuButtonState.Inactive
                : MenuButtonState.NotSelected);
        }

        var quests = QuestsOf(_currentTab);
        list.Content.ShowRows(quests, (UIQuestElement row, QuestInfo quest) => row.Init(quest, OnRewardTaken));
        nothingLeft.SetActive(quests is []);
        orangeBack.SetActive(_currentTab == MenuButtonType.EventQuests && quests.Exists(quest => quest.IsMain));
    }

    /// <summary>The quests of a tab, in the order in which it lists them.</summary>
    public static List<QuestInfo> QuestsOf(MenuButtonType tab)
    {
        QuestType? type = tab switch
        {
            MenuButtonType.NormalQuests => QuestType.Normal,
            MenuButtonType.DailyQuests => QuestType.Daily,
            MenuButtonType.EventQuests => QuestType.Event,
            _ => null,
        };
        // The "or" joins just the two states inside the pattern, so the test of the type applies
        // to both.
        var current = StaticData.Data.Quests.Where(quest =>
            quest.Type == type && quest.CompleteState is QuestCompleteState.InProgress or QuestCompleteState.Complete);
        // True sorts above false when descending, so main event quests come first, then higher
        // ids. On the other tabs completed quests lead, then higher groups: a completed quest of
        // group 1 stands above one in progress of group 7.
        return type == QuestType.Event
            ? [.. current.OrderByDescending(quest => (quest.IsMain, quest.Id))]
            : [.. current.OrderByDescending(quest => (quest.CompleteState == QuestCompleteState.Complete, quest.Group))];
    }

    protected override void OnEnable()
    {
        Subscribe(QuestManager.Instance.OnQuestsChanged, Refresh);
        Subscribe(QuestManager.Instance.OnNewQuestTaken, OnNewQuestTaken);
    }

    private void OnNewQuestTaken(int? id) => Refresh();

    /// <summary>
    /// Refresh comes after SetTab, as it draws the stored tab. The list then returns to its top,
    /// since the old offset belonged to another tab's rows.
    /// </summary>
    private void OnMenuButtonClick(UIMenuButton button)
    {
        SetTab(button.Type);
        Refresh();
        list.Offset = 0;
    }

    /// <summary>
    /// Passed to each row as its callback. The emitter is moved before it emits, so that the stars
    /// start at the claimed reward.
    /// </summary>
    private void OnRewardTaken(Vector2 at)
    {
        confetti.Owner.WorldPosition = at;
        confetti.Emit(24);
        rows.CatchesPointer = false;
        Tween.Delay(SecondsBetweenClaims, () => rows.CatchesPointer = true).BoundTo(Owner);
    }
}
