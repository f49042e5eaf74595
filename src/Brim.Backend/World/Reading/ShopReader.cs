/*
 * Fills the draft's shop with packs for sale and with promotions that point at them. Ordinary
 * currency packs and bundles go in first; then each promotion adds its own variants of the
 * currency packs, picks a bundle already stored, or has no packs. Ordinary packs, variants and
 * bundles share one set of ids, and a repeated id stops the reading. The items must be in the
 * draft before Read runs, as the currency packs take their titles from them.
 */
using Brim.Protocol;

namespace Brim.Backend.World.Reading;

/// <summary>Reads the packs of the shop and the promotions that change it.</summary>
internal sealed class ShopReader(Entry table, WorldDraft draft)
{
    /// <summary>
    /// Filled by AddBundle with the id of each bundle's pack, so that a promotion can name its
    /// bundle.
    /// </summary>
    private readonly Names bundles = new("bundle");

    /// <summary>Adds packs and promotions, and returns the schedule of each promotion.</summary>
    public Dictionary<int, Schedule> Read()
    {
        AddCurrencyPacks();
        foreach (var bundle in table["bundles"].Items)
            AddBundle(bundle);

        draft.Content.promo = [];
        Dictionary<int, Schedule> schedules = [];
        foreach (var entry in table["promotions"].Items)
        {
            var promo = ReadPromotion(entry);
            draft.Content.promo.Add(entry, promo.id, promo);
            // Add has already refused a repeated id, so this cannot overwrite an earlier schedule.
            schedules[promo.id] = entry["schedule"].AsSchedule();
        }

        return schedules;
    }

    private SRIStaticDataPromo ReadPromotion(Entry entry)
    {
        var (id, type, key) = (entry["id"].Int, entry["type"].As<PromoType>(), $"promo_{entry.Name}");
        // The 50 percent and the factor 2 are fixed here; the entry's own value is copied to the
        // record and does not change the packs.
        List<int> packs = type switch
        {
            PromoType.Discount => AddCurrencyPacks(promo: id, discount: 50),
            PromoType.Multiplier => AddCurrencyPacks(promo: id, times: 2),
            PromoType.NewPack or PromoType.GirlPack or PromoType.HardCost => [bundles[entry["bundle"]]],
            _ => [],
        };
        foreach (var pack in packs)
            draft.Content.shop_pack[pack].is_promo = true;

        // No pack is named as a ghost: the bank hides the ordinary ones by itself, and brings them back afterwards.
        return new SRIStaticDataPromo
        {
            id = id,
            type = type,
            value = entry.Find("value")?.Number ?? 0,
            priority = id,
            shop_preview_order = 1,
            title = draft.Text($"{key}_title", entry["title"]),
            description = draft.Text($"{key}_description", entry["description"]),
            image_url = $"{key}_image",
            icon_url = $"{key}_icon",
            promo_positions = packs.Numbered((pack, _) => new SRIStaticDataPromoItem { origin_shop_pack_id = pack }),
        };
    }

    /// <summary>Adds the packs of crystals and coins, or a promotion's variants of them, and returns their ids.</summary>
    private List<int> AddCurrencyPacks(int promo = 0, int discount = 0, int times = 1)
    {
        List<int> ids = [];
        foreach (var (name, type) in new[] { ("crystals", ShopPackType.Hard_Currency), ("coins", ShopPackType.Soft_Currency) })
        {
            var currency = draft.Content.item[draft.Items.OfKey(table[name])];
            foreach (var (index, entry) in table[name].Items.Index())
            {
                // A variant gets an id of its own, so promotion 3 turns pack 2 into 3002, while
                // promo 0 keeps the id as written. Integer division drops the fraction: a price of
                // 5 at 50 percent off becomes 250 / 100 = 2.
                var pack = AddPack(entry, promo * 1000 + entry["id"].Int, entry["price"].Int * (100 - discount) / 100);
                pack.type = type;
                pack.title = currency.title;
                pack.discount = discount;
                pack.profit = entry["profit"].Int;
                // The image number is the place in the list, not the id, so a variant shares the
                // picture of its ordinary pack.
                pack.shop_image_id = $"shop_{name}_{index + 1}";
                pack.positions.Add(1, Position((currency.id, entry["count"].Int * times)));
                ids.Add(pack.id);
            }
        }

        return ids;
    }

    private void AddBundle(Entry entry)
    {
        var pack = AddPack(entry, entry["id"].Int, entry["price"].Int);
        bundles.Add(entry, pack.id);
        pack.type = ShopPackType.StarterPack;
        pack.shop_image_id = $"promo_shop_{entry.Name}";
        pack.title = draft.Text($"{pack.shop_image_id}_title", entry["title"]);
        pack.stock_type = entry.Find("label")?.As<StockType>() ?? StockType.None;
        pack.discount = entry.Find("discount")?.Int ?? 0;
        pack.positions = draft.Stacks(entry["contents"]).Numbered((stack, _) => Position(stack));
        // The woman takes the number after the last stack: with two stacks she is position 3.
        if (entry.Find("girl") is { } girl)
            pack.positions.Add(pack.positions.Count + 1, new SRIStaticDataShopPackPosition { girl_id = draft.Girls[girl] });
    }

    /// <summary>
    /// Stores the price a hundredfold in int_price, so 5 becomes 500. The record is in the table
    /// when it is returned, and the callers go on to fill in its type, title and positions.
    /// </summary>
    private SRIStaticDataShopPack AddPack(Entry entry, int id, int price)
    {
        var product = $"brim.pack.{id}";
        var pack = new SRIStaticDataShopPack
        {
            id = id,
            price = $"{price}",
            int_price = price * 100,
            google_play_id = product,
            app_store_id = product,
            tembra_id = product,
        };
        draft.Content.shop_pack.Add(entry, id, pack);
        return pack;
    }

    // The client gives its copy of the item the position's id.
    private static SRIStaticDataShopPackPosition Position((int Item, int Count) stack) =>
        new() { id = stack.Item, item_id = stack.Item, count = stack.Count };
}
