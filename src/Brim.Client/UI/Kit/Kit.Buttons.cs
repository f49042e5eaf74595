/*
 * Builds the kit's pressable pieces and hands out their buttons or widgets for the caller to wire.
 * Buttons with text or a cost go through the first Button overload, whose ButtonLook repaints them
 * by state. Round buttons, tabs and toggles bring their own pictures and do without it.
 */
using Brim.Client.UI.Pages;
using Brim.Client.UI.Widgets;

namespace Brim.Client.UI;

// Whatever can be pressed.
public static partial class Kit
{
    /// <summary>A button with a row of anything on it.</summary>
    public static SceneObject Button(out Button button, Tone tone, params ReadOnlySpan<SceneObject> content)
    {
        var face = Row(content).Gap(Sizes.HalfGap).Padded(new Insets(32, 6, 32, 22));
        // The order matters: Pressable makes the Image catch the pointer and would add a clear Box
        // if there were none, and ButtonLook requires both the Button and the Image when it is
        // attached.
        return Stack(face).AtLeast(Sizes.Large, Sizes.Touch).With(new Image())
            .Pressable(out button).Clicking().With(new ButtonLook(face) { Tone = tone });
    }

    public static SceneObject Button(out Button button, out Label label, Tone tone = Tone.Teal) =>
        Button(out button, tone, Text(out label, TextStyle.On(tone)));

    public static SceneObject Button(string key, out Button button, Tone tone = Tone.Teal) =>
        Button(out button, tone, Text(key, TextStyle.On(tone)));

    /// <summary>A deed, and beside it what it costs.</summary>
    public static SceneObject CostButton(
        string key, SceneObject icon, out Button button, out Label cost, Tone tone = Tone.Teal) =>
        Button(out button, tone,
            Text(key, TextStyle.On(tone, 52)),
            Row(icon.Sized(52), Text(out cost, TextStyle.On(Tone.Violet)).OneLine())
                .Gap(6).Backed("pill_shade").Padded((20, 0)).High(Sizes.Small).Margin(new Insets(Left: Sizes.HalfGap)))
        .AtLeast(Sizes.Huge, Sizes.Medium);

    /// <summary>
    /// The hit margin adds, on each side, half of what the size lacks of Sizes.Touch, so a small
    /// button can still be hit over a full touch square. For a size of Touch or more it is 0.
    /// </summary>
    public static SceneObject RoundButton(string icon, out Button button, Tone tone = Tone.Coral, float size = Sizes.Touch) =>
        Stack(Icon(icon, size * 0.66f).Margin(new Insets(Bottom: size * 0.1f)))
            .With(new Image { Sprite = BuiltIn("Kit/round_" + Name(tone)), HitMargin = Math.Max(0, Sizes.Touch - size) / 2 })
            .Sized(size).Pressable(out button).Clicking();

    public static SceneObject CloseButton(out Button button) => RoundButton("close", out button);

    public static SceneObject BackButton(out Button button) => RoundButton("back", out button);

    /// <summary>The row of buttons at the foot of a popup: all of one width, and none wider than it looks well.</summary>
    public static SceneObject Actions(params ReadOnlySpan<SceneObject> buttons)
    {
        // Equal weights share the row evenly up to the cap. AtMost sets both limits, so it also
        // lifts any height limit that a button had.
        foreach (var button in buttons)
            button.Flex().AtMost(Sizes.Gap * 24);
        // Stretching makes the buttons equally high, even if the text of one needs more room.
        return Row(buttons).Aligned(y: Align.Stretch);
    }

    /// <summary>Tabs of equal width on a dark track.</summary>
    public static SceneObject Tabs(out UIMenuButton[] buttons, params (MenuButtonType Type, string Key)[] tabs)
    {
        var track = Row([.. tabs.Select(tab => Tab(tab.Type, tab.Key).Flex())])
            .Gap(0).Aligned(y: Align.Stretch).Backed("panel_ink").High(Sizes.Touch).With(new ItemLayers());
        // Tab returns only its piece, so the widgets are gathered from the finished track.
        buttons = [.. track.GetAllInChildren<UIMenuButton>()];
        return track;
    }

    /// <summary>
    /// It starts with the "on" picture showing and "off" hidden; the widget receives both.
    /// </summary>
    public static SceneObject Toggle(out UIToggleButton toggle) =>
        Stack(Picture(BuiltIn("Kit/toggle_on")).As(out Image on), Picture(BuiltIn("Kit/toggle_off")).As(out Image off).Hidden())
            .Sized(180, Sizes.Touch).Pressable(out var button).With(toggle = new UIToggleButton(button, on, off));

    /// <summary>
    /// Lays three captions with the same text over one another, one for each state. Only the
    /// enabled one shows at first, and UIMenuButton gets all three.
    /// </summary>
    private static SceneObject Tab(MenuButtonType type, string key)
    {
        var selected = Caption(TextStyle.On(Tone.Coral, 38)).Padded(new Insets(8, 0, 8, 14)).Backed("button_coral")
            .Margin(new Insets(Bottom: -6));
        var enabled = Caption(TextStyle.Light with { Color = Palette.Lilac });
        var disabled = Caption(TextStyle.Light with { Color = Palette.Grey });
        return Stack(selected.Hidden(), enabled, disabled.Hidden()).Pressable(out _)
            .With(new UIMenuButton(type, selected, enabled, disabled));

        SceneObject Caption(TextStyle style) => Stack(Text(key, style)).Padded((8, 0));
    }
}
