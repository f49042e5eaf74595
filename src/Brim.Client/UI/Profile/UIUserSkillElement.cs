/*
 * Shows one skill and sells its next level. Init stores the skill and draws what stays the same,
 * and Refresh draws what depends on the level: button, surface, tooltip and bar. A press on the
 * price button goes to the shop with a callback, and Bought redraws the card when the shop calls
 * it. No level is stored here, as it is read from Info each time.
 */
using Brim.Client.UI.Tooltips;
using Brim.Client.UI.Tutorials;
using Brim.Client.UI.Widgets;

namespace Brim.Client.UI.Profile;

/// <summary>What the player's skills ask of the shop, whose road every purchase takes.</summary>
public interface ISkillPurchases
{
    /// <summary>Whether the player holds <paramref name="price"/>.</summary>
    bool Affords(CurrencyType currency, int price);

    /// <summary>Buys <paramref name="next"/>, the skill's next level; <paramref name="bought"/> runs once it is bought.</summary>
    void Upgrade(UserSkillStaticData skill, UserSkillUpgrade next, Action bought);
}

/// <summary>One of the player's skills: its level, what it does, and the price of the next level.</summary>
public sealed partial class UIUserSkillElement : View
{
    private const string MaxText = "Max";

    public UserSkillStaticData Info { get; private set; } = null!;

    private static ISkillPurchases Shop => Seam<ISkillPurchases>.Instance;

    /// <summary>
    /// Looked up by level number and not by list position; null means no higher level exists, which
    /// the card treats as the maximum. At CurrentUpgrade 2 it is the entry with Level 3.
    /// </summary>
    private UserSkillUpgrade? NextUpgrade => Info.Upgrades.Find(upgrade => upgrade.Level == Info.CurrentUpgrade + 1);

    private bool IsFirstLevelAffordable =>
        Info.CurrentUpgrade == 0 && NextUpgrade is { } next && Shop.Affords(CurrencyType.Soft, next.UpgradeCost);

    public void Init(UserSkillStaticData skill)
    {
        Info = skill;
        skillTitle.SetLocalizationKey(skill.TitleKey);
        skillIcon.Show(skill.SkillIconId);
        Owner.GetInChildren<UITutorialElement>()?.Enabled(skill.Type == UserSkillType.Red);
        Refresh();
    }

    public void Refresh()
    {
        // Taken once, so that button, surface, tooltip and bar all agree on the same next level.
        var next = NextUpgrade;
        upgradeButton.SetActive(next is null);
        upgradeButton.IsInteractable = false;
        buyStateButton.SetActive(next is not null);
        Owner.SetSurface(next is null ? Surface.CardGold : Surface.Card);
        Explain(Info.CurrentUpgradeLevel, next);

        if (next is null)
        {
            // The bar is set full by hand and the word goes on both bar and button; returning here
            // keeps the code below from reading a price that does not exist.
            skillProgressBar.SetProgress(1);
            skillProgressBar.SetText(skillCostText.Text = MaxText);
            return;
        }

        buyStateButton.Init(new MultyStateButtonInfo(next.UpgradeCost, OnUpgradeButtonClick, CurrencyType.Soft));
        skillProgressBar.Show(Info.CurrentUpgrade, Info.Upgrades.Count);
    }

    private void Explain(UserSkillUpgrade? current, UserSkillUpgrade? next)
    {
        // Before the first purchase there is no current level, so the tooltip shows 0 for both
        // values beside those of the next level.
        var (effect, extra) = (current?.ScoreMultiplyer ?? 0, current?.ExtraModifier ?? 0);
        if (next is null)
            tooltipButton.SetTooltipId(Info.TooltipMaxKey, effect, extra);
        else
            tooltipButton.SetTooltipId(Info.TooltipKey, effect, extra, next.ScoreMultiplyer, next.ExtraModifier);
    }

    private void OnUpgradeButtonClick()
    {
        // Looked up anew at the press, so the purchase goes by the present level and not by the
        // one last drawn.
        if (NextUpgrade is not { } next)
            return;

        Shop.Upgrade(Info, next, Bought);
    }

    /// <summary>
    /// Refresh reads the level from Info, so the shop must have raised it before it calls this.
    /// </summary>
    private void Bought()
    {
        Refresh();
        // Finishes a punch still running, so that a quick second purchase does not start from a
        // half-moved icon.
        skillIcon.Owner.KillTweens(complete: true);
        skillIcon.Owner.Punch(0.3f, 0.4f);
    }
}
