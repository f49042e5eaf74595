using Brim.Platform.Assets.Pictures;

namespace Brim.Platform.Skeletons;

/// <summary>How a part differs from its drawing, in the sheet's terms: y grows downwards and degrees turn clockwise.</summary>
public readonly record struct PartPose(float Turn, Vector2 Move, Vector2 Scale, float Alpha, string Variant)
{
    public static PartPose Rest { get; } = new(0, Vector2.Zero, Vector2.One, 1, SheetPose.DefaultVariant);

    /// <summary>Part of the way to another pose, whose variant it takes at once.</summary>
    internal PartPose Towards(PartPose other, float share) => new(float.Lerp(Turn, other.Turn, share),
        Vector2.Lerp(Move, other.Move, share), Vector2.Lerp(Scale, other.Scale, share),
            float.Lerp(Alpha, other.Alpha, share), other.Variant);

    internal Matrix3x2 About(Vector2 pivot) => Matrix3x2.CreateScale(Scale, pivot)
        * Matrix3x2.CreateRotation(float.DegreesToRadians(Turn), pivot) * Matrix3x2.CreateTranslation(Move);
}
