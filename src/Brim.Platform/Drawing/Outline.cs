using Brim.Platform.Assets.Templates;

namespace Brim.Platform.Drawing;

/// <summary>A line along an edge, so many units wide. The default is no line.</summary>
[TemplateRecord]
public readonly record struct Outline(Color Color, float Width)
{
    internal Color Faded(float alpha) => Color.WithAlpha(Color.A * alpha);
}

/// <summary>A hard shadow, shifted by so many units (y up). The default is no shadow.</summary>
[TemplateRecord]
public readonly record struct Shadow(Color Color, Vector2 Offset);
