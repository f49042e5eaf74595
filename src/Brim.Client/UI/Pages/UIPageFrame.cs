using Brim.Client.UI.Widgets;

namespace Brim.Client.UI.Pages;

/// <summary>What stands in for the main menu's bars around a page that is shown by itself: the purse, and the way back.</summary>
public sealed class UIPageFrame : View
{
    private PurseCounter dollarsValue = null!, crystallValue = null!;
    private Button backButton = null!;

    protected override SceneObject Layout() =>
        Kit.Area(
            Kit.TopBar(
                Kit.Counter(CurrencyType.Soft, out dollarsValue),
                Kit.Counter(CurrencyType.Hard, out crystallValue)),
            Kit.BottomBar(
                Kit.Button(out backButton, Tone.Coral, Kit.Icon("map"), Kit.Text("back_to_town", TextStyle.On(Tone.Coral)))
                    .Placed(y: Align.Center)));

    protected override void OnAttach()
    {
        backButton.Clicked += UIManager.Instance.ShowMainWindow;
        Owner.Add(new ModelFollower(Refresh, catchesUp: true));
    }

    private void Refresh()
    {
        dollarsValue.Show(StaticData.Data.Profile.SoftCurrency);
        crystallValue.Show(StaticData.Data.Profile.HardCurrency);
    }
}
