namespace Brim.Client.Girls.Viewer;

/// <summary>Which of the viewer's three pages is in the middle. They form a ring, so a turn loads only one new photo.</summary>
public readonly record struct PhotoContentIndex(int central)
{
    public const int Pages = 3;

    /// <summary>The page to the left (-1), in the middle (0) or to the right (1).</summary>
    public int At(int side) => (central + side + Pages) % Pages;

    public PhotoContentIndex Turned(int step) => new(At(step));
}
