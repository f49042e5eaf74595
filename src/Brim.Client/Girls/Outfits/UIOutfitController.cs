namespace Brim.Client.Girls.Outfits;

/// <summary>Shows the outfits of the girl that it is given, or else of the selected one.</summary>
public sealed class UIOutfitController : UIBaseController<UIOutfitWindow>
{
    public GirlStaticData? Girl { get; private set; }

    // The window is built for one girl.
    protected override bool removeWindow => true;

    public override void SendData(object?[] args)
    {
        if (args.Length > 0)
            Girl = args[0] as GirlStaticData;
    }

    protected override void InitWindow(UIOutfitWindow window)
    {
        Girl ??= MainInterface.Instance.PlayerData.MainData.SelectedGirl;
        window.Initialize(this);
    }
}
