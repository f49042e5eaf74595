using Brim.Client.UI.Windows;

namespace Brim.Client.Girls.Outfits;

/// <summary>Shows the outfits of the girl that it is given, or else of the selected one.</summary>
public sealed class UIOutfitController : UIBaseController<UIOutfitWindow>, IOpenedWith<GirlStaticData>
{
    public GirlStaticData? Girl { get; private set; }

    // The window is built for one girl.
    protected override bool removeWindow => true;

    public void SendData(GirlStaticData girl) => Girl = girl;

    protected override void InitWindow(UIOutfitWindow window)
    {
        Girl ??= MainInterface.Instance.PlayerData.MainData.SelectedGirl;
        window.Initialize(this);
    }
}
