namespace Brim.Client.UI.Figure;

/// <summary>What a screen asks a figure to play.</summary>
/// <param name="Outfit">What she puts on when she is initialised; without one, her current outfit.</param>
/// <param name="Animation">The emotion.</param>
/// <param name="Looped">Whether it repeats.</param>
/// <param name="TrackIndex">The skeleton's track.</param>
/// <param name="PlayOnCompletePreviousEntry">Whether it waits for the end of the round that is playing.</param>
/// <param name="Locked">Whether she is only a silhouette.</param>
public readonly record struct AnimationData(
    OutfitType? Outfit = null,
    EmotionType Animation = EmotionType.idle,
    bool Looped = false,
    int TrackIndex = 0,
    bool PlayOnCompletePreviousEntry = false,
    bool Locked = false)
{
    public static AnimationData Idle => Loop(EmotionType.idle);

    public static AnimationData Loop(EmotionType emotion) => new(Animation: emotion, Looped: true);
}
