/*
 * Lays out the income widget: a countdown and a coin group, each with its own offset from the
 * middle. Both start hidden, and SetState then shows one and hides the other. The offsets are read
 * while Layout runs, so they have to be given when the widget is created.
 */
using Brim.Client.UI;
using Brim.Client.UI.Tutorials;

namespace Brim.Client.Story.Map;

public sealed partial class Profit
{
    private SceneObject _profitTransform = null!, _timerTransform = null!, bubble = null!;
    private Label _timerText = null!, _rewardValue = null!;
    private Button _coin = null!;
    private ParticleEmitter sparks = null!;

    /// <summary>Where the coin floats, from the widget's middle.</summary>
    public Vector2 CoinAt { get; init; }

    /// <summary>Where the countdown lies, from the widget's middle.</summary>
    public Vector2 TimerAt { get; init; }

    /// <summary>
    /// The tutorial's condition is a lambda because _zone is still null here; Initialize sets it
    /// later, as it needs the button made below. The bubble lies beside the coin in the group, so
    /// Lift can raise the coin alone and hide the bubble. The coin is disabled while it rises, and
    /// must not turn grey then.
    /// </summary>
    protected override SceneObject Layout() =>
        Kit.Point(
            Kit.Timer(out _timerText).At(0.5f, 0.5f, TimerAt.X, TimerAt.Y).As(out _timerTransform).Hidden()
                .Taught(TutorialStageType.Map2, when: () => _zone?.ZoneInfo.Id == ZoneType.Zone1),
            Kit.Point(
                Kit.Picture("income_bubble").At(0.5f, 0.5f, 0, -10).As(out bubble),
                Kit.Piece(sparks = new ParticleEmitter
                {
                    Sprite = Kit.BuiltIn("Icons/sparkle"),
                    Size = (28, 56),
                    Speed = (160, 380),
                    Drag = 2
                }),
                Kit.Stack(Kit.Icon("coin", 96), Kit.Text(out _rewardValue, TextStyle.OutlinedHeading).OneLine().At(0.5f, 0))
                    .Sized(Sizes.Medium).Pressable(out _coin).Also(() => _coin.GreysWhenDisabled = false))
            .At(0.5f, 0.5f, CoinAt.X, CoinAt.Y).Floating().With(new Entrance()).As(out _profitTransform).Hidden())
        .Sized(Sizes.Gap * 10, Sizes.Medium);
}
