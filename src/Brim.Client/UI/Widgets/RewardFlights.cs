using Brim.Client.UI.Popups;

namespace Brim.Client.UI.Widgets;

/// <summary>
/// Flies coins and crystals that were won from where they were won to the counter on the top bar that they feed, as a date's
/// numbers fly to its counters. The counter keeps back what is in the air and counts it in as it lands. Items fly to the bag.
/// Where the screen has no such counter or bag, they land on a tally of their own, at the foot of the screen or where the
/// screen keeps a place for it.
/// </summary>
public sealed class RewardFlights : Singleton<RewardFlights>
{
    public const string LandingSound = "reward_land";

    /// <summary>How long a popup that sent winnings stays once they have landed, so that the count is seen to end.</summary>
    public const float AfterLanding = 0.4f;

    private const int MostIcons = 6;
    private const float PopSeconds = 0.15f;
    private const float Stagger = 0.07f;
    private const float FlightSeconds = 0.55f;
    private const float VanishSeconds = 0.12f;
    private const float Scatter = 60;
    private const float GoldenAngle = 2.3999631f;

    private readonly Dictionary<CurrencyType, int> inAir = [];
    private readonly List<PurseCounter> counters = [];
    private readonly List<SceneObject> bags = [];
    private readonly List<SceneObject> tallyPlaces = [];
    private SceneObject? layer, talliesRow;
    private int holds;

    /// <summary>How much of a currency is still on its way to its counter.</summary>
    public int InAir(CurrencyType currency) => inAir.GetValueOrDefault(currency);

    /// <summary>
    /// Sends <paramref name="amount"/> from a world point to its counter, or, with no counter on the screen, to a tally that
    /// counts up to what the player now holds. Answers how long it takes until the last of it has landed.
    /// </summary>
    public float Send(CurrencyType currency, int amount, Vector2 from)
    {
        if (amount <= 0)
            return 0;

        var profile = StaticData.Data.Profile;
        var held = currency == CurrencyType.Soft ? profile.SoftCurrency : profile.HardCurrency;
        if (Target(currency) is not { } counter)
            return SendToTally(currency.IconId, amount, from, held);

        inAir[currency] = InAir(currency) + amount;
        foreach (var each in counters.Where(each => each.Currency == currency))
            each.Show(held);

        var icons = Math.Min(amount, MostIcons);
        for (var i = 0; i < icons; i++)
            Launch(counter.Icon, currency, amount / icons + (i < amount % icons ? 1 : 0), from + Spread(i), delay: i * Stagger);
        return Landing(icons);
    }

    /// <summary>
    /// Sends items, by the resource of their picture, from a world point to where the player finds them, the bag on the menu
    /// bar, which bumps as they land. Where no bag is shown, they land on a tally of the item, which counts up to
    /// <paramref name="held"/>, the number that the player now holds; with neither, nothing flies. Answers how long it takes
    /// until the last has landed.
    /// </summary>
    public float SendItem(string icon, int count, Vector2 from, int? held = null)
    {
        if (count <= 0)
            return 0;
        if (Bag is null)
            return held is { } total ? SendToTally(icon, count, from, total) : 0;

        return Burst(icon, count, from, (item, _) => FlyToBag(item));
    }

    /// <summary>
    /// Sends what is counted nowhere else, such as an event's points, to a tally of its own that counts up to
    /// <paramref name="held"/>. Answers how long it takes until the last has landed.
    /// </summary>
    public float SendToTally(string icon, int count, Vector2 from, int held)
    {
        if (count <= 0)
            return 0;

        var tally = TallyFor(icon, count, held);
        return Burst(icon, count, from, (item, share) => FlyToTally(item, tally, share));
    }

    /// <summary>
    /// Keeps every counter at what it shows while winnings that are to fly to it come in unseen, as under a checkout. Once let
    /// go, by calling what this answers, a counter shows what is held less what is then in the air.
    /// </summary>
    public Action HoldCounters()
    {
        holds++;
        var isHeld = true;
        return () =>
        {
            if (!isHeld)
                return;

            (isHeld, holds) = (false, holds - 1);
            foreach (var each in counters)
                each.ShowAgain();
        };
    }

    /// <summary>Whether the counters keep to what they show.</summary>
    internal bool AreCountersHeld => holds > 0;

    /// <summary>The counters that winnings fly to, which enlist while they are shown.</summary>
    internal ICollection<PurseCounter> Counters => counters;

    /// <summary>The places where items land while they are shown.</summary>
    internal ICollection<SceneObject> Bags => bags;

    /// <summary>The places where tallies stand while they are shown, not the foot of the screen.</summary>
    internal ICollection<SceneObject> TallyPlaces => tallyPlaces;

