using Brim.Client.UI.Widgets;

namespace Brim.Client.UI;

/// <summary>What a panel is made of.</summary>
public enum Surface
{
    /// <summary>Cream: a row of a list.</summary>
    Card,

    /// <summary>A card that stands out: one's own, or ready to be claimed.</summary>
    CardGold,

    /// <summary>A card that is done.</summary>
    CardMint,

    /// <summary>A card that is out of reach.</summary>
    CardMuted,

    /// <summary>Peach, sunk into cream: a cell for a picture.</summary>
    Well,

    /// <summary>Violet, for light texts.</summary>
    Dusk,

    /// <summary>The darkest: a track or a shelf.</summary>
    Ink,

    /// <summary>White: what somebody says.</summary>
    Bubble,

    /// <summary>White, sunk in: where the player types.</summary>
    Field,

    /// <summary>Dark with a gold line.</summary>
    Toast,
}

// Panels, and the frames of popups and pages.
public static partial class Kit
{
    internal const string PopupCard = "Card";
    internal const string PopupShadow = "Shadow";

    /// <summary>A column on a surface.</summary>
    public static SceneObject Panel(Surface surface, params ReadOnlySpan<SceneObject> children) =>
        Column(children).Gap(Sizes.HalfGap).Aligned(y: Align.Center).On(surface);

    /// <summary>A row of a list: children side by side on a card.</summary>
    public static SceneObject Card(params ReadOnlySpan<SceneObject> children) => Row(children).On(Surface.Card);

    /// <summary>A picture in a well, lit from behind.</summary>
    public static SceneObject Cell(out Image icon, float size = Sizes.Medium) =>
        Stack(Glow(), Picture(out icon).Placed(Align.Stretch, Align.Stretch)).On(Surface.Well).Padded(size / 10).Sized(size);

    /// <summary>A short text on a lozenge: a count, a price, a tag.</summary>
    public static SceneObject Pill(out Label label, Tone tone = Tone.Violet, SceneObject? icon = null) =>
        Lozenge("pill_" + Name(tone), icon, Text(out label, TextStyle.On(tone, 34)));

    /// <summary>A countdown.</summary>
    public static SceneObject Timer(out Label label, bool hasClock = true) =>
        Lozenge("pill_dark", hasClock ? Icon("clock", 38) : null, Text(out label, TextStyle.On(Tone.Violet, 34)));

    /// <summary>The number of new things, for the corner of a button.</summary>
    public static SceneObject Badge(out Label count) =>
        Lozenge("badge", null, Text(out count, TextStyle.On(Tone.Violet, 34))).Padded((Sizes.HalfGap, 0)).AtLeast(60).High(60);

    /// <summary>A bar that is as wide as it is let be.</summary>
    public static SceneObject Bar(out UIProgressBar bar, Tone tone = Tone.Teal) =>
        Track("bar_" + Name(tone), out var fill, out var text).High(52).With(bar = new UIProgressBar(fill, text));

    /// <summary>A bar whose fill takes any colour.</summary>
    public static SceneObject Gauge(out Image fill, out Label text) => Track("bar_plain", out fill, out text).High(64);

    /// <summary>Fills a gauge in the colour of a gem, shaded like the other bars.</summary>
    public static void ShowGem(this Image fill, GemType gem)
    {
        var isColour = gem is GemType.Red or GemType.Green or GemType.Blue or GemType.Orange;
        fill.Sprite = BuiltIn("Kit/bar_" + (isColour ? gem.ToString().ToLowerInvariant() : "plain"));
        fill.Color = Color.White;
    }

    /// <summary>The root of a page of the main menu: a column on the patterned wall, between the menu's bars.</summary>
    public static SceneObject Page(params ReadOnlySpan<SceneObject> children) =>
        Screen(Wall(), Column(children).Padded(new Insets(Sizes.Gap, Sizes.TopBar + Sizes.HalfGap, Sizes.Gap, Sizes.BottomBar)));

    public static SceneObject Wall() => Backdrop(BuiltIn("Kit/page"));

    /// <summary>The root of a popup: a column on a cream card with a ribbon and a close button, over the dimmed screen.</summary>
    public static SceneObject Popup(out Label title, out Button closeButton, params ReadOnlySpan<SceneObject> content) =>
        Popup(out title, [.. content, CloseButton(out closeButton).Pin(1, 1, new Vector2(30, 34))]);

    public static SceneObject Popup(string title, out Button closeButton, params ReadOnlySpan<SceneObject> content) =>
        Popup(out var label, out closeButton, content).Also(() => label.Owner.Localized(title, LocalizedTextType.UpperCase));

    /// <summary>A popup that only its own buttons close.</summary>
    public static SceneObject Popup(out Label title, params ReadOnlySpan<SceneObject> content) =>
        Overlay(
            Column(Ribbon(out title).Pin(0.5f, 1, new Vector2(0, 76))).Holding(content).Named(PopupCard)
                .Backed("panel_popup", catchesPointer: true).Padded(new Insets(52, 108, 52, 76))
                .Placed(Align.Stretch, Align.Center).Margin(new Insets(48, Sizes.Touch, 48, Sizes.Tiny)).With(new Entrance()));

    /// <summary>The root of a popup with no card: layers over the dimmed screen.</summary>
    public static SceneObject Overlay(params ReadOnlySpan<SceneObject> layers) =>
        Screen(Dimmer(out _).Named(PopupShadow)).Holding(layers);

    /// <summary>Darkens all that lies below it, and keeps the pointer from it.</summary>
    public static SceneObject Dimmer(out Box shade) => Area().With(shade = new Box { Color = Palette.Dimmer });

    internal static string Name(Tone tone) => tone.ToString().ToLowerInvariant();

    private static SceneObject Track(string skin, out Image fill, out Label text) =>
        Stack(Fill(skin, out fill).Stretch(6, 6, 6, 6), Text(out text, TextStyle.Outlined with { Size = 34 }).OneLine())
            .Backed("bar_track");

    private static SceneObject Fill(string skin, out Image fill) =>
        Piece(fill = new Image { Sprite = BuiltIn("Kit/" + skin), FillAmount = 0, CatchesPointer = false });

    private static SceneObject Lozenge(string skin, SceneObject? icon, SceneObject text) =>
        (icon is null ? Row(text.OneLine()) : Row(icon, text.OneLine()))
            .Gap(8).Backed(skin).Padded(new Insets(icon is null ? 20 : 12, 0, 20, 0)).AtLeast(96).High(56).Placed(Align.Center);
}
