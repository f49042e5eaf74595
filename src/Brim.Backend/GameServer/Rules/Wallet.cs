using Brim.Backend.GameServer.State;
using Brim.Protocol;

namespace Brim.Backend.GameServer.Rules;

/// <summary>Coins, crystals and items coming in and going out.</summary>
public static class Wallet
{
    public const int CrystalsPerMissingItem = 3;

    /// <summary>Balances travel as 32-bit floats, which hold every whole number up to here exactly.</summary>
    public const int MostOfAnything = 9_999_999;

    private const int MostItemsAtOnce = 99;

    extension(Play play)
    {
        public int CountOf(int itemId) => play.Player.Items.GetValueOrDefault(itemId);

        public void AddCoins(int amount) => play.Player.Coins = Capped(play.Player.Coins, amount);

        public void AddCrystals(int amount) => play.Player.Crystals = Capped(play.Player.Crystals, amount);

        /// <summary>Gives what an item stands for: currency, a woman, or the item itself.</summary>
        public void Give(int itemId, int count)
        {
            var item = play.Content.item.Named(itemId, "item");
            if (item.type == ItemType.SoftCurrency)
                play.AddCoins(count);
            else if (item.type == ItemType.HardCurrency)
                play.AddCrystals(count);
            else if (item.type == ItemType.Girl)
                play.Meet(play.Content.girl.Keys.FirstOrDefault(girl => item.resource_name == $"girl_{girl}_icon"));
            else
                play.Player.Items[itemId] = Capped(play.CountOf(itemId), count);
        }

        public void Charge(CurrencyType currency, int price)
        {
            Refuse.Unless(currency != CurrencyType.Ads, "This edition has no adverts.");
            if (currency == CurrencyType.Soft)
            {
                Refuse.Unless(price <= play.Player.Coins, "Not enough coins.");
                play.Player.Coins -= price;
            }
            else
            {
                Refuse.Unless(price <= play.Player.Crystals, "Not enough crystals.");
                play.Player.Crystals -= price;
                play.ScoreCrystalsSpent(price);
            }
        }

        public void TakeItems(int itemId, int count)
        {
            Refuse.Unless(count <= play.CountOf(itemId), "Not enough items.");
            if (count > 0)
                play.Player.Items[itemId] -= count;
        }

        /// <summary>Takes the items that something needs; with force, crystals stand in for those that are missing.</summary>
        /// <returns>What the missing items cost, for the caller to charge.</returns>
        public int HandOver(int itemId, int needed, bool force)
        {
            var missing = force ? Math.Max(0, needed - play.CountOf(itemId)) : 0;
            play.TakeItems(itemId, needed - missing);
            return missing * CrystalsPerMissingItem;
        }

        public void PurchaseItem(int itemId, int count)
        {
            var item = play.Content.item.Named(itemId, "item");
            Refuse.Unless(item.type == ItemType.PowerUp, "That item is not for sale.");
            Refuse.Unless(count is >= 1 and <= MostItemsAtOnce, "That many cannot be bought.");
            play.Charge(item.currency, play.Discounted(item.currency, item.cost) * count);
            play.Give(itemId, count);
        }
    }

    private static int Capped(int held, int added) => (int)Math.Min((long)held + added, MostOfAnything);
}
