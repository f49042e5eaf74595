/*
 * Shows shop pieces by opening them directly: the gatcha popup with the tooltip of each reward
 * group, a page of loose widgets, and the cross-promotion's picnic game, which is reached through
 * the icon on that page. The nested Widgets view lays the pieces out and gives them their data, so
 * it must be created and filled before the icon is pressed.
 */
using Brim.Backend;
using Brim.Client.Core.Model;
using Brim.Client.Shop;
using Brim.Client.UI;
using Brim.Client.UI.Popups;
using Brim.Harness;
using Brim.Platform.Scenes;

namespace Brim.Workbench.Screens;

/// <summary>What the shop has that nothing opens: the gatcha, the cross-promotion and a few loose widgets.</summary>
internal sealed class ShowcaseTour : ITour
{
    public void Take(Photographer photographer)
    {
        using var game = photographer.Start(Saves.MidGame);

        UIPopupManager.Instance.ShowPopup(ShopPopups.GatchaPopup, weight: 1);
        photographer.Shoot(game, "gatcha");
        // The list is copied first, because pressing a group and closing its tooltip change the
        // screen while the loop runs.
        foreach (var group in game.All<UIGatchaRewardGroupElement>().ToList())
        {
            photographer.Shoot(game.Press(group), $"gatcha-{group.Type}", after: 1);
            game.Press<UIGatchaGroupTooltip>("closeButton");
        }

        game.Press<UIGatchaPopup>("closeButton");
        var widgets = View.Create<Widgets>(UIManager.Instance.Owner);
        widgets.Fill();
        photographer.Shoot(game, "widgets");

        photographer.Shoot(game.Press(game.WaitFor<UICrosspromoIcon>()), "picnic");
        // The clock is dropped last and caught after 0.27 seconds, while the game is still
        // answering it. The lemonade then completes the basket.
        photographer.Shoot(game.DragThing("loaf").DragThing("honey").Run(0.5f).DragThing("clock"), "picnic-wrong", after: 0.27f);
        photographer.Shoot(game.DragThing("lemonade"), "picnic-packed");
    }

    private sealed class Widgets : View
    {
        /// <summary>
        /// Null only until Layout runs, which assigns these fields through its out arguments.
        /// </summary>
        private UIGatcha gatcha = null!;
        private UIGatchaRewardElement prize = null!;
        private UIGatchaRewardPair pair = null!;
        private UICrosspromoIcon crosspromo = null!;
        private UIAdsNotification notice = null!;

        /// <summary>
        /// Call once the view has been created, when Layout has set the fields.
        /// </summary>
        public void Fill()
        {
            gatcha.Init(() => { });
            gatcha.ShowWarning();
            // Called by hand, so that the timer's end is shown without waiting for it.
            gatcha.OnTimerComplete();
            prize.Init(StaticData.Data.Items[0], 250);
            pair.Init(StaticData.Data.Items[1]);
            crosspromo.Initialize(StaticData.Data.Profile.CurrentCrosspromoId);
            // The notice's conditions are set before it is initialized: the next ad is allowed
            // five hours from now, ads are on and not disabled. Consts is replaced whole, so its
            // other values fall back to their defaults.
            StaticData.Data.Profile.AllowInterstitialAfterDatetime = StaticData.Data.Profile.UtcNow.AddHours(5);
            (StaticData.Data.Consts, StaticData.Data.Profile.InterstitialIsDisabled) = (new() { InterstitialAds = true }, false);
            notice.Initialize();
        }

        /// <summary>
        /// The promo is discarded because Fill has nothing to give it; every other view is kept in
        /// a field.
        /// </summary>
        protected override SceneObject Layout() =>
            Kit.Page(
                Kit.Row(Kit.View(out gatcha), Kit.View(out crosspromo), Kit.View(out UIVeskPromo _)),
                Kit.Card(Kit.View(out prize), Kit.View(out pair)),
                Kit.View(out notice));
    }
}
