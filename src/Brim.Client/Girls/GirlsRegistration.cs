using Brim.Client.Girls.Gallery;
using Brim.Client.Girls.Menu;
using Brim.Client.Girls.Outfits;
using Brim.Client.Girls.Phone;
using Brim.Client.UI;
using Brim.Client.UI.MainMenu;
using Brim.Client.UI.Pages;
using Brim.Client.UI.Popups;
using Brim.Client.UI.Windows;

namespace Brim.Client.Girls;

/// <summary>The girls' answers to the kit: the phone's page of the main menu, and the photos that begin two lessons.</summary>
internal sealed class GirlsRegistration : IFeature
{
    public void Register()
    {
        UIPopupInfo.Enter(GirlPopups.All);
        UIManager.Enter(
            WindowKind.Of<UIGirlMenuController>(), WindowKind.Of<UIOutfitController>(), WindowKind.Of<UIPhoneController>());
        TutorialPhotos.Register();
        MenuPages.Register(UIMainMenuButtonType.Photos, () => View.Create<UIPhoneWindow>(),
            tab => UIManager.Instance.ShowWindow<UIPhoneController, MenuButtonType>(tab));
    }
}
