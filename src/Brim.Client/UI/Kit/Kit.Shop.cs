namespace Brim.Client.UI;

// What things for sale are dressed with.
public static partial class Kit
{
    /// <summary>Looks like a button, for a card that is pressed as a whole.</summary>
    public static SceneObject PriceTag(out Label price) =>
        Stack(Text(out price, TextStyle.On(Tone.Teal)).OneLine()).Backed("button_teal").Padded(new Insets(32, 6, 32, 22))
            .High(Sizes.Touch);

    /// <summary>A value that no longer holds.</summary>
    public static SceneObject CrossedOut(out Label label) =>
        Stack(
            Text(out label, TextStyle.Note).OneLine(),
            Piece(new Box { Color = Palette.Coral, Radius = 2, CatchesPointer = false }).High(4)
                .Placed(Align.Stretch, Align.Center))
        .Placed(Align.Center);

    /// <summary>A tilted label for the upper left corner of an offer.</summary>
    public static SceneObject Sticker(out Label label, Tone tone = Tone.Coral) =>
        Lozenge("pill_" + Name(tone), null, Text(out label, TextStyle.On(tone, 38)))
            .High(Sizes.Small).Pin(0, 1, new Vector2(8, -20)).Turned(6);

    /// <summary>A picture on a cream disc: the icon of something that is on for a while.</summary>
    public static SceneObject Medallion(out Image icon) =>
        Stack(Picture(out icon).Stretch(14, 8, 14, 20)).Backed("round_cream").Sized(Sizes.Touch).Placed(Align.Center);

    /// <summary>An amount with its picture before it.</summary>
    public static SceneObject Sum(CurrencyType currency, out Label amount) =>
        Row(Icon(currency, 60), Text(out amount, TextStyle.Heading).OneLine()).Gap(Sizes.HalfGap);
}
