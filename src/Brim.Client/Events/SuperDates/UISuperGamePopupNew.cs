/*
 * Chooses a level once, on opening, and lets the player start it when all its items are handed
 * over. `HandOver` only sends the request and leaves the item's mark alone; the cells and the
 * button follow the model whenever `Refresh` runs.
 */
using Brim.Client.Shop;
using Brim.Client.UI.Popups;

namespace Brim.Client.Events.SuperDates;

/// <summary>The super-date popup without tiles: it goes straight to her next level.</summary>
public sealed partial class UISuperGamePopupNew : SuperDatePopup
{
    /// <summary>
    /// An item stays here after success and leaves only on failure, so repeated presses send no
    /// second request.
    /// </summary>
    private readonly HashSet<ItemToUnlock> onTheirWay = [];

    public override void Init(PopupOpening opening)
    {
        base.Init(opening);

        titleText.Text = Title;
        // With a `CurrentSuperDate` of 2 this takes level 3, or level 2 again if there is no
        // third; with neither, the panel hides and the start button is disabled.
        selectedSuperGameLevel = Level(Info.CurrentSuperDate + 1) ?? Level(Info.CurrentSuperDate);
        if (Store.FindPhoto(selectedSuperGameLevel?.PhotoId) is { } photo)
            photoImage.Sprite = photo.Icon;
        startMatchButton.Clicked += () => Spending.Press(startMatchButton, OnConfirm);
        Refresh();

        SuperDateStaticData? Level(int number) => Info.SuperDateData.Find(level => level.Level == number);
    }

    public override void Refresh()
    {
        ShowCells();
        infoPanel.SetActive(selectedSuperGameLevel is not null);
        startMatchButton.IsInteractable = selectedSuperGameLevel is not null && Needed is [];
    }

    protected override void HandOver(ItemToUnlock item, bool isForce)
    {
        if (onTheirWay.Add(item))
            NewServerManager.Instance.OpenGirlSuperGame(Info.Id, item, isForce).OnFailed(() => onTheirWay.Remove(item));
    }
}
