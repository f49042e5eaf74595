/*
 * Plays the game from a thread of its own that takes turns with the game's thread. AfterFrame
 * starts that thread at the first frame, then gives it the turn and waits; Step gives the turn
 * back for a frame at a time. Run waits for loading to end and then repeats Act, which picks one
 * thing to do from what the screen shows, while the errand remembers the purpose between acts.
 * Presses go out through Xdo, which keeps frames running until the tool ends. When Fly ends, the
 * game goes on without the pilot.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Brim.Client.Core;
using Brim.Client.Girls.Visits;
using Brim.Client.Match3;
using Brim.Client.Match3.Popups;
using Brim.Client.Shop;
using Brim.Client.Story.Map;
using Brim.Client.Story.Talk;
using Brim.Client.UI;
using Brim.Client.UI.MainMenu;
using Brim.Client.UI.Pages;
using Brim.Client.UI.Popups;
using Brim.Client.UI.Tutorials;
using Brim.Harness;
using Brim.Platform;
using Brim.Platform.Scenes;
using Brim.Protocol;
using Brim.Workbench.Playing;

namespace Brim.Workbench.Killing;

/// <summary>
/// Plays the real game through its window, with the pointer of the X server: dates and purchases, one after another, for as
/// long as the game lives. It looks at the scene only between frames, while the game's thread waits for it.
/// </summary>
internal sealed class Pilot(int seed) : IDisposable
{
    private const double FirstScreenSeconds = 120;
    private const double StuckSeconds = 30;
    private const double UnpayableSeconds = 5;
    private const double ToolSeconds = 20;

    /// <summary>
    /// Both start empty: each side releases the other's semaphore and then waits on its own.
    /// </summary>
    private readonly SemaphoreSlim pilotsTurn = new(0);
    private readonly SemaphoreSlim gamesTurn = new(0);
    private readonly Random random = new(seed);
    private Engine engine = null!;
    private Thread? thread;
    /// <summary>
    /// Written by the pilot's thread and read by the game's, hence volatile.
    /// </summary>
    private volatile bool isGone;
    private string window = "";
    /// <summary>
    /// Null until SetOut chooses, and again once the errand is done or given up.
    /// </summary>
    private Errand? errand;
    private bool isOnBoard;
    /// <summary>
    /// The timestamp at which the present payment view was first seen, or zero while there is none.
    /// </summary>
    private long paymentSeen;

    private enum Errand
    {
        Date,
        Purchase,
    }

    /// <summary>Called by the game after each of its frames; returns when the pilot has had its look.</summary>
    public void AfterFrame(Engine game)
    {
        if (isGone)
            return;

        if (thread is null)
        {
            engine = game;
            // A background thread does not keep the process alive when the game ends.
            thread = new Thread(Fly) { IsBackground = true, Name = "pilot" };
            thread.Start();
        }

        // The first release answers the wait at the top of Fly; later ones answer the wait in
        // Step.
        pilotsTurn.Release();
        gamesTurn.Wait();
    }

    public void Dispose()
    {
        pilotsTurn.Dispose();
        gamesTurn.Dispose();
    }

    private static T? Top<T>(Func<T, bool>? which = null) where T : Component => Engine.Current.Scene.Root
        .GetAllInChildren<T>().FirstOrDefault(component => component.Owner.IsActiveInScene && (which?.Invoke(component) ?? true));

    /// <summary>
    /// Free means that the main menu is up with no popup, match or talk over it, so a new errand
    /// can begin.
    /// </summary>
    private static bool IsFree(UIBasePopup? popup) =>
        popup is null && !MainInterface.Instance.PlayerData.Match3Data.IsMatch3Active && Top<UIMainMenuWindow>() is not null
        && Top<UIDialogWindow>() is null;

    private void Fly()
    {
        pilotsTurn.Wait();
        try
        {
            // This is done on the pilot's thread before Run, whose helpers reach the scene through
            // Engine.Current.
            engine.MakeCurrent();
            Run();
        }
        catch (Exception error)
        {
            // A mark is a single line, so line breaks in the message become spaces; the full error
            // goes to the error stream.
            Marks.Write(Marks.Lost, error.Message.ReplaceLineEndings(" "));
            Console.Error.WriteLine(error);
        }
        finally
        {
            // Set before the release, so that the game's next AfterFrame returns at once and does
            // not wait for a thread that has ended.
            isGone = true;
            gamesTurn.Release();
        }
    }

    /// <summary>Lets the game run frames.</summary>
    private void Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            gamesTurn.Release();
            pilotsTurn.Wait();
        }
    }

    private void Run()
    {
        // The search waits until a visible window has the name; of several found, the first line's
        // id is taken.
        window = Xdo("search --sync --onlyvisible --name ^Brim$").Split('\n')[0];
        Xdo($"windowfocus {window}");
        var starting = Stopwatch.StartNew();
        while (!MainInterface.Instance.IsLoadingComplete)
        {
            if (starting.Elapsed.TotalSeconds > FirstScreenSeconds)
                throw new PlayException("The first screen never came.");

            // A start that cannot go on says why, and ends once that has been read.
            if (UIPopupManager.Instance.CurrentPopups
                is [(UIInformPopup or UIStandartPopup) and { Owner.IsActiveInScene: true } notice, ..])
                Press(notice.Element("confirmButton"));
            Step();
        }

        Marks.Write(Marks.Ready);

        var sinceAct = Stopwatch.StartNew();
        while (true)
        {
            // An act that pressed something has already let frames pass; otherwise one frame runs
            // here, so that the scene can change.
            if (Act())
                sinceAct.Restart();
            else
                Step();

            if (sinceAct.Elapsed.TotalSeconds > StuckSeconds)
            {
                // After more than thirty seconds without an act, the errand and the board are
                // forgotten and Escape is tried. With no popup the mark ends in "-".
                Marks.Write("stuck", UIPopupManager.Instance.CurrentPopups is [var popup, ..] ? popup.GetType().Name : null);
                (errand, isOnBoard) = (null, false);
                Xdo("key Escape");
                sinceAct.Restart();
            }
        }
    }

    /// <summary>Does the next thing that the screen asks for, or that the errand needs.</summary>
    /// <returns>False when there is nothing to do until the game has moved on.</returns>
    private bool Act()
    {
        // A popup may step aside for a talk, and stay on the list meanwhile.
        var popup = UIPopupManager.Instance.CurrentPopups is [{ Owner.IsActiveInScene: true } front, ..] ? front : null;
        // The order of these checks decides what is answered first: payment, then notices, then
        // the tutorial, and ordinary popups only while the interface is unlocked.
        if (Top<PaymentView>() is { } payment)
            return Pay(payment);
        // With no payment view up the clock is cleared, so the next one gets its full waiting
        // time.
        paymentSeen = 0;
        if (popup is UITechnicalWorksPopup or UIInformPopup or UIStandartPopup)
            return Press(popup.Element("confirmButton"));
        if (TutorialManager.Instance is { IsTutorialActive: true, IsWaitingForTrigger: false } tutorials)
            return Obey(tutorials);
        if (UIManager.Instance.IsLocked)
            return false;

        switch (popup)
        {
            case MatchResultPopup result:
                // Only a date whose board was marked is marked as over, so the two marks stay
                // paired.
                if (isOnBoard)
                    Marks.Write(Marks.DateOver);
                (errand, isOnBoard) = (null, false);
                return Press(result.Element("confirmButton"));
            case UIStartMatchPopup start:
                return Press(start.Element("startButton"));
            case UIVisitGirlPopup visit:
                return Press(visit.Element(errand == Errand.Date ? "visitButton" : "closeButton"));
            case UICrystallShopPopup bank:
                // A pack is pressed only on a purchase and where the pointer can reach it;
                // otherwise the shop is closed.
                return errand == Errand.Purchase
                    && Top<UIBaseShopElement>(pack => engine.PointOn(pack.Owner) is not null) is { } pack
                    ? Press(pack.Owner)
                    : Press(bank.Element("closeButton"));
            case not null:
                return Close(popup);
        }

        var talk = Top<UIDialogWindow>();
        // A running talk comes before the match, since it may need an answer while a match is
        // active.
        if (talk is { IsInDialog: true })
            return Talk();
        if (MainInterface.Instance.PlayerData.Match3Data.IsMatch3Active)
            return Move();
        // The talk is left by the back button when there is no date to go on, and also when the
        // date button cannot be pressed.
        if (talk is not null)
            return errand == Errand.Date && Press(talk.Element("dateButton.active")) || Press(talk.Element("backButton"));
        if (IsFree(popup))
            return SetOut();
        return false;
    }

    private bool SetOut()
    {
        var girls = Seen.WomenAbout.Where(girl => girl.State == GirlState.Avaliable).Select(girl => girl.Id).ToHashSet();
        // An errand under way is kept. A new one is a date on an even toss, but only with energy
        // and an available girl; anything else becomes a purchase.
        errand ??= random.Next(2) == 0 && Seen.HasEnergy && girls.Count > 0 ? Errand.Date : Errand.Purchase;
        var page = Top<SubwindowManager>()?.CurrentPage;
        // On the shop page the cheapest pack within the pointer's reach is pressed; with none in
        // reach the answer is false and a frame passes.
        if (errand == Errand.Purchase && page == UIMainMenuButtonType.Shop)
            return Engine.Current.Scene.Root.GetAllInChildren<UIBaseShopElement>()
                .Where(pack => pack.Owner.IsActiveInScene && engine.PointOn(pack.Owner) is not null)
                .MinBy(pack => pack.Pack.IntPrice) is { } cheapest && Press(cheapest.Owner);
        if (errand == Errand.Purchase)
            return Press(Top<UIMainMenuWindow>()!.Element("addCrystalsButton"));

        if (page != UIMainMenuButtonType.Map)
            return Press(Top<UIMainMenuButton>(button => button.Type == UIMainMenuButtonType.Map)!.Owner);
        var icons = Engine.Current.Scene.Root.GetAllInChildren<GirlMapElement>()
            .Where(icon => girls.Contains(icon.Girl.Id) && engine.PointOn(icon.Owner) is not null).ToList();
        // No available girl can be reached on the map, so the errand turns into a purchase at the
        // next act.
        if (icons is [])
        {
            errand = Errand.Purchase;
            return false;
        }

        return Press(icons[random.Next(icons.Count)].Owner);
    }

    private bool Pay(PaymentView payment)
    {
        if (paymentSeen == 0)
            paymentSeen = Stopwatch.GetTimestamp();
        var pay = payment.Element("payButton");
        if (errand == Errand.Purchase && engine.PointOn(pay) is not null)
        {
            // The mark goes out before the press, so a kill at any moment after it still finds the
            // attempt recorded.
            Marks.Write(Marks.Paying);
            // Clearing the errand keeps a view that stays up from being paid twice; after that it
            // can only be cancelled.
            errand = null;
            return Press(pay);
        }

        // Until five seconds have passed this is false, which gives the pay button time to come
        // within reach.
        return Stopwatch.GetElapsedTime(paymentSeen).TotalSeconds > UnpayableSeconds && Press(payment.Element("cancelButton"));
    }

    private bool Obey(TutorialManager tutorials)
    {
        if (tutorials.Overlay is not { IsShown: true } overlay)
            return false;
        // A stage of type Step is passed by the overlay's own button, any other by the button that
        // the tutorial points at.
        return overlay.Stage.CompleteType == TutorialStageCompleteType.Step
            ? Press(overlay.Element("button"))
            : tutorials.Target?.TriggerButton is { } button && Press(button.Owner);
    }

    private bool Talk()
    {
        var answers = Engine.Current.Scene.Root.GetAllInChildren<UIAnswerElement>()
            .Where(answer => engine.PointOn(answer.Owner) is not null).ToList();
        // With no answer to choose, a tap at the world's origin moves the talk on.
        if (answers is [])
        {
            Marks.Write(Marks.Press, "the dialog");
            Tap(Vector2.Zero);
            Step(6);
            return true;
        }

        // The answer known to be correct is taken, or else the first in reach.
        return Press((answers.Find(answer => answer.Answer?.IsCorrect == true) ?? answers[0]).Owner);
    }

    private bool Move()
    {
        var board = Match3GameplayManager.Instance.mainField;
        // The board is left alone under a popup, or while no gem takes input.
        if (UIPopupManager.Instance.CurrentPopups.Count > 0 || !board.Cells.Any(cell => cell.CurrentGem is { TakesInput: true }))
            return false;
        // Marked once a date; the flag falls again at the result or when the pilot is stuck.
        if (!isOnBoard)
            Marks.Write(Marks.Board);
        isOnBoard = true;

        var chain = new ChainFinder(board).Chains.MaxBy(chain => chain.Length);
        if (chain is null)
            return false;

        Marks.Write(Marks.Press, $"a chain of {chain.Length}");
        // The gems' places are taken before the tool runs, as frames pass meanwhile. The button
        // goes down on the first gem and comes up after the last: a chain of three gives two moves
        // between.
        var points = chain.Select(gem => Window(gem.Cell.Owner.WorldPosition)).ToList();
        var moves = string.Join(' ', points.Skip(1).Select(point => $"sleep 0.03 mousemove --window {window} {point}"));
        Xdo($"mousemove --window {window} {points[0]} mousedown 1 {moves} sleep 0.03 mouseup 1");
        Step(10);
        return true;
    }

    private bool Close(UIBasePopup popup)
    {
        // The names are tried in turn, and Escape is the last resort. It counts as an act, so it
        // restarts the stuck clock.
        foreach (var name in new[] { "closeButton", "_closeButton", "cancelButton" })
        {
            try
            {
                if (Press(popup.Element(name)))
                    return true;
            }
            catch (PlayException)
            {
                // This popup calls its way out something else.
            }
        }

        Marks.Write(Marks.Press, "Escape");
        Xdo("key Escape");
        Step(10);
        return true;
    }

    private bool Press(SceneObject element)
    {
        // An element that the pointer cannot reach is not pressed, and false lets the caller try
        // something else.
        if (engine.PointOn(element) is not { } point)
            return false;

        // Marks are split at spaces, so the path must hold none to stay one word.
        Marks.Write(Marks.Press, element.Path.Replace(' ', '_'));
        Tap(point);
        // Ten frames let the game take the click before the scene is looked at again.
        Step(10);
        return true;
    }

    private void Tap(Vector2 point) => Xdo($"mousemove --window {window} {Window(point)} click 1");

    private string Window(Vector2 point)
    {
        var spot = engine.Screen.WorldToWindow(point);
        // Fractions are cut off, as the tool takes whole pixels: (412.7, 96.2) becomes "412 96".
        return string.Create(CultureInfo.InvariantCulture, $"{(int)spot.X} {(int)spot.Y}");
    }

    /// <summary>Runs the tool while the game goes on, as a player's hand moves while the screen does.</summary>
    private string Xdo(string commands)
    {
        using var tool = Process.Start(new ProcessStartInfo("xdotool", commands)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;

        // It complains of a window that a kill has taken from under it; the game is not the one to say so.
        var output = tool.StandardOutput.ReadToEndAsync();
        // The error stream is drained and dropped, since a full pipe would block the tool.
        _ = tool.StandardError.ReadToEndAsync();
        var running = Stopwatch.StartNew();
        while (!tool.HasExited)
        {
            if (running.Elapsed.TotalSeconds > ToolSeconds)
            {
                tool.Kill();
                throw new PlayException($"xdotool {commands} does not end.");
            }

            // The game must go on here: the tool may be waiting for the window or holding a drag
            // that frames have to see.
            Step();
        }

        tool.WaitForExit();
        return output.Result.Trim();
    }
}
