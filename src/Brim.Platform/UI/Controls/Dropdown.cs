using Brim.Platform.Drawing;
using Brim.Platform.Scenes;
using Brim.Platform.Text;

namespace Brim.Platform.UI;

/// <summary>
/// A button that opens a list of options above everything else. Whoever makes it says how the list and its rows look.
/// </summary>
/// <param name="caption">Shows the chosen option.</param>
/// <param name="makePanel">Makes the list's background; a layout on it gives the padding.</param>
/// <param name="makeRow">Makes the row of an option, given its text and whether it is the chosen one.</param>
public sealed class Dropdown(Label caption, Func<SceneObject> makePanel, Func<string, bool, SceneObject> makeRow)
    : Component, IKeyboardHandler
{
    private const int AboveEverything = 30000;
    private const float Gap = 12;

    private SceneObject? overlay;

    /// <summary>The player has chosen another option; setting <see cref="SelectedIndex"/> raises nothing.</summary>
    public event Action<int>? Changed;

    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = [.. value];
            Close();
            SelectedIndex = Math.Min(SelectedIndex, value.Count - 1);
        }
    } = [];

    public int SelectedIndex
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, Math.Max(0, Options.Count - 1));
            caption.Text = Options.ElementAtOrDefault(field);
        }
    }

    public float MaxListHeight { get; set; } = 900;

    public bool IsOpen => overlay is not null;

    /// <summary>The rows of the open list, in the order of the options.</summary>
    public IReadOnlyList<Button> Rows { get; private set; } = [];

    public void Open()
    {
        if (IsOpen || Options.Count == 0)
            return;

        Engine.Current.Input.TakeFocus(this);
        overlay = Engine.Current.Scene.Create($"{Owner.Name} list").Stretch();
        overlay.Add(new Canvas { SortingOrder = AboveEverything });
        overlay.Add(new Button { PressedScale = 1 }).Clicked += Close;

        var panel = overlay.AddChild(makePanel());
        if (panel.Get<Layout>() is null)
            panel.Add<StackLayout>();

        var list = panel.AddChild(new SceneObject("Options")).Add<ScrollView>();
        list.Content.Add<ColumnLayout>();
        Rows = [.. Options.Select((text, index) => AddRow(list.Content, text, index))];
        Place(panel);
        list.ScrollTo(Rows[SelectedIndex].Owner);
    }

    public void Close()
    {
        Engine.Current.Input.DropFocus(this);
        overlay?.Destroy();
        (overlay, Rows) = (null, []);
    }

    void IKeyboardHandler.OnKey(Key key, KeyModifiers modifiers)
    {
        if (key == Key.Escape)
            Close();
    }

    void IKeyboardHandler.Unfocus() => Close();

    protected override void OnAttach() => Owner.GetOrAdd<Button>().Clicked += Open;

    protected override void OnDisable() => Close();

    private Button AddRow(SceneObject list, string text, int index)
    {
        var button = list.AddChild(makeRow(text, index == SelectedIndex)).GetOrAdd<Button>();
        button.Clicked += () => Choose(index);
        return button;
    }

    private void Choose(int index)
    {
        Close();
        if (index == SelectedIndex)
            return;

        SelectedIndex = index;
        Changed?.Invoke(index);
    }

    // Below the button, unless the list would be shorter there than above it.
    private void Place(SceneObject panel)
    {
        var (button, screen) = (Owner.WorldRect, Engine.Current.Screen.Bounds);
        panel.Width = button.Width;
        Layout.Refresh(panel);

        var wanted = Math.Min(panel.Height, MaxListHeight);
        var below = Math.Min(wanted, button.Bottom - screen.Bottom - 2 * Gap);
        var above = Math.Min(wanted, screen.Top - button.Top - 2 * Gap);
        panel.Height = Math.Max(below, above);
        panel.Pivot = new Vector2(0.5f, below >= above ? 1 : 0);
        panel.WorldPosition = new Vector2(button.Center.X, below >= above ? button.Bottom - Gap : button.Top + Gap);
    }
}
