using Brim.Client.Core.Model;
using Brim.Protocol;

namespace Brim.Workbench.Playing;

/// <summary>How many of something the player has, of all that there are.</summary>
internal readonly record struct Tally(string Name, int Reached, int Of)
{
    public bool IsComplete => Of > 0 && Reached >= Of;

    public override string ToString() => $"{Reached}/{Of} {Name}";
}

/// <summary>Everything that a player can reach and that the server keeps, as the client shows it.</summary>
internal static class Checklist
{
    /// <summary>No screen leads to the cross-promotion's game, so its photo is left out.</summary>
    public static IEnumerable<PhotoStaticData> Photos => Seen.Store.Photos.Where(photo => photo.Type != PhotoType.Crossrpomo);

    public static Tally[] Read()
    {
        var girls = Seen.Store.Girls;
        return
        [
            Count("zones", Seen.Zones, zone => zone.IsAvaliable),
            Count("women", girls, girl => girl.IsFirstDialogFinished),
            new("hearts", girls.Sum(girl => girl.CurrentDate), girls.Sum(girl => girl.MaxDateCount)),
            new("stars", girls.Sum(girl => girl.CurrentSuperDate), girls.Sum(girl => girl.SuperDateData.Count)),
            Count("photos", Photos, photo => photo.IsOpen),
            Count("facts", girls.SelectMany(girl => girl.Facts), fact => fact.IsOpen),
            Count("gifts", girls.SelectMany(girl => girl.Gifts), gift => gift.Owned),
            Count("affection rewards", girls.SelectMany(girl => girl.Affections),
                task => task.CompleteState == AffectionCompleteState.RewardTaken),
            Count("second outfits worn", girls, girl => girl.CurrentOutfit is { Type: not OutfitType.MAIN }),
            Count("story quests", Seen.Store.Quests.Where(quest => quest.Type == QuestType.Normal),
                quest => quest.CompleteState == QuestCompleteState.CompleteAndTakeReward),
        ];
    }

    private static Tally Count<T>(string name, IEnumerable<T> all, Func<T, bool> isReached)
    {
        var things = all.ToList();
        return new Tally(name, things.Count(isReached), things.Count);
    }
}
