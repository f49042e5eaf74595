using Brim.Platform.Skeletons;

namespace Brim.Client.UI.Figure;

/// <summary>A girl's animated figure. Her outfit is the skeleton's skin, and her emotion its animation.</summary>
[TemplateComponent]
public sealed class UISpineGirl : Component
{
    private TrackEntry? _currentEntry;
    private AnimationData? queued;

    public SkeletonGraphic Graphics => field ??= Owner.Children[0].Require<SkeletonGraphic>();

    /// <summary>Without a girl the copy stays as its template has it; without a request she stands still.</summary>
    public void Initialize(GirlStaticData? girl, AnimationData? data = null)
    {
        if (girl is null)
            return;

        SetOutfit(data?.Outfit ?? girl.CurrentOutfit?.Type ?? OutfitType.MAIN);
        if (data is { } request)
            Play(request); // Also on a screen that is still hidden while it sets itself up.
        else
            SetupToDefaultPose();
    }

    public void SetOutfit(OutfitType outfit) => Graphics.Skeleton.Skin = outfit.ToString().ToLowerInvariant();

    /// <summary>A hidden figure ignores it.</summary>
    public void PlayAnimation(AnimationData data)
    {
        if (Owner.IsActiveInScene)
            Play(data);
    }

    /// <summary>Starts drawing all her faces ahead of need, for a figure of that height on the screen.</summary>
    public void Warm(float height) =>
        Graphics.Rig?.Warm(Graphics.Skeleton.Skin, height / Graphics.Rig.Size.Y * Engine.Current.Screen.PixelsPerUnit);

    public void Show() => SetActive(true);

    public void Hide() => SetActive(false);

    private void Play(AnimationData data)
    {
        if (data.PlayOnCompletePreviousEntry && _currentEntry is { } playing && !HasEnded(playing))
            queued = data;
        else
            Start(data);
        Graphics.Color = data.Locked ? Color.Black : Color.White;
    }

    private void Start(AnimationData data)
    {
        queued = null;
        _currentEntry = Graphics.Skeleton.Play(data.Animation.ToString(), data.Looped, data.TrackIndex);
        _currentEntry.Completed += entry =>
        {
            if (entry == _currentEntry && queued is { } next)
                Start(next);
        };
    }

    private void SetupToDefaultPose() => Graphics.Skeleton.Play(nameof(EmotionType.idle), loops: false).TimeScale = 0;

    private static bool HasEnded(TrackEntry entry) => !entry.Loops && entry.Elapsed >= entry.Animation.Length;
}
