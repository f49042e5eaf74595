namespace Brim.Client.UI;

// Pictures. None of them catches the pointer.
public static partial class Kit
{
    /// <summary>A picture that ships with the client, by its path under the UI folder.</summary>
    public static Sprite? BuiltIn(string path)
    {
        var sprite = Engine.Current.Assets.Load<Sprite>("UI/" + path);
        if (sprite is null)
            Log.Error("There is no built-in picture UI/" + path);
        return sprite;
    }

    /// <summary>A picture that fits into a square of the given size, or has its own size without one.</summary>
    public static SceneObject Picture(out Image image, float? size = null)
    {
        var picture = Piece(image = new Image { CatchesPointer = false });
        return size is { } side ? picture.Sized(side) : picture;
    }

    public static SceneObject Picture(Sprite? sprite, float? size = null) =>
        Picture(out var image, size).Also(() => image.Sprite = sprite);

    public static SceneObject Picture(string resourceId, float? size = null) =>
        Picture(out var image, size).Also(() => image.Show(resourceId));

    /// <summary>One of the kit's own small pictures, by its name in the icons folder.</summary>
    public static SceneObject Icon(string name, float size = Sizes.Small) => Picture(BuiltIn("Icons/" + name), size);

    public static SceneObject Icon(CurrencyType currency, float size = Sizes.Small) => Picture(currency.IconId, size);

    /// <summary>A picture that covers its parent, cropped where the shapes differ.</summary>
    public static SceneObject Backdrop(out Image image) =>
        Piece(image = new Image { Fit = ImageFit.Cover, CatchesPointer = false }).Stretch();

    public static SceneObject Backdrop(Sprite? sprite) => Backdrop(out var image).Also(() => image.Sprite = sprite);

    /// <summary>
    /// A cropped picture with round corners and a line around it, and whatever is to lie on it. Give it a height or a shape.
    /// </summary>
    public static SceneObject Framed(out Image image, params ReadOnlySpan<SceneObject> overlays) =>
        Stack(Stack(Backdrop(out image)).Holding(overlays).Rounded(), Area().Backed("frame_picture"));

    /// <summary>A face in a gold ring.</summary>
    public static SceneObject Portrait(out Image face, float size = Sizes.Medium) =>
        Stack(
            Picture(BuiltIn("Kit/portrait_ring")).Stretch(),
            Area(Backdrop(out face)).Stretch(size * 0.115f, size * 0.115f, size * 0.115f, size * 0.165f)
                .With(new Clip { Shape = Shape.Ellipse }))
        .Sized(size, size * 1.05f);

    /// <summary>Something to be proud of, in front of slowly turning rays.</summary>
    public static SceneObject Showcase(SceneObject prize, float spread = Sizes.Touch) =>
        Stack(Picture(BuiltIn("Kit/rays")).Stretch(-spread, -spread, -spread, -spread).With(new Idle { Turn = -12 }), prize)
            .Placed(Align.Center).Margin((0, Sizes.HalfGap));

    /// <summary>A soft light that fills its parent.</summary>
    public static SceneObject Glow() => Picture(BuiltIn("Kit/glow")).Stretch();
}
