/*
 * Turns a gatcha reward into what a showcase needs: its group's title, whether it is already
 * owned, its icon and its caption. Parameter is read according to Type, as the id of an item, a
 * girl, an outfit or a photo, and looked up in the static data. The members build on one another:
 * Caption relies on IconId and Girl, and for photos Girl goes through Message.
 */
namespace Brim.Client.Shop;

/// <summary>What the showcase knows about the gatcha's prizes.</summary>
public static class GatchaPrizes
{
    /// <summary>
    /// A property rather than a field, so that each lookup reads the current StaticData.Data.
    /// </summary>
    private static StaticData Store => StaticData.Data;

    /// <summary>The prizes of one group that players may see.</summary>
    public static IEnumerable<GatchaRewardInfo> Of(GatchaRewardType type) =>
        Store.GatchaRewards.Where(reward => reward.Type == type && !reward.IsTest);

    /// <summary>
    /// Photo gives gatcha_reward_group_photo. Animation is the exception to the lower-case name, so
    /// a new type needs a text under its own name or a case here.
    /// </summary>
    public static string TitleKeyOf(GatchaRewardType type) =>
        "gatcha_reward_group_" + (type == GatchaRewardType.Animation ? "animated_photo" : type.ToString().ToLowerInvariant());

    /// <summary>
    /// The order of Caption's cases matters. A missing icon ends it first, which is why FindItem
    /// cannot be null in the item case. A photo whose message names an unknown girl falls through
    /// to the plain text, while one with no message gives null.
    /// </summary>
    extension(GatchaRewardInfo reward)
    {
        public bool IsPhoto => reward.Type is GatchaRewardType.Photo or GatchaRewardType.Animation;

        // Items reach the last case, where IsPhoto is false, so they never count as gained. A
        // girl, outfit or photo that cannot be found counts as not gained.
        public bool IsGained => reward.Type switch
        {
            GatchaRewardType.Girl => reward.Girl is { State: not GirlState.Locked },
            GatchaRewardType.Outfit => reward.Girl?.Outfits.Find(outfit => outfit.Id == reward.Parameter)?.IsAvailable == true,
            _ => reward.IsPhoto && Store.FindPhoto(reward.Parameter)?.IsOpen == true,
        };

        /// <summary>Null when the content lacks what the prize names.</summary>
        public string? IconId => reward.Type switch
        {
            GatchaRewardType.Item => Store.FindItem(reward.Parameter)?.IconResourceId,
            _ when reward.IsPhoto => Store.FindPhoto(reward.Parameter)?.IconPhotoResId,
            _ => reward.Girl?.PhoneIconResourceId,
        };

        /// <summary>Null when the content lacks what the prize names.</summary>
        public string? Caption => (reward.Type, reward.Girl) switch
        {
            _ when reward.IconId is null => null,
            (GatchaRewardType.Item, _) => Locale.Get(Store.FindItem(reward.Parameter)!.TitleKey),
            (GatchaRewardType.Girl, { } girl) => Locale.Get(girl.Name),
            (GatchaRewardType.Outfit, { } girl) => Locale.Format("outfit_for", Locale.Get(girl.Name)),
            (GatchaRewardType.Photo, { } girl) => Locale.Format("photo_for", Locale.Get(girl.Name)),
            (GatchaRewardType.Animation, { } girl) => Locale.Format("animated_photo_for", Locale.Get(girl.Name)),
            _ when reward.Message is null => null,
            _ => Locale.Get(reward.Type == GatchaRewardType.Photo ? "photo" : "animated_photo"),
        };

        // Makes sense for photo prizes alone, as Parameter is otherwise no photo's id. Girl checks
        // IsPhoto before using it, and Caption has dealt with the other types by then.
        private MessageStaticData? Message => Store.Messages.Find(message => message.PhotoId == reward.Parameter);

        /// <summary>She who is the prize, wears it or sends it.</summary>
        private GirlStaticData? Girl => reward.Type switch
        {
            GatchaRewardType.Girl => Store.FindGirl(reward.Parameter),
            GatchaRewardType.Outfit => Store.Girls.Find(girl => girl.Outfits.Exists(outfit => outfit.Id == reward.Parameter)),
            _ => reward.IsPhoto ? Store.FindGirl(reward.Message?.GirlId) : null,
        };
    }
}
