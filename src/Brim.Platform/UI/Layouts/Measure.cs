namespace Brim.Platform.UI;

/// <summary>What something asks for along one axis.</summary>
/// <param name="Min">The least that it can be squeezed to.</param>
/// <param name="Preferred">What it takes when there is room.</param>
/// <param name="KeepsSize">A layout that stretches its children leaves this one alone: a picture, or a given size.</param>
/// <param name="Max">The most that it takes, even when it is flexible.</param>
internal readonly record struct Measure(float Min, float Preferred, bool KeepsSize = false, float Max = float.PositiveInfinity)
{
    public static Measure Given(float length) => new(length, length, KeepsSize: true);

    public static Measure Larger(Measure a, Measure b) => new(Math.Max(a.Min, b.Min), Math.Max(a.Preferred, b.Preferred));

    public Measure Plus(float length) => new(Min + length, Preferred + length, KeepsSize, Max + length);

    public Measure Within(float min, float max) =>
        new(Math.Max(min, Math.Min(Min, max)), Math.Max(min, Math.Min(Preferred, max)), KeepsSize, Math.Max(min, max));

    /// <summary>The length that it takes when it has <paramref name="room"/> to itself.</summary>
    public float In(float room, bool stretches) => Math.Clamp(room, Min, stretches ? Max : Preferred);
}

/// <summary>
/// A component that knows how large its object should be. Widths are settled first, so heights may depend on them.
/// </summary>
internal interface IMeasurable
{
    Measure MeasureWidth(float? height);

    Measure MeasureHeight(float width);
}
