using Brim.Client.UI.Cells;
using Brim.Client.UI.Figure;
using Brim.Client.UI.Widgets;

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

    /// <summary>A girl in front of a place, and whatever is to lie on the two. Give it a height.</summary>
    public static SceneObject Scene(
        out Image place, out FigureSlot girl, FigureCut cut, params ReadOnlySpan<SceneObject> overlays) =>
        Framed(out place, [Figure(out girl, cut).Stretch(top: Sizes.HalfGap), .. overlays]);

    /// <summary>A dusk band along the foot of a picture, for a name and marks.</summary>
    public static SceneObject Footing(params ReadOnlySpan<SceneObject> children) =>
        Column(Shade()).Holding(children).Gap(Sizes.HalfGap).Aligned(Align.Center)
            .Padded(new Insets(Sizes.Gap, Sizes.Small, Sizes.Gap, Sizes.Gap)).Placed(Align.Stretch, Align.End);

    /// <summary>What the girl in the picture above it says. It overlaps that picture's foot.</summary>
    public static SceneObject Speech(out Label line) =>
        Stack(Picture(BuiltIn("Kit/bubble_tail")).At(0.32f, 1, 0, 20).Turned(180), Text(out line, TextStyle.Body))
            .On(Surface.Bubble).AtLeast(height: Sizes.Cell).Margin(new Insets(Sizes.Gap, -Sizes.Small, Sizes.Gap, 0));

    /// <summary>An upright <see cref="Snapshot"/> of a given width.</summary>
    public static SceneObject Print(out Image photo, float width, params ReadOnlySpan<SceneObject> overlays) =>
        Snapshot(out photo, overlays).Sized(width, width * 4 / 3);

    /// <summary>Frosted glass over the photo of its parent, with a sign on it.</summary>
    public static SceneObject Frost(out SceneObject frost, string? sign = null) =>
        frost = Stack(sign is null ? [] : [Icon(sign, Sizes.Touch).Placed(Align.Center, Align.Center)]).Stretch()
            .With(new Box { Color = Palette.Violet.WithAlpha(0.35f), CatchesPointer = false }).With(new Frosting()).Hidden();

    /// <summary>A party popper: <see cref="ParticleEmitter.Emit"/> throws hearts or sparkles up from where it is.</summary>
    public static SceneObject Confetti(out ParticleEmitter popper, string icon) => Piece(popper = new ParticleEmitter
    {
        Sprite = BuiltIn("Icons/" + icon),
        Palette = [Palette.Coral, Palette.Gold, Palette.Teal, Palette.Peach, Palette.Cream],
        Direction = (35, 145),
        Speed = (700, 2000),
        Gravity = new Vector2(0, -1300),
        Drag = 1.4f,
        Lifetime = (1.6f, 2.6f),
        Size = (32, 68),
        Spin = (-240, 240),
        EndScale = 0.7f,
    });

    /// <summary>Keeps a piece out of sight for a moment, and then lets it spring up.</summary>
    public static Tween PopIn(this SceneObject piece, float after)
    {
        piece.Scale = Vector2.Zero;
        return piece.ScaleTo(1, 0.35f).Eased(Ease.OutBack).After(after);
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
    public static SceneObject Snug(this SceneObject button) =>
        button.Also(() => button.Require<Graphic>().HitMargin = Sizes.HalfGap);

    public static SceneObject LastRowCentred(this SceneObject grid) =>
        grid.Also(() => grid.Require<GridLayout>().LastRow = Align.Center);

    public static List<RewardElement> ShowRewards(this SceneObject list, IEnumerable<ZoneReward> rewards) =>
        list.ShowRows(rewards, (RewardElement cell, ZoneReward reward) => cell.Init(reward));

    /// <summary>Shows the wide picture of a zone.</summary>
    public static void ShowZone(this Image image, ZoneData? zone)
    {
        if (zone is not null)
            image.Show($"zone_{(int)zone.ZoneInfo.Id}_popup_image");
    }
}
