using System.Numerics;
using Brim.Backend.World;
using Brim.Client.Shop;
using Brim.Client.UI;
using Brim.Platform.Scenes;
using Brim.Protocol;

namespace Brim.Harness;

/// <summary>Buying packs as a player does, and playing the cross-promotion's game.</summary>
public static class Shopping
{
    /// <summary>The same setup in a world where every promotion runs from the first day on.</summary>
    public static GameSetup WithEveryPromotion(this GameSetup setup) => setup.WithPromotions(_ => true);

    /// <summary>The same setup in a world where only promotions of these types run, from the first day for two days.</summary>
    public static GameSetup WithPromotions(this GameSetup setup, params PromoType[] types) =>
        setup.WithPromotions(types.Contains);

    extension(HeadlessGame game)
    {
        /// <summary>The pretend gold in the storefront's wallet.</summary>
        public int Gold
        {
            get
            {
                var login = game.Engine.Storefront!.Login!;
                Dictionary<string, string> credentials =
                    new() { [StorefrontApi.TokenHeader] = login.Token, [StorefrontApi.SecretHeader] = login.TokenSecret };
                var request = game.Engine.Http.Get(game.Engine.Settings.Storefront + StorefrontApi.Wallet, credentials);
                game.RunUntil(() => request.IsDone);
                return WireJson.Read<StoreWallet>(request.Text)!.gold;
            }
        }

        /// <summary>The ids of the packs on the shelf that is in view, in order.</summary>
        public List<int> PacksOnShow => [.. game.All<UIBaseShopElement>().Select(element => element.Pack.Id)];

        public UIBaseShopElement Pack(int id) => game.WaitFor<UIBaseShopElement>(element => element.Pack.Id == id);

        /// <summary>Presses a pack in the open bank and pays for it.</summary>
        public HeadlessGame BuyPack(int id) => game.Press(game.Pack(id)).Pay();

        /// <summary>Pays at the open checkout, and waits for what was bought to land.</summary>
        public HeadlessGame Pay() => game.Press<PaymentView>("payButton").WaitUntilGone<PaymentView>().Settle().WaitForGoods();

        /// <summary>Waits for what was bought to land on the purse and in the bag; a bank that sold it then closes.</summary>
        public HeadlessGame WaitForGoods() =>
            game.RunUntil(() => UIManager.Instance.Owner.Find("Delivery") is null, what: "the goods to land");

        /// <summary>Drags one of the mini game's things to a world point, or else into the hamper.</summary>
        public HeadlessGame DragThing(string name, Vector2? to = null)
        {
            var from = game.Reach(game.Thing(name));
            return game.Swipe(from, (to ?? game.Thing("hamper").WorldPosition) - from);
        }

        public SceneObject Thing(string name) => game.WaitFor<DragItemsCrosspromoGame>().Owner.Find(name)!;
    }

    private static GameSetup WithPromotions(this GameSetup setup, Func<PromoType, bool> runs)
    {
        var world = setup.Content.World;
        var schedules = world.Content.promo!.ToDictionary(
            row => row.Key, row => new Schedule(After: runs(row.Value.type) ? 0 : 100, Lasts: 2, Every: 100));
        return setup with { Content = setup.Content.With(world with { PromoSchedules = schedules }) };
    }
}
