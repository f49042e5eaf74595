using Brim.Client.Shop;
using Brim.Client.UI.Tooltips;
using Brim.Client.UI.Tutorials;
using Brim.Client.UI.Widgets;

namespace Brim.Client.UI.Profile;

/// <summary>One of the player's skills: its level, what it does, and the price of the next level.</summary>
public sealed partial class UIUserSkillElement : View
{
    private const string MaxText = "Max";

    public UserSkillStaticData Info { get; private set; } = null!;

    private UserSkillUpgrade? NextUpgrade => Info.Upgrades.Find(upgrade => upgrade.Level == Info.CurrentUpgrade + 1);

    private bool IsFirstLevelAffordable =>
        Info.CurrentUpgrade == 0 && NextUpgrade is { } next && Spending.Affords(CurrencyType.Soft, next.UpgradeCost);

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
        var next = NextUpgrade;
        upgradeButton.SetActive(next is null);
        upgradeButton.IsInteractable = false;
        buyStateButton.SetActive(next is not null);
        Owner.SetSurface(next is null ? Surface.CardGold : Surface.Card);
        Explain(Info.CurrentUpgradeLevel, next);

        if (next is null)
        {
            skillProgressBar.SetProgress(1);
            skillProgressBar.SetText(skillCostText.Text = MaxText);
            return;
        }

        buyStateButton.Init(new MultyStateButtonInfo(next.UpgradeCost, OnUpgradeButtonClick, CurrencyType.Soft));
        skillProgressBar.Show(Info.CurrentUpgrade, Info.Upgrades.Count);
    }

    private void Explain(UserSkillUpgrade? current, UserSkillUpgrade? next)
    {
        var (effect, extra) = (current?.ScoreMultiplyer ?? 0, current?.ExtraModifier ?? 0);
        if (next is null)
            tooltipButton.SetTooltipId(Info.TooltipMaxKey, effect, extra, "\n");
        else
            tooltipButton.SetTooltipId(Info.TooltipKey, effect, extra, next.ScoreMultiplyer, next.ExtraModifier, "\n");
    }

    private void OnUpgradeButtonClick()
    {
        if (NextUpgrade is not { } next)
            return;

        var skill = Info;
        var before = skill.CurrentUpgrade;
        new Spending(CurrencyType.Soft, next.UpgradeCost)
        {
            Charging = Charging.Discounted,
            Sound = "skill_up",
            Send = () => NewServerManager.Instance.UpgradeUserSkill(skill.Id),
            Grant = () => StaticData.Data.UpgradeSkill(skill.Id),
            TakeBack = () => skill.CurrentUpgrade = Math.Min(skill.CurrentUpgrade, before),
            Report = () => Seam<IQuests>.Instance.UpdateQuestProgress(QuestGoalType.UpgradeUserSkill, 1, skill.Id),
            TellsCost = true,
            Then = _ => Bought(),
        }.Make();
    }

    private void Bought()
    {
        Refresh();
        skillIcon.Owner.KillTweens(complete: true);
        skillIcon.Owner.Punch(0.3f, 0.4f);
    }
}
