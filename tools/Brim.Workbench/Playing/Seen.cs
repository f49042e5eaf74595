using Brim.Client.Core;
using Brim.Client.Core.Model;
using Brim.Client.Story.Map;
using Brim.Protocol;

namespace Brim.Workbench.Playing;

/// <summary>What a player can read off the screens of the current game. It comes from the client alone.</summary>
internal static class Seen
{
    public static StaticData Store => StaticData.Data;

    public static int Coins => Store.Profile.SoftCurrency;

    public static int Crystals => Store.Profile.HardCurrency;

    public static bool HasEnergy => Store.Profile.CurrentEnergy >= StaticConsts.MATCH_ENERGY_COST;

    public static IEnumerable<ZoneData> Zones => MainInterface.Instance.PlayerData.ZonesData.Values;

    /// <summary>The women who are awake in a place that is open.</summary>
    public static IEnumerable<GirlStaticData> WomenAbout =>
        Store.Girls.Where(girl => girl.State is GirlState.Avaliable or GirlState.Tired && girl.Whereabouts is not null);

    /// <summary>The goals of the story's quests that are under way.</summary>
    public static IEnumerable<QuestGoalInfo> Goals => Store.Quests
        .Where(quest => quest is { Type: QuestType.Normal, CompleteState: QuestCompleteState.InProgress })
        .SelectMany(quest => quest.Goals);

    /// <summary>How many of all the hearts and stars have been won, from 0 to 1.</summary>
    public static float ShareWon =>
        (float)Store.Girls.Sum(girl => girl.CurrentDate + girl.CurrentSuperDate)
        / Store.Girls.Sum(girl => girl.MaxDateCount + girl.SuperDateData.Count);

    extension(GirlStaticData girl)
    {
        public ZoneData? Whereabouts => MapGameplayManager.Instance.FindGirlInZone(girl.Id);

        public SuperDateStaticData? NextSuperDate => girl.CurrentDate < girl.MaxDateCount
            ? null
            : girl.SuperDateData.Find(level => level.Level == girl.CurrentSuperDate + 1);
    }

    extension(ItemToUnlock keepsake)
    {
        public int Lacking => keepsake.Unlocked ? 0 : Math.Max(0, keepsake.Count - Store.FindItem(keepsake.ItemsId)!.Count);
    }
}
