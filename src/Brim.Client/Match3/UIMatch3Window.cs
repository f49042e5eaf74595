/*
 * Shows a date's score, moves and ardor, and lets the girl speak. A destroyed gem sends a
 * UIGemRewardText from its place to a counter; when that lands, UpdateVisualParameters adds it to
 * the Visual values in Match3Data and SetVisualProgress redraws the counters from them. Refresh
 * redraws from the same values when the match data changes. At the end of a turn ShowReplic may
 * give the bubble her next line.
 */
using System.Globalization;
using Brim.Client.Match3.Rules;
using Brim.Client.UI;
using Brim.Client.UI.Tutorials;
using Brim.Client.UI.Windows;

namespace Brim.Client.Match3;

/// <summary>All of a date but its board. Its counters follow the numbers that fly to them, and so lag behind the match.</summary>
public sealed partial class UIMatch3Window : UIBaseWindow<UIMatch3Controller>
{
    private const int FewMoves = 3;

    private readonly Match3Data match = MainInterface.Instance.PlayerData.Match3Data;
    /// <summary>
    /// The girl is read once, when the window is made, so one must be selected by then.
    /// </summary>
    private readonly GirlStaticData girl = MainInterface.Instance.PlayerData.MainData.SelectedGirl!;
    private readonly List<UIGemRewardText> rewardTexts = [];

    private static StaticData Store => StaticData.Data;

    /// <summary>
    /// Null while no ardor level is shown, in which case the ardor panel is left undrawn and a
    /// landing heart changes nothing.
    /// </summary>
    private ArdorMeter? ShownArdor => match.VisualArdorLevel is { } level ? new(level, match.VisualArdorLevelProgress) : null;

    public override void Initialize(UIMatch3Controller controller)
    {
        base.Initialize(controller);
        backButton.Clicked += controller.OnBackButtonClick;
        girlImage.Show($"girl_{girl.Id}_match_sprite");
        bgImage.Show(girl.BackdropId);
    }

    public override void Refresh()
    {
        backButton.SetActive(Store.Profile.IsFirstScenarioComplete && TutorialManager.Instance.IsTutorialFullComplete());
        ardorLevelTransform.SetActive(DateTerms.HasHearts(match.GameMode));
        SetVisualProgress();
    }

    /// <summary>
    /// Going back by any route asks the same question as the button.
    /// </summary>
    public override void ShowPreviousWindow() => Controller.OnBackButtonClick();

    public ReplicInfo? GetRandomReplic(ReplicType type) =>
        girl.Replics.FindAll(line => line.Type == type) is [_, ..] lines ? Chance.Pick(lines) : null;

    /// <summary>Her lines of a kind take turns, across matches too.</summary>
    public ReplicInfo? SequenceReplic(ReplicType type)
    {
        // The saved position is an index into this list, so the order must be the same on each
        // call; ordinal sorting does not depend on the device's language.
        var lines = girl.Replics.Where(line => line.Type == type)
            .OrderBy(line => line.LocalizationKey, StringComparer.Ordinal).ToList();
        if (lines is [])
            return null;

        var key = PreferenceKeys.NextSuperGemReplica(girl.Id);
        var stored = Engine.Current.Preferences.GetInt(key);
        var index = stored >= 0 && stored < lines.Count ? stored : 0;
        Engine.Current.Preferences.SetInt(key, index + 1);
        return lines[index];
    }

    protected override void OnEnable()
    {
        Subscribe(match.OnMatch3DataChanged, Refresh);
        Subscribe(Match3GameplayManager.Instance.OnGemDestroyed, OnGemDestroyed);
        Subscribe(Match3GameplayManager.Instance.OnTurnEnded, ShowReplic);
    }

    private static void Bump(SceneObject counter, float amount)
    {
        // Completing the earlier punch puts the counter back at rest, so that numbers landing in
        // quick succession do not build on a half-finished one.
        counter.KillTweens(complete: true);
        counter.Punch(amount, 0.3f);
    }

