using Brim.Client.Match3;
using Brim.Client.Match3.Popups;
using Brim.Client.UI;
using Brim.Client.UI.Popups;
using Brim.Client.UI.Tooltips;
using Brim.Client.UI.Tutorials;

namespace Brim.Harness;

/// <summary>
/// A player who does what the screen asks for, by presses and drags alone: lessons, dialogs, dates and their results.
/// </summary>
public sealed class Newcomer(HeadlessGame game)
{
    private const float Glance = 0.6f;
    private const int MostActs = 1000;

    private UITutorialStep? lastRead;

    /// <summary>A stage is on the screen and has come to rest. A listener may do anything, even restart the game.</summary>
    public event Action<TutorialStage>? Reading;

    /// <summary>Whether it draws the worst chains that it can find, rather than the best.</summary>
    public bool PlaysBadly { get; init; }

    public bool IsTutorialOver => Tutorials.IsTutorialFullComplete() && !Tutorials.IsTutorialActive;

    private TutorialManager Tutorials
    {
        get
        {
            game.Engine.MakeCurrent();
            return TutorialManager.Instance;
        }
    }

    /// <summary>Plays to the end of the last tutorial of the menus.</summary>
    public void FinishTutorial() => PlayUntil(() => IsTutorialOver);

    /// <summary>Plays until that stage is on the screen, and leaves it there.</summary>
    public void PlayTo(TutorialStageType stage)
    {
        PlayUntil(() => Tutorials.Overlay is { IsShown: true } overlay && overlay.Stage.Id == stage);
        game.Run(Glance);
    }

    /// <summary>Fails if the screen stops asking for anything first.</summary>
    public void PlayUntil(Func<bool> isDone)
    {
        for (var acts = 0; !isDone(); acts++)
        {
            if (acts == MostActs)
                throw game.Log.Failure("The player goes round in circles.");

            game.RunUntil(() => isDone() || NextAct() is not null, what: "something for the player to do");
            if (!isDone())
                Act();
        }

        game.Settle();
    }

    /// <summary>Does the one thing that the screen asks for now.</summary>
    /// <returns>False if it asks for nothing: it is busy, or the player is free to choose.</returns>
    public bool Act()
    {
        var act = NextAct();
        act?.Invoke();
        return act is not null;
    }

    private Action? NextAct()
    {
        var tutorials = Tutorials;

        // A tip lies over everything, the lesson's target too, and closes at a touch.
        if (game.Find<UITooltip>() is { } tip && game.CanPress(tip.Element("closeButton")))
            return () => game.Press(tip.Element("closeButton"));
        if (game.Find<UIBasePopup>() is (UIInformPopup or UITechnicalWorksPopup or UIStandartPopup) and var notice
            && game.CanPress(notice.Element("confirmButton")))
            return () => game.Press(notice.Element("confirmButton"));
        if (tutorials.Overlay is { IsShown: true } overlay)
            return overlay == lastRead ? () => Obey(overlay) : () => Read(overlay);
        if (UIManager.Instance.IsLocked || tutorials is { IsTutorialActive: true, IsWaitingForTrigger: false })
            return null;

        return game.Find<UIBasePopup>() switch
        {
            MatchResultPopup result => () => game.Press(result.Element("confirmButton")),
            UIStartMatchPopup offer => () => game.Press(offer.Element("startButton")),
            null when game.IsInDialog => Talk,
            null when game.Shows<UIMatch3Window>() && game.CanMove => Move,
            _ => null,
        };
    }

    private void Read(UITutorialStep overlay)
    {
        lastRead = overlay;
        game.Run(Glance);
        Reading?.Invoke(overlay.Stage);
    }

    private void Obey(UITutorialStep overlay)
    {
        if (overlay.Stage.CompleteType == TutorialStageCompleteType.Step)
            game.Press(overlay.Element("button"));
        else if (Tutorials.Target?.TriggerButton is { } button)
            game.Press(button);
        else
            game.RunUntil(() => game.Board.Cells.Any(cell => cell.CurrentGem is { TakesInput: true })).PlayMove();
    }

    private void Talk()
    {
        if (game.Answers is [])
            game.ReadToQuestion();
        else
            game.Answer();
    }

    private void Move()
    {
        if (PlaysBadly)
            game.PlayChain(game.WorstChain());
        else
            game.PlayMove();
    }
}
