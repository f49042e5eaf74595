namespace Brim.Platform.UI;

/// <summary>Shares the length of a row or a column among its children.</summary>
internal sealed class Track
{
    private readonly List<(Measure Measure, float Flex)> claims = [];
    private float level;
    private bool isShort;

    /// <summary>The length that a child gets, once the room is shared.</summary>
    public float this[int index]
    {
        get
        {
            var (measure, flex) = claims[index];
            return flex > 0
                ? Math.Clamp(level * flex, measure.Min, isShort ? measure.Preferred : measure.Max)
                : isShort ? Math.Clamp(level, measure.Min, measure.Preferred) : measure.Preferred;
        }
    }

    public void Clear() => claims.Clear();

    public void Add(Measure measure, float flex) => claims.Add((measure, flex));

    /// <summary>
    /// What all the children ask for together: enough for the neediest flexible one to get its wish by its weight.
    /// </summary>
    public Measure Total(float gap)
    {
        (level, isShort) = (0, false);
        var min = 0f;
        foreach (var (measure, flex) in claims)
        {
            min += measure.Min;
            level = flex > 0 ? Math.Max(level, measure.Preferred / flex) : level;
        }

        return new Measure(min, Sum()).Plus(Gaps(gap));
    }

    /// <summary>
    /// Shares the room. When it is short the largest children give way first, so a short word is not squeezed for a long text.
    /// </summary>
    /// <returns>Where the first child starts, and the gap after each.</returns>
    public (float Start, float Gap) Share(float room, float gap, Align align)
    {
        room -= Gaps(gap);
        (level, isShort) = (0, false);
        isShort = Sum() > room + 0.01f;

        var weight = 0f;
        foreach (var claim in claims)
            weight = claim.Flex > 0 && (weight == 0 || claim.Flex < weight) ? claim.Flex : weight;
        if (isShort || weight > 0)
            RaiseLevel(room, ceiling: Math.Max(room, 0) / (weight is > 0 and < 1 ? weight : 1));

        var spare = room - Sum();
        return align == Align.Stretch && claims.Count > 1
            ? (0, gap + Math.Max(spare, 0) / (claims.Count - 1))
            : (align.Before(spare), gap);
    }

    private void RaiseLevel(float room, float ceiling)
    {
        var floor = 0f;
        while (ceiling - floor > 0.002f + ceiling * 1e-6f)
        {
            level = (floor + ceiling) / 2;
            (floor, ceiling) = Sum() > room ? (floor, level) : (level, ceiling);
        }

        level = MathF.Round(ceiling, 2);
    }

    private float Gaps(float gap) => gap * Math.Max(0, claims.Count - 1);

    private float Sum()
    {
        var sum = 0f;
        for (var i = 0; i < claims.Count; i++)
            sum += this[i];
        return sum;
    }
}
