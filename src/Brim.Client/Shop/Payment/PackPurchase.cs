using Brim.Client.Server.Storefront;
using Brim.Client.UI;
using Brim.Client.UI.Widgets;

namespace Brim.Client.Shop;

/// <summary>
/// Sells a pack for real money, and flies what it gives from the pack that was pressed to the purse and the bag, once the goods
/// are in the purse and the checkout is out of the way.
/// </summary>
public static class PackPurchase
{
    /// <param name="pack">The pack.</param>
    /// <param name="pressed">What was pressed to buy it. The goods fly from the middle of the screen if it has gone by
    /// then.</param>
    /// <param name="done">Runs with whether the pack was bought: at once when it was not, and when it was, once its goods have
    /// landed.</param>
    public static void Buy(ShopPackInfo pack, SceneObject? pressed, Action<bool>? done = null)
    {
        // The goods reach the purse under the checkout: its counters wait for them to fly in.
        var letGo = RewardFlights.Instance.HoldCounters();
        TembraHelper.BuyProduct(pack, isPaid =>
        {
            if (isPaid)
            {
                UIManager.Instance.Owner.AddChild(new SceneObject("Delivery")).Add(new Delivery(pack, pressed, letGo, done));
                return;
            }

            letGo();
            done?.Invoke(false);
        });
    }

    /// <summary>Sends one pack's goods on their way. It waits for the checkout to go, which is drawn over the flights.</summary>
    private sealed class Delivery(ShopPackInfo pack, SceneObject? pressed, Action letGo, Action<bool>? done) : Component
    {
        private bool isSent;

        protected override void OnUpdate()
        {
            if (isSent || Engine.Current.Scene.Find<PaymentView>() is not null)
                return;

            isSent = true;
            var from = pressed is { IsActiveInScene: true } ? pressed.WorldRect.Center : Engine.Current.Screen.Bounds.Center;
            var landing = pack.Items.Select(item => Send(item, from)).DefaultIfEmpty().Max();
            letGo();
            Tween.Delay(landing + RewardFlights.AfterLanding, () =>
            {
                Owner.Destroy();
                done?.Invoke(true);
            }).BoundTo(Owner);
        }

        protected override void OnDestroy() => letGo();

        // Coins and crystals fly to the purse, and things to the bag; no bag holds the end of the advertisements.
        // A pack's items are portions, which carry the ids of the pack's positions: the one held is found by its picture.
        private static float Send(ItemStaticData item, Vector2 from) => item.Type switch
        {
            ItemType.HardCurrency => RewardFlights.Instance.Send(CurrencyType.Hard, item.Count, from),
            ItemType.SoftCurrency => RewardFlights.Instance.Send(CurrencyType.Soft, item.Count, from),
            ItemType.InterstitialAdsDisabler => 0,
            _ => RewardFlights.Instance.SendItem(item.IconResourceId, item.Count, from, held: Held(item)),
        };

        private static int? Held(ItemStaticData portion) => StaticData.Data.Items
            .Find(each => each.Type == portion.Type && each.IconResourceId == portion.IconResourceId)?.Count;
    }
}
