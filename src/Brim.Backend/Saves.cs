using Brim.Backend.GameServer;
using Brim.Backend.GameServer.Rules;
using Brim.Backend.GameServer.State;
using Brim.Protocol;

namespace Brim.Backend;

/// <summary>Points in the game to start from, for tests and the workbench. Each is made from a new player.</summary>
public static class Saves
{
    /// <summary>Every tutorial is over, two zones are open, and the women in them have had their first dates.</summary>
    public static void AfterTutorial(Play play)
    {
        play.LogIn(clientVersion: null);
        play.Player.Tutorials.UnionWith(Enum.GetValues<TutorialType>().Where(tutorial => tutorial != TutorialType.None));
        Reach(play, zones: 2, dates: _ => 1);
    }

    /// <summary>
    /// Four zones are open. The first woman is ready for her first super date and the others have had three dates. There is
    /// money, a few of every item, and two levels of every skill.
    /// </summary>
    public static void MidGame(Play play)
    {
        AfterTutorial(play);
        Reach(play, zones: 4, dates: girl => girl == 1 ? int.MaxValue : 3);
        Provide(play, coins: 2500, crystals: 120, items: 4, skillLevel: 2);
    }

    /// <summary>Every zone, woman, date, photo, fact, gift, outfit and skill. The quests are still at their beginning.</summary>
    public static void Everything(Play play)
    {
        AfterTutorial(play);
        foreach (var id in play.Content.girl.Keys)
            play.Meet(id);
        Reach(play, zones: int.MaxValue, dates: _ => int.MaxValue);

        foreach (var (id, girl) in play.Content.girl)
        {
            while (play.Player.Girls[id].SuperDateLevel < play.World.Girls[id].SuperDatePhotos.Count)
            {
                play.WaiveSuperDateItems(id);
                Win(play, id, superDate: true);
            }

            play.Player.Facts.UnionWith(girl.girl_facts.Values.Select(fact => new GirlFact(id, fact.fact_id)));
            play.Player.Gifts.UnionWith(girl.gifts.Keys.Select(gift => new GirlGift(id, gift)));
            foreach (var outfit in (girl.girl_outfits ?? []).Keys)
                play.Player.Items[outfit] = 1;
        }

        foreach (var photo in play.Content.photo.Keys)
            play.OpenPhoto(photo);
        Provide(play, coins: 50_000, crystals: 2000, items: 25, skillLevel: int.MaxValue);
    }

    /// <summary>Marks the popups of the running promotions and event as seen, so that none opens by itself on the map.</summary>
    public static void PopupsSeen(Play play)
    {
        play.AnnouncePromotions();
        foreach (var id in play.Player.Promotions.Keys.ToList())
            play.HidePromotionPopup(id);
        if (play.RunningTimedEvent is not null)
            play.HideEventPopup();
    }

    private static void Reach(Play play, int zones, Func<int, int> dates)
    {
        foreach (var zone in play.Content.zone.Keys.Take(zones))
            play.OpenZone(zone);

        foreach (var (id, girl) in play.Player.Girls.Where(girl => girl.Value.Met))
        {
            girl.FirstDialogFinished = true;
            while (girl.DateLevel < dates(id) && !play.DatesDone(id))
                Win(play, id, superDate: false);
        }

        PopupsSeen(play);
    }

    private static void Win(Play play, int girlId, bool superDate)
    {
        play.Player.Dates.Played++;
        play.WinDate(girlId, superDate);
    }

    private static void Provide(Play play, int coins, int crystals, int items, int skillLevel)
    {
        (play.Player.Coins, play.Player.Crystals) = (coins, crystals);
        play.Player.GallerySize = Math.Max(play.Player.GallerySize, play.Player.Photos.Count + 4);
        foreach (var item in play.Content.item.Values.Where(item => item.type is ItemType.Collectable or ItemType.PowerUp))
            play.Player.Items[item.id] = items;
        foreach (var (id, skill) in play.Content.skill)
            play.Player.Skills[id] = Math.Min(skillLevel, skill.skill_upgrades.Count);
    }
}
