using Brim.Platform.Assets.Pictures;

namespace Brim.Platform.Skeletons;

/// <summary>
/// One copy of a rig: its skin, what its tracks play, and the pose that comes of them. It draws nothing itself.
/// </summary>
public sealed class Skeleton
{
    private const float BlendSeconds = 0.25f;

    private readonly List<TrackEntry?> tracks = [];
    private readonly PartPose[] poses;
    private readonly PartPose[] blendedFrom;
    private readonly PartPose[] lastPoses;
    private float blendLeft;
    private bool hasMoved;

    public Skeleton(Rig rig)
    {
        Rig = rig;
        poses = [.. rig.Parts.Select(_ => PartPose.Rest)];
        blendedFrom = [.. poses];
        lastPoses = [.. poses];
    }

    /// <summary>Counts the changes of pose, so that a figure that stands still need not be drawn again.</summary>
    internal int PoseCount { get; private set; }

    public Rig Rig { get; }

    public string Skin { get; set; } = SheetPose.MainSkin;

    public float TimeScale { get; set; } = 1;

    public TrackEntry? Playing(int track = 0) => tracks.ElementAtOrDefault(track);

    /// <summary>Replaces what plays on a track, easing over from the present pose. A higher track overrides a lower.</summary>
    public TrackEntry Play(string animation, bool loops, int track = 0)
    {
        var entry = new TrackEntry(Rig.Animations.GetValueOrDefault(animation)
            ?? throw new ArgumentException($"{Rig.Name} has no animation {animation}", nameof(animation)), loops);
        while (tracks.Count <= track)
            tracks.Add(null);
        tracks[track] = entry;

        poses.CopyTo(blendedFrom, 0);
        blendLeft = hasMoved ? BlendSeconds : 0;
        Pose();
        return entry;
    }

    public void Advance(float seconds)
    {
        hasMoved = tracks.Count > 0;
        blendLeft = MathF.Max(0, blendLeft - seconds);
        for (var track = 0; track < tracks.Count; track++)
            tracks[track]?.Advance(seconds * TimeScale);
        Pose();
    }

    public PartPose PoseOf(string part) => poses[Rig.Parts.Index().First(entry => entry.Item.Name == part).Index];

    internal PartPose PoseOf(int part) => poses[part];

    /// <summary>From a part's drawing to where it now is on the sheet.</summary>
    internal Matrix3x2 MatrixOf(int part) =>
        part < 0 ? Matrix3x2.Identity : poses[part].About(Rig.Parts[part].Pivot) * MatrixOf(Rig.Parts[part].Parent);

    internal float AlphaOf(int part) => part < 0 ? 1 : poses[part].Alpha * AlphaOf(Rig.Parts[part].Parent);

    private void Pose()
    {
        Array.Fill(poses, PartPose.Rest);
        foreach (var entry in tracks)
        {
            foreach (var motion in entry?.Animation.Motions ?? [])
                poses[motion.Part] = motion.Apply(poses[motion.Part], entry!.Elapsed);
        }

        for (var part = 0; blendLeft > 0 && part < poses.Length; part++)
            poses[part] = blendedFrom[part].Towards(poses[part], 1 - blendLeft / BlendSeconds);

        if (poses.AsSpan().SequenceEqual(lastPoses))
            return;
        poses.CopyTo(lastPoses, 0);
        PoseCount++;
    }
}
