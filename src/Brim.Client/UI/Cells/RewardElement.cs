using Brim.Client.UI.Tooltips;

namespace Brim.Client.UI.Cells;

/// <summary>A reward's picture and count, which names itself when tapped.</summary>
public sealed class RewardElement : View
{
    private Image icon = null!;
    private Label count = null!;
    private SceneObject countPill = null!;
    private Button button = null!;
    private Group look = null!;
    private string? tooltipId, purposeId;
    private ItemStaticData? item;

    /// <summary>The item shown, when it was set up from a reward.</summary>
    public ItemStaticData? Item => item;

    public void Init(ZoneReward reward)
    {
        if (StaticData.Data.FindItem(reward.ItemId) is not { } found)
            return;

        Init(found.IconResourceId, reward.Count, found.TitleKey);
        item = found;
    }

    /// <param name="resId">Its picture.</param>
    /// <param name="itemCount">How many; 0 shows no count.</param>
    /// <param name="tooltipKey">Its name.</param>
    /// <param name="purposeKey">A line on what it is for.</param>
    public void Init(string resId, int itemCount, string? tooltipKey, string? purposeKey = null)
    {
        (item, tooltipId, purposeId) = (null, tooltipKey, purposeKey);
        icon.Show(resId);
        count.Show(itemCount);
        countPill.SetActive(itemCount > 0);
    }

    public void Hide(float seconds) => look.FadeTo(0, seconds);

    public void Show(float seconds) => look.FadeTo(1, seconds);

    protected override SceneObject Layout() =>
        Kit.CountedCell(out icon, out count, out countPill).Sized(Sizes.Cell).Pressable(out button).With(out look);

    protected override void OnAttach() => button.Clicked += Explain;

    private void Explain()
    {
        if (item is not null)
            ItemTooltips.Show(item, Owner);
        else if (!string.IsNullOrEmpty(tooltipId))
            TooltipManager.Instance.ShowTooltip(
                purposeId is null ? Locale.Get(tooltipId) : $"{Locale.Get(tooltipId)}\n{Locale.Get(purposeId)}", Owner);
    }
}
