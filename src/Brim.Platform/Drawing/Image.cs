using Brim.Platform.Assets;
using Brim.Platform.Assets.Templates;
using Brim.Platform.Scenes;
using Brim.Platform.UI;
using SkiaSharp;

namespace Brim.Platform.Drawing;

/// <summary>How a picture takes a rectangle of another shape than its own. A sliced sprite always stretches.</summary>
public enum ImageFit { Contain, Cover, Stretch }

/// <summary>Where a partly filled image starts from.</summary>
public enum FillOrigin { Left, Right, Bottom, Top, Clockwise }

/// <summary>Shows a sprite. To cut it to a shape, give its object a <see cref="Clip"/>.</summary>
[TemplateComponent]
public sealed class Image : Graphic, IMeasurable
{
    private const int OutlineCopies = 16;

    private static readonly Rect WholeSprite = new(0, 0, 1, 1);

    private BlurredCopy? blurred;
    private Sprite? solidSprite;
    private ImageLook drawn;
    private (float Scale, SKImage? Picture)? drawnPicture;

    /// <summary>Without one the image draws nothing, but still catches the pointer.</summary>
    public Sprite? Sprite { get; set; }

    public ImageFit Fit { get; set; }

    /// <summary>Which part a covering picture keeps when it is cropped: (0.5, 1) keeps the top, and so a face.</summary>
    public Vector2 CoverFocus { get; set; } = new(0.5f);

    /// <summary>The part of the sprite that shows, in fractions from its lower left corner: a frame, a jigsaw piece.</summary>
    public Rect Window { get; set; } = WholeSprite;

