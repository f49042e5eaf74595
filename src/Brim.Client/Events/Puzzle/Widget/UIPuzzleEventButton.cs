using Brim.Client.UI;

namespace Brim.Client.Events.Puzzle.Widget;

/// <summary>A button for the puzzle event, which tells whether the player's place has changed since it was last shown.</summary>
public sealed class UIPuzzleEventButton : View
{
    private Button button = null!;
    private SceneObject notifyBadge = null!;
    private Action<bool>? callback;

    public void Init(Action<bool> onClick)
    {
        callback = onClick;
        button.SetClick(OnClick);
    }

    public void ShowNotification() => notifyBadge.SetActive(true);

    private void OnClick() =>
        callback?.Invoke(Engine.Current.Preferences.GetInt(PreferenceKeys.LastPlace, -1) != Standing.Current.place);

    protected override SceneObject Layout() =>
        Kit.RoundButton("trophy", out button, Tone.Cream)
            .Holding(Kit.Icon("sparkle").At(0.9f, 0.9f).Pulsing().As(out notifyBadge).Hidden());
}

/// <summary>Marks an object as a tab of the leaderboard.</summary>
public sealed class UIPuzzleEventRatingPopupInset : Component;
