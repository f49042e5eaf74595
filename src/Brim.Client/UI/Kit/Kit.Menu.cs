using Brim.Client.UI.MainMenu;
using Brim.Client.UI.Pages;
using Brim.Client.UI.Widgets;

namespace Brim.Client.UI;

// The bars of the main menu.
public static partial class Kit
{
    public static SceneObject TopBar(params ReadOnlySpan<SceneObject> counters) =>
        Row(counters).Gap(Sizes.HalfGap).Padded(new Insets(20, Sizes.HalfGap, 20, 0))
            .Sized(Platform.Drawing.Screen.UnitsWide, Sizes.TopBar).Pin(0.5f, 1);

    public static SceneObject BottomBar(params ReadOnlySpan<SceneObject> buttons) =>
        Row(buttons).Gap(0).Aligned(y: Align.Stretch).Backed("menu_bar", catchesPointer: true)
            .Sized(Platform.Drawing.Screen.UnitsWide, Sizes.BottomBar).Pin(0.5f, 0).With(new ItemLayers());

    /// <summary>An amount on a dark pill behind its icon. What else is given lies between the pill and the amount.</summary>
    public static SceneObject Counter(string icon, out Label amount, params ReadOnlySpan<SceneObject> underlays) =>
        Counter(icon, out amount, out _, underlays);

    /// <summary>A counter of coins or crystals, which winnings fly to: they land on its icon, clear of the digits.</summary>
    public static SceneObject Counter(CurrencyType currency, out PurseCounter counter)
    {
        var icon = currency == CurrencyType.Soft ? "coin" : "crystal";
        var piece = Counter(icon, out var amount, out var mark, []);
        return piece.With(counter = new PurseCounter(currency, icon, amount, mark));
    }

    private static SceneObject Counter(
        string icon, out Label amount, out SceneObject mark, ReadOnlySpan<SceneObject> underlays) =>
        Stack(Area().Stretch(24, 20, 16, 14).Backed("menu_counter")).Holding(underlays)
            .Holding(
                Text(out amount, TextStyle.Outlined).OneLine().Margin(new Insets(88, 0, 76, 0)),
                Icon(icon, 100).At(0, 0.5f, 46).As(out mark))
            .Sized(Sizes.Huge, 112);

    /// <summary>The fill of a counter that has a maximum.</summary>
    public static SceneObject CounterFill(out UIProgressBar bar) =>
        Fill("bar_gold", out var fill).Stretch(60, 30, 26, 30).With(bar = new UIProgressBar(fill, new Label()));

    /// <summary>Gives a counter a button for getting more.</summary>
    public static SceneObject WithPlus(this SceneObject counter, out Button plus) =>
        counter.Holding(RoundButton("plus", out plus, Tone.Teal, 84).At(1, 0.5f, -42, -2));

    /// <summary>The button of a page: flat on the bar, and raised while its page is shown.</summary>
    public static SceneObject PageButton(UIMainMenuButtonType page, string icon, string key, ActivityType? news = null)
    {
        var flat = Face(Icon(icon, 112), TextStyle.Light with { Size = 34 });
        var raised = Face(Icon(icon, 140), TextStyle.On(Tone.Coral, 38)).Backed("menu_tab").Stretch(top: -36)
            .With(new Entrance());
        var piece = Stack(flat, raised.Hidden()).Flex().Touchable(out var button);
        if (news is { } kinds)
            piece.Holding(NewsBadge(kinds).Pin(1, 1, new Vector2(-Sizes.HalfGap, 0)));
        return piece.With(new UIMainMenuButton(page, button, raised, flat));

        SceneObject Face(SceneObject picture, TextStyle style) =>
            Column(picture.Placed(Align.Center), Text(key, style).OneLine()).Gap(-6).Aligned(y: Align.End)
                .Padded(new Insets(4, 0, 4, 8));
    }

    /// <summary>A round button at the edge of the map, with a caption or a countdown below it.</summary>
    public static SceneObject SideButton(string icon, out Button button, SceneObject caption) =>
        Column(Medallion(out var image), caption).Gap(-20).Pressable(out button)
            .Also(() => image.Sprite = BuiltIn("Icons/" + icon));
}
