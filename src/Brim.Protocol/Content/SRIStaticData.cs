/*
 * Gathers the content tables into one root object, with entries that refer to each other by
 * integer id rather than by reference. Following a link, such as a pack position's item_id into
 * the item table, therefore takes a second lookup. Nullable tables need a null check before use,
 * while the others start empty.
 */
namespace Brim.Protocol;

/// <summary>All of the game's static content. A table that is not nullable must be in the document.</summary>
public sealed class SRIStaticData
{
    public OrderedDictionary<int, SRIStaticDataMessage> message = [];
    public OrderedDictionary<int, SRIStaticDataPhoto> photo = [];
    public OrderedDictionary<int, SRIStaticDataGem> gem = [];
    public OrderedDictionary<int, SRIStaticDataFact> fact = [];
    public OrderedDictionary<int, SRIStaticDataSkill> skill = [];
    public OrderedDictionary<int, SRIStaticDataItem> item = [];
    /// <summary>
    /// The key is an int but a zone's own id is a ZoneType, so looking up a girl's default_zone_id
    /// needs a cast.
    /// </summary>
    public OrderedDictionary<int, SRIStaticDataZone> zone = [];
    public OrderedDictionary<int, SRIStaticDataGirl> girl = [];
    /// <summary>
    /// Entry order matters, since only the first is used.
    /// </summary>
    public OrderedDictionary<int, SRIStaticDataMainBalance> main_balance = [];
    public OrderedDictionary<int, SRIStaticDataArdorLevel> ardor_level = [];
    public OrderedDictionary<int, SRIStaticDataQuestion> question = [];
    public OrderedDictionary<int, SRIStaticDataAnswer> answer = [];
    public OrderedDictionary<int, SRIStaticDataDialogStage> dialog_stage = [];
    public OrderedDictionary<int, SRIStaticDataQuest> quest = [];
    public OrderedDictionary<int, SRIStaticDataShopPack> shop_pack = [];
    public OrderedDictionary<int, SRIStaticDataReplica> replica = [];
    public OrderedDictionary<int, SRIStaticDataPromo>? promo;
    public OrderedDictionary<int, SRIStaticDataEvent>? events;
    public OrderedDictionary<int, SRIStaticDataDailyReward>? daily_rewards;
    public OrderedDictionary<int, SRIStaticDataGatchaReward>? gacha_rewards;
    public OrderedDictionary<int, SRIStaticDataResponsePuzzleEvent>? puzzle_event;
    public OrderedDictionary<int, SRIStaticDataDungeonEvent>? dungeon_event;
    public OrderedDictionary<int, SRIStaticDataCrosspromoData> cross_promo = [];
    public OrderedDictionary<int, SRIStaticDataBorrowGirlEvent>? borrow_girl_event;
    /// <summary>
    /// Its flags are not nullable, so an unset one reads as false rather than as having no
    /// override.
    /// </summary>
    public SRIStaticDataABGroupConfig ab_group_config = new();
}
