namespace Brim.Client.Girls.Outfits;

/// <summary>How outfit cards lie in their strip.</summary>
public static class OutfitOrder
{
    /// <summary>How far along the strip starts, so that a card and not a gap is in the middle.</summary>
    public static float StartingScroll(int cards) => cards % 2 == 1 || cards == 0 ? 0.5f : 0.5f - 1f / cards;

    /// <summary>The worn outfit in the middle of those that were won, and the locked ones outside them by turns.</summary>
    public static List<GirlOutfitInfo> SortOutfitsOld(GirlStaticData girl)
    {
        var cards = girl.Outfits.FindAll(outfit => outfit.IsAvailable);
        var (worn, middle) = (cards.FindIndex(outfit => outfit == girl.CurrentOutfit), (cards.Count - 1) / 2);
        if (worn >= 0)
            (cards[worn], cards[middle]) = (cards[middle], cards[worn]);

        foreach (var (index, locked) in girl.Outfits.Where(outfit => !outfit.IsAvailable).Index())
            cards.Insert(index % 2 == 0 ? 0 : cards.Count, locked);
        return cards;
    }
}
