using Brim.Client.UI.Windows;

namespace Brim.Client.Story.Talk;

/// <summary>What the talk screen is opened for: the dialog stage to play, or, with none, a visit to the selected girl.</summary>
public readonly record struct TalkOpening(string? StageId)
{
    public static TalkOpening Visit => default;
}

/// <summary>Opens the talk screen, always with what it is opened for.</summary>
public sealed class UIDialogController : UIBaseController<UIDialogWindow>, IOpenedWith<TalkOpening>
{
    /// <summary>The stage that the talk begins at, as its opener gave it.</summary>
    public string? DialogStageId { get; private set; }

    protected override bool removeWindow => true;

    private static Maindata MainData => MainInterface.Instance.PlayerData.MainData;

    public void SendData(TalkOpening opening) => DialogStageId = opening.StageId;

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
    }
}
