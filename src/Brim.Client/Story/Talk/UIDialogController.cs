using Brim.Client.UI.Windows;

namespace Brim.Client.Story.Talk;

/// <summary>Opens the talk screen: with the key of a dialog to play, or with nothing to visit the selected girl.</summary>
public sealed class UIDialogController : UIBaseController<UIDialogWindow>, IOpenedWith<string?>
{
    public string? DialogStageId { get; set; }

    protected override bool removeWindow => true;

    private static Maindata MainData => MainInterface.Instance.PlayerData.MainData;

    public void SendData(string? key) => DialogStageId = key;

    protected override void InitWindow(UIDialogWindow window) => window.Initialize(this);

    protected override void AfterWindowShowen()
    {
        // Before the dialog starts, since its very first stage may leave the screen.
        Window?.Subscribe(MainData.OnMainDataChanged, Refresh);
        Window?.PostInit();
    }

    protected override void OnHideWindow()
    {
        base.OnHideWindow();
        SoundManager.Instance.ClearAmbient();
        Window?.ClearWindow();
    }

    protected override void OnDestroyWindow()
    {
        DialogStageId = "";
        base.OnDestroyWindow();
    }
}
