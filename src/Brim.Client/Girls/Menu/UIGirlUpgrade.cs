/*
 * Shows one skill of a girl and offers its next level for items or for crystals. Init does the
 * whole job: it stores the pair, looks up the current and next level, and passes the latter to
 * ShowItem and ShowNextLevel. A null next level means that the skill is at its top, and each step
 * below treats it so. Both buttons end in GirlActions.RaiseSkill and differ only in isForce.
 */
using Brim.Client.Shop;
using Brim.Client.UI.Cells;
using Brim.Client.UI.Tooltips;
using Brim.Client.UI.Widgets;
using Brim.Client.UI;

namespace Brim.Client.Girls.Menu;

/// <summary>A girl's skill with one colour: its level, and the items or crystals that the next one takes.</summary>
public sealed partial class UIGirlUpgrade : View
{
    private const string tooltipId = "girl_skill_tooltip";
    private const string tooltipMaxId = "girl_skill_tooltip_max";

    private GirlStaticData girl = null!;
    private GirlUpgrade currentUpgrade = null!;

    public GemType gem_type { get; private set; }

    public void Init(GirlStaticData girl, GirlUpgrade skill)
    {
        (this.girl, currentUpgrade) = (girl, skill);
        // Has to be set before ShowNextLevel, which colours the gauge by it.
        gem_type = skill.UpgradeType;
        if (StaticData.Data.Gems.Find(gem => gem.Type == gem_type) is { } gem)
        {
            title.ShowKey(gem.TitleLocalizationKey);
            gemIcon.Show(gem.IconResourceId);
        }

        // With levels 1 to 5 and a current level of 3, the first three marks are filled.
        upgradeLevels.ShowRows(skill.Upgrades,
            (LevelMark mark, Upgrade level) => mark.Show(level.UpgradeLevel <= skill.CurrentUpgradeLevel));
        var (courentUpgradeLevel, nextUpgradeLevel) = (GirlActions.LevelOf(skill), GirlActions.LevelOf(skill, ahead: 1));
        // The top level has its own text with one number, while the others compare the bonus now
        // with the next.
        if (nextUpgradeLevel is null)
            tooltip.SetTooltipId(tooltipMaxId, Bonus(courentUpgradeLevel));
        else
            tooltip.SetTooltipId(tooltipId, Bonus(courentUpgradeLevel), Bonus(nextUpgradeLevel));

        // At the top there is no next item, so the one for the current level stays on the card.
        var item = StaticData.Data.FindItem((nextUpgradeLevel ?? courentUpgradeLevel)?.ItemId);
        ShowItem(item);
        ShowNextLevel(nextUpgradeLevel, item);
        upgradeButton.SetClick(() => Spending.Press(this, OnUpgradeButtonClick));
        // The price of 0 at the top is never seen, as ShowNextLevel hides this button there.
        upgradeButtonForCrystals.Init(new MultyStateButtonInfo(
            nextUpgradeLevel is null ? 0 : GirlActions.PriceOf(nextUpgradeLevel), OnUpgradeButtonForCrystals));
    }

    private void OnUpgradeButtonClick() => GirlActions.RaiseSkill(girl, currentUpgrade, isForce: false);

    /// <summary>Crystals make up for the items that are missing.</summary>
    private void OnUpgradeButtonForCrystals() => GirlActions.RaiseSkill(girl, currentUpgrade, isForce: true);

    /// <summary>
    /// Turns a factor into a percentage gain: 1.25 gives 25, and 1 gives 0. A missing level counts
    /// as no bonus.
    /// </summary>
    private static float Bonus(Upgrade? level) => level is null ? 0 : level.ScoreFactor * 100 - 100;

    private void ShowItem(ItemStaticData? item)
    {
        tooltipButton.SetActive(item is not null);
        if (item is null)
            return;

        itemToUpgrade.Show(item.IconResourceId);
        tooltipButton.SetClick(() => ItemTooltips.Show(item, tooltipButton.Owner, ItemTooltips.WithZones));
    }

    private void ShowNextLevel(Upgrade? next, ItemStaticData? item)
    {
        var held = item?.Count ?? 0;
        Owner.SetSurface(next is null ? Surface.CardMint : Surface.Card);
        maxGradeText.SetActive(next is null);
        itemsProgressBar.ShowGem(gem_type);
        // Holding 3 of 5 items fills 0.6 of the gauge, and the top level shows it full with no
        // text.
        itemsProgressBar.FillAmount = next is null ? 1 : (float)held / next.ItemCounts;
        nextLevelText.Text = next is null ? "" : $"{held}/{next.ItemCounts}";
        // With 5 of 5 items the plain button shows, with 3 of 5 the crystal one. At the top
        // next?.ItemCounts is null, both comparisons are false and both buttons are hidden, as
        // they are when the item is unknown.
        upgradeButton.SetActive(item is not null && held >= next?.ItemCounts);
        upgradeButtonForCrystals.SetActive(item is not null && held < next?.ItemCounts);
    }
}
