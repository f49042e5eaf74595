namespace Brim.Platform.Skeletons;

/// <summary>
/// A cut-out skeleton: the parts of a sheet, and the animations that move them. Every copy on screen shares it.
/// </summary>
public sealed class Rig
{
    internal Rig(string name, Vector2 size, IReadOnlyList<RigPart> parts, IReadOnlyDictionary<string, Animation> animations) =>
        (Name, Size, Parts, Animations) = (name, size, parts, animations);

    public string Name { get; }

    /// <summary>The sheet's size in units.</summary>
    public Vector2 Size { get; }

    /// <summary>How far above and beside the sheet it is still drawn.</summary>
    public float Headroom { get; internal init; }

    public IReadOnlyDictionary<string, Animation> Animations { get; }

    /// <summary>In drawing order, after the root, which draws nothing and which all the others follow.</summary>
    internal IReadOnlyList<RigPart> Parts { get; }

    /// <summary>Starts making the pixels of everything that its animations show in a skin.</summary>
    public void Warm(string skin, float pixelsPerUnit)
    {
        foreach (var part in Parts)
            part.Picture(skin, PartPose.Rest.Variant)?.Warm(pixelsPerUnit);
        foreach (var motion in Animations.Values.SelectMany(animation => animation.Motions))
        {
            foreach (var variant in motion.Variant?.Values ?? [])
                Parts[motion.Part].Picture(skin, variant)?.Warm(pixelsPerUnit);
        }
    }
}
