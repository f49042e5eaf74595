namespace Brim.Client.Girls.Jigsaw;

/// <summary>An edge of a jigsaw piece. Its value is how far it bulges outwards.</summary>
public enum JigsawEdge
{
    Hole = -1,
    Straight = 0,
    Tab = 1,
}

/// <summary>The four edges of a jigsaw piece.</summary>
public readonly record struct JigsawCut(JigsawEdge Left, JigsawEdge Top, JigsawEdge Right, JigsawEdge Bottom)
{
    /// <summary>How much larger than the distance between pieces its shape's box is, to hold the tabs.</summary>
    public const float Reach = 1.6f;

    // Three curves that make a knob on an edge from (-50, 50) to (50, 50), as places along it and heights over it.
    private static readonly Vector2[] Knob =
        [new(-2, 0), new(-8, 7), new(-12, 12), new(-20, 28), new(20, 28), new(12, 12), new(8, 7), new(2, 0), new(14, 0)];

    /// <summary>Cuts a grid at random, line by line from the top left, so that every tab meets a hole.</summary>
    public static JigsawCut[] Grid(int perLine, int lines)
    {
        var cuts = new JigsawCut[perLine * lines];
        for (var index = 0; index < cuts.Length; index++)
        {
            var (line, place) = Math.DivRem(index, perLine);
            cuts[index] = new JigsawCut(
                Left: place == 0 ? JigsawEdge.Straight : Opposite(cuts[index - 1].Right),
                Top: line == 0 ? JigsawEdge.Straight : Opposite(cuts[index - perLine].Bottom),
                Right: place == perLine - 1 ? JigsawEdge.Straight : Toss(),
                Bottom: line == lines - 1 ? JigsawEdge.Straight : Toss());
        }

        return cuts;
    }

    public Shape ToShape()
    {
        JigsawEdge[] clockwise = [Top, Right, Bottom, Left];
        var sides = clockwise.Select((edge, turns) =>
        {
            var knob = string.Join(' ', Knob.Select(point => Point(point.X, point.Y * (int)edge, turns)));
            return $"L{Point(-14, 0, turns)} C{knob} L{Point(50, 0, turns)}";
        });
        return Shape.Path($"M{Point(-50, 0, 0)} {string.Join(' ', sides)}Z", new Vector2(100 * Reach));
    }

    private static string Point(float along, float height, int quarterTurns)
    {
        var turned = Vector2.Transform(new Vector2(along, -50 - height), Matrix3x2.CreateRotation(quarterTurns * MathF.PI / 2));
        return FormattableString.Invariant($"{turned.X + 50 * Reach:0.#},{turned.Y + 50 * Reach:0.#}");
    }

    private static JigsawEdge Opposite(JigsawEdge edge) => (JigsawEdge)(-(int)edge);

    private static JigsawEdge Toss() => Chance.Value < 0.5f ? JigsawEdge.Tab : JigsawEdge.Hole;
}
