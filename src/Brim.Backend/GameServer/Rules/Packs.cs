using System.Globalization;
using Brim.Backend.GameServer.State;
using Brim.Protocol;

namespace Brim.Backend.GameServer.Rules;

/// <summary>The shop's packs, which are paid for in gold at the storefront.</summary>
public static class Packs
{
    extension(Play play)
    {
        public bool IsOnSale(string storeId, int gold) =>
            play.PackWithStoreId(storeId) is { } pack
            && int.TryParse(pack.price, CultureInfo.InvariantCulture, out var price) && price == gold
            && (!pack.is_promo || play.PromotionsOf(pack).Any());

        /// <summary>Delivers what was on sale when it was ordered, even if its promotion has ended since.</summary>
        public void DeliverPack(string storeId, int gold)
        {
            var pack = play.PackWithStoreId(storeId);
            Refuse.Unless(pack is not null, "That pack is no longer made.");
            foreach (var position in pack.positions.Values)
            {
                if (position.item_id is { } itemId)
                    play.Give(itemId, position.count);
            }

            play.Player.GoldSpent += gold;
            play.ScorePack(pack);

            // A promotion that exists to sell one pack has done its job.
            var offers = play.PromotionsOf(pack).Where(promo => promo.type is PromoType.NewPack or PromoType.GirlPack).ToList();
            foreach (var promo in offers)
                play.ClosePromotion(promo.id);
        }

        /// <summary>Reports whatever a pack may have changed, since it was delivered before the client asks.</summary>
        public void ReportPurchase() => play.AlsoReport.UnionWith(
        [
            nameof(Player.Coins), nameof(Player.Crystals), nameof(Player.Items), nameof(Player.Girls),
            nameof(Player.GoldSpent), nameof(Player.Promotions), nameof(Player.Puzzle),
        ]);

        private SRIStaticDataShopPack? PackWithStoreId(string storeId) =>
            play.Content.shop_pack.Values.FirstOrDefault(pack => pack.google_play_id == storeId);

        private IEnumerable<SRIStaticDataPromo> PromotionsOf(SRIStaticDataShopPack pack) => play.HonouredPromotions()
            .Where(promo => (promo.promo_positions ?? []).Values.Any(position => position.origin_shop_pack_id == pack.id));
    }
}