    // The coins burst out around the point, always alike: chance belongs to the board.
    private static Vector2 Spread(int index) => index == 0
        ? Vector2.Zero
        : Scatter * new Vector2(MathF.Cos(index * GoldenAngle), MathF.Sin(index * GoldenAngle));

    // The one shown last lies in front.
    private PurseCounter? Target(CurrencyType currency) =>
        counters.LastOrDefault(counter => counter.Currency == currency && counter.Owner.IsActiveInScene);

    private SceneObject? Bag => bags.LastOrDefault(bag => bag.IsActiveInScene);

    // A screen's place is its own: a popup over it keeps its tallies at the foot, clear of the popup's header.
    internal SceneObject? TallyPlace => UIPopupManager.Instance.CurrentPopups is []
        ? tallyPlaces.LastOrDefault(place => place.IsActiveInScene)
        : null;

    private static float Landing(int icons) => PopSeconds + (icons - 1) * Stagger + FlightSeconds;

    private float Burst(string icon, int count, Vector2 from, Action<SceneObject, int> fly)
    {
        var icons = Math.Min(count, MostIcons);
        for (var i = 0; i < icons; i++)
        {
            var (item, share) = (Kit.Picture(out var picture, Sizes.Small), count / icons + (i < count % icons ? 1 : 0));
            picture.Show(icon);
            Launch(item, from + Spread(i), i * Stagger, each => fly(each, share));
        }

        return Landing(icons);
    }

    private void Launch(string icon, CurrencyType currency, int share, Vector2 from, float delay) =>
        Launch(Kit.Icon(icon, Sizes.Small), from, delay, coin => Fly(coin, currency, share));

    private void Launch(SceneObject coin, Vector2 from, float delay, Action<SceneObject> fly)
    {
        Layer.AddChild(coin);
        coin.GetInChildren<Image>()?.CatchesPointer = false;
        coin.WorldPosition = from;
        coin.Scale = Vector2.Zero;
        coin.ScaleTo(1, PopSeconds).Eased(Ease.OutBack);
        Tween.Delay(PopSeconds + delay, () => fly(coin)).BoundTo(coin);
    }

    private void Fly(SceneObject coin, CurrencyType currency, int share) =>
        // The counter may have gone, or another come in front, since the coin set off.
        FlyTo(coin, Target(currency)?.Landing, () =>
        {
            inAir[currency] = InAir(currency) - share;
            Target(currency)?.CountIn();
        });

    // Items of one kind won together share a tally; one that is on its way out gives way to a new one.
    private ItemTally TallyFor(string icon, int count, int held)
    {
        if (talliesRow is not { IsDestroyed: false })
        {
            talliesRow = Layer.AddChild(Kit.Row().Gap(Sizes.HalfGap).Named("Tallies").With(new TalliesPlacing()));
        }

        var tally = talliesRow.GetAllInChildren<ItemTally>()
            .FirstOrDefault(each => each.Icon == icon && !each.IsLeaving && !each.Owner.IsDestroyed);
        if (tally is null)
        {
            tally = new ItemTally();
            talliesRow.AddChild(tally.Build());
        }

        tally.Expect(icon, count, held);
        return tally;
    }

    private static void FlyToTally(SceneObject item, ItemTally tally, int share) =>
        FlyTo(item, tally.Owner.IsDestroyed ? null : tally.Landing, () =>
        {
            if (!tally.Owner.IsDestroyed)
                tally.Land(share);
        });

    private void FlyToBag(SceneObject item) => FlyTo(item, Bag?.WorldRect.Center, () =>
    {
        if (Bag is { } bag)
        {
            bag.KillTweens(complete: true);
            bag.Punch(0.12f, 0.25f);
        }

        SoundManager.Instance.PlaySound(LandingSound);
    });

    private static void FlyTo(SceneObject coin, Vector2? target, Action landed)
    {
        var to = target ?? coin.WorldPosition;
        var bend = Vector2.Lerp(coin.WorldPosition, to, new Vector2(0.75f, 0.5f));
        coin.MoveAlong([bend, to], FlightSeconds).OnComplete(() =>
        {
            landed();
            coin.Destroy();
        });
        coin.ScaleTo(0.4f, VanishSeconds).After(FlightSeconds - VanishSeconds);
    }

    private SceneObject Layer => layer is { IsDestroyed: false }
        ? layer
        : layer = UIManager.Instance.Owner.AddChild(new SceneObject("Reward flights")).Stretch().Layered(SortingOrders.Tooltip);

    // The tallies stand where the screen in front keeps a place for them, and otherwise at the foot of the screen.
    private sealed class TalliesPlacing : Component
    {
        protected override void OnLateUpdate()
        {
            if (Instance.TallyPlace is { } place)
                Owner.Pin(0.5f, 0.5f).WorldPosition = place.WorldRect.Center;
            else
                Owner.Pin(0.5f, 0, new Vector2(0, Sizes.Gap));
        }
    }
}
