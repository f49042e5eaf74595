namespace Brim.Client.UI;

// Texts. One that is given a key follows the player's language by itself.
public static partial class Kit
{
    // Centred text that wraps keeps its lines alike, so that no word is left alone on the last one.
    public static SceneObject Text(out Label label, TextStyle? style = null, Align align = Align.Center) =>
        Piece(label = (style ?? TextStyle.Strong).ApplyTo(new Label { AlignX = align, EvensLines = align == Align.Center }));

    public static SceneObject Text(string key, out Label label, TextStyle? style = null, Align align = Align.Center) =>
        Text(out label, style, align).Localized(key);

    public static SceneObject Text(string key, TextStyle? style = null, Align align = Align.Center) =>
        Text(key, out _, style, align);

    /// <summary>Running text with air around it: the body of a popup.</summary>
    public static SceneObject Paragraph(out Label label) => Text(out label, TextStyle.Body).Margin(Sizes.HalfGap);

    public static SceneObject Paragraph(string key) => Paragraph(out _).Localized(key);

    /// <summary>The name of a section, between two rules.</summary>
    public static SceneObject Divider(string key, TextStyle? style = null) => Divider(out _, style, key);

    public static SceneObject Divider(out Label label, TextStyle? style = null, string? key = null) =>
        Row(Rule().Flex(), Heart(), Text(out label, style).Localized(key), Heart(), Rule().Flex()).Gap(Sizes.HalfGap * 1.5f);

    public static SceneObject Rule() =>
        Piece(new Box { Color = Palette.Peach.WithAlpha(0.5f), Radius = 2, CatchesPointer = false }).High(4);

    /// <summary>A title on a ribbon.</summary>
    public static SceneObject Ribbon(out Label title) =>
        Stack(Text(out title, TextStyle.Ribbon).OneLine()).Backed("ribbon").Padded(new Insets(104, 16, 104, 54)).Sized(760, 166);

    public static SceneObject Ribbon(string key) =>
        Ribbon(out var title).Also(() => title.Owner.Localized(key, LocalizedTextType.UpperCase));

    private static SceneObject Heart() => Icon("heart_plain", Sizes.Gap).Tinted(Palette.Peach);
}
