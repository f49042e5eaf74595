using Brim.Client.Core.Model;
using Brim.Client.Girls.Gallery;
using Brim.Client.Girls.Menu;
using Brim.Client.Girls.Outfits;
using Brim.Client.Girls.Phone;
using Brim.Client.Story.Talk;
using Brim.Client.UI.Pages;
using Brim.Harness;
using Brim.Protocol;

namespace Brim.Workbench.Playing.Errands;

/// <summary>An errand to the card or the wardrobe of a woman who is about and has been out with the player.</summary>
internal abstract class Call : IErrand
{
    public string? Run(Walker walker) => Seen.WomenAbout.Where(girl => girl.IsFirstDialogFinished)
        .Select(girl => Run(walker, girl)).FirstOrDefault(deed => deed is not null);

    protected abstract string? Run(Walker walker, GirlStaticData girl);
}

/// <summary>Buys a gift that the crystals reach to.</summary>
internal sealed class GiveGifts : Call
{
    /// <summary>The crystals that all the gifts still to be given will take.</summary>
    public static int Outstanding =>
        Seen.Store.Girls.SelectMany(girl => girl.Gifts).Where(gift => !gift.Owned).Sum(gift => gift.CurrencyCostValue);

    protected override string? Run(Walker walker, GirlStaticData girl)
    {
        if (girl.Gifts.Find(gift => !gift.Owned && gift.CurrencyCostValue <= Seen.Crystals) is not { } present)
            return null;

        walker.OpenCard(girl, MenuButtonType.Gifts);
        walker.Press<UIGiftElement>(card => card.Info == present, "buyButton.MainButton");
        return $"gave gift {present.Id}";
    }
}

/// <summary>Takes the reward of a finished affection task.</summary>
internal sealed class ClaimAffection : Call
{
    protected override string? Run(Walker walker, GirlStaticData girl)
    {
        if (girl.Affections.Find(task => task.CompleteState == AffectionCompleteState.Complete) is not { } done)
            return null;

        walker.OpenCard(girl, MenuButtonType.Affection);
        walker.Press<UIAffectionElement>(row => row.Info == done, "takeRewardButton");
        return $"claimed affection task {done.Id}";
    }
}

/// <summary>Has her wear the outfit that was won last.</summary>
internal sealed class ChangeOutfit : Call
{
    protected override string? Run(Walker walker, GirlStaticData girl)
    {
        if (girl.Outfits.FindLast(outfit => outfit.IsAvailable) is not { } newest || newest == girl.CurrentOutfit)
            return null;

        walker.CallOn(girl);
        walker.Game.Press<UIDialogWindow>("outfitButtonDSB");
        walker.Press<UIOutfitElement>(card => card.OutfitData == newest, "button");
        return $"chose outfit {newest.Id}";
    }
}

/// <summary>Buys gallery slots for photos that have none, from the phone.</summary>
internal sealed class MakeRoom : IErrand
{
    /// <summary>The row of the first offer that the player can pay for.</summary>
    public static int? Offer => Seen.Store.GallerySlots.OrderBy(offer => offer.type).ThenBy(offer => offer.cost).Index()
        .Where(row => row.Item.cost <= Seen.Store.Profile.Balance(row.Item.type))
        .Select(row => (int?)row.Index).FirstOrDefault();

    public static bool IsNeeded => GalleryPurchase.SlotsTaken > Seen.Store.Profile.PhotoMaxCount;

    public string? Run(Walker walker)
    {
        if (!IsNeeded || Offer is null)
            return null;

        walker.GoTo(UIMainMenuButtonType.Photos);
        walker.Game.Press<UIPhoneWindow>("updateGalleryButtonScrollbar").WaitFor<UIBuyGalleryPopup>();
        return "made room in the gallery";
    }
}

/// <summary>Swipes through the whole gallery, once it is complete.</summary>
internal sealed class ViewPhotos : IErrand
{
    public HashSet<int> Viewed { get; } = [];

    public string? Run(Walker walker)
    {
        if (MakeRoom.IsNeeded || !Checklist.Photos.All(photo => photo.IsOpen) || Viewed.Count > 0)
            return null;

        walker.GoTo(UIMainMenuButtonType.Photos);
        var game = walker.Game.ViewPhoto(0);
        HashSet<int> viewed = [];
        while (viewed.Add(game.ViewedPhoto ?? throw new PlayException("The viewer shows no photo.")))
            game.SwipePhoto();
        Viewed.UnionWith(viewed);
        return $"looked at {viewed.Count} photos";
    }
}
