/*
 * Fills one card of the unlock popup from a condition: its colour and mark say whether it is met,
 * and the rest depends on its type. An items condition shows a picture, a count and a tooltip on
 * press, while the day and date conditions show a sentence.
 */
using Brim.Client.UI;
using Brim.Client.UI.Cells;

namespace Brim.Client.Story.Map;

/// <summary>One condition in the unlock popup, on a card that says whether it is met.</summary>
public sealed class UIZoneOpenCoditionElement : View
{
    private Image itemIcon = null!;
    private Label itemCount = null!, additionalConditionText = null!;
    private SceneObject doneMark = null!;
    private Button button = null!;

    /// <summary>
    /// The popup asks this as well, so a type left out here gives a card that is never marked as
    /// met and also blocks the unlocking.
    /// </summary>
    public static bool CanJudge(ZoneOpenCondition condition) =>
        condition.Type is ZoneOpenConditionType.DateGirl or ZoneOpenConditionType.ReachDay or ZoneOpenConditionType.Items;

    public void Init(ZoneOpenCondition data)
    {
        // Only a definite true counts as met; an undecided answer leaves the card muted.
        var isMet = CanJudge(data) && ZoneConditions.Judge(data) == true;
        Owner.SetSurface(isMet ? Surface.CardMint : Surface.CardMuted);
        doneMark.SetActive(isMet);

        var subject = ZoneConditions.SubjectOf(data);
        // The subject is an item's id or a girl's, depending on the type, so it is looked up as an
        // item only for an items condition.
        var item = data.Type == ZoneOpenConditionType.Items ? StaticData.Data.FindItem(subject) : null;
        itemIcon.SetActive(item is not null);
        itemCount.SetActive(item is not null);
        if (item is not null)
        {
            itemIcon.Show(item.IconResourceId);
            // Capped at what is asked: 7 owned of 5 needed shows 5 of 5.
            itemCount.Show(Math.Min(item.Count, data.Count), data.Count);
        }

        (button.GreysWhenDisabled, button.IsInteractable) = (false, item is not null);
        button.SetClick(item is null ? null : () => ItemTooltips.Show(item, itemIcon.Owner, ItemTooltips.WithZones));

        // A girl who is not found falls through to the empty text, as do the other types.
        additionalConditionText.Text = data.Type switch
        {
            ZoneOpenConditionType.ReachDay => Locale.Format("reach_n_day", data.Count),
            ZoneOpenConditionType.DateGirl when StaticData.Data.FindGirl(subject) is { } girl =>
                Locale.Format("date_n_girl_m_times", Locale.Get(girl.Name), data.Count),
            _ => "",
        };
    }

    protected override SceneObject Layout() =>
        Kit.Card(
            Kit.Picture(out itemIcon, Sizes.Small),
            Kit.Text(out itemCount),
            Kit.Text(out additionalConditionText, align: Align.Start).Flex(),
            Kit.Icon("done").As(out doneMark)).AtLeast(height: Sizes.Touch).Pressable(out button);
}
