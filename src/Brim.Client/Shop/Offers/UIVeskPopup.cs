using Brim.Client.UI;
using Brim.Client.UI.Popups;

namespace Brim.Client.Shop;

/// <summary>Recommends another of our games, and opens its store page.</summary>
public sealed class UIVeskPopup : UIBasePopup
{
    private Button closeButton = null!, openButton = null!;

    // Without a page to open the button only closes the popup, and says so.
    private static bool HasStorePage => Engine.Current.Settings.OtherGameStorePage != "";

    public override void Init(PopupOpening opening)
    {
        base.Init(opening);

        closeButton.Clicked += OnCancel;
        openButton.Clicked += OnOpenButtonClick;
    }

    protected override SceneObject Layout() =>
        Kit.Popup("other_game_title", out closeButton,
            Kit.Framed(out var picture).Also(() => picture.Show("other_game_image")).Shaped(3, 2),
            Kit.Paragraph("other_game_description"),
            Kit.Actions(Kit.Button(HasStorePage ? "other_game_open" : "ok", out openButton)));

    private void OnOpenButtonClick()
    {
        OnConfirm();
        if (HasStorePage)
            Engine.Current.Device.OpenUrl(Engine.Current.Settings.OtherGameStorePage);
    }
}

/// <summary>A button that leads to the other game.</summary>
public sealed class UIVeskPromo : View
{
    private Button mainButton = null!;

    public void Init(Action callback) => mainButton.SetClick(callback);

    protected override SceneObject Layout() =>
        Kit.Portrait(out var face).Also(() => face.Show("other_game_image")).Pressable(out mainButton);
}
