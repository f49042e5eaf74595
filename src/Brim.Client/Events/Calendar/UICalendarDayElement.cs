/*
 * Draws one day of the calendar and answers a press on it. Layout builds the card and pairs each
 * state with its decoration; Init then stores the day and wires the press, and Refresh sets
 * everything that depends on the day's state. A press on a ready day goes to the callback given to
 * Init, and the cell itself neither claims nor changes the day. The last day's cell differs only
 * in its icon size and two added chests.
 */
using Brim.Client.UI;
using Brim.Client.UI.Cells;
using Brim.Client.UI.Tooltips;

namespace Brim.Client.Events.Calendar;

/// <summary>What a day of the calendar wears in one of its states.</summary>
public sealed record UICalendarAssociator(DailyRewardState State, SceneObject AvailableTransform);

/// <summary>A day of the calendar: still to come, ready to be claimed, or claimed. Any other day says what it gives.</summary>
public class UICalendarDayElement : View
{
    /// <summary>
    /// One decoration for each state, set at the end of Layout. Refresh walks it, so a new state
    /// needs only an entry here to get its own decoration.
    /// </summary>
    private UICalendarAssociator[] state = [];
    private Button mainButton = null!;
    private Image rewardIcon = null!;
    private Label day = null!, rewardCount = null!;
    private SceneObject claimButton = null!;
    private Action<DailyRewardInfo>? callback;

    public DailyRewardInfo Info { get; private set; } = null!;

    /// <summary>
    /// Read by Layout, so a subclass can resize the icon without building the card anew.
    /// </summary>
    protected virtual float IconSize => Sizes.Medium;

    public void Init(DailyRewardInfo info, Action<DailyRewardInfo> onClaim)
    {
        (Info, callback) = (info, onClaim);
        mainButton.SetClick(OnMainButtonClick);
        day.ShowKey("calendar_day", info.Day);
        Refresh();
    }

    /// <summary>
    /// Reads the state from Info afresh, so it can be called again after the day has changed.
    /// </summary>
    public void Refresh()
    {
        var isReady = Info.State == DailyRewardState.ReadyForClaim;
        // Turns on the decoration that matches and turns off the others; a state without an entry
        // shows none.
        foreach (var look in state)
            look.AvailableTransform.SetActive(look.State == Info.State);
        Owner.SetSurface(isReady ? Surface.CardGold : Info.State == DailyRewardState.Claimed ? Surface.CardMint : Surface.Card);
        claimButton.SetActive(isReady);
        rewardCount.Text = $"x {Info.Count}";
        // A girl's day shows no icon. For other days without an IconId, the picture is left as it
        // was.
        rewardIcon.SetActive(Info.Type != DailyRewardType.Girl);
        if (Info.IconId is { } icon)
            rewardIcon.Show(icon);
    }

    /// <summary>
    /// The whole card is the button, and the claim pill gets no handler of its own here. A day that
    /// is not ready shows its tooltip, or nothing if Describe has no text for it.
    /// </summary>
    private void OnMainButtonClick()
    {
        if (Info.State == DailyRewardState.ReadyForClaim)
            callback?.Invoke(Info);
        else if (Describe() is { } description)
            TooltipManager.Instance.ShowTooltip(description, Owner);
    }

    /// <summary>
    /// Null when the item or girl is not found, or when the type has no description.
    /// </summary>
    private string? Describe() => Info.Type switch
    {
        DailyRewardType.SoftCurrency => ItemTooltips.Of(CurrencyType.Soft),
        DailyRewardType.HardCurrency => ItemTooltips.Of(CurrencyType.Hard),
        DailyRewardType.Item => StaticData.Data.FindItem(Info.Parameter) is { } item ? ItemTooltips.Named(item) : null,
        DailyRewardType.Girl => StaticData.Data.FindGirl(Info.Parameter) is { } girl ? Locale.Get(girl.Name) : null,
        _ => null,
    };

    /// <summary>
    /// The table of states comes last because it needs the padlock, rays and tick that the calls
    /// above hand out.
    /// </summary>
    protected override SceneObject Layout() =>
        Kit.Panel(Surface.Card,
                Kit.Text(out day, TextStyle.Accent).OneLine(),
                Kit.Stack(
                        Kit.Showcase(Kit.Point(), spread: 0).Stretch(-36, -36, -36, -36).As(out var rays),
                        Kit.Glow(),
                        Kit.Picture(out rewardIcon, IconSize))
                    .Placed(Align.Center),
                Kit.Text(out rewardCount, TextStyle.Heading).OneLine().Margin(new Insets(Bottom: Sizes.HalfGap)),
                Kit.Icon("lock", Sizes.Tiny).At(1, 1, -40, -42).As(out var padlock),
                Kit.Icon("done").At(1, 1, -28, -28).As(out var tick),
                Kit.Pill(out var claim, Tone.Teal).At(0.5f, 0, 0, Sizes.HalfGap).Pulsing().As(out claimButton))
            .Pressable(out mainButton)
            .Also(() => claim.Owner.Localized("claim"))
            .Also(() => mainButton.GreysWhenDisabled = false)
            .Also(() => state =
            [
                new(DailyRewardState.Locked, padlock),
                new(DailyRewardState.ReadyForClaim, rays),
                new(DailyRewardState.Claimed, tick),
            ]);
}

/// <summary>The week's last day, which has a row to itself.</summary>
public sealed class UILastCalendarDayElement : UICalendarDayElement
{
    protected override float IconSize => Sizes.Large;

    /// <summary>
    /// Adds a chest on either side of the base card, at 0.2 and 0.8 of its width, tilted in
    /// opposite directions.
    /// </summary>
    protected override SceneObject Layout() =>
        base.Layout().Holding(Chest().At(0.2f, 0.48f).Turned(6), Chest().At(0.8f, 0.48f).Turned(-6));

    private static SceneObject Chest() => Kit.Picture("event_chest_opened", Sizes.Large);
}
