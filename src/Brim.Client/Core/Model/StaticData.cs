using Brim.Client.Core.Import;

namespace Brim.Client.Core.Model;

/// <summary>
/// The one store of the game's content and of the player's progress in it. It outlives a restart; a content import replaces its
/// lists and their records, and a profile import writes into those records.
/// </summary>
public sealed class StaticData
{
    public const string FILE_NAME = "StaticDatabase";

    /// <summary>Starts from the built-in asset, or empty on an engine that has none.</summary>
    public static StaticData Data
    {
        get => Engine.Current.State<Holder>().data ??= Engine.Current.Assets.Load<StaticData>(FILE_NAME) ?? new();
        set => Engine.Current.State<Holder>().data = value;
    }

    public ConstsData Consts { get; set; } = new();
    public List<GallerySlotPricesStaticData> GallerySlots { get; set; } = [];
    public Match3StaticData Match3Data { get; init; } = new();
    public ProfileStaticData Profile { get; init; } = new();
    public List<PhotoStaticData> Photos { get; set; } = [];
    public List<GirlStaticData> Girls { get; set; } = [];
    public List<MessageStaticData> Messages { get; set; } = [];
    public List<Gem> Gems { get; set; } = [];
    public List<TooltipData> Tooltips { get; init; } = [];
    public List<ZoneStaticData> Zones { get; set; } = [];
    public List<ItemStaticData> Items { get; set; } = [];
    public List<UserSkillStaticData> UserSkills { get; set; } = [];
    public SettingsData SettingsData { get; init; } = new();
    public List<ShopPackInfo> ShopPacks { get; set; } = [];
    public List<QuestInfo> Quests { get; set; } = [];
    public List<PromoInfo> Promo { get; set; } = [];
    public List<EventInfo> Events { get; set; } = [];
    public List<DailyRewardInfo> DailyRewards { get; set; } = [];
    public List<GatchaRewardInfo> GatchaRewards { get; set; } = [];
    public List<CrosspromoData> Crosspromo { get; } = [];
    public PuzzleEventData PuzzleEventData { get; set; } = new();
    public Dictionary<int, DungeonEventInfo> DungeonEvents { get; set; } = [];
    public Dictionary<int, BorrowGirlEventInfo> BorrowGirlEvent { get; set; } = [];

    /// <summary>Whether spending earns the player points in the puzzle event.</summary>
    public bool IsPuzzleEventOn => Profile.PuzzleEventData is { isConditoinFulfilled: true, isActive: true };

    /// <summary>To the millisecond. A time that no date can hold gives the nearest date.</summary>
    public static DateTime UnixTimeStampToDateTime(double unixTimeStamp)
    {
        var milliseconds = Math.Clamp(
            (long)Math.Round(unixTimeStamp * 1000),
            DateTimeOffset.MinValue.ToUnixTimeMilliseconds(),
            DateTimeOffset.MaxValue.ToUnixTimeMilliseconds());
        return DateTimeOffset.FromUnixTimeMilliseconds(milliseconds).UtcDateTime;
    }

    public GirlStaticData? FindGirl(int? id) => Girls.Find(girl => girl.Id == id);

    public ItemStaticData? FindItem(int? id) => Items.Find(item => item.Id == id);

    /// <summary>
    /// The crystals that make up for what the player lacks of <paramref name="needed"/> of an item; none for an item that the
    /// content does not know, which cannot be bought.
    /// </summary>
    public int PriceOfMissing(int itemId, int needed) => FindItem(itemId) is { Count: var held }
        ? StaticConsts.COLLECTABLE_ITEM_COST * Math.Max(0, needed - Math.Max(0, held))
        : 0;

    /// <summary>The item that shows a prize. The one that stands for a girl is tied to her by nothing but its icon.</summary>
    public ItemStaticData? FindPrize(RewardType? type, int id) => type == RewardType.Girl
        ? Items.Find(item => item.Type == ItemType.Girl && item.IconResourceId == $"girl_{id}_icon")
        : FindItem(id);

    public PhotoStaticData? FindPhoto(int? id) => Photos.Find(photo => photo.Id == id);

    public QuestInfo? FindQuest(int? id) => Quests.Find(quest => quest.Id == id);

    public ShopPackInfo? FindShopPack(int? id) => ShopPacks.Find(pack => pack.Id == id);

    public UserSkillStaticData? FindSkill(int? id) => UserSkills.Find(skill => skill.Id == id);

    public ZoneStaticData? FindZone(ZoneType id) => Zones.Find(zone => zone.Id == id);

    // Asked for every gem that a chain destroys, so it makes no closure.
    public UserSkillStaticData? GetUserSkill(UserSkillType type)
    {
        foreach (var skill in UserSkills)
        {
            if (skill.Type == type)
                return skill;
        }

        return null;
    }

    /// <summary>The points that a power-up gives when it is tapped on the board, with the player's flirt skill.</summary>
    public float PowerUpPoints(ItemStaticData powerUp) => StaticConsts.PowerUpPoints(powerUp.TitleKey,
        GetUserSkill(UserSkillType.Flirt)?.CurrentUpgradeLevel?.ExtraModifier ?? 1);

    /// <summary>Replaces the tables with the server's content and makes the session's zones anew.</summary>
    /// <exception cref="InvalidDataException">The content contradicts itself. Nothing has been changed.</exception>
    public void ParseServerStaticData(SRIStaticData? dataToParse)
    {
        if (dataToParse is not null)
            ContentImport.Apply(this, dataToParse);
        Seam<IMap>.Instance.PrepareZones();
    }

    /// <summary>Merges a full or a partial profile and tells the open screens. What it leaves out stays as it was.</summary>
    public void ParseServerProfileData(SRIProfile? profile)
    {
        if (profile is null)
            return;

        new ProfileImport(this, profile).Apply();
        this.Update();
    }

    /// <summary>Reads the sound switches of this device. Unless it has both, both start on.</summary>
    public void ParsePlayerSettings()
    {
        var preferences = Engine.Current.Preferences;
        if (!preferences.HasKey(PreferenceKeys.SoundOn) || !preferences.HasKey(PreferenceKeys.ReplicasOn))
        {
            preferences.SetInt(PreferenceKeys.SoundOn, 1);
            preferences.SetInt(PreferenceKeys.ReplicasOn, 1);
            preferences.Save();
        }

        SettingsData.IsSoundOn = preferences.GetInt(PreferenceKeys.SoundOn) == 1;
        SettingsData.IsReplicasOn = preferences.GetInt(PreferenceKeys.ReplicasOn) == 1;
        SoundManager.Instance.MuteReplicas(SettingsData.IsReplicasOn);
        SoundManager.Instance.MuteSounds(SettingsData.IsSoundOn);
    }

    private sealed class Holder
    {
        public StaticData? data;
    }
}