    private void SetVisualProgress()
    {
        scoreText.Show(match.VisualScore, match.GoalScore);
        scoreProgressBar.SetProgress((float)match.VisualScore / match.GoalScore);
        // Only the shown number is held at zero. The value itself may go below, so that later
        // gains are still added to the true sum.
        turnsLeftText.Show(Math.Max(0, match.VisualTurnsLeft));
        turnsLeftText.Color = match.VisualTurnsLeft <= FewMoves ? Palette.DarkCoral : TextStyle.Number.Color;
        if (ShownArdor is not { } ardor)
            return;

        if (ardor.Bonus(Store) is { } bonus)
        {
            // The text is formatted on the stack, without making a string for each update.
            Span<char> shown = stackalloc char[32];
            shown.TryWrite(CultureInfo.InvariantCulture, $"+{bonus}%", out var length);
            ardorLevelText.Show(shown[..length]);
        }

        var isAtLimit = ardor.IsAtLimit(Store);
        if (isAtLimit)
            ardorLevelProgressText.Text = Locale.Get("match_ardor_max");
        else
            ardorLevelProgressText.Show(ardor.Hearts, ardor.Level.ToNextLevel);
        // The limit fills the bar without dividing by the next level's need. Below it, 3 hearts of
        // 12 give 0.25.
        ardorLevelProgressBar.SetProgress(isAtLimit ? 1 : (float)ardor.Hearts / ardor.Level.ToNextLevel);
    }

    private void OnGemDestroyed(int value, Gem gem, Vector2 point)
    {
        var (color, counter) = gem.Type switch
        {
            GemType.RemoveTurn => (Color.Black, turnsLeftText),
            GemType.AdditionalTurn => (Color.Rgb(0xFFEB04), turnsLeftText),
            GemType.Heart => (gem.GetColor(), ardorLevelProgressText),
            _ => (gem.GetColor(), scoreText),
        };
        var text = FreeRewardText();
        // The place must be set before Init, which takes the current height as the rest position
        // of its pop.
        text.Owner.WorldPosition = point;
        text.Init(value, color, counter.Owner.WorldRect.Center, gem);
    }

    // The newest number is drawn over those that are still on their way, as it would be if it had just been made.
    private UIGemRewardText FreeRewardText()
    {
        if (rewardTexts.Find(text => text.IsFree) is { } free)
        {
            free.Owner.BringToFront();
            return free;
        }

        var made = Create<UIGemRewardText>(rewardTextsTransform);
        // Subscribed once, when the number is made. Doing so again on reuse would count each
        // landing twice.
        made.Landed += OnFinishTextMoving;
        rewardTexts.Add(made);
        return made;
    }

    private void OnFinishTextMoving(Gem gem, int value)
    {
        UpdateVisualParameters(gem, value);
        SetVisualProgress();
    }

    /// <summary>
    /// Moves and score grow by the value that the number carried, while a heart ignores it and
    /// counts as one step of ardor.
    /// </summary>
    private void UpdateVisualParameters(Gem gem, int value)
    {
        if (gem.Type.IsMoveGem)
        {
            match.VisualTurnsLeft += value;
            Bump(turnsLeftText.Owner, 0.4f);
        }
        else if (gem.Type != GemType.Heart)
        {
            match.VisualScore += value;
            Bump(scoreIcon, 0.2f);
        }
        else if (ShownArdor?.WithHeart(Store) is { } ardor)
        {
            // Compared before the new level is written below, as the two would be equal
            // afterwards.
            var isNewLevel = ardor.Level != match.VisualArdorLevel;
            if (isNewLevel)
            {
                match.VisualPreviousArdorLevel = match.VisualArdorLevel;
                ardorHearts.Emit(16);
            }

            (match.VisualArdorLevel, match.VisualArdorLevelProgress) = ardor;
            Bump(ardorIcon, isNewLevel ? 0.35f : 0.12f);
        }
    }

    private void ShowReplic(int destroyedGemsCount)
    {
        // SequenceReplic comes last because it moves her turn on: a busy bubble or a dungeon event
        // must not use up a line that nobody sees.
        if (!bubble.isReady || match.GameMode == MatchGameMode.DungeonEventGame
            || SequenceReplic(ReplicType.SuperGemReplics) is not { } line)
            return;

        SoundManager.Instance.PlayReplica(line.LocalizationKey, girl, shouldInterruptAnotherReplica: true);
        bubble.StartPrinting(line);
    }
}
