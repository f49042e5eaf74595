using SkiaSharp;

namespace Brim.Platform.Assets.Pictures;

/// <summary>Something that can be turned into pixels. All but its name and size is asked for off the main thread.</summary>
internal abstract class Artwork(string name, Vector2 size)
{
    public string Name => name;

    public Vector2 Size => size;

    /// <summary>A part of a skeleton: it may reach beyond its sheet's edges, and is cut down to what it covers.</summary>
    public bool IsCutOut { get; init; }

    /// <summary>The scale beyond which more pixels show nothing more.</summary>
    public virtual float FinestScale => float.MaxValue;

    /// <summary>A text that changes whenever the picture does.</summary>
    public abstract string Fingerprint();

    /// <summary>Draws it in units, from the origin.</summary>
    public abstract void Draw(SKCanvas canvas);
}
