namespace Brim.Client.UI;

// Pieces of the popups around a date.
public static partial class Kit
{
    /// <summary>Dusk over a picture, for the texts that lie on it: from its left edge, or rising from its foot.</summary>
    public static SceneObject Shade(GradientDirection direction = GradientDirection.Down)
    {
        var (dark, clear) = (Palette.Plum.WithAlpha(0.8f), Palette.Plum.WithAlpha(0));
        var gradient = direction == GradientDirection.Down ? new Gradient(clear, dark) : new Gradient(dark, clear, direction);
        return Piece(new Box { Gradient = gradient, CatchesPointer = false }).Stretch();
    }

    public static SceneObject Marks(out DateMarks marks, float size) => (marks = new DateMarks { MarkSize = size }).Build();

    /// <summary>A square button for a picture, which changes its tone to say what state it is in.</summary>
    public static SceneObject Tile(out Button button, params ReadOnlySpan<SceneObject> content)
    {
        var face = Stack(content).Padded(new Insets(Sizes.Gap, 18, Sizes.Gap, Sizes.Tiny));
        return Stack(face).With(new Image()).Pressable(out button).Clicking().With(new ButtonLook(face) { Tone = Tone.Violet });
    }

    /// <summary>A price button in the shape of a tile, with the price on a tag at its foot.</summary>
    public static SceneObject PriceTile(
        out UIMultyStateButton button, out ButtonLook look, out SceneObject priceTag, params ReadOnlySpan<SceneObject> content)
    {
        var tile = (button = new UIMultyStateButton { Face = Stack(content) }).Build().As(out look);
        priceTag = button.PriceTag!;
        return tile;
    }

    /// <summary>Keeps a small button that lies on a large one from reaching beyond its picture.</summary>
    public static SceneObject Snug(this SceneObject button) => button.Also(() => button.Require<Graphic>().HitMargin = Sizes.HalfGap);

    public static SceneObject LastRowCentred(this SceneObject grid) => grid.Also(() => grid.Require<GridLayout>().LastRow = Align.Center);

    public static List<RewardElement> ShowRewards(this SceneObject list, IEnumerable<ZoneReward> rewards) =>
        list.ShowRows(rewards, (RewardElement cell, ZoneReward reward) => cell.Init(reward));

    /// <summary>Shows the wide picture of a zone.</summary>
    public static void ShowZone(this Image image, ZoneData? zone)
    {
        if (zone is not null)
            image.Show($"zone_{(int)zone.ZoneInfo.Id}_popup_image");
    }
}
