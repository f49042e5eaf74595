/*
 * Connects the shop to the rest of the client. Register enters the shop's popups and window in
 * their tables and gives Seam a function for each interface that other code asks for. The nested
 * classes are the answers: they keep no state of their own, so one shared instance of each is
 * enough. Nearly all they do is pass the call on to the shop's own classes, but a skill upgrade is
 * put together here as a Spending.
 */
using Brim.Client.Server.Storefront;
using Brim.Client.UI;
using Brim.Client.UI.MainMenu;
using Brim.Client.UI.Pages;
using Brim.Client.UI.Popups;
using Brim.Client.UI.Profile;
using Brim.Client.UI.Tooltips;
using Brim.Client.UI.Widgets;
using Brim.Client.UI.Windows;

namespace Brim.Client.Shop;

/// <summary>
/// The shop's answers: the checkout that the storefront has shown, and the kit's price buttons, skills, page, promotions and
/// prizes.
/// </summary>
internal sealed class ShopRegistration : IFeature
{
    public void Register()
    {
        UIPopupInfo.Enter(ShopPopups.All);
        UIManager.Enter(WindowKind.Of<UIShopController>());
        Seam<IPaymentView>.Register(() => Checkouts.Answer);
        Seam<IPriceButtons>.Register(() => PriceButtons.Answer);
        Seam<ISkillPurchases>.Register(() => SkillPurchases.Answer);
        Seam<IGatchaTooltips>.Register(() => GatchaTooltips.Answer);
        Seam<IMenuShop>.Register(() => Menu.Answer);
        // The shop can be shown in two ways: as a page view created for the main menu, or as a
        // window of its own opened on a given tab.
        MenuPages.Register(UIMainMenuButtonType.Shop, () => View.Create<UiShopWindow>(),
            tab => UIManager.Instance.ShowWindow<UIShopController, MenuButtonType>(tab));
    }

    private sealed class Menu : IMenuShop
    {
        public static readonly Menu Answer = new();

        public PromoInfo? Pending => PromoOffer.Pending;

        public void Open(PromoInfo promo, bool isAutomatic, Action<MenuButtonType> showShop, Action? bought) =>
            PromoOffer.Open(promo, isAutomatic, showShop, bought);

        public string Countdown(PromoInfo promo) => promo.Countdown;

        /// <summary>
        /// An icon already standing for this promotion is used again, so repeated calls add no
        /// second one. Init then replaces its click and kills its old timer before starting
        /// another.
        /// </summary>
        public SceneObject ShowIcon(SceneObject parent, PromoInfo promo, Action<PromoInfo> click)
        {
            var icon = UIPromoElement.In(parent, promo) ?? View.Create<UIPromoElement>(parent);
            icon.Init(promo, click);
            return icon.Owner;
        }

        public void TryBuyEnergy() =>
            UIBuyEnergyPopup.TryBuyEnergy(bankWeight: 1, descriptionKey: "buy_energy_short_description");
    }

    private sealed class Checkouts : IPaymentView
    {
        public static readonly Checkouts Answer = new();

        public void Open(Checkout checkout) => PaymentView.Open(checkout);
    }

    private sealed class PriceButtons : IPriceButtons
    {
        public static readonly PriceButtons Answer = new();

        public bool IsHalved(CurrencyType currency) => Prices.IsHalved(currency);

        /// <summary>
        /// The press is dropped while the button is held by an earlier one, so it may not run at
        /// all.
        /// </summary>
        public void Press(object button, Action press) => Spending.Press(button, press);
    }

    private sealed class SkillPurchases : ISkillPurchases
    {
        public static readonly SkillPurchases Answer = new();

        public bool Affords(CurrencyType currency, int price) => Spending.Affords(currency, price);

        /// <summary>
        /// The purse must hold the full cost, but a running half-spending promotion of coins lowers
        /// the charge: a cost of 101 needs 101 coins and takes 50.
        /// </summary>
        public void Upgrade(UserSkillStaticData skill, UserSkillUpgrade next, Action bought)
        {
            // Read before Make, because Grant raises the upgrade before the server has answered.
            // If it went from 3 to 4 and the server refuses, TakeBack takes the smaller of 4 and
            // 3. If a profile has meanwhile set it to 2, the 2 stays.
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
                Then = _ => bought(),
            }.Make();
        }
    }

    private sealed class GatchaTooltips : IGatchaTooltips
    {
        public static readonly GatchaTooltips Answer = new();

        public IToolTip Open(GatchaRewardType type, Vector2 position)
        {
            var tooltip = TooltipManager.Open<UIGatchaGroupTooltip>();
            tooltip.Init(Locale.Get(GatchaPrizes.TitleKeyOf(type)), type, position);
            return tooltip;
        }
    }
}