    /// <summary>How much of the image shows, from 0 to 1. A sliced bar keeps both its ends while it grows.</summary>
    public float FillAmount { get; set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1); } = 1;

    public FillOrigin FillOrigin { get; set; }

    /// <summary>How large the corners of a sliced sprite are drawn.</summary>
    public float SliceScale { get; set; } = 1;

    /// <summary>The blur's radius in units.</summary>
    public float Blur { get; set; }

    /// <summary>A line that follows the edge of whatever is opaque in the sprite.</summary>
    public Outline Outline { get; set; }

    /// <summary>Adds its light to what lies below: for glows and flashes.</summary>
    public bool IsAdditive { get; set; }

    protected internal override Rect Extent => Owner.Rect.Inflate(Outline.Width);

    internal override Rect? SolidArea
    {
        get
        {
            if (Sprite is null || Sprite != solidSprite || Alpha < 1 || FillAmount < 1 || IsAdditive || Blur > 0)
                return null;
            if (!IsSliced)
                return Fit == ImageFit.Contain ? null : Owner.Rect;

            var (rect, border) = (Owner.Rect, Sprite.Border);
            var size = rect.Size - new Vector2(border.Left + border.Right, border.Top + border.Bottom) * SliceScale;
            return size is { X: > 0, Y: > 0 } ? new(rect.Min + new Vector2(border.Left, border.Bottom) * SliceScale, size) : null;
        }
    }

    private bool IsSliced => Sprite is { Border.IsEmpty: false };

    private Vector2 NaturalSize => (Sprite?.Size ?? default) * Window.Size;

    Measure IMeasurable.MeasureWidth(float? height) =>
        Measured(height is { } given && !IsSliced && NaturalSize.Y > 0 ? given * NaturalSize.X / NaturalSize.Y : NaturalSize.X);

    Measure IMeasurable.MeasureHeight(float width) =>
        Measured(!IsSliced && NaturalSize.X > 0 ? width * NaturalSize.Y / NaturalSize.X : NaturalSize.Y);

    // Light that adds to what lies below cannot be added in advance.
    internal override bool CanBeLayered => !IsAdditive;

    // The sprite may have been made sharper since, or have had its pixels made at last.
    internal override bool LooksAsDrawn =>
        drawn == Look && (drawnPicture is not { } picture || Sprite?.GetImage(picture.Scale) == picture.Picture);

    private ImageLook Look => new(
        Owner.Rect, Color, IsGrey, Sprite, Fit, CoverFocus, Window,
        FillAmount, FillOrigin, SliceScale, Blur, Outline, IsAdditive);

    protected internal override void Draw(DrawContext context)
    {
        (drawn, drawnPicture) = (Look, null);
        if (Sprite is not { } sprite || FillAmount == 0 || context.Bounds.Width <= 0 || context.Bounds.Height <= 0)
            return;

        var (source, target) = IsSliced ? (WholeSprite, context.Bounds) : Frame(context.Bounds);
        var shown = source.Size * sprite.Size;
        var zoom = IsSliced ? SliceScale : Math.Max(target.Width / shown.X, target.Height / shown.Y);
        var picture = sprite.GetImage(context.PixelScale * zoom);
        drawnPicture = (context.PixelScale * zoom, picture);
        if (picture is null)
            return;
        solidSprite = sprite.HasSolidMiddle(picture) ? sprite : null;
        if (Blur > 0)
            picture = (blurred ??= new BlurredCopy()).Of(picture, Blur / zoom / sprite.Size.X);

        var canvas = context.Canvas;
        if (FillAmount < 1)
        {
            canvas.Save();
            target = PartialFill.Apply(canvas, target, FillOrigin, FillAmount, IsSliced ? sprite.Border : null, SliceScale);
        }

        for (var copy = 0; Outline.Width > 0 && copy < OutlineCopies; copy++)
        {
            var (y, x) = MathF.SinCos(copy * MathF.Tau / OutlineCopies);
            var shifted = SKRect.Create(target.Location + new SKPoint(x * Outline.Width, y * Outline.Width), target.Size);
            DrawPicture(canvas, picture, source, shifted, context.Silhouette(Outline.Faded(Alpha)));
        }

        DrawPicture(canvas, picture, source, target, context.Paint(Color, IsAdditive));
        if (FillAmount < 1)
            canvas.Restore();
    }

    protected override void OnDisable()
    {
        blurred?.Release();
        solidSprite = null;
    }

    private Measure Measured(float length) => IsSliced ? new Measure(0, length) : new Measure(0, length, KeepsSize: true);

    private (Rect Source, SKRect Target) Frame(SKRect bounds)
    {
        var room = new Vector2(bounds.Width, bounds.Height);
        var zoom = room / NaturalSize;
        switch (Fit)
        {
            case ImageFit.Contain:
                var spare = (room - NaturalSize * Math.Min(zoom.X, zoom.Y)) / 2;
                return (Window, SKRect.Inflate(bounds, -spare.X, -spare.Y));
            case ImageFit.Cover:
                var seen = Window.Size * zoom / Math.Max(zoom.X, zoom.Y);
                return (new Rect(Window.Min + (Window.Size - seen) * CoverFocus, seen), bounds);
            default:
                return (Window, bounds);
        }
    }

    private void DrawPicture(SKCanvas canvas, SKImage picture, Rect source, SKRect target, SKPaint paint)
    {
        if (IsSliced)
        {
            NineSlice.Draw(canvas, picture, Sprite!, target, SliceScale, paint);
            return;
        }

        float width = picture.Width, height = picture.Height;
        var pixels = SKRect.Create(source.X * width, (1 - source.Top) * height, source.Width * width, source.Height * height);
        canvas.DrawImage(picture, pixels, target, DrawContext.Smooth, paint);
    }
}

/// <summary>Everything that decides an image's pixels, apart from which of its sprite's pictures is ready.</summary>
/// <remarks>
/// Compared field by field: the equality made for a record compares enums through a comparer that boxes them until the
/// runtime has compiled it anew, and every image on screen is compared in every frame.
/// </remarks>
internal readonly record struct ImageLook(
    Rect Rect,
    Color Color,
    bool IsGrey,
    Sprite? Sprite,
    ImageFit Fit,
    Vector2 CoverFocus,
    Rect Window,
    float FillAmount,
    FillOrigin FillOrigin,
    float SliceScale,
    float Blur,
    Outline Outline,
    bool IsAdditive)
{
    public bool Equals(ImageLook other) =>
        Rect == other.Rect && Color == other.Color && IsGrey == other.IsGrey && Sprite == other.Sprite && Fit == other.Fit
        && CoverFocus.Equals(other.CoverFocus) && Window == other.Window && FillAmount.Equals(other.FillAmount)
        && FillOrigin == other.FillOrigin && SliceScale.Equals(other.SliceScale) && Blur.Equals(other.Blur)
        && Outline == other.Outline && IsAdditive == other.IsAdditive;

    public override int GetHashCode() => HashCode.Combine(Rect, Color, Sprite, FillAmount);
}
