/*
 * Holds three small views for prizes: a showcase cell, a rolled prize with its count, and a
 * picture beside a name. Each builds its widgets in Layout and takes its content through Init. The
 * first two answer a press with a tooltip, and leave it to their owner to time their Show and
 * Hide.
 */
using Brim.Client.UI;
using Brim.Client.UI.Cells;
using Brim.Client.UI.Tooltips;

namespace Brim.Client.Shop;

/// <summary>One prize in the showcase. A touch tells what it is.</summary>
public sealed class UIGatchaRewardItem : View
{
    private Image icon = null!, photoIcon = null!;
    private Button button = null!;
    private SceneObject outfitIcon = null!, animationIcon = null!, gainedIcon = null!;

    public GatchaRewardInfo Info { get; private set; } = null!;

    public void Init(GatchaRewardInfo info, bool isGained)
    {
        Info = info;
        // One of the two pictures is active, never both, and the test below sends the image to
        // that same one. Without an IconId no image is set, and the widget keeps what it had.
        icon.SetActive(!info.IsPhoto);
        photoIcon.SetActive(info.IsPhoto);
        if (info.IconId is { } picture)
            (info.IsPhoto ? photoIcon : icon).Show(picture);

        outfitIcon.SetActive(info.Type == GatchaRewardType.Outfit);
        animationIcon.SetActive(info.Type == GatchaRewardType.Animation);
        gainedIcon.SetActive(isGained);
        // Replaces the surface given in Layout both ways, so a cell initialised again loses the
        // mint of an earlier gained prize.
        Owner.SetSurface(isGained ? Surface.CardMint : Surface.Well);
        button.SetClick(Explain);
    }

    public void Show(float t) => Owner.FadeTo(1, t);

    /// <summary>
    /// UIGatchaGroupTooltip passes 0 here to blank the cells before its bubble opens, then fades
    /// them in with Show.
    /// </summary>
    public void Hide(float t) => Owner.FadeTo(0, t);

    protected override SceneObject Layout() =>
        Kit.Stack(
            Kit.Area(Kit.Picture(out icon).Stretch(), Kit.Backdrop(out photoIcon)).Stretch(14, 14, 14, 20).Rounded(Sizes.Gap),
            Kit.Picture("gatcha_group_outfit", Sizes.Small).Pin(0, 0).As(out outfitIcon),
            Kit.Icon("play").Pin(0, 0).As(out animationIcon),
            Kit.Icon("done").Pin(1, 1, new Vector2(Sizes.HalfGap)).As(out gainedIcon))
        .On(Surface.Well).Sized(Sizes.Large).Pressable(out button);

    /// <summary>
    /// Reads Info at the press, so it explains the latest prize given to Init; a prize without a
    /// caption stays silent.
    /// </summary>
    private void Explain()
    {
        if (Info.Caption is { } caption)
            TooltipManager.Instance.ShowTooltip(caption, Owner);
    }
}

/// <summary>A prize that has been rolled, with its count.</summary>
public sealed class UIGatchaRewardElement : View
{
    private Image rewardIcon = null!;
    private Label countText = null!;
    private Button button = null!;

    public void Init(ItemStaticData item, int count)
    {
        rewardIcon.Show(item.IconResourceId);
        countText.Show(count);
        button.SetClick(() => ItemTooltips.Show(item, Owner));
    }

    /// <summary>
    /// The two scalings add up to t. With t = 0.6 the cell scales to 0.8 in 0.4 s, fading in during
    /// the first 0.3 s, and reaches full size in the last 0.2 s.
    /// </summary>
    public void Show(float t) =>
        Tween.Sequence().Then(Owner.ScaleTo(0.8f, t * 2 / 3)).With(Owner.FadeTo(1, t / 2)).Then(Owner.ScaleTo(1, t / 3))
            .BoundTo(Owner);

    public void Hide(float t) => Owner.FadeTo(0, t);

    protected override SceneObject Layout() =>
        Kit.CountedCell(out rewardIcon, out countText, out _).Sized(Sizes.Large).Pressable(out button);
}

/// <summary>An item's picture beside its name.</summary>
public sealed class UIGatchaRewardPair : View
{
    private Image icon = null!;
    private Label text = null!;

    public void Init(ItemStaticData? item)
    {
        // Without an item the picture and the text stay as they were.
        if (item is null)
            return;

        icon.Show(item.IconResourceId);
        text.ShowKey(item.TitleKey);
    }

    protected override SceneObject Layout() => Kit.Row(Kit.Picture(out icon, Sizes.Small), Kit.Text(out text)).Gap(Sizes.HalfGap);
}
