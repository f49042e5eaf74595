/*
 * Fills the popup from the data it was opened with: first the backdrop and the girl's figure, then
 * the title, text and prize picture through ShowPhoto or ShowOutfit, and last the clicks. The
 * close button and the shadow both cancel, while the view button confirms.
 */
using Brim.Client.UI;
using Brim.Client.UI.Popups;

namespace Brim.Client.Girls.Gallery;

/// <summary>Announces a photo or an outfit that a quest gave, and offers a look at it.</summary>
public sealed partial class UINewPhotoPopup : UIBasePopup<NewPhotoPopupData>
{
    public override void Init(PopupOpening opening)
    {
        base.Init(opening);
        // With no zone selected the picture set by Layout stays; a zone whose id is 3 gives
        // "zone_3_popup_image".
        if (MainInterface.Instance.PlayerData.MainData.SelectedZone is { } zone)
            zoneImage.Show($"zone_{(int)zone.ZoneInfo.Id}_popup_image");
        // The figure stays empty when there is no girl or no template is found for her.
        if (Info.girl is { } girl)
            ResourceManager.Instance.GetResource<Template>($"empty_girl_{girl.Id}_full_standart")?.Create(girlTransform.Owner)
                .Stretch();

        // Any type other than newPhoto is handled as an outfit.
        if (Info.type == NewPhotoPopupType.newPhoto)
            ShowPhoto(Info.photoData);
        else
            ShowOutfit(Info.outfitData);

        closeButton.Clicked += OnCancel;
        shadow.Clicked += OnCancel;
        viewButton.Clicked += OnConfirm;
    }

    private void ShowPhoto(PhotoStaticData? photo)
    {
        title.ShowTitle("new_photo_gained");
        text.ShowKey(photo?.Message?.TextKey ?? "new_photo_in_phone");
        prize.Sprite = photo?.Icon;
    }

    private void ShowOutfit(GirlOutfitInfo? outfit)
    {
        title.ShowTitle("new_outfit_gained");
        text.ShowKey("new_outfit_gained");
        // A missing outfit, or one whose item has no icon id, shows the secret reward icon.
        prize.Show(outfit?.Item.IconResourceId ?? StaticConsts.QUEST_SECRET_REWARD_ICON_RES_ID);
    }
}
