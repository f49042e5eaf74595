/*
 * Builds a login page with two fields, a status line and a spinner, and checks on a press that
 * both fields are filled. Layout fills the fields through its out parameters, so it must have run
 * before Initialize hooks the button. A press changes only the status line and the spinner;
 * nothing is sent from here.
 */
using Brim.Client.UI.Pages;
using Brim.Client.UI.Widgets;
using Brim.Client.UI.Windows;

namespace Brim.Client.UI.Legacy;

public sealed class UILoginController : UIBaseController<UILoginWindow>, IOpenedWithNothing
{
    protected override void InitWindow(UILoginWindow window) => window.Initialize(this);
}

/// <summary>A login form that checks its fields and goes no further: the storefront logs the player in.</summary>
public sealed class UILoginWindow : UIBaseWindow<UILoginController>
{
    private TextField login = null!, password = null!;
    private Button loginButton = null!;
    private Label status = null!;
    private SceneObject loading = null!;

    public override void Initialize(UILoginController controller)
    {
        base.Initialize(controller);
        loginButton.Clicked += OnLoginClick;
    }

    public override void ShowPreviousWindow() => Log.Info("Login");

    public override void Refresh()
    {
    }

    protected override SceneObject Layout() =>
        Kit.Page(
            Kit.Picture(Kit.BuiltIn("Splash/logo")).Placed(Align.Center),
            Kit.Panel(Surface.Card,
                Kit.Field(out login, "login_name"),
                Kit.Field(out password, "login_password"),
                Kit.Row(Kit.Icon("spinner").With(new Loading()).Hidden().As(out loading), Kit.Text(out status)).High(Sizes.Small),
                Kit.Actions(Kit.Button("login_enter", out loginButton))))
        .Holding(Kit.View(out UIPageFrame _));

    private void OnLoginClick()
    {
        // Names one complaint at a time, the login first: with both fields empty the player reads
        // "Enter login". Null means that both are filled. Only the empty string counts as missing,
        // so a single space passes.
        var complaint = login.Text == "" ? "Enter login" : password.Text == "" ? "Enter password" : null;
        (status.Text, status.Color) =
            complaint is null ? ("Wait... Loading...", Palette.DarkTeal) : (complaint, Palette.DarkCoral);
        // Also hides the spinner again when a later press finds a field emptied.
        loading.SetActive(complaint is null);
    }
}
