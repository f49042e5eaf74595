namespace Brim.Client.UI.Pages;

/// <summary>What stands in for the main menu's bars around a page that is shown by itself: the purse, and the way back.</summary>
public sealed class UIPageFrame : View
{
    private Label dollarsValue = null!, crystallValue = null!;
    private Button backButton = null!;
    private Maindata? mainData;

    protected override SceneObject Layout() =>
        Kit.Area(
            Kit.TopBar(
                Kit.Counter("coin", out dollarsValue),
                Kit.Counter("crystal", out crystallValue)),
            Kit.BottomBar(
                Kit.Button(out backButton, Tone.Coral, Kit.Icon("map"), Kit.Text("back_to_town", TextStyle.On(Tone.Coral)))
                    .Placed(y: Align.Center)));

    protected override void OnAttach() =>
        backButton.Clicked += () => UIManager.Instance.ShowWindow<UIMainMenuController>(UIMainMenuButtonType.Map);

    protected override void OnEnable()
    {
        mainData = MainInterface.Instance.PlayerData.MainData;
        mainData.OnMainDataChanged += Refresh;
        Refresh();
    }

    protected override void OnDisable() => mainData?.OnMainDataChanged -= Refresh;

    private void Refresh()
    {
        dollarsValue.Show(StaticData.Data.Profile.SoftCurrency);
        crystallValue.Show(StaticData.Data.Profile.HardCurrency);
    }
}
