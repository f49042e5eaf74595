namespace Brim.Platform.Skeletons;

/// <summary>The motions of some parts of a rig, and the seconds after which it counts as complete.</summary>
public sealed class Animation
{
    internal Animation(string name, float length, Motion[] motions) => (Name, Length, Motions) = (name, length, motions);

    public string Name { get; }

    public float Length { get; }

    internal Motion[] Motions { get; }
}

/// <summary>The keys of one part, which repeat with a period of their own.</summary>
internal sealed record Motion(int Part, float Period, bool IsSmooth)
{
    public Keys<float>? Turn { get; init; }

    public Keys<Vector2>? Move { get; init; }

    public Keys<Vector2>? Scale { get; init; }

    public Keys<float>? Alpha { get; init; }

    public Keys<string>? Variant { get; init; }

    /// <summary>Changes what it has keys for, and leaves the rest of the pose.</summary>
    public PartPose Apply(PartPose pose, double seconds)
    {
        // The end of a period belongs to that period, so that what is played once stays on its last key.
        var time = seconds > 0 && seconds % Period == 0 ? Period : (float)(seconds % Period);
        return new PartPose(
            Turn?.At(time, this) ?? pose.Turn,
            Move?.At(time, this) ?? pose.Move,
            Scale?.At(time, this) ?? pose.Scale,
            Alpha?.At(time, this) ?? pose.Alpha,
            Variant?.At(time, this) ?? pose.Variant);
    }
}

/// <summary>Values at rising times. After the last the way leads back to the first.</summary>
internal sealed record Keys<T>(float[] Times, T[] Values, Func<T, T, float, T> Blend)
{
    public T At(float time, Motion motion)
    {
        var next = 0;
        while (next < Times.Length && Times[next] <= time)
            next++;

        var from = next == 0 ? Times[^1] - motion.Period : Times[next - 1];
        var to = next == Times.Length ? Times[0] + motion.Period : Times[next];
        var share = to > from ? (time - from) / (to - from) : 0;
        return Blend(Values[(next + Times.Length - 1) % Times.Length], Values[next % Times.Length],
            motion.IsSmooth ? share * share * (3 - 2 * share) : share);
    }
}
