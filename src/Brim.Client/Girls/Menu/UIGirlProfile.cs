/*
 * Shows one girl's short profile and decides whether she can be asked out again. Initialize must
 * come first, as it stores the girl and wires both buttons, and Refresh then updates the income
 * and the replay button's colour. Refusal is the one rule behind both the colour and the click.
 */
using Brim.Client.Story.Map;
using Brim.Client.UI;
using Brim.Client.UI.Popups;
using Brim.Client.UI.Tooltips;

namespace Brim.Client.Girls.Menu;

/// <summary>A girl's name with her zone's income, the way to her menu, and a button for another date.</summary>
public sealed class UIGirlProfile : View
{
    private Button _profileButton = null!, _replayButton = null!;
    private Label _girlNameLabel = null!;
    private Profit _profit = null!;
    /// <summary>
    /// Null until Initialize runs. Refusal matches neither pattern on null and so gives no reason.
    /// </summary>
    private GirlStaticData? _girl;

    /// <summary>The text key of why she cannot be asked out again, if she cannot.</summary>
    private string? Refusal => _girl switch
    {
        { AllowFarm: false } => "flirt_unlock_condition",
        { Id: var id } when id == StaticData.Data.Profile.LastFarmGirlId => "flirt_tired",
        _ => null,
    };

    public void Initialize(GirlStaticData girl)
    {
        _girl = girl;
        _girlNameLabel.ShowKey(girl.Name);
        _replayButton.SetClick(OnFarmClick);
        _profileButton.SetClick(() => UIPopupManager.Instance.ShowPopup(GirlPopups.GirlMenuPopup, girl, weight: 1));
        // A zone that the player has no data for gives null, and the income is hidden instead of
        // being filled.
        var zone = MainInterface.Instance.PlayerData.ZonesData.GetValueOrDefault(girl.CurrentZone);
        _profit.SetActive(zone is not null);
        if (zone is not null)
            _profit.Initialize(zone);
        Refresh();
    }

    public void Refresh()
    {
        // Only the colour changes. The button stays pressable when muted, so that a click can tell
        // the player why.
        _replayButton.Owner.Require<ButtonLook>().Tone = Refusal is null ? Tone.Gold : Tone.Muted;
        _profit.Refresh();
    }

    protected override SceneObject Layout() =>
        Kit.Panel(Surface.Card,
            Kit.Row(Kit.Text(out _girlNameLabel, TextStyle.Heading, Align.Start).Flex(), Kit.View(out _profit)),
            Kit.Actions(
                Kit.Button("girl_tab_overview", out _profileButton, Tone.Cream),
                Kit.Button("girl_replay", out _replayButton, Tone.Gold)));

    private void OnFarmClick()
    {
        // Refusal is worked out again at the click, so a girl who became the last one dated since
        // the last Refresh is still refused.
        if (Refusal is { } key)
            TooltipManager.Instance.ShowFloatingTooltip(Locale.Get(key));
        else
            Seam<IDateOffer>.Instance.Replay(_girl, "Can't start match. Data is invalid!");
    }
}
