/*
 * Draws one prize as a card with a picture, a tag and a checkmark, and opens a tooltip when
 * pressed. The two Init methods differ in what they know: one has just an amount, the other also
 * compares the prize's league with the one on show. Both end in Show, which sets every part anew,
 * so a cell can be filled again.
 */
using Brim.Client.UI;
using Brim.Client.UI.Cells;

namespace Brim.Client.Events.Puzzle.Prizes;

/// <summary>A prize of the puzzle event, which can say how rare it is and whether a league wins it.</summary>
public class UIPuzzleEventRewardRatingElement : View
{
    private Image icon = null!, checkmark = null!;
    private Label countText = null!, badgeText = null!;
    private Box background = null!;
    private Button tooltipButton = null!;

    public void Init(ItemStaticData? info, int count) => Show(info, count, badge: null, isEarned: null);

    /// <summary>
    /// Leagues compare by rank: a Gold prize (4) seen from Silver (3) reads EPIC and is not earned,
    /// while a Bronze prize (2) is earned and keeps its amount.
    /// </summary>
    public void Init(ItemStaticData? info, int count, RatingType itemRatingType, RatingType currentRating) =>
        Show(info, count, itemRatingType switch { RatingType.Silver => "RARE", RatingType.Gold => "EPIC", _ => null },
            isEarned: currentRating >= itemRatingType);

    protected override SceneObject Layout() =>
        Kit.Stack(
                Kit.Glow(),
                Kit.Picture(out icon).Stretch(16, 10, 16, 28),
                Kit.Tag(out background, Count(out countText), Count(out badgeText)),
                Kit.Picture(out checkmark, Sizes.Tiny).At(1, 1, -Sizes.HalfGap, -Sizes.HalfGap))
            .On(Surface.Card).Sized(Sizes.Medium).Margin(new Insets(Bottom: Sizes.Gap)).Pressable(out tooltipButton);

    private static SceneObject Count(out Label label) => Kit.Text(out label, TextStyle.Outlined with { Size = 34 }).OneLine();

    /// <summary>
    /// A badge takes the place of the amount. A null isEarned means that the question does not
    /// arise, so the checkmark is hidden and the picture stays opaque.
    /// </summary>
    private void Show(ItemStaticData? info, int count, string? badge, bool? isEarned)
    {
        countText.Show(count);
        countText.SetActive(badge is null);
        badgeText.Text = badge ?? "";
        // Without a badge, the tag is hidden for a missing item or a count of 0.
        background.SetActive(badge is not null || (info is not null && count != 0));
        background.ShowEarned(isEarned ?? true);
        checkmark.SetActive(isEarned is not null);
        checkmark.Show(isEarned is false ? "checkmark_off" : "checkmark_on");
        icon.Alpha = isEarned is false ? 0.5f : 1;
        // A missing item hides the picture and disables the button, so a click set for an earlier
        // item cannot fire.
        icon.SetActive(tooltipButton.IsEnabled = info is not null);
        if (info is null)
            return;

        icon.Show(info.IconResourceId);
        tooltipButton.SetClick(() => OnItemClick(info));
    }

    private void OnItemClick(ItemStaticData item) => ItemTooltips.Show(item, Owner, ItemTooltips.WithZones);
}

/// <summary>A prize whose amount is the item's own count.</summary>
public sealed class UIPuzzleEventRewardListItem : UIPuzzleEventRewardRatingElement
{
    /// <summary>
    /// A null item counts as 0, which leaves the card empty.
    /// </summary>
    public void Init(ItemStaticData? info) => Init(info, info?.Count ?? 0);
}
