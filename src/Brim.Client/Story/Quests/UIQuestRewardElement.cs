/*
 * Draws one reward of a quest as a cell with an icon and a count or name, and shows a tooltip when
 * the cell is tapped. Layout builds the cell and fills the fields, and Init then stores the reward
 * and writes its text and icon. IconId and Describe read the stored reward rather than a
 * parameter, so both depend on Init having run. Photos and girls are looked up in the static data
 * by the reward's IntParameter.
 */
using Brim.Client.UI;
using Brim.Client.UI.Cells;
using Brim.Client.UI.Tooltips;

using static Brim.Client.Core.StaticConsts;

namespace Brim.Client.Story.Quests;

/// <summary>One thing that a quest pays. It names itself when it is tapped.</summary>
public sealed class UIQuestRewardElement : View
{
    private const string Unknown = "error_title";

    private Image icon = null!;
    private Label text = null!;
    private SceneObject countPill = null!;
    private Button tooltipButton = null!;
    private QuestRewardInfo info = null!;

    private static StaticData Store => StaticData.Data;

    /// <summary>
    /// Null until Init has run, which is why the property is nullable although the field is not.
    /// </summary>
    public QuestRewardInfo? Info => info;

    public void Init(QuestRewardInfo reward, int rewardsCount)
    {
        // Must come first, because IconId below reads this field.
        info = reward;
        text.Text = reward.Type == QuestRewardType.Girl && Store.FindGirl(reward.IntParameter) is { } girl
            ? Locale.Get(girl.Name) : $"{reward.Count}";
        countPill.SetActive(reward.Count > 0);
        // A lone currency reward gets the bunch picture. With two or more rewards the same
        // currency falls to the last arm of IconId and takes its icon from QuestIcons.
        icon.Sprite = IconId(isAlone: rewardsCount == 1) is { } id ? ResourceManager.Instance.GetResource<Sprite>(id) : null;
        icon.SetActive(icon.Sprite is not null);
        tooltipButton.SetClick(OnItemClick);
    }

    public void OnItemClick()
    {
        if (Describe() is { Length: > 0 } description)
            TooltipManager.Instance.ShowTooltip(description, tooltipButton.Owner);
    }

    protected override SceneObject Layout() =>
        Kit.CountedCell(out icon, out text, out countPill).Sized(Sizes.Medium, 140).Pressable(out tooltipButton);

    private string? IconId(bool isAlone) => info.Type switch
    {
        QuestRewardType.SoftCurrency when isAlone => BUNCH_SOFT_CURRENCY_RES_ID,
        QuestRewardType.HardCurrency when isAlone => BUNCH_HARD_CURRENCY_RES_ID,
        QuestRewardType.Photo when Store.FindPhoto(info.IntParameter) is { IsAnimated: true } =>
            QUEST_OPEN_ANIMATED_PHOTO_ICON_RES_ID,
        QuestRewardType.Photo => QUEST_OPEN_PHOTO_ICON_RES_ID,
        QuestRewardType.Secret => QUEST_SECRET_REWARD_ICON_RES_ID,
        _ => QuestIcons.Of(info),
    };

    /// <summary>
    /// The Item, Girl and Photo arms match when their static data is found, and Photo also needs a
    /// sender. Otherwise the last arm answers.
    /// </summary>
    private string Describe() => info.Type switch
    {
        QuestRewardType.SoftCurrency => ItemTooltips.Of(CurrencyType.Soft),
        QuestRewardType.HardCurrency => ItemTooltips.Of(CurrencyType.Hard),
        QuestRewardType.Item when Store.FindItem(info.IntParameter) is { } item => ItemTooltips.Named(item),
        QuestRewardType.Girl when Store.FindGirl(info.IntParameter) is { } girl => Locale.Get(girl.Name),
        QuestRewardType.Photo when Store.FindPhoto(info.IntParameter) is { } photo && SenderOf(photo) is { } sender =>
            Locale.Format(photo.IsAnimated ? "animated_photo_for" : "photo_for", Locale.Get(sender.Name)),

        // The key's first letter is Cyrillic.
        QuestRewardType.Secret => Locale.Get("\u0441omplete_all_tasks_reward"),
        _ => Unknown,
    };

    /// <summary>
    /// Finds the girl through the messages that carry the photo. The last message whose girl is
    /// known wins: if the third and the eighth carry it and the eighth's girl is not found, the
    /// third's is returned. Null when there is none.
    /// </summary>
    private static GirlStaticData? SenderOf(PhotoStaticData photo) =>
        Store.Messages.Where(message => message.PhotoId == photo.Id)
            .Select(message => Store.FindGirl(message.GirlId)).LastOrDefault(girl => girl is not null);
}
