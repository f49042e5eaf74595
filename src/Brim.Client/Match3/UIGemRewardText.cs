using Brim.Client.UI;

namespace Brim.Client.Match3;

/// <summary>
/// The number that pops out of a gem, waits for the rest of its chain, and flies to the counter that it feeds. The window keeps
/// those that have landed, and each becomes the number of a later gem.
/// </summary>
public sealed class UIGemRewardText : View
{
    /// <summary>The seconds between two numbers of a chain leaving for their counters.</summary>
    public const float START_MOVING_DELAY = 0.05f;

    private const float MOVE_FIRST_OFFSET = 40;
    private const float MOVE_SECOND_OFFSET = 30;
    private const float ALPHA_FIRST_VALUE = 0.5f;
    private const float ALPHA_SECOND_VALUE = 0.8f;
    private const float FlightSeconds = 0.5f;
    private const float VanishSeconds = 0.15f;

    /// <summary>How long it stays if its signal never comes: far longer than the longest chain takes.</summary>
    private const float lifeTime = 30;

    private static readonly TextStyle Style = new(56, Palette.Ink, new Outline(Color.White, 7));

    private readonly Match3Data match = MainInterface.Instance.PlayerData.Match3Data;
    private readonly Action fly, finish, putAway;
    private Label text = null!;
    private Gem? gem;
    private int value;
    private Vector2 finalPosition;
    private int destroyCounter;
    private bool isMoving;

    public UIGemRewardText() => (fly, finish, putAway) = (Fly, FinishMovingAnimation, PutAway);

    /// <summary>It has reached its counter, which is to take its gem and value.</summary>
    public event Action<Gem, int>? Landed;

    /// <summary>It has landed or outlived its chain, and waits to be given another gem.</summary>
    public bool IsFree => !Owner.IsActive;

    /// <summary>Starts it where it stands, as if it had just been made: nothing of its last gem goes with it.</summary>
    public void Init(int value, Color color, Vector2 finalPosition, Gem gem)
    {
        SetActive(true);
        Owner.KillTweens();
        (this.finalPosition, this.gem, this.value, destroyCounter) = (finalPosition, gem, value, match.GemDestroyCounter++);
        (isMoving, Owner.Scale) = (false, Vector2.One);
        text.Show(value);
        text.Color = color;
        text.Outline = color.R + color.G > 1.8f ? Style.Outline with { Color = Palette.DarkGold } : Style.Outline;
        Pop();
        Tween.Delay(lifeTime, putAway).BoundTo(Owner);
    }

    protected override void OnCreate() => Subscribe(match.OnLinkedGemsStartDestroy, StartMoving);

    protected override SceneObject Layout() =>
        Kit.Text(out text, Style).OneLine();

    private void Pop()
    {
        var (pop, rest) = (Tween.Sequence(), Owner.Position.Y);
        Step(MOVE_FIRST_OFFSET, ALPHA_FIRST_VALUE, scale: 1.25f, seconds: 0.125f);
        Step(0, ALPHA_SECOND_VALUE, scale: 1.5f, seconds: 0.125f);
        Step(-MOVE_SECOND_OFFSET, 1, scale: 1.1f, seconds: 0.085f);
        Step(0, 1, scale: 1, seconds: 0.085f);

        void Step(float height, float alpha, float scale, float seconds) =>
            pop.Then(Owner.MoveYTo(rest + height, seconds)).With(text.FadeTo(alpha, seconds)).With(Owner.ScaleTo(scale, seconds));
    }

    private void StartMoving()
    {
        if (isMoving || !IsRunning)
            return;

        isMoving = true;
        Tween.Delay(destroyCounter * START_MOVING_DELAY, fly).BoundTo(Owner);
    }

    private void Fly()
    {
        Owner.KillTweens();
        (Owner.Scale, text.Alpha) = (Vector2.One, 1);
        var bend = Vector2.Lerp(Owner.WorldPosition, finalPosition, new Vector2(0.75f, 0.5f));
        Owner.MoveAlong([bend, finalPosition], FlightSeconds).OnComplete(finish);
        Owner.ScaleTo(0, VanishSeconds).After(FlightSeconds - VanishSeconds);
        text.FadeTo(0.3f, VanishSeconds).After(FlightSeconds - VanishSeconds);
    }

    private void FinishMovingAnimation()
    {
        if (gem is not null)
            Landed?.Invoke(gem, value);
        PutAway();
    }

    private void PutAway()
    {
        Owner.KillTweens();
        gem = null;
        SetActive(false);
    }
}
